using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Goalmouth.Platform.Physics;

/// <summary>
/// Rigid bodies, colliders, contacts and queries of one engine. The engine moves bodies of spheres
/// and capsules itself: a body with one solid sphere (the ball) is swept exactly from impact to
/// impact, so it cannot pass through anything solid, and bounces and rolls; other such bodies
/// (upright player capsules) move in sub-steps no longer than their radius and are pushed out of
/// what they overlap and apart from each other. A body with a solid box is a general rigid body
/// simulated by Jitter2, which meets static colliders and other general bodies only. Trigger
/// overlaps, contact callbacks, layers and queries are the engine's own.
/// </summary>
/// <remarks>
/// One step: bodies take the poses game code gave their transforms (teleports), colliders follow
/// their transforms, the bodies move, their poses are written back to the transforms, then overlaps
/// are computed from where everything is and the callbacks are delivered:
/// exits, then enters, then stays; trigger pairs before contact pairs. Each pair's callback goes first
/// to the object created later, then to the other. An exit reaches only an object still active:
/// a deactivated or destroyed collider leaves its pairs, and only the other side hears of it.
/// </remarks>
public sealed partial class PhysicsWorld
{
    /// <summary>Simulation units per metre. Jitter's fixed contact tolerances are sized for metre-scale bodies; the ball is 3.5 cm.</summary>
    internal const float UnitsPerMetre = 10f;
    const float MetresPerUnit = 1f / UnitsPerMetre;

    readonly Engine engine;
    readonly World world;
    readonly List<Rigidbody> bodies = new();
    List<Collider> colliders = new();
    List<Collider> mergedColliders = new();
    readonly List<Collider> parkedColliders = new();
    long colliderRegistrations;
    // Counts constant forces attached and detached: a body looks its own up again when it changes.
    internal int constantForceChanges;
    bool anyUnparked;
    readonly Dictionary<ulong, Collider> collidersByShape = new();
    readonly uint[] layerCollisions = new uint[32];
    readonly List<(ulong, ulong)> begunContacts = new();
    readonly Action<Arbiter> beginCollide;
    readonly PairTableTrim pairTable;
    bool bodiesRemoved, collidersRemoved;
    // Counts registrations and removals of bodies: a collider's owner can change only then or when its transform changes.
    int ownersVersion;
    long stepIndex;

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        // Gravity and constant forces are added to the velocities before each step, so that the
        // velocity read after a step is the one the step ended with.
        // Extra contact points only steady flat faces resting on each other; the game's bodies are
        // spheres and upright capsules, and building them is most of the ground contacts' cost.
        world = new World { AllowDeactivation = false, Gravity = JVector.Zero, EnableAuxiliaryContactPoints = false };
        world.BroadPhaseFilter = new LayerFilter(this);
        // The regular solver takes contacts in the order the broad phase found them, which rests
        // on a per-process hash seed: a seeded match would then play differently on every run.
        world.SolveMode = SolveMode.Deterministic;
        pairTable = new PairTableTrim(world.DynamicTree);
        beginCollide = arbiter => begunContacts.Add((arbiter.Handle.Data.Key.Key1, arbiter.Handle.Data.Key.Key2));
        Array.Fill(layerCollisions, uint.MaxValue);
    }

    /// <summary>Frees the physics library's world when the engine is collected.</summary>
    ~PhysicsWorld() => world.Dispose();

    /// <summary>Gravity in m/s² (standard, downwards).</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Impacts slower than this (m/s along the contact normal) do not bounce, so bodies come to rest.</summary>
    public float BounceThresholdSpeed { get; set; } = 0.5f;

    /// <summary>
    /// Bodies whose thinnest solid collider has a smaller radius (metres) are swept in every step, not
    /// only when fast: Jitter's discrete contacts let such a small body (the ball) sink and hop by a
    /// noticeable part of its size, while swept contacts hold it exactly on the surface.
    /// </summary>
    public float AlwaysSweepBelowMetres { get; set; } = 0.05f;

    /// <summary>
    /// How far two bodies the engine moves (players) may press into each other, in metres, before they
    /// are pushed apart (none by default): a little lets shouldering players reach the ball at each other's feet.
    /// </summary>
    public float BodyGiveMetres { get; set; } = 0f;

    /// <summary>Physics steps run so far.</summary>
    public long StepCount => stepIndex;

    /// <summary>Slots of Jitter's table of potential pairs, and whether the engine can resize it.</summary>
    internal (int Slots, bool Trimmed) PairTable => (world.DynamicTree.HashSetInfo.TotalSize, pairTable.Available);

    // ---- layers ----------------------------------------------------------------------------

    /// <summary>Sets whether colliders on layers <paramref name="a"/> and <paramref name="b"/> ignore each other (contacts and triggers).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            layerCollisions[a] &= ~(1u << b);
            layerCollisions[b] &= ~(1u << a);
        }
        else
        {
            layerCollisions[a] |= 1u << b;
            layerCollisions[b] |= 1u << a;
        }
    }

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch (all pairs do by default).</summary>
    public bool LayersCollide(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (layerCollisions[a] & (1u << b)) != 0;
    }

    static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0–31.");
    }

    sealed class LayerFilter(PhysicsWorld physics) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
            // Jitter finds nothing between two static bodies; the goal frame's parts overlap each other and the pitch.
            if (a.RigidBody.MotionType == MotionType.Static && b.RigidBody.MotionType == MotionType.Static) return false;
            Collider ca = a.Collider, cb = b.Collider;
            return (physics.layerCollisions[ca.GameObject.Layer] & (1u << cb.GameObject.Layer)) != 0;
        }
    }

    /// <summary>A Jitter shape that knows its collider, so pair filters need no lookup.</summary>
    sealed class ColliderShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix transformation)
        : TransformedShape(shape, translation, transformation)
    {
        public readonly Collider Collider = collider;
    }

    // ---- registration ----------------------------------------------------------------------

    internal void Register(Rigidbody body)
    {
        if (body.registered) return;
        body.registered = true;
        bodies.Add(body);
        ownersVersion++;
    }

    internal void Unregister(Rigidbody body)
    {
        if (!body.registered) return;
        body.registered = false;
        RemoveJitterBody(body);
        bodiesRemoved = true;
        ownersVersion++;
    }

    internal void Register(Collider collider)
    {
        if (collider.registered) return;
        collider.registered = true;
        if (collider.parked) { collider.parked = false; parkedColliders.Remove(collider); }
        collider.registrationOrder = ++colliderRegistrations;
        colliders.Add(collider);
    }

    internal void OnColliderActivated(Collider collider)
    {
        if (collider.parked) anyUnparked = true;
    }

    /// <summary>
    /// Colliders of inactive objects wait outside the list every step walks until their object is
    /// activated; they go back in registration order, so the step meets colliders in the same order.
    /// </summary>
    void UnparkColliders()
    {
        anyUnparked = false;
        int back = 0;
        foreach (var collider in parkedColliders) if (collider.GameObject.ActiveInHierarchy) back++;
        if (back == 0) return;
        mergedColliders.Clear();
        int i = 0;
        foreach (var collider in parkedColliders)
        {
            if (!collider.GameObject.ActiveInHierarchy) continue;
            collider.parked = false;
            while (i < colliders.Count && colliders[i].registrationOrder < collider.registrationOrder) mergedColliders.Add(colliders[i++]);
            mergedColliders.Add(collider);
        }
        while (i < colliders.Count) mergedColliders.Add(colliders[i++]);
        parkedColliders.RemoveAll(static c => !c.parked);
        (colliders, mergedColliders) = (mergedColliders, colliders);
    }

    /// <summary>Sets aside the colliders the step just found on inactive objects (their Jitter shapes are gone).</summary>
    void ParkColliders()
    {
        int kept = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.live && collider.registered && !collider.IsDestroyed && !collider.GameObject.ActiveInHierarchy)
            {
                collider.parked = true;
                InsertParked(collider);
                continue;
            }
            colliders[kept++] = collider;
        }
        colliders.RemoveRange(kept, colliders.Count - kept);
    }

    void InsertParked(Collider collider)
    {
        int lo = 0, hi = parkedColliders.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (parkedColliders[mid].registrationOrder < collider.registrationOrder) lo = mid + 1;
            else hi = mid;
        }
        parkedColliders.Insert(lo, collider);
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.registered) return;
        collider.registered = false;
        collider.live = false;
        RemoveJitterShape(collider);
        collidersRemoved = true;
    }

    // ---- the step --------------------------------------------------------------------------

    /// <summary>Moves bodies by one step and delivers contact callbacks.</summary>
    internal void Step(float stepSeconds)
    {
        var profile = engine.Profile;
        long t = profile != null ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;
        stepIndex++;
        if (bodiesRemoved) { bodies.RemoveAll(b => !b.registered); bodiesRemoved = false; }
        if (collidersRemoved)
        {
            colliders.RemoveAll(c => !c.registered);
            parkedColliders.RemoveAll(static c => { if (c.registered) return false; c.parked = false; return true; });
            collidersRemoved = false;
        }
        if (anyUnparked) UnparkColliders();

        foreach (var body in bodies)
        {
            body.inOwnStep = false;
            if (body.general) SyncBody(body, stepSeconds);
            else SyncOwnBody(body, stepSeconds);
        }
        bool anyInactive = false;
        foreach (var collider in colliders)
        {
            SyncCollider(collider);
            if (!collider.live) anyInactive = true;
            else if (!collider.inSweep) JoinSweep(collider);
        }
        if (anyInactive) ParkColliders();
        int jitterBodies = 0;
        foreach (var body in bodies)
        {
            // A body gains or loses a solid box: it changes hands from the next step.
            bool general = body.solidBoxStep == stepIndex;
            if (general != body.general)
            {
                body.general = general;
                ownersVersion++;
            }
            if (body.jitterBody == null) continue;
            jitterBodies++;
            if (body.massDirty || body.appliedMass != body.Mass) ApplyMass(body);
            UpdateSweeping(body, stepSeconds);
        }

        begunContacts.Clear();
        pairTable.Apply();
        if (profile != null) t = profile.Lap(FramePhase.PhysicsSync, t);
        // Static colliders alone give Jitter nothing to do.
        if (jitterBodies > 0) world.Step(stepSeconds, false);
        StepOwnBodies(stepSeconds);
        if (profile != null) t = profile.Lap(FramePhase.PhysicsSolver, t);

        foreach (var body in bodies) if (body.jitterBody != null && !body.appliedKinematic) RestoreBounce(body);
        foreach (var body in bodies) WriteBack(body);
        if (profile != null) t = profile.Lap(FramePhase.PhysicsWriteBack, t);

        DetectContacts();
        if (profile != null) t = profile.Lap(FramePhase.PhysicsContacts, t);
        Dispatch();
        profile?.Lap(FramePhase.PhysicsCallbacks, t);
    }

    void SyncBody(Rigidbody body, float stepSeconds)
    {
        bool live = body.registered && !body.IsDestroyed && body.GameObject.ActiveInHierarchy;
        if (!live)
        {
            RemoveJitterBody(body);
            return;
        }
        var t = body.Transform;
        RigidBody? jb = body.jitterBody;
        if (jb == null)
        {
            jb = world.CreateRigidBody();
            jb.Tag = body;
            jb.BeginCollide += beginCollide;
            jb.Position = ToJitter(t.Position);
            jb.Orientation = ToJitter(t.Rotation);
            body.jitterBody = jb;
            body.writtenWorldVersion = t.WorldVersion;
            body.appliedKinematic = !body.IsKinematic;
            body.massDirty = true;
        }
        if (body.appliedKinematic != body.IsKinematic)
        {
            jb.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            body.appliedKinematic = body.IsKinematic;
            if (!body.IsKinematic)
            {
                jb.Velocity = ToJitter(body.Velocity);
                jb.AngularVelocity = ToJitterAngular(body.FreezeRotation ? Vector3.Zero : body.AngularVelocity);
            }
        }
        if (t.WorldVersion != body.writtenWorldVersion)
        {
            // Game code (or a moving parent) put the body somewhere: teleport it there.
            jb.Position = ToJitter(t.Position);
            jb.Orientation = ToJitter(t.Rotation);
            body.writtenWorldVersion = t.WorldVersion;
        }

        bool kinematic = body.IsKinematic;
        MotionAxes motion = body.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
        if (jb.AllowedMotion != motion) jb.AllowedMotion = motion;
        jb.AffectedByGravity = false;
        jb.Damping = (PerStep(body.LinearDamping, stepSeconds), PerStep(body.AngularDamping, stepSeconds));
        jb.Restitution = Math.Clamp(body.Restitution, 0f, 1f);
        jb.Friction = MathF.Max(0f, body.Friction);
        body.thinnestSolidMetres = float.PositiveInfinity;

        if (kinematic)
        {
            jb.Velocity = JVector.Zero;
            jb.AngularVelocity = JVector.Zero;
            body.stepStartVelocity = Vector3.Zero;
            return;
        }
        if (body.FreezeRotation) jb.AngularVelocity = JVector.Zero;
        Vector3 push = body.UseGravity ? Gravity * stepSeconds : Vector3.Zero;
        if (body.constantForceChanges != constantForceChanges)
        {
            body.constantForce = body.GetComponent<ConstantForce>();
            body.constantForceChanges = constantForceChanges;
        }
        var constantForce = body.constantForce;
        if (constantForce != null && constantForce.Enabled && body.Mass > 0f) push += constantForce.Force * (stepSeconds / body.Mass);
        if (push != Vector3.Zero) jb.Velocity += ToJitter(push);
        body.stepStartVelocity = FromJitter(jb.Velocity);
    }

    /// <summary>
    /// Sweeps a body when it is small (see <see cref="AlwaysSweepBelowMetres"/>) or when one step
    /// carries it further than the radius of its thinnest solid collider. Slower, a larger body's
    /// sampled overlaps are never deep enough to push it out through the far side of a thin wall,
    /// and sweeping every moving body would dominate the step.
    /// </summary>
    void UpdateSweeping(Rigidbody body, float stepSeconds)
    {
        var jb = body.jitterBody!;
        bool ccd = false;
        float thinnest = body.thinnestSolidMetres;
        if (body.ContinuousCollision && !body.appliedKinematic && float.IsFinite(thinnest))
        {
            float reach = thinnest * UnitsPerMetre;
            ccd = thinnest < AlwaysSweepBelowMetres || jb.Velocity.LengthSquared() * stepSeconds * stepSeconds > reach * reach;
        }
        if (jb.EnableCcd != ccd) jb.EnableCcd = ccd;
    }

    static float PerStep(float dampingPerSecond, float stepSeconds)
    {
        float d = MathF.Max(0f, dampingPerSecond) * stepSeconds;
        return d / (1f + d);
    }

    void ApplyMass(Rigidbody body)
    {
        var jb = body.jitterBody!;
        float mass = MathF.Max(body.Mass, 1e-6f);
        if (jb.Shapes.Count > 0) jb.SetMassInertia(mass);
        else jb.SetMassInertia(JSymmetricMatrix.Identity, mass, false);
        body.appliedMass = body.Mass;
        body.massDirty = false;
    }

    void RemoveJitterBody(Rigidbody body)
    {
        var jb = body.jitterBody;
        if (jb == null) return;
        foreach (var collider in colliders)
        {
            if (collider.jitterHost != jb) continue;
            if (collider.jitterShape != null) collidersByShape.Remove(collider.jitterShape.ShapeId);
            collider.jitterShape = null;
            collider.jitterHost = null;
        }
        world.Remove(jb);
        body.jitterBody = null;
    }

    void SyncCollider(Collider collider)
    {
        bool live = collider.registered && collider.Enabled && !collider.IsDestroyed && collider.GameObject.ActiveInHierarchy;
        collider.live = live;
        if (!live)
        {
            RemoveJitterShape(collider);
            collider.syncedWorldVersion = int.MinValue;
            return;
        }
        // A trigger on a body is placed after the body has moved, if it moved: before the move only its
        // body and settings matter, and its transform need not be worked out twice.
        if (collider.IsTrigger && collider.owner != null && collider.ownerFoundAt == (ownersVersion, engine.ParentChanges)
            && collider.syncedWorldVersion != int.MinValue && collider.syncedSettingsVersion == collider.settingsVersion)
            return;
        if (IsInSync(collider))
        {
            var body = collider.owner;
            if (body != null && !collider.IsTrigger && collider.shape.Kind == ShapeKind.Box) body.solidBoxStep = stepIndex;
            if (body != null && collider.jitterHost == body.jitterBody && collider.thinnestMetres < body.thinnestSolidMetres)
                body.thinnestSolidMetres = collider.thinnestMetres;
            return;
        }
        // Moving is what puts most colliders out of sync; their owner changes only with bodies or parents.
        var ownerKey = (ownersVersion, engine.ParentChanges);
        if (collider.ownerFoundAt != ownerKey)
        {
            collider.owner = FindOwner(collider);
            collider.ownerFoundAt = ownerKey;
        }
        collider.thinnestMetres = float.PositiveInfinity;
        MarkInSync(collider);
        if (collider.IsTrigger)
        {
            // Only the overlaps after the step read a trigger's shape: one on a body is placed once its body has moved.
            if (collider.owner != null) collider.shapeStale = true;
            else collider.PlaceShape(ref collider.shape);
            RemoveJitterShape(collider);
            return;
        }
        collider.PlaceShape(ref collider.shape);
        if (collider.owner != null && collider.shape.Kind == ShapeKind.Box) collider.owner.solidBoxStep = stepIndex;
        if (collider.owner is { jitterBody: null })
        {
            // The engine moves this body itself: Jitter holds nothing of it.
            RemoveJitterShape(collider);
            return;
        }

        RigidBody host;
        Vector3 hostPosition;
        Quaternion hostRotation;
        var owner = collider.owner;
        if (owner?.jitterBody != null)
        {
            if (collider.staticHost != null) RemoveJitterShape(collider);
            host = owner.jitterBody;
            hostPosition = owner.Transform.Position;
            hostRotation = owner.Transform.Rotation;
        }
        else
        {
            hostPosition = collider.shape.Center;
            hostRotation = collider.Transform.Rotation;
            if (collider.staticHost == null)
            {
                RemoveJitterShape(collider);
                var fixedBody = world.CreateRigidBody();
                fixedBody.Tag = collider;
                fixedBody.MotionType = MotionType.Static;
                fixedBody.Restitution = 0f;
                fixedBody.Friction = 0f;
                collider.staticHost = fixedBody;
            }
            host = collider.staticHost;
            var position = ToJitter(hostPosition);
            var orientation = ToJitter(hostRotation);
            if (host.Position != position || host.Orientation != orientation)
            {
                host.Position = position;
                host.Orientation = orientation;
            }
        }

        if (owner != null && host == owner.jitterBody)
        {
            var ws = collider.shape;
            float thinnest = ws.Kind == ShapeKind.Box ? MathF.Min(ws.HalfExtents.X, MathF.Min(ws.HalfExtents.Y, ws.HalfExtents.Z)) : ws.Radius;
            collider.thinnestMetres = thinnest;
            if (thinnest < owner.thinnestSolidMetres) owner.thinnestSolidMetres = thinnest;
        }

        Quaternion inverseHost = Quaternion.Conjugate(hostRotation);
        Vector3 localPosition = Vector3.Transform(collider.shape.Center - hostPosition, inverseHost);
        Quaternion localRotation = Quaternion.Normalize(inverseHost * collider.Transform.Rotation);
        var signature = collider.Signature(collider.shape);
        if (collider.jitterShape == null || collider.jitterHost != host || collider.signature != signature)
        {
            RemoveJitterShape(collider, keepStaticHost: true);
            var inner = collider.CreateJitterShape(collider.shape, out var axisRotation);
            var placed = new ColliderShape(collider, inner, ToJitter(localPosition), JMatrix.CreateFromQuaternion(ToJitter(localRotation * axisRotation)));
            host.AddShape(placed, MassInertiaUpdateMode.Preserve);
            collider.jitterShape = placed;
            collider.jitterHost = host;
            collider.signature = signature;
            collider.hostLocalPosition = localPosition;
            collider.hostLocalRotation = localRotation;
            collidersByShape[placed.ShapeId] = collider;
            if (owner != null && host == owner.jitterBody) owner.massDirty = true;
        }
        else if (Vector3.DistanceSquared(localPosition, collider.hostLocalPosition) > 1e-12f
                 || MathF.Abs(Quaternion.Dot(localRotation, collider.hostLocalRotation)) < 1f - 1e-7f)
        {
            // A collider under an animated part moves relative to its body.
            var placed = (TransformedShape)collider.jitterShape;
            var innerRotation = collider is CapsuleCollider ? CapsuleAxis(collider) : Quaternion.Identity;
            placed.Translation = ToJitter(localPosition);
            placed.Transformation = JMatrix.CreateFromQuaternion(ToJitter(localRotation * innerRotation));
            placed.UpdateWorldBoundingBox(0f);
            world.DynamicTree.Update(placed);
            collider.hostLocalPosition = localPosition;
            collider.hostLocalRotation = localRotation;
        }
    }

    /// <summary>
    /// Whether nothing the collider's shape and Jitter placement depend on changed since they were
    /// last worked out: its transform, the bodies it could belong to, its settings, and its Jitter
    /// shape still on the same host.
    /// </summary>
    bool IsInSync(Collider collider)
    {
        if (collider.syncedWorldVersion != collider.Transform.WorldVersion || collider.syncedOwnersVersion != ownersVersion) return false;
        if (collider.syncedSettingsVersion != collider.settingsVersion) return false;
        if (collider.IsTrigger) return true;
        var owner = collider.owner;
        if (owner is { jitterBody: null }) return collider.jitterShape == null && collider.staticHost == null;
        return collider.jitterShape != null && collider.jitterHost == (owner?.jitterBody ?? collider.staticHost);
    }

    void MarkInSync(Collider collider)
    {
        collider.syncedWorldVersion = collider.Transform.WorldVersion;
        collider.syncedOwnersVersion = ownersVersion;
        collider.syncedSettingsVersion = collider.settingsVersion;
    }

    static Quaternion CapsuleAxis(Collider collider)
    {
        collider.CreateJitterShape(collider.shape, out var axisRotation);
        return axisRotation;
    }

    Rigidbody? FindOwner(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody body && body.registered && !body.IsDestroyed) return body;
        }
        return null;
    }

    void RemoveJitterShape(Collider collider, bool keepStaticHost = false)
    {
        if (collider.jitterShape != null)
        {
            collidersByShape.Remove(collider.jitterShape.ShapeId);
            var host = collider.jitterHost;
            if (host != null && host.IsValid && collider.jitterShape.RigidBody == host)
            {
                host.RemoveShape(collider.jitterShape, MassInertiaUpdateMode.Preserve);
                if (host.Tag is Rigidbody body) body.massDirty = true;
            }
            collider.jitterShape = null;
            collider.jitterHost = null;
        }
        if (!keepStaticHost && collider.staticHost != null)
        {
            world.Remove(collider.staticHost);
            collider.staticHost = null;
        }
    }

    /// <summary>
    /// Jitter resolves swept (continuous) contacts without bounce. Where a contact stopped an
    /// impact faster than <see cref="BounceThresholdSpeed"/> short of the bounce the restitution
    /// asks for, the missing part of the rebound is added along the contact normal.
    /// </summary>
    void RestoreBounce(Rigidbody body)
    {
        var jb = body.jitterBody!;
        bounceOrder.Clear();
        foreach (var arbiter in jb.Contacts)
        {
            var other = arbiter.Body1 == jb ? arbiter.Body2 : arbiter.Body1;
            // Each pair of two dynamic bodies once, from its first body.
            if (other.MotionType == MotionType.Dynamic && arbiter.Body1 != jb) continue;
            // Without restitution on either side nothing bounces (players on the pitch).
            if (MathF.Max(jb.Restitution, other.Restitution) <= 0f) continue;
            if (FirstPushingContact(ref arbiter.Handle.Data, out _)) bounceOrder.Add(arbiter);
        }
        // A body's contacts come in the order Jitter found them, which follows a per-process hash seed;
        // each correction changes the velocities the next one reads, so they go in key order.
        if (bounceOrder.Count > 1) bounceOrder.Sort(CompareArbiterKeys);
        foreach (var arbiter in bounceOrder)
        {
            FirstPushingContact(ref arbiter.Handle.Data, out JVector jNormal);
            var b1 = arbiter.Body1;
            var b2 = arbiter.Body2;
            Vector3 n = new(jNormal.X, jNormal.Y, jNormal.Z);
            Vector3 before1 = StartVelocity(b1), before2 = StartVelocity(b2);
            float approach = Vector3.Dot(before2 - before1, n);
            if (-approach <= BounceThresholdSpeed) continue;
            float restitution = MathF.Max(b1.Restitution, b2.Restitution);
            if (restitution <= 0f) continue;
            float now = Vector3.Dot(FromJitter(b2.Velocity) - FromJitter(b1.Velocity), n);
            float wanted = -restitution * approach;
            if (now >= wanted - 1e-3f) continue;
            float w1 = b1.MotionType == MotionType.Dynamic ? 1f / b1.Mass : 0f;
            float w2 = b2.MotionType == MotionType.Dynamic ? 1f / b2.Mass : 0f;
            if (w1 + w2 <= 0f) continue;
            float change = wanted - now;
            if (w2 > 0f) b2.Velocity += ToJitter(n * (change * w2 / (w1 + w2)));
            if (w1 > 0f) b1.Velocity -= ToJitter(n * (change * w1 / (w1 + w2)));
        }
    }

    readonly List<Arbiter> bounceOrder = new();

    static readonly Comparison<Arbiter> CompareArbiterKeys = static (x, y) =>
    {
        var kx = x.Handle.Data.Key;
        var ky = y.Handle.Data.Key;
        int c = kx.Key1.CompareTo(ky.Key1);
        return c != 0 ? c : kx.Key2.CompareTo(ky.Key2);
    };

    static bool FirstPushingContact(ref ContactData data, out JVector normal)
    {
        normal = default;
        uint mask = data.UsageMask;
        // Jitter marks a swept contact with a bit above the four point slots; it lives in slot 0.
        if ((mask & ContactData.MaskContactAll) == 0 && mask != 0) mask |= ContactData.MaskContact0;
        if ((mask & ContactData.MaskContact0) != 0 && data.Contact0.Impulse > 0f) { normal = data.Contact0.Normal; return true; }
        if ((mask & ContactData.MaskContact1) != 0 && data.Contact1.Impulse > 0f) { normal = data.Contact1.Normal; return true; }
        if ((mask & ContactData.MaskContact2) != 0 && data.Contact2.Impulse > 0f) { normal = data.Contact2.Normal; return true; }
        if ((mask & ContactData.MaskContact3) != 0 && data.Contact3.Impulse > 0f) { normal = data.Contact3.Normal; return true; }
        return false;
    }

    static Vector3 StartVelocity(RigidBody jb) => jb.Tag is Rigidbody body && jb.MotionType == MotionType.Dynamic ? body.stepStartVelocity : Vector3.Zero;

    void WriteBack(Rigidbody body)
    {
        var jb = body.jitterBody;
        if (jb == null) return;
        var t = body.Transform;
        if (!body.appliedKinematic)
        {
            Vector3 position = FromJitter(jb.Position);
            if (position != t.Position) t.Position = position;
            if (!body.FreezeRotation)
            {
                Quaternion rotation = FromJitter(jb.Orientation);
                if (rotation != t.Rotation) t.Rotation = rotation;
            }
            var w = jb.AngularVelocity;
            body.StoreVelocities(FromJitter(jb.Velocity), new Vector3(w.X, w.Y, w.Z));
        }
        body.writtenWorldVersion = t.WorldVersion;
    }

    // ---- conversions -----------------------------------------------------------------------

    internal static JVector ToJitter(Vector3 v) => new(v.X * UnitsPerMetre, v.Y * UnitsPerMetre, v.Z * UnitsPerMetre);
    internal static Vector3 FromJitter(JVector v) => new(v.X * MetresPerUnit, v.Y * MetresPerUnit, v.Z * MetresPerUnit);
    static JVector ToJitterAngular(Vector3 v) => new(v.X, v.Y, v.Z);
    internal static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    internal static Quaternion FromJitter(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
