using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>A player who took part in play: his side and position label.</summary>
public sealed record Appearance(MatchSide Side, string Position);

// Who played: every player seen on the pitch while the ball was in play, once, by his label,
// so that goals can be weighed per appearance of a position and not by raw counts.
public sealed partial class MatchStatistics
{
    readonly List<Appearance> appearances = new();
    // By side and record name: a player's body is made anew for each period.
    readonly HashSet<(ATeam, string)> appeared = new();
    // The bodies already counted: most steps see only those, and a body is found without its name.
    readonly HashSet<GameObject> appearedBodies = new(ReferenceEqualityComparer.Instance);

    /// <summary>Every player who was on the pitch with the ball in play, in the order first seen.</summary>
    public IReadOnlyList<Appearance> Appearances => appearances;

    void CountAppearances(MatchMa m)
    {
        if (!m.isPlay || m.SutLuanLuu) return;
        CountAppearances(side1, ref countedInSlot1);
        CountAppearances(side2, ref countedInSlot2);
    }

    // Per side, the body last counted in each slot: a slot's body changes only at a substitution
    // or a new period, so most steps see the same bodies and look nothing up.
    GameObject?[] countedInSlot1 = [], countedInSlot2 = [];

    void CountAppearances(ATeam? side, ref GameObject?[] counted)
    {
        if (side == null) return;
        var players = side.CauThu;
        if (counted.Length != players.Length) counted = new GameObject?[players.Length];
        for (int i = 0; i < players.Length; i++)
        {
            var player = players[i];
            if (player == null || ReferenceEquals(counted[i], player) || !player.ActiveInHierarchy) continue;
            counted[i] = player;
            if (!appearedBodies.Add(player) || !appeared.Add((side, player.Name))) continue;
            appearances.Add(new Appearance(match!.SideOf(side), Squad.RecordOf(player)?.vitri ?? ""));
        }
    }
}
