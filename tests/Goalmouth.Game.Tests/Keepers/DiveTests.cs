using System.Numerics;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Keepers;

/// <summary>Shots at the keeper defending the negative-x goal, on the real loop; balls fly without gravity so the point he dives for is known.</summary>
public class DiveTests
{
    static bool Dived(KeeperWorld w) => w.Probe.Played("BatP") || w.Probe.Played("BatT");

    // The ball starts inside the keeper's volume, 1.3 m out, flying at his goal at 10 m/s; the
    // point he aims for is a tenth of a second of flight ahead of the ball.
    [Theory]
    [InlineData(1.8f, 0.3f, false)]   // predicted 1.8 m off the long axis: wide of the goal
    [InlineData(1.6f, 0.3f, true)]
    [InlineData(-1.8f, 0.3f, false)]
    [InlineData(0.5f, 1.0f, false)]   // 1 m high: over the bar
    [InlineData(0.5f, 0.95f, true)]
    [InlineData(0f, 0.3f, true)]      // straight at him, low
    public void A_shot_draws_a_dive_only_at_a_point_inside_the_goal_mouth(float ballZ, float ballY, bool dives)
    {
        var keeperAt = KeeperWorld.LeftSpot with { Z = MathF.Max(-1.2f, MathF.Min(1.2f, ballZ)) };
        var w = new KeeperWorld(at: keeperAt).InPlay();
        w.Launch(new Vector3(keeperAt.X + 1.3f, ballY, ballZ), new Vector3(-10f, 0f, 0f), gravity: false);
        w.Run(0.6f);

        Assert.True(w.Probe.Samples.Any(s => s.Busy), "the shot never reached the keeper's dive check");
        Assert.Equal(dives, Dived(w));
        // A refused dive gives him no push at all.
        if (!dives) Assert.DoesNotContain(w.Probe.Samples, s => (s.Velocity - s.VelocityBefore).Length() > 0.1f);
    }

    [Fact]
    public void A_refused_dive_keeps_him_busy_for_a_second_then_frees_him()
    {
        var w = new KeeperWorld(at: KeeperWorld.LeftSpot with { Z = 1.2f }).InPlay();
        w.Launch(new Vector3(-14.6f, 0.3f, 1.8f), new Vector3(-10f, 0f, 0f), gravity: false);
        Assert.True(w.Host.RunUntil(() => w.Keeper.HetNem, 20));
        float busyFrom = w.Now;
        Assert.True(w.Host.RunUntil(() => !w.Keeper.HetNem, 120));
        Assert.InRange(w.Now - busyFrom, 0.95f, 1.1f);
        Assert.False(Dived(w));
    }

    [Theory]
    [InlineData(10f)]   // leaving his goal
    [InlineData(0f)]    // across only: vx = 0 never draws a dive
    public void A_fast_ball_not_heading_for_his_goal_draws_no_dive(float vx)
    {
        var w = new KeeperWorld().InPlay();
        w.Launch(new Vector3(-14.9f, 0.3f, vx == 0f ? -1f : 0.2f), new Vector3(vx, 0f, vx == 0f ? 9f : 0f), gravity: false);
        w.Run(0.3f);
        Assert.False(Dived(w));
        Assert.DoesNotContain(w.Probe.Samples, s => s.Busy);
    }

    // The impulse of each height tier, as multiples of J·n (n the unit vector from the keeper to
    // the predicted point): (vertical, across). The ground tier's vertical is a fixed −2 m/s.
    [Theory]
    [InlineData(0.70f, 0.9f, 1f, 1f)]     // high, out of line: full leap
    [InlineData(0.70f, 0.2f, 1f, 0.2f)]   // high, within 0.4 m in z: mostly up
    [InlineData(0.62f, 0.9f, 0.7f, 0.5f)]
    [InlineData(0.50f, 0.9f, 0.3f, 0.5f)]
    [InlineData(0.30f, 0.9f, 0.15f, 0.5f)]
    [InlineData(0.20f, 0.9f, float.NaN, 0.5f)]
    public void The_dive_impulse_follows_the_height_of_the_predicted_point(float height, float ballZ, float up, float across)
    {
        var w = new KeeperWorld().InPlay();
        w.Launch(new Vector3(-14.6f, height, ballZ), new Vector3(-10f, 0f, 0f), gravity: false);
        w.Run(0.5f);

        var jumped = w.Probe.Samples.First(s => (s.Velocity - s.VelocityBefore).Length() > 0.3f);
        var predicted = jumped.BallPosition + 0.1f * jumped.BallVelocity;
        var n = Vector3.Normalize(predicted - jumped.Position);
        var impulse = jumped.Velocity - jumped.VelocityBefore;
        float j = w.Keeper.jump;

        Assert.Equal(0f, impulse.X, 3);
        Assert.Equal(across * n.Z * j, impulse.Z, 2);
        Assert.Equal(float.IsNaN(up) ? -2f : up * n.Y * j, impulse.Y, 2);
        Assert.True(Dived(w));
    }

    [Fact]
    public void After_the_flight_he_is_brought_down_and_stands_still_for_the_dive()
    {
        var w = new KeeperWorld().InPlay();
        w.Launch(new Vector3(-14.6f, 0.7f, 0.9f), new Vector3(-10f, 0f, 0f), gravity: false);
        Assert.True(w.Host.RunUntil(() => w.Keeper.speed == 0f, 30));
        float dived = w.Now;
        // 0.15 s into the dive: falling at 3 m/s, half his sideways speed kept.
        w.Run(0.3f);
        var cut = w.Probe.Samples.First(s => s.Seconds > dived && Math.Abs(s.Velocity.Y - -3f) < 1e-3f && s.Velocity.Y != s.VelocityBefore.Y);
        Assert.InRange(cut.Seconds - dived, 0.13f, 0.18f);
        Assert.Equal(0f, cut.Velocity.X, 3);
        w.Run(0.2f);
        Assert.NotEqual(0f, w.Keeper.speed);
    }
}
