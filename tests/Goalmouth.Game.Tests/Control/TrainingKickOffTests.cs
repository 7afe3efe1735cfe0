/*
 * Plays through the host's input state alone, one phase after another: wait for the kick-off,
 * pass, chase the ball, charge and shoot. Keys and buttons stay down across frames until removed,
 * so each phase must release what it pressed before the next begins.
 */
using System.Numerics;
using Goalmouth.Game.players;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.Input;

namespace Goalmouth.Game.Tests.Control;

/// <summary>
/// Training: the human passes the kick-off a short way, runs onto the ball lying loose and shoots
/// with a full charge, on the keys or a gamepad.
/// </summary>
public class TrainingKickOffTests
{
    [Theory]
    [InlineData(false, 6, 1)]
    [InlineData(false, 20, 4)]
    [InlineData(true, 12, 2)]
    public void After_the_kick_off_pass_the_steered_player_takes_the_loose_ball_and_strikes_it(bool gamepad, int chargeFrames, int club)
    {
        using var f = MatchFixture.Training(club: club, seed: club);
        f.Host.Step();
        var side = f.Side1;
        var input = f.Host.Input;
        input.GamepadConnected = gamepad;
        // Looked up afresh on each call, because the steered player can change while the frames
        // run.
        PlaA? Steered() => side.Controller?.playe?.GetComponent<PlaA>();
        var pass = gamepad ? side.Controller!.padPass : default;
        var shoot = gamepad ? side.Controller!.padShoot : default;
        void Hold(bool passButton, bool down)
        {
            if (gamepad)
            {
                var b = passButton ? pass : shoot;
                if (down) input.GamepadButtonsDown.Add(b); else input.GamepadButtonsDown.Remove(b);
            }
            else if (down) input.KeysDown.Add(passButton ? Controll.PassKey : Controll.ShootKey);
            else input.KeysDown.Remove(passButton ? Controll.PassKey : Controll.ShootKey);
        }

        Assert.True(f.Host.RunUntil(() => f.Match.isStart && Steered() is { HaveBall: true }, 60 * 40), "no kick-off");
        Hold(passButton: true, down: true);
        f.Host.Run(chargeFrames);
        Hold(passButton: true, down: false);
        Assert.True(f.Host.RunUntil(() => f.BallState.Bo == null, 60), "the kick-off pass was not made");
        // These frames pass with no direction held, so the chase starts from a ball already let
        // go.
        f.Host.Run(60);

        bool taken = false;
        // Steering is worked out again before each step, as both player and ball move. The chase
        // has 360 frames and counts only if the steered player himself ends up with the ball.
        for (int frame = 0; frame < 60 * 6 && !taken; frame++)
        {
            if (Steered() is { } player)
            {
                var to = f.Ball.Transform.Position - player.Transform.Position;
                Steer(input, gamepad, new Vector2(to.X, to.Z));
            }
            f.Host.Step();
            taken = Steered() is { } p && f.BallState.Bo == p.GameObject;
        }
        Assert.True(taken, $"the steered player never took the loose ball at {f.Ball.Transform.Position}");

        Steer(input, gamepad, Vector2.Zero);
        Hold(passButton: false, down: true);
        f.Host.Run(60);
        Hold(passButton: false, down: false);
        // Only speed along the ground counts, and it is polled every frame, so a shot that tops 4
        // briefly is still seen.
        Assert.True(f.Host.RunUntil(() => new Vector2(f.BallState.Body!.Velocity.X, f.BallState.Body.Velocity.Z).Length() > 4f, 60),
            $"the full-charge shot did not strike the ball: at {f.Ball.Transform.Position}, velocity {f.BallState.Body!.Velocity}");
    }

    // The camera looks along +z: up is +z, right is +x; on the keys the nearest of the four ways.
    static void Steer(InputSnapshot input, bool gamepad, Vector2 direction)
    {
        // The stick gets a unit vector in the wanted direction; the length check keeps a zero
        // vector from being normalised into NaN.
        if (gamepad)
        {
            var d = direction.LengthSquared() > 1e-6f ? Vector2.Normalize(direction) : Vector2.Zero;
            input.GamepadAxes[GamepadAxis.LeftX] = d.X;
            input.GamepadAxes[GamepadAxis.LeftY] = d.Y;
            return;
        }
        // Clearing all direction keys first leaves at most one down. The larger component wins and
        // a tie goes to x: (3, -2) presses D, (1, -2) presses S.
        foreach (var (key, _) in Controll.DirectionKeys) input.KeysDown.Remove(key);
        if (direction.LengthSquared() < 1e-6f) return;
        input.KeysDown.Add(MathF.Abs(direction.X) >= MathF.Abs(direction.Y) ? (direction.X > 0 ? Key.D : Key.A) : (direction.Y > 0 ? Key.W : Key.S));
    }
}
