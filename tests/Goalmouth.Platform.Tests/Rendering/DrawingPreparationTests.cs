using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.Tests.Rendering;

/// <summary>Asks to have pictures and meshes on the GPU before their first draw, as a host sees them.</summary>
public class DrawingPreparationTests
{
    [Fact]
    public void A_template_asks_for_every_mesh_coarse_twin_and_texture_under_it_inactive_parts_included()
    {
        var engine = new Engine();
        var template = engine.CreateTemplate("body");
        var fine = MeshBuilder.Sphere(0.1f);
        fine.LowDetail = MeshBuilder.Box(new Vector3(0.1f));
        var kit = new Texture2D(4, 4, "kit");
        var lettering = new Texture2D(4, 4, "lettering");
        var shirt = new Material("shirt") { MainTexture = kit };
        shirt.SetTexture(Material.DecalTextureSlot, lettering);
        var hidden = engine.CreateObject("hair style", template.Transform);
        var renderer = hidden.AddComponent<MeshRenderer>();
        renderer.Mesh = fine;
        renderer.Materials.Add(shirt);
        renderer.Materials.Add(new Material("plain"));
        hidden.SetActive(false);

        engine.PrepareObject(template);
        var asks = new List<DrawingPreparation>();
        engine.TakePreparations(asks);

        Assert.Equal(new Mesh?[] { fine, fine.LowDetail, null, null }, asks.Select(a => a.Mesh));
        Assert.Equal(new Texture2D?[] { null, null, kit, lettering }, asks.Select(a => a.Texture));
        Assert.All(asks, a => Assert.False(a.ForInterface));
    }

    public static TheoryData<bool, bool, int> Deliveries => new()
    {
        // display, host takes the asks after the frame they were made in, asks it finds a frame later
        { true, true, 2 },
        { true, false, 0 },   // nobody took them: dropped, no list grows behind a host that draws nothing
        { false, true, 0 },   // nothing is drawn without a display
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void Asks_reach_a_host_that_takes_them_and_are_dropped_when_none_does(bool display, bool hostTakes, int delivered)
    {
        var engine = new Engine(new EngineOptions { NoDisplay = !display });
        var host = new HeadlessHost(engine);
        var seen = new List<DrawingPreparation>();
        host.Step();
        engine.PrepareTexture(new Texture2D(2, 2, "crest"), forInterface: true);
        engine.PrepareMesh(MeshBuilder.Box(Vector3.One));
        if (hostTakes) engine.TakePreparations(seen);
        host.Step();
        host.Step();
        engine.TakePreparations(seen);

        Assert.Equal(delivered, seen.Count);
        if (delivered > 0) Assert.True(seen[0].ForInterface);
    }
}
