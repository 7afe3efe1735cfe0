/*
 * Follows one Auto press through the real scenes, from the season menu to the cup calendar and
 * back. The engine and the test share one in-memory store: the test sets the club and weeks there
 * before the scene loads, and reads the outcome from it afterwards. The host has to be stepped
 * after each request before the new scene is checked.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Game.competitions.Cup;
using Goalmouth.Game.content;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Storage;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Cup;

/// <summary>The season menu opens the cup calendar on the cup's turn, and Auto brings it back with the cup moved on.</summary>
public sealed class CupSeasonWiringTests : IDisposable
{
    /// <summary>
    /// Loaded on first use and kept in a static field, because xUnit makes a new instance of the
    /// class for each test.
    /// </summary>
    static readonly Lazy<GameSceneContent> Content = new(() => GameSceneContent.Load(ContentLoader.FromDefaultRoot()));
    readonly MemoryPreferenceStore store = new();
    readonly Engine engine;
    readonly HeadlessHost host;

    public CupSeasonWiringTests()
    {
        engine = new Engine(new EngineOptions { Seed = 5, Store = store, RethrowExceptions = true });
        host = new HeadlessHost(engine);
        GameScenes.Register(engine, Content.Value);
    }

    public void Dispose() => store.Dispose();

    [Fact]
    public void On_the_cups_turn_a_club_outside_the_cup_autos_the_round_and_the_season_menu_moves_to_the_league()
    {
        CareerStart.Begin(store, 27, 50_000_000);   // not among its league's first four: not in the first cup
        PreferenceKeys.WeekOfLeague.Set(store, 4);
        PreferenceKeys.WeekOfCup.Set(store, 1);
        engine.LoadSceneNow(Content.Value.Shell.Scenes.Season);
        host.Step();
        engine.FindObjectOfType<SeasonM>()!.Calend();
        host.Step();
        host.Step();
        Assert.Equal(Content.Value.Shell.Scenes.CupCalendar, engine.ActiveScene);

        var calendar = engine.FindObjectOfType<C_Calendar>()!;
        // The user's club has no cup match to play, so only Auto is offered.
        Assert.False(calendar.buttonPlay!.ActiveSelf);
        Assert.True(calendar.buttonAuto!.ActiveSelf);
        calendar.SaveCup();
        host.Step();
        host.Step();
        Assert.Equal(Content.Value.Shell.Scenes.Season, engine.ActiveScene);
        Assert.Equal((2, 1), (PreferenceKeys.WeekOfCup.Get(store), PreferenceKeys.LeagueOrCup.Get(store)));
        var label = engine.FindObjectOfType<SeasonM>()!.Calen!.Transform.GetChild(4).GameObject.GetComponent<UiText>()!.Text;
        // The cup moved from week 1 to 2, but the league is still at the week 4 set above.
        Assert.Equal("league - Game 4", label);
    }
}
