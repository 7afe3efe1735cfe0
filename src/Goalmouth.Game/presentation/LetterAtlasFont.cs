using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.presentation;

/// <summary>
/// What an atlas says about one of its characters: its grid cell, the cell's pixel block in the
/// atlas picture (bottom-left origin), the font's own advance and the ink box, all in cell pixels.
/// An empty glyph (the space) has an ink box of −1.
/// </summary>
public readonly record struct LetterCharacterInfo(
    char Character,
    int Column,
    int Row,
    int CellX,
    int CellY,
    int CellWidth,
    int CellHeight,
    float AdvancePixels,
    int InkLeft,
    int InkRight,
    int InkBottom,
    int InkTop);

/// <summary>
/// A letter atlas as the lettering uses it: the picture cut into <see cref="Columns"/> ×
/// <see cref="Rows"/> equal cells, cell of code c at column (c − 32) mod columns and row
/// (c − 32) div columns counted from the top, and the set of characters the picture holds.
/// </summary>
public sealed class LetterAtlasFont
{
    readonly Dictionary<char, LetterCharacterInfo> characters = new();

    /// <summary>
    /// A font over <paramref name="texture"/>. <paramref name="characters"/> lists the characters it
    /// has with their metrics (cell positions are recomputed from the grid, so only the character,
    /// advance and ink box are taken from them).
    /// </summary>
    public LetterAtlasFont(string name, Texture2D texture, int columns, int rows, IEnumerable<LetterCharacterInfo> characters)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (columns <= 0 || rows <= 0) throw new ArgumentOutOfRangeException(nameof(columns), $"A letter atlas needs a positive grid, not {columns}×{rows}.");
        Name = name;
        this.texture = texture;
        Columns = columns;
        Rows = rows;
        foreach (var c in characters)
        {
            int cell = c.Character - KerningTable.FirstCode;
            if (cell < 0 || cell >= columns * rows) continue;
            int column = cell % columns, row = cell / columns;
            this.characters[c.Character] = c with
            {
                Column = column,
                Row = row,
                CellWidth = CellWidth,
                CellHeight = CellHeight,
                CellX = CellWidth * column,
                CellY = texture.Height - CellHeight - CellHeight * row,
            };
        }
    }

    /// <summary>Name for logs.</summary>
    public string Name { get; }

    /// <summary>The atlas picture.</summary>
    public readonly Texture2D texture;

    /// <summary>Grid columns.</summary>
    public int Columns { get; }
    /// <summary>Grid rows.</summary>
    public int Rows { get; }
    /// <summary>Cell width: picture width div columns.</summary>
    public int CellWidth => texture.Width / Columns;
    /// <summary>Cell height: picture height div rows.</summary>
    public int CellHeight => texture.Height / Rows;

    /// <summary>The characters the atlas holds, in code order.</summary>
    public IEnumerable<char> Characters => characters.Keys.OrderBy(c => c);

    /// <summary>Whether the atlas holds <paramref name="c"/>.</summary>
    public bool HasCharacter(char c) => characters.ContainsKey(c);

    /// <summary>The metrics of <paramref name="c"/>, when the atlas holds it.</summary>
    public bool TryGetCharacterInfo(char c, out LetterCharacterInfo info) => characters.TryGetValue(c, out info);

    /// <summary>
    /// A font whose every cell from code 32 to the end of the grid is a character (the advance is
    /// taken as the cell width). For pictures without a metrics file.
    /// </summary>
    public static LetterAtlasFont FromGrid(string name, Texture2D texture, int columns, int rows, IEnumerable<char>? only = null)
    {
        var set = only ?? Enumerable.Range(KerningTable.FirstCode, columns * rows).Select(c => (char)c);
        return new LetterAtlasFont(name, texture, columns, rows,
            set.Select(c => new LetterCharacterInfo(c, 0, 0, 0, 0, 0, 0, texture.Width / columns, -1, -1, -1, -1)));
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
