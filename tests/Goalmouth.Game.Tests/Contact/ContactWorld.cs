using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Contact;

/// <summary>
/// Two sides on the real loop in the headless host for the contact game: solid ground, a match
/// manager holding the flags (its own routines off) that knows both sides, a ball, a sound bank
/// with a whistle and the effects, and two side AIs whose per-frame routines are off but whose
/// restart set-ups run (each has its free-kick and penalty markers and a squad record). Players are
/// copies of the real outfield template. Both sides are human-driven unless told otherwise, so
/// nobody draws from the random source unless the test makes him.
/// </summary>
internal sealed class ContactWorld
{
    static readonly AudioClip Click = new("click", new float[441], 44100);

    public ContactWorld(bool awayAutom = false)
    {
        Engine = new Engine(new EngineOptions { Seed = 1, RethrowExceptions = true });
        Host = new HeadlessHost(Engine);

        var ground = Engine.CreateObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 60f);

        Match = Engine.CreateObject("manager").AddComponent<MatchMa>();
        Match.Enabled = false;

        BallObject = Engine.CreateObject("ball");
        BallObject.Tag = MatchTags.Ball;
        // Ahead of everybody along +x: players who watch it keep facing that way.
        BallObject.Transform.Position = new Vector3(15f, Pitch.PlacedBallHeight, 0f);
        BallObject.AddComponent<Rigidbody>().Mass = 0.43f;
        BallObject.AddComponent<SphereCollider>().Radius = 0.035f;
        BallObject.AddComponent<ConstantForce>();
        Ball = BallObject.AddComponent<Bongg>();

        Bank = Engine.CreateObject("audio");
        Bank.Tag = MatchTags.SoundBank;
        for (int i = 0; i < 3; i++) Engine.CreateObject("bank" + i, Bank.Transform).AddComponent<AudioSource>().Clip = Click;
        var effects = Engine.CreateObject("effects", Bank.Transform);
        for (int i = 0; i < 12; i++) Engine.CreateObject("effect" + i, effects.Transform).AddComponent<AudioSource>().Clip = Click;

        Home = Side("home", benTrai: true, ai: false, autom: false);
        Away = Side("away", benTrai: false, ai: true, autom: awayAutom);
        Match.team1 = Home.GameObject;
        Match.team2 = Away.GameObject;
        Ball.team1 = Home;
        Ball.team2 = Away;

        var bodies = new BodyTemplates(Engine).Build();
        Template = PlayerTemplates.Outfield(bodies.Outfield);
        Host.Step();
        Ball.match = Match;
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MatchMa Match { get; }
    public GameObject BallObject { get; }
    public Bongg Ball { get; }
    public GameObject Bank { get; }
    public ATeam Home { get; }
    public ATeam Away { get; }
    public GameObject Template { get; }

    ATeam Side(string name, bool benTrai, bool ai, bool autom)
    {
        var side = Engine.CreateObject(name).AddComponent<ATeam>();
        side.Enabled = false;
        side.match = Match;
        side.BenTrai = benTrai;
        side.AI = ai;
        side.Autom = autom;
        side.Bong = BallObject;
        side.FreeIn = Engine.CreateObject(name + "-free");
        side.PenIN = Engine.CreateObject(name + "-pen");
        side.PenIN.Transform.Position = new Vector3(benTrai ? 12.96f : -12.96f, 0f, 0f);
        side.YouGoal = Engine.CreateObject(name + "-their-goal");
        side.YouGoal.Transform.Position = new Vector3(benTrai ? 16.4f : -16.4f, 0f, 0f);
        side.MyGoal = Engine.CreateObject(name + "-own-goal");
        side.MyGoal.Transform.Position = new Vector3(benTrai ? -16.4f : 16.4f, 0f, 0f);
        // The squad record only holds the match's dismissals here; its creation step needs a club.
        side.GameObject.AddComponent<TeamLineUp>().Enabled = false;
        return side;
    }

    public TeamLineUp Squad(ATeam side) => side.LineUp!;

    /// <summary>Play is running: started, in play.</summary>
    public void Play()
    {
        Match.isStart = true;
        Match.isPlay = true;
    }

    /// <summary>A created player of <paramref name="side"/> standing at <paramref name="at"/> on his own spot, facing <paramref name="yawDegrees"/>.</summary>
    public PlaA Add(ATeam side, Vector3 at, float yawDegrees = 90f, string name = "")
    {
        var copy = Engine.Copy(Template, at, Quaternion.Identity);
        if (name.Length > 0) copy.Name = name;
        var player = copy.GetComponent<PlaA>()!;
        player.teamTA = side;
        player.AI = side.AI;
        player.Autom = side.Autom;
        var spot = Engine.CreateObject(copy.Name + "-spot");
        spot.Transform.Position = at;
        player.spot = spot;
        int free = Array.IndexOf(side.CauThu, null);
        if (free >= 0) side.CauThu[free] = copy;
        Host.Step();
        Face(player, yawDegrees);
        return player;
    }

    public static void Face(PlaA player, float yawDegrees) => player.PlaCon!.Transform.LocalRotation = Rotations.Yaw(yawDegrees);
    public static Rigidbody Body(PlaA player) => player.GetComponent<Rigidbody>()!;
    public static Animator Animator(PlaA player) => player.PlaCon!.GetComponent<Animator>()!;
    public static ChiSo Record(PlaA player) => player.GetComponent<ChiSo>()!;

    public GameObject Effect(int n) => Bank.Transform.GetChild(PlaA.EffectsChild).GetChild(n).GameObject;
    public GameObject Whistle => Bank.Transform.GetChild(PlaA.WhistleChild).GameObject;
    public int Plays(GameObject source) => Engine.Audio.Played.Count(p => p.Source.GameObject == source);

    /// <summary>
    /// The first seed from which a fresh source gives exactly these draws, in order; each is an
    /// integer range [lo, hi) and the value wanted. Reseeding the engine with it pins what the next
    /// decisions draw.
    /// </summary>
    public static int SeedFor(params (int lo, int hi, int want)[] draws)
    {
        for (int seed = 0; seed < 1_000_000; seed++)
        {
            var r = new GameRandom(seed);
            if (draws.All(d => r.Range(d.lo, d.hi) == d.want)) return seed;
        }
        throw new InvalidOperationException("no seed gives those draws");
    }

    /// <summary>Reseeds the engine's source so the next draws are the ones given.</summary>
    public void NextDraws(params (int lo, int hi, int want)[] draws) => Engine.Random.Reseed(SeedFor(draws));
}

/// <summary>Reseeds the engine's random source at the end of every frame, so each frame's decisions draw from a pinned sequence.</summary>
internal sealed class Reseeder : Behaviour
{
    public int Seed;

    protected override void LateUpdate() => Random.Reseed(Seed);
}
