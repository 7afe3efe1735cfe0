using System.CommandLine;
using Goalmouth.Game.scenes;

namespace Goalmouth.App;

/// <summary>
/// "trace": the start of a seeded headless match as hash lines, one every few physics steps (each
/// body's state, the match flags and the random source), so that two runs of the program can be
/// compared step by step and the first difference named.
/// </summary>
public static class TraceCommand
{
    /// <summary>The "trace" command.</summary>
    public static Command Build(CommandContext context)
    {
        var home = ClubOption.Create("--home", "the home club", required: true);
        var away = ClubOption.Create("--away", "the away club", required: true);
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random source.", DefaultValueFactory = _ => 1 };
        var steps = new Option<int>("--steps") { Description = "Physics steps to play.", DefaultValueFactory = _ => 3000 };
        var every = new Option<int>("--every") { Description = "Physics steps between two lines.", DefaultValueFactory = _ => 50 };
        var command = new Command("trace", "Play the start of a match headless and print a hash line of its state every few physics steps.")
        {
            home, away, seed, steps, every,
        };
        command.SetAction(r => context.Run(context.Read(r, new RunOptions(Headless: true, Seed: r.GetValue(seed))), app =>
        {
            int stepCount = r.GetValue(steps), everySteps = r.GetValue(every);
            if (stepCount < 1) throw new UsageException($"--steps must be 1 or more, not {stepCount}.");
            if (everySteps < 1) throw new UsageException($"--every must be 1 or more, not {everySteps}.");
            var (h, a) = app.Clubs.ResolvePair(r.GetValue(home)!, "--home", r.GetValue(away)!, "--away");
            using var run = app.Simulate(new MatchSimulationOptions(h.Index, a.Index, r.GetValue(seed)));
            foreach (var line in MatchTrace.Lines(run, stepCount, everySteps)) app.Console.Out.WriteLine(line);
            return ExitCodes.Success;
        }));
        return command;
    }
}
