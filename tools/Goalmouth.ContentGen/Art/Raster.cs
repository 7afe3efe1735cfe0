namespace Goalmouth.ContentGen.Art;

/// <summary>Supersampled painting of shapes given as "colour at this point, or nothing".</summary>
public static class Raster
{
    /// <summary>
    /// Paints a <paramref name="width"/> × <paramref name="height"/> picture; <paramref name="sample"/>
    /// gets continuous coordinates in pixels (x right, y down) and returns null outside the shape.
    /// Each pixel averages <paramref name="ss"/> × <paramref name="ss"/> samples, so edges are smooth
    /// and interiors stay fully opaque.
    /// </summary>
    public static Canvas Paint(int width, int height, int ss, Func<double, double, Rgba?> sample)
    {
        var canvas = new Canvas(width, height);
        int n = ss * ss;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                double r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < ss; sy++)
                    for (int sx = 0; sx < ss; sx++)
                    {
                        var c = sample(x + (sx + 0.5) / ss, y + (sy + 0.5) / ss);
                        if (c is not { } col) continue;
                        double ca = col.A / 255.0;
                        r += col.R * ca; g += col.G * ca; b += col.B * ca; a += ca;
                    }
                if (a <= 0) continue;
                canvas.Set(x, y, new Rgba(
                    (byte)Math.Clamp(Math.Round(r / a, MidpointRounding.ToEven), 0, 255),
                    (byte)Math.Clamp(Math.Round(g / a, MidpointRounding.ToEven), 0, 255),
                    (byte)Math.Clamp(Math.Round(b / a, MidpointRounding.ToEven), 0, 255),
                    (byte)Math.Clamp(Math.Round(a / n * 255.0, MidpointRounding.ToEven), 0, 255)));
            }
        return canvas;
    }

    public static bool InPolygon(double x, double y, ReadOnlySpan<(double X, double Y)> pts)
    {
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            if ((pts[i].Y > y) != (pts[j].Y > y) &&
                x < (pts[j].X - pts[i].X) * (y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>True when the point is inside but some point within <paramref name="width"/> is not.</summary>
    public static bool NearEdge(Func<double, double, bool> inside, double x, double y, double width)
    {
        for (int k = 0; k < 8; k++)
        {
            double ang = k * Math.PI / 4;
            if (!inside(x + Math.Cos(ang) * width, y + Math.Sin(ang) * width)) return true;
        }
        return false;
    }

    /// <summary>Points of a five-pointed star centred at (cx, cy), first point up.</summary>
    public static (double X, double Y)[] Star(double cx, double cy, double outer, double inner)
    {
        var pts = new (double, double)[10];
        for (int i = 0; i < 10; i++)
        {
            double r = i % 2 == 0 ? outer : inner;
            double ang = -Math.PI / 2 + i * Math.PI / 5;
            pts[i] = (cx + Math.Cos(ang) * r, cy + Math.Sin(ang) * r);
        }
        return pts;
    }
}
