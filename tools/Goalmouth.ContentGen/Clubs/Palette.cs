namespace Goalmouth.ContentGen.Clubs;

/// <summary>An 8-bit colour with the few comparisons kit design needs.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    public string Hex => $"#{R:X2}{G:X2}{B:X2}";

    /// <summary>Relative luminance (sRGB, WCAG form).</summary>
    public double Luminance
    {
        get
        {
            static double Lin(byte c)
            {
                double v = c / 255.0;
                return v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
            }
            return 0.2126 * Lin(R) + 0.7152 * Lin(G) + 0.0722 * Lin(B);
        }
    }

    public double Contrast(Rgb other)
    {
        double a = Luminance, b = other.Luminance;
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    /// <summary>Plain RGB distance, for "do these two look alike".</summary>
    public double Distance(Rgb o)
    {
        int dr = R - o.R, dg = G - o.G, db = B - o.B;
        return Math.Sqrt(dr * dr + dg * dg + db * db);
    }

    public Rgb Shade(double factor) => new(Clamp(R * factor), Clamp(G * factor), Clamp(B * factor));

    public Rgb Mix(Rgb o, double t) =>
        new(Clamp(R + (o.R - R) * t), Clamp(G + (o.G - G) * t), Clamp(B + (o.B - B) * t));

    private static byte Clamp(double v) => (byte)Math.Clamp(Math.Round(v, MidpointRounding.ToEven), 0, 255);
}

/// <summary>A named kit colour; colours of one family are never paired on one kit.</summary>
public sealed record KitColour(string Name, Rgb Rgb, string Family);

public static class Palette
{
    public static readonly KitColour[] Kit =
    [
        new("white", new(245, 245, 242), "white"),
        new("black", new(28, 28, 32), "black"),
        new("red", new(204, 32, 42), "red"),
        new("maroon", new(118, 22, 44), "red"),
        new("navy", new(22, 36, 92), "blue"),
        new("royal", new(32, 84, 196), "blue"),
        new("sky", new(120, 182, 232), "sky"),
        new("green", new(24, 136, 64), "green"),
        new("forest", new(16, 78, 46), "green"),
        new("yellow", new(248, 210, 32), "yellow"),
        new("amber", new(232, 158, 22), "yellow"),
        new("orange", new(236, 108, 24), "orange"),
        new("purple", new(102, 46, 142), "purple"),
        new("teal", new(0, 128, 138), "teal"),
        new("grey", new(128, 134, 142), "grey"),
        new("pink", new(228, 112, 164), "pink"),
        new("brown", new(112, 70, 38), "brown"),
        new("lime", new(156, 212, 44), "lime"),
    ];

    /// <summary>Main colours a club's first kit may take, weighted by how often real kits use them.</summary>
    public static readonly (string Name, int Weight)[] HomeMain =
    [
        ("red", 9), ("royal", 7), ("white", 7), ("navy", 5), ("sky", 4), ("green", 4), ("yellow", 4),
        ("black", 3), ("maroon", 4), ("orange", 2), ("purple", 3), ("amber", 2), ("teal", 2),
        ("forest", 2), ("pink", 1), ("brown", 1),
    ];

    /// <summary>Goalkeeper kit colours, chosen to stand apart from outfield kits.</summary>
    public static readonly string[] Goalkeeper = ["lime", "orange", "black", "grey", "purple", "yellow", "pink", "teal", "sky", "green"];

    /// <summary>Lettering colours tried for names and numbers, in order of preference.</summary>
    public static readonly string[] Lettering = ["white", "black", "yellow", "navy", "red"];

    public static KitColour Get(string name) => Kit.First(c => c.Name == name);
}
