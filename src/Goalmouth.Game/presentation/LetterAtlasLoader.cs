using Goalmouth.Game.content;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.presentation;

/// <summary>
/// Turns the two checked letter-atlas content files (metrics and picture) into the fonts the
/// lettering draws with. The pictures are read once per run; every scene's <see cref="themText"/>
/// shares them (they are only ever read).
/// </summary>
public static class LetterAtlasLoader
{
    /// <summary>Atlas 1 (names and numbers, glyphs mirrored) and atlas 2 (chest texts and shorts number).</summary>
    public static (LetterAtlasFont NamesAndNumbers, LetterAtlasFont ChestAndShorts) Load(ContentLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        var atlases = loader.LoadAtlases();
        return (Load(loader, atlases.NamesAndNumbers, ContentLoader.NamesAtlasFile),
                Load(loader, atlases.ChestAndShorts, ContentLoader.ChestAtlasFile));
    }

    /// <summary>One atlas from its metrics (already checked) and the picture it names.</summary>
    public static LetterAtlasFont Load(ContentLoader loader, LetterAtlasData data, string file)
    {
        var picture = loader.LoadTexture(file, "atlas", "image", data.image);
        // Glyph cells are copied pixel for pixel; nothing samples across a cell edge.
        picture.FilterMode = TextureFilterMode.Point;
        return FromData(Path.GetFileNameWithoutExtension(file), data, picture);
    }

    /// <summary>A font from atlas metrics and its decoded picture.</summary>
    public static LetterAtlasFont FromData(string name, LetterAtlasData data, Texture2D picture) =>
        new(name, picture, data.columns, data.rows,
            data.characters.Select(c => new LetterCharacterInfo(
                (char)c.code, c.column, c.row, 0, 0, data.cellWidth, data.cellHeight,
                (float)c.advance, c.inkLeft, c.inkRight, c.inkBottom, c.inkTop)));
}
