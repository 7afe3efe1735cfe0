namespace Goalmouth.Game.competitions.Cup;

/// <summary>A fixture as two cup slots, home first.</summary>
public readonly record struct CupFixture(int Home, int Away)
{
    /// <summary>Whether <paramref name="slot"/> plays in this fixture.</summary>
    public bool Involves(int slot) => Home == slot || Away == slot;
}

/// <summary>
/// The shape of the cup: 16 slots, the fixed draw that spreads them over four groups of four (one
/// club of each league per group), the group rounds' pairings, and the round numbers of the cup's
/// week counter.
/// </summary>
public static class CupDraw
{
    /// <summary>Clubs in the cup.</summary>
    public const int SlotCount = 16;
    /// <summary>Groups of the group stage.</summary>
    public const int GroupCount = 4;
    /// <summary>Clubs per group.</summary>
    public const int GroupSize = 4;
    /// <summary>Clubs each league sends (its top four of last season).</summary>
    public const int ClubsPerLeague = 4;
    /// <summary>Leagues that send clubs.</summary>
    public const int LeagueCount = 4;
    /// <summary>Last group round; the quarter-finals are the round after it.</summary>
    public const int LastGroupRound = CompetitionWeeks.CupGroupRounds;
    /// <summary>Cup round of the quarter-finals.</summary>
    public const int QuarterFinalRound = CompetitionWeeks.QuarterFinalWeek;
    /// <summary>Cup round of the semi-finals.</summary>
    public const int SemiFinalRound = CompetitionWeeks.SemiFinalWeek;
    /// <summary>Cup round of the final.</summary>
    public const int FinalRound = CompetitionWeeks.FinalWeek;

    /// <summary>
    /// The draw: draw position p holds cup slot <c>DrawOrder[p]</c>. Group g is draw positions g,
    /// g + 4, g + 8 and g + 12, so the swaps inside each league's block decide who meets whom.
    /// </summary>
    public static IReadOnlyList<int> DrawOrder { get; } = [0, 1, 2, 3, 5, 4, 6, 7, 10, 9, 8, 11, 15, 13, 14, 12];

    /// <summary>The draw positions of group <paramref name="group"/>'s members p0–p3, in member order.</summary>
    public static IReadOnlyList<int> GroupDrawPositions(int group)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(group);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(group, GroupCount);
        return [group, group + GroupCount, group + 2 * GroupCount, group + 3 * GroupCount];
    }

    /// <summary>The cup slots of group <paramref name="group"/>'s members p0–p3, in member order.</summary>
    public static IReadOnlyList<int> GroupSlots(int group) => GroupDrawPositions(group).Select(p => DrawOrder[p]).ToArray();

    // Member pairs of each group round (home first): every member meets every other once.
    static readonly (int Home, int Away)[][] GroupRoundPairs =
    [
        [(0, 1), (2, 3)],
        [(2, 0), (3, 1)],
        [(3, 0), (1, 2)],
    ];

    /// <summary>
    /// The fixtures of group round <paramref name="round"/> (1–3): two per group, groups 0 to 3 in
    /// order, as cup slots.
    /// </summary>
    public static IReadOnlyList<CupFixture> GroupRoundFixtures(int round)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(round, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(round, LastGroupRound);
        var fixtures = new List<CupFixture>(GroupCount * 2);
        for (int g = 0; g < GroupCount; g++)
        {
            var members = GroupSlots(g);
            foreach (var (home, away) in GroupRoundPairs[round - 1])
                fixtures.Add(new CupFixture(members[home], members[away]));
        }
        return fixtures;
    }
}
