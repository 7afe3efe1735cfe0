using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// The window's loading screen: a title, the step being loaded and a progress bar, drawn at once
/// when asked (the load runs on the same thread, between draws). With start-up timing on it also
/// notes when each step began, counted from the start of the process, and prints the list once the
/// first frame of the game has been drawn.
/// </summary>
internal sealed class LoadingScreen(bool timeStart, TextWriter output)
{
    static readonly Raylib_cs.Color Background = new(13, 18, 31, 255), Bar = new(20, 92, 51, 255), Track = new(40, 51, 77, 255);
    readonly List<(string Step, double Seconds)> marks = new();
    bool printed;

    static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    /// <summary>Notes a moment of the start-up (when timing is on).</summary>
    public void Mark(string step)
    {
        if (timeStart && !printed) marks.Add((step, SinceProcessStart()));
    }

    /// <summary>Draws one loading frame now.</summary>
    public void Draw(string step, float fraction)
    {
        Mark(step);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        float scale = MathF.Max(0.5f, height / 720f);
        int barWidth = (int)(560 * scale), barHeight = (int)(18 * scale);
        int x = (width - barWidth) / 2, y = height / 2 + (int)(20 * scale);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        DrawCentred("Goalmouth", height / 2 - (int)(70 * scale), (int)(48 * scale));
        DrawCentred(step, height / 2 - (int)(14 * scale), (int)(22 * scale));
        Raylib.DrawRectangle(x, y, barWidth, barHeight, Track);
        Raylib.DrawRectangle(x, y, (int)(barWidth * Math.Clamp(fraction, 0f, 1f)), barHeight, Bar);
        Raylib.EndDrawing();
    }

    static void DrawCentred(string text, int y, int size)
    {
        int width = Raylib.MeasureText(text, size);
        Raylib.DrawText(text, (Raylib.GetScreenWidth() - width) / 2, y, size, Raylib_cs.Color.RayWhite);
    }

    /// <summary>The first frame of the game is on the screen: prints the start-up's timeline once.</summary>
    public void FirstFrameDrawn()
    {
        if (!timeStart || printed) return;
        Mark("first frame drawn");
        printed = true;
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine("start-up (seconds since the process started):");
        foreach (var (step, seconds) in marks) output.WriteLine(string.Create(inv, $"  {seconds,6:0.00}  {step}"));
    }
}
