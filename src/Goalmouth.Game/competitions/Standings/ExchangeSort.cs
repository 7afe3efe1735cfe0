namespace Goalmouth.Game.competitions;

/// <summary>
/// The one sort of every table and scorer list. For each position j from the first to the
/// second-last, each later position m in increasing order is compared with j and the two are
/// swapped when the entry at m ranks above the one at j. Entries that rank equal end in the order
/// this exact swap sequence leaves, which saved tables rely on, so no library sort stands in.
/// </summary>
public static class ExchangeSort
{
    /// <summary>Sorts <paramref name="items"/> in place, highest first.</summary>
    /// <param name="ranksAbove">True when the first entry ranks strictly above the second.</param>
    public static void Sort<T>(IList<T> items, Func<T, T, bool> ranksAbove)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(ranksAbove);
        for (int j = 0; j < items.Count - 1; j++)
        {
            for (int m = j + 1; m < items.Count; m++)
            {
                if (!ranksAbove(items[m], items[j])) continue;
                (items[j], items[m]) = (items[m], items[j]);
            }
        }
    }

    /// <summary>Table order (points, goal difference, goals scored) of entries with the records <paramref name="recordOf"/> gives.</summary>
    public static void TableOrder<T>(IList<T> items, Func<T, StandingRecord> recordOf)
    {
        ArgumentNullException.ThrowIfNull(recordOf);
        Sort(items, (a, b) => recordOf(a).RanksAbove(recordOf(b)));
    }

    /// <summary>Scorer order: more goals first.</summary>
    public static void ScorerOrder<T>(IList<T> items, Func<T, int> goalsOf)
    {
        ArgumentNullException.ThrowIfNull(goalsOf);
        Sort(items, (a, b) => goalsOf(a) > goalsOf(b));
    }

    /// <summary>
    /// The index of the table's leader without sorting: walking from the first entry, one replaces
    /// the current best only when it ranks above it, so a full tie keeps the earlier entry.
    /// -1 for an empty list.
    /// </summary>
    public static int Leader(IReadOnlyList<StandingRecord> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        if (records.Count == 0) return -1;
        int best = 0;
        for (int i = 1; i < records.Count; i++)
            if (records[i].RanksAbove(records[best])) best = i;
        return best;
    }
}
