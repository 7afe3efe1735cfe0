using System.CommandLine;
using Goalmouth.Game.content;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Platform.Desktop;
using Goalmouth.Platform.Hosting;

namespace Goalmouth.App;

/// <summary>`gallery`: the character bodies in a window, lettered and posed; optionally a screenshot of frame N.</summary>
public static class GalleryCommand
{
    public static Command Build()
    {
        var frames = new Option<int?>("--frames") { Description = "Run this many frames, then exit." };
        var screenshot = new Option<FileInfo?>("--screenshot") { Description = "Save a PNG screenshot after the last frame." };
        var command = new Command("gallery", "Show the player, goalkeeper and official bodies in their kits.") { frames, screenshot };
        command.SetAction(result => Run(result.GetValue(frames), result.GetValue(screenshot)?.FullName));
        return command;
    }

    static int Run(int? frames, string? screenshotPath)
    {
        if (frames is < 1)
        {
            Console.Error.WriteLine("--frames must be 1 or more.");
            return 2;
        }
        ContentLoader content;
        try { content = ContentLoader.FromDefaultRoot(); }
        catch (Exception e) when (e is ContentException or DirectoryNotFoundException or IOException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        var host = new DesktopHost(new DesktopHostOptions
        {
            Title = "Goalmouth: bodies",
            ContentRoot = content.Root,
            Frames = frames,
            ScreenshotPath = screenshotPath,
        });
        var engine = new Engine(new EngineOptions { LogSink = Console.Error.WriteLine, RethrowExceptions = false });
        engine.RegisterScene(BodyGallery.SceneName, e => BodyGallery.Build(e, content, DemoScene.PitchTexture(1024, 768)));
        int code = host.Run(engine, e => e.LoadSceneNow(BodyGallery.SceneName));
        if (code == 0 && screenshotPath != null) Console.WriteLine($"screenshot: {screenshotPath}");
        return code;
    }
}
