/*
 * Passes one content root to seven writers in turn; an exception in one ends the run, and the
 * writers after it do not start.
 */
namespace Goalmouth.ContentGen;

/// <summary>Runs every content writer in a fixed order.</summary>
public static class ContentWriters
{
    public static void WriteAll(string contentRoot)
    {
        ClubsWriter.Write(contentRoot);
        KitArtWriter.Write(contentRoot);
        AtlasWriter.Write(contentRoot);
        FormationsWriter.Write(contentRoot);
        SoundsWriter.Write(contentRoot);
        ClubScreensWriter.Write(contentRoot);
        ShellWriter.Write(contentRoot);
    }
}
