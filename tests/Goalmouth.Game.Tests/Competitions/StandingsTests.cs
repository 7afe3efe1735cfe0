/*
 * Checks how club records and player tallies are read from the store and how clubs and scorers are
 * ranked. The record tests write raw values under the preference keys, read them through
 * SeasonRecords, and then look at the raw values again, since a read made at the start of a season
 * also zeroes what is stored. The ordering tests need no store: they hand ExchangeSort small lists
 * with a lookup for each entry's record or goals, and pin where equal entries end up.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Competitions;

/// <summary>Club records and tallies read from the store, the season-start clearing, and the two orderings.</summary>
public class StandingsTests
{
    /// <summary>
    /// Both week counters are set because each competition looks at its own to decide whether
    /// stored values are stale. The caller disposes the store.
    /// </summary>
    static MemoryPreferenceStore Store(int weekOfLeague, int weekOfCup)
    {
        var store = new MemoryPreferenceStore();
        PreferenceKeys.WeekOfLeague.Set(store, weekOfLeague);
        PreferenceKeys.WeekOfCup.Set(store, weekOfCup);
        return store;
    }

    [Fact]
    public void A_record_of_two_wins_a_draw_and_five_one_goals_refreshes_to_difference_four_and_seven_points()
    {
        using var store = Store(4, 1);
        // The order is that of the LeagueRecord keys: wins, draws, losses, goals for, goals
        // against. The difference is 5 - 1 = 4 and the points are 2 * 3 + 1 = 7. League week 4
        // keeps the values from being cleared.
        int[] stored = [2, 1, 0, 5, 1];
        for (int i = 0; i < 5; i++) PreferenceKeys.Club.LeagueRecord[i].For("Rovers").Set(store, stored[i]);
        var r = SeasonRecords.League(store, "Rovers");
        Assert.Equal((2, 1, 0, 5, 1, 4, 7), (r.Win, r.Draw, r.Lose, r.GoalF, r.GoalA, r.HieuSo, r.DiemSo));
    }

    /// <summary>
    /// The other competition's counter often points the opposite way, so a mix-up shows: the cup at
    /// week 1 clears although the league is at 9, and the cup at week 2 keeps its values although
    /// the league is at 1.
    /// </summary>
    public static TheoryData<Competition, int, int, bool> StaleRecords => new()
    {
        // competition, week of league, week of cup, last season's values cleared
        { Competition.Cup, 9, 1, true },
        { Competition.Cup, 9, 0, true },
        { Competition.Cup, 1, 2, false },
        { Competition.League, 1, 5, true },
        { Competition.League, 2, 1, false },
    };

    [Theory]
    [MemberData(nameof(StaleRecords))]
    public void Last_seasons_record_reads_zero_and_is_zeroed_while_its_own_week_counter_is_one_or_less(
        Competition competition, int weekOfLeague, int weekOfCup, bool cleared)
    {
        using var store = Store(weekOfLeague, weekOfCup);
        var keys = SeasonRecords.RecordKeys(competition);
        var win = keys[0].For("Rovers");
        win.Set(store, 3);
        PreferenceKeys.Club.LeaguePos.For("Rovers").Set(store, 2);
        PreferenceKeys.Club.CupGoalTK.For("Rovers").Set(store, 1.3f);
        var tally = SeasonRecords.TallyKeys(competition, new PlayerKeyOwner("Ana Pires", "9")).Goal;
        tally.Set(store, 6);

        // These reads trigger the clearing, so the raw store values can only be checked after
        // them.
        var record = competition == Competition.League ? SeasonRecords.League(store, "Rovers") : SeasonRecords.Cup(store, "Rovers");
        var (goals, _) = SeasonRecords.Tally(store, competition, new PlayerKeyOwner("Ana Pires", "9"));

        Assert.Equal(cleared ? 0 : 3, record.Win);
        Assert.Equal(cleared ? 0 : 3, win.Get(store));
        Assert.Equal(cleared ? 0 : 6, goals);
        Assert.Equal(cleared ? 0 : 6, tally.Get(store));
        // Only the first of these keys was set above, so finding them all present shows that zeros
        // were written and the keys not removed.
        if (cleared) Assert.All(keys, k => Assert.True(k.For("Rovers").Has(store)));
        // Last season's place survives; the knock-out goals go with the cup record only.
        Assert.Equal(2, SeasonRecords.LeaguePosition(store, "Rovers"));
        Assert.Equal(cleared && competition == Competition.Cup ? 0f : 1.3f, PreferenceKeys.Club.CupGoalTK.For("Rovers").Get(store));
    }

    static StandingRecord Rec(int w, int d, int l, int gf, int ga) => new(w, d, l, gf, ga);

    /// <summary>
    /// In the four-club row all have 3 points. B and C lead with a difference of 1, C first on 6
    /// goals to 2; A and D have 0, A first on 5 goals to 0.
    /// </summary>
    public static TheoryData<string, StandingRecord[], string> Tables => new()
    {
        // A and B equal on all three, C above both: C swaps with A at 0, then B and A stay.
        { "ABC", [Rec(1, 1, 0, 3, 1), Rec(1, 1, 0, 3, 1), Rec(2, 0, 0, 4, 0)], "CBA" },
        // Points first, then goal difference, then goals scored.
        { "ABCD", [Rec(1, 0, 1, 5, 5), Rec(1, 0, 1, 2, 1), Rec(1, 0, 1, 6, 5), Rec(0, 3, 0, 0, 0)], "CBAD" },
        { "ABC", [Rec(0, 0, 1, 0, 1), Rec(1, 0, 0, 1, 0), Rec(0, 1, 0, 0, 0)], "BCA" },
        // All equal: the sort moves nothing.
        { "ABC", [Rec(0, 0, 0, 0, 0), Rec(0, 0, 0, 0, 0), Rec(0, 0, 0, 0, 0)], "ABC" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_exchange_sort_puts_a_table_in_order_and_leaves_ties_where_its_swaps_leave_them(string clubs, StandingRecord[] records, string expected)
    {
        var list = clubs.ToList();
        // The lookup goes by letter into the unchanged string, not by position in the list, which
        // the sort is rearranging. Letters must therefore be unique.
        ExchangeSort.TableOrder(list, c => records[clubs.IndexOf(c)]);
        Assert.Equal(expected, new string(list.ToArray()));
    }

    /// <summary>
    /// In the second row C, with 5, swaps with A and gives CBA. B and A are level and stay so,
    /// where a stable sort would give CAB.
    /// </summary>
    [Theory]
    [InlineData("ABCDE", new[] { 1, 3, 1, 3, 2 }, "BDEAC")]
    [InlineData("ABC", new[] { 2, 2, 5 }, "CBA")]
    public void Scorers_sort_by_goals_with_the_same_swaps(string players, int[] goals, string expected)
    {
        var list = players.ToList();
        ExchangeSort.ScorerOrder(list, p => goals[players.IndexOf(p)]);
        Assert.Equal(expected, new string(list.ToArray()));
    }

    [Theory]
    [InlineData(new[] { 7, 7, 7 }, 0)] // a full tie keeps the earlier club
    [InlineData(new[] { 4, 9, 9 }, 1)]
    [InlineData(new[] { 4, 3, 5 }, 2)]
    public void The_title_goes_to_the_first_club_no_later_one_ranks_above(int[] points, int leader)
    {
        // Splits the points into wins and draws that add up to them again, 7 into 2 wins and 1
        // draw. Goals are the same for all, so points alone decide.
        var records = points.Select(p => Rec(p / 3, p % 3, 0, 2, 1)).ToArray();
        Assert.Equal(leader, ExchangeSort.Leader(records));
    }
}
