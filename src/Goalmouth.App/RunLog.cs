using System.Globalization;
using Goalmouth.Platform.Storage;

namespace Goalmouth.App;

/// <summary>
/// The run's diagnostic log: every line the game, the engine and the window write goes to
/// <see cref="FileName"/> in the data folder and, with --verbose, to standard error, never to
/// standard output. Several runs may share the file (parallel simulations): each appends whole
/// lines after a header naming its process. Safe to write from several threads.
/// </summary>
public sealed class RunLog : IDisposable
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string FileName = "goalmouth.log";
    /// <summary>Above this size the file is moved aside to <c>goalmouth.log.1</c> when a run starts.</summary>
    public const long RotateBytes = 4L << 20;

    readonly object gate = new();
    StreamWriter? file;
    readonly TextWriter? echo;

    RunLog(StreamWriter? file, string? path, TextWriter? echo)
    {
        this.file = file;
        FilePath = path;
        this.echo = echo;
    }

    /// <summary>The log file, or null when it could not be opened (the reason went to standard error).</summary>
    public string? FilePath { get; }

    /// <summary>The last line written, or null before any.</summary>
    public string? LastLine { get; private set; }

    /// <summary>A log that keeps nothing and shows nothing (tests of code that wants a log).</summary>
    public static RunLog None() => new(null, null, null);

    /// <summary>
    /// Opens the log in the data folder (<paramref name="dataDirectory"/> or the default one). When
    /// the file cannot be written the run goes on without it after one line on <paramref name="error"/>.
    /// </summary>
    /// <param name="dataDirectory">The --data-dir folder, or null for the default data folder.</param>
    /// <param name="verbose">Also copy every line to <paramref name="error"/>.</param>
    /// <param name="error">Standard error.</param>
    /// <param name="commandLine">The arguments of the run, for the header line.</param>
    public static RunLog Open(string? dataDirectory, bool verbose, TextWriter error, IEnumerable<string> commandLine)
    {
        ArgumentNullException.ThrowIfNull(error);
        StreamWriter? writer = null;
        string? path = null;
        try
        {
            path = Path.Combine(DataDirectory.Resolve(dataDirectory), FileName);
            RotateIfLarge(path);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            writer = new StreamWriter(stream) { AutoFlush = true };
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"---- {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss}Z pid {Environment.ProcessId}: goalmouth {string.Join(' ', commandLine)}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            error.WriteLine($"The log file cannot be written ({e.Message}); diagnostics are shown only with --verbose.");
            writer?.Dispose();
            writer = null;
            path = null;
        }
        return new RunLog(writer, path, verbose ? error : null);
    }

    static void RotateIfLarge(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length < RotateBytes) return;
        // Another run may be rotating at the same moment; whichever moves it, the file starts afresh.
        try { File.Move(path, path + ".1", overwrite: true); }
        catch (IOException) { }
    }

    /// <summary>Writes one line (after <see cref="Dispose"/> only to standard error under --verbose).</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            LastLine = line;
            file?.WriteLine(line);
            echo?.WriteLine(line);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
