using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Keepers;

/// <summary>
/// What the keeper did each frame: his velocity before and after the timed sequences ran (their
/// difference is what a sequence set), his model's state and his busy flag, with the ball's place
/// and velocity as the sequences saw them.
/// </summary>
internal sealed class KeeperProbe : Behaviour
{
    public GKA? Keeper;
    public Animator? Model;
    public readonly List<Sample> Samples = new();
    Vector3 beforeSequences;

    public readonly record struct Sample(float Seconds, Vector3 VelocityBefore, Vector3 Velocity, Vector3 Position, string State,
        bool Busy, Vector3 BallPosition, Vector3 BallVelocity);

    protected override void Update() => beforeSequences = Keeper?.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;

    protected override void LateUpdate()
    {
        if (Keeper == null) return;
        var ball = Engine.FindWithTag(MatchTags.Ball);
        Samples.Add(new Sample(Engine.Time.TimeSeconds, beforeSequences, Keeper.GetComponent<Rigidbody>()!.Velocity,
            Keeper.Transform.Position, Model?.CurrentStateName ?? "", Keeper.HetNem,
            ball?.Transform.Position ?? Vector3.Zero, ball?.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero));
    }

    public bool Played(string state) => Samples.Any(s => s.State == state);
}

/// <summary>Calls an action every frame (the human's controls holding the joystick over).</summary>
internal sealed class EveryFrame : Behaviour
{
    public Action? Act;
    protected override void Update() => Act?.Invoke();
}

/// <summary>
/// The real engine in the headless host with the pitch's ground, a match manager with its flags, a
/// ball copied from the ball template, one side AI (its routines off: only its fields and choices
/// matter) with the human's controls when it is the human side, and a copy of the goalkeeper
/// template with its behaviours, on his spot.
/// </summary>
internal sealed class KeeperWorld
{
    /// <summary>The keeper spot of the negative-x goal.</summary>
    public static readonly Vector3 LeftSpot = new(-15.9f, 0f, 0f);

    public KeeperWorld(bool computer = true, bool benT = true, Vector3? at = null, Vector3? ballAt = null, int seed = 5, float? scale = null)
    {
        Engine = new Engine(new EngineOptions { Seed = seed });
        Host = new HeadlessHost(Engine);

        var ground = Engine.CreateObject("ground");
        var floor = ground.AddComponent<BoxCollider>();
        floor.Center = new Vector3(0f, -0.5f, 0f);
        floor.Size = new Vector3(60f, 1f, 40f);

        Match = Engine.CreateObject("manager").AddComponent<MatchMa>();
        Match.callB = false;

        var ballTemplate = BallTemplate.Build(Engine, null);
        BallObject = Engine.Copy(ballTemplate, ballAt ?? new Vector3(0f, 0.035f, 0f));
        Ball = BallObject.GetComponent<Bongg>()!;
        Match.bong = BallObject;

        Side = Engine.CreateObject("side").AddComponent<ATeam>();
        Side.Enabled = false;
        Side.AI = computer;
        Side.BenTrai = benT;
        Side.Bong = BallObject;
        Side.match = Match;
        Side.team = computer ? MatchTags.TeamB : MatchTags.TeamA;
        if (!computer)
        {
            var controls = Engine.CreateObject("controls");
            Controls = controls.AddComponent<Controll>();
            Controls.Enabled = false;
            Side.Control = controls;
        }
        Ball.team1 = Side;

        var bodies = new BodyTemplates(Engine).Build();
        var template = PlayerTemplates.Goalkeeper(bodies.Goalkeeper);
        var record = template.GetComponent<ChiSo>()!;
        record.stats = 70f;
        record.stamin = 100f;

        var place = at ?? (benT ? LeftSpot : -LeftSpot);
        Spot = Engine.CreateObject("spot");
        Spot.Transform.Position = place;
        Root = Engine.Copy(template, place, Quaternion.Identity);
        if (scale is float s)
        {
            // The record's height sets the body's scale when it is created.
            Root.GetComponent<ChiSo>()!.height = s * 200f - 100f;
            Root.Transform.LocalScale = new Vector3(s);
        }
        Keeper = Root.GetComponent<GKA>()!;
        Keeper.spot = Spot;
        Keeper.team1 = Side;
        Keeper.AI = computer;
        Keeper.BenT = benT;
        Side.CauThu[ATeam.GoalkeeperIndex] = Root;
        Parts = new GoalkeeperBody(Root);

        Probe = Engine.CreateObject("probe").AddComponent<KeeperProbe>();
        Probe.Keeper = Keeper;
        Probe.Model = Parts.PlaCon.GetComponent<Animator>();
        Host.Step();
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MatchMa Match { get; }
    public GameObject BallObject { get; }
    public Bongg Ball { get; }
    public Rigidbody BallBody => Ball.Body!;
    public ATeam Side { get; }
    public Controll? Controls { get; }
    public GameObject Spot { get; }
    public GameObject Root { get; }
    public GKA Keeper { get; }
    public GoalkeeperBody Parts { get; }
    public KeeperProbe Probe { get; }
    public GkShoot Kick => Parts.Shot.GetComponent<GkShoot>()!;
    public Rigidbody KeeperBody => Root.GetComponent<Rigidbody>()!;
    public float Now => Engine.Time.TimeSeconds;
    public bool Holding => Ball.Bo == Root;

    /// <summary>Play is on: the period started and the ball is in play.</summary>
    public KeeperWorld InPlay()
    {
        Match.isStart = true;
        Match.isPlay = true;
        return this;
    }

    /// <summary>Sets the ball moving from a place; without gravity its height stays put, so its predicted point is known.</summary>
    public void Launch(Vector3 from, Vector3 velocity, bool gravity = true)
    {
        BallBody.IsKinematic = false;
        BallBody.UseGravity = gravity;
        BallObject.Transform.Position = from;
        BallBody.Velocity = velocity;
    }

    /// <summary>Puts the ball in the keeper's hands through his catch zone, as a ball flying into them would.</summary>
    public void GiveBall()
    {
        BallBody.IsKinematic = false;
        BallBody.UseGravity = false;
        BallBody.Velocity = Vector3.Zero;
        BallObject.Transform.Position = Parts.checkB.GetComponent<SphereCollider>()!.WorldCenter;
        Assert.True(Host.RunUntil(() => Holding, 10), "the keeper never took the ball");
        BallBody.UseGravity = true;
    }

    public void Run(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs until the ball leaves the keeper, at most <paramref name="seconds"/>; the time it left, or null.</summary>
    public float? RunUntilReleased(float seconds)
    {
        bool released = Host.RunUntil(() => !Holding, (int)(seconds * 60f) + 1);
        return released ? Now : null;
    }
}
