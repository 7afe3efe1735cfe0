/*
 * Paints a crest by looking up a zone for each subsample and colouring it from the crest's spec.
 * BuildZones classifies a shape's whole sample grid on first use, and later crests of that shape
 * share the result. Paint asks the emblem function for a colour only inside the field, and
 * initials are blended on afterwards as text. Shape and emblem tests work in unit coordinates,
 * with the centre at 0.5, 0.5.
 */
using Goalmouth.ContentGen.Clubs;

namespace Goalmouth.ContentGen.Art;

/// <summary>
/// Club crests: a shape with a rim, a field and an emblem, on a transparent square. 80 px wide so
/// the shirt stamp's 20-step sampling (every 4th pixel) covers the whole crest.
/// </summary>
public static class CrestPainter
{
    public const int Size = 80;

    /// <summary>
    /// Subsamples per pixel side. BuildZones and Paint must use the same value, since it sets the
    /// grid width: 80 * 4 = 320.
    /// </summary>
    private const int Samples = 4;

    private enum Zone : byte { None, Edge, Rim, Field }

    /// <summary>
    /// Indexed by the enum's numeric value in Paint, so CrestShape must count up from 0 without
    /// gaps.
    /// </summary>
    private static readonly Lazy<Zone[]>[] ShapeZones =
        Enum.GetValues<CrestShape>().Select(s => new Lazy<Zone[]>(() => BuildZones(s))).ToArray();

    private static Zone[] BuildZones(CrestShape shape)
    {
        Func<double, double, bool> outer = ShapeTest(shape);
        // Dividing the offset by 0.84 moves the tested point outwards, which shrinks the outline
        // to 84%: the circle's radius 0.47 becomes about 0.395.
        bool Inner(double u, double v) => outer(0.5 + (u - 0.5) / 0.84, 0.5 + (v - 0.5) / 0.84);
        int n = Size * Samples;
        var zones = new Zone[n * n];
        for (int iy = 0; iy < n; iy++)
            for (int ix = 0; ix < n; ix++)
            {
                double u = (ix + 0.5) / n, v = (iy + 0.5) / n;
                // The first match wins. The outer edge line is cut from the shape before the rim
                // is considered, and the inner line is tested only inside the inner outline, so it
                // takes its width from the field.
                zones[iy * n + ix] = !outer(u, v) ? Zone.None
                    : Raster.NearEdge(outer, u, v, 0.022) ? Zone.Edge
                    : !Inner(u, v) ? Zone.Rim
                    : Raster.NearEdge(Inner, u, v, 0.012) ? Zone.Edge
                    : Zone.Field;
            }
        return zones;
    }

    public static Canvas Paint(CrestSpec crest, FontRaster font)
    {
        var zones = ShapeZones[(int)crest.Shape].Value;
        var field = Rgba.From(crest.Field.Rgb);
        var rim = Rgba.From(crest.Rim.Rgb);
        var mark = Rgba.From(crest.Mark.Rgb);
        var edge = Rgba.From(crest.Rim.Rgb.Shade(0.45));
        var emblem = EmblemTest(crest.Emblem);
        int n = Size * Samples;
        var canvas = Raster.Paint(Size, Size, Samples, (x, y) =>
        {
            // Converts a position in pixels back to the grid cell built for it: x = 10.375 gives
            // column 41, whose centre (41.5 / 320) is the same point.
            Zone z = zones[(int)(y * Samples) * n + (int)(x * Samples)];
            if (z != Zone.Field) return z switch { Zone.Edge => edge, Zone.Rim => rim, _ => null };
            return emblem(x / Size, y / Size) switch
            {
                1 => mark,
                2 => rim,
                3 => new Rgba(245, 245, 242),
                4 => new Rgba(28, 28, 32),
                _ => field,
            };
        });
        // Initials has no case in EmblemTest, so the field is still plain when the letters go on.
        if (crest.Emblem == CrestEmblem.Initials) DrawInitials(canvas, crest, font);
        return canvas;
    }

    private static void DrawInitials(Canvas canvas, CrestSpec crest, FontRaster font)
    {
        float em = crest.Initials.Length == 1 ? 40f : 30f;
        double width = font.MeasureText(crest.Initials, em);
        int baseline = crest.Shape is CrestShape.Shield or CrestShape.PointedShield ? 52 : 54;
        // Letters go to a clear canvas of their own first, so that each pixel can be checked
        // against the crest before blending.
        var text = new Canvas(Size, Size);
        font.DrawText(text, crest.Initials, em, (Size - width) / 2.0, baseline, Rgba.From(crest.Mark.Rgb));
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = text.Get(x, y);
                // Only fully opaque crest pixels take text, which keeps long initials from
                // spilling onto the transparent surround or the softened outline.
                if (p.A > 0 && canvas.Get(x, y).A == 255) canvas.Blend(x, y, p with { A = 255 }, p.A / 255.0);
            }
    }

    /// <summary>Inside test of each crest outline in unit coordinates (v grows downwards).</summary>
    private static Func<double, double, bool> ShapeTest(CrestShape shape) => shape switch
    {
        CrestShape.Circle => (u, v) => Sq(u - 0.5) + Sq(v - 0.5) <= Sq(0.47),
        CrestShape.Diamond => (u, v) => Math.Abs(u - 0.5) + Math.Abs(v - 0.5) <= 0.49,
        CrestShape.Octagon => (u, v) =>
            Math.Max(Math.Abs(u - 0.5), Math.Abs(v - 0.5)) <= 0.46 && Math.Abs(u - 0.5) + Math.Abs(v - 0.5) <= 0.64,
        CrestShape.RoundedSquare => (u, v) =>
        {
            // Distance beyond a central square of half-side 0.31. Adding the corner radius 0.15
            // gives the flat sides at 0.46.
            double dx = Math.Max(Math.Abs(u - 0.5) - 0.31, 0), dy = Math.Max(Math.Abs(v - 0.5) - 0.31, 0);
            return Math.Abs(u - 0.5) <= 0.46 && Math.Abs(v - 0.5) <= 0.46 && Sq(dx) + Sq(dy) <= Sq(0.15);
        }
        ,
        CrestShape.PointedShield => (u, v) =>
        {
            double dx = Math.Abs(u - 0.5);
            // The top edge slopes from 0.04 at the centre to about 0.137 at the sides. Below v =
            // 0.55 the half-width falls linearly to a point at 0.97, for example 0.22 at v = 0.76.
            double top = 0.04 + dx * 0.22;
            if (v < top || dx > 0.44) return false;
            return v <= 0.55 || dx <= 0.44 * (0.97 - v) / 0.42;
        }
        ,
        _ => (u, v) =>
        {
            double dx = Math.Abs(u - 0.5);
            if (v < 0.04 || dx > 0.44) return false;
            if (v <= 0.5) return true;
            // Runs from 0 at v = 0.5 to 1 at the tip, v = 0.97. The cube keeps the sides full
            // before they close: halfway down, the half-width is still about 0.41 of 0.44.
            double t = (v - 0.5) / 0.47;
            return t <= 1 && dx <= 0.44 * Math.Sqrt(Math.Max(0, 1 - t * t * t));
        }
        ,
    };

    /// <summary>0 field, 1 mark colour, 2 rim colour, 3 white, 4 black.</summary>
    private static Func<double, double, int> EmblemTest(CrestEmblem emblem) => emblem switch
    {
        CrestEmblem.Star => (u, v) => Raster.InPolygon(u, v, Raster.Star(0.5, 0.5, 0.27, 0.11)) ? 1 : 0,
        CrestEmblem.Band => (u, v) =>
            Math.Abs((u - 0.5) - (v - 0.5)) <= 0.11 ? 2
            : Raster.InPolygon(u, v, Raster.Star(0.3, 0.68, 0.09, 0.04)) || Raster.InPolygon(u, v, Raster.Star(0.7, 0.32, 0.09, 0.04)) ? 1 : 0,
        CrestEmblem.Chevron => (u, v) =>
        {
            // Moving sideways raises d, so the band climbs towards the sides and points down: it
            // covers v 0.52 to 0.68 at the centre but 0.34 to 0.50 at u = 0.3.
            double d = v + Math.Abs(u - 0.5) * 0.9;
            return d is >= 0.52 and <= 0.68 ? 2 : Raster.InPolygon(u, v, Raster.Star(0.5, 0.3, 0.12, 0.05)) ? 1 : 0;
        }
        ,
        CrestEmblem.Cross => (u, v) =>
            Math.Abs(u - 0.5) <= 0.075 || Math.Abs(v - 0.5) <= 0.075 ? 2 : 0,
        CrestEmblem.Ball => (u, v) =>
        {
            // Tested from the outside in: field, dark ring, central pentagon, five spots, then
            // white. The spots reach radius 0.245, so the earlier radius tests are what trim them
            // to the ball.
            double r2 = Sq(u - 0.5) + Sq(v - 0.5);
            if (r2 > Sq(0.24)) return 0;
            if (r2 > Sq(0.215)) return 4;
            var pent = new (double, double)[5];
            for (int i = 0; i < 5; i++)
            {
                // Starting at -π/2 puts the first corner at the top, because v grows downwards.
                // The spots below use the same angles and so line up with the corners.
                double a = -Math.PI / 2 + i * 2 * Math.PI / 5;
                pent[i] = (0.5 + Math.Cos(a) * 0.085, 0.5 + Math.Sin(a) * 0.085);
            }
            if (Raster.InPolygon(u, v, pent)) return 4;
            for (int i = 0; i < 5; i++)
            {
                double a = -Math.PI / 2 + i * 2 * Math.PI / 5;
                double px = 0.5 + Math.Cos(a) * 0.2, py = 0.5 + Math.Sin(a) * 0.2;
                if (Sq(u - px) + Sq(v - py) <= Sq(0.045)) return 4;
            }
            return 3;
        }
        ,
        _ => (_, _) => 0,
    };

    private static double Sq(double d) => d * d;
}
