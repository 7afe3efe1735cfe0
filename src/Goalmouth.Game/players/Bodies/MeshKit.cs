using System.Numerics;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.players.Bodies;

/// <summary>
/// Assembles body meshes from the engine's primitives and from quads with chosen texture
/// rectangles: pieces are moved, turned and scaled into place, then merged into one mesh whose
/// submeshes are drawn with the renderer's materials of the same index.
/// </summary>
internal sealed class MeshKit
{
    readonly List<Vector3> positions = new();
    readonly List<Vector2> uvs = new();
    readonly List<List<int>> subMeshes = new();

    /// <summary>Adds a whole mesh, placed by scale, then rotation, then offset, into a submesh.</summary>
    public MeshKit Add(Mesh piece, Vector3 offset, Quaternion? rotation = null, Vector3? scale = null, int subMesh = 0, Vector2? flatUv = null)
    {
        var r = rotation ?? Quaternion.Identity;
        var s = scale ?? Vector3.One;
        int start = positions.Count;
        for (int i = 0; i < piece.Vertices.Length; i++)
        {
            positions.Add(Vector3.Transform(piece.Vertices[i] * s, r) + offset);
            uvs.Add(flatUv ?? (piece.Uvs.Length > i ? piece.Uvs[i] : Vector2.Zero));
        }
        var tris = Target(subMesh);
        // A mirroring scale turns the faces inside out; swap two corners to keep them outward.
        bool flip = s.X * s.Y * s.Z < 0;
        var source = piece.Triangles;
        for (int i = 0; i < source.Length; i += 3)
        {
            tris.Add(start + source[i]);
            tris.Add(start + (flip ? source[i + 2] : source[i + 1]));
            tris.Add(start + (flip ? source[i + 1] : source[i + 2]));
        }
        return this;
    }

    /// <summary>
    /// A quad from its corners as seen from outside (bottom-left, bottom-right, top-left,
    /// top-right) with the texture rectangle <paramref name="uv"/> laid the same way; a rectangle
    /// whose left u is greater than its right u mirrors the picture.
    /// </summary>
    public MeshKit Quad(Vector3 bl, Vector3 br, Vector3 tl, Vector3 tr, UvRect uv, int subMesh = 0)
    {
        int a = Vertex(bl, new(uv.U0, uv.V0)), b = Vertex(br, new(uv.U1, uv.V0));
        int c = Vertex(tl, new(uv.U0, uv.V1)), d = Vertex(tr, new(uv.U1, uv.V1));
        var tris = Target(subMesh);
        tris.AddRange(new[] { a, c, d, a, d, b });
        return this;
    }

    /// <summary>
    /// A box-like block between a bottom and a top rectangle (half widths along x and z), its six
    /// faces mapped to the given rectangles: front is +z, back −z, right +x, left −x.
    /// </summary>
    public MeshKit Block(float bottomY, float topY, Vector2 bottomHalf, Vector2 topHalf, BlockUvs uv, int subMesh, bool withBottom = true, float centreZ = 0f)
    {
        Vector3 B(float sx, float sz) => new(sx * bottomHalf.X, bottomY, centreZ + sz * bottomHalf.Y);
        Vector3 T(float sx, float sz) => new(sx * topHalf.X, topY, centreZ + sz * topHalf.Y);
        // Seen from the front (+z) the viewer's right is −x; from the back it is +x.
        Quad(B(1, 1), B(-1, 1), T(1, 1), T(-1, 1), uv.Front, subMesh);
        Quad(B(-1, -1), B(1, -1), T(-1, -1), T(1, -1), uv.Back, subMesh);
        Quad(B(1, -1), B(1, 1), T(1, -1), T(1, 1), uv.Side, subMesh);
        Quad(B(-1, 1), B(-1, -1), T(-1, 1), T(-1, -1), uv.Side, subMesh);
        Quad(T(1, 1), T(-1, 1), T(1, -1), T(-1, -1), uv.Top, subMesh);
        if (withBottom) Quad(B(1, -1), B(-1, -1), B(1, 1), B(-1, 1), uv.Top, subMesh);
        return this;
    }

    int Vertex(Vector3 p, Vector2 uv)
    {
        positions.Add(p);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    List<int> Target(int subMesh)
    {
        while (subMeshes.Count <= subMesh) subMeshes.Add(new List<int>());
        return subMeshes[subMesh];
    }

    /// <summary>The merged mesh with smooth normals per piece.</summary>
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { Vertices = positions.ToArray(), Uvs = uvs.ToArray() };
        if (subMeshes.Count == 0) subMeshes.Add(new List<int>());
        for (int i = 0; i < subMeshes.Count; i++) mesh.SetTriangles(subMeshes[i].ToArray(), i);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>A turn about y in degrees.</summary>
    public static Quaternion Yaw(float degrees) => Rotations.Yaw(degrees);
}

/// <summary>A texture rectangle in UV (0–1, origin bottom-left); U0 &gt; U1 mirrors.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    /// <summary>A rectangle in pixels of a square texture of <paramref name="size"/>.</summary>
    public static UvRect Pixels(float x0, float y0, float x1, float y1, float size = 512f) => new(x0 / size, y0 / size, x1 / size, y1 / size);
    /// <summary>The same rectangle read from right to left.</summary>
    public UvRect Mirrored => new(U1, V0, U0, V1);
}

/// <summary>Texture rectangles of a block's faces.</summary>
public readonly record struct BlockUvs(UvRect Front, UvRect Back, UvRect Side, UvRect Top);
