using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.scenes;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.Input;

namespace Goalmouth.Game.Tests.Control;

/// <summary>
/// A friendly in the whole match scene with a human on each club (club list 0 at home against
/// 21): the home side reads the window's input, the away side a device of its own, sampled with
/// every frame. Nothing has run yet.
/// </summary>
internal sealed class TwoHumanMatch : IDisposable
{
    public TwoHumanMatch(int seed = 3)
    {
        Fixture = MatchFixture.WithStore((roster, store) =>
        {
            Assert.True(FriendlySetUp.Friendly(roster, store, 0, 21));
            roster.AllClub[0]!.GetComponent<ATeam>()!.Autom = false;
            var away = roster.AllClub[21]!.GetComponent<ATeam>()!;
            away.Autom = false;
            away.ControlsDevice = AwayDevice;
        }, seed);
        Fixture.Host.InputScript = (_, _) => AwayDevice.Sample(AwayInput);
    }

    public MatchFixture Fixture { get; }
    public MatchMa Match => Fixture.Match;
    public ATeam Home => Fixture.Side1;
    public ATeam Away => Fixture.Side2;
    public InputSnapshot HomeInput => Fixture.Host.Input;
    public InputState AwayDevice { get; } = new();
    public InputSnapshot AwayInput { get; } = new();

    public void Run(float seconds) => Fixture.RunSeconds(seconds);
    public bool RunUntil(Func<bool> condition, float seconds) => Fixture.Host.RunUntil(condition, (int)(seconds * 60));

    /// <summary>Taps a key on one side's input for a few frames.</summary>
    public void Tap(InputSnapshot input, Key key, int frames = 3)
    {
        input.KeysDown.Add(key);
        for (int i = 0; i < frames; i++) Fixture.Host.Step();
        input.KeysDown.Remove(key);
        Fixture.Host.Step();
    }

    public void Dispose() => Fixture.Dispose();
}

/// <summary>The shoot-out begun as the clock begins it after a drawn extra time.</summary>
internal static class ShootOutStart
{
    public static PausM Begin(MatchFixture f)
    {
        var m = f.Match;
        var clock = f.Engine.FindObjectsOfType<PausM>().Single();
        m.isKnockOUT = true;
        m.goal1 = m.goal2 = 0;
        m.isStart = m.isPlay = false;
        clock.timer = PausM.ExtraSecondHalfEndMinutes;
        clock.timeOver = PausM.ExtraSecondHalfEndMinutes;
        clock.TiepTucNow();
        Assert.True(m.SutLuanLuu, "the shoot-out did not begin");
        return clock;
    }

    /// <summary>Runs until a kick waits for the side's human: the ball on a spot, his kicker at it.</summary>
    public static void UntilKickWaitsFor(MatchFixture f, ATeam side, float seconds = 10f)
        => Assert.True(f.Host.RunUntil(() => f.Match is { PenK: true, isPlay: false } && side.TA && StallGuard.WaitsForHuman(f.Match)
            && MathF.Abs(MathF.Abs(f.Ball.Transform.Position.X) - Pitch.PenaltySpotX) < 0.05f
            && side.Controller?.playe?.GetComponent<PlaA>() != null, (int)(seconds * 60)), "the kick never waited for its human");
}
