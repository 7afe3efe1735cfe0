/*
 * Builds one state graph in three sizes and drives an animator of each through the same seeded
 * stream of parameter writes, comparing them after each frame. Controller makes the graph for a
 * Shape from short clips; the shapes differ in conditions and parameter slots that must have no
 * effect on the outcome. The test picks each frame's action once, applies it to the three
 * animators, steps their shared world, then holds each one's states and trigger to those of the
 * Crowded animator. A run only counts if it has passed through a, b, c and d.
 */
using System.Numerics;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Tests.Core;

namespace Goalmouth.Platform.Tests.Animation;

public class AnimatorTransitionTests
{
    enum Shape
    {
        // Few distinct conditions on low slots.
        Plain,
        // More distinct conditions than one mask holds (through transitions out of a state never entered).
        Crowded,
        // Every parameter in a slot past 64.
        Wide,
    }

    /// <summary>
    /// The clip's name is also the state's name that transitions, DefaultState and Play refer to.
    /// The curve only needs two keys, at 0 and at the end, to span the length.
    /// </summary>
    static AnimationClip Clip(string name, float lengthSeconds, bool loop)
        => new(name, lengthSeconds, loop, new[] { new AnimationCurve("", AnimatedProperty.LocalPosition, new[] { new Keyframe(0, Vector3.Zero), new Keyframe(lengthSeconds, Vector3.One) }) });

    static AnimatorController Controller(Shape shape)
    {
        var c = new AnimatorController(shape.ToString()) { FreezeParameter = "replay" };
        // These go in before the parameters that matter, so f, g, flag, t and replay come after 70
        // others.
        if (shape == Shape.Wide)
            for (int i = 0; i < 70; i++) c.AddParameter("unused" + i, ParameterKind.Float);
        c.AddParameter("f", ParameterKind.Float).AddParameter("g", ParameterKind.Float).AddParameter("flag", ParameterKind.Bool)
            .AddParameter("t", ParameterKind.Trigger).AddParameter("replay", ParameterKind.Bool);
        c.AddState(Clip("a", 1f, true)).AddState(Clip("b", 0.6f, true)).AddState(Clip("c", 0.8f, true))
            .AddState(Clip("d", 0.3f, false)).AddState(Clip("never", 1f, true));
        c.DefaultState = "a";
        static TransitionCondition When(string p, ConditionMode m, float threshold = 0f) => new(p, m, threshold);
        void Add(string? from, string to, float seconds, params TransitionCondition[] when)
            => c.AddTransition(new AnimatorTransition { From = from, To = to, DurationSeconds = seconds, Conditions = when });
        // This pair splits on f at 0.5 with no gap or overlap. The test writes exactly 0.5 at
        // times: that value keeps a where it is and sends b back to a.
        Add("a", "b", 0.05f, When("f", ConditionMode.Greater, 0.5f));
        Add("b", "a", 0f, When("f", ConditionMode.LessOrEqual, 0.5f));
        Add("a", "c", 0.05f, When("flag", ConditionMode.IsTrue), When("g", ConditionMode.GreaterOrEqual, 0.5f));
        Add("b", "c", 0f, When("flag", ConditionMode.IsTrue), When("g", ConditionMode.Less, 0.5f));
        Add("c", "a", 0.05f, When("flag", ConditionMode.IsFalse));
        // A null From lets the transition fire from whichever state is current. The second one
        // shares f with the a to b pair, but asks for 1.5 or more and a false flag.
        Add(null, "d", 0.05f, When("t", ConditionMode.IsTrue));
        Add(null, "b", 0f, When("f", ConditionMode.GreaterOrEqual, 1.5f), When("flag", ConditionMode.IsFalse));
        // No condition here: d is left by playback alone, so a state can change in a frame without
        // any parameter write. The next one needs both its exit time and a low g.
        c.AddTransition(new AnimatorTransition { From = "d", To = "a", ExitTime = 1f, DurationSeconds = 0.05f });
        c.AddTransition(new AnimatorTransition { From = "c", To = "b", ExitTime = 2f, DurationSeconds = 0f, Conditions = new[] { When("g", ConditionMode.Less, 0.2f) } });
        // Seventy different thresholds, 100 to 169, make seventy distinct conditions. The test
        // keeps g below 1 and no transition or Play leads to "never", so they add load without
        // changing the outcome.
        if (shape == Shape.Crowded)
            for (int i = 0; i < 70; i++) Add("never", "a", 0f, When("g", ConditionMode.Greater, 100f + i));
        return c;
    }

    [Fact]
    public void Transitions_fire_alike_however_many_conditions_and_parameters_a_controller_has()
    {
        // Crowded tests every condition of every transition each frame; the others keep what their
        // conditions say between parameter writes. Seeded writes must drive all three alike,
        // through writes of unchanged values, triggers, freezes, plays and a transition added midway.
        var world = new TestWorld();
        var shapes = Enum.GetValues<Shape>();
        var animators = shapes.Select(s =>
        {
            var animator = world.Engine.CreateObject(s.ToString()).AddComponent<Animator>();
            animator.Controller = Controller(s);
            return animator;
        }).ToArray();
        var random = new Random(23);
        float[] speeds = { 0f, 0.2f, 0.5f, 0.9f, 1.5f, 2f };
        var visited = new HashSet<string>();
        for (int frame = 0; frame < 1500; frame++)
        {
            // The draws are made once per frame, outside the loop over animators, so that the
            // three get identical writes.
            int roll = random.Next(20);
            float f = speeds[random.Next(speeds.Length)], g = random.NextSingle();
            bool flag = random.Next(2) == 0;
            // Roll 19 only writes f back to itself. Over frames 690 to 700 no parameter therefore
            // changes after the reset below, and the animators can settle in a.
            if (frame >= 690 && frame <= 700) roll = 19;
            foreach (var animator in animators)
            {
                // A transition added to a settled animator is seen the next frame, with no change in between.
                if (frame == 690)
                {
                    animator.SetFloat("f", 0f);
                    animator.SetFloat("g", 0.05f);
                    animator.SetBool("flag", false);
                    animator.SetBool("replay", false);
                    animator.Play("a", 0f);
                }
                if (roll < 4) animator.SetFloat("f", f);
                else if (roll < 6) animator.SetFloat("g", g);
                else if (roll == 6) animator.SetBool("flag", flag);
                else if (roll == 7) animator.SetTrigger("t");
                else if (roll == 8) animator.SetBool("replay", !animator.GetBool("replay"));
                else if (roll == 9) animator.Play(frame % 2 == 0 ? "c" : "a");
                else animator.SetFloat("f", animator.GetFloat("f"));
                // The condition already holds, as g has been 0.05 since frame 690. Nothing is
                // written to announce it, so an animator that trusted only parameter writes would
                // miss the new transition. Each controller gets its own copy.
                if (frame == 700)
                    animator.Controller!.AddTransition(new AnimatorTransition
                    {
                        From = "a",
                        To = "d",
                        DurationSeconds = 0f,
                        Conditions = new[] { new TransitionCondition("g", ConditionMode.Less, 0.1f) },
                    });
            }
            world.Host.Step();
            var reference = animators[Array.IndexOf(shapes, Shape.Crowded)];
            // The trigger is part of the comparison, so that using it up in a different frame also
            // counts as a difference.
            var expected = (reference.CurrentStateName, reference.NextStateName, reference.GetBool("t"));
            foreach (var animator in animators)
                Assert.Equal(expected, (animator.CurrentStateName, animator.NextStateName, animator.GetBool("t")));
            visited.Add(expected.CurrentStateName);
            if (frame == 700) Assert.Equal("d", expected.CurrentStateName);
        }
        Assert.Equal(new[] { "a", "b", "c", "d" }, visited.Order());
    }
}
