using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>
/// Draws a goal net that gives where the ball strikes it. Each frame every point of the resting
/// net asks the net's <see cref="LuoiBall"/> where the ball pushes it; the push is spread over the
/// points round it and springs back when the ball has gone. The net only bulges: solid walls
/// behind it stop the ball.
/// </summary>
public sealed class NetCloth : Behaviour
{
    /// <summary>How much larger the drawn bulge is than the ball's own push into the net.</summary>
    public float BulgeGain = 4f;
    /// <summary>Deepest drawn bulge, in metres.</summary>
    public float MaxBulgeMetres = 0.22f;
    /// <summary>Radius over which a push is spread, in metres.</summary>
    public float SpreadMetres = 0.32f;
    /// <summary>Seconds for a bulge to fall to about a third.</summary>
    public float SpringBackSeconds = 0.35f;

    /// <summary>The undisturbed net in the object's local frame, and the way each point gives (outwards).</summary>
    public Vector3[] RestPoints = Array.Empty<Vector3>();
    public Vector3[] GiveDirections = Array.Empty<Vector3>();

    float[] bulge = Array.Empty<float>();
    Vector3[] drawn = Array.Empty<Vector3>();
    LuoiBall? net;
    MeshRenderer? look;
    bool resting = true;

    // The resting net in world metres, worked out again only when the net's placement changes.
    Vector3[] worldRest = Array.Empty<Vector3>();
    Vector3[] worldGive = Array.Empty<Vector3>();
    Vector3 worldMin, worldMax;
    int worldVersion = -1;
    Vector3[]? worldOf, worldGiveOf;

    /// <summary>The current drawn bulge of each point, in metres.</summary>
    public IReadOnlyList<float> Bulge => bulge;

    protected override void Start()
    {
        net = GetComponent<LuoiBall>();
        look = GetComponent<MeshRenderer>();
        bulge = new float[RestPoints.Length];
        drawn = (Vector3[])RestPoints.Clone();
    }

    protected override void LateUpdate()
    {
        // The bulge is only drawn; without a display there is nothing to move.
        if (!Engine.HasDisplay) return;
        if (net == null || look?.Mesh == null || RestPoints.Length == 0) return;
        float keep = MathF.Exp(-Time.FrameDeltaSeconds / MathF.Max(SpringBackSeconds, 1e-3f));
        bool moved = false;
        RefreshWorldPoints();

        // The deepest push of the ball and where it is, in world metres. A ball nowhere near the
        // net pushes no point, so the points are only asked when it may reach them.
        float push = 0f;
        Vector3 at = default;
        if (net.MayReach(worldMin, worldMax))
        {
            for (int i = 0; i < RestPoints.Length; i++)
            {
                var rest = worldRest[i];
                var give = worldGive[i];
                float d = Vector3.Dot(net.Displace(rest, give) - rest, Vector3.Normalize(give));
                if (d > push) { push = d; at = rest; }
            }
        }
        // Untouched and flat: nothing to spring back.
        if (push <= 0f && resting) return;

        bool flat = true;
        for (int i = 0; i < RestPoints.Length; i++)
        {
            float target = 0f;
            if (push > 0f)
            {
                float r = Vector3.Distance(worldRest[i], at) / SpreadMetres;
                if (r < 1f) target = MathF.Min(MaxBulgeMetres, push * BulgeGain) * (1f - r * r) * (1f - r * r);
            }
            float next = MathF.Max(target, bulge[i] * keep);
            if (next < 1e-4f) next = 0f;
            if (next != bulge[i]) { bulge[i] = next; moved = true; }
            if (next != 0f) flat = false;
        }
        resting = flat;
        if (!moved) return;
        for (int i = 0; i < RestPoints.Length; i++) drawn[i] = RestPoints[i] + Vector3.Normalize(GiveDirections[i]) * bulge[i];
        look.Mesh.Vertices = drawn;
    }

    void RefreshWorldPoints()
    {
        if (worldVersion == Transform.WorldVersion && ReferenceEquals(worldOf, RestPoints) && ReferenceEquals(worldGiveOf, GiveDirections)) return;
        worldVersion = Transform.WorldVersion;
        worldOf = RestPoints;
        worldGiveOf = GiveDirections;
        if (worldRest.Length != RestPoints.Length)
        {
            worldRest = new Vector3[RestPoints.Length];
            worldGive = new Vector3[RestPoints.Length];
        }
        worldMin = new Vector3(float.PositiveInfinity);
        worldMax = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < RestPoints.Length; i++)
        {
            worldRest[i] = Transform.TransformPoint(RestPoints[i]);
            worldGive[i] = Transform.TransformDirection(GiveDirections[i]);
            worldMin = Vector3.Min(worldMin, worldRest[i]);
            worldMax = Vector3.Max(worldMax, worldRest[i]);
        }
    }
}
