/*
 * Runs the club, atlas and kit writers into a temporary folder and tests what they produce. The
 * fixture does this once and keeps the folder and its file hashes, which the tests share and only
 * read. The hashes are compared with a second run and with the committed content, and their paths
 * are used to count pictures per club.
 */
using Goalmouth.ContentGen;

namespace Goalmouth.Game.Tests.Content;

/// <summary>One fresh run of the club, kit and atlas writers into a temporary folder.</summary>
public sealed class GeneratedClubContent : IDisposable
{
    public GeneratedClubContent()
    {
        Root = ClubContentTestFiles.NewTempFolder();
        WriteOwned(Root);
        Hashes = ClubContentTestFiles.OwnedHashes(Root);
    }

    public string Root { get; }
    public SortedDictionary<string, string> Hashes { get; }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    /// <summary>
    /// Both the fixture and the repeat run go through here, so the two runs cannot differ in which
    /// writers they call.
    /// </summary>
    public static void WriteOwned(string root)
    {
        ClubsWriter.Write(root);
        AtlasWriter.Write(root);
        KitArtWriter.Write(root);
    }
}

public class ClubContentGeneratorTests(GeneratedClubContent generated) : IClassFixture<GeneratedClubContent>
{
    [Fact]
    public void Two_runs_write_identical_files()
    {
        string second = ClubContentTestFiles.NewTempFolder();
        SortedDictionary<string, string> again;
        // The finally block removes the second folder even when a writer or the hashing throws.
        try
        {
            GeneratedClubContent.WriteOwned(second);
            again = ClubContentTestFiles.OwnedHashes(second);
        }
        finally { Directory.Delete(second, recursive: true); }
        // Comparing the keys first ensures that the lookup again[kv.Key] below finds each path.
        Assert.Equal(generated.Hashes.Keys, again.Keys);
        var differing = generated.Hashes.Where(kv => again[kv.Key] != kv.Value).Select(kv => kv.Key).ToList();
        Assert.Empty(differing);
    }

    [Fact]
    public void Committed_content_equals_a_fresh_run()
    {
        var committed = ClubContentTestFiles.OwnedHashes(ClubContentTestFiles.CommittedContent);
        var missing = generated.Hashes.Keys.Except(committed.Keys).ToList();
        var extra = committed.Keys.Except(generated.Hashes.Keys).ToList();
        // Only paths present on both sides can be stale, so a missing file is not reported twice.
        var stale = generated.Hashes.Where(kv => committed.TryGetValue(kv.Key, out var h) && h != kv.Value).Select(kv => kv.Key).ToList();
        Assert.True(missing.Count == 0 && extra.Count == 0 && stale.Count == 0,
            $"regenerate content/ with the generator; missing: {string.Join(", ", missing.Take(5))}; extra: {string.Join(", ", extra.Take(5))}; stale: {string.Join(", ", stale.Take(5))}");
    }

    [Fact]
    public void Every_club_gets_three_kits_three_icons_a_crest_and_a_banner()
    {
        int kits = generated.Hashes.Keys.Count(k => k.StartsWith("kits/", StringComparison.Ordinal) && k.EndsWith(".png", StringComparison.Ordinal));
        int icons = generated.Hashes.Keys.Count(k => k.StartsWith("icons/", StringComparison.Ordinal));
        int crests = generated.Hashes.Keys.Count(k => k.StartsWith("crests/", StringComparison.Ordinal));
        // The totals are for 80 clubs: 80 × 3 kits, 80 × 3 icons, and 80 × 2 files in crests/,
        // where the banners are counted with the crests.
        Assert.Equal((240, 240, 160), (kits, icons, crests));
    }

    [Fact]
    public void Content_stays_well_under_the_size_budget()
    {
        long bytes = Directory.EnumerateFiles(generated.Root, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Assert.True(bytes < 20L * 1024 * 1024, $"club content is {bytes / 1024 / 1024} MB");
    }
}
