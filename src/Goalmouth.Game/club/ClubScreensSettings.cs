using Goalmouth.Game.content;

namespace Goalmouth.Game.club;

/// <summary>
/// The club screens' content values: the starting balance of a career and the scenes the
/// screens lead to.
/// </summary>
public sealed record ClubScreensSettings
{
    /// <summary>The content file holding them.</summary>
    public const string FileName = "club-screens.json";

    /// <summary>
    /// The proposed starting balance: about one player rated 80–84, or a season of rewards.
    /// At most <see cref="competitions.SavedGameResets.GoldKeptAboveOnReselect"/>, so a restarted career resets it.
    /// </summary>
    public const int ProposedDefaultGold = 50_000_000;

    /// <summary>The starting balance of a new career.</summary>
    public int DefaultGold { get; init; } = ProposedDefaultGold;

    /// <summary>The settings in the file; the proposals where the file says nothing.</summary>
    public static ClubScreensSettings Load(string contentRoot)
    {
        string path = Path.Combine(contentRoot, FileName);
        if (!File.Exists(path)) throw new ContentException(FileName, "file", "-", "is missing");
        var data = ContentJson.Read<ClubScreensData>(File.ReadAllText(path), FileName);
        if (data.defaultGold < 0 || data.defaultGold > competitions.SavedGameResets.GoldKeptAboveOnReselect)
            throw new ContentException(FileName, "file", "defaultGold",
                $"is {data.defaultGold}; it must be from 0 to {competitions.SavedGameResets.GoldKeptAboveOnReselect:N0} so that restarting a career resets it");
        return new ClubScreensSettings { DefaultGold = data.defaultGold };
    }
}

/// <summary>The club screens' content file as written.</summary>
public sealed record ClubScreensData(int formatVersion, int defaultGold);
