/*
 * Covers lettering a mug's second material with two lines of text, either on the shared material
 * or on a copy. Setup builds the mug with its body and print materials, fills in the text settings
 * and steps once so that the component is ready. One test then goes through the Space key and
 * thoiApply, the other calls ApplyText directly.
 */
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Rendering;
using static Goalmouth.Game.Tests.Presentation.LetteringFixture;

namespace Goalmouth.Game.Tests.Presentation;

public class AddTextToTextureTests
{
    static (LetteringFixture F, AddTextToTexture Mug, MeshRenderer Renderer, Material Shared) Setup(bool useShared)
    {
        var f = new LetteringFixture();
        var mug = f.Engine.CreateObject("mug");
        var renderer = mug.AddComponent<MeshRenderer>();
        var shared = new Material("print");
        renderer.Materials.AddRange(new[] { new Material("body"), shared });
        var letters = mug.AddComponent<AddTextToTexture>();
        letters.customFont = f.Font1;
        letters.decalTextureSize = 200;
        letters.text = "AB";
        letters.textS = "7";
        (letters.textPlacementX, letters.textPlacementY, letters.textSx, letters.textSy) = (10, 100, 50, 20);
        letters.useSharedMaterial = useShared;
        f.Host.Step();
        return (f, letters, renderer, shared);
    }

    [Fact]
    public void Space_letters_two_lines_forwards_without_centring_and_thoiApply_removes_them()
    {
        var (f, letters, renderer, shared) = Setup(useShared: true);
        // The kerning table is filled by the first step, before any lettering is asked for, and
        // the print is still bare.
        Assert.Equal(93, letters.perCharacterKern.Length);
        Assert.Null(shared.GetTexture(Material.DecalTextureSlot));

        f.Host.Input.KeysDown.Add(Key.Space);
        f.Host.Step();
        var texture = shared.GetTexture(Material.DecalTextureSlot)!;
        Assert.Equal(200, texture.Width);
        Assert.Equal(10, Extent(texture, Ink('A', Atlas1))!.Value.MinX);
        // The two 20-px cells overlap from 19 to 29, so the test looks at the right edge of B,
        // where only B can have ink.
        Assert.Equal(19 + 19, Extent(texture, Ink('B', Atlas1))!.Value.MaxX);   // B starts at int(10 + 0.481·20)
        Assert.Equal((50, 69, 20, 39), Extent(texture, Ink('7', Atlas1)));
        Assert.Same(shared, renderer.Materials[1]);

        letters.thoiApply();
        Assert.Null(shared.GetTexture(Material.DecalTextureSlot));
    }

    [Fact]
    public void Without_the_shared_material_the_renderer_gets_its_own_copy()
    {
        var (_, letters, renderer, shared) = Setup(useShared: false);
        var texture = letters.ApplyText()!;
        // The renderer's second entry has been replaced, so the lettering must be looked up there
        // and the shared print stays bare.
        Assert.NotSame(shared, renderer.Materials[1]);
        Assert.Same(texture, renderer.Materials[1].GetTexture(Material.DecalTextureSlot));
        Assert.Null(shared.GetTexture(Material.DecalTextureSlot));
    }
}
