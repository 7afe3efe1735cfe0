/*
 * Times the drawing of names, numbers and crests onto player kits. Setup loads the letter atlases,
 * gives them to one lettering component, and builds 22 shirt objects from the first two clubs in
 * the clubs file. The benchmark then letters all of them through that one component, first putting
 * each player's plain materials back so that calls start alike.
 */
using BenchmarkDotNet.Attributes;
using Goalmouth.Game.content;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Bench;

/// <summary>Lettering both sides' starting kits (22 players) with the committed atlases, kits and crests.</summary>
[MemoryDiagnoser]
public class LetteringBenchmark
{
    /// <summary>
    /// Keeps the unlettered materials beside the object, because the renderer's own slots are reset
    /// from them before each lettering.
    /// </summary>
    sealed record Player(GameObject Shirt, Material Shorts, Material ShirtMaterial, string Name, string Number, Texture2D Crest);

    themText lettering = null!;
    readonly List<Player> players = new();

    [GlobalSetup]
    public void Setup()
    {
        var loader = ContentLoader.FromDefaultRoot();
        var (names, chest) = LetterAtlasLoader.Load(loader);
        var engine = new Engine();
        lettering = engine.CreateObject("lettering").AddComponent<themText>();
        // The atlases are handed over before the engine's single step, so the component already
        // holds them during that frame.
        lettering.UseAtlases(names, chest);
        new HeadlessHost(engine).Step();

        var clubs = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(loader.Root, ContentLoader.ClubsFileName)))!;
        foreach (var club in clubs["blocks"]![0]!["clubs"]!.AsArray().Take(2))
        {
            var kit = loader.LoadTexture("clubs.json", "club", "Kits", (string)club!["Kits"]![0]!);
            var crest = loader.LoadTexture("clubs.json", "club", "logo", (string)club["logo"]!);
            // One pair of materials serves all eleven players of a club, and both start from the
            // same kit texture.
            var shorts = new Material("shorts") { MainTexture = kit };
            var shirt = new Material("shirt") { MainTexture = kit };
            foreach (var p in club["CauThu"]!.AsArray().Take(11))
            {
                var shirtObject = engine.CreateObject("Aoo");
                shirtObject.AddComponent<MeshRenderer>().Materials.AddRange(new[] { shorts, shirt });
                players.Add(new Player(shirtObject, shorts, shirt, (string)p!["tenHT"]!, (string)p["soAo"]!, crest));
            }
        }
        // Take returns fewer items without complaint when the data is short, so this check stops a
        // smaller workload from being timed as if it were 22 players.
        if (players.Count != 22) throw new InvalidOperationException($"expected 22 players, found {players.Count}");
    }

    [Benchmark(Description = "letter 22 players' kits")]
    public int Letter22Kits()
    {
        int textures = 0;
        foreach (var p in players)
        {
            var renderer = p.Shirt.GetComponent<MeshRenderer>()!;
            // Slot 0 is the shorts and slot 1 the shirt, the order in which Setup added them.
            renderer.Materials[0] = p.Shorts;
            renderer.Materials[1] = p.ShirtMaterial;
            lettering.ApplyText(p.Name, p.Number, p.Shirt, Color.White, Color.Black, "MORTA", "BRINA", 215, 145, 210, 120, 0.25f, 0.25f, "LIN", p.Crest);
            // Sums the lengths of the material lists after lettering; two slots on each of 22
            // players would give 44.
            textures += renderer.Materials.Count;
        }
        return textures;
    }
}
