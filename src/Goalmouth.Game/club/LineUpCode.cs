namespace Goalmouth.Game.club;

/// <summary>
/// The line-up editor's arrangement code: character k names the default slot whose player stands
/// in slot k now, in an alphabet of one character per squad slot. The default order is the
/// alphabet itself; a saved code is a permutation of it.
/// </summary>
public static class LineUpCode
{
    /// <summary>The slot alphabet: one character per squad slot 0–28 (there is no "J").</summary>
    public const string DayL = "0123456789ABCDEFGHIKLMNOPQRST";

    /// <summary>The code after the players of slots <paramref name="s1"/> and <paramref name="s2"/> changed places.</summary>
    public static string Exchange(string code, int s1, int s2)
    {
        ArgumentNullException.ThrowIfNull(code);
        if ((uint)s1 >= (uint)code.Length || (uint)s2 >= (uint)code.Length || s1 == s2) return code;
        var chars = code.ToCharArray();
        (chars[s1], chars[s2]) = (chars[s2], chars[s1]);
        return new string(chars);
    }

    /// <summary>Whether <paramref name="code"/> is an arrangement: every character of the alphabet exactly once.</summary>
    public static bool IsArrangement(string? code)
        => code is { Length: Squad.SlotCount } && code.Order().SequenceEqual(DayL.Order());

    /// <summary>
    /// The squad array in the saved arrangement: the player in slot k, who stands for character k
    /// of <paramref name="current"/>, moves to the slot where <paramref name="saved"/> has that
    /// character. Null when either code is not an arrangement (a damaged save loads nothing).
    /// </summary>
    public static T[]? Restore<T>(IReadOnlyList<T> slots, string current, string saved)
    {
        ArgumentNullException.ThrowIfNull(slots);
        if (slots.Count != Squad.SlotCount || !IsArrangement(current) || !IsArrangement(saved)) return null;
        var placed = new T[Squad.SlotCount];
        for (int k = 0; k < Squad.SlotCount; k++) placed[saved.IndexOf(current[k])] = slots[k];
        return placed;
    }
}
