/*
 * Checks how materials hold their colours and textures and how they are shared between renderers.
 * Clone makes a material whose slots can change without touching the source, while copying an
 * object gives its renderer a new list with the same material objects in it. A caller who wants to
 * change one copy's look therefore has to clone the material first.
 */
using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Well_known_slots_and_defaults()
    {
        var m = new Material("kit");
        Assert.Equal(Color.White, m.Color);
        Assert.Equal(Color.White, m.GetColor(Material.DecalColorSlot));
        Assert.Null(m.GetTexture(Material.DecalTextureSlot));
        Assert.Equal(Vector2.One, m.MainTextureScale);

        var picture = new Texture2D(2, 2);
        // Writing through the slot name must reach the same value as the property, so MainTexture
        // and Color are read back below.
        m.SetTexture("_MainTex", picture);
        m.SetColor("_Color", Color.Red);
        Assert.Same(picture, m.MainTexture);
        Assert.Equal(Color.Red, m.Color);
    }

    /// <summary>
    /// The clone starts with the same texture objects and equal values. The second half changes the
    /// copy's decal, colours and offset and then reads the original, which would show any slot
    /// storage the two still shared.
    /// </summary>
    [Fact]
    public void A_clone_is_independent_but_shares_pictures_until_given_its_own()
    {
        var kit = new Texture2D(8, 8, "kit");
        var sharedDecal = new Texture2D(8, 8, "decal");
        var original = new Material("shirt") { MainTexture = kit, Color = Color.Grey, MainTextureOffset = new Vector2(0.5f, 0f) };
        original.SetTexture(Material.DecalTextureSlot, sharedDecal);
        original.SetColor(Material.DecalColorSlot, Color.Yellow);

        var copy = original.Clone();
        Assert.Same(kit, copy.MainTexture);
        Assert.Equal(new Vector2(0.5f, 0f), copy.MainTextureOffset);
        Assert.Equal(Color.Yellow, copy.GetColor(Material.DecalColorSlot));

        var ownDecal = new Texture2D(8, 8, "decal-9");
        copy.SetTexture(Material.DecalTextureSlot, ownDecal);
        copy.SetColor(Material.DecalColorSlot, Color.Blue);
        copy.Color = Color.White;
        copy.MainTextureOffset = Vector2.Zero;

        Assert.Same(sharedDecal, original.GetTexture(Material.DecalTextureSlot));
        Assert.Equal(Color.Yellow, original.GetColor(Material.DecalColorSlot));
        Assert.Equal(Color.Grey, original.Color);
        Assert.Equal(new Vector2(0.5f, 0f), original.MainTextureOffset);
    }

    /// <summary>
    /// Two copies are made from one template so that a change to one can be checked against the
    /// other as well as against the shared material.
    /// </summary>
    [Fact]
    public void A_copied_renderer_gets_a_new_list_holding_the_same_materials()
    {
        var engine = new Engine();
        var template = engine.CreateTemplate("player");
        var renderer = template.AddComponent<MeshRenderer>();
        var shirt = new Material("shirt");
        renderer.Mesh = MeshBuilder.Box(Vector3.One);
        renderer.Materials.Add(shirt);

        var a = engine.Copy(template).GetComponent<MeshRenderer>()!;
        var b = engine.Copy(template).GetComponent<MeshRenderer>()!;
        Assert.NotSame(a.Materials, b.Materials);
        Assert.Same(shirt, a.Materials[0]);

        // Per-player lettering: each copy swaps in its own clone.
        a.Materials[0] = a.Materials[0].Clone();
        // Set after the clone has replaced the list entry. Done on the shared material, this would
        // letter both copies and the template.
        a.Materials[0].SetTexture(Material.DecalTextureSlot, new Texture2D(4, 4, "name-a"));
        Assert.Same(shirt, b.Materials[0]);
        Assert.Null(shirt.GetTexture(Material.DecalTextureSlot));
        // The mesh is shared by reference, not duplicated per copy.
        Assert.Same(renderer.Mesh, a.Mesh);
    }

    [Fact]
    public void Submeshes_beyond_the_material_list_use_its_last_material()
    {
        var engine = new Engine();
        var r = engine.CreateObject("r").AddComponent<MeshRenderer>();
        // With an empty list there is no last material to fall back on, so the answer is null and
        // not an exception.
        Assert.Null(r.MaterialFor(0));
        var first = new Material("a");
        var second = new Material("b");
        r.Materials.AddRange(new[] { first, second });
        Assert.Same(first, r.MaterialFor(0));
        // Index 3 is past the end of a list of two, so it falls back to index 1.
        Assert.Same(second, r.MaterialFor(3));
    }
}
