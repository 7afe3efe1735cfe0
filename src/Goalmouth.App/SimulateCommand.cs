using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Goalmouth.Game.content;
using Goalmouth.Game.scenes;
using Spectre.Console;

namespace Goalmouth.App;

/// <summary>
/// "simulate": a whole friendly of the real match engine headless, the computer on both sides,
/// under league or knock-out rules; prints the result, the scorers and the statistics, as text or
/// as one JSON object. A progress bar of the match minute shows on a terminal.
/// </summary>
public static class SimulateCommand
{
    /// <summary>The "simulate" command.</summary>
    public static Command Build()
    {
        var home = new Option<int>("--home") { Description = "Club list index of the home club (0-79).", Required = true };
        var away = new Option<int>("--away") { Description = "Club list index of the away club (0-79).", Required = true };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random source.", DefaultValueFactory = _ => 1 };
        var knockOut = new Option<bool>("--knockout") { Description = "Knock-out rules: a draw goes to extra time and a shoot-out." };
        var realTime = new Option<float?>("--real-time") { Description = "Minutes of game time the 90 match minutes take (default: the match screen's)." };
        var json = new Option<bool>("--json") { Description = "Print one JSON object instead of text." };
        var command = new Command("simulate", "Play a whole match headless, the computer on both sides, and print the result and statistics.")
        {
            home, away, seed, knockOut, realTime, json,
        };
        command.SetAction(r => Run(new MatchSimulationOptions(r.GetValue(home), r.GetValue(away), r.GetValue(seed), r.GetValue(knockOut), r.GetValue(realTime)),
            r.GetValue(json)));
        return command;
    }

    static int Run(MatchSimulationOptions options, bool json)
    {
        if (options.RealTimeMinutes is float minutes && !(minutes > 0f && float.IsFinite(minutes)))
        {
            Console.Error.WriteLine("--real-time must be a number of minutes above 0.");
            return 2;
        }
        MatchSimulationContent content;
        try { content = MatchSimulationContent.Load(WindowRunner.LocateContent()); }
        catch (Exception e) when (e is ContentException or DirectoryNotFoundException or IOException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        if (!MatchSimulation.IsClubPair(content, options.Home, options.Away, out string? refusal))
        {
            Console.Error.WriteLine(refusal + ".");
            return 2;
        }

        using var run = new MatchSimulation(content, options);
        var result = Console.IsOutputRedirected ? run.Run() : RunWithProgress(run, json);
        if (json) Console.WriteLine(ToJson(result));
        else if (Console.IsOutputRedirected) PrintText(result);
        else PrintTables(result);
        if (!result.Ended) Console.Error.WriteLine("The match did not end: " + result.NotEndedReason + ".");
        return result.Ended ? 0 : 1;
    }

    static MatchSimulationResult RunWithProgress(MatchSimulation run, bool json)
    {
        // With --json the object alone goes to standard output; the bar goes to the error stream.
        var console = json
            ? AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) })
            : AnsiConsole.Console;
        MatchSimulationResult? result = null;
        console.Progress().Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new ValueColumn())
            .Start(ctx =>
            {
                double length = run.Options.KnockOut ? 120 : 90;
                var task = ctx.AddTask("match minute", maxValue: length);
                result = run.Run(r =>
                {
                    if (r.Clock.timer > task.MaxValue) task.MaxValue = r.Clock.timer;
                    task.Value = r.Clock.timer;
                }, progressEveryFrames: 120);
                task.Value = task.MaxValue;
            });
        return result!;
    }

    sealed class ValueColumn : ProgressColumn
    {
        public override Spectre.Console.Rendering.IRenderable Render(Spectre.Console.Rendering.RenderOptions options, ProgressTask task, TimeSpan deltaTime)
            => new Text(((int)task.Value).ToString(CultureInfo.InvariantCulture) + "'");
    }

    /// <summary>The score line: "Home 2 - 1 Away", with the shoot-out in brackets.</summary>
    public static string ScoreLine(MatchSimulationResult r)
    {
        string line = $"{r.Home.Name} {r.Home.Goals} - {r.Away.Goals} {r.Away.Name}";
        if (r.Home.Shootout is int h && r.Away.Shootout is int a) line += $" ({h} - {a} on penalties)";
        return line;
    }

    static string ScorerText(ObservedGoal g) => $"{g.Name} {g.Minute}" + (g.OwnGoal ? " og" : "");

    static IEnumerable<(string Label, Func<MatchSimulationResult, MatchSide, string> Value)> Rows()
    {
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

    static string Footer(MatchSimulationResult r) => string.Create(CultureInfo.InvariantCulture,
        $"Decided by: {r.DecidedBy?.ToString() ?? "not decided"}; {r.InPlaySeconds:0} s in play, {r.Frames} frames, {r.WallSeconds:0.0} s wall time.");

    static void PrintText(MatchSimulationResult r)
    {
        Console.WriteLine(ScoreLine(r));
        foreach (var side in new[] { MatchSide.Home, MatchSide.Away })
        {
            var goals = r.Scorers.Where(g => g.Side == side).Select(ScorerText).ToArray();
            if (goals.Length > 0) Console.WriteLine($"  {(side == MatchSide.Home ? r.Home.Name : r.Away.Name)}: {string.Join(", ", goals)}");
        }
        foreach (var (label, value) in Rows())
            Console.WriteLine($"{label,-18}{value(r, MatchSide.Home),8}{value(r, MatchSide.Away),8}");
        Console.WriteLine(Footer(r));
    }

    static void PrintTables(MatchSimulationResult r)
    {
        AnsiConsole.Write(new Rule(Markup.Escape(ScoreLine(r))));
        foreach (var g in r.Scorers)
            AnsiConsole.MarkupLine(Markup.Escape($"  {(g.Side == MatchSide.Home ? r.Home.Name : r.Away.Name)}: {ScorerText(g)}"));
        var table = new Table().AddColumn("").AddColumn(new TableColumn(Markup.Escape(r.Home.Name)).RightAligned())
            .AddColumn(new TableColumn(Markup.Escape(r.Away.Name)).RightAligned());
        foreach (var (label, value) in Rows()) table.AddRow(label, value(r, MatchSide.Home), value(r, MatchSide.Away));
        AnsiConsole.Write(table);
        AnsiConsole.WriteLine(Footer(r));
    }

    static readonly JsonSerializerOptions JsonOptions = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The result as one JSON object.</summary>
    public static string ToJson(MatchSimulationResult r)
    {
        static object Side(SideStatistics s, int possession) => new
        {
            possessionPercent = possession,
            shots = s.Shots,
            passes = s.Passes,
            passesCompleted = s.PassesCompleted,
            corners = s.Corners,
            throwIns = s.ThrowIns,
            goalKicks = s.GoalKicks,
            freeKicks = s.FreeKicks,
            penalties = s.Penalties,
            offsides = s.Offsides,
            fouls = s.Fouls,
            yellowCards = s.YellowCards,
            redCards = s.RedCards,
            kickOffs = s.KickOffs,
            substitutions = s.Substitutions,
        };
        static object Club(ClubResult c) => new { index = c.Index, name = c.Name, goals = c.Goals, shootout = c.Shootout };
        string? decided = r.DecidedBy switch
        {
            MatchDecision.Regulation => "regulation",
            MatchDecision.ExtraTime => "extraTime",
            MatchDecision.Shootout => "shootout",
            MatchDecision.Draw => "draw",
            _ => null,
        };
        return JsonSerializer.Serialize(new
        {
            home = Club(r.Home),
            away = Club(r.Away),
            knockout = r.KnockOut,
            ended = r.Ended,
            notEndedReason = r.NotEndedReason,
            decidedBy = decided,
            scorers = r.Scorers.Select(g => new { side = g.Side == MatchSide.Home ? "home" : "away", name = g.Name, minute = g.Minute, ownGoal = g.OwnGoal }),
            stats = new
            {
                home = Side(r.HomeStatistics, r.HomePossessionPercent),
                away = Side(r.AwayStatistics, r.AwayPossessionPercent),
                inPlaySeconds = Math.Round(r.InPlaySeconds, 2),
                frames = r.Frames,
                kickOffsAfterGoals = r.KickOffsAfterGoals,
            },
            wallSeconds = Math.Round(r.WallSeconds, 3),
        }, JsonOptions);
    }
}
