using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Players;

/// <summary>
/// The real engine in the headless host with a match manager holding the flags (its routines
/// off), the ball copied from the ball template, and two sides (routines off) whose players are
/// copies of the match's outfield and keeper templates. The players' own frames are off, so a
/// test drives exactly the kick routine it is about; timed sequences, animation, physics and the
/// kick zones run on the loop. Positions are given for the side "us" attacking +x and mirrored
/// when it attacks −x.
/// </summary>
internal sealed class KicksWorld
{
    public static readonly string[] KickStates =
        { "passP", "passT", "passLP", "passLT", "penP", "penT", "shootP", "shootT", "throwIn" };

    readonly GameObject outfieldTemplate, keeperTemplate;

    public KicksWorld(bool benTrai = true, int seed = 5)
    {
        BenTrai = benTrai;
        Engine = new Engine(new EngineOptions { Seed = seed });
        Host = new HeadlessHost(Engine);

        Match = Engine.CreateObject("manager").AddComponent<MatchMa>();
        Match.Enabled = false;
        Match.isStart = true;
        Match.isPlay = true;

        var bodies = new BodyTemplates(Engine).Build();
        bodies.Outfield.GetComponent<ChiSo>()!.height = 85f;
        bodies.Goalkeeper.GetComponent<ChiSo>()!.height = 85f;
        outfieldTemplate = PlayerTemplates.Outfield(bodies.Outfield);
        keeperTemplate = PlayerTemplates.Goalkeeper(bodies.Goalkeeper);

        // The ball exists before every player, as in a match; parked out of everybody's way.
        Ball = Engine.Copy(BallTemplate.Build(Engine, null), new Vector3(0f, Pitch.PlacedBallHeight, -14f), Quaternion.Identity);
        BallState = Ball.GetComponent<Bongg>()!;

        Us = Side("us", benTrai);
        Them = Side("them", !benTrai);
        Host.Step();
    }

    public bool BenTrai { get; }
    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MatchMa Match { get; }
    public GameObject Ball { get; }
    public Bongg BallState { get; }
    public ATeam Us { get; }
    public ATeam Them { get; }

    /// <summary>An x given for a side attacking +x, as it is for "us".</summary>
    public float X(float x) => BenTrai ? x : -x;

    public Vector3 At(float x, float z, float y = 0f) => new(X(x), y, z);

    ATeam Side(string name, bool benTrai)
    {
        var side = Engine.CreateObject(name).AddComponent<ATeam>();
        side.Enabled = false;
        side.match = Match;
        side.BenTrai = benTrai;
        float ahead = benTrai ? 1f : -1f;
        side.YouGoal = Marker(name + " goal", new Vector3(16.4f * ahead, 0f, 0f));
        side.MyGoal = Marker(name + " own goal", new Vector3(-16.4f * ahead, 0f, 0f));
        side.PenIN = Marker(name + " penalty spot", new Vector3(12.96f * ahead, 0f, 0f));
        return side;
    }

    GameObject Marker(string name, Vector3 at)
    {
        var marker = Engine.CreateObject(name);
        marker.Transform.Position = at;
        return marker;
    }

    /// <summary>
    /// An outfield player of "us" at (x, z) given for +x, facing <paramref name="facingForward"/>
    /// along the attack direction (or against it), turned a further <paramref name="extraYaw"/> degrees.
    /// </summary>
    public PlaA Ours(float x, float z, bool facingForward = true, float extraYaw = 0f)
        => Player(Us, At(x, z), facingForward == BenTrai ? 90f + extraYaw : -90f + extraYaw, ours: true);

    /// <summary>An opponent standing at (x, z) given for +x.</summary>
    public PlaA Opponent(float x, float z) => Player(Them, At(x, z), 0f, ours: false);

    /// <summary>An opponent standing at a world point.</summary>
    public PlaA Opponent(Vector3 world) => Player(Them, new Vector3(world.X, 0f, world.Z), 0f, ours: false);

    /// <summary>The keeper of "us" at (x, z) given for +x, in the side's slot 10.</summary>
    public GameObject OurKeeper(float x, float z)
    {
        var keeper = Engine.Copy(keeperTemplate, At(x, z), Quaternion.Identity);
        keeper.GetComponent<GKA>()!.Enabled = false;
        keeper.GetComponent<Rigidbody>()!.IsKinematic = true;
        keeper.Tag = MatchTags.GoalkeeperA;
        keeper.Layer = MatchTags.LayerTeamA;
        Us.CauThu[ATeam.GoalkeeperIndex] = keeper;
        return keeper;
    }

    PlaA Player(ATeam side, Vector3 at, float yaw, bool ours)
    {
        var body = Engine.Copy(outfieldTemplate, at, Quaternion.Identity);
        var p = body.GetComponent<PlaA>()!;
        p.Enabled = false;
        body.GetComponent<Rigidbody>()!.IsKinematic = true;
        p.teamTA = side;
        p.Bong = Ball;
        string tag = ours ? MatchTags.TeamA : MatchTags.TeamB;
        int layer = ours ? MatchTags.LayerTeamA : MatchTags.LayerTeamB;
        body.Tag = tag;
        body.Layer = layer;
        p.PlaCon!.Tag = tag;
        p.PlaCon.Layer = layer;
        p.team = tag;
        p.gkk = ours ? MatchTags.GoalkeeperA : MatchTags.GoalkeeperB;
        p.doiThu = ours ? p.TeB : p.TeA;
        p.Att!.Transform.LocalPosition = new Vector3(side.BenTrai ? PlaA.AttackPointDistance : -PlaA.AttackPointDistance, 0f, 0f);
        p.PlaCon.Transform.LocalRotation = Rotations.Yaw(yaw);
        p.Shot!.GetComponent<FootShot>()!.match = Match;
        p.speed = 8f;
        p.tlSpeed = 0.25f;
        p.DcGetBall = true;
        p.ForceMax = 7f;
        return p;
    }

    public void PlaceBall(Vector3 at)
    {
        Ball.Transform.Position = at;
        if (BallState.Body is { } b) b.Velocity = Vector3.Zero;
    }

    /// <summary>Puts the ball at the player's feet (at ball height), not held.</summary>
    public void BallAtFeet(PlaA p)
    {
        var at = p.Transform.Position;
        PlaceBall(new Vector3(at.X, Pitch.PlacedBallHeight, at.Z));
    }

    /// <summary>The player holds the ball at his holding point, as after taking it.</summary>
    public void GiveBall(PlaA p)
    {
        var point = p.Hold!.Transform.GetChild(0).GameObject;
        PlaceBall(point.Transform.Position);
        BallState.parentt = point;
        BallState.Bo = p.GameObject;
        p.HaveBall = true;
    }

    public static Animator Anim(PlaA p) => p.PlaCon!.GetComponent<Animator>()!;
    public static FootShot Foot(PlaA p) => p.Shot!.GetComponent<FootShot>()!;
    public static bool InKickState(PlaA p) => KickStates.Contains(Anim(p).CurrentStateName);

    /// <summary>The one kind the foot zone strikes with next, or "" when none or several are set.</summary>
    public static string Kind(PlaA p)
    {
        var f = Foot(p);
        var set = new[] { (f.pass, "pass"), (f.passL, "passL"), (f.shoot, "shoot") }.Where(k => k.Item1).ToArray();
        return set.Length == 1 ? set[0].Item2 : "";
    }

    /// <summary>Runs until the player swings a kick (at most <paramref name="maxFrames"/>); returns the state or "".</summary>
    public string RunUntilKick(PlaA p, int maxFrames = 120)
        => Host.RunUntil(() => InKickState(p), maxFrames) ? Anim(p).CurrentStateName : "";
}
