using System.CommandLine;

namespace Goalmouth.App;

/// <summary>
/// The program without a command: the game in a window (the demo scene until the menus exist),
/// or with --headless the engine loop on an empty scene for a number of frames. Either way the
/// saved game in the data folder (or --data-dir) is opened.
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
            if (app.Options.Headless)
            {
                run.Engine.RegisterScene(EmptyScene.Name, EmptyScene.Build);
                int code = run.Run(e => e.LoadSceneNow(EmptyScene.Name));
                app.Console.Out.WriteLine($"frames: {run.Host.FramesRun}");
                return code;
            }
            run.Engine.RegisterScene(DemoScene.Name, e => DemoScene.Build(e, app.Content.Root));
            return run.Run(e => e.LoadSceneNow(DemoScene.Name));
        }));
    }

    /// <summary>A scene with nothing in it, for headless smoke runs.</summary>
    static class EmptyScene
    {
        public const string Name = "empty";
        public static void Build(Platform.Hosting.Engine engine) { }
    }
}
