using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes.Scenarios;

/// <summary>
/// A small match situation built from the game's own templates: the real ball (its mass,
/// damping, bounce and sweep), real outfield players and keepers, on the real ground, with a match
/// manager holding the flags (its own routines off), a sound bank and two sides whose per-frame
/// routines are off but whose restart set-ups run. Described first, built into an engine later:
/// <c>Scenario.Ball(at).Player(MatchSide.Home, 3, at)…Build(engine)</c>. The same description
/// builds a test's world headless and a scene to watch in the window.
/// </summary>
public sealed class Scenario
{
    readonly List<(MatchSide Side, int Slot, Vector3 At, float YawDegrees, string? Name)> players = new();
    Vector3 ballAt;
    Vector3 ballVelocity;
    bool ballLoose;
    bool inPlay;
    bool homeAutomatic, awayAutomatic;
    bool goals;
    Vector3 viewFrom = new(0f, 2f, -6f), viewAt = new(0f, 0.3f, 0f);

    Scenario(Vector3 at) => ballAt = at;

    /// <summary>A scenario with the real ball at <paramref name="at"/>.</summary>
    public static Scenario Ball(Vector3 at) => new(at);

    /// <summary>The ball starts loose (not lying still as a placed ball does) with this velocity (m/s).</summary>
    public Scenario Moving(Vector3 velocity)
    {
        ballVelocity = velocity;
        ballLoose = true;
        return this;
    }

    /// <summary>The ball starts loose and at rest: it falls from where it is.</summary>
    public Scenario Loose() => Moving(Vector3.Zero);

    /// <summary>
    /// A player of <paramref name="side"/> in squad slot <paramref name="slot"/> (0–9 outfield, 10 the keeper)
    /// standing at <paramref name="at"/> on his own spot, his model facing <paramref name="yawDegrees"/>
    /// (90: along +x).
    /// </summary>
    public Scenario Player(MatchSide side, int slot, Vector3 at, float yawDegrees = 90f, string? name = null)
    {
        if ((uint)slot >= ATeam.PlayerCount) throw new ArgumentOutOfRangeException(nameof(slot), slot, "a slot of the eleven, 0 to 10");
        players.Add((side, slot, at, yawDegrees, name));
        return this;
    }

    /// <summary>The side's keeper (slot 10) at <paramref name="at"/>.</summary>
    public Scenario Keeper(MatchSide side, Vector3 at, float yawDegrees = 90f) => Player(side, Squad.GoalkeeperSlot, at, yawDegrees);

    /// <summary>The computer drives this side (else the human does, and nobody draws unless made to).</summary>
    public Scenario Automatic(MatchSide side)
    {
        if (side == MatchSide.Home) homeAutomatic = true;
        else awayAutomatic = true;
        return this;
    }

    /// <summary>Both goals of the match scene: posts, crossbar, net and the invisible walls behind them.</summary>
    public Scenario Goals()
    {
        goals = true;
        return this;
    }

    /// <summary>Where the window's camera stands and what it looks at (the centre spot unless told).</summary>
    public Scenario Viewed(Vector3 from, Vector3 at)
    {
        viewFrom = from;
        viewAt = at;
        return this;
    }

    /// <summary>Play is running from the first frame: started and in play.</summary>
    public Scenario InPlay()
    {
        inPlay = true;
        return this;
    }

    /// <summary>
    /// Builds the scenario into <paramref name="engine"/> (as a scene builder would), with a camera,
    /// a light and grass when it is to be watched. The facings, the ball's velocity and the flags are
    /// set once every creation routine has run, in the first frame.
    /// </summary>
    public ScenarioWorld Build(Engine engine, bool withView = false)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var world = new ScenarioWorld(engine, ballAt, homeAutomatic, awayAutomatic, withView ? (viewFrom, viewAt) : null);
        if (goals) world.AddGoals();
        foreach (var p in players) world.Add(p.Side, p.Slot, p.At, p.YawDegrees, p.Name);
        var velocity = ballVelocity;
        bool play = inPlay, loose = ballLoose;
        world.AfterCreation(() =>
        {
            if (play) world.Play();
            if (loose && world.BallBody is { } body)
            {
                // A ball lies kinematic until it is touched; this one is already on its way.
                body.IsKinematic = false;
                body.Velocity = velocity;
            }
        });
        return world;
    }

    /// <summary>Builds the scenario headless and runs its first frame on <paramref name="host"/>.</summary>
    public ScenarioWorld Build(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var world = Build(host.Engine);
        host.Step();
        return world;
    }
}

/// <summary>A built <see cref="Scenario"/>: what a test reads and drives.</summary>
public sealed class ScenarioWorld
{
    static readonly AudioClip Click = new("click", new float[441], 44100);
    readonly GameObject outfieldTemplate, keeperTemplate;

    internal ScenarioWorld(Engine engine, Vector3 ballAt, bool homeAutomatic, bool awayAutomatic, (Vector3 From, Vector3 At)? view)
    {
        Engine = engine;
        var geometry = new PitchGeometry();
        var ground = engine.CreateObject("ground");
        var floor = ground.AddComponent<BoxCollider>();
        floor.Center = new Vector3(0f, -0.5f, 0f);
        floor.Size = new Vector3(2f * geometry.GrassHalfLength, 1f, 2f * geometry.GrassHalfWidth);

        Match = engine.CreateObject("manager").AddComponent<MatchMa>();
        Match.Enabled = false;

        var ballTemplate = BallTemplate.Build(engine, null);
        BallObject = engine.Copy(ballTemplate, ballAt, Quaternion.Identity);
        Ball = BallObject.GetComponent<Bongg>() ?? BallObject.AddComponent<Bongg>();
        Match.bong = BallObject;

        Bank = engine.CreateObject("audio");
        Bank.Tag = MatchTags.SoundBank;
        for (int i = 0; i < 3; i++) engine.CreateObject("bank" + i, Bank.Transform).AddComponent<AudioSource>().Clip = Click;
        var effects = engine.CreateObject("effects", Bank.Transform);
        for (int i = 0; i < 12; i++) engine.CreateObject("effect" + i, effects.Transform).AddComponent<AudioSource>().Clip = Click;

        Home = Side("home", benTrai: true, ai: homeAutomatic, autom: homeAutomatic);
        Away = Side("away", benTrai: false, ai: true, autom: awayAutomatic);
        Match.team1 = Home.GameObject;
        Match.team2 = Away.GameObject;
        Ball.team1 = Home;
        Ball.team2 = Away;

        var bodies = new BodyTemplates(engine).Build();
        outfieldTemplate = PlayerTemplates.Outfield(bodies.Outfield);
        keeperTemplate = PlayerTemplates.Goalkeeper(bodies.Goalkeeper);
        if (view is { } v) AddView(engine, geometry, v.From, v.At);
        afterCreation.Add(() => Ball.match = Match);
    }

    readonly List<Action> afterCreation = new();
    ScenarioStart? start;

    /// <summary>Runs <paramref name="action"/> in the first frame, after every creation routine of the scenario.</summary>
    public void AfterCreation(Action action)
    {
        afterCreation.Add(action);
        if (start != null) return;
        start = Engine.CreateObject("scenario start").AddComponent<ScenarioStart>();
        start.Actions = afterCreation;
    }

    /// <summary>The engine the scenario lives in.</summary>
    public Engine Engine { get; }
    /// <summary>The match manager (flags only).</summary>
    public MatchMa Match { get; }
    /// <summary>The copy of the real ball.</summary>
    public GameObject BallObject { get; }
    /// <summary>The ball's behaviour.</summary>
    public Bongg Ball { get; }
    /// <summary>The ball's rigid body.</summary>
    public Rigidbody? BallBody => BallObject.GetComponent<Rigidbody>();
    /// <summary>The match sound bank.</summary>
    public GameObject Bank { get; }
    /// <summary>The home side (team 1, defending −x).</summary>
    public ATeam Home { get; }
    /// <summary>The away side (team 2, defending +x).</summary>
    public ATeam Away { get; }
    /// <summary>The outfield template the players are copies of.</summary>
    public GameObject OutfieldTemplate => outfieldTemplate;

    /// <summary>A side by home or away.</summary>
    public ATeam Of(MatchSide side) => side == MatchSide.Home ? Home : Away;

    /// <summary>The outfield player in a slot, or null.</summary>
    public PlaA? Player(MatchSide side, int slot) => Of(side).CauThu[slot]?.GetComponent<PlaA>();

    /// <summary>The keeper, or null.</summary>
    public GKA? Keeper(MatchSide side) => Of(side).CauThu[Squad.GoalkeeperSlot]?.GetComponent<GKA>();

    /// <summary>Play is running: started, in play.</summary>
    public void Play()
    {
        Match.isStart = true;
        Match.isPlay = true;
    }

    ATeam Side(string name, bool benTrai, bool ai, bool autom)
    {
        var side = Engine.CreateObject(name).AddComponent<ATeam>();
        side.Enabled = false;
        side.match = Match;
        side.BenTrai = benTrai;
        side.AI = ai;
        side.Autom = autom;
        side.Bong = BallObject;
        float attacked = benTrai ? 1f : -1f;
        side.FreeIn = Engine.CreateObject(name + "-free");
        side.PenIN = Engine.CreateObject(name + "-pen");
        side.PenIN.Transform.Position = new Vector3(attacked * Pitch.PenaltySpotX, 0f, 0f);
        side.YouGoal = Engine.CreateObject(name + "-their-goal");
        side.YouGoal.Transform.Position = new Vector3(attacked * Pitch.GoalLineX, 0f, 0f);
        side.MyGoal = Engine.CreateObject(name + "-own-goal");
        side.MyGoal.Transform.Position = new Vector3(-attacked * Pitch.GoalLineX, 0f, 0f);
        // The squad record only holds the match's dismissals here; its creation step needs a club.
        side.GameObject.AddComponent<TeamLineUp>().Enabled = false;
        return side;
    }

    /// <summary>
    /// A player of <paramref name="side"/> in <paramref name="slot"/>, standing at <paramref name="at"/>
    /// on his own spot; once created his model faces <paramref name="yawDegrees"/>.
    /// </summary>
    public GameObject Add(MatchSide side, int slot, Vector3 at, float yawDegrees = 90f, string? name = null)
    {
        var team = Of(side);
        bool keeper = slot == Squad.GoalkeeperSlot;
        var copy = Engine.Copy(keeper ? keeperTemplate : outfieldTemplate, at, Quaternion.Identity);
        if (!string.IsNullOrEmpty(name)) copy.Name = name;
        var spot = Engine.CreateObject(copy.Name + "-spot");
        spot.Transform.Position = at;
        GameObject? model;
        if (copy.GetComponent<PlaA>() is { } outfield)
        {
            outfield.teamTA = team;
            outfield.AI = team.AI;
            outfield.Autom = team.Autom;
            outfield.spot = spot;
            model = outfield.PlaCon;
        }
        else
        {
            var gk = copy.GetComponent<GKA>()!;
            gk.team1 = team;
            gk.AI = team.AI;
            gk.BenT = team.BenTrai;
            gk.spot = spot;
            model = gk.PlaCon;
        }
        if (side == MatchSide.Away) copy.Tag = keeper ? MatchTags.GoalkeeperB : MatchTags.TeamB;
        team.CauThu[slot] = copy;
        // After his own creation, which turns him to the ball.
        var facing = Engine.CreateObject(copy.Name + "-facing").AddComponent<ScenarioStart>();
        facing.Actions = [() => { if (model != null) model.Transform.LocalRotation = Rotations.Yaw(yawDegrees); }];
        return copy;
    }

    /// <summary>Builds both goals as the match scene does.</summary>
    internal void AddGoals()
    {
        var geometry = new PitchGeometry();
        var frame = new Material("goal frame") { Color = new Color(0.97f, 0.97f, 0.97f) };
        var net = GoalBuilder.NetMaterial();
        GoalBuilder.Build(Engine, geometry, +1, frame, net);
        GoalBuilder.Build(Engine, geometry, -1, frame, net);
    }

    // What the window needs to show it: a camera, a light, grass.
    static void AddView(Engine engine, PitchGeometry g, Vector3 from, Vector3 at)
    {
        var camera = engine.CreateObject("scenario camera");
        camera.Tag = Engine.MainCameraTag;
        camera.Transform.Position = from;
        camera.Transform.LookAt(at);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfViewDegrees = g.CameraFieldOfViewDegrees;
        lens.ClearColor = new Color(0.42f, 0.6f, 0.82f);
        var sun = engine.CreateObject("sun");
        sun.Transform.Rotation = Rotations.Euler(50f, 30f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 0.9f;
        var grass = engine.CreateObject("grass");
        var look = grass.AddComponent<MeshRenderer>();
        look.Mesh = MeshBuilder.Plane(2f * g.GrassHalfLength, 2f * g.GrassHalfWidth);
        look.Materials.Add(new Material("grass") { Color = new Color(0.25f, 0.55f, 0.25f) });
    }
}

/// <summary>Runs a scenario's set-up actions in its creation routine, after those of the objects made before it, then goes.</summary>
public sealed class ScenarioStart : Behaviour
{
    /// <summary>The actions, in order.</summary>
    [NonSerialized] public List<Action> Actions = new();

    /// <inheritdoc/>
    protected override void Start()
    {
        foreach (var action in Actions) action();
        Engine.Destroy(GameObject);
    }
}
