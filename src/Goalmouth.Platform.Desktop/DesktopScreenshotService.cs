using Goalmouth.Platform.Services;
using Raylib_cs;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// Saves drawn frames as PNG files. A request is taken from the next frame, after everything is
/// drawn; relative names are placed in <see cref="OutputFolder"/>. The picture is read back from
/// the frame buffer and written to an absolute path (raylib's own screenshot call would write
/// relative to the working folder).
/// </summary>
public sealed class DesktopScreenshotService : IScreenshotService
{
    readonly List<(string Path, int SizeMultiplier)> pending = new();
    readonly Action<string> log;

    internal DesktopScreenshotService(string outputFolder, Action<string> log)
    {
        OutputFolder = Path.GetFullPath(outputFolder);
        this.log = log;
    }

    /// <summary>Where relative names go.</summary>
    public string OutputFolder { get; }

    /// <summary>Files written so far.</summary>
    public List<string> Saved { get; } = new();

    public void Capture(string fileName, int sizeMultiplier = 1)
    {
        ScreenshotRequest.Validate(fileName, sizeMultiplier);
        pending.Add((Path.GetFullPath(Path.Combine(OutputFolder, fileName)), sizeMultiplier));
    }

    internal bool HasPending => pending.Count > 0;

    /// <summary>Writes every pending request from the frame just drawn (call before the buffers swap).</summary>
    internal unsafe void SaveFrame()
    {
        if (pending.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var (path, multiplier) in pending)
            {
                string? folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                var copy = Raylib.ImageCopy(image);
                if (multiplier > 1) Raylib.ImageResize(&copy, copy.Width * multiplier, copy.Height * multiplier);
                bool ok = Raylib.ExportImage(copy, path);
                Raylib.UnloadImage(copy);
                if (ok) Saved.Add(path);
                else log($"Screenshot could not be written to '{path}'.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
            pending.Clear();
        }
    }
}
