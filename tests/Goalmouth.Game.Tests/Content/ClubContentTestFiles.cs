using System.Security.Cryptography;

namespace Goalmouth.Game.Tests.Content;

/// <summary>Where the committed content lives, temporary folders, and file hashing for the club content tests.</summary>
internal static class ClubContentTestFiles
{
    /// <summary>Folders under the content root that the club, kit and atlas writers own.</summary>
    public static readonly string[] OwnedFolders = ["atlases", "crests", "fonts", "icons", "kits"];
    public const string ClubsFile = "clubs.json";

    public static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Goalmouth.sln"))) return dir.FullName;
            throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
        }
    }

    public static string CommittedContent => Path.Combine(RepoRoot, "content");

    public static string NewTempFolder()
    {
        string path = Path.Combine(Path.GetTempPath(), "goalmouth-clubs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>SHA-256 of clubs.json and every file in the owned folders, by relative path.</summary>
    public static SortedDictionary<string, string> OwnedHashes(string root)
    {
        var result = new SortedDictionary<string, string>(StringComparer.Ordinal);
        void Add(string full)
        {
            string rel = Path.GetRelativePath(root, full).Replace('\\', '/');
            result[rel] = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(full)));
        }
        if (File.Exists(Path.Combine(root, ClubsFile))) Add(Path.Combine(root, ClubsFile));
        foreach (string folder in OwnedFolders)
        {
            string dir = Path.Combine(root, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (string f in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)) Add(f);
        }
        return result;
    }
}
