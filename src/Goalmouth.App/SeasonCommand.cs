/*
 * Plays one career season without a window and reports it as text or JSON. The command's action
 * goes through CommandContext.Run to the private Run method, which opens the preference store,
 * makes sure it holds a career on the given club, and hands both store and seed to
 * CareerSeason.Play. The CareerSeasonResult that comes back is the only input of the two writers,
 * Write and ToJson, apart from a club name lookup and the elapsed time. The career must be in the
 * store before Play is called.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Storage;
using Spectre.Console;

namespace Goalmouth.App;

/// <summary>
/// "season": a whole career season headless, from the club's choice to the roll-over. Every
/// round the season menu would order is played: the user's league and cup matches through the
/// real match engine with the computer on the user's club, the other fixtures simulated, cup
/// rounds without the user recorded as the cup calendar's Auto does. Prints the final table, the
/// cup winner and the top scorers. A saved game with a career on the same club goes on from
/// where it is (a second season after a roll-over).
/// </summary>
public static class SeasonCommand
{
    /// <summary>The "season" command.</summary>
    public static Command Build(CommandContext context)
    {
        var club = ClubOption.Create("--club", "the career club");
        var seed = new Option<int>("--seed") { Description = "Seed of the season (each round gets its own from it).", DefaultValueFactory = _ => 1 };
        var json = new Option<bool>("--json") { Description = "Print one JSON object instead of text." };
        var command = new Command("season", "Play a whole career season headless and print the final table, the cup winner and the top scorers.")
        {
            club, seed, json,
        };
        // Read replaces just the three shared options, so Headless and Seed set here survive it.
        // The seed reaches the season later through app.Options.Seed.
        command.SetAction(r => context.Run(context.Read(r, new RunOptions(Headless: true, Seed: r.GetValue(seed))), app =>
            Run(app, r.GetValue(club)!, r.GetValue(json))));
        return command;
    }

    static int Run(AppRoot app, string club, bool json)
    {
        // Closed on leaving this method, which comes before CommandContext.Run disposes the app
        // root.
        using var store = DataDirectory.OpenPreferences(app.Options.DataDirectory);
        // An empty store gets a new career on the club. A store whose career is on another club
        // ends here with a UsageException, so the exit code is BadArguments and no round has been
        // played.
        SavedCareer.Ensure(app, store, club);

        // Started after the store and career are ready, so the reported time covers playing the
        // season and drawing the bar, not that preparation.
        var wall = Stopwatch.StartNew();
        CareerSeasonResult result;
        if (app.Console.OutIsTerminal)
        {
            // With --json the bar is drawn on standard error, which leaves the JSON object alone
            // on standard output. When output is redirected this branch is skipped and no bar is
            // drawn.
            var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(json ? app.Console.Error : app.Console.Out) });
            CareerSeasonResult? played = null;
            console.Progress().Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new RoundColumn()).Start(ctx =>
            {
                var task = ctx.AddTask("season", maxValue: CareerSeason.RoundsPerSeason);
                // The callback only moves the bar; the season is the same call with the same
                // content, store, seed and log as in the branch without a terminal.
                played = CareerSeason.Play(app.SimulationContent, store, app.Options.Seed, app.Log.Write, (n, round) =>
                {
                    task.Value = n;
                    task.Description = round.Competition == Competition.League ? $"league round {round.Week}" : $"cup round {round.Week}";
                });
            });
            // Start returns after its action has run to the end, so played is set by now; an
            // exception from Play leaves through Start and never reaches this line.
            result = played!;
        }
        else result = CareerSeason.Play(app.SimulationContent, store, app.Options.Seed, app.Log.Write);
        wall.Stop();

        // Maps the key the results use for a club (tenSave) to the name that is printed (ten).
        // ToDictionary throws on a repeated key, so tenSave must be unique among the clubs.
        var clubs = app.SimulationContent.Clubs.AllClubs.ToDictionary(c => c.tenSave, c => c.ten);
        // A key with no club is printed as it is instead of stopping the report after a whole
        // season has been played.
        string Name(string tenSave) => clubs.GetValueOrDefault(tenSave, tenSave);
        if (json) app.Console.Out.WriteLine(ToJson(result, Name, wall.Elapsed.TotalSeconds));
        else Write(app.Console.Out, result, Name, wall.Elapsed.TotalSeconds);
        return ExitCodes.Success;
    }

    /// <summary>
    /// Spectre keeps task values as doubles; the casts print them as whole rounds, so 3.0 shows as
    /// 3 before the slash.
    /// </summary>
    sealed class RoundColumn : ProgressColumn
    {
        public override Spectre.Console.Rendering.IRenderable Render(Spectre.Console.Rendering.RenderOptions options, ProgressTask task, TimeSpan deltaTime)
            => new Text(string.Create(CultureInfo.InvariantCulture, $"{(int)task.Value}/{(int)task.MaxValue}"));
    }

    static void Write(TextWriter o, CareerSeasonResult r, Func<string, string> name, double wallSeconds)
    {
        // Cup rounds are counted in the total even when the user's club had no match in them, so
        // this figure can be lower than the cup count on the next line.
        int cupGames = r.Rounds.Count(x => x.Competition == Competition.Cup && x.UserPlayed);
        o.WriteLine($"Season played: {r.Rounds.Count} rounds ({r.Rounds.Count(x => x.Competition == Competition.League)} league, "
            + $"{r.Rounds.Count(x => x.Competition == Competition.Cup)} cup; your club played {cupGames} cup matches)");
        // The widths here must match those of the rows below: 3, a space, 28, four columns of 4
        // and three of 5, which is 63 characters. A negative width aligns left.
        o.WriteLine($"{"",3} {"Club",-28}{"P",4}{"W",4}{"D",4}{"L",4}{"GF",5}{"GA",5}{"Pts",5}");
        for (int i = 0; i < r.Table.Count; i++)
        {
            // The rows are printed in the order Table holds them; nothing is sorted here, and the
            // place is just the index plus one.
            var (club, t) = r.Table[i];
            o.WriteLine($"{i + 1,3} {name(club),-28}{t.Played,4}{t.Win,4}{t.Draw,4}{t.Lose,4}{t.GoalF,5}{t.GoalA,5}{t.DiemSo,5}");
        }
        o.WriteLine($"Cup winner: {(r.CupWinner is { } w ? name(w) : "none (the cup did not finish)")}");
        o.WriteLine("Top scorers:");
        foreach (var (player, goals) in r.LeagueScorers.Take(10)) o.WriteLine($"  {player.Ten,-26}{goals,3}");
        o.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Week counters {r.WeeksBeforeRollOver.League}/{r.WeeksBeforeRollOver.Cup} at the end, {r.WeeksAfterRollOver.League}/{r.WeeksAfterRollOver.Cup} after the roll-over; {wallSeconds:0.0} s wall time."));
    }

    /// <summary>
    /// Kept in one static instance because System.Text.Json caches its type information per options
    /// object.
    /// </summary>
    static readonly JsonSerializerOptions JsonOptions = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>
    /// Fields without a value are written as null, not left out: score when the user has no match
    /// record in the round, penalties when both totals add up to 0 (4 and 3 give [4,3]), and
    /// cupWinner when there is none. The lists keep the result's order, with place counted from 1.
    /// </summary>
    static string ToJson(CareerSeasonResult r, Func<string, string> name, double wallSeconds) => JsonSerializer.Serialize(new
    {
        rounds = r.Rounds.Select(x => new
        {
            competition = x.Competition == Competition.League ? "league" : "cup",
            week = x.Week,
            userPlayed = x.UserPlayed,
            score = x.Record?.User is { } u ? new[] { u.Goal1, u.Goal2 } : null,
            penalties = x.Record?.User is { } p && p.GoalPen1 + p.GoalPen2 > 0 ? new[] { p.GoalPen1, p.GoalPen2 } : null,
        }),
        table = r.Table.Select((t, i) => new
        {
            place = i + 1,
            club = name(t.TenSave),
            played = t.Record.Played,
            won = t.Record.Win,
            drawn = t.Record.Draw,
            lost = t.Record.Lose,
            goalsFor = t.Record.GoalF,
            goalsAgainst = t.Record.GoalA,
            points = t.Record.DiemSo,
        }),
        cupWinner = r.CupWinner is { } w ? name(w) : null,
        topScorers = r.LeagueScorers.Take(10).Select(s => new { name = s.Player.Ten, number = s.Player.SoAo, goals = s.Goals }),
        weeksBeforeRollOver = new { league = r.WeeksBeforeRollOver.League, cup = r.WeeksBeforeRollOver.Cup },
        weeksAfterRollOver = new { league = r.WeeksAfterRollOver.League, cup = r.WeeksAfterRollOver.Cup },
        wallSeconds = Math.Round(wallSeconds, 1),
    }, JsonOptions);
}
