using Goalmouth.Game.scenes;

namespace Goalmouth.Game.Tests.Simulation;

/// <summary>The simulation's watch on the match clock: in play it may run only at the match's pace.</summary>
public class ClockWatchTests
{
    static readonly Lazy<MatchSimulationContent> content = new(() => MatchSimulationContent.Load());

    [Theory]
    [InlineData(0f, 0)]   // the clock left alone
    [InlineData(4f, 1)]   // four minutes gained in one frame, as once seen after a throw-in
    public void A_clock_that_runs_ahead_of_the_pace_in_play_is_counted_once_per_frame(float minutesGained, int jumps)
    {
        using var run = new MatchSimulation(content.Value, new MatchSimulationOptions(0, 21, 3));
        while (run.Match is not { isPlay: true } || run.Clock.ClockSeconds < 90f) Assert.True(run.Step());
        for (int i = 0; i < 30; i++) run.Step();

        run.Clock.timer += minutesGained;
        for (int i = 0; i < 30; i++) run.Step();

        Assert.Equal(jumps, run.ClockJumps);
        Assert.Equal(jumps, run.Result().ClockJumps);
        if (jumps > 0) Assert.Contains("the clock ran from", run.FirstClockJump);
        else Assert.Null(run.FirstClockJump);
    }
}
