namespace Goalmouth.App;

/// <summary>
/// Where a run writes: results on <see cref="Out"/>, errors and diagnostics on
/// <see cref="Error"/>. Commands never touch <see cref="Console"/> themselves, so a test can run
/// them in the same process and read both streams.
/// </summary>
/// <param name="Out">Standard output: results only (with --json, the JSON alone).</param>
/// <param name="Error">Standard error: one-line errors, progress, and diagnostics under --verbose.</param>
/// <param name="OutIsTerminal">Whether standard output is a terminal (tables and progress bars) rather than a file or pipe.</param>
public sealed record AppConsole(TextWriter Out, TextWriter Error, bool OutIsTerminal = false)
{
    /// <summary>The process's own streams.</summary>
    public static AppConsole System() => new(Console.Out, Console.Error, !Console.IsOutputRedirected);
}
