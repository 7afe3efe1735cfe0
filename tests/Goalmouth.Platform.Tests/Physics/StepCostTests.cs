/*
 * Holds the physics step's shortcuts to the results of the plain way: the pair table's trimming,
 * callback dispatch to the behaviours that listen, reactivated colliders, constant forces and the
 * box distance maths. The scene tests build a PhysicsScene, advance it by steps and compare its
 * log, whose lines read step, object, callback, other object. The small behaviours at the end
 * write to that log or add a recorder in the middle of a step. The maths tests need no scene: they
 * draw seeded random shapes, so a failure repeats, and compare two routes to the same answer.
 */
using System.Numerics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Physics;

/// <summary>The shortcuts that keep a step cheap give the same contacts and callbacks as the long way.</summary>
public class StepCostTests
{
    [Fact]
    public void Pair_table_shrinks_after_a_crowd_has_gone_and_contacts_still_begin()
    {
        var scene = new PhysicsScene();
        Assert.True(scene.Physics.PairTable.Trimmed, "Jitter no longer has the pair table member the engine resizes");
        scene.Ground();
        // A crowd of overlapping bodies makes far more potential pairs than the smallest table holds.
        var crowd = new List<GameObject>();
        // Moving bodies with a solid box are Jitter's.
        for (int i = 0; i < 24; i++)
        {
            // The boxes are 0.05 wide but only 0.01 apart, so each overlaps its nearest
            // neighbours. Adding a Rigidbody turns the static box into a moving body, and without
            // gravity the crowd does not fall away.
            var member = scene.StaticBox($"crowd{i}", new Vector3(0.01f * i, 0.5f, 0), new Vector3(0.05f, 0.05f, 0.05f));
            member.AddComponent<Rigidbody>().UseGravity = false;
            crowd.Add(member);
        }
        // A body is handed to Jitter in the step after its box is first seen.
        scene.RunSteps(3);
        // Without this growth the check for the smallest size below would pass with nothing ever
        // trimmed.
        Assert.True(scene.Physics.PairTable.Slots > PairTableTrim.MinimumSlots, $"the crowd did not grow the table ({scene.Physics.PairTable.Slots} slots)");
        foreach (var body in crowd) scene.Engine.Destroy(body);
        scene.RunSteps(2);
        Assert.Equal(PairTableTrim.MinimumSlots, scene.Physics.PairTable.Slots);

        // New pairs must still register in the shrunken table. The ball falls about 0.265 m to the
        // ground, roughly 0.23 s, well within 30 steps of 0.02 s.
        var ball = scene.Ball(new Vector3(0, 0.3f, 0));
        scene.Record(ball);
        scene.RunSteps(30);
        Assert.Contains(scene.LinesOf("ball"), l => l.EndsWith("CollisionEnter ground"));
    }

    [Theory]
    [InlineData(typeof(EnterOnly), "TriggerEnter")]
    [InlineData(typeof(StayOnly), "TriggerStay")]
    [InlineData(typeof(ExitOnly), "TriggerExit")]
    public void A_behaviour_overriding_one_trigger_callback_hears_all_of_that_kind(Type listener, string kind)
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 0.035f, 0), kinematic: true);
        var sweeper = scene.StaticBox("sweeper", new Vector3(-0.5f, 0.035f, 0), new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        sweeper.AddComponent<Rigidbody>().IsKinematic = true;
        // The box is 0.2 wide and the ball's radius 0.035. At step 8 the leading face is at x = 0,
        // past the ball's near side at -0.035; at step 13 the trailing face is at 0.05, clear of
        // its far side. Enter, stay and exit thus all fall within the 20 steps.
        sweeper.AddComponent<StepMover>().Position = step => new Vector3(-0.5f + 0.05f * step, 0.035f, 0);
        // The recorder on the ball hears everything; the one-callback listener on the sweeper only its kind.
        scene.Record(ball);
        ((OneCallback)sweeper.AddComponent(listener)).Scene = scene;
        scene.RunToStep(20);

        // "8 ball TriggerEnter sweeper" on the ball is "8 sweeper TriggerEnter ball" on the sweeper.
        var expected = scene.LinesOf("ball").Select(l => l.Split(' ')).Where(p => p[2] == kind).Select(p => $"{p[0]} sweeper {kind} ball").ToList();
        // Two empty lists would compare equal, so the ball must have heard this kind at least
        // once.
        Assert.NotEmpty(expected);
        // Comparing the whole log of the sweeper also proves that the listener heard no other
        // kind.
        Assert.Equal(expected, scene.LinesOf("sweeper"));
    }

    [Theory]
    [InlineData("zone2")]
    [InlineData("zone1")]
    public void A_behaviour_added_by_a_callback_hears_the_stays_later_in_the_same_step(string adding)
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 0.035f, 0), kinematic: true);
        foreach (var name in new[] { "zone1", "zone2" })
        {
            var zone = scene.StaticBox(name, new Vector3(0, 0.035f, 0), new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
            zone.AddComponent<Rigidbody>().IsKinematic = true;
        }
        // Pairs go out in creation order: when zone2 gives the ball a recorder, the ball has heard
        // nothing of zone1; when zone1 does, the ball's pair with zone2, no one's to hear before, follows.
        var adder = scene.Engine.Find(adding)!.AddComponent<AddsRecorder>();
        adder.Target = ball;
        adder.Scene = scene;
        scene.RunToStep(7);

        // With zone2 adding, step 5 lacks the zone1 line because that pair had already gone out;
        // with zone1 adding, both lines of step 5 are there. In either case the ball hears the
        // very pair whose callback gave it the recorder.
        var expected = adding == "zone2"
            ? new[] { "5 ball TriggerStay zone2", "6 ball TriggerStay zone1", "6 ball TriggerStay zone2", "7 ball TriggerStay zone1", "7 ball TriggerStay zone2" }
            : new[] { "5 ball TriggerStay zone1", "5 ball TriggerStay zone2", "6 ball TriggerStay zone1", "6 ball TriggerStay zone2", "7 ball TriggerStay zone1", "7 ball TriggerStay zone2" };
        Assert.Equal(expected, scene.LinesOf("ball"));
    }

    [Fact]
    public void A_behaviour_added_by_a_callback_on_its_own_object_hears_that_same_callback()
    {
        var scene = new PhysicsScene();
        scene.Ball(new Vector3(0, 0.035f, 0), kinematic: true);
        var zone = scene.StaticBox("zone", new Vector3(0, 0.035f, 0), new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        zone.AddComponent<Rigidbody>().IsKinematic = true;
        var adder = zone.AddComponent<AddsRecorder>();
        // The adder targets its own object, so the recorder joins the listeners while that
        // object's stay callback is going out.
        adder.Target = zone;
        adder.Scene = scene;
        scene.RunToStep(6);

        // A dispatch that fixed its listeners before calling the first one would miss the step 5
        // line.
        Assert.Equal(new[] { "5 zone TriggerStay ball", "6 zone TriggerStay ball" }, scene.LinesOf("zone"));
    }

    [Fact]
    public void Collider_under_a_parent_deactivated_and_activated_again_exits_reenters_and_keeps_its_query_order()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 0.035f, 0), kinematic: true);
        scene.Record(ball);
        var boxes = new List<GameObject>();
        foreach (var name in new[] { "first", "second", "third" })
        {
            var holder = scene.Engine.CreateObject(name + " holder");
            var box = scene.StaticBox(name, Vector3.Zero, new Vector3(0.2f), trigger: true);
            box.Transform.SetParent(holder.Transform);
            // The list keeps the parents, so the test switches the box off and on only through its
            // holder.
            boxes.Add(holder);
        }
        scene.RunToStep(2);
        // Switched off after step 2, the box gives its exit in step 3; switched on after step 4,
        // it enters again in step 5. Step 4 logs nothing for it.
        boxes[1].SetActive(false);
        scene.RunToStep(4);
        boxes[1].SetActive(true);
        scene.RunToStep(6);

        // Cuts "3 ball TriggerExit second" down to "3 TriggerExit".
        var second = scene.LinesOf("ball").Where(l => l.EndsWith(" second")).Select(l => string.Join(' ', l.Split(' ')[0], l.Split(' ')[2])).ToList();
        Assert.Equal(new[] { "1 TriggerEnter", "2 TriggerStay", "3 TriggerExit", "5 TriggerEnter", "6 TriggerStay" }, second);
        var found = scene.Physics.OverlapSphere(Vector3.Zero, 0.5f, LayerMask.All, includeTriggers: true).Select(c => c.GameObject.Name);
        // The reactivated box must come back to its place between the others, not at the end
        // behind "third".
        Assert.Equal(new[] { "ball", "first", "second", "third" }, found);
    }

    [Fact]
    public void Constant_force_added_to_a_stepping_body_pushes_it_and_destroying_it_stops_the_push()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 5f, 0));
        var body = ball.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        // Steps first, so that the force is added to a body already being simulated.
        scene.RunSteps(5);
        Assert.Equal(Vector3.Zero, body.Velocity);

        ball.AddComponent<ConstantForce>().Force = new Vector3(0.45f, 0f, 0f);
        scene.RunSteps(50);
        // 50 steps of 0.02 s make one second, in which 0.45 N brings a 0.45 kg body to 1 m/s.
        Assert.InRange(body.Velocity.X, 0.95f, 1.05f);

        scene.Engine.Destroy(ball.GetComponent<ConstantForce>());
        // Lets the removal take effect before the speed is sampled; from then on it must stay
        // exactly the same, so any leftover push would show.
        scene.RunSteps(5);
        float speed = body.Velocity.X;
        scene.RunSteps(20);
        Assert.Equal(speed, body.Velocity.X);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.6f, 0.8f, 0f)]
    [InlineData(0.3f, 0.3f, 0.9055385f)]
    public void Capsule_and_box_overlap_agrees_with_the_closest_distance(float ax, float ay, float az)
    {
        var random = new Random(11);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(ax, ay, az)), 0.7f);
        // The unrotated box is tested alongside the turned one because it can take a path of its
        // own.
        foreach (var boxRotation in new[] { Quaternion.Identity, rotation })
        {
            var box = WorldShape.Box(new Vector3(0.2f, -0.1f, 0.3f), boxRotation, new Vector3(0.5f, 0.2f, 0.4f));
            for (int i = 0; i < 4000; i++)
            {
                Vector3 P() => new(random.NextSingle() * 3f - 1.5f, random.NextSingle() * 3f - 1.5f, random.NextSingle() * 3f - 1.5f);
                // About one segment in four has no length, which makes the capsule a sphere and
                // tests the degenerate case.
                Vector3 a = P(), b = random.Next(4) == 0 ? a : P();
                float radius = random.NextSingle() * 0.8f;
                // The squared distance is the reference. Touching counts as overlap, hence <= and
                // not <.
                bool expected = ShapeMath.SqDistanceSegmentBox(a, b, box) <= radius * radius;
                Assert.Equal(expected, ShapeMath.SegmentWithinBox(a, b, box, radius));
            }
        }
    }

    [Fact]
    public void Unrotated_box_distances_equal_those_through_the_rotation_to_the_bit()
    {
        // (0, 0, 0, -1) is the same rotation as the identity but takes the general path.
        var random = new Random(12);
        var center = new Vector3(0.2f, -0.1f, 0.3f);
        // Half extents: the box is wide and flat like a pitch. The points drawn below range beyond
        // it on all three axes, so they fall inside it, over its faces and past its edges.
        var half = new Vector3(30f, 0.5f, 26f);
        var plain = WorldShape.Box(center, Quaternion.Identity, half);
        var turned = WorldShape.Box(center, new Quaternion(0f, 0f, 0f, -1f), half);
        for (int i = 0; i < 5000; i++)
        {
            Vector3 P() => new(random.NextSingle() * 80f - 40f, random.NextSingle() * 2f - 1f, random.NextSingle() * 70f - 35f);
            Vector3 a = P(), b = a + new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 0.6f;
            float radius = random.NextSingle() * 0.3f;
            // No tolerance is given, so a difference in rounding between the two paths fails the
            // test.
            Assert.Equal(ShapeMath.SqDistancePointBox(a, turned), ShapeMath.SqDistancePointBox(a, plain));
            Assert.Equal(ShapeMath.SqDistanceSegmentBox(a, b, turned), ShapeMath.SqDistanceSegmentBox(a, b, plain));
            Assert.Equal(ShapeMath.SegmentWithinBox(a, b, turned, radius), ShapeMath.SegmentWithinBox(a, b, plain, radius));
        }
    }
}

/// <summary>
/// Base of the listeners that override a single trigger callback. It must override none itself, or
/// they would no longer be listeners to one kind only.
/// </summary>
internal abstract class OneCallback : Behaviour
{
    /// <summary>
    /// Must be set before the first callback arrives, since Add writes to this scene's log.
    /// </summary>
    public PhysicsScene Scene = null!;
    /// <summary>
    /// The test splits lines of this form at spaces, so object names used with it must not contain
    /// any.
    /// </summary>
    protected void Add(string kind, Collider other) => Scene.Log.Add($"{Engine.Physics.StepCount} {GameObject.Name} {kind} {other.GameObject.Name}");
}

internal sealed class EnterOnly : OneCallback
{
    protected internal override void OnTriggerEnter(Collider other) => Add("TriggerEnter", other);
}

internal sealed class StayOnly : OneCallback
{
    protected internal override void OnTriggerStay(Collider other) => Add("TriggerStay", other);
}

internal sealed class ExitOnly : OneCallback
{
    protected internal override void OnTriggerExit(Collider other) => Add("TriggerExit", other);
}

/// <summary>Gives its target a recorder from inside a stay callback at step 5.</summary>
internal sealed class AddsRecorder : Behaviour
{
    /// <summary>
    /// May be the behaviour's own object.
    /// </summary>
    public GameObject Target = null!;
    public PhysicsScene Scene = null!;

    protected internal override void OnTriggerStay(Collider other)
    {
        // By step 5 objects that overlapped from the start are past their enter, so only stays are
        // in play. The null check keeps a further stay in the same step from adding a second
        // recorder, which would double the lines.
        if (Engine.Physics.StepCount == 5 && Target.GetComponent<Recorder>() == null) Scene.Record(Target);
    }
}
