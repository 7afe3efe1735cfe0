using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.competitions;

/// <summary>
/// The roll-over to a new season (<c>NextS</c>): the user's league's final places from its table,
/// random places for the other three leagues (so the next cup can choose its clubs), both week
/// counters back to 1, all in one batch. Nothing else is cleared: records and tallies are cleared
/// by their first reading in the new season.
/// </summary>
public static class SeasonRollOver
{
    /// <summary>The place given to a club beyond its league's size setting: it never enters the next cup.</summary>
    public const int PlaceBeyondSize = 10;

    /// <summary><c>RandomUCV</c>: a random order of 0 to <paramref name="count"/> − 1, drawn until every number has come up once.</summary>
    public static IReadOnlyList<int> RandomUCV(GameRandom random, int count)
    {
        ArgumentNullException.ThrowIfNull(random);
        var order = new List<int>();
        var taken = new HashSet<int>();
        while (order.Count < count)
        {
            int n = random.Range(0, count);
            if (taken.Add(n)) order.Add(n);
        }
        return order;
    }

    /// <summary>
    /// Every club's place for the next season. The user's league is ranked by its table (the
    /// exchange sort); each other league <c>g</c>, in league order, draws a random order of
    /// <paramref name="sizes"/>[g] places, and a club at or beyond that size gets place 10.
    /// </summary>
    /// <param name="tenSaveOf">A club list index's storage name.</param>
    /// <param name="userLeague">The user's league (0-3).</param>
    /// <param name="sizes">The league size settings of the four leagues (20 for a full league).</param>
    /// <param name="clubsPerLeague">Club list indexes per league block.</param>
    public static IReadOnlyList<(string TenSave, int Place)> Places(IPreferenceStore store, Func<int, string> tenSaveOf, int userLeague,
        IReadOnlyList<int> sizes, GameRandom random, int clubsPerLeague = club.ALLTem.ClubsPerBlock)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(tenSaveOf);
        ArgumentNullException.ThrowIfNull(sizes);
        var places = new List<(string, int)>();
        var table = Enumerable.Range(userLeague * clubsPerLeague, clubsPerLeague).Select(tenSaveOf)
            .Select(s => (TenSave: s, Record: SeasonRecords.League(store, s))).ToList();
        ExchangeSort.TableOrder(table, t => t.Record);
        places.AddRange(table.Select((t, p) => (t.TenSave, p)));
        for (int league = 0; league < sizes.Count; league++)
        {
            if (league == userLeague) continue;
            int size = Math.Clamp(sizes[league], 0, clubsPerLeague);
            var order = RandomUCV(random, size);
            for (int d = 0; d < clubsPerLeague; d++)
                places.Add((tenSaveOf(league * clubsPerLeague + d), d < size ? order[d] : PlaceBeyondSize));
        }
        return places;
    }

    /// <summary>Rolls the season over: the places of <see cref="Places"/> and both week counters at 1, in one batch.</summary>
    public static void NextS(IPreferenceStore store, Func<int, string> tenSaveOf, int userLeague, IReadOnlyList<int> sizes, GameRandom random)
    {
        // The table is read (and so possibly cleared) before anything is written; the batch makes the roll-over whole.
        var places = Places(store, tenSaveOf, userLeague, sizes, random);
        SavedGameResets.SeasonRollOver(store, places);
    }
}
