/*
 * Checks what the ball does when a zone touches it, above all how a kick restarts play after a
 * stoppage. Taker prepares a player with a kicking foot, a test sets the kind of stoppage, and
 * Touch brings the zone to the ball until a given condition holds. Where nothing should change,
 * TouchAndWait is used, since there is no event to wait for. Results are read from the match, both
 * teams and the sounds coming from the ball.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Ball;

public class RestartTouchTests
{
    /// <summary>
    /// Leaves play stopped and names no kind of restart, so each test adds its own. The zone hangs
    /// on the player's model and carries the KickZone tag, which sets it apart from the untagged
    /// zones used further down.
    /// </summary>
    static (BallWorld w, Player taker, FootShot foot) Taker()
    {
        var w = new BallWorld();
        var taker = w.AddPlayer(MatchTags.TeamA, new Vector3(-0.3f, 0f, 0f));
        var zone = w.AddZone(MatchTags.KickZone, taker.Model.Transform);
        var foot = zone.AddComponent<FootShot>();
        foot.Bo = taker.Root;
        foot.match = w.Match;
        foot.pass = true;
        foot.Luc = 3f;
        return (w, taker, foot);
    }

    [Fact]
    public void First_kick_zone_touch_of_a_stoppage_puts_the_ball_in_play()
    {
        var (w, taker, foot) = Taker();
        w.Match.GoalKick = true;

        w.Touch(foot.GameObject, () => w.Match.isPlay);

        Assert.True(w.Match.isStart);
        Assert.False(w.Match.GoalKick);
        Assert.Same(taker.Root, w.Ball.LastPlayer);
        Assert.Same(taker.Root, w.Ball.Bo);
        Assert.True(w.Team1.DcTim);
        Assert.True(w.Team2.DcTim);
        // Exactly one sound is expected, so a touch that lasts several frames must not repeat the
        // kick.
        Assert.Single(w.SoundsFrom(w.BallObject));
    }

    [Fact]
    public void A_throw_in_is_taken_without_the_kick_sound()
    {
        var (w, _, foot) = Taker();
        w.Match.ThrowN = true;

        w.Touch(foot.GameObject, () => w.Match.isPlay);

        Assert.Empty(w.SoundsFrom(w.BallObject));
    }

    [Fact]
    public void In_the_shoot_out_no_side_is_sent_looking_for_a_player()
    {
        var (w, _, foot) = Taker();
        // The setup differs from the first test in the kind of stoppage; there both sides were
        // sent looking, here neither may be.
        w.Match.SutLuanLuu = true;

        w.Touch(foot.GameObject, () => w.Match.isPlay);

        Assert.False(w.Team1.DcTim);
        Assert.False(w.Team2.DcTim);
    }

    [Fact]
    public void While_kicking_is_locked_a_touch_changes_nothing_on_the_ball()
    {
        var (w, _, foot) = Taker();
        w.Ball.KoKick = true;
        // A goal kick is pending on purpose: if it is still pending after the touch, the lock has
        // stopped the whole restart and not just the sound.
        w.Match.GoalKick = true;

        w.TouchAndWait(foot.GameObject);

        Assert.False(w.Match.isPlay);
        Assert.False(w.Match.isStart);
        Assert.True(w.Match.GoalKick);
        Assert.Null(w.Ball.LastPlayer);
        Assert.False(w.Team1.DcTim);
        Assert.False(w.Team2.DcTim);
        Assert.Empty(w.SoundsFrom(w.BallObject));
    }

    [Fact]
    public void A_pick_up_zone_is_no_kick_zone_and_does_not_restart()
    {
        var w = new BallWorld();
        var player = w.AddPlayer(MatchTags.TeamA, new Vector3(-0.3f, 0f, 0f));
        var hold = w.AddZone("Untagged", player.Root.Transform);
        var pick = hold.AddComponent<getBall>();
        pick.Owner = player.Root;
        pick.BoBall = player.HoldingPoint;

        // Waiting until the ball is held proves that the zone did reach it. Without this, the
        // checks below would also pass if no contact took place.
        w.Touch(hold, () => w.Ball.parentt != null);
        // Three further frames give a late restart or sound the chance to show up.
        w.Host.Run(3);

        Assert.False(w.Match.isPlay);
        Assert.Empty(w.SoundsFrom(w.BallObject));
    }

    [Fact]
    public void In_play_a_touch_by_one_side_sends_the_other_automatic_side_looking()
    {
        // Team 2's flag has to follow its own Autom setting in both runs, while the side that
        // touched the ball is not sent looking in either.
        foreach (bool autom in new[] { true, false })
        {
            var w = new BallWorld();
            w.Match.isPlay = true;
            w.Team2.Autom = autom;
            var player = w.AddPlayer(MatchTags.TeamA, new Vector3(-0.3f, 0f, 0f));
            var zone = w.AddZone("Untagged", player.Root.Transform);

            w.TouchAndWait(zone, 2);

            Assert.Equal(autom, w.Team2.DcTim);
            Assert.False(w.Team1.DcTim);
        }
    }
}
