using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.competitions;

/// <summary>
/// The keys a new career starts from: the club confirmed (bought players forgotten), both
/// competitions at round 1 with the league's game due, and the balance at its starting amount
/// when none is held yet. One batch, so a career is started whole or not at all. The club
/// choice screen and the headless season both start careers through it.
/// </summary>
public static class CareerStart
{
    /// <summary>Starts a career on club list index <paramref name="clubListIndex"/>.</summary>
    /// <param name="defaultGold">The starting balance (the gold setting's default), written only when no balance is stored.</param>
    public static void Begin(IPreferenceStore store, int clubListIndex, int defaultGold)
    {
        ArgumentNullException.ThrowIfNull(store);
        using var batch = store.BeginTransaction();
        SavedGameResets.ConfirmCareerClub(store, clubListIndex);
        PreferenceKeys.WeekOfLeague.Set(store, 1);
        PreferenceKeys.WeekOfCup.Set(store, 1);
        PreferenceKeys.LeagueOrCup.Set(store, 1);
        FirstUseDefaults.Gold(store, defaultGold);
        batch.Commit();
    }
}
