/*
 * Checks how an Animator plays the states of a controller on a small hierarchy of named parts. A
 * test builds parts whose names match the curve paths, assigns a controller, steps a test world
 * frame by frame and then reads the state names or the parts' transforms. The host's frames last
 * about 1/60 s, and the frame counts are chosen against the clip and blend lengths, so changing
 * one means recalculating the other. The cases cover transitions, direct play, controller swaps,
 * copies and parameters, and also the parts that are left unposed when there is no display.
 */
using System.Numerics;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Tests.Core;

namespace Goalmouth.Platform.Tests.Animation;

public class AnimatorTests
{
    // A leg that swings forward in "kick" (0.5 s, one-shot) and rests in the looping "idle" / "run".
    static AnimatorController CharacterController()
    {
        // A single key holds the leg at zero for the whole clip, which gives tests a known rest
        // pose to return to.
        var idle = new AnimationClip("idle", 1f, loop: true, new[] { new AnimationCurve("Leg", AnimatedProperty.LocalEuler, new[] { new Keyframe(0, Vector3.Zero) }) });
        // The first and last keys are equal, so the loop has no jump where it wraps from 0.6 s to
        // 0.
        var run = new AnimationClip("run", 0.6f, loop: true, new[]
        {
            new AnimationCurve("Leg", AnimatedProperty.LocalEuler, new[] { new Keyframe(0, new Vector3(-30, 0, 0)), new Keyframe(0.3f, new Vector3(30, 0, 0)), new Keyframe(0.6f, new Vector3(-30, 0, 0)) }),
        });
        // Active curves carry their value in X, non-zero for on. The zone goes on at 0.1 s and off
        // at 0.3 s, so tests look at about 0.15 s and 0.35 s, well away from both switches.
        var kick = new AnimationClip("kick", 0.5f, loop: false, new[]
        {
            new AnimationCurve("Leg", AnimatedProperty.LocalEuler, new[] { new Keyframe(0, Vector3.Zero), new Keyframe(0.25f, new Vector3(-80, 0, 0)), new Keyframe(0.5f, Vector3.Zero) }),
            new AnimationCurve("Leg/Zone", AnimatedProperty.Active, new[] { new Keyframe(0, Vector3.Zero), new Keyframe(0.1f, Vector3.One), new Keyframe(0.3f, Vector3.Zero) }),
        });
        // "idle" and "run" split speed at 0.5 with Greater and LessOrEqual, so a speed of exactly
        // 0.5 belongs to "idle" and the two conditions cannot hold together and make the states
        // flip. "kick" leaves by ExitTime 1, at the end of its clip, without a condition. Nothing
        // leads into "kick", so a test has to start it.
        var controller = new AnimatorController("outfield")
            .AddParameter("speed", ParameterKind.Float)
            .AddParameter("replay", ParameterKind.Bool)
            .AddState(idle).AddState(run).AddState(kick, speed: 1f)
            .AddTransition(new AnimatorTransition { From = "idle", To = "run", Conditions = new[] { new TransitionCondition("speed", ConditionMode.Greater, 0.5f) }, DurationSeconds = 0.1f })
            .AddTransition(new AnimatorTransition { From = "run", To = "idle", Conditions = new[] { new TransitionCondition("speed", ConditionMode.LessOrEqual, 0.5f) }, DurationSeconds = 0.1f })
            .AddTransition(new AnimatorTransition { From = "kick", To = "idle", ExitTime = 1f, DurationSeconds = 0.1f });
        controller.DefaultState = "idle";
        // While this bool is true the animator takes no transition, though time in the current
        // state goes on.
        controller.FreezeParameter = "replay";
        return controller;
    }

    /// <summary>
    /// Makes the hierarchy that the curves address from the model down: "Leg" and "Leg/Zone". The
    /// names must match those paths. The zone starts switched off, so seeing it on proves that the
    /// kick's curve reached it.
    /// </summary>
    static (TestWorld World, Animator Animator, Transform Leg, GameObject Zone) Build()
    {
        var world = new TestWorld();
        var model = world.Engine.CreateObject("PlaCon");
        var leg = world.Engine.CreateObject("Leg", model.Transform);
        var zone = world.Engine.CreateObject("Zone", leg.Transform);
        zone.SetActive(false);
        var animator = model.AddComponent<Animator>();
        animator.Controller = CharacterController();
        return (world, animator, leg.Transform, zone);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_display_only_parts_that_nothing_but_the_picture_reads_are_left_unposed(bool noDisplay)
    {
        var world = new TestWorld(noDisplay: noDisplay);
        var e = world.Engine;
        var model = e.CreateObject("model");
        var leg = e.CreateObject("Leg", model.Transform);
        // "Leg" and the "Shin" below it carry renderers and nothing else, so without a display
        // nobody can tell whether they are posed. "Arm" differs through the collider on its child,
        // and "Point" has no component at all.
        leg.AddComponent<MeshRenderer>();
        e.CreateObject("Shin", leg.Transform).AddComponent<MeshRenderer>();
        var arm = e.CreateObject("Arm", model.Transform);
        arm.AddComponent<MeshRenderer>();
        e.CreateObject("Zone", arm.Transform).AddComponent<SphereCollider>();
        var point = e.CreateObject("Point", model.Transform);
        // Two equal keys keep the pose constant, so the assertions do not depend on the clip time
        // reached.
        var turn = new[] { new Keyframe(0, new Vector3(40, 0, 0)), new Keyframe(1, new Vector3(40, 0, 0)) };
        var clip = new AnimationClip("pose", 1f, loop: true, new[]
        {
            new AnimationCurve("Leg", AnimatedProperty.LocalEuler, turn),
            new AnimationCurve("Arm", AnimatedProperty.LocalEuler, turn),
            new AnimationCurve("Point", AnimatedProperty.LocalPosition, new[] { new Keyframe(0, new Vector3(1, 2, 3)), new Keyframe(1, new Vector3(1, 2, 3)) }),
        });
        var controller = new AnimatorController("rig").AddState(clip);
        controller.DefaultState = "pose";
        model.AddComponent<Animator>().Controller = controller;
        world.Host.Run(2);

        static bool Turned(Transform t) => MathF.Abs(t.LocalEulerAngles.X - 40f) < 0.01f;
        // A collider below, or an empty point game code may read, is posed either way.
        Assert.True(Turned(arm.Transform));
        Assert.Equal(new Vector3(1, 2, 3), point.Transform.LocalPosition);
        // The one result that differs between the two rows: the leg turns to 40 degrees with a
        // display and stays as created without one.
        Assert.Equal(!noDisplay, Turned(leg.Transform));

        // A part that gains something other than a drawing below is posed from the next frame.
        e.CreateObject("Kick", leg.Transform).AddComponent<SphereCollider>();
        // A single step is enough, so the decision to leave a part unposed must be looked at again
        // when the hierarchy changes, not just when the controller is assigned.
        world.Host.Step();
        Assert.True(Turned(leg.Transform));
    }

    /// <summary>
    /// Changes the hierarchy from inside a pose: switching its object on runs OnEnable, which hangs
    /// a collider on another part while the animator is still applying curves.
    /// </summary>
    sealed class GivesColliderWhenEnabled : Behaviour
    {
        public GameObject? Part;
        /// <summary>
        /// Stays false until the test sets it, so that the enabling during set-up does not add the
        /// collider too early.
        /// </summary>
        public bool Armed;

        protected internal override void OnEnable()
        {
            // Armed is tested first, so Part is not touched before the test has set it. The null
            // check keeps a repeated enable from adding a second collider.
            if (Armed && Part!.GetComponent<SphereCollider>() == null) Part.AddComponent<SphereCollider>();
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void A_drawn_part_that_a_pose_makes_readable_is_posed_in_that_same_pose(float blendSeconds)
    {
        // A zone the pose switches on wakes code that hangs a collider on a drawn-only part posed
        // after it (and before a point that is posed anyway): from that pose on, the part stands
        // where a display would pose it.
        (Animator Animator, Transform Part, GivesColliderWhenEnabled Zone) Build(TestWorld world)
        {
            var e = world.Engine;
            var model = e.CreateObject("model");
            var zone = e.CreateObject("Zone", model.Transform);
            var part = e.CreateObject("Part", model.Transform);
            part.AddComponent<MeshRenderer>();
            e.CreateObject("Point", model.Transform);
            var waker = zone.AddComponent<GivesColliderWhenEnabled>();
            waker.Part = part;
            // The curve order is the point of this clip: the zone is switched before the part is
            // posed, so the collider appears midway through the pose. The part turns a further 20
            // degrees over the second, so a pose that is a frame late gives a different rotation.
            // "rest" goes from 10 to 30 degrees and "reach" from 50 to 70.
            AnimationClip Clip(string name, float on, float angle) => new(name, 1f, loop: true, new[]
            {
                new AnimationCurve("Zone", AnimatedProperty.Active, new[] { new Keyframe(0, new Vector3(on, 0, 0)) }),
                new AnimationCurve("Part", AnimatedProperty.LocalEuler, new[] { new Keyframe(0, new Vector3(angle, 0, 0)), new Keyframe(1, new Vector3(angle + 20, 0, 0)) }),
                new AnimationCurve("Point", AnimatedProperty.LocalPosition, new[] { new Keyframe(0, new Vector3(0, angle, 0)) }),
            });
            // With a blend of 0 the change to "reach" is a cut; with 0.2 s both states are mixed
            // for about 12 frames. The part must be caught up in either case.
            var controller = new AnimatorController("rig").AddParameter("go", ParameterKind.Bool)
                .AddState(Clip("rest", 0f, 10f)).AddState(Clip("reach", 1f, 50f))
                .AddTransition(new AnimatorTransition { From = "rest", To = "reach", DurationSeconds = blendSeconds, Conditions = new[] { new TransitionCondition("go", ConditionMode.IsTrue) } });
            // The zone's behaviour starts before the animator switches the zone off.
            world.Host.Step();
            var animator = model.AddComponent<Animator>();
            animator.Controller = controller;
            return (animator, part.Transform, waker);
        }
        // Two equal worlds run in step, one with a display and one without. The shown one supplies
        // the expected rotation, so the test need not work out the blend itself.
        var shown = new TestWorld();
        var headless = new TestWorld(noDisplay: true);
        var (shownAnimator, shownPart, shownWaker) = Build(shown);
        var (animator, part, waker) = Build(headless);
        shown.Host.Run(3);
        headless.Host.Run(3);
        var zone = waker.GameObject;
        Assert.False(zone.ActiveSelf);
        // Armed after the first frames, when "rest" has already switched the zone off. The next
        // time it goes on is the one under test.
        shownWaker.Armed = waker.Armed = true;
        shownAnimator.SetBool("go", true);
        animator.SetBool("go", true);
        bool woken = false;
        for (int frame = 0; frame < 30; frame++)
        {
            shown.Host.Step();
            headless.Host.Step();
            // Read after the step, so the frame in which the zone wakes is already compared with
            // the shown world. Before that the drawn-only part must still have its starting
            // rotation.
            if (!woken && zone.ActiveSelf) woken = true;
            if (woken) Assert.Equal(shownPart.LocalRotation, part.LocalRotation);
            else Assert.Equal(Quaternion.Identity, part.LocalRotation);
        }
        // Without this the test could pass with the zone never switched on and the comparison
        // above never reached.
        Assert.True(woken);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("switched off")]
    [InlineData("switched on")]
    public void Without_a_display_a_part_at_rest_that_game_code_changed_is_put_back_by_the_next_pose(string change)
    {
        var world = new TestWorld(noDisplay: true);
        var e = world.Engine;
        var model = e.CreateObject("model");
        var zone = e.CreateObject("Zone", model.Transform);
        zone.AddComponent<SphereCollider>().IsTrigger = true;
        var spot = e.CreateObject("Spot", model.Transform);
        // Single keys make a pose whose values do not change from frame to frame. An animator that
        // skips writing unchanged values must still notice that something else moved or switched a
        // part.
        var rest = new AnimationClip("rest", 1f, loop: true, new[]
        {
            new AnimationCurve("Zone", AnimatedProperty.LocalPosition, new[] { new Keyframe(0, new Vector3(1, 2, 3)) }),
            new AnimationCurve("Zone", AnimatedProperty.Active, new[] { new Keyframe(0, Vector3.One) }),
            new AnimationCurve("Spot", AnimatedProperty.Active, new[] { new Keyframe(0, Vector3.Zero) }),
        });
        var controller = new AnimatorController("rig").AddState(rest);
        model.AddComponent<Animator>().Controller = controller;
        world.Host.Run(3);

        // The default branch is the "switched on" row. Each row disturbs one thing, but the checks
        // after the step cover the whole pose, so putting one part back must not upset another.
        switch (change)
        {
            case "moved": zone.Transform.LocalPosition = new Vector3(5, 5, 5); break;
            case "switched off": zone.SetActive(false); break;
            default: spot.SetActive(true); break;
        }
        world.Host.Step();
        Assert.Equal(new Vector3(1, 2, 3), zone.Transform.LocalPosition);
        Assert.True(zone.ActiveSelf);
        Assert.False(spot.ActiveSelf);
    }

    [Fact]
    public void A_float_parameter_moves_between_locomotion_states_through_a_blend()
    {
        var (world, animator, _, _) = Build();
        world.Host.Step();
        Assert.Equal("idle", animator.CurrentStateName);

        animator.SetFloat("speed", 3f);
        // One frame into a blend of 0.1 s, about 6 frames long: the target is reported as the next
        // state until the blend is over. The 10 frames that follow take it past the end.
        world.Host.Step();
        Assert.True(animator.IsInTransition);
        Assert.Equal("run", animator.NextStateName);
        world.Host.Run(10);
        Assert.False(animator.IsInTransition);
        Assert.Equal("run", animator.CurrentStateName);
        // A state added without a name of its own is named after its clip, so both names read
        // "run".
        Assert.Equal("run", animator.CurrentClipName);
    }

    [Fact]
    public void A_one_shot_state_poses_its_parts_and_returns_to_locomotion_when_it_ends()
    {
        var (world, animator, leg, zone) = Build();
        world.Host.Step();
        animator.Play("kick");
        // 9 frames are 0.15 s of a 0.5 s clip, which is a normalised time of 0.3. The range leaves
        // room for about a frame and a half either way.
        world.Host.Run(9); // about 0.15 s in
        Assert.Equal("kick", animator.CurrentStateName);
        Assert.InRange(animator.NormalizedTime, 0.25f, 0.35f);
        Assert.True(zone.ActiveSelf);
        // Euler angles read back between 0 and 360, so a negative swing shows up as a large
        // number: -80 degrees reads as 280. Anything above 270 is therefore a backward turn.
        Assert.True(leg.LocalEulerAngles.X > 270f, $"leg swung back: {leg.LocalEulerAngles}");

        // 9 + 12 = 21 frames, or 0.35 s.
        world.Host.Run(12); // past 0.3 s: the zone is off again
        Assert.False(zone.ActiveSelf);

        // Now 51 frames, or 0.85 s. The clip ends at 0.5 s and the blend back takes 0.1 s, so
        // "idle" has been reached with time to spare.
        world.Host.Run(30);
        Assert.Equal("idle", animator.CurrentStateName);
    }

    [Fact]
    public void Play_with_a_normalised_time_starts_there_and_the_freeze_parameter_stops_transitions()
    {
        var (world, animator, _, _) = Build();
        world.Host.Step();
        // Set before Play, because at 0.9 the kick is just 0.05 s, or 3 frames, from the exit time
        // that would send it back to "idle".
        animator.SetBool("replay", true);
        animator.Play("kick", 0.9f);
        Assert.Equal(0.9f, animator.NormalizedTime, 3);
        world.Host.Run(60);
        Assert.Equal("kick", animator.CurrentStateName);
        // The time of a one-shot state keeps counting beyond 1 while it is held, so code that
        // reads it must expect values above 1.
        Assert.True(animator.NormalizedTime > 1f);

        // The exit time passed long ago, yet the transition is not lost: it is taken once the
        // freeze ends, and 20 frames cover its 0.1 s blend.
        animator.SetBool("replay", false);
        world.Host.Run(20);
        Assert.Equal("idle", animator.CurrentStateName);
    }

    [Fact]
    public void Unknown_state_is_logged_and_changes_nothing()
    {
        var (world, animator, _, _) = Build();
        world.Host.Step();
        // An unknown name does not throw. The request is dropped, the current state goes on, and
        // the log line is what tells the caller about it.
        animator.Play("nonsense");
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.True(world.Engine.Log.Contains("no state 'nonsense'"));
    }

    [Fact]
    public void A_point_layout_controller_reaches_each_arrangement_within_its_blend_and_swaps_cleanly()
    {
        var world = new TestWorld();
        var rig = world.Engine.CreateObject("Forma");
        // The points are named by their index because the arrangements address them by that name.
        for (int i = 0; i < 3; i++) world.Engine.CreateObject(i.ToString(), rig.Transform);
        // Builds a controller with two arrangements of three points: point i stands at x + i, with
        // z = 0 in state "0" and z = 5 in state "1". The x offset tells the controllers apart and
        // z tells the states apart. No default state is set, so the first one added plays.
        AnimatorController Layout(string name, float x)
        {
            var c = new AnimatorController(name) { PlayBlendSeconds = 0.15f };
            c.AddState(AnimationClip.Arrangement("0", Enumerable.Range(0, 3).Select(i => (i.ToString(), new Vector3(x + i, 0, 0)))));
            c.AddState(AnimationClip.Arrangement("1", Enumerable.Range(0, 3).Select(i => (i.ToString(), new Vector3(x + i, 0, 5)))));
            return c;
        }
        var attack = Layout("attack", 0);
        var defence = Layout("defence", -10);
        var animator = rig.AddComponent<Animator>();
        animator.Controller = attack;
        world.Host.Step();
        // Point 2 of "attack" belongs at 0 + 2. The first pose is taken at once, without a blend
        // from the place where the points were created.
        Assert.Equal(new Vector3(2, 0, 0), rig.Transform.GetChild(2).LocalPosition);

        animator.Play("1");
        // 3 frames are 0.05 s, a third of the 0.15 s blend, so z must lie strictly between 0 and
        // 5.
        world.Host.Run(3);
        float midway = rig.Transform.GetChild(0).LocalPosition.Z;
        Assert.InRange(midway, 0.1f, 4.9f);
        world.Host.Run(10); // 0.2 s after the request
        Assert.Equal(new Vector3(0, 0, 5), rig.Transform.GetChild(0).LocalPosition);

        animator.Controller = attack; // the one in use: nothing changes
        Assert.Equal("1", animator.CurrentStateName);
        animator.Controller = defence;
        // Played right after the swap and before a frame runs, so the points should head straight
        // for state "1" of the new set, from x = 0 to x = -10 with z staying near 5.
        animator.Play("1");
        world.Host.Step();
        // The swap glides from where the points are; it never jumps to the new set's first arrangement.
        var afterSwap = rig.Transform.GetChild(0).LocalPosition;
        // One frame is about a ninth of the blend. Going through the new set's state "0" would
        // pull z down towards 0, and a jump to the target would put x at -10; both fall outside
        // these ranges.
        Assert.InRange(afterSwap.Z, 4.0f, 5.0f);
        Assert.InRange(afterSwap.X, -3.0f, -0.1f);
        world.Host.Run(12);
        Assert.Equal(new Vector3(-10, 0, 5), rig.Transform.GetChild(0).LocalPosition);
    }

    [Fact]
    public void Swapping_back_to_a_controller_finds_points_added_to_the_rig_since()
    {
        var world = new TestWorld();
        var rig = world.Engine.CreateObject("Forma");
        world.Engine.CreateObject("0", rig.Transform);
        AnimatorController Layout(string name, float x)
        {
            var c = new AnimatorController(name) { PlayBlendSeconds = 0.1f };
            // The arrangement names two points although the rig starts with one. A path without an
            // object is left out of the pose and does not stop the other point from being placed.
            c.AddState(AnimationClip.Arrangement("0", Enumerable.Range(0, 2).Select(i => (i.ToString(), new Vector3(x + i, 0, 0)))));
            return c;
        }
        var attack = Layout("attack", 0);
        var defence = Layout("defence", 10);
        var animator = rig.AddComponent<Animator>();
        animator.Controller = attack;
        world.Host.Run(2);
        animator.Controller = defence;
        // 10 frames outlast the 0.1 s blend of 6 frames, so the positions can be compared exactly
        // after each swap.
        world.Host.Run(10);
        Assert.Equal(new Vector3(10, 0, 0), rig.Transform.GetChild(0).LocalPosition);

        // Point "1" did not exist while "attack" was in use; swapping back must pose it too.
        var late = world.Engine.CreateObject("1", rig.Transform);
        animator.Controller = attack;
        world.Host.Run(10);
        Assert.Equal(new Vector3(0, 0, 0), rig.Transform.GetChild(0).LocalPosition);
        // Expected at 0 + 1. Bindings kept from the first use of "attack" would lack this point
        // and leave it where it was created.
        Assert.Equal(new Vector3(1, 0, 0), late.Transform.LocalPosition);

        // And back again with nothing changed: the kept bindings pose as fresh ones would.
        animator.Controller = defence;
        world.Host.Run(10);
        Assert.Equal(new Vector3(10, 0, 0), rig.Transform.GetChild(0).LocalPosition);
        Assert.Equal(new Vector3(11, 0, 0), late.Transform.LocalPosition);
    }

    [Fact]
    public void A_copied_model_gets_its_own_animator_on_the_same_controller()
    {
        var world = new TestWorld();
        var template = world.Engine.CreateTemplate("body");
        world.Engine.CreateObject("Leg", template.Transform);
        world.Engine.CreateObject("Zone", template.Transform.GetChild(0));
        var original = template.AddComponent<Animator>();
        original.Controller = CharacterController();

        // Two copies of one template, so that playing a state on the first can be checked against
        // the second and against the template.
        var a = world.Engine.Copy(template).GetComponent<Animator>()!;
        var b = world.Engine.Copy(template).GetComponent<Animator>()!;
        world.Host.Step();
        a.Play("kick");
        world.Host.Run(5);

        // The controller is shared by reference while the playing state belongs to the animator.
        // Editing a controller therefore affects every animator that uses it, whereas Play affects
        // one.
        Assert.Same(original.Controller, a.Controller);
        Assert.Equal("kick", a.CurrentStateName);
        Assert.Equal("idle", b.CurrentStateName);
        Assert.Equal("idle", original.CurrentStateName);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_consumed_and_parameters_follow_their_controller()
    {
        var (world, animator, leg, _) = Build();
        var controller = animator.Controller!;
        // Without a From the transition is not tied to one source state. Adding to the controller
        // here cannot disturb other tests, because Build makes a new one for each call.
        controller.AddParameter("kickNow", ParameterKind.Trigger)
            .AddTransition(new AnimatorTransition { To = "kick", Conditions = new[] { new TransitionCondition("kickNow", ConditionMode.IsTrue) }, DurationSeconds = 0.05f });
        world.Host.Step();
        // Declared after the animator took its defaults: reads 0 until set, then holds what was set.
        Assert.False(animator.GetBool("kickNow"));
        animator.SetTrigger("kickNow");
        Assert.True(animator.GetBool("kickNow"));
        // The step that starts the transition also clears the trigger. If it stayed set, the
        // condition would still hold on later frames.
        world.Host.Step();
        Assert.Equal("kick", animator.NextStateName);
        Assert.False(animator.GetBool("kickNow"));
        // 5 frames are 0.083 s: longer than the 0.05 s blend, and far too short for the kick to
        // end by itself.
        world.Host.Run(5);
        Assert.Equal("kick", animator.CurrentStateName);
        Assert.False(animator.IsInTransition);

        // An undeclared name is refused with a controller and kept without one.
        animator.SetFloat("nope", 2f);
        Assert.Equal(0f, animator.GetFloat("nope"));
        animator.Controller = null;
        animator.SetFloat("nope", 2f);
        Assert.Equal(2f, animator.GetFloat("nope"));
        // Assigning a controller starts afresh: the value kept without one is gone, and the state
        // is the default "idle", not the "kick" that was playing. No frame is stepped after this,
        // so the leg must already be back at zero when it is read.
        animator.Controller = controller;
        Assert.Equal(0f, animator.GetFloat("nope"));
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.Equal(Vector3.Zero, leg.LocalEulerAngles);
    }
}
