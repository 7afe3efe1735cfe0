using System.Numerics;
using Goalmouth.Platform.Scene;
using Jitter2.Dynamics;

namespace Goalmouth.Platform.Physics;

/// <summary>
/// A simulated body. It owns the colliders on its object and on descendants that have no body of
/// their own. Dynamic bodies move under velocity, gravity, damping, constant force and contacts,
/// and the physics step writes their pose back to the transform; kinematic bodies move only where
/// game code puts their transform. Setting the transform's position or rotation teleports the body.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Mass in kilograms.</summary>
    public float Mass = 1f;
    /// <summary>Linear damping in 1/s: each step the velocity is divided by (1 + LinearDamping × step).</summary>
    public float LinearDamping;
    /// <summary>Angular damping in 1/s, applied like <see cref="LinearDamping"/>.</summary>
    public float AngularDamping = 0.05f;
    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity = true;
    /// <summary>Whether the body never turns (players: only their model is turned).</summary>
    public bool FreezeRotation;
    /// <summary>Bounciness from 0 to 1; of two touching bodies the larger value applies.</summary>
    public float Restitution;
    /// <summary>Friction coefficient; of two touching bodies the larger value applies.</summary>
    public float Friction = 0.5f;
    /// <summary>
    /// Whether fast motion is swept so that the body cannot pass through thin colliders. A step is
    /// swept only when it carries the body further than the radius of its thinnest solid collider.
    /// </summary>
    public bool ContinuousCollision = true;

    [CopyField] bool isKinematic;
    [CopyField] Vector3 velocity;
    [CopyField] Vector3 angularVelocity;

    internal bool registered;
    internal int listIndex = -1;
    internal RigidBody? jitterBody;
    internal int writtenWorldVersion = int.MinValue;
    internal bool appliedKinematic;
    internal float appliedMass = float.NaN;
    internal int solidShapeCount;
    internal bool massDirty = true;
    internal Vector3 stepStartVelocity;
    internal float thinnestSolidMetres = float.PositiveInfinity;
    // The constant force on the body's object, as of a count of constant forces attached and detached.
    internal ConstantForce? constantForce;
    internal int constantForceChanges = -1;
    // A body with a solid box is Jitter's; the engine moves every other body itself.
    internal bool general;
    internal long solidBoxStep = -1;
    // The engine's own step: whether it moves the body this step, its solids, where it began and how far it went.
    internal bool inOwnStep;
    internal PhysicsWorld.OwnSolid[] solids = new PhysicsWorld.OwnSolid[1];
    internal int solidCount;
    internal Vector3 stepStart, offset;
    // Its place in the step's own bodies, and the last step it was pushed apart from others in.
    internal int ownIndex;
    internal long separationStep = -1;
    // The obstacles its move could reach (indices into the step's obstacles), and the box they were looked for in.
    internal int[] near = new int[4];
    internal int nearCount;
    internal Vector3 nearLo, nearHi;
    // The obstacles in a box round an earlier search, as of a count of obstacle changes.
    internal int[] candidates = new int[4];
    internal int candidateCount;
    internal Vector3 candidatesLo, candidatesHi;
    internal int candidatesVersion = -1;
    // The obstacles it touched in the step it last touched one (bit k: obstacle k).
    internal long touchedStep = -1;
    internal ulong touchedObstacles;
    // Whether the last pass of its move pushed it out of nothing, and where that left it.
    internal bool clearOfObstacles;
    internal Vector3 clearAt;

    /// <summary>
    /// Whether the body is kinematic: it is not moved by the simulation, only by its transform, and
    /// it still pushes dynamic bodies and counts for trigger pairs. Making a body kinematic stops it.
    /// </summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (value)
            {
                velocity = Vector3.Zero;
                angularVelocity = Vector3.Zero;
            }
        }
    }

    /// <summary>Linear velocity in m/s, set directly by game code; read back after each physics step.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            if (jitterBody != null && !appliedKinematic) jitterBody.Velocity = PhysicsWorld.ToJitter(value);
        }
    }

    /// <summary>Angular velocity in rad/s (world axes).</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = value;
            if (jitterBody != null && !appliedKinematic && !FreezeRotation)
                jitterBody.AngularVelocity = new Jitter2.LinearMath.JVector(value.X, value.Y, value.Z);
        }
    }

    /// <summary>World position of the body (its transform's).</summary>
    public Vector3 Position => Transform.Position;

    internal void StoreVelocities(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    /// <inheritdoc/>
    protected internal override void OnAttached() => Engine.Physics.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDetached() => Engine.Physics.Unregister(this);
}
