namespace Goalmouth.Platform.Physics;

/// <summary>A contact between two solid colliders, seen from one of them.</summary>
public sealed class Collision
{
    /// <summary>Creates a contact record.</summary>
    public Collision(Collider collider, System.Numerics.Vector3 relativeVelocity)
    {
        Collider = collider;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }
    /// <summary>The other collider's object.</summary>
    public Scene.GameObject GameObject => Collider.GameObject;
    /// <summary>Velocity of the other body relative to this one at the contact.</summary>
    public System.Numerics.Vector3 RelativeVelocity { get; }
}
