namespace Goalmouth.Game.content;

/// <summary>
/// A content file that cannot be used. The message names the file, the entry and the field so the
/// author can find the fault without a debugger.
/// </summary>
public sealed class ContentException : Exception
{
    /// <summary>Creates the error for one field of one entry of a file.</summary>
    public ContentException(string file, string entry, string field, string message)
        : base($"{file}: {entry}: {field}: {message}")
    {
        File = file;
        Entry = entry;
        Field = field;
        Detail = message;
    }

    /// <summary>The content file, relative to the content root.</summary>
    public string File { get; }
    /// <summary>The entry inside the file (a club, a formation, a sound source).</summary>
    public string Entry { get; }
    /// <summary>The field of the entry.</summary>
    public string Field { get; }
    /// <summary>What is wrong, without the location.</summary>
    public string Detail { get; }
}
