/*
 * Checks when the physics engine reports overlaps and contacts, and in what order, by running
 * small scenes for a fixed number of steps and comparing the text log. A test builds a
 * PhysicsScene, attaches recorders with Record, advances with RunToStep, whose argument is an
 * absolute step number, and reads Log or LinesOf. Log lines have the form "step receiver event
 * other", so a line belongs to the object that heard the callback. Changes made between two
 * RunToStep calls are expected to show at the next step. Sequence writes the expected lines for
 * one receiver, and KinematicZone makes the spherical triggers that several tests place over a
 * ball.
 */
using System.Numerics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Builds what one receiver should log for one overlap: an enter at the first step, a stay for
    /// the steps strictly between, and an exit at the first step without overlap. Enter 4 and exit
    /// 7 give Enter at 4, Stay at 5 and 6, Exit at 7. An exit of 0 gives the enter line alone,
    /// since the loop does not run and the last line is skipped.
    /// </summary>
    static List<string> Sequence(string receiver, string other, long enter, long exit, string kind = "Trigger")
    {
        var lines = new List<string> { $"{enter} {receiver} {kind}Enter {other}" };
        for (long s = enter + 1; s < exit; s++) lines.Add($"{s} {receiver} {kind}Stay {other}");
        if (exit > 0) lines.Add($"{exit} {receiver} {kind}Exit {other}");
        return lines;
    }

    /// <summary>
    /// The zone carries its own kinematic body, so it stays where a test puts it and counts as a
    /// separate body from the ball. It overlaps a ball of radius 0.035 while the centres are closer
    /// than radius + 0.035, which is 0.135 for the usual 0.1.
    /// </summary>
    static GameObject KinematicZone(PhysicsScene scene, string name, Vector3 position, float radius)
    {
        var zone = scene.Engine.CreateObject(name);
        zone.Transform.Position = position;
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        zone.AddComponent<Rigidbody>().IsKinematic = true;
        return zone;
    }

    [Fact]
    public void Trigger_swept_past_a_ball_enters_stays_and_exits_at_the_steps_it_overlaps()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 0.035f, 0), kinematic: true);
        scene.Record(ball);
        var sweeper = scene.StaticBox("sweeper", new Vector3(-0.5f, 0.035f, 0), new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        sweeper.AddComponent<Rigidbody>().IsKinematic = true;
        // The position depends on the step number alone, so the overlap steps can be worked out by
        // hand: step 7 gives x = -0.15, still clear, and step 13 gives 0.15, clear again, hence
        // the exit at 13.
        sweeper.AddComponent<StepMover>().Position = step => new Vector3(-0.5f + 0.05f * step, 0.035f, 0);
        scene.Record(sweeper);
        scene.RunToStep(20);

        // Overlap while |x| <= 0.1 + 0.035: steps 8 (x = -0.1) to 12 (x = 0.1).
        var expected = new List<string>();
        var forSweeper = Sequence("sweeper", "ball", 8, 13);
        var forBall = Sequence("ball", "sweeper", 8, 13);
        // The sweeper was created after the ball, so it hears of each step's callback first.
        for (int i = 0; i < forBall.Count; i++) { expected.Add(forSweeper[i]); expected.Add(forBall[i]); }
        Assert.Equal(expected, scene.Log);
    }

    /// <summary>
    /// Guards the ends and the side of a shape much longer than the balls it meets. With half
    /// extents of 2 in x and 0.1 in z, "before" reaches in to -1.985 and "end" to 1.995, while
    /// "past" stops at 2.015 and "beside" at z = 0.165, so those two must stay unheard.
    /// </summary>
    [Fact]
    public void A_long_static_line_meets_the_bodies_along_it_and_only_those()
    {
        // The line spans x from -2 to 2; ball radius 0.035. Balls begin before it, inside it, level
        // with its start, past its end, or beside it.
        var scene = new PhysicsScene();
        var line = scene.StaticBox("line", new Vector3(0f, 0.035f, 0f), new Vector3(4f, 0.2f, 0.2f), trigger: true);
        scene.Record(line);
        var places = new (string Name, float X, float Z)[]
        {
            ("before", -2.02f, 0f), ("inside", 0.7f, 0f), ("level", -1.965f, 0f), ("end", 2.03f, 0f),
            ("past", 2.05f, 0f), ("beside", 0.7f, 0.2f),
        };
        foreach (var (name, x, z) in places) scene.Ball(new Vector3(x, 0.035f, z), kinematic: true, name: name);
        scene.RunToStep(1);

        // Only one step has run, so the lines should be enters, and the fourth word is the other
        // object's name. Sorting removes the callback order from the comparison but keeps
        // duplicates, so a ball reported twice would fail.
        var met = scene.LinesOf("line").Select(l => l.Split(' ')[3]).OrderBy(n => n).ToList();
        Assert.Equal(new[] { "before", "end", "inside", "level" }, met);
    }

    /// <summary>
    /// The foot has no body of its own and moves in two ways at once: with the player, 0.02 a step,
    /// and by its local swing. At step 5 its centre is at 0.1 + 0.3 = 0.4, right on the target. At
    /// step 8 it is at 0.46, 0.035 from the box edge at 0.425 and within the radius of 0.05. At
    /// step 9 the swing ends and it drops back to 0.18, hence the exit.
    /// </summary>
    [Fact]
    public void Trigger_under_an_animated_child_of_a_moving_body_follows_the_animation()
    {
        var scene = new PhysicsScene();
        var target = scene.StaticBox("target", new Vector3(0.4f, 0.3f, 0), new Vector3(0.05f, 0.05f, 0.05f));
        scene.Record(target);
        var player = scene.Engine.CreateObject("player");
        var body = player.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        player.AddComponent<StepMover>().Position = step => new Vector3(0.02f * step, 0, 0);
        var model = scene.Engine.CreateObject("model", player.Transform);
        var foot = scene.Engine.CreateObject("foot", model.Transform);
        // The kick animation swings the foot out for steps 5 to 8.
        var swing = foot.AddComponent<StepMover>();
        // The swing is an offset from the parent. Taken as a world position it would lose the
        // player's own movement.
        swing.Local = true;
        swing.Position = step => step is >= 5 and < 9 ? new Vector3(0.3f, 0.3f, 0) : new Vector3(0, 0.3f, 0);
        var kickZone = foot.AddComponent<SphereCollider>();
        kickZone.Radius = 0.05f;
        kickZone.IsTrigger = true;
        scene.Record(foot);
        scene.RunToStep(12);

        Assert.Equal(Sequence("foot", "target", 5, 9), scene.LinesOf("foot"));
        Assert.Equal(Sequence("target", "foot", 5, 9), scene.LinesOf("target"));
        // The collider must resolve to the body two levels up, past the model object, which has
        // none.
        Assert.Same(body, kickZone.AttachedRigidbody);
    }

    /// <summary>
    /// Moves the ball by writing its transform between steps, with no velocity or path to follow.
    /// The write after step 3 must be seen by step 4, and the one after step 6 by step 7.
    /// </summary>
    [Fact]
    public void Kinematic_body_teleported_into_and_out_of_a_trigger_enters_and_exits_at_the_next_step()
    {
        var scene = new PhysicsScene();
        var line = scene.StaticBox("line", Vector3.Zero, new Vector3(1f, 1f, 1f), trigger: true);
        scene.Record(line);
        var ball = scene.Ball(new Vector3(5f, 0.035f, 0), kinematic: true);
        scene.Record(ball);

        scene.RunToStep(3);
        ball.Transform.Position = new Vector3(0.2f, 0.035f, 0);
        scene.RunToStep(6);
        ball.Transform.Position = new Vector3(0.2f, 0.035f, 3f);
        scene.RunToStep(9);

        Assert.Equal(Sequence("ball", "line", 4, 7), scene.LinesOf("ball"));
        Assert.Equal(Sequence("line", "ball", 4, 7), scene.LinesOf("line"));
    }

    /// <summary>
    /// Nothing moves here: the centres are 0.05 apart throughout, within the reach of 0.135, so the
    /// Enabled flag alone starts and ends the overlap.
    /// </summary>
    [Fact]
    public void Collider_enabled_over_the_ball_enters_at_the_next_step_and_disabling_exits()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 0.035f, 0), kinematic: true);
        scene.Record(ball);
        var hold = KinematicZone(scene, "hold", new Vector3(0.05f, 0.035f, 0), 0.1f);
        var zone = hold.GetComponent<SphereCollider>()!;
        // Switched off before the first step, so the empty log after step 3 shows that a disabled
        // collider does not pair.
        zone.Enabled = false;
        scene.Record(hold);

        scene.RunToStep(3);
        Assert.Empty(scene.Log);
        zone.Enabled = true;
        scene.RunToStep(6);
        zone.Enabled = false;
        scene.RunToStep(9);

        Assert.Equal(Sequence("ball", "hold", 4, 7), scene.LinesOf("ball"));
        Assert.Equal(Sequence("hold", "ball", 4, 7), scene.LinesOf("hold"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_pair_is_heard_first_by_the_object_created_later(bool ballFirst)
    {
        var scene = new PhysicsScene();
        GameObject ball, zone;
        if (ballFirst)
        {
            ball = scene.Ball(new Vector3(0, 0.035f, 0));
            zone = KinematicZone(scene, "zone", new Vector3(0, 0.035f, 0), 0.1f);
        }
        else
        {
            zone = KinematicZone(scene, "zone", new Vector3(0, 0.035f, 0), 0.1f);
            ball = scene.Ball(new Vector3(0, 0.035f, 0));
        }
        // The ball is made kinematic before any step runs, so it cannot fall out of the zone.
        ball.GetComponent<Rigidbody>()!.IsKinematic = true;
        // Recorders are added ball first in both cases. The order in the log therefore follows the
        // creation of the objects and not that of their recorders.
        scene.Record(ball);
        scene.Record(zone);
        scene.RunToStep(1);

        string later = ballFirst ? "zone" : "ball", earlier = ballFirst ? "ball" : "zone";
        Assert.Equal(new[] { $"1 {later} TriggerEnter {earlier}", $"1 {earlier} TriggerEnter {later}" }, scene.Log);
    }

    /// <summary>
    /// Only the ball is recorded, so the log shows one receiver's callbacks for four zones. Step 4
    /// is set up to hold all three kinds at once: c has left, b has appeared, and a and d are still
    /// there.
    /// </summary>
    [Fact]
    public void Callbacks_of_one_step_go_out_exits_then_enters_then_stays_each_in_creation_order()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 0.035f, 0), kinematic: true);
        scene.Record(ball);
        // Created in the order a, b, c, d but placed right to left, so the overlaps are found in another order.
        var a = KinematicZone(scene, "a", new Vector3(0.06f, 0.035f, 0), 0.1f);
        var b = KinematicZone(scene, "b", new Vector3(0.02f, 0.035f, 0), 0.1f);
        var c = KinematicZone(scene, "c", new Vector3(-0.02f, 0.035f, 0), 0.1f);
        var d = KinematicZone(scene, "d", new Vector3(-0.06f, 0.035f, 0), 0.1f);
        b.GetComponent<SphereCollider>()!.Enabled = false;
        scene.RunToStep(3);
        // Drops the enters and stays of the first three steps, leaving step 4 alone to compare.
        scene.Log.Clear();
        b.GetComponent<SphereCollider>()!.Enabled = true;
        c.Transform.Position = new Vector3(3f, 0.035f, 0);
        // A small move that keeps the overlap, 0.07 against a reach of 0.135, so d must report a
        // stay and not an exit with a new enter.
        d.Transform.Position = new Vector3(-0.07f, 0.035f, 0);
        scene.RunToStep(4);

        Assert.Equal(new[] { "4 ball TriggerExit c", "4 ball TriggerEnter b", "4 ball TriggerStay a", "4 ball TriggerStay d" }, scene.Log);
    }

    /// <summary>
    /// Capsule, sphere and box all sit at the origin and overlap, but foot and hand have no body of
    /// their own and belong to the player's. Pairs are ruled out by shared body, not by parent or
    /// trigger flag.
    /// </summary>
    [Fact]
    public void Colliders_of_one_body_never_pair()
    {
        var scene = new PhysicsScene();
        var player = scene.Engine.CreateObject("player");
        player.AddComponent<CapsuleCollider>().Radius = 0.08f;
        var body = player.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        scene.Record(player);
        var model = scene.Engine.CreateObject("model", player.Transform);
        var foot = scene.Engine.CreateObject("foot", model.Transform);
        var shot = foot.AddComponent<SphereCollider>();
        shot.IsTrigger = true;
        shot.Radius = 0.2f;
        scene.Record(foot);
        var hand = scene.Engine.CreateObject("hand", model.Transform);
        hand.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        scene.Record(hand);
        // Another body's collider in the same place pairs with all three.
        var other = KinematicZone(scene, "other", Vector3.Zero, 0.05f);
        scene.Record(other);
        scene.RunToStep(2);

        // The log lines name both receiver and other, so testing for the two names in one line
        // catches a pair whichever side heard it.
        Assert.DoesNotContain(scene.Log, l => l.Contains("player") && (l.Contains("foot") || l.Contains("hand")));
        Assert.DoesNotContain(scene.Log, l => l.Contains("foot") && l.Contains("hand"));
        // Keeps the first step only, when the pairs are new. Without these three lines the checks
        // above could pass simply because nothing was detected.
        Assert.Equal(new[] { "foot", "hand", "player" }, scene.LinesOf("other").Where(l => l.StartsWith("1 ")).Select(l => l.Split(' ')[3]).Order());
    }

    /// <summary>
    /// Separates two switches: disabling the recorder does not silence it, while deactivating the
    /// zone's object removes its collider and silences its recorder too. The zone is inactive for
    /// steps 3 to 5, so the ball hears an exit at 3 and both hear a fresh enter at 6.
    /// </summary>
    [Fact]
    public void Disabled_behaviour_hears_callbacks_but_an_inactive_object_does_not()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 0.035f, 0), kinematic: true);
        var ballRecorder = scene.Record(ball);
        ballRecorder.Enabled = false;
        var zone = KinematicZone(scene, "zone", new Vector3(0.05f, 0.035f, 0), 0.1f);
        scene.Record(zone);

        scene.RunToStep(2);
        Assert.Equal("1 ball TriggerEnter zone", scene.LinesOf("ball")[0]);

        zone.SetActive(false);
        scene.RunToStep(5);
        zone.SetActive(true);
        scene.RunToStep(6);

        // The zone's object was inactive: it hears no exit and no stay; the ball hears the exit.
        Assert.Equal(new[] { "1 zone TriggerEnter ball", "2 zone TriggerStay ball", "6 zone TriggerEnter ball" }, scene.LinesOf("zone"));
        Assert.Equal(new[] { "1 ball TriggerEnter zone", "2 ball TriggerStay zone", "3 ball TriggerExit zone", "6 ball TriggerEnter zone" }, scene.LinesOf("ball"));
    }

    /// <summary>
    /// Destruction takes effect during a host step, not at the Destroy call.
    /// </summary>
    [Fact]
    public void Destroyed_collider_exits_its_pairs()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 0.035f, 0), kinematic: true);
        scene.Record(ball);
        var zone = KinematicZone(scene, "zone", Vector3.Zero, 0.1f);
        scene.RunToStep(2);
        scene.Engine.Destroy(zone);
        scene.Host.Step();
        // Read after the host step rather than assumed, because the expected lines hang on it: the
        // ball still hears stays up to this step and the exit at the following one.
        long gone = scene.Step;
        Assert.True(zone.IsDestroyed);
        scene.RunToStep(gone + 3);
        Assert.Equal(Sequence("ball", "zone", 1, gone + 1), scene.LinesOf("ball"));
    }

    /// <summary>
    /// The ignored pair is given as 3, 5 and queried as 5, 3, so the rule must hold both ways,
    /// while layer 3 still collides with itself.
    /// </summary>
    [Fact]
    public void Ignored_layer_pairs_give_no_callbacks_and_no_contact()
    {
        var scene = new PhysicsScene();
        scene.Physics.IgnoreLayerCollision(3, 5);
        var ball = scene.Ball(new Vector3(-0.5f, 0.4f, 0));
        ball.Layer = 3;
        var body = ball.GetComponent<Rigidbody>()!;
        // Without gravity the ball keeps its height of 0.4 and flies straight at the wall and then
        // the volume.
        body.UseGravity = false;
        body.Velocity = new Vector3(2f, 0, 0);
        scene.Record(ball);
        scene.StaticBox("wall", new Vector3(0, 0.4f, 0), new Vector3(0.1f, 1f, 1f)).Layer = 5;
        scene.StaticBox("volume", new Vector3(0.5f, 0.4f, 0), new Vector3(0.1f, 1f, 1f), trigger: true).Layer = 5;
        scene.RunToStep(40);

        Assert.Empty(scene.Log);
        // Starting from -0.5, the ball can only get here by passing through the solid wall at 0 as
        // well as the trigger at 0.5.
        Assert.True(ball.Transform.Position.X > 0.9f);
        Assert.False(scene.Physics.LayersCollide(5, 3));
        Assert.True(scene.Physics.LayersCollide(3, 3));
    }

    [Fact]
    public void Ball_landing_on_the_ground_collides_once_then_stays()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector3(0, 0.2f, 0));
        // With no bounce the ball stays down after landing. A rebound would end the contact and
        // log a second enter.
        ball.GetComponent<Rigidbody>()!.Restitution = 0f;
        scene.Record(ball);
        scene.RunToStep(60);

        var lines = scene.LinesOf("ball");
        Assert.Single(lines, l => l.Contains("CollisionEnter ground"));
        Assert.EndsWith("ball CollisionEnter ground", lines[0]);
        // More than 40 stays in 60 steps means the landing has to come by step 19, with contact
        // kept from then on.
        Assert.True(lines.Count(l => l.EndsWith("ball CollisionStay ground")) > 40, string.Join("\n", lines));
        // Resting: a stay at every one of the last steps.
        Assert.Equal(Enumerable.Range(51, 10).Select(s => $"{s} ball CollisionStay ground"), lines.TakeLast(10));
    }
}
