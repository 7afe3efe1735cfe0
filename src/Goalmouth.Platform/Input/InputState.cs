using System.Numerics;

namespace Goalmouth.Platform.Input;

/// <summary>
/// The input the game reads during a frame: keys and gamepad buttons held, pressed this frame and
/// released this frame; the pointer; gamepad axes. Sampled once at the start of each frame.
/// </summary>
public sealed class InputState
{
    readonly InputSnapshot current = new();
    readonly InputSnapshot previous = new();

    /// <summary>Whether the key is held.</summary>
    public bool IsKeyDown(Key key) => current.KeysDown.Contains(key);
    /// <summary>Whether the key went down this frame.</summary>
    public bool WasKeyPressed(Key key) => current.KeysDown.Contains(key) && !previous.KeysDown.Contains(key);
    /// <summary>Whether the key went up this frame.</summary>
    public bool WasKeyReleased(Key key) => !current.KeysDown.Contains(key) && previous.KeysDown.Contains(key);

    /// <summary>Pointer position in window pixels (origin bottom-left, y up).</summary>
    public Vector2 PointerPosition => current.PointerPosition;
    /// <summary>Whether the pointer button is held.</summary>
    public bool PointerDown => current.PointerDown;
    /// <summary>Whether the pointer button went down this frame.</summary>
    public bool PointerPressed => current.PointerDown && !previous.PointerDown;
    /// <summary>Whether the pointer button went up this frame.</summary>
    public bool PointerReleased => !current.PointerDown && previous.PointerDown;
    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    public Vector2 PointerDelta => current.PointerPosition - previous.PointerPosition;
    /// <summary>Scroll wheel movement this frame.</summary>
    public float ScrollDelta => current.ScrollDelta;

    /// <summary>Whether a gamepad is connected.</summary>
    public bool GamepadConnected => current.GamepadConnected;
    /// <summary>Whether a gamepad button is held.</summary>
    public bool IsButtonDown(GamepadButton button) => current.GamepadButtonsDown.Contains(button);
    /// <summary>Whether a gamepad button went down this frame.</summary>
    public bool WasButtonPressed(GamepadButton button) => current.GamepadButtonsDown.Contains(button) && !previous.GamepadButtonsDown.Contains(button);
    /// <summary>Whether a gamepad button went up this frame.</summary>
    public bool WasButtonReleased(GamepadButton button) => !current.GamepadButtonsDown.Contains(button) && previous.GamepadButtonsDown.Contains(button);
    /// <summary>A gamepad axis value (0 when absent).</summary>
    public float GetAxis(GamepadAxis axis) => current.GamepadAxes.TryGetValue(axis, out var value) ? value : 0f;

    /// <summary>Whether the window has focus.</summary>
    public bool HasFocus => current.HasFocus;
    /// <summary>Whether focus was lost this frame.</summary>
    public bool FocusLost => !current.HasFocus && previous.HasFocus;

    /// <summary>Takes this frame's device state; the previous frame's becomes the reference for pressed / released.</summary>
    public void Sample(InputSnapshot snapshot)
    {
        previous.CopyFrom(current);
        current.CopyFrom(snapshot);
    }
}
