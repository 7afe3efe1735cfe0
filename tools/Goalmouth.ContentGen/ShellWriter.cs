using System.Text;

namespace Goalmouth.ContentGen;

/// <summary>
/// Writes content/shell.json: the scene names, the main menu's store addresses, the interstitial's
/// ad unit, the continue gate's wait, the graphics choices' texts, the in-match settings sliders'
/// ranges, how long an unattended end-of-period screen waits and how long a match lasts. Built by hand for a stable layout.
/// </summary>
public static class ShellWriter
{
    public const string FileName = "shell.json";

    public static void Write(string contentRoot)
    {
        Directory.CreateDirectory(contentRoot);
        File.WriteAllText(Path.Combine(contentRoot, FileName), Render(), new UTF8Encoding(false));
    }

    /// <summary>The whole file as text, LF line ends, trailing newline.</summary>
    public static string Render() =>
        """
        {
          "formatVersion": 1,
          "scenes": {
            "menu": "Menu",
            "season": "Season",
            "leagueCalendar": "LeagueCalendar",
            "cupCalendar": "CupCalendar",
            "nextMatch": "NextMatch",
            "friendly": "Friendly",
            "lineUp": "LineUp",
            "transfer": "Transfer",
            "match": "Match"
          },
          "makerStoreAddress": "https://store.goalmouth.example/maker/goalmouth-studio",
          "appStorePagePrefix": "https://store.goalmouth.example/app/",
          "interstitialAdUnit": "house-interstitial",
          "continueGateSeconds": 3,
          "antiAliasingTexts": ["Off", "2x", "4x"],
          "textureTexts": ["High", "Low"],
          "cameraDegrees": { "min": 25, "max": 55 },
          "lightTenths": { "min": 0, "max": 20 },
          "volumeTenths": { "min": 0, "max": 10 },
          "spectatorContinueSeconds": 3,
          "matchMinutes": 6
        }

        """.ReplaceLineEndings("\n");
}
