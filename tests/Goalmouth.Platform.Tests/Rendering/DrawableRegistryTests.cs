/*
 * Checks which renderers, texts and lights the engine offers for drawing as objects are created,
 * copied, deactivated and destroyed. Templates stay out of the lists while their copies go in, and
 * a destroyed object leaves once the host has stepped.
 */
using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.Tests.Rendering;

public class DrawableRegistryTests
{
    [Fact]
    public void The_window_sees_scene_renderers_and_copies_but_never_templates_or_destroyed_ones()
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine);
        var template = engine.CreateTemplate("ball");
        template.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Sphere(0.035f);
        template.AddComponent<TextMesh>().Text = "9";
        Assert.Empty(engine.MeshRenderers);
        Assert.Empty(engine.TextMeshes);

        var copy = engine.Copy(template, Vector3.Zero, Quaternion.Identity);
        var own = engine.CreateObject("box").AddComponent<MeshRenderer>();
        // Order counts in this comparison: the copy was made before the box and must be listed
        // first.
        Assert.Equal(new[] { copy.GetComponent<MeshRenderer>()!, own }, engine.MeshRenderers);
        Assert.Single(engine.TextMeshes);

        engine.Destroy(copy);
        // Destroy alone does not empty the lists; the host step carries it out.
        host.Step();
        Assert.Equal(new[] { own }, engine.MeshRenderers);
        Assert.Empty(engine.TextMeshes);
    }

    /// <summary>
    /// The choice follows creation order among active lights, so switching off the first hands the
    /// role to the second.
    /// </summary>
    [Fact]
    public void The_main_light_is_the_first_that_lights()
    {
        var engine = new Engine();
        Assert.Null(engine.MainLight);
        var first = engine.CreateObject("a").AddComponent<DirectionalLight>();
        var second = engine.CreateObject("b").AddComponent<DirectionalLight>();
        Assert.Same(first, engine.MainLight);
        first.GameObject.SetActive(false);
        Assert.Same(second, engine.MainLight);

        second.Transform.Rotation = Mathematics.Rotations.Euler(90f, 0f, 0f);
        Assert.True(Vector3.Distance(-Vector3.UnitY, second.Direction) < 1e-5f); // pitched straight down
    }
}
