/*
 * Measures the per-frame cost of animated characters. Setup builds one engine with 25 bodies that
 * share a single controller, hangs three plain objects under each bone and collects animators and
 * parts in the two lists the benchmark walks. The benchmark advances the host one frame, then
 * reads the parts, so posing and world-position lookups are timed together. The frame counter
 * carries over between calls and decides when states switch.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Bench;

/// <summary>
/// Animators posing match-sized characters: 25 bodies of 8 animated bones with parts hung under
/// them, switching between two looping states through blends, with a reader of every part's world
/// position each frame (what physics does for the zones).
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    /// <summary>
    /// A path's position here also decides which way it swings in Clip: even indexes start at plus,
    /// odd ones at minus, so Hips/LegL (4) and Hips/LegR (5) move in opposition.
    /// </summary>
    static readonly string[] Bones = { "Hips", "Hips/Head", "Hips/ArmL", "Hips/ArmR", "Hips/LegL", "Hips/LegR", "Hips/LegL/ShinL", "Hips/LegR/ShinR" };

    Engine engine = null!;
    HeadlessHost host = null!;
    readonly List<Animator> animators = new();
    readonly List<Transform> parts = new();
    int frame;

    static AnimationClip Clip(string name, float lengthSeconds, float swingDegrees)
    {
        // First and last keys are equal, so the rotation loops without a jump. For "run" an even
        // bone goes from 30 to -30 at 0.3 s and back to 30 at 0.6 s.
        var curves = Bones.Select((path, i) => new AnimationCurve(path, AnimatedProperty.LocalEuler, new[]
        {
            new Keyframe(0f, new Vector3(swingDegrees * (i % 2 == 0 ? 1 : -1), 0, 0)),
            new Keyframe(lengthSeconds / 2, new Vector3(-swingDegrees * (i % 2 == 0 ? 1 : -1), 5, 0)),
            new Keyframe(lengthSeconds, new Vector3(swingDegrees * (i % 2 == 0 ? 1 : -1), 0, 0)),
        })).ToList();
        curves.Add(new AnimationCurve("Hips", AnimatedProperty.LocalPosition, new[] { new Keyframe(0f, new Vector3(0, 0.3f, 0)), new Keyframe(lengthSeconds, new Vector3(0, 0.31f, 0)) }));
        return new AnimationClip(name, lengthSeconds, loop: true, curves);
    }

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine();
        var controller = new AnimatorController("body")
            .AddParameter("speed", ParameterKind.Float)
            .AddState(Clip("idle", 1f, 3f)).AddState(Clip("run", 0.6f, 30f))
            .AddTransition(new AnimatorTransition { From = "idle", To = "run", Conditions = new[] { new TransitionCondition("speed", ConditionMode.Greater, 0.5f) }, DurationSeconds = 0.1f })
            .AddTransition(new AnimatorTransition { From = "run", To = "idle", Conditions = new[] { new TransitionCondition("speed", ConditionMode.LessOrEqual, 0.5f) }, DurationSeconds = 0.1f });
        for (int c = 0; c < 25; c++)
        {
            var model = engine.CreateObject($"body{c}");
            model.Transform.Position = new Vector3(c, 0, 0);
            foreach (var path in Bones)
            {
                var names = path.Split('/');
                var parent = model.Transform;
                // Find reuses bones made for earlier paths: Hips/LegL/ShinL walks through the
                // existing Hips and LegL and creates only ShinL.
                foreach (var name in names) parent = parent.Find(name) ?? engine.CreateObject(name, parent).Transform;
                // Three parts under each of 8 bones on 25 bodies give 600 positions to read per
                // frame.
                for (int p = 0; p < 3; p++) parts.Add(engine.CreateObject($"part{p}", parent).Transform);
            }
            var animator = model.AddComponent<Animator>();
            animator.Controller = controller;
            animators.Add(animator);
        }
        host = new HeadlessHost(engine);
        host.Run(2);
    }

    /// <summary>One frame: every animator poses its body, then every part's world position is read.</summary>
    [Benchmark]
    public Vector3 Frame_25_animated_bodies()
    {
        frame++;
        // Neighbouring animators get opposite speeds, so both blends run at once. At frame 30
        // animator 0 gets 0 and animator 1 gets 1; at frame 60 they swap.
        if (frame % 30 == 0)
            for (int i = 0; i < animators.Count; i++) animators[i].SetFloat("speed", (frame / 30 + i) % 2 == 0 ? 1f : 0f);
        host.Step();
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < parts.Count; i++) sum += parts[i].Position;
        // Returning the sum keeps the position reads from being optimised away.
        return sum;
    }
}
