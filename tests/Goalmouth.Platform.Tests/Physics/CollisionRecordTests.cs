/*
 * Drops two balls in turn onto the same ground and checks what each side's collision callback
 * reports. Listeners on the ground and on the first ball collect the other object's name and the
 * relative velocity, which must have opposite signs on the two sides.
 */
using System.Numerics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Physics;

public class CollisionRecordTests
{
    sealed class Impacts : Behaviour
    {
        public readonly List<(string Other, Vector3 RelativeVelocity)> Enters = new();
        protected internal override void OnCollisionEnter(Collision collision) => Enters.Add((collision.GameObject.Name, collision.RelativeVelocity));
    }

    [Fact]
    public void Each_side_of_a_contact_is_told_of_the_other_with_the_velocity_seen_from_itself_also_when_pairs_are_reused()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        var groundHears = ground.AddComponent<Impacts>();
        var first = scene.Ball(new Vector3(0, 0.5f, 0), name: "first");
        // Without bounce the ball lands once, which the exact lists of enters below rely on; the
        // helper sets 0.6.
        first.GetComponent<Rigidbody>()!.Restitution = 0f;
        var firstHears = first.AddComponent<Impacts>();
        scene.RunSteps(40);

        // The first ball leaves and another lands elsewhere: its pair may be the first one's, recycled.
        first.Transform.Position = new Vector3(0, 20f, 0);
        // Kinematic, it stays up at 20 m instead of falling back and adding another enter.
        first.GetComponent<Rigidbody>()!.IsKinematic = true;
        var second = scene.Ball(new Vector3(5, 0.5f, 0), name: "second");
        second.GetComponent<Rigidbody>()!.Restitution = 0f;
        scene.RunSteps(40);

        Assert.Equal(new[] { "first", "second" }, groundHears.Enters.Select(e => e.Other));
        Assert.Equal("ground", Assert.Single(firstHears.Enters).Other);
        // The ground sees the ball coming down; the ball sees the ground coming up.
        Assert.All(groundHears.Enters, e => Assert.True(e.RelativeVelocity.Y < -1f, $"{e}"));
        Assert.True(firstHears.Enters[0].RelativeVelocity.Y > 1f, $"{firstHears.Enters[0]}");
    }
}
