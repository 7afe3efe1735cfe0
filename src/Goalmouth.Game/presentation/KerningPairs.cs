namespace Goalmouth.Game.presentation;

/// <summary>
/// One advance factor of the lettering: a glyph drawn <c>w</c> pixels wide moves the pen right by
/// <see cref="Second"/> × <c>w</c>. Used by <see cref="themText"/>.
/// </summary>
public sealed class PerCharacterKe
{
    /// <summary>Text whose first character the factor belongs to.</summary>
    public string First = "";
    /// <summary>The advance factor.</summary>
    public float Second;

    /// <summary>An empty pair (no character).</summary>
    public PerCharacterKe() { }

    /// <summary>A pair for <paramref name="first"/>'s first character.</summary>
    public PerCharacterKe(string first, float second)
    {
        First = first;
        Second = second;
    }

    /// <summary>The first character of <see cref="First"/>.</summary>
    public char GetChar() => First[0];

    /// <summary>The advance factor.</summary>
    public float GetKerningValue() => Second;
}

/// <summary>The same pair as <see cref="PerCharacterKe"/>, owned by <see cref="AddTextToTexture"/>.</summary>
public sealed class PerCharacterKerning
{
    /// <summary>Text whose first character the factor belongs to.</summary>
    public string First = "";
    /// <summary>The advance factor.</summary>
    public float Second;

    /// <summary>An empty pair (no character).</summary>
    public PerCharacterKerning() { }

    /// <summary>A pair for <paramref name="first"/>'s first character.</summary>
    public PerCharacterKerning(string first, float second)
    {
        First = first;
        Second = second;
    }

    /// <summary>The first character of <see cref="First"/>.</summary>
    public char GetChar() => First[0];

    /// <summary>The advance factor.</summary>
    public float GetKerningValue() => Second;
}

/// <summary>
/// The advance factors both letter atlases share, and the table they are looked up in. The
/// factors are the widths of the printed shirt lettering relative to a glyph's cell; the double
/// quote, the backslash and code 127 have none (factor 0).
/// </summary>
public static class KerningTable
{
    /// <summary>Code of the first atlas cell.</summary>
    public const int FirstCode = 32;
    /// <summary>Entries of the table: codes 32–127.</summary>
    public const int Size = 96;

    // Grouped by factor, as the lettering was designed.
    static readonly (float Factor, string Characters)[] Groups =
    {
        (0.138f, "'"),
        (0.160f, "ijl"),
        (0.188f, "|"),
        (0.189f, "f"),
        (0.201f, " !,./:;I[]t"),
        (0.240f, "()-`r"),
        (0.241f, "{}"),
        (0.281f, "*"),
        (0.338f, "^"),
        (0.353f, "1"),
        (0.360f, "Jcksvxyz"),
        (0.401f, "#$023456789?L_abdeghnopqu"),
        (0.421f, "+<=>~"),
        (0.440f, "FTZ"),
        (0.481f, "&ABDEKPSVXY"),
        (0.520f, "CHNRUw"),
        (0.561f, "GOQ"),
        (0.600f, "Mm"),
        (0.641f, "%"),
        (0.680f, "W"),
        (0.731f, "@"),
    };

    /// <summary>The 93 (character, factor) pairs in character-code order.</summary>
    public static IReadOnlyList<(char Character, float Factor)> Pairs { get; } =
        Groups.SelectMany(g => g.Characters.Select(c => (c, g.Factor))).OrderBy(p => p.c).ToArray();

    /// <summary>
    /// The table indexed by code − 32: every pair with a character whose code lies in 32–127 sets
    /// its entry; the others stay 0. Later pairs for the same character win.
    /// </summary>
    public static float[] BuildValues(IEnumerable<(string? First, float Second)> pairs)
    {
        var values = new float[Size];
        foreach (var (first, second) in pairs)
        {
            if (string.IsNullOrEmpty(first)) continue;
            int index = first[0] - FirstCode;
            if (index >= 0 && index < Size) values[index] = second;
        }
        return values;
    }

    /// <summary>Entry code − 32 of <paramref name="values"/>, 0 for codes outside the table.</summary>
    public static float Lookup(float[]? values, char c)
    {
        int index = c - FirstCode;
        return values != null && index >= 0 && index < values.Length ? values[index] : 0f;
    }

    /// <summary>Whether <paramref name="c"/> has an entry (codes 32–127).</summary>
    public static bool HasEntry(char c) => c >= FirstCode && c < FirstCode + Size;
}
