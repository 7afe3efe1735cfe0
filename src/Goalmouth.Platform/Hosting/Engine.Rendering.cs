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

    readonly List<DrawingPreparation> preparations = new();
    bool preparationsTaken;

    /// <summary>
    /// Asks the host to put <paramref name="texture"/> on the GPU ahead of its first draw, a few a
    /// frame, so that a picture built for later (a player's lettering before he takes the field)
    /// does not cost the frame it first appears in. <paramref name="forInterface"/> says a UI image
    /// will show it rather than a 3D surface. Without a display nothing is drawn and this does
    /// nothing; what is drawn before its turn is simply uploaded then, as anything else.
    /// </summary>
    public void PrepareTexture(Texture2D texture, bool forInterface = false)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (HasDisplay) preparations.Add(new DrawingPreparation(texture, null, forInterface));
    }

    /// <summary>As <see cref="PrepareTexture"/>, for a mesh and its coarse twin.</summary>
    public void PrepareMesh(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!HasDisplay) return;
        preparations.Add(new DrawingPreparation(null, mesh, false));
        if (mesh.LowDetail != null) preparations.Add(new DrawingPreparation(null, mesh.LowDetail, false));
    }

    /// <summary>As <see cref="PrepareTexture"/>, for the main and lettering textures of a material.</summary>
    public void PrepareMaterial(Material? material)
    {
        if (material == null) return;
        if (material.MainTexture is { } main) PrepareTexture(main);
        if (material.GetTexture(Material.DecalTextureSlot) is { } decal) PrepareTexture(decal);
    }

    /// <summary>
    /// As <see cref="PrepareTexture"/>, for every mesh renderer under <paramref name="root"/>,
    /// inactive ones included: their meshes and materials. For templates, whose copies are made
    /// later and all at once.
    /// </summary>
    public void PrepareObject(Scene.GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (!HasDisplay) return;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh != null) PrepareMesh(renderer.Mesh);
            foreach (var material in renderer.Materials) PrepareMaterial(material);
        }
    }

    /// <summary>
    /// Hosts: moves the asks made since the last call into <paramref name="into"/>, oldest first.
    /// Asks no host took by the start of the frame after the one they were made in are dropped, so
    /// a host that draws nothing leaves no list growing behind it.
    /// </summary>
    public void TakePreparations(List<DrawingPreparation> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.AddRange(preparations);
        preparations.Clear();
        preparationsTaken = true;
    }

    // At the start of each frame: asks still here had no host to take them since the last frame.
    void DropUntakenPreparations()
    {
        if (!preparationsTaken) preparations.Clear();
        preparationsTaken = false;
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

/// <summary>One ask to have something on the GPU before it is drawn: a texture (for a 3D surface or a UI image) or a mesh.</summary>
public readonly record struct DrawingPreparation(Texture2D? Texture, Mesh? Mesh, bool ForInterface);
