using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Game.scenes;
using Goalmouth.Game.scenes.Scenarios;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Contact;

/// <summary>
/// Two sides on the real loop in the headless host for the contact game, on a <see cref="Scenario"/>:
/// the real ground, a match manager holding the flags (its own routines off) that knows both sides,
/// the real ball, a sound bank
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
        // Ahead of everybody along +x: players who watch it keep facing that way.
        var scenario = Scenario.Ball(new Vector3(15f, Pitch.PlacedBallHeight, 0f));
        if (awayAutom) scenario.Automatic(MatchSide.Away);
        World = scenario.Build(Host);
        Match = World.Match;
        BallObject = World.BallObject;
        Ball = World.Ball;
        Bank = World.Bank;
        Home = World.Home;
        Away = World.Away;
        Template = World.OutfieldTemplate;
    }

    /// <summary>The scenario the world is built on: the real ball and players.</summary>
    public ScenarioWorld World { get; }
    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MatchMa Match { get; }
    public GameObject BallObject { get; }
    public Bongg Ball { get; }
    public GameObject Bank { get; }
    public ATeam Home { get; }
    public ATeam Away { get; }
    public GameObject Template { get; }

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
