/*
 * Checks that the real letter atlases, club texts and player names work with the renderer's
 * default settings. ContentLettering loads the content once for the class, and each test takes a
 * fresh engine and renderer from it. The tests letter textures through CreateTextToTexture or
 * ApplyText, then compare the inked pixels with the kit islands that KitPainter defines. Problems
 * are gathered in a list, so one run reports each text that does not fit.
 */
using System.Text.Json.Nodes;
using Goalmouth.ContentGen.Art;
using Goalmouth.Game.content;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.Tests.Presentation;

/// <summary>The committed letter atlases and clubs, lettered with the renderer's default settings.</summary>
public sealed class ContentLettering
{
    public ContentLettering()
    {
        Loader = ContentLoader.FromDefaultRoot();
        (Names, Chest) = LetterAtlasLoader.Load(Loader);
        Clubs = JsonNode.Parse(File.ReadAllText(Path.Combine(Loader.Root, ContentLoader.ClubsFileName)))!;
    }

    public ContentLoader Loader { get; }
    public LetterAtlasFont Names { get; }
    public LetterAtlasFont Chest { get; }
    public JsonNode Clubs { get; }

    /// <summary>
    /// The atlases must be handed over before the step, since the first step is when the renderer
    /// starts. A new engine also gives an empty log, which the fitting test relies on.
    /// </summary>
    public (Engine Engine, themText Lettering) NewRenderer()
    {
        var engine = new Engine();
        var lettering = engine.CreateObject("lettering").AddComponent<themText>();
        lettering.UseAtlases(Names, Chest);
        new HeadlessHost(engine).Step();
        return (engine, lettering);
    }
}

public class ContentLetteringTests(ContentLettering content) : IClassFixture<ContentLettering>
{
    static readonly KitPainter.Island Back = KitPainter.Back, Front = KitPainter.Front, Shorts = KitPainter.Shorts;

    [Fact]
    public void The_content_atlases_have_the_grid_the_default_settings_assume()
    {
        var (_, lettering) = content.NewRenderer();
        Assert.Equal((16, 6, 64, 64), (content.Names.Columns, content.Names.Rows, content.Names.CellWidth, content.Names.CellHeight));
        // Names and chest atlases must be the same size because one pair of fontCount settings is
        // checked for both.
        Assert.Equal((content.Names.texture.Width, content.Names.texture.Height), (content.Chest.texture.Width, content.Chest.texture.Height));
        Assert.Equal((lettering.fontCountX, lettering.fontCountY), (content.Names.Columns, content.Names.Rows));
        // The cast drops the fraction: 25 px from a 64-px cell needs a characterSize from 0.390625
        // up to, but not including, 0.40625.
        Assert.Equal(25, (int)(64 * lettering.characterSize));
        Assert.Equal(51, (int)(64 * lettering.soSize));
    }

    [Fact]
    public void A_name_read_through_the_mirrored_back_island_reads_forwards()
    {
        // "IL" read forwards: a full-height stem at the left end, the foot of the L at the right end.
        var (_, lettering) = content.NewRenderer();
        // The number, sponsors and short name are empty and the sponsor switch is 0, so the name
        // is the only ink.
        var decal = lettering.CreateTextToTexture(themText.ReverseST("IL"), "", lettering.textPlacementX, lettering.textPlacementY, 225, lettering.textSy,
            lettering.decalTextureSize, lettering.characterSize, lettering.soSize, 1f, 0, "", "", 0, 0, 0, 0, 0f, 0f, "", null, 0);
        var columns = new List<(int X, int Bottom, int Top)>();
        for (int shown = Back.X0; shown <= Back.X1; shown++)
        {
            // The first shown column reads the texture at X1 and the last one at X0, which undoes
            // the mirroring.
            int x = Back.X0 + Back.X1 - shown;     // the island is mirrored in UV
            // Only pixels more than half opaque count, so soft glyph edges do not widen a column.
            var rows = Enumerable.Range(Back.Y0, Back.Height).Where(y => decal.GetPixel32(x, y).A > 128).ToList();
            if (rows.Count > 0) columns.Add((shown, rows.Min(), rows.Max()));
        }
        Assert.NotEmpty(columns);
        int height = columns.Max(c => c.Top) - columns.Min(c => c.Bottom);
        var left = columns[0];
        var right = columns[^1];
        // Both ends matter: had the text come out mirrored, the low foot of the L would be on the
        // left and the tall stem on the right.
        Assert.True(left.Top - left.Bottom >= height * 3 / 4, $"left end spans {left.Bottom}–{left.Top} of {height}");
        Assert.True(right.Top - right.Bottom <= height / 4, $"right end spans {right.Bottom}–{right.Top} of {height}");
    }

    [Fact]
    public void Every_players_name_and_number_and_every_clubs_chest_texts_fit_their_islands_without_a_log_line()
    {
        var (engine, lettering) = content.NewRenderer();
        var problems = new List<string>();
        foreach (var club in content.Clubs["blocks"]!.AsArray().SelectMany(b => b!["clubs"]!.AsArray()))
        {
            string clubName = (string)club!["ten"]!;
            // Name and number are empty here and the switch is 1, so the ink measured is that of
            // the sponsors and short name together.
            var chest = lettering.CreateTextToTexture("", "", 0, 0, 0, 0, lettering.decalTextureSize, lettering.characterSize, lettering.soSize, 1f, 1,
                (string)club["tenNhaTaiTro"]!, (string)club["tenNhaTaiTro2"]!, (int)club["kcX1"]!, (int)club["kcY1"]!, (int)club["kcX2"]!, (int)club["kcY2"]!,
                (float)club["taiTroSize1"]!, (float)club["taiTroSize2"]!, (string)club["tenShort"]!, null, 0);
            Check(chest, Front, $"{clubName} chest", problems);
        }
        var players = content.Clubs["blocks"]!.AsArray().SelectMany(b => b!["clubs"]!.AsArray()).SelectMany(c => Players(c!)).ToList();
        // Names and numbers are lettered independently of each other: each distinct one once.
        foreach (string name in players.Select(p => (string)p["tenHT"]!).Distinct())
        {
            var back = lettering.CreateTextToTexture(themText.ReverseST(name), "", lettering.textPlacementX, lettering.textPlacementY, 225, lettering.textSy,
                lettering.decalTextureSize, lettering.characterSize, lettering.soSize, 1f, 0, "", "", 0, 0, 0, 0, 0f, 0f, "", null, 0);
            Check(back, Back, $"name {name}", problems);
        }
        // One blank kit picture serves all the shirts, because the checks read only the decal
        // slot.
        var kit = new Texture2D(lettering.decalTextureSize, lettering.decalTextureSize);
        foreach (string number in players.Select(p => (string)p["soAo"]!).Distinct())
        {
            // Each number gets its own shirt object, so a decal left from the previous number
            // cannot be measured by mistake.
            var shirt = engine.CreateObject(number);
            var renderer = shirt.AddComponent<MeshRenderer>();
            renderer.Materials.AddRange(new[] { new Material { MainTexture = kit }, new Material { MainTexture = kit } });
            lettering.ApplyText("", number, shirt, Color.White, Color.White, "", "", 0, 0, 0, 0, 0f, 0f, "", null);
            // One ApplyText call letters both materials: entry 1 is the shirt, measured on the
            // back island, and entry 0 the shorts.
            Check(renderer.Materials[1].GetTexture(Material.DecalTextureSlot)!, Back, $"number {number} back", problems);
            Check(renderer.Materials[0].GetTexture(Material.DecalTextureSlot)!, Shorts, $"number {number} shorts", problems);
            engine.Destroy(shirt);
        }
        Assert.Empty(problems);
        // A glyph that would cross the texture's edge is skipped with a log line. The ink that
        // remains could still fit its island, so only the log shows the loss.
        Assert.Empty(engine.Log.Lines);
    }

    /// <summary>
    /// Walks the JSON to any depth and stops at an object with "tenHT", so a player is returned
    /// whole and nothing nested inside him is searched. Nulls and plain values yield nothing.
    /// </summary>
    static IEnumerable<JsonNode> Players(JsonNode node) => node switch
    {
        JsonObject o when o.ContainsKey("tenHT") => new[] { o },
        JsonObject o => o.SelectMany(p => p.Value is null ? Enumerable.Empty<JsonNode>() : Players(p.Value)),
        JsonArray a => a.SelectMany(e => e is null ? Enumerable.Empty<JsonNode>() : Players(e)),
        _ => Enumerable.Empty<JsonNode>(),
    };

    /// <summary>
    /// The island's bounds are inclusive. A text that leaves no ink is a problem too, as an empty
    /// decal would otherwise pass as fitting.
    /// </summary>
    static void Check(Texture2D decal, KitPainter.Island island, string what, List<string> problems)
    {
        // InkExtent counts each pixel that is not zero, so even the faintest glyph edge has to
        // stay inside.
        var ink = LetteringFixture.InkExtent(decal);
        if (ink is null) { problems.Add($"{what}: nothing drawn"); return; }
        var (minX, maxX, minY, maxY) = ink.Value;
        if (minX < island.X0 || maxX > island.X1 || minY < island.Y0 || maxY > island.Y1)
            problems.Add($"{what}: ink {minX}–{maxX} × {minY}–{maxY} leaves the island {island}");
    }
}
