using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Input;

namespace Goalmouth.Game.Tests.Control;

/// <summary>
/// Plays the human side as a person would, through the input only: runs at the ball, passes once
/// it first has it, then dribbles towards the attacked goal and shoots from close in. On the
/// keyboard the four direction keys and M / L; on a gamepad the left stick and the pass and shoot
/// buttons. Records every shot it releases with where the ball was heading.
/// </summary>
internal sealed class ScriptedPlayer
{
    public const float ShootFromMetres = 6f;
    const int ChargeFrames = 14, PassFrames = 10;

    readonly HumanMatch h;
    readonly bool gamepad;
    int holdFrames;
    Action? release;
    bool passed;
    int watchShotFrames;

    public ScriptedPlayer(HumanMatch match, bool gamepad)
    {
        h = match;
        this.gamepad = gamepad;
        h.Fixture.Host.InputScript = (_, input) => Act(input);
    }

    /// <summary>Shots released: the ball's place and velocity a few frames after the release.</summary>
    public List<(Vector3 At, Vector3 Velocity)> Shots { get; } = new();
    public int Passes { get; private set; }

    /// <summary>Whether a recorded shot was heading between the posts (a little margin) at the attacked goal.</summary>
    public bool ShotAtGoal(float goalX) => Shots.Any(s =>
    {
        if (MathF.Sign(s.Velocity.X) != MathF.Sign(goalX) || MathF.Abs(s.Velocity.X) < 1f) return false;
        float t = (goalX - s.At.X) / s.Velocity.X;
        float z = s.At.Z + s.Velocity.Z * t;
        return MathF.Abs(z) < 1.6f;
    });

    void Act(InputSnapshot input)
    {
        input.GamepadConnected = gamepad;
        if (h.Match.team1?.GetComponent<ATeam>()?.Controller == null) return;
        if (watchShotFrames > 0)
        {
            // The first frame the struck ball flies: where it goes from there.
            var v = h.BallState.Body!.Velocity;
            watchShotFrames--;
            if (h.BallState.Bo == null && h.BallState.BoTrc?.GetComponent<PlaA>()?.teamTA == h.Human && new Vector2(v.X, v.Z).Length() > 3f)
            {
                Shots.Add((h.Ball.Transform.Position, v));
                watchShotFrames = 0;
            }
        }

        tapped?.Invoke();
        tapped = null;
        if (holdFrames > 0)
        {
            if (--holdFrames == 0) { release!(); release = null; }
            return;
        }
        var m = h.Match;
        var player = h.Controls.playe?.GetComponent<PlaA>();
        if (player == null || !m.isStart)
        {
            Steer(input, Vector2.Zero);
            return;
        }
        var at = player.Transform.Position;
        var ball = h.Ball.Transform.Position;
        if (player.HaveBall && !m.isPlay)
        {
            // A restart such as the kick-off: face the ball (a tap of a direction turns the taker at
            // once), then pass it.
            Steer(input, Vector2.Zero);
            Tap(input, new Vector2(ball.X - at.X, ball.Z - at.Z));
            Press(input, Button.Pass, PassFrames);
            passed = true;
            Passes++;
            return;
        }
        if (player.HaveBall)
        {
            float goalX = h.AttackedGoalX;
            var toGoal = new Vector2(goalX - at.X, -at.Z);
            // On the keys only four ways are to hand: come in to the middle before the box.
            if (!gamepad && MathF.Abs(goalX - at.X) < 2f * ShootFromMetres && MathF.Abs(at.Z) > 0.8f) toGoal = new Vector2(0f, -at.Z);
            Steer(input, toGoal);
            if (!passed)
            {
                passed = true;
                Passes++;
                Press(input, Button.Pass, PassFrames);
            }
            else if (MathF.Abs(goalX - at.X) < ShootFromMetres && (gamepad || MathF.Abs(at.Z) <= 0.8f))
            {
                Press(input, Button.Shoot, ChargeFrames);
                watchShotFrames = ChargeFrames + 45;
            }
            return;
        }
        Steer(input, new Vector2(ball.X - at.X, ball.Z - at.Z));
    }

    enum Button { Pass, Shoot }

    void Press(InputSnapshot input, Button button, int frames)
    {
        if (gamepad)
        {
            var b = button == Button.Pass ? h.Controls.padPass : h.Controls.padShoot;
            input.GamepadButtonsDown.Add(b);
            release = () => input.GamepadButtonsDown.Remove(b);
        }
        else
        {
            var k = button == Button.Pass ? Controll.PassKey : Controll.ShootKey;
            input.KeysDown.Add(k);
            release = () => input.KeysDown.Remove(k);
        }
        holdFrames = frames;
    }

    // One frame of the direction key (or pad direction) nearest a world (x, z) direction.
    void Tap(InputSnapshot input, Vector2 direction)
    {
        bool across = MathF.Abs(direction.X) >= MathF.Abs(direction.Y);
        int index = across ? (direction.X > 0f ? 1 : 0) : (direction.Y > 0f ? 2 : 3);
        if (gamepad)
        {
            var b = Controll.DirectionPad[index];
            input.GamepadButtonsDown.Add(b);
            tapped = () => input.GamepadButtonsDown.Remove(b);
        }
        else
        {
            var k = Controll.DirectionKeys[index].Key;
            input.KeysDown.Add(k);
            tapped = () => input.KeysDown.Remove(k);
        }
    }

    Action? tapped;

    // World (x, z) direction to the input: the camera looks along +z, so up is +z and right is +x.
    void Steer(InputSnapshot input, Vector2 direction)
    {
        if (gamepad)
        {
            var d = direction.LengthSquared() > 1e-6f ? Vector2.Normalize(direction) : Vector2.Zero;
            input.GamepadAxes[GamepadAxis.LeftX] = d.X;
            input.GamepadAxes[GamepadAxis.LeftY] = d.Y;
            return;
        }
        foreach (var (key, _) in Controll.DirectionKeys) input.KeysDown.Remove(key);
        if (direction.LengthSquared() < 1e-6f) return;
        if (MathF.Abs(direction.X) >= MathF.Abs(direction.Y)) input.KeysDown.Add(direction.X > 0f ? Key.D : Key.A);
        else input.KeysDown.Add(direction.Y > 0f ? Key.W : Key.S);
    }
}
