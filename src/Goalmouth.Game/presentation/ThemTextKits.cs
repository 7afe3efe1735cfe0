using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.presentation;

public sealed partial class themText
{
    // Fixed places in the kit texture layout (pixels, bottom-left origin).
    const int BackNumberXTwoDigits = 205, BackNumberXOneDigit = 225;
    const int ShortsNumberXTwoDigits = 270, ShortsNumberXOneDigit = 290, ShortsNumberY = 30;
    const int ShortsLineX = 100, ShortsLineY = 100;
    const float ShortsLineScale = 0.5f, ShortsNumberScale = 0.8f;
    const int ShortNameX = 210, ShortNameY = 182;
    const float ShortNameScale = 0.15f;
    const int ChestCrestX0 = 280, ChestCrestY0 = 179, ShortsCrestX0 = 180, ShortsCrestY0 = 19;
    const int CrestCells = 20;
    // Names this long are cut to the shorter length (a 9-character name fits whole).
    const int NameCutFrom = 10, NameCutTo = 8;
    // Lines of 1 to this many characters are shifted right by 45 − 5 × length to centre them.
    const int CentredUpTo = 8;

    /// <summary>
    /// Letters a match player's kit on <paramref name="shirt"/>'s renderer: material entry 1 (the
    /// shirt) gets the reversed name and number on the back, the short name and sponsors on the
    /// chest, the crest stamped into a copy of its picture and <paramref name="color"/> as the
    /// lettering colour; entry 0 (the shorts) gets the number from atlas 2, the crest and
    /// <paramref name="color2"/>. Each lettered entry is replaced by the renderer's own copy first.
    /// A missing renderer or entry is skipped.
    /// </summary>
    public void ApplyText(string name, string number, GameObject? shirt, Color color, Color color2,
        string sponsor1, string sponsor2, int sponsor1X, int sponsor1Y, int sponsor2X, int sponsor2Y,
        float sponsor1Size, float sponsor2Size, string shortName, Texture2D? crest)
    {
        EnsureReady();
        var renderer = shirt?.GetComponent<MeshRenderer>();
        if (renderer == null) return;
        LetterShirt(renderer, 1, name, number, color, sponsor1, sponsor2, sponsor1X, sponsor1Y, sponsor2X, sponsor2Y, sponsor1Size, sponsor2Size, shortName, crest);

        var shorts = OwnMaterial(renderer, 0);
        if (shorts == null) return;
        shorts.SetColor(Material.DecalColorSlot, color2);
        if (!Engine.HasDisplay) return;
        shorts.SetTexture(TEXT_TEXTURE_ID, Take(ShortsKey(number, crest)));
        StampCrest(shorts, crest, onShorts: true);
    }

    // The shorts' number from atlas 2.
    LetteringKey ShortsKey(string? number, Texture2D? crest)
    {
        number ??= "";
        return new LetteringKey(" ", number, ShortsLineX, ShortsLineY,
            number.Length == 2 ? ShortsNumberXTwoDigits : ShortsNumberXOneDigit, ShortsNumberY, decalTextureSize,
            ShortsLineScale, ShortsNumberScale, lineSpacing, 0, "", "", 0, 0, 0, 0, 0f, 0f, "", crest, crest?.Version ?? 0, 1);
    }

    /// <summary>
    /// Letters a kit preview: entry 2 (the shirt) as a match shirt, entry 1 (the shorts) with an
    /// empty number, the crest and <paramref name="color2"/>, entry 0 (a plain part) with an empty
    /// lettering texture in <paramref name="color"/>. The pickers pass the name "H" and number "9".
    /// </summary>
    public void ApplyTextIcon(string name, string number, GameObject? shirt, Color color, Color color2,
        string sponsor1, string sponsor2, int sponsor1X, int sponsor1Y, int sponsor2X, int sponsor2Y,
        float sponsor1Size, float sponsor2Size, string shortName, Texture2D? crest)
    {
        EnsureReady();
        var renderer = shirt?.GetComponent<MeshRenderer>();
        if (renderer == null) return;
        LetterShirt(renderer, 2, name, number, color, sponsor1, sponsor2, sponsor1X, sponsor1Y, sponsor2X, sponsor2Y, sponsor1Size, sponsor2Size, shortName, crest);

        var plain = OwnMaterial(renderer, 0);
        if (plain != null)
        {
            plain.SetTexture(TEXT_TEXTURE_ID, CreateTextToTexture(" ", " ", 1, 1, 1, textSy, decalTextureSize,
                characterSize, soSize, lineSpacing, 0, "", "", 0, 0, 0, 0, 0f, 0f, "", crest, 0));
            plain.SetColor(Material.DecalColorSlot, color);
        }

        var shorts = OwnMaterial(renderer, 1);
        if (shorts != null)
        {
            shorts.SetTexture(TEXT_TEXTURE_ID, CreateTextToTexture(" ", "", ShortsLineX, ShortsLineY, ShortsNumberXOneDigit, ShortsNumberY,
                decalTextureSize, ShortsLineScale, ShortsNumberScale, lineSpacing, 0, "", "", 0, 0, 0, 0, 0f, 0f, "", crest, 1));
            shorts.SetColor(Material.DecalColorSlot, color2);
            StampCrest(shorts, crest, onShorts: true);
        }
    }

    void LetterShirt(MeshRenderer renderer, int entry, string name, string number, Color color,
        string sponsor1, string sponsor2, int sponsor1X, int sponsor1Y, int sponsor2X, int sponsor2Y,
        float sponsor1Size, float sponsor2Size, string shortName, Texture2D? crest)
    {
        var shirtMaterial = OwnMaterial(renderer, entry);
        if (shirtMaterial == null) return;
        shirtMaterial.SetColor(Material.DecalColorSlot, color);
        // Without a display the kit keeps its own materials and colours; only the pixels, which
        // nothing but the picture reads, are not drawn (a megabyte a texture, two a player).
        if (!Engine.HasDisplay) return;
        shirtMaterial.SetTexture(TEXT_TEXTURE_ID, Take(ShirtKey(name, number, sponsor1, sponsor2, sponsor1X, sponsor1Y, sponsor2X, sponsor2Y,
            sponsor1Size, sponsor2Size, shortName, crest)));
        StampCrest(shirtMaterial, crest, onShorts: false);
    }

    // The shirt back's reversed name and number, and the chest's short name and sponsors.
    LetteringKey ShirtKey(string? name, string? number, string sponsor1, string sponsor2, int sponsor1X, int sponsor1Y,
        int sponsor2X, int sponsor2Y, float sponsor1Size, float sponsor2Size, string shortName, Texture2D? crest)
    {
        name ??= "";
        number ??= "";
        if (name.Length >= NameCutFrom) name = name[..NameCutTo];
        return new LetteringKey(ReverseST(name), ReverseST(number), textPlacementX, textPlacementY,
            number.Length == 2 ? BackNumberXTwoDigits : BackNumberXOneDigit, textSy, decalTextureSize,
            characterSize, soSize, lineSpacing, 1, sponsor1, sponsor2, sponsor1X, sponsor1Y, sponsor2X, sponsor2Y,
            sponsor1Size, sponsor2Size, shortName, crest, crest?.Version ?? 0, 0);
    }

    void StampCrest(Material material, Texture2D? crest, bool onShorts)
    {
        var picture = material.MainTexture;
        if (picture == null) return;
        material.MainTexture = Stamped(picture, crest, onShorts);
    }

    /// <summary>Gives the renderer its own copy of material entry <paramref name="index"/> and returns it (null when there is none).</summary>
    static Material? OwnMaterial(MeshRenderer renderer, int index)
    {
        if (index >= renderer.Materials.Count || renderer.Materials[index] == null) return null;
        var copy = renderer.Materials[index].Clone();
        renderer.Materials[index] = copy;
        return copy;
    }

    /// <summary>
    /// Builds one lettering texture: a clear square of <paramref name="textureSize"/> pixels with
    /// the line (atlas 1, centred when it has 1–8 characters), the number (tested against atlas 1,
    /// cut from atlas 2 when <paramref name="numberAtlas"/> is non-zero) and, when
    /// <paramref name="sponsorSwitch"/> is above 0, the short name and the two sponsor texts from
    /// atlas 2. Glyphs only fill clear pixels: where texts overlap, the one drawn first stays.
    /// </summary>
    public Texture2D CreateTextToTexture(string line, string number, int lineX, int lineY, int numberX, int numberY,
        int textureSize, float lineScale, float numberScale, float lineSpacingValue, int sponsorSwitch,
        string sponsor1, string sponsor2, int sponsor1X, int sponsor1Y, int sponsor2X, int sponsor2Y,
        float sponsor1Size, float sponsor2Size, string shortName, Texture2D? crest, int numberAtlas)
        => Draw(new LetteringKey(line ?? "", number ?? "", lineX, lineY, numberX, numberY, textureSize, lineScale, numberScale, lineSpacingValue,
            sponsorSwitch, sponsor1, sponsor2, sponsor1X, sponsor1Y, sponsor2X, sponsor2Y, sponsor1Size, sponsor2Size, shortName, crest,
            crest?.Version ?? 0, numberAtlas));

    Texture2D Draw(in LetteringKey k)
    {
        EnsureReady();
        var log = Engine.Log;
        var texture = CreatefillTexture2D(k.TextureSize, k.TextureSize, Color.Clear);
        texture.Name = "lettering";
        var atlas1 = fontTexture ?? customFont?.texture;
        var atlas2 = fontTexture2 ?? customFont2?.texture;
        int cw1 = atlas1 != null ? atlas1.Width / Math.Max(1, fontCountX) : 0, ch1 = atlas1 != null ? atlas1.Height / Math.Max(1, fontCountY) : 0;
        int cw2 = atlas2 != null ? atlas2.Width / Math.Max(1, fontCountX) : 0, ch2 = atlas2 != null ? atlas2.Height / Math.Max(1, fontCountY) : 0;

        string line = k.Line;
        float penX = k.LineX;
        if (line.Length >= 1 && line.Length <= CentredUpTo) penX += 45 - 5 * line.Length;
        LetterAtlasGlyphs.DrawLine(texture, line, penX, k.LineY, (int)(cw1 * k.LineScale), (int)(ch1 * k.LineScale),
            new GlyphSource(customFont, atlas1, cw1, ch1, fontCountX), kerningValues, log);

        // The number's cell is found with atlas 1's cell size in whichever picture it is cut from.
        var numberPicture = k.NumberAtlas != 0 ? atlas2 : atlas1;
        LetterAtlasGlyphs.DrawLine(texture, k.Number, k.NumberX, k.NumberY, (int)(cw1 * k.NumberScale), (int)(ch1 * k.NumberScale),
            new GlyphSource(customFont, numberPicture, cw1, ch1, fontCountX), kerningValues, log);

        if (k.SponsorSwitch > 0)
        {
            var chest = new GlyphSource(customFont2, atlas2, cw2, ch2, fontCountX);
            LetterAtlasGlyphs.DrawLine(texture, k.ShortName, ShortNameX, ShortNameY, (int)(cw2 * ShortNameScale), (int)(ch2 * ShortNameScale), chest, kerningValues, log);
            LetterAtlasGlyphs.DrawLine(texture, k.Sponsor1, k.Sponsor1X, k.Sponsor1Y, (int)(cw2 * k.Sponsor1Size), (int)(ch2 * k.Sponsor1Size), chest, kerningValues, log);
            LetterAtlasGlyphs.DrawLine(texture, k.Sponsor2, k.Sponsor2X, k.Sponsor2Y, (int)(cw2 * k.Sponsor2Size), (int)(ch2 * k.Sponsor2Size), chest, kerningValues, log);
        }

        texture.Apply();
        return texture;
    }

    /// <summary>A copy of the kit picture with the crest stamped on the chest (x 280–299, y 180–199).</summary>
    public Texture2D taoTexture(Texture2D kitPicture, Texture2D? crest) => StampedCopy(kitPicture, crest, ChestCrestX0, ChestCrestY0);

    /// <summary>A copy of the kit picture with the crest stamped on the shorts (x 180–199, y 20–39).</summary>
    public Texture2D taoTextureQ(Texture2D kitPicture, Texture2D? crest) => StampedCopy(kitPicture, crest, ShortsCrestX0, ShortsCrestY0);

    /// <summary>
    /// Copies the picture and writes the crest's 20 × 20 samples (every width-div-20th pixel in both
    /// directions) at (x0 + a, y0 + 1 + b); only fully opaque crest pixels are written.
    /// </summary>
    static Texture2D StampedCopy(Texture2D kitPicture, Texture2D? crest, int x0, int y0)
    {
        ArgumentNullException.ThrowIfNull(kitPicture);
        var copy = kitPicture.Clone();
        if (crest != null)
        {
            int step = crest.Width / CrestCells;
            for (int a = 0; a < CrestCells; a++)
                for (int b = 0; b < CrestCells; b++)
                {
                    var pixel = crest.GetPixel32(step * a, step * b);
                    if (pixel.A == byte.MaxValue) copy.SetPixel32(x0 + a, y0 + 1 + b, pixel);
                }
        }
        copy.Apply();
        return copy;
    }
}
