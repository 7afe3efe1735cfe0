using System.CommandLine;
using System.Text.Json;

namespace Goalmouth.App.Tests;

/// <summary>
/// The command line's promises: bad arguments of every kind are one line on standard error and
/// one exit code, and nothing on standard output; every command that takes a club says so when
/// the index is out of range; with --json standard output is JSON alone.
/// </summary>
public class CommandLineContractTests
{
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
        Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Every option that takes a club, in every command of the tree (later commands included).</summary>
    public static TheoryData<string, string> ClubOptions()
    {
        var data = new TheoryData<string, string>();
        var root = CommandLineApp.Build(new CommandContext(new AppConsole(TextWriter.Null, TextWriter.Null), []));
        foreach (var command in root.Subcommands)
            foreach (var option in ClubOptionsOf(command))
                data.Add(command.Name, option);
        return data;
    }

    static IEnumerable<string> ClubOptionsOf(Command command) =>
        command.Options.Where(o => o.Description?.Contains("a club list index", StringComparison.Ordinal) == true).Select(o => o.Name);

    [Theory]
    [MemberData(nameof(ClubOptions))]
    public void Every_club_option_of_every_command_refuses_an_index_past_the_last_club(string commandName, string option)
    {
        var root = CommandLineApp.Build(new CommandContext(new AppConsole(TextWriter.Null, TextWriter.Null), []));
        var command = root.Subcommands.Single(c => c.Name == commandName);
        // The other club options get different clubs in range, so only the one under test is wrong.
        var args = new List<string> { commandName };
        int next = 0;
        foreach (string other in ClubOptionsOf(command))
            args.AddRange([other, other == option ? "80" : (next++).ToString()]);
        if (command.Options.Any(o => o.Name == "--headless")) args.Add("--headless");

        using var data = new TempDataFolder();
        var run = AppRun.Of(data.Path, [.. args]);
        Assert.True(run.ExitCode == ExitCodes.BadArguments, run.ToString());
        Assert.Equal($"{option} 80 is out of range: club list indexes run from 0 to 79.", run.Error.Trim());
        Assert.Equal("", run.Out);
    }

    [Fact]
    public void The_commands_that_take_clubs_are_all_found()
    {
        var found = ClubOptions().Select(row => $"{row[0]} {row[1]}").ToHashSet();
        Assert.Superset(new HashSet<string> { "watch --home", "watch --away", "play --home", "play --away", "train --club", "simulate --home", "simulate --away" }, found);
    }

    [Fact]
    public void With_json_standard_output_is_one_json_object_and_diagnostics_go_to_standard_error_and_the_log()
    {
        using var data = new TempDataFolder();
        var run = AppRun.Of(data.Path, "simulate", "--home", "LIN", "--away", "tarrowcombe harriers", "--seed", "3", "--real-time", "0.5", "--json", "--verbose");
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        using var doc = JsonDocument.Parse(run.Out);
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        Assert.Equal((0, 19), (doc.RootElement.GetProperty("home").GetProperty("index").GetInt32(), doc.RootElement.GetProperty("away").GetProperty("index").GetInt32()));

        string log = File.ReadAllText(Path.Combine(data.Path, RunLog.FileName));
        Assert.Contains("goalmouth simulate --home LIN", log);
        // Every line the engine logged is in the file and, with --verbose, on standard error; none on standard output.
        var logged = log.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("---- ", StringComparison.Ordinal)).ToArray();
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
        foreach (string[] args in new[] { new[] { "--headless", "--frames", "2" }, ["watch", "--home", "0", "--away", "1", "--headless", "--frames", "2"] })
        {
            using var data = new TempDataFolder();
            var run = AppRun.Of(data.Path, args);
            Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
            Assert.StartsWith("frames: 2", run.Out);
            Assert.True(File.Exists(Path.Combine(data.Path, Goalmouth.Platform.Storage.DataDirectory.PreferenceFileName)), $"{string.Join(' ', args)}: no store in the data folder");
        }
    }
}
