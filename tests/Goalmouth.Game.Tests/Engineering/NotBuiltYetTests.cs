/*
 * Keeps the list of unbuilt features true from three sides: the MissingFeature enum, the entries
 * in NotBuiltYet.Features and the calls in the sources under src. The calls are found by searching
 * the source text, so these tests need a checkout around the test binaries. Another test runs
 * NotBuiltYet.Note on bare engines and reads their logs.
 */
using System.Text.RegularExpressions;
using Goalmouth.Platform.Hosting;

namespace Goalmouth.Game.Tests.Engineering;

/// <summary>
/// What the game calls but does not do yet is one list, each entry logged the first time it is
/// asked for; nothing hides as a bodiless method.
/// </summary>
public class NotBuiltYetTests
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
    public void The_list_holds_exactly_what_is_left_and_every_entry_is_called_somewhere()
    {
        // The features still to come. Building one deletes its line here, its entry and its call.
        Assert.Equal(
        [
            MissingFeature.InterstitialAdvert,
        ], NotBuiltYet.Features.Keys.Order());
        // An enum member without an entry fails here, even if the list above was kept up to date.
        Assert.Equal(Enum.GetValues<MissingFeature>().Order(), NotBuiltYet.Features.Keys.Order());

        // The list's own file is left out, so that only a call from elsewhere counts.
        var callers = SourceFiles().Where(f => !f.Path.EndsWith("NotBuiltYet.cs", StringComparison.Ordinal)).ToArray();
        // The search is for the exact text of the call, so one written with another engine
        // expression or split over two lines is not found.
        foreach (var feature in Enum.GetValues<MissingFeature>())
            Assert.True(callers.Any(f => f.Text.Contains("NotBuiltYet.Note(Engine, MissingFeature." + feature + ")", StringComparison.Ordinal)),
                $"{feature} is listed but nothing notes it: built already? then delete its entry");
    }

    [Fact]
    public void No_source_file_has_a_bodiless_partial_method_or_a_stand_in_seam()
    {
        var bodiless = new Regex(@"\bpartial\s+void\s+\w+\s*\([^)]*\)\s*;");
        // "Seam" is matched with its capital anywhere in the text, comments included.
        var offenders = SourceFiles()
            .Where(f => bodiless.IsMatch(f.Text) || f.Text.Contains("Seam", StringComparison.Ordinal))
            .Select(f => f.Path).ToArray();
        Assert.Empty(offenders);
    }

    [Fact]
    public void A_missing_feature_is_logged_once_per_run()
    {
        // Noted twice on the same engine, the feature must leave a single line in its log.
        var first = new Engine(new EngineOptions { Seed = 1 });
        NotBuiltYet.Note(first, MissingFeature.InterstitialAdvert);
        NotBuiltYet.Note(first, MissingFeature.InterstitialAdvert);
        Assert.Equal(
            ["not built yet: interstitial advert at the start of the second half"],
            first.Log.Lines.Where(l => l.StartsWith(NotBuiltYet.LinePrefix, StringComparison.Ordinal)));

        // Another run is told again.
        var second = new Engine(new EngineOptions { Seed = 1 });
        // What has been noted is remembered per engine, not for the whole process, so a fresh
        // engine logs the line again.
        NotBuiltYet.Note(second, MissingFeature.InterstitialAdvert);
        Assert.Single(second.Log.Lines, NotBuiltYet.LineOf(MissingFeature.InterstitialAdvert));
    }
}
