using Goalmouth.Game.match;
using Goalmouth.Game.scenes;

namespace Goalmouth.Game.Tests.Simulation;

/// <summary>
/// Seeded whole matches of the real match scene, the computer on both sides, run to their end on
/// the headless loop with every exception rethrown.
/// </summary>
public class WholeMatchTests
{
    static readonly Lazy<MatchSimulationContent> content = new(() => MatchSimulationContent.Load());

    static MatchSimulationResult Play(int home, int away, int seed, bool knockOut)
    {
        using var run = new MatchSimulation(content.Value, new MatchSimulationOptions(home, away, seed, knockOut));
        var result = run.Run();
        Assert.True(result.Ended, result.NotEndedReason);
        Assert.Empty(run.Engine.CaughtExceptions);
        // The interstitial is set up when the scene starts and again for the second half.
        Assert.Equal(2, run.Engine.Log.Lines.Count(l => l == "Start QC"));
        return result;
    }

    static void AssertSane(MatchSimulationResult r)
    {
        Assert.Equal(100, r.HomePossessionPercent + r.AwayPossessionPercent);
        Assert.InRange(r.HomePossessionPercent, 0, 100);
        foreach (var s in new[] { r.HomeStatistics, r.AwayStatistics })
        {
            Assert.InRange(s.PassesCompleted, 0, s.Passes);
            // Every pass is settled one way, bar one still rolling at the end.
            Assert.InRange(s.Passes - s.PassesCompleted - s.PassesIntercepted - s.PassesWonBack - s.PassesOutOfPlay, 0, 1);
            Assert.InRange(s.AttackersBeyondLine, s.OffsideSituations, 10 * s.OffsideSituations);
            Assert.InRange(s.PassesToTarget + s.PassesToOtherTeammate, 0, Math.Min(s.PassesCompleted, s.PassesWithTarget));
            Assert.Equal(s.Passes, s.PassKinds.Ground + s.PassKinds.Lofted + s.PassKinds.Header);
            Assert.Equal(s.Shots, s.ShotKinds.Ground + s.ShotKinds.Lofted + s.ShotKinds.Header);
            // Every shot is ended one way, bar one still under way at the end.
            var ends = s.ShotEnds;
            Assert.InRange(s.Shots - (ends.Scored + ends.Keeper + ends.Defender + ends.Teammate + ends.Frame + ends.Out), 0, 1);
            Assert.True(s.Shots >= 0 && s.RedCards <= s.YellowCards);
        }
        Assert.Equal(r.Home.Goals + r.Away.Goals, r.Scorers.Count);
        Assert.Equal(r.Home.Goals, r.Scorers.Count(g => g.Side == MatchSide.Home));
        Assert.Equal(r.Scorers.Select(g => (g.Side, g.OwnGoal, g.Player?.vitri ?? "")), r.GoalAnalyses.Select(g => (g.Side, g.OwnGoal, g.Position)));
        Assert.All(r.GoalAnalyses, g => Assert.NotNull(g.LastTouch));
        // Every scorer filled a slot that someone started in.
        Assert.DoesNotContain(r.GoalAnalyses, g => g.SlotPosition == "");
        Assert.Equal(((r.Home.Shootout ?? 0) + (r.Away.Shootout ?? 0)), r.ShootOutKicks.Count(k => k.Scored));
        Assert.DoesNotContain(r.ShootOutKicks, k => k.Scored && k.Saved);
        // Eleven a side took part, each once, every one with his label.
        foreach (var side in new[] { MatchSide.Home, MatchSide.Away })
            Assert.InRange(r.Appearances.Count(a => a.Side == side), 11, 11 + (side == MatchSide.Home ? r.HomeStatistics : r.AwayStatistics).Substitutions);
        Assert.DoesNotContain(r.Appearances, a => a.Position == "");
        Assert.True(r.InPlaySeconds > 0 && r.Frames > 0);
        Assert.True(r.KickOffsAfterGoals <= r.Home.Goals + r.Away.Goals);
    }

    [Theory]
    [InlineData(0, 21, 7)]
    [InlineData(40, 3, 11)]
    public void A_league_match_ends_after_ninety_minutes_whatever_the_score(int home, int away, int seed)
    {
        var r = Play(home, away, seed, knockOut: false);
        AssertSane(r);
        Assert.Null(r.Home.Shootout);
        Assert.Equal(r.Home.Goals == r.Away.Goals ? MatchDecision.Draw : MatchDecision.Regulation, r.DecidedBy);
        foreach (var g in r.Scorers)
        {
            Assert.InRange(g.At.Minute, 1, 90);
            if (g.At.AddedMinute > 0) Assert.Contains(g.At.Minute, new[] { 45, 90 });
        }
    }

    [Theory]
    [InlineData(5, 6, 3)]
    [InlineData(60, 61, 19)]
    public void A_knock_out_match_always_has_a_winner(int home, int away, int seed)
    {
        var r = Play(home, away, seed, knockOut: true);
        AssertSane(r);
        Assert.NotNull(r.Winner);
        Assert.NotEqual(MatchDecision.Draw, r.DecidedBy);
        if (r.DecidedBy == MatchDecision.Shootout)
        {
            Assert.Equal(r.Home.Goals, r.Away.Goals);
            Assert.NotEqual(r.Home.Shootout, r.Away.Shootout);
        }
    }
}
