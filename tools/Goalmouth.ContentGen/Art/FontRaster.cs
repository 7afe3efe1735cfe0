using StbTrueTypeSharp;

namespace Goalmouth.ContentGen.Art;

/// <summary>One rasterised glyph: coverage rows top first, placed relative to the pen on the baseline.</summary>
public sealed record GlyphBitmap(int Code, int Width, int Height, int OffsetX, int OffsetY, double AdvancePx, byte[] Coverage);

/// <summary>TrueType rasterising through StbTrueTypeSharp; pure CPU, same bytes on every run.</summary>
public sealed unsafe class FontRaster
{
    private readonly StbTrueType.stbtt_fontinfo font;
    private readonly byte[] data;

    public FontRaster(byte[] ttf)
    {
        data = ttf;
        font = StbTrueType.CreateFont(data, 0) ?? throw new InvalidDataException("font could not be read");
    }

    public static FontRaster Load(string path) => new(File.ReadAllBytes(path));

    /// <summary>Scale that makes one em <paramref name="emPx"/> pixels.</summary>
    public float ScaleForEm(float emPx) => StbTrueType.stbtt_ScaleForMappingEmToPixels(font, emPx);

    public bool HasGlyph(int code) => StbTrueType.stbtt_FindGlyphIndex(font, code) != 0;

    /// <summary>Advance of a character in font units.</summary>
    public int AdvanceUnits(int code)
    {
        int advance, lsb;
        StbTrueType.stbtt_GetCodepointHMetrics(font, code, &advance, &lsb);
        return advance;
    }

    public (int Ascent, int Descent) VerticalUnits()
    {
        int ascent, descent, gap;
        StbTrueType.stbtt_GetFontVMetrics(font, &ascent, &descent, &gap);
        return (ascent, descent);
    }

    public GlyphBitmap Render(int code, float scale)
    {
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetCodepointBitmapBox(font, code, scale, scale, &x0, &y0, &x1, &y1);
        int w = Math.Max(0, x1 - x0), h = Math.Max(0, y1 - y0);
        var coverage = new byte[Math.Max(1, w * h)];
        if (w > 0 && h > 0)
            fixed (byte* p = coverage)
                StbTrueType.stbtt_MakeCodepointBitmap(font, p, w, h, w, scale, scale, code);
        return new GlyphBitmap(code, w, h, x0, y0, AdvanceUnits(code) * scale, coverage);
    }

    /// <summary>Draws a text with its baseline at <paramref name="baselineY"/> (top-down canvas rows).</summary>
    public void DrawText(Canvas canvas, string text, float emPx, double penX, int baselineY, Rgba colour)
    {
        float scale = ScaleForEm(emPx);
        foreach (char ch in text)
        {
            var g = Render(ch, scale);
            int left = (int)Math.Round(penX, MidpointRounding.ToEven) + g.OffsetX;
            for (int y = 0; y < g.Height; y++)
                for (int x = 0; x < g.Width; x++)
                    canvas.Blend(left + x, baselineY + g.OffsetY + y, colour, g.Coverage[y * g.Width + x] / 255.0);
            penX += g.AdvancePx;
        }
    }

    public double MeasureText(string text, float emPx)
    {
        float scale = ScaleForEm(emPx);
        return text.Sum(ch => AdvanceUnits(ch) * (double)scale);
    }
}
