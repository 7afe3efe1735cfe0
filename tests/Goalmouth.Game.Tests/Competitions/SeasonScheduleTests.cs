/*
 * Checks the season calendar and the change to a new season. The calendar tests give XepLich the
 * league counter, the cup counter and the previous decision, and Label turns the answer, 1 for
 * league or 0 for cup, into text. The roll-over test fills an in-memory store, runs NextS on it
 * and reads places and counters back. It ends with a read through SeasonRecords, which itself
 * writes to the store.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Competitions;

/// <summary>The season's order of league and cup games, its labels and the roll-over.</summary>
public class SeasonScheduleTests
{
    /// <summary>
    /// Cup round c falls due when the league counter reaches 3c + 1: round 1 at 4, round 6 at 19.
    /// In the two rows with cup 0 the previous value comes back unchanged, and a 0 there has no
    /// label.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 1, "league - Game 1")]
    [InlineData(3, 1, 0, 1, "league - Game 3")]
    [InlineData(4, 1, 1, 0, "Cup - Game 1")]
    [InlineData(4, 2, 0, 1, "league - Game 4")]
    [InlineData(6, 0, 1, 1, "league - Game 6")]     // the cup behind: the earlier decision is kept
    [InlineData(6, 0, 0, 0, null)]
    [InlineData(7, 2, 1, 0, "Cup - Game 2")]
    [InlineData(10, 3, 1, 0, "Cup - Game 3")]
    [InlineData(13, 4, 1, 0, "Cup - QuaterFinal")]
    [InlineData(16, 5, 1, 0, "Cup - SemiFinal")]
    [InlineData(19, 6, 1, 0, "Cup - Final")]
    [InlineData(19, 7, 0, 1, "league - Game 19")]
    [InlineData(20, 3, 0, 0, "Next season")]
    [InlineData(20, 7, 1, 1, "Next season")]
    public void The_schedule_gives_the_next_game_and_its_label(int league, int cup, int previous, int le, string? label)
    {
        Assert.Equal(le, SeasonSchedule.XepLich(league, cup, previous));
        Assert.Equal(label, SeasonSchedule.Label(league, cup, le));
    }

    [Fact]
    public void Played_in_order_a_season_has_19_league_and_6_cup_games_each_cup_round_before_its_league_round()
    {
        int l = 1, c = 1, le = 1;
        var games = new List<string>();
        while (l <= 19)
        {
            // The answer goes back in as the next call's previous decision, and only the chosen
            // game's counter moves on: 4 and 1 give the cup, then 4 and 2 give the league.
            le = SeasonSchedule.XepLich(l, c, le);
            games.Add(le == 1 ? $"L{l++}" : $"C{c++}");
        }
        Assert.Equal("L1 L2 L3 C1 L4 L5 L6 C2 L7 L8 L9 C3 L10 L11 L12 C4 L13 L14 L15 C5 L16 L17 L18 C6 L19", string.Join(" ", games));
    }

    static string Club(int c) => "K" + c;

    [Fact]
    public void The_roll_over_ranks_the_users_league_by_its_table_and_draws_the_others_within_their_size()
    {
        using var store = new MemoryPreferenceStore();
        PreferenceKeys.WeekOfLeague.Set(store, 20);
        PreferenceKeys.WeekOfCup.Set(store, 7);
        // League 1 is the user's: club 27 is champion on goals scored over club 25, club 22 third.
        foreach (var (club, win, goals) in new[] { (27, 15, 40), (25, 15, 39), (22, 14, 50) })
        {
            PreferenceKeys.Club.LeagueWin.For(Club(club)).Set(store, win);
            PreferenceKeys.Club.LeagueGoalF.For(Club(club)).Set(store, goals);
        }

        // Club ids run in blocks of 20 per league, so league 1 holds 20 to 39. Clubs 27 and 25
        // have 45 points each and club 22 has 42, so its 50 goals must not lift it.
        SeasonRollOver.NextS(store, Club, userLeague: 1, sizes: [20, 20, 18, 20], new GameRandom(5));

        int Place(int club) => PreferenceKeys.Club.LeaguePos.For(Club(club)).Get(store);
        Assert.Equal((0, 1, 2), (Place(27), Place(25), Place(22)));
        Assert.Equal(Enumerable.Range(0, 20), Enumerable.Range(20, 20).Select(Place).Order());
        foreach (int league in new[] { 0, 3 })
            Assert.Equal(Enumerable.Range(0, 20), Enumerable.Range(20 * league, 20).Select(Place).Order());
        Assert.Equal(Enumerable.Range(0, 18), Enumerable.Range(40, 18).Select(Place).Order());
        // League 2 has 18 clubs, ids 40 to 57. Ids 58 and 59 fall outside that size, take no part
        // in the draw and may share a value.
        Assert.Equal((10, 10), (Place(58), Place(59)));
        Assert.Equal((1, 1), (PreferenceKeys.WeekOfLeague.Get(store), PreferenceKeys.WeekOfCup.Get(store)));

        // The champion's old record is still stored, and reads 0 at the new season's first refresh.
        Assert.Equal(15, PreferenceKeys.Club.LeagueWin.For(Club(27)).Get(store));
        // This read does the zeroing, because the league counter is back at 1. The raw value
        // therefore has to be checked before it.
        Assert.Equal(0, SeasonRecords.League(store, Club(27)).Win);
        Assert.Equal(0, PreferenceKeys.Club.LeagueWin.For(Club(27)).Get(store));
    }

    [Fact]
    public void A_random_order_holds_every_place_once()
    {
        var random = new GameRandom(11);
        // Size 0 is included: the order is then empty.
        for (int size = 0; size <= 20; size++)
            Assert.Equal(Enumerable.Range(0, size), SeasonRollOver.RandomUCV(random, size).Order());
    }
}
