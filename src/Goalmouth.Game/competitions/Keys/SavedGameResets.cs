using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.competitions;

/// <summary>
/// What each reset of the saved game does to the store. The screens that offer them do the
/// rest (loading the next scene, emptying in-memory lists). Each runs as one batch, so it is
/// saved whole or not at all.
/// </summary>
public static class SavedGameResets
{
    /// <summary>A balance above this survives re-selecting the career club; at or below it is reset.</summary>
    public const int GoldKeptAboveOnReselect = 99_999_999;

    /// <summary>Deletes the whole saved game and the settings.</summary>
    public static void DeleteAllData(IPreferenceStore store) => store.DeleteAll();

    /// <summary>
    /// Re-selecting the career club: every club's saved line-up order is cleared, the bought
    /// players are forgotten, the balance goes back to <paramref name="defaultGold"/> unless
    /// <paramref name="heldGoldBalance"/> (the balance the gold behaviour holds) is above
    /// <see cref="GoldKeptAboveOnReselect"/>, no career club remains, and both competitions
    /// restart at round 1. Saved formations, roles, records and tallies are kept.
    /// </summary>
    /// <param name="clubTenSaves">The storage names of every club of the roster.</param>
    public static void ReselectCareerClub(IPreferenceStore store, IEnumerable<string> clubTenSaves,
        int heldGoldBalance, int defaultGold)
    {
        ArgumentNullException.ThrowIfNull(clubTenSaves);
        using var batch = store.BeginTransaction();
        foreach (string tenSave in clubTenSaves)
            PreferenceKeys.Club.Tatic.For(tenSave).Set(store, "");
        ClearBoughtPlayers(store);
        if (heldGoldBalance <= GoldKeptAboveOnReselect)
            PreferenceKeys.Gold.Set(store, defaultGold);
        PreferenceKeys.TeamToPlay.Delete(store);
        PreferenceKeys.WeekOfLeague.Set(store, 1);
        PreferenceKeys.WeekOfCup.Set(store, 1);
        batch.Commit();
    }

    /// <summary>Confirming a career club: the bought players are forgotten, then the club is recorded.</summary>
    /// <param name="clubListIndex">The chosen club's position in the full club list.</param>
    public static void ConfirmCareerClub(IPreferenceStore store, int clubListIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(clubListIndex);
        using var batch = store.BeginTransaction();
        ClearBoughtPlayers(store);
        PreferenceKeys.TeamToPlay.Set(store, clubListIndex);
        batch.Commit();
    }

    /// <summary>Frees every bought-player slot.</summary>
    public static void ResetExtraPlayers(IPreferenceStore store)
    {
        using var batch = store.BeginTransaction();
        ClearBoughtPlayers(store);
        batch.Commit();
    }

    /// <summary>Sets the balance to <paramref name="defaultGold"/>.</summary>
    public static void ResetGold(IPreferenceStore store, int defaultGold) => PreferenceKeys.Gold.Set(store, defaultGold);

    /// <summary>
    /// The season roll-over: every club's final league place is recorded and both competitions
    /// restart at round 1. Records and tallies are not deleted (they are cleared when next read
    /// in round 1).
    /// </summary>
    /// <param name="finalPlaces">Each club's storage name and 0-based place in its league (0 = champion).</param>
    public static void SeasonRollOver(IPreferenceStore store, IEnumerable<(string TenSave, int Place)> finalPlaces)
    {
        ArgumentNullException.ThrowIfNull(finalPlaces);
        var places = finalPlaces.ToList();
        foreach (var (tenSave, place) in places)
        {
            ArgumentException.ThrowIfNullOrEmpty(tenSave, nameof(finalPlaces));
            ArgumentOutOfRangeException.ThrowIfNegative(place, nameof(finalPlaces));
        }
        using var batch = store.BeginTransaction();
        foreach (var (tenSave, place) in places)
            PreferenceKeys.Club.LeaguePos.For(tenSave).Set(store, place);
        PreferenceKeys.WeekOfLeague.Set(store, 1);
        PreferenceKeys.WeekOfCup.Set(store, 1);
        batch.Commit();
    }

    private static void ClearBoughtPlayers(IPreferenceStore store)
    {
        foreach (var slot in PreferenceKeys.ExtraCT.All)
            slot.Set(store, "");
    }
}
