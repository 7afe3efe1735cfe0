using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Goalmouth.ContentGen.Art;

namespace Goalmouth.ContentGen;

/// <summary>
/// Writes the two letter atlases: 16 × 6 cells of 64 px for codes 32–127 (1024 × 384 each).
/// Cell (c − 32) mod 16, row (c − 32) div 16 counted from the top. Glyphs sit with the pen at the
/// cell's left edge, so "kerning factor × glyph width" steps the pen like the font's own advance:
/// the scale is chosen so a digit's advance is 0.401 of the cell, and every other glyph is fitted to
/// its lettering step within limits. Glyphs are drawn 1.5 times taller
/// than the font's proportions, the narrow tall shape of printed shirt lettering.
/// The name-and-number atlas is mirrored, each glyph within its own advance box, because names and
/// numbers are laid down in reversed order onto a mirrored texture island.
/// </summary>
public static class AtlasWriter
{
    public const int Columns = 16, Rows = 6, CellPx = 64, FirstCode = 32, LastCode = 127;
    public const double DigitAdvanceOfCell = 0.401;
    public const double VerticalStretch = 1.5;
    public const int BaselineFromCellBottom = 14;

    /// <summary>How far a glyph may be squeezed or widened to fill its lettering step.</summary>
    public const double MinFit = 0.8, MaxFit = 1.25;

    /// <summary>
    /// The pen steps the shirt lettering uses, as a fraction of the glyph width. Glyphs are fitted
    /// to these widths (within <see cref="MinFit"/>–<see cref="MaxFit"/>) so letters neither collide
    /// nor gape; characters missing here keep the font's own advance.
    /// </summary>
    private static readonly (double Factor, string Characters)[] LetteringSteps =
    [
        (0.138, "'"), (0.160, "ijl"), (0.188, "|"), (0.189, "f"), (0.201, " !,./:;I[]t"), (0.240, "()-`r"),
        (0.241, "{}"), (0.281, "*"), (0.338, "^"), (0.353, "1"), (0.360, "Jcksvxyz"),
        (0.401, "#$023456789?L_abdeghnopqu"), (0.421, "+<=>~"), (0.440, "FTZ"), (0.481, "&ABDEKPSVXY"),
        (0.520, "CHNRUw"), (0.561, "GOQ"), (0.600, "Mm"), (0.641, "%"), (0.680, "W"), (0.731, "@"),
    ];

    private static double? StepOf(int code)
    {
        foreach (var (factor, chars) in LetteringSteps)
            if (chars.IndexOf((char)code) >= 0) return factor;
        return null;
    }

    public const string NamesAtlas = "atlases/names-numbers";
    public const string ChestAtlas = "atlases/chest-shorts";

    public static void Write(string contentRoot)
    {
        FontSource.CopyInto(contentRoot);
        var font = FontRaster.Load(Path.Combine(contentRoot, "fonts", FontSource.BoldFile));
        WriteAtlas(contentRoot, font, NamesAtlas, mirrored: true);
        WriteAtlas(contentRoot, font, ChestAtlas, mirrored: false);
    }

    private static void WriteAtlas(string contentRoot, FontRaster font, string name, bool mirrored)
    {
        var canvas = new Canvas(Columns * CellPx, Rows * CellPx);
        float scaleX = (float)(DigitAdvanceOfCell * CellPx / font.AdvanceUnits('0'));
        var metrics = new List<CharMetrics>();
        for (int code = FirstCode; code <= LastCode; code++)
        {
            if (code == 127 || !font.HasGlyph(code)) continue;
            int column = (code - FirstCode) % Columns, row = (code - FirstCode) / Columns;
            metrics.Add(DrawCell(canvas, font, code, column, row, scaleX, mirrored));
        }
        canvas.SavePng(Path.Combine(contentRoot, name + ".png"));
        WriteMetrics(Path.Combine(contentRoot, name + ".json"), name, mirrored, scaleX, metrics);
    }

    private sealed record CharMetrics(int Code, int Column, int Row, double Advance, int InkLeft, int InkRight, int InkBottom, int InkTop);

    private static CharMetrics DrawCell(Canvas canvas, FontRaster font, int code, int column, int row, float scaleX, bool mirrored)
    {
        // Render at the stretched height and squeeze back horizontally by sampling columns.
        float scaleY = (float)(scaleX * VerticalStretch);
        var tall = font.Render(code, scaleY);
        double natural = font.AdvanceUnits(code) * (double)scaleX;
        double fit = StepOf(code) is double step && natural > 0 ? Math.Clamp(step * CellPx / natural, MinFit, MaxFit) : 1.0;
        double advance = natural * fit;
        double squeeze = VerticalStretch / fit; // source columns folded into one output column
        int cellLeft = column * CellPx, cellTop = row * CellPx;
        int baselineRow = cellTop + CellPx - BaselineFromCellBottom;
        int inkL = int.MaxValue, inkR = int.MinValue, inkB = int.MaxValue, inkT = int.MinValue;
        if (tall.Width > 0)
        {
            double offsetX = tall.OffsetX / squeeze;
            int width = (int)Math.Ceiling(tall.Width / squeeze);
            int shift = offsetX < 0 ? (int)Math.Ceiling(-offsetX) : 0;
            int box = Math.Max(1, (int)Math.Round(advance, MidpointRounding.ToEven));
            for (int y = 0; y < tall.Height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    // Box filter over the source columns that fold into this output column.
                    double s0 = x * squeeze, s1 = s0 + squeeze, sum = 0;
                    for (int sx = (int)Math.Floor(s0); sx < Math.Ceiling(s1) && sx < tall.Width; sx++)
                    {
                        double overlap = Math.Min(s1, sx + 1) - Math.Max(s0, sx);
                        if (overlap > 0) sum += overlap * tall.Coverage[y * tall.Width + sx];
                    }
                    byte cov = (byte)Math.Clamp(Math.Round(sum / squeeze, MidpointRounding.ToEven), 0, 255);
                    if (cov == 0) continue;
                    int gx = (int)Math.Round(offsetX, MidpointRounding.ToEven) + shift + x;
                    if (mirrored) gx = box - 1 - gx;
                    int gy = tall.OffsetY + y;
                    if (gx < 0 || gx >= CellPx) continue;
                    int py = baselineRow + gy;
                    if (py < cellTop || py >= cellTop + CellPx) continue;
                    canvas.Set(cellLeft + gx, py, new Rgba(255, 255, 255, cov));
                    int yUp = cellTop + CellPx - 1 - py;
                    inkL = Math.Min(inkL, gx); inkR = Math.Max(inkR, gx);
                    inkB = Math.Min(inkB, yUp); inkT = Math.Max(inkT, yUp);
                }
            }
        }
        if (inkL == int.MaxValue) inkL = inkR = inkB = inkT = -1;
        return new CharMetrics(code, column, row, Math.Round(advance, 3), inkL, inkR, inkB, inkT);
    }

    private static void WriteMetrics(string path, string name, bool mirrored, float scaleX, List<CharMetrics> chars)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("image", name + ".png");
            w.WriteString("font", "fonts/" + FontSource.BoldFile);
            w.WriteNumber("columns", Columns);
            w.WriteNumber("rows", Rows);
            w.WriteNumber("cellWidth", CellPx);
            w.WriteNumber("cellHeight", CellPx);
            w.WriteNumber("firstCode", FirstCode);
            w.WriteBoolean("mirrored", mirrored);
            w.WriteNumber("baselineFromCellBottom", BaselineFromCellBottom);
            w.WriteNumber("verticalStretch", VerticalStretch);
            w.WriteNumber("pixelsPerFontUnit", Math.Round(scaleX, 6));
            w.WriteStartArray("characters");
            foreach (var c in chars)
            {
                // One line per character keeps the file readable; ink box in cell pixels, y up.
                w.WriteStartObject();
                w.WriteNumber("code", c.Code);
                w.WriteString("char", ((char)c.Code).ToString(CultureInfo.InvariantCulture));
                w.WriteNumber("column", c.Column);
                w.WriteNumber("row", c.Row);
                w.WriteNumber("advance", c.Advance);
                w.WriteNumber("inkLeft", c.InkLeft);
                w.WriteNumber("inkRight", c.InkRight);
                w.WriteNumber("inkBottom", c.InkBottom);
                w.WriteNumber("inkTop", c.InkTop);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        ms.WriteByte((byte)'\n');
        File.WriteAllBytes(path, ms.ToArray());
    }
}
