using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Raylib_cs;
using EngineMaterial = Goalmouth.Platform.Rendering.Material;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// Draws the 3D scene from the main camera: every drawn mesh renderer with the lit shader
/// (opaque surfaces first, then transparent ones far to near), then the text meshes.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    readonly LitShader shader;
    readonly GpuCache cache;
    readonly TextMeshRenderer text;
    readonly List<(float Distance, MeshRenderer Renderer, int SubMesh, Matrix4x4 World)> transparent = new();
    Raylib_cs.Material material;

    public SceneRenderer(GpuCache cache, TextMeshRenderer text)
    {
        this.cache = cache;
        this.text = text;
        shader = new LitShader();
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    /// <summary>Surfaces drawn in the last frame (for logs).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Draws into the current target of the given size; returns false when there is no main camera.</summary>
    public bool Draw(Engine engine, int width, int height)
    {
        cache.BeginFrame();
        LastDrawCalls = 0;
        var camera = engine.MainCamera;
        if (camera == null || width <= 0 || height <= 0) return false;

        Rlgl.DrawRenderBatchActive();
        Matrix4x4 savedProjection = Rlgl.GetMatrixProjection();
        Matrix4x4 savedModelView = Rlgl.GetMatrixModelview();
        Matrix4x4 view = GlFrame.View(camera.Transform);
        Matrix4x4 projection = GlFrame.Projection(camera.FieldOfViewDegrees, width / (float)height, camera.NearClip, camera.FarClip);
        Rlgl.SetMatrixProjection(GlFrame.ToRaylib(projection));
        Rlgl.SetMatrixModelView(GlFrame.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlFrame.CullEngineBackFaces);

        SetLight(engine.MainLight);
        Vector3 eye = camera.Transform.Position;
        transparent.Clear();
        foreach (var renderer in engine.MeshRenderers)
        {
            if (!renderer.IsDrawn) continue;
            Matrix4x4 world = renderer.Transform.LocalToWorld;
            for (int s = 0; s < renderer.Mesh!.SubMeshCount; s++)
            {
                var m = renderer.MaterialFor(s);
                if (m == null) continue;
                if (m.Transparent) transparent.Add((Vector3.DistanceSquared(eye, renderer.Transform.Position), renderer, s, world));
                else DrawSurface(renderer.Mesh, s, m, world);
            }
        }
        transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, renderer, s, world) in transparent) DrawSurface(renderer.Mesh!, s, renderer.MaterialFor(s)!, world);

        text.Draw(engine.TextMeshes, camera);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(GlFrame.CullDefault);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        return true;
    }

    void SetLight(DirectionalLight? light)
    {
        if (light == null)
        {
            // No light: show surfaces at their own colour.
            shader.SetLight(-Vector3.UnitY, Vector3.Zero, Vector3.One);
            return;
        }
        var c = light.Color;
        var a = light.Ambient;
        shader.SetLight(light.Direction, new Vector3(c.R, c.G, c.B) * light.Intensity, new Vector3(a.R, a.G, a.B));
    }

    unsafe void DrawSurface(Rendering.Mesh mesh, int subMesh, EngineMaterial m, Matrix4x4 world)
    {
        var pieces = cache.GetSubMesh(mesh, subMesh);
        if (pieces.Count == 0) return;
        material.Maps[0].Texture = cache.GetTexture(m.MainTexture, cache.White);
        material.Maps[0].Color = ToRaylib(m.Color);
        material.Maps[1].Texture = cache.GetTexture(m.GetTexture(EngineMaterial.DecalTextureSlot), cache.Transparent);
        var decal = m.GetColor(EngineMaterial.DecalColorSlot);
        shader.SetSurface(new Vector4(decal.R, decal.G, decal.B, decal.A),
            Placement(m, EngineMaterial.MainTextureSlot), Placement(m, EngineMaterial.DecalTextureSlot), m.DoubleSided);
        if (m.DoubleSided) Rlgl.DisableBackfaceCulling();
        Matrix4x4 transform = GlFrame.ToRaylib(world);
        foreach (var piece in pieces) Raylib.DrawMesh(piece, material, transform);
        if (m.DoubleSided) Rlgl.EnableBackfaceCulling();
        LastDrawCalls += pieces.Count;
    }

    static Vector4 Placement(EngineMaterial m, string slot)
    {
        Vector2 offset = m.GetTextureOffset(slot), scale = m.GetTextureScale(slot);
        return new Vector4(offset.X, offset.Y, scale.X, scale.Y);
    }

    internal static Raylib_cs.Color ToRaylib(Rendering.Color c)
    {
        var b = c.ToColor32();
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }

    public unsafe void Dispose()
    {
        // The material's maps belong to raylib; the shader is ours and unloaded separately.
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        material.Maps[0].Texture = default;
        material.Maps[1].Texture = default;
        Raylib.UnloadMaterial(material);
        shader.Dispose();
    }
}
