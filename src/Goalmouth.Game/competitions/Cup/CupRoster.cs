using Goalmouth.Game.club;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.competitions.Cup;

/// <summary>The cup's view of the roster: what it needs of the 80 clubs, and the cup's clubs put into the competition roster.</summary>
public static class CupRoster
{
    /// <summary>The 80 clubs as the cup calendar reads them: storage name and power by club list index.</summary>
    public static CupClubs ClubsOf(ALLTem roster)
    {
        ArgumentNullException.ThrowIfNull(roster);
        return new CupClubs(c => InfoOf(roster.AllClub[c]).tenSave, c => InfoOf(roster.AllClub[c]).power, ALLTem.ClubsPerBlock);
    }

    /// <summary>
    /// Puts the cup's clubs into the first 16 places of the competition roster, where the
    /// next-match screen and the match scene find them by cup slot.
    /// </summary>
    public static void TakeCupClubs(ALLTem roster, CupEntrants entrants)
    {
        ArgumentNullException.ThrowIfNull(roster);
        ArgumentNullException.ThrowIfNull(entrants);
        for (int slot = 0; slot < entrants.ClubOfSlot.Count && slot < roster.Team.Length; slot++)
            roster.Team[slot] = roster.AllClub[entrants.ClubOfSlot[slot]];
    }

    /// <summary>A club's storage name and the players in the line-up slots of its first three main scorers (null for an empty slot).</summary>
    public static CupClubKeys KeysOf(GameObject? club)
    {
        var info = InfoOf(club);
        var lineUp = club!.GetComponent<TeamLineUp>();
        var scorers = new List<PlayerKeyOwner?>();
        foreach (int slot in (lineUp?.ChuLucDefault ?? []).Take(3))
            scorers.Add(lineUp!.CaT.ElementAtOrDefault(slot) is { } p && Squad.RecordOf(p) is { } r ? new PlayerKeyOwner(r.ten, r.soAo) : null);
        return new CupClubKeys(info.tenSave, scorers);
    }

    static TeamInfo InfoOf(GameObject? club) => club?.GetComponent<TeamInfo>()
        ?? throw new InvalidOperationException("A club of the roster has no club record.");
}
