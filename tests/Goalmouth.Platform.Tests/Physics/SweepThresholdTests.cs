using System.Numerics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Physics;

/// <summary>
/// The ball is swept only when a step could carry it three quarters of the way through the thinner
/// of itself and the thinnest solid in the world; slower, its discrete contacts must hold, roll and
/// bounce it the same way.
/// </summary>
public class SweepThresholdTests
{
    static GameObject Post(PhysicsScene scene) =>
        scene.StaticBox("post", new Vector3(0f, 0.38f, 0f), new Vector3(0.04f, 0.76f, 0.04f));

    static bool Swept(GameObject ball) => ball.GetComponent<Rigidbody>()!.jitterBody!.EnableCcd;

    /// <summary>
    /// Thresholds: 0.75 × 0.02 m (a post) over a 0.02 s step is 0.75 m/s; 0.75 × 0.01 m (a net wall)
    /// is 0.375 m/s; with nothing thinner than the ball, 0.75 × 0.035 m is 1.3125 m/s.
    /// </summary>
    [Theory]
    [InlineData("post", 0.72f, false)]
    [InlineData("post", 0.78f, true)]
    [InlineData("net wall", 0.36f, false)]
    [InlineData("net wall", 0.39f, true)]
    [InlineData("nothing", 1.28f, false)]
    [InlineData("nothing", 1.34f, true)]
    public void Ball_is_swept_from_the_speed_a_step_could_carry_it_through_the_thinnest_solid(string thinnest, float speed, bool swept)
    {
        var scene = new PhysicsScene();
        if (thinnest == "post") Post(scene);
        if (thinnest == "net wall") scene.StaticBox("net wall", new Vector3(0f, 0.38f, 5f), new Vector3(0.02f, 0.76f, 2.3f));
        var ball = scene.Ball(new Vector3(-3f, 1f, -3f));
        var body = ball.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.Velocity = new Vector3(-speed, 0f, 0f);
        scene.RunSteps(2);
        Assert.Equal(swept, Swept(ball));
    }

    /// <summary>
    /// Falling from rest beside a post, the ball's speed grows by 0.196 m/s a step: the first step,
    /// no faster than a ball resting on the ground, is discrete; from 0.39 m/s it could sink more than
    /// 5 mm into the ground in a step and is swept. It lands, bounces and comes to rest unswept.
    /// </summary>
    [Fact]
    public void Dropped_ball_is_swept_once_falling_and_lands_unswept_at_rest()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        Post(scene);
        var ball = scene.Ball(new Vector3(-1f, 0.6f, 0f));
        var sweptSteps = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            scene.RunSteps(1);
            sweptSteps.Add(Swept(ball));
        }
        Assert.Equal(new[] { false, true, true, true }, sweptSteps);

        var path = ball.AddComponent<PathRecorder>();
        scene.RunSteps(300);
        Assert.False(Swept(ball));
        Assert.True(path.Path.Min(p => p.Y) > 0.028f, $"sank to {path.Path.Min(p => p.Y)}");
        // At rest it stays put: no hop from a contact found only after sinking.
        Assert.All(path.Path.Skip(250), p => Assert.InRange(p.Y, 0.0335f, 0.0355f));
    }

    /// <summary>
    /// A ball rolling into a post just below and just above the sweep threshold rebounds with its
    /// restitution (0.6) either way; below the bounce threshold it does not bounce.
    /// </summary>
    [Theory]
    [InlineData(0.70f, false, 0.42f)]
    [InlineData(0.85f, true, 0.51f)]
    [InlineData(0.40f, false, 0f)]
    public void Ball_rolling_into_a_post_rebounds_with_its_restitution(float speed, bool swept, float reboundSpeed)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        Post(scene);
        var ball = scene.Ball(new Vector3(-0.2f, 0.035f, 0f));
        var body = ball.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(speed, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, 0f, -speed / 0.035f);
        scene.Record(ball);

        var sweptSteps = new List<bool>();
        var speedsAlongX = new List<float>();
        var path = new List<Vector3>();
        for (int i = 0; i < 30; i++)
        {
            scene.RunSteps(1);
            sweptSteps.Add(Swept(ball));
            speedsAlongX.Add(body.Velocity.X);
            path.Add(ball.Transform.Position);
        }

        Assert.Contains(scene.Log, l => l.EndsWith("ball CollisionEnter post"));
        Assert.Equal(swept, sweptSteps[0]);
        // Unswept, it may overlap the post by no more than one step's travel: 0.75 × 0.02 m.
        Assert.All(path, p => Assert.True(p.X < -0.02f - 0.035f + 0.015f, $"the ball sank into the post to {p}"));
        float rebound = -speedsAlongX.Min();
        Assert.InRange(rebound, reboundSpeed - 0.05f, reboundSpeed + 0.05f);
    }
}
