using System.Numerics;

namespace Goalmouth.Platform.Physics;

/// <summary>
/// Exact contact geometry for the engine's own bodies: the time of impact of a moving sphere with a
/// sphere, capsule or box (a ray against the shape grown by the sphere's radius, with rounded box
/// edges), and the depth and normal of a sphere or segment against a shape it touches.
/// </summary>
internal static class ShapeContact
{
    /// <summary>
    /// First fraction <paramref name="t"/> of the move <paramref name="move"/> at which a sphere of
    /// radius <paramref name="radius"/> centred at <paramref name="from"/> touches the shape, with the
    /// shape's outward normal there. A sphere that already touches the shape is not swept (see <see cref="SphereDepth"/>).
    /// </summary>
    public static bool SweepSphere(in WorldShape shape, Vector3 from, Vector3 move, float radius, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        float length = move.Length();
        if (length < 1e-9f) return false;
        Vector3 direction = move / length;
        bool hit;
        float distance;
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                hit = ShapeMath.RaySphere(shape.Center, shape.Radius + radius, from, direction, length, out distance, out normal);
                break;
            case ShapeKind.Capsule:
                var grown = shape;
                grown.Radius += radius;
                hit = ShapeMath.RayCapsule(grown, from, direction, length, out distance, out normal);
                break;
            default:
                hit = RayRoundedBox(shape, radius, from, direction, length, out distance, out normal);
                break;
        }
        if (!hit) return false;
        t = distance / length;
        return true;
    }

    /// <summary>A ray against a box grown by <paramref name="radius"/> with rounded edges and corners.</summary>
    static bool RayRoundedBox(in WorldShape box, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Quaternion inverse = Quaternion.Conjugate(box.Rotation);
        Vector3 o = Vector3.Transform(origin - box.Center, inverse);
        Vector3 u = Vector3.Transform(direction, inverse);
        Vector3 h = box.HalfExtents;
        Vector3 grown = h + new Vector3(radius);
        if (!ShapeMath.SegmentHitsLocalBox(o, u, grown, maxDistance, out float enter)) return false;
        Vector3 p = o + u * enter;
        Vector3 outside = Vector3.Max(Vector3.Abs(p) - h, Vector3.Zero);
        int axesOutside = (outside.X > 1e-6f ? 1 : 0) + (outside.Y > 1e-6f ? 1 : 0) + (outside.Z > 1e-6f ? 1 : 0);
        if (axesOutside <= 1)
        {
            // A face: the entered side is the axis furthest beyond the box.
            Vector3 local = outside.X >= outside.Y && outside.X >= outside.Z ? new Vector3(MathF.Sign(p.X), 0f, 0f)
                : outside.Y >= outside.Z ? new Vector3(0f, MathF.Sign(p.Y), 0f) : new Vector3(0f, 0f, MathF.Sign(p.Z));
            distance = enter;
            normal = Vector3.Transform(local, box.Rotation);
            return true;
        }
        // Near an edge or corner: the rounded part is the union of capsules along the box's edges.
        bool hit = false;
        distance = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
            for (int corner = 0; corner < 4; corner++)
            {
                float s1 = (corner & 1) == 0 ? -1f : 1f, s2 = (corner & 2) == 0 ? -1f : 1f;
                Vector3 a, b;
                switch (axis)
                {
                    case 0: a = new(-h.X, s1 * h.Y, s2 * h.Z); b = new(h.X, s1 * h.Y, s2 * h.Z); break;
                    case 1: a = new(s1 * h.X, -h.Y, s2 * h.Z); b = new(s1 * h.X, h.Y, s2 * h.Z); break;
                    default: a = new(s1 * h.X, s2 * h.Y, -h.Z); b = new(s1 * h.X, s2 * h.Y, h.Z); break;
                }
                var edge = WorldShape.Capsule(a, b, radius);
                if (ShapeMath.RayCapsule(edge, o, u, maxDistance, out float d, out Vector3 n) && d < distance)
                {
                    hit = true;
                    distance = d;
                    normal = n;
                }
            }
        if (!hit)
        {
            distance = 0f;
            return false;
        }
        normal = Vector3.Transform(normal, box.Rotation);
        return true;
    }

    /// <summary>
    /// How far a sphere reaches into a shape (negative: the gap between them) and the shape's outward
    /// normal at the nearest point. A centre inside a box is pushed out through the nearest face.
    /// </summary>
    public static float SphereDepth(in WorldShape shape, Vector3 centre, float radius, out Vector3 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return Apart(centre, shape.Center, radius + shape.Radius, out normal);
            case ShapeKind.Capsule:
                return Apart(centre, ClosestOnSegment(centre, shape.P0, shape.P1), radius + shape.Radius, out normal);
            default:
                {
                    bool turned = !shape.Rotation.IsIdentity;
                    Vector3 local = turned ? Vector3.Transform(centre - shape.Center, Quaternion.Conjugate(shape.Rotation)) : centre - shape.Center;
                    Vector3 h = shape.HalfExtents;
                    Vector3 clamped = Vector3.Clamp(local, -h, h);
                    if (clamped != local)
                    {
                        float depth = Apart(local, clamped, radius, out Vector3 localNormal);
                        normal = turned ? Vector3.Transform(localNormal, shape.Rotation) : localNormal;
                        return depth;
                    }
                    Vector3 room = h - Vector3.Abs(local);
                    Vector3 face = room.X <= room.Y && room.X <= room.Z ? new Vector3(Sign(local.X), 0f, 0f)
                        : room.Y <= room.Z ? new Vector3(0f, Sign(local.Y), 0f) : new Vector3(0f, 0f, Sign(local.Z));
                    normal = turned ? Vector3.Transform(face, shape.Rotation) : face;
                    return radius + MathF.Min(room.X, MathF.Min(room.Y, room.Z));
                }
        }
    }

    /// <summary>
    /// How far a capsule (segment <paramref name="a"/>–<paramref name="b"/>, radius
    /// <paramref name="radius"/>) reaches into a shape, the shape's outward normal, and the point of
    /// the segment nearest the shape.
    /// </summary>
    public static float CapsuleDepth(in WorldShape shape, Vector3 a, Vector3 b, float radius, out Vector3 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                {
                    float depth = Apart(ClosestOnSegment(shape.Center, a, b), shape.Center, radius + shape.Radius, out normal);
                    return depth;
                }
            case ShapeKind.Capsule:
                {
                    ClosestOnSegments(a, b, shape.P0, shape.P1, out Vector3 onSelf, out Vector3 onOther);
                    return Apart(onSelf, onOther, radius + shape.Radius, out normal);
                }
            default:
                return SphereDepth(shape, NearestOnSegmentToBox(a, b, shape), radius, out normal);
        }
    }

    /// <summary>The depth of two spheres' reach (positive: overlap) and the unit direction from <paramref name="to"/> to <paramref name="from"/>.</summary>
    static float Apart(Vector3 from, Vector3 to, float reach, out Vector3 normal)
    {
        Vector3 d = from - to;
        float length = d.Length();
        // Exactly on top of each other: push upwards, the way out of the ground.
        normal = length > 1e-9f ? d / length : Vector3.UnitY;
        return reach - length;
    }

    static float Sign(float v) => v < 0f ? -1f : 1f;

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float lengthSq = ab.LengthSquared();
        float t = lengthSq < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / lengthSq, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest points of two segments.</summary>
    public static void ClosestOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) { s = 0f; t = 0f; }
        else if (a <= 1e-12f) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// The point of a segment nearest a box. The distance to a convex set is convex along the
    /// segment, so a golden-section search finds it; an upright segment over a flat box (a player on
    /// the pitch) is answered at once by its lower end.
    /// </summary>
    static Vector3 NearestOnSegmentToBox(Vector3 a, Vector3 b, in WorldShape box)
    {
        Vector3 la = a - box.Center, lb = b - box.Center;
        if (!box.Rotation.IsIdentity)
        {
            Quaternion inverse = Quaternion.Conjugate(box.Rotation);
            la = Vector3.Transform(la, inverse);
            lb = Vector3.Transform(lb, inverse);
        }
        Vector3 h = box.HalfExtents;
        // Both ends over the top (or under the bottom) face, within its bounds: the lower (upper) end is nearest.
        if (InFace(la, h) && InFace(lb, h))
        {
            if (la.Y >= h.Y && lb.Y >= h.Y) return la.Y <= lb.Y ? a : b;
            if (la.Y <= -h.Y && lb.Y <= -h.Y) return la.Y >= lb.Y ? a : b;
        }
        const float inverseGolden = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - inverseGolden * (hi - lo), x2 = lo + inverseGolden * (hi - lo);
        float f1 = Gap(la, lb, h, x1), f2 = Gap(la, lb, h, x2);
        for (int i = 0; i < 24; i++)
        {
            if (f1 < f2) { hi = x2; x2 = x1; f2 = f1; x1 = hi - inverseGolden * (hi - lo); f1 = Gap(la, lb, h, x1); }
            else { lo = x1; x1 = x2; f1 = f2; x2 = lo + inverseGolden * (hi - lo); f2 = Gap(la, lb, h, x2); }
        }
        float best = f1 < f2 ? x1 : x2, bestGap = MathF.Min(f1, f2);
        if (Gap(la, lb, h, 0f) <= bestGap) { best = 0f; bestGap = Gap(la, lb, h, 0f); }
        if (Gap(la, lb, h, 1f) < bestGap) best = 1f;
        return Vector3.Lerp(a, b, best);
    }

    static bool InFace(Vector3 p, Vector3 h) => MathF.Abs(p.X) <= h.X && MathF.Abs(p.Z) <= h.Z;

    // Signed distance from the segment's point at t to the box (convex along the segment): inside, minus the room to the nearest face.
    static float Gap(Vector3 a, Vector3 b, Vector3 h, float t)
    {
        Vector3 p = Vector3.Lerp(a, b, t);
        Vector3 clamped = Vector3.Clamp(p, -h, h);
        if (clamped != p) return Vector3.Distance(p, clamped);
        Vector3 room = h - Vector3.Abs(p);
        return -MathF.Min(room.X, MathF.Min(room.Y, room.Z));
    }
}
