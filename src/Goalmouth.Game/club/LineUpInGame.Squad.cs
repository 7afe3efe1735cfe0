using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

// What dropping a tag asks of the squad: a swap under the squad's rules, or a role.
public partial class LineUpInGame
{
    /// <summary>
    /// One swap request between two players under the squad's rules, then the tags are redrawn;
    /// the role panels too when a starter's slot and a bench slot were involved, since a role
    /// that stays with its slot then names another player. A refused request only redraws.
    /// </summary>
    public void SwapCauThu(GameObject? p1, GameObject? p2)
    {
        var squad = LineUp;
        if (squad == null) return;
        int s1 = Squad.RecordOf(p1)?.pos ?? -1, s2 = Squad.RecordOf(p2)?.pos ?? -1;
        squad.SwapCauThu(p1, p2);
        SapVao();
        if (IsStarterSlot(s1) != IsStarterSlot(s2) && s1 >= 0 && s2 >= 0) SapRole();
    }

    /// <summary>
    /// Gives role <paramref name="role"/> to a player: an outfield player of the eleven takes any
    /// role, the goalkeeper only the captaincy; bench players never hold one. Otherwise nothing changes.
    /// </summary>
    public void ChoRole(GameObject? player, int role)
    {
        var squad = LineUp;
        var record = Squad.RecordOf(player);
        if (squad == null || record == null || role < 0 || role >= squad.rolee.Length) return;
        int p = record.pos;
        bool keeper = Squad.IsGoalkeeper(record.vitri);
        bool allowed = !keeper ? p >= 0 && p < Squad.GoalkeeperSlot : role == 0 && p >= 0 && p <= Squad.GoalkeeperSlot;
        if (!allowed) return;
        squad.rolee[role] = p;
        SapRole();
    }

    /// <summary>The position of a character in a text, or -1 when it is not there.</summary>
    public static int ChaRaSo(char character, string text) => text.IndexOf(character);

    static bool IsStarterSlot(int slot) => slot >= 0 && slot < Squad.StarterCount;
}
