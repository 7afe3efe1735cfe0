using System.Numerics;

namespace Goalmouth.Platform.Rendering;

/// <summary>
/// Procedural meshes, centred on the local origin, with unit normals, texture coordinates in
/// [0, 1] and clockwise front faces (see <see cref="Mesh"/>). On every face u grows to the right
/// and v upwards as seen from outside, so a picture mapped onto a face reads the right way round.
/// </summary>
public static class MeshBuilder
{
    /// <summary>A box with the given edge lengths; each of its 6 faces maps the whole texture.</summary>
    public static Mesh Box(Vector3 size)
    {
        if (size.X <= 0 || size.Y <= 0 || size.Z <= 0) throw new ArgumentOutOfRangeException(nameof(size), "Box edges must be positive.");
        var w = new Writer();
        Vector3 h = size / 2f;
        (Vector3 Normal, Vector3 Up)[] faces =
        {
            (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
        };
        foreach (var (n, up) in faces)
        {
            Vector3 right = Vector3.Cross(n, up);
            w.Quad(n * h, right * h, up * h);
        }
        return w.Build("box");
    }

    /// <summary>A flat rectangle on the local x–z plane facing +y, <paramref name="width"/> along x and <paramref name="depth"/> along z; u follows +x, v follows +z.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1)
    {
        if (width <= 0 || depth <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Plane sides must be positive.");
        if (subdivisions < 1) throw new ArgumentOutOfRangeException(nameof(subdivisions));
        var w = new Writer();
        int start = w.Count;
        for (int j = 0; j <= subdivisions; j++)
        {
            float v = j / (float)subdivisions;
            for (int i = 0; i <= subdivisions; i++)
            {
                float u = i / (float)subdivisions;
                w.Vertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }
        w.Grid(start, subdivisions, subdivisions);
        return w.Build("plane");
    }

    /// <summary>A UV sphere; v runs from the bottom pole (0) to the top pole (1).</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16)
    {
        if (radius <= 0) throw new ArgumentOutOfRangeException(nameof(radius));
        CheckCounts(segments, rings);
        var profile = new List<ProfilePoint>();
        for (int i = 0; i <= rings; i++)
        {
            float theta = MathF.PI * i / rings;
            float s = MathF.Sin(theta), c = MathF.Cos(theta);
            profile.Add(new(radius * s, -radius * c, s, -c, i / (float)rings));
        }
        var w = new Writer();
        w.Revolve(profile, segments);
        return w.Build("sphere");
    }

    /// <summary>
    /// A capsule along local y: <paramref name="height"/> is the whole length from pole to pole
    /// (at least 2 × radius), with a hemisphere at each end.
    /// </summary>
    public static Mesh Capsule(float radius, float height, int segments = 24, int ringsPerCap = 8)
    {
        if (radius <= 0) throw new ArgumentOutOfRangeException(nameof(radius));
        CheckCounts(segments, ringsPerCap);
        height = MathF.Max(height, 2f * radius);
        float half = height / 2f - radius;
        var profile = new List<ProfilePoint>();
        for (int cap = 0; cap < 2; cap++)
        {
            float centre = cap == 0 ? -half : half;
            for (int i = 0; i <= ringsPerCap; i++)
            {
                float theta = MathF.PI / 2f * (cap + i / (float)ringsPerCap);
                float s = MathF.Sin(theta), c = MathF.Cos(theta);
                float y = centre - radius * c;
                profile.Add(new(radius * s, y, s, -c, (y + height / 2f) / height));
            }
        }
        var w = new Writer();
        w.Revolve(profile, segments);
        return w.Build("capsule");
    }

    /// <summary>A closed cylinder along local y, <paramref name="height"/> long, with flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        if (radius <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(radius));
        CheckCounts(segments, 1);
        var w = new Writer();
        float h = height / 2f;
        w.Revolve(new List<ProfilePoint> { new(radius, -h, 1f, 0f, 0f), new(radius, h, 1f, 0f, 1f) }, segments);
        for (int cap = 0; cap < 2; cap++)
        {
            float y = cap == 0 ? -h : h;
            var n = new Vector3(0f, cap == 0 ? -1f : 1f, 0f);
            int centre = w.Vertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
            int rim = w.Count;
            for (int j = 0; j <= segments; j++)
            {
                var (x, z) = RimPoint(j, segments);
                w.Vertex(new Vector3(x * radius, y, z * radius), n, new Vector2(0.5f + x * 0.5f, 0.5f + z * 0.5f));
            }
            for (int j = 0; j < segments; j++)
            {
                // The rim goes clockwise seen from below, so the top cap walks it backwards.
                if (cap == 0) w.Triangle(centre, rim + j, rim + j + 1);
                else w.Triangle(centre, rim + j + 1, rim + j);
            }
        }
        return w.Build("cylinder");
    }

    /// <summary>
    /// A mesh from given vertices, texture coordinates and triangles (three indices each, front
    /// faces clockwise); without <paramref name="normals"/> smooth normals are computed.
    /// </summary>
    public static Mesh FromVertices(Vector3[] vertices, Vector2[] uvs, int[] triangles, Vector3[]? normals = null, string name = "mesh")
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(uvs);
        if (uvs.Length != vertices.Length) throw new ArgumentException($"{vertices.Length} vertices need {vertices.Length} texture coordinates, not {uvs.Length}.", nameof(uvs));
        if (normals != null && normals.Length != vertices.Length) throw new ArgumentException($"{vertices.Length} vertices need {vertices.Length} normals, not {normals.Length}.", nameof(normals));
        var mesh = new Mesh(name) { Vertices = (Vector3[])vertices.Clone(), Uvs = (Vector2[])uvs.Clone() };
        mesh.Triangles = (int[])triangles.Clone();
        if (normals != null) mesh.Normals = normals.Select(n => n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY).ToArray();
        else mesh.RecalculateNormals();
        return mesh;
    }

    static void CheckCounts(int segments, int rings)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "At least 3 segments.");
        if (rings < 1) throw new ArgumentOutOfRangeException(nameof(rings), "At least 1 ring.");
    }

    // Angle 0 is +z; increasing j walks towards -x, which is rightwards for a viewer outside.
    static (float X, float Z) RimPoint(int j, int segments)
    {
        float phi = 2f * MathF.PI * j / segments;
        return (-MathF.Sin(phi), MathF.Cos(phi));
    }

    readonly record struct ProfilePoint(float Radius, float Y, float NormalRadial, float NormalY, float V);

    sealed class Writer
    {
        readonly List<Vector3> positions = new();
        readonly List<Vector3> normals = new();
        readonly List<Vector2> uvs = new();
        readonly List<int> indices = new();

        public int Count => positions.Count;

        public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            positions.Add(p);
            normals.Add(Vector3.Normalize(n));
            uvs.Add(uv);
            return positions.Count - 1;
        }

        public void Triangle(int a, int b, int c) { indices.Add(a); indices.Add(b); indices.Add(c); }

        // A quad from its centre and half-extent vectors; right = Cross(normal, up) keeps it front-facing.
        public void Quad(Vector3 centre, Vector3 right, Vector3 up)
        {
            Vector3 n = Vector3.Normalize(Vector3.Cross(up, right));
            int bl = Vertex(centre - right - up, n, new Vector2(0, 0));
            int br = Vertex(centre + right - up, n, new Vector2(1, 0));
            int tl = Vertex(centre - right + up, n, new Vector2(0, 1));
            int tr = Vertex(centre + right + up, n, new Vector2(1, 1));
            Triangle(bl, tl, tr);
            Triangle(bl, tr, br);
        }

        // Rows of (columns + 1) vertices from `start`, u rightwards and v upwards as seen from the front.
        public void Grid(int start, int columns, int rows)
        {
            int stride = columns + 1;
            for (int j = 0; j < rows; j++)
            {
                for (int i = 0; i < columns; i++)
                {
                    int bl = start + j * stride + i, br = bl + 1, tl = bl + stride, tr = tl + 1;
                    Triangle(bl, tl, tr);
                    Triangle(bl, tr, br);
                }
            }
        }

        public void Revolve(List<ProfilePoint> profile, int segments)
        {
            int start = Count;
            foreach (var p in profile)
            {
                for (int j = 0; j <= segments; j++)
                {
                    var (x, z) = RimPoint(j, segments);
                    Vector3 n = new(x * p.NormalRadial, p.NormalY, z * p.NormalRadial);
                    Vertex(new Vector3(x * p.Radius, p.Y, z * p.Radius), n, new Vector2(j / (float)segments, p.V));
                }
            }
            Grid(start, segments, profile.Count - 1);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name) { Vertices = positions.ToArray(), Normals = normals.ToArray(), Uvs = uvs.ToArray() };
            mesh.Triangles = indices.ToArray();
            return mesh;
        }
    }
}
