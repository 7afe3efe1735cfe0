using Goalmouth.ContentGen.Clubs;

namespace Goalmouth.ContentGen.Art;

/// <summary>
/// Paints one kit picture in the shared 512 × 512 shirt-and-shorts layout. Coordinates below are
/// the texture frame (origin bottom-left, y up); the PNG stores the top row first, so texture row y
/// is PNG row 511 − y.
/// </summary>
public static class KitPainter
{
    public const int Size = 512;

    public readonly record struct Island(int X0, int Y0, int X1, int Y1)
    {
        public bool Contains(int x, int y) => x >= X0 && x <= X1 && y >= Y0 && y <= Y1;
        public int Width => X1 - X0 + 1;
        public int Height => Y1 - Y0 + 1;
    }

    public static readonly Island Front = new(190, 110, 310, 210);
    public static readonly Island Back = new(180, 230, 305, 340);
    public static readonly Island Shorts = new(170, 15, 360, 90);
    /// <summary>Where the crest is stamped on the chest; left plain so the crest reads cleanly.</summary>
    public static readonly Island ChestCrest = new(279, 179, 300, 200);
    /// <summary>Where the crest is stamped on the shorts.</summary>
    public static readonly Island ShortsCrest = new(179, 19, 200, 40);

    public static Canvas Paint(KitSpec kit)
    {
        var canvas = new Canvas(Size, Size);
        var main = Rgba.From(kit.Main.Rgb);
        var second = Rgba.From(kit.Second.Rgb);
        // Anything outside the named islands (sleeves, seams) takes the shirt's main colour.
        canvas.Fill(main);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                if (Front.Contains(x, y))
                {
                    bool plain = ChestCrest.Contains(x, y);
                    canvas.SetBL(x, y, plain ? main : ShirtColour(kit.Pattern, Front, x, y, true) ? second : main);
                    if (y >= Front.Y1 - 3 && !plain) canvas.SetBL(x, y, second);
                }
                else if (Back.Contains(x, y))
                {
                    // The back island is mirrored in UV, so the pattern is mirrored to match the front.
                    int mx = Back.X0 + Back.X1 - x;
                    canvas.SetBL(x, y, ShirtColour(kit.Pattern, Back, mx, y, false) ? second : main);
                    if (y >= Back.Y1 - 3) canvas.SetBL(x, y, second);
                }
                else if (Shorts.Contains(x, y))
                {
                    canvas.SetBL(x, y, Rgba.From(ShortsColour(kit, x, y)));
                }
            }
        return canvas;
    }

    private static Rgb ShortsColour(KitSpec kit, int x, int y)
    {
        if (ShortsCrest.Contains(x, y)) return kit.Shorts.Rgb;
        bool sideStripe = x <= Shorts.X0 + 7 || x >= Shorts.X1 - 7;
        bool waistband = y >= Shorts.Y1 - 5;
        return sideStripe || waistband ? kit.ShortsTrim.Rgb : kit.Shorts.Rgb;
    }

    /// <summary>True where the pattern shows the second colour.</summary>
    public static bool ShirtColour(KitPattern pattern, Island isl, int x, int y, bool front)
    {
        int u = x - isl.X0, v = isl.Y1 - y; // v grows downwards from the collar
        int midX = isl.X0 + isl.Width / 2;
        switch (pattern)
        {
            case KitPattern.Plain: return false;
            case KitPattern.Stripes: return (u / 15) % 2 == 1;
            case KitPattern.Pinstripes: return u % 12 >= 10;
            case KitPattern.Hoops: return (v / 14) % 2 == 1;
            case KitPattern.Halves: return x >= midX;
            case KitPattern.Quarters: return (x >= midX) ^ (v >= isl.Height / 2);
            case KitPattern.Sash:
                {
                    double d = u - v * (isl.Width / (double)isl.Height);
                    return Math.Abs(d) <= 14;
                }
            case KitPattern.ChestBand:
                return front ? v >= 34 && v <= 52 : v >= 20 && v <= 30;
            case KitPattern.Chevron:
                {
                    if (!front) return v >= 8 && v <= 14;
                    double d = v + Math.Abs(x - (isl.X0 + isl.Width / 2.0)) * 0.55;
                    return d >= 30 && d <= 44;
                }
            default: return false;
        }
    }
}
