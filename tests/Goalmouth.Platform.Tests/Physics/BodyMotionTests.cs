/*
 * Runs small physics scenes for a set number of steps and checks where bodies end up, how fast
 * they are and what they hit. A step is 0.02 s, so 50 steps make a second, and the expected ranges
 * follow from that. Tests that care about the way taken add a PathRecorder before running and
 * examine its positions afterwards; those that care about hits call Record on the objects first
 * and then search the scene's log. The scenes have no floor unless a test calls Ground.
 */
using System.Numerics;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Platform.Tests.Physics;

public class BodyMotionTests
{
    [Fact]
    public void Dropped_ball_bounces_lower_each_time_and_rests_on_the_ground()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector3(1.3f, 1f, -2.1f));
        var path = ball.AddComponent<PathRecorder>();
        scene.RunSteps(300);

        var heights = path.Path.Select(p => p.Y).ToList();
        var peaks = new List<float>();
        // A peak is higher than the sample before and not lower than the one after, so two equal
        // samples at the top count once. The 0.038 limit, just above the resting height of about
        // 0.035, leaves out trembling on the ground.
        for (int i = 1; i < heights.Count - 1; i++)
            if (heights[i] > heights[i - 1] && heights[i] >= heights[i + 1] && heights[i] > 0.038f) peaks.Add(heights[i]);

        Assert.True(peaks.Count >= 3, $"bounces: {string.Join(", ", peaks)}");
        Assert.InRange(peaks[0], 0.2f, 0.6f);
        for (int i = 1; i < peaks.Count; i++) Assert.True(peaks[i] < peaks[i - 1], $"bounces: {string.Join(", ", peaks)}");
        // While bouncing, the centre may dip some 7 mm below its resting height, but no further.
        Assert.True(heights.Min() > 0.028f, $"sank to {heights.Min()}");
        Assert.InRange(ball.Transform.Position.Y, 0.0335f, 0.0355f);
        Assert.True(ball.GetComponent<Rigidbody>()!.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void Rolling_ball_slows_under_damping_and_stops()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector3(-5f, 0.035f, 0f));
        var body = ball.GetComponent<Rigidbody>()!;
        body.LinearDamping = 0.8f;
        body.AngularDamping = 0.8f;
        body.Velocity = new Vector3(4f, 0f, 0f);

        var speeds = new List<float>();
        for (int second = 0; second < 12; second++)
        {
            scene.RunSteps(50);
            speeds.Add(body.Velocity.Length());
            // Checked after each second, so a ball that sinks or hops while rolling fails here and
            // not only at the end.
            Assert.InRange(ball.Transform.Position.Y, 0.032f, 0.038f);
        }
        // The small allowance accepts rounding noise once the ball is almost still.
        for (int i = 1; i < speeds.Count; i++) Assert.True(speeds[i] <= speeds[i - 1] + 1e-4f, string.Join(", ", speeds));
        Assert.True(speeds[0] < 4f);
        Assert.True(speeds[^1] < 0.01f, string.Join(", ", speeds));
        // It started at X = -5, so it must have covered more than a metre before stopping.
        Assert.True(ball.Transform.Position.X > -4f, "the ball rolled forward");
    }

    /// <summary>
    /// Three targets, three speeds and three angles give 27 cases. A step at 25 m/s covers 0.5 m
    /// and even one at 8 m/s covers 0.16 m, both more than the thickness of the post (0.04) or the
    /// net wall (0.02).
    /// </summary>
    public static TheoryData<string, float, float> FastBallCases()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var target in new[] { "post", "net wall", "player" })
            foreach (var speed in new[] { 8f, 16f, 25f })
                foreach (var angle in new[] { 0f, 35f, 65f })
                    data.Add(target, speed, angle);
        return data;
    }

    /// <summary>The ball's centre path, step by step, never crosses the target's solid core, and the hit is reported.</summary>
    [Theory]
    [MemberData(nameof(FastBallCases))]
    public void Fast_ball_does_not_pass_through(string target, float speed, float angleDegrees)
    {
        var scene = new PhysicsScene();
        Vector3 targetPosition = new(0f, 0.4f, 0f);
        // Tells whether a point lies in the target as seen from above. Height is left out because
        // the ball starts level with the target's middle and flies without gravity.
        Func<Vector3, bool> inCore;
        var struck = scene.Engine.CreateObject(target);
        struck.Transform.Position = targetPosition;
        switch (target)
        {
            case "post":
                struck.AddComponent<BoxCollider>().Size = new Vector3(0.04f, 0.76f, 0.04f);
                inCore = p => MathF.Abs(p.X) < 0.02f && MathF.Abs(p.Z) < 0.02f;
                break;
            case "net wall":
                struck.AddComponent<BoxCollider>().Size = new Vector3(0.02f, 0.76f, 2.3f);
                inCore = p => MathF.Abs(p.X) < 0.01f && MathF.Abs(p.Z) < 1.15f;
                break;
            default:
                var capsule = struck.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.08f;
                capsule.Height = 0.58f;
                var player = struck.AddComponent<Rigidbody>();
                player.Mass = 70f;
                // Keeps the capsule upright, so that a circle of its radius describes it from
                // above.
                player.FreezeRotation = true;
                player.UseGravity = false;
                // Measured from the player's current position, since the hit can push this dynamic
                // body away from where it was placed.
                inCore = p => new Vector2(p.X - struck.Transform.Position.X, p.Z - struck.Transform.Position.Z).Length() < 0.08f;
                break;
        }
        scene.Record(struck);

        float angle = angleDegrees * MathF.PI / 180f;
        // At 0 degrees this points along +X, straight at the wall's face; larger angles turn it
        // towards +Z.
        Vector3 direction = new(MathF.Cos(angle), 0f, MathF.Sin(angle));
        // Walls are struck at an angle to their normal from the -x side; posts and players are aimed at.
        Vector3 start = target == "net wall" ? new Vector3(-0.9f, 0.4f, -0.9f * MathF.Tan(angle)) : targetPosition - direction * 0.9f;
        // The wall start also leads to the target's centre: at 35 degrees the ball begins at Z =
        // -0.9 * 0.70 = -0.63 and gains that much while crossing 0.9 in X.
        var ball = scene.Ball(start);
        var body = ball.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.Velocity = direction * speed;
        var path = ball.AddComponent<PathRecorder>();
        scene.Record(ball);
        // Half a second. The slowest ball could cover 4 m in it, and the longest run-up, 0.9 / cos
        // 65°, is about 2.1 m.
        scene.RunSteps(25);

        // Adds the end position, so the last stretch of the flight is checked as well.
        path.Path.Add(ball.Transform.Position);
        for (int i = 1; i < path.Path.Count; i++)
            for (int k = 0; k <= 50; k++)
            {
                // 50 parts of a 0.5 m step are 0.01 m each, half the thickness of the net wall, so
                // a straight crossing cannot slip between two samples.
                Vector3 p = Vector3.Lerp(path.Path[i - 1], path.Path[i], k / 50f);
                Assert.False(inCore(p), $"step {i}: the ball's centre went through at {p}");
            }
        // The ball came from negative X, so ending at positive X would mean it got past the wall.
        if (target == "net wall") Assert.True(ball.Transform.Position.X < 0f);
        // The hit must be logged from both sides, which is why both objects were recorded before
        // the run. Only the end of a line is compared.
        Assert.Contains(scene.Log, l => l.EndsWith($"ball CollisionEnter {target}"));
        Assert.Contains(scene.Log, l => l.EndsWith($"{target} CollisionEnter ball"));
    }

    /// <summary>
    /// A player is swept only when a step carries him further than his radius: below that the
    /// discrete contacts must still stop him at a thin net wall, above it the sweep must.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(3.9f)]
    [InlineData(4.1f)]
    [InlineData(9f)]
    [InlineData(20f)]
    public void Running_player_does_not_pass_through_a_net_wall(float speed)
    {
        var scene = new PhysicsScene();
        var wall = scene.StaticBox("net wall", new Vector3(0f, 0.4f, 0f), new Vector3(0.02f, 0.76f, 2.3f));
        var player = scene.Engine.CreateObject("player");
        player.Transform.Position = new Vector3(-0.9f, 0.4f, 0.3f);
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.08f;
        capsule.Height = 0.58f;
        var body = player.AddComponent<Rigidbody>();
        body.Mass = 70f;
        body.FreezeRotation = true;
        body.UseGravity = false;
        // The radius of 0.08 m is reached in one step at 4 m/s: 3.9 gives 0.078 m and 4.1 gives
        // 0.082 m, one case on each side of the limit.
        body.Velocity = new Vector3(speed, 0f, 0f);
        var path = player.AddComponent<PathRecorder>();
        scene.Record(player);
        // 0.6 s, in which even the 2 m/s player could go 1.2 m; the wall's face is 0.89 m from his
        // centre.
        scene.RunSteps(30);

        path.Path.Add(player.Transform.Position);
        // -0.01 is the near face of the wall, half its thickness from the middle.
        Assert.All(path.Path, p => Assert.True(p.X < -0.01f, $"the player's centre reached {p}"));
        Assert.Contains(scene.Log, l => l.EndsWith("player CollisionEnter net wall"));
    }

    [Fact]
    public void Constant_force_pushes_while_enabled()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 5f, 0));
        var push = ball.AddComponent<ConstantForce>();
        // For a mass of 0.45 this is 9.81 m/s² along both axes: upwards it cancels gravity,
        // sideways it gives about 9.81 m/s after one second.
        push.Force = new Vector3(0.45f * 9.81f, 0.45f * 9.81f, 0f);
        scene.RunSteps(50);
        var body = ball.GetComponent<Rigidbody>()!;
        Assert.InRange(body.Velocity.Y, -1e-3f, 1e-3f);
        Assert.InRange(body.Velocity.X, 9.7f, 9.9f);
        Assert.InRange(ball.Transform.Position.Y, 4.999f, 5.001f);

        push.Enabled = false;
        scene.RunSteps(50);
        // Gravity alone now acts for a second, while the sideways speed stays because nothing
        // pushes or brakes it.
        Assert.InRange(body.Velocity.Y, -10f, -9.6f);
        Assert.InRange(body.Velocity.X, 9.7f, 9.9f);
    }

    [Fact]
    public void Setting_the_transform_teleports_a_dynamic_body_and_keeps_its_velocity()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 2f, 0));
        var body = ball.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.Velocity = new Vector3(1f, 0, 0);
        scene.RunSteps(10);
        Assert.InRange(ball.Transform.Position.X, 0.199f, 0.201f);

        ball.Transform.Position = new Vector3(-3f, 1f, 2f);
        scene.RunSteps(10);
        // 10 steps at 1 m/s add 0.2 m to the new X of -3. Any trace of the old place would show
        // here.
        Assert.InRange(ball.Transform.Position.X, -2.801f, -2.799f);
        Assert.InRange(ball.Transform.Position.Z, 1.999f, 2.001f);
        Assert.Equal(1f, body.Velocity.X, 3);
    }

    [Fact]
    public void Kinematic_body_stays_where_it_is_put_and_stops()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 2f, 0));
        var body = ball.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(3f, 0, 0);
        scene.RunSteps(5);
        body.IsKinematic = true;
        // The velocity is zero as soon as the body turns kinematic, with no step in between.
        Assert.Equal(Vector3.Zero, body.Velocity);
        ball.Transform.Position = new Vector3(4f, 0.035f, 1f);
        scene.RunSteps(20);
        // Gravity was left on and there is no ground, so an exact match shows that the steps do
        // not move a kinematic body.
        Assert.Equal(new Vector3(4f, 0.035f, 1f), ball.Transform.Position);

        body.IsKinematic = false;
        body.Velocity = new Vector3(0, 0, 2f);
        body.UseGravity = false;
        scene.RunSteps(10);
        // 0.2 s at 2 m/s from Z = 1, so the body moves by its velocity again once it is no longer
        // kinematic.
        Assert.InRange(ball.Transform.Position.Z, 1.399f, 1.401f);
    }

    [Fact]
    public void Copy_of_a_template_keeps_body_and_collider_settings()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var template = scene.Engine.CreateTemplate("ball template");
        var body = template.AddComponent<Rigidbody>();
        body.Mass = 0.45f;
        body.IsKinematic = true;
        body.LinearDamping = 0.3f;
        body.Restitution = 0.6f;
        var sphere = template.AddComponent<SphereCollider>();
        sphere.Radius = 0.035f;
        // A collider on a child object without a body of its own, so the copy has to take over the
        // hierarchy as well as the components.
        var zone = scene.Engine.CreateObject("zone", template.Transform).AddComponent<CapsuleCollider>();
        zone.IsTrigger = true;
        zone.Direction = 2;
        zone.Height = 0.3f;

        var copy = scene.Engine.Copy(template, new Vector3(0, 0.035f, 0));
        var copyBody = copy.GetComponent<Rigidbody>()!;
        Assert.True(copyBody.IsKinematic);
        Assert.Equal(0.3f, copyBody.LinearDamping);
        Assert.Equal(0.035f, copy.GetComponent<SphereCollider>()!.Radius);
        var copyZone = copy.Transform.GetChild(0).GameObject.GetComponent<CapsuleCollider>()!;
        Assert.True(copyZone.IsTrigger);
        Assert.Equal(2, copyZone.Direction);

        scene.RunSteps(10);
        Assert.Equal(new Vector3(0, 0.035f, 0), copy.Transform.Position);
        // The copied child must belong to the copied body, not to the template's.
        Assert.Same(copyBody, copyZone.AttachedRigidbody);
        copyBody.IsKinematic = false;
        copyBody.Velocity = new Vector3(0, 2f, 0);
        scene.RunSteps(5);
        // From 0.035, 0.1 s at 2 m/s adds 0.2 m and gravity takes back about 0.06, which ends near
        // 0.17.
        Assert.True(copy.Transform.Position.Y > 0.1f);
        Assert.Equal(Vector3.Zero, template.Transform.Position);
    }
}
