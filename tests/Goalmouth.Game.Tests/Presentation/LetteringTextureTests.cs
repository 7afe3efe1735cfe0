/*
 * Pins down the pixel rules for building one lettering texture. Build calls CreateTextToTexture
 * with each scale at 1, so a fixture glyph is 20 px wide, and most texts default to empty. Because
 * each fixture cell has a colour of its own, the tests can tell from a pixel which glyph and atlas
 * it came from. Further tests call the steps below that directly: placing a block, scaling a cell
 * and stamping a crest. The last looks at the state after the renderer's first step.
 */
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Rendering;
using static Goalmouth.Game.Tests.Presentation.LetteringFixture;

namespace Goalmouth.Game.Tests.Presentation;

/// <summary>Building one lettering texture: edges, overlaps, cell scaling and crest stamping.</summary>
public class LetteringTextureTests
{
    static Texture2D Build(LetteringFixture f, string line, string number, int lineX, int lineY, int numberX, int numberY,
        int size = 512, int sponsorSwitch = 0, string sponsor1 = "", string sponsor2 = "", int s1x = 0, int s1y = 0,
        int s2x = 0, int s2y = 0, float s1Size = 0f, float s2Size = 0f, string shortName = "") =>
        f.Lettering.CreateTextToTexture(line, number, lineX, lineY, numberX, numberY, size, 1f, 1f, 1f, sponsorSwitch,
            sponsor1, sponsor2, s1x, s1y, s2x, s2y, s1Size, s2Size, shortName, null, 0);

    /// <summary>
    /// The figure that ends a log line is the glyph's right end, its x plus 20. For "AA" at 81 the
    /// second glyph starts at int(81 + 9.62) = 90, hence 101 and then 110. An end of exactly 100
    /// still fits.
    /// </summary>
    public static TheoryData<string, int, int[], string[]> RightEdges => new()
    {
        // number text, its x on a 100-px texture (20-px glyphs), x of the glyphs drawn, log lines
        { "A", 80, new[] { 80 }, Array.Empty<string>() },
        { "A", 81, Array.Empty<int>(), new[] { "Letter Falls Outside Bounds of Texture101" } },
        { "AA", 75, new[] { 75 }, new[] { "Letter Falls Outside Bounds of Texture104" } },           // second at 75 + 0.481·20
        { "AA", 81, Array.Empty<int>(), new[] { "Letter Falls Outside Bounds of Texture101", "Letter Falls Outside Bounds of Texture110" } },
    };

    [Theory]
    [MemberData(nameof(RightEdges))]
    public void A_glyph_ending_at_the_right_edge_is_drawn_and_one_a_pixel_further_is_skipped_and_logged(string text, int x, int[] drawn, string[] logs)
    {
        var f = new LetteringFixture();
        var texture = Build(f, "", text, 0, 0, x, 10, size: 100);
        var ink = InkExtent(texture);
        // The last glyph drawn sets the right side of the box, 19 px past its x, as the bounds are
        // inclusive.
        if (drawn.Length == 0) Assert.Null(ink);
        else Assert.Equal((drawn[0], drawn[^1] + 19, 10, 29), ink);
        Assert.Equal(logs, f.Log);
    }

    [Fact]
    public void Glyphs_past_the_top_or_left_edge_are_skipped_with_a_log_line_instead_of_failing()
    {
        var f = new LetteringFixture();
        // At y 90 a 20-px glyph would need rows up to 109 on a texture of 100. The B below starts
        // at x -5. Neither may leave a partial glyph.
        var texture = Build(f, "", "A", 0, 0, 10, 90, size: 100);
        var left = Build(f, "", "B", 0, 0, -5, 10, size: 100);
        Assert.Null(InkExtent(texture));
        Assert.Null(InkExtent(left));
        Assert.Equal(2, f.Log.Count(l => l.StartsWith("Letter Falls Outside Bounds of Texture", StringComparison.Ordinal)));
    }

    [Fact]
    public void What_is_drawn_first_stays_where_texts_overlap()
    {
        var f = new LetteringFixture();
        // Line, number, short name (3-px glyphs at 210, 182), sponsor 1, sponsor 2, all overlapping.
        var texture = Build(f, "ABCDEFGHI", "Z", 100, 100, 100, 100, sponsorSwitch: 1,
            sponsor1: "L", s1x: 210, s1y: 182, s1Size: 1f, sponsor2: "M", s2x: 205, s2y: 180, s2Size: 1f, shortName: "K");
        (int X, int Y, Color32 Colour)[] expected =
        {
            (105, 105, Ink('A', Atlas1)),   // the line hides the number under it
            (210, 182, Ink('K', Atlas2)),
            (212, 184, Ink('K', Atlas2)),   // the short name's 3 × 3 glyph survives both sponsors
            (213, 185, Ink('L', Atlas2)),
            (220, 190, Ink('L', Atlas2)),   // sponsor 1 over sponsor 2
            (205, 180, Ink('M', Atlas2)),
            (224, 181, Ink('M', Atlas2)),
        };
        foreach (var (x, y, colour) in expected) Assert.Equal(colour, texture.GetPixel32(x, y));
        // Z is placed at the line's own position and has the same cell size as A, so none of it
        // may show.
        Assert.Null(Extent(texture, Ink('Z', Atlas1)));
    }

    [Fact]
    public void Sponsors_and_short_name_are_drawn_only_with_the_sponsor_switch_on()
    {
        var f = new LetteringFixture();
        var off = Build(f, "", "", 0, 0, 0, 0, sponsorSwitch: 0, sponsor1: "L", s1x: 215, s1y: 145, s1Size: 0.25f, shortName: "K");
        // No position is passed for the short name, yet its ink is expected at (210, 182): that
        // place does not depend on the arguments.
        var on = Build(f, "", "", 0, 0, 0, 0, sponsorSwitch: 1, sponsor1: "L", s1x: 215, s1y: 145, s1Size: 0.25f, shortName: "K");
        Assert.Null(InkExtent(off));
        Assert.Equal((215, 219, 145, 149), Extent(on, Ink('L', Atlas2)));     // int(20 × 0.25) = 5 px
        Assert.Equal((210, 212, 182, 184), Extent(on, Ink('K', Atlas2)));     // int(20 × 0.15) = 3 px
    }

    [Fact]
    public void Placing_a_block_keeps_pixels_already_drawn()
    {
        var f = new LetteringFixture();
        var texture = new Texture2D(4, 2);
        texture.SetPixel32(1, 0, new Color32(255, 0, 0, 255));
        // An alpha of 1 is enough for a pixel to count as drawn, even when it is black.
        texture.SetPixel32(2, 1, new Color32(0, 0, 0, 1));
        var blue = new Color32(0, 0, 255, 255);
        // The call returns true although two of the eight pixels are kept, so the result does not
        // say that the whole block was written.
        Assert.True(f.Lettering.AddPixelsToTextureIfClear(texture, 0, 0, 4, 2, Enumerable.Repeat(blue, 8).ToArray()));
        Assert.Equal(new[] { blue, new Color32(255, 0, 0, 255), blue, blue, blue, blue, new Color32(0, 0, 0, 1), blue }, texture.RawPixels);
    }

    /// <summary>
    /// Target x samples the cell at x × w / nw − 0.5. Going from 4 to 2, x 1 samples 1.5 and mixes
    /// 100 and 20 into 60. Going from 2 to 4, x 0 samples −0.5 and mixes 200 and 0 into 100. At
    /// equal size the formula would turn the first texel into 100 as well, so the unchanged row
    /// needs a path without sampling.
    /// </summary>
    public static TheoryData<int, int, byte[], int, int, byte[]> Scalings => new()
    {
        // cell w, h, red channel of its pixels (bottom row first), new w, h, expected red channel
        { 4, 1, new byte[] { 0, 100, 20, 200 }, 4, 1, new byte[] { 0, 100, 20, 200 } },     // same size: unchanged
        { 4, 1, new byte[] { 0, 100, 20, 200 }, 2, 1, new byte[] { 100, 60 } },            // x 0 samples −0.5: wraps to the last texel
        { 1, 4, new byte[] { 0, 100, 20, 200 }, 1, 2, new byte[] { 100, 60 } },
        { 2, 1, new byte[] { 0, 200 }, 4, 1, new byte[] { 100, 0, 100, 200 } },
    };

    [Theory]
    [MemberData(nameof(Scalings))]
    public void Cells_are_scaled_by_bilinear_samples_at_texel_centres_wrapping_at_the_cell_edges(int w, int h, byte[] red, int nw, int nh, byte[] expected)
    {
        var f = new LetteringFixture();
        var cell = red.Select(r => new Color32(r, 0, 0, 255)).ToArray();
        var scaled = f.Lettering.changeDimensions(cell, w, h, nw, nh);
        Assert.Equal(expected, scaled.Select(p => p.R).ToArray());
    }

    /// <summary>
    /// The crest lands on a 20 × 20 area whose corner on the chest is (280, 180), and the step
    /// through the crest is its width / 20. At width 40 the step is 2: pixel 2 goes to 281, while
    /// pixel 1 is passed over and leaves 280 as it was.
    /// </summary>
    public static TheoryData<int, int, int, float, int, int, bool> CrestPixels => new()
    {
        // crest width, crest pixel x, y, its alpha, chest target x, y, stamped
        { 20, 0, 0, 1f, 280, 180, true },
        { 20, 1, 0, 0.99f, 281, 180, false },
        { 20, 19, 19, 1f, 299, 199, true },
        { 40, 2, 0, 1f, 281, 180, true },     // a 40-px crest is sampled every second pixel
        { 40, 1, 0, 1f, 280, 180, false },
        { 40, 0, 2, 1f, 280, 181, true },     // the width's step in both directions
    };

    [Theory]
    [MemberData(nameof(CrestPixels))]
    public void Only_fully_opaque_crest_pixels_are_stamped_on_chest_and_shorts(int crestWidth, int cx, int cy, float alpha, int tx, int ty, bool stamped)
    {
        var f = new LetteringFixture();
        var kit = KitPicture(Color.Grey);
        var crest = new Texture2D(crestWidth, crestWidth, "crest");
        var red = new Color(1f, 0f, 0f, alpha);
        // Only this pixel is coloured, so at most one pixel of the result may differ from the
        // plain kit.
        crest.SetPixel(cx, cy, red);
        var chest = f.Lettering.taoTexture(kit, crest);
        var shorts = f.Lettering.taoTextureQ(kit, crest);
        var expected = stamped ? red.ToColor32() : Color.Grey.ToColor32();
        Assert.Equal(expected, chest.GetPixel32(tx, ty));
        // The shorts take the same crest 100 px to the left and 160 px lower, with its corner at
        // (180, 20).
        Assert.Equal(expected, shorts.GetPixel32(tx - 100, ty - 160));
        Assert.Equal(stamped ? 1 : 0, chest.RawPixels.Count(p => p != Color.Grey.ToColor32()));
        // The source kit must stay plain, since the stamp goes into a new texture and the picture
        // can be used again.
        Assert.All(kit.RawPixels, p => Assert.Equal(Color.Grey.ToColor32(), p));
        Assert.Equal((512, 512), (chest.Width, chest.Height));
    }

    [Fact]
    public void Creation_builds_the_kerning_table_and_takes_the_atlas_pictures()
    {
        var f = new LetteringFixture();
        Assert.True(f.Lettering.HasStarted);
        Assert.Equal(93, f.Lettering.perCharacterKern.Length);
        Assert.Same(f.Font1.texture, f.Lettering.fontTexture);
        Assert.Same(f.Font2.texture, f.Lettering.fontTexture2);
        Assert.False(f.Lettering.supportSpecialCharacters);
        // The space has a width of its own although its atlas cell is empty. Characters without a
        // pair give 0, and so does 'é', whose code lies beyond the table.
        Assert.Equal(0.201f, f.Lettering.GetKerningValue(' '));
        Assert.Equal(0f, f.Lettering.GetKerningValue('"'));
        Assert.Equal(0f, f.Lettering.GetKerningValue('\u007f'));
        Assert.Equal(0f, f.Lettering.GetKerningValue('é'));
    }
}
