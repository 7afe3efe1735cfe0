using System.Text.Json.Serialization;

namespace Goalmouth.Game.content;

/// <summary>
/// The metrics file beside a letter atlas picture: the grid, and which characters it holds with
/// their natural advance and ink box in cell pixels (y up from the cell's bottom edge).
/// </summary>
public sealed record LetterAtlasData
{
    /// <summary>Atlas picture, relative to the content root.</summary>
    public required string image { get; init; }
    public required string font { get; init; }
    public required int columns { get; init; }
    public required int rows { get; init; }
    public required int cellWidth { get; init; }
    public required int cellHeight { get; init; }
    public required int firstCode { get; init; }
    /// <summary>Glyphs drawn mirrored (each within its advance box).</summary>
    public required bool mirrored { get; init; }
    public required int baselineFromCellBottom { get; init; }
    public required double verticalStretch { get; init; }
    public required double pixelsPerFontUnit { get; init; }
    public required List<LetterAtlasCharacter> characters { get; init; }

    /// <summary>The character set, for "has character" tests.</summary>
    public IReadOnlySet<char> CharacterSet => characters.Select(c => (char)c.code).ToHashSet();
}

/// <summary>One character of an atlas.</summary>
public sealed record LetterAtlasCharacter
{
    public required int code { get; init; }
    /// <summary>The file's "char" key (the compiled-in reader cannot name a member after a keyword).</summary>
    [JsonPropertyName("char")]
    public required string character { get; init; }
    public required int column { get; init; }
    public required int row { get; init; }
    public required double advance { get; init; }
    public required int inkLeft { get; init; }
    public required int inkRight { get; init; }
    public required int inkBottom { get; init; }
    public required int inkTop { get; init; }
}

/// <summary>Both atlases: 1 names and numbers (mirrored), 2 chest texts and the shorts number.</summary>
public sealed record LetterAtlases(LetterAtlasData NamesAndNumbers, LetterAtlasData ChestAndShorts);
