using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Goalmouth.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Whether the engine works out the contacts of bodies standing on static unrotated boxes itself
    /// (on by default). Off, every contact goes through Jitter's general collision test.
    /// </summary>
    internal bool FlatGroundContacts { get; set; } = true;

    /// <summary>
    /// The contact of a sphere or an upright capsule with the top face of a static unrotated box (the
    /// pitch): along the face normal, below the shape's lowest point. Jitter's general test finds the
    /// same contact at many times the cost, and nearly every body stands on the pitch in every step.
    /// Returns false, leaving the pair to Jitter, for swept or non-dynamic bodies, other shapes, near
    /// the face's edges and once the lowest sphere's centre has sunk below the face.
    /// </summary>
    bool FlatGroundContact(ColliderShape moving, ColliderShape ground)
    {
        if (!FlatGroundContacts) return false;
        var body = moving.RigidBody;
        if (body.MotionType != MotionType.Dynamic || body.EnableCcd) return false;
        ref readonly var s = ref moving.Collider.shape;
        // The centre of the shape's lowest sphere.
        Vector3 low;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                low = s.Center;
                break;
            case ShapeKind.Capsule:
                if (MathF.Abs(s.P0.X - s.P1.X) > 1e-5f || MathF.Abs(s.P0.Z - s.P1.Z) > 1e-5f) return false;
                low = s.P0.Y <= s.P1.Y ? s.P0 : s.P1;
                break;
            default:
                return false;
        }
        float r = s.Radius;
        ref readonly var g = ref ground.Collider.shape;
        float top = g.Center.Y + g.HalfExtents.Y;
        // Over the inner part of the face and not sunk below it: the face is the nearest feature.
        if (low.Y < top || low.X - r < g.Min.X || low.X + r > g.Max.X || low.Z - r < g.Min.Z || low.Z + r > g.Max.Z) return false;
        if (low.Y - r >= top) return true;

        JVector onGround = ToJitter(new Vector3(low.X, top, low.Z));
        JVector onBody = ToJitter(new Vector3(low.X, low.Y - r, low.Z));
        // Jitter keys a pair by its shapes in id order, the normal pointing from the first to the second.
        if (ground.ShapeId < moving.ShapeId)
            world.RegisterContact(ground.ShapeId, moving.ShapeId, ground.RigidBody, body, onGround, onBody, new JVector(0f, 1f, 0f));
        else
            world.RegisterContact(moving.ShapeId, ground.ShapeId, body, ground.RigidBody, onBody, onGround, new JVector(0f, -1f, 0f));
        return true;
    }

    static bool IsUnrotated(Quaternion q) => MathF.Abs(q.X) < 1e-6f && MathF.Abs(q.Y) < 1e-6f && MathF.Abs(q.Z) < 1e-6f;
}
