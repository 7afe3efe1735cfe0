/*
 * Follows matches from one period to the next: league or knock-out, extra time, the shoot-out and
 * the final whistle. Each stage has the same order: play to the whistle, wait for the
 * end-of-period freeze, call TiepTucNow and step once so that the next period is set up. Whether
 * the match is over is decided at the whistle from the score at that moment, so the tests write
 * goals into the match manager before playing on. PlayPeriodAndContinue bundles the stage where
 * nothing needs checking in between.
 */
using Goalmouth.Game.match;

namespace Goalmouth.Game.Tests.Clock;

public class PeriodTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(0, 3)]
    public void A_league_match_ends_after_the_second_half_whatever_the_score(int goals1, int goals2)
    {
        var w = new ClockWorld(knockout: false);
        w.PlayPeriodAndContinue();
        // The first half ran on into added time, yet the second starts from 45: added minutes are
        // not carried over.
        Assert.Equal(45f, w.Clock.timer);

        // The score is set before the whistle, since isEnd is settled there. The level 0-0 row
        // shows that a league match does not need a winner.
        w.Match.goal1 = goals1;
        w.Match.goal2 = goals2;
        Assert.True(w.PlayToWhistle());
        Assert.True(w.Match.isEnd);
        Assert.True(w.RunUntilFrozen());
        // Taken while frozen, so that the checks below can show that continuing starts no new
        // period and blows no further whistle.
        float timeOver = w.Clock.timeOver;
        int whistles = w.Whistles;

        w.Clock.TiepTucNow();
        w.Host.RunSeconds(3f);
        Assert.Equal(PausM.NextPeriodKind.None, w.Clock.NextPeriod());
        Assert.False(w.Match.isStart);
        Assert.Equal(timeOver, w.Clock.timeOver);
        Assert.Equal(whistles, w.Whistles);
        // Continuing lifts the freeze even though the match is over.
        Assert.Equal(1f, w.Engine.Time.TimeScale);
    }

    [Fact]
    public void A_level_knock_out_match_goes_through_extra_time_to_the_shoot_out()
    {
        var w = new ClockWorld(knockout: true);
        // BenTrai tells which end a side has. The first value is kept because the ends swap at
        // each restart checked below.
        bool firstEnds = w.Team1.BenTrai;

        // First half to second half: ends changed, the other side kicks off, the clock on 45:00.
        w.PlayPeriodAndContinue();
        // The second half is already set up, so no period is left waiting.
        Assert.Equal(PausM.NextPeriodKind.None, w.Clock.NextPeriod());
        Assert.True(w.Match.isStart);
        Assert.Equal(45f, w.Clock.timer);
        // 90 plus the 2 to 4 added minutes of a second half.
        Assert.InRange(w.Clock.timeOver, 92f, 94f);
        Assert.Equal("45:00", w.Clock.HienThiGio!.Text);
        Assert.Equal(PausM.SecondHalfReport, ClockWorld.TextOf(ClockWorld.At(w.Clock.baoCao, 0)));
        Assert.True(w.Clock.baoCao!.ActiveSelf);
        Assert.False(w.Clock.AddTime!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.NotEqual(firstEnds, w.Team1.BenTrai);
        Assert.Equal(firstEnds, w.Team2!.BenTrai);
        Assert.True(w.Replayer.record);
        // The restart whistle is counted only after a little over a second of running, not
        // straight after the continue.
        w.Host.RunSeconds(1.1f);
        Assert.Equal(2, w.Whistles); // the first half's end, the second half's start

        // The half starts on the minute.
        w.Play();
        w.Host.Step();
        Assert.StartsWith("45:0", w.Clock.HienThiGio.Text);

        // Level after 90: extra time, kicked off by the side that kicked off the match.
        Assert.True(w.PlayToWhistle());
        Assert.False(w.Match.isEnd);
        Assert.True(w.RunUntilFrozen());
        w.Clock.TiepTucNow();
        w.Host.Step();
        Assert.Equal(90f, w.Clock.timer);
        // Each extra-time half adds 1 or 2 minutes, so this one ends at 105 + 1 or 105 + 2.
        Assert.InRange(w.Clock.timeOver, 106f, 107f);
        Assert.Equal("90:00", w.Clock.HienThiGio.Text);
        Assert.Equal(PausM.ExtraTimeReport, ClockWorld.TextOf(ClockWorld.At(w.Clock.baoCao, 0)));
        // A second change of ends brings team 1 back to where it began.
        Assert.Equal(firstEnds, w.Team1.BenTrai);

        w.PlayPeriodAndContinue();
        Assert.Equal(105f, w.Clock.timer);
        Assert.InRange(w.Clock.timeOver, 121f, 122f);
        Assert.Equal("105:00", w.Clock.HienThiGio.Text);

        // Level after 120: the shoot-out, team 1 first, the clock replaced by the shoot-out board.
        Assert.True(w.PlayToWhistle());
        Assert.False(w.Match.isEnd);
        Assert.True(w.RunUntilFrozen());
        w.Clock.TiepTucNow();
        w.Host.Step();
        Assert.True(w.Match.SutLuanLuu);
        Assert.True(w.Match.PenK);
        Assert.True(w.Match.isStart);
        Assert.True(w.Team1.GetFoul);
        // The shoot-out has no time limit, so timeOver is set to the constant that stands for no
        // period.
        Assert.Equal(PausM.NoPeriodTimeOver, w.Clock.timeOver);
        Assert.False(w.Clock.HienThiGio.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(w.Clock.HienThiPen!.ActiveSelf);

        // The decided shoot-out ends the match with the final whistle.
        w.Match.goalPen1 = 4;
        w.Match.goalPen2 = 2;
        w.Match.isEnd = true;
        w.Match.isPlay = true;
        w.Host.Step();
        Assert.False(w.Match.isPlay);
        Assert.True(w.Match.isEnd);
        Assert.True(w.RunUntilFrozen());
        w.Clock.TiepTucNow();
        w.Host.Step();
        Assert.Equal(PausM.NextPeriodKind.None, w.Clock.NextPeriod());
    }

    [Theory]
    // goals at 90, then after extra time; whether each stage ends the match
    [InlineData(1, 0, 1, 0, true, false)]
    [InlineData(1, 1, 2, 1, false, true)]
    [InlineData(0, 0, 0, 0, false, false)]
    public void A_knock_out_match_is_decided_by_the_score_after_90_or_after_extra_time(int at90Home, int at90Away, int at120Home, int at120Away,
        bool endsAt90, bool endsAt120)
    {
        var w = new ClockWorld(knockout: true);
        // The first half stays goalless, as its whistle decides nothing.
        w.PlayPeriodAndContinue();
        w.Match.goal1 = at90Home;
        w.Match.goal2 = at90Away;
        Assert.True(w.PlayToWhistle());
        Assert.Equal(endsAt90, w.Match.isEnd);
        Assert.True(w.RunUntilFrozen());
        w.Clock.TiepTucNow();
        w.Host.Step();
        Assert.Equal(!endsAt90, w.Match.isStart);
        // A match won at 90 has no extra time, so the row's 120-minute goals go unused.
        if (endsAt90) return;

        // The first half of extra time is played with the level score from 90. The goals set after
        // it are totals, not extra-time goals: 1-1 becomes 2-1 in the second row.
        w.PlayPeriodAndContinue();
        w.Match.goal1 = at120Home;
        w.Match.goal2 = at120Away;
        Assert.True(w.PlayToWhistle());
        Assert.Equal(endsAt120, w.Match.isEnd);
        Assert.True(w.RunUntilFrozen());
        w.Clock.TiepTucNow();
        w.Host.Step();
        // After 120 minutes there are just two outcomes: a winner ends the match, a level score
        // starts the shoot-out.
        Assert.Equal(!endsAt120, w.Match.SutLuanLuu);
    }
}
