using System.Numerics;
using Goalmouth.Platform.Input;

namespace Goalmouth.Game.players;

// A gamepad on top of the on-screen controls: the left stick is the joystick, face buttons are the
// pass, long-pass and shoot buttons (press and release), a shoulder button switches the player.
public partial class Controll
{
    /// <summary>Stick deflections shorter than this count as centred.</summary>
    public float padDeadZone = 0.2f;
    /// <summary>Gamepad buttons of the pass, long pass, shot, player switch and camera adjust.</summary>
    public GamepadButton padPass = GamepadButton.South;
    public GamepadButton padLongPass = GamepadButton.West;
    public GamepadButton padShoot = GamepadButton.East;
    public GamepadButton padSwitch = GamepadButton.RightShoulder;
    public GamepadButton padCamera = GamepadButton.North;

    // Whether the stick, rather than the pointer, set the current deflection.
    bool padSteering;

    void ReadGamepadStick()
    {
        var input = ReadFrom;
        if (PointerOnJoystick()) return;
        var stick = input.GamepadConnected ? new Vector2(input.GetAxis(GamepadAxis.LeftX), input.GetAxis(GamepadAxis.LeftY)) : Vector2.Zero;
        if (stick.Length() > padDeadZone)
        {
            SetDeflection(stick);
            padSteering = true;
        }
        else if (padSteering)
        {
            SetDeflection(Vector2.Zero);
            padSteering = false;
        }
    }

    // A drag on the on-screen joystick owns the deflection while it lasts.
    bool PointerOnJoystick()
    {
        var press = Engine.UI.CurrentPress;
        if (press == null || bgImg == null || press.PointerDrag != bgImg.GameObject) return false;
        padSteering = false;
        return true;
    }

    void ReadGamepadButtons()
    {
        var input = ReadFrom;
        if (!input.GamepadConnected) return;
        bool passes = PassesOffered(match);
        if (passes && input.WasButtonPressed(padPass)) PrePass();
        if (passes && input.WasButtonReleased(padPass)) SPass();
        if (passes && input.WasButtonPressed(padLongPass)) PrePassL();
        if (passes && input.WasButtonReleased(padLongPass)) SPassL();
        if (input.WasButtonPressed(padShoot)) PreShot();
        if (input.WasButtonReleased(padShoot)) SShot();
        if (input.WasButtonPressed(padSwitch)) TimGN();
        if (input.WasButtonPressed(padCamera) && nutChinhCam?.ActiveInHierarchy == true) ChinhCam();
    }
}
