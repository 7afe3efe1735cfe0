using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.presentation;

/// <summary>
/// Letters kits: each player's name and number on the shirt back, the club's short name, sponsors
/// and crest on the chest, the number and crest on the shorts, drawn on the CPU from the two letter
/// atlases into textures that go on the kit materials. One per scene that shows kits.
/// <para>
/// Kit materials: a player's renderer may list the club's shared kit materials when it is
/// lettered; <see cref="ApplyText"/> and <see cref="ApplyTextIcon"/> replace each entry they
/// letter with that renderer's own copy (<see cref="Material.Clone"/>) and write only into the
/// copy, so no shared material or texture is ever changed and each player shows his own name.
/// </para>
/// <para>
/// Name and number are laid down in reversed character order with the pen moving right, from the
/// mirrored atlas 1, onto the shirt back's UV island, which is mirrored: on the model they read
/// forwards. The shorts and chest (atlas 2) are neither reversed nor mirrored.
/// </para>
/// </summary>
public sealed partial class themText : Behaviour
{
    /// <summary>Code of the first atlas cell.</summary>
    public const int ASCII_START_OFFSET = 32;
    /// <summary>The material slot the lettering texture goes in.</summary>
    public const string TEXT_TEXTURE_ID = Material.DecalTextureSlot;

    /// <summary>The 93 kerning pairs, built at creation.</summary>
    public PerCharacterKe[] perCharacterKern = Array.Empty<PerCharacterKe>();
    /// <summary>Atlas 1: names and numbers (its glyphs are mirrored).</summary>
    public LetterAtlasFont? customFont;
    /// <summary>Atlas 2: shorts number, club short name and sponsors.</summary>
    public LetterAtlasFont? customFont2;
    /// <summary>Atlas 1's picture, taken from <see cref="customFont"/> at creation.</summary>
    public Texture2D? fontTexture;
    /// <summary>Atlas 2's picture, taken from <see cref="customFont2"/> at creation.</summary>
    public Texture2D? fontTexture2;
    /// <summary>Grid columns of both atlases (the content atlases hold 16 × 6 cells of 64 px).</summary>
    public int fontCountX = 16;
    /// <summary>Grid rows of both atlases.</summary>
    public int fontCountY = 6;
    /// <summary>
    /// Start pixel of the name line on the shirt texture. 185 puts the centre of a name (after
    /// its centring shift) at about x 230, over the number (205–246 for two digits).
    /// </summary>
    public int textPlacementX = 185;
    /// <summary>Bottom row of the name line's glyphs: 300, just above the number's 51-pixel glyphs.</summary>
    public int textPlacementY = 300;
    /// <summary>Not used by the match lettering.</summary>
    public int textSx;
    /// <summary>Bottom row of the number line on the shirt back: the number covers 240–291.</summary>
    public int textSy = 240;
    float[]? kerningValues;
    /// <summary>Set false at creation: escape sequences in texts are drawn as they stand.</summary>
    public bool supportSpecialCharacters;
    /// <summary>Passed along; single-line texts do not use it.</summary>
    public float lineSpacing = 1f;
    /// <summary>Side of the square lettering textures: the kit pictures' 512 px, one UV layout.</summary>
    public int decalTextureSize = 512;
    /// <summary>
    /// Glyph scale of the name: 0.4 of a 64-px cell is a 25-px glyph whose letters step about 10 px,
    /// the width the name's centring shift assumes.
    /// </summary>
    public float characterSize = 0.4f;
    /// <summary>Glyph scale of the number: 0.8 of a 64-px cell is a 51-px glyph with the 20-px digit step the number's two positions assume.</summary>
    public float soSize = 0.8f;
    /// <summary>Not used; the slot is <see cref="TEXT_TEXTURE_ID"/>.</summary>
    public string textureID = TEXT_TEXTURE_ID;

    /// <summary>Whether the kerning table has been built.</summary>
    public bool IsReady => kerningValues != null;

    /// <summary>Points both fonts at the given atlases and takes their grid.</summary>
    public void UseAtlases(LetterAtlasFont namesAndNumbers, LetterAtlasFont chestAndShorts)
    {
        customFont = namesAndNumbers;
        customFont2 = chestAndShorts;
        fontCountX = namesAndNumbers.Columns;
        fontCountY = namesAndNumbers.Rows;
        fontTexture = namesAndNumbers.texture;
        fontTexture2 = chestAndShorts.texture;
    }

    /// <inheritdoc/>
    protected override void Start() => KhoiD();

    /// <summary>The creation step: kerning pairs and table, the atlas pictures, no escape sequences.</summary>
    public void KhoiD()
    {
        Lap();
        fontTexture = customFont?.texture;
        fontTexture2 = customFont2?.texture;
        GetCharacterKerningValuesFromPerCharacterKerning();
        supportSpecialCharacters = false;
    }

    /// <summary>Builds the 93 kerning pairs.</summary>
    public void Lap() =>
        perCharacterKern = KerningTable.Pairs.Select(p => new PerCharacterKe(p.Character.ToString(), p.Factor)).ToArray();

    /// <summary>Fills the kerning table from <see cref="perCharacterKern"/>.</summary>
    public void GetCharacterKerningValuesFromPerCharacterKerning() =>
        kerningValues = KerningTable.BuildValues((perCharacterKern ?? Array.Empty<PerCharacterKe>()).Select(p => ((string?)p?.First, p?.Second ?? 0f)));

    /// <summary>The kerning factor of <paramref name="c"/> (0 outside codes 32–127).</summary>
    public float GetKerningValue(char c) => KerningTable.Lookup(kerningValues, c);

    /// <summary>The text with its characters in reverse order.</summary>
    public static string ReverseST(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var chars = text.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    /// <summary>Column and row (from the top) of <paramref name="code"/>'s atlas cell.</summary>
    public (int Column, int Row) GetCharacterGridPosition(int code) => LetterAtlasGlyphs.GridPosition(code, fontCountX);

    /// <summary>A new texture of the given size filled with one colour.</summary>
    public static Texture2D CreatefillTexture2D(int width, int height, Color color) => LetterAtlasGlyphs.CreateFilled(width, height, color);

    /// <summary>A cell's pixels scaled to a glyph size (unchanged when the size is the cell's).</summary>
    public Color32[] changeDimensions(Color32[] cellPixels, int cellWidth, int cellHeight, int newWidth, int newHeight) =>
        LetterAtlasGlyphs.ChangeDimensions(cellPixels, cellWidth, cellHeight, newWidth, newHeight);

    /// <summary>
    /// Places a glyph block where the texture is clear; a block past the right edge is logged and
    /// skipped. Returns whether it was drawn.
    /// </summary>
    public bool AddPixelsToTextureIfClear(Texture2D texture, int x, int y, int width, int height, Color32[] pixels) =>
        LetterAtlasGlyphs.AddPixelsIfClear(texture, x, y, width, height, pixels, Engine.Log);

    void EnsureReady()
    {
        if (kerningValues == null) KhoiD();
    }
}
