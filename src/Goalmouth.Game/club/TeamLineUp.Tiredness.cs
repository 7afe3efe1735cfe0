using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

// Automatic substitutions of tired players for a side the computer plays.
public sealed partial class TeamLineUp
{
    /// <summary>Most tired players an automatic side changes at one stoppage.</summary>
    public const int MaxAutomaticPerStoppage = 3;

    /// <summary>A player whose stamina-weighted rating (stamin × stats / 100) falls below this is tired.</summary>
    public const float TiredRating = 56f;

    /// <summary>Last squad slot a computer-controlled club looks at for a substitute (the bench).</summary>
    public const int LastComputerBenchSlot = Squad.FirstExtraSlot - 1;

    /// <summary>Whether a player is tired: stamina-weighted rating below <see cref="TiredRating"/>, not sent off.</summary>
    public static bool IsTired(ChiSo record)
        => record.stamin * record.stats / 100f < TiredRating && record.theVang <= 1;

    /// <summary>
    /// For an automatic side: up to min(5 − substitutions, 3) tired outfield players of the eleven,
    /// in slot order, are each paired with the best free outfield substitute (integer rating, 15
    /// more for the tired player's own position letter, the lower slot on a tie) and requested as
    /// swaps. The goalkeeper is never examined. A tired player without a candidate stays on.
    /// </summary>
    public void CheckCtDuoiSuc()
    {
        var side = Side;
        if (side == null || !side.Autom) return;
        int wanted = Math.Min(MaxSubstitutions - subsNum, MaxAutomaticPerStoppage);
        if (wanted <= 0) return;

        var tired = new List<GameObject>();
        for (int slot = 0; slot < Squad.GoalkeeperSlot && tired.Count < wanted; slot++)
        {
            var player = CaT[slot];
            var record = Squad.RecordOf(player);
            if (player != null && record != null && IsTired(record)) tired.Add(player);
        }
        if (tired.Count == 0) return;

        int lastSlot = side.AI ? LastComputerBenchSlot : Squad.SlotCount - 1;
        var chosen = new List<GameObject>();
        var pairs = new List<(GameObject Tired, GameObject Substitute)>();
        foreach (var player in tired)
        {
            var substitute = BestSubstitute(player, lastSlot, chosen);
            if (substitute == null) continue;
            chosen.Add(substitute);
            pairs.Add((player, substitute));
        }

        foreach (var (player, substitute) in pairs)
        {
            Engine.Log.Write($"{player.Name} => {substitute.Name}");
            if (side.AI) SwapCauThu(player, substitute);
            else LineUpScreenSwapCauThu(player, substitute);
        }
    }

    GameObject? BestSubstitute(GameObject tired, int lastSlot, List<GameObject> chosen)
    {
        char letter = Squad.PositionLetter(tired);
        GameObject? best = null;
        int bestScore = int.MinValue;
        for (int slot = Squad.FirstBenchSlot; slot <= lastSlot && slot < CaT.Length; slot++)
        {
            var candidate = CaT[slot];
            var record = Squad.RecordOf(candidate);
            if (candidate == null || record == null || !candidate.ActiveSelf) continue;
            char own = Squad.PositionLetter(candidate);
            if (own == Squad.GoalkeeperLetter || chosen.Contains(candidate)) continue;
            int score = (int)record.stats + (own == letter ? SamePositionBonus : 0);
            if (score > bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }
}
