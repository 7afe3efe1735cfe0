/*
 * Pins down what a caller of the command line can rely on: the exit code, the stream each kind of
 * text goes to and the folder the files land in. Most tests run a whole command through AppRun on
 * a temporary data folder and examine the captured streams. ClubOptionRuns is used twice, as the
 * runs of one theory and as the list that the real command tree is checked against, so an option
 * added to the tree without a row is noticed.
 */
using System.Text.Json;

namespace Goalmouth.App.Tests;

/// <summary>
/// The command line's promises: bad arguments of every kind are one line on standard error and
/// one exit code, and nothing on standard output; every command that takes a club says so when
/// the index is out of range; with --json standard output is JSON alone.
/// </summary>
public class CommandLineContractTests
{
    /// <summary>
    /// The expected texts may be fragments, because the theory looks for them inside the error
    /// line. The limit on --frames depends on the mode: 0 is the lowest count with --headless, but
    /// 1 in the window. NaN has a row beside 0 because ordered comparisons with NaN are false, so a
    /// plain test for "0 or less" would let it through.
    /// </summary>
    public static TheoryData<string[], string> BadArguments => new()
    {
        // Parse errors.
        { ["simulate", "--home", "0", "--away", "1", "--seed", "seven"], "Cannot parse argument 'seven' for option '--seed'" },
        { ["simulate", "--home", "0", "--away", "1", "--bogus"], "Unrecognized command or argument '--bogus'" },
        { ["watch", "--home", "0", "--headless"], "Option '--away' is required" },
        { ["train", "--headless", "--frames", "lots"], "Cannot parse argument 'lots' for option '--frames'" },
        { ["nosuchcommand"], "Unrecognized command or argument 'nosuchcommand'" },
        // Range errors and options that cannot go together.
        { ["--headless", "--frames", "-1"], "--frames must be 0 or more, not -1." },
        { ["--headless", "--screenshot", "x.png"], "--screenshot needs the window; leave out --headless." },
        { ["watch", "--home", "0", "--away", "1", "--frames", "0"], "--frames must be 1 or more in the window, not 0." },
        { ["simulate", "--home", "0", "--away", "1", "--real-time", "0"], "--real-time must be a number of minutes above 0, not 0." },
        { ["simulate", "--home", "0", "--away", "1", "--real-time", "NaN"], "--real-time must be a number of minutes above 0, not NaN." },
        { ["simulate", "--home", "0"], "--away is required for one match" },
        { ["simulate", "--home", "0", "--away", "0"], "--home and --away must be two different clubs, not Lintstead Rovers twice." },
        { ["simulate", "--home", "Nowhere Town", "--away", "1"], "--home \"Nowhere Town\" is no club;" },
        { ["simulate", "--seeds", "5..1"], "--seeds 5..1: the last seed is below the first." },
        { ["simulate", "--seeds", "1-30"], "--seeds must be two whole numbers as A..B" },
        { ["simulate", "--seeds", "1..3", "--seed", "2"], "--seed and --seeds cannot go together." },
        { ["simulate", "--seeds", "1..3", "--jobs", "0"], "--jobs must be 1 or more, not 0." },
        { ["simulate", "--home", "0", "--away", "1", "--table"], "--table needs --seeds A..B." },
        { ["simulate", "--seeds", "1..3", "--knockout"], "--knockout needs --home and --away" },
        { ["bench", "--matches", "0"], "--matches must be 1 or more, not 0." },
        { ["bench", "--core", "64"], "--core must be from 0 to 63, not 64." },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void Bad_arguments_are_one_line_and_one_exit_code_with_nothing_on_standard_output(string[] args, string message)
    {
        using var data = new TempDataFolder();
        var run = AppRun.Of(data.Path, args);
        Assert.True(run.ExitCode == ExitCodes.BadArguments, run.ToString());
        Assert.Equal("", run.Out);
        Assert.Contains(message, run.Error);
        // The newline that ends the message leaves an empty piece, which RemoveEmptyEntries drops;
        // a single remaining piece therefore means one line of text.
        Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// For every club option of every command: a run with that option one past the last club
    /// (and whatever else the option needs to be read). A new command with a club option gets a
    /// row here; the test below fails until it has one.
    /// </summary>
    public static TheoryData<string, string, string[]> ClubOptionRuns => new()
    {
        { "watch", "--home", ["watch", "--home", "80", "--away", "1", "--headless"] },
        { "watch", "--away", ["watch", "--home", "0", "--away", "80", "--headless"] },
        { "play", "--home", ["play", "--home", "80", "--away", "1", "--headless"] },
        { "play", "--away", ["play", "--home", "0", "--away", "80", "--headless"] },
        { "train", "--club", ["train", "--club", "80", "--headless"] },
        { "simulate", "--home", ["simulate", "--home", "80", "--away", "1"] },
        { "simulate", "--away", ["simulate", "--home", "0", "--away", "80"] },
        { "simulate", "--home", ["simulate", "--home", "80", "--away", "1", "--seeds", "1..2"] },
        { "simulate", "--club", ["simulate", "--league", "--club", "80"] },
        { "next-match", "--club", ["next-match", "--club", "80", "--headless"] },
        { "trace", "--home", ["trace", "--home", "80", "--away", "1"] },
        { "trace", "--away", ["trace", "--home", "0", "--away", "80"] },
        { "season", "--club", ["season", "--club", "80"] },
        { "lineup", "--club", ["lineup", "--club", "80", "--headless"] },
    };

    /// <summary>
    /// The tree test recognises a club option by these names alone, so a club option under a new
    /// name has to be added here to be covered.
    /// </summary>
    static readonly string[] ClubOptionNames = ["--home", "--away", "--club"];

    /// <summary>
    /// The shipped list has 80 clubs with indexes 0 to 79, so 80 is the first index past the end.
    /// If the number of clubs changes, the rows and the message below must change with it. The
    /// command parameter serves only to label a failure.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClubOptionRuns))]
    public void Every_club_option_of_every_command_refuses_an_index_past_the_last_club(string command, string option, string[] args)
    {
        using var data = new TempDataFolder();
        var run = AppRun.Of(data.Path, args);
        Assert.True(run.ExitCode == ExitCodes.BadArguments, $"{command} {option}: {run}");
        Assert.Equal($"{option} 80 is out of range: club list indexes run from 0 to 79.", run.Error.Trim());
        Assert.Equal("", run.Out);
    }

    [Fact]
    public void Every_club_option_in_the_command_tree_has_a_row_above()
    {
        // The tree is built to be inspected and no command is run, so the console can write to
        // null writers and the argument list can be empty.
        var root = CommandLineApp.Build(new CommandContext(new AppConsole(TextWriter.Null, TextWriter.Null), []));
        // Looks at the direct subcommands of the root and turns each club option into a key such
        // as "watch --home", the same form the rows are given below.
        var inTree = root.Subcommands.SelectMany(c => c.Options.Where(o => ClubOptionNames.Contains(o.Name)).Select(o => $"{c.Name} {o.Name}")).ToHashSet();
        // The set merges the two rows for "simulate --home", one for a single match and one for a
        // range of seeds.
        var covered = ClubOptionRuns.Select(row => $"{row[0]} {row[1]}").ToHashSet();
        // The difference is taken one way: an option without a row fails, while a row without an
        // option in the tree does not show up here.
        Assert.Empty(inTree.Except(covered));
    }

    [Fact]
    public void With_json_standard_output_is_one_json_object_and_diagnostics_go_to_standard_error_and_the_log()
    {
        using var data = new TempDataFolder();
        // One club is given by short name and the other by full name in lower case, so the indexes
        // 0 and 19 checked below also show that both forms resolve. Passing --verbose with --json
        // is the hard case, since the log lines then have to be kept out of the JSON.
        var run = AppRun.Of(data.Path, "simulate", "--home", "LIN", "--away", "tarrowcombe harriers", "--seed", "3", "--real-time", "0.5", "--json", "--verbose");
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        // Parse throws if anything but white space stands before or after the JSON value, so a
        // stray line on standard output fails here.
        using var doc = JsonDocument.Parse(run.Out);
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        Assert.Equal((0, 19), (doc.RootElement.GetProperty("home").GetProperty("index").GetInt32(), doc.RootElement.GetProperty("away").GetProperty("index").GetInt32()));

        string log = File.ReadAllText(Path.Combine(data.Path, RunLog.FileName));
        Assert.Contains("goalmouth simulate --home LIN", log);
        // Every line the engine logged is in the file and, with --verbose, on standard error; none on standard output.
        var logged = log.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("---- ", StringComparison.Ordinal)).ToArray();
        // Without this check an empty log would let the loop below pass without comparing
        // anything. Lines starting with "---- " were filtered out above and are not looked for on
        // standard error.
        Assert.NotEmpty(logged);
        foreach (string line in logged)
        {
            Assert.Contains(line, run.Error);
            Assert.DoesNotContain(line, run.Out);
        }
    }

    [Fact]
    public void Every_command_that_opens_the_store_opens_it_in_the_data_dir_the_top_level_headless_run_included()
    {
        // The first run has no subcommand and so covers the top-level command. Its inner new[]
        // also gives the outer array its string[] element type, which the bracketed list after it
        // could not do alone.
        foreach (string[] args in new[] { new[] { "--headless", "--frames", "2" }, ["watch", "--home", "0", "--away", "1", "--headless", "--frames", "2"] })
        {
            // Each pass has its own folder, so a store left by the first run cannot satisfy the
            // check for the second.
            using var data = new TempDataFolder();
            var run = AppRun.Of(data.Path, args);
            Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
            Assert.StartsWith("frames: 2", run.Out);
            Assert.True(File.Exists(Path.Combine(data.Path, Goalmouth.Platform.Storage.DataDirectory.PreferenceFileName)), $"{string.Join(' ', args)}: no store in the data folder");
        }
    }
}
