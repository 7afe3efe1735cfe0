using System.Numerics;

namespace Goalmouth.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // The engine moves every body without a solid box itself: a body with one solid sphere (the
    // ball) is swept exactly against everything solid, and bounces and rolls; other bodies (upright
    // player capsules) move in steps no longer than their radius and are pushed out of what they
    // overlap, and apart from each other. Jitter keeps only bodies with a solid box.

    /// <summary>How far a sphere may be from a surface and still rest on it (metres).</summary>
    const float TouchMetres = 1e-4f;
    /// <summary>Where a swept sphere is left after an impact, off the surface (metres).</summary>
    const float StandOffMetres = 1e-5f;
    /// <summary>Overlaps this shallow are rounding, not contact to push out of (metres).</summary>
    const float RoundingMetres = 1e-6f;
    const int MaxSphereImpacts = 4;
    /// <summary>Approach to a touched surface slower than this is rounding (metres a second).</summary>
    const float HeldApproachSpeed = 1e-6f;
    const int MaxSubSteps = 8;
    /// <summary>A solid sphere's moment of inertia is 2/5·m·r².</summary>
    const float SphereInertiaFactor = 0.4f;

    /// <summary>A solid of a body the engine moves, with its layer bit and the layers it collides with.</summary>
    internal struct OwnSolid
    {
        public Collider Collider;
        public uint Collides, LayerBit;
    }

    /// <summary>A solid the engine's bodies meet but do not move, its bounds and layer bit packed so the searches read one array.</summary>
    struct Obstacle
    {
        public Collider Collider;
        public Vector3 Min, Max;
        public uint LayerBit;
    }

    readonly List<Rigidbody> ownBodies = new();
    Obstacle[] obstacles = new Obstacle[16];
    int obstacleCount, lastObstacleCount;
    // Counts changes of the obstacles from step to step: searches made since the last one still hold.
    int obstaclesVersion;

    /// <summary>Velocity, gravity, constant force and damping of a body the engine moves itself.</summary>
    void SyncOwnBody(Rigidbody body, float stepSeconds)
    {
        if (body.jitterBody != null) RemoveJitterBody(body);
        body.inOwnStep = false;
        bool live = body.registered && !body.IsDestroyed && body.GameObject.ActiveInHierarchy;
        if (!live) return;
        body.writtenWorldVersion = body.Transform.WorldVersion;
        if (body.IsKinematic)
        {
            body.stepStartVelocity = Vector3.Zero;
            return;
        }
        Vector3 v = body.Velocity;
        Vector3 w = body.FreezeRotation ? Vector3.Zero : body.AngularVelocity;
        if (body.UseGravity) v += Gravity * stepSeconds;
        if (body.constantForceChanges != constantForceChanges)
        {
            body.constantForce = body.GetComponent<ConstantForce>();
            body.constantForceChanges = constantForceChanges;
        }
        var constantForce = body.constantForce;
        if (constantForce != null && constantForce.Enabled && body.Mass > 0f) v += constantForce.Force * (stepSeconds / body.Mass);
        body.stepStartVelocity = v;
        v /= 1f + MathF.Max(0f, body.LinearDamping) * stepSeconds;
        w /= 1f + MathF.Max(0f, body.AngularDamping) * stepSeconds;
        body.StoreVelocities(v, w);
        body.inOwnStep = true;
    }

    /// <summary>Moves the engine's own dynamic bodies by one step; their contacts are touched as they happen.</summary>
    void StepOwnBodies(float stepSeconds)
    {
        ownBodies.Clear();
        obstacleCount = 0;
        foreach (var body in bodies)
        {
            if (!body.inOwnStep) continue;
            body.solidCount = 0;
            body.offset = Vector3.Zero;
            body.stepStart = body.Transform.Position;
            ownBodies.Add(body);
        }
        if (ownBodies.Count == 0) return;
        foreach (var collider in colliders)
        {
            if (!collider.live || collider.IsTrigger) continue;
            int layer = collider.GameObject.Layer;
            if (collider.owner is { inOwnStep: true } owner)
            {
                if (owner.solidCount == owner.solids.Length) Array.Resize(ref owner.solids, owner.solidCount * 2);
                owner.solids[owner.solidCount++] = new OwnSolid { Collider = collider, Collides = layerCollisions[layer], LayerBit = 1u << layer };
            }
            else
            {
                if (obstacleCount == obstacles.Length) Array.Resize(ref obstacles, obstacleCount * 2);
                ref var slot = ref obstacles[obstacleCount++];
                if (slot.Collider != collider || slot.Min != collider.shape.Min || slot.Max != collider.shape.Max || slot.LayerBit != 1u << layer)
                {
                    slot = new Obstacle { Collider = collider, Min = collider.shape.Min, Max = collider.shape.Max, LayerBit = 1u << layer };
                    obstaclesVersion++;
                }
            }
        }
        if (obstacleCount != lastObstacleCount)
        {
            if (obstacleCount < lastObstacleCount) Array.Clear(obstacles, obstacleCount, lastObstacleCount - obstacleCount);
            lastObstacleCount = obstacleCount;
            obstaclesVersion++;
        }

        foreach (var body in ownBodies)
            if (!IsSweptSphere(body)) MoveByPushOut(body, stepSeconds);
        SeparateBodies();
        foreach (var body in ownBodies)
        {
            if (IsSweptSphere(body)) continue;
            // Where its own move left it nothing overlapped; unshoved, a pass would find the same.
            if (body.clearOfObstacles && body.offset == body.clearAt) continue;
            PushOutOfObstacles(body, FindFinalObstacles(body), stopAtTouch: false);
        }
        foreach (var body in ownBodies)
            if (IsSweptSphere(body)) MoveSweptSphere(body, stepSeconds);

        foreach (var body in ownBodies)
        {
            var t = body.Transform;
            Vector3 end = body.stepStart + body.offset;
            if (end != t.Position) t.Position = end;
            if (!body.FreezeRotation && body.AngularVelocity != Vector3.Zero)
            {
                Vector3 w = body.AngularVelocity * (stepSeconds * 0.5f);
                Quaternion q = t.Rotation;
                t.Rotation = Quaternion.Normalize(new Quaternion(
                    q.X + w.X * q.W + w.Y * q.Z - w.Z * q.Y,
                    q.Y + w.Y * q.W + w.Z * q.X - w.X * q.Z,
                    q.Z + w.Z * q.W + w.X * q.Y - w.Y * q.X,
                    q.W - w.X * q.X - w.Y * q.Y - w.Z * q.Z));
            }
            body.writtenWorldVersion = t.WorldVersion;
        }
    }

    static bool IsSweptSphere(Rigidbody body) => body.solidCount == 1 && body.solids[0].Collider.shape.Kind == ShapeKind.Sphere;

    // ---- pushed-out bodies (players) -------------------------------------------------------

    void MoveByPushOut(Rigidbody body, float stepSeconds)
    {
        float thinnest = float.PositiveInfinity;
        for (int i = 0; i < body.solidCount; i++)
        {
            ref readonly var shape = ref body.solids[i].Collider.shape;
            thinnest = MathF.Min(thinnest, shape.Kind == ShapeKind.Box ? Collider.MaxAbs(shape.HalfExtents) : shape.Radius);
        }
        Vector3 v = body.Velocity;
        // No sub-step carries the body further than its radius: a thin wall is never passed. A move well
        // within it (the usual one) needs no root to tell.
        int subSteps = 1;
        if (float.IsFinite(thinnest) && thinnest > 0f && !(v.LengthSquared() * (stepSeconds * stepSeconds) < 0.98f * thinnest * thinnest))
        {
            float travel = v.Length() * stepSeconds;
            subSteps = Math.Clamp((int)MathF.Ceiling(travel / thinnest), 1, MaxSubSteps);
        }
        FindNearObstacles(body, body.Velocity * stepSeconds);
        body.clearOfObstacles = true;
        if (body.nearCount == 0)
        {
            body.offset += body.Velocity * stepSeconds;
            body.clearAt = body.offset;
            return;
        }
        PushOutOfObstacles(body, body.near.AsSpan(0, body.nearCount), stopAtTouch: true);
        for (int s = 0; s < subSteps; s++)
        {
            body.offset += body.Velocity * (stepSeconds / subSteps);
            body.clearOfObstacles = !PushOutOfObstacles(body, body.near.AsSpan(0, body.nearCount), stopAtTouch: false);
        }
        body.clearAt = body.offset;
    }

    /// <summary>
    /// The obstacles the body's solids could reach on a move of <paramref name="move"/>: the only ones its
    /// sub-steps test. They are kept on the body with the box they were looked for in.
    /// </summary>
    void FindNearObstacles(Rigidbody body, Vector3 move)
    {
        body.nearCount = 0;
        body.nearLo = new Vector3(float.PositiveInfinity);
        body.nearHi = new Vector3(float.NegativeInfinity);
        var found = obstacles.AsSpan(0, obstacleCount);
        if (body.solidCount == 1)
        {
            FindNearObstaclesOfOne(body, move);
            return;
        }
        for (int i = 0; i < body.solidCount; i++)
        {
            ref readonly var solid = ref body.solids[i];
            uint collides = solid.Collides;
            Vector3 min = solid.Collider.shape.Min + body.offset, max = solid.Collider.shape.Max + body.offset;
            Vector3 lo = Vector3.Min(min, min + move) - new Vector3(TouchMetres), hi = Vector3.Max(max, max + move) + new Vector3(TouchMetres);
            body.nearLo = Vector3.Min(body.nearLo, lo);
            body.nearHi = Vector3.Max(body.nearHi, hi);
            for (int k = 0; k < found.Length; k++)
            {
                ref readonly var o = ref found[k];
                if ((collides & o.LayerBit) == 0) continue;
                if (Disjoint(lo, hi, o.Min, o.Max)) continue;
                // Only a later solid can find an obstacle again.
                if (i > 0 && Array.IndexOf(body.near, k, 0, body.nearCount) >= 0) continue;
                if (body.nearCount == body.near.Length) Array.Resize(ref body.near, body.nearCount * 2);
                body.near[body.nearCount++] = k;
            }
        }
    }

    /// <summary>
    /// <see cref="FindNearObstacles"/> for a body of one solid. It looks through the obstacles found
    /// in a box around an earlier search while the obstacles are unchanged and the move stays inside it.
    /// </summary>
    void FindNearObstaclesOfOne(Rigidbody body, Vector3 move)
    {
        ref readonly var solid = ref body.solids[0];
        uint collides = solid.Collides;
        Vector3 min = solid.Collider.shape.Min + body.offset, max = solid.Collider.shape.Max + body.offset;
        Vector3 lo = Vector3.Min(min, min + move) - new Vector3(TouchMetres), hi = Vector3.Max(max, max + move) + new Vector3(TouchMetres);
        body.nearLo = Vector3.Min(body.nearLo, lo);
        body.nearHi = Vector3.Max(body.nearHi, hi);
        bool inside = lo.X >= body.candidatesLo.X && lo.Y >= body.candidatesLo.Y && lo.Z >= body.candidatesLo.Z
            && hi.X <= body.candidatesHi.X && hi.Y <= body.candidatesHi.Y && hi.Z <= body.candidatesHi.Z;
        if (body.candidatesVersion != obstaclesVersion || !inside)
        {
            body.candidatesVersion = obstaclesVersion;
            body.candidatesLo = lo - new Vector3(CandidateReachMetres);
            body.candidatesHi = hi + new Vector3(CandidateReachMetres);
            body.candidateCount = 0;
            for (int k = 0; k < obstacleCount; k++)
            {
                ref readonly var o = ref obstacles[k];
                if (Disjoint(body.candidatesLo, body.candidatesHi, o.Min, o.Max)) continue;
                if (body.candidateCount == body.candidates.Length) Array.Resize(ref body.candidates, body.candidateCount * 2);
                body.candidates[body.candidateCount++] = k;
            }
        }
        for (int i = 0; i < body.candidateCount; i++)
        {
            int k = body.candidates[i];
            ref readonly var o = ref obstacles[k];
            if ((collides & o.LayerBit) == 0) continue;
            if (Disjoint(lo, hi, o.Min, o.Max)) continue;
            if (body.nearCount == body.near.Length) Array.Resize(ref body.near, body.nearCount * 2);
            body.near[body.nearCount++] = k;
        }
    }

    /// <summary>How far round a body's move the obstacles are remembered for the next steps (metres).</summary>
    const float CandidateReachMetres = 1f;

    int[] finalObstacles = new int[4];

    /// <summary>
    /// The obstacles a body could touch where its move ended. A body of one solid that ended inside the
    /// box its move was searched in takes them from that search, in the same order.
    /// </summary>
    ReadOnlySpan<int> FindFinalObstacles(Rigidbody body)
    {
        if (body.solidCount != 1)
        {
            FindNearObstacles(body, Vector3.Zero);
            return body.near.AsSpan(0, body.nearCount);
        }
        ref readonly var shape = ref body.solids[0].Collider.shape;
        Vector3 lo = shape.Min + body.offset - new Vector3(TouchMetres), hi = shape.Max + body.offset + new Vector3(TouchMetres);
        if (lo.X < body.nearLo.X || lo.Y < body.nearLo.Y || lo.Z < body.nearLo.Z || hi.X > body.nearHi.X || hi.Y > body.nearHi.Y || hi.Z > body.nearHi.Z)
        {
            FindNearObstacles(body, Vector3.Zero);
            return body.near.AsSpan(0, body.nearCount);
        }
        if (finalObstacles.Length < body.nearCount) finalObstacles = new int[body.near.Length];
        int count = 0;
        for (int i = 0; i < body.nearCount; i++)
        {
            int k = body.near[i];
            ref readonly var o = ref obstacles[k];
            if (Disjoint(lo, hi, o.Min, o.Max)) continue;
            finalObstacles[count++] = k;
        }
        return finalObstacles.AsSpan(0, count);
    }

    /// <summary>
    /// Pushes a body's solids out of every near static, kinematic or Jitter-held solid they overlap. With
    /// <paramref name="stopAtTouch"/>, a solid that touches one and moves into it is stopped before it
    /// moves, so a body standing on the pitch stays exactly on it. True when it pushed the body.
    /// </summary>
    bool PushOutOfObstacles(Rigidbody body, ReadOnlySpan<int> near, bool stopAtTouch)
    {
        bool pushed = false;
        float reach = stopAtTouch ? TouchMetres : 0f;
        for (int i = 0; i < body.solidCount; i++)
        {
            ref readonly var solid = ref body.solids[i];
            var collider = solid.Collider;
            foreach (int k in near)
            {
                ref readonly var o = ref obstacles[k];
                if ((solid.Collides & o.LayerBit) == 0) continue;
                Vector3 lo = collider.shape.Min + body.offset - new Vector3(reach), hi = collider.shape.Max + body.offset + new Vector3(reach);
                if (Disjoint(lo, hi, o.Min, o.Max)) continue;
                var obstacle = o.Collider;
                float depth = DepthAt(collider.shape, body.offset, obstacle.shape, out Vector3 normal);
                if (stopAtTouch)
                {
                    if (depth <= -TouchMetres || Vector3.Dot(body.Velocity, normal) >= 0f) continue;
                }
                else
                {
                    // Rounding leaves a resting body a hair inside: that is touching, not overlapping.
                    if (depth <= RoundingMetres) continue;
                    body.offset += normal * depth;
                    pushed = true;
                }
                var other = obstacle.owner;
                Vector3 v = body.Velocity, w = Vector3.Zero;
                Respond(ref v, ref w, 0f, normal, Vector3.Zero, Restitution(body, other), Friction(body, other));
                body.StoreVelocities(v, body.AngularVelocity);
                if (body.solidCount != 1 || FirstTouchInStep(body, k)) Touch(collider, obstacle, isTrigger: false);
            }
        }
        return pushed;
    }

    /// <summary>
    /// Whether a body of one solid touches obstacle <paramref name="k"/> for the first time this step;
    /// touching it again in the same step adds nothing to the pair.
    /// </summary>
    bool FirstTouchInStep(Rigidbody body, int k)
    {
        if (k >= 64) return true;
        if (body.touchedStep != stepIndex)
        {
            body.touchedStep = stepIndex;
            body.touchedObstacles = 0;
        }
        ulong bit = 1ul << k;
        if ((body.touchedObstacles & bit) != 0) return false;
        body.touchedObstacles |= bit;
        return true;
    }

    /// <summary>Pushes overlapping pushed-out bodies apart, in proportion to their inverse masses.</summary>
    void SeparateBodies()
    {
        // Sweep and prune along x; pairs are then handled in the bodies' own order, so the result does not hang on the sort.
        int count = 0;
        for (int i = 0; i < ownBodies.Count; i++)
        {
            var body = ownBodies[i];
            body.ownIndex = i;
            if (IsSweptSphere(body) || body.solidCount == 0) continue;
            body.separationStep = stepIndex;
            count++;
        }
        // The same bodies as last step keep last step's order: they moved little, so it is nearly sorted.
        bool same = count == separationCount;
        for (int e = 0; same && e < separationCount; e++) same = separation[e].Body.separationStep == stepIndex;
        if (!same)
        {
            if (separation.Length < count) separation = new Separation[Math.Max(count, separation.Length * 2)];
            separationCount = 0;
            foreach (var body in ownBodies)
                if (body.separationStep == stepIndex) separation[separationCount++].Body = body;
        }
        var entries = separation.AsSpan(0, separationCount);
        for (int e = 0; e < entries.Length; e++)
        {
            ref var entry = ref entries[e];
            var body = entry.Body;
            Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
            for (int k = 0; k < body.solidCount; k++)
            {
                ref readonly var shape = ref body.solids[k].Collider.shape;
                min = Vector3.Min(min, shape.Min);
                max = Vector3.Max(max, shape.Max);
            }
            entry.Index = body.ownIndex;
            entry.Min = min + body.offset;
            entry.Max = max + body.offset;
        }
        for (int e = 1; e < entries.Length; e++)
        {
            var entry = entries[e];
            int at = e;
            while (at > 0 && entries[at - 1].Min.X.CompareTo(entry.Min.X) > 0)
            {
                entries[at] = entries[at - 1];
                at--;
            }
            if (at != e) entries[at] = entry;
        }
        closePairs.Clear();
        for (int i = 0; i < entries.Length; i++)
        {
            ref readonly var a = ref entries[i];
            for (int j = i + 1; j < entries.Length; j++)
            {
                ref readonly var b = ref entries[j];
                if (b.Min.X > a.Max.X) break;
                if (b.Min.Y > a.Max.Y || b.Max.Y < a.Min.Y || b.Min.Z > a.Max.Z || b.Max.Z < a.Min.Z) continue;
                closePairs.Add(a.Index < b.Index ? (a.Index, b.Index) : (b.Index, a.Index));
            }
        }
        if (closePairs.Count > 1) closePairs.Sort();
        foreach (var (i, j) in closePairs) Separate(ownBodies[i], ownBodies[j]);
    }

    /// <summary>A pushed-out body's bounds where its own move ended, for the sweep along x.</summary>
    struct Separation
    {
        public Rigidbody Body;
        public int Index;
        public Vector3 Min, Max;
    }

    Separation[] separation = new Separation[32];
    int separationCount;
    readonly List<(int, int)> closePairs = new();

    void Separate(Rigidbody a, Rigidbody b)
    {
        for (int ia = 0; ia < a.solidCount; ia++)
            for (int ib = 0; ib < b.solidCount; ib++)
            {
                ref readonly var solidA = ref a.solids[ia];
                ref readonly var solidB = ref b.solids[ib];
                if ((solidA.Collides & solidB.LayerBit) == 0) continue;
                var sa = solidA.Collider;
                var sb = solidB.Collider;
                var shapeA = Moved(sa.shape, a.offset);
                var shapeB = Moved(sb.shape, b.offset);
                float depth;
                Vector3 normal;
                if (IsUpright(sa.shape) && IsUpright(sb.shape))
                {
                    if (!UprightContact(sa.shape, shapeA, sb.shape, shapeB, out depth, out normal)) continue;
                }
                else
                {
                    if (!shapeA.BoundsOverlap(shapeB)) continue;
                    depth = Depth(shapeA, shapeB, out normal);
                }
                if (depth <= RoundingMetres) continue;
                Touch(sa, sb, isTrigger: false);
                // Within the give they press into each other; only beyond it are they pushed apart.
                depth -= BodyGiveMetres;
                if (depth <= 0f) continue;
                float wa = 1f / MathF.Max(a.Mass, 1e-6f), wb = 1f / MathF.Max(b.Mass, 1e-6f), share = wa / (wa + wb);
                a.offset += normal * (depth * share);
                b.offset -= normal * (depth * (1f - share));
                Vector3 va = a.Velocity, vb = b.Velocity;
                Vector3 relative = va - vb, w = Vector3.Zero;
                Vector3 changed = relative;
                Respond(ref changed, ref w, 0f, normal, Vector3.Zero, MathF.Max(a.Restitution, b.Restitution), MathF.Max(a.Friction, b.Friction));
                Vector3 impulse = changed - relative;
                a.StoreVelocities(va + impulse * share, a.AngularVelocity);
                b.StoreVelocities(vb - impulse * (1f - share), b.AngularVelocity);
            }
    }

    static bool IsUpright(in WorldShape shape) =>
        shape.Kind == ShapeKind.Sphere || (shape.Kind == ShapeKind.Capsule && MathF.Abs(shape.P0.X - shape.P1.X) < 1e-5f && MathF.Abs(shape.P0.Z - shape.P1.Z) < 1e-5f);

    /// <summary>
    /// Two upright capsules (or spheres) that overlap in height meet as circles on the ground plane,
    /// swept from where they began the step to where they end it: the normal is taken where they first
    /// touch, so two players running at each other faster than their width collide face to face
    /// instead of passing through or sliding off sideways.
    /// </summary>
    static bool UprightContact(in WorldShape startA, in WorldShape endA, in WorldShape startB, in WorldShape endB, out float depth, out Vector3 normal)
    {
        depth = 0f;
        normal = default;
        float lowA = MathF.Min(endA.P0.Y, endA.P1.Y), highA = MathF.Max(endA.P0.Y, endA.P1.Y);
        float lowB = MathF.Min(endB.P0.Y, endB.P1.Y), highB = MathF.Max(endB.P0.Y, endB.P1.Y);
        float reach = endA.Radius + endB.Radius;
        // Apart in height by more than their radii: the general test decides.
        float gapY = MathF.Max(lowB - highA, lowA - highB);
        if (gapY > 0f)
        {
            if (!endA.BoundsOverlap(endB)) return false;
            depth = Depth(endA, endB, out normal);
            return depth > 0f;
        }
        Vector2 from = new(startA.Center.X - startB.Center.X, startA.Center.Z - startB.Center.Z);
        Vector2 to = new(endA.Center.X - endB.Center.X, endA.Center.Z - endB.Center.Z);
        Vector2 move = to - from;
        Vector2 at;
        // Already touching (pressed in by the give): they stay on the sides they began on.
        if (from.LengthSquared() <= reach * reach) at = from.LengthSquared() > 1e-12f ? from : to;
        else
        {
            // First t in [0, 1] with |from + move·t| = reach.
            float qa = move.LengthSquared(), qb = 2f * Vector2.Dot(from, move), qc = from.LengthSquared() - reach * reach;
            float discriminant = qb * qb - 4f * qa * qc;
            if (qa < 1e-12f || discriminant < 0f) return false;
            float t = (-qb - MathF.Sqrt(discriminant)) / (2f * qa);
            if (t < 0f || t > 1f) return false;
            at = from + move * t;
        }
        float length = at.Length();
        Vector2 n = length > 1e-9f ? at / length : Vector2.UnitX;
        normal = new Vector3(n.X, 0f, n.Y);
        depth = reach - Vector2.Dot(to, n);
        return true;
    }

    /// <summary>How far <paramref name="moving"/> (a sphere or capsule) reaches into <paramref name="other"/>, and the normal pushing it out.</summary>
    internal static float Depth(in WorldShape moving, in WorldShape other, out Vector3 normal)
    {
        switch (moving.Kind)
        {
            case ShapeKind.Sphere:
                return ShapeContact.SphereDepth(other, moving.Center, moving.Radius, out normal);
            case ShapeKind.Capsule:
                return CapsuleDepth(moving.P0, moving.P1, moving.Radius, other, out normal);
            default:
                // A box on a moving body pushes others away from its centre; it is not itself turned.
                if (other.Kind == ShapeKind.Box)
                {
                    normal = default;
                    return 0f;
                }
                float depth = Depth(other, moving, out Vector3 reverse);
                normal = -reverse;
                return depth;
        }
    }

    /// <summary><see cref="Depth"/> of a shape moved by <paramref name="offset"/>, without a moved copy of it.</summary>
    static float DepthAt(in WorldShape moving, Vector3 offset, in WorldShape other, out Vector3 normal)
    {
        if (offset == Vector3.Zero) return Depth(moving, other, out normal);
        switch (moving.Kind)
        {
            case ShapeKind.Sphere:
                return ShapeContact.SphereDepth(other, moving.Center + offset, moving.Radius, out normal);
            case ShapeKind.Capsule:
                return CapsuleDepth(moving.P0 + offset, moving.P1 + offset, moving.Radius, other, out normal);
            default:
                return Depth(Moved(moving, offset), other, out normal);
        }
    }

    static float CapsuleDepth(Vector3 p0, Vector3 p1, float radius, in WorldShape other, out Vector3 normal)
    {
        if (other.Kind == ShapeKind.Box && OverTopFace(p0, p1, other, out float gap))
        {
            normal = Vector3.UnitY;
            return radius - gap;
        }
        return ShapeContact.CapsuleDepth(other, p0, p1, radius, out normal);
    }

    /// <summary>
    /// Whether a capsule's segment lies wholly above an unrotated box's top face, inside its edges (a
    /// player on the pitch), and how high above it the segment's lower end is. The general test then
    /// takes that end and the face's normal; this gives the same numbers without its search.
    /// </summary>
    static bool OverTopFace(Vector3 p0, Vector3 p1, in WorldShape box, out float gap)
    {
        gap = 0f;
        if (!box.Rotation.IsIdentity) return false;
        Vector3 h = box.HalfExtents;
        Vector3 a = p0 - box.Center, b = p1 - box.Center;
        if (!(MathF.Abs(a.X) <= h.X && MathF.Abs(a.Z) <= h.Z && MathF.Abs(b.X) <= h.X && MathF.Abs(b.Z) <= h.Z)) return false;
        gap = (a.Y <= b.Y ? a.Y : b.Y) - h.Y;
        // On the face itself the general test counts the end as inside the box.
        return gap > 0f;
    }

    static WorldShape Moved(in WorldShape shape, Vector3 offset)
    {
        if (offset == Vector3.Zero) return shape;
        var moved = shape;
        moved.Center += offset;
        moved.P0 += offset;
        moved.P1 += offset;
        moved.Min += offset;
        moved.Max += offset;
        return moved;
    }

    // ---- swept spheres (the ball) ----------------------------------------------------------

    /// <summary>
    /// Moves a sphere through the step from impact to impact. Each impact bounces it (above the
    /// bounce threshold) and applies friction at the contact point, which turns sliding into
    /// rolling. Moving bodies are met where they are at that moment of the step.
    /// </summary>
    void MoveSweptSphere(Rigidbody body, float stepSeconds)
    {
        var solid = body.solids[0].Collider;
        float radius = solid.shape.Radius;
        bool spins = !body.FreezeRotation;
        uint collides = body.solids[0].Collides;
        Vector3 v = body.Velocity, w = body.AngularVelocity;
        float remaining = stepSeconds;
        Rigidbody? gaveWay = null;
        // Still surfaces met where the ball now is: it must not be sent back into any of them.
        Span<Vector3> held = stackalloc Vector3[MaxSphereImpacts + 1];
        int heldCount = 0;
        var others = SweptBoundsOfOwnBodies();
        for (int impact = 0; impact <= MaxSphereImpacts && remaining > 0f; impact++)
        {
            Vector3 centre = solid.shape.Center + body.offset;
            float bestT = float.PositiveInfinity, push = 0f;
            Vector3 bestNormal = default, bestVelocity = default;
            Collider? struck = null;
            Rigidbody? struckBody = null;
            // The ball's path over the rest of the step, grown past the rounding of the exact test: what
            // lies outside it cannot be met, so it is not looked at closely.
            Vector3 path = v * remaining;
            Vector3 pathLo = new(float.NegativeInfinity), pathHi = new(float.PositiveInfinity);
            if (float.IsFinite(centre.X + centre.Y + centre.Z + path.X + path.Y + path.Z))
            {
                Vector3 grow = new(radius + TouchMetres + QuickTestMarginMetres + QuickTestMarginPerMetre * (Collider.MaxAbs(centre) + Collider.MaxAbs(path)));
                pathLo = Vector3.Min(centre, centre + path) - grow;
                pathHi = Vector3.Max(centre, centre + path) + grow;
            }
            for (int k = 0; k < obstacleCount; k++)
            {
                ref readonly var o = ref obstacles[k];
                if ((collides & o.LayerBit) == 0 || Disjoint(pathLo, pathHi, o.Min, o.Max)) continue;
                var obstacle = o.Collider;
                Consider(obstacle, obstacle.shape, Vector3.Zero, obstacle.owner);
            }
            for (int i = 0; i < ownBodies.Count; i++)
            {
                var other = ownBodies[i];
                // A body that gave way has its step's path already: met once a step.
                if (other == body || other == gaveWay) continue;
                ref readonly var swept = ref others[i];
                if ((collides & swept.LayerBits) == 0 || Disjoint(pathLo, pathHi, swept.Min, swept.Max)) continue;
                Vector3 otherVelocity = other.offset / stepSeconds;
                for (int k = 0; k < other.solidCount; k++)
                {
                    ref readonly var s = ref other.solids[k];
                    if ((collides & s.LayerBit) != 0) Consider(s.Collider, Moved(s.Collider.shape, other.offset), otherVelocity, other);
                }
            }

            void Consider(Collider candidate, in WorldShape shape, Vector3 velocity, Rigidbody? owner)
            {
                // Seen from the candidate, placed where it ends the step.
                Vector3 from = centre + velocity * remaining;
                Vector3 move = (v - velocity) * remaining;
                Vector3 lo = Vector3.Min(from, from + move) - new Vector3(radius + TouchMetres), hi = Vector3.Max(from, from + move) + new Vector3(radius + TouchMetres);
                if (lo.X > shape.Max.X || hi.X < shape.Min.X || lo.Y > shape.Max.Y || hi.Y < shape.Min.Y || lo.Z > shape.Max.Z || hi.Z < shape.Min.Z) return;
                float depth = ShapeContact.SphereDepth(shape, from, radius, out Vector3 normal);
                float t, lift;
                if (depth > -TouchMetres)
                {
                    // Resting on it or inside it: an impact now, if moving into it; left just off its surface.
                    if (Vector3.Dot(move, normal) >= -1e-9f) return;
                    t = 0f;
                    lift = MathF.Max(depth + StandOffMetres, 0f);
                }
                else
                {
                    if (!ShapeContact.SweepSphere(shape, from, move, radius, out t, out normal) || Vector3.Dot(move, normal) >= 0f) return;
                    lift = StandOffMetres;
                }
                if (t >= bestT) return;
                bestT = t;
                bestNormal = normal;
                bestVelocity = velocity;
                push = lift;
                struck = candidate;
                struckBody = owner;
            }

            if (struck == null)
            {
                body.offset += v * remaining;
                break;
            }
            body.offset += v * (remaining * bestT) + bestNormal * push;
            remaining *= 1f - bestT;
            // A body the engine moves gives way by its mass; a static, kinematic or Jitter-held one does not.
            bool givesWay = struckBody is { inOwnStep: true };
            float share = givesWay ? struckBody!.Mass / (MathF.Max(body.Mass, 1e-6f) + struckBody.Mass) : 1f;
            Vector3 before = v;
            float restitution = Restitution(body, struckBody);
            bool bounces = restitution > 0f && -Vector3.Dot(before - bestVelocity, bestNormal) > BounceThresholdSpeed;
            Respond(ref v, ref w, spins ? radius : 0f, bestNormal, bestVelocity, restitution, Friction(body, struckBody), share);
            if (givesWay)
            {
                struckBody!.StoreVelocities(struckBody.Velocity - (v - before) * (body.Mass / MathF.Max(struckBody.Mass, 1e-6f)), struckBody.AngularVelocity);
                gaveWay = struckBody;
            }
            if (bestT > 0f) heldCount = 0;
            if (!givesWay && bestVelocity == Vector3.Zero)
            {
                v = OffHeldSurfaces(v, held[..heldCount], bestNormal);
                held[heldCount++] = bestNormal;
            }
            Touch(solid, struck, isTrigger: false);
            if (bounces && givesWay)
            {
                // Off a player the rebound starts with the next step: the step ends with the ball against
                // him, where the zones round his body (the pick-up zone) see it.
                body.offset += bestVelocity * remaining;
                break;
            }
        }
        body.StoreVelocities(v, spins ? w : Vector3.Zero);
    }

    /// <summary>Float rounding of the exact sweep's box is far below these; the quick test before it allows for them (metres, and metres per metre of coordinate).</summary>
    const float QuickTestMarginMetres = 1e-3f, QuickTestMarginPerMetre = 4e-6f;

    /// <summary>Where a body's solids were over the whole step, from where it began to where it ends, and their layer bits.</summary>
    struct SweptBounds
    {
        public Vector3 Min, Max;
        public uint LayerBits;
    }

    SweptBounds[] sweptBounds = new SweptBounds[32];

    /// <summary>
    /// Each own body's bounds over the step, by its place in the step's bodies, grown past rounding. A
    /// sphere moving against it within the step is met inside them, seen from wherever it then is.
    /// </summary>
    ReadOnlySpan<SweptBounds> SweptBoundsOfOwnBodies()
    {
        if (sweptBounds.Length < ownBodies.Count) sweptBounds = new SweptBounds[ownBodies.Count * 2];
        for (int i = 0; i < ownBodies.Count; i++)
        {
            var other = ownBodies[i];
            Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
            uint layers = 0;
            for (int k = 0; k < other.solidCount; k++)
            {
                ref readonly var s = ref other.solids[k];
                min = Vector3.Min(min, s.Collider.shape.Min);
                max = Vector3.Max(max, s.Collider.shape.Max);
                layers |= s.LayerBit;
            }
            Vector3 off = other.offset;
            ref var swept = ref sweptBounds[i];
            swept.LayerBits = layers;
            if (float.IsFinite(off.X + off.Y + off.Z))
            {
                Vector3 grow = new(QuickTestMarginPerMetre * Collider.MaxAbs(off));
                swept.Min = Vector3.Min(min, min + off) - grow;
                swept.Max = Vector3.Max(max, max + off) + grow;
            }
            else
            {
                swept.Min = new Vector3(float.NegativeInfinity);
                swept.Max = new Vector3(float.PositiveInfinity);
            }
        }
        return sweptBounds.AsSpan(0, ownBodies.Count);
    }

    static bool Disjoint(Vector3 loA, Vector3 hiA, Vector3 loB, Vector3 hiB) =>
        loA.X > hiB.X || hiA.X < loB.X || loA.Y > hiB.Y || hiA.Y < loB.Y || loA.Z > hiB.Z || hiA.Z < loB.Z;

    /// <summary>
    /// The velocity left after an impact along <paramref name="normal"/>, kept off the surfaces the
    /// sphere already touches there. In a crease (a post beside a wall) stopping the approach to one
    /// surface sends it into the other; resolved one at a time they would use up every impact of
    /// the step at the same spot and hold the ball still for ever. Between two surfaces it runs
    /// along the crease; in a corner of three it stops.
    /// </summary>
    static Vector3 OffHeldSurfaces(Vector3 v, ReadOnlySpan<Vector3> held, Vector3 normal)
    {
        foreach (var surface in held)
        {
            if (Vector3.Dot(v, surface) >= -HeldApproachSpeed) continue;
            Vector3 crease = Vector3.Cross(surface, normal);
            float length = crease.Length();
            if (length < 1e-6f) v -= surface * Vector3.Dot(v, surface);
            else
            {
                crease /= length;
                v = crease * Vector3.Dot(v, crease);
            }
            foreach (var other in held)
                if (Vector3.Dot(v, other) < -HeldApproachSpeed) return Vector3.Zero;
            return v;
        }
        return v;
    }

    // ---- impacts ---------------------------------------------------------------------------

    /// <summary>
    /// One impact along <paramref name="normal"/> against a surface moving at <paramref name="surfaceVelocity"/>:
    /// the approach is stopped or, faster than the bounce threshold, reversed by the restitution; friction
    /// at the contact point takes at most the friction coefficient times the normal change. A sphere of
    /// radius <paramref name="spinRadius"/> above 0 turns with the friction (a solid sphere's inertia).
    /// Against a body that gives way, <paramref name="share"/> is the part of the change this side takes
    /// (the other's mass over both).
    /// </summary>
    void Respond(ref Vector3 v, ref Vector3 w, float spinRadius, Vector3 normal, Vector3 surfaceVelocity, float restitution, float friction, float share = 1f)
    {
        float approach = Vector3.Dot(v - surfaceVelocity, normal);
        if (approach >= 0f) return;
        float after = -approach > BounceThresholdSpeed ? -restitution * approach : 0f;
        float normalChange = (after - approach) * share;
        v += normal * normalChange;
        if (friction <= 0f) return;
        Vector3 arm = -normal * spinRadius;
        Vector3 slip = v - surfaceVelocity + (spinRadius > 0f ? Vector3.Cross(w, arm) : Vector3.Zero);
        slip -= normal * Vector3.Dot(slip, normal);
        float slipSpeed = slip.Length();
        if (slipSpeed < 1e-9f) return;
        // A tangential push changes a solid sphere's contact-point speed 3.5 times as much as its centre's.
        float yield = spinRadius > 0f ? 1f + 1f / SphereInertiaFactor : 1f;
        float change = MathF.Min(slipSpeed * share / yield, friction * normalChange);
        Vector3 dv = slip * (-change / slipSpeed);
        v += dv;
        if (spinRadius > 0f) w += Vector3.Cross(arm, dv) / (SphereInertiaFactor * spinRadius * spinRadius);
    }

    static float Restitution(Rigidbody body, Rigidbody? other) => Math.Clamp(MathF.Max(body.Restitution, other?.Restitution ?? 0f), 0f, 1f);

    static float Friction(Rigidbody body, Rigidbody? other) => MathF.Max(0f, MathF.Max(body.Friction, other?.Friction ?? 0f));
}
