using Goalmouth.Platform.Rendering;
using StbImageSharp;

namespace Goalmouth.Platform.Tests.Rendering;

public class TextureTests
{
    static readonly Color32 Red = new(255, 0, 0), Blue = new(0, 0, 255), Green = new(0, 255, 0), White = new(255, 255, 255);

    // 4×2: bottom row red, green, blue, white; top row all black except (3, 1) grey.
    static Texture2D Sample(TextureWrapMode wrap = TextureWrapMode.Clamp)
    {
        var t = new Texture2D(4, 2, "sample") { WrapMode = wrap };
        t.Fill(Color.Black);
        t.SetPixel32(0, 0, Red); t.SetPixel32(1, 0, Green); t.SetPixel32(2, 0, Blue); t.SetPixel32(3, 0, White);
        t.SetPixel32(3, 1, new Color32(128, 128, 128));
        return t;
    }

    [Theory]
    [InlineData(0, 0, 255, 0, 0)]
    [InlineData(-5, 0, 255, 0, 0)]     // left of the texture: the edge pixel
    [InlineData(7, -3, 255, 255, 255)] // beyond the bottom-right corner: the corner pixel
    [InlineData(3, 9, 128, 128, 128)]
    public void Reads_outside_clamp_to_the_nearest_edge(int x, int y, byte r, byte g, byte b)
        => Assert.Equal(new Color32(r, g, b), Sample().GetPixel32(x, y));

    [Theory]
    [InlineData(4, 0, 255, 0, 0)]
    [InlineData(-1, 0, 255, 255, 255)]
    [InlineData(2, 2, 0, 0, 255)]
    [InlineData(3, -1, 128, 128, 128)]
    public void Reads_outside_tile_with_repeat(int x, int y, byte r, byte g, byte b)
        => Assert.Equal(new Color32(r, g, b), Sample(TextureWrapMode.Repeat).GetPixel32(x, y));

    [Fact]
    public void Writes_outside_are_ignored_and_floats_round_to_bytes()
    {
        var t = Sample();
        t.SetPixel(4, 0, Color.Green);
        t.SetPixel(-1, 1, Color.Green);
        Assert.Equal(Red, t.GetPixel32(0, 0));
        Assert.Equal(Blue, t.GetPixel32(2, 0));

        t.SetPixel(1, 1, new Color(0.5f, 1.2f, -0.3f, 0.999f));
        Assert.Equal(new Color32(128, 255, 0, 255), t.GetPixel32(1, 1));
    }

    [Fact]
    public void Blocks_go_row_by_row_from_their_bottom_row()
    {
        var t = Sample();
        var block = t.GetPixels32(2, 0, 2, 2);
        Assert.Equal(new[] { Blue, White, new Color32(0, 0, 0), new Color32(128, 128, 128) }, block);

        var target = new Texture2D(5, 5);
        target.SetPixels32(1, 2, 2, 2, block);
        Assert.Equal(Blue, target.GetPixel32(1, 2));
        Assert.Equal(White, target.GetPixel32(2, 2));
        Assert.Equal(new Color32(128, 128, 128), target.GetPixel32(2, 3));
        Assert.Equal(Color32.Clear, target.GetPixel32(0, 2));

        var floats = t.GetPixels(0, 0, 4, 1);
        target.SetPixels(1, 4, 4, 1, floats);
        Assert.Equal(Red, target.GetPixel32(1, 4));
        Assert.Equal(White, target.GetPixel32(4, 4));
    }

    [Theory]
    [InlineData(3, 0, 2, 1)]
    [InlineData(-1, 0, 1, 1)]
    [InlineData(0, 1, 1, 2)]
    public void Blocks_reaching_outside_are_refused(int x, int y, int w, int h)
    {
        var t = Sample();
        Assert.Throws<ArgumentOutOfRangeException>(() => t.GetPixels(x, y, w, h));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.SetPixels32(x, y, w, h, new Color32[Math.Max(0, w * h)]));
    }

    [Fact]
    public void A_block_with_the_wrong_number_of_colours_is_refused()
        => Assert.Throws<ArgumentException>(() => Sample().SetPixels(0, 0, 2, 2, new Color[3]));

    [Fact]
    public void Bilinear_gives_texels_at_their_centres_and_blends_between_them()
    {
        var t = Sample();
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 4; x++)
                Assert.Equal(t.GetPixel(x, y), t.GetPixelBilinear((x + 0.5f) / 4f, (y + 0.5f) / 2f));

        // Halfway between the red and green centres of the bottom row.
        var mid = t.GetPixelBilinear(1f / 4f, 0.25f);
        Assert.Equal(0.5f, mid.R, 4);
        Assert.Equal(0.5f, mid.G, 4);
        Assert.Equal(0f, mid.B, 4);
    }

    [Fact]
    public void Bilinear_at_the_edges_clamps_or_wraps()
    {
        var clamp = Sample();
        Assert.Equal(clamp.GetPixel(0, 0), clamp.GetPixelBilinear(0f, 0f));
        Assert.Equal(clamp.GetPixel(3, 1), clamp.GetPixelBilinear(1f, 1f));
        Assert.Equal(clamp.GetPixel(3, 0), clamp.GetPixelBilinear(1.7f, -2f));

        // With repeat, u = 0 lies halfway between the last and the first texel of the row.
        var wrap = Sample(TextureWrapMode.Repeat);
        var seam = wrap.GetPixelBilinear(0f, 0.25f);
        Assert.Equal(1f, seam.R, 4);       // red and white
        Assert.Equal(0.5f, seam.G, 4);
        Assert.Equal(0.5f, seam.B, 4);
    }

    [Fact]
    public void Apply_and_resize_ask_for_an_upload_and_resize_clears()
    {
        var t = Sample();
        int v = t.Version;
        t.SetPixel32(0, 0, Blue);
        Assert.Equal(v, t.Version);
        t.Apply();
        Assert.Equal(v + 1, t.Version);

        t.Resize(8, 3);
        Assert.Equal((8, 3), (t.Width, t.Height));
        Assert.True(t.Version > v + 1);
        Assert.All(t.GetPixels32(0, 0, 8, 3), p => Assert.Equal(Color32.Clear, p));
    }

    [Fact]
    public void Png_files_store_the_top_row_first_and_load_back_bottom_row_first()
    {
        using var folder = new Storage.TempFolder();
        string path = folder.File("sub/sample.png");
        var t = Sample();
        t.SetPixel32(0, 1, new Color32(10, 20, 30, 40)); // top-left, semi-transparent
        t.SavePng(path);

        var file = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((4, 2), (file.Width, file.Height));
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, file.Data[..4]);          // first row in the file is the top row
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, file.Data[16..20]);      // second row starts with bottom-left red

        var back = Texture2D.LoadPng(path);
        Assert.Equal("sample", back.Name);
        Assert.Equal(t.GetPixels32(0, 0, 4, 2), back.GetPixels32(0, 0, 4, 2));
    }

    [Fact]
    public void A_damaged_png_names_the_picture()
    {
        var e = Assert.Throws<InvalidDataException>(() => Texture2D.LoadPng(new byte[] { 1, 2, 3, 4 }, "crest-07"));
        Assert.Contains("crest-07", e.Message);
    }
}
