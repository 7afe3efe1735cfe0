using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Hosting;

/// <summary>
/// The behaviours that have one routine (per step, per frame or late), in creation order, and the
/// ones among them ready to run it: started, enabled, on an active object and not destroyed.
/// Readiness changes in few frames, so the frame walks a packed copy of the ready ones, made again
/// only after a change, instead of asking every behaviour every pass.
/// </summary>
internal sealed class RoutineCallers
{
    readonly List<Behaviour> all = new();
    Ready[] ready = [];
    int readyCount;
    int builtFor = -1;

    /// <summary>Every behaviour with the routine (destroyed ones until the end of their frame).</summary>
    public List<Behaviour> All => all;

    public void Add(Behaviour behaviour) => all.Add(behaviour);

    public void RemoveDestroyed()
    {
        all.RemoveAll(static b => b.IsDestroyed);
        builtFor = -1;
    }

    /// <summary>
    /// The ready behaviours as of <paramref name="readiness"/> (the engine's count of changes that
    /// can make one ready or not), packed at the front of the array.
    /// </summary>
    public Ready[] ReadyAsOf(int readiness, out int count)
    {
        if (builtFor != readiness) Rebuild(readiness);
        count = readyCount;
        return ready;
    }

    void Rebuild(int readiness)
    {
        if (ready.Length < all.Count) ready = new Ready[Math.Max(all.Count, ready.Length * 2)];
        else Array.Clear(ready, 0, readyCount);
        int n = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var b = all[i];
            if (!b.started || !b.IsActiveAndEnabled) continue;
            ready[n++] = new Ready(b, i);
        }
        readyCount = n;
        builtFor = readiness;
    }
}

/// <summary>
/// A ready behaviour and where it stands in the whole list, to go on from there after a change
/// (a struct, so that filling the array needs no store check).
/// </summary>
internal readonly record struct Ready(Behaviour Behaviour, int At);
