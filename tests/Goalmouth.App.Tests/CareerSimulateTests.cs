using Goalmouth.Game.competitions;
using Goalmouth.Platform.Storage;

namespace Goalmouth.App.Tests;

/// <summary>"simulate --league" / "--cup" on a saved game that has no such round left.</summary>
public class CareerSimulateTests
{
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

        Assert.True(run.ExitCode == ExitCodes.Failure, run.ToString());
        Assert.Equal("", run.Out);
        Assert.Equal(message, run.Error.Trim());
        using var after = DataDirectory.OpenPreferences(data.Path);
        Assert.Equal(before, after.Snapshot());
    }
}
