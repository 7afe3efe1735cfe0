using System.Numerics;
using Goalmouth.Game.content;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Team;

/// <summary>
/// One side on the real loop in the headless host: a match manager holding the flags (disabled,
/// as in the stored scene, so only its fields matter), a ball, and a side composed with the
/// committed formations whose eleven are plain player objects (slots 0–9 outfield, 10 the
/// goalkeeper) with their own routines switched off. The side's creation has run to its end.
/// </summary>
public sealed class SideFixture : IDisposable
{
    static readonly Lazy<SideRig> sharedRig = new(() => new SideRig(FormationsLoader.Load(ContentPaths.Find())));

    /// <summary>The side rig every fixture composes with (built once for the test run).</summary>
    public static SideRig Rig => sharedRig.Value;

    public SideFixture(bool benTrai = true, bool autom = true, bool humanControls = false)
    {
        Store = new MemoryPreferenceStore();
        Engine = new Engine(new EngineOptions { Seed = 11, Store = Store });
        Host = new HeadlessHost(Engine);

        var manager = Engine.CreateObject("Manager");
        Match = manager.AddComponent<MatchMa>();
        Match.Enabled = false;
        Match.isTest = benTrai;   // a side defends the negative-x goal in test mode

        Ball = Engine.CreateObject("Ball");
        Ball.Tag = MatchTags.Ball;
        BallState = Ball.AddComponent<Bongg>();
        BallState.Enabled = false;
        BallBody = Ball.AddComponent<Rigidbody>();
        BallBody.IsKinematic = true;
        BallBody.UseGravity = false;

        var side = Engine.CreateObject("Side");
        Team = Rig.Compose(side);
        Team.match = Match;
        Team.AI = autom;
        Team.Autom = autom;
        Team.KickOf = true;
        if (humanControls)
        {
            var controls = Engine.CreateTemplate("Control");
            controls.AddComponent<Controll>().Enabled = false;
            Team.Control = controls;
        }

        Players = new GameObject[ATeam.PlayerCount];
        for (int i = 0; i < Players.Length; i++)
        {
            var player = Engine.CreateObject(i == ATeam.GoalkeeperIndex ? "g10" : "a" + i);
            var model = Engine.CreateObject("PlaCon", player.Transform);
            if (i == ATeam.GoalkeeperIndex)
            {
                var keeper = player.AddComponent<GKA>();
                keeper.Enabled = false;
                keeper.PlaCon = model;
            }
            else
            {
                var outfield = player.AddComponent<PlaA>();
                outfield.Enabled = false;
                outfield.PlaCon = model;
                outfield.DcGetBall = true;
            }
            Players[i] = player;
            Team.CauThu[i] = player;
        }

        Host.RunSeconds(3.1f);
        Match.isTest = false;
        Format.match = Match;
        Team.DcTim = false;
        Place(ATeam.GoalkeeperIndex, benTrai ? -15.9f : 15.9f, 0f);
        for (int i = 0; i < ATeam.GoalkeeperIndex; i++) Place(i, 0f, -9f + 2f * i);   // a line across the halfway line
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MemoryPreferenceStore Store { get; }
    public MatchMa Match { get; }
    public GameObject Ball { get; }
    public Bongg BallState { get; }
    public Rigidbody BallBody { get; }
    public ATeam Team { get; }
    public GameObject[] Players { get; }

    public Format Format => Team.Formation!;
    public Controll? Controls => Team.Controller;
    public Animator Shape => Format.Forma!.GetComponent<Animator>()!;
    public PlaA Outfield(int slot) => Players[slot].GetComponent<PlaA>()!;

    /// <summary>Slot of the active player, or -1.</summary>
    public int Active => Array.IndexOf(Players, Team.CauDK);

    /// <summary>Slots whose active flag is set.</summary>
    public int[] Flagged => Enumerable.Range(0, ATeam.GoalkeeperIndex).Where(i => Outfield(i).DDK).ToArray();

    public void Place(int slot, float x, float z) => Players[slot].Transform.Position = new Vector3(x, 0f, z);

    public void PlaceBall(float x, float z, float y = Pitch.PlacedBallHeight, Vector3 velocity = default)
    {
        Ball.Transform.Position = new Vector3(x, y, z);
        BallBody.Velocity = velocity;
    }

    /// <summary>An opponent holds the ball: it has a holding point.</summary>
    public void HoldBall(bool held)
    {
        BallState.parentt = held ? Engine.CreateObject("HoldingPoint") : null;
    }

    /// <summary>Makes <paramref name="slot"/> the active player, with its flag, as the side would.</summary>
    public void MakeActive(int slot) => Team.ChoDk(Players[slot]);

    /// <summary>Runs frames until the rig has finished its blend.</summary>
    public void Settle() => Host.RunSeconds(0.25f);

    public void Dispose() => Store.Dispose();
}
