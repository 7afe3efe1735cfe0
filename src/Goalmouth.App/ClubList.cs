using System.Globalization;
using Goalmouth.Game.content;

namespace Goalmouth.App;

/// <summary>One club as the command line knows it.</summary>
/// <param name="Index">Club list index (0 for the first club of the first league).</param>
/// <param name="Name">Full name.</param>
/// <param name="ShortName">The three-letter short name.</param>
public sealed record ClubEntry(int Index, string Name, string ShortName);

/// <summary>
/// Turns a club argument (<c>--home</c>, <c>--away</c>, <c>--club</c>, ...) into a club list
/// index. An argument is a club list index, or a club's name or short name in any case. When
/// nothing fits, the one-line error names the option, what was given and the nearest clubs.
/// </summary>
public sealed class ClubList
{
    const int MaxSuggestions = 5;

    /// <summary>A list of clubs in club list order (entry i has index i).</summary>
    public ClubList(IReadOnlyList<ClubEntry> clubs)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        for (int i = 0; i < clubs.Count; i++)
            if (clubs[i].Index != i) throw new ArgumentException($"Club {clubs[i].Name} is at place {i} but has index {clubs[i].Index}.", nameof(clubs));
        Clubs = clubs;
    }

    /// <summary>The clubs of a clubs file, in club list order.</summary>
    public static ClubList From(ClubsFile file) =>
        new(file.AllClubs.Select((c, i) => new ClubEntry(i, c.ten, c.tenShort)).ToArray());

    /// <summary>The clubs, index order.</summary>
    public IReadOnlyList<ClubEntry> Clubs { get; }

    /// <summary>
    /// The club <paramref name="argument"/> names. Throws <see cref="UsageException"/> with a
    /// one-line message (naming <paramref name="option"/>) when it is out of range or fits no club.
    /// </summary>
    public ClubEntry Resolve(string argument, string option)
    {
        string text = (argument ?? "").Trim();
        if (text.Length == 0) throw new UsageException($"{option} needs a club: a club list index from 0 to {Clubs.Count - 1}, a name or a short name.");
        if (text.All(char.IsAsciiDigit) || (text[0] is '-' or '+' && text.Length > 1 && text[1..].All(char.IsAsciiDigit)))
        {
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int index) && (uint)index < (uint)Clubs.Count)
                return Clubs[index];
            throw new UsageException($"{option} {text} is out of range: club list indexes run from 0 to {Clubs.Count - 1}.");
        }
        foreach (var club in Clubs)
            if (string.Equals(club.Name, text, StringComparison.OrdinalIgnoreCase) || string.Equals(club.ShortName, text, StringComparison.OrdinalIgnoreCase))
                return club;
        var near = NearMatches(text);
        string hint = near.Count == 0 ? "no club name is close" : "near matches: " + string.Join(", ", near.Select(c => $"{c.Name} ({c.ShortName}, {c.Index})"));
        throw new UsageException($"{option} \"{text}\" is no club; {hint}.");
    }

    /// <summary>Two clubs that must differ (home and away).</summary>
    public (ClubEntry First, ClubEntry Second) ResolvePair(string first, string firstOption, string second, string secondOption)
    {
        var a = Resolve(first, firstOption);
        var b = Resolve(second, secondOption);
        if (a.Index == b.Index) throw new UsageException($"{firstOption} and {secondOption} must be two different clubs, not {a.Name} twice.");
        return (a, b);
    }

    /// <summary>
    /// The clubs closest to <paramref name="text"/>: those whose name contains it or starts a word
    /// with it first, then those within a few typing mistakes of a name, a word of a name or the
    /// short name.
    /// </summary>
    public IReadOnlyList<ClubEntry> NearMatches(string text)
    {
        string t = text.Trim().ToLowerInvariant();
        if (t.Length == 0) return Array.Empty<ClubEntry>();
        int allowed = Math.Max(1, t.Length / 3);
        return Clubs
            .Select(c => (Club: c, Score: Score(c, t)))
            .Where(x => x.Score <= allowed)
            .OrderBy(x => x.Score).ThenBy(x => x.Club.Index)
            .Take(MaxSuggestions)
            .Select(x => x.Club)
            .ToArray();
    }

    // 0 for a name containing the text, else the fewest edits to the whole name, a word of it or the short name.
    static int Score(ClubEntry club, string text)
    {
        string name = club.Name.ToLowerInvariant();
        if (name.Contains(text, StringComparison.Ordinal)) return 0;
        int best = Math.Min(Distance(name, text), Distance(club.ShortName.ToLowerInvariant(), text));
        foreach (string word in name.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            best = Math.Min(best, Distance(word, text));
        return best;
    }

    // Levenshtein distance, two rows.
    static int Distance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) previous[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
            (previous, current) = (current, previous);
        }
        return previous[b.Length];
    }
}
