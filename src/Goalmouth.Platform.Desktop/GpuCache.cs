using System.Numerics;
using Raylib_cs;
using EngineMesh = Goalmouth.Platform.Rendering.Mesh;
using EngineTexture = Goalmouth.Platform.Rendering.Texture2D;
using Color32 = Goalmouth.Platform.Rendering.Color32;
using TextureFilterMode = Goalmouth.Platform.Rendering.TextureFilterMode;
using TextureWrapMode = Goalmouth.Platform.Rendering.TextureWrapMode;
using Mesh = Raylib_cs.Mesh;
using Texture2D = Raylib_cs.Texture2D;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// GPU copies of engine meshes and textures, keyed by the engine object and re-uploaded when its
/// version changes. Entries not drawn for a while are released, so destroyed players' lettering
/// does not pile up in video memory.
/// </summary>
internal sealed class GpuCache : IDisposable
{
    const int MaxIndexedVertices = ushort.MaxValue;
    const int EvictAfterFrames = 600;
    // What was put up ahead may first be drawn well after that (the minimap after the pre-match show).
    const int KeepPreparedFrames = 3600;

    /// <summary>One engine mesh on the GPU: its submeshes' pieces and its local bounds.</summary>
    internal sealed class MeshEntry
    {
        public int Version;
        public long LastUsedFrame;
        public List<Mesh>[] SubMeshes = Array.Empty<List<Mesh>>();
        public Vector3 BoundsMin, BoundsMax;
    }

    sealed class TextureEntry
    {
        public int Version;
        public int DetailLevel;
        public long LastUsedFrame;
        public Texture2D Texture;
    }

    readonly Dictionary<EngineMesh, MeshEntry> meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<EngineTexture, TextureEntry> textures = new(ReferenceEqualityComparer.Instance);
    long frame;

    public GpuCache()
    {
        White = LoadSolid(new Color32(255, 255, 255, 255));
        Transparent = LoadSolid(new Color32(0, 0, 0, 0));
    }

    /// <summary>Stands in for a missing main texture.</summary>
    public Texture2D White { get; }
    /// <summary>Stands in for a missing lettering texture.</summary>
    public Texture2D Transparent { get; }

    /// <summary>Halve textures this many times on upload (texture detail setting).</summary>
    public int TextureDetailLevel { get; set; }

    /// <summary>Meshes and textures uploaded so far (for logs and tests).</summary>
    public int Uploads { get; private set; }

    public void BeginFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (key, entry) in meshes.Where(e => frame - e.Value.LastUsedFrame > EvictAfterFrames).ToList())
        {
            Unload(entry);
            meshes.Remove(key);
        }
        foreach (var (key, entry) in textures.Where(e => frame - e.Value.LastUsedFrame > EvictAfterFrames).ToList())
        {
            Raylib.UnloadTexture(entry.Texture);
            textures.Remove(key);
        }
    }

    /// <summary>The GPU pieces of one submesh (several when it has more vertices than 16-bit indices reach).</summary>
    public IReadOnlyList<Mesh> GetSubMesh(EngineMesh mesh, int subMesh)
    {
        var entry = GetMesh(mesh);
        return subMesh < entry.SubMeshes.Length ? entry.SubMeshes[subMesh] : Array.Empty<Mesh>();
    }

    /// <summary>The GPU copy of a mesh, uploaded again when the mesh changed.</summary>
    public MeshEntry GetMesh(EngineMesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var entry))
        {
            entry = new MeshEntry { Version = int.MinValue };
            meshes[mesh] = entry;
        }
        if (entry.Version != mesh.Version)
        {
            Unload(entry);
            entry.SubMeshes = new List<Mesh>[mesh.SubMeshCount];
            for (int s = 0; s < mesh.SubMeshCount; s++) entry.SubMeshes[s] = Upload(mesh, mesh.GetTriangles(s));
            (entry.BoundsMin, entry.BoundsMax) = mesh.Bounds;
            entry.Version = mesh.Version;
            Uploads++;
        }
        entry.LastUsedFrame = frame;
        return entry;
    }

    /// <summary>The GPU texture for an engine texture, or <paramref name="fallback"/> when there is none.</summary>
    public Texture2D GetTexture(EngineTexture? texture, Texture2D fallback)
    {
        if (texture == null) return fallback;
        if (!textures.TryGetValue(texture, out var entry))
        {
            entry = new TextureEntry { Version = int.MinValue };
            textures[texture] = entry;
        }
        if (entry.Version != texture.Version || entry.DetailLevel != TextureDetailLevel)
        {
            UploadTexture(texture, entry);
            entry.Version = texture.Version;
            entry.DetailLevel = TextureDetailLevel;
            Uploads++;
        }
        entry.LastUsedFrame = frame;
        return entry.Texture;
    }

    /// <summary>Uploads a texture a surface will show, ahead of its first draw, and keeps it a while undrawn.</summary>
    public void Prepare(EngineTexture texture)
    {
        GetTexture(texture, White);
        var entry = textures[texture];
        entry.LastUsedFrame = Math.Max(entry.LastUsedFrame, frame + KeepPreparedFrames - EvictAfterFrames);
    }

    /// <summary>Uploads a mesh ahead of its first draw, and keeps it a while undrawn.</summary>
    public void Prepare(EngineMesh mesh)
    {
        var entry = GetMesh(mesh);
        entry.LastUsedFrame = Math.Max(entry.LastUsedFrame, frame + KeepPreparedFrames - EvictAfterFrames);
    }

    unsafe void UploadTexture(EngineTexture source, TextureEntry entry)
    {
        var (pixels, width, height) = Reduced(source, TextureDetailLevel);
        bool sameSize = entry.Texture.Id != 0 && entry.Texture.Width == width && entry.Texture.Height == height;
        fixed (Color32* data = pixels)
        {
            // Engine rows run bottom-up like texture coordinates, which is also GL's row order.
            if (sameSize)
            {
                Raylib.UpdateTexture(entry.Texture, data);
            }
            else
            {
                if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
                uint id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
                entry.Texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
        }
        var texture = entry.Texture;
        if (source.FilterMode == TextureFilterMode.Bilinear)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        }
        Raylib.SetTextureWrap(texture, source.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        entry.Texture = texture;
    }

    /// <summary>Halves a picture <paramref name="level"/> times by averaging 2×2 blocks (never below 4 px a side).</summary>
    internal static (Color32[] Pixels, int Width, int Height) Reduced(EngineTexture source, int level)
    {
        Color32[] pixels = source.RawPixels;
        int w = source.Width, h = source.Height;
        for (int step = 0; step < level && w >= 8 && h >= 8; step++)
        {
            int nw = w / 2, nh = h / 2;
            var next = new Color32[nw * nh];
            for (int y = 0; y < nh; y++)
                for (int x = 0; x < nw; x++)
                {
                    Color32 a = pixels[(2 * y) * w + 2 * x], b = pixels[(2 * y) * w + 2 * x + 1];
                    Color32 c = pixels[(2 * y + 1) * w + 2 * x], d = pixels[(2 * y + 1) * w + 2 * x + 1];
                    next[y * nw + x] = new Color32((byte)((a.R + b.R + c.R + d.R + 2) / 4), (byte)((a.G + b.G + c.G + d.G + 2) / 4),
                        (byte)((a.B + b.B + c.B + d.B + 2) / 4), (byte)((a.A + b.A + c.A + d.A + 2) / 4));
                }
            pixels = next; w = nw; h = nh;
        }
        return (pixels, w, h);
    }

    // Compacts the submesh's vertices and splits it where 16-bit indices would overflow.
    static unsafe List<Mesh> Upload(EngineMesh mesh, int[] triangles)
    {
        var pieces = new List<Mesh>();
        Vector3[] positions = mesh.Vertices, normals = mesh.Normals;
        Vector2[] uvs = mesh.Uvs;
        int start = 0;
        while (start < triangles.Length)
        {
            var remap = new Dictionary<int, int>();
            var order = new List<int>();
            int end = start;
            while (end < triangles.Length)
            {
                int a = triangles[end], b = triangles[end + 1], c = triangles[end + 2];
                int fresh = (remap.ContainsKey(a) ? 0 : 1) + (b == a || remap.ContainsKey(b) ? 0 : 1)
                    + (c == a || c == b || remap.ContainsKey(c) ? 0 : 1);
                if (remap.Count + fresh > MaxIndexedVertices) break;
                for (int k = 0; k < 3; k++)
                {
                    int v = triangles[end + k];
                    if (!remap.ContainsKey(v)) { remap[v] = order.Count; order.Add(v); }
                }
                end += 3;
            }
            var gpu = new Mesh { VertexCount = order.Count, TriangleCount = (end - start) / 3 };
            gpu.AllocVertices();
            gpu.AllocNormals();
            gpu.AllocTexCoords();
            gpu.AllocIndices();
            for (int i = 0; i < order.Count; i++)
            {
                int v = order[i];
                Vector3 p = positions[v];
                Vector3 n = v < normals.Length ? normals[v] : Vector3.UnitY;
                Vector2 uv = v < uvs.Length ? uvs[v] : Vector2.Zero;
                gpu.Vertices[3 * i] = p.X; gpu.Vertices[3 * i + 1] = p.Y; gpu.Vertices[3 * i + 2] = p.Z;
                gpu.Normals[3 * i] = n.X; gpu.Normals[3 * i + 1] = n.Y; gpu.Normals[3 * i + 2] = n.Z;
                gpu.TexCoords[2 * i] = uv.X; gpu.TexCoords[2 * i + 1] = uv.Y;
            }
            for (int i = start; i < end; i++) gpu.Indices[i - start] = (ushort)remap[triangles[i]];
            Raylib.UploadMesh(ref gpu, false);
            pieces.Add(gpu);
            start = end;
        }
        return pieces;
    }

    static void Unload(MeshEntry entry)
    {
        foreach (var pieces in entry.SubMeshes)
            foreach (var piece in pieces) Raylib.UnloadMesh(piece);
        entry.SubMeshes = Array.Empty<List<Mesh>>();
    }

    static unsafe Texture2D LoadSolid(Color32 color)
    {
        var pixel = color;
        uint id = Rlgl.LoadTexture(&pixel, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
        return new Texture2D { Id = id, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public void Dispose()
    {
        foreach (var entry in meshes.Values) Unload(entry);
        foreach (var entry in textures.Values) Raylib.UnloadTexture(entry.Texture);
        meshes.Clear();
        textures.Clear();
        Raylib.UnloadTexture(White);
        Raylib.UnloadTexture(Transparent);
    }
}
