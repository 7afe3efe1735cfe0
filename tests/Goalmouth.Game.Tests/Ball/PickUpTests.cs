/*
 * Checks what happens when a player's pick-up zone meets the ball, both when it is free and when
 * an opponent holds it. PickUpZone gives a player from BallWorld the trigger and the getBall
 * behaviour, then a test brings ball and zone together and runs frames until parentt changes. The
 * outcome is read from the ball's holder fields and from its body's velocity.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Ball;

public class PickUpTests
{
    /// <summary>
    /// Builds the zone on the player's existing Hold object, so it moves with him. Owner and BoBall
    /// must both be set: a successful pick-up is checked against the player's root and his holding
    /// point.
    /// </summary>
    static getBall PickUpZone(BallWorld w, Player player)
    {
        var zone = player.Hold;
        var trigger = zone.AddComponent<Goalmouth.Platform.Physics.SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.1f;
        var pick = zone.AddComponent<getBall>();
        pick.Owner = player.Root;
        pick.BoBall = player.HoldingPoint;
        return pick;
    }

    [Fact]
    public void A_free_ball_is_taken()
    {
        var w = new BallWorld();
        w.Match.isPlay = true;
        var player = w.AddPlayer(MatchTags.TeamA, new Vector3(3f, 0f, 0f));
        PickUpZone(w, player);
        w.Host.Step();
        // The body is freed with gravity off so the ball stays level with the zone. The 2 m/s
        // given to it makes the later zero velocity a real result of the pick-up and not just its
        // starting state.
        w.Body.IsKinematic = false;
        w.Body.UseGravity = false;
        w.BallObject.Transform.Position = player.Hold.Transform.Position;
        w.Body.Velocity = new Vector3(2f, 0f, 0f);

        Assert.True(w.Host.RunUntil(() => w.Ball.parentt != null, 10));
        Assert.Same(player.HoldingPoint, w.Ball.parentt);
        Assert.Same(player.Root, w.Ball.Bo);
        Assert.False(w.Ball.Force!.Enabled);
        Assert.Equal(Vector3.Zero, w.Body.Velocity);
    }

    [Theory]
    [InlineData(false, false)] // an outfield player knocks the ball out of an opponent's possession
    [InlineData(true, true)]   // a keeper takes it from anyone
    public void A_held_ball_is_won_by_a_keeper_and_knocked_loose_by_anyone_else(bool keeper, bool takes)
    {
        var w = new BallWorld();
        w.Match.isPlay = true;
        var holder = w.AddPlayer(MatchTags.TeamB, new Vector3(3f, 0f, 0f));
        var challenger = w.AddPlayer(keeper ? MatchTags.GoalkeeperA : MatchTags.TeamA, new Vector3(10f, 0f, 5f), keeper);
        PickUpZone(w, challenger);
        w.Host.Step();
        // Possession is set up by hand: the holding point, the holder's root and the ball's
        // position must agree before the challenger arrives, so that the loss of the ball is his
        // doing.
        w.Ball.parentt = holder.HoldingPoint;
        w.Ball.Bo = holder.Root;
        w.BallObject.Transform.Position = holder.HoldingPoint.Transform.Position;
        w.Host.Step();
        // The challenger's zone arrives just off the ball's +x side.
        challenger.Root.Transform.Position = w.BallObject.Transform.Position - new Vector3(0.05f, 0.06f, 0f);

        Assert.True(w.Host.RunUntil(() => w.Ball.parentt != holder.HoldingPoint, 10));
        // The loser becomes the previous holder in both cases, whether the ball is taken or
        // knocked loose.
        Assert.Same(holder.Root, w.Ball.BoTrc);
        if (takes)
        {
            Assert.Same(challenger.HoldingPoint, w.Ball.parentt);
            Assert.Same(challenger.Root, w.Ball.Bo);
        }
        else
        {
            Assert.Null(w.Ball.parentt);
            var v = w.Body.Velocity;
            // The challenger's root was put 0.05 m to the lower x side of the ball, so away from
            // him means a positive x speed. The knock also lifts the ball at 0.5 m/s.
            Assert.True(v.X > 2f, $"knocked away from the zone, got {v}");
            Assert.Equal(0.5f, v.Y, 3);
        }
    }
}
