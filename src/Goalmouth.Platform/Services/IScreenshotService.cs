namespace Goalmouth.Platform.Services;

/// <summary>Saves what is on screen as a PNG file.</summary>
public interface IScreenshotService
{
    /// <summary>
    /// Saves the next drawn frame to <paramref name="fileName"/> (a .png name). A relative name
    /// is placed in the implementation's output folder. <paramref name="sizeMultiplier"/> 1 is the
    /// normal size.
    /// </summary>
    void Capture(string fileName, int sizeMultiplier = 1);
}

/// <summary>The argument rules every screenshot service applies.</summary>
public static class ScreenshotRequest
{
    /// <summary>Throws <see cref="ArgumentException"/> for an empty file name or one that is not a .png file, or a size multiplier below 1.</summary>
    public static void Validate(string fileName, int sizeMultiplier)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        if (!fileName.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException("A screenshot is saved as a .png file.", nameof(fileName));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sizeMultiplier);
    }
}
