using Goalmouth.Game.match;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.players;

// The keys duplicate the joystick (four directions) and the three buttons, for an outfield player only.
public partial class Controll
{
    /// <summary>Direction keys and the arrow's yaw each gives, in the order they are read (a later held key wins).</summary>
    public static readonly (Key Key, float YawDegrees)[] DirectionKeys =
    {
        (Key.A, -90f), (Key.D, 90f), (Key.W, 0f), (Key.S, 180f),
    };

    /// <summary>The gamepad's direction pad, read as the direction keys in the same order (it turns a restart taker as they do).</summary>
    public static readonly IReadOnlyList<GamepadButton> DirectionPad = Array.AsReadOnly(new[]
    {
        GamepadButton.DpadLeft, GamepadButton.DpadRight, GamepadButton.DpadUp, GamepadButton.DpadDown,
    });

    /// <summary>Keys of the pass, long-pass and shoot buttons.</summary>
    public const Key PassKey = Key.M, LongPassKey = Key.K, ShootKey = Key.L;

    void ReadKeys(MatchMa? m)
    {
        var input = ReadFrom;
        if (playe?.GetComponent<PlaA>() is not { } player)
        {
            // A steered keeper takes his goal kicks and distributes on the keys as on the buttons
            // (they check what he may do); without this a player on the keys could never take one.
            if (playe?.GetComponent<GKA>() != null) ReadActionKeys(input, m);
            return;
        }
        bool released = false;
        bool pad = input.GamepadConnected;
        for (int i = 0; i < DirectionKeys.Length; i++)
        {
            var (key, yaw) = DirectionKeys[i];
            var button = DirectionPad[i];
            if (input.WasKeyReleased(key) || pad && input.WasButtonReleased(button)) released = true;
            if (!input.IsKeyDown(key) && !(pad && input.IsButtonDown(button))) continue;
            // A throw goes into the field whatever the key, as with the joystick.
            if (m?.ThrowN == true) yaw = ThrowInAim(yaw, player.Transform.Position.Z);
            if (player.Aro != null)
            {
                player.Aro.SetActive(true);
                player.Aro.Transform.LocalRotation = Rotations.Yaw(yaw);
            }
            if (!player.folow)
            {
                if (Plla != null) Plla.Transform.Rotation = Rotations.Yaw(yaw);
                // Only in play, as with the joystick: a taker waiting at a restart turns on the
                // spot, and a thrower never walks off the pitch with the ball in his hands.
                if (m?.isPlay == true) player.Di();
            }
        }
        if (released) player.Aro?.SetActive(false);

        ReadActionKeys(input, m);
    }

    void ReadActionKeys(Goalmouth.Platform.Input.InputState input, MatchMa? m)
    {
        bool passes = PassesOffered(m);
        if (passes && input.WasKeyPressed(PassKey)) PrePass();
        if (passes && input.WasKeyReleased(PassKey)) SPass();
        if (m?.ThrowN == true) return;
        if (passes && input.WasKeyPressed(LongPassKey)) PrePassL();
        if (passes && input.WasKeyReleased(LongPassKey)) SPassL();
        if (input.WasKeyPressed(ShootKey)) PreShot();
        if (input.WasKeyReleased(ShootKey)) SShot();
    }
}
