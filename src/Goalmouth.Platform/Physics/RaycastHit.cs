using System.Numerics;

namespace Goalmouth.Platform.Physics;

/// <summary>Where a ray or line test first met a solid collider.</summary>
public struct RaycastHit
{
    /// <summary>The collider hit.</summary>
    public Collider Collider;
    /// <summary>The world point hit.</summary>
    public Vector3 Point;
    /// <summary>The surface normal at the point.</summary>
    public Vector3 Normal;
    /// <summary>Distance from the ray's origin to the point, in metres.</summary>
    public float Distance;
}
