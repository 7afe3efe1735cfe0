/*
 * Turns the sound bank's JSON and the WAV files it names into a SoundBankContent. Load reads the
 * bank text and passes it to Parse along with the sounds folder. For each list entry, Parse gets
 * the index path from ReadPath, checks it against the sources accepted so far, and only then lets
 * ReadSource read the remaining fields and the clip. Once the list is complete, it checks the
 * required indexes and reads the ball's source. The first fault throws, so no partial bank is
 * returned.
 */
using System.Text.Json;
using Goalmouth.Platform.Audio;

namespace Goalmouth.Game.content;

/// <summary>
/// Reads content/sounds/bank.json and its WAV clips. The match plays sounds by child index, so the
/// loader insists on the index plan: children listed in order without gaps, and every index the
/// match addresses present (with a clip, except the two kept-empty places).
/// </summary>
public static class SoundBankLoader
{
    /// <summary>The folder under the content root and the bank file inside it.</summary>
    public const string FolderName = "sounds", BankFileName = "bank.json";

    /// <summary>Paths the match plays; each needs a clip.</summary>
    public static readonly IReadOnlyList<int[]> RequiredSounds =
    [
        [0, 0], [1], [2],
        [3, 0], [3, 1], [3, 2], [3, 3], [3, 4], [3, 5], [3, 6], [3, 9], [3, 10], [3, 11],
    ];

    /// <summary>Places that keep the later effects at their indices; they may be silent.</summary>
    public static readonly IReadOnlyList<int[]> RequiredPlaceholders = [[3, 7], [3, 8]];

    /// <summary>
    /// Names the bank in error messages only, with a forward slash on every platform; the path that
    /// is opened is built by Path.Combine in Load.
    /// </summary>
    private static string BankFile => $"{FolderName}/{BankFileName}";

    /// <summary>Loads the bank and every clip it names from a content root.</summary>
    public static SoundBankContent Load(string contentRoot)
    {
        string folder = Path.Combine(contentRoot, FolderName);
        string text;
        try { text = File.ReadAllText(Path.Combine(folder, BankFileName)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(BankFile, "file", "-", $"cannot be read ({e.Message})");
        }
        return Parse(text, folder);
    }

    /// <summary>Parses bank text; clips are read from <paramref name="soundsFolder"/>.</summary>
    public static SoundBankContent Parse(string json, string soundsFolder)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new ContentException(BankFile, "file", "-", $"is not valid JSON ({e.Message})"); }
        using (doc)
        {
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("sources", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
                throw new ContentException(BankFile, "file", "sources", "is missing or not a list");

            var sources = new List<SoundBankSource>();
            foreach (JsonElement e in list.EnumerateArray())
            {
                // Names the entry by list position until its own path has been read; the count
                // works because each earlier entry was either added or stopped the load.
                string at = $"sources[{sources.Count}]";
                int[] path = ReadPath(e, at);
                string entry = $"source [{string.Join(", ", path)}]";
                // Paths are arrays, which compare by reference, so SequenceEqual is needed to
                // match their contents. This test comes before the order check so that a repeated
                // path gets its own message.
                if (sources.Any(s => s.Path.SequenceEqual(path)))
                    throw new ContentException(BankFile, entry, "path", "is listed twice");
                // Everything but the last index: [3, 2] has parent [3], while [1] has an empty
                // parent and needs nothing listed before it.
                int[] parent = path[..^1];
                if (parent.Length > 0 && !sources.Any(s => s.Path.SequenceEqual(parent)))
                    throw new ContentException(BankFile, entry, "path", $"its parent [{string.Join(", ", parent)}] must be listed before it");
                // Counts the sources already listed at the same depth under the same parent, which
                // is the index the next child must have. After [3, 0] and [3, 1] the count is 2,
                // so [3, 2] is accepted and [3, 3] is refused.
                int siblingsBefore = sources.Count(s => s.Path.Count == path.Length && s.Path.Take(parent.Length).SequenceEqual(parent));
                if (path[^1] != siblingsBefore)
                    throw new ContentException(BankFile, entry, "path", $"child index {path[^1]} is out of order (expected {siblingsBefore})");
                sources.Add(ReadSource(e, path, entry, soundsFolder));
            }

            // Runs after the whole list is read, so a missing index is reported whatever its
            // place. A placeholder only has to be present, while a required sound also needs a
            // clip.
            foreach (int[] p in RequiredSounds.Concat(RequiredPlaceholders))
            {
                string entry = $"source [{string.Join(", ", p)}]";
                SoundBankSource? s = sources.FirstOrDefault(x => x.Path.SequenceEqual(p));
                if (s is null) throw new ContentException(BankFile, entry, "path", "is missing; the match plays sounds by this index");
                // Contains compares arrays by reference here; it works because p is the very array
                // object taken from RequiredSounds, and a copy with the same numbers would not
                // match.
                if (s.Clip is null && RequiredSounds.Contains(p))
                    throw new ContentException(BankFile, $"{entry} \"{s.Name}\"", "file", "is needed: the match plays this sound");
            }

            if (!root.TryGetProperty("ball", out JsonElement ballElement) || ballElement.ValueKind != JsonValueKind.Object)
                throw new ContentException(BankFile, "ball", "-", "is missing");
            // The ball stands outside the index plan: it gets an empty path and is kept apart from
            // the sources, so SoundBankContent.Find does not return it.
            SoundBankSource ball = ReadSource(ballElement, [], "ball", soundsFolder);
            if (ball.Clip is null) throw new ContentException(BankFile, $"ball \"{ball.Name}\"", "file", "is needed: every kick plays it");
            return new SoundBankContent(sources, ball);
        }
    }

    /// <summary>
    /// Reads the child indexes of one source. The path must have at least one element, because
    /// Parse takes its last index and the parent before it.
    /// </summary>
    private static int[] ReadPath(JsonElement e, string at)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("path", out JsonElement p) || p.ValueKind != JsonValueKind.Array || p.GetArrayLength() == 0)
            throw new ContentException(BankFile, at, "path", "must be a non-empty list of child indexes");
        var path = new int[p.GetArrayLength()];
        int i = 0;
        foreach (JsonElement x in p.EnumerateArray())
        {
            // The kind test comes first because TryGetInt32 throws on a value that is not a
            // number; for 1.5 or a number beyond the int range it returns false.
            if (x.ValueKind != JsonValueKind.Number || !x.TryGetInt32(out int v) || v < 0)
                throw new ContentException(BankFile, at, "path", "child indexes must be whole numbers of 0 or more");
            path[i++] = v;
        }
        return path;
    }

    /// <summary>
    /// Reads the fields that listed sources and the ball share. The element must already be known
    /// to be an object, which ReadPath ensures for the list and Parse for the ball.
    /// </summary>
    private static SoundBankSource ReadSource(JsonElement e, int[] path, string entry, string soundsFolder)
    {
        if (!e.TryGetProperty("name", out JsonElement n) || n.ValueKind != JsonValueKind.String || n.GetString()!.Trim().Length == 0)
            throw new ContentException(BankFile, entry, "name", "is missing or empty");
        string name = n.GetString()!;
        entry = $"{entry} \"{name}\"";

        // A source that gives no volume plays at full volume; an explicit null is refused, since
        // it is not a number.
        float volume = 1;
        if (e.TryGetProperty("volume", out JsonElement v))
        {
            if (v.ValueKind != JsonValueKind.Number || v.GetDouble() is < 0 or > 1 or double.NaN)
                throw new ContentException(BankFile, entry, "volume", "must be a number from 0 to 1");
            volume = (float)v.GetDouble();
        }
        bool loop = Flag(e, "loop", entry), playOnStart = Flag(e, "playOnStart", entry);

        string? file = null;
        AudioClip? clip = null;
        // A missing file and a null file both leave the clip null. That is no error here: Parse
        // decides which sources may be silent.
        if (e.TryGetProperty("file", out JsonElement f) && f.ValueKind != JsonValueKind.Null)
        {
            if (f.ValueKind != JsonValueKind.String) throw new ContentException(BankFile, entry, "file", "must be a file name or null");
            file = f.GetString()!;
            // A bare file name only: content must not reach outside its own folder.
            if (file.Length == 0 || file != Path.GetFileName(file) || file is "." or ".." || file.IndexOfAny(['/', '\\']) >= 0)
                throw new ContentException(BankFile, entry, "file", $"\"{file}\" must be a plain file name in {FolderName}/");
            string full = Path.Combine(soundsFolder, file);
            if (!File.Exists(full)) throw new ContentException(BankFile, entry, "file", $"\"{file}\" does not exist");
            // The clip is named after its file without the extension, so "whistle.wav" gives
            // "whistle". The reader's FormatException is rethrown with the source and file named.
            try { clip = SoundWavReader.Read(File.ReadAllBytes(full), Path.GetFileNameWithoutExtension(file)); }
            catch (FormatException ex) { throw new ContentException(BankFile, entry, "file", $"\"{file}\" is not a usable PCM WAV file: {ex.Message}"); }
        }
        return new SoundBankSource(path, name, file, clip, volume, loop, playOnStart);
    }

    /// <summary>
    /// Reads an optional switch: an absent field means false, but a null, a number or the text
    /// "true" is an error.
    /// </summary>
    private static bool Flag(JsonElement e, string field, string entry)
    {
        if (!e.TryGetProperty(field, out JsonElement b)) return false;
        if (b.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            throw new ContentException(BankFile, entry, field, "must be true or false");
        return b.GetBoolean();
    }
}
