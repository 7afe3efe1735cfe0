namespace Goalmouth.Platform.Storage;

/// <summary>
/// The preference store cannot be opened, is damaged, or a write to it failed. The game stops
/// with this message: it always names the full path of the file, which is left as it was.
/// </summary>
public sealed class PreferenceStoreException : Exception
{
    /// <summary>The error for the store file <paramref name="filePath"/>; the message names the file.</summary>
    public PreferenceStoreException(string filePath, string message, Exception? inner = null)
        : base($"Preference store \"{filePath}\": {message}", inner)
    {
        FilePath = filePath;
    }

    /// <summary>The full path of the file concerned.</summary>
    public string FilePath { get; }
}
