/*
 * Plays one career round on the saved game and reports it as text or JSON. Run opens the store,
 * makes sure a career exists, then hands the round to CareerRound.PlayNext, through WithProgress
 * when standard output is a terminal. The table is built only after that, because Table, Write and
 * ToJson read standings, gold and week counters back from the same store. The CareerRoundResult
 * supplies the rest of the report, and its NotEndedReason settles the exit code.
 */
using System.Globalization;
using System.Text.Json;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Storage;
using Spectre.Console;

namespace Goalmouth.App;

/// <summary>
/// "simulate --league" and "simulate --cup": the career's next league or cup round from the saved
/// game in the data folder, the user's match through the real match engine with the computer on
/// both sides, recorded with the round's simulated fixtures as a finished match is; prints what
/// was recorded and the table after it.
/// </summary>
public static class CareerSimulate
{
    /// <summary>Plays and records the round; <paramref name="club"/> starts a career when the saved game has none.</summary>
    public static int Run(AppRoot app, Competition competition, string? club, bool json)
    {
        ArgumentNullException.ThrowIfNull(app);
        // Stays open until Run returns, since the report reads from it after the round is played.
        using var store = DataDirectory.OpenPreferences(app.Options.DataDirectory);
        SavedCareer.Ensure(app, store, club);

        CareerRoundResult result;
        try
        {
            // The bar is drawn only on a terminal, so redirected output holds nothing but the
            // report.
            result = app.Console.OutIsTerminal
                ? WithProgress(app, store, competition, json)
                : CareerRound.PlayNext(app.SimulationContent, store, competition, app.Options.Seed, app.Log.Write);
        }
        catch (NoRoundToPlayException e)
        {
            // With no round left to play there is no result to report, so the message goes to
            // standard error and Run stops here.
            app.Console.Error.WriteLine(e.Message);
            return ExitCodes.Failure;
        }
        // Must come after PlayNext, or the standings would miss the round just recorded.
        var table = Table(app, store);
        if (json) app.Console.Out.WriteLine(ToJson(app, result, table, store));
        else Write(app.Console.Out, app, result, table, store);
        // A match that did not end still gets its report on standard output; the reason goes to
        // standard error, which keeps JSON output parsable.
        if (result.NotEndedReason != null) app.Console.Error.WriteLine("The match did not end: " + result.NotEndedReason + "; nothing was recorded.");
        return result.NotEndedReason == null ? ExitCodes.Success : ExitCodes.Failure;
    }

    static CareerRoundResult WithProgress(AppRoot app, IPreferenceStore store, Competition competition, bool json)
    {
        // In JSON mode the bar is drawn on standard error, so standard output carries only the
        // JSON document.
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(json ? app.Console.Error : app.Console.Out) });
        CareerRoundResult? result = null;
        console.Progress().Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn()).Start(ctx =>
        {
            var task = ctx.AddTask("match minute", maxValue: 90);
            result = CareerRound.PlayNext(app.SimulationContent, store, competition, app.Options.Seed, app.Log.Write, minute =>
            {
                // Play can run past 90, so the maximum grows first: minute 93 makes the bar 93 of
                // 93 instead of overflowing.
                if (minute > task.MaxValue) task.MaxValue = minute;
                task.Value = minute;
            });
            // Fills the bar whatever minute was reported last, or if none was.
            task.Value = task.MaxValue;
        });
        // Start runs the callback to its end before returning, so result is set here; an exception
        // from PlayNext passes through to the catch in Run.
        return result!;
    }

    /// <summary>One line of the league table.</summary>
    public sealed record TableRow(int Place, string Club, StandingRecord Record);

    /// <summary>The user's league in table order, as the calendar shows it.</summary>
    public static IReadOnlyList<TableRow> Table(AppRoot app, IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(app);
        int block = CompetitionWeeks.LeagueBlockOf(PreferenceKeys.TeamToPlay.Get(store));
        // Relies on AllClubs holding the leagues as consecutive blocks of equal size: block 2
        // skips the first two blocks and takes the next one.
        var clubs = app.SimulationContent.Clubs.AllClubs.Skip(block * ALLTem.ClubsPerBlock).Take(ALLTem.ClubsPerBlock).ToList();
        var rows = clubs.Select(c => (c.ten, Record: SeasonRecords.League(store, c.tenSave))).ToList();
        // Sorts rows in place by record; the places below are simply list positions plus one, so
        // clubs with equal records still get different places.
        ExchangeSort.TableOrder(rows, r => r.Record);
        return rows.Select((r, i) => new TableRow(i + 1, r.ten, r.Record)).ToList();
    }

    /// <summary>
    /// Records hold the tenSave key, while reports show ten. A key that matches no club is shown as
    /// it is.
    /// </summary>
    static string Name(AppRoot app, string tenSave) => app.SimulationContent.Clubs.AllClubs.FirstOrDefault(c => c.tenSave == tenSave)?.ten ?? tenSave;

    /// <summary>
    /// Cup weeks up to 3 are group rounds, 4 and 5 have their own names, and anything higher is the
    /// final: week 2 gives "cup group round 2", week 6 "cup final".
    /// </summary>
    static string Week(CareerRoundResult r) => r.Competition == Competition.League
        ? $"league round {r.Week}"
        : r.Week switch { <= 3 => $"cup group round {r.Week}", 4 => "cup quarter-finals", 5 => "cup semi-finals", _ => "cup final" };

    static void Write(TextWriter o, AppRoot app, CareerRoundResult r, IReadOnlyList<TableRow> table, IPreferenceStore store)
    {
        var rec = r.Record;
        o.WriteLine($"{Week(r)}: {Outcome(r.Outcome)}");
        // The record may be null or have no user match. The simulated notice below appears only
        // when UserPlayed is false, so an unfinished match is not reported as simulated.
        if (rec?.User is { } u)
        {
            string pens = u.GoalPen1 + u.GoalPen2 > 0 ? $" ({u.GoalPen1}-{u.GoalPen2} on penalties)" : "";
            // Team1 is the user's club wherever it plays, and the home club is printed first, so
            // an away match swaps the sides: Goal1 2 and Goal2 1 prints as 1-2.
            o.WriteLine(r.UserHome
                ? $"  {Name(app, u.Team1)} {u.Goal1}-{u.Goal2} {Name(app, u.Team2)}{pens}   (your club at home)"
                : $"  {Name(app, u.Team2)} {u.Goal2}-{u.Goal1} {Name(app, u.Team1)}{pens}   (your club away)");
            foreach (var s in u.Scorers1.Concat(u.Scorers2)) o.WriteLine($"    {s.Player.Ten} {s.Goals}");
        }
        else if (!r.UserPlayed) o.WriteLine("  your club has no match in this round: it was simulated whole");
        foreach (var f in rec?.Simulated ?? [])
        {
            o.WriteLine($"  {Name(app, f.Home)} {Score(f.HomeGoals, f.HomeKnockout)}-{Score(f.AwayGoals, f.AwayKnockout)} {Name(app, f.Away)}");
            var scorers = f.HomeScorers.Concat(f.AwayScorers).Select(s => $"{s.Player.Ten} {s.Goals}").ToList();
            if (scorers.Count > 0) o.WriteLine("    " + string.Join(", ", scorers));
        }
        // Champion has three states; null prints nothing about the title.
        if (r.Champion is bool champion) o.WriteLine(champion ? "Your club won the league." : "Your club did not win the league.");
        o.WriteLine($"Gold: {PreferenceKeys.Gold.Get(store).ToString("N0", CultureInfo.InvariantCulture)}; next league round {PreferenceKeys.WeekOfLeague.Get(store)}, next cup round {PreferenceKeys.WeekOfCup.Get(store)}");
        // The widths here must match those of the rows below (3, 28, four of 4, three of 5), or
        // the headings drift off their columns.
        o.WriteLine($"{"",3} {"Club",-28}{"P",4}{"W",4}{"D",4}{"L",4}{"GF",5}{"GA",5}{"Pts",5}");
        foreach (var t in table)
            o.WriteLine($"{t.Place,3} {t.Club,-28}{t.Record.Played,4}{t.Record.Win,4}{t.Record.Draw,4}{t.Record.Lose,4}{t.Record.GoalF,5}{t.Record.GoalA,5}{t.Record.DiemSo,5}");
    }

    /// <summary>
    /// Marks a side whose knockout value exceeds its goals: 1 goal with knockout 1.5 gives "1(P)",
    /// with knockout 1 just "1".
    /// </summary>
    static string Score(int goals, float knockout) => goals + (knockout > goals ? "(P)" : "");

    static string Outcome(RecordOutcome o) => o switch
    {
        RecordOutcome.Recorded => "recorded",
        RecordOutcome.AlreadyRecorded => "already recorded, nothing written",
        _ => "nothing recorded",
    };

    /// <summary>
    /// Kept in one static instance because the serializer caches its type metadata per options
    /// object.
    /// </summary>
    static readonly JsonSerializerOptions JsonOptions = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    static string ToJson(AppRoot app, CareerRoundResult r, IReadOnlyList<TableRow> table, IPreferenceStore store)
    {
        // Typed as object because the element type is anonymous; the serializer goes by the
        // runtime type and writes an array.
        static object Credits(IEnumerable<ScorerCredit> s) => s.Select(c => new { name = c.Player.Ten, number = c.Player.SoAo, goals = c.Goals });
        var rec = r.Record;
        // User figures are from the user's side even away from home, unlike the text report, so
        // readers need the home flag. Without a record, user is null and simulated is an empty
        // array.
        return JsonSerializer.Serialize(new
        {
            competition = r.Competition == Competition.League ? "league" : "cup",
            week = r.Week,
            outcome = r.Outcome switch { RecordOutcome.Recorded => "recorded", RecordOutcome.AlreadyRecorded => "alreadyRecorded", _ => "notRecorded" },
            notEndedReason = r.NotEndedReason,
            userPlayed = r.UserPlayed,
            user = rec?.User is { } u ? new
            {
                club = Name(app, u.Team1),
                opponent = Name(app, u.Team2),
                home = r.UserHome,
                goals = u.Goal1,
                goalsAgainst = u.Goal2,
                penalties = u.GoalPen1,
                penaltiesAgainst = u.GoalPen2,
                scorers = Credits(u.Scorers1),
                opponentScorers = Credits(u.Scorers2),
            } : null,
            simulated = (rec?.Simulated ?? []).Select(f => new
            {
                home = Name(app, f.Home),
                away = Name(app, f.Away),
                homeGoals = f.HomeGoals,
                awayGoals = f.AwayGoals,
                homeKnockout = f.HomeKnockout,
                awayKnockout = f.AwayKnockout,
                homeScorers = Credits(f.HomeScorers),
                awayScorers = Credits(f.AwayScorers),
            }),
            champion = r.Champion,
            gold = PreferenceKeys.Gold.Get(store),
            weekOfLeague = PreferenceKeys.WeekOfLeague.Get(store),
            weekOfCup = PreferenceKeys.WeekOfCup.Get(store),
            table = table.Select(t => new
            {
                place = t.Place,
                club = t.Club,
                played = t.Record.Played,
                won = t.Record.Win,
                drawn = t.Record.Draw,
                lost = t.Record.Lose,
                goalsFor = t.Record.GoalF,
                goalsAgainst = t.Record.GoalA,
                points = t.Record.DiemSo,
            }),
            frames = r.Frames,
        }, JsonOptions);
    }
}
