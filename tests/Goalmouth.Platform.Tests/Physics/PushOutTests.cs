using System.Numerics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Physics;

/// <summary>Upright player capsules pushed out of each other, and the ball they run into.</summary>
public class PushOutTests
{
    static GameObject Player(PhysicsScene scene, string name, Vector3 at, Vector3 velocity, float mass = 1f)
    {
        var player = scene.Engine.CreateObject(name);
        player.Transform.Position = at;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.06f;
        capsule.Height = 0.6f;
        capsule.Center = new Vector3(0f, 0.3f, 0f);
        var body = player.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.FreezeRotation = true;
        body.Friction = 0f;
        body.Velocity = velocity;
        return player;
    }

    static float Apart(GameObject a, GameObject b)
    {
        Vector3 d = a.Transform.Position - b.Transform.Position;
        return new Vector2(d.X, d.Z).Length();
    }

    /// <summary>
    /// Closing at 6 m/s, a step brings them nearer than their width: they meet where they first
    /// touch, off-centre too, and the push along that normal is shared by mass.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(1f, 3f, 0f)]
    [InlineData(1f, 1f, 0.04f)]
    [InlineData(2f, 1f, 0.09f)]
    public void Players_running_into_each_other_meet_where_they_first_touch(float massA, float massB, float offsetZ)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var a = Player(scene, "a", new Vector3(-0.5f, 0f, 0f), new Vector3(3f, 0f, 0f), massA);
        var b = Player(scene, "b", new Vector3(0.5f, 0f, offsetZ), new Vector3(-3f, 0f, 0f), massB);
        scene.Record(a);
        scene.Record(b);
        scene.RunSteps(1);
        for (int step = 0; step < 12; step++)
        {
            Assert.True(Apart(a, b) > 0.12f - scene.Physics.BodyGiveMetres - 1e-4f, $"step {step}: they overlap beyond the give, {Apart(a, b)} apart");
            scene.RunSteps(1);
        }

        float sin = offsetZ / 0.12f, cos = MathF.Sqrt(1f - sin * sin);
        Vector3 normal = new(-cos, 0f, -sin);
        Vector3 relative = new(6f, 0f, 0f);
        Vector3 push = -Vector3.Dot(relative, normal) * normal;
        float shareA = (1f / massA) / (1f / massA + 1f / massB);
        Vector3 expectedA = new Vector3(3f, 0f, 0f) + push * shareA, expectedB = new Vector3(-3f, 0f, 0f) - push * (1f - shareA);
        Assert.True(Vector3.Distance(a.GetComponent<Rigidbody>()!.Velocity, expectedA) < 0.02f, $"a moves at {a.GetComponent<Rigidbody>()!.Velocity}, expected {expectedA}");
        Assert.True(Vector3.Distance(b.GetComponent<Rigidbody>()!.Velocity, expectedB) < 0.02f, $"b moves at {b.GetComponent<Rigidbody>()!.Velocity}, expected {expectedB}");
        Assert.Contains(scene.LinesOf("a"), l => l.EndsWith("CollisionEnter b"));
        Assert.Contains(scene.LinesOf("b"), l => l.EndsWith("CollisionEnter a"));
    }

    [Fact]
    public void Crowd_pushed_onto_one_spot_spreads_until_nobody_overlaps()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var crowd = Enumerable.Range(0, 6)
            .Select(i => Player(scene, $"p{i}", new Vector3(0.01f * i, 0f, 0.007f * (i % 3)), Vector3.Zero))
            .ToList();
        scene.RunSteps(30);
        for (int i = 0; i < crowd.Count; i++)
            for (int j = i + 1; j < crowd.Count; j++)
                Assert.True(Apart(crowd[i], crowd[j]) > 0.12f - scene.Physics.BodyGiveMetres - 0.01f, $"p{i} and p{j} are {Apart(crowd[i], crowd[j])} apart");
        Assert.All(crowd, p => Assert.InRange(p.Transform.Position.Y, -1e-5f, 1e-5f));
    }

    [Fact]
    public void Player_running_into_a_resting_ball_pushes_it_on_ahead_of_him()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 0.035f, 0f));
        scene.Record(ball);
        var player = Player(scene, "player", new Vector3(-0.5f, 0f, 0f), Vector3.Zero, mass: 70f);
        var body = player.GetComponent<Rigidbody>()!;
        for (int step = 0; step < 30; step++)
        {
            body.Velocity = new Vector3(3f, body.Velocity.Y, 0f);
            scene.RunSteps(1);
            // Never inside his capsule (its segment runs from 0.06 to 0.54 m up), and always ahead of him.
            Vector3 feet = player.Transform.Position;
            Vector3 nearest = feet + new Vector3(0f, Math.Clamp(ball.Transform.Position.Y - feet.Y, 0.06f, 0.54f), 0f);
            Assert.True(Vector3.Distance(ball.Transform.Position, nearest) > 0.06f + 0.035f - 1e-3f && ball.Transform.Position.X > feet.X,
                $"step {step}: the ball is at {ball.Transform.Position}, the player at {feet}");
        }
        Assert.True(ball.GetComponent<Rigidbody>()!.Velocity.X >= 3f - 0.05f, "the ball is pushed at least as fast as he runs");
        Assert.Contains(scene.LinesOf("ball"), l => l.EndsWith("CollisionEnter player"));
    }

    /// <summary>
    /// A ball that bounces off a player ends that step against him, so a zone round his body sees it
    /// however fast it came: a step at 8 m/s is longer than the zone reaches beyond his body.
    /// </summary>
    [Theory]
    [InlineData(3f)]
    [InlineData(8f)]
    [InlineData(14f)]
    public void Zone_round_a_player_sees_a_ball_that_bounces_off_him(float speed)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        // Heavy, he hardly gives way: the ball comes back off him at 0.4 of its speed.
        var player = Player(scene, "player", new Vector3(0f, 0f, 0f), Vector3.Zero, mass: 70f);
        var zone = scene.Engine.CreateObject("zone", player.Transform);
        zone.Transform.LocalPosition = new Vector3(0f, 0.054f, 0f);
        var pickUp = zone.AddComponent<SphereCollider>();
        pickUp.IsTrigger = true;
        pickUp.Radius = 0.09f;
        scene.Record(zone);
        var ball = scene.Ball(new Vector3(-1.5f, 0.035f, 0f));
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(speed, 0f, 0f);
        scene.RunSteps(60);

        Assert.Contains(scene.LinesOf("zone"), l => l.EndsWith("TriggerEnter ball"));
        Assert.True(ball.GetComponent<Rigidbody>()!.Velocity.X < 0f, "the ball bounced back off him");
    }

    /// <summary>A player shouldering into another presses in by the give and no further, however long he pushes.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(5f)]
    public void Player_pressing_into_another_goes_in_by_the_give_and_no_further(float speed)
    {
        var scene = new PhysicsScene();
        scene.Physics.BodyGiveMetres = 0.025f;
        scene.Ground();
        var pusher = Player(scene, "pusher", new Vector3(-0.3f, 0f, 0f), Vector3.Zero);
        var other = Player(scene, "other", new Vector3(0f, 0f, 0f), Vector3.Zero, mass: 1000f);
        var body = pusher.GetComponent<Rigidbody>()!;
        scene.Record(pusher);
        for (int step = 0; step < 40; step++)
        {
            body.Velocity = new Vector3(speed, body.Velocity.Y, 0f);
            scene.RunSteps(1);
        }
        float give = scene.Physics.BodyGiveMetres;
        Assert.InRange(Apart(pusher, other), 0.12f - give - 2e-3f, 0.12f - give + 2e-3f);
        Assert.Contains(scene.LinesOf("pusher"), l => l.EndsWith("CollisionStay other"));
    }

    /// <summary>
    /// A player standing still beside a post, shoved into it by another running into him: the shove
    /// carries him further than his own move reached, and the post still pushes him back out.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.002f)]
    [InlineData(6f, 0.002f)]
    [InlineData(6f, 0.03f)]
    public void Player_shoved_into_a_post_is_pushed_back_out_of_it(float speed, float gapMetres)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        // The post's face is at x = 0.06 + the gap from the standing player's axis.
        scene.StaticBox("post", new Vector3(0.06f + gapMetres + 0.06f, 1f, 0f), new Vector3(0.12f, 2f, 0.12f));
        var standing = Player(scene, "standing", Vector3.Zero, Vector3.Zero);
        var runner = Player(scene, "runner", new Vector3(-0.4f, 0f, 0f), Vector3.Zero, mass: 3f);
        var body = runner.GetComponent<Rigidbody>()!;
        scene.Record(standing);
        for (int step = 0; step < 20; step++)
        {
            body.Velocity = new Vector3(speed, body.Velocity.Y, 0f);
            scene.RunSteps(1);
            Assert.True(standing.Transform.Position.X <= gapMetres + 1e-4f, $"step {step}: the standing player is {standing.Transform.Position.X - gapMetres} m inside the post");
        }
        Assert.Contains(scene.LinesOf("standing"), l => l.EndsWith("CollisionEnter post"));
    }

    /// <summary>
    /// A wall that turns up ahead of a running player while he is already close to it (created, moved
    /// into his path, or enabled) stops him: what he could reach is not taken from before it changed.
    /// </summary>
    [Theory]
    [InlineData("created")]
    [InlineData("moved")]
    [InlineData("enabled")]
    public void Player_is_stopped_by_a_wall_that_turns_up_close_ahead_of_him(string how)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        Vector3 wallAt = new(0.8f, 1f, 0f), wallSize = new(0.1f, 2f, 2f);
        GameObject? wall = how switch
        {
            "moved" => scene.StaticBox("wall", wallAt + new Vector3(0f, 0f, 3f), wallSize),
            "enabled" => scene.StaticBox("wall", wallAt, wallSize),
            _ => null,
        };
        if (how == "enabled") wall!.GetComponent<BoxCollider>()!.Enabled = false;
        var player = Player(scene, "player", Vector3.Zero, Vector3.Zero);
        var body = player.GetComponent<Rigidbody>()!;
        for (int step = 0; step < 40; step++)
        {
            if (step == 5)
            {
                if (how == "created") wall = scene.StaticBox("wall", wallAt, wallSize);
                else if (how == "moved") wall!.Transform.Position = wallAt;
                else wall!.GetComponent<BoxCollider>()!.Enabled = true;
            }
            body.Velocity = new Vector3(3f, body.Velocity.Y, 0f);
            scene.RunSteps(1);
        }
        Assert.InRange(player.Transform.Position.X, 0.75f - 0.06f - 0.01f, 0.75f - 0.06f + 1e-3f);
    }
}
