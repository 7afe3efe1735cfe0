/*
 * Checks the match screen as the real match scene builds it, using MatchFixture instead of the
 * hand-made ClockWorld. The clock starts switched off, and the first host step lets the match
 * manager enable it and fill the boards. The tests then find the single PausM and read its texts
 * by child index, so they depend on the order of children in the screen's hierarchy.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.Tests.Match;
using static Goalmouth.Game.Tests.Clock.ClockWorld;

namespace Goalmouth.Game.Tests.Clock;

public class MatchScreenTests
{
    [Fact]
    public void The_match_scene_carries_the_screen_and_the_match_manager_switches_the_clock_on_with_filled_boards()
    {
        // The club numbers are indexes into Roster.AllClub, which is where the expected names are
        // read from below.
        using var f = MatchFixture.Friendly(home: 0, away: 21, withContent: false);
        var clock = f.Engine.FindObjectsOfType<PausM>().Single();
        Assert.False(clock.Enabled);
        f.Host.Step();

        Assert.True(clock.Enabled);
        Assert.True(clock.HasStarted);
        // The scene's own pace: 90 match minutes in six minutes of play.
        Assert.Equal(PausM.DefaultRealTimeMinutes, clock.RealTime);
        // 90 match minutes in 6 real ones is 90 / 6 = 15 match seconds per second.
        Assert.Equal(15f, clock.MatchSecondsPerSecond);
        Assert.InRange(clock.BuGio, 1, 3);

        var home = f.Roster.AllClub[0]!.GetComponent<TeamInfo>()!;
        var away = f.Roster.AllClub[21]!.GetComponent<TeamInfo>()!;
        Assert.Equal("Friendly", TextOf(At(clock.GocPP, 0, 0)));
        Assert.Equal(home.tenShort, TextOf(At(clock.GocPP, 1, 0, 1)));
        Assert.Equal(away.tenShort, TextOf(At(clock.GocPP, 1, 1, 1)));
        Assert.Equal(home.ten, TextOf(At(clock.Headd, 0, 1)));
        Assert.Equal("0 - 0", TextOf(At(clock.GocPP, 1, 2, 0)));
        Assert.Equal("00:00", clock.HienThiGio!.Text);
        Assert.Equal("+" + clock.BuGio, clock.AddTime!.Text);
        // The text is already filled, but its parent, the indicator, stays hidden until regular
        // time is up.
        Assert.False(clock.AddTime.Transform.Parent!.GameObject.ActiveSelf);

        // Nothing played yet: even possession.
        clock.UpdatePossessionBar();
        Assert.Equal("50%", TextOf(At(clock.Possesion, 1)));
        Assert.Equal("50%", TextOf(At(clock.Possesion, 2)));
        Assert.Equal(0.5f, At(clock.Possesion, 0).Transform.LocalScale.X);
    }

    [Fact]
    public void In_training_the_score_board_is_hidden()
    {
        using var f = MatchFixture.Training(club: 0, withContent: false);
        f.Host.Step();
        var clock = f.Engine.FindObjectsOfType<PausM>().Single();
        // Training hides only the board: the clock component itself is still enabled.
        Assert.True(clock.Enabled);
        Assert.False(clock.GocPP!.ActiveSelf);
    }
}
