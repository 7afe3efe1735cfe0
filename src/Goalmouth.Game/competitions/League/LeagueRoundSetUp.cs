using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.competitions;

/// <summary>
/// What opening the league calendar stores while the league is running: the round's fixtures
/// for the next-match screen and the match, "trophy" 1, "MathIsKnockOut" 0 and "MathIsFinal" 1
/// in the last round.
/// </summary>
public static class LeagueRoundSetUp
{
    /// <summary>
    /// Stores the fixtures of the round "WeekOfLeague" names and returns them; a finished league
    /// stores nothing and returns none.
    /// </summary>
    public static IReadOnlyList<(int Home, int Away)> Store(IPreferenceStore store, int clubs = LeagueFixtures.DefaultClubs)
    {
        ArgumentNullException.ThrowIfNull(store);
        int round = PreferenceKeys.WeekOfLeague.Get(store);
        if (round > clubs - 1) return [];
        var fixtures = LeagueFixtures.Round(round, clubs);
        using var batch = store.BeginTransaction();
        for (int i = 0; i < fixtures.Count && i < PreferenceKeys.MaxFixturesPerRound; i++)
        {
            PreferenceKeys.HomeLeague[i].Set(store, fixtures[i].Home);
            PreferenceKeys.AwayLeague[i].Set(store, fixtures[i].Away);
        }
        PreferenceKeys.Trophy.Set(store, (int)Competition.League);
        PreferenceKeys.MathIsKnockOut.Set(store, 0);
        PreferenceKeys.MathIsFinal.Set(store, LeagueFixtures.IsFinalRound(round, clubs) ? 1 : 0);
        batch.Commit();
        return fixtures;
    }
}
