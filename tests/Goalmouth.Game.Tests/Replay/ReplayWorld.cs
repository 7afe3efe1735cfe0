using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Replay;

/// <summary>An actor's own logic: turns its model a degree every physics step, unless a replay is playing.</summary>
/// Its "speed" counts the steps in tenths, so a step recorded mid-blend can be told apart.
internal sealed class Turner : Behaviour
{
    public Replayer? Replayer;
    public GameObject? Model;
    public Animator? Animator;
    int steps;

    protected override void FixedUpdate()
    {
        if (Replayer is { play: true } || Model == null) return;
        Model.Transform.Rotation = Rotations.Yaw(1f) * Model.Transform.Rotation;
        Animator?.SetFloat("speed", ++steps * 0.1f);
    }
}

/// <summary>Logs what the recorder on the same object saw at each recorded physics step (it runs after the recorder).</summary>
internal sealed class StepLog : Behaviour
{
    public Replayer? Replayer;
    public Recorder? Recorder;
    public GameObject? Model;
    public Animator? Animator;
    public readonly List<(Vector3 Position, Quaternion Rotation, string Clip, bool Blending)> Steps = new();

    protected override void FixedUpdate()
    {
        if (Recorder == null || Replayer is not { record: true }) return;
        Steps.Add((Transform.Position, Model!.Transform.Rotation, Animator?.CurrentClipName ?? "", Animator?.IsInTransition ?? false));
    }
}

/// <summary>
/// The real loop in the headless host with one physics step per frame, a replayer, and a few
/// recorded objects: actors (a body gliding at a set speed, a model turning and animated by a small
/// controller) and a ball-like body with the ball behaviour.
/// </summary>
internal sealed class ReplayWorld
{
    public const string Walk = "walk", Kick = "kick", Go = "go";
    /// <summary>Blend from walking into the kick, seconds.</summary>
    public const float BlendSeconds = 0.2f;
    const float StepSeconds = 0.02f;

    public ReplayWorld()
    {
        Engine = new Engine(new EngineOptions { Seed = 5 });
        Engine.Time.FixedStepSeconds = StepSeconds;
        Host = new HeadlessHost(Engine, StepSeconds);
        Replayer = Engine.CreateObject("replayer").AddComponent<Replayer>();
        Controller = BuildController();
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public Replayer Replayer { get; }
    public AnimatorController Controller { get; }
    public long Steps => Engine.Time.StepCount;

    /// <summary>
    /// "walk" (a loop) and "kick" (one shot); "go" blends walking into the kick; "replay" freezes
    /// the transitions; "speed" is the blend value a replay stores.
    /// </summary>
    static AnimatorController BuildController()
    {
        AnimationClip Clip(string name, float seconds, bool loop, float reach) => new(name, seconds, loop, new[]
        {
            new AnimationCurve("limb", AnimatedProperty.LocalPosition, new[] { new Keyframe(0f, Vector3.Zero), new Keyframe(seconds, new Vector3(0f, reach, 0f)) }),
        });
        var c = new AnimatorController("replay test") { FreezeParameter = "replay", DefaultState = Walk };
        c.AddParameter("speed", ParameterKind.Float).AddParameter(Go, ParameterKind.Bool).AddParameter("replay", ParameterKind.Bool);
        c.AddState(Clip(Walk, 1f, loop: true, 0.1f)).AddState(Clip(Kick, 0.5f, loop: false, 0.3f));
        c.AddTransition(new AnimatorTransition
        {
            From = Walk,
            To = Kick,
            DurationSeconds = BlendSeconds,
            Conditions = new[] { new TransitionCondition(Go, ConditionMode.IsTrue), new TransitionCondition("replay", ConditionMode.IsFalse) },
        });
        return c;
    }

    /// <summary>An actor at <paramref name="at"/> gliding at <paramref name="velocity"/>, its model turning and walking.</summary>
    public Actor AddActor(string name, Vector3 at, Vector3 velocity, bool dungGame = false)
    {
        var root = Engine.CreateObject(name);
        root.Transform.Position = at;
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = velocity;
        var model = Engine.CreateObject("model", root.Transform);
        Engine.CreateObject("limb", model.Transform);
        var animator = model.AddComponent<Animator>();
        animator.Controller = Controller;
        var turner = root.AddComponent<Turner>();
        turner.Replayer = Replayer;
        turner.Model = model;
        turner.Animator = animator;
        var recorder = root.AddComponent<Recorder>();
        recorder.Rotati = model;
        recorder.animsyon = animator;
        recorder.dungGame = dungGame;
        var log = root.AddComponent<StepLog>();
        log.Replayer = Replayer;
        log.Recorder = recorder;
        log.Model = model;
        log.Animator = animator;
        return new Actor(root, model, body, animator, recorder, log);
    }

    /// <summary>A ball-like body: the ball behaviour, a solid sphere, a spinning-less model and no animator.</summary>
    public Actor AddBall(Vector3 at, bool dungGame)
    {
        var root = Engine.CreateObject("ball");
        root.Tag = MatchTags.Ball;
        root.Transform.Position = at;
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        root.AddComponent<SphereCollider>().Radius = 0.035f;
        var model = Engine.CreateObject("ball model", root.Transform);
        root.AddComponent<Bongg>();
        var recorder = root.AddComponent<Recorder>();
        recorder.Rotati = model;
        recorder.dungGame = dungGame;
        var log = root.AddComponent<StepLog>();
        log.Replayer = Replayer;
        log.Recorder = recorder;
        log.Model = model;
        return new Actor(root, model, body, null, recorder, log);
    }

    /// <summary>Runs frames until <paramref name="count"/> more physics steps have run.</summary>
    public void RunSteps(int count)
    {
        long target = Steps + count;
        while (Steps < target) Host.Step();
        Assert.Equal(target, Steps);
    }

    /// <summary>Starts recording once the recorders have registered, then runs <paramref name="count"/> recorded steps.</summary>
    public void Record(int count)
    {
        if (Host.FramesRun == 0) Host.Step();
        Replayer.record = true;
        RunSteps(count);
    }
}

internal sealed record Actor(GameObject Root, GameObject Model, Rigidbody Body, Animator? Animator, Recorder Recorder, StepLog Log)
{
    public Vector3 Position => Root.Transform.Position;
    public Quaternion Rotation => Model.Transform.Rotation;

    /// <summary>The buffer, oldest first.</summary>
    public List<Frame> Frames() => Enumerable.Range(0, Recorder.FrameCount).Select(Recorder.FrameAt).ToList();
}
