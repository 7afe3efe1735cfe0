using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.Hosting;

public sealed partial class Engine
{
    readonly List<MeshRenderer> meshRenderers = new();
    readonly List<TextMesh> textMeshes = new();
    readonly List<DirectionalLight> lights = new();

    /// <summary>Mesh renderers in the running scene, in creation order (inactive ones included).</summary>
    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers;

    /// <summary>Text meshes in the running scene, in creation order (inactive ones included).</summary>
    public IReadOnlyList<TextMesh> TextMeshes => textMeshes;

    /// <summary>Directional lights in the running scene, in creation order (inactive ones included).</summary>
    public IReadOnlyList<DirectionalLight> Lights => lights;

    /// <summary>The first light that lights, or null.</summary>
    public DirectionalLight? MainLight
    {
        get
        {
            foreach (var light in lights) if (light.IsLighting) return light;
            return null;
        }
    }

    internal void RegisterDrawable(Scene.Component component)
    {
        switch (component)
        {
            case MeshRenderer r: meshRenderers.Add(r); break;
            case TextMesh t: textMeshes.Add(t); break;
            case DirectionalLight l: lights.Add(l); break;
        }
    }

    internal void UnregisterDrawable(Scene.Component component)
    {
        switch (component)
        {
            case MeshRenderer r: meshRenderers.Remove(r); break;
            case TextMesh t: textMeshes.Remove(t); break;
            case DirectionalLight l: lights.Remove(l); break;
        }
    }

    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Width of the drawing area in pixels; the window host keeps it current (1280 headless).</summary>
    public int ScreenWidth { get; private set; } = 1280;

    /// <summary>Height of the drawing area in pixels; the window host keeps it current (720 headless).</summary>
    public int ScreenHeight { get; private set; } = 720;

    /// <summary>Sets the drawing area's size (hosts; tests that model another screen).</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A screen needs a positive size, not {width}×{height}.");
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>The camera on the first active object tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var gameObject in FindAllWithTag(MainCameraTag))
            {
                var camera = gameObject.GetComponent<Camera>();
                if (camera != null && camera.Enabled) return camera;
            }
            return null;
        }
    }
}
