/*
 * Drives the match clock's pause menu, end-of-period screens and exits in a built match world, and
 * checks what each does to the score, the league week and the scene. The World helper registers
 * stub scenes that add their names to a list, so a test learns where an exit led by reading that
 * list. Tests call the clock's button methods directly, and step the host before they look for an
 * opened scene. PlayToFullTime takes a match to its frozen final screen for the tests that start
 * there. The second class reads the statistics panel in the same kind of world.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Game.match;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes;
using Goalmouth.Game.Tests.Clock;
using Goalmouth.Game.club;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Shell;

public class PauseMenuTests
{
    /// <summary>The clock's world with the scene navigation (stub season and friendly scenes), the ceremony's templates and the line-up screen.</summary>
    static (ClockWorld World, List<string> Opened) World(bool knockout = false, bool final = false, int kind = SelectTeam.LeagueKind, bool training = false)
    {
        // The stub scenes capture this list and the caller receives the same one, so it goes on
        // filling as scenes open during the test.
        var opened = new List<string>();
        // Inside the callback w is its own parameter, the world being built; the outer w has no
        // value until the constructor returns.
        var w = new ClockWorld(knockout: knockout, training: training, beforeClock: w =>
        {
            var names = new SceneNames();
            w.Engine.RegisterScene(names.Season, _ => opened.Add(names.Season));
            w.Engine.RegisterScene(names.Friendly, _ => opened.Add(names.Friendly));
            w.Engine.CreateObject("navigation").AddComponent<OpenScene>().open = [names.Season, names.Friendly];
            w.HandOff.cup = kind;
            // Round 1 of the league is the one this match belongs to.
            PreferenceKeys.WeekOfLeague.Set(w.Engine.Store, 1);
            // Kept equal to the stored week set just above. Recordings subtracts that starting 1,
            // so a fresh world counts 0.
            w.HandOff.roundWeek = 1;
            w.Team1.GetComponent<club.TeamInfo>()!.tenSave = "NGR";
            // The pattern skips the away name when the world has no second team.
            if (w.Team2?.GetComponent<club.TeamInfo>() is { } away) away.tenSave = "HBT";
            w.HandOff.BucGiai = CeremonyTemplates.Podium(w.Engine);
            w.HandOff.Trophies = CeremonyTemplates.Trophies(w.Engine);
            LineUpScreen.Build(w.Engine);
        });
        w.Match.isFinal = final;
        return (w, opened);
    }

    /// <summary>League rounds recorded: each recording moves the week counter on by one.</summary>
    static int Recordings(Engine e) => PreferenceKeys.WeekOfLeague.Get(e.Store) - 1;

    /// <summary>
    /// Plays two periods, with one continue between them. The score is written straight to the
    /// match after the first, so team 1 leads when the second ends, 1-0 by default. The asserts
    /// stop a test here if the whistle, the freeze or the end of the match never comes.
    /// </summary>
    static void PlayToFullTime(ClockWorld w, int goal1 = 1)
    {
        w.Match.isStart = true;
        w.PlayPeriodAndContinue();
        w.Match.goal1 = goal1;
        Assert.True(w.PlayToWhistle());
        Assert.True(w.RunUntilFrozen());
        Assert.True(w.Match.isEnd);
    }

    [Fact]
    public void Leaving_an_unfinished_match_asks_first_and_the_forfeit_records_a_0_3_defeat()
    {
        var (w, opened) = World();
        w.Match.isStart = true;
        w.Play();
        w.Host.RunSeconds(1f);

        // With the match unfinished, this only brings up the question: EndM shows, no scene opens
        // and the match is not over.
        w.Clock.QuitAndSave();
        w.Host.Step();
        Assert.True(w.Clock.EndM!.ActiveSelf);
        Assert.Empty(opened);
        Assert.False(w.Match.isEnd);

        w.Clock.KeepPlaying();
        Assert.False(w.Clock.EndM.ActiveSelf);
        Assert.Empty(opened);

        // KeepPlaying closed the question, so it is asked again before QuitNgay confirms the exit.
        w.Clock.QuitAndSave();
        w.Clock.QuitNgay();
        w.Host.Step();
        // One tuple checks the whole forfeit: the score is 0-3 whatever stood before, and the
        // match is over and no longer running.
        Assert.Equal((0, 3, true, false), (w.Match.goal1, w.Match.goal2, w.Match.isEnd, w.Match.isStart));
        Assert.Equal(PausM.NoPeriodTimeOver, w.Clock.timeOver);
        Assert.Equal(1, Recordings(w.Engine));
        Assert.Equal([new SceneNames().Season], opened);
    }

    [Fact]
    public void In_training_exit_leaves_at_once_for_the_season_menu()
    {
        var (w, opened) = World(training: true);
        w.Match.isStart = true;
        w.Play();
        // Training differs from a match here: the same call shows no question and the season scene
        // opens within one step.
        w.Clock.QuitAndSave();
        w.Host.Step();
        Assert.False(w.Clock.EndM!.ActiveSelf);
        Assert.Equal([new SceneNames().Season], opened);
    }

    [Theory]
    // Last round: the ceremony step records; leaving does not again.
    [InlineData(true)]
    // Any other round: only leaving records.
    [InlineData(false)]
    public void The_league_result_is_recorded_exactly_once(bool lastRound)
    {
        var (w, opened) = World(final: lastRound);
        PlayToFullTime(w);

        // The first continue after full time. In the last round it records the result, taking the
        // week from 1 to 2; in any other round the week stays at 1.
        w.Clock.TiepTucNow();
        w.Host.Step();
        Assert.Equal(lastRound ? 1 : 0, Recordings(w.Engine));
        // Neither a repeated continue nor the exit may add a second recording in the last round,
        // while the exit must add the missing one otherwise. Both cases therefore finish at 1.
        w.Clock.TiepTucNow();
        w.Clock.QuitAndSave();
        // The match is over, so the exit needs no confirmation and one step is enough to reach the
        // season scene.
        w.Host.Step();
        Assert.Equal(1, Recordings(w.Engine));
        Assert.Equal([new SceneNames().Season], opened);
    }

    [Fact]
    public void A_friendly_ends_with_the_ceremony_once_and_exit_goes_to_the_friendly_picker()
    {
        var (w, opened) = World(knockout: true, final: true, kind: SelectTeam.FriendlyKind);
        PlayToFullTime(w, goal1: 2);
        Assert.Equal("FULL TIME", ClockWorld.TextOf(ClockWorld.At(w.Clock.EndOfPeriod, 0)));
        Assert.Contains("2 - 0", ClockWorld.TextOf(ClockWorld.At(w.Clock.EndOfPeriod, 1)));

        w.Clock.TiepTucNow();
        w.Host.Step();
        var podium = w.Clock.Podium;
        Assert.NotNull(podium);
        Assert.Equal(PausM.ChampionText, ClockWorld.At(podium, PausM.PodiumText, 0).GetComponent<Platform.Rendering.TextMesh>()!.Text);
        Assert.Same(w.Team1, w.Clock.CeremonyWinner);
        // Counts living objects with the podium's name, so a duplicate is noticed even if the
        // clock still holds the first podium.
        int podiums = w.Engine.Objects.Count(o => o.Name == podium!.Name && !o.IsDestroyed);

        // A second continue does not run it again.
        w.Clock.TiepTucNow();
        // A full second gives a ceremony that starts late the time to show up before the count is
        // compared.
        w.Host.RunSeconds(1f);
        Assert.Same(podium, w.Clock.Podium);
        Assert.Equal(podiums, w.Engine.Objects.Count(o => o.Name == podium!.Name && !o.IsDestroyed));

        w.Clock.QuitAndSave();
        w.Host.Step();
        Assert.Equal([new SceneNames().Friendly], opened);
        // A friendly leaves the league week where it was, even after both the ceremony and the
        // exit.
        Assert.Equal(0, Recordings(w.Engine));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_pause_menu_offers_the_replay_only_while_the_ball_is_in_play_and_loose(bool inPlay, bool held, bool offered)
    {
        var (w, _) = World();
        w.Match.isStart = true;
        w.Play();
        w.Host.RunSeconds(0.5f);
        // Both conditions are set by hand after the run, with no step before the menu opens, so
        // play cannot change them in between. A ball with any parent counts as held.
        w.Match.isPlay = inPlay;
        w.Ball.parentt = held ? w.Engine.CreateObject("holder") : null;

        w.Clock.OpenPauMenu();
        Assert.True(w.Clock.PauseM!.ActiveSelf);
        Assert.Equal(0f, w.Engine.Time.TimeScale);
        var replay = w.Clock.buttonReP!;
        Assert.Equal(offered ? PausM.ReplayAvailableColour : PausM.ReplayUnavailableColour, replay.GetComponent<UiImage>()!.Color);
        // Colour and Interactable are checked separately, since a button could look unavailable
        // and still take presses.
        Assert.Equal(offered, replay.GetComponent<UiButton>()!.Interactable);
    }

    [Theory]
    [InlineData("shoot-out")]
    [InlineData("over")]
    [InlineData("open play")]
    public void The_line_up_screen_opens_except_in_the_shoot_out_and_after_the_match(string when)
    {
        var (w, _) = World(knockout: true);
        w.Match.isStart = true;
        w.Play();
        // Each case name raises one flag; "open play" raises neither and is the only case where
        // the screen must appear.
        if (when == "shoot-out") w.Match.SutLuanLuu = true;
        if (when == "over") w.Match.isEnd = true;
        // Single also fails the test if the world holds no line-up screen or more than one.
        var lineUp = w.Engine.FindObjectsOfType<club.LineUpInGame>().Single();
        w.Clock.Managee();
        Assert.Equal(when == "open play", lineUp.Linee!.ActiveSelf);
    }

    [Fact]
    public void The_half_time_screen_says_what_it_is_and_its_advert_offer_goes_with_the_freeze()
    {
        var (w, _) = World();
        w.Match.isStart = true;
        Assert.True(w.PlayToWhistle());
        Assert.True(w.RunUntilFrozen());
        Assert.True(w.Clock.AtEndOfPeriodScreen);
        Assert.Equal("HALF TIME", ClockWorld.TextOf(ClockWorld.At(w.Clock.EndOfPeriod, 0)));
        Assert.Equal("NGR 0 - 0 HBT", ClockWorld.TextOf(ClockWorld.At(w.Clock.EndOfPeriod, 1)));
        Assert.True(w.Clock.xemQC!.ActiveSelf);

        // The pause menu takes the screen's place while it is open and gives it back when it closes.
        w.Clock.OpenPauMenu();
        Assert.True(w.Clock.PauseM!.ActiveSelf);
        Assert.False(w.Clock.AtEndOfPeriodScreen);
        w.Clock.ClosePauMenu();
        Assert.False(w.Clock.PauseM.ActiveSelf);
        Assert.True(w.Clock.AtEndOfPeriodScreen);
        // Opened again so that the continue below is pressed with the menu up; it has to clear the
        // menu, the period screen and the advert offer together.
        w.Clock.OpenPauMenu();

        w.Clock.TiepTucNow();
        w.Host.Step();
        Assert.False(w.Clock.AtEndOfPeriodScreen);
        Assert.False(w.Clock.PauseM.ActiveSelf);
        Assert.False(w.Clock.xemQC.ActiveSelf);
        // The running flag is back, so the continue started the next period and did more than hide
        // the screens.
        Assert.True(w.Match.isStart);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_computer_on_both_sides_the_frozen_screen_goes_on_by_itself(bool computerOnTeam1)
    {
        var (w, _) = World();
        // The component is added by hand and needs its clock assigned before the host runs on.
        var spectator = w.Clock.GameObject.AddComponent<SpectatorContinue>();
        spectator.clock = w.Clock;
        w.Team1.Autom = computerOnTeam1;
        w.Match.isStart = true;
        Assert.True(w.PlayToWhistle());
        Assert.True(w.RunUntilFrozen());
        // Stops half a second short of the wait, then runs one second more to end half a second
        // past it. The match must still be stopped at the first point, and restarts by the second
        // only with the computer on team 1.
        w.Host.RunSeconds(spectator.waitSeconds - 0.5f);
        Assert.False(w.Match.isStart);
        w.Host.RunSeconds(1f);
        Assert.Equal(computerOnTeam1, w.Match.isStart);
    }
}

/// <summary>
/// Feeds events straight into the match record, so the panel's text can be checked without playing
/// a match.
/// </summary>
public class MatchStatisticsPanelTests
{
    [Fact]
    public void After_the_final_whistle_the_pause_menu_offers_the_statistics_with_each_sides_scorers_and_minutes()
    {
        var w = new ClockWorld();
        var panel = w.Engine.FindObjectOfType<MatchStatisticsPanel>()!;
        var scorer = w.Player(w.Team1, "Marlow", computer: false);
        var other = w.Player(w.Team2!, "Quayle", computer: true);
        w.Match.Record(MatchEventKind.Goal, w.Team1, scorer, new MatchMinute(12, 0));
        w.Match.Record(MatchEventKind.Goal, w.Team1, scorer, new MatchMinute(45, 1));
        // The own goal is credited to the home side although its scorer belongs to team 2, so it
        // must appear in the home list with its mark.
        w.Match.Record(new MatchEvent(MatchEventKind.Goal, MatchSide.Home, Squad.RecordOf(other), new MatchMinute(70, 0)) { OwnGoal = true });
        w.Match.Record(MatchEventKind.YellowCard, w.Team2!, other, new MatchMinute(30, 0));
        w.Host.Step();
        // Passes if the button is inactive itself or sits under an inactive parent.
        Assert.False(panel.OpenButton!.ActiveInHierarchy && panel.OpenButton.ActiveSelf);

        w.Match.isEnd = true;
        w.Host.Step();
        Assert.True(panel.OpenButton.ActiveSelf);
        panel.Open();
        Assert.True(panel.Panel!.ActiveSelf);
        // The scorer's two goals share one line, and minute 45 with 1 added reads 45+1'.
        Assert.Equal("Marlow 12', 45+1'\nQuayle 70' (own goal)", panel.HomeScorers!.Text);
        // Quayle's yellow card and own goal must both stay out of the away scorers.
        Assert.Equal("", panel.AwayScorers!.Text);
        Assert.Equal(MatchStatisticsPanel.RowLabels.Length, panel.Values.Count);
    }
}
