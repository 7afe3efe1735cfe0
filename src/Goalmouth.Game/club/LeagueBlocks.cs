namespace Goalmouth.Game.club;

/// <summary>The club pickers browse the 80 clubs one league block of 20 at a time.</summary>
public static class LeagueBlocks
{
    /// <summary>Block headings, by block.</summary>
    public static readonly IReadOnlyList<string> Headings = ["ENG", "SPA", "ITA", "ROE"];

    /// <summary>Clubs per block (and club buttons per picker).</summary>
    public const int Size = ALLTem.ClubsPerBlock;

    /// <summary>The block after <paramref name="block"/>: 0 → 1 → 2 → 3 → 0.</summary>
    public static int Next(int block) => (block + 1) % Headings.Count;

    /// <summary>The heading of a block.</summary>
    public static string Heading(int block) => Headings[((block % Headings.Count) + Headings.Count) % Headings.Count];

    /// <summary>Club list index of button <paramref name="button"/> (from 0) in block <paramref name="block"/>.</summary>
    public static int ClubIndex(int block, int button) => block * Size + button;

    /// <summary>Width of the career chooser's strength bar: 87 fills it, 70 empties it.</summary>
    public static float CareerBar(int power) => (power - 70) / 17f;

    /// <summary>Width of the friendly picker's strength bar: 87 fills it, 65 empties it.</summary>
    public static float FriendlyBar(int power) => (power - 65) / 22f;
}
