/*
 * Checks how the ball reacts to bodies it meets: a tackle zone, a player and a goal post. Each
 * test places the objects, gives the ball or its holder a known state, and runs a limited number
 * of frames until the expected change appears. The two collision tests free the ball's body and
 * switch its gravity off, so that it flies straight at its target.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Game.Tests.Ball;

public class TackleAndCollisionTests
{
    /// <summary>
    /// The result is the direction from tackler to ball, scaled to 3 m/s. For the second row the
    /// tackler is at (-0.05, 0.05), so the ball leaves along (0.7071, -0.7071), which times 3 is
    /// (2.1213, -2.1213).
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f, -3f, 0f)]
    [InlineData(-0.05f, 0.05f, 2.1213f, -2.1213f)]
    public void A_tackle_knocks_the_ball_3_metres_a_second_away_from_the_tackler(float dx, float dz, float vx, float vz)
    {
        var w = new BallWorld();
        var holder = w.AddPlayer(MatchTags.TeamB, new Vector3(0f, 0f, -0.15f));
        w.Host.Step();
        w.Ball.parentt = holder.HoldingPoint;
        var tackle = w.AddZone(MatchTags.Tackle);
        w.Host.Step();
        // The zone is placed at the ball's own height, so the push has no vertical part and Y must
        // stay 0.
        tackle.Transform.Position = w.BallObject.Transform.Position + new Vector3(dx, 0f, dz);

        Assert.True(w.Host.RunUntil(() => w.Ball.parentt == null, 10));

        Assert.False(w.Body.IsKinematic);
        Assert.True(w.Ball.Force!.Enabled);
        Assert.Equal(vx, w.Body.Velocity.X, 3);
        Assert.Equal(0f, w.Body.Velocity.Y, 3);
        Assert.Equal(vz, w.Body.Velocity.Z, 3);
    }

    [Fact]
    public void A_loose_ball_striking_a_player_gives_his_side_the_ball_and_stops_his_run()
    {
        var w = new BallWorld();
        w.Match.isPlay = true;
        // One side is automatic and the other is not, because the two are sent looking for
        // different reasons and both have to be seen.
        w.Team1.Autom = false;
        w.Team2.Autom = true;
        var runner = w.Engine.CreateObject("runner");
        runner.Tag = MatchTags.TeamA;
        runner.Transform.Position = new Vector3(1f, 0.3f, 0f);
        var body = runner.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.FreezeRotation = true;
        runner.AddComponent<CapsuleCollider>().Height = 0.6f;
        w.Host.Step();
        // The runner moves along z while the ball comes along x. His 2 m/s must be gone
        // afterwards, and the blow itself may not leave him any speed along x.
        body.Velocity = new Vector3(0f, 0f, 2f);
        w.Body.IsKinematic = false;
        w.Body.UseGravity = false;
        // The centres are 0.7 m apart, which takes about seven frames at 6 m/s, well within the 30
        // allowed.
        w.BallObject.Transform.Position = new Vector3(0.3f, 0.3f, 0f);
        w.Body.Velocity = new Vector3(6f, 0f, 0f);
        // Team 2 starts with the flag set, so finding it false shows that the strike took it away.
        w.Team2.TA = true;

        Assert.True(w.Host.RunUntil(() => w.Ball.LastPlayer == runner, 30));

        Assert.True(w.Team1.TA);
        Assert.False(w.Team2.TA);
        Assert.True(w.Team1.DcTimGN); // the human side looks for its nearest man
        Assert.True(w.Team2.DcTimGN); // and so does every automatic side when a loose ball bounces
        Assert.Equal(0f, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Z, 3);
    }

    [Fact]
    public void A_taken_penalty_ends_at_the_balls_first_collision()
    {
        var w = new BallWorld();
        w.Match.isPlay = true;
        w.Match.PenK = true;
        var post = w.Engine.CreateObject("post");
        post.Transform.Position = new Vector3(1f, 0.3f, 0f);
        post.AddComponent<BoxCollider>().Size = new Vector3(0.04f, 1f, 0.04f);
        w.Host.Step();
        w.Body.IsKinematic = false;
        w.Body.UseGravity = false;
        // The post is 0.5 m away, three frames at 10 m/s. The wait ends on the penalty flag alone,
        // so play may carry on afterwards.
        w.BallObject.Transform.Position = new Vector3(0.5f, 0.3f, 0f);
        w.Body.Velocity = new Vector3(10f, 0f, 0f);

        Assert.True(w.Host.RunUntil(() => !w.Match.PenK, 30));
    }
}
