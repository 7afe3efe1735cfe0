/*
 * Sends a ball already in flight towards the keeper, with or without a defender in the way, and
 * checks how the statistics component files the end of that shot. The scenario is built first, the
 * component is added to the same engine, and 90 frames are stepped before the shooting side's
 * counters are read.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;
using Goalmouth.Game.scenes.Scenarios;
using Goalmouth.Platform.Hosting;

namespace Goalmouth.Game.Tests.Statistics;

/// <summary>
/// A shot is followed to the first thing that ends it: here the keeper in the way, or a defender
/// standing in front of him. Played at both ends, since home attacks +x and away −x.
/// </summary>
public class ShotEndTests
{
    public enum Ender { Keeper, Defender }

    [Theory]
    [InlineData(Ender.Keeper)]
    [InlineData(Ender.Defender)]
    public void A_shot_is_ended_by_the_first_player_of_the_other_side_it_meets(Ender ender)
    {
        foreach (var side in new[] { MatchSide.Home, MatchSide.Away })
        {
            float sign = side == MatchSide.Home ? 1f : -1f;
            var other = side == MatchSide.Home ? MatchSide.Away : MatchSide.Home;
            var host = new HeadlessHost(new Engine(new EngineOptions { Seed = 5 }));
            // The shooter stands 0.3 m behind a ball that already moves at 9 m/s. The optional
            // defender, at 13.5, is 2.5 m ahead of it and so meets it before the keeper.
            var scenario = Scenario.Ball(new Vector3(sign * 11f, Pitch.PlacedBallHeight, 0f))
                .Moving(new Vector3(sign * 9f, 0f, 0f))
                .Player(side, 0, new Vector3(sign * 10.7f, 0f, 0.4f), yawDegrees: sign * 90f)
                .Keeper(other, new Vector3(sign * Pitch.KeeperSpotX, 0f, 0f), yawDegrees: -sign * 90f)
                .InPlay();
            if (ender == Ender.Defender) scenario.Player(other, 7, new Vector3(sign * 13.5f, 0f, 0f), yawDegrees: -sign * 90f);
            var world = scenario.Build(host.Engine);
            // No kick is played here, so slot 0 has to be entered as the ball's last player.
            world.AfterCreation(() => world.Ball.LastPlayer = world.Of(side).CauThu[0]);
            var statistics = host.Engine.CreateObject("statistics").AddComponent<MatchStatistics>();
            for (int i = 0; i < 90; i++) host.Step();

            var counts = statistics.Of(side);
            var ends = counts.ShotEnds;
            Assert.True(counts.Shots == 1, $"{side}: {counts.Shots} shots, {counts.Passes} passes");
            var seen = (ends.Keeper, ends.Defender, ends.Scored, ends.Out);
            // Comparing all four counters at once also fails a shot that is given a second ending.
            Assert.True((ender == Ender.Keeper ? (1, 0, 0, 0) : (0, 1, 0, 0)) == seen, $"{side}: keeper/defender/scored/out {seen}");
            Assert.Equal(1, counts.ShotKinds.Ground);
        }
    }
}
