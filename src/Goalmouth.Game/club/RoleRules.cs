namespace Goalmouth.Game.club;

/// <summary>Who may hold a role, and how the role slots follow an exchange of two players.</summary>
public static class RoleRules
{
    /// <summary>
    /// An outfield player of the eleven (slots 0–9) takes any role; the goalkeeper, in slots 0–10,
    /// only the captaincy (role 0). Bench and extra players hold none.
    /// </summary>
    public static bool MayTake(bool goalkeeper, int pos, int role)
        => role >= 0 && role < Squad.RoleCount && pos >= 0
            && (goalkeeper ? role == 0 && pos <= Squad.GoalkeeperSlot : pos < Squad.GoalkeeperSlot);

    /// <summary>
    /// After slots <paramref name="s1"/> and <paramref name="s2"/> exchanged players, a role held
    /// by one of them moves to the other slot when that one is an outfield slot of the eleven, so
    /// the role stays with its player. True when one slot was in the eleven and the other not (the
    /// role panels then name other players and are redrawn).
    /// </summary>
    public static bool Follow(int[] rolee, int s1, int s2)
    {
        ArgumentNullException.ThrowIfNull(rolee);
        for (int r = 0; r < rolee.Length; r++)
        {
            if (rolee[r] == s1 && s2 < Squad.GoalkeeperSlot) rolee[r] = s2;
            else if (rolee[r] == s2 && s1 < Squad.GoalkeeperSlot) rolee[r] = s1;
        }
        return (s1 < Squad.StarterCount) != (s2 < Squad.StarterCount);
    }
}
