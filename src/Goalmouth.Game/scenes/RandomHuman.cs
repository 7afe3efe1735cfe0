using System.Numerics;
using Goalmouth.Platform.Input;

namespace Goalmouth.Game.scenes;

/// <summary>
/// A seeded random player at the input layer, for whole matches with a "human" side run headless:
/// every frame it may press a key, a gamepad button or stick, or the pointer on the lower half of
/// the screen (where the joystick and the buttons are), tapped for a frame or held for up to two
/// seconds, and it lets go when the time is up. It knows nothing of the match, so kick-offs,
/// throw-ins and set pieces get the same treatment as open play. It never presses the pause key
/// or the pause button (a paused match waits for a person) and keeps the window focused. Its
/// random source is its own: the game's stays as seeded. A second one, for the other side of a
/// match, fills a device of its own and leaves the pointer alone.
/// </summary>
public sealed class RandomHuman
{
    /// <summary>The keys it presses: the four directions, pass, long pass, shoot and the close camera.</summary>
    public static readonly Key[] Keys = { Key.A, Key.D, Key.W, Key.S, Key.M, Key.K, Key.L, Key.Space };
    /// <summary>The gamepad buttons it presses (all but start and select).</summary>
    public static readonly GamepadButton[] Buttons =
    {
        GamepadButton.South, GamepadButton.East, GamepadButton.West, GamepadButton.North,
        GamepadButton.LeftShoulder, GamepadButton.RightShoulder,
        GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadRight,
    };

    /// <summary>Chance per frame that a new press starts.</summary>
    public const double PressChancePerFrame = 0.12;
    /// <summary>Longest hold, in frames.</summary>
    public const int LongestHoldFrames = 120;
    // Draws of ten at and above this one press the pointer.
    const int PointerKinds = 8;
    /// <summary>Share of the screen's height, from the bottom, that the pointer presses in.</summary>
    public const float PointerHeightShare = 0.5f;

    readonly Random random;
    readonly List<(long Until, Action<InputSnapshot> Release)> held = new();
    readonly int screenWidth, screenHeight;
    readonly bool usesPointer;
    long pointerUntil = -1;
    Vector2 pointerDrift;

    /// <param name="seed">Seed of its own random source.</param>
    /// <param name="screenWidth">Width of the drawing area in pixels.</param>
    /// <param name="screenHeight">Height of the drawing area in pixels.</param>
    /// <param name="usesPointer">
    /// Presses the pointer too; without it, a key instead (a second player has his own keys and
    /// gamepad, but the screen's pointer is the first player's).
    /// </param>
    public RandomHuman(int seed, int screenWidth = 1280, int screenHeight = 720, bool usesPointer = true)
    {
        random = new Random(seed);
        this.usesPointer = usesPointer;
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
    }

    /// <summary>Presses made so far.</summary>
    public long Presses { get; private set; }

    /// <summary>Fills one frame's input; use as the headless host's input script.</summary>
    public void Fill(long frame, InputSnapshot input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.HasFocus = true;
        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (held[i].Until > frame) continue;
            held[i].Release(input);
            held.RemoveAt(i);
        }
        if (input.PointerDown)
        {
            if (frame >= pointerUntil) input.PointerDown = false;
            else input.PointerPosition = ClampToScreen(input.PointerPosition + pointerDrift);
        }
        if (random.NextDouble() >= PressChancePerFrame) return;
        Presses++;
        long until = frame + HoldFrames();
        int kind = random.Next(10);
        if (!usesPointer && kind >= PointerKinds) kind = 0;
        switch (kind)
        {
            case < 4:
                var key = Keys[random.Next(Keys.Length)];
                input.KeysDown.Add(key);
                held.Add((until, s => s.KeysDown.Remove(key)));
                break;
            case < 6:
                input.GamepadConnected = true;
                var button = Buttons[random.Next(Buttons.Length)];
                input.GamepadButtonsDown.Add(button);
                held.Add((until, s => s.GamepadButtonsDown.Remove(button)));
                break;
            case 6:
                input.GamepadConnected = true;
                float angle = (float)(random.NextDouble() * Math.Tau), length = (float)random.NextDouble();
                input.GamepadAxes[GamepadAxis.LeftX] = length * MathF.Cos(angle);
                input.GamepadAxes[GamepadAxis.LeftY] = length * MathF.Sin(angle);
                held.Add((until, s =>
                {
                    s.GamepadAxes[GamepadAxis.LeftX] = 0f;
                    s.GamepadAxes[GamepadAxis.LeftY] = 0f;
                }
                ));
                break;
            case 7:
                // Now and then the pad is put down, as a player who switches to the keys would.
                if (random.Next(4) == 0) input.GamepadConnected = false;
                break;
            default:
                if (input.PointerDown) break;
                input.PointerPosition = new Vector2((float)random.NextDouble() * screenWidth, (float)random.NextDouble() * screenHeight * PointerHeightShare);
                input.PointerDown = true;
                pointerUntil = until;
                pointerDrift = random.Next(2) == 0 ? Vector2.Zero : new Vector2((float)(random.NextDouble() - 0.5) * 12f, (float)(random.NextDouble() - 0.5) * 12f);
                break;
        }
    }

    // Half the presses are taps of a frame or two; the rest are held.
    int HoldFrames() => random.Next(2) == 0 ? random.Next(1, 3) : random.Next(3, LongestHoldFrames + 1);

    Vector2 ClampToScreen(Vector2 p)
        => new(Math.Clamp(p.X, 0f, screenWidth - 1f), Math.Clamp(p.Y, 0f, screenHeight * PointerHeightShare));
}
