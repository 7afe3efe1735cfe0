/*
 * Checks who has the ball and who is marked offside as play runs frame by frame. Tests place the
 * ball and players, set the possession state by hand (TA, HaveBall, and the ball's parentt and
 * BoTrc), then call Play() and step the host. Set-up has to come before those steps, because Add
 * runs a frame of its own. Two tests instead let the pick-up zone take the ball, to follow the
 * change of possession from start to end.
 */
using System.Numerics;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Players;

public class MovementPossessionTests
{
    [Fact]
    public void A_player_marked_offside_who_takes_the_ball_is_penalised_in_that_frame()
    {
        var f = new MovementFixture();
        f.PlaceBall(new Vector3(-8f, 0.035f, 6f));
        var passer = f.Add(f.Home, new Vector3(-8f, 0f, 5f));
        var receiver = f.Add(f.Home, new Vector3(6f, 0f, 0f));
        // The receiver must not be the active player yet: an active player's mark does not change,
        // so he could not gain one.
        f.Home.ChoDk(passer.GameObject);
        f.Home.TA = true;
        // The receiver at x = 6 is beyond this line; the passer at x = -8 is not.
        f.Home.xOff = 3f;
        f.Play();
        f.Host.Step();
        Assert.True(receiver.OffSide, "beyond the line off the ball");

        // He becomes the active player: his mark stands and his pick-up zone shows.
        f.Home.ChoDk(receiver.GameObject);
        f.Host.Run(5);
        Assert.True(receiver.OffSide);
        Assert.True(receiver.Hold!.ActiveSelf);

        // The ball is put right at the zone, so he takes it without having to run.
        f.PlaceBall(receiver.Hold.Transform.Position + new Vector3(0f, 0.06f, 0f));
        Assert.True(f.Host.RunUntil(() => f.Ball.Bo == receiver.GameObject, 10), "the pick-up zone never took the ball");
        Assert.True(receiver.HaveBall);
        Assert.False(receiver.DcGetBall);
        // No frame is stepped after RunUntil returns, so a mark cleared one frame late would fail
        // here.
        Assert.False(receiver.OffSide, "the offside stoppage ran in the frame he took the ball");
        Assert.False(receiver.Hold.ActiveSelf);
        Assert.Same(receiver.GameObject, f.Home.CauDK);
    }

    public enum Last { Nobody, Self, Teammate, Opponent }

    [Theory]
    [InlineData(true, 5f, false, Last.Teammate, false, true)]    // beyond the line
    [InlineData(true, 3f, false, Last.Teammate, false, false)]   // level is onside
    [InlineData(true, 5f, false, Last.Self, false, false)]       // he played it last: not newly marked
    [InlineData(true, 5f, true, Last.Teammate, true, false)]     // the active player's mark does not change
    [InlineData(false, 5f, false, Last.Teammate, true, true)]    // a pass of his side in flight keeps the mark
    [InlineData(false, 5f, false, Last.Teammate, false, false)]  // ...an opponent holding the ball ends it
    [InlineData(false, 5f, false, Last.Opponent, true, false)]   // ...as does the ball last played by an opponent
    public void The_offside_mark(bool ownSideHasBall, float x, bool active, Last last, bool ballFree, bool marked)
    {
        var f = new MovementFixture();
        f.PlaceBall(new Vector3(-10f, 0.035f, 8f));
        var player = f.Add(f.Home, new Vector3(x, 0f, 0f));
        var mate = f.Add(f.Home, new Vector3(-10f, 0f, 6f));
        var opponent = f.Add(f.Away, new Vector3(-12f, 0f, 8f));
        // When he is not the active player his mate is, so the side has an active player in each
        // case.
        f.Home.ChoDk((active ? player : mate).GameObject);
        f.Home.xOff = 3f;
        // This goes in after the last Add, so that no frame runs on the mark before the two steps
        // below.
        player.OffSide = !ownSideHasBall;   // without possession only a standing mark can survive
        f.Play();

        f.Ball.BoTrc = last switch
        {
            Last.Self => player.GameObject,
            Last.Teammate => mate.GameObject,
            Last.Opponent => opponent.GameObject,
            _ => null,
        };
        // A held ball hangs on the holding point of a player of the side in possession; a free one
        // keeps parentt as it was, and TA then stays as set by hand.
        if (!ballFree) f.Ball.parentt = (ownSideHasBall ? mate : opponent).Hold!.Transform.GetChild(0).GameObject;
        f.Home.TA = ownSideHasBall;
        // Possession by the holder's tag is refreshed every physics step; a free ball leaves it as set.
        f.Host.Step();
        f.Host.Step();

        Assert.Equal(marked, player.OffSide);
    }

    [Fact]
    public void Out_of_play_nobody_is_marked()
    {
        var f = new MovementFixture();
        var player = f.Add(f.Home, new Vector3(6f, 0f, 0f));
        f.Home.TA = true;
        player.OffSide = true;
        // Play() would set isPlay as well; here only isStart is set, so the match has begun but
        // the ball is not in play.
        f.Match.isStart = true;
        f.Host.Step();
        Assert.False(player.OffSide);
    }

    [Fact]
    public void A_computer_player_goes_for_a_loose_ball_after_a_moment_and_takes_it()
    {
        var f = new MovementFixture();
        f.PlaceBall(new Vector3(2f, 0.035f, 0f));
        var player = f.Add(f.Away, new Vector3(0f, 0f, 0f));
        f.Away.ChoDk(player.GameObject);
        f.Play();
        // The delay is bracketed: at 0.15 s he is not yet going for the ball, though his pick-up
        // zone already shows, and at 0.25 s he is.
        f.Host.RunSeconds(0.15f);
        Assert.False(player.folow);
        Assert.True(player.Hold!.ActiveSelf);
        f.Host.RunSeconds(0.1f);
        Assert.True(player.folow);

        // 300 frames are five seconds, for a ball two metres away.
        Assert.True(f.Host.RunUntil(() => player.HaveBall, 300), "never reached the ball");
        Assert.Same(player.GameObject, f.Ball.Bo);
        Assert.Same(player.GameObject, f.Away.CauDK);
    }

    [Fact]
    public void The_ball_taken_by_another_ends_possession()
    {
        var f = new MovementFixture();
        var player = f.Add(f.Home, new Vector3(0f, 0f, 0f));
        var other = f.Add(f.Away, new Vector3(6f, 0f, 0f));
        player.HaveBall = true;
        f.Play();
        f.Host.Step();
        Assert.True(player.HaveBall, "a free ball changes nothing");
        // Only the holding point changes, not Bo, so the loss of possession has to be noticed
        // through parentt.
        f.Ball.parentt = other.Hold!.Transform.GetChild(0).GameObject;
        f.Host.Step();
        f.Host.Step();
        Assert.False(player.HaveBall);
    }
}
