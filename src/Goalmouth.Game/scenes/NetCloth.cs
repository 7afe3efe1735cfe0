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
        if (net == null || look?.Mesh == null || RestPoints.Length == 0) return;
        float keep = MathF.Exp(-Time.FrameDeltaSeconds / MathF.Max(SpringBackSeconds, 1e-3f));
        bool moved = false;

        // The deepest push of the ball and where it is, in world metres.
        float push = 0f;
        Vector3 at = default;
        for (int i = 0; i < RestPoints.Length; i++)
        {
            var rest = Transform.TransformPoint(RestPoints[i]);
            var give = Transform.TransformDirection(GiveDirections[i]);
            float d = Vector3.Dot(net.Displace(rest, give) - rest, Vector3.Normalize(give));
            if (d > push) { push = d; at = rest; }
        }

        for (int i = 0; i < RestPoints.Length; i++)
        {
            float target = 0f;
            if (push > 0f)
            {
                float r = Vector3.Distance(Transform.TransformPoint(RestPoints[i]), at) / SpreadMetres;
                if (r < 1f) target = MathF.Min(MaxBulgeMetres, push * BulgeGain) * (1f - r * r) * (1f - r * r);
            }
            float next = MathF.Max(target, bulge[i] * keep);
            if (next < 1e-4f) next = 0f;
            if (next != bulge[i]) { bulge[i] = next; moved = true; }
        }
        if (!moved) return;
        for (int i = 0; i < RestPoints.Length; i++) drawn[i] = RestPoints[i] + Vector3.Normalize(GiveDirections[i]) * bulge[i];
        look.Mesh.Vertices = drawn;
    }
}
