using System.Numerics;

namespace Goalmouth.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Queries read the colliders where their transforms are now, so a player moved earlier in the
    // frame is found at his new place. Triggers are skipped unless asked for.

    /// <summary>The solid colliders on layers of <paramref name="layerMask"/> that a sphere touches, in registration order.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, LayerMask layerMask, bool includeTriggers = false)
    {
        var found = new List<Collider>();
        OverlapSphere(center, radius, layerMask, found, includeTriggers);
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders a sphere touches; returns their number.</summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask layerMask, List<Collider> results, bool includeTriggers = false)
    {
        results.Clear();
        var probe = WorldShape.Sphere(center, radius);
        foreach (var collider in colliders)
            if (Accepts(collider, layerMask, includeTriggers) && ShapeMath.Overlap(probe, collider.ComputeWorldShape())) results.Add(collider);
        return results.Count;
    }

    /// <summary>Whether any solid collider on layers of <paramref name="layerMask"/> touches a sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, LayerMask layerMask, bool includeTriggers = false)
        => Any(WorldShape.Sphere(center, radius), layerMask, includeTriggers);

    /// <summary>
    /// Whether any solid collider on layers of <paramref name="layerMask"/> touches the capsule of
    /// <paramref name="radius"/> around the segment from <paramref name="start"/> to <paramref name="end"/>.
    /// </summary>
    public bool CheckCapsule(Vector3 start, Vector3 end, float radius, LayerMask layerMask, bool includeTriggers = false)
        => Any(WorldShape.Capsule(start, end, radius), layerMask, includeTriggers);

    /// <summary>
    /// Whether the straight line from <paramref name="from"/> to <paramref name="to"/> meets a solid
    /// collider on layers of <paramref name="layerMask"/>; <paramref name="hit"/> is the nearest.
    /// Colliders the line starts inside are not hit.
    /// </summary>
    public bool Linecast(Vector3 from, Vector3 to, LayerMask layerMask, out RaycastHit hit)
    {
        Vector3 delta = to - from;
        float length = delta.Length();
        if (length < 1e-7f)
        {
            hit = default;
            return false;
        }
        return Raycast(from, delta / length, length, layerMask, out hit);
    }

    /// <summary>Whether the line from <paramref name="from"/> to <paramref name="to"/> meets a solid collider on layers of <paramref name="layerMask"/>.</summary>
    public bool Linecast(Vector3 from, Vector3 to, LayerMask layerMask) => Linecast(from, to, layerMask, out _);

    /// <summary>
    /// The nearest solid collider on layers of <paramref name="layerMask"/> along a ray within
    /// <paramref name="maxDistance"/> metres. Colliders the ray starts inside are not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layerMask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        float lengthSq = direction.LengthSquared();
        if (lengthSq < 1e-12f || maxDistance <= 0f) return false;
        direction /= MathF.Sqrt(lengthSq);
        bool found = false;
        float best = maxDistance;
        foreach (var collider in colliders)
        {
            if (!Accepts(collider, layerMask, includeTriggers)) continue;
            var shape = collider.ComputeWorldShape();
            if (!RayMayHit(shape, origin, direction, best)) continue;
            if (!ShapeMath.Raycast(shape, origin, direction, best, out float distance, out Vector3 normal)) continue;
            if (found && distance >= best) continue;
            found = true;
            best = distance;
            hit = new RaycastHit { Collider = collider, Distance = distance, Normal = normal, Point = origin + direction * distance };
        }
        return found;
    }

    /// <summary>Whether a ray meets a solid collider on layers of <paramref name="layerMask"/> within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layerMask) => Raycast(origin, direction, maxDistance, layerMask, out _);

    bool Any(WorldShape probe, LayerMask layerMask, bool includeTriggers)
    {
        foreach (var collider in colliders)
            if (Accepts(collider, layerMask, includeTriggers) && ShapeMath.Overlap(probe, collider.ComputeWorldShape())) return true;
        return false;
    }

    static bool Accepts(Collider collider, LayerMask layerMask, bool includeTriggers)
        => collider.registered && (includeTriggers || !collider.IsTrigger) && (layerMask.Value & (1 << collider.GameObject.Layer)) != 0
           && collider.Enabled && !collider.IsDestroyed && collider.GameObject.ActiveInHierarchy;

    static bool RayMayHit(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance)
    {
        // Slab test against the shape's world bounds.
        float tMin = 0f, tMax = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? origin.X : axis == 1 ? origin.Y : origin.Z;
            float d = axis == 0 ? direction.X : axis == 1 ? direction.Y : direction.Z;
            float lo = axis == 0 ? shape.Min.X : axis == 1 ? shape.Min.Y : shape.Min.Z;
            float hi = axis == 0 ? shape.Max.X : axis == 1 ? shape.Max.Y : shape.Max.Z;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        return true;
    }
}
