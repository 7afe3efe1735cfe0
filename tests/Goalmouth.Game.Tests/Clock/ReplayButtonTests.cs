/*
 * Drives the goal-replay offer, the replay controls and the pause-menu replay through a
 * ClockWorld, in simulated time. A test puts the match, the clock and the replayer into a starting
 * state, acts by Click or a direct call on the clock, lets the host run, then reads flags, visible
 * objects and the time scale. State has to be set before the host runs, because the automatic skip
 * is started by frames that see the offer. Times given to successive RunSeconds calls add up, so
 * each limit is checked from just below and just above.
 */
using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.Tests.Clock.ClockWorld;

namespace Goalmouth.Game.Tests.Clock;

public class ReplayButtonTests
{
    /// <summary>A goal's replay offer as the goal trigger leaves it: play stopped, recording off, the button shown.</summary>
    static ClockWorld GoalOffered()
    {
        var w = new ClockWorld();
        w.Match.isStart = true;
        w.Match.isPlay = false;
        w.Replayer.record = false;
        w.Clock.GocPP!.SetActive(true);
        w.Clock.buttonPau!.SetActive(false);
        w.Clock.xemGoal!.SetActive(true);
        w.Clock.GhiBan = true;
        return w;
    }

    [Fact]
    public void An_unwatched_goal_replay_is_skipped_eight_seconds_after_the_offer()
    {
        var w = GoalOffered();
        // Taken before the first frame, so the difference below counts only what the offer itself
        // starts.
        int sequencesBefore = w.Engine.Sequences.Count;
        w.Host.RunSeconds(7.9f);
        Assert.True(w.Clock.GhiBan);
        // One automatic skip waits for the offer, however many frames it stays up.
        Assert.Equal(sequencesBefore + 1, w.Engine.Sequences.Count);
        Assert.True(w.Clock.xemGoal!.ActiveSelf);

        // 7.9 s + 0.2 s = 8.1 s, just past the limit. The offer is gone and time runs at scale 1,
        // but the pause button is still hidden: the skip finishes in a later step.
        w.Host.RunSeconds(0.2f);
        Assert.False(w.Clock.GhiBan);
        Assert.False(w.Clock.xemGoal.ActiveSelf);
        Assert.Equal(1f, w.Engine.Time.TimeScale);
        Assert.False(w.Clock.buttonPau!.ActiveSelf);

        // At 8.25 s the delayed part is done as well: recording is on again and the pause button
        // is back.
        w.Host.RunSeconds(0.15f);
        Assert.True(w.Replayer.record);
        Assert.True(w.Clock.buttonPau.ActiveSelf);
        Assert.True(w.Clock.GocPP!.ActiveSelf);
    }

    [Fact]
    public void The_next_goal_s_offer_gets_its_own_eight_seconds()
    {
        var w = GoalOffered();
        // Offer one starts at 0 s and is skipped by hand at 1 s; offer two starts at 2 s. Their
        // automatic skips fall due at 8 s and 10 s, so the checks at 9.5 s and 10.1 s tell whose
        // skip took effect.
        w.Host.RunSeconds(1f);
        w.Clock.SkipGoal();
        w.Host.RunSeconds(1f);
        w.Clock.xemGoal!.SetActive(true);
        w.Clock.GhiBan = true;

        // The first offer's skip falls due now; it belongs to an offer already gone.
        w.Host.RunSeconds(7.5f);
        Assert.True(w.Clock.GhiBan);
        w.Host.RunSeconds(0.6f);
        Assert.False(w.Clock.GhiBan);
    }

    [Fact]
    public void A_watched_goal_replay_is_not_skipped_by_itself_and_ends_with_skip()
    {
        var w = GoalOffered();
        w.Host.RunSeconds(1f);
        // Child 0 of the offer starts the replay. Clearing GhiBan here marks the offer as taken,
        // while the panel stays up because its other button ends the replay.
        Click(At(w.Clock.xemGoal, 0));
        Assert.False(w.Clock.GhiBan);
        Assert.True(w.Replayer.play);
        Assert.False(w.Clock.GocPP!.ActiveSelf);

        // 1 s + 9 s = 10 s after the offer, well past the eight seconds at which an unwatched one
        // is skipped.
        w.Host.RunSeconds(9f);
        Assert.True(w.Replayer.play);
        Assert.True(w.Clock.xemGoal!.ActiveSelf);

        Click(At(w.Clock.xemGoal, 1));
        Assert.False(w.Replayer.play);
        Assert.False(w.Clock.xemGoal.ActiveSelf);
        w.Host.RunSeconds(0.15f);
        Assert.True(w.Replayer.record);
        Assert.True(w.Clock.GocPP.ActiveSelf);
    }

    [Fact]
    public void After_a_skipped_training_goal_the_score_board_stays_hidden()
    {
        var w = new ClockWorld(training: true);
        w.Clock.GhiBan = true;
        w.Clock.SkipGoal();
        w.Host.RunSeconds(0.2f);
        Assert.False(w.Clock.GocPP!.ActiveSelf);
        Assert.True(w.Clock.buttonPau!.ActiveSelf);
    }

    static void Click(GameObject button) => button.GetComponent<UiButton>()!.Click();

    [Theory]
    // replay control (child of the controls), time scale it sets
    [InlineData(0, 1f)]
    [InlineData(1, PausM.SlowMotionScale)]
    [InlineData(2, 0f)]
    public void The_replay_controls_set_the_speed(int control, float scale)
    {
        var w = new ClockWorld();
        // 0.5 is neither 1 nor 0, so the rows expecting those values pass only if the click writes
        // the scale.
        w.Engine.Time.TimeScale = 0.5f;
        w.Clock.xemL!.SetActive(true);
        Click(At(w.Clock.xemL, control));
        Assert.Equal(scale, w.Engine.Time.TimeScale);
    }

    [Theory]
    // in play, ball held: the replay from the pause menu is offered only in open play with a loose ball
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void The_replay_from_the_pause_menu_needs_open_play_with_a_loose_ball(bool inPlay, bool held, bool replays)
    {
        var w = new ClockWorld();
        // Each refusing row breaks one condition alone: the first has a loose ball but no play,
        // the second has play but a ball with a parent.
        w.Match.isPlay = inPlay;
        if (held) w.Ball.parentt = w.Engine.CreateObject("hand");
        w.Clock.PauseM!.SetActive(true);
        w.Engine.Time.TimeScale = 0f;

        Click(At(w.Clock.PauseM, 0, 1));
        // The two panels swap: when the replay is granted the pause menu closes and the controls
        // open, otherwise both stay as they were.
        Assert.Equal(!replays, w.Clock.PauseM.ActiveSelf);
        Assert.Equal(replays, w.Clock.xemL!.ActiveSelf);
        Assert.Equal(replays, w.Replayer.play);
    }

    [Fact]
    public void The_clock_stops_during_the_replay_from_the_pause_menu_and_runs_again_after_continue()
    {
        var w = new ClockWorld();
        w.Play();
        w.Host.Run(30);
        float timer = w.Clock.timer;
        string clock = w.Clock.HienThiGio!.Text;

        w.Clock.PauseM!.SetActive(true);
        w.Clock.RePlayInPause();
        Assert.False(w.Clock.buttonPau!.ActiveSelf);
        Assert.False(w.Clock.GocPP!.ActiveSelf);
        // With time running at full scale, an unchanged clock text cannot be put down to a frozen
        // time scale; the clock itself has to hold still during the replay.
        w.Engine.Time.TimeScale = 1f; // the replay plays at normal speed
        w.Host.Run(120);
        Assert.Equal(clock, w.Clock.HienThiGio.Text);

        Click(At(w.Clock.xemL, 3)); // back to the pause menu
        Assert.True(w.Clock.PauseM.ActiveSelf);
        Assert.False(w.Clock.xemL!.ActiveSelf);
        Assert.True(w.Clock.GocPP.ActiveSelf);
        Assert.Equal(0f, w.Engine.Time.TimeScale);
        Assert.True(w.Replayer.record);

        Click(At(w.Clock.PauseM, 0, 0)); // continue
        Assert.False(w.Clock.PauseM.ActiveSelf);
        Assert.Equal(1f, w.Engine.Time.TimeScale);
        w.Host.Run(60);
        Assert.True(w.Clock.timer > timer);
    }
}
