using Goalmouth.Game.content;

namespace Goalmouth.Game.presentation;

/// <summary>
/// The name of every scene the game loads. Code never spells a scene's name; it asks this
/// catalogue, which the shell's content file fills.
/// </summary>
public sealed record SceneNames
{
    /// <summary>The main menu, the first scene.</summary>
    public string Menu { get; init; } = "Menu";
    /// <summary>The career hub (season menu) with the career club choice.</summary>
    public string Season { get; init; } = "Season";
    /// <summary>The league calendar.</summary>
    public string LeagueCalendar { get; init; } = "LeagueCalendar";
    /// <summary>The cup calendar.</summary>
    public string CupCalendar { get; init; } = "CupCalendar";
    /// <summary>The next-match screen of a league or cup round.</summary>
    public string NextMatch { get; init; } = "NextMatch";
    /// <summary>The friendly picker.</summary>
    public string Friendly { get; init; } = "Friendly";
    /// <summary>The line-up editor before a match.</summary>
    public string LineUp { get; init; } = "LineUp";
    /// <summary>The transfer market.</summary>
    public string Transfer { get; init; } = "Transfer";
    /// <summary>The match.</summary>
    public string Match { get; init; } = "Match";

    /// <summary>Every name, in catalogue order.</summary>
    public IReadOnlyList<string> All => [Menu, Season, LeagueCalendar, CupCalendar, NextMatch, Friendly, LineUp, Transfer, Match];
}

/// <summary>
/// The shell's content values: scene names, the store addresses of the main menu's links, the
/// interstitial's ad unit, the continue gate's wait, the graphics choices' texts, the in-match
/// settings sliders' ranges, how long an unattended end-of-period screen waits and how long a match lasts.
/// </summary>
public sealed record ShellSettings
{
    /// <summary>The content file holding them.</summary>
    public const string FileName = "shell.json";

    /// <summary>Scene names.</summary>
    public SceneNames Scenes { get; init; } = new();
    /// <summary>The page listing the maker's other games ("more games").</summary>
    public string MakerStoreAddress { get; init; } = "https://store.goalmouth.example/maker/goalmouth-studio";
    /// <summary>The address this game's own store page is built from: this text followed by the package identifier.</summary>
    public string AppStorePagePrefix { get; init; } = "https://store.goalmouth.example/app/";
    /// <summary>The interstitial advert's ad unit identifier (the house-advert unit on the desktop).</summary>
    public string InterstitialAdUnit { get; init; } = "house-interstitial";
    /// <summary>Seconds the continue gate waits before it can be passed.</summary>
    public float ContinueGateSeconds { get; init; } = 3f;
    /// <summary>Texts of the anti-aliasing steps; samples are twice the step.</summary>
    public IReadOnlyList<string> AntiAliasingTexts { get; init; } = ["Off", "2x", "4x"];
    /// <summary>Texts of the two texture choices: full size, half size.</summary>
    public IReadOnlyList<string> TextureTexts { get; init; } = ["High", "Low"];
    /// <summary>Camera slider range, field of view in degrees.</summary>
    public SliderRange CameraDegrees { get; init; } = new(25f, 55f);
    /// <summary>Light slider range, intensity × 10.</summary>
    public SliderRange LightTenths { get; init; } = new(0f, 20f);
    /// <summary>Sound slider range, volume × 10.</summary>
    public SliderRange VolumeTenths { get; init; } = new(0f, 10f);
    /// <summary>Seconds a frozen end-of-period screen waits before going on by itself when the computer plays both sides.</summary>
    public float SpectatorContinueSeconds { get; init; } = 3f;
    /// <summary>Real minutes of play a whole match (the ninety minutes on its clock) lasts.</summary>
    public float MatchMinutes { get; init; } = 6f;

    /// <summary>This game's own store page for a package identifier.</summary>
    public string AppStorePage(string packageIdentifier) => AppStorePagePrefix + packageIdentifier;

    /// <summary>The settings in the content root's file.</summary>
    public static ShellSettings Load(string contentRoot)
    {
        string path = Path.Combine(contentRoot, FileName);
        if (!File.Exists(path)) throw new ContentException(FileName, "file", "-", "is missing");
        var data = ContentJson.Read<ShellData>(File.ReadAllText(path), FileName);
        return FromData(data);
    }

    /// <summary>Checks a file's data and turns it into settings.</summary>
    internal static ShellSettings FromData(ShellData data)
    {
        var s = data.scenes;
        var names = new SceneNames
        {
            Menu = s.menu,
            Season = s.season,
            LeagueCalendar = s.leagueCalendar,
            CupCalendar = s.cupCalendar,
            NextMatch = s.nextMatch,
            Friendly = s.friendly,
            LineUp = s.lineUp,
            Transfer = s.transfer,
            Match = s.match,
        };
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string name in names.All)
        {
            if (string.IsNullOrWhiteSpace(name)) throw new ContentException(FileName, "scenes", "-", "a scene name is empty");
            if (!seen.Add(name)) throw new ContentException(FileName, "scenes", name, "names two scenes");
        }
        if (!(data.continueGateSeconds >= 0f)) throw Bad("continueGateSeconds", "must be 0 or more");
        if (!(data.spectatorContinueSeconds >= 0f)) throw Bad("spectatorContinueSeconds", "must be 0 or more");
        if (!(data.matchMinutes > 0f)) throw Bad("matchMinutes", "must be more than 0");
        // Samples are twice the step: a fourth step would ask for 6, which graphics cards rarely offer.
        if (data.antiAliasingTexts.Length is < 1 or > 3) throw Bad("antiAliasingTexts", "must hold 1 to 3 texts (off, 2x, 4x)");
        if (data.textureTexts.Length != 2) throw Bad("textureTexts", "must hold 2 texts (full size, half size)");
        if (string.IsNullOrWhiteSpace(data.interstitialAdUnit)) throw Bad("interstitialAdUnit", "is empty");
        foreach (var (name, range) in new[] { ("cameraDegrees", data.cameraDegrees), ("lightTenths", data.lightTenths), ("volumeTenths", data.volumeTenths) })
            if (!(range.min < range.max)) throw Bad(name, "min must be below max");
        return new ShellSettings
        {
            Scenes = names,
            MakerStoreAddress = data.makerStoreAddress,
            AppStorePagePrefix = data.appStorePagePrefix,
            InterstitialAdUnit = data.interstitialAdUnit,
            ContinueGateSeconds = data.continueGateSeconds,
            AntiAliasingTexts = data.antiAliasingTexts,
            TextureTexts = data.textureTexts,
            CameraDegrees = new SliderRange(data.cameraDegrees.min, data.cameraDegrees.max),
            LightTenths = new SliderRange(data.lightTenths.min, data.lightTenths.max),
            VolumeTenths = new SliderRange(data.volumeTenths.min, data.volumeTenths.max),
            SpectatorContinueSeconds = data.spectatorContinueSeconds,
            MatchMinutes = data.matchMinutes,
        };

        static ContentException Bad(string field, string message) => new(FileName, "file", field, message);
    }
}

/// <summary>A slider's range.</summary>
public readonly record struct SliderRange(float Min, float Max);

/// <summary>The shell's content file as written.</summary>
internal sealed record ShellData(int formatVersion, ShellSceneData scenes, string makerStoreAddress, string appStorePagePrefix,
    string interstitialAdUnit, float continueGateSeconds, string[] antiAliasingTexts, string[] textureTexts,
    ShellRangeData cameraDegrees, ShellRangeData lightTenths, ShellRangeData volumeTenths, float spectatorContinueSeconds, float matchMinutes);

/// <summary>Scene names as written.</summary>
internal sealed record ShellSceneData(string menu, string season, string leagueCalendar, string cupCalendar, string nextMatch,
    string friendly, string lineUp, string transfer, string match);

/// <summary>A range as written.</summary>
internal sealed record ShellRangeData(float min, float max);
