/*
 * Lets a ScriptedPlayer, which hooks itself into the host's input when constructed, play a seeded
 * match on keys or gamepad until it records a shot heading at the attacked goal, or 14,400 frames
 * run out.
 */
namespace Goalmouth.Game.Tests.Control;

public class ScriptedMatchTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_human_side_played_through_the_input_runs_at_the_ball_passes_and_shoots_at_goal(bool gamepad)
    {
        using var h = new HumanMatch(seed: 5);
        var script = new ScriptedPlayer(h, gamepad);
        bool shot = h.Fixture.Host.RunUntil(() => script.ShotAtGoal(h.AttackedGoalX), 60 * 240);
        Assert.Empty(h.Fixture.Engine.CaughtExceptions);
        Assert.True(h.Match.isStart);
        Assert.True(script.Passes >= 1);
        Assert.True(shot, $"no shot at goal; shots {string.Join("; ", script.Shots)}; score {h.Match.goal1}-{h.Match.goal2}");
    }
}
