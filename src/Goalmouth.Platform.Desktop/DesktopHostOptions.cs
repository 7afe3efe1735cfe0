namespace Goalmouth.Platform.Desktop;

/// <summary>How the window is opened and how long it runs.</summary>
public sealed record DesktopHostOptions
{
    /// <summary>Window title.</summary>
    public string Title { get; init; } = "Goalmouth";
    /// <summary>Window width at start, pixels.</summary>
    public int Width { get; init; } = 1280;
    /// <summary>Window height at start, pixels.</summary>
    public int Height { get; init; } = 720;
    /// <summary>Multisample anti-aliasing requested at window creation (0 off; raylib gives 4× for any positive count); the game passes its stored setting.</summary>
    public int AntiAliasingSamples { get; init; }
    /// <summary>The content folder (the fonts of texts and the UI).</summary>
    public required string ContentRoot { get; init; }
    /// <summary>Save the last frame to this PNG file before stopping.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Where relative screenshot names go.</summary>
    public string ScreenshotFolder { get; init; } = Environment.CurrentDirectory;
    /// <summary>Write one line per frame (interval and work time) to this CSV file and print a summary at the end.</summary>
    public string? FrameTimesPath { get; init; }
    /// <summary>Print when each step of the start-up was reached (window, loading steps, first frame), from the start of the process.</summary>
    public bool TimeStart { get; init; }
    /// <summary>
    /// Time each frame whose work fitted its refresh spends at least putting what the game asked to
    /// have ready on the GPU, while anything waits (at least one item goes); a frame with more time to
    /// spare before the next refresh spends that instead, and one that overran spends none.
    /// </summary>
    public double PreparationMillisecondsPerFrame { get; init; } = 4;
    /// <summary>Diagnostic lines, the window library's own warnings among them.</summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;
}
