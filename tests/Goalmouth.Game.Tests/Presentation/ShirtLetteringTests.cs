/*
 * Checks which pixels of the decal textures a player's name and number cover, and which materials
 * and pictures the lettering changes. The placement tests go through LetterOne, which letters a
 * fresh two-material shirt and hands back both decals; Extent then finds a glyph by the flat
 * colour that Ink gives for its character and atlas. The later tests call the lettering directly
 * with a crest, or on incomplete objects, and look at the materials afterwards. Material order
 * matters: shorts come just before the shirt, and a preview has a plain part in front of them.
 */
using Goalmouth.Platform.Rendering;
using static Goalmouth.Game.Tests.Presentation.LetteringFixture;

namespace Goalmouth.Game.Tests.Presentation;

/// <summary>Where a match kit's name and numbers land, on the real loop with flat-colour test atlases (glyphs 20 px).</summary>
public class ShirtLetteringTests
{
    /// <summary>
    /// Builds a new fixture and shirt per call, so no ink carries over from another case. The
    /// materials are read after Letter has run because lettering puts the player's own copies on
    /// the renderer; index 1 is the shirt and index 0 the shorts.
    /// </summary>
    static (Texture2D ShirtDecal, Texture2D ShortsDecal, LetteringFixture Fixture) LetterOne(string name, string number)
    {
        var f = new LetteringFixture();
        var kit = KitPicture(Color.Grey);
        var shirt = f.Shirt(new Material("shorts") { MainTexture = kit }, new Material("shirt") { MainTexture = kit });
        f.Letter(shirt, name, number);
        var renderer = shirt.GetComponent<MeshRenderer>()!;
        return (renderer.Materials[1].GetTexture(Material.DecalTextureSlot)!, renderer.Materials[0].GetTexture(Material.DecalTextureSlot)!, f);
    }

    /// <summary>Left pixel of a glyph block, read from its right edge (later glyphs only show right of earlier ones).</summary>
    static int GlyphStart(Texture2D decal, char c, byte atlas, int glyphPx)
    {
        // A glyph laid at x covers x to x + glyphPx − 1, so its last column gives the start even
        // when its left part is hidden. In "Mia" the i ends at 242, and 242 − 19 = 223, although
        // its columns up to 234 lie under the a.
        var extent = Extent(decal, Ink(c, atlas));
        Assert.True(extent.HasValue, $"'{c}' was not drawn");
        return extent.Value.MaxX - (glyphPx - 1);
    }

    /// <summary>
    /// The start is 230 − 5 × length: 225 for one character, 200 for six, 185 for nine. Nine
    /// characters still count in full; ten and twelve are cut to eight and so start at 190, like a
    /// name of eight.
    /// </summary>
    public static TheoryData<string, char, int, string> NameStarts => new()
    {
        // name, first glyph drawn (its last character), its x, characters that must not appear
        { "A", 'A', 225, "" },
        { "ABCDEF", 'F', 200, "" },
        { "ABCDEFGH", 'H', 190, "" },
        { "ABCDEFGHI", 'I', 185, "" },
        { "ABCDEFGHIJ", 'H', 190, "IJ" },
        { "ABCDEFGHIJKL", 'H', 190, "IJKL" },
    };

    [Theory]
    [MemberData(nameof(NameStarts))]
    public void Long_names_are_cut_to_eight_and_short_ones_are_centred(string name, char firstDrawn, int expectedX, string absent)
    {
        var (decal, _, _) = LetterOne(name, "");
        var first = Extent(decal, Ink(firstDrawn, Atlas1))!.Value;
        // The left edge can be read directly because the glyph laid down first is not covered by
        // the later ones.
        Assert.Equal(expectedX, first.MinX);
        Assert.Equal(300, first.MinY);
        // The absent characters are the end of the name, so the cut keeps the first eight. An
        // empty list skips the check.
        foreach (char c in absent) Assert.Null(Extent(decal, Ink(c, Atlas1)));
    }

    /// <summary>
    /// Pen positions are cut down to whole pixels, not rounded: the A of "AQB" comes to 215 + 9.62
    /// = 224.62 and lands on 224. The missing Q still counts in the length, which is why "AQB"
    /// starts at 215 like "Mia".
    /// </summary>
    public static TheoryData<string, (char C, int X)[]> ReversedNames => new()
    {
        // Laid down last character first; each pen step is that glyph's factor × 20 px.
        { "Mia", new[] { ('a', 215), ('i', 223), ('M', 226) } },     // 215 + 0.401·20, + 0.160·20
        { "Wo", new[] { ('o', 220), ('W', 228) } },                   // 220 + 0.401·20
        { "AQB", new[] { ('B', 215), ('A', 224) } },                  // Q is missing: B's step 0.481·20 only
    };

    [Theory]
    [MemberData(nameof(ReversedNames))]
    public void Name_glyphs_land_in_reversed_order(string name, (char C, int X)[] glyphs)
    {
        var (decal, _, f) = LetterOne(name, "");
        foreach (var (c, x) in glyphs) Assert.Equal(x, GlyphStart(decal, c, Atlas1, Cell));
        // The first glyph is checked at its left edge as well as its right one, which shows that
        // its full width is visible.
        Assert.Equal(glyphs[0].X, Extent(decal, Ink(glyphs[0].C, Atlas1))!.Value.MinX);
        // Checked both ways: the message is there when the name has a Q and not there otherwise.
        Assert.Equal(name.Contains('Q'), f.Log.Contains("Letter Not Found:Q"));
    }

    /// <summary>
    /// A second digit moves the start 20 px to the left on both garments. The shirt runs from the
    /// last digit and the shorts in reading order, so "10" begins with 0 on the shirt and with 1 on
    /// the shorts.
    /// </summary>
    public static TheoryData<string, (char C, int X)[], (char C, int X)[]> Numbers => new()
    {
        // number, shirt glyphs (reversed, atlas 1, 20 px, from x 225 or 205), shorts glyphs (atlas 2, 16 px, from 290 or 270)
        { "7", new[] { ('7', 225) }, new[] { ('7', 290) } },
        { "10", new[] { ('0', 205), ('1', 213) }, new[] { ('1', 270), ('0', 275) } },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Numbers_start_at_their_fixed_places_on_shirt_and_shorts(string number, (char C, int X)[] shirtGlyphs, (char C, int X)[] shortsGlyphs)
    {
        var (shirt, shorts, f) = LetterOne("Bo", number);
        foreach (var (c, x) in shirtGlyphs) Assert.Equal(x, GlyphStart(shirt, c, Atlas1, Cell));
        foreach (var (c, x) in shortsGlyphs) Assert.Equal(x, GlyphStart(shorts, c, Atlas2, 16));
        Assert.Equal(240, Extent(shirt, Ink(shirtGlyphs[0].C, Atlas1))!.Value.MinY);
        // The check of all ink further down adds 15 because a 16 px glyph ends 15 px after its
        // start: "10" spans 270 to 275 + 15 = 290, on rows 30 to 45.
        Assert.Equal(30, Extent(shorts, Ink(shortsGlyphs[0].C, Atlas2))!.Value.MinY);
        // Nothing but the number is on the shorts: the line there is a single space.
        Assert.Equal((shortsGlyphs[0].X, shortsGlyphs[^1].X + 15, 30, 45), InkExtent(shorts));
        Assert.Empty(f.Log);
    }

    [Fact]
    public void Shorts_number_is_tested_against_the_name_atlas_even_though_it_is_cut_from_the_chest_atlas()
    {
        // "Bo" has no Q, so both log entries come from the number, which is written once on the
        // chest and once on the shorts.
        var (shirt, shorts, f) = LetterOne("Bo", "Q");
        Assert.Null(InkExtent(shorts));
        Assert.Null(Extent(shirt, Ink('Q', Atlas1)));
        Assert.Equal(2, f.Log.Count(l => l == "Letter Not Found:Q"));
    }

    [Fact]
    public void Each_player_gets_his_own_kit_materials_and_the_shared_ones_stay_untouched()
    {
        var f = new LetteringFixture();
        var kit = KitPicture(Color.Grey);
        var sharedShorts = new Material("club shorts") { MainTexture = kit };
        var sharedShirt = new Material("club shirt") { MainTexture = kit };
        var crest = new Texture2D(20, 20, "crest");
        crest.Fill(Color.Red);
        // Both players get the same two material objects but different names, numbers and colours,
        // so anything that leaked from one to the other shows in the checks below.
        var first = f.Shirt(sharedShorts, sharedShirt, "first");
        var second = f.Shirt(sharedShorts, sharedShirt, "second");
        f.Lettering.ApplyText("Ann", "4", first, Color.Yellow, Color.Blue, "", "", 0, 0, 0, 0, 0.25f, 0.25f, "", crest);
        f.Lettering.ApplyText("Bea", "5", second, Color.Green, Color.Black, "", "", 0, 0, 0, 0, 0.25f, 0.25f, "", crest);

        Assert.Null(sharedShirt.GetTexture(Material.DecalTextureSlot));
        Assert.Null(sharedShorts.GetTexture(Material.DecalTextureSlot));
        Assert.Same(kit, sharedShirt.MainTexture);
        // The crest has to go into a copy of the picture: stamped into the kit itself, it would
        // appear on every material that uses it.
        Assert.All(kit.RawPixels, p => Assert.Equal(Color.Grey.ToColor32(), p));

        var a = first.GetComponent<MeshRenderer>()!.Materials;
        var b = second.GetComponent<MeshRenderer>()!.Materials;
        Assert.DoesNotContain(a.Concat(b), m => ReferenceEquals(m, sharedShirt) || ReferenceEquals(m, sharedShorts));
        Assert.NotNull(Extent(a[1].GetTexture(Material.DecalTextureSlot)!, Ink('A', Atlas1)));
        // With a decal texture shared by both players, the A of "Ann" would turn up on the second
        // shirt too.
        Assert.Null(Extent(b[1].GetTexture(Material.DecalTextureSlot)!, Ink('A', Atlas1)));
        Assert.NotNull(Extent(b[1].GetTexture(Material.DecalTextureSlot)!, Ink('B', Atlas1)));
        Assert.Equal(Color.Yellow, a[1].GetColor(Material.DecalColorSlot));
        Assert.Equal(Color.Blue, a[0].GetColor(Material.DecalColorSlot));
        Assert.Equal(Color.Green, b[1].GetColor(Material.DecalColorSlot));
        Assert.Equal(Color.Red.ToColor32(), a[1].MainTexture!.GetPixel32(280, 180));
        Assert.Equal(Color.Red.ToColor32(), a[0].MainTexture!.GetPixel32(180, 20));
        // One stamped copy serves every player of the kit; the club's own picture stays as it was.
        Assert.Same(a[1].MainTexture, b[1].MainTexture);
        Assert.NotSame(kit, a[1].MainTexture);
    }

    [Fact]
    public void A_preview_letters_its_shirt_and_gives_the_shorts_and_plain_part_their_own_empty_lettering()
    {
        var f = new LetteringFixture();
        var kit = KitPicture(Color.Grey);
        var shorts = new Material("club shorts") { MainTexture = kit };
        var shirt = new Material("club shirt") { MainTexture = kit };
        var preview = f.Engine.CreateObject("preview");
        var renderer = preview.AddComponent<MeshRenderer>();
        // One material object fills the first two slots. Lettering has to split it, since the
        // plain part ends up yellow and without a crest while the shorts end up blue and with one.
        renderer.Materials.AddRange(new[] { shorts, shorts, shirt });
        var crest = new Texture2D(20, 20, "crest");
        crest.Fill(Color.Red);
        f.Lettering.ApplyTextIcon("H", "9", preview, Color.Yellow, Color.Blue, "ZED", "", 215, 145, 210, 120, 0.25f, 0.25f, "AB", crest);

        var m = renderer.Materials;
        Assert.NotSame(m[0], m[1]);
        // The slot is expected to hold a decal with no ink on it, not to be left empty.
        Assert.Null(InkExtent(m[0].GetTexture(Material.DecalTextureSlot)!));
        Assert.Equal(Color.Yellow, m[0].GetColor(Material.DecalColorSlot));
        Assert.Same(kit, m[0].MainTexture);
        Assert.Null(InkExtent(m[1].GetTexture(Material.DecalTextureSlot)!));
        Assert.Equal(Color.Blue, m[1].GetColor(Material.DecalColorSlot));
        Assert.Equal(Color.Red.ToColor32(), m[1].MainTexture!.GetPixel32(180, 20));
        var shirtDecal = m[2].GetTexture(Material.DecalTextureSlot)!;
        // Name and number have one character each, so both start at 225 as in the one-character
        // rows above. The extra text "ZED" is found in the colours of the second atlas.
        Assert.Equal(225, Extent(shirtDecal, Ink('H', Atlas1))!.Value.MinX);
        Assert.Equal(225, Extent(shirtDecal, Ink('9', Atlas1))!.Value.MinX);
        Assert.NotNull(Extent(shirtDecal, Ink('Z', Atlas2)));
        Assert.Equal(Color.Red.ToColor32(), m[2].MainTexture!.GetPixel32(280, 180));
        Assert.Null(shirt.GetTexture(Material.DecalTextureSlot));
    }

    [Fact]
    public void A_shirt_without_a_renderer_or_with_one_material_is_lettered_as_far_as_it_goes()
    {
        var f = new LetteringFixture();
        // The first object has no renderer and the second is null; both calls have to return
        // without throwing.
        f.Letter(f.Engine.CreateObject("bare"), "Ann", "4");
        f.Letter(null!, "Ann", "4");
        var single = f.Engine.CreateObject("one");
        var only = new Material("shorts only") { MainTexture = KitPicture(Color.Grey) };
        single.AddComponent<MeshRenderer>().Materials.Add(only);
        f.Letter(single, "Ann", "4");
        var shortsDecal = single.GetComponent<MeshRenderer>()!.Materials[0].GetTexture(Material.DecalTextureSlot)!;
        // The shorts are index 0, so an object with a single material still gets its shorts
        // number, at the one-digit place 290.
        Assert.Equal(290, Extent(shortsDecal, Ink('4', Atlas2))!.Value.MinX);
        Assert.Empty(f.Log);
    }
}
