/*
 * Forces a throw-in for the human side, holds the key towards his own goal, and then throws with
 * that key still down. Position, yaw and the ball's final place are checked in turn, on both touch
 * lines.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.Tests.Control;

/// <summary>A human throw-in taken on the keys, the thrower asked to aim back along the line towards his own goal.</summary>
public class ThrowInKeysTests
{
    [Theory]
    [InlineData(-11.4f)]
    [InlineData(11.4f)]
    public void A_thrower_holding_a_direction_key_turns_into_the_field_and_stays_on_his_line(float outZ)
    {
        using var h = new HumanMatch().Start();
        h.Match.isPlay = true;
        h.Human.TA = false;
        h.Computer.TA = true;
        // With the attacked goal at positive x this is -1, so the ball goes out at x -13 and the
        // key held below is A.
        float ownGoalSign = -MathF.Sign(h.AttackedGoalX);
        h.PlaceBall(new Vector3(ownGoalSign * 13f, 0.035f, outZ));
        Assert.True(h.Fixture.Host.RunUntil(() => h.Match.ThrowN, 30), "no throw-in");
        Assert.True(h.Fixture.Host.RunUntil(() => h.Controls.playe?.GetComponent<PlaA>() is { HaveBall: true }, 60 * 4), "the thrower never had the ball");
        var thrower = h.Steered;
        var start = thrower.Transform.Position;

        var towardsOwnGoal = ownGoalSign < 0f ? Key.A : Key.D;
        h.Key(towardsOwnGoal, true);
        h.Run(2f);
        var held = thrower.Transform.Position;
        Assert.True(new Vector2(held.X - start.X, held.Z - start.Z).Length() < 0.05f, $"the thrower walked from {start} to {held}");
        float yaw = MathX.DeltaAngle(0f, Rotations.ToEuler(thrower.PlaCon!.Transform.Rotation).Y);
        // The wanted heading is plus or minus 90, straight along the line; ThrowInAim turns it
        // into the allowed one for the thrower's z. A change to that method moves this expectation
        // too.
        Assert.Equal(Controll.ThrowInAim(ownGoalSign * 90f, start.Z), yaw, 1);

        h.Key(Controll.PassKey, true);
        h.Frame();
        h.Key(Controll.PassKey, false);
        h.Key(towardsOwnGoal, false);
        Assert.True(h.Fixture.Host.RunUntil(() => h.Match.isPlay, 60 * 2), "the throw was not taken");
        h.Run(0.6f);
        // The absolute z serves both lines: a thrower at 11.4 or -11.4 needs the ball within 10.9
        // of the middle.
        float inField = MathF.Abs(h.Ball.Transform.Position.Z);
        Assert.True(inField < MathF.Abs(start.Z) - 0.5f, $"the throw did not go into the field: ball at {h.Ball.Transform.Position}");
    }
}
