using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Ball;

/// <summary>
/// A real engine in the headless host with the match manager, a ball built like the ball
/// template, the match sound bank, two side AIs (their routines off: only their flags matter)
/// and the shoot-out board. Zones and players are added by each test, after the ball, as in a match.
/// </summary>
internal sealed class BallWorld
{
    public static readonly Vector3 Spot = new(0f, 0.035f, 0f);
    static readonly AudioClip Click = new("click", new float[441], 44100);

    public BallWorld(bool callB = true)
    {
        Engine = new Engine(new EngineOptions { Seed = 11 });
        Host = new HeadlessHost(Engine);

        var manager = Engine.CreateObject("manager");
        Match = manager.AddComponent<MatchMa>();
        Match.callB = callB;

        var clock = Engine.CreateObject("clock");
        Clock = clock.AddComponent<PausM>();
        Clock.Enabled = false;

        BallObject = Engine.CreateObject("ball");
        BallObject.Tag = MatchTags.Ball;
        BallObject.Transform.Position = Spot;
        var body = BallObject.AddComponent<Rigidbody>();
        body.Mass = 0.43f;
        BallObject.AddComponent<SphereCollider>().Radius = 0.035f;
        BallObject.AddComponent<ConstantForce>();
        BallObject.AddComponent<AudioSource>().Clip = Click;
        Ball = BallObject.AddComponent<Bongg>();
        Model = Engine.CreateObject("model", BallObject.Transform);
        // The set-piece arrow: child 1 its tip, hidden until a set piece is aimed.
        Arrow = Engine.CreateObject("arrow", BallObject.Transform);
        Engine.CreateObject("mesh", Arrow.Transform);
        var tip = Engine.CreateObject("tip", Arrow.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);
        Arrow.SetActive(false);
        Ball.Aro = Arrow;

        Bank = Engine.CreateObject("sounds");
        Bank.Tag = MatchTags.SoundBank;
        for (int i = 0; i < 3; i++) Engine.CreateObject("bank" + i, Bank.Transform);
        var effects = Engine.CreateObject("effects", Bank.Transform);
        for (int i = 0; i < 12; i++) Engine.CreateObject("effect" + i, effects.Transform).AddComponent<AudioSource>().Clip = Click;

        Team1 = Side("team1");
        Team2 = Side("team2");
        Ball.team1 = Team1;
        Ball.team2 = callB ? Team2 : null;

        Host.Step();
        // The built match names its sides, as the manager's set-up leaves them.
        Match.team1 = Team1.GameObject;
        Match.team2 = callB ? Team2.GameObject : null;
        Clock.Enabled = true;
        Host.Step();
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MatchMa Match { get; }
    public PausM Clock { get; }
    public GameObject BallObject { get; }
    public Bongg Ball { get; }
    public GameObject Model { get; }
    public GameObject Arrow { get; }
    public GameObject Bank { get; }
    public ATeam Team1 { get; }
    public ATeam Team2 { get; }
    public Rigidbody Body => Ball.Body!;

    ATeam Side(string name)
    {
        var side = Engine.CreateObject(name).AddComponent<ATeam>();
        side.Enabled = false;
        return side;
    }

    /// <summary>A player root with the tag, its model (child 0) and a pick-up zone holding point.</summary>
    public Player AddPlayer(string tag, Vector3 position, bool keeper = false)
    {
        var root = Engine.CreateObject(tag + "-player");
        root.Tag = tag;
        root.Transform.Position = position;
        var model = Engine.CreateObject("PlaCon", root.Transform);
        model.Tag = tag;
        Engine.CreateObject("facing-low", model.Transform);
        var facing = Engine.CreateObject("facing", model.Transform);
        facing.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // A keeper's throw arrow is his child 1.
        GameObject? throwArrow = keeper ? Engine.CreateObject("throw-arrow", root.Transform) : null;
        var hold = Engine.CreateObject("Hold", root.Transform);
        hold.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        var point = Engine.CreateObject("BoBall", hold.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 0.05f, 0.1f);
        var player = new Player(root, model, facing, hold, point) { ThrowArrow = throwArrow };
        if (keeper)
        {
            var gk = root.AddComponent<GKA>();
            gk.Enabled = false;
            player.Keeper = gk;
        }
        else
        {
            var pa = root.AddComponent<PlaA>();
            pa.Enabled = false;
            pa.PlaCon = model;
            pa.Go = facing;
            player.Outfield = pa;
        }
        return player;
    }

    /// <summary>A bare trigger zone (radius 0.1) parked high above the pitch until it is moved onto the ball.</summary>
    public GameObject AddZone(string tag, Transform? parent = null)
    {
        var zone = Engine.CreateObject(tag + "-zone", parent);
        zone.Tag = tag;
        zone.Transform.Position = new Vector3(0f, 50f, 0f);
        var trigger = zone.AddComponent<SphereCollider>();
        trigger.Radius = 0.1f;
        trigger.IsTrigger = true;
        return zone;
    }

    /// <summary>Moves the zone onto the ball and runs until <paramref name="touched"/> holds (at most 10 frames).</summary>
    public void Touch(GameObject zone, Func<bool> touched)
    {
        Host.Step(); // zones created this frame get their creation routine first
        zone.Transform.Position = BallObject.Transform.Position;
        Assert.True(Host.RunUntil(touched, 10), "the zone never touched the ball");
    }

    /// <summary>Moves the zone onto the ball and runs a few frames (for touches that must change nothing).</summary>
    public void TouchAndWait(GameObject zone, int frames = 6)
    {
        Host.Step();
        zone.Transform.Position = BallObject.Transform.Position;
        Host.Run(frames);
    }

    public IEnumerable<PlayedSound> SoundsFrom(GameObject source)
        => Engine.Audio.Played.Where(p => p.Source.GameObject == source);

    public GameObject Effect(int n) => Bank.Transform.GetChild(3).GetChild(n).GameObject;
}

internal sealed class Player(GameObject root, GameObject model, GameObject facing, GameObject hold, GameObject holdingPoint)
{
    public GameObject Root { get; } = root;
    public GameObject Model { get; } = model;
    public GameObject Facing { get; } = facing;
    public GameObject Hold { get; } = hold;
    public GameObject HoldingPoint { get; } = holdingPoint;
    public PlaA? Outfield { get; set; }
    public GKA? Keeper { get; set; }
    public GameObject? ThrowArrow { get; set; }
}
