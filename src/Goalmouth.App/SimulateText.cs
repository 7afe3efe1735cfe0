/*
 * Prints one simulated match in two layouts, plain lines through WriteLines and console tables
 * through WriteTables. Both draw on the same score line, scorer text, statistics rows and footer,
 * so a change to one of those shows in both. Text from the match that reaches the console as
 * markup is escaped first, because square brackets would otherwise be read as style tags.
 */
using System.Globalization;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;
using Spectre.Console;

namespace Goalmouth.App;

/// <summary>A simulated match as text: plain lines into a file or pipe, tables on a terminal.</summary>
public static class SimulateText
{
    /// <summary>The score line: "Home 2 - 1 Away", with the shoot-out in brackets.</summary>
    public static string ScoreLine(MatchSimulationResult r)
    {
        string line = $"{r.Home.Name} {r.Home.Goals} - {r.Away.Goals} {r.Away.Name}";
        // Added only when both clubs have a shoot-out score, giving for instance " (4 - 3 on
        // penalties)" after a 2 - 2.
        if (r.Home.Shootout is int h && r.Away.Shootout is int a) line += $" ({h} - {a} on penalties)";
        return line;
    }

    static string ScorerText(MatchEvent g) => $"{g.Name} {g.At.Text}" + (g.OwnGoal ? " " + PausM.OwnGoalMark : "");

    /// <summary>
    /// Pairs each label with a function of result and side, so a caller fills the home and away
    /// columns from a single row definition. The order here is the printed order.
    /// </summary>
    static IEnumerable<(string Label, Func<MatchSimulationResult, MatchSide, string> Value)> Rows()
    {
        // Picks the side's statistics and then one number from them. Possession does not go
        // through it, as it is held on the result itself.
        string S(MatchSimulationResult r, MatchSide side, Func<SideStatistics, int> f)
            => f(side == MatchSide.Home ? r.HomeStatistics : r.AwayStatistics).ToString(CultureInfo.InvariantCulture);
        yield return ("Possession", (r, s) => (s == MatchSide.Home ? r.HomePossessionPercent : r.AwayPossessionPercent) + "%");
        yield return ("Shots", (r, s) => S(r, s, x => x.Shots));
        yield return ("Passes", (r, s) => S(r, s, x => x.Passes));
        yield return ("Passes completed", (r, s) => S(r, s, x => x.PassesCompleted));
        yield return ("Corners", (r, s) => S(r, s, x => x.Corners));
        yield return ("Throw-ins", (r, s) => S(r, s, x => x.ThrowIns));
        yield return ("Goal kicks", (r, s) => S(r, s, x => x.GoalKicks));
        yield return ("Free kicks", (r, s) => S(r, s, x => x.FreeKicks));
        yield return ("Penalties", (r, s) => S(r, s, x => x.Penalties));
        yield return ("Offsides", (r, s) => S(r, s, x => x.Offsides));
        yield return ("Fouls", (r, s) => S(r, s, x => x.Fouls));
        yield return ("Yellow cards", (r, s) => S(r, s, x => x.YellowCards));
        yield return ("Red cards", (r, s) => S(r, s, x => x.RedCards));
        yield return ("Substitutions", (r, s) => S(r, s, x => x.Substitutions));
        yield return ("Kick-offs", (r, s) => S(r, s, x => x.KickOffs));
    }

    /// <summary>
    /// The invariant culture keeps a point as decimal mark on every machine. A match without a
    /// decision reads "not decided", and the stall guard is mentioned only if it fired at least
    /// once.
    /// </summary>
    static string Footer(MatchSimulationResult r) => string.Create(CultureInfo.InvariantCulture,
        $"Decided by: {r.DecidedBy?.ToString() ?? "not decided"}; {r.InPlaySeconds:0} s in play, {r.Frames} frames, {r.WallSeconds:0.0} s wall time{(r.StallGuardFirings > 0 ? $"; the stall guard fired {r.StallGuardFirings} times" : "")}.");

    /// <summary>Plain lines: the score, the scorers per side, the statistics and a footer.</summary>
    public static void WriteLines(TextWriter output, MatchSimulationResult r)
    {
        output.WriteLine(ScoreLine(r));
        foreach (var side in new[] { MatchSide.Home, MatchSide.Away })
        {
            var goals = r.Scorers.Where(g => g.Side == side).Select(ScorerText).ToArray();
            // A club without goals gets no line at all, not an empty one.
            if (goals.Length > 0) output.WriteLine($"  {(side == MatchSide.Home ? r.Home.Name : r.Away.Name)}: {string.Join(", ", goals)}");
        }
        // Labels are padded on the right to 18 characters and values on the left to 8; the longest
        // label, "Passes completed", has 16, so the columns stay straight.
        foreach (var (label, value) in Rows())
            output.WriteLine($"{label,-18}{value(r, MatchSide.Home),8}{value(r, MatchSide.Away),8}");
        output.WriteLine(Footer(r));
    }

    /// <summary>The same as a rule, the scorers and a table, for a terminal.</summary>
    public static void WriteTables(IAnsiConsole console, MatchSimulationResult r)
    {
        console.Write(new Rule(Markup.Escape(ScoreLine(r))));
        // One line per goal in the order of the result, not grouped by club as in the plain lines.
        foreach (var g in r.Scorers)
            console.MarkupLine(Markup.Escape($"  {(g.Side == MatchSide.Home ? r.Home.Name : r.Away.Name)}: {ScorerText(g)}"));
        var table = new Table().AddColumn("").AddColumn(new TableColumn(Markup.Escape(r.Home.Name)).RightAligned())
            .AddColumn(new TableColumn(Markup.Escape(r.Away.Name)).RightAligned());
        // Rows are parsed as markup too, but need no escaping: they hold only fixed labels, digits
        // and a percent sign.
        foreach (var (label, value) in Rows()) table.AddRow(label, value(r, MatchSide.Home), value(r, MatchSide.Away));
        console.Write(table);
        console.WriteLine(Footer(r));
    }
}
