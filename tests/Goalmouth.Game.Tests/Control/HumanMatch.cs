using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.scenes;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Control;

/// <summary>
/// A friendly in the whole match scene with the human on the home club (club list 0 against 21),
/// the controller copied from the club's template. <see cref="Start"/> runs the loop until the
/// pre-match show is over and the players stand for the kick-off.
/// </summary>
internal sealed class HumanMatch : IDisposable
{
    public HumanMatch(int seed = 3)
    {
        Fixture = MatchFixture.WithStore((roster, store) =>
        {
            Assert.True(FriendlySetUp.Friendly(roster, store, 0, 21));
            roster.AllClub[0]!.GetComponent<ATeam>()!.Autom = false;
        }, seed);
    }

    public MatchFixture Fixture { get; }
    public MatchMa Match => Fixture.Match;
    public ATeam Human => Fixture.Side1;
    public ATeam Computer => Fixture.Side2;
    public Controll Controls => Human.Controller!;
    public GameObject Ball => Fixture.Ball;
    public Bongg BallState => Fixture.BallState;
    public InputSnapshot Input => Fixture.Host.Input;

    public void Run(float seconds) => Fixture.RunSeconds(seconds);
    public void Frame() => Fixture.Host.Step();

    /// <summary>Runs until the match has started and the human has a steered outfield player.</summary>
    public HumanMatch Start()
    {
        Assert.True(Fixture.Host.RunUntil(() => Match.isStart && Controls.playe?.GetComponent<PlaA>() != null, 60 * 40), "the match never started");
        return this;
    }

    public PlaA Steered => Controls.playe!.GetComponent<PlaA>()!;
    public GKA HumanKeeper => Human.CauThu[ATeam.GoalkeeperIndex]!.GetComponent<GKA>()!;

    /// <summary>The attacked goal's x for the human side.</summary>
    public float AttackedGoalX => Human.BenTrai ? 16.4f : -16.4f;

    /// <summary>Puts the ball loose and still at a point.</summary>
    public void PlaceBall(Vector3 at)
    {
        BallState.Release();
        Ball.Transform.Position = at;
        if (BallState.Body is { } body) body.Velocity = Vector3.Zero;
    }

    /// <summary>Holds (or lets go of) a key in the next frames' input.</summary>
    public void Key(Key key, bool down)
    {
        if (down) Input.KeysDown.Add(key);
        else Input.KeysDown.Remove(key);
    }

    public void Dispose() => Fixture.Dispose();
}
