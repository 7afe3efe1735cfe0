/*
 * Checks the committed clubs as data and as pictures: plain areas on the kits, the shape of the
 * crests, differences between clubs, and the balance of the squads. The fixture loads the clubs
 * once, and the tests walk its flat club list or, for balance, its blocks. Pictures are loaded
 * from the same content root when a test needs them.
 */
using Goalmouth.Game.content;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.Tests.Content;

/// <summary>The committed clubs, loaded once.</summary>
public sealed class CommittedClubs
{
    /// <summary>
    /// xUnit builds this once for the class, so an exception while loading fails the whole class.
    /// The 4 is the number of formations, which matches the indices 0 to 3 expected in the last
    /// test.
    /// </summary>
    public CommittedClubs()
    {
        Loader = new ContentLoader(ClubContentTestFiles.CommittedContent);
        File = Loader.LoadClubs(4);
        Clubs = File.AllClubs.ToList();
    }

    public ContentLoader Loader { get; }
    public ClubsFile File { get; }
    public List<ClubData> Clubs { get; }
}

public class ClubPicturesAndSquadsTests(CommittedClubs committed) : IClassFixture<CommittedClubs>
{
    private Texture2D Load(ClubData club, string field, string path) =>
        committed.Loader.LoadTexture(ContentLoader.ClubsFileName, club.ten, field, path);

    [Fact]
    public void Crest_squares_on_chest_and_shorts_are_one_plain_colour_in_every_kit()
    {
        // Texture frame, origin bottom-left: a flipped picture puts the patterned back island here.
        foreach (var club in committed.Clubs)
            for (int k = 0; k < 6; k += 2)
            {
                // The step of 2 reads entries 0, 2 and 4 of the six kit pictures.
                var kit = Load(club, $"Kits[{k}]", club.Kits[k]);
                Assert.Equal(512, kit.Width);
                foreach (var (x0, y0) in new[] { (280, 180), (180, 20) })
                {
                    // The first pixel is the reference for its 20 × 20 square, so the chest square
                    // covers x 280–299 and y 180–199. Any difference at all fails.
                    var first = kit.GetPixel32(x0, y0);
                    for (int y = y0; y < y0 + 20; y++)
                        for (int x = x0; x < x0 + 20; x++)
                            Assert.True(kit.GetPixel32(x, y) == first, $"{club.ten} {club.Kits[k]} at ({x}, {y})");
                }
            }
    }

    [Fact]
    public void Shirt_front_around_the_crest_has_the_kit_main_colour()
    {
        foreach (var club in committed.Clubs)
        {
            var kit = Load(club, "Kits[0]", club.Kits[0]);
            var main = ContentColors.Parse(club.colorA[0]);
            // This point lies inside the chest square that the test above requires to be plain, so
            // one pixel stands for the whole area.
            var p = kit.GetPixel32(290, 190);
            // Channels run from 0 to 1 and are rounded to bytes before an exact comparison: 0.5
            // gives 127.5, which rounds to 128.
            Assert.Equal(((byte)Math.Round(main.R * 255), (byte)Math.Round(main.G * 255), (byte)Math.Round(main.B * 255)), (p.R, p.G, p.B));
        }
    }

    [Fact]
    public void Crests_are_square_with_a_clear_corner_and_an_opaque_centre()
    {
        foreach (var club in committed.Clubs)
        {
            var crest = Load(club, "logo", club.logo);
            Assert.Equal(crest.Width, crest.Height);
            Assert.Equal(0, crest.GetPixel32(0, 0).A);
            Assert.Equal(255, crest.GetPixel32(crest.Width / 2, crest.Height / 2).A);
        }
    }

    [Fact]
    public void Clubs_are_told_apart_by_crest_first_kit_and_short_name()
    {
        // The hash covers the file's bytes, not its decoded pixels, so it shows that files differ
        // rather than that they look different.
        string Hash(string relative) => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
            System.IO.File.ReadAllBytes(Path.Combine(committed.Loader.Root, relative))));
        Assert.Equal(80, committed.Clubs.Select(c => Hash(c.logo)).Distinct().Count());
        Assert.Equal(80, committed.Clubs.Select(c => Hash(c.Kits[0])).Distinct().Count());
        Assert.Equal(80, committed.Clubs.Select(c => c.tenShort).Distinct().Count());
    }

    [Fact]
    public void Every_block_has_strong_and_weak_clubs_and_better_players_in_stronger_clubs()
    {
        foreach (var block in committed.File.blocks)
        {
            Assert.True(block.clubs.Max(c => c.power) >= 84, block.heading);
            Assert.True(block.clubs.Min(c => c.power) <= 72, block.heading);
            var byPower = block.clubs.OrderBy(c => c.power).ToList();
            // Players are averaged within each club first, then over the five clubs at that end of
            // the order. A weak average of 65 would need a strong one above 73.
            double weakAverage = byPower.Take(5).Average(c => c.CauThu.Average(p => p.stats));
            double strongAverage = byPower.TakeLast(5).Average(c => c.CauThu.Average(p => p.stats));
            Assert.True(strongAverage > weakAverage + 8, $"{block.heading}: {weakAverage:F1} vs {strongAverage:F1}");
        }
    }

    [Fact]
    public void Every_bench_can_replace_a_bought_goalkeeper_and_slot_0_is_a_forward()
    {
        foreach (var club in committed.Clubs)
        {
            // The property pattern does not match null, so empty bench places are passed over.
            Assert.Contains(club.DuBi, p => p is { vitri: "GK" });
            Assert.Equal('a', club.CauThu[0].PositionLetter);
        }
    }

    [Fact]
    public void Every_formation_is_some_club_default()
    {
        // An exact match fails both when a formation is no club's default and when an index beyond
        // 3 appears.
        Assert.Equal([0, 1, 2, 3], committed.Clubs.Select(c => c.FormmMacDinh).Distinct().Order());
    }
}
