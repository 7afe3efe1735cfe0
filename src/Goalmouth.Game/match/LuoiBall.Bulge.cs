using System.Numerics;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Game.match;

public partial class LuoiBall
{
    SphereCollider[] clothColliders = Array.Empty<SphereCollider>();

    /// <summary>
    /// The spheres the net's cloth may not pass through: empty until the ball's collider has been
    /// handed over, then the ball's collider alone.
    /// </summary>
    public IReadOnlyList<SphereCollider> ClothColliders => clothColliders;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (bongB == null || bongB.IsDestroyed)
        {
            bongB = Engine.FindWithTag(MatchTags.Ball)?.GetComponent<SphereCollider>();
            return;
        }
        if (pa)
        {
            clothColliders = [bongB];
            pa = false;
        }
    }

    /// <summary>
    /// Where a point of the net's resting surface is pushed by the ball: moved along
    /// <paramref name="giveWorld"/> (the way the net gives, out of the goal) just far enough to lie
    /// outside every cloth sphere; unchanged while no sphere reaches it. The net's drawing calls
    /// this for each of its points every frame, so the net bulges where the ball strikes and
    /// springs back when it leaves.
    /// </summary>
    /// <param name="restPointWorld">The point of the undisturbed net, in world metres.</param>
    /// <param name="giveWorld">Direction the net gives way at that point (any length but zero).</param>
    public Vector3 Displace(Vector3 restPointWorld, Vector3 giveWorld)
    {
        float length = giveWorld.Length();
        if (length <= 0f) return restPointWorld;
        var u = giveWorld / length;
        var p = restPointWorld;
        foreach (var sphere in clothColliders)
        {
            if (sphere.IsDestroyed || !sphere.IsLive) continue;
            float r = sphere.Radius * MaxAbs(sphere.Transform.LossyScale);
            var w = p - sphere.WorldCenter;
            float c = w.LengthSquared() - r * r;
            if (c >= 0f) continue;
            // Smallest push t along u with |w + t u| = r.
            float b = Vector3.Dot(w, u);
            p += u * (-b + MathF.Sqrt(b * b - c));
        }
        return p;
    }

    /// <summary>
    /// Whether a cloth sphere may reach a point of the box <paramref name="minWorld"/>–<paramref name="maxWorld"/>.
    /// False means <see cref="Displace"/> leaves every point in it where it is.
    /// </summary>
    public bool MayReach(Vector3 minWorld, Vector3 maxWorld)
    {
        foreach (var sphere in clothColliders)
        {
            if (sphere.IsDestroyed || !sphere.IsLive) continue;
            // A centimetre to spare, so rounding at the sphere's edge never hides a push.
            float r = sphere.Radius * MaxAbs(sphere.Transform.LossyScale) + 0.01f;
            var centre = sphere.WorldCenter;
            if (!(Vector3.DistanceSquared(Vector3.Clamp(centre, minWorld, maxWorld), centre) >= r * r)) return true;
        }
        return false;
    }

    static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
