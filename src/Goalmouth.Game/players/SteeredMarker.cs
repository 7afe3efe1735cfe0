using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

/// <summary>
/// A bright ring on the grass under the player the human steers, so he can be found at a glance
/// among twenty-two. It follows the steered player of the match's controls after every frame and
/// is hidden when nobody is steered (a computer-only match, a replay, the pitch empty).
/// </summary>
public sealed class SteeredMarker : Behaviour
{
    /// <summary>Outer and inner radius of the ring, in metres (a player is about 0.58 m tall).</summary>
    public const float OuterRadiusMetres = 0.24f, InnerRadiusMetres = 0.18f;
    /// <summary>Height of the ring above the pitch, in metres: above the paint, below the ball.</summary>
    public const float HeightMetres = 0.004f;
    /// <summary>The ring's colour.</summary>
    public static readonly Color RingColour = new(1f, 0.9f, 0.1f);

    /// <summary>The ring object.</summary>
    public GameObject? ring;

    Controll? controls;

    /// <summary>Builds the marker (hidden until someone is steered).</summary>
    public static SteeredMarker Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var holder = engine.CreateObject("steered marker");
        var marker = holder.AddComponent<SteeredMarker>();
        var ring = engine.CreateObject("steered ring", holder.Transform);
        var renderer = ring.AddComponent<MeshRenderer>();
        renderer.Mesh = Ring(OuterRadiusMetres, InnerRadiusMetres, 32);
        renderer.Materials.Add(new Material("steered ring") { Color = RingColour, DoubleSided = true });
        ring.SetActive(false);
        marker.ring = ring;
        return marker;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        // Drawn only: without a display nothing reads it, and a match with no human would search every frame.
        if (ring == null || !Engine.HasDisplay) return;
        if (controls == null || controls.IsDestroyed || !controls.GameObject.ActiveInHierarchy)
            controls = Engine.FindObjectsOfType<Controll>().FirstOrDefault();
        var steered = controls?.playe;
        bool show = steered is { IsDestroyed: false, ActiveInHierarchy: true } && controls!.ConTr?.ActiveInHierarchy != false;
        if (ring.ActiveSelf != show) ring.SetActive(show);
        if (!show) return;
        var at = steered!.Transform.Position;
        ring.Transform.Position = new Vector3(at.X, HeightMetres, at.Z);
    }

    /// <summary>A flat ring in the x–z plane facing up.</summary>
    public static Mesh Ring(float outer, float inner, int segments)
    {
        var vertices = new Vector3[segments * 2];
        var uvs = new Vector2[segments * 2];
        var normals = new Vector3[segments * 2];
        var triangles = new int[segments * 6];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            vertices[2 * i] = d * outer;
            vertices[2 * i + 1] = d * inner;
            uvs[2 * i] = new Vector2((float)i / segments, 0f);
            uvs[2 * i + 1] = new Vector2((float)i / segments, 1f);
            normals[2 * i] = normals[2 * i + 1] = Vector3.UnitY;
            int j = (i + 1) % segments, t = 6 * i;
            triangles[t] = 2 * i;
            triangles[t + 1] = 2 * i + 1;
            triangles[t + 2] = 2 * j;
            triangles[t + 3] = 2 * j;
            triangles[t + 4] = 2 * i + 1;
            triangles[t + 5] = 2 * j + 1;
        }
        return MeshBuilder.FromVertices(vertices, uvs, triangles, normals, "ring");
    }
}
