using Goalmouth.Game.competitions.Cup;

namespace Goalmouth.Game.Tests.Cup;

/// <summary>Who is in the cup, the draw into groups and the group rounds' pairings.</summary>
public sealed class CupDrawTests
{
    static readonly int[] FirstSeasonCup = [0, 1, 2, 3, 20, 21, 22, 23, 40, 41, 42, 43, 60, 61, 62, 63];

    [Fact]
    public void With_no_stored_places_each_leagues_first_four_clubs_fill_the_slots_in_order()
    {
        var entrants = CupEntrants.Choose(_ => 0, userClubListIndex: 21, clubsPerLeague: 20);
        Assert.Equal(FirstSeasonCup, entrants.ClubOfSlot);
        Assert.Equal(5, entrants.UserSlot);
        Assert.Equal(5, entrants.UserIndex(21));
    }

    public static TheoryData<int[], int, int[], int> StoredPlaces => new()
    {
        // League 0's places in club order; the cup takes the top four in club order, not place order.
        { [4, 3, 0, 7, 2, 1, 5, 6, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19], 4, [1, 2, 4, 5], 2 },
        // The user's club finished fifth: not in the cup, and the cup screen names it by club list index.
        { [4, 3, 0, 7, 2, 1, 5, 6, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19], 0, [1, 2, 4, 5], -1 },
        // Places of 10 (clubs beyond a short league's size) never qualify.
        { [10, 10, 3, 10, 2, 10, 1, 10, 0, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10], 8, [2, 4, 6, 8], 3 },
    };

    [Theory, MemberData(nameof(StoredPlaces))]
    public void Stored_places_choose_each_leagues_top_four(int[] league0Places, int user, int[] expectedLeague0, int expectedUserSlot)
    {
        var entrants = CupEntrants.Choose(c => c < 20 ? league0Places[c] : c % 20, user, 20);
        Assert.Equal(expectedLeague0, entrants.ClubOfSlot.Take(4));
        Assert.Equal([20, 21, 22, 23], entrants.ClubOfSlot.Skip(4).Take(4));
        Assert.Equal(expectedUserSlot, entrants.UserSlot);
        Assert.Equal(expectedUserSlot < 0 ? user : expectedUserSlot, entrants.UserIndex(user));
    }

    [Fact]
    public void A_league_without_four_qualifying_places_is_a_clear_error_not_a_shifted_draw()
    {
        var e = Assert.Throws<CupDrawException>(() => CupEntrants.Choose(c => c is >= 20 and < 40 && c != 20 ? 10 : 0, -1, 20));
        Assert.Equal(1, e.League);
    }

    [Theory]
    [InlineData(0, new[] { 0, 5, 10, 15 })]
    [InlineData(1, new[] { 1, 4, 9, 13 })]
    [InlineData(2, new[] { 2, 6, 8, 14 })]
    [InlineData(3, new[] { 3, 7, 11, 12 })]
    public void Each_group_draws_one_club_from_each_league(int group, int[] slots)
    {
        Assert.Equal(slots, CupDraw.GroupSlots(group));
        Assert.Equal([0, 1, 2, 3], slots.Select(s => s / 4));
    }

    [Theory]
    [InlineData(1, new[] { 0, 5, 10, 15, 1, 4, 9, 13, 2, 6, 8, 14, 3, 7, 11, 12 })]
    [InlineData(2, new[] { 10, 0, 15, 5, 9, 1, 13, 4, 8, 2, 14, 6, 11, 3, 12, 7 })]
    [InlineData(3, new[] { 15, 0, 5, 10, 13, 1, 4, 9, 14, 2, 6, 8, 12, 3, 7, 11 })]
    public void Group_rounds_pair_the_members_home_club_first(int round, int[] homeAwayPairs)
    {
        var fixtures = CupDraw.GroupRoundFixtures(round);
        Assert.Equal(homeAwayPairs, fixtures.SelectMany(f => new[] { f.Home, f.Away }));
    }

    [Fact]
    public void Over_the_three_group_rounds_every_member_meets_every_other_once()
    {
        var met = Enumerable.Range(1, 3).SelectMany(CupDraw.GroupRoundFixtures)
            .Select(f => (Math.Min(f.Home, f.Away), Math.Max(f.Home, f.Away))).ToList();
        Assert.Equal(met.Count, met.Distinct().Count());
        for (int g = 0; g < CupDraw.GroupCount; g++)
        {
            var members = CupDraw.GroupSlots(g);
            Assert.Equal(6, met.Count(p => members.Contains(p.Item1) && members.Contains(p.Item2)));
        }
    }

    [Fact]
    public void A_group_table_keeps_the_exchange_sorts_order_for_equal_clubs()
    {
        // Group 0 is slots 0, 5, 10, 15. Slots 0 and 5 are equal on everything, 10 ranks above
        // both: 10 swaps with 0 at the top, and 5 and 0 are then left as they are.
        var records = new Dictionary<int, CupRecord>
        {
            [0] = new(1, 0, 1, 2, 2),
            [5] = new(1, 0, 1, 2, 2),
            [10] = new(2, 0, 0, 3, 0),
            [15] = new(0, 0, 2, 0, 3),
        };
        var tables = CupGroupTables.Build(s => records.GetValueOrDefault(s));
        Assert.Equal([10, 5, 0, 15], tables.Groups[0].Select(r => r.Slot));
        // The quarter-finalists are draw positions: slot 10 is draw position 8, slot 5 draw position 4.
        Assert.Equal([8, 4], tables.QuarterFinalists.Take(2));
    }
}
