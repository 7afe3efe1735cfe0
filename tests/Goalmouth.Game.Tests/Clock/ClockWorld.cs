using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Clock;

/// <summary>
/// The real engine loop in the headless host with what the match clock reads and drives: the match
/// manager (with the hand-off behaviour beside it, switched off), two sides (their routines off),
/// a ball resting on the centre spot, the sound bank, the replayer and the match screen. The clock
/// runs whenever a test puts the ball in play.
/// </summary>
internal sealed class ClockWorld
{
    static readonly AudioClip Click = new("click", new float[441], 44100);

    /// <summary>At this pace a match minute takes 0.6 s of game time (36 frames).</summary>
    public const float FastRealTimeMinutes = 0.9f;

    public ClockWorld(bool knockout = false, float realTimeMinutes = FastRealTimeMinutes, int seed = 3,
        bool team2AtHome = false, bool training = false, Action<ClockWorld>? beforeClock = null)
    {
        Engine = new Engine(new EngineOptions { Seed = seed });
        Host = new HeadlessHost(Engine);

        var manager = Engine.CreateObject("manager");
        Match = manager.AddComponent<MatchMa>();
        Match.isKnockOUT = knockout;
        Match.isTest = training;
        Match.callB = !training;
        HandOff = manager.AddComponent<SelectTeam>();
        HandOff.Enabled = false;

        Bank = Engine.CreateObject("sounds");
        Bank.Tag = MatchTags.SoundBank;
        for (int i = 0; i < 4; i++) Engine.CreateObject("bank" + i, Bank.Transform).AddComponent<AudioSource>().Clip = Click;

        BallObject = Engine.CreateObject("ball");
        BallObject.Tag = MatchTags.Ball;
        BallObject.Transform.Position = new Vector3(0f, 0.035f, 0f);
        BallObject.AddComponent<Rigidbody>().Mass = 0.43f;
        BallObject.AddComponent<SphereCollider>().Radius = 0.035f;
        BallObject.AddComponent<ConstantForce>();
        Engine.CreateObject("model", BallObject.Transform);
        Ball = BallObject.AddComponent<Bongg>();

        Replayer = Engine.CreateObject("replay").AddComponent<Replayer>();

        Team1 = Side("Northgate Rovers", "NGR", Color.Red, home: !team2AtHome, kickOff: true);
        Team2 = training ? null : Side("Harbour Town", "HBT", Color.Blue, home: team2AtHome, kickOff: false);

        // The match manager's creation runs with nothing to copy; the sides are handed over after it.
        Host.Step();
        Match.team1 = Team1.GameObject;
        Match.team2 = Team2?.GameObject;
        Match.bong = BallObject;
        Ball.team1 = Team1;
        Ball.team2 = Team2;
        // Past the kick-off set-up, which hands team 1 the possession flag.
        Host.RunSeconds(MatchMa.KickOffDelaySeconds + 0.05f);

        Hud = MatchHud.Build(Engine, realTimeMinutes);
        beforeClock?.Invoke(this);
        Clock.Enabled = true;
        Host.Step();
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MatchMa Match { get; }
    public SelectTeam HandOff { get; }
    public GameObject Bank { get; }
    public GameObject BallObject { get; }
    public Bongg Ball { get; }
    public Replayer Replayer { get; }
    public ATeam Team1 { get; }
    public ATeam? Team2 { get; }
    public MatchHud Hud { get; }
    public PausM Clock => Hud.Clock;

    ATeam Side(string name, string shortName, Color kit, bool home, bool kickOff)
    {
        var club = Engine.CreateObject(name);
        var info = club.AddComponent<TeamInfo>();
        info.ten = name;
        info.tenShort = shortName;
        info.logo = new Texture2D(4, 4);
        var squad = club.AddComponent<TeamLineUp>();
        squad.Home = home;
        squad.colorA = [kit, Color.Black, Color.Green];
        squad.colorSoA = [Color.White, Color.Yellow, Color.Black];
        var side = club.AddComponent<ATeam>();
        side.Enabled = false;
        side.KickOf = kickOff;
        return side;
    }

    /// <summary>A period's play resumes: the ball is loose at <paramref name="x"/> and in play.</summary>
    public void Play(float x = 0f)
    {
        Ball.parentt = null;
        BallObject.Transform.Position = new Vector3(x, 0.035f, 0f);
        Match.isPlay = true;
    }

    /// <summary>Runs with the ball in play until the period's whistle; false if it never came within the frames.</summary>
    public bool PlayToWhistle(int maxFrames = 20_000)
    {
        Play();
        return Host.RunUntil(() => !Match.isPlay, maxFrames);
    }

    /// <summary>Runs until the frozen end-of-period screen (time scale 0).</summary>
    public bool RunUntilFrozen(int maxFrames = 400) => Host.RunUntil(() => Engine.Time.TimeScale == 0f, maxFrames);

    /// <summary>Plays the period to its whistle, waits for the freeze and presses continue.</summary>
    public void PlayPeriodAndContinue()
    {
        Assert.True(PlayToWhistle(), "the period never ended");
        Assert.True(RunUntilFrozen(), "the end-of-period screen never froze the game");
        Clock.TiepTucNow();
        Host.Step();
    }

    /// <summary>Times the period whistle (sound bank child 2) was played.</summary>
    public int Whistles => Engine.Audio.Played.Count(p => p.Source.GameObject == Bank.Transform.GetChild(PausM.PeriodWhistleChild).GameObject);

    /// <summary>A team player with his record, for scoring.</summary>
    public GameObject Player(ATeam side, string shirtName, bool computer)
    {
        var player = Engine.CreateObject(shirtName);
        player.AddComponent<ChiSo>().tenHT = shirtName;
        var outfield = player.AddComponent<PlaA>();
        outfield.Enabled = false;
        outfield.AI = computer;
        return player;
    }

    public static string TextOf(GameObject? holder) => holder?.GetComponent<UiText>()?.Text ?? "<none>";

    public static GameObject At(GameObject? from, params int[] path)
    {
        var at = from!.Transform;
        foreach (int i in path) at = at.GetChild(i);
        return at.GameObject;
    }
}
