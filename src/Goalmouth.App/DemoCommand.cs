using System.CommandLine;

namespace Goalmouth.App;

/// <summary>"demo": the engine's demo scene in the window (the lit pitch, a lettered kit box, a UI panel).</summary>
public static class DemoCommand
{
    /// <summary>The "demo" command.</summary>
    public static Command Build(CommandContext context)
    {
        var command = new Command("demo", "Show the engine's demo scene in a window.");
        var game = new GameRunOptions().AddTo(command, headless: false);
        command.SetAction(r => context.Run(game.Read(context, r), app =>
        {
            using var run = app.StartGame(SavedGame.None);
            run.Engine.RegisterScene(DemoScene.Name, e => DemoScene.Build(e, app.Content.Root));
            return run.Run(e => e.LoadSceneNow(DemoScene.Name));
        }));
        return command;
    }
}
