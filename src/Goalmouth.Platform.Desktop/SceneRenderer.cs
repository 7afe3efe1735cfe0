using System.Numerics;
using System.Runtime.CompilerServices;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Raylib_cs;
using EngineMaterial = Goalmouth.Platform.Rendering.Material;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// Draws the 3D scene from the main camera: every drawn mesh renderer that may be in view with the
/// lit shader (opaque surfaces first, grouped so that surfaces sharing a shader, textures and
/// material follow each other, then transparent ones far to near), then the text meshes.
/// It binds the program, textures and vertex arrays itself and sends only what changed between
/// surfaces: with a software rasterizer each state change and each draw call costs the frame.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    readonly LitShader plain = new(lettering: false);
    readonly LitShader lettered = new(lettering: true);
    readonly GpuCache cache;
    readonly TextMeshRenderer text;
    readonly SurfaceBatcher batcher = new();
    readonly List<Surface> opaque = new();
    readonly List<Surface> transparent = new();
    readonly Comparison<Surface> byState = (a, b) => a.StateKey.CompareTo(b.StateKey);
    readonly Comparison<Surface> farToNear = (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
    LitShader? bound;
    uint boundMain, boundLettering;
    bool? boundDoubleSided;

    readonly record struct Surface(IReadOnlyList<Raylib_cs.Mesh> Pieces, EngineMaterial Material, uint MainTexture, uint LetteringTexture,
        Matrix4x4 World, float DistanceSquared, long StateKey, string? Source);

    public SceneRenderer(GpuCache cache, TextMeshRenderer text)
    {
        this.cache = cache;
        this.text = text;
    }

    /// <summary>Surfaces drawn in the last frame (for logs).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>When set, every frame's draw calls are counted by what draws them.</summary>
    public DrawProfile? Profile { get; set; }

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
        float aspect = width / (float)height;
        Matrix4x4 view = GlFrame.View(camera.Transform);
        Matrix4x4 projection = GlFrame.Projection(camera.FieldOfViewDegrees, aspect, camera.NearClip, camera.FarClip);
        Matrix4x4 viewProjection = view * projection;
        // The text meshes go through raylib's own batch, which reads these.
        Rlgl.SetMatrixProjection(GlFrame.ToRaylib(projection));
        Rlgl.SetMatrixModelView(GlFrame.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlFrame.CullEngineBackFaces);

        float pixelsPerMetreAtOne = height / (2f * MathF.Tan(camera.FieldOfViewDegrees * MathF.PI / 360f));
        Collect(engine, ViewFrustum.Of(camera, aspect), camera.Transform.Position, camera.Transform.Forward, pixelsPerMetreAtOne);
        opaque.Sort(byState);
        transparent.Sort(farToNear);
        SetLight(engine.MainLight);
        DrawOpaque(viewProjection);
        foreach (var surface in transparent) DrawSurface(surface, viewProjection);
        EndSurfaces();
        Profile?.EndFrame();

        text.Draw(engine.TextMeshes, camera, width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(GlFrame.CullDefault);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        return true;
    }

    void Collect(Engine engine, ViewFrustum frustum, Vector3 eye, Vector3 forward, float pixelsPerMetreAtOne)
    {
        opaque.Clear();
        transparent.Clear();
        foreach (var renderer in engine.MeshRenderers)
        {
            if (!renderer.IsDrawn) continue;
            string? source = Profile == null ? null : DrawProfile.SourceOf(renderer);
            var gpu = cache.GetMesh(renderer.Mesh!);
            Matrix4x4 world = renderer.Transform.LocalToWorld;
            var (centre, radius) = ViewFrustum.BoundingSphere(gpu.BoundsMin, gpu.BoundsMax, world);
            if (!frustum.MaySee(centre, radius))
            {
                if (source != null) Profile!.Culled(source);
                continue;
            }
            if (renderer.Mesh!.LowDetail is { } coarse)
            {
                float depth = MathF.Max(Vector3.Dot(centre - eye, forward), 1e-3f);
                if (2f * radius * pixelsPerMetreAtOne / depth < renderer.Mesh.LowDetailBelowPixels) gpu = cache.GetMesh(coarse);
            }
            for (int s = 0; s < gpu.SubMeshes.Length; s++)
            {
                var m = renderer.MaterialFor(s);
                var pieces = gpu.SubMeshes[s];
                if (m == null || pieces.Count == 0) continue;
                uint main = cache.GetTexture(m.MainTexture, cache.White).Id;
                var letteringTexture = m.GetTexture(EngineMaterial.DecalTextureSlot);
                uint lettering = letteringTexture == null ? 0 : cache.GetTexture(letteringTexture, cache.Transparent).Id;
                var surface = new Surface(pieces, m, main, lettering, world, Vector3.DistanceSquared(eye, centre), StateKey(m, main, lettering), source);
                (m.Transparent ? transparent : opaque).Add(surface);
            }
        }
    }

    // Shader variant, then textures, then sidedness, then the material itself.
    static long StateKey(EngineMaterial m, uint main, uint lettering)
        => ((long)(lettering != 0 ? 1 : 0) << 62) | ((long)(main & 0xFFFF) << 46) | ((long)(lettering & 0xFFFF) << 30)
            | ((long)(m.DoubleSided ? 1 : 0) << 29) | (uint)(RuntimeHelpers.GetHashCode(m) & 0x1FFFFFFF);

    void SetLight(DirectionalLight? light)
    {
        Vector3 direction = -Vector3.UnitY, color = Vector3.Zero, ambient = Vector3.One; // no light: surfaces at their own colour
        if (light != null)
        {
            var c = light.Color;
            var a = light.Ambient;
            direction = light.Direction;
            color = new Vector3(c.R, c.G, c.B) * light.Intensity;
            ambient = new Vector3(a.R, a.G, a.B);
        }
        plain.SetLight(direction, color, ambient);
        lettered.SetLight(direction, color, ambient);
    }

    // Opaque surfaces in state order; runs of small pieces sharing a material go out as one batch.
    void DrawOpaque(Matrix4x4 viewProjection)
    {
        batcher.BeginFrame();
        EngineMaterial? batchMaterial = null;
        string? batchSource = null;
        int batchPieces = 0;
        foreach (var surface in opaque)
        {
            if (surface.Pieces.Count == 1 && SurfaceBatcher.Batchable(surface.Pieces[0]))
            {
                var piece = surface.Pieces[0];
                if (batcher.HasPending && (!ReferenceEquals(batchMaterial, surface.Material) || !batcher.Fits(piece.VertexCount)))
                    FlushBatch(viewProjection, batchSource, batchPieces);
                if (!batcher.HasPending)
                {
                    Bind(surface);
                    batchMaterial = surface.Material;
                    batchSource = surface.Source;
                    batchPieces = 0;
                }
                Matrix4x4.Invert(surface.World, out Matrix4x4 inverse);
                batcher.Add(piece, surface.World, Matrix4x4.Transpose(inverse));
                batchPieces++;
                continue;
            }
            if (batcher.HasPending) FlushBatch(viewProjection, batchSource, batchPieces);
            DrawSurface(surface, viewProjection);
        }
        if (batcher.HasPending) FlushBatch(viewProjection, batchSource, batchPieces);
    }

    void FlushBatch(Matrix4x4 viewProjection, string? source, int pieces)
    {
        // The batch's vertices are already in the world frame.
        bound!.SetMatrices(GlFrame.ToRaylib(viewProjection), Matrix4x4.Identity);
        int triangles = batcher.Flush();
        LastDrawCalls++;
        if (source != null) Profile!.Drawn(source, 1, triangles, pieces);
    }

    void Bind(in Surface surface)
    {
        var m = surface.Material;
        var shader = surface.LetteringTexture != 0 ? lettered : plain;
        if (bound != shader)
        {
            shader.Begin();
            bound = shader;
        }
        BindTexture(0, surface.MainTexture, ref boundMain);
        if (shader.Lettering) BindTexture(1, surface.LetteringTexture, ref boundLettering);
        var decal = m.GetColor(EngineMaterial.DecalColorSlot);
        shader.SetSurface(ToVector(m.Color), new Vector4(decal.R, decal.G, decal.B, decal.A),
            Placement(m, EngineMaterial.MainTextureSlot), Placement(m, EngineMaterial.DecalTextureSlot), m.DoubleSided);
        if (boundDoubleSided != m.DoubleSided)
        {
            if (m.DoubleSided) Rlgl.DisableBackfaceCulling(); else Rlgl.EnableBackfaceCulling();
            boundDoubleSided = m.DoubleSided;
        }
    }

    void DrawSurface(in Surface surface, Matrix4x4 viewProjection)
    {
        Bind(surface);
        Matrix4x4.Invert(surface.World, out Matrix4x4 inverse);
        // Normals go through the inverse transpose; in raylib's layout that is the inverse as it stands.
        bound!.SetMatrices(GlFrame.ToRaylib(surface.World * viewProjection), inverse);
        int triangles = 0;
        foreach (var piece in surface.Pieces)
        {
            if (!Rlgl.EnableVertexArray(piece.VaoId)) continue;
            DrawElements(piece.TriangleCount * 3);
            triangles += piece.TriangleCount;
        }
        LastDrawCalls += surface.Pieces.Count;
        if (surface.Source != null) Profile!.Drawn(surface.Source, surface.Pieces.Count, triangles, 1);
    }

    static unsafe void DrawElements(int indexCount) => Rlgl.DrawVertexArrayElements(0, indexCount, null);

    static void BindTexture(int slot, uint id, ref uint current)
    {
        if (current == id) return;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(id);
        current = id;
    }

    // Leaves GL as raylib's own drawing expects it: no program, vertex array or textures of ours bound.
    void EndSurfaces()
    {
        Rlgl.DisableVertexArray();
        if (boundLettering != 0) { Rlgl.ActiveTextureSlot(1); Rlgl.DisableTexture(); }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        bound = null;
        boundMain = boundLettering = 0;
        boundDoubleSided = null;
    }

    // Through the 8-bit colour, as the surfaces were always shown.
    static Vector4 ToVector(Rendering.Color c)
    {
        var b = c.ToColor32();
        return new Vector4(b.R, b.G, b.B, b.A) / 255f;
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

    public void Dispose()
    {
        batcher.Dispose();
        plain.Dispose();
        lettered.Dispose();
    }
}
