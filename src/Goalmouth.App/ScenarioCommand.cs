/*
 * Turns a scenario name into a windowed game run. CommandContext.Run validates the options and
 * opens the app root; the body then checks the name, starts a game, registers the scenarios on its
 * engine and loads the chosen scene.
 */
using System.CommandLine;
using Goalmouth.Game.scenes.Scenarios;

namespace Goalmouth.App;

/// <summary>"scenario NAME": one of the tests' named scenarios in the window, to watch it play.</summary>
public static class ScenarioCommand
{
    /// <summary>The "scenario" command.</summary>
    public static Command Build(CommandContext context)
    {
        var name = new Argument<string>("name") { Description = "The scenario: " + string.Join(", ", ScenarioCatalogue.Named.Keys) + "." };
        var command = new Command("scenario", "Show a named test scenario (the real ball and players) in a window.") { name };
        // Leaving out --headless makes the run a window run, so Validate refuses --frames below 1.
        var game = new GameRunOptions().AddTo(command, headless: false);
        command.SetAction(r => context.Run(game.Read(context, r), app =>
        {
            string chosen = r.GetValue(name) ?? "";
            if (!ScenarioCatalogue.Named.ContainsKey(chosen))
                throw new UsageException($"no scenario \"{chosen}\": the scenarios are {string.Join(", ", ScenarioCatalogue.Named.Keys)}.");
            // Disposed when the body returns, before CommandContext.Run disposes the app root.
            using var run = app.StartGame(SavedGame.None, "Goalmouth scenario " + chosen);
            ScenarioCatalogue.Register(run.Engine);
            return run.Run(e => e.LoadSceneNow(ScenarioCatalogue.SceneName(chosen)));
        }));
        return command;
    }
}
