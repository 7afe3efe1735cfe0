using System.Numerics;
using Goalmouth.Platform.Scene;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Goalmouth.Platform.Physics;

/// <summary>
/// Base of sphere, box and capsule colliders. A collider belongs to the nearest rigid body on its
/// object or an ancestor; without one it is static. It follows its object's world transform at
/// every physics step. Its layer and tag are its object's.
/// </summary>
public abstract class Collider : Component
{
    [CopyField] bool isTrigger;
    [CopyField] Vector3 center;

    /// <summary>Whether this collider only reports overlaps (trigger enter, stay, exit) instead of pushing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (value != isTrigger) { isTrigger = value; SettingsChanged(); } }
    }

    /// <summary>Centre in the object's local frame (scaled with the object).</summary>
    public Vector3 Center
    {
        get => center;
        set { if (value != center) { center = value; SettingsChanged(); } }
    }

    /// <summary>Whether the collider takes part in contacts and queries.</summary>
    public bool Enabled = true;

    internal bool registered;
    internal int listIndex = -1;
    internal Rigidbody? owner;
    internal WorldShape shape;
    internal bool live;
    internal bool inSweep;
    internal List<PhysicsWorld.ContactPair>? pairs;

    // Jitter side of a solid collider: the shape and the body that carries it.
    internal RigidBodyShape? jitterShape;
    internal RigidBody? jitterHost;
    internal RigidBody? staticHost;
    internal ShapeSignature signature;
    internal Vector3 hostLocalPosition;
    internal Quaternion hostLocalRotation;

    // What the shape was last computed from: the same transform version, owners and settings give the same shape.
    internal int syncedWorldVersion = int.MinValue;
    internal int syncedOwnersVersion;
    // Counts changes of the settings the shape is made from.
    internal int settingsVersion;
    internal int syncedSettingsVersion = -1;
    // The counts of body registrations and of parent changes the owner was found at.
    internal (int Owners, int Parents) ownerFoundAt = (-1, -1);
    internal float thinnestMetres = float.PositiveInfinity;
    // Settings changed: the shape is worked out again after the step even if nothing moved it.
    internal bool shapeStale;
    // Set aside while its object is inactive; the order of registration puts it back in its place.
    internal bool parked;
    internal long registrationOrder;

    // The contact callbacks the behaviours on this collider's object override, as of a count of behaviour registrations.
    internal ContactCallbacks listeners;
    internal bool listenersKnown;
    internal int listenersRegistrations;
    internal readonly List<Behaviour> listening = new();

    /// <summary>The rigid body this collider belongs to, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => owner != null && !owner.IsDestroyed ? owner : Transform.GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>Physics layer of the collider's object.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>Tag of the collider's object.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>Compares the tag of the collider's object.</summary>
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>World-space axis-aligned bounds centre, from the current transform.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>Whether the collider is enabled, registered and on an active object.</summary>
    public bool IsLive => registered && Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The shape where the object's transform puts it now.</summary>
    internal WorldShape ComputeWorldShape()
    {
        var shape = new WorldShape();
        PlaceShape(ref shape);
        return shape;
    }

    /// <summary>Writes the shape where the object's transform puts it now over <paramref name="shape"/> (every field).</summary>
    internal abstract void PlaceShape(ref WorldShape shape);

    /// <summary>The Jitter shape for this collider in its own frame (metres scaled to simulation units), and what it depends on.</summary>
    internal abstract RigidBodyShape CreateJitterShape(in WorldShape worldShape, out Quaternion axisRotation);

    internal abstract ShapeSignature Signature(in WorldShape worldShape);

    /// <summary>Notes a change of a setting the shape is made from.</summary>
    private protected void SettingsChanged() => settingsVersion++;

    /// <inheritdoc/>
    protected internal override void OnAttached() => Engine.Physics.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDetached() => Engine.Physics.Unregister(this);

    /// <inheritdoc/>
    protected internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active && registered) Engine.Physics.OnColliderActivated(this);
    }

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}

/// <summary>The dimensions a Jitter shape was built with; a change rebuilds the shape.</summary>
internal readonly record struct ShapeSignature(ShapeKind Kind, float A, float B, float C);

/// <summary>A sphere collider.</summary>
public sealed class SphereCollider : Collider
{
    [CopyField] float radius = 0.5f;

    /// <summary>Radius in the object's local units (scaled by the largest axis of the object's scale).</summary>
    public float Radius
    {
        get => radius;
        set { if (value != radius) { radius = value; SettingsChanged(); } }
    }

    internal override void PlaceShape(ref WorldShape shape)
    {
        var t = Transform;
        shape.SetSphere(t.TransformPoint(Center), Radius * MaxAbs(t.LossyScale));
    }

    internal override ShapeSignature Signature(in WorldShape worldShape) => new(ShapeKind.Sphere, worldShape.Radius, 0, 0);

    internal override RigidBodyShape CreateJitterShape(in WorldShape worldShape, out Quaternion axisRotation)
    {
        axisRotation = Quaternion.Identity;
        return new SphereShape(MathF.Max(worldShape.Radius, 1e-4f) * PhysicsWorld.UnitsPerMetre);
    }
}

/// <summary>A box collider.</summary>
public sealed class BoxCollider : Collider
{
    [CopyField] Vector3 size = Vector3.One;

    /// <summary>Full size along the object's local axes (scaled with the object).</summary>
    public Vector3 Size
    {
        get => size;
        set { if (value != size) { size = value; SettingsChanged(); } }
    }

    internal override void PlaceShape(ref WorldShape shape)
    {
        var t = Transform;
        Vector3 s = t.LossyScale;
        Vector3 half = new(MathF.Abs(Size.X * s.X) * 0.5f, MathF.Abs(Size.Y * s.Y) * 0.5f, MathF.Abs(Size.Z * s.Z) * 0.5f);
        shape.SetBox(t.TransformPoint(Center), t.Rotation, half);
    }

    internal override ShapeSignature Signature(in WorldShape worldShape)
        => new(ShapeKind.Box, worldShape.HalfExtents.X, worldShape.HalfExtents.Y, worldShape.HalfExtents.Z);

    internal override RigidBodyShape CreateJitterShape(in WorldShape worldShape, out Quaternion axisRotation)
    {
        axisRotation = Quaternion.Identity;
        Vector3 size = Vector3.Max(worldShape.HalfExtents * 2f, new Vector3(1e-4f)) * PhysicsWorld.UnitsPerMetre;
        return new BoxShape(size.X, size.Y, size.Z);
    }
}

/// <summary>A capsule collider: a cylinder with half-sphere ends along one local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    [CopyField] float radius = 0.5f;
    [CopyField] float height = 2f;
    [CopyField] int direction = 1;

    /// <summary>Radius in local units (scaled by the larger of the two cross axes).</summary>
    public float Radius
    {
        get => radius;
        set { if (value != radius) { radius = value; SettingsChanged(); } }
    }

    /// <summary>Full height including both ends, in local units along <see cref="Direction"/>.</summary>
    public float Height
    {
        get => height;
        set { if (value != height) { height = value; SettingsChanged(); } }
    }

    /// <summary>The local axis of the capsule: 0 x, 1 y, 2 z.</summary>
    public int Direction
    {
        get => direction;
        set { if (value != direction) { direction = value; SettingsChanged(); } }
    }

    internal override void PlaceShape(ref WorldShape shape)
    {
        var t = Transform;
        Vector3 s = t.LossyScale;
        int axis = Math.Clamp(Direction, 0, 2);
        float axisScale = MathF.Abs(axis == 0 ? s.X : axis == 1 ? s.Y : s.Z);
        float radialScale = axis == 0 ? MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)) : axis == 1 ? MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)) : MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        float radius = Radius * radialScale;
        float halfSegment = MathF.Max(0f, Height * axisScale * 0.5f - radius);
        Vector3 localAxis = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        Vector3 center = t.TransformPoint(Center);
        Vector3 worldAxis = Vector3.Transform(localAxis, t.Rotation) * halfSegment;
        shape.SetCapsule(center - worldAxis, center + worldAxis, radius);
        shape.Rotation = t.Rotation;
    }

    // From the dimensions, not the world end points: those carry rounding noise as the body moves.
    internal override ShapeSignature Signature(in WorldShape worldShape)
    {
        Vector3 s = Transform.LossyScale;
        int axis = Math.Clamp(Direction, 0, 2);
        float axisScale = MathF.Abs(axis == 0 ? s.X : axis == 1 ? s.Y : s.Z);
        return new(ShapeKind.Capsule, worldShape.Radius, Height * axisScale, axis);
    }

    internal override RigidBodyShape CreateJitterShape(in WorldShape worldShape, out Quaternion axisRotation)
    {
        // Jitter's capsule lies along its local y axis.
        axisRotation = Math.Clamp(Direction, 0, 2) switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        float length = Vector3.Distance(worldShape.P0, worldShape.P1);
        return new CapsuleShape(MathF.Max(worldShape.Radius, 1e-4f) * PhysicsWorld.UnitsPerMetre, length * PhysicsWorld.UnitsPerMetre);
    }
}
