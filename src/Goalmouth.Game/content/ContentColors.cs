/*
 * Turns the hex colour text of content files into a platform Color; TryParse answers bad text with
 * false, and Parse calls it but throws a FormatException instead.
 */
using System.Globalization;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.content;

/// <summary>Colours in content files: "#RRGGBB" or "#RRGGBBAA".</summary>
public static class ContentColors
{
    public static bool TryParse(string? hex, out Color colour)
    {
        colour = default;
        if (hex is null || hex.Length is not (7 or 9) || hex[0] != '#') return false;
        if (!uint.TryParse(hex.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits carry no alpha, so they move up one byte and become opaque: "#FF8000" reads
        // as 0xFF8000 and turns into 0xFF8000FF, the layout eight digits already have.
        if (hex.Length == 7) v = (v << 8) | 0xFF;
        colour = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>Parses a colour already checked by the validator.</summary>
    public static Color Parse(string hex) =>
        TryParse(hex, out var c) ? c : throw new FormatException($"\"{hex}\" is not a colour");
}
