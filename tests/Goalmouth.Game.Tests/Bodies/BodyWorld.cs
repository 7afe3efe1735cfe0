using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Bodies;

/// <summary>Trigger enters seen by the object it is on: which object's collider, and when (game seconds).</summary>
internal sealed class EnterLog : Behaviour
{
    public readonly List<(string Name, GameObject Other, float Seconds)> Enters = new();

    protected override void OnTriggerEnter(Collider other) => Enters.Add((other.GameObject.Name, other.GameObject, Engine.Time.TimeSeconds));

    /// <summary>Times of enters from a collider on <paramref name="zone"/>.</summary>
    public List<float> From(GameObject zone) => Enters.Where(e => e.Other == zone).Select(e => e.Seconds).ToList();
}

/// <summary>Keeps its object at a point before every physics step, as a held ball is kept at its holding point.</summary>
internal sealed class GlueTo : Behaviour
{
    public GameObject? Point;

    protected override void FixedUpdate()
    {
        if (Point != null) Transform.Position = Point.Transform.Position;
    }
}

/// <summary>
/// The real engine in the headless host with the three body templates. Bodies are copied with
/// kinematic bodies so they stay where a test puts them; the ball is made before them, as in a match.
/// </summary>
internal sealed class BodyWorld
{
    public const float BallRadius = 0.035f;

    public BodyWorld()
    {
        Engine = new Engine(new EngineOptions { Seed = 3 });
        Host = new HeadlessHost(Engine);
        Templates = new BodyTemplates(Engine).Build();
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public BodyTemplateSet Templates { get; }
    public float Now => Engine.Time.TimeSeconds;

    /// <summary>A ball: tag "ball", a kinematic body and a sphere, with a log of what enters it.</summary>
    public (GameObject Ball, EnterLog Log) Ball(Vector3 at)
    {
        var ball = Engine.CreateObject("ball");
        ball.Tag = "ball";
        ball.Transform.Position = at;
        ball.AddComponent<Rigidbody>().IsKinematic = true;
        ball.AddComponent<SphereCollider>().Radius = BallRadius;
        return (ball, ball.AddComponent<EnterLog>());
    }

    /// <summary>A copy of a body template at a place, facing by <paramref name="yawDegrees"/>, with a record height.</summary>
    public GameObject Copy(GameObject template, Vector3 at, float yawDegrees = 0f, float? height = null)
    {
        if (height is float h) template.GetComponent<ChiSo>()!.height = h;
        var body = Engine.Copy(template, at, Quaternion.Identity);
        body.GetComponent<Rigidbody>()!.IsKinematic = true;
        body.Transform.GetChild(0).LocalRotation = Rotations.Yaw(yawDegrees);
        return body;
    }

    public static Animator AnimatorOf(GameObject body) => body.Transform.GetChild(0).GameObject.GetComponent<Animator>()!;

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds) => Host.RunSeconds(seconds);
}
