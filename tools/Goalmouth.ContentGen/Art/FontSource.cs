namespace Goalmouth.ContentGen.Art;

/// <summary>
/// Finds the bundled open font. The repository's own copy under content/fonts wins, so a
/// checkout regenerates the same glyphs without the system fonts; the system copy seeds it once.
/// </summary>
public static class FontSource
{
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const string RegularFile = "DejaVuSans.ttf";
    public const string LicenceFile = "LICENSE-DejaVu.txt";

    private const string SystemFontDir = "/usr/share/fonts/truetype/dejavu";
    private const string SystemLicence = "/usr/share/doc/fonts-dejavu-core/copyright";

    public static string Find(string fileName)
    {
        foreach (string dir in RepoFontDirs())
        {
            string p = Path.Combine(dir, fileName);
            if (File.Exists(p)) return p;
        }
        string system = fileName == LicenceFile ? SystemLicence : Path.Combine(SystemFontDir, fileName);
        if (File.Exists(system)) return system;
        throw new FileNotFoundException($"font file {fileName} not found in content/fonts or {SystemFontDir}");
    }

    /// <summary>Copies the fonts and licence into the output's fonts folder.</summary>
    public static void CopyInto(string contentRoot)
    {
        string dest = Path.Combine(contentRoot, "fonts");
        Directory.CreateDirectory(dest);
        foreach (string f in new[] { BoldFile, RegularFile, LicenceFile })
        {
            string src = Path.GetFullPath(Find(f));
            string dst = Path.GetFullPath(Path.Combine(dest, f));
            if (src != dst) File.Copy(src, dst, overwrite: true);
        }
    }

    private static IEnumerable<string> RepoFontDirs()
    {
        foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Goalmouth.sln")))
                {
                    yield return Path.Combine(dir.FullName, "content", "fonts");
                    break;
                }
            }
        }
    }
}
