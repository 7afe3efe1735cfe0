using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.content;

/// <summary>
/// Reads the club and lettering content under one content root and validates it before the game
/// uses any of it. Paths inside content files are relative to the root and may not leave it.
/// </summary>
public sealed class ContentLoader
{
    public const string ClubsFileName = "clubs.json";
    public const string NamesAtlasFile = "atlases/names-numbers.json";
    public const string ChestAtlasFile = "atlases/chest-shorts.json";
    /// <summary>Character codes every atlas grid covers.</summary>
    public const int FirstCode = 32, LastCode = 127;

    public ContentLoader(string contentRoot) => Root = Path.GetFullPath(contentRoot);

    /// <summary>A loader for the root <see cref="ContentPaths.Find(string?)"/> finds.</summary>
    public static ContentLoader FromDefaultRoot(string? explicitPath = null) => new(ContentPaths.Find(explicitPath));

    /// <summary>The content root (absolute).</summary>
    public string Root { get; }

    /// <summary>Reads and validates clubs.json against <paramref name="formationCount"/> formations.</summary>
    public ClubsFile LoadClubs(int formationCount)
    {
        var clubs = ParseClubs(ReadText(ClubsFileName), ClubsFileName);
        ClubsValidator.Validate(clubs, ClubsFileName, formationCount, Root);
        return clubs;
    }

    /// <summary>Parses the text of a clubs file without the rule checks.</summary>
    public static ClubsFile ParseClubs(string json, string file) => ContentJson.Read<ClubsFile>(json, file);

    /// <summary>Reads and checks both letter atlases; they must share one pixel size and grid.</summary>
    public LetterAtlases LoadAtlases()
    {
        var names = LoadAtlas(NamesAtlasFile);
        var chest = LoadAtlas(ChestAtlasFile);
        if (names.columns != chest.columns || names.rows != chest.rows || names.cellWidth != chest.cellWidth || names.cellHeight != chest.cellHeight)
            throw new ContentException(ChestAtlasFile, "atlas", "columns/rows/cellWidth/cellHeight",
                $"must equal {NamesAtlasFile}'s grid ({names.columns}×{names.rows} cells of {names.cellWidth}×{names.cellHeight}); the shorts number is cut with the name atlas's cell size");
        return new LetterAtlases(names, chest);
    }

    /// <summary>Reads and checks one atlas metrics file and its picture's size.</summary>
    public LetterAtlasData LoadAtlas(string file)
    {
        var atlas = ContentJson.Read<LetterAtlasData>(ReadText(file), file);
        if (atlas.columns <= 0 || atlas.rows <= 0 || atlas.columns * atlas.rows < LastCode - FirstCode + 1)
            throw new ContentException(file, "atlas", "columns/rows", $"{atlas.columns}×{atlas.rows} cells cannot hold codes {FirstCode}–{LastCode}");
        if (atlas.firstCode != FirstCode) throw new ContentException(file, "atlas", "firstCode", $"must be {FirstCode}, found {atlas.firstCode}");
        if (atlas.cellWidth <= 0 || atlas.cellHeight <= 0) throw new ContentException(file, "atlas", "cellWidth/cellHeight", "must be positive");
        var seen = new HashSet<int>();
        foreach (var c in atlas.characters)
        {
            string entry = $"character {c.code}";
            if (c.code < FirstCode || c.code > LastCode) throw new ContentException(file, entry, "code", $"is outside {FirstCode}–{LastCode}");
            if (!seen.Add(c.code)) throw new ContentException(file, entry, "code", "is listed twice");
            if (c.character.Length != 1 || c.character[0] != c.code) throw new ContentException(file, entry, "char", $"\"{c.character}\" does not match code {c.code}");
            int cell = c.code - FirstCode;
            if (c.column != cell % atlas.columns || c.row != cell / atlas.columns)
                throw new ContentException(file, entry, "column/row", $"({c.column}, {c.row}) is not the cell of code {c.code}");
        }
        string picture = Resolve(file, "atlas", "image", atlas.image);
        int width, height;
        try
        {
            using var stream = File.OpenRead(picture);
            var info = StbImageSharp.ImageInfo.FromStream(stream)
                ?? throw new ContentException(file, "atlas", "image", $"\"{atlas.image}\" is not a picture the game can read");
            (width, height) = (info.Width, info.Height);
        }
        catch (IOException e) { throw new ContentException(file, "atlas", "image", $"\"{atlas.image}\" cannot be read ({e.Message})"); }
        if (width != atlas.columns * atlas.cellWidth || height != atlas.rows * atlas.cellHeight)
            throw new ContentException(file, "atlas", "image",
                $"\"{atlas.image}\" is {width}×{height}; {atlas.columns}×{atlas.rows} cells of {atlas.cellWidth}×{atlas.cellHeight} need {atlas.columns * atlas.cellWidth}×{atlas.rows * atlas.cellHeight}");
        return atlas;
    }

    /// <summary>The absolute path of a file named in <paramref name="file"/>; it must exist under the root.</summary>
    public string Resolve(string file, string entry, string field, string relative)
    {
        string full;
        try { full = ResolveUnder(Root, relative); }
        catch (ArgumentException e) { throw new ContentException(file, entry, field, e.Message); }
        if (!File.Exists(full)) throw new ContentException(file, entry, field, $"\"{relative}\" is missing");
        return full;
    }

    /// <summary>Loads a picture named in a content file as a texture (bottom row first).</summary>
    public Texture2D LoadTexture(string file, string entry, string field, string relative)
    {
        string full = Resolve(file, entry, field, relative);
        try { return Texture2D.LoadPng(full); }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            throw new ContentException(file, entry, field, $"\"{relative}\" cannot be loaded ({e.Message})");
        }
    }

    /// <summary>
    /// A picture named in a content file whose size is read now and whose pixels are decoded when
    /// first needed (most clubs' pictures are never shown in a run).
    /// </summary>
    public Texture2D LoadTextureOnFirstUse(string file, string entry, string field, string relative)
    {
        string full = Resolve(file, entry, field, relative);
        try { return Texture2D.LoadPngOnFirstUse(full); }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            throw new ContentException(file, entry, field, $"\"{relative}\" cannot be loaded ({e.Message})");
        }
    }

    /// <summary>Joins a content-relative path to the root, refusing rooted paths and paths that climb out.</summary>
    public static string ResolveUnder(string root, string relative)
    {
        if (string.IsNullOrWhiteSpace(relative)) throw new ArgumentException("no file named");
        if (Path.IsPathRooted(relative)) throw new ArgumentException($"\"{relative}\" must be relative to the content folder");
        string fullRoot = Path.GetFullPath(root);
        string full = Path.GetFullPath(Path.Combine(fullRoot, relative));
        string prefix = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal)) throw new ArgumentException($"\"{relative}\" leads outside the content folder");
        return full;
    }

    private string ReadText(string file)
    {
        try { return File.ReadAllText(Path.Combine(Root, file)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, "file", "-", $"cannot be read ({e.Message})");
        }
    }
}
