using System.Numerics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Physics;

/// <summary>Base of sphere, box and capsule colliders.</summary>
public abstract class Collider : Component
{
    /// <summary>Whether this collider only reports overlaps instead of pushing.</summary>
    public bool IsTrigger;
    /// <summary>Centre in the object's local frame.</summary>
    public Vector3 Center;
    /// <summary>Whether the collider takes part in contacts and queries.</summary>
    public bool Enabled = true;
}
