using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Game.scenes;
using Goalmouth.Game.scenes.Scenarios;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Players;

/// <summary>
/// Outfield players on the real loop in the headless host, on a <see cref="Scenario"/>: the real
/// ground, a match manager holding the flags (its own routines off), the real ball, and two side
/// AIs whose routines are off (only their flags and choices matter). Players are copies of the real outfield template,
/// made after the ball as in a match; each gets a formation spot of his own.
/// </summary>
internal sealed class MovementFixture
{
    static readonly Vector3 Placed = new(0f, Pitch.PlacedBallHeight, 0f);

    public MovementFixture(int seed = 5)
    {
        Engine = new Engine(new EngineOptions { Seed = seed });
        Host = new HeadlessHost(Engine);
        World = Scenario.Ball(Placed).Automatic(MatchSide.Away).Build(Host);
        Match = World.Match;
        BallObject = World.BallObject;
        Ball = World.Ball;
        Home = World.Home;
        Away = World.Away;
        Template = World.OutfieldTemplate;
    }

    /// <summary>The scenario the fixture is built on: the real ball and players.</summary>
    public ScenarioWorld World { get; }
    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MatchMa Match { get; }
    public GameObject BallObject { get; }
    public Bongg Ball { get; }
    public ATeam Home { get; }
    public ATeam Away { get; }
    public GameObject Template { get; }

    /// <summary>Play is running: started, in play.</summary>
    public void Play()
    {
        Match.isStart = true;
        Match.isPlay = true;
    }

    /// <summary>
    /// A player of <paramref name="side"/> at a place with a rating, facing along +x, his spot where
    /// he stands unless given. He is created (his creation routine has run) when this returns.
    /// </summary>
    public PlaA Add(ATeam side, Vector3 at, float stats = 75f, Vector3? spot = null, float stamina = 100f, int slot = -1)
    {
        var record = Template.GetComponent<ChiSo>()!;
        record.stats = stats;
        record.stamin = stamina;
        var copy = Engine.Copy(Template, at, Quaternion.Identity);
        var player = copy.GetComponent<PlaA>()!;
        player.teamTA = side;
        player.AI = side.AI;
        player.Autom = side.Autom;
        var spotObject = Engine.CreateObject(copy.Name + "-spot");
        spotObject.Transform.Position = spot ?? at;
        player.spot = spotObject;
        player.PlaCon!.Transform.LocalRotation = Rotations.Yaw(90f);
        int free = slot >= 0 ? slot : Array.IndexOf(side.CauThu, null);
        if (free >= 0) side.CauThu[free] = copy;
        Host.Step();
        // The record fills up at its own creation, and the first frame may have turned him to
        // the ball: the test's stamina and facing go in after.
        Record(player).stamin = stamina;
        Face(player, 90f);
        return player;
    }

    public Rigidbody Body(PlaA player) => player.GetComponent<Rigidbody>()!;
    public Animator Animator(PlaA player) => player.PlaCon!.GetComponent<Animator>()!;
    public ChiSo Record(PlaA player) => player.GetComponent<ChiSo>()!;

    /// <summary>The model's yaw in degrees (0 along +z, 90 along +x).</summary>
    public static float Yaw(PlaA player) => Rotations.ToEuler(player.PlaCon!.Transform.Rotation).Y;

    /// <summary>Puts the ball at rest at a place (kinematic, as it lies before a touch).</summary>
    public void PlaceBall(Vector3 at, Vector3 velocity = default)
    {
        var body = Ball.Body!;
        BallObject.Transform.Position = at;
        if (velocity != default)
        {
            body.IsKinematic = false;
            body.UseGravity = false;
            body.Velocity = velocity;
        }
    }

    /// <summary>The player's model turned to a yaw (degrees).</summary>
    public static void Face(PlaA player, float yawDegrees) => player.PlaCon!.Transform.LocalRotation = Rotations.Yaw(yawDegrees);
}

/// <summary>Holds the joystick: calls <see cref="PlaA.Di"/> every frame, as the human controls do.</summary>
internal sealed class Steer : Behaviour
{
    public PlaA? Player;

    protected override void Update() => Player?.Di();
}
