using Goalmouth.Game.content;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Desktop;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Storage;

namespace Goalmouth.App;

/// <summary>Which preference store a game run plays with.</summary>
public enum SavedGame
{
    /// <summary>The saved game in the data folder (the default one, or --data-dir).</summary>
    Open,
    /// <summary>The saved game only when --data-dir names one; else an in-memory store that is thrown away.</summary>
    OnlyWhenNamed,
    /// <summary>Always an in-memory store.</summary>
    None,
}

/// <summary>
/// The composition root: everything a command needs, built one way for every command from the run
/// options. The content root is found once (<see cref="ContentPaths"/>, the one locator), the log
/// opens in the data folder, and <see cref="StartGame"/> builds the store, the host (headless or
/// the window, behind <see cref="IGameHost"/>), the host's services and the engine. Game runs log a
/// fault in game code and go on, in the window and headless alike, and end with
/// <see cref="ExitCodes.Failure"/> if any was caught; simulations stop at the first fault, since
/// their result would be of a broken match.
/// </summary>
public sealed class AppRoot : IDisposable
{
    readonly Lazy<FormationsContent> formations;
    readonly Lazy<ClubsFile> clubsFile;
    readonly Lazy<ClubList> clubs;
    readonly Lazy<MatchSimulationContent> simulationContent;

    AppRoot(RunOptions options, AppConsole console, RunLog log, ContentLoader content)
    {
        Options = options;
        Console = console;
        Log = log;
        Content = content;
        // Read once: the club arguments and the match both need the clubs, checked against the formations.
        formations = new(() => FormationsLoader.Load(content.Root), LazyThreadSafetyMode.ExecutionAndPublication);
        clubsFile = new(() => content.LoadClubs(formations.Value.Formations.Count), LazyThreadSafetyMode.ExecutionAndPublication);
        clubs = new(() => ClubList.From(clubsFile.Value));
        simulationContent = new(() => MatchSimulationContent.From(content, formations.Value, clubsFile.Value), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Opens the log and finds the content. Throws <see cref="ContentException"/> when there is no content.</summary>
    public static AppRoot Open(RunOptions options, AppConsole console, IEnumerable<string> arguments)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(console);
        var log = RunLog.Open(options.DataDirectory, options.Verbose, console.Error, arguments);
        try
        {
            var content = new ContentLoader(ContentPaths.Find());
            log.Write($"content: {content.Root}");
            return new AppRoot(options, console, log, content);
        }
        catch
        {
            log.Dispose();
            throw;
        }
    }

    /// <summary>The options of the run.</summary>
    public RunOptions Options { get; }
    /// <summary>Standard output and error.</summary>
    public AppConsole Console { get; }
    /// <summary>The run's diagnostic log.</summary>
    public RunLog Log { get; }
    /// <summary>The content under its root.</summary>
    public ContentLoader Content { get; }
    /// <summary>The clubs, for club arguments (read on first use).</summary>
    public ClubList Clubs => clubs.Value;
    /// <summary>What simulated matches are built from (read once, on first use; shared by every match of the run).</summary>
    public MatchSimulationContent SimulationContent => simulationContent.Value;

    /// <summary>
    /// A simulated match of its own engine, logging to the run's log; <paramref name="logPrefix"/>
    /// starts each of its lines (matches of a batch log side by side).
    /// </summary>
    public MatchSimulation Simulate(MatchSimulationOptions match, MatchSimulationContent? content = null, string? logPrefix = null) =>
        new(content ?? SimulationContent, match, logPrefix == null ? Log.Write : line => Log.Write(logPrefix + line));

    /// <summary>
    /// Builds a game run: the store <paramref name="savedGame"/> asks for, the host the options ask
    /// for, its services and the engine. Throws <see cref="PreferenceStoreException"/> or
    /// <see cref="IOException"/> when the saved game cannot be opened.
    /// </summary>
    /// <param name="savedGame">Which store to play with.</param>
    /// <param name="windowTitle">The window's title.</param>
    public GameRun StartGame(SavedGame savedGame, string windowTitle = "Goalmouth")
    {
        IPreferenceStore store = savedGame switch
        {
            SavedGame.Open => DataDirectory.OpenPreferences(Options.DataDirectory),
            SavedGame.OnlyWhenNamed when Options.DataDirectory != null => DataDirectory.OpenPreferences(Options.DataDirectory),
            _ => new MemoryPreferenceStore(),
        };
        IGameHost host = Options.Headless
            ? new HeadlessHost()
            : new DesktopHost(new DesktopHostOptions
            {
                Title = windowTitle,
                AntiAliasingSamples = SetFrame.StoredAntiAliasingSamples(store),
                ContentRoot = Content.Root,
                ScreenshotPath = Options.ScreenshotPath,
                FrameTimesPath = Environment.GetEnvironmentVariable("GOALMOUTH_FRAME_TIMES") is { Length: > 0 } path ? Path.GetFullPath(path) : null,
                TimeStart = Options.TimeStart || Environment.GetEnvironmentVariable("GOALMOUTH_TIME_START") is "1",
                Log = Log.Write,
            });
        var engine = new Engine(new EngineOptions
        {
            Seed = Options.Seed,
            LogSink = Log.Write,
            Store = store,
            Services = host.CreateServices(Log.Write),
            RethrowExceptions = false,
        });
        return new GameRun(this, host, engine, store);
    }

    /// <inheritdoc/>
    public void Dispose() => Log.Dispose();
}

/// <summary>One game run: the host, the engine and the store, built by <see cref="AppRoot.StartGame"/>.</summary>
public sealed class GameRun : IDisposable
{
    readonly AppRoot root;

    internal GameRun(AppRoot root, IGameHost host, Engine engine, IPreferenceStore store)
    {
        this.root = root;
        Host = host;
        Engine = engine;
        Store = store;
    }

    /// <summary>The host (headless or the window).</summary>
    public IGameHost Host { get; }
    /// <summary>The engine, built with the host's services and the store.</summary>
    public Engine Engine { get; }
    /// <summary>The preference store.</summary>
    public IPreferenceStore Store { get; }

    /// <summary>Shows loading progress in the window (nothing headless); see <see cref="ILoadingScreen"/>.</summary>
    public void ShowLoading(string step, float fraction) => (Host as ILoadingScreen)?.ShowLoading(step, fraction);

    /// <summary>
    /// Runs the loop: <paramref name="onStarted"/> when the host is ready (load the first scene
    /// there), then the asked-for frames. A fault in game code was logged and the game went on;
    /// if there was any the run says so in one line and fails.
    /// </summary>
    public int Run(Action<Engine> onStarted)
    {
        var options = root.Options;
        int? frames = options.Headless ? options.Frames ?? RunOptions.DefaultHeadlessFrames : options.Frames;
        int code = Host.Run(Engine, frames, onStarted);
        if (code != ExitCodes.Success)
        {
            // The host logged why (no display, a screenshot not saved); that line is the error.
            root.Console.Error.WriteLine(root.Log.LastLine ?? "The run stopped before its end.");
            return code;
        }
        if (Engine.CaughtExceptions.Count > 0)
        {
            var first = Engine.CaughtExceptions[0];
            root.Console.Error.WriteLine($"{Engine.CaughtExceptions.Count} fault(s) in the game were caught and logged; the first: {first.GetType().Name}: {first.Message}"
                + (root.Log.FilePath is { } path ? $" (see {path})" : ""));
            return ExitCodes.Failure;
        }
        if (options.ScreenshotPath != null) root.Console.Out.WriteLine($"screenshot: {options.ScreenshotPath}");
        return ExitCodes.Success;
    }

    /// <inheritdoc/>
    public void Dispose() => (Store as IDisposable)?.Dispose();
}
