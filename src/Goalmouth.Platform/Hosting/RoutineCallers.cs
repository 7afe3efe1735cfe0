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
    Behaviour[] ready = [];
    // Where each ready behaviour stands in the whole list, to go on from there after a change.
    int[] readyAt = [];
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
    public Behaviour[] Ready(int readiness, out int count)
    {
        if (builtFor != readiness) Rebuild(readiness);
        count = readyCount;
        return ready;
    }

    /// <summary>The index in <see cref="All"/> of the ready behaviour at <paramref name="readyIndex"/>.</summary>
    public int IndexOf(int readyIndex) => readyAt[readyIndex];

    void Rebuild(int readiness)
    {
        if (ready.Length < all.Count)
        {
            ready = new Behaviour[Math.Max(all.Count, ready.Length * 2)];
            readyAt = new int[ready.Length];
        }
        else Array.Clear(ready, 0, readyCount);
        int n = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var b = all[i];
            if (!b.started || !b.IsActiveAndEnabled) continue;
            ready[n] = b;
            readyAt[n] = i;
            n++;
        }
        readyCount = n;
        builtFor = readiness;
    }
}
