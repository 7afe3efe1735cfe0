/*
 * Draws a kit as a 64-pixel icon by colouring a fixed map of zones. BuildZones sorts the
 * subsamples into outline, collar, shirt, trim and shorts once, and Paint then only picks a colour
 * for each zone, asking IconPattern where the shirt shows its second colour. Coordinates are icon
 * pixels with y growing downwards.
 */
using Goalmouth.ContentGen.Clubs;

namespace Goalmouth.ContentGen.Art;

/// <summary>Small kit pictures for the screens: shirt with sleeves over shorts, transparent around.</summary>
public static class IconPainter
{
    public const int Size = 64;

    /// <summary>
    /// Mirrored about x = 32. The collar in BuildZones is measured from that centre line and from
    /// the neck points here, so they must change together.
    /// </summary>
    private static readonly (double X, double Y)[] ShirtOutline =
    [
        (24, 6), (28.5, 6), (32, 10), (35.5, 6), (40, 6), (52, 12), (57, 24), (49, 27), (46, 21),
        (46, 41), (18, 41), (18, 21), (15, 27), (7, 24), (12, 12),
    ];

    private static readonly (double X, double Y)[] ShortsOutline =
    [
        (19, 43), (45, 43), (47, 58), (34.5, 58), (32, 51), (29.5, 58), (17, 58),
    ];

    /// <summary>
    /// Sets the grid width for both building and reading the zones, so the two must share it.
    /// </summary>
    private const int Samples = 4;

    private enum Zone : byte { None, Edge, Collar, Shirt, ShortsTrim, Shorts }

    /// <summary>The icon outline is the same for every kit, so its zones are worked out once.</summary>
    private static readonly Lazy<Zone[]> Zones = new(BuildZones);

    private static Zone[] BuildZones()
    {
        int n = Size * Samples;
        var zones = new Zone[n * n];
        bool InShirt(double x, double y) => Raster.InPolygon(x, y, ShirtOutline);
        bool InShorts(double x, double y) => Raster.InPolygon(x, y, ShortsOutline);
        for (int iy = 0; iy < n; iy++)
            for (int ix = 0; ix < n; ix++)
            {
                double x = (ix + 0.5) / Samples, y = (iy + 0.5) / Samples;
                Zone z = Zone.None;
                if (InShirt(x, y))
                {
                    double dx = Math.Abs(x - 32);
                    // Follows the V of the neck: y = 10 at the centre, 8 at dx = 1.75, and 6 from
                    // dx = 3.5 outwards. The collar is the strip less than 2.2 below this line,
                    // except where the edge has already claimed it.
                    double neckline = 6 + Math.Max(0, 4 - dx * (4 / 3.5));
                    z = Raster.NearEdge(InShirt, x, y, 1.1) ? Zone.Edge : dx < 6.5 && y - neckline < 2.2 ? Zone.Collar : Zone.Shirt;
                }
                else if (InShorts(x, y))
                {
                    // Trim is a waistband above y = 46, three pixels deep from the top at 43, plus
                    // a strip down each side.
                    z = Raster.NearEdge(InShorts, x, y, 1.1) ? Zone.Edge : y < 46 || x < 21.5 || x > 42.5 ? Zone.ShortsTrim : Zone.Shorts;
                }
                zones[iy * n + ix] = z;
            }
        return zones;
    }

    public static Canvas Paint(KitSpec kit)
    {
        var main = Rgba.From(kit.Main.Rgb);
        var second = Rgba.From(kit.Second.Rgb);
        var shorts = Rgba.From(kit.Shorts.Rgb);
        var trim = Rgba.From(kit.ShortsTrim.Rgb);
        var edge = new Rgba(24, 24, 28);
        var zones = Zones.Value;
        int n = Size * Samples;
        return Raster.Paint(Size, Size, Samples, (x, y) =>
        {
            // Truncation finds the cell containing the sample: y = 6.625 gives row 26.
            Zone z = zones[(int)(y * Samples) * n + (int)(x * Samples)];
            return z switch
            {
                Zone.Edge => edge,
                Zone.Collar => second,
                Zone.Shirt => IconPattern(kit.Pattern, x, y) ? second : main,
                Zone.ShortsTrim => trim,
                Zone.Shorts => shorts,
                _ => null,
            };
        });
    }

    /// <summary>The kit pattern at icon scale (torso spans x 18–46, y 6–41).</summary>
    private static bool IconPattern(KitPattern pattern, double x, double y)
    {
        // Measured from the torso's top-left corner, so the left sleeve has negative u and gets no
        // stripes or pinstripes, while the right sleeve continues them past u = 28. With Stripes,
        // x = 23 gives u = 5, band 1, the second colour.
        double u = x - 18, v = y - 6;
        return pattern switch
        {
            KitPattern.Stripes => (int)Math.Floor(u / 4.0) % 2 == 1 && u >= 0,
            KitPattern.Pinstripes => u >= 0 && u % 4.0 >= 3.2,
            KitPattern.Hoops => (int)Math.Floor(v / 5.0) % 2 == 1,
            KitPattern.Halves => x >= 32,
            KitPattern.Quarters => (x >= 32) ^ (y >= 23.5),
            KitPattern.Sash => Math.Abs(u - v * 0.8) <= 4.5,
            KitPattern.ChestBand => v >= 11 && v <= 17,
            KitPattern.Chevron => v + Math.Abs(x - 32) * 0.55 is >= 10 and <= 15,
            _ => false,
        };
    }
}
