using Goalmouth.Game.scenes;

namespace Goalmouth.Game.Tests.Simulation;

/// <summary>
/// A small soak of seeded whole matches on every core: half knock-out, a quarter with a random
/// human on one club (home and away in turn), a quarter with one on each, at a quicker pace than
/// the match screen's, a block of them with uneven frames, plus matches that once stalled. Every match must end without the stall
/// guard, without the clock jumping and without a restart of a human side that its steered player
/// cannot take.
/// </summary>
public class SoakTests
{
    const int Matches = 40;
    const float QuickPaceMinutes = 2f;

    static readonly MatchSimulationOptions[] OnceStalled =
    {
        // The second half of extra time never kicked off: the side's sent-off player stayed its active one.
        new(41, 51, 106, KnockOut: true),
        // Random humans on both sides: the shoot-out's clock reached minute 200 and the end-of-period
        // screen stopped it; and a kick wide over the touch line left a throw-in standing.
        new(3, 2, 129, KnockOut: true, RealTimeMinutes: 1f, HumanHome: true, HumanAway: true),
        new(54, 11, 102, KnockOut: true, RealTimeMinutes: 1f, HumanHome: true, HumanAway: true),
        // Uneven frames: the human's thrower had fetched the ball while it was out, waited out his
        // retake pause after the set-up placed it, and was turned away from it meanwhile.
        new(45, 68, 70109, RealTimeMinutes: 1f, HumanAway: true, FrameJitter: true),
    };

    [Fact]
    public void Every_match_of_a_mixed_soak_ends_and_the_stall_guard_never_fires_nor_the_clock_jumps_nor_a_human_restart_is_out_of_reach()
    {
        var content = MatchSimulationContent.Load();
        var plans = OnceStalled.Concat(MatchSoak.Plans(Matches, firstSeed: 1, content.ClubCount, QuickPaceMinutes)).ToArray();
        var soak = MatchSoak.Run(content, plans, Environment.ProcessorCount);

        var faults = soak.Where(s => s.IsFault)
            .Select(s => $"{s.Options.CommandLine}: {s.Error ?? s.Result!.NotEndedReason ?? s.Result.FirstClockJump ?? s.Result.FirstUnreachableHumanRestart ?? "guard"} {string.Join(" | ", s.GuardLines)}")
            .ToArray();
        Assert.True(faults.Length == 0, string.Join(Environment.NewLine, faults));
        Assert.Contains(soak, s => s.Options is { HumanHome: true, HumanAway: false } && s.Result!.HomeStatistics.Passes > 0);
        Assert.Contains(soak, s => s.Options is { HumanHome: false, HumanAway: true } && s.Result!.AwayStatistics.Passes > 0);
        Assert.Contains(soak, s => s.Options is { HumanHome: true, HumanAway: true, KnockOut: true } && s.Result!.Home.Shootout != null);
        Assert.Contains(soak, s => s.Options is { HumanHome: true, HumanAway: true }
            && s.Result!.HomeStatistics.Passes > 0 && s.Result.AwayStatistics.Passes > 0);
        Assert.All(soak, s => Assert.Empty(s.GuardLines));
    }

    [Fact]
    public void A_match_with_a_random_human_plays_the_same_whether_alone_or_beside_others()
    {
        var content = MatchSimulationContent.Load();
        var plan = MatchSoak.Plan(6, firstSeed: 3, content.ClubCount, QuickPaceMinutes);
        Assert.True(plan is { HumanHome: true, HumanAway: true });
        var beside = MatchSoak.Run(content, [plan, MatchSoak.Plan(12, 3, content.ClubCount, QuickPaceMinutes), MatchSoak.Plan(5, 3, content.ClubCount, QuickPaceMinutes)], 3)[0];
        var alone = MatchSoak.Run(content, [plan], 1)[0];
        Assert.Equal(SimulateKey(alone.Result!), SimulateKey(beside.Result!));
    }

    [Fact]
    public void The_plans_are_half_knock_out_a_quarter_with_one_random_human_home_and_away_in_turn_and_a_quarter_with_two()
    {
        var plans = MatchSoak.Plans(64, firstSeed: 1, clubCount: 60);
        Assert.Equal(32, plans.Count(p => p.KnockOut));
        var kinds = new (string Name, Func<MatchSimulationOptions, bool> Is, int Count)[]
        {
            ("computer only", p => !p.HumanHome && !p.HumanAway, 32),
            ("one human at home", p => p.HumanHome && !p.HumanAway, 8),
            ("one human away", p => !p.HumanHome && p.HumanAway, 8),
            ("a human on each side", p => p.HumanHome && p.HumanAway, 16),
        };
        foreach (var (name, isKind, count) in kinds)
        {
            var ofKind = plans.Where(isKind).ToArray();
            Assert.True(count == ofKind.Length, $"{name}: {ofKind.Length} of 64, not {count}");
            Assert.True(ofKind.Count(p => p.KnockOut) * 2 == count, $"{name}: not half knock-out");
        }
        Assert.All(plans, p => Assert.NotEqual(p.Home, p.Away));

        // Uneven frames in one eight of three, so every kind of match meets them.
        var jittered = plans.Where(p => p.FrameJitter).ToArray();
        Assert.Equal(16, jittered.Length);
        foreach (var (name, isKind, _) in kinds) Assert.True(jittered.Any(isKind) && jittered.Any(p => isKind(p) && p.KnockOut), $"{name}: no uneven frames");
        Assert.All(MatchSoak.Plans(16, 1, 60, frames: SoakFrames.Even), p => Assert.False(p.FrameJitter));
        Assert.All(MatchSoak.Plans(16, 1, 60, frames: SoakFrames.Jittered), p => Assert.True(p.FrameJitter));
    }

    [Fact]
    public void A_match_with_uneven_frames_replays_exactly_and_its_frames_are_not_the_even_ones()
    {
        var content = MatchSimulationContent.Load();
        var plan = new MatchSimulationOptions(7, 23, 423, KnockOut: true, RealTimeMinutes: QuickPaceMinutes, HumanAway: true, FrameJitter: true);
        var runs = MatchSoak.Run(content, [plan, plan, plan with { FrameJitter = false }], 3);
        Assert.All(runs, r => Assert.True(r.Ended && !r.IsFault, r.Options.CommandLine));
        Assert.Equal(SimulateKey(runs[0].Result!), SimulateKey(runs[1].Result!));
        Assert.NotEqual(runs[2].Result!.Frames, runs[0].Result!.Frames);
        Assert.EndsWith(" --frame-jitter", plan.CommandLine);
    }

    static string SimulateKey(MatchSimulationResult r)
        => $"{r.Home.Goals}-{r.Away.Goals} ({r.Home.Shootout}-{r.Away.Shootout}) {r.Frames} frames {r.InPlaySeconds:0.000} s, passes {r.HomeStatistics.Passes}/{r.AwayStatistics.Passes}";
}
