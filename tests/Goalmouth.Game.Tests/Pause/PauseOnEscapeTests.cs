/*
 * Checks the pause that Escape or a lost window focus brings: the menu opens, the time scale drops
 * to 0, and resuming puts the earlier scale back. Most tests attach `PauseOnEscape` to the HUD of
 * a `ClockWorld`, drive it with simulated keys or focus, and compare the clock, match flag and
 * menu before and after. The same menu and its continue button also appear at the end of a period,
 * where time is already frozen, so the tests keep the two uses apart. The last test checks that
 * the real match scene has the behaviour without attaching it.
 */
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;
using Goalmouth.Game.Tests.Clock;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Pause;

public class PauseOnEscapeTests
{
    /// <summary>The clock's world with the pause behaviour on the match screen and a period running with the ball in play.</summary>
    static (ClockWorld World, PauseOnEscape Pause) InPlay()
    {
        // Filled in by the callback handed to the `ClockWorld` constructor, so the behaviour is on
        // the HUD before the clock is set up; the return below relies on that callback having run.
        PauseOnEscape? pause = null;
        var w = new ClockWorld(knockout: true, beforeClock: w => pause = PauseOnEscape.Attach(w.Hud));
        w.Match.isStart = true;
        w.Play();
        w.Host.RunSeconds(1f);
        return (w, pause!);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for the next. The released frame lets a
    /// following call count as a new press rather than the same key still held.
    /// </summary>
    static void Press(ClockWorld w, Key key)
    {
        w.Host.Input.KeysDown.Add(key);
        w.Host.Step();
        w.Host.Input.KeysDown.Remove(key);
        w.Host.Step();
    }

    static UiButton Continue(ClockWorld w) => ClockWorld.At(w.Clock.PauseM, 0, 0).GetComponent<UiButton>()!;

    /// <summary>
    /// The slow-motion rows show that the scale from before the pause is restored; a resume that
    /// simply set 1 would pass only the other two.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(1f, true)]
    [InlineData(PausM.SlowMotionScale, false)]
    [InlineData(PausM.SlowMotionScale, true)]
    public void Escape_stops_the_match_and_escape_or_continue_puts_the_time_scale_back(float scaleBefore, bool byContinue)
    {
        var (w, pause) = InPlay();
        w.Engine.Time.TimeScale = scaleBefore;
        w.Host.Step();

        Press(w, Key.Escape);
        Assert.True(pause.Paused);
        Assert.Equal(0f, w.Engine.Time.TimeScale);
        Assert.True(w.Clock.PauseM!.ActiveInHierarchy);
        string clockText = w.Clock.HienThiGio!.Text;
        // The text and the raw timer are both kept, since the text alone could hide a small
        // advance of the clock.
        float timer = w.Clock.timer;
        w.Host.RunSeconds(3f);
        Assert.Equal(clockText, w.Clock.HienThiGio.Text);
        Assert.Equal(timer, w.Clock.timer);

        if (byContinue) Continue(w).Click();
        else Press(w, Key.Escape);
        Assert.False(pause.Paused);
        Assert.Equal(scaleBefore, w.Engine.Time.TimeScale);
        Assert.False(w.Clock.PauseM.ActiveSelf);
        Assert.True(w.Match.isStart);

        // Escape opens it again: each key press toggles.
        Press(w, Key.Escape);
        Assert.True(pause.Paused);
        Assert.Equal(0f, w.Engine.Time.TimeScale);
    }

    /// <summary>
    /// The continue button starts the next period when one has ended. Here no period has begun, so
    /// it must only lift the pause: no start flag, no whistle, and the clock values untouched.
    /// </summary>
    [Fact]
    public void Continue_after_a_pause_before_the_kick_off_does_not_begin_a_period()
    {
        PauseOnEscape? pause = null;
        var w = new ClockWorld(knockout: true, beforeClock: w => pause = PauseOnEscape.Attach(w.Hud));
        Assert.False(w.Match.isStart);
        float timeOver = w.Clock.timeOver;

        Press(w, Key.Escape);
        Continue(w).Click();
        w.Host.RunSeconds(2f);

        Assert.False(pause!.Paused);
        Assert.Equal(1f, w.Engine.Time.TimeScale);
        Assert.False(w.Match.isStart);
        Assert.Equal(timeOver, w.Clock.timeOver);
        Assert.Equal(0f, w.Clock.timer);
        Assert.Equal(0, w.Whistles);
    }

    /// <summary>
    /// Focus works one way: losing it pauses, regaining it changes nothing, and it takes a key
    /// press to resume.
    /// </summary>
    [Fact]
    public void Losing_focus_pauses_and_getting_it_back_does_not_resume()
    {
        var (w, pause) = InPlay();

        w.Host.Input.HasFocus = false;
        w.Host.RunSeconds(1f);
        Assert.True(pause.Paused);
        Assert.Equal(0f, w.Engine.Time.TimeScale);
        Assert.True(w.Clock.PauseM!.ActiveInHierarchy);

        w.Host.Input.HasFocus = true;
        w.Host.RunSeconds(1f);
        Assert.True(pause.Paused);
        Assert.Equal(0f, w.Engine.Time.TimeScale);

        Press(w, Key.Escape);
        Assert.Equal(1f, w.Engine.Time.TimeScale);
    }

    [Fact]
    public void Escape_at_the_frozen_end_of_a_period_shows_the_menu_without_restarting_time()
    {
        PauseOnEscape? pause = null;
        var w = new ClockWorld(knockout: true, beforeClock: w => pause = PauseOnEscape.Attach(w.Hud));
        Assert.True(w.PlayToWhistle());
        Assert.True(w.RunUntilFrozen());
        float timeOver = w.Clock.timeOver;

        Press(w, Key.Escape);
        Assert.Equal(0f, w.Engine.Time.TimeScale);
        Assert.True(w.Clock.PauseM!.ActiveInHierarchy);
        // Time was already stopped by the end of the period, so the menu opens without counting as
        // a pause. Otherwise closing it would restore a time scale and set the finished period
        // running.
        Assert.False(pause!.Paused);

        // The menu state alternates: this press closes it, the lost focus opens it, the next press
        // closes it and the last one opens it again. Time must stay at 0 throughout.
        Press(w, Key.Escape);
        w.Host.Input.HasFocus = false;
        w.Host.Step();
        w.Host.Input.HasFocus = true;
        Press(w, Key.Escape);
        Press(w, Key.Escape);
        Assert.Equal(0f, w.Engine.Time.TimeScale);
        Assert.False(w.Match.isStart);
        Assert.Equal(timeOver, w.Clock.timeOver);

        // The menu (open again) and its continue still move on to the next period.
        Assert.True(w.Clock.PauseM.ActiveInHierarchy);
        Continue(w).Click();
        w.Host.Step();
        Assert.Equal(1f, w.Engine.Time.TimeScale);
        Assert.True(w.Match.isStart);
        // The clock goes on from 45, the start of the second period, which shows that continue did
        // its end-of-period work and not just a resume.
        Assert.Equal(45f, w.Clock.timer);
        Assert.False(w.Clock.PauseM.ActiveSelf);
    }

    [Fact]
    public void The_match_scene_pauses_on_escape()
    {
        using var f = MatchFixture.Friendly(withContent: false);
        f.RunSeconds(2f);
        // No `Attach` call is made here, so the test fails if the match scene itself does not set
        // up the pause.
        var clock = f.Engine.FindObjectsOfType<PausM>().Single();
        Assert.Equal(1f, f.Engine.Time.TimeScale);

        f.Host.Input.KeysDown.Add(Key.Escape);
        f.Host.Step();
        f.Host.Input.KeysDown.Remove(Key.Escape);
        f.Host.Step();

        Assert.Equal(0f, f.Engine.Time.TimeScale);
        Assert.True(clock.PauseM!.ActiveInHierarchy);
    }
}
