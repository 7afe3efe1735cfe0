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
        public bool IsNew;
        public Vector3 VelocityA, VelocityB;
    }

    enum Phase { Exit, Enter, Stay }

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

    /// <summary>Solid pairs touch when Jitter's contact between their shapes pushed this step.</summary>
    void DetectSolidContacts()
    {
        foreach (var body in bodies)
        {
            var jb = body.jitterBody;
            if (jb == null || body.appliedKinematic) continue;
            foreach (var arbiter in jb.Contacts)
            {
                ref ContactData data = ref arbiter.Handle.Data;
                if (!FirstPushingContact(ref data, out _)) continue;
                if (!collidersByShape.TryGetValue(data.Key.Key1, out var a) || !collidersByShape.TryGetValue(data.Key.Key2, out var b)) continue;
                if (!a.live || !b.live) continue;
                Touch(a, b, isTrigger: false);
            }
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

    void Dispatch()
    {
        events.Clear();
        endedPairs.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.LastStep == stepIndex) events.Add(new ContactEvent(pair.IsNew ? Phase.Enter : Phase.Stay, pair));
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
