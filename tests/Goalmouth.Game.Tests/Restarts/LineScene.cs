using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Restarts;

/// <summary>
/// The whole match scene with both sides built and the players standing still (their own routines
/// off, so that only the line triggers and the set-ups move things), the ball in play. The ball is
/// then put where a test needs it; a teleport into a trigger volume is seen at the next physics step.
/// </summary>
internal sealed class LineScene : IDisposable
{
    public LineScene(bool training = false, int seed = 1)
    {
        Fixture = training ? MatchFixture.Training(seed: seed) : MatchFixture.Friendly(seed: seed);
        Fixture.RunSeconds(3.3f);
        foreach (var side in Sides)
            foreach (var player in side.CauThu)
            {
                if (player?.GetComponent<PlaA>() is { } outfield) outfield.Enabled = false;
                if (player?.GetComponent<GKA>() is { } keeper) keeper.Enabled = false;
            }
        if (Match.GK2?.GetComponent<GKA>() is { } lone) lone.Enabled = false;
        Match.isStart = true;
        Match.isPlay = true;
        Ball.parentt = null;
        Fixture.Host.Step();
        Fixture.Engine.Audio.ClearRecord();
    }

    public MatchFixture Fixture { get; }
    public MatchMa Match => Fixture.Match;
    public Bongg Ball => Fixture.BallState;
    public GameObject BallObject => Fixture.Ball;
    public ATeam Side1 => Fixture.Side1;
    public ATeam Side2 => Fixture.Side2;
    public IEnumerable<ATeam> Sides => Match.callB ? new[] { Side1, Side2 } : new[] { Side1 };

    public checkGoal Goal(bool negativeEnd) => Fixture.Engine.FindObjectsOfType<checkGoal>().Single(g => g.BenT == negativeEnd);
    public checkCorner GoalLine(bool negativeEnd) => Fixture.Engine.FindObjectsOfType<checkCorner>().Single(g => g.BenT == negativeEnd);
    public checkThrow TouchLines => Fixture.Engine.FindObjectsOfType<checkThrow>().Single();

    /// <summary>Puts the loose ball at a point (resting, so that it does not roll off).</summary>
    public void PutBall(Vector3 at)
    {
        Ball.parentt = null;
        Ball.Body!.IsKinematic = true;
        BallObject.Transform.Position = at;
    }

    /// <summary>Puts the ball at a point in the holding point of <paramref name="holder"/>, who is moved so that it is there.</summary>
    public void HoldBallAt(GameObject holder, Vector3 at)
    {
        var point = holder.GetComponent<PlaA>()?.Hold?.GetComponent<getBall>()?.BoBall
            ?? holder.GetComponent<GKA>()!.NhanBall!.GetComponent<getBall>()!.BoBall!;
        var shift = at - point!.Transform.Position;
        holder.Transform.Position += new Vector3(shift.X, 0f, shift.Z);
        var held = point.Transform.Position;
        Ball.Body!.IsKinematic = true;
        BallObject.Transform.Position = held;
        Ball.parentt = point;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds (at most a quarter of a second).</summary>
    public void StepUntil(Func<bool> done)
    {
        for (int i = 0; i < 15 && !done(); i++) Fixture.Host.Step();
        Assert.True(done(), "the trigger did not react");
    }

    public void Run(float seconds) => Fixture.RunSeconds(seconds);

    /// <summary>Whether the bank's source at child <paramref name="child"/> / <paramref name="grandchild"/> has played.</summary>
    public bool Played(int child, int grandchild)
    {
        var bank = Fixture.Engine.FindWithTag(MatchTags.SoundBank)!;
        var source = bank.Transform.GetChild(child).GetChild(grandchild).GameObject.GetComponent<AudioSource>();
        return Fixture.Engine.Audio.Played.Any(p => ReferenceEquals(p.Source, source));
    }

    public void Dispose() => Fixture.Dispose();
}
