/*
 * Checks the league's fixture list, first as computed by LeagueFixtures.Round and then as
 * LeagueRoundSetUp.Store writes it for the week held in the store. The list covers 20 clubs,
 * numbered from 0, over 19 rounds of ten fixtures. A week past the last round yields no fixtures
 * and leaves the store unchanged.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Competitions;

/// <summary>The league's round robin and the fixtures the calendar stores.</summary>
public class LeagueFixturesTests
{
    /// <summary>
    /// In these rows club 19 stands apart and the other pairs add up to the round modulo 19: in
    /// round 2, 3 + 18 = 21, which leaves 2. Club 19 meets the one left over, here club 1. The
    /// order of fixtures and the home side are checked too.
    /// </summary>
    [Theory]
    [InlineData(1, "1-0 18-2 17-3 16-4 15-5 14-6 13-7 12-8 11-9 19-10")]
    [InlineData(2, "0-2 3-18 4-17 5-16 6-15 7-14 8-13 9-12 10-11 1-19")]
    [InlineData(19, "19-0 18-1 17-2 16-3 15-4 14-5 13-6 12-7 11-8 10-9")]
    public void Rounds_pair_the_clubs_in_the_calendars_order(int round, string expected)
        => Assert.Equal(expected, string.Join(" ", LeagueFixtures.Round(round).Select(f => $"{f.Home}-{f.Away}")));

    [Fact]
    public void Over_nineteen_rounds_every_pair_meets_once_and_home_games_split_by_parity()
    {
        // Pairs are kept smaller number first, so a return match with the sides swapped would
        // count as a repeat.
        var met = new HashSet<(int, int)>();
        var homeGames = new int[20];
        for (int round = 1; round <= 19; round++)
        {
            var fixtures = LeagueFixtures.Round(round);
            Assert.Equal(20, fixtures.SelectMany(f => new[] { f.Home, f.Away }).Distinct().Count());
            foreach (var (home, away) in fixtures)
            {
                Assert.True(met.Add((Math.Min(home, away), Math.Max(home, away))), $"{home}-{away} met twice");
                homeGames[home]++;
            }
        }
        // 20 * 19 / 2 = 190 pairs. Home games agree with that: ten even clubs with 9 and ten odd
        // clubs with 10 make 190.
        Assert.Equal(190, met.Count);
        for (int c = 0; c < 20; c++) Assert.Equal(c % 2 == 0 ? 9 : 10, homeGames[c]);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(18, 0)]
    [InlineData(19, 1)]
    public void The_calendar_stores_the_round_and_flags_only_the_last_as_final(int round, int final)
    {
        using var store = new MemoryPreferenceStore();
        PreferenceKeys.WeekOfLeague.Set(store, round);
        // Starts at 1 so that the 0 expected below can only come from the set-up clearing it.
        PreferenceKeys.MathIsKnockOut.Set(store, 1);
        var fixtures = LeagueRoundSetUp.Store(store);
        Assert.Equal(fixtures, Enumerable.Range(0, 10).Select(i => (PreferenceKeys.HomeLeague[i].Get(store), PreferenceKeys.AwayLeague[i].Get(store))));
        Assert.Equal((1, 0, final), (PreferenceKeys.Trophy.Get(store), PreferenceKeys.MathIsKnockOut.Get(store), PreferenceKeys.MathIsFinal.Get(store)));
    }

    [Fact]
    public void A_finished_league_stores_no_fixtures()
    {
        using var store = new MemoryPreferenceStore();
        PreferenceKeys.WeekOfLeague.Set(store, 20);
        // An old fixture that must survive, since week 20 has no round to replace it with.
        PreferenceKeys.HomeLeague[0].Set(store, 7);
        var before = store.Snapshot();
        Assert.Empty(LeagueRoundSetUp.Store(store));
        Assert.Equal(before, store.Snapshot());
    }
}
