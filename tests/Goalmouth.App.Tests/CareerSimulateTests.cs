/*
 * Checks that a command which cannot carry the saved career on as asked changes nothing in the
 * store. Both theories take the same path: begin a career in a new data folder, snapshot the
 * preferences, close the store, run the command through AppRun, then compare the exit code, the
 * streams and a second snapshot. The first snapshot has to follow the last write of the setup, or
 * the comparison would report the test's own changes.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Storage;

namespace Goalmouth.App.Tests;

/// <summary>The headless career commands on a saved game that cannot go on as asked.</summary>
public class CareerSimulateTests
{
    /// <summary>Each command that goes on with the saved career, given another club than the career's.</summary>
    public static TheoryData<string[]> OtherClubRuns => new()
    {
        { ["simulate", "--league", "--club", "5"] },
        { ["season", "--club", "5"] },
        { ["next-match", "--club", "5", "--headless"] },
    };

    [Theory]
    [MemberData(nameof(OtherClubRuns))]
    public void A_club_other_than_the_saved_careers_is_refused_and_the_saved_game_is_untouched(string[] args)
    {
        using var data = new TempDataFolder();
        IReadOnlyDictionary<string, PreferenceValue> before;
        using (var store = DataDirectory.OpenPreferences(data.Path))
        {
            // The career begins with 3, so the 5 in each row of OtherClubRuns asks for a different
            // club.
            CareerStart.Begin(store, 3, 50_000_000);
            before = store.Snapshot();
        }

        var run = AppRun.Of(data.Path, args);

        Assert.True(run.ExitCode == ExitCodes.BadArguments, run.ToString());
        Assert.Equal("", run.Out);
        Assert.StartsWith("The saved game's career is on ", run.Error.Trim());
        Assert.Contains("leave out --club to go on with it", run.Error);
        using var after = DataDirectory.OpenPreferences(data.Path);
        Assert.Equal(before, after.Snapshot());
    }

    /// <summary>
    /// Each row moves the named competition to a week with no round left, 20 for the league or 8
    /// for the cup, and expects the message to quote that week.
    /// </summary>
    public static TheoryData<string, int, int, string> NoRoundLeft => new()
    {
        { "--league", 20, 1, "The league is finished (\"WeekOfLeague\" is 20); the season must roll over first." },
        { "--cup", 3, 8, "The cup is over (\"WeekOfCup\" is 8)." },
    };

    [Theory]
    [MemberData(nameof(NoRoundLeft))]
    public void A_competition_with_no_round_left_is_one_line_on_standard_error_and_the_saved_game_is_untouched(
        string competition, int weekOfLeague, int weekOfCup, string message)
    {
        using var data = new TempDataFolder();
        IReadOnlyDictionary<string, PreferenceValue> before;
        using (var store = DataDirectory.OpenPreferences(data.Path))
        {
            CareerStart.Begin(store, 3, 50_000_000);
            PreferenceKeys.WeekOfLeague.Set(store, weekOfLeague);
            PreferenceKeys.WeekOfCup.Set(store, weekOfCup);
            before = store.Snapshot();
        }

        var run = AppRun.Of(data.Path, "simulate", competition);

        // The arguments are valid here and the saved state is what stops the run, hence Failure
        // and not BadArguments.
        Assert.True(run.ExitCode == ExitCodes.Failure, run.ToString());
        Assert.Equal("", run.Out);
        Assert.Equal(message, run.Error.Trim());
        using var after = DataDirectory.OpenPreferences(data.Path);
        Assert.Equal(before, after.Snapshot());
    }
}
