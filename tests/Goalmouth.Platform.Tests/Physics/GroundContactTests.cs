using System.Numerics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Physics;

/// <summary>Players pushed out of the ground stand on it, run on it, fall off its edge and report their contacts.</summary>
public class GroundContactTests
{
    static GameObject Player(PhysicsScene scene, Vector3 position, string name = "player")
    {
        var player = scene.Engine.CreateObject(name);
        player.Transform.Position = position;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.08f;
        capsule.Height = 0.58f;
        capsule.Center = new Vector3(0, 0.29f, 0);
        var body = player.AddComponent<Rigidbody>();
        body.Mass = 70f;
        body.FreezeRotation = true;
        return player;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(3.9f)]
    public void Player_stands_and_runs_on_the_ground_with_one_enter_then_stays(float speed)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var player = Player(scene, new Vector3(-3f, 0f, 1f));
        var body = player.GetComponent<Rigidbody>()!;
        scene.Record(player);

        for (int step = 0; step < 60; step++)
        {
            body.Velocity = new Vector3(speed, body.Velocity.Y, 0f);
            scene.RunSteps(1);
            // Pushed out of the face after each step's pull: on it, give or take rounding.
            Assert.InRange(player.Transform.Position.Y, -1e-5f, 1e-5f);
        }
        // Ground friction takes a little of the speed set before each step.
        Assert.InRange(player.Transform.Position.X, -3f + speed * 1.2f * 0.9f - 1e-3f, -3f + speed * 1.2f + 1e-3f);
        Assert.InRange(player.Transform.Position.Z, 0.999f, 1.001f);
        var lines = scene.LinesOf("player");
        Assert.Single(lines, l => l.EndsWith("CollisionEnter ground"));
        Assert.Equal(Enumerable.Range(51, 10).Select(s => $"{s} player CollisionStay ground"), lines.TakeLast(10));
    }

    [Fact]
    public void Zones_of_a_player_on_the_ground_enter_once_then_stay()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        scene.Record(ground);
        var player = Player(scene, new Vector3(2f, 0f, -1f));
        var foot = scene.Engine.CreateObject("foot", player.Transform);
        foot.Transform.LocalPosition = new Vector3(0, 0.05f, 0.12f);
        var zone = foot.AddComponent<SphereCollider>();
        zone.Radius = 0.06f;
        zone.IsTrigger = true;
        scene.Record(foot);
        scene.RunToStep(20);

        static List<string> Sequence(string self, string other)
        {
            var lines = new List<string> { $"1 {self} TriggerEnter {other}" };
            lines.AddRange(Enumerable.Range(2, 19).Select(s => $"{s} {self} TriggerStay {other}"));
            return lines;
        }
        Assert.Equal(Sequence("foot", "ground"), scene.LinesOf("foot"));
        Assert.Equal(Sequence("ground", "foot"), scene.LinesOf("ground").Where(l => l.Contains("Trigger")).ToList());
        // The capsule starts exactly on the face and touches as gravity pulls it in, in the first step.
        Assert.Equal(new[] { "1 ground CollisionEnter player" }, scene.LinesOf("ground").Where(l => l.Contains("CollisionEnter")));
    }

    [Fact]
    public void Player_running_off_the_edge_of_a_box_falls()
    {
        var scene = new PhysicsScene();
        scene.StaticBox("table", new Vector3(0f, -0.5f, 0f), new Vector3(2f, 1f, 2f));
        var player = Player(scene, new Vector3(0.2f, 0f, 0f));
        var body = player.GetComponent<Rigidbody>()!;
        for (int step = 0; step < 60; step++)
        {
            body.Velocity = new Vector3(2f, body.Velocity.Y, 0f);
            scene.RunSteps(1);
            // On the table until the capsule's foot is past its edge.
            if (player.Transform.Position.X < 0.95f) Assert.InRange(player.Transform.Position.Y, -0.005f, 0.001f);
        }
        Assert.True(player.Transform.Position.X > 2f);
        Assert.True(player.Transform.Position.Y < -0.3f, $"the player is at {player.Transform.Position}");
    }
}
