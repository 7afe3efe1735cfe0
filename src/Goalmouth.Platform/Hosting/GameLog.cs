namespace Goalmouth.Platform.Hosting;

/// <summary>
/// The game's diagnostic log. Every line is kept (so tests can assert them) and passed to an
/// optional sink (stderr in the window build).
/// </summary>
public sealed class GameLog
{
    readonly List<string> lines = new();
    readonly int maxKeptLines;

    /// <summary>Creates a log that keeps at most <paramref name="maxKeptLines"/> lines in memory.</summary>
    public GameLog(Action<string>? sink = null, int maxKeptLines = 100_000)
    {
        Sink = sink;
        this.maxKeptLines = maxKeptLines;
    }

    /// <summary>Where lines go besides memory.</summary>
    public Action<string>? Sink { get; set; }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Writes one line.</summary>
    public void Write(string line)
    {
        if (lines.Count >= maxKeptLines) lines.RemoveRange(0, maxKeptLines / 10);
        lines.Add(line);
        Sink?.Invoke(line);
    }

    /// <summary>Whether any kept line contains <paramref name="text"/>.</summary>
    public bool Contains(string text) => lines.Exists(l => l.Contains(text, StringComparison.Ordinal));
}
