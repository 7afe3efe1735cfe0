using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;
using Goalmouth.Game.scenes.Scenarios;
using Goalmouth.Platform.Hosting;

namespace Goalmouth.Game.Tests.Statistics;

/// <summary>
/// When a pass is played the observer counts the passer's teammates in the opponents' half, ahead
/// of the ball and beyond the second-last opponent. Home attacks +x and away attacks −x, so each
/// case is played both ways round by mirroring x.
/// </summary>
public class OffsideSituationTests
{
    // Attacker's depth towards the goal attacked; two defenders' depths; the ball's depth at the pass.
    [Theory]
    [InlineData(30f, 25f, 50f, 10f, 1)]   // beyond the second-last defender
    [InlineData(20f, 25f, 50f, 10f, 0)]   // level with play, behind the line
    [InlineData(30f, 35f, 25f, 10f, 1)]   // the defenders' order does not matter: the line is the nearer one
    [InlineData(-5f, -20f, -10f, -30f, 0)] // in his own half, however deep the defenders
    [InlineData(30f, 20f, 50f, 35f, 0)]   // behind the ball
    public void An_attacker_beyond_the_second_last_opponent_at_the_pass_is_one_situation(float attacker, float defenderA, float defenderB, float ball, int expected)
    {
        foreach (var side in new[] { MatchSide.Home, MatchSide.Away })
        {
            float sign = side == MatchSide.Home ? 1f : -1f;
            var other = side == MatchSide.Home ? MatchSide.Away : MatchSide.Home;
            var host = new HeadlessHost(new Engine(new EngineOptions { Seed = 3 }));
            var world = Scenario.Ball(new Vector3(sign * ball, Pitch.PlacedBallHeight, 0f))
                .Player(side, 2, new Vector3(sign * ball, 0f, 1f))
                .Player(side, 9, new Vector3(sign * attacker, 0f, 5f))
                .Player(other, 3, new Vector3(sign * defenderA, 0f, -5f))
                .Player(other, 4, new Vector3(sign * defenderB, 0f, 8f))
                .Build(host);
            var statistics = host.Engine.CreateObject("statistics").AddComponent<MatchStatistics>();
            host.Step();

            statistics.CountOffsideSituation(world.Of(side), world.Of(side).CauThu[2]!, new Vector3(sign * ball, 0f, 1f));

            var counts = statistics.Of(side);
            Assert.True((expected, expected) == (counts.OffsideSituations, counts.AttackersBeyondLine), $"{side}: {counts.OffsideSituations} situations, {counts.AttackersBeyondLine} beyond");
            Assert.Equal(0, statistics.Of(other).OffsideSituations);
        }
    }
}
