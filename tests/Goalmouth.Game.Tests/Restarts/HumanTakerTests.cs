using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.Tests.Control;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Restarts;

/// <summary>
/// At every restart of his side the human steers its taker, at the ball, and his press takes it,
/// on the whole match scene. Two ways it once failed, each leaving a kick-off nobody could take:
/// the human's keeper (or a defender) held the ball in the net after a goal, and placed for the
/// kick-off it still counted as his until the next physics step, so in a frame without one he
/// took it back, and the active role with it; and a long frame ended the set-up's short wait for
/// the new shape with the shape barely begun, so everyone, the kicker too, was put on half-way spots.
/// </summary>
public class HumanTakerTests
{
    public enum Holder { Keeper, Outfield }

    const int OtherSlot = 6;
    // A display faster than the physics, as on a 144 Hz screen: most frames have no physics step,
    // and the last holder only takes the ball back in a frame without one. A few goals apart.
    const float FastFrameSeconds = 1f / 144f;
    const int Goals = 4;

    [Theory]
    [InlineData(Holder.Keeper)]
    [InlineData(Holder.Outfield)]
    public void After_a_goal_the_human_steers_the_kicker_whoever_held_the_ball_in_the_net(Holder holder)
    {
        using var h = new HumanMatch(seed: 5).Start();
        h.Fixture.Host.FrameSeconds = FastFrameSeconds;
        TakeOpeningKickOff(h);
        var side = h.Human;
        var squad = side.LineUp!;
        int kickerSlot = side.CheckCauthu(0);
        int holderSlot = holder == Holder.Keeper ? ATeam.GoalkeeperIndex : OtherSlot;
        // The kicker comes on as a substitute at the first kick-off: made after everyone else, he
        // runs after them in every frame, so a team-mate who takes the active role from him in a
        // frame has also hidden his pick-up zone before the next physics step.
        Assert.True(Enumerable.Range(Squad.FirstBenchSlot, squad.CaT.Length - Squad.FirstBenchSlot)
            .Any(bench => squad.SwapCauThu(squad.CaT[bench], squad.CaT[kickerSlot])), "no substitution");
        int exercised = 0;
        for (int goal = 0; goal < Goals; goal++)
        {
            var stale = side.CauThu[holderSlot]!;
            string what = $"kick-off after goal {goal + 1}";
            Assert.True(RunFrames(h, () => h.Match.isPlay, 20f), $"{what}: play never resumed");
            ConcedeWithTheBallHeldInTheNet(h, stale, goal);

            Assert.True(RunFrames(h, () => WaitsForHumanSide(h), 15f), $"{what}: never set up for the human");
            var kicker = side.CauThu[kickerSlot]!;
            long steps = h.Fixture.Engine.Time.StepCount;
            h.Frame();
            if (h.Fixture.Engine.Time.StepCount == steps) exercised++;
            RunFrames(h, () => false, 0.5f);
            var steered = h.Controls.playe;
            var ball = h.Ball.Transform.Position;
            Assert.True(steered == kicker, $"{what}: the human steers {steered?.Name} ({Flat(steered, ball):0.0} m from the ball), not the kicker {kicker.Name}; the ball was last held by {stale.Name}");
            Assert.True(Flat(steered, ball) <= StallGuard.HumanReachMetres, $"{what}: the kicker stands {Flat(steered, ball):0.0} m from the ball");

            h.Key(Controll.PassKey, true);
            RunFrames(h, () => false, 0.2f);
            h.Key(Controll.PassKey, false);
            Assert.True(RunFrames(h, () => h.Match.isPlay, 3f), $"{what}: the press did not take it; the ball at {h.Ball.Transform.Position}, held by {h.BallState.Bo?.Name}");
            Assert.Same(kicker, h.BallState.LastPlayer);
            RunFrames(h, () => false, 1f);
        }
        Assert.True(exercised > 0, "no kick-off set-up was followed by a frame without a physics step");
    }

    public enum Stoppage { KickOff, ThrowIn, Corner, FreeKick, Penalty }

    // A frame at 5 fps, as the window gives under a heavy load: the set-up's short wait for the
    // new shape ends inside it, and the shape's blend is advanced only after that frame's waits.
    const float LongFrameSeconds = 0.2f;

    [Theory]
    [InlineData(Stoppage.KickOff)]
    [InlineData(Stoppage.ThrowIn)]
    [InlineData(Stoppage.Corner)]
    [InlineData(Stoppage.FreeKick)]
    [InlineData(Stoppage.Penalty)]
    public void A_long_frame_while_the_shape_changes_still_puts_everyone_on_the_restart_shape_and_the_taker_at_the_ball(Stoppage stoppage)
    {
        using var h = new HumanMatch(seed: 5).Start();
        TakeOpeningKickOff(h);
        var side = h.Human;
        var rig = side.Formation!.Forma!.GetComponent<Platform.Animation.Animator>()!;
        float attack = side.BenTrai ? 1f : -1f;
        switch (stoppage)
        {
            case Stoppage.KickOff:
                int goals = h.Match.goal1 + h.Match.goal2;
                h.PlaceBall(new Vector3(-16.75f * attack, 0.2f, 0.3f));
                Assert.True(RunFrames(h, () => h.Match.goal1 + h.Match.goal2 > goals, 0.5f), "no goal");
                var clock = h.Fixture.Engine.FindObjectsOfType<PausM>().Single();
                Assert.True(RunFrames(h, () => clock.GhiBan, 6f), "no replay offer");
                clock.SkipGoal();
                break;
            case Stoppage.ThrowIn:
            case Stoppage.Corner:
                // Last touched by the computer's side, out over a touch line or the goal line the human attacks.
                h.Human.TA = false;
                h.Computer.TA = true;
                h.PlaceBall(stoppage == Stoppage.ThrowIn ? new Vector3(3f * attack, 0.1f, 11.2f) : new Vector3(16.8f * attack, 0.1f, 6f));
                break;
            default:
                var fouled = side.CauThu[side.CheckCauthu(OtherSlot)]!.GetComponent<PlaA>()!;
                FouledWithTheBall(h, fouled, penalty: stoppage == Stoppage.Penalty);
                break;
        }
        Assert.True(RunFrames(h, () => !h.Match.isPlay && rig.IsInTransition, 5f), $"{stoppage}: the human side never took a new shape");
        h.Frame();
        h.Fixture.Host.FrameSeconds = LongFrameSeconds;
        h.Frame();
        h.Fixture.Host.FrameSeconds = 1f / 60f;

        Assert.True(RunFrames(h, () => WaitsForHumanSide(h), 3f), $"{stoppage}: never set up for the human");
        RunFrames(h, () => false, 0.5f);
        var ball = h.Ball.Transform.Position;
        Assert.True(Flat(h.Controls.playe, ball) <= StallGuard.HumanReachMetres,
            $"{stoppage}: the human steers {h.Controls.playe?.Name}, {Flat(h.Controls.playe, ball):0.0} m from the ball");
        // A spot near a free kick is moved aside from it.
        float tolerance = stoppage == Stoppage.FreeKick ? ATeam.FreeKickShiftMetres + 0.5f : 0.5f;
        for (int slot = 0; slot < ATeam.GoalkeeperIndex; slot++)
        {
            var player = side.CauThu[slot]!;
            if (player == h.Controls.playe) continue;
            var spot = side.SpotOf(slot)!.Transform.Position;
            Assert.True(Flat(player, spot) < tolerance, $"{stoppage}: slot {slot} stands {Flat(player, spot):0.0} m from his spot of the restart shape");
        }
        var key = stoppage == Stoppage.Penalty ? Controll.ShootKey : Controll.PassKey;
        h.Key(key, true);
        RunFrames(h, () => false, 0.2f);
        h.Key(key, false);
        Assert.True(RunFrames(h, () => h.Match.isPlay, 3f), $"{stoppage}: the press did not take it; the ball at {ball}");
    }

    static void TakeOpeningKickOff(HumanMatch h)
    {
        Assert.True(RunFrames(h, () => WaitsForHumanSide(h), 10f), "the opening kick-off never waited for the human");
        h.Key(Controll.PassKey, true);
        RunFrames(h, () => false, 0.2f);
        h.Key(Controll.PassKey, false);
        Assert.True(RunFrames(h, () => h.Match.isPlay, 3f), "the opening kick-off was not taken");
        RunFrames(h, () => false, 1f);
    }

    // A goal into the human's net; then, as the match lies still, the player's pick-up zone takes
    // the ball in the net and holds it there until the kick-off set-up.
    static void ConcedeWithTheBallHeldInTheNet(HumanMatch h, GameObject holder, int delayFrames)
    {
        int goals = h.Match.goal1 + h.Match.goal2;
        float ownGoalX = h.Human.BenTrai ? -16.75f : 16.75f;
        h.BallState.parentt = null;
        h.BallState.Body!.IsKinematic = true;
        h.Ball.Transform.Position = new Vector3(ownGoalX, 0.2f, 0.3f);
        Assert.True(RunFrames(h, () => h.Match.goal1 + h.Match.goal2 > goals, 0.5f), "no goal");
        RunFrames(h, () => false, 1f);
        var zone = holder.GetComponent<PlaA>()?.Hold?.GetComponent<getBall>()
            ?? h.Fixture.Engine.FindObjectsOfType<getBall>().First(z => Bongg.HolderOf(z.BoBall) == holder);
        holder.Transform.Position = h.Ball.Transform.Position with { Y = 0f };
        h.BallState.Bo = holder;
        h.BallState.parentt = zone.BoBall;
        // The replay offer skipped by a press, a few frames apart from one goal to the next.
        var clock = h.Fixture.Engine.FindObjectsOfType<PausM>().Single();
        Assert.True(RunFrames(h, () => clock.GhiBan, 6f), "no replay offer");
        h.Fixture.Host.Run(delayFrames);
        clock.SkipGoal();
    }

    // The human's player has the ball at his feet when he is brought down.
    static void FouledWithTheBall(HumanMatch h, PlaA player, bool penalty)
    {
        float attack = h.Human.BenTrai ? 1f : -1f;
        for (int attempt = 0; attempt < 240 && h.BallState.Bo != player.GameObject; attempt++)
        {
            h.Human.ChoDk(player.GameObject);
            player.DcGetBall = true;
            h.BallState.parentt = null;
            h.BallState.Body!.Velocity = Vector3.Zero;
            h.Ball.Transform.Position = player.Hold!.Transform.Position;
            h.Frame();
        }
        Assert.Same(player.GameObject, h.BallState.Bo);
        player.GetFoull(penalty ? new Vector3(13f * attack, 0f, 1f) : new Vector3(-2f * attack, 0f, 2f));
        Assert.True(RunFrames(h, () => !h.Match.isPlay, 0.5f), "play did not stop for the foul");
    }

    static bool WaitsForHumanSide(HumanMatch h)
        => h.Match.isStart && !h.Match.isPlay && h.Human.TA && !h.BallState.KoKick;

    static float Flat(GameObject? player, Vector3 ball) => player == null ? float.PositiveInfinity
        : new Vector2(player.Transform.Position.X - ball.X, player.Transform.Position.Z - ball.Z).Length();

    static bool RunFrames(HumanMatch h, Func<bool> until, float seconds)
        => h.Fixture.Host.RunUntil(until, (int)MathF.Ceiling(seconds / h.Fixture.Host.FrameSeconds));
}
