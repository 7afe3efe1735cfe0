/*
 * Exercises how a collider that stays in place picks up changes to its settings, its parent or the
 * bodies above it. Each test builds its own headless scene, runs it until contacts have settled,
 * makes one change between steps, then runs on and compares the logged callbacks. Log lines start
 * with the step number, so they show that a change made after step 3 counts in step 4. A recorder
 * has to be attached before the steps whose callbacks are to be logged.
 */
using System.Numerics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Physics;

/// <summary>
/// A collider whose transform does not move keeps its shape from step to step; a change of its own
/// settings or of the bodies it could belong to must still reach the next step.
/// </summary>
public class ColliderSyncTests
{
    /// <summary>
    /// Yields eleven cases: six changes on a collider without a body, and the same ones except the
    /// trigger flag on a kinematic body.
    /// </summary>
    public static TheoryData<string, bool> SettingChanges()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var change in new[] { "sphere radius", "sphere centre", "box size", "capsule height", "capsule direction", "trigger flag" })
        {
            cases.Add(change, false);
            // A trigger on a resting body is only placed again after the step when its settings changed.
            if (change != "trigger flag") cases.Add(change, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(SettingChanges))]
    public void Changed_setting_of_a_resting_collider_counts_from_the_next_step(string change, bool onBody)
    {
        var scene = new PhysicsScene();
        // The ball spans x from 0.365 to 0.435, beyond the reach of a zone at the origin that
        // extends 0.1 along x. Its own body lets it pair even with a zone that has none.
        var ball = scene.Ball(new Vector3(0.4f, 0.035f, 0f), kinematic: true);
        scene.Record(ball);
        var zone = scene.Engine.CreateObject("zone");
        zone.Transform.Position = new Vector3(0f, 0.035f, 0f);
        if (onBody) zone.AddComponent<Rigidbody>().IsKinematic = true;
        Collider collider = change switch
        {
            "box size" => zone.AddComponent<BoxCollider>(),
            "capsule height" or "capsule direction" => zone.AddComponent<CapsuleCollider>(),
            _ => zone.AddComponent<SphereCollider>(),
        };
        // The trigger flag case starts solid and, with radius 0.5, already overlaps the ball, so
        // only the flag changes later. The other cases start as triggers that fall short of it.
        collider.IsTrigger = change != "trigger flag";
        if (collider is SphereCollider sphere) sphere.Radius = change == "trigger flag" ? 0.5f : 0.1f;
        if (collider is BoxCollider box) box.Size = new Vector3(0.2f);
        if (collider is CapsuleCollider capsule)
        {
            capsule.Radius = 0.05f;
            // For the direction case the capsule is already 0.8 long but stands upright, so
            // turning it along x is enough to reach 0.4.
            capsule.Height = change == "capsule direction" ? 0.8f : 0.2f;
            capsule.Direction = change == "capsule direction" ? 1 : 0;
        }
        scene.RunToStep(3);
        // A solid that touches the kinematic ball gives no callbacks: neither pushes the other.
        Assert.Empty(scene.Log);

        // Every new shape reaches x = 0.4, inside the ball: the moved centre, for instance, gives
        // 0.3 + 0.1. The guards matter for spheres, because the trigger flag case is also a sphere
        // and must fall through to the default.
        switch (collider)
        {
            case SphereCollider s when change == "sphere radius": s.Radius = 0.4f; break;
            case SphereCollider s when change == "sphere centre": s.Center = new Vector3(0.3f, 0f, 0f); break;
            case BoxCollider b: b.Size = new Vector3(0.8f, 0.2f, 0.2f); break;
            case CapsuleCollider c when change == "capsule direction": c.Direction = 0; break;
            case CapsuleCollider c: c.Height = 0.8f; break;
            default: collider.IsTrigger = true; break;
        }
        // The target is an absolute step number, so this runs two more steps: one for the enter
        // and one for the stay.
        scene.RunToStep(5);
        Assert.Equal(new[] { "4 ball TriggerEnter zone", "5 ball TriggerStay zone" }, scene.LinesOf("ball"));
    }

    [Fact]
    public void Copied_colliders_keep_their_settings()
    {
        var scene = new PhysicsScene();
        var template = scene.Engine.CreateTemplate("zones");
        var sphere = template.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        // The values differ from one another, so a copy that mixed up axes or fields would fail
        // the comparison.
        sphere.Center = new Vector3(1f, 2f, 3f);
        sphere.Radius = 0.25f;
        var box = template.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 0.6f, 0.7f);
        var capsule = template.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.1f;
        capsule.Height = 0.9f;
        capsule.Direction = 2;

        var copy = scene.Engine.Copy(template);

        var s = copy.GetComponent<SphereCollider>()!;
        var b = copy.GetComponent<BoxCollider>()!;
        var c = copy.GetComponent<CapsuleCollider>()!;
        Assert.Equal((true, new Vector3(1f, 2f, 3f), 0.25f), (s.IsTrigger, s.Center, s.Radius));
        // The box's flag was never set, so false here also shows that the sphere's trigger flag
        // did not spread to its neighbour.
        Assert.Equal((false, new Vector3(0.5f, 0.6f, 0.7f)), (b.IsTrigger, b.Size));
        Assert.Equal((0.1f, 0.9f, 2), (c.Radius, c.Height, c.Direction));
    }

    [Fact]
    public void Body_added_above_a_resting_collider_owns_it_from_the_next_step()
    {
        var scene = new PhysicsScene();
        var holder = scene.Engine.CreateObject("holder");
        var zone = scene.Engine.CreateObject("zone", holder.Transform);
        var trigger = zone.AddComponent<SphereCollider>();
        trigger.Radius = 0.2f;
        trigger.IsTrigger = true;
        scene.Record(zone);
        // The post spans x from 0.05 to 0.15, inside the zone's radius of 0.2, so the two overlap
        // from the start and only the missing body keeps the log empty.
        scene.StaticBox("post", new Vector3(0.1f, 0f, 0f), new Vector3(0.1f, 1f, 0.1f));
        scene.RunToStep(3);
        // Two static colliders never pair.
        Assert.Empty(scene.Log);
        Assert.Null(trigger.AttachedRigidbody);

        // The body goes on the parent, so the zone has to find its owner up the hierarchy although
        // nothing on its own object changed.
        var body = holder.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        scene.RunToStep(5);
        Assert.Same(body, trigger.AttachedRigidbody);
        Assert.Equal(new[] { "4 zone TriggerEnter post", "5 zone TriggerStay post" }, scene.LinesOf("zone"));

        scene.Engine.Destroy(body);
        scene.RunToStep(8);
        Assert.Equal(new[] { "4 zone TriggerEnter post", "5 zone TriggerStay post", "6 zone TriggerExit post" }, scene.LinesOf("zone").Take(3));
        // Steps 7 and 8 must add nothing: without a body the zone is static again, and its pair
        // with the post ends in a single exit.
        Assert.Equal(3, scene.LinesOf("zone").Count);
    }

    [Fact]
    public void Solid_collider_made_larger_while_a_ball_rests_on_it_lifts_the_ball()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 0.035f, 0f));
        scene.RunSteps(60);
        float resting = ball.Transform.Position.Y;
        Assert.InRange(resting, 0.033f, 0.038f);

        // The box grows around its unchanged centre: its top rises by 2 cm.
        ground.GetComponent<BoxCollider>()!.Size = new Vector3(40f, 2.04f, 30f);
        // The ball gets time to settle again before its height is compared with the old range
        // raised by 0.02.
        scene.RunSteps(60);
        Assert.InRange(ball.Transform.Position.Y, 0.02f + 0.033f, 0.02f + 0.038f);
    }

    /// <summary>A zone moved under another body, where it stays in place, is that body's from the next step: it pairs with its old body's solid and no longer with its new one's.</summary>
    [Fact]
    public void Zone_moved_under_another_body_belongs_to_it_from_the_next_step()
    {
        var scene = new PhysicsScene();
        // The solids end at x = 0.1 and begin at x = 0.15, so they do not touch each other, while
        // the zone, from 0.075 to 0.175, overlaps both. Which one it reports therefore depends
        // only on which body owns it.
        GameObject Holder(string name, float x)
        {
            var holder = scene.Engine.CreateObject(name);
            holder.Transform.Position = new Vector3(x, 1f, 0f);
            holder.AddComponent<SphereCollider>().Radius = 0.1f;
            holder.AddComponent<Rigidbody>().IsKinematic = true;
            return holder;
        }
        var first = Holder("first", 0f);
        var second = Holder("second", 0.25f);
        var zone = scene.Engine.CreateObject("zone", first.Transform);
        zone.Transform.LocalPosition = new Vector3(0.125f, 0f, 0f);
        var trigger = zone.AddComponent<SphereCollider>();
        trigger.Radius = 0.05f;
        trigger.IsTrigger = true;
        scene.Record(zone);
        scene.RunToStep(2);
        Assert.Equal(new[] { "1 zone TriggerEnter second", "2 zone TriggerStay second" }, scene.LinesOf("zone"));

        zone.Transform.SetParent(second.Transform);
        scene.RunToStep(3);
        Assert.Same(second.GetComponent<Rigidbody>(), trigger.AttachedRigidbody);
        // Skipping the two earlier lines leaves step 3 alone, where the exit from the old pair
        // must be logged before the enter of the new one.
        Assert.Equal(new[] { "3 zone TriggerExit second", "3 zone TriggerEnter first" }, scene.LinesOf("zone").Skip(2));
    }
}
