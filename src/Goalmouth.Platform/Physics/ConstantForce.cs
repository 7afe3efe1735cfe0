using System.Numerics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Physics;

/// <summary>
/// Pushes the rigid body on the same object with a constant force (newtons) at every physics step
/// while <see cref="Enabled"/> is set and the body is not kinematic.
/// </summary>
public sealed class ConstantForce : Component
{
    /// <summary>The force in world axes, in newtons.</summary>
    public Vector3 Force;
    /// <summary>Whether the force is applied.</summary>
    public bool Enabled = true;

    /// <inheritdoc/>
    protected internal override void OnAttached() => Engine.Physics.constantForceChanges++;

    /// <inheritdoc/>
    protected internal override void OnDetached() => Engine.Physics.constantForceChanges++;
}
