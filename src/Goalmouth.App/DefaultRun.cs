using System.CommandLine;
using Goalmouth.Game.scenes;

namespace Goalmouth.App;

/// <summary>
/// The program without a command: the game, in a window or with --headless for a number of frames.
/// The saved game in the data folder (or --data-dir) is opened, every scene of the game's scene
/// list is registered and the main menu comes first.
/// </summary>
public static class DefaultRun
{
    /// <summary>Adds the top-level run's options and action to the root command.</summary>
    public static void Configure(RootCommand root, CommandContext context)
    {
        var game = new GameRunOptions().AddTo(root);
        root.SetAction(result => context.Run(game.Read(context, result), app =>
        {
            using var run = app.StartGame(SavedGame.Open);
            // Prepared once the window is open, so its loading screen shows the steps.
            int code = run.Run(e =>
            {
                run.ShowLoading("Loading the clubs", 0.1f);
                var content = GameSceneContent.Load(app.Content);
                GameScenes.Register(e, content);
                run.ShowLoading("Opening the menu", 0.8f);
                e.LoadSceneNow(GameScenes.First(content));
                run.ShowLoading("Ready", 1f);
            });
            if (app.Options.Headless) app.Console.Out.WriteLine($"frames: {run.Host.FramesRun}; scene: {run.Engine.ActiveScene}");
            return code;
        }));
    }
}
