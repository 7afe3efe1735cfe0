using System.Numerics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Physics;

/// <summary>
/// A contact between two solid colliders, seen from one of them. The engine hands each side of a
/// pair the same record every step, refreshed: keep what it says, not the record.
/// </summary>
public sealed class Collision
{
    /// <summary>Creates a contact record.</summary>
    public Collision(Collider collider, Vector3 relativeVelocity)
    {
        Collider = collider;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; }
    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;
    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;
    /// <summary>The rigid body the other collider belongs to, or null when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    /// <summary>Velocity of the other body relative to this one before the step, in m/s.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
}
