/*
 * Holds a picture as a flat byte buffer, four bytes per pixel in R, G, B, A order with colour not
 * premultiplied by alpha, and turns it into PNG. Set and Blend clip to the picture, so shapes may
 * run over its borders, and the bottom-left methods and DrawCanvas draw through them. Rgba carries
 * one colour and writes its bytes into the buffer.
 */
using StbImageWriteSharp;

namespace Goalmouth.ContentGen.Art;

/// <summary>
/// An RGBA8 picture stored top row first, as PNG stores it. Drawing code that thinks in the
/// game's texture frame (origin bottom-left, y up) uses the *BL methods, which flip y once here.
/// </summary>
public sealed class Canvas
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public void Fill(Rgba c)
    {
        for (int i = 0; i < Pixels.Length; i += 4) c.WriteTo(Pixels, i);
    }

    /// <summary>
    /// Needs x and y inside the picture: there is no clipping here, and x equal to Width would read
    /// the first pixel of the next row.
    /// </summary>
    public Rgba Get(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Rgba(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Set(int x, int y, Rgba c)
    {
        // A negative value cast to uint becomes huge, so one comparison rejects both sides.
        // Without it, x = -1 would overwrite the end of the previous row.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        c.WriteTo(Pixels, (y * Width + x) * 4);
    }

    /// <summary>Source-over blend of <paramref name="c"/> with coverage 0–1.</summary>
    public void Blend(int x, int y, Rgba c, double coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || coverage <= 0) return;
        double a = Math.Clamp(coverage, 0, 1) * c.A / 255.0;
        if (a <= 0) return;
        int i = (y * Width + x) * 4;
        double da = Pixels[i + 3] / 255.0;
        double outA = a + da * (1 - a);
        for (int k = 0; k < 3; k++)
        {
            double src = (k == 0 ? c.R : k == 1 ? c.G : c.B) / 255.0;
            double dst = Pixels[i + k] / 255.0;
            // Dividing by outA returns the mix to unpremultiplied colour. Over a clear pixel da is
            // 0, so v equals src and soft edges do not darken.
            double v = outA > 0 ? (src * a + dst * da * (1 - a)) / outA : 0;
            Pixels[i + k] = ToByte(v);
        }
        Pixels[i + 3] = ToByte(outA);
    }

    public void SetBL(int x, int y, Rgba c) => Set(x, Height - 1 - y, c);

    public Rgba GetBL(int x, int y) => Get(x, Height - 1 - y);

    /// <summary>Fills the rectangle x0..x1, y0..y1 (inclusive, bottom-left frame).</summary>
    public void FillRectBL(int x0, int y0, int x1, int y1, Rgba c)
    {
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                SetBL(x, y, c);
    }

    public void DrawCanvas(Canvas src, int left, int top)
    {
        for (int y = 0; y < src.Height; y++)
            for (int x = 0; x < src.Width; x++)
            {
                var p = src.Get(x, y);
                // Alpha travels as coverage with A forced to 255, otherwise it would be multiplied
                // in twice.
                Blend(left + x, top + y, p with { A = 255 }, p.A / 255.0);
            }
    }

    public byte[] EncodePng()
    {
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(Pixels, Width, Height, ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, EncodePng());
    }

    public static byte ToByte(double unit) => (byte)Math.Clamp(Math.Round(unit * 255.0, MidpointRounding.ToEven), 0, 255);
}

public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public static Rgba From(Goalmouth.ContentGen.Clubs.Rgb c, byte a = 255) => new(c.R, c.G, c.B, a);

    public void WriteTo(byte[] buffer, int i)
    {
        buffer[i] = R;
        buffer[i + 1] = G;
        buffer[i + 2] = B;
        buffer[i + 3] = A;
    }
}
