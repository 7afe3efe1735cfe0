using System.Numerics;
using Goalmouth.Platform.Scene;
using Jitter2.Dynamics;

namespace Goalmouth.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Two colliders that overlap or touch: A is the one created first.</summary>
    internal sealed class ContactPair
    {
        public Collider A = null!, B = null!;
        public bool IsTrigger;
        public long LastStep;
        public long LastKept;
        public bool IsNew;
        public bool AHearsFirst;
        public Vector3 VelocityA, VelocityB;
        // What each side is told of a contact, made once per pair and refreshed per step.
        public Collision? ToA, ToB;
        // The pair's place among the pairs kept this step.
        public int Order;
        // The stay callbacks either side listens to, as of a count of behaviour registrations.
        public ContactCallbacks StayListeners;
        public int ListenersAt = -1;
    }

    /// <summary>How far apart two solid colliders may be and still count as touching.</summary>
    const float ContactSkinMetres = 0.004f;

    // Every pair, in the order of its colliders' creation (A, then B): callbacks go out in this order
    // within each phase. Pairs begun in this step wait in newPairs until the step's callbacks.
    List<ContactPair> pairs = new();
    List<ContactPair> mergedPairs = new();
    readonly List<ContactPair> newPairs = new();
    readonly Stack<ContactPair> freePairs = new();

    void DetectContacts()
    {
        GatherSweepEntries();
        DetectTriggerOverlaps();
        DetectSolidContacts();
    }

    /// <summary>A live collider's bounds and pair filter, packed so the sweep reads one array.</summary>
    struct SweepEntry
    {
        public float MinX, MaxX, MinY, MaxY, MinZ, MaxZ;
        public uint LayerBit, Collides;
        public bool Trigger;
        public Rigidbody? Owner;
        public Collider Collider;
    }

    // The live colliders in the order of the last sweep (nearly sorted for this one).
    SweepEntry[] sweepEntries = new SweepEntry[64];
    int sweepCount;
    // Colliders that became live since the last sweep: they join it at its end.
    readonly List<Collider> sweepJoining = new();

    /// <summary>A live collider not yet in the sweep joins it.</summary>
    void JoinSweep(Collider collider)
    {
        collider.inSweep = true;
        sweepJoining.Add(collider);
    }

    /// <summary>
    /// Refreshes the shapes of the colliders bodies moved and packs every live collider's bounds, in
    /// one walk: those that left are dropped, those that joined are appended.
    /// </summary>
    void GatherSweepEntries()
    {
        int before = sweepCount;
        foreach (var joiner in sweepJoining)
        {
            if (before == sweepEntries.Length) Array.Resize(ref sweepEntries, sweepEntries.Length * 2);
            sweepEntries[before++].Collider = joiner;
        }
        sweepJoining.Clear();
        var entries = sweepEntries;
        int count = 0;
        for (int i = 0; i < before; i++)
        {
            var c = entries[i].Collider;
            if (!c.live || !c.registered)
            {
                c.inSweep = false;
                continue;
            }
            if (c.owner != null && (c.shapeStale || c.syncedWorldVersion != c.Transform.WorldVersion))
            {
                // Bodies moved: refresh the shapes of the colliders they own.
                c.shapeStale = false;
                c.PlaceShape(ref c.shape);
                // Only the body moved it: its Jitter placement on the body still holds.
                if (c.syncedWorldVersion != int.MinValue) c.syncedWorldVersion = c.Transform.WorldVersion;
            }
            ref readonly var shape = ref c.shape;
            ref var e = ref entries[count++];
            int layer = c.GameObject.Layer;
            e.Collider = c;
            e.MinX = shape.Min.X;
            e.MaxX = shape.Max.X;
            e.MinY = shape.Min.Y;
            e.MaxY = shape.Max.Y;
            e.MinZ = shape.Min.Z;
            e.MaxZ = shape.Max.Z;
            e.LayerBit = 1u << layer;
            e.Collides = layerCollisions[layer];
            e.Trigger = c.IsTrigger;
            e.Owner = c.owner;
        }
        // Let the colliders that left go.
        if (count < before) Array.Clear(entries, count, before - count);
        sweepCount = count;
    }

    /// <summary>Sweep and prune along x over the live colliders, kept nearly sorted from step to step.</summary>
    void DetectTriggerOverlaps()
    {
        var entries = sweepEntries;
        int count = sweepCount;
        // Insertion sort: the order of the last step is nearly right.
        for (int i = 1; i < count; i++)
        {
            if (entries[i - 1].MinX <= entries[i].MinX) continue;
            var item = entries[i];
            int j = i - 1;
            while (j >= 0 && entries[j].MinX > item.MinX)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = item;
        }

        for (int i = 0; i < count; i++)
        {
            ref var a = ref entries[i];
            for (int j = i + 1; j < count; j++)
            {
                ref var b = ref entries[j];
                if (b.MinX > a.MaxX) break;
                // At least one trigger, at least one body, never one body with itself.
                if (!(a.Trigger | b.Trigger) || a.Owner == b.Owner || (a.Collides & b.LayerBit) == 0) continue;
                if (b.MinY > a.MaxY || b.MaxY < a.MinY || b.MinZ > a.MaxZ || b.MaxZ < a.MinZ) continue;
                if (!ShapeMath.Overlap(a.Collider.shape, b.Collider.shape)) continue;
                Touch(a.Collider, b.Collider, isTrigger: true);
            }
        }
    }

    /// <summary>
    /// Solid pairs touch when Jitter began a contact between their shapes during this step (a swept
    /// contact included: the impact falls within the step) or their contact still pushes at its end.
    /// </summary>
    void DetectSolidContacts()
    {
        foreach (var (key1, key2) in begunContacts)
        {
            if (!collidersByShape.TryGetValue(key1, out var a) || !collidersByShape.TryGetValue(key2, out var b)) continue;
            if (a.live && b.live) Touch(a, b, isTrigger: false);
        }
        foreach (var body in bodies)
        {
            var jb = body.jitterBody;
            if (jb == null || body.appliedKinematic) continue;
            foreach (var arbiter in jb.Contacts)
            {
                ref ContactData data = ref arbiter.Handle.Data;
                if (!collidersByShape.TryGetValue(data.Key.Key1, out var a) || !collidersByShape.TryGetValue(data.Key.Key2, out var b)) continue;
                if (!a.live || !b.live) continue;
                if (FirstPushingContact(ref data, out _)) Touch(a, b, isTrigger: false);
                else Keep(a, b, stepIndex);
            }
        }
        // A body resting on a surface can end a step a hair above it (the solver leaves a small
        // gap): within the contact skin the pair holds.
        foreach (var pair in pairs)
        {
            if (pair.IsTrigger || pair.LastStep == stepIndex || pair.LastKept == stepIndex) continue;
            if (!pair.A.live || !pair.B.live) continue;
            if (ShapeMath.Overlap(ShapeMath.Inflate(pair.A.shape, ContactSkinMetres), pair.B.shape)) pair.LastKept = stepIndex;
        }
    }

    /// <summary>The pair of two colliders, looked up on whichever of them has fewer pairs.</summary>
    static ContactPair? FindPair(Collider a, Collider b)
    {
        var list = a.pairs;
        var otherList = b.pairs;
        if (list == null || otherList == null) return null;
        if (otherList.Count < list.Count) (list, b) = (otherList, a);
        for (int i = 0; i < list.Count; i++)
        {
            var pair = list[i];
            if (pair.A == b || pair.B == b) return pair;
        }
        return null;
    }

    void Touch(Collider a, Collider b, bool isTrigger)
    {
        if (a.CreationIndex > b.CreationIndex) (a, b) = (b, a);
        var pair = FindPair(a, b);
        if (pair == null)
        {
            pair = freePairs.Count > 0 ? freePairs.Pop() : new ContactPair();
            pair.A = a;
            pair.B = b;
            // The object created later hears of the pair first.
            pair.AHearsFirst = a.GameObject.CreationIndex > b.GameObject.CreationIndex;
            pair.IsNew = true;
            pair.LastKept = 0;
            pair.ListenersAt = -1;
            (a.pairs ??= new List<ContactPair>()).Add(pair);
            (b.pairs ??= new List<ContactPair>()).Add(pair);
            newPairs.Add(pair);
        }
        else if (pair.LastStep == stepIndex) return;
        else pair.IsNew = false;
        pair.IsTrigger = isTrigger;
        pair.LastStep = stepIndex;
        pair.VelocityA = a.owner?.stepStartVelocity ?? Vector3.Zero;
        pair.VelocityB = b.owner?.stepStartVelocity ?? Vector3.Zero;
    }

    /// <summary>
    /// A contact that still exists but did not push this step (a swept contact stops a body just short
    /// of the surface) keeps its pair: no stay, and no new enter when it pushes again.
    /// </summary>
    static void Keep(Collider a, Collider b, long stepIndex)
    {
        var pair = FindPair(a, b);
        if (pair != null && !pair.IsTrigger) pair.LastKept = stepIndex;
    }

    static int ComparePairs(ContactPair x, ContactPair y)
    {
        int c = x.A.CreationIndex.CompareTo(y.A.CreationIndex);
        return c != 0 ? c : x.B.CreationIndex.CompareTo(y.B.CreationIndex);
    }

    static readonly Comparison<ContactPair> ComparePairsDelegate = ComparePairs;

    void Dispatch()
    {
        // The step's new pairs join the others in creation order.
        if (newPairs.Count > 0)
        {
            if (newPairs.Count > 1) newPairs.Sort(ComparePairsDelegate);
            mergedPairs.Clear();
            int i = 0, j = 0;
            while (i < pairs.Count && j < newPairs.Count)
                mergedPairs.Add(ComparePairs(pairs[i], newPairs[j]) <= 0 ? pairs[i++] : newPairs[j++]);
            while (i < pairs.Count) mergedPairs.Add(pairs[i++]);
            while (j < newPairs.Count) mergedPairs.Add(newPairs[j++]);
            (pairs, mergedPairs) = (mergedPairs, pairs);
            newPairs.Clear();
        }

        // Exits, then enters, then stays; within each, trigger pairs before contact pairs; then by
        // creation. One walk over the pairs sorts them into the five runs, which go out in that order.
        int registrations = engine.BehaviourRegistrations;
        bool anyEnded = false;
        int kept = 0;
        foreach (var pair in pairs)
        {
            if (pair.LastStep != stepIndex)
            {
                if (pair.LastKept == stepIndex) kept++;
                else
                {
                    anyEnded = true;
                    if (pair.IsTrigger) triggerExits.Add(pair);
                }
                continue;
            }
            pair.Order = kept++;
            if (pair.IsNew) (pair.IsTrigger ? triggerEnters : solidEnters).Add(pair);
            // Most pairs stay for many steps, and few objects listen to stays.
            else if (HasStayListener(pair, registrations)) (pair.IsTrigger ? triggerStays : solidStays).Add(pair);
        }
        if (anyEnded) RemoveEndedPairs();

        DeliverRun(ContactCallbacks.TriggerExit, triggerExits);
        DeliverRun(ContactCallbacks.TriggerEnter, triggerEnters);
        DeliverRun(ContactCallbacks.CollisionEnter, solidEnters);
        DeliverStays(ContactCallbacks.TriggerStay, triggerStays, trigger: true, registrations);
        DeliverStays(ContactCallbacks.CollisionStay, solidStays, trigger: false, registrations);
        foreach (var pair in endedTriggerPairs) Release(pair);
        endedTriggerPairs.Clear();
    }

    readonly List<ContactPair> triggerExits = new(), triggerEnters = new(), solidEnters = new(), triggerStays = new(), solidStays = new();

    /// <summary>Whether either side of a pair listens to its kind of stay, as of a count of behaviour registrations.</summary>
    bool HasStayListener(ContactPair pair, int registrations)
    {
        if (pair.ListenersAt != registrations)
        {
            pair.StayListeners = (Listeners(pair.A) | Listeners(pair.B)) & (ContactCallbacks.TriggerStay | ContactCallbacks.CollisionStay);
            pair.ListenersAt = registrations;
        }
        return (pair.StayListeners & (pair.IsTrigger ? ContactCallbacks.TriggerStay : ContactCallbacks.CollisionStay)) != 0;
    }

    void DeliverRun(ContactCallbacks callback, List<ContactPair> run)
    {
        foreach (var pair in run) DeliverPair(callback, pair);
        run.Clear();
    }

    /// <summary>
    /// Delivers the stays of the pairs someone listened to when the pairs were walked. Once a callback
    /// registers a behaviour, the pairs passed over may have a listener: the rest of the run goes
    /// over every stay of its kind.
    /// </summary>
    void DeliverStays(ContactCallbacks callback, List<ContactPair> run, bool trigger, int registrations)
    {
        int k = 0;
        for (; k < run.Count && engine.BehaviourRegistrations == registrations; k++) DeliverPair(callback, run[k]);
        if (engine.BehaviourRegistrations != registrations)
        {
            for (int i = k == 0 ? 0 : run[k - 1].Order + 1; i < pairs.Count; i++)
            {
                var pair = pairs[i];
                if (pair.LastStep == stepIndex && !pair.IsNew && pair.IsTrigger == trigger) DeliverPair(callback, pair);
            }
        }
        run.Clear();
    }

    void DeliverPair(ContactCallbacks callback, ContactPair pair)
    {
        var first = pair.AHearsFirst ? pair.A : pair.B;
        var second = pair.AHearsFirst ? pair.B : pair.A;
        if ((Listeners(first) & callback) != 0) Deliver(callback, pair, first, second);
        if ((Listeners(second) & callback) != 0) Deliver(callback, pair, second, first);
    }

    void RemoveEndedPairs()
    {
        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.LastStep == stepIndex || pair.LastKept == stepIndex)
            {
                pairs[kept++] = pair;
                continue;
            }
            pair.A.pairs!.Remove(pair);
            pair.B.pairs!.Remove(pair);
            // An exit still refers to the pair: it goes back to the pool after delivery.
            if (!pair.IsTrigger) Release(pair);
            else endedTriggerPairs.Add(pair);
        }
        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    readonly List<ContactPair> endedTriggerPairs = new();

    void Release(ContactPair pair)
    {
        pair.A = null!;
        pair.B = null!;
        freePairs.Push(pair);
    }

    /// <summary>
    /// The callbacks the behaviours on a collider's object override, and those behaviours in the
    /// object's order, kept until a behaviour is registered anywhere: only that adds a listener (one
    /// destroyed since is skipped at delivery; components leave their object only at the frame's end).
    /// </summary>
    ContactCallbacks Listeners(Collider collider)
    {
        int registrations = engine.BehaviourRegistrations;
        if (collider.listenersKnown && collider.listenersRegistrations == registrations) return collider.listeners;
        var listeners = ContactCallbacks.None;
        var found = collider.listening;
        found.Clear();
        var components = collider.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].asBehaviour is not { } behaviour || behaviour.IsDestroyed || behaviour.hooks == null || !behaviour.hooks.Contacts) continue;
            listeners |= behaviour.hooks.ContactCallbacks;
            found.Add(behaviour);
        }
        collider.listeners = listeners;
        collider.listenersKnown = true;
        collider.listenersRegistrations = registrations;
        return listeners;
    }

    void Deliver(ContactCallbacks callback, ContactPair pair, Collider self, Collider other)
    {
        var gameObject = self.GameObject;
        if (gameObject.IsDestroyed || !gameObject.ActiveInHierarchy) return;
        Collision? collision = null;
        var listening = self.listening;
        int registrations = self.listenersRegistrations;
        for (int i = 0; i < listening.Count; i++)
        {
            var behaviour = listening[i];
            if (behaviour.IsDestroyed || (behaviour.hooks.ContactCallbacks & callback) == 0) continue;
            // A callback may deactivate the object: the rest of its behaviours then hear nothing.
            if (!gameObject.ActiveInHierarchy) return;
            Call(callback, pair, self, other, behaviour, ref collision);
            if (engine.BehaviourRegistrations != registrations)
            {
                // A callback added a behaviour: the rest of the object's list, new ones included, hears of it as well.
                var components = gameObject.Components;
                int at = 0;
                while (at < components.Count && components[at] != behaviour) at++;
                for (int c = at + 1; c < components.Count; c++)
                {
                    if (components[c].asBehaviour is not { } next || next.IsDestroyed || next.hooks == null || !next.hooks.Contacts) continue;
                    if ((next.hooks.ContactCallbacks & callback) == 0) continue;
                    if (!gameObject.ActiveInHierarchy) return;
                    Call(callback, pair, self, other, next, ref collision);
                }
                return;
            }
        }
    }

    void Call(ContactCallbacks callback, ContactPair pair, Collider self, Collider other, Behaviour behaviour, ref Collision? collision)
    {
        switch (callback)
        {
            case ContactCallbacks.TriggerEnter: engine.Guard(behaviour, other, static (b, o) => b.OnTriggerEnter(o), nameof(Behaviour.OnTriggerEnter)); return;
            case ContactCallbacks.TriggerStay: engine.Guard(behaviour, other, static (b, o) => b.OnTriggerStay(o), nameof(Behaviour.OnTriggerStay)); return;
            case ContactCallbacks.TriggerExit: engine.Guard(behaviour, other, static (b, o) => b.OnTriggerExit(o), nameof(Behaviour.OnTriggerExit)); return;
        }
        if (collision == null)
        {
            bool toA = self == pair.A;
            Vector3 selfVelocity = toA ? pair.VelocityA : pair.VelocityB;
            Vector3 otherVelocity = toA ? pair.VelocityB : pair.VelocityA;
            collision = toA ? pair.ToA ??= new Collision(other, default) : pair.ToB ??= new Collision(other, default);
            collision.Collider = other;
            collision.RelativeVelocity = otherVelocity - selfVelocity;
        }
        if (callback == ContactCallbacks.CollisionEnter) engine.Guard(behaviour, collision, static (b, c) => b.OnCollisionEnter(c), nameof(Behaviour.OnCollisionEnter));
        else engine.Guard(behaviour, collision, static (b, c) => b.OnCollisionStay(c), nameof(Behaviour.OnCollisionStay));
    }
}
