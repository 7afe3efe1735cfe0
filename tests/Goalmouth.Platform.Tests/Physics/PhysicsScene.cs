using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Physics;

/// <summary>A headless engine with helpers to place bodies and colliders and to record contact callbacks.</summary>
internal sealed class PhysicsScene
{
    public readonly Engine Engine = new();
    public readonly HeadlessHost Host;
    public readonly List<string> Log = new();

    public PhysicsScene() => Host = new HeadlessHost(Engine);

    public PhysicsWorld Physics => Engine.Physics;
    public long Step => Engine.Physics.StepCount;

    public void RunSteps(int steps)
    {
        long target = Step + steps;
        Host.RunUntil(() => Step >= target, steps * 3 + 3);
    }

    public void RunToStep(long step) => Host.RunUntil(() => Step >= step, 10_000);

    public GameObject Ground()
    {
        var ground = Engine.CreateObject("ground");
        ground.Transform.Position = new Vector3(0, -1f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 2f, 30f);
        return ground;
    }

    public GameObject Ball(Vector3 position, bool kinematic = false, string name = "ball")
    {
        var ball = Engine.CreateObject(name);
        ball.Tag = "ball";
        ball.Transform.Position = position;
        ball.AddComponent<SphereCollider>().Radius = 0.035f;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = 0.45f;
        body.Restitution = 0.6f;
        body.IsKinematic = kinematic;
        return ball;
    }

    public GameObject StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var box = Engine.CreateObject(name);
        box.Transform.Position = position;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        return box;
    }

    /// <summary>Adds a behaviour that logs "step name Kind other" for every contact callback of its object.</summary>
    public Recorder Record(GameObject gameObject)
    {
        var recorder = gameObject.AddComponent<Recorder>();
        recorder.Scene = this;
        return recorder;
    }

    /// <summary>The log lines of one object, without the step prefix filter.</summary>
    public List<string> LinesOf(string name) => Log.Where(l => l.Split(' ')[1] == name).ToList();
}

internal sealed class Recorder : Behaviour
{
    public PhysicsScene Scene = null!;

    void Add(string kind, Collider other) => Scene.Log.Add($"{Engine.Physics.StepCount} {GameObject.Name} {kind} {other.GameObject.Name}");

    protected internal override void OnTriggerEnter(Collider other) => Add("TriggerEnter", other);
    protected internal override void OnTriggerStay(Collider other) => Add("TriggerStay", other);
    protected internal override void OnTriggerExit(Collider other) => Add("TriggerExit", other);
    protected internal override void OnCollisionEnter(Collision collision) => Add("CollisionEnter", collision.Collider);
    protected internal override void OnCollisionStay(Collision collision) => Add("CollisionStay", collision.Collider);
}

/// <summary>Sets its object's position from a function of the physics step, in every per-step routine.</summary>
internal sealed class StepMover : Behaviour
{
    public Func<long, Vector3> Position = _ => Vector3.Zero;
    public bool Local;

    protected internal override void FixedUpdate()
    {
        var p = Position(Engine.Time.StepCount);
        if (Local) Transform.LocalPosition = p;
        else Transform.Position = p;
    }
}

/// <summary>Keeps the positions of its object at the start of every step (the end of the previous one).</summary>
internal sealed class PathRecorder : Behaviour
{
    public readonly List<Vector3> Path = new();
    protected internal override void FixedUpdate() => Path.Add(Transform.Position);
}
