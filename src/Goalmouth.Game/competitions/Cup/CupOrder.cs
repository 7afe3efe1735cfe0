namespace Goalmouth.Game.competitions.Cup;

/// <summary>
/// The exchange sort every table and scorer list uses. Clubs (or players) that rank equal end
/// where this exact swap sequence leaves them, so no other sort may stand in for it.
/// </summary>
internal static class CupOrder
{
    /// <summary>
    /// For each position j from the first to the second-last, and each later position m in
    /// increasing order, swaps the two when the item at m ranks above the item at j.
    /// </summary>
    public static void Sort<T>(IList<T> items, Func<T, T, bool> ranksAbove)
    {
        for (int j = 0; j < items.Count - 1; j++)
            for (int m = j + 1; m < items.Count; m++)
                if (ranksAbove(items[m], items[j]))
                    (items[j], items[m]) = (items[m], items[j]);
    }
}
