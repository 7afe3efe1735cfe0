using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Officials;

/// <summary>
/// A flat pitch, a ball, a match manager (disabled, as stored) with two sides that own only their
/// offside markers, and officials on a plain body: a sliding capsule with no friction, so a
/// velocity left alone stays as it was.
/// </summary>
internal sealed class OfficialsWorld : IDisposable
{
    public static readonly Vector3 MainStart = new(-2f, 0f, 3f);
    public static readonly Vector3 LeftStart = new(8f, 0f, 11.1f);
    public static readonly Vector3 RightStart = new(-8f, 0f, -11.1f);

    readonly MemoryPreferenceStore store = new();

    public OfficialsWorld()
    {
        Engine = new Engine(new EngineOptions { Seed = 3, Store = store });
        Host = new HeadlessHost(Engine);

        var manager = Engine.CreateObject("Match");
        Match = manager.AddComponent<MatchMa>();
        Match.Enabled = false;
        Match.isPlay = true;

        var ground = Engine.CreateObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 60f);

        Ball = Engine.CreateObject("ball");
        Ball.Tag = MatchTags.Ball;
        Ball.Transform.Position = new Vector3(0f, Pitch.PlacedBallHeight, 0f);

        Team1 = Side("team 1");
        Team2 = Side("team 2");
        Match.team1 = Team1.GameObject;
        Match.team2 = Team2.GameObject;

        Kits = Enumerable.Range(0, TrongTai.KitCount + 1).Select(i => new Material($"kit {i}")).ToArray();
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MatchMa Match { get; }
    public GameObject Ball { get; }
    public ATeam Team1 { get; }
    public ATeam Team2 { get; }
    public Material[] Kits { get; }

    ATeam Side(string name)
    {
        var root = Engine.CreateObject(name);
        var side = root.AddComponent<ATeam>();
        side.Enabled = false;
        side.OffS = Engine.CreateObject("OffS", root.Transform);
        return side;
    }

    /// <summary>
    /// An official template: root with body, capsule and <see cref="TrongTai"/>; the model
    /// `PlaCon` with an animator; the shirt `Aoo`; the flag `co` (shown on the template).
    /// </summary>
    public GameObject Template(string name, float stats = 70f, float height = 80f, float weight = 75f)
    {
        var root = Engine.CreateTemplate(name);
        var body = root.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        body.Friction = 0f;
        body.Mass = 70f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.1f;
        capsule.Height = 0.6f;
        capsule.Center = new Vector3(0f, 0.3f, 0f);

        var official = root.AddComponent<TrongTai>();
        official.stats = stats;
        official.height = height;
        official.weight = weight;
        official.mat = Kits.Cast<Material?>().ToArray();

        var model = Engine.CreateObject("PlaCon", root.Transform);
        model.AddComponent<Animator>();
        official.PlaCon = model;

        var shirt = Engine.CreateObject("Aoo", model.Transform);
        shirt.AddComponent<MeshRenderer>().Materials = new List<Material> { Kits[4] };
        official.Aoo = shirt;

        var flag = Engine.CreateObject("co", model.Transform);
        official.co = flag;
        return root;
    }

    /// <summary>Copies the three officials as the match build does: kit and role on the template, the rest on the copy.</summary>
    public (TrongTai Main, TrongTai Left, TrongTai Right) Officials(int kit)
    {
        var main = Official(Template("trongT"), kit, linesman: false, MainStart, null);
        var left = Official(Template("trongTL"), kit, linesman: true, LeftStart, Team2);
        var right = Official(Template("trongTR"), kit, linesman: true, RightStart, Team1);
        return (main, left, right);
    }

    public TrongTai Official(GameObject template, int kit, bool linesman, Vector3 start, ATeam? team)
    {
        var onTemplate = template.GetComponent<TrongTai>()!;
        onTemplate.kit = kit;
        onTemplate.trongtaiBien = linesman;
        var copy = Engine.Copy(template, start, Quaternion.Identity);
        var official = copy.GetComponent<TrongTai>()!;
        official.vit = Engine.CreateObject($"marker of {template.Name}");
        official.vit.Transform.Position = start;
        official.match = Match;
        official.team = team;
        return official;
    }

    /// <summary>A main referee alone at a position, after his first frame.</summary>
    public TrongTai MainAt(Vector3 position)
    {
        var referee = Official(Template("trongT"), 0, linesman: false, position, null);
        Host.Step();
        return referee;
    }

    public static Rigidbody Body(TrongTai official) => official.GetComponent<Rigidbody>()!;
    public static Animator Animator(TrongTai official) => official.PlaCon!.GetComponent<Animator>()!;

    public void Dispose() => store.Dispose();
}
