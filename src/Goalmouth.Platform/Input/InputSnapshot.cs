using System.Numerics;

namespace Goalmouth.Platform.Input;

/// <summary>
/// What the devices report at the start of one frame. Hosts fill one per frame; the headless host
/// takes them from a script. Pointer positions are window pixels with the origin at the
/// bottom-left and y up.
/// </summary>
public sealed class InputSnapshot
{
    /// <summary>Keys held down.</summary>
    public HashSet<Key> KeysDown { get; } = new();
    /// <summary>Pointer position in window pixels (origin bottom-left).</summary>
    public Vector2 PointerPosition { get; set; }
    /// <summary>Whether the primary pointer button (or a touch) is down.</summary>
    public bool PointerDown { get; set; }
    /// <summary>Scroll wheel movement this frame (positive away from the user).</summary>
    public float ScrollDelta { get; set; }
    /// <summary>Whether a gamepad is connected.</summary>
    public bool GamepadConnected { get; set; }
    /// <summary>Gamepad buttons held down.</summary>
    public HashSet<GamepadButton> GamepadButtonsDown { get; } = new();
    /// <summary>Gamepad axis values.</summary>
    public Dictionary<GamepadAxis, float> GamepadAxes { get; } = new();
    /// <summary>Whether the window has input focus.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Copies another snapshot's values into this one.</summary>
    public void CopyFrom(InputSnapshot other)
    {
        KeysDown.Clear(); KeysDown.UnionWith(other.KeysDown);
        PointerPosition = other.PointerPosition;
        PointerDown = other.PointerDown;
        ScrollDelta = other.ScrollDelta;
        GamepadConnected = other.GamepadConnected;
        GamepadButtonsDown.Clear(); GamepadButtonsDown.UnionWith(other.GamepadButtonsDown);
        GamepadAxes.Clear();
        foreach (var (axis, value) in other.GamepadAxes) GamepadAxes[axis] = value;
        HasFocus = other.HasFocus;
    }
}
