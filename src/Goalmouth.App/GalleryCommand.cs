using System.CommandLine;
using Goalmouth.Game.players.Bodies;

namespace Goalmouth.App;

/// <summary>"gallery": the character bodies in a window, lettered and posed; optionally a screenshot of the last frame.</summary>
public static class GalleryCommand
{
    /// <summary>The "gallery" command.</summary>
    public static Command Build(CommandContext context)
    {
        var command = new Command("gallery", "Show the player, goalkeeper and official bodies in their kits.");
        var game = new GameRunOptions().AddTo(command, headless: false);
        command.SetAction(r => context.Run(game.Read(context, r), app =>
        {
            using var run = app.StartGame(SavedGame.None, "Goalmouth: bodies");
            run.Engine.RegisterScene(BodyGallery.SceneName, e => BodyGallery.Build(e, app.Content, DemoScene.PitchTexture(1024, 768)));
            return run.Run(e => e.LoadSceneNow(BodyGallery.SceneName));
        }));
        return command;
    }
}
