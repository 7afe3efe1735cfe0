using Goalmouth.Platform.Storage;
using static Goalmouth.Game.competitions.PreferenceKeys;

namespace Goalmouth.Game.competitions.Cup;

/// <summary>
/// The cup's records and tallies as the store holds them. While the cup's week counter is 1 or
/// less a record still holds last season: reading it writes zero to each of its keys and yields
/// zeros, which is how a new season clears the cup without deleting anything at the roll-over.
/// </summary>
public static class CupStandingsStore
{
    /// <summary>Whether the cup's records are last season's and must be cleared when read.</summary>
    public static bool IsSeasonStart(IPreferenceStore store) => WeekOfCup.Get(store) <= 1;

    /// <summary>The club's cup record (refreshed: cleared in the season's first week).</summary>
    public static CupRecord ReadRecord(IPreferenceStore store, string tenSave)
    {
        if (IsSeasonStart(store))
        {
            foreach (var key in Club.CupRecord) key.For(tenSave).Set(store, 0);
            foreach (var key in Club.CupKnockoutGoals) key.For(tenSave).Set(store, 0f);
            return default;
        }
        return new CupRecord(
            Club.CupWin.For(tenSave).Get(store), Club.CupDraw.For(tenSave).Get(store), Club.CupLose.For(tenSave).Get(store),
            Club.CupGoalF.For(tenSave).Get(store), Club.CupGoalA.For(tenSave).Get(store),
            Club.CupGoalTK.For(tenSave).Get(store), Club.CupGoalBK.For(tenSave).Get(store), Club.CupGoalCK.For(tenSave).Get(store));
    }

    /// <summary>The player's cup goals this season (refreshed: cleared in the season's first week).</summary>
    public static int ReadGoals(IPreferenceStore store, PlayerKeyOwner player)
    {
        if (IsSeasonStart(store))
        {
            foreach (var key in Player.CupTally) key.For(player).Set(store, 0);
            return 0;
        }
        return Player.CupGoal.For(player).Get(store);
    }
}
