namespace Goalmouth.Platform.Services;

/// <summary>Headless screenshots: records each request (there is nothing drawn to save).</summary>
public sealed class RecordingScreenshotService : IScreenshotService
{
    /// <summary>Requests in order.</summary>
    public List<(string FileName, int SizeMultiplier)> Requests { get; } = new();

    /// <inheritdoc/>
    public void Capture(string fileName, int sizeMultiplier = 1)
    {
        ScreenshotRequest.Validate(fileName, sizeMultiplier);
        Requests.Add((fileName, sizeMultiplier));
    }
}
