using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;

namespace Goalmouth.Game.Tests.Simulation;

/// <summary>
/// The simulation's watch on the human's restarts: one set up for his side must give him a
/// steered player who can take it, or he never could.
/// </summary>
public class HumanRestartWatchTests
{
    static readonly Lazy<MatchSimulationContent> content = new(() => MatchSimulationContent.Load());

    [Theory]
    [InlineData(0f, 0)]   // the kicker left at the ball
    [InlineData(8f, 1)]   // the steered player 8 m away, as once seen at a kick-off after a goal
    public void A_human_restart_whose_steered_player_stays_out_of_reach_is_counted_once(float awayMetres, int expected)
    {
        using var run = new MatchSimulation(content.Value, new MatchSimulationOptions(0, 21, 3, HumanHome: true));
        // Nobody at the controls: the opening kick-off waits for the human.
        run.Host.InputScript = (_, input) => input.HasFocus = true;
        var m = (MatchMa?)null;
        while ((m = run.Match) is not { isStart: true } || m.bong?.GetComponent<Bongg>() is not { KoKick: false }) Assert.True(run.Step());
        var steered = m.team1!.GetComponent<ATeam>()!.Controller!.playe!;
        steered.Transform.Position += new Vector3(-awayMetres, 0f, 0f);

        for (int i = 0; i < 60 * 6; i++) run.Step();

        Assert.False(m.isPlay);
        Assert.Equal(expected, run.UnreachableHumanRestarts);
        Assert.Equal(expected, run.Result().UnreachableHumanRestarts);
        if (expected > 0) Assert.Contains($"the human steered {steered.Name}", run.FirstUnreachableHumanRestart);
        else Assert.Null(run.FirstUnreachableHumanRestart);
    }
}
