using Goalmouth.Game.scenes;

namespace Goalmouth.Game.Tests.Determinism;

/// <summary>
/// A seeded match goes through the same states every time: every body, the flags and the random
/// source every 50 physics steps. A failure names the first step and what differs there. (Two
/// runs of the program are compared by the desktop tests; these compare runs in one process.)
/// </summary>
public class DeterminismTests
{
    static readonly Lazy<MatchSimulationContent> content = new(() => MatchSimulationContent.Load());
    const int Steps = 4000, Every = 50;

    static IReadOnlyList<string> Trace(int seed, bool observed = true)
    {
        using var run = new MatchSimulation(content.Value, new MatchSimulationOptions(0, 19, seed));
        // Switched off before its first step, the observer never looks.
        run.Statistics.Enabled = observed;
        return MatchTrace.Lines(run, Steps, Every);
    }

    [Fact]
    public void The_same_seed_passes_through_the_same_states_and_another_seed_does_not()
    {
        var first = Trace(7);
        Assert.Equal(Steps / Every + 1, first.Count);
        Assert.Null(MatchSnapshot.FirstDifference(first, Trace(7)));
        Assert.NotNull(MatchSnapshot.FirstDifference(first, Trace(8)));
    }

    [Fact]
    public void A_match_plays_the_same_with_and_without_the_statistics_observer()
        => Assert.Null(MatchSnapshot.FirstDifference(Trace(11, observed: true), Trace(11, observed: false)));

    [Fact]
    public void The_first_difference_names_the_step_and_what_differs()
    {
        string[] a = ["step 0 random 01 flags [sp 0-0] bong#0=aa g1#0=bb", "step 50 random 02 flags [SP 0-0] bong#0=ac g1#0=bb"];
        string[] sameStart = [a[0], "step 50 random 02 flags [SP 0-0] bong#0=ad g1#0=bb"];
        string[] flags = [a[0], "step 50 random 03 flags [SP 1-0] bong#0=ac g1#0=bb"];

        Assert.Null(MatchSnapshot.FirstDifference(a, a));
        Assert.Equal("line 1 (50): bong#0 ac / ad", MatchSnapshot.FirstDifference(a, sameStart));
        Assert.Equal("line 1 (50): flags SP 0-0 / SP 1-0, random 02 / 03", MatchSnapshot.FirstDifference(a, flags));
        Assert.Equal("one trace has 2 lines, the other 1", MatchSnapshot.FirstDifference(a, [a[0]]));
    }
}
