using System.CommandLine;

namespace Goalmouth.App;

/// <summary>What one run of the program was asked to do (the options every game run shares).</summary>
/// <param name="Headless">Run without a window.</param>
/// <param name="Frames">Frames to run, then stop (headless default 600; the window runs until closed).</param>
/// <param name="Seed">Seed of the game's random source.</param>
/// <param name="ScreenshotPath">Save the last frame here (window only).</param>
/// <param name="DataDirectory">The --data-dir folder; null for the default data folder.</param>
/// <param name="Verbose">Copy diagnostics to standard error.</param>
/// <param name="TimeStart">In the window, print when each step of the start-up was reached.</param>
public sealed record RunOptions(bool Headless = false, int? Frames = null, int Seed = 1, string? ScreenshotPath = null,
    string? DataDirectory = null, bool Verbose = false, bool TimeStart = false)
{
    /// <summary>Frames a headless run stops after when not told.</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>Throws <see cref="UsageException"/> for options that cannot go together or are out of range.</summary>
    public void Validate()
    {
        if (Headless && ScreenshotPath != null) throw new UsageException("--screenshot needs the window; leave out --headless.");
        if (Headless && Frames is < 0) throw new UsageException($"--frames must be 0 or more, not {Frames}.");
        if (!Headless && Frames is < 1) throw new UsageException($"--frames must be 1 or more in the window, not {Frames}.");
    }
}

/// <summary>
/// What every command is built with: the streams, the options every command has (--data-dir,
/// --verbose, given anywhere on the line) and the arguments of the run.
/// </summary>
public sealed class CommandContext
{
    /// <summary>Creates the context of one run.</summary>
    public CommandContext(AppConsole console, IReadOnlyList<string> arguments)
    {
        Console = console;
        Arguments = arguments;
    }

    /// <summary>Standard output and error.</summary>
    public AppConsole Console { get; }
    /// <summary>The arguments of the run (for the log's header line).</summary>
    public IReadOnlyList<string> Arguments { get; }

    /// <summary>--data-dir, on the root and every command.</summary>
    public Option<DirectoryInfo?> DataDir { get; } = new("--data-dir")
    {
        Description = "Folder of the saved game and the log (default: $XDG_DATA_HOME/goalmouth or ~/.local/share/goalmouth).",
        Recursive = true,
    };

    /// <summary>--verbose, on the root and every command.</summary>
    public Option<bool> Verbose { get; } = new("--verbose")
    {
        Description = "Also write the diagnostic log to standard error.",
        Recursive = true,
    };

    /// <summary>--time-start, on the root and every command.</summary>
    public Option<bool> TimeStart { get; } = new("--time-start")
    {
        Description = "In the window, print when the start-up reached each step (window, loading, first frame), in seconds from the start of the process.",
        Recursive = true,
    };

    /// <summary>
    /// Runs a command's body with the composition root built from <paramref name="options"/>:
    /// bad arguments give one line and <see cref="ExitCodes.BadArguments"/>; missing content, a
    /// store that cannot be opened or a fault give one line (details in the log) and
    /// <see cref="ExitCodes.Failure"/>.
    /// </summary>
    public int Run(RunOptions options, Func<AppRoot, int> body)
    {
        AppRoot? root = null;
        try
        {
            options.Validate();
            root = AppRoot.Open(options, Console, Arguments);
            return body(root);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitCodes.BadArguments;
        }
        catch (Exception e) when (e is Goalmouth.Game.content.ContentException or Goalmouth.Platform.Storage.PreferenceStoreException
                                      or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            root?.Log.Write(e.ToString());
            return ExitCodes.Failure;
        }
        catch (Exception e) when (root != null)
        {
            Console.Error.WriteLine($"The run stopped on a fault: {e.GetType().Name}: {e.Message}" + (root.Log.FilePath is { } path ? $" (details in {path})" : ""));
            root.Log.Write(e.ToString());
            return ExitCodes.Failure;
        }
        finally
        {
            root?.Dispose();
        }
    }

    /// <summary>The run options with the shared --data-dir, --verbose and --time-start read from <paramref name="result"/>.</summary>
    public RunOptions Read(ParseResult result, RunOptions options) =>
        options with { DataDirectory = result.GetValue(DataDir)?.FullName, Verbose = result.GetValue(Verbose), TimeStart = result.GetValue(TimeStart) };
}

/// <summary>The options of a command that runs the game loop: --headless, --frames, --screenshot and --seed.</summary>
public sealed class GameRunOptions
{
    bool hasHeadless;

    /// <summary>--headless.</summary>
    public Option<bool> Headless { get; } = new("--headless") { Description = "Run without a window (fixed 1/60 s frames, as fast as the CPU allows)." };
    /// <summary>--frames.</summary>
    public Option<int?> Frames { get; } = new("--frames") { Description = $"Run this many frames, then exit (headless default {RunOptions.DefaultHeadlessFrames})." };
    /// <summary>--screenshot.</summary>
    public Option<FileInfo?> Screenshot { get; } = new("--screenshot") { Description = "Save a PNG screenshot after the last frame (window only)." };
    /// <summary>--seed.</summary>
    public Option<int> Seed { get; } = new("--seed") { Description = "Seed of the game's random source.", DefaultValueFactory = _ => 1 };

    /// <summary>Adds the options to <paramref name="command"/>; <paramref name="headless"/> false leaves out --headless (window-only commands).</summary>
    public GameRunOptions AddTo(Command command, bool headless = true)
    {
        hasHeadless = headless;
        if (headless) command.Add(Headless);
        command.Add(Frames);
        command.Add(Screenshot);
        command.Add(Seed);
        return this;
    }

    /// <summary>The options as given.</summary>
    public RunOptions Read(CommandContext context, ParseResult result) => context.Read(result, new RunOptions(
        Headless: hasHeadless && result.GetValue(Headless), Frames: result.GetValue(Frames), Seed: result.GetValue(Seed),
        ScreenshotPath: result.GetValue(Screenshot)?.FullName));
}
