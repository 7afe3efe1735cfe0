/*
 * Polls raylib's current input state on each Sample call and translates it into the engine's own
 * key, button and axis names. Two static tables pair engine values with raylib ones, and Sample
 * walks them, adding whatever is held to a single snapshot owned by the instance. The snapshot's
 * collections are emptied before being refilled, so nothing held in an earlier call lingers.
 * Coordinates and axis ranges are converted on the way, so callers do not see raylib's
 * conventions.
 */
using System.Numerics;
using Goalmouth.Platform.Input;
using Raylib_cs;
using EngineButton = Goalmouth.Platform.Input.GamepadButton;
using EngineAxis = Goalmouth.Platform.Input.GamepadAxis;

namespace Goalmouth.Platform.Desktop;

/// <summary>Reads the keyboard, the mouse (as the pointer, bottom-left origin) and gamepad 0 into a snapshot.</summary>
internal sealed class InputMapper
{
    const int Pad = 0;

    static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    static readonly (EngineButton Button, Raylib_cs.GamepadButton Raylib)[] Buttons =
    {
        (EngineButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (EngineButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (EngineButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (EngineButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (EngineButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (EngineButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (EngineButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (EngineButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (EngineButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (EngineButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (EngineButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (EngineButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (EngineButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (EngineButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
    };

    readonly InputSnapshot snapshot = new();

    /// <summary>
    /// Runs once, when the static table is initialised. The three loops pair keys by offset from a
    /// first member, so they hold only while both enums number those runs consecutively and in the
    /// same order; inserting a member inside a run of Key would silently shift the pairs after it.
    /// </summary>
    static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++) keys.Add((Key.A + i, KeyboardKey.A + i));
        // Offset 3, for example, pairs Digit0 + 3 with Zero + 3.
        for (int i = 0; i < 10; i++) keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) keys.Add((Key.F1 + i, KeyboardKey.F1 + i));
        keys.AddRange(new[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        });
        return keys.ToArray();
    }

    /// <summary>This frame's device state; the same snapshot object is reused every frame.</summary>
    public InputSnapshot Sample(int screenHeight)
    {
        snapshot.KeysDown.Clear();
        foreach (var (key, raylib) in Keys)
            if (Raylib.IsKeyDown(raylib)) snapshot.KeysDown.Add(key);
        // The keypad Enter counts as Enter.
        if (Raylib.IsKeyDown(KeyboardKey.KpEnter)) snapshot.KeysDown.Add(Key.Enter);

        Vector2 mouse = Raylib.GetMousePosition();
        // raylib measures y down from the top edge, so with a screenHeight of 720 a mouse at y 100
        // becomes 620. The height must be in the same units as the mouse position.
        snapshot.PointerPosition = new Vector2(mouse.X, screenHeight - mouse.Y);
        snapshot.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        snapshot.ScrollDelta = Raylib.GetMouseWheelMove();
        snapshot.HasFocus = Raylib.IsWindowFocused();

        snapshot.GamepadButtonsDown.Clear();
        // Cleared before the connection check, so unplugging the pad leaves no buttons or axes
        // behind from the last connected frame.
        snapshot.GamepadAxes.Clear();
        snapshot.GamepadConnected = Raylib.IsGamepadAvailable(Pad);
        if (snapshot.GamepadConnected)
        {
            foreach (var (button, raylib) in Buttons)
                if (Raylib.IsGamepadButtonDown(Pad, raylib)) snapshot.GamepadButtonsDown.Add(button);
            // raylib's stick y grows downwards and its triggers run from -1 (released) to 1.
            snapshot.GamepadAxes[EngineAxis.LeftX] = Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftX);
            // Negated so that pushing the stick up, which raylib reports as -1, gives +1.
            snapshot.GamepadAxes[EngineAxis.LeftY] = -Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftY);
            snapshot.GamepadAxes[EngineAxis.RightX] = Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.RightX);
            snapshot.GamepadAxes[EngineAxis.RightY] = -Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.RightY);
            snapshot.GamepadAxes[EngineAxis.LeftTrigger] = TriggerValue(Raylib_cs.GamepadAxis.LeftTrigger);
            snapshot.GamepadAxes[EngineAxis.RightTrigger] = TriggerValue(Raylib_cs.GamepadAxis.RightTrigger);
        }
        // A caller comparing two frames must copy what it needs first, because the next call
        // overwrites this object in place.
        return snapshot;
    }

    static float TriggerValue(Raylib_cs.GamepadAxis axis)
    {
        // A pad that never reported the trigger reads 0 rather than -1.
        float raw = Raylib.GetGamepadAxisMovement(Pad, axis);
        // Maps -1..1 onto 0..1: -1 gives 0, 0.5 gives 0.75 and 1 gives 1. Without the test for
        // exactly 0, an unreported trigger would come out as 0.5, half pressed.
        return raw == 0f ? 0f : Math.Clamp((raw + 1f) / 2f, 0f, 1f);
    }
}
