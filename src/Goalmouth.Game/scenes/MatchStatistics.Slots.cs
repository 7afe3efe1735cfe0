using Goalmouth.Game.club;
using Goalmouth.Game.match;

namespace Goalmouth.Game.scenes;

// A player's label says where he likes to play, not where he stands: a substitute takes the slot
// of the player he replaces whatever his label. So each goal is also put down to the slot its
// scorer filled, named by the label of the player who started there, and to the flank of that
// slot's place in the side's shape at the kick-off.
public sealed partial class MatchStatistics
{
    /// <summary>A slot whose kick-off place is at least this far from the middle (metres, across) plays on a flank.</summary>
    public const float SlotFlankMinMetres = 2.5f;

    readonly Dictionary<ATeam, (string Label, Flank Flank)[]> slots = new();

    // Read once per side, at the first step of play, when every slot holds its starter.
    void ReadSlots(MatchMa m)
    {
        if (!m.isPlay) return;
        ReadSlots(side1);
        ReadSlots(side2);
    }

    void ReadSlots(ATeam? side)
    {
        if (side == null || slots.ContainsKey(side)) return;
        var rig = side.Formatt?.GetComponent<Format>()?.Forma?.Transform;
        var read = new (string, Flank)[side.CauThu.Length];
        for (int i = 0; i < read.Length; i++)
        {
            string label = Squad.RecordOf(side.CauThu[i])?.vitri ?? "";
            // The rig's own frame is the side's: +z is the left of a side attacking +x.
            float z = rig != null && i < rig.ChildCount ? rig.GetChild(i).LocalPosition.Z : 0f;
            read[i] = (label, z >= SlotFlankMinMetres ? Flank.Left : z <= -SlotFlankMinMetres ? Flank.Right : Flank.Centre);
        }
        slots[side] = read;
    }

    /// <summary>The starting label and flank of the slot the player with this record fills, or ("", centre).</summary>
    (string Label, Flank Flank) SlotOf(ChiSo? record)
    {
        if (record == null) return ("", Flank.Centre);
        foreach (var side in new[] { side1, side2 })
        {
            if (side == null || !slots.TryGetValue(side, out var read)) continue;
            for (int i = 0; i < side.CauThu.Length && i < read.Length; i++)
                if (Squad.RecordOf(side.CauThu[i]) == record) return read[i];
        }
        return ("", Flank.Centre);
    }
}
