/*
 * Turns hand-made results into JSON with SimulateJson, parses the text again and looks up the
 * fields by name. HandMade builds the result from Goal and Stats, and tests vary it through its
 * arguments or a with expression. GetProperty throws when a name is missing, so a renamed or
 * omitted field fails a test even where the expected value is null.
 */
using System.Text.Json;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;

namespace Goalmouth.App.Tests;

/// <summary>The JSON of one simulated match, from a result made by hand: every field where a reader looks for it.</summary>
public class SimulateJsonTests
{
    /// <summary>
    /// Other test classes build on this result too. SimulateBatchTests adds up its shots, corners,
    /// cards and kick-offs, and SimulateAnalysisTests takes Scorers[1] as the own goal, so changing
    /// a number or the order here changes their expectations. The two arguments are independent: a
    /// caller who wants an undecided match passes null and ended: false together.
    /// </summary>
    internal static MatchSimulationResult HandMade(MatchDecision? decided = MatchDecision.Shootout, bool ended = true) => new(
        Home: new ClubResult(3, "Skelgate Borough", 2, 4),
        Away: new ClubResult(21, "Juventud Ribadena", 2, 3),
        KnockOut: true,
        Ended: ended,
        NotEndedReason: ended ? null : "no play for 120 s",
        DecidedBy: decided,
        Scorers: [Goal(MatchSide.Away, "Merman", new MatchMinute(12, 0), ownGoal: false), Goal(MatchSide.Home, "Rudby", new MatchMinute(90, 2), ownGoal: true)],
        HomeStatistics: Stats(shots: 9, corners: 4, yellow: 1, red: 0),
        AwayStatistics: Stats(shots: 5, corners: 1, yellow: 2, red: 1),
        HomePossessionPercent: 58,
        InPlaySeconds: 1234.5678,
        Frames: 98765,
        KickOffsAfterGoals: 4,
        WallSeconds: 7.123456);

    /// <summary>
    /// Scorer records are components and cannot stand alone, so this engine exists only to create
    /// the templates they are attached to.
    /// </summary>
    static readonly Goalmouth.Platform.Hosting.Engine Records = new();

    /// <summary>
    /// Gives the name to both the template and the record's tenHT, then wraps the record in a goal
    /// event at the given minute.
    /// </summary>
    static MatchEvent Goal(MatchSide side, string name, MatchMinute at, bool ownGoal)
    {
        var record = Records.CreateTemplate(name).AddComponent<Goalmouth.Game.club.ChiSo>();
        record.tenHT = name;
        return new MatchEvent(MatchEventKind.Goal, side, record, at) { OwnGoal = ownGoal };
    }

    /// <summary>
    /// Some counts follow from the arguments: 9 shots and 4 corners give 109 passes, 69 completed
    /// and 15 throw-ins. The fixed ones are the same for both sides.
    /// </summary>
    static SideStatistics Stats(int shots, int corners, int yellow, int red) => new()
    {
        Shots = shots,
        Passes = 100 + shots,
        PassesCompleted = 60 + shots,
        Corners = corners,
        ThrowIns = 11 + corners,
        GoalKicks = 7,
        FreeKicks = 3,
        Penalties = 1,
        Offsides = 2,
        Fouls = 6,
        YellowCards = yellow,
        RedCards = red,
        KickOffs = 2,
        Substitutions = 3,
    };

    [Fact]
    public void A_result_has_the_clubs_the_decision_the_scorers_and_each_sides_statistics_where_readers_look()
    {
        using var doc = JsonDocument.Parse(SimulateJson.ToJson(HandMade()));
        var root = doc.RootElement;

        Assert.Equal((3, "Skelgate Borough", 2, 4), (root.GetProperty("home").GetProperty("index").GetInt32(), root.GetProperty("home").GetProperty("name").GetString(),
            root.GetProperty("home").GetProperty("goals").GetInt32(), root.GetProperty("home").GetProperty("shootout").GetInt32()));
        Assert.Equal((21, 3), (root.GetProperty("away").GetProperty("index").GetInt32(), root.GetProperty("away").GetProperty("shootout").GetInt32()));
        Assert.True(root.GetProperty("knockout").GetBoolean());
        Assert.True(root.GetProperty("ended").GetBoolean());
        // The field is present and null for a match that ended, not left out, so readers can look
        // it up without testing for it first.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("notEndedReason").ValueKind);
        Assert.Equal("shootout", root.GetProperty("decidedBy").GetString());

        // Added time stays apart from the minute: a goal at 90+2 is minute 90 and addedMinute 2,
        // not 92. The order is that of the result's scorers.
        var scorers = root.GetProperty("scorers").EnumerateArray().Select(g => (g.GetProperty("side").GetString(), g.GetProperty("name").GetString(),
            g.GetProperty("minute").GetInt32(), g.GetProperty("addedMinute").GetInt32(), g.GetProperty("ownGoal").GetBoolean())).ToArray();
        Assert.Equal([("away", "Merman", 12, 0, false), ("home", "Rudby", 90, 2, true)], scorers);

        var stats = root.GetProperty("stats");
        var home = stats.GetProperty("home");
        var away = stats.GetProperty("away");
        // Possession is the one figure derived for the away side; the others are each side's own.
        Assert.Equal((58, 42), (home.GetProperty("possessionPercent").GetInt32(), away.GetProperty("possessionPercent").GetInt32()));
        Assert.Equal((9, 5), (home.GetProperty("shots").GetInt32(), away.GetProperty("shots").GetInt32()));
        Assert.Equal((4, 1), (home.GetProperty("corners").GetInt32(), away.GetProperty("corners").GetInt32()));
        Assert.Equal((1, 2), (home.GetProperty("yellowCards").GetInt32(), away.GetProperty("yellowCards").GetInt32()));
        Assert.Equal((0, 1), (home.GetProperty("redCards").GetInt32(), away.GetProperty("redCards").GetInt32()));
        // Checks only that each name exists on both sides and holds a number; the values of a few
        // of them are compared above.
        string[] sideFields = ["possessionPercent", "shots", "passes", "passesCompleted", "corners", "throwIns", "goalKicks", "freeKicks",
            "penalties", "offsides", "fouls", "yellowCards", "redCards", "kickOffs", "substitutions"];
        foreach (var side in new[] { home, away })
            foreach (string field in sideFields)
                Assert.Equal(JsonValueKind.Number, side.GetProperty(field).ValueKind);

        // Seconds in play are rounded to two decimals, 1234.5678 to 1234.57, while the wall time
        // below keeps three, 7.123456 to 7.123.
        Assert.Equal(1234.57, stats.GetProperty("inPlaySeconds").GetDouble());
        Assert.Equal(98765, stats.GetProperty("frames").GetInt64());
        Assert.Equal(4, stats.GetProperty("kickOffsAfterGoals").GetInt32());
        Assert.Equal(7.123, root.GetProperty("wallSeconds").GetDouble());
    }

    /// <summary>
    /// The null row is the undecided match: decidedBy must then be JSON null, and the reason it did
    /// not end must be filled in.
    /// </summary>
    [Theory]
    [InlineData(MatchDecision.Regulation, "regulation")]
    [InlineData(MatchDecision.ExtraTime, "extraTime")]
    [InlineData(MatchDecision.Shootout, "shootout")]
    [InlineData(MatchDecision.Draw, "draw")]
    [InlineData(null, null)]
    public void Each_decision_has_its_own_name_and_an_undecided_match_has_none(MatchDecision? decision, string? name)
    {
        using var doc = JsonDocument.Parse(SimulateJson.ToJson(HandMade(decision, ended: decision != null)));
        var value = doc.RootElement.GetProperty("decidedBy");
        Assert.Equal(name, value.ValueKind == JsonValueKind.Null ? null : value.GetString());
        if (decision == null) Assert.Equal("no play for 120 s", doc.RootElement.GetProperty("notEndedReason").GetString());
    }

    [Fact]
    public void A_match_without_a_shoot_out_gives_null_shoot_out_goals_not_zero()
    {
        // HandMade gives the clubs 4 and 3 shoot-out goals whatever the decision, so both are
        // replaced by clubs that have none.
        var r = HandMade(MatchDecision.Regulation) with { Home = new ClubResult(0, "A", 1, null), Away = new ClubResult(1, "B", 0, null) };
        using var doc = JsonDocument.Parse(SimulateJson.ToJson(r));
        Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty("home").GetProperty("shootout").ValueKind);
        Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty("away").GetProperty("shootout").ValueKind);
    }
}
