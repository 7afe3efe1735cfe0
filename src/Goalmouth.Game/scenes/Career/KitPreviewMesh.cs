using System.Numerics;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.scenes.Career;

/// <summary>
/// A flat kit seen from behind, for the pickers: submesh 0 the socks (the plain part), 1 the
/// shorts, 2 the shirt with its back island (name and number) facing the viewer. Faces are drawn
/// from both sides. About 0.9 units tall, its middle at the origin.
/// </summary>
public static class KitPreviewMesh
{
    /// <summary>Builds the mesh.</summary>
    public static Mesh Build()
    {
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var parts = new List<int>[] { new(), new(), new() };

        void Quad(int part, float x0, float y0, float x1, float y1, UvRect uv)
        {
            int at = vertices.Count;
            vertices.AddRange([new(x0, y0, 0f), new(x1, y0, 0f), new(x1, y1, 0f), new(x0, y1, 0f)]);
            uvs.AddRange([new(uv.U0, uv.V0), new(uv.U1, uv.V0), new(uv.U1, uv.V1), new(uv.U0, uv.V1)]);
            parts[part].AddRange([at, at + 1, at + 2, at, at + 2, at + 3, at, at + 2, at + 1, at, at + 3, at + 2]);
        }

        // The viewer looks along +z at the back, so the wearer's left is on the viewer's left.
        Quad(2, -0.22f, -0.02f, 0.22f, 0.45f, KitLayout.Back);
        Quad(2, -0.34f, 0.22f, -0.22f, 0.43f, KitLayout.ShirtPlain);
        Quad(2, 0.22f, 0.22f, 0.34f, 0.43f, KitLayout.ShirtPlain);
        Quad(1, -0.2f, -0.26f, 0.2f, -0.02f, KitLayout.ShortsFront);
        Quad(0, -0.17f, -0.45f, -0.05f, -0.28f, KitLayout.ShortsPlain);
        Quad(0, 0.05f, -0.45f, 0.17f, -0.28f, KitLayout.ShortsPlain);

        var mesh = MeshBuilder.FromVertices(vertices.ToArray(), uvs.ToArray(), parts[0].ToArray(), name: "kit preview");
        mesh.SetTriangles(parts[1].ToArray(), 1);
        mesh.SetTriangles(parts[2].ToArray(), 2);
        return mesh;
    }
}
