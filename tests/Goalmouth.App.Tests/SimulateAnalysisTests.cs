/*
 * Feeds hand-made match results to SetSummary and SimulateTable, and one of them to SimulateJson,
 * and checks the figures worked out from them. Stats, Goal and Match build the results from a few
 * numbers, deriving the other fields by simple formulas so that expected values can be worked out
 * on paper. Both tests read the same Matches array, so changing a number there or in a helper
 * changes expectations in both.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;

namespace Goalmouth.App.Tests;

/// <summary>How passes ended, offsides, goals by position and flank, shoot-out kicks and winners, in a batch's table and a match's JSON.</summary>
public class SimulateAnalysisTests
{
    /// <summary>
    /// Declared above Matches because static fields are initialised in textual order; below it, the
    /// matches would be built with a null set.
    /// </summary>
    static readonly BatchSet Set = new("set", 0, 19, KnockOut: true, EvenlyMatched: true);

    /// <summary>
    /// Derives the remaining counts from six numbers. Stats(30, 10, 2, 8, 1, 3) gives 50 passes,
    /// 375 metres, 4 attackers beyond the line, 40 passes with a target, 15 to it and 6 to another
    /// teammate, 48 on the ground and 2 lofted. The divisions are integer ones, so completed counts
    /// that are multiples of 10 keep them exact.
    /// </summary>
    static SideStatistics Stats(int completed, int intercepted, int wonBack, int outOfPlay, int offsides, int situations) => new()
    {
        Passes = completed + intercepted + wonBack + outOfPlay,
        PassesCompleted = completed,
        PassesIntercepted = intercepted,
        PassesWonBack = wonBack,
        PassesOutOfPlay = outOfPlay,
        CompletedPassMetres = completed * 12.5,
        Offsides = offsides,
        OffsideSituations = situations,
        AttackersBeyondLine = situations + 1,
        PassesWithTarget = completed + intercepted,
        PassesToTarget = completed / 2,
        PassesToOtherTeammate = completed / 5,
        PassKinds = { Ground = completed + intercepted + outOfPlay, Lofted = wonBack },
        ShotKinds = { Ground = 2, Lofted = 1, Header = offsides },
        ShotEnds = { Scored = 1, Keeper = 1, Defender = offsides, Frame = situations },
    };

    /// <summary>
    /// The position is where the scorer belongs and the slot is where he was playing; without a
    /// slot the two are the same. The last touch is the scorer's own and the one before it is an
    /// away CM's, whichever side scores.
    /// </summary>
    static GoalAnalysis Goal(MatchSide side, string position, bool ownGoal = false, string? slot = null) =>
        new(side, ownGoal, position, new BallTouch(side, "Last", position), new BallTouch(MatchSide.Away, "Before", "CM"),
            slot ?? position, MatchStatistics.FlankOf(slot ?? position));

    /// <summary>
    /// Shoot-out goals decide the kind of match: a null homePens makes it end in regulation,
    /// anything else in a shoot-out.
    /// </summary>
    static MatchSimulationResult Match(int home, int away, int? homePens, int? awayPens, GoalAnalysis[] goals, ShootOutKickAnalysis[] kicks,
        SideStatistics homeStats, SideStatistics awayStats)
    {
        var hand = SimulateJsonTests.HandMade(homePens == null ? MatchDecision.Regulation : MatchDecision.Shootout);
        // Scorers gets one copy of the hand-made own goal for each own goal in the list and
        // nothing for the other goals; Take(0) only supplies an empty sequence of the right type.
        // The appearances are the same in each match, so three matches add up to 6 for LB, 3 each
        // for RB, LW and RW, and none for LM or RM.
        return hand with
        {
            Home = new ClubResult(0, "A", home, homePens),
            Away = new ClubResult(19, "B", away, awayPens),
            Scorers = hand.Scorers.Take(0).Concat(goals.Where(g => g.OwnGoal).Select(g => hand.Scorers[1])).ToArray(),
            HomeStatistics = homeStats,
            AwayStatistics = awayStats,
            HomePossessionPercent = 50,
            GoalAnalyses = goals,
            ShootOutKicks = kicks,
            Appearances = [.. Enumerable.Repeat(new Appearance(MatchSide.Home, "LB"), 1), new Appearance(MatchSide.Away, "LB"),
                new Appearance(MatchSide.Home, "RB"), new Appearance(MatchSide.Home, "LW"), new Appearance(MatchSide.Away, "RW")],
        };
    }

    /// <summary>
    /// A 2-1 home win, a 0-0 that the home side wins 3-2 on kicks, and a 0-1 away win. The seven
    /// kicks agree with that 3-2: the home side scores all three of its own, the away side two of
    /// four.
    /// </summary>
    static readonly BatchMatch[] Matches =
    [
        new(Set, 1, Match(2, 1, null, null, [Goal(MatchSide.Home, "LW", slot: "RW"), Goal(MatchSide.Home, "RB"), Goal(MatchSide.Away, "CB", ownGoal: true)], [],
            Stats(30, 10, 2, 8, 1, 3), Stats(20, 15, 0, 5, 0, 1)), null),
        new(Set, 2, Match(0, 0, 3, 2,  [],
            [new(MatchSide.Home, true, false, GoalSide.Left, GoalSide.Right), new(MatchSide.Away, false, true, GoalSide.Left, GoalSide.Left),
             new(MatchSide.Home, true, false), new(MatchSide.Away, false, false, GoalSide.Right, GoalSide.Centre),
             new(MatchSide.Home, true, false, GoalSide.Right, GoalSide.Left), new(MatchSide.Away, true, false), new(MatchSide.Away, true, false, GoalSide.Centre, GoalSide.Right)],
            Stats(10, 5, 0, 5, 0, 0), Stats(0, 0, 0, 0, 1, 2)), null),
        new(Set, 3, Match(0, 1, null, null, [Goal(MatchSide.Away, "LB")], [], Stats(0, 0, 0, 0, 0, 0), Stats(0, 0, 0, 0, 0, 0)), null),
    ];

    [Fact]
    public void The_table_shares_out_how_passes_ended_offsides_own_goals_the_flanks_shoot_out_kicks_and_the_winners()
    {
        var lines = SimulateTable.Format([SetSummary.Of(Set, Matches)]).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Finds the one line that starts with the label and a space, cuts the label off and
        // squeezes the column padding to single spaces. Single throws when a row is missing or
        // appears twice.
        string Row(string label) => Regex.Replace(lines.Single(l => l.StartsWith(label + " ", StringComparison.Ordinal))[label.Length..].Trim(), " +", " ");

        // Sums over both sides of all three matches. Intercepted passes, for example, are 10 + 15
        // + 5 = 30, and situations are 3 + 1 + 2 = 6, or 2.00 a match. Goals per 100 appearances
        // go by position, not slot: the LW who scored from the RW slot counts as 1 in 3 for LW. A
        // position with no appearances shows a dash instead of a division by zero. A keeper whose
        // dive is Centre counts as having stood, even when the kick goes right.
        var expected = new (string Label, string Cell)[]
        {
            ("passes completed/intercepted/won back/out", "60/30/2/18"),
            ("pass completion (of passes)", "54.5%"),          // 60 of 110
            ("interceptions (of passes not completed)", "60.0%"), // 30 of 50
            ("completed pass mean metres", "12.5"),
            ("offsides per match", "0.67"),                  // 2 in 3 matches
            ("passes with attackers offside per match", "2.00"),
            ("own goals (of goals)", "1/4 25.0%"),
            ("own goals by CB/GK/other", "1/0/0"),
            ("goals left/right flank", "2/1"),               // LW and LB on the left, RB on the right
            ("goals from left/right slots (own goals aside)", "1/2"), // the LW came on in the RW's slot
            ("goals from slots LB/RB", "1/1"),
            ("goals from slots LW/RW", "0/1"),
            ("goals LB/RB", "1/1"),
            ("goals LW/RW", "1/0"),
            ("passes with a target: to it/to another teammate/of", "30/12/90"), // 15+10+5, 6+4+2 of 40+35+15
            ("passes ground/lofted/headed", "108/2/0"),
            ("shots ended goal/keeper/defender/teammate/frame/out", "6/6/2/0/6/0"),
            ("goals per 100 appearances LB/RB", "16.7/33.3"), // 1 in 6 and 1 in 3
            ("goals per 100 appearances LW/RW", "33.3/0.0"),
            ("goals per 100 appearances LM/RM", "-/-"),
            ("shoot-out kicks scored/saved/of", "5/1/7"),
            ("shoot-out keeper dived right way/wrong way/stood", "1/3/3"),
            ("shoot-out kicks aimed keeper's left/centre/right", "2/3/2"),
            ("shoot-out conversion", "71.4%"),
            ("wins home/draw/away", "2/0/1"),                // the shoot-out decides match 2
        };
        // Each failure names its row and the cell found there, since a bare comparison inside the
        // loop would not say which label was wrong.
        foreach (var (label, cell) in expected) Assert.True(cell == Row(label), $"{label}: {Row(label)}");
    }

    [Fact]
    public void A_match_in_json_lists_how_passes_ended_each_goal_with_its_last_two_touches_and_each_shoot_out_kick()
    {
        // The first match has no shoot-out, so one kick is put in to give the list an entry; the
        // decision and the score stay as they were.
        using var doc = JsonDocument.Parse(SimulateJson.ToJson(Matches[0].Result! with { ShootOutKicks = [new(MatchSide.Away, false, true, GoalSide.Left, GoalSide.Centre)] }));
        var stats = doc.RootElement.GetProperty("stats");
        var home = stats.GetProperty("home");
        // 375 metres is 30 completed passes at 12.5 each, and 4 attackers is the 3 situations plus
        // one.
        Assert.Equal((30, 10, 2, 8, 375.0, 3, 4), (home.GetProperty("passesCompleted").GetInt32(), home.GetProperty("passesIntercepted").GetInt32(),
            home.GetProperty("passesWonBack").GetInt32(), home.GetProperty("passesOutOfPlay").GetInt32(), home.GetProperty("completedPassMetres").GetDouble(),
            home.GetProperty("offsideSituations").GetInt32(), home.GetProperty("attackersBeyondLine").GetInt32()));

        var goals = stats.GetProperty("goals").EnumerateArray().ToArray();
        Assert.Equal([("home", "LW", "left", false), ("home", "RB", "right", false), ("away", "CB", "centre", true)],
            goals.Select(g => (g.GetProperty("side").GetString(), g.GetProperty("position").GetString(), g.GetProperty("flank").GetString(), g.GetProperty("ownGoal").GetBoolean())));
        // The first goal keeps two flanks apart: left from the scorer's position LW, right from
        // the RW slot he filled.
        Assert.Equal(("RW", "right"), (goals[0].GetProperty("slotPosition").GetString(), goals[0].GetProperty("slotFlank").GetString()));
        // The touches are listed newest first.
        Assert.Equal([("home", "Last", "LW"), ("away", "Before", "CM")],
            goals[0].GetProperty("lastTouches").EnumerateArray().Select(t => (t.GetProperty("side").GetString(), t.GetProperty("name").GetString(), t.GetProperty("position").GetString())));

        var kick = stats.GetProperty("shootOutKicks").EnumerateArray().Single();
        Assert.Equal(("away", false, true, "left", "centre"), (kick.GetProperty("side").GetString(), kick.GetProperty("scored").GetBoolean(), kick.GetProperty("saved").GetBoolean(),
            kick.GetProperty("dive").GetString(), kick.GetProperty("aim").GetString()));

        // From 30 completed and 10 intercepted: 40 with a target, 30 / 2 = 15 to it, 30 / 5 = 6 to
        // another teammate.
        Assert.Equal((40, 15, 6), (home.GetProperty("passesWithTarget").GetInt32(), home.GetProperty("passesToTarget").GetInt32(), home.GetProperty("passesToOtherTeammate").GetInt32()));
        Assert.Equal((48, 2, 0), (home.GetProperty("passKinds").GetProperty("ground").GetInt32(), home.GetProperty("passKinds").GetProperty("lofted").GetInt32(), home.GetProperty("passKinds").GetProperty("header").GetInt32()));
        var ends = home.GetProperty("shotEnds");
        // Defender takes the 1 offside and frame the 3 situations given to Stats; out was never
        // set and is still written, as 0.
        Assert.Equal((1, 1, 1, 3, 0), (ends.GetProperty("scored").GetInt32(), ends.GetProperty("keeper").GetInt32(), ends.GetProperty("defender").GetInt32(), ends.GetProperty("frame").GetInt32(), ends.GetProperty("out").GetInt32()));
        var appearances = stats.GetProperty("appearances");
        // The match lists the home positions as LB, RB, LW, so this order shows that the JSON
        // sorts them by name.
        Assert.Equal(["LB", "LW", "RB"], appearances.GetProperty("home").EnumerateObject().Select(p => p.Name));
        Assert.Equal(1, appearances.GetProperty("away").GetProperty("RW").GetInt32());
    }
}
