/*
 * Boils a batch of matches down to one SetSummary per set, then prints the summaries as a text
 * table or as JSON. SetSummary.Of does the counting: matches that did not end count only towards
 * the number played and the problem lines, while means, totals and position counts come from ended
 * matches. The totals are held under string keys that Format and AnalysisRows look up by name, so
 * a key has to be changed in both places at once. A table row is a label with a function from
 * summary to cell text, run once per set, and a rate without a base shows "-".
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;

namespace Goalmouth.App;

/// <summary>What the matches of one batch set came to.</summary>
public sealed record SetSummary(BatchSet Set, int Matches, int Ended, double? MeanGoals, int? HomePossessionMin, int? HomePossessionMax,
    double? HomePossessionMean, IReadOnlyDictionary<string, int> Decisions, IReadOnlyDictionary<string, int> Totals, IReadOnlyList<string> Problems)
{
    /// <summary>The names of <see cref="Totals"/>, in table order.</summary>
    public static readonly IReadOnlyList<(string Key, string Label)> TotalRows =
    [
        ("throwIns", "throw-ins"), ("corners", "corners"), ("goalKicks", "goal kicks"), ("kickOffsAfterGoals", "kick-offs after goals"),
        ("shots", "shots"), ("fouls", "fouls"), ("yellowCards", "yellow cards"), ("redCards", "red cards"), ("offsides", "offsides"),
        ("freeKicks", "free kicks"), ("penalties", "penalties"),
    ];

    /// <summary>Goals in play by the scorer's position label (own goals included), in label order.</summary>
    public IReadOnlyDictionary<string, int> GoalsByPosition { get; init; } = new SortedDictionary<string, int>(StringComparer.Ordinal);
    /// <summary>Own goals by the scorer's position label, in label order.</summary>
    public IReadOnlyDictionary<string, int> OwnGoalsByPosition { get; init; } = new SortedDictionary<string, int>(StringComparer.Ordinal);
    /// <summary>Metres covered by all completed passes, summed.</summary>
    public double CompletedPassMetres { get; init; }
    /// <summary>Goals in play (own goals aside) by the starting label of the scorer's slot, in label order.</summary>
    public IReadOnlyDictionary<string, int> GoalsBySlot { get; init; } = new SortedDictionary<string, int>(StringComparer.Ordinal);
    /// <summary>Players who took part in play, by position label, in label order.</summary>
    public IReadOnlyDictionary<string, int> AppearancesByPosition { get; init; } = new SortedDictionary<string, int>(StringComparer.Ordinal);

    /// <summary>Flank pairs of position labels the table sets side by side, left first.</summary>
    public static readonly IReadOnlyList<(string Left, string Right)> FlankPairs = [("LB", "RB"), ("LWB", "RWB"), ("LM", "RM"), ("LW", "RW")];

    /// <summary>Home possession outside this band in a match of evenly matched clubs gets a line of its own.</summary>
    public const int EvenPossessionLow = 35, EvenPossessionHigh = 65;

    /// <summary>Sums up the matches of <paramref name="set"/> (those of other sets are ignored).</summary>
    public static SetSummary Of(BatchSet set, IEnumerable<BatchMatch> matches)
    {
        // Sorting by seed gives the problem lines a steady order whatever order the matches come
        // in. The array means the source is enumerated just once, although the matches are gone
        // through several times below.
        var mine = matches.Where(m => m.Set == set).OrderBy(m => m.Seed).ToArray();
        // Relies on an ended match having a result. Every figure below, apart from the count of
        // matches, is drawn from this array.
        var ended = mine.Where(m => m.Ended).Select(m => m.Result!).ToArray();
        // Holds at most one line per match, in seed order.
        var problems = new List<string>();
        foreach (var m in mine)
        {
            // The first cause that fits wins: a fault, then a match that did not end, then
            // lopsided possession. The fault has to be tested first because the later branches
            // read the result. The band includes its ends, so in an evenly matched set 35% and 65%
            // pass without a line while 34% and 66% get one.
            if (m.Fault != null) problems.Add($"seed {m.Seed}: fault: {m.Fault}");
            else if (!m.Ended) problems.Add($"seed {m.Seed}: did not end: {m.Result!.NotEndedReason}");
            else if (set.EvenlyMatched && m.Result!.HomePossessionPercent is < EvenPossessionLow or > EvenPossessionHigh)
                problems.Add($"seed {m.Seed}: home possession {m.Result.HomePossessionPercent}% in {m.Result.Home.Goals}-{m.Result.Away.Goals}, red cards {m.Result.HomeStatistics.RedCards}/{m.Result.AwayStatistics.RedCards}");
        }
        // Each of the four decisions gets an entry even when its count is 0, which lets the table
        // index them without a check. Only knock-out matches are counted, so a set without them
        // has four zeros. The keys are the names SimulateJson.Decision gives, and the table looks
        // them up by those same strings.
        var decisions = new[] { MatchDecision.Regulation, MatchDecision.ExtraTime, MatchDecision.Shootout, MatchDecision.Draw }
            .ToDictionary(d => SimulateJson.Decision(d)!, d => ended.Count(r => r.KnockOut && r.DecidedBy == d));
        // Adds one statistic over both clubs of every ended match: 7 corners at home and 4 away
        // put 11 into the total.
        int Sum(Func<SideStatistics, int> f) => ended.Sum(r => f(r.HomeStatistics) + f(r.AwayStatistics));
        // Reading a key that is missing here throws when the table computes the cell, and the JSON
        // prints these keys as they stand. Figures held per match, not per side, are summed
        // directly instead of through Sum. goalsLeft and goalsRight include own goals, but the two
        // slot counts leave them out. Goals on the centre flank go into neither side, so left plus
        // right can be less than the goals analysed. A wrong-way dive needs an actual dive: a
        // keeper who stayed in the centre is counted under shootOutKeeperStood instead.
        var totals = new Dictionary<string, int>
        {
            ["throwIns"] = Sum(s => s.ThrowIns),
            ["corners"] = Sum(s => s.Corners),
            ["goalKicks"] = Sum(s => s.GoalKicks),
            ["kickOffsAfterGoals"] = ended.Sum(r => r.KickOffsAfterGoals),
            ["shots"] = Sum(s => s.Shots),
            ["fouls"] = Sum(s => s.Fouls),
            ["yellowCards"] = Sum(s => s.YellowCards),
            ["redCards"] = Sum(s => s.RedCards),
            ["offsides"] = Sum(s => s.Offsides),
            ["freeKicks"] = Sum(s => s.FreeKicks),
            ["penalties"] = Sum(s => s.Penalties),
            ["passes"] = Sum(s => s.Passes),
            ["passesCompleted"] = Sum(s => s.PassesCompleted),
            ["passesIntercepted"] = Sum(s => s.PassesIntercepted),
            ["passesWonBack"] = Sum(s => s.PassesWonBack),
            ["passesOutOfPlay"] = Sum(s => s.PassesOutOfPlay),
            ["passesWithTarget"] = Sum(s => s.PassesWithTarget),
            ["passesToTarget"] = Sum(s => s.PassesToTarget),
            ["passesToOtherTeammate"] = Sum(s => s.PassesToOtherTeammate),
            ["passesGround"] = Sum(s => s.PassKinds.Ground),
            ["passesLofted"] = Sum(s => s.PassKinds.Lofted),
            ["passesHeaded"] = Sum(s => s.PassKinds.Header),
            ["shotsGround"] = Sum(s => s.ShotKinds.Ground),
            ["shotsLofted"] = Sum(s => s.ShotKinds.Lofted),
            ["shotsHeaded"] = Sum(s => s.ShotKinds.Header),
            ["shotsScored"] = Sum(s => s.ShotEnds.Scored),
            ["shotsKeeper"] = Sum(s => s.ShotEnds.Keeper),
            ["shotsDefender"] = Sum(s => s.ShotEnds.Defender),
            ["shotsTeammate"] = Sum(s => s.ShotEnds.Teammate),
            ["shotsFrame"] = Sum(s => s.ShotEnds.Frame),
            ["shotsOut"] = Sum(s => s.ShotEnds.Out),
            ["offsideSituations"] = Sum(s => s.OffsideSituations),
            ["attackersBeyondLine"] = Sum(s => s.AttackersBeyondLine),
            ["goals"] = ended.Sum(r => r.Home.Goals + r.Away.Goals),
            ["ownGoals"] = ended.Sum(r => r.Scorers.Count(g => g.OwnGoal)),
            ["goalsLeft"] = ended.Sum(r => r.GoalAnalyses.Count(g => g.Flank == Flank.Left)),
            ["goalsRight"] = ended.Sum(r => r.GoalAnalyses.Count(g => g.Flank == Flank.Right)),
            ["goalsSlotLeft"] = ended.Sum(r => r.GoalAnalyses.Count(g => !g.OwnGoal && g.SlotFlank == Flank.Left)),
            ["goalsSlotRight"] = ended.Sum(r => r.GoalAnalyses.Count(g => !g.OwnGoal && g.SlotFlank == Flank.Right)),
            ["shootOutKicks"] = ended.Sum(r => r.ShootOutKicks.Count),
            ["shootOutScored"] = ended.Sum(r => r.ShootOutKicks.Count(k => k.Scored)),
            ["shootOutSaved"] = ended.Sum(r => r.ShootOutKicks.Count(k => k.Saved)),
            ["shootOutDivesRightWay"] = ended.Sum(r => r.ShootOutKicks.Count(k => k.DivedTheRightWay)),
            ["shootOutDivesWrongWay"] = ended.Sum(r => r.ShootOutKicks.Count(k => k.Dive != GoalSide.Centre && !k.DivedTheRightWay)),
            ["shootOutKeeperStood"] = ended.Sum(r => r.ShootOutKicks.Count(k => k.Dive == GoalSide.Centre)),
            ["shootOutAimedLeft"] = ended.Sum(r => r.ShootOutKicks.Count(k => k.Aim == GoalSide.Left)),
            ["shootOutAimedCentre"] = ended.Sum(r => r.ShootOutKicks.Count(k => k.Aim == GoalSide.Centre)),
            ["shootOutAimedRight"] = ended.Sum(r => r.ShootOutKicks.Count(k => k.Aim == GoalSide.Right)),
            ["homeWins"] = ended.Count(r => r.Winner == MatchSide.Home),
            ["draws"] = ended.Count(r => r.Winner == null),
            ["awayWins"] = ended.Count(r => r.Winner == MatchSide.Away),
        };
        // Groups by the label of the goal itself, not of the slot, in ordinal order. Labels
        // without a goal are left out, so readers have to treat a missing label as zero.
        static SortedDictionary<string, int> ByPosition(IEnumerable<GoalAnalysis> goals) =>
            new(goals.GroupBy(g => g.Position).ToDictionary(g => g.Key, g => g.Count()), StringComparer.Ordinal);
        // Taken from ended matches only, so it is empty exactly when none ended.
        var possession = ended.Select(r => r.HomePossessionPercent).ToArray();
        // Min, Max and Average throw on an empty sequence of plain numbers, so a set in which
        // nothing ended gets null for them. With results of 2-1 and 0-0 the mean is (3 + 0) / 2 =
        // 1.5 goals.
        return new SetSummary(set, mine.Length, ended.Length,
            ended.Length == 0 ? null : ended.Average(r => (double)(r.Home.Goals + r.Away.Goals)),
            possession.Length == 0 ? null : possession.Min(), possession.Length == 0 ? null : possession.Max(),
            possession.Length == 0 ? null : possession.Average(), decisions, totals, problems)
        {
            // An own goal by a "CB" raises that label both here and in OwnGoalsByPosition, but is
            // filtered out of GoalsBySlot. The position and slot counts therefore need not add up
            // to the same number.
            GoalsByPosition = ByPosition(ended.SelectMany(r => r.GoalAnalyses)),
            OwnGoalsByPosition = ByPosition(ended.SelectMany(r => r.GoalAnalyses).Where(g => g.OwnGoal)),
            GoalsBySlot = new SortedDictionary<string, int>(ended.SelectMany(r => r.GoalAnalyses).Where(g => !g.OwnGoal).GroupBy(g => g.SlotPosition)
                .ToDictionary(g => g.Key, g => g.Count()), StringComparer.Ordinal),
            CompletedPassMetres = ended.Sum(r => r.HomeStatistics.CompletedPassMetres + r.AwayStatistics.CompletedPassMetres),
            AppearancesByPosition = new SortedDictionary<string, int>(ended.SelectMany(r => r.Appearances).GroupBy(a => a.Position)
                .ToDictionary(g => g.Key, g => g.Count()), StringComparer.Ordinal),
        };
    }
}

/// <summary>A batch of simulated matches as a table (a column per set) or as JSON.</summary>
public static class SimulateTable
{
    /// <summary>
    /// Cells are padded to this width but not cut, so a longer set name or cell pushes the rest of
    /// its line to the right.
    /// </summary>
    const int ColumnWidth = 17;

    /// <summary>
    /// The table: how many matches ended, mean goals, how knock-outs were decided, home
    /// possession, and the totals of restarts and incidents; then one line per problem.
    /// </summary>
    public static string Format(IReadOnlyList<SetSummary> sets)
    {
        ArgumentNullException.ThrowIfNull(sets);
        var inv = CultureInfo.InvariantCulture;
        // The functions are only stored here and run when the lines are written. The knock-out row
        // shows "-" for a set without knock-out rules or without ended matches, so that four zeros
        // are not read as a finding. Possession reads like "51.3 (38-64)".
        var rows = new List<(string Label, Func<SetSummary, string> Cell)>
        {
            ("matches ended", s => $"{s.Ended}/{s.Matches}"),
            ("mean goals", s => s.MeanGoals is double g ? g.ToString("0.00", inv) : "-"),
            ("knock-outs: regulation/extra time/shoot-out/undecided", s => !s.Set.KnockOut || s.Ended == 0 ? "-"
                : $"{s.Decisions["regulation"]}/{s.Decisions["extraTime"]}/{s.Decisions["shootout"]}/{s.Decisions["draw"]}"),
            ("home possession % mean (min-max)", s => s.HomePossessionMean is double p ? string.Create(inv, $"{p:0.0} ({s.HomePossessionMin}-{s.HomePossessionMax})") : "-"),
        };
        // Adds one row per listed total, in the order of TotalRows. Each pass has its own key, so
        // the stored functions do not end up sharing the last one.
        foreach (var (key, label) in SetSummary.TotalRows)
        {
            // Red cards have no row of their own because the yellow card row carries both numbers.
            if (key == "redCards") continue;
            // 31 yellow and 2 red cards print as "31/2", under a label that replaces the one in
            // TotalRows.
            if (key == "yellowCards") rows.Add(("cards yellow/red", s => $"{s.Totals["yellowCards"]}/{s.Totals["redCards"]}"));
            else rows.Add((label, s => s.Totals[key].ToString(inv)));
        }
        // Must come before the width is measured, as some of these labels are longer than the ones
        // above.
        rows.AddRange(AnalysisRows(inv));
        // The four fixed rows are always present, so Max has something to work on even with no
        // sets.
        int width = rows.Max(r => r.Label.Length);
        var text = new StringBuilder();
        // The heading leaves the label column blank and uses the same gaps as the rows below,
        // which keeps names and cells aligned.
        text.Append(new string(' ', width)).Append("  ").AppendJoin("  ", sets.Select(s => s.Set.Name.PadLeft(ColumnWidth))).AppendLine();
        foreach (var (label, cell) in rows)
            text.Append(label.PadRight(width)).Append("  ").AppendJoin("  ", sets.Select(s => cell(s).PadLeft(ColumnWidth))).AppendLine();
        // Problems follow the table in the order of the sets, each with its set's name in front,
        // since the lines of different sets are no longer in columns.
        foreach (var s in sets)
            foreach (var problem in s.Problems) text.Append(s.Set.Name).Append(": ").AppendLine(problem);
        return text.ToString();
    }

    // Shares and rates over the set: how passes ended, offsides, own goals, the flanks, shoot-out kicks and who won.
    static IEnumerable<(string Label, Func<SetSummary, string> Cell)> AnalysisRows(CultureInfo inv)
    {
        // Multiplying by 100.0 makes the division a floating-point one: 7 of 9 gives "77.8%",
        // where whole numbers would drop the fraction. A whole of 0 gives "-".
        static string Share(int part, int whole, CultureInfo inv) => whole == 0 ? "-" : (part * 100.0 / whole).ToString("0.0", inv) + "%";
        // Divides by ended matches because the totals come from those alone; 9 offsides in 4 ended
        // matches give "2.25".
        string PerMatch(SetSummary s, string key) => s.Ended == 0 ? "-" : ((double)s.Totals[key] / s.Ended).ToString("0.00", inv);
        // Adds up the three listed ways a pass fails and does not subtract completed passes from
        // all passes, so a pass counted in none of the groups stays out of the base.
        int Failed(SetSummary s) => s.Totals["passesIntercepted"] + s.Totals["passesWonBack"] + s.Totals["passesOutOfPlay"];
        yield return ("passes completed/intercepted/won back/out", s => $"{s.Totals["passesCompleted"]}/{s.Totals["passesIntercepted"]}/{s.Totals["passesWonBack"]}/{s.Totals["passesOutOfPlay"]}");
        // The base here is all passes, unlike the next row, which uses only the failed ones.
        yield return ("pass completion (of passes)", s => Share(s.Totals["passesCompleted"], s.Totals["passes"], inv));
        // With 30 intercepted, 10 won back and 20 out of play, the base is 60 and the cell
        // "50.0%".
        yield return ("interceptions (of passes not completed)", s => Share(s.Totals["passesIntercepted"], Failed(s), inv));
        // The last number is the base the first two belong to, not a third outcome.
        yield return ("passes with a target: to it/to another teammate/of", s => $"{s.Totals["passesToTarget"]}/{s.Totals["passesToOtherTeammate"]}/{s.Totals["passesWithTarget"]}");
        yield return ("passes ground/lofted/headed", s => $"{s.Totals["passesGround"]}/{s.Totals["passesLofted"]}/{s.Totals["passesHeaded"]}");
        yield return ("shots ground/lofted/headed", s => $"{s.Totals["shotsGround"]}/{s.Totals["shotsLofted"]}/{s.Totals["shotsHeaded"]}");
        yield return ("shots ended goal/keeper/defender/teammate/frame/out", s => $"{s.Totals["shotsScored"]}/{s.Totals["shotsKeeper"]}/{s.Totals["shotsDefender"]}/{s.Totals["shotsTeammate"]}/{s.Totals["shotsFrame"]}/{s.Totals["shotsOut"]}");
        // The division is in floating point, which would print a non-number for no passes instead
        // of failing, hence the check. 1234.5 metres over 100 passes give "12.3".
        yield return ("completed pass mean metres", s => s.Totals["passesCompleted"] == 0 ? "-" : (s.CompletedPassMetres / s.Totals["passesCompleted"]).ToString("0.0", inv));
        yield return ("offsides per match", s => PerMatch(s, "offsides"));
        yield return ("passes with attackers offside per match", s => PerMatch(s, "offsideSituations"));
        // Shows the counts and then the share, as in "3/40 7.5%".
        yield return ("own goals (of goals)", s => $"{s.Totals["ownGoals"]}/{s.Totals["goals"]} " + Share(s.Totals["ownGoals"], s.Totals["goals"], inv));
        // The third number sums all remaining labels, so the three together make up all own goals
        // in the summary.
        yield return ("own goals by CB/GK/other", s => $"{Count(s.OwnGoalsByPosition, "CB")}/{Count(s.OwnGoalsByPosition, "GK")}/{s.OwnGoalsByPosition.Where(p => p.Key is not ("CB" or "GK")).Sum(p => p.Value)}");
        yield return ("goals left/right flank", s => $"{s.Totals["goalsLeft"]}/{s.Totals["goalsRight"]}");
        yield return ("goals from left/right slots (own goals aside)", s => $"{s.Totals["goalsSlotLeft"]}/{s.Totals["goalsSlotRight"]}");
        // A loop of its own, so that all slot rows stand together ahead of the rows by position.
        foreach (var (left, right) in SetSummary.FlankPairs)
            yield return ($"goals from slots {left}/{right}", s => $"{Count(s.GoalsBySlot, left)}/{Count(s.GoalsBySlot, right)}");
        foreach (var (left, right) in SetSummary.FlankPairs)
        {
            // Own goals are included here, unlike in the slot rows above, so the two can differ
            // for the same pair of labels.
            yield return ($"goals {left}/{right}", s => $"{Count(s.GoalsByPosition, left)}/{Count(s.GoalsByPosition, right)}");
            yield return ($"goals per 100 appearances {left}/{right}", s => $"{PerHundred(s, left, inv)}/{PerHundred(s, right, inv)}");
        }
        yield return ("shoot-out kicks scored/saved/of", s => $"{s.Totals["shootOutScored"]}/{s.Totals["shootOutSaved"]}/{s.Totals["shootOutKicks"]}");
        yield return ("shoot-out keeper dived right way/wrong way/stood", s => $"{s.Totals["shootOutDivesRightWay"]}/{s.Totals["shootOutDivesWrongWay"]}/{s.Totals["shootOutKeeperStood"]}");
        yield return ("shoot-out kicks aimed keeper's left/centre/right", s => $"{s.Totals["shootOutAimedLeft"]}/{s.Totals["shootOutAimedCentre"]}/{s.Totals["shootOutAimedRight"]}");
        yield return ("shoot-out conversion", s => Share(s.Totals["shootOutScored"], s.Totals["shootOutKicks"], inv));
        yield return ("wins home/draw/away", s => $"{s.Totals["homeWins"]}/{s.Totals["draws"]}/{s.Totals["awayWins"]}");
    }

    /// <summary>
    /// Labels that did not occur are missing from the dictionaries, and this reads them as 0 where
    /// the indexer would throw.
    /// </summary>
    static int Count(IReadOnlyDictionary<string, int> byPosition, string position) => byPosition.TryGetValue(position, out int n) ? n : 0;

    // Goals a position scored per hundred appearances of it, "-" when it never played.
    static string PerHundred(SetSummary s, string position, CultureInfo inv)
    {
        // Counts entries of both clubs over all ended matches, the same matches the goals come
        // from.
        int played = Count(s.AppearancesByPosition, position);
        // 4 goals in 80 appearances give "5.0". Own goals count among the goals here.
        return played == 0 ? "-" : (Count(s.GoalsByPosition, position) * 100.0 / played).ToString("0.0", inv);
    }

    /// <summary>One line per match: set, seed and the score line (or why there is none).</summary>
    public static string Lines(IEnumerable<BatchMatch> matches) => string.Concat(matches.Select(m =>
        $"{m.Set.Name} seed {m.Seed}: " + (m.Result is { } r ? SimulateText.ScoreLine(r) + (r.Ended ? "" : $" (did not end: {r.NotEndedReason})") : "fault: " + m.Fault) + Environment.NewLine));

    /// <summary>The batch as one JSON object: a summary per set and every match's result in the single-match shape.</summary>
    public static string ToJson(IReadOnlyList<SetSummary> sets, IReadOnlyList<BatchMatch> matches) => JsonSerializer.Serialize(new
    {
        sets = sets.Select(s => new
        {
            name = s.Set.Name,
            home = s.Set.Home,
            away = s.Set.Away,
            knockout = s.Set.KnockOut,
            matches = s.Matches,
            ended = s.Ended,
            meanGoals = s.MeanGoals is double g ? Math.Round(g, 3) : (double?)null,
            homePossessionPercent = new { mean = s.HomePossessionMean is double p ? Math.Round(p, 2) : (double?)null, min = s.HomePossessionMin, max = s.HomePossessionMax },
            decidedBy = s.Set.KnockOut ? s.Decisions : null,
            totals = s.Totals,
            goalsByPosition = s.GoalsByPosition,
            ownGoalsByPosition = s.OwnGoalsByPosition,
            appearancesByPosition = s.AppearancesByPosition,
            goalsBySlot = s.GoalsBySlot,
            completedPassMetres = Math.Round(s.CompletedPassMetres, 1),
            problems = s.Problems,
        }),
        matches = matches.Select(m => new
        {
            set = m.Set.Name,
            seed = m.Seed,
            fault = m.Fault,
            result = m.Result is null ? null : SimulateJson.Shape(m.Result),
        }),
    }, SimulateJson.EmbeddingOptions);
}
