using System.Numerics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Physics;

/// <summary>The ball swept from impact to impact: rebounds off posts, walls and players, spin on the grass.</summary>
public class SweptBallTests
{
    static (PhysicsScene Scene, GameObject Ball, Rigidbody Body) FloatingBall(Vector3 at, Vector3 velocity, float restitution = 0.4f)
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(at);
        var body = ball.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.Restitution = restitution;
        body.Friction = 0f;
        body.Velocity = velocity;
        scene.Record(ball);
        return (scene, ball, body);
    }

    /// <summary>
    /// Struck square on a face or off-centre on a post's rounded edge, the ball leaves along the
    /// mirror of its path about the contact normal, its normal speed scaled by the restitution.
    /// </summary>
    [Theory]
    [InlineData(0f, 12f)]      // square on the face
    [InlineData(0.03f, 12f)]   // on the face near its edge
    [InlineData(0.035f, 20f)]  // on the rounded edge: the normal leans sideways
    [InlineData(0.05f, 8f)]    // grazing the edge
    public void Ball_rebounds_off_a_post_about_the_contact_normal(float offsetZ, float speed)
    {
        var (scene, ball, body) = FloatingBall(new Vector3(-0.6f, 0.4f, offsetZ), new Vector3(speed, 0f, 0f));
        scene.StaticBox("post", new Vector3(0f, 0.4f, 0f), new Vector3(0.04f, 0.76f, 0.04f));
        var path = ball.AddComponent<PathRecorder>();
        scene.RunSteps(10);

        // Where the centre met the post's face grown by the ball's radius, or its rounded edge.
        float r = 0.035f, h = 0.02f;
        float side = MathF.Abs(offsetZ) - h;
        Vector3 normal = side <= 0f ? -Vector3.UnitX : Vector3.Normalize(new Vector3(-MathF.Sqrt(r * r - side * side), 0f, side));
        Vector3 incoming = new(speed, 0f, 0f);
        float along = Vector3.Dot(incoming, normal);
        Vector3 expected = incoming - (1f + 0.4f) * along * normal;
        Assert.True(Vector3.Distance(body.Velocity, expected) < 0.05f * speed, $"left at {body.Velocity}, expected {expected}");
        // At every step the ball is clear of the post, touching at most.
        foreach (var p in path.Path.Append(ball.Transform.Position))
        {
            float gapX = MathF.Max(MathF.Abs(p.X) - h, 0f), gapZ = MathF.Max(MathF.Abs(p.Z) - h, 0f);
            Assert.True(MathF.Sqrt(gapX * gapX + gapZ * gapZ) > r - 1e-4f, $"the ball's centre reached {p}");
        }
        Assert.Single(scene.LinesOf("ball"), l => l.EndsWith("CollisionEnter post"));
    }

    /// <summary>
    /// A running player gives way to the ball by his mass: seen from him the ball meets him at 10 m/s
    /// and bounces by the restitution, the change shared as the two masses say.
    /// </summary>
    [Theory]
    [InlineData(70f)]
    [InlineData(1f)]
    public void Ball_rebounds_off_a_player_running_at_it(float playerMass)
    {
        var (scene, ball, body) = FloatingBall(new Vector3(-1f, 0.3f, 0f), new Vector3(6f, 0f, 0f));
        var player = scene.Engine.CreateObject("player");
        player.Transform.Position = new Vector3(0.5f, 0.3f, 0f);
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.06f;
        capsule.Height = 0.6f;
        var runner = player.AddComponent<Rigidbody>();
        runner.Mass = playerMass;
        runner.FreezeRotation = true;
        runner.UseGravity = false;
        runner.Velocity = new Vector3(-4f, 0f, 0f);
        scene.RunSteps(20);

        float ballMass = body.Mass, change = (1f + 0.4f) * 10f * playerMass / (playerMass + ballMass);
        Assert.InRange(body.Velocity.X, 6f - change - 0.05f, 6f - change + 0.05f);
        // Momentum is kept between the two.
        Assert.InRange(ballMass * body.Velocity.X + playerMass * runner.Velocity.X, ballMass * 6f - playerMass * 4f - 0.05f, ballMass * 6f - playerMass * 4f + 0.05f);
        Assert.True(ball.Transform.Position.X < player.Transform.Position.X - 0.09f, "the ball went through him");
        Assert.Contains(scene.LinesOf("ball"), l => l.EndsWith("CollisionEnter player"));
    }

    /// <summary>
    /// A player faster than his width in a step runs through where a still ball lies: neither where
    /// he begins the step nor where he ends it touches the ball, but he meets it on the way.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f)]
    [InlineData(25f, 0f)]
    [InlineData(25f, 0.06f)]
    [InlineData(-25f, -0.06f)]
    public void Ball_is_met_by_a_player_running_through_it_within_a_step(float speed, float offsetZ)
    {
        var (scene, ball, body) = FloatingBall(new Vector3(0f, 0.3f, offsetZ), Vector3.Zero);
        var player = scene.Engine.CreateObject("player");
        // Half a step's run short of the ball, so the step carries him past it.
        player.Transform.Position = new Vector3(-0.5f * speed * 0.02f, 0f, 0f);
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.06f;
        capsule.Height = 0.6f;
        capsule.Center = new Vector3(0f, 0.3f, 0f);
        var runner = player.AddComponent<Rigidbody>();
        runner.Mass = 70f;
        runner.FreezeRotation = true;
        runner.UseGravity = false;
        runner.Velocity = new Vector3(speed, 0f, 0f);
        scene.RunSteps(3);

        Assert.Contains(scene.LinesOf("ball"), l => l.EndsWith("CollisionEnter player"));
        // Knocked on ahead of him, off-centre also sideways.
        Assert.True(body.Velocity.X * MathF.Sign(speed) > 0.8f * MathF.Abs(speed), $"the ball was left at {body.Velocity}");
    }

    [Fact]
    public void Ball_driven_into_a_goal_corner_stays_inside_the_walls()
    {
        // The back wall and a side wall of a net, and the pitch: the ball is struck hard into the corner.
        var scene = new PhysicsScene();
        scene.Ground();
        scene.StaticBox("back", new Vector3(0.61f, 0.4f, 0f), new Vector3(0.02f, 0.8f, 2.4f));
        scene.StaticBox("side", new Vector3(0.3f, 0.4f, 1.15f), new Vector3(0.6f, 0.8f, 0.02f));
        var ball = scene.Ball(new Vector3(-0.5f, 0.2f, 0.2f));
        var body = ball.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(20f, 1f, 18f);
        for (int step = 0; step < 150; step++)
        {
            scene.RunSteps(1);
            var p = ball.Transform.Position;
            Assert.True(p.X < 0.6f - 0.034f && (p.X < 0f || p.Z < 1.14f - 0.034f), $"step {step}: the ball got through a wall to {p}");
            if (MathF.Abs(p.Z) < 14f) Assert.True(p.Y > 0.034f, $"step {step}: the ball sank into the pitch at {p}");
        }
    }

    [Fact]
    public void Ball_skidding_on_the_grass_starts_to_roll_and_spins_with_it()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 0.035f, 0f));
        var body = ball.GetComponent<Rigidbody>()!;
        body.Friction = 0.3f;
        body.AngularDamping = 0f;
        body.Velocity = new Vector3(0f, 0f, 7f);
        scene.RunSteps(100);

        // A skidding solid sphere keeps 5/7 of its speed once it rolls; then its spin carries it.
        Assert.InRange(body.Velocity.Z, 4.9f, 5.05f);
        Vector3 contactSpeed = body.Velocity + Vector3.Cross(body.AngularVelocity, new Vector3(0f, -0.035f, 0f));
        Assert.True(contactSpeed.Length() < 0.02f, $"still skidding: the contact point moves at {contactSpeed}");
        Assert.InRange(ball.Transform.Position.Y, 0.035f, 0.0351f);
    }

    /// <summary>
    /// A rolling ball slows at the rate its spin damping, shared with its speed through the grip,
    /// gives: (I·angular + m·r²·linear) / (I + m·r²), I = 2/5·m·r².
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2.5f, 0.05f)]
    [InlineData(0f, 0.8f)]
    public void Rolling_ball_slows_at_the_rate_of_its_dampings(float angularDamping, float linearDamping)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector3(-10f, 0.035f, 0f));
        var body = ball.GetComponent<Rigidbody>()!;
        body.Friction = 0.3f;
        body.AngularDamping = angularDamping;
        body.LinearDamping = linearDamping;
        body.Velocity = new Vector3(4f, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, 0f, -4f / 0.035f);
        scene.RunSteps(50);

        // Over one second of 50 steps.
        float expected = 4f * MathF.Exp(-(0.4f * angularDamping + linearDamping) / 1.4f);
        Assert.InRange(body.Velocity.X, expected * 0.97f - 1e-3f, expected * 1.03f + 1e-3f);
        Assert.InRange(ball.Transform.Position.Y, 0.035f, 0.0351f);
    }

    /// <summary>
    /// A ball sliding along a groove of two faces leaning in at <paramref name="slopeDegrees"/>:
    /// gravity presses it into both at once. In a narrow groove, stopping it on one face sends it
    /// into the other; it must still run along the groove, not stand still in it.
    /// </summary>
    [Theory]
    [InlineData(30f)] // a wide groove: stopping on one face lifts the ball off the other
    [InlineData(60f)]
    [InlineData(80f)]
    public void Ball_runs_along_a_groove_it_is_pressed_into(float slopeDegrees)
    {
        var scene = new PhysicsScene();
        float slope = slopeDegrees * MathF.PI / 180f, r = 0.035f;
        var normals = new[] { new Vector3(MathF.Sin(slope), MathF.Cos(slope), 0f), new Vector3(-MathF.Sin(slope), MathF.Cos(slope), 0f) };
        foreach (var (n, name) in normals.Zip(new[] { "left", "right" }))
        {
            // Each face rises from the groove's line (the z axis) away from the other.
            var uphill = new Vector3(-MathF.Sign(n.X) * MathF.Cos(slope), MathF.Sin(slope), 0f);
            var face = scene.StaticBox(name, uphill * 0.25f - n * 0.05f, new Vector3(0.5f, 0.1f, 4f));
            face.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.Sign(n.X) * slope);
        }
        float restY = r / MathF.Cos(slope);
        var ball = scene.Ball(new Vector3(0f, restY + 1e-5f, -1f));
        var body = ball.GetComponent<Rigidbody>()!;
        body.Friction = 0f;
        body.Velocity = new Vector3(0f, 0f, 1f);
        for (int step = 0; step < 50; step++)
        {
            scene.RunSteps(1);
            foreach (var n in normals)
                Assert.True(Vector3.Dot(ball.Transform.Position, n) > r - 1e-4f, $"step {step}: into a face at {ball.Transform.Position}");
        }
        Assert.InRange(ball.Transform.Position.Z, -0.05f, 0.05f);
        Assert.InRange(body.Velocity.Z, 0.95f, 1.05f);
    }
}
