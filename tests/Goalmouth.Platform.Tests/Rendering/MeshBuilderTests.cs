/*
 * Checks generated meshes for the properties drawing depends on: array sizes, unit normals,
 * texture coordinates, winding and extents. Build maps a shape name to one fixed call, so the
 * tables of expected counts and sizes hold only for those arguments. The later tests cover meshes
 * made from caller arrays, which are copied and validated, and the version number that rises when
 * a mesh changes. Front faces wind clockwise, which here makes the cross product of a triangle's
 * edges point outwards.
 */
using System.Numerics;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Round shapes have 12 + 1 vertices in a ring because the seam is repeated to carry both ends
    /// of the texture. The sphere has 13 * 9 = 117 vertices and 192 triangles. The capsule has two
    /// halves of 5 rows, giving 4 strips each and one more between them, so 216 triangles. These
    /// numbers must change together with the arguments in Build.
    /// </summary>
    public static TheoryData<string, int, int> Shapes => new()
    {
        // name, vertices, triangles
        { "box", 24, 12 },
        { "plane", 16, 18 },
        { "sphere", (12 + 1) * (8 + 1), 2 * 12 * 8 },
        { "capsule", (12 + 1) * 2 * (4 + 1), 2 * 12 * (2 * 4 + 1) },
        { "cylinder", (12 + 1) * 2 + 2 * (1 + 12 + 1), 2 * 12 + 2 * 12 },
    };

    static Mesh Build(string name) => name switch
    {
        "box" => MeshBuilder.Box(new Vector3(1f, 2f, 3f)),
        "plane" => MeshBuilder.Plane(4f, 2f, 3),
        "sphere" => MeshBuilder.Sphere(0.5f, 12, 8),
        "capsule" => MeshBuilder.Capsule(0.1f, 0.6f, 12, 4),
        "cylinder" => MeshBuilder.Cylinder(0.2f, 1f, 12),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Builders_give_counts_unit_normals_uvs_in_range_and_outward_clockwise_faces(string name, int vertexCount, int triangleCount)
    {
        var mesh = Build(name);

        Assert.Equal(vertexCount, mesh.Vertices.Length);
        Assert.Equal(triangleCount, mesh.TriangleCount);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Uvs.Length);
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.All(mesh.Uvs, uv =>
        {
            Assert.InRange(uv.X, 0f, 1f);
            Assert.InRange(uv.Y, 0f, 1f);
        });

        var tris = mesh.Triangles;
        int checkedFaces = 0;
        for (int i = 0; i < tris.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[tris[i]], b = mesh.Vertices[tris[i + 1]], c = mesh.Vertices[tris[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            if (face.Length() < 1e-7f) continue; // pole triangles of revolved shapes are degenerate
            checkedFaces++;
            Vector3 normalSum = mesh.Normals[tris[i]] + mesh.Normals[tris[i + 1]] + mesh.Normals[tris[i + 2]];
            // Adding the three corner normals gives a rough direction for the face, which also
            // works on curved shapes where the corners differ.
            Assert.True(Vector3.Dot(face, normalSum) > 0f, $"{name} triangle {i / 3} winds against its normals");
            // The solids are convex around the origin, so an outward face points the same way as
            // its centre. The plane passes through the origin, where that product would be zero.
            if (name != "plane")
            {
                Vector3 centre = (a + b + c) / 3f;
                Assert.True(Vector3.Dot(face, centre) > 0f, $"{name} triangle {i / 3} faces inwards");
            }
        }
        // Keeps the skip above from emptying the test: of the sphere's 192 triangles at least 144
        // must really have been checked.
        Assert.True(checkedFaces >= triangleCount * 3 / 4);
    }

    [Theory]
    [InlineData("box", 1f, 2f, 3f)]
    [InlineData("sphere", 1f, 1f, 1f)]
    [InlineData("capsule", 0.2f, 0.6f, 0.2f)]
    [InlineData("cylinder", 0.4f, 1f, 0.4f)]
    [InlineData("plane", 4f, 0f, 2f)]
    public void Builders_span_their_sizes_around_the_origin(string name, float x, float y, float z)
    {
        var (min, max) = Build(name).Bounds;
        var size = max - min;
        // The capsule's height of 0.6 includes its round ends. Round shapes reach their full width
        // in x and z because 12 segments, a multiple of four, put vertices on both axes.
        Assert.Equal(new Vector3(x, y, z), size, new Vector3Comparer(1e-3f));
        Assert.Equal(Vector3.Zero, (min + max) / 2f, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void Box_faces_map_the_texture_upright_and_unmirrored_seen_from_outside()
    {
        var box = MeshBuilder.Box(Vector3.One);
        // For each face: the outward normal, the direction a viewer outside sees as right, and up.
        (Vector3 Normal, Vector3 Right, Vector3 Up)[] faces =
        {
            (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),   // seen by the match camera
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        };
        foreach (var (normal, right, up) in faces)
        {
            // Corners are not shared between faces, so picking by normal finds exactly the four of
            // one face.
            var corners = Enumerable.Range(0, box.Vertices.Length).Where(i => Vector3.Distance(box.Normals[i], normal) < 1e-4f).ToArray();
            Assert.Equal(4, corners.Length);
            foreach (int i in corners)
            {
                float alongRight = Vector3.Dot(box.Vertices[i], right);
                float alongUp = Vector3.Dot(box.Vertices[i], up);
                // The box is centred on the origin, so the sign of the projection tells which edge
                // a corner is on. On the -z face the corner at x = 0.5, y = 0.5 must have the
                // coordinates 1, 1.
                Assert.Equal(alongRight > 0 ? 1f : 0f, box.Uvs[i].X);
                Assert.Equal(alongUp > 0 ? 1f : 0f, box.Uvs[i].Y);
            }
        }
    }

    [Fact]
    public void Plane_uv_follows_x_and_z()
    {
        var plane = MeshBuilder.Plane(2f, 4f, 2);
        for (int i = 0; i < plane.Vertices.Length; i++)
        {
            // Maps x from -1 to 1 onto 0 to 1, and the next line does the same for z from -2 to 2.
            Assert.Equal(plane.Vertices[i].X / 2f + 0.5f, plane.Uvs[i].X, 5);
            Assert.Equal(plane.Vertices[i].Z / 4f + 0.5f, plane.Uvs[i].Y, 5);
            Assert.Equal(Vector3.UnitY, plane.Normals[i]);
        }
    }

    [Fact]
    public void From_vertices_computes_normals_from_the_clockwise_winding()
    {
        // A quad on the x–z plane wound clockwise seen from above: its front faces +y.
        var vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 0) };
        var uvs = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) };
        var mesh = MeshBuilder.FromVertices(vertices, uvs, new[] { 0, 1, 2, 0, 2, 3 });

        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n, new Vector3Comparer(1e-5f)));
        // Changes the caller's array after the mesh was built.
        vertices[0] = new Vector3(9, 9, 9);
        Assert.Equal(Vector3.Zero, mesh.Vertices[0]); // the mesh owns copies
    }

    /// <summary>
    /// The three cases are a coordinate array of another length, index 3 with only three vertices,
    /// and an index count that is not a multiple of three. Assert.Throws wants the exact type, so
    /// the range error cannot stand in for the plain argument error or the reverse.
    /// </summary>
    [Fact]
    public void From_vertices_rejects_mismatched_arrays_and_bad_indices()
    {
        var vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ };
        Assert.Throws<ArgumentException>(() => MeshBuilder.FromVertices(vertices, new Vector2[2], new[] { 0, 1, 2 }));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.FromVertices(vertices, new Vector2[3], new[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => MeshBuilder.FromVertices(vertices, new Vector2[3], new[] { 0, 1 }));
    }

    [Fact]
    public void Submeshes_keep_their_own_triangles_and_every_change_bumps_the_version()
    {
        var mesh = MeshBuilder.Box(Vector3.One);
        int[] all = mesh.Triangles;
        int v0 = mesh.Version;

        // Splits the box's 36 indices into two halves of six triangles. Joined in submesh order
        // they must give the first list again.
        mesh.SetTriangles(all[..18], 0);
        mesh.SetTriangles(all[18..], 1);
        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal(all[18..], mesh.GetTriangles(1));
        Assert.Equal(all, mesh.Triangles);
        Assert.True(mesh.Version > v0);

        int v1 = mesh.Version;
        mesh.Vertices[0] += Vector3.UnitY;
        // Writing into the vertex array does not go through the mesh, so the caller has to report
        // the change for the version to rise.
        mesh.MarkChanged();
        Assert.True(mesh.Version > v1);
    }
}

/// <summary>
/// Lets Assert.Equal accept vectors within a given distance, the limit included.
/// </summary>
sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Two vectors within tolerance must hash alike, and no hash of the components can promise
    /// that, so one constant serves for all.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
