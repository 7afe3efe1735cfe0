using System.Numerics;
using System.Reflection;
using Jitter2.Collision;

namespace Goalmouth.Platform.Physics;

/// <summary>
/// Keeps Jitter's table of potential pairs sized to the pairs it holds. Jitter never lets the table
/// fall below 16384 slots and scans every slot in every step: with the few dozen pairs of a match
/// that scan alone costs about as much as the rest of the broad phase. The table is resized by its
/// own resize, so the hashing and probing stay Jitter's; a Jitter without that member is left as it is.
/// </summary>
internal sealed class PairTableTrim
{
    /// <summary>The table never shrinks below this many slots.</summary>
    internal const int MinimumSlots = 256;

    readonly DynamicTree tree;
    readonly Action<int>? resize;

    public PairTableTrim(DynamicTree tree)
    {
        this.tree = tree;
        var set = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(tree);
        var method = set?.GetType().GetMethod("Resize", BindingFlags.NonPublic | BindingFlags.Instance, [typeof(int)]);
        if (set != null && method != null && method.ReturnType == typeof(void))
            resize = (Action<int>?)Delegate.CreateDelegate(typeof(Action<int>), set, method, throwOnBindFailure: false);
    }

    /// <summary>Whether the table can be resized (the Jitter in use has the expected member).</summary>
    public bool Available => resize != null;

    /// <summary>
    /// Shrinks the table to a quarter full when it is emptier than that. Jitter grows it again by
    /// itself once it is half full, so a table resized here is resized again only after doubling.
    /// </summary>
    public void Apply()
    {
        if (resize == null) return;
        var (slots, count) = tree.HashSetInfo;
        int wanted = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(MinimumSlots, count * 4));
        if (slots > wanted) resize(wanted);
    }
}
