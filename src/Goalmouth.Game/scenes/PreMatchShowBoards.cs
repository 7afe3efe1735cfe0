using System.Numerics;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>How the advertising boards look and move.</summary>
public sealed record AdvertisingBoardLook
{
    /// <summary>Scroll speed of the adverts, in texture widths per second.</summary>
    public float ScrollTextureWidthsPerSecond { get; init; } = 0.05f;
    /// <summary>Board length one advert picture covers, in metres.</summary>
    public float PictureMetres { get; init; } = 8f;
    /// <summary>Board thickness, in metres.</summary>
    public float ThicknessMetres { get; init; } = 0.05f;
    /// <summary>The sponsors' panels along one picture: background and emblem colours.</summary>
    public (Color Background, Color Emblem)[] Panels { get; init; } =
    {
        (new Color(0.1f, 0.3f, 0.75f), new Color(0.98f, 0.98f, 0.98f)),
        (new Color(0.85f, 0.2f, 0.15f), new Color(1f, 0.85f, 0.2f)),
        (new Color(0.1f, 0.55f, 0.3f), new Color(0.98f, 0.98f, 0.98f)),
        (new Color(0.95f, 0.75f, 0.1f), new Color(0.1f, 0.1f, 0.15f)),
    };
    /// <summary>Back and ends of a board.</summary>
    public Color Body { get; init; } = new(0.12f, 0.13f, 0.16f);
    /// <summary>The trim along a board's top edge.</summary>
    public Color Trim { get; init; } = new(0.92f, 0.92f, 0.92f);
}

/// <summary>
/// The pitch-side advertising boards: one board per straight run along both touch lines and behind
/// both goals (leaving the goal mouths clear), each scrolling its adverts. A board's materials are
/// its body, its top trim and, at the entry the scroll moves, the advert face turned to the pitch.
/// </summary>
public static class AdvertisingBoards
{
    /// <summary>Texels of one sponsor panel in the advert picture.</summary>
    public const int PanelTexels = 128, PictureHeightTexels = 32;

    /// <summary>Builds every board under <paramref name="ground"/>.</summary>
    public static IReadOnlyList<GameObject> Build(Engine engine, GameObject ground, PitchGeometry g, AdvertisingBoardLook? look = null)
    {
        look ??= new AdvertisingBoardLook();
        var materials = new List<Material>
        {
            new("board body") { Color = look.Body },
            new("board trim") { Color = look.Trim },
            new("board adverts") { MainTexture = Picture(look) },
        };
        var boards = new List<GameObject>();
        void Run(Vector3 from, Vector3 to, float yawDegrees)
        {
            var board = engine.CreateObject("advertising board", ground.Transform);
            board.Transform.LocalPosition = (from + to) / 2f;
            board.Transform.LocalRotation = Rotations.Yaw(yawDegrees);
            var renderer = board.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh(Vector3.Distance(from, to), g.BoardHeight, look);
            renderer.Materials.AddRange(materials);
            board.AddComponent<bannerEff>().scrollX = look.ScrollTextureWidthsPerSecond;
            boards.Add(board);
        }
        // A board's advert face looks along its local −z; the yaw turns it to the pitch. The match
        // camera stands on the negative-z side, behind the near boards: those face the camera, so
        // it sees adverts there and not the boards' dark backs as a band across the picture.
        float x = g.BoardX, z = g.BoardZ, mouth = g.WallSideZ + 1.5f;
        Run(new Vector3(-x, 0f, z), new Vector3(x, 0f, z), 0f);
        Run(new Vector3(-x, 0f, -z), new Vector3(x, 0f, -z), 0f);
        foreach (float sx in new[] { 1f, -1f })
        {
            float yaw = sx > 0 ? 90f : -90f;
            Run(new Vector3(sx * x, 0f, -z), new Vector3(sx * x, 0f, -mouth), yaw);
            Run(new Vector3(sx * x, 0f, mouth), new Vector3(sx * x, 0f, z), yaw);
        }
        return boards;
    }

    /// <summary>
    /// A board of the given length along local x standing on y = 0: submesh 0 the back and ends,
    /// 1 the top, 2 the advert face (−z), whose u counts advert pictures so the texture repeats along it.
    /// </summary>
    public static Mesh Mesh(float lengthMetres, float heightMetres, AdvertisingBoardLook look)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var faces = new List<int>[3] { new(), new(), new() };
        Vector3 h = new(lengthMetres / 2f, heightMetres / 2f, look.ThicknessMetres / 2f);
        Vector3 middle = new(0f, h.Y, 0f);
        void Quad(int subMesh, Vector3 n, Vector3 up, float uSpan)
        {
            Vector3 right = Vector3.Cross(n, up);
            Vector3 centre = middle + n * Vector3.Abs(n * h).Length();
            Vector3 r = right * Vector3.Abs(right * h).Length(), u = up * Vector3.Abs(up * h).Length();
            int first = positions.Count;
            foreach (var (p, uv) in new[] { (centre - r - u, new Vector2(0, 0)), (centre + r - u, new Vector2(uSpan, 0)),
                         (centre - r + u, new Vector2(0, 1)), (centre + r + u, new Vector2(uSpan, 1)) })
            {
                positions.Add(p);
                normals.Add(n);
                uvs.Add(uv);
            }
            faces[subMesh].AddRange(new[] { first, first + 2, first + 3, first, first + 3, first + 1 });
        }
        Quad(2, -Vector3.UnitZ, Vector3.UnitY, lengthMetres / look.PictureMetres);
        Quad(0, Vector3.UnitZ, Vector3.UnitY, 1f);
        Quad(0, Vector3.UnitX, Vector3.UnitY, 1f);
        Quad(0, -Vector3.UnitX, Vector3.UnitY, 1f);
        Quad(1, Vector3.UnitY, Vector3.UnitZ, 1f);
        var mesh = MeshBuilder.FromVertices(positions.ToArray(), uvs.ToArray(), faces[0].ToArray(), normals.ToArray(), "advertising board");
        mesh.SetTriangles(faces[1].ToArray(), 1);
        mesh.SetTriangles(faces[2].ToArray(), 2);
        return mesh;
    }

    /// <summary>The advert picture: one panel per sponsor, each with its own emblem; it repeats along a board.</summary>
    public static Texture2D Picture(AdvertisingBoardLook look)
    {
        int panels = Math.Max(1, look.Panels.Length);
        var texture = new Texture2D(panels * PanelTexels, PictureHeightTexels, "board adverts") { WrapMode = TextureWrapMode.Repeat };
        for (int k = 0; k < look.Panels.Length; k++)
        {
            var (background, emblem) = look.Panels[k];
            for (int y = 0; y < PictureHeightTexels; y++)
                for (int px = 0; px < PanelTexels; px++)
                {
                    // Panel-local coordinates in [-1, 1] across the height; four emblem shapes by panel.
                    float u = (px - PanelTexels / 2f + 0.5f) / (PictureHeightTexels / 2f), v = (y - PictureHeightTexels / 2f + 0.5f) / (PictureHeightTexels / 2f);
                    bool mark = (k % 4) switch
                    {
                        0 => MathF.Abs(MathF.Sqrt(u * u + v * v) - 0.55f) < 0.16f,
                        1 => MathF.Abs(u) + MathF.Abs(v) < 0.7f,
                        2 => MathF.Abs(v) < 0.5f && MathF.Abs(MathF.Abs(u) - 1.2f) < 0.7f && ((int)MathF.Floor((u + 4f) * 2.5f) & 1) == 0,
                        _ => MathF.Abs(v) < 0.6f && MathF.Abs(u - MathF.Abs(v) * 0.8f) < 0.25f,
                    };
                    bool edge = px < 2 || px >= PanelTexels - 2;
                    texture.SetPixel(k * PanelTexels + px, y, edge ? look.Body : mark ? emblem : background);
                }
        }
        texture.Apply();
        return texture;
    }
}
