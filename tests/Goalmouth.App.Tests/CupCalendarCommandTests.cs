/*
 * Runs the cup-calendar command twice on one data folder, first with nothing stored and then with
 * a career written into the preferences between the runs, and compares the printed fixtures and
 * buttons.
 */
using Goalmouth.Platform.Storage;

namespace Goalmouth.App.Tests;

public class CupCalendarCommandTests
{
    [Fact]
    public void The_cup_calendar_opens_on_the_saved_game_stores_the_rounds_fixtures_and_prints_what_it_shows()
    {
        using var data = new TempDataFolder();
        var first = AppRun.Of(data.Path, "cup-calendar", "--headless", "--frames", "1");
        // The whole run is passed as the message, so a failure shows what the app printed.
        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.Contains("cup round 1; user not in the cup", first.Out);
        Assert.Equal(8, first.Out.Split('\n').Count(l => l.StartsWith("fixture: ")));
        Assert.Contains("play: hidden; auto: shown", first.Out);

        // The store is closed before the second run opens the same preferences; that run sees the
        // career only through them.
        using (var store = DataDirectory.OpenPreferences(data.Path))
        {
            Assert.Equal((1, 2, 0, 5), (store.GetInt("WeekOfCup"), store.GetInt("trophy"), store.GetInt("HomeLeague0"), store.GetInt("AwayLeague0")));
            // A career on club 2 in the quarter-finals, the cup's game due.
            store.SetInt("TeamToPlay", 2);
            store.SetInt("WeekOfCup", 4);
            store.SetInt("LeagueOrCup", 0);
        }
        var quarterFinals = AppRun.Of(data.Path, "cup-calendar", "--headless", "--frames", "1");
        Assert.True(quarterFinals.ExitCode == 0, quarterFinals.ToString());
        Assert.Contains("cup round 4; user slot 2", quarterFinals.Out);
        // Round 1 listed 8 fixtures; the quarter-finals leave 4.
        Assert.Equal(4, quarterFinals.Out.Split('\n').Count(l => l.StartsWith("fixture: ")));
        Assert.Contains("play: shown; auto: hidden", quarterFinals.Out);
    }
}
