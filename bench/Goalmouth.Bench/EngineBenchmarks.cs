/*
 * Times a whole frame over many small behaviours, and the copying of an object tree. Setup fills
 * two separate engines, so copies made by one benchmark never add objects to the frames timed by
 * the other. Copies pile up in the copy engine during an iteration and are removed by the cleanup
 * afterwards.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Bench;

/// <summary>The engine loop and template copies at match-like and larger sizes.</summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    sealed class Mover : Behaviour
    {
        public float Speed = 1f;
        /// <summary>
        /// Stays zero until the first FixedUpdate, so an Update before that moves nothing.
        /// </summary>
        public Vector3 Velocity;
        protected internal override void FixedUpdate() => Velocity = new Vector3(Speed, 0, 0);
        protected internal override void Update() => Transform.LocalPosition += Velocity * Time.DeltaSeconds;
    }

    sealed class Part : Behaviour
    {
        public Transform? Target;
        public GameObject? Outside;
        public int[] Stats = { 1, 2, 3 };
        public List<Transform> Spots = new();
        public float Value = 0.5f;
        public string Label = "part";
    }

    Engine frameEngine = null!;
    HeadlessHost frameHost = null!;
    Engine copyEngine = null!;
    GameObject template = null!;

    [GlobalSetup]
    public void Setup()
    {
        frameEngine = new Engine();
        for (int i = 0; i < 2000; i++) frameEngine.CreateObject($"o{i}").AddComponent<Mover>();
        frameHost = new HeadlessHost(frameEngine);
        frameHost.Run(2);

        copyEngine = new Engine();
        var outside = copyEngine.CreateObject("outside");
        template = copyEngine.CreateTemplate("club");
        var objects = new List<GameObject> { template };
        // Builds a tree with three children per node: c1 to c3 hang under the template, c4 to c6
        // under c1, and c39 under c12.
        for (int i = 1; i < 40; i++) objects.Add(copyEngine.CreateObject($"c{i}", objects[(i - 1) / 3].Transform));
        for (int i = 0; i < 10; i++)
        {
            // Parts sit on objects 0, 4, 8 up to 36, with targets running from 39 down to 30.
            // Target and Spots point inside the template while Outside points beyond it, so the
            // copied data holds both kinds of reference.
            var part = objects[i * 4].AddComponent<Part>();
            part.Target = objects[39 - i].Transform;
            part.Outside = outside;
            part.Spots = objects.Take(11).Select(o => o.Transform).ToList();
        }
    }

    /// <summary>One frame at 1/60 s of 2,000 objects each with per-frame and per-step routines.</summary>
    [Benchmark]
    public void Frame_2000_objects() => frameHost.Step();

    /// <summary>Copying a 40-object template with 10 behaviours 1,000 times.</summary>
    [Benchmark]
    public void Copy_40_object_template_1000_times()
    {
        for (int i = 0; i < 1000; i++) copyEngine.Copy(template, Vector3.Zero, Quaternion.Identity);
    }

    [IterationCleanup(Target = nameof(Copy_40_object_template_1000_times))]
    public void RemoveCopies()
    {
        // Roots are found by name, so this string must match the one given to CreateTemplate.
        // ToList takes a snapshot, so destroying objects cannot disturb the enumeration.
        foreach (var root in copyEngine.Objects.Where(o => o.Name == "club").ToList()) copyEngine.Destroy(root);
        copyEngine.RunFrame(1f / 60f);
    }
}
