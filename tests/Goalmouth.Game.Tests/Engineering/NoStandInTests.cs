/*
 * Reads the C# sources under src as plain text and fails with the paths of those that break the
 * rule. The root is found by climbing from the test binaries to the folder holding the solution
 * file, so the test must run inside a checkout.
 */
using System.Text.RegularExpressions;

namespace Goalmouth.Game.Tests.Engineering;

/// <summary>Nothing the game calls hides as a bodiless method or a stand-in.</summary>
public class NoStandInTests
{
    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Goalmouth.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (Goalmouth.sln) was not found.");
    }

    static IEnumerable<(string Path, string Text)> SourceFiles()
        => Directory.EnumerateFiles(Path.Combine(RepoRoot(), "src"), "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(p => (Path.GetRelativePath(RepoRoot(), p), File.ReadAllText(p)));

    [Fact]
    public void No_source_file_has_a_bodiless_partial_method_or_a_stand_in_seam()
    {
        // The closing semicolon makes the match: "partial void A();" is caught, while a method
        // followed by a brace or an arrow is not.
        var bodiless = new Regex(@"\bpartial\s+void\s+\w+\s*\([^)]*\)\s*;");
        var offenders = SourceFiles()
            .Where(f => bodiless.IsMatch(f.Text) || f.Text.Contains("Seam", StringComparison.Ordinal))
            .Select(f => f.Path).ToArray();
        Assert.Empty(offenders);
    }
}
