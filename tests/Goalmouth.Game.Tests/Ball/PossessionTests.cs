/*
 * Checks how holding the ball drives the team flags, the holder fields and the ball's own
 * movement. Tests assign parentt directly instead of staging a pick-up, then step the host so the
 * ball can react to it. Whether play is on, and whether a throw-in is pending, decides if flags
 * are written and how the ball moves to the holding point.
 */
using System.Numerics;
using Goalmouth.Game.match;

namespace Goalmouth.Game.Tests.Ball;

public class PossessionTests
{
    // Expected flags after a physics step with the ball held; null: the flag is not written.
    public static TheoryData<string, bool, bool, bool?, bool?, bool?, bool?> Table => new()
    {
        // tag,                     callA, callB, t1.TA, t1.TGK, t2.TA, t2.TGK
        { MatchTags.TeamA,          true,  true,  true,  null,   false, null },
        { MatchTags.GoalkeeperA,    true,  true,  true,  true,   false, true },
        { MatchTags.TeamB,          true,  true,  false, null,   true,  null },
        { MatchTags.GoalkeeperB,    true,  true,  false, true,   true,  true },
        // training: only team 1 takes part
        { MatchTags.TeamA,          true,  false, true,  null,   null,  null },
        { MatchTags.GoalkeeperB,    true,  false, false, true,   null,  null },
        // a side that does not take part is never written
        { MatchTags.GoalkeeperA,    false, true,  null,  null,   false, true },
        { MatchTags.TeamB,          false, true,  null,  null,   true,  null },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Holder_tag_sets_the_flags_of_the_sides_that_take_part(string tag, bool callA, bool callB,
        bool? ta1, bool? tgk1, bool? ta2, bool? tgk2)
    {
        // Each row runs from both starting values, because one run cannot tell a flag written
        // false from one left alone. With GoalkeeperB in training, for example, the null for t2.TA
        // must read false in the first run and true in the second.
        foreach (bool before in new[] { false, true })
        {
            var w = new BallWorld();
            w.Match.callA = callA;
            w.Match.callB = callB;
            var holder = w.AddPlayer(tag, new Vector3(3f, 0f, 1f));
            w.Host.Step();
            // The flags are set after the first step, so nothing done in that step can change the
            // starting values.
            w.Team1.TA = w.Team1.TGK = w.Team2.TA = w.Team2.TGK = before;
            w.Match.isPlay = true;
            w.Ball.parentt = holder.HoldingPoint;
            // At 1/60 s a frame this is three frames, enough for a physics step to see the new
            // holder.
            w.Host.RunSeconds(0.05f);

            Assert.Same(holder.Root, w.Ball.Bo);
            Assert.Same(holder.Root, w.Ball.LastPlayer);
            // A null in the table falls back to the starting value, which turns "not written" into
            // an ordinary comparison.
            Assert.Equal(ta1 ?? before, w.Team1.TA);
            Assert.Equal(tgk1 ?? before, w.Team1.TGK);
            Assert.Equal(ta2 ?? before, w.Team2.TA);
            Assert.Equal(tgk2 ?? before, w.Team2.TGK);
        }
    }

    [Fact]
    public void A_held_ball_while_play_is_stopped_writes_no_flags_and_no_last_player()
    {
        var w = new BallWorld();
        var holder = w.AddPlayer(MatchTags.TeamB, new Vector3(3f, 0f, 1f));
        w.Host.Step();
        // Team 1's flag starts true although team 2 holds the ball. In play this holder would turn
        // it false and team 2's true, so finding both unchanged shows that nothing was written.
        w.Team1.TA = true;
        w.Ball.parentt = holder.HoldingPoint;
        w.Host.RunSeconds(0.05f);

        // The holder is still recorded during a stoppage; what is held back is the last player and
        // the team flags.
        Assert.Same(holder.Root, w.Ball.Bo);
        Assert.Null(w.Ball.LastPlayer);
        Assert.True(w.Team1.TA);
        Assert.False(w.Team2.TA);
    }

    [Fact]
    public void Letting_go_moves_the_holder_to_the_previous_holder()
    {
        var w = new BallWorld();
        var holder = w.AddPlayer(MatchTags.TeamA, new Vector3(3f, 0f, 1f));
        w.Host.Step();
        w.Match.isPlay = true;
        w.Ball.parentt = holder.HoldingPoint;
        // Frames must pass before the release, so that the ball has registered its holder and has
        // someone to move to BoTrc.
        w.Host.RunSeconds(0.05f);
        w.Ball.parentt = null;
        w.Host.RunSeconds(0.05f);

        Assert.Null(w.Ball.Bo);
        Assert.Same(holder.Root, w.Ball.BoTrc);
        Assert.True(w.Ball.Force!.Enabled);
    }

    [Fact]
    public void Held_ball_is_pulled_to_its_point_at_12_metres_a_second_and_its_model_spins()
    {
        var w = new BallWorld();
        var holder = w.AddPlayer(MatchTags.TeamA, new Vector3(3f, 0f, 0f));
        w.Host.Step();
        w.Match.isPlay = true;
        w.Ball.parentt = holder.HoldingPoint;
        var start = w.BallObject.Transform.Position;
        var target = holder.HoldingPoint.Transform.Position;
        w.Host.Step();
        float moved = Vector3.Distance(start, w.BallObject.Transform.Position);
        // One frame lasts 1/60 s, so 12 m/s gives 0.2 m, with 0.01 m of tolerance. The player
        // stands 3 m along x so that the first step is a full one and is not cut short at the
        // target.
        Assert.InRange(moved, 12f / 60f - 0.01f, 12f / 60f + 0.01f);

        // Half a second at 12 m/s covers up to 6 m, so the ball has time to arrive and must then
        // stay within a centimetre of the point.
        w.Host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(target, w.BallObject.Transform.Position) < 0.01f);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, w.Model.Transform.LocalRotation);
    }

    [Fact]
    public void Held_ball_is_not_moved_during_a_stoppage_without_a_pending_restart()
    {
        var w = new BallWorld();
        var holder = w.AddPlayer(MatchTags.TeamA, new Vector3(3f, 0f, 0f));
        w.Host.Step();
        w.Ball.parentt = holder.HoldingPoint;
        w.Host.RunSeconds(0.3f);
        // Neither play nor a throw-in is switched on here, so the ball must still be exactly on
        // its starting spot after 0.3 s.
        Assert.Equal(BallWorld.Spot, w.BallObject.Transform.Position);
    }

    [Fact]
    public void On_a_throw_in_or_in_a_keepers_hands_the_ball_sits_exactly_on_the_point()
    {
        foreach (bool keeper in new[] { false, true })
        {
            var w = new BallWorld();
            var holder = w.AddPlayer(keeper ? MatchTags.GoalkeeperA : MatchTags.TeamA, new Vector3(3f, 0f, 0f), keeper);
            w.Host.Step();
            // The two cases reach the same result by different routes: the keeper holds the ball
            // in open play, the outfield player during a stoppage with a throw-in pending.
            if (keeper) w.Match.isPlay = true; else w.Match.ThrowN = true;
            w.Ball.parentt = holder.HoldingPoint;
            w.Host.Step();
            // Exact equality after one frame rules out the gradual pull, which would have brought
            // the ball only 0.2 m closer.
            Assert.Equal(holder.HoldingPoint.Transform.Position, w.BallObject.Transform.Position);
        }
    }
}
