/*
 * Checks what AppRoot.Open, StartGame and RunLog.Open build, with a temporary data folder for each
 * test. Console text goes to string writers, so a test can compare what a user would see with what
 * the log file holds. Whoever writes to a log or preference store closes it before the next reader
 * or run opens the same folder, and the nested using blocks set that order.
 */
using Goalmouth.Platform.Scene;

namespace Goalmouth.App.Tests;

/// <summary>Game runs built by the composition root: the same fault rule headless as in the window, and the log where it is promised.</summary>
public class CompositionTests
{
    /// <summary>
    /// Throws on one frame only: the counter moves on to 4, 5 and so on, so a run of 10 frames
    /// meets exactly one fault and has seven more frames to play after it.
    /// </summary>
    sealed class FailsOnItsThirdFrame : Behaviour
    {
        int frames;
        protected override void Update()
        {
            if (++frames == 3) throw new InvalidOperationException("the third frame broke");
        }
    }

    [Fact]
    public void A_fault_in_game_code_is_logged_the_run_goes_on_to_its_last_frame_and_then_fails_in_one_line()
    {
        using var data = new TempDataFolder();
        var output = new StringWriter();
        var error = new StringWriter();
        int code;
        long frames;
        // The block ends before the assertions, so the app has closed its log by the time the file
        // is read; the exit code and frame count are copied out while the run is still alive.
        using (var app = AppRoot.Open(new RunOptions(Headless: true, Frames: 10, DataDirectory: data.Path), new AppConsole(output, error), ["test"]))
        using (var run = app.StartGame(SavedGame.None))
        {
            run.Engine.RegisterScene("faulty", e => e.CreateObject("faulty").AddComponent<FailsOnItsThirdFrame>());
            code = run.Run(e => e.LoadSceneNow("faulty"));
            frames = run.Host.FramesRun;
        }

        Assert.Equal(ExitCodes.Failure, code);
        Assert.Equal(10, frames);
        Assert.Equal("", output.ToString());
        string message = error.ToString().Trim();
        Assert.StartsWith("1 fault(s) in the game were caught and logged; the first: InvalidOperationException: the third frame broke", message);
        Assert.DoesNotContain('\n', message);
        string log = File.ReadAllText(Path.Combine(data.Path, RunLog.FileName));
        Assert.Contains("Exception in", log);
        Assert.Contains("the third frame broke", log);
    }

    /// <summary>
    /// A null step writes no preference at all, which tests the default. Steps 1 and 2 ask for 2
    /// and 4 samples, and -1 counts as off.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(-1, 0)]
    public void The_window_is_opened_with_the_stored_anti_aliasing(int? storedStep, int samples)
    {
        using var data = new TempDataFolder();
        if (storedStep is int step)
            using (var store = Platform.Storage.DataDirectory.OpenPreferences(data.Path))
                store.SetInt("AA", step);
        using var app = AppRoot.Open(new RunOptions(DataDirectory: data.Path), new AppConsole(TextWriter.Null, TextWriter.Null), ["test"]);
        using var run = app.StartGame(SavedGame.Open);
        // The host is only built here: no window opens before Run.
        var display = Assert.IsType<Platform.Desktop.DesktopHost>(run.Host).Display;
        Assert.Equal(samples, display.AntiAliasingSamples);
        // The active count differs from the requested one: step 1 asks for 2 samples, yet 4 are
        // active. Only a request of 0 leaves it at 0.
        Assert.Equal(samples > 0 ? 4 : 0, display.ActiveAntiAliasingSamples);
    }

    [Fact]
    public void Without_verbose_diagnostics_stay_in_the_log_file()
    {
        using var data = new TempDataFolder();
        var error = new StringWriter();
        using (var app = AppRoot.Open(new RunOptions(Headless: true, DataDirectory: data.Path), new AppConsole(TextWriter.Null, error), ["test"]))
            app.Log.Write("a diagnostic line");
        Assert.Equal("", error.ToString());
        Assert.Contains("a diagnostic line", File.ReadAllText(Path.Combine(data.Path, RunLog.FileName)));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_costs_the_log_file_not_the_run()
    {
        using var data = new TempDataFolder();
        // A regular file stands where a parent folder would have to be, so creating the data
        // folder beneath it fails whatever rights the user has.
        string blocked = Path.Combine(data.Path, "a file");
        File.WriteAllText(blocked, "");
        var error = new StringWriter();
        // Verbose is on so that lines reach the error writer, the only place left to see them once
        // FilePath is null.
        using var log = RunLog.Open(Path.Combine(blocked, "data"), verbose: true, error, ["test"]);
        log.Write("still shown");
        Assert.Null(log.FilePath);
        Assert.Contains("The log file cannot be written", error.ToString());
        Assert.Contains("still shown", error.ToString());
    }

    [Fact]
    public void A_log_grown_past_its_limit_is_moved_aside_when_a_run_starts_and_a_small_one_is_appended_to()
    {
        using var data = new TempDataFolder();
        string path = Path.Combine(data.Path, RunLog.FileName);
        File.WriteAllText(path, "old run\n");
        using (var log = RunLog.Open(data.Path, verbose: false, TextWriter.Null, ["second"])) log.Write("second run");
        Assert.StartsWith("old run", File.ReadAllText(path));

        // OpenWrite keeps the existing text and SetLength only extends it, so the big file still
        // starts with "old run". Its length is exactly RotateBytes, which shows that reaching the
        // limit is enough to be moved.
        using (var big = File.OpenWrite(path)) big.SetLength(RunLog.RotateBytes);
        using (var log = RunLog.Open(data.Path, verbose: false, TextWriter.Null, ["third"])) log.Write("third run");
        // An unchanged length shows that the third run wrote nothing to the old file before moving
        // it to the ".1" name.
        Assert.Equal(RunLog.RotateBytes, new FileInfo(path + ".1").Length);
        string fresh = File.ReadAllText(path);
        Assert.Contains("goalmouth third", fresh);
        Assert.Contains("third run", fresh);
        Assert.DoesNotContain("old run", fresh);
    }

    [Fact]
    public void A_line_written_after_the_log_closed_is_dropped_not_thrown()
    {
        using var data = new TempDataFolder();
        var log = RunLog.Open(data.Path, verbose: false, TextWriter.Null, ["test"]);
        // Disposed by hand rather than by a using, because the write has to come after the close.
        log.Dispose();
        log.Write("late line from the window library");
        Assert.DoesNotContain("late line", File.ReadAllText(Path.Combine(data.Path, RunLog.FileName)));
    }
}
