using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.presentation;

/// <summary>
/// Where one line of lettering takes its glyphs from: the character set that decides which
/// characters exist, the picture the cells are cut from, the cell size used to cut them and the
/// grid width that places a code in the grid. The set and the picture may belong to different
/// atlases (the shorts number is tested against atlas 1 and cut from atlas 2).
/// </summary>
public readonly record struct GlyphSource(LetterAtlasFont? CharacterSet, Texture2D? Atlas, int CellWidth, int CellHeight, int FontCountX);

/// <summary>
/// The pixel work of the lettering, shared by <see cref="themText"/> and
/// <see cref="AddTextToTexture"/>: cutting and scaling atlas cells, and placing glyphs so that what
/// is drawn first stays.
/// </summary>
public static class LetterAtlasGlyphs
{
    /// <summary>Log line for a character the line's atlas lacks (the character follows).</summary>
    public const string LetterNotFound = "Letter Not Found:";
    /// <summary>Log line for a glyph past the texture's edge (the right-edge value follows).</summary>
    public const string LetterOutsideTexture = "Letter Falls Outside Bounds of Texture";

    /// <summary>Column and row (from the top) of <paramref name="code"/>'s cell.</summary>
    public static (int Column, int Row) GridPosition(int code, int fontCountX)
    {
        if (fontCountX <= 0) throw new ArgumentOutOfRangeException(nameof(fontCountX), "An atlas grid needs at least one column.");
        int cell = code - KerningTable.FirstCode;
        return (cell % fontCountX, cell / fontCountX);
    }

    /// <summary>A new texture of the given size filled with <paramref name="color"/>.</summary>
    public static Texture2D CreateFilled(int width, int height, Color color, string name = "")
    {
        var texture = new Texture2D(width, height, name);
        if (color != Color.Clear) texture.Fill(color);
        return texture;
    }

    /// <summary>
    /// Scales a cell's pixels (row by row from the bottom) to <paramref name="newWidth"/> ×
    /// <paramref name="newHeight"/>. The same size returns the pixels unchanged; otherwise target
    /// pixel (x, y) is the bilinear sample at (x / newWidth, y / newHeight) with texel centres at
    /// half pixels, wrapping at the cell's edges.
    /// </summary>
    public static Color32[] ChangeDimensions(Color32[] cell, int cellWidth, int cellHeight, int newWidth, int newHeight)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (cell.Length != cellWidth * cellHeight)
            throw new ArgumentException($"A {cellWidth}×{cellHeight} cell needs {cellWidth * cellHeight} pixels, not {cell.Length}.", nameof(cell));
        if (newWidth == cellWidth && newHeight == cellHeight) return cell;
        if (newWidth <= 0 || newHeight <= 0 || cellWidth <= 0 || cellHeight <= 0) return Array.Empty<Color32>();

        // Columns share their source pair and weight across rows.
        var x0 = new int[newWidth];
        var x1 = new int[newWidth];
        var tx = new float[newWidth];
        for (int x = 0; x < newWidth; x++)
        {
            float fx = (float)x / newWidth * cellWidth - 0.5f;
            int left = (int)MathF.Floor(fx);
            tx[x] = fx - left;
            x0[x] = Wrap(left, cellWidth);
            x1[x] = Wrap(left + 1, cellWidth);
        }

        var result = new Color32[newWidth * newHeight];
        for (int y = 0; y < newHeight; y++)
        {
            float fy = (float)y / newHeight * cellHeight - 0.5f;
            int bottom = (int)MathF.Floor(fy);
            float ty = fy - bottom;
            int row0 = Wrap(bottom, cellHeight) * cellWidth, row1 = Wrap(bottom + 1, cellHeight) * cellWidth;
            for (int x = 0; x < newWidth; x++)
            {
                Color32 c00 = cell[row0 + x0[x]], c10 = cell[row0 + x1[x]];
                Color32 c01 = cell[row1 + x0[x]], c11 = cell[row1 + x1[x]];
                float t = tx[x];
                result[y * newWidth + x] = new Color32(
                    Blend(c00.R, c10.R, c01.R, c11.R, t, ty),
                    Blend(c00.G, c10.G, c01.G, c11.G, t, ty),
                    Blend(c00.B, c10.B, c01.B, c11.B, t, ty),
                    Blend(c00.A, c10.A, c01.A, c11.A, t, ty));
            }
        }
        return result;
    }

    /// <summary>
    /// Places a glyph block with its lower-left corner at (<paramref name="x"/>, <paramref name="y"/>):
    /// only clear target pixels take the glyph's pixel, so what is already drawn stays. A block
    /// whose right edge passes the texture's width is logged with that edge and not drawn; so is a
    /// block that leaves the texture at the left, bottom or top. Returns whether it was drawn.
    /// </summary>
    public static bool AddPixelsIfClear(Texture2D texture, int x, int y, int width, int height, Color32[] pixels, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(pixels);
        if (x + width > texture.Width)
        {
            log.Write(LetterOutsideTexture + (x + width).ToString(System.Globalization.CultureInfo.InvariantCulture));
            return false;
        }
        if (x < 0 || y < 0 || y + height > texture.Height)
        {
            log.Write($"{LetterOutsideTexture} (block at {x}, {y} of {width}×{height} on {texture.Width}×{texture.Height})");
            return false;
        }
        if (width <= 0 || height <= 0) return true;
        if (pixels.Length != width * height)
            throw new ArgumentException($"A {width}×{height} glyph needs {width * height} pixels, not {pixels.Length}.", nameof(pixels));

        var block = texture.GetPixels32(x, y, width, height);
        for (int i = 0; i < block.Length; i++)
        {
            var target = block[i];
            if (target.R == 0 && target.G == 0 && target.B == 0 && target.A == 0) block[i] = pixels[i];
        }
        texture.SetPixels32(x, y, width, height, block);
        return true;
    }

    /// <summary>
    /// Draws one line of lettering, glyph by glyph from the pen's start, each glyph
    /// (<paramref name="glyphWidth"/> × <paramref name="glyphHeight"/>) placed at the integer parts
    /// of the pen and followed by a pen step of its kerning factor × the glyph width. A character
    /// the source's set lacks (or that has no kerning entry or no cell in the picture) is logged and
    /// skipped without moving the pen.
    /// </summary>
    public static void DrawLine(Texture2D target, string? text, float penX, float penY, int glyphWidth, int glyphHeight,
        GlyphSource source, float[]? kerning, GameLog log)
    {
        if (string.IsNullOrEmpty(text)) return;
        foreach (char c in text)
        {
            if (!TryCutCell(c, source, out var cell))
            {
                log.Write(LetterNotFound + c);
                continue;
            }
            var glyph = ChangeDimensions(cell, source.CellWidth, source.CellHeight, Math.Max(0, glyphWidth), Math.Max(0, glyphHeight));
            AddPixelsIfClear(target, (int)penX, (int)penY, Math.Max(0, glyphWidth), Math.Max(0, glyphHeight), glyph, log);
            penX += KerningTable.Lookup(kerning, c) * glyphWidth;
        }
    }

    static bool TryCutCell(char c, GlyphSource source, out Color32[] cell)
    {
        cell = Array.Empty<Color32>();
        if (source.CharacterSet == null || !source.CharacterSet.HasCharacter(c) || !KerningTable.HasEntry(c)) return false;
        var atlas = source.Atlas;
        if (atlas == null || source.FontCountX <= 0 || source.CellWidth <= 0 || source.CellHeight <= 0) return false;
        var (column, row) = GridPosition(c, source.FontCountX);
        int x = source.CellWidth * column, y = atlas.Height - source.CellHeight - source.CellHeight * row;
        // A grid that does not fit the picture has no cell for this code.
        if (x < 0 || y < 0 || x + source.CellWidth > atlas.Width || y + source.CellHeight > atlas.Height) return false;
        cell = atlas.GetPixels32(x, y, source.CellWidth, source.CellHeight);
        return true;
    }

    static int Wrap(int v, int n) => ((v % n) + n) % n;

    static byte Blend(byte c00, byte c10, byte c01, byte c11, float tx, float ty)
    {
        float bottom = c00 + (c10 - c00) * tx;
        float top = c01 + (c11 - c01) * tx;
        return (byte)MathF.Round(bottom + (top - bottom) * ty);
    }
}
