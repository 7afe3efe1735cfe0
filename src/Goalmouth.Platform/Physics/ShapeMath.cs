/*
 * Places colliders in the world as spheres, boxes or capsules with axis-aligned bounds, and
 * answers whether two of them overlap and where a ray first enters one. A shape is filled by one
 * of its setters, which also derives the bounds; the pair test rejects on those bounds before
 * running an exact test chosen by the two kinds. Box tests move points into the box's own frame,
 * where the box is centred on zero and clamping gives the nearest point. Overlap tests count exact
 * touching as overlap. ShapeContact shares the ray and slab routines for its sweeps, and supplies
 * the closest points of two segments in return.
 */
using System.Numerics;

namespace Goalmouth.Platform.Physics;

/// <summary>
/// The order matters: Overlap sorts a pair by these values, so its switch lists only the pairs
/// whose first kind is not greater than the second. Reordering or inserting a kind means revising
/// that switch.
/// </summary>
internal enum ShapeKind { Sphere, Box, Capsule }

/// <summary>A collider's shape placed in the world, in metres.</summary>
internal struct WorldShape
{
    /// <summary>
    /// Decides which of the other fields carry the shape; the setters reset the unused ones to zero
    /// or identity.
    /// </summary>
    public ShapeKind Kind;
    /// <summary>Sphere and box centre; capsule segment midpoint.</summary>
    public Vector3 Center;
    /// <summary>
    /// Identity for spheres and capsules. For a box it must be a unit quaternion, because the tests
    /// use its conjugate as its inverse.
    /// </summary>
    public Quaternion Rotation;
    /// <summary>Box half extents.</summary>
    public Vector3 HalfExtents;
    /// <summary>Sphere and capsule radius.</summary>
    public float Radius;
    /// <summary>Capsule segment ends.</summary>
    public Vector3 P0, P1;
    /// <summary>
    /// World-axis bounds, derived by the setters. Changing another field directly leaves them as
    /// they were, and BoundsOverlap reads nothing else.
    /// </summary>
    public Vector3 Min, Max;

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var shape = new WorldShape();
        shape.SetSphere(center, radius);
        return shape;
    }

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        var shape = new WorldShape();
        shape.SetCapsule(p0, p1, radius);
        return shape;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape();
        shape.SetBox(center, rotation, halfExtents);
        return shape;
    }

    // The setters write every field, so a shape refreshed in place equals a new one to the bit.

    public void SetSphere(Vector3 center, float radius)
    {
        Kind = ShapeKind.Sphere;
        Center = center;
        Rotation = Quaternion.Identity;
        HalfExtents = default;
        Radius = radius;
        P0 = default;
        P1 = default;
        Min = center - new Vector3(radius);
        Max = center + new Vector3(radius);
    }

    /// <summary>
    /// The ends are those of the inner segment, so the rounded caps reach one radius beyond them.
    /// Equal ends are allowed and give a sphere.
    /// </summary>
    public void SetCapsule(Vector3 p0, Vector3 p1, float radius)
    {
        Kind = ShapeKind.Capsule;
        Center = (p0 + p1) * 0.5f;
        Rotation = Quaternion.Identity;
        HalfExtents = default;
        Radius = radius;
        P0 = p0;
        P1 = p1;
        Min = Vector3.Min(p0, p1) - new Vector3(radius);
        Max = Vector3.Max(p0, p1) + new Vector3(radius);
    }

    /// <summary>
    /// System.Numerics multiplies row vectors, so each world axis gathers a column of the matrix:
    /// world X uses M11, M21 and M31. Half extents (1, 1, 1) turned 45° about Y give bounds of
    /// about (1.414, 1, 1.414) round the centre.
    /// </summary>
    public void SetBox(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // The box's world bounds: the absolute rotation matrix applied to the half extents.
        var extent = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        Kind = ShapeKind.Box;
        Center = center;
        Rotation = rotation;
        HalfExtents = halfExtents;
        Radius = 0f;
        P0 = default;
        P1 = default;
        Min = center - extent;
        Max = center + extent;
    }

    /// <summary>
    /// The comparisons are inclusive, so bounds that only share a face still reach the exact test.
    /// </summary>
    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;
}

/// <summary>Overlap and ray tests between spheres, boxes and capsules.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// The result does not depend on argument order. Distances are compared squared against the
    /// squared sum of radii, which avoids square roots.
    /// </summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        // Cheap rejection that relies on both shapes' bounds being up to date with their other
        // fields.
        if (!a.BoundsOverlap(b)) return false;
        // Swaps the pair into ascending kind order; the call recurses at most once, since the
        // swapped pair no longer meets this condition.
        if (a.Kind > b.Kind) return Overlap(b, a);
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Sphere, ShapeKind.Sphere):
                float r = a.Radius + b.Radius;
                return Vector3.DistanceSquared(a.Center, b.Center) <= r * r;
            case (ShapeKind.Sphere, ShapeKind.Box):
                return SqDistancePointBox(a.Center, b) <= a.Radius * a.Radius;
            case (ShapeKind.Sphere, ShapeKind.Capsule):
                float rc = a.Radius + b.Radius;
                return SqDistancePointSegment(a.Center, b.P0, b.P1) <= rc * rc;
            case (ShapeKind.Box, ShapeKind.Box):
                return BoxesOverlap(a, b);
            case (ShapeKind.Box, ShapeKind.Capsule):
                return SegmentWithinBox(b.P0, b.P1, a, b.Radius);
            // After the swap, the one pair left is capsule against capsule.
            default:
                float rr = a.Radius + b.Radius;
                return SqDistanceSegmentSegment(a.P0, a.P1, b.P0, b.P1) <= rr * rr;
        }
    }

    /// <summary>The shape grown by <paramref name="margin"/> on every side (box corners stay square).</summary>
    public static WorldShape Inflate(in WorldShape shape, float margin)
    {
        // A struct copy, so the caller's shape keeps its size.
        var grown = shape;
        if (shape.Kind == ShapeKind.Box) grown.HalfExtents += new Vector3(margin);
        else grown.Radius += margin;
        grown.Min -= new Vector3(margin);
        grown.Max += new Vector3(margin);
        return grown;
    }

    /// <summary>
    /// Projects the point on the segment's line and clamps to the ends. For p (5, 1, 0) and a
    /// segment from the origin to (2, 0, 0), t is 10 / 4 = 2.5, clamped to 1, and the result is 9 +
    /// 1 = 10. A segment too short to divide by counts as the point a.
    /// </summary>
    public static float SqDistancePointSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float lengthSq = ab.LengthSquared();
        float t = lengthSq < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / lengthSq, 0f, 1f);
        return Vector3.DistanceSquared(p, a + ab * t);
    }

    /// <summary>
    /// Zero for a point inside the box, because clamping then leaves it where it is; this does not
    /// tell how deep the point lies.
    /// </summary>
    public static float SqDistancePointBox(Vector3 p, in WorldShape box)
    {
        Vector3 local = ToBox(p, box);
        Vector3 clamped = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return Vector3.DistanceSquared(local, clamped);
    }

    /// <summary>
    /// A world point in a box's frame. Most boxes (the pitch, the lines) are not rotated: turning by
    /// the identity gives the offset itself, to the bit, so the rotation is skipped.
    /// </summary>
    static Vector3 ToBox(Vector3 p, in WorldShape box)
        => box.Rotation == Quaternion.Identity ? p - box.Center : Vector3.Transform(p - box.Center, Quaternion.Conjugate(box.Rotation));

    /// <summary>Squared distance between two segments (closest points of both, clamped to the segments).</summary>
    public static float SqDistanceSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        ShapeContact.ClosestOnSegments(p1, q1, p2, q2, out var c1, out var c2);
        return Vector3.DistanceSquared(c1, c2);
    }

    /// <summary>
    /// Squared distance between a segment and a box. The distance to a convex set is convex along
    /// the segment, so a golden-section search finds its minimum.
    /// </summary>
    public static float SqDistanceSegmentBox(Vector3 a, Vector3 b, in WorldShape box)
        => SqDistanceLocalSegmentBox(ToBox(a, box), ToBox(b, box), box.HalfExtents);

    static float SqDistanceLocalSegmentBox(Vector3 la, Vector3 lb, Vector3 h)
    {
        // With the unnormalised difference as direction, t runs from 0 at la to 1 at lb, so a
        // limit of 1 covers exactly the segment. A crossing returns an exact zero without
        // searching.
        if (SegmentHitsLocalBox(la, lb - la, h, 1f, out _)) return 0f;
        const float inverseGolden = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - inverseGolden * (hi - lo), x2 = lo + inverseGolden * (hi - lo);
        float f1 = SqLocal(la, lb, h, x1), f2 = SqLocal(la, lb, h, x2);
        // Each round drops the part of [lo, hi] beyond the worse probe and reuses the other probe,
        // so it costs one new evaluation. f1 and f2 must stay paired with x1 and x2. After 28
        // rounds the bracket is 0.618^28, about 0.0000014 of the segment.
        for (int i = 0; i < 28; i++)
        {
            if (f1 < f2) { hi = x2; x2 = x1; f2 = f1; x1 = hi - inverseGolden * (hi - lo); f1 = SqLocal(la, lb, h, x1); }
            else { lo = x1; x1 = x2; f1 = f2; x2 = lo + inverseGolden * (hi - lo); f2 = SqLocal(la, lb, h, x2); }
        }
        // The probes lie strictly between the ends at the start (0.382 and 0.618), so the ends are
        // measured separately for a minimum that falls on one of them.
        return MathF.Min(MathF.Min(f1, f2), MathF.Min(SqLocal(la, lb, h, 0f), SqLocal(la, lb, h, 1f)));
    }

    /// <summary>
    /// Whether a segment comes within <paramref name="radius"/> of a box: the same answer as comparing
    /// <see cref="SqDistanceSegmentBox"/> with the squared radius, without its search when an end lies
    /// within reach (a player standing on the pitch) or the segment's bounds are out of reach.
    /// </summary>
    public static bool SegmentWithinBox(Vector3 a, Vector3 b, in WorldShape box, float radius)
    {
        Vector3 la = ToBox(a, box), lb = ToBox(b, box);
        Vector3 h = box.HalfExtents;
        float reach = radius * radius;
        // Only the two ends are measured here; a segment whose middle alone comes near the box
        // goes on to the later tests.
        if (SqLocal(la, lb, h, 0f) <= reach || SqLocal(la, lb, h, 1f) <= reach) return true;
        // No point of the segment is nearer the box than its bounds are.
        Vector3 gap = Vector3.Max(Vector3.Zero, Vector3.Max(Vector3.Min(la, lb) - h, -h - Vector3.Max(la, lb)));
        // The gap is a lower bound on the distance, so it can only prove a miss. A segment from y
        // = 3 to y = 5 over a box of half height 1 has a gap of 2, and 4 exceeds a squared radius
        // of 1.
        if (gap.LengthSquared() > reach) return false;
        return SqDistanceLocalSegmentBox(la, lb, h) <= reach;
    }

    /// <summary>
    /// Both ends and the half extents are in the box's frame; t = 0 gives a and t = 1 gives b.
    /// </summary>
    static float SqLocal(Vector3 a, Vector3 b, Vector3 h, float t)
    {
        Vector3 p = Vector3.Lerp(a, b, t);
        return Vector3.DistanceSquared(p, Vector3.Clamp(p, -h, h));
    }

    /// <summary>Separating-axis test of two oriented boxes.</summary>
    public static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        Axes(a.Rotation, axesA);
        Axes(b.Rotation, axesB);
        Vector3 t = b.Center - a.Center;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(axesA[i], t, a, axesA, b, axesB)) return false;
            if (Separated(axesB[i], t, a, axesA, b, axesB)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                Vector3 axis = Vector3.Cross(axesA[i], axesB[j]);
                // Nearly parallel edges give a cross product close to zero, whose direction is
                // mostly rounding noise. The face normals already cover that case.
                if (axis.LengthSquared() < 1e-10f) continue;
                if (Separated(axis, t, a, axesA, b, axesB)) return false;
            }
        return true;
    }

    static void Axes(Quaternion q, Span<Vector3> axes)
    {
        axes[0] = Vector3.Transform(Vector3.UnitX, q);
        axes[1] = Vector3.Transform(Vector3.UnitY, q);
        axes[2] = Vector3.Transform(Vector3.UnitZ, q);
    }

    /// <summary>
    /// Compares the centre offset along the axis with the two boxes' projected half widths. The
    /// axis need not be unit length, since both sides scale with it. Unrotated boxes of half extent
    /// 1 are apart at an offset of 2.5 (2.5 &gt; 2) but not at 2.
    /// </summary>
    static bool Separated(Vector3 axis, Vector3 t, in WorldShape a, ReadOnlySpan<Vector3> axesA, in WorldShape b, ReadOnlySpan<Vector3> axesB)
    {
        float ra = a.HalfExtents.X * MathF.Abs(Vector3.Dot(axesA[0], axis)) + a.HalfExtents.Y * MathF.Abs(Vector3.Dot(axesA[1], axis))
            + a.HalfExtents.Z * MathF.Abs(Vector3.Dot(axesA[2], axis));
        float rb = b.HalfExtents.X * MathF.Abs(Vector3.Dot(axesB[0], axis)) + b.HalfExtents.Y * MathF.Abs(Vector3.Dot(axesB[1], axis))
            + b.HalfExtents.Z * MathF.Abs(Vector3.Dot(axesB[2], axis));
        return MathF.Abs(Vector3.Dot(t, axis)) > ra + rb;
    }

    // ---- rays ---------------------------------------------------------------------------

    /// <summary>
    /// First entry of a ray (unit <paramref name="direction"/>) into a shape within
    /// <paramref name="maxDistance"/>. A ray that starts inside a shape does not hit it.
    /// </summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return RaySphere(shape.Center, shape.Radius, origin, direction, maxDistance, out distance, out normal);
            case ShapeKind.Box:
                {
                    Quaternion inverse = Quaternion.Conjugate(shape.Rotation);
                    Vector3 localOrigin = Vector3.Transform(origin - shape.Center, inverse);
                    Vector3 localDirection = Vector3.Transform(direction, inverse);
                    normal = default;
                    distance = 0f;
                    // The slab test reports a start inside as a hit at 0, so it is ruled out
                    // first. IsInside is strict: an origin exactly on a face goes on to the slab
                    // test.
                    if (IsInside(localOrigin, shape.HalfExtents)) return false;
                    if (!SegmentHitsLocalBox(localOrigin, localDirection, shape.HalfExtents, maxDistance, out distance)) return false;
                    Vector3 p = localOrigin + localDirection * distance;
                    // Scaling by the half extents puts the entered face at magnitude 1, whatever
                    // the box's proportions. With half extents (2, 1, 1) and p (1.5, 1, 0), d is
                    // (0.75, 1, 0), so the normal is +Y although p.X is larger.
                    Vector3 d = new(p.X / shape.HalfExtents.X, p.Y / shape.HalfExtents.Y, p.Z / shape.HalfExtents.Z);
                    Vector3 localNormal = MathF.Abs(d.X) >= MathF.Abs(d.Y) && MathF.Abs(d.X) >= MathF.Abs(d.Z) ? new Vector3(MathF.Sign(d.X), 0, 0)
                        : MathF.Abs(d.Y) >= MathF.Abs(d.Z) ? new Vector3(0, MathF.Sign(d.Y), 0) : new Vector3(0, 0, MathF.Sign(d.Z));
                    normal = Vector3.Transform(localNormal, shape.Rotation);
                    return true;
                }
            default:
                return RayCapsule(shape, origin, direction, maxDistance, out distance, out normal);
        }
    }

    static bool IsInside(Vector3 p, Vector3 h) => MathF.Abs(p.X) < h.X && MathF.Abs(p.Y) < h.Y && MathF.Abs(p.Z) < h.Z;

    /// <summary>Slab test in the box's frame: first t in [0, maxT] where origin + t·direction is in the box.</summary>
    internal static bool SegmentHitsLocalBox(Vector3 origin, Vector3 direction, Vector3 h, float maxT, out float tEnter)
    {
        // The interval of t still inside every slab tested so far; each axis narrows it, and an
        // empty interval is a miss. From (-3, 0, 0) along +X against half extent 1, X gives 2 to
        // 4, so the entry is 2.
        float tMin = 0f, tMax = maxT;
        tEnter = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? origin.X : axis == 1 ? origin.Y : origin.Z;
            float d = axis == 0 ? direction.X : axis == 1 ? direction.Y : direction.Z;
            float e = axis == 0 ? h.X : axis == 1 ? h.Y : h.Z;
            // Parallel to this pair of faces: dividing would be meaningless, so the ray either
            // lies between them all along or misses.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -e || o > e) return false;
                continue;
            }
            float t1 = (-e - o) / d, t2 = (e - o) / d;
            // A negative direction meets the far face first, so the two crossings are put in
            // order.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        tEnter = tMin;
        return true;
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0, which holds only for a unit direction, and takes the smaller root.
    /// From (-3, 0, 0) along +X at a unit sphere on the origin, c = 8, b = -3 and the distance is 3
    /// - 1 = 2. Read distance only when the result is true, as a hit beyond the limit leaves it
    /// set.
    /// </summary>
    internal static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 m = origin - center;
        float c = m.LengthSquared() - radius * radius;
        // The origin is in or on the sphere, which does not count as a hit.
        if (c <= 0f) return false;
        float b = Vector3.Dot(m, direction);
        // The ray points away from the centre, so from outside it cannot reach the sphere.
        if (b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        distance = -b - MathF.Sqrt(discriminant);
        if (distance > maxDistance) return false;
        normal = Vector3.Normalize(origin + direction * distance - center);
        return true;
    }

    /// <summary>
    /// Takes the nearest entry among the two end spheres and the cylinder between them. Only P0, P1
    /// and Radius are read, which lets SweepSphere grow a copy's radius without refreshing its
    /// bounds.
    /// </summary>
    internal static bool RayCapsule(in WorldShape capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        // Holds the best distance so far, so that any hit beats it; it is set back to 0 at the end
        // if nothing was hit.
        distance = float.MaxValue;
        normal = default;
        float r = capsule.Radius;
        if (SqDistancePointSegment(origin, capsule.P0, capsule.P1) < r * r) return false;
        bool hit = false;
        if (RaySphere(capsule.P0, r, origin, direction, maxDistance, out float d0, out Vector3 n0)) { hit = true; distance = d0; normal = n0; }
        if (RaySphere(capsule.P1, r, origin, direction, maxDistance, out float d1, out Vector3 n1) && d1 < distance) { hit = true; distance = d1; normal = n1; }
        Vector3 axis = capsule.P1 - capsule.P0;
        float length = axis.Length();
        if (length > 1e-6f)
        {
            Vector3 u = axis / length;
            Vector3 m = origin - capsule.P0;
            // Removing the parts along the axis leaves a flat problem, a ray against a circle of
            // radius r. For a vertical capsule of radius 0.5 met along +X from 3 m away, qa = 1,
            // qb = -6 and qc = 8.75, so t = (6 - 1) / 2 = 2.5.
            Vector3 a = direction - Vector3.Dot(direction, u) * u;
            Vector3 b = m - Vector3.Dot(m, u) * u;
            float qa = a.LengthSquared(), qb = 2f * Vector3.Dot(a, b), qc = b.LengthSquared() - r * r;
            float discriminant = qb * qb - 4f * qa * qc;
            // A ray along the axis has no sideways part to divide by, and can only enter through
            // an end sphere.
            if (qa > 1e-12f && discriminant >= 0f)
            {
                float t = (-qb - MathF.Sqrt(discriminant)) / (2f * qa);
                if (t >= 0f && t <= maxDistance && t < distance)
                {
                    Vector3 p = origin + direction * t;
                    float along = Vector3.Dot(p - capsule.P0, u);
                    // The quadratic describes an endless cylinder; entries beyond either end are
                    // left to the end spheres.
                    if (along >= 0f && along <= length)
                    {
                        hit = true;
                        distance = t;
                        normal = Vector3.Normalize(p - (capsule.P0 + u * along));
                    }
                }
            }
        }
        if (!hit) distance = 0f;
        return hit;
    }
}
