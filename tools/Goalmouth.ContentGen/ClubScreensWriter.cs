using System.Globalization;
using System.Text;

namespace Goalmouth.ContentGen;

/// <summary>Writes content/club-screens.json: the starting balance of a career.</summary>
public static class ClubScreensWriter
{
    public const string FileName = "club-screens.json";

    /// <summary>About one player rated 80–84; at most 99,999,999 so that restarting a career resets it.</summary>
    public const int DefaultGold = 50_000_000;

    public static void Write(string contentRoot)
    {
        Directory.CreateDirectory(contentRoot);
        File.WriteAllText(Path.Combine(contentRoot, FileName), Render(), new UTF8Encoding(false));
    }

    public static string Render() => string.Create(CultureInfo.InvariantCulture,
        $"{{\n  \"formatVersion\": 1,\n  \"defaultGold\": {DefaultGold}\n}}\n");
}
