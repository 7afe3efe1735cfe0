/*
 * Tests how the match clock counts minutes, words a goal's minute, draws added time and decides
 * when a period is over. Each test builds a ClockWorld, puts the ball in play with Play, and
 * either runs frames until the clock gets there or writes timer and timeOver directly to reach a
 * late minute at once. The timer field holds whole minutes played, while timeOver is the minute at
 * which the current period may end. Frame counts rest on 60 frames per second, and on 36 frames
 * per match minute at the default pace.
 */
using System.Numerics;
using Goalmouth.Game.match;

namespace Goalmouth.Game.Tests.Clock;

public class MatchClockTests
{
    [Fact]
    public void A_minute_passes_when_the_seconds_reach_59_5_not_60()
    {
        // One match second per second of game time.
        var w = new ClockWorld(realTimeMinutes: 90f);
        // The clock counts only while isPlay is set, so the frames below are counted from here.
        w.Play();
        // The threshold of 59.5 s falls at frame 3570. 3568 frames stop just short of it and the
        // four more below pass it, so a limit of 60 s (frame 3600) would fail the test.
        w.Host.Run(3568); // 59.47 s
        Assert.Equal(0f, w.Clock.timer);
        Assert.Equal("00:59", w.Clock.HienThiGio!.Text);

        w.Host.Run(4); // 59.53 s
        Assert.Equal(1f, w.Clock.timer);
        Assert.Equal("01:00", w.Clock.HienThiGio.Text);
    }

    [Fact]
    public void The_clock_stands_still_while_the_ball_is_out_of_play_and_in_training()
    {
        var w = new ClockWorld();
        // At the default pace 120 frames are worth 200 match seconds, so a running clock would
        // show more than three minutes.
        w.Host.Run(120);
        Assert.Equal("00:00", w.Clock.HienThiGio!.Text);
        Assert.Equal(0f, w.Clock.po);

        var training = new ClockWorld(training: true);
        // Here the ball is in play, so it is training alone that holds the clock at zero.
        training.Play();
        training.Host.Run(120);
        Assert.Equal(0f, training.Clock.timer);
        Assert.Equal("00:00", training.Clock.HienThiGio!.Text);
        Assert.False(training.Clock.GocPP!.ActiveSelf);
    }

    [Theory]
    // timer (whole minutes played), timeOver (the period), minute text of a goal now, and as numbers
    [InlineData(0f, 47f, "1'", 1, 0)]
    [InlineData(44f, 47f, "45'", 45, 0)]
    [InlineData(45f, 47f, "45+1'", 45, 1)]
    [InlineData(47f, 47f, "45+3'", 45, 3)]
    [InlineData(89f, 93f, "90'", 90, 0)]
    [InlineData(90f, 93f, "90+1'", 90, 1)]
    [InlineData(104f, 107f, "105'", 105, 0)]
    [InlineData(105f, 107f, "105+1'", 105, 1)]
    [InlineData(119f, 122f, "120'", 120, 0)]
    [InlineData(120f, 122f, "120+1'", 120, 1)]
    [InlineData(121f, 200f, "122'", 122, 0)]
    public void Goal_minutes_as_text_and_numbers(float timer, float timeOver, string expected, int minute, int added)
    {
        // No frames run after the fields are set: both methods work from timer and timeOver alone.
        // The minute is timer + 1, and timeOver tells which regular end applies. Timer 47 with
        // timeOver 47 is the 48th minute, so 45+3, whereas 104 with timeOver 107 belongs to the
        // period ending at 105 and gives 105, not 90+15. A timeOver of 200 fits no period, so 121
        // gives a plain 122.
        var w = new ClockWorld();
        w.Clock.timer = timer;
        w.Clock.timeOver = timeOver;
        Assert.Equal(expected, w.Clock.MinuteText());
        Assert.Equal(new MatchMinute(minute, added), w.Clock.CurrentMinute());
    }

    [Fact]
    public void A_goal_in_the_first_added_minute_is_shown_as_45_plus_1()
    {
        var w = new ClockWorld();
        w.Play();
        // 45 minutes take about 1620 frames, well inside the limit. At least one added minute is
        // always drawn, so play is still on at this point.
        Assert.True(w.Host.RunUntil(() => w.Clock.timer >= 45f, 3000));
        Assert.True(w.Match.isPlay);
        Assert.True(w.Clock.AddTime!.Transform.Parent!.GameObject.ActiveSelf, "the added-time indicator shows once regular time is up");

        var scorer = w.Player(w.Team1, "Okafor", computer: false);
        // The test puts the scorer on the side's list itself before ShowTiso, which then writes
        // the minute to the player's record and to the goal report.
        w.Team1.LineUp!.cauthuGhiBan.Add(scorer);
        w.Clock.ShowTiso(w.Team1, scorer, "");

        Assert.Equal(["45+1'"], scorer.GetComponent<Goalmouth.Game.club.ChiSo>()!.tgGBan);
        Assert.Equal("Okafor (45+1')", ClockWorld.TextOf(ClockWorld.At(w.Clock.baoCaoG, 1)));
    }

    [Theory]
    // ball x, held by a player, time and added time up, the period ends
    [InlineData(0f, false, true, true)]
    [InlineData(7.9f, false, true, true)]
    [InlineData(-7.9f, false, true, true)]
    [InlineData(8.5f, false, true, false)]
    [InlineData(-12f, false, true, false)]
    [InlineData(0f, true, true, false)]
    [InlineData(0f, false, false, false)]
    public void A_period_ends_only_when_time_is_up_and_the_ball_is_loose_in_the_middle_band(float x, bool held, bool timeUp, bool ends)
    {
        var w = new ClockWorld();
        w.Play(x);
        if (held)
        {
            var hand = w.Engine.CreateObject("hand");
            hand.Transform.Position = w.BallObject.Transform.Position;
            // A non-null parentt means the ball is held, which puts off the whistle even with time
            // up and the ball on the centre spot.
            w.Ball.parentt = hand;
        }
        // Being equal to timeOver already counts as time up. Three frames are only 5 match
        // seconds, so a timer set 2 minutes short cannot catch up during the run.
        w.Clock.timer = timeUp ? w.Clock.timeOver : w.Clock.timeOver - 2f;
        w.Host.Run(3);

        Assert.Equal(!ends, w.Match.isPlay);
        Assert.Equal(ends ? 1 : 0, w.Whistles);
        Assert.Equal(!ends, w.Clock.buttonPau!.ActiveSelf);
        if (ends)
        {
            Assert.True(w.Ball.KoKick);
            Assert.False(w.Match.isStart);
            Assert.False(w.Match.isEnd); // the first half decides nothing
        }
    }

    [Fact]
    public void Time_up_with_the_ball_near_a_box_plays_on_until_it_comes_back_to_the_middle()
    {
        var w = new ClockWorld();
        // x = 10 lies outside the middle band, whose edge the theory above places between 7.9 and
        // 8.5 on either side.
        w.Play(10f);
        Assert.True(w.Host.RunUntil(() => w.Clock.timer >= w.Clock.timeOver, 3000));
        // Over three further match minutes pass with time up, showing that the wait for the ball
        // has no short limit.
        w.Host.Run(120);
        Assert.True(w.Match.isPlay);

        w.BallObject.Transform.Position = new Vector3(5f, 0.035f, 0f);
        w.Host.Run(2);
        Assert.False(w.Match.isPlay);
        Assert.False(w.Replayer.record);

        // Two seconds later the game freezes with the advert offer, the pause button and a grey replay button.
        w.Host.Run(110);
        Assert.Equal(1f, w.Engine.Time.TimeScale);
        Assert.True(w.RunUntilFrozen(20));
        Assert.True(w.Clock.xemQC!.ActiveSelf);
        Assert.True(w.Clock.buttonPau!.ActiveSelf);
        Assert.Equal(PausM.ReplayUnavailableColour, w.Clock.buttonReP!.GetComponent<Platform.UI.UiImage>()!.Color);
    }

    [Fact]
    public void Added_time_is_1_to_3_minutes_then_2_to_4_then_1_or_2_in_each_extra_time_half()
    {
        var seen = new[] { new SortedSet<int>(), new SortedSet<int>(), new SortedSet<int>(), new SortedSet<int>() };
        float[] regularEnds = [45f, 90f, 105f, 120f];
        // One match gives a single draw per period, so many seeds are needed to see the whole
        // range.
        for (int seed = 1; seed <= 30; seed++)
        {
            // At this pace a match minute takes 3.6 frames, which keeps 30 full matches short. No
            // goals are scored, so the knock-out stays level and reaches all four periods.
            var w = new ClockWorld(knockout: true, realTimeMinutes: 0.09f, seed: seed);
            for (int period = 0; period < 4; period++)
            {
                // Read before the period is played, because continuing to the next one draws a new
                // value.
                seen[period].Add(w.Clock.BuGio);
                Assert.Equal(regularEnds[period] + w.Clock.BuGio, w.Clock.timeOver);
                Assert.Equal("+" + w.Clock.BuGio, w.Clock.AddTime!.Text);
                w.PlayPeriodAndContinue();
            }
            Assert.True(w.Match.SutLuanLuu);
        }
        // Exact equality checks both sides of the rule: each allowed value turned up, and nothing
        // outside the range did.
        Assert.Equal([1, 2, 3], seen[0]);
        Assert.Equal([2, 3, 4], seen[1]);
        Assert.Equal([1, 2], seen[2]);
        Assert.Equal([1, 2], seen[3]);
    }
}
