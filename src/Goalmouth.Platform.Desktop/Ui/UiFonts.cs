using System.Numerics;
using Raylib_cs;

namespace Goalmouth.Platform.Desktop.Ui;

/// <summary>
/// The bundled UI typefaces (regular and bold), each rasterised at a few pixel sizes. A text is
/// drawn from the smallest rasterisation at least as large as it needs, so glyphs are scaled down,
/// never blown up, except beyond the largest size.
/// </summary>
internal sealed class UiFonts
{
    /// <summary>File names inside the content's font folder.</summary>
    public const string RegularFile = "DejaVuSans.ttf";
    /// <inheritdoc cref="RegularFile"/>
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    static readonly int[] RasterSizes = { 16, 32, 64 };

    // Printable ASCII, Latin-1, Latin Extended-A (every accented name the content may carry) and
    // the common punctuation of General Punctuation (dashes, curly quotes, bullet, ellipsis).
    static readonly int[] Codepoints = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(160, 224))
        .Concat(Enumerable.Range(0x2010, 0x18))
        .ToArray();

    readonly Font[] regular;
    readonly Font[] bold;

    UiFonts(Font[] regular, Font[] bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>Loads both faces from <paramref name="fontDirectory"/>; a missing or unreadable file stops with its name.</summary>
    public static UiFonts Load(string fontDirectory)
    {
        return new UiFonts(LoadFace(Path.Combine(fontDirectory, RegularFile)), LoadFace(Path.Combine(fontDirectory, BoldFile)));
    }

    static Font[] LoadFace(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The UI font '{path}' is missing.", path);
        var sizes = new Font[RasterSizes.Length];
        for (int i = 0; i < RasterSizes.Length; i++)
        {
            var font = Raylib.LoadFontEx(path, RasterSizes[i], Codepoints, Codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
                throw new InvalidDataException($"The UI font '{path}' could not be read.");
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            sizes[i] = font;
        }
        return sizes;
    }

    /// <summary>The rasterisation to draw text of <paramref name="pixelSize"/> with.</summary>
    public Font For(float pixelSize, bool isBold)
    {
        var face = isBold ? bold : regular;
        for (int i = 0; i < RasterSizes.Length; i++)
            if (RasterSizes[i] >= pixelSize) return face[i];
        return face[^1];
    }

    /// <summary>Width and height of a line drawn at <paramref name="pixelSize"/>.</summary>
    public static Vector2 Measure(Font font, string text, float pixelSize) => Raylib.MeasureTextEx(font, text, pixelSize, 0f);

    public void Unload()
    {
        foreach (var font in regular.Concat(bold)) Raylib.UnloadFont(font);
    }
}
