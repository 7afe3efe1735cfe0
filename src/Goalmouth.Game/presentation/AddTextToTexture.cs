using Goalmouth.Platform.Input;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.presentation;

/// <summary>
/// Letters two lines (<see cref="text"/> and <see cref="textS"/>) onto material entry 1 of its own
/// object's renderer, with the kit lettering's glyph steps from one atlas: no reversal, centring
/// shift, chest texts or crest. Space letters it again (a designer's check).
/// </summary>
public sealed class AddTextToTexture : Behaviour
{
    /// <summary>The atlas both lines are drawn from.</summary>
    public LetterAtlasFont? customFont;
    /// <summary>Grid columns of the atlas.</summary>
    public int fontCountX = 16;
    /// <summary>Grid rows of the atlas.</summary>
    public int fontCountY = 6;
    /// <summary>The first line.</summary>
    public string text = "";
    /// <summary>The second line.</summary>
    public string textS = "";
    /// <summary>Start pixel of the first line.</summary>
    public int textPlacementX;
    /// <summary>Start row of the first line.</summary>
    public int textPlacementY;
    /// <summary>Start pixel of the second line.</summary>
    public int textSx;
    /// <summary>Start row of the second line.</summary>
    public int textSy;
    /// <summary>The kerning pairs, built at creation.</summary>
    public PerCharacterKerning[] perCharacterKern = Array.Empty<PerCharacterKerning>();
    /// <summary>Passed along; single-line texts do not use it.</summary>
    public float lineSpacing = 1f;
    /// <summary>True letters the listed material itself (shared by every renderer that lists it); false gives this renderer its own copy first.</summary>
    public bool useSharedMaterial = true;
    /// <summary>Side of the square lettering texture.</summary>
    public int decalTextureSize = 1024;
    /// <summary>Glyph scale of the first line.</summary>
    public float characterSize = 1f;
    /// <summary>Glyph scale of the second line.</summary>
    public float soSize = 1f;
    /// <summary>The material slot the lettering goes in.</summary>
    public string textureID = Material.DecalTextureSlot;
    /// <summary>Kept for the designers' layouts; it limits nothing.</summary>
    public int maxMugTextWidth = 280;

    float[]? kerningValues;

    /// <inheritdoc/>
    protected override void Start()
    {
        perCharacterKern = KerningTable.Pairs.Select(p => new PerCharacterKerning(p.Character.ToString(), p.Factor)).ToArray();
        BuildKerning();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Input.WasKeyPressed(Key.Space)) ApplyText();
    }

    /// <summary>Letters both lines into <see cref="textureID"/> of material entry 1; returns the texture, or null without that entry.</summary>
    public Texture2D? ApplyText()
    {
        var material = TargetMaterial(ownCopy: !useSharedMaterial);
        if (material == null) return null;
        if (kerningValues == null) BuildKerning();
        var atlas = customFont?.texture;
        int cw = atlas != null ? atlas.Width / Math.Max(1, fontCountX) : 0, ch = atlas != null ? atlas.Height / Math.Max(1, fontCountY) : 0;
        var source = new GlyphSource(customFont, atlas, cw, ch, fontCountX);
        var texture = LetterAtlasGlyphs.CreateFilled(decalTextureSize, decalTextureSize, Color.Clear, "lettering");
        LetterAtlasGlyphs.DrawLine(texture, text, textPlacementX, textPlacementY, (int)(cw * characterSize), (int)(ch * characterSize), source, kerningValues, Engine.Log);
        LetterAtlasGlyphs.DrawLine(texture, textS, textSx, textSy, (int)(cw * soSize), (int)(ch * soSize), source, kerningValues, Engine.Log);
        texture.Apply();
        material.SetTexture(textureID, texture);
        return texture;
    }

    /// <summary>Removes the lettering texture again.</summary>
    public void thoiApply() => TargetMaterial(ownCopy: false)?.SetTexture(textureID, null);

    void BuildKerning() =>
        kerningValues = KerningTable.BuildValues((perCharacterKern ?? Array.Empty<PerCharacterKerning>()).Select(p => ((string?)p?.First, p?.Second ?? 0f)));

    Material? TargetMaterial(bool ownCopy)
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null || renderer.Materials.Count < 2 || renderer.Materials[1] == null) return null;
        if (ownCopy) renderer.Materials[1] = renderer.Materials[1].Clone();
        return renderer.Materials[1];
    }
}
