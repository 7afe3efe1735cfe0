using System.CommandLine;
using Goalmouth.Platform.Hosting;

namespace Goalmouth.App;

/// <summary>The command line: the game in a window by default; headless runs and tools as commands.</summary>
public static class CommandLineApp
{
    public static RootCommand Build()
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window (fixed 1/60 s frames, as fast as the CPU allows)." };
        var frames = new Option<int?>("--frames") { Description = "Run this many frames, then exit." };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random source.", DefaultValueFactory = _ => 1 };
        var screenshot = new Option<FileInfo?>("--screenshot") { Description = "Save a PNG screenshot after the last frame (window only)." };
        var dataDir = new Option<DirectoryInfo?>("--data-dir") { Description = "Folder of the saved game (default: $XDG_DATA_HOME/goalmouth or ~/.local/share/goalmouth)." };

        var root = new RootCommand("Goalmouth: an eleven-a-side football game with a club career.")
        {
            headless, frames, seed, screenshot, dataDir,
        };
        root.Add(WatchCommand.Watch());
        root.Add(WatchCommand.Train());
        root.Add(PlayCommand.Build());
        root.Subcommands.Add(GalleryCommand.Build());
        root.Subcommands.Add(SimulateCommand.Build());
        root.Subcommands.Add(BenchCommand.Build());
        root.SetAction(result =>
        {
            var options = new RunOptions(
                Headless: result.GetValue(headless),
                Frames: result.GetValue(frames),
                Seed: result.GetValue(seed),
                ScreenshotPath: result.GetValue(screenshot)?.FullName,
                DataDirectory: result.GetValue(dataDir)?.FullName);
            return options.Headless ? RunHeadless(options) : WindowRunner.Run(options);
        });
        return root;
    }

    static int RunHeadless(RunOptions options)
    {
        if (options.ScreenshotPath != null)
        {
            Console.Error.WriteLine("--screenshot needs the window; leave out --headless.");
            return 2;
        }
        int frames = options.Frames ?? 600;
        if (frames < 0)
        {
            Console.Error.WriteLine("--frames must be 0 or more.");
            return 2;
        }
        var engine = new Engine(new EngineOptions { Seed = options.Seed, LogSink = Console.Error.WriteLine });
        engine.RegisterScene(EmptyScene.Name, EmptyScene.Build);
        engine.LoadSceneNow(EmptyScene.Name);
        var host = new HeadlessHost(engine);
        host.Run(frames);
        Console.WriteLine($"frames: {host.FramesRun}");
        return 0;
    }
}

/// <summary>What one run of the program was asked to do.</summary>
public sealed record RunOptions(bool Headless, int? Frames, int Seed, string? ScreenshotPath, string? DataDirectory);

/// <summary>A scene with nothing in it, for headless smoke runs.</summary>
static class EmptyScene
{
    public const string Name = "empty";
    public static void Build(Engine engine) { }
}
