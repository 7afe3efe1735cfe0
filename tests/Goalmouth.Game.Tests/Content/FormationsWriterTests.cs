/*
 * Guards the generated formations file: two runs must write the same bytes, and the committed copy
 * must equal a fresh run and load with the four expected formations. A deliberate change to the
 * writer's output therefore has to come with a regenerated committed file. FormationSoundTestFiles
 * locates the repository and makes scratch folders, and GeneratedFormations uses it to write and
 * load the file that the shape tests share.
 */
using System.Security.Cryptography;
using Goalmouth.ContentGen;
using Goalmouth.Game.content;

namespace Goalmouth.Game.Tests.Content;

/// <summary>Where the repository and its committed content are, and a scratch folder per test.</summary>
internal static class FormationSoundTestFiles
{
    /// <summary>
    /// Searched once, when the class is initialised; if the search fails, callers see a
    /// TypeInitializationException wrapping the message from FindRoot.
    /// </summary>
    public static string RepoRoot { get; } = FindRoot();

    public static string CommittedContent => Path.Combine(RepoRoot, "content");

    /// <summary>
    /// The random name keeps tests that run in parallel out of each other's files.
    /// </summary>
    public static string NewTempFolder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "goalmouth-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>SHA-256 of every file under a folder, by relative path.</summary>
    public static SortedDictionary<string, string> Hashes(string folder) => new(
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
            f => Path.GetRelativePath(folder, f).Replace('\\', '/'),
            f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))),
        StringComparer.Ordinal);

    /// <summary>
    /// Walks up from the test binaries first, then from the current directory, and returns the
    /// nearest folder holding Goalmouth.sln. The environment variable is consulted only when both
    /// walks reach the drive's root without a match.
    /// </summary>
    private static string FindRoot()
    {
        foreach (string start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
            for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Goalmouth.sln"))) return d.FullName;
        return Environment.GetEnvironmentVariable("GOALMOUTH_REPO_ROOT")
            ?? throw new InvalidOperationException("repository root (Goalmouth.sln) not found");
    }
}

/// <summary>A freshly generated formations file, loaded once for all shape tests.</summary>
public sealed class GeneratedFormations
{
    /// <summary>
    /// Goes through the real writer and loader, so a file the loader refuses fails the shape tests
    /// before they check any geometry.
    /// </summary>
    public GeneratedFormations()
    {
        string dir = FormationSoundTestFiles.NewTempFolder();
        FormationsWriter.Write(dir);
        Content = FormationsLoader.Load(dir);
    }

    public FormationsContent Content { get; }
}

public class FormationsWriterTests
{
    [Fact]
    public void Two_runs_write_identical_bytes()
    {
        string a = FormationSoundTestFiles.NewTempFolder(), b = FormationSoundTestFiles.NewTempFolder();
        FormationsWriter.Write(a);
        FormationsWriter.Write(b);

        var ha = FormationSoundTestFiles.Hashes(a);
        // Checks that the writer leaves exactly one file, so an extra output fails here even if it
        // is the same in both runs.
        Assert.Equal([FormationsLoader.FileName], ha.Keys);
        Assert.Equal(ha, FormationSoundTestFiles.Hashes(b));
    }

    [Fact]
    public void Committed_file_equals_a_fresh_run()
    {
        string fresh = FormationSoundTestFiles.NewTempFolder();
        FormationsWriter.Write(fresh);

        string committed = Path.Combine(FormationSoundTestFiles.CommittedContent, FormationsLoader.FileName);
        Assert.True(File.Exists(committed), $"{committed} is not committed; run the generator");
        // Compares raw bytes, so a change in line endings or spacing fails as surely as a changed
        // number.
        Assert.Equal(File.ReadAllBytes(Path.Combine(fresh, FormationsLoader.FileName)), File.ReadAllBytes(committed));
    }

    [Fact]
    public void Committed_file_loads_with_four_named_formations()
    {
        FormationsContent c = FormationsLoader.Load(FormationSoundTestFiles.CommittedContent);

        Assert.Equal(["4-4-2", "4-3-3", "4-5-1", "3-5-2"], c.Formations.Select(f => f.Name));
        Assert.Equal([0, 1, 2, 3], c.Formations.Select(f => f.Index));
    }
}
