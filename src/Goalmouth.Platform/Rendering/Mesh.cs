using System.Numerics;

namespace Goalmouth.Platform.Rendering;

/// <summary>
/// Triangle geometry: per-vertex positions, normals and texture coordinates, and one or more
/// submeshes, each a list of triangles drawn with the renderer's material of the same index.
/// A triangle's front face is the one seen with its corners going clockwise in the world frame's
/// picture; its outward normal is Cross(b − a, c − a). Arrays may be edited in place; call
/// <see cref="MarkChanged"/> afterwards so the window uploads the mesh again.
/// </summary>
public sealed class Mesh
{
    readonly List<int[]> subMeshes = new() { Array.Empty<int>() };
    Vector3[] vertices = Array.Empty<Vector3>();
    Vector3[] normals = Array.Empty<Vector3>();
    Vector2[] uvs = Array.Empty<Vector2>();

    /// <summary>Creates an empty mesh.</summary>
    public Mesh(string name = "") => Name = name;

    /// <summary>Name for logs.</summary>
    public string Name { get; set; }

    /// <summary>
    /// A coarser mesh of the same shape, submeshes and texture mapping, drawn instead while this
    /// mesh's bounds cover fewer than <see cref="LowDetailBelowPixels"/> pixels across on the
    /// screen (null: always this one).
    /// </summary>
    public Mesh? LowDetail { get; set; }

    /// <summary>Screen size, in pixels across the bounds, below which <see cref="LowDetail"/> is drawn.</summary>
    public float LowDetailBelowPixels { get; set; }

    /// <summary>Grows with every change; the window re-uploads when it changed.</summary>
    public int Version { get; private set; }

    /// <summary>Vertex positions in the object's local frame.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value ?? throw new ArgumentNullException(nameof(value)); Version++; }
    }

    /// <summary>Unit vertex normals (same length as <see cref="Vertices"/>, or empty).</summary>
    public Vector3[] Normals
    {
        get => normals;
        set { normals = value ?? throw new ArgumentNullException(nameof(value)); Version++; }
    }

    /// <summary>Texture coordinates, (0, 0) the texture's bottom-left (same length as <see cref="Vertices"/>, or empty).</summary>
    public Vector2[] Uvs
    {
        get => uvs;
        set { uvs = value ?? throw new ArgumentNullException(nameof(value)); Version++; }
    }

    /// <summary>Number of submeshes (at least one).</summary>
    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "A mesh has at least one submesh.");
            while (subMeshes.Count < value) subMeshes.Add(Array.Empty<int>());
            if (subMeshes.Count > value) subMeshes.RemoveRange(value, subMeshes.Count - value);
            Version++;
        }
    }

    /// <summary>All triangles of every submesh, three vertex indices each; setting makes a single submesh.</summary>
    public int[] Triangles
    {
        get => subMeshes.Count == 1 ? subMeshes[0] : subMeshes.SelectMany(s => s).ToArray();
        set
        {
            subMeshes.Clear();
            subMeshes.Add(CheckIndices(value));
            Version++;
        }
    }

    /// <summary>The triangles of one submesh.</summary>
    public int[] GetTriangles(int subMesh) => subMeshes[subMesh];

    /// <summary>Sets the triangles of one submesh (growing the submesh count when needed).</summary>
    public void SetTriangles(int[] indices, int subMesh)
    {
        if (subMesh < 0) throw new ArgumentOutOfRangeException(nameof(subMesh));
        if (subMesh >= subMeshes.Count) SubMeshCount = subMesh + 1;
        subMeshes[subMesh] = CheckIndices(indices);
        Version++;
    }

    /// <summary>Number of triangles over every submesh.</summary>
    public int TriangleCount => subMeshes.Sum(s => s.Length) / 3;

    /// <summary>Tells the window that arrays were edited in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Smooth normals: each vertex gets the normalised sum of the area-weighted normals of its triangles.</summary>
    public void RecalculateNormals()
    {
        var sum = new Vector3[vertices.Length];
        foreach (var tris in subMeshes)
        {
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                Vector3 a = vertices[tris[i]], b = vertices[tris[i + 1]], c = vertices[tris[i + 2]];
                Vector3 n = Vector3.Cross(b - a, c - a);
                sum[tris[i]] += n; sum[tris[i + 1]] += n; sum[tris[i + 2]] += n;
            }
        }
        for (int i = 0; i < sum.Length; i++)
            sum[i] = sum[i].LengthSquared() > 1e-20f ? Vector3.Normalize(sum[i]) : Vector3.UnitY;
        Normals = sum;
    }

    /// <summary>The axis-aligned box around the vertices (local frame).</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
            Vector3 min = vertices[0], max = vertices[0];
            foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
            return (min, max);
        }
    }

    int[] CheckIndices(int[] indices)
    {
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0) throw new ArgumentException($"Triangle indices come in threes; got {indices.Length}.", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(indices), $"Index {i} is outside the {vertices.Length} vertices of mesh '{Name}'.");
        return indices;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
