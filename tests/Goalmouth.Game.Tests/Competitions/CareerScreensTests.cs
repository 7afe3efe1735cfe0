/*
 * Opens the season menu and the league calendar on a headless engine and checks what they show and
 * what they write back to the preference store. Most openings go through a helper that begins a
 * career, sets both week counters, loads the scene and steps the host before looking up the
 * component. The scene content is loaded lazily and shared through a static field, while xUnit
 * builds a new store, engine and host for each test. Inside one test the store lives on between
 * scene loads, so later openings start from what earlier ones left.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.content;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Storage;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Competitions;

/// <summary>The season menu, the league calendar and the next-match screen opened on the real scenes, headless.</summary>
public class CareerScreensTests : IDisposable
{
    static readonly Lazy<GameSceneContent> content = new(() => GameSceneContent.Load(ContentLoader.FromDefaultRoot()));
    readonly MemoryPreferenceStore store = new();
    readonly Engine engine;
    readonly HeadlessHost host;

    public CareerScreensTests()
    {
        engine = new Engine(new EngineOptions { Seed = 3, Store = store, RethrowExceptions = true });
        host = new HeadlessHost(engine);
        GameScenes.Register(engine, content.Value);
    }

    public void Dispose() => store.Dispose();

    /// <summary>
    /// The week counters are written after CareerStart.Begin, so they stand whatever the career
    /// start stores, and before the load, so the scene already finds them. The default user, 27, is
    /// an index into the list of clubs over several leagues.
    /// </summary>
    T Open<T>(string scene, int league, int cup, int user = 27) where T : class
    {
        CareerStart.Begin(store, user, 50_000_000);
        PreferenceKeys.WeekOfLeague.Set(store, league);
        PreferenceKeys.WeekOfCup.Set(store, cup);
        engine.LoadSceneNow(scene);
        host.Step();
        return engine.FindObjectOfType<T>()!;
    }

    /// <summary>
    /// Reads the label by position: child 4 of Calen holds the next game and child 3 the club's
    /// name, so reordering those children in the scene breaks these tests.
    /// </summary>
    static string Label(SeasonM season) => season.Calen!.Transform.GetChild(4).GameObject.GetComponent<UiText>()!.Text;

    [Fact]
    public void The_season_menu_labels_the_next_game_and_stores_whose_turn_it_is()
    {
        // With the league at week 4, moving the cup from week 1 to 2 passes the turn to the
        // league, and LeagueOrCup goes from 0 to 1. Cup week 6 is labelled as the final, not by
        // number.
        foreach (var (league, cup, label, leagueOrCup) in new[] { (4, 1, "Cup - Game 1", 0), (4, 2, "league - Game 4", 1), (19, 6, "Cup - Final", 0) })
        {
            var season = Open<SeasonM>(content.Value.Shell.Scenes.Season, league, cup);
            Assert.Equal(label, Label(season));
            Assert.Equal(leagueOrCup, PreferenceKeys.LeagueOrCup.Get(store));
            var info = season.Team!.GetComponent<TeamInfo>()!;
            Assert.Same(RosterBuilder.Existing(engine)!.AllClub[27], season.Team);
            Assert.Equal(info.ten, season.Calen!.Transform.GetChild(3).GameObject.GetComponent<UiText>()!.Text);
        }
    }

    [Fact]
    public void A_finished_league_offers_the_new_season_shows_only_the_table_and_rolls_over()
    {
        // 13 is a marker. Week 20 lies past the 19 rounds, so the calendar must leave the stored
        // fixtures alone and 13 must still be there afterwards.
        PreferenceKeys.HomeLeague[0].Set(store, 13);
        var calendar = Open<LCalendar>(content.Value.Shell.Scenes.LeagueCalendar, 20, 7);
        Assert.False(calendar.fixChild!.ActiveSelf || calendar.nextMat!.ActiveSelf || calendar.buttonPlay!.ActiveSelf);
        Assert.Equal(13, PreferenceKeys.HomeLeague[0].Get(store));

        var season = Open<SeasonM>(content.Value.Shell.Scenes.Season, 20, 7);
        Assert.Equal("Next season", Label(season));
        // In a finished league Calend activates the reset prompt and stays in the season scene.
        // NextS then sets both week counters back to 1.
        season.Calend();
        Assert.True(season.resetSeason!.ActiveSelf);
        Assert.Equal(content.Value.Shell.Scenes.Season, engine.ActiveScene);
        season.NextS();
        Assert.Equal((1, 1), (PreferenceKeys.WeekOfLeague.Get(store), PreferenceKeys.WeekOfCup.Get(store)));
    }

    [Fact]
    public void The_calendar_stores_the_round_and_offers_play_only_on_the_leagues_turn()
    {
        foreach (var (leagueOrCup, play) in new[] { (1, true), (0, false) })
        {
            // Set up by hand because LeagueOrCup has to be stored after the career start and
            // before the scene loads.
            CareerStart.Begin(store, 27, 50_000_000);
            PreferenceKeys.WeekOfLeague.Set(store, 2);
            PreferenceKeys.LeagueOrCup.Set(store, leagueOrCup);
            engine.LoadSceneNow(content.Value.Shell.Scenes.LeagueCalendar);
            host.Step();
            var calendar = engine.FindObjectOfType<LCalendar>()!;
            Assert.Equal(play, calendar.buttonPlay!.ActiveSelf);
            Assert.True(calendar.fixChild!.ActiveSelf);
            Assert.Equal(LeagueFixtures.Round(2), calendar.Home.Zip(calendar.Away));
            Assert.Equal((7, 14), (calendar.doiA, calendar.doiB)); // club 27 is 7 of its league; round 2 has 7 at home to 14
        }
    }
}
