using System.Numerics;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// Draws many small meshes that share one material as a single draw: their vertices are placed in
/// the world on the processor each frame and sent in one buffer. A player is a dozen moving parts;
/// drawn one by one, the software rasterizer's cost per draw call outweighed their few triangles.
/// Each draw of a frame gets its own buffers, so none is rewritten while the frame still uses it.
/// </summary>
internal sealed unsafe class SurfaceBatcher : IDisposable
{
    /// <summary>Largest mesh piece worth batching; bigger ones are drawn as they are.</summary>
    public const int MaxPieceVertices = 2048;
    const int MaxVertices = ushort.MaxValue;

    sealed class Buffers
    {
        public uint Vao, Positions, Normals, Uvs, Indices;
        public int VertexCapacity, IndexCapacity;
    }

    readonly List<Buffers> slots = new();
    int slotsUsed;
    float[] positions = new float[3 * 4096], normals = new float[3 * 4096], uvs = new float[2 * 4096];
    ushort[] indices = new ushort[3 * 4096];
    int vertexCount, indexCount;

    /// <summary>Whether anything waits to be drawn.</summary>
    public bool HasPending => indexCount > 0;

    /// <summary>Whether a piece with this many vertices may join the pending batch.</summary>
    public bool Fits(int pieceVertices) => vertexCount + pieceVertices <= MaxVertices;

    /// <summary>Whether a piece is small enough to batch at all.</summary>
    public static bool Batchable(in Mesh piece) => piece.VertexCount <= MaxPieceVertices && piece.Vertices != null && piece.Indices != null;

    /// <summary>Adds a piece placed by <paramref name="world"/>; its normals go through <paramref name="normalMatrix"/>.</summary>
    public void Add(in Mesh piece, Matrix4x4 world, Matrix4x4 normalMatrix)
    {
        int n = piece.VertexCount, start = vertexCount;
        Grow(ref positions, 3 * (start + n));
        Grow(ref normals, 3 * (start + n));
        Grow(ref uvs, 2 * (start + n));
        Grow(ref indices, indexCount + 3 * piece.TriangleCount);
        for (int i = 0; i < n; i++)
        {
            var p = Vector3.Transform(new Vector3(piece.Vertices[3 * i], piece.Vertices[3 * i + 1], piece.Vertices[3 * i + 2]), world);
            int o = 3 * (start + i);
            positions[o] = p.X; positions[o + 1] = p.Y; positions[o + 2] = p.Z;
            var q = piece.Normals == null ? Vector3.UnitY
                : Vector3.TransformNormal(new Vector3(piece.Normals[3 * i], piece.Normals[3 * i + 1], piece.Normals[3 * i + 2]), normalMatrix);
            normals[o] = q.X; normals[o + 1] = q.Y; normals[o + 2] = q.Z;
            int u = 2 * (start + i);
            uvs[u] = piece.TexCoords == null ? 0f : piece.TexCoords[2 * i];
            uvs[u + 1] = piece.TexCoords == null ? 0f : piece.TexCoords[2 * i + 1];
        }
        int count = 3 * piece.TriangleCount;
        for (int i = 0; i < count; i++) indices[indexCount + i] = (ushort)(start + piece.Indices[i]);
        vertexCount += n;
        indexCount += count;
    }

    /// <summary>Sends the pending batch and draws it (the caller has bound the shader and set its matrices for the world frame).</summary>
    /// <returns>Triangles drawn.</returns>
    public int Flush()
    {
        if (indexCount == 0) return 0;
        var b = Slot(vertexCount, indexCount);
        // The element buffer binding belongs to the bound vertex array: bind ours before touching it.
        Rlgl.EnableVertexArray(b.Vao);
        fixed (float* p = positions) Rlgl.UpdateVertexBuffer(b.Positions, p, vertexCount * 3 * sizeof(float), 0);
        fixed (float* p = normals) Rlgl.UpdateVertexBuffer(b.Normals, p, vertexCount * 3 * sizeof(float), 0);
        fixed (float* p = uvs) Rlgl.UpdateVertexBuffer(b.Uvs, p, vertexCount * 2 * sizeof(float), 0);
        fixed (ushort* p = indices) Rlgl.UpdateVertexBufferElements(b.Indices, p, indexCount * sizeof(ushort), 0);
        Rlgl.DrawVertexArrayElements(0, indexCount, null);
        int triangles = indexCount / 3;
        vertexCount = indexCount = 0;
        return triangles;
    }

    /// <summary>Starts a new frame: every slot may be written again.</summary>
    public void BeginFrame() => slotsUsed = 0;

    Buffers Slot(int vertices, int indexCount)
    {
        if (slotsUsed == slots.Count) slots.Add(new Buffers());
        var b = slots[slotsUsed++];
        if (b.VertexCapacity < vertices || b.IndexCapacity < indexCount)
        {
            Unload(b);
            // Room to spare, so a slot is not remade every time a batch grows by a player.
            Load(b, Math.Min(MaxVertices, Math.Max(vertices * 3 / 2, 1024)), Math.Max(indexCount * 3 / 2, 3072));
        }
        return b;
    }

    static void Load(Buffers b, int vertexCapacity, int indexCapacity)
    {
        Rlgl.DisableVertexArray();
        b.Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(b.Vao);
        // The lit shader's attribute places, as raylib binds them when it builds a shader.
        b.Positions = Rlgl.LoadVertexBuffer(null, vertexCapacity * 3 * sizeof(float), true);
        Rlgl.SetVertexAttribute(0, 3, 0x1406, false, 0, 0); // GL_FLOAT
        Rlgl.EnableVertexAttribute(0);
        b.Uvs = Rlgl.LoadVertexBuffer(null, vertexCapacity * 2 * sizeof(float), true);
        Rlgl.SetVertexAttribute(1, 2, 0x1406, false, 0, 0);
        Rlgl.EnableVertexAttribute(1);
        b.Normals = Rlgl.LoadVertexBuffer(null, vertexCapacity * 3 * sizeof(float), true);
        Rlgl.SetVertexAttribute(2, 3, 0x1406, false, 0, 0);
        Rlgl.EnableVertexAttribute(2);
        b.Indices = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
        b.VertexCapacity = vertexCapacity;
        b.IndexCapacity = indexCapacity;
    }

    static void Unload(Buffers b)
    {
        if (b.Vao == 0) return;
        Rlgl.UnloadVertexBuffer(b.Positions);
        Rlgl.UnloadVertexBuffer(b.Normals);
        Rlgl.UnloadVertexBuffer(b.Uvs);
        Rlgl.UnloadVertexBuffer(b.Indices);
        Rlgl.UnloadVertexArray(b.Vao);
        b.Vao = 0;
    }

    static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length) Array.Resize(ref array, Math.Max(length, array.Length * 2));
    }

    public void Dispose()
    {
        foreach (var b in slots) Unload(b);
        slots.Clear();
    }
}
