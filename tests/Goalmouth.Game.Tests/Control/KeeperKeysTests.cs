/*
 * Plays a human goal kick from the ball going out to the kick, using only the pass key. Play is
 * switched on directly, the ball is put behind the human's own goal line, and the test waits for
 * the keeper to be handed over before it presses.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Control;

/// <summary>A human goal kick taken on the keys: the keeper is steered, and the pass key must kick.</summary>
public class KeeperKeysTests
{
    [Fact]
    public void The_pass_key_takes_the_human_keepers_goal_kick()
    {
        using var h = new HumanMatch().Start();
        h.Match.isPlay = true;
        h.Human.TA = false;
        h.Computer.TA = true;
        // The own goal is opposite the attacked one, and 17.5 is past the goal's 16.4.
        float ownGoalSign = -MathF.Sign(h.AttackedGoalX);
        h.PlaceBall(new Vector3(ownGoalSign * 17.5f, 0.035f, 4f));
        Assert.True(h.Fixture.Host.RunUntil(() => h.Match.GoalKick, 30), "no goal kick");
        Assert.True(h.Fixture.Host.RunUntil(() => StallGuard.WaitsForHuman(h.Match) && h.Controls.playe?.GetComponent<GKA>() != null, 60 * 6),
            "the goal kick was not handed to the human keeper");
        // Recorded only after the handover, when the ball should be on its spot, so the distance
        // measures the kick alone.
        var spot = h.Ball.Transform.Position;

        h.Key(Controll.PassKey, true);
        h.Run(0.4f);
        h.Key(Controll.PassKey, false);
        Assert.True(h.Fixture.Host.RunUntil(() => h.Match.isPlay, 60 * 3), "the pass key did not take the goal kick");
        h.Run(0.5f);
        Assert.True(Vector3.Distance(spot, h.Ball.Transform.Position) > 1f, $"the ball stayed at {h.Ball.Transform.Position}");
    }
}
