namespace Goalmouth.Platform.Storage;

/// <summary>
/// Where the game keeps its files: the --data-dir folder when given, else
/// $XDG_DATA_HOME/goalmouth, else ~/.local/share/goalmouth.
/// </summary>
public static class DataDirectory
{
    /// <summary>Name of the game's folder under the user's data folder.</summary>
    public const string FolderName = "goalmouth";

    /// <summary>Name of the preference store file inside the data folder.</summary>
    public const string PreferenceFileName = "preferences.db";

    /// <summary>Resolves the data folder from the process environment and creates it.</summary>
    public static string Resolve(string? dataDirOverride) =>
        Resolve(dataDirOverride, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// Resolves the data folder with the given environment lookup and home folder, and creates
    /// it. A relative override is taken from the current folder; an $XDG_DATA_HOME that is empty
    /// or relative is ignored, as the XDG rules require.
    /// </summary>
    public static string Resolve(string? dataDirOverride, Func<string, string?> getEnvironmentVariable, string? homeDirectory)
    {
        ArgumentNullException.ThrowIfNull(getEnvironmentVariable);
        string folder;
        if (!string.IsNullOrWhiteSpace(dataDirOverride))
        {
            folder = Path.GetFullPath(dataDirOverride);
        }
        else if (getEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathFullyQualified(xdg))
        {
            folder = Path.Combine(xdg, FolderName);
        }
        else
        {
            string? home = string.IsNullOrEmpty(homeDirectory) ? getEnvironmentVariable("HOME") : homeDirectory;
            if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home))
                throw new InvalidOperationException(
                    "No data folder: neither --data-dir, $XDG_DATA_HOME nor a home folder is set.");
            folder = Path.Combine(home, ".local", "share", FolderName);
        }

        folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder \"{folder}\" cannot be created: {e.Message}", e);
        }
        return folder;
    }

    /// <summary>Full path of the preference store file in a data folder.</summary>
    public static string PreferenceFilePath(string dataDirectory) =>
        Path.Combine(dataDirectory, PreferenceFileName);

    /// <summary>Resolves the data folder and opens the preference store in it.</summary>
    public static SqlitePreferenceStore OpenPreferences(string? dataDirOverride) =>
        SqlitePreferenceStore.Open(PreferenceFilePath(Resolve(dataDirOverride)));
}
