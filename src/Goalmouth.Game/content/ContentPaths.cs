namespace Goalmouth.Game.content;

/// <summary>Finds the content root: the folder that holds clubs.json.</summary>
public static class ContentPaths
{
    /// <summary>Environment variable naming the content root; it wins over the search.</summary>
    public const string EnvironmentVariable = "GOALMOUTH_CONTENT";

    /// <summary>
    /// The content root: <paramref name="explicitPath"/> when given, else the folder named by
    /// <see cref="EnvironmentVariable"/>, else the first "content" folder holding clubs.json found
    /// walking up from the program's folder. A path given explicitly or by the variable must hold
    /// clubs.json; it is never replaced by a search result.
    /// </summary>
    public static string Find(string? explicitPath = null) =>
        Find(explicitPath, Environment.GetEnvironmentVariable(EnvironmentVariable), AppContext.BaseDirectory);

    /// <summary>The search with its inputs spelled out (for tests).</summary>
    public static string Find(string? explicitPath, string? environmentValue, string startFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath)) return Checked(explicitPath, "the given content path");
        if (!string.IsNullOrWhiteSpace(environmentValue)) return Checked(environmentValue, EnvironmentVariable);
        for (var dir = new DirectoryInfo(startFolder); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, ContentLoader.ClubsFileName))) return candidate;
        }
        throw new ContentException(ContentLoader.ClubsFileName, "content root", "-",
            $"no content folder with {ContentLoader.ClubsFileName} above {startFolder}; set {EnvironmentVariable} to the content folder");
    }

    private static string Checked(string path, string source)
    {
        string full = Path.GetFullPath(path);
        if (!File.Exists(Path.Combine(full, ContentLoader.ClubsFileName)))
            throw new ContentException(ContentLoader.ClubsFileName, "content root", "-",
                $"{source} points to {full}, which holds no {ContentLoader.ClubsFileName}");
        return full;
    }
}
