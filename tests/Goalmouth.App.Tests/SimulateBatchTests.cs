/*
 * Covers the batch form of simulate at three levels. One test plays real matches through the
 * command and compares each with a single run of the same seed. Others summarise five hand-made
 * matches with SetSummary and lay them out with SimulateTable, and the last parses the seed range.
 * The hand-made matches start from SimulateJsonTests.HandMade, so the totals expected here depend
 * on the statistics set there.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Goalmouth.Game.scenes;

namespace Goalmouth.App.Tests;

/// <summary>simulate --seeds: many matches at once, each the match its single seeded run plays; the table sums them per set.</summary>
public class SimulateBatchTests
{
    [Fact]
    public void Each_match_of_a_batch_on_several_threads_is_the_match_its_single_seeded_run_plays()
    {
        using var data = new TempDataFolder();
        // Shared by the batch and the single runs, so that only the seed and job options differ
        // between them.
        string[] match = ["simulate", "--home", "0", "--away", "19", "--real-time", "0.3", "--json"];
        var batch = AppRun.Of(data.Path, [.. match, "--seeds", "4..5", "--jobs", "2"]);
        Assert.True(batch.ExitCode == ExitCodes.Success, batch.ToString());
        using var doc = JsonDocument.Parse(batch.Out);
        var matches = doc.RootElement.GetProperty("matches").EnumerateArray().ToArray();
        // Matches come out in seed order, whichever of the two jobs finishes first.
        Assert.Equal([4, 5], matches.Select(m => m.GetProperty("seed").GetInt32()));

        foreach (var m in matches)
        {
            var single = AppRun.Of(data.Path, [.. match, "--seed", m.GetProperty("seed").GetInt32().ToString()]);
            Assert.True(single.ExitCode == ExitCodes.Success, single.ToString());
            // Compares the JSON text itself, so field order, spacing and number format must agree
            // as well as the values.
            Assert.Equal(WithoutWallTime(single.Out.Trim()), WithoutWallTime(m.GetProperty("result").GetRawText()));
        }
        var set = doc.RootElement.GetProperty("sets").EnumerateArray().Single();
        Assert.Equal(("LIN-TAR-league", 2, 2), (set.GetProperty("name").GetString(), set.GetProperty("matches").GetInt32(), set.GetProperty("ended").GetInt32()));
    }

    /// <summary>
    /// The time a match took on the clock differs from run to run, so its number is replaced by a
    /// fixed mark; everything else must be identical.
    /// </summary>
    static string WithoutWallTime(string json) => Regex.Replace(json, "\"wallSeconds\"\\s*:\\s*[-+0-9.eE]+", "\"wallSeconds\":_");

    /// <summary>
    /// Both sets stand above Matches because static fields are initialised in textual order and
    /// Matches uses them.
    /// </summary>
    static readonly BatchSet Even = new("even", 0, 19, KnockOut: true, EvenlyMatched: true);
    static readonly BatchSet Uneven = new("uneven", 10, 2, KnockOut: false);

    /// <summary>
    /// The clubs are 0 and 19 even for matches of the uneven set, whose clubs are 10 and 2; a
    /// summary picks its matches by the set they carry, not by the clubs in the result.
    /// </summary>
    static MatchSimulationResult Result(int homeGoals, int awayGoals, int possession, MatchDecision decided, bool knockOut) =>
        SimulateJsonTests.HandMade(decided) with
        {
            Home = new ClubResult(0, "A", homeGoals, null),
            Away = new ClubResult(19, "B", awayGoals, null),
            HomePossessionPercent = possession,
            KnockOut = knockOut,
        };

    /// <summary>
    /// One of each case: an ordinary match, a lopsided one, one that did not end, one between
    /// uneven clubs, and one that faulted and so has an error text in place of a result.
    /// </summary>
    static readonly BatchMatch[] Matches =
    [
        new(Even, 1, Result(2, 1, 50, MatchDecision.Regulation, true), null),
        new(Even, 2, Result(1, 1, 70, MatchDecision.Shootout, true), null),
        new(Even, 3, SimulateJsonTests.HandMade(null, ended: false), null),
        new(Uneven, 1, Result(0, 3, 40, MatchDecision.Regulation, false), null),
        new(Uneven, 2, null, "InvalidOperationException: boom"),
    ];

    [Fact]
    public void A_set_counts_only_its_ended_matches_and_lists_every_other_and_every_lopsided_even_match()
    {
        var even = SetSummary.Of(Even, Matches);
        Assert.Equal((3, 2), (even.Matches, even.Ended));
        // Three goals and two goals over the 2 ended matches. The unfinished match also carries
        // 2-2 and 58% possession, which would move both means if it were counted.
        Assert.Equal(2.5, even.MeanGoals);
        Assert.Equal((50, 70, 60.0), (even.HomePossessionMin!.Value, even.HomePossessionMax!.Value, even.HomePossessionMean!.Value));
        Assert.Equal((1, 0, 1, 0), (even.Decisions["regulation"], even.Decisions["extraTime"], even.Decisions["shootout"], even.Decisions["draw"]));
        // Two ended matches, each with 9 + 5 shots and 4 + 1 corners (the hand-made statistics).
        Assert.Equal((28, 10, 8), (even.Totals["shots"], even.Totals["corners"], even.Totals["kickOffsAfterGoals"]));
        // Seed 1 at 50% is not listed; seed 2 at 70% is, with its score and red cards for a reader
        // to judge by.
        Assert.Equal(["seed 2: home possession 70% in 1-1, red cards 0/1", "seed 3: did not end: no play for 120 s"], even.Problems);

        var uneven = SetSummary.Of(Uneven, Matches);
        Assert.Equal((2, 1, 3.0), (uneven.Matches, uneven.Ended, uneven.MeanGoals!.Value));
        // Possession far from even is expected of uneven clubs.
        Assert.Equal(["seed 2: fault: InvalidOperationException: boom"], uneven.Problems);
    }

    [Fact]
    public void The_table_has_a_column_per_set_a_row_per_figure_and_then_the_problems()
    {
        var lines = SimulateTable.Format([SetSummary.Of(Even, Matches), SetSummary.Of(Uneven, Matches)]).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        string Row(string label) => Regex.Replace(lines.Single(l => l.StartsWith(label + " ", StringComparison.Ordinal))[label.Length..].Trim(), " +", " ");

        Assert.Equal("even uneven", Regex.Replace(lines[0].Trim(), " +", " "));
        Assert.Equal("2/3 1/2", Row("matches ended"));
        Assert.Equal("2.50 3.00", Row("mean goals"));
        // The uneven set is not a knock-out, so its cell is a dash rather than four zeros.
        Assert.Equal("1/0/1/0 -", Row("knock-outs: regulation/extra time/shoot-out/undecided"));
        Assert.Equal("60.0 (50-70) 40.0 (40-40)", Row("home possession % mean (min-max)"));
        // Each ended match has 1 + 2 yellow cards and 0 + 1 red: two matches give 6/2, one gives
        // 3/1.
        Assert.Equal("6/2 3/1", Row("cards yellow/red"));
        // Problems come last, each prefixed with its set's name because the sets share one list.
        Assert.Equal(
            ["even: seed 2: home possession 70% in 1-1, red cards 0/1", "even: seed 3: did not end: no play for 120 s", "uneven: seed 2: fault: InvalidOperationException: boom"],
            lines.TakeLast(3));
    }

    /// <summary>
    /// A single seed is written as a range with equal ends, and the minus of a negative first seed
    /// must not be taken for part of the separator.
    /// </summary>
    [Theory]
    [InlineData("1..30", 1, 30)]
    [InlineData("7..7", 7, 7)]
    [InlineData("-3..2", -3, 2)]
    public void Seeds_run_from_the_first_to_the_last_both_included(string text, int first, int last)
        => Assert.Equal((first, last), SimulateCommand.ParseSeeds(text));
}
