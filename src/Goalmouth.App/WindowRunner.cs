using Goalmouth.Platform.Desktop;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Services;

namespace Goalmouth.App;

/// <summary>
/// Opens the game window. Until the menus exist it shows the demo scene. With --frames it stops
/// after that many frames; with --screenshot it saves the last one. The environment variable
/// GOALMOUTH_FRAME_TIMES names a CSV file for per-frame timings (a summary is printed at the end).
/// </summary>
public static class WindowRunner
{
    /// <param name="options">What the run was asked to do.</param>
    /// <param name="prepareScene">Builds what a scene needs and registers it, returning its name; none shows the demo scene.</param>
    /// <param name="store">The preference store; an in-memory one when not given.</param>
    public static int Run(RunOptions options, Func<Engine, string, string>? prepareScene = null, Goalmouth.Platform.Storage.IPreferenceStore? store = null)
    {
        if (options.Frames is < 1)
        {
            Console.Error.WriteLine("--frames must be 1 or more in the window.");
            return 2;
        }
        string? content = LocateContent();
        var host = new DesktopHost(new DesktopHostOptions
        {
            ContentRoot = content,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            FrameTimesPath = Environment.GetEnvironmentVariable("GOALMOUTH_FRAME_TIMES") is { Length: > 0 } path ? Path.GetFullPath(path) : null,
        });
        var log = new Action<string>(Console.Error.WriteLine);
        var services = new PlatformServices
        {
            Lifetime = host.Lifetime,
            Browser = new SystemBrowserLauncher(log),
            Application = new ApplicationInfo(ApplicationInfo.DefaultPackageIdentifier),
            Network = new NetworkReachabilitySetting(new SystemNetworkReachability(log: log)),
            Display = host.Display,
            Screenshot = host.Screenshots,
            Advertising = new FakeAdvertisingClient(new FakeAdOptions()),
        };
        var engine = new Engine(new EngineOptions { Seed = options.Seed, LogSink = log, RethrowExceptions = false, Services = services, Store = store });
        string sceneName = DemoScene.Name;
        if (prepareScene == null) engine.RegisterScene(DemoScene.Name, e => DemoScene.Build(e, content));
        else sceneName = prepareScene(engine, content ?? "");
        int code = host.Run(engine, e => e.LoadSceneNow(sceneName));
        if (code == 0 && options.ScreenshotPath != null) Console.WriteLine($"screenshot: {options.ScreenshotPath}");
        return code;
    }

    /// <summary>The content folder: $GOALMOUTH_CONTENT, else the nearest "content" folder above the program or the working folder.</summary>
    public static string? LocateContent()
    {
        if (Environment.GetEnvironmentVariable("GOALMOUTH_CONTENT") is { Length: > 0 } configured)
            return Directory.Exists(configured) ? Path.GetFullPath(configured) : null;
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, "content");
                if (File.Exists(Path.Combine(candidate, "clubs.json")) || Directory.Exists(Path.Combine(candidate, "fonts"))) return candidate;
            }
        }
        return null;
    }
}
