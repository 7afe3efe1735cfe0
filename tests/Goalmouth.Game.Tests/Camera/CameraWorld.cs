using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Storage;
using CameraComponent = Goalmouth.Platform.Rendering.Camera;

namespace Goalmouth.Game.Tests.Camera;

/// <summary>
/// The match camera as the scene holds it (at (0, 5, −15) looking at the centre spot, field of view
/// 40, follow distance 13.65 and height 5.64), a ball on the centre spot, a match manager (disabled,
/// as stored) whose first side is still a club template, a sound bank whose child 2 is the whistle,
/// a replayer and a pre-match show under its holder.
/// </summary>
internal sealed class CameraWorld : IDisposable
{
    public static readonly Vector3[] CloseViews =
    {
        new(0f, 2.5f, -5f), new(0f, 1.2f, -3f), new(2.5f, 1f, -1.2f), new(-2.5f, 1f, -1.2f),
    };

    readonly MemoryPreferenceStore store = new();

    public CameraWorld(bool withCamera = true)
    {
        Engine = new Engine(new EngineOptions { Seed = 5, Store = store });
        Host = new HeadlessHost(Engine);

        var manager = Engine.CreateObject("Match");
        Match = manager.AddComponent<MatchMa>();
        Match.Enabled = false;

        ClubTemplate = Engine.CreateTemplate("club");
        ClubTemplate.AddComponent<ATeam>();
        Match.team1 = ClubTemplate;

        Ball = Engine.CreateObject("ball");
        Ball.Tag = MatchTags.Ball;
        Ball.Transform.Position = new Vector3(0f, Pitch.PlacedBallHeight, 0f);

        var bank = Engine.CreateObject("sounds");
        bank.Tag = MatchTags.SoundBank;
        for (int i = 0; i < 3; i++)
        {
            var source = Engine.CreateObject($"sound {i}", bank.Transform).AddComponent<AudioSource>();
            source.Clip = new AudioClip($"clip {i}", new float[4410], 44100);
        }
        Whistle = bank.Transform.GetChild(CameraMove.StartWhistleChild).GameObject.GetComponent<AudioSource>()!;

        var replay = Engine.CreateObject("replay").AddComponent<Replayer>();
        replay.Enabled = false;
        Replay = replay;

        ShowHolder = Engine.CreateObject("show");
        var show = Engine.CreateObject("panels", ShowHolder.Transform).AddComponent<ShowFist>();
        show.Enabled = false;

        if (withCamera) AddCamera();
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MatchMa Match { get; }
    public GameObject ClubTemplate { get; }
    public GameObject Ball { get; }
    public AudioSource Whistle { get; }
    public Replayer Replay { get; }
    public GameObject ShowHolder { get; }
    public CameraMove Move { get; private set; } = null!;
    public CamZoom Zoom { get; private set; } = null!;
    public CameraComponent Lens { get; private set; } = null!;

    public void AddCamera()
    {
        var camera = Engine.CreateObject("Main Camera");
        camera.Tag = Engine.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 5f, -15f);
        camera.Transform.LookAt(Vector3.Zero);
        Lens = camera.AddComponent<CameraComponent>();
        Move = camera.AddComponent<CameraMove>();
        Move.distance = 13.65f;
        Move.height = 5.64f;
        Move.heightDamping = 3f;
        Move.zlook = 0f;
        Move.distanceToBall = 40f;
        Move.offSmoth = (Vector3[])CloseViews.Clone();
        Zoom = camera.AddComponent<CamZoom>();
        Zoom.Controll = Engine.CreateObject("photo panel");
    }

    /// <summary>The match manager swaps the first side's template for the match copy.</summary>
    public ATeam BuildFirstSide()
    {
        var copy = Engine.Copy(ClubTemplate);
        var side = copy.GetComponent<ATeam>()!;
        side.Enabled = false;
        Match.team1 = copy;
        return side;
    }

    /// <summary>Ends the opening sweep at once and lets the follow settle.</summary>
    public void SkipSweep(float settleSeconds = 4f)
    {
        Host.Step();
        Move.DungLai();
        Host.RunSeconds(settleSeconds);
    }

    public static Vector3 FollowForward => Vector3.Normalize(new Vector3(0f, -MathF.Sin(25f * MathF.PI / 180f), MathF.Cos(25f * MathF.PI / 180f)));

    public void Dispose() => store.Dispose();
}
