using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.SquadRules;

/// <summary>
/// A friendly on the real loop with both sides' players created: team 1 the human's club played
/// by the computer (bench up to slot 28), team 2 the computer's club (bench up to slot 19).
/// <see cref="P"/> names each side's players by the squad slot they held when the players were
/// made, so a case can speak of "the player who started in slot 3" after slots have moved.
/// </summary>
public sealed class SquadMatch : IDisposable
{
    public const float PlayersReadySeconds = 3f;

    public SquadMatch(int seed = 1, bool withContent = false)
    {
        Fixture = MatchFixture.Friendly(home: 0, away: 21, seed: seed, withContent: withContent);
        Fixture.RunSeconds(PlayersReadySeconds);
        Start1 = (GameObject?[])Squad1.CaT.Clone();
        Start2 = (GameObject?[])Squad2.CaT.Clone();
    }

    public MatchFixture Fixture { get; }
    public GameObject?[] Start1 { get; }
    public GameObject?[] Start2 { get; }

    public ATeam Side1 => Fixture.Side1;
    public ATeam Side2 => Fixture.Side2;
    public TeamLineUp Squad1 => Side1.LineUp!;
    public TeamLineUp Squad2 => Side2.LineUp!;
    public Replayer Replayer => Fixture.Engine.FindObjectOfType<Replayer>()!;

    /// <summary>The computer side's player who started in squad slot <paramref name="slot"/>.</summary>
    public GameObject P(int slot) => Start2[slot]!;

    /// <summary>Where a computer-side player started, or -1.</summary>
    public int StartSlotOf(GameObject? player) => player == null ? -1 : Array.IndexOf(Start2, player);

    public static ChiSo Record(GameObject player) => player.GetComponent<ChiSo>()!;

    public void Dispose() => Fixture.Dispose();
}
