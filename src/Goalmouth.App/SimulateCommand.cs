using System.CommandLine;
using System.Globalization;
using Goalmouth.Game.scenes;
using Spectre.Console;

namespace Goalmouth.App;

/// <summary>
/// "simulate": a whole friendly of the real match engine headless, the computer on both sides,
/// under league or knock-out rules; prints the result, the scorers and the statistics, as text or
/// as one JSON object. A progress bar of the match minute shows on a terminal (on standard error
/// with --json).
/// </summary>
public static class SimulateCommand
{
    /// <summary>The "simulate" command.</summary>
    public static Command Build(CommandContext context)
    {
        var home = ClubOption.Create("--home", "the home club");
        var away = ClubOption.Create("--away", "the away club");
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random source.", DefaultValueFactory = _ => 1 };
        var knockOut = new Option<bool>("--knockout") { Description = "Knock-out rules: a draw goes to extra time and a shoot-out." };
        var realTime = new Option<float?>("--real-time") { Description = "Minutes of game time the 90 match minutes take (default: the match screen's)." };
        var json = new Option<bool>("--json") { Description = "Print one JSON object instead of text." };
        var command = new Command("simulate", "Play a whole match headless, the computer on both sides, and print the result and statistics.")
        {
            home, away, seed, knockOut, realTime, json,
        };
        command.SetAction(r => context.Run(context.Read(r, new RunOptions(Headless: true, Seed: r.GetValue(seed))), app =>
        {
            float? minutes = r.GetValue(realTime);
            if (minutes is float m && !(m > 0f && float.IsFinite(m))) throw new UsageException($"--real-time must be a number of minutes above 0, not {m.ToString(CultureInfo.InvariantCulture)}.");
            var (h, a) = app.Clubs.ResolvePair(r.GetValue(home)!, "--home", r.GetValue(away)!, "--away");
            return RunOne(app, new MatchSimulationOptions(h.Index, a.Index, r.GetValue(seed), r.GetValue(knockOut), minutes), r.GetValue(json));
        }));
        return command;
    }

    static int RunOne(AppRoot app, MatchSimulationOptions options, bool json)
    {
        var console = app.Console;
        using var run = app.Simulate(options);
        var result = console.OutIsTerminal ? RunWithProgress(run, ProgressConsole(console, json)) : run.Run();
        if (json) console.Out.WriteLine(SimulateJson.ToJson(result));
        else if (console.OutIsTerminal) SimulateText.WriteTables(AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(console.Out) }), result);
        else SimulateText.WriteLines(console.Out, result);
        if (!result.Ended) console.Error.WriteLine("The match did not end: " + result.NotEndedReason + ".");
        return result.Ended ? ExitCodes.Success : ExitCodes.Failure;
    }

    // With --json the object alone goes to standard output; the bar goes to the error stream.
    static IAnsiConsole ProgressConsole(AppConsole console, bool json) =>
        AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(json ? console.Error : console.Out) });

    static MatchSimulationResult RunWithProgress(MatchSimulation run, IAnsiConsole console)
    {
        MatchSimulationResult? result = null;
        console.Progress().Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new MinuteColumn())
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

    sealed class MinuteColumn : ProgressColumn
    {
        public override Spectre.Console.Rendering.IRenderable Render(Spectre.Console.Rendering.RenderOptions options, ProgressTask task, TimeSpan deltaTime)
            => new Text(((int)task.Value).ToString(CultureInfo.InvariantCulture) + "'");
    }
}
