/*
 * Pins down the order in which ContentPaths.Find settles on a content folder: the first argument,
 * then the second, then a walk up from the start folder. Throwaway trees are built for this, and
 * MakeRoot turns one into a valid target by adding a content folder with a clubs file.
 */
using Goalmouth.Game.content;

namespace Goalmouth.Game.Tests.Content;

public class ContentPathsTests
{
    private static string MakeRoot(string parent)
    {
        string content = Path.Combine(parent, "content");
        Directory.CreateDirectory(content);
        // An empty object is enough here, because these tests only locate the folder and do not
        // load the clubs.
        File.WriteAllText(Path.Combine(content, ContentLoader.ClubsFileName), "{}");
        return content;
    }

    [Fact]
    public void Search_walks_up_to_the_nearest_content_folder()
    {
        string top = ClubContentTestFiles.NewTempFolder();
        string content = MakeRoot(top);
        string deep = Path.Combine(top, "bin", "Debug", "net10.0");
        Directory.CreateDirectory(deep);
        Assert.Equal(content, ContentPaths.Find(null, null, deep));
    }

    [Fact]
    public void Explicit_path_wins_over_the_variable_and_the_search()
    {
        string a = MakeRoot(ClubContentTestFiles.NewTempFolder()), b = MakeRoot(ClubContentTestFiles.NewTempFolder());
        // The start folder has a valid content child, so the search would succeed too; getting a
        // or b back therefore proves precedence.
        string start = Path.GetDirectoryName(MakeRoot(ClubContentTestFiles.NewTempFolder()))!;
        Assert.Equal(a, ContentPaths.Find(a, b, start));
        Assert.Equal(b, ContentPaths.Find(null, b, start));
    }

    [Fact]
    public void A_named_folder_without_clubs_file_is_an_error_not_a_fallback()
    {
        string empty = ClubContentTestFiles.NewTempFolder();
        // Valid content is within the search's reach, so the exception shows that a bad named
        // folder stops the lookup.
        string start = Path.GetDirectoryName(MakeRoot(ClubContentTestFiles.NewTempFolder()))!;
        var e = Assert.Throws<ContentException>(() => ContentPaths.Find(null, empty, start));
        Assert.Contains(ContentPaths.EnvironmentVariable, e.Message);
        Assert.Contains(empty, e.Message);
    }

    [Fact]
    public void No_content_anywhere_says_how_to_point_at_it()
    {
        string lonely = ClubContentTestFiles.NewTempFolder();
        var e = Assert.Throws<ContentException>(() => ContentPaths.Find(null, null, lonely));
        Assert.Contains(ContentPaths.EnvironmentVariable, e.Message);
    }

    [Fact]
    public void The_game_finds_the_committed_content_from_its_own_folder()
    {
        Assert.Equal(ClubContentTestFiles.CommittedContent, ContentPaths.Find(null, null, AppContext.BaseDirectory));
    }
}
