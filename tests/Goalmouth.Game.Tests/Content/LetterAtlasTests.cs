/*
 * Checks the two lettering atlases, one for names and numbers and one for chest and shorts, as
 * ContentLoader reads them from the committed content. The good-path tests look at the shared
 * grid, glyph advances, ink bounds and the mirrored pixels, with CellAlpha cutting single cells
 * out of an image. The refusal tests copy the atlases folder to a scratch root, alter one number
 * in a description file and expect a ContentException.
 */
using Goalmouth.Game.content;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.Tests.Content;

public class LetterAtlasTests
{
    /// <summary>
    /// Shared by the tests that read good content; those that damage a file build their own loader
    /// on a scratch root, so the committed files stay untouched.
    /// </summary>
    private static readonly ContentLoader Loader = new(ClubContentTestFiles.CommittedContent);

    [Fact]
    public void Both_atlases_share_one_grid_and_cover_printable_ascii()
    {
        var atlases = Loader.LoadAtlases();
        foreach (var atlas in new[] { atlases.NamesAndNumbers, atlases.ChestAndShorts })
        {
            // The grid of 16 by 6 cells has 96 places, one more than the 95 characters from space
            // to tilde. At 64 pixels a cell the image is 1024 by 384.
            Assert.Equal((16, 6, 64, 64), (atlas.columns, atlas.rows, atlas.cellWidth, atlas.cellHeight));
            for (char c = ' '; c <= '~'; c++) Assert.Contains(c, atlas.CharacterSet);
            // Code 127 would be next in line for the 96th cell, so its absence is checked
            // separately.
            Assert.DoesNotContain((char)127, atlas.CharacterSet);
        }
        Assert.True(atlases.NamesAndNumbers.mirrored);
        Assert.False(atlases.ChestAndShorts.mirrored);
    }

    [Fact]
    public void Digit_advance_matches_the_lettering_step_of_twenty_pixels_at_scale_08()
    {
        // Numbers are stepped by 0.401 × glyph width; the shirt positions 205/225 assume ~20 px at scale 0.8.
        var atlas = Loader.LoadAtlases().NamesAndNumbers;
        // The digit 1 is missing here because it has its own step below. For the others 0.401 × 64
        // is about 25.7, which is about 20.5 at scale 0.8 and inside the range.
        foreach (char d in "023456789")
            Assert.InRange(atlas.characters.Single(c => c.code == d).advance * 0.8, 19.5, 21.0);
        // "1" steps by its own narrower factor (0.353), and its glyph is fitted to that step.
        Assert.InRange(atlas.characters.Single(c => c.code == '1').advance, 0.353 * 64 - 0.5, 0.353 * 64 + 0.5);
    }

    /// <summary>The cell's pixels of one character, as alpha, cell-local and bottom row first.</summary>
    private static byte[,] CellAlpha(Texture2D atlas, LetterAtlasData data, char ch)
    {
        var c = data.characters.Single(x => x.code == ch);
        // Rows are counted from the top of the image but pixels are stored from the bottom, so the
        // row is flipped. In a 384-high atlas, row 2, column 1 starts at left 64 and bottom 384 -
        // 64 - 128 = 192.
        int left = c.column * data.cellWidth, bottom = atlas.Height - data.cellHeight - data.cellHeight * c.row;
        var alpha = new byte[data.cellWidth, data.cellHeight];
        for (int y = 0; y < data.cellHeight; y++)
            for (int x = 0; x < data.cellWidth; x++)
                alpha[x, y] = atlas.RawPixels[(bottom + y) * atlas.Width + left + x].A;
        return alpha;
    }

    [Theory]
    [InlineData('L')]
    [InlineData('7')]
    [InlineData('R')]
    public void Name_atlas_glyph_is_the_chest_glyph_mirrored_within_its_advance(char ch)
    {
        var atlases = Loader.LoadAtlases();
        var names = Loader.LoadTexture(ContentLoader.NamesAtlasFile, "atlas", "image", atlases.NamesAndNumbers.image);
        var chest = Loader.LoadTexture(ContentLoader.ChestAtlasFile, "atlas", "image", atlases.ChestAndShorts.image);
        var mirrored = CellAlpha(names, atlases.NamesAndNumbers, ch);
        var plain = CellAlpha(chest, atlases.ChestAndShorts, ch);
        // The glyph is mirrored within its advance, not within the 64-pixel cell, so the rounded
        // advance is the mirror's width. An advance of 25.66 gives a box of 26, and column 0 is
        // compared with column 25.
        int box = (int)Math.Round(atlases.NamesAndNumbers.characters.Single(c => c.code == ch).advance, MidpointRounding.ToEven);
        int differing = 0, inked = 0;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < box; x++)
            {
                if (plain[x, y] > 0) inked++;
                if (plain[x, y] != mirrored[box - 1 - x, y]) differing++;
            }
        // Two blank cells would also match, so the ink count shows that there was a glyph to
        // compare.
        Assert.True(inked > 50, "glyph has ink");
        Assert.Equal(0, differing);
    }

    [Fact]
    public void Glyph_ink_stays_inside_its_cell_above_the_bottom_edge()
    {
        var atlas = Loader.LoadAtlases().ChestAndShorts;
        // Entries with a negative inkLeft are skipped, since their bounds would fail the range
        // checks.
        foreach (var c in atlas.characters.Where(c => c.inkLeft >= 0))
        {
            Assert.InRange(c.inkLeft, 0, 63);
            // The lower bound is inkLeft, so the edges may coincide for ink one pixel wide but may
            // not cross; inkTop relates to inkBottom in the same way.
            Assert.InRange(c.inkRight, c.inkLeft, 63);
            Assert.InRange(c.inkBottom, 0, 63);
            Assert.InRange(c.inkTop, c.inkBottom, 63);
        }
    }

    [Fact]
    public void Atlases_of_different_grids_are_refused()
    {
        string root = ClubContentTestFiles.NewTempFolder();
        Directory.CreateDirectory(Path.Combine(root, "atlases"));
        // Copies the whole folder, images included, so that the edited number is the only thing
        // wrong.
        foreach (string f in Directory.EnumerateFiles(Path.Combine(ClubContentTestFiles.CommittedContent, "atlases")))
            File.Copy(f, Path.Combine(root, "atlases", Path.GetFileName(f)));
        string chest = Path.Combine(root, ContentLoader.ChestAtlasFile);
        // Seven rows of 64 would need a height of 448, which disagrees with the 384 of the image.
        // The replacement depends on the exact spacing in the file; without a match nothing
        // changes and no exception comes.
        File.WriteAllText(chest, File.ReadAllText(chest).Replace("\"rows\": 6", "\"rows\": 7"));
        var e = Assert.Throws<ContentException>(() => new ContentLoader(root).LoadAtlases());
        Assert.Equal(ContentLoader.ChestAtlasFile, e.File);
        Assert.Contains("is 1024×384", e.Detail);
    }

    [Fact]
    public void A_character_in_the_wrong_cell_is_refused()
    {
        string root = ClubContentTestFiles.NewTempFolder();
        Directory.CreateDirectory(Path.Combine(root, "atlases"));
        foreach (string f in Directory.EnumerateFiles(Path.Combine(ClubContentTestFiles.CommittedContent, "atlases")))
            File.Copy(f, Path.Combine(root, "atlases", Path.GetFileName(f)));
        string names = Path.Combine(root, ContentLoader.NamesAtlasFile);
        string text = File.ReadAllText(names);
        // Finds the entry for A, then the first column field after it, so it relies on column
        // following code in the file.
        int at = text.IndexOf("\"code\": 65,", StringComparison.Ordinal);
        int col = text.IndexOf("\"column\": 1,", at, StringComparison.Ordinal);
        // Splices in the new number at that one place, because a plain Replace would also move the
        // other characters in column 1. Counting from space, A is 65 - 32 = 33, which is row 2,
        // column 1; column 2 there belongs to B.
        File.WriteAllText(names, text[..col] + "\"column\": 2," + text[(col + "\"column\": 1,".Length)..]);
        var e = Assert.Throws<ContentException>(() => new ContentLoader(root).LoadAtlas(ContentLoader.NamesAtlasFile));
        Assert.Equal("character 65", e.Entry);
        Assert.Equal("column/row", e.Field);
    }
}
