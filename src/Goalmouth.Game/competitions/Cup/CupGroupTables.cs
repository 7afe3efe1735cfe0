namespace Goalmouth.Game.competitions.Cup;

/// <summary>One row of a group table.</summary>
/// <param name="DrawPosition">The club's draw position (0–15).</param>
/// <param name="Slot">The club's cup slot.</param>
public readonly record struct CupGroupRow(int DrawPosition, int Slot, CupRecord Record);

/// <summary>The four group tables and the quarter-finalists they send on.</summary>
public sealed class CupGroupTables
{
    CupGroupTables(IReadOnlyList<IReadOnlyList<CupGroupRow>> groups) => Groups = groups;

    /// <summary>Each group's four rows in table order (group g = draw positions g, g + 4, g + 8, g + 12).</summary>
    public IReadOnlyList<IReadOnlyList<CupGroupRow>> Groups { get; }

    /// <summary>
    /// Quarter-finalists as draw positions: group 0 winner, group 0 runner-up, group 1 winner, ...
    /// group 3 runner-up.
    /// </summary>
    public IReadOnlyList<int> QuarterFinalists => Groups.SelectMany(g => g.Take(2)).Select(r => r.DrawPosition).ToArray();

    /// <summary>Orders each group's members p0–p3 by the table order, starting from member order.</summary>
    /// <param name="recordOfSlot">The refreshed cup record of a cup slot.</param>
    public static CupGroupTables Build(Func<int, CupRecord> recordOfSlot)
    {
        ArgumentNullException.ThrowIfNull(recordOfSlot);
        var groups = new List<IReadOnlyList<CupGroupRow>>(CupDraw.GroupCount);
        for (int g = 0; g < CupDraw.GroupCount; g++)
        {
            var rows = CupDraw.GroupDrawPositions(g)
                .Select(p => new CupGroupRow(p, CupDraw.DrawOrder[p], recordOfSlot(CupDraw.DrawOrder[p])))
                .ToList();
            ExchangeSort.TableOrder(rows, r => r.Record.Standing);
            groups.Add(rows);
        }
        return new CupGroupTables(groups);
    }
}
