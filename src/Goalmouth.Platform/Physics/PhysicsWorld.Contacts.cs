using System.Numerics;
using Goalmouth.Platform.Scene;
using Jitter2.Dynamics;

namespace Goalmouth.Platform.Physics;

public sealed partial class PhysicsWorld
{
    sealed class ContactPair
    {
        public Collider A = null!, B = null!;
        public bool IsTrigger;
        public long LastStep;
        public long LastKept;
        public bool IsNew;
        public Vector3 VelocityA, VelocityB;
    }

    enum Phase { Exit, Enter, Stay }

    /// <summary>How far apart two solid colliders may be and still count as touching.</summary>
    const float ContactSkinMetres = 0.004f;

    readonly record struct ContactEvent(Phase Phase, ContactPair Pair);

    readonly Dictionary<(long, long), ContactPair> pairs = new();
    readonly List<Collider> sweep = new();
    readonly List<ContactEvent> events = new();
    readonly List<(long, long)> endedPairs = new();

    void DetectContacts()
    {
        // Bodies moved: refresh the shapes of the colliders they own.
        foreach (var collider in colliders)
            if (collider.live && collider.owner != null) collider.shape = collider.ComputeWorldShape();
        DetectTriggerOverlaps();
        DetectSolidContacts();
    }

    /// <summary>Sweep and prune along x over the live colliders, kept nearly sorted from step to step.</summary>
    void DetectTriggerOverlaps()
    {
        sweep.RemoveAll(static c =>
        {
            if (c.live && c.registered) return false;
            c.inSweep = false;
            return true;
        });
        foreach (var collider in colliders)
            if (collider.live && !collider.inSweep) { collider.inSweep = true; sweep.Add(collider); }
        for (int i = 1; i < sweep.Count; i++)
        {
            var item = sweep[i];
            float key = item.shape.Min.X;
            int j = i - 1;
            while (j >= 0 && sweep[j].shape.Min.X > key)
            {
                sweep[j + 1] = sweep[j];
                j--;
            }
            sweep[j + 1] = item;
        }

        for (int i = 0; i < sweep.Count; i++)
        {
            var a = sweep[i];
            float maxX = a.shape.Max.X;
            for (int j = i + 1; j < sweep.Count; j++)
            {
                var b = sweep[j];
                if (b.shape.Min.X > maxX) break;
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.owner == null && b.owner == null) continue;
                if (a.owner == b.owner) continue;
                if ((layerCollisions[a.GameObject.Layer] & (1u << b.GameObject.Layer)) == 0) continue;
                if (!ShapeMath.Overlap(a.shape, b.shape)) continue;
                Touch(a, b, isTrigger: true);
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
                else Keep(a, b);
            }
        }
        // A body resting on a surface can end a step a hair above it (the solver leaves a small
        // gap): within the contact skin the pair holds.
        foreach (var pair in pairs.Values)
        {
            if (pair.IsTrigger || pair.LastStep == stepIndex || pair.LastKept == stepIndex) continue;
            if (!pair.A.live || !pair.B.live) continue;
            if (ShapeMath.Overlap(ShapeMath.Inflate(pair.A.shape, ContactSkinMetres), pair.B.shape)) pair.LastKept = stepIndex;
        }
    }

    void Touch(Collider a, Collider b, bool isTrigger)
    {
        if (a.CreationIndex > b.CreationIndex) (a, b) = (b, a);
        var key = (a.CreationIndex, b.CreationIndex);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = new ContactPair { A = a, B = b, IsTrigger = isTrigger, IsNew = true };
            pairs.Add(key, pair);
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
    void Keep(Collider a, Collider b)
    {
        if (a.CreationIndex > b.CreationIndex) (a, b) = (b, a);
        if (pairs.TryGetValue((a.CreationIndex, b.CreationIndex), out var pair) && !pair.IsTrigger) pair.LastKept = stepIndex;
    }

    void Dispatch()
    {
        events.Clear();
        endedPairs.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.LastStep == stepIndex) events.Add(new ContactEvent(pair.IsNew ? Phase.Enter : Phase.Stay, pair));
            else if (pair.LastKept == stepIndex) continue;
            else
            {
                endedPairs.Add(key);
                if (pair.IsTrigger) events.Add(new ContactEvent(Phase.Exit, pair));
            }
        }
        foreach (var key in endedPairs) pairs.Remove(key);
        if (events.Count == 0) return;
        events.Sort(static (x, y) =>
        {
            int c = x.Phase.CompareTo(y.Phase);
            if (c != 0) return c;
            c = y.Pair.IsTrigger.CompareTo(x.Pair.IsTrigger);
            if (c != 0) return c;
            c = x.Pair.A.CreationIndex.CompareTo(y.Pair.A.CreationIndex);
            return c != 0 ? c : x.Pair.B.CreationIndex.CompareTo(y.Pair.B.CreationIndex);
        });

        foreach (var (phase, pair) in events)
        {
            // The object created later hears of the pair first.
            bool aFirst = pair.A.GameObject.CreationIndex > pair.B.GameObject.CreationIndex;
            var first = aFirst ? pair.A : pair.B;
            var second = aFirst ? pair.B : pair.A;
            Deliver(phase, pair, first, second);
            Deliver(phase, pair, second, first);
        }
        events.Clear();
    }

    void Deliver(Phase phase, ContactPair pair, Collider self, Collider other)
    {
        var gameObject = self.GameObject;
        if (gameObject.IsDestroyed || !gameObject.ActiveInHierarchy) return;
        Collision? collision = null;
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed || behaviour.hooks == null || !behaviour.hooks.Contacts) continue;
            // A callback may deactivate the object: the rest of its behaviours then hear nothing.
            if (!gameObject.ActiveInHierarchy) return;
            if (pair.IsTrigger)
            {
                switch (phase)
                {
                    case Phase.Enter: engine.Guard(() => behaviour.OnTriggerEnter(other), $"{behaviour}.OnTriggerEnter"); break;
                    case Phase.Stay: engine.Guard(() => behaviour.OnTriggerStay(other), $"{behaviour}.OnTriggerStay"); break;
                    default: engine.Guard(() => behaviour.OnTriggerExit(other), $"{behaviour}.OnTriggerExit"); break;
                }
            }
            else
            {
                if (collision == null)
                {
                    Vector3 selfVelocity = self == pair.A ? pair.VelocityA : pair.VelocityB;
                    Vector3 otherVelocity = self == pair.A ? pair.VelocityB : pair.VelocityA;
                    collision = new Collision(other, otherVelocity - selfVelocity);
                }
                var record = collision;
                if (phase == Phase.Enter) engine.Guard(() => behaviour.OnCollisionEnter(record), $"{behaviour}.OnCollisionEnter");
                else engine.Guard(() => behaviour.OnCollisionStay(record), $"{behaviour}.OnCollisionStay");
            }
        }
    }
}
