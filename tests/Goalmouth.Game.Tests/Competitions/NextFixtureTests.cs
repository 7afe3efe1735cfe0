/*
 * Checks how NextFixture turns the stored round into the user's next match. It takes the number of
 * fixtures from the competition and cup week, searches that many stored pairs for the user's club
 * and writes both clubs back as the selection. In the league the user's club-list index is first
 * reduced to a place within its league.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Competitions;

/// <summary>How the next-match screen finds the user's fixture in the stored round.</summary>
public class NextFixtureTests
{
    /// <summary>
    /// The first value is LeagueOrCup, 1 for the league. The count bounds how many stored pairs are
    /// read, and cup week 7 has none left.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10)]
    [InlineData(0, 2, 8)]
    [InlineData(0, 4, 4)]
    [InlineData(0, 5, 2)]
    [InlineData(0, 6, 1)]
    [InlineData(0, 7, 0)]
    public void The_screen_reads_as_many_fixtures_as_the_round_has(int leagueOrCup, int weekOfCup, int count)
        => Assert.Equal(count, NextFixture.SoCount(leagueOrCup, weekOfCup));

    [Fact]
    public void In_a_semi_final_with_the_user_away_the_opponent_is_at_home_and_select1_still_holds_the_user()
    {
        using var store = new MemoryPreferenceStore();
        PreferenceKeys.LeagueOrCup.Set(store, 0);
        PreferenceKeys.WeekOfCup.Set(store, 5);
        PreferenceKeys.DoiACup.Set(store, 6);
        // Week 5 reads two pairs, so club 6 is found away to 9. Reading the third would also show
        // it at home to 2.
        int[] home = [3, 9, 6], away = [11, 6, 2]; // the third entry is stale, from a longer round
        for (int i = 0; i < 3; i++)
        {
            PreferenceKeys.HomeLeague[i].Set(store, home[i]);
            PreferenceKeys.AwayLeague[i].Set(store, away[i]);
        }
        var next = NextFixture.Read(store);
        next.StoreSelection(store);

        Assert.Equal([3, 9], next.Home);
        Assert.Equal((Competition.Cup, 6, 9, false, true), (next.Competition, next.DoiA, next.DoiB, next.HomePlay, next.Found));
        Assert.Equal((6, 9), (PreferenceKeys.Select1.Get(store), PreferenceKeys.Select2.Get(store)));
    }

    /// <summary>
    /// Leagues hold 20 clubs each, so 27 becomes 27 - 20 = 7 and 79 becomes 79 - 60 = 19.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(27, 7)]
    [InlineData(79, 19)]
    public void In_the_league_the_user_is_his_club_list_index_within_its_league(int teamToPlay, int doiA)
        => Assert.Equal(doiA, NextFixture.UserInLeague(teamToPlay));
}
