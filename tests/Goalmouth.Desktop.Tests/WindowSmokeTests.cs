/*
 * Runs the built desktop app as a child process, under a virtual X server or without a display,
 * and judges it by its exit code, output and screenshot. The picture test loads the saved PNG,
 * then builds the same demo scene in its own process to work out where the box lands on the
 * screen. It counts lettering-coloured pixels inside that rectangle, so app and test must agree on
 * scene and screen size. Both tests work in a fresh temp folder that is deleted at the end.
 */
using System.Diagnostics;
using System.Numerics;
using Goalmouth.App;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Desktop.Tests;

/// <summary>A fact that is skipped, with the reason, only when no X server can be started here.</summary>
public sealed class NeedsXServerFactAttribute : FactAttribute
{
    /// <summary>
    /// xUnit skips a fact whose Skip is set, so the test body may rely on RunnerPath not being
    /// null.
    /// </summary>
    public NeedsXServerFactAttribute()
    {
        if (Xvfb.RunnerPath == null)
            Skip = "xvfb-run is not installed, so no X server can be started for the window (.ci/run installs xvfb).";
    }
}

internal static class Xvfb
{
    /// <summary>
    /// Directories are tried in PATH order and the first hit wins; an unset PATH gives no
    /// directories and so null.
    /// </summary>
    public static string? RunnerPath => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, "xvfb-run"))
        .FirstOrDefault(File.Exists);
}

public class WindowSmokeTests
{
    /// <summary>
    /// Shared by the virtual screen, the expected picture size and the camera in BoxOnScreen; if
    /// they differed, the rectangle would miss the box.
    /// </summary>
    const int ScreenWidth = 1280, ScreenHeight = 720;

    [NeedsXServerFact]
    public void The_demo_scene_shows_a_picture_with_the_lettering_on_the_box()
    {
        string repo = AppProcess.RepositoryRoot();
        string app = AppProcess.AppAssembly(repo);
        string folder = Path.Combine(Path.GetTempPath(), "goalmouth-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string shot = Path.Combine(folder, "tmp.png");
            var (exitCode, output) = AppProcess.Run(Xvfb.RunnerPath!, folder, TimeSpan.FromMinutes(3),
                "-a", "-s", $"-screen 0 {ScreenWidth}x{ScreenHeight}x24", "dotnet", app, "demo", "--screenshot", shot, "--frames", "60", "--data-dir", folder);
            Assert.True(exitCode == 0, $"the app exited with {exitCode}:\n{output}");
            // Without a sound card the sound library's own start-up errors stay off the terminal.
            Assert.DoesNotContain("ALSA lib", output);
            Assert.True(File.Exists(shot), $"no screenshot was written:\n{output}");

            var picture = Texture2D.LoadPng(shot);
            Assert.Equal((ScreenWidth, ScreenHeight), (picture.Width, picture.Height));
            var colours = new HashSet<Color32>();
            // Every third pixel each way is enough for a blank check: 427 by 240, or 102480
            // samples.
            for (int y = 0; y < picture.Height; y += 3)
                for (int x = 0; x < picture.Width; x += 3) colours.Add(picture.GetPixel32(x, y));
            Assert.True(colours.Count > 200, $"the picture is nearly blank ({colours.Count} colours)");

            var (min, max) = BoxOnScreen(Path.Combine(repo, "content"));
            int lettering = 0, inside = 0;
            for (int y = (int)min.Y; y <= (int)max.Y; y++)
                for (int x = (int)min.X; x <= (int)max.X; x++)
                {
                    inside++;
                    if (LooksLikeLettering(picture.GetPixel32(x, y))) lettering++;
                }
            // Guards the next check, whose limit is a whole-number division: with 90 pixels it
            // would be 0 and one stray pixel would pass. Above 1000 it is at least 10.
            Assert.True(inside > 1000, "the box should cover a good part of the screen");
            Assert.True(lettering > inside / 100, $"only {lettering} of {inside} pixels on the box show the lettering colour");
        }
        finally
        {
            // A folder that can't be removed must not hide the test's own result.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void Without_a_display_the_window_commands_fail_in_one_line_instead_of_crashing()
    {
        string repo = AppProcess.RepositoryRoot();
        string app = AppProcess.AppAssembly(repo);
        string folder = Path.Combine(Path.GetTempPath(), "goalmouth-nodisplay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var (exitCode, output) = AppProcess.Run("dotnet", folder, TimeSpan.FromMinutes(2), ["DISPLAY", "WAYLAND_DISPLAY"],
                app, "demo", "--frames", "2", "--data-dir", folder);
            Assert.True(exitCode == 1, $"exit {exitCode}:\n{output}");
            // The whole trimmed output is compared, so a stack trace or any extra line fails the
            // test too.
            Assert.Equal("The window could not be opened: there is no display (neither DISPLAY nor WAYLAND_DISPLAY is set); --headless runs without one.", output.Trim());
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    // The lettering colour under any white light: strong red, somewhat less green, hardly any blue.
    static bool LooksLikeLettering(Color32 p)
    {
        var target = DemoScene.LetteringColor;
        float r = p.R, g = p.G, b = p.B;
        // Dark pixels go first, which also keeps zero out of the divisions. The ratios then cancel
        // brightness: (220, 150, 40) and (110, 75, 20) both give 0.68 for green and 0.18 for blue.
        if (r < 110) return false;
        return MathF.Abs(g / r - target.G / target.R) < 0.12f && b / r < 0.35f;
    }

    /// <summary>The screen rectangle of the box's camera-facing side, from the scene's own camera.</summary>
    static (Vector2 Min, Vector2 Max) BoxOnScreen(string content)
    {
        var engine = new Engine();
        engine.SetScreenSize(ScreenWidth, ScreenHeight);
        DemoScene.Build(engine, content);
        var camera = engine.MainCamera!;
        var box = engine.Find("kit box")!.Transform;
        var half = DemoScene.BoxSize / 2f;
        // The bounds start inside out, so the first corner replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // All four corners have z -1, the side towards the camera; multiplied by half the box size
        // they are local points, then world, then screen.
        foreach (var corner in new[] { new Vector3(-1, -1, -1), new Vector3(1, -1, -1), new Vector3(-1, 1, -1), new Vector3(1, 1, -1) })
        {
            var p = camera.WorldToScreenPoint(box.TransformPoint(corner * half));
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        // Screen points are bottom-up, like the loaded picture; keep inside the frame.
        min = Vector2.Max(min, Vector2.Zero);
        // The caller's loops include the maximum, so it stops at 1279 and 719, the last valid
        // pixel.
        max = Vector2.Min(max, new Vector2(ScreenWidth - 1, ScreenHeight - 1));
        return (min, max);
    }
}
