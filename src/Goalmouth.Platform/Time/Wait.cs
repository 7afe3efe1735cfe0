namespace Goalmouth.Platform.Time;

/// <summary>Things a timed sequence can yield to wait.</summary>
public static class Wait
{
    /// <summary>Waits this many seconds of scaled game time (never finishes at time scale 0).</summary>
    public static WaitSeconds Seconds(float seconds)
    {
        // A wait holds nothing but its length, so one per length serves every sequence (and every
        // engine of a batch run on other threads); sequences wait on a few fixed lengths, many times a second.
        int bits = BitConverter.SingleToInt32Bits(seconds);
        if (SharedWaits.TryGetValue(bits, out var shared)) return shared;
        var wait = new WaitSeconds(seconds);
        if (sharedWaitCount < MaxSharedWaits && SharedWaits.TryAdd(bits, wait)) Interlocked.Increment(ref sharedWaitCount);
        return wait;
    }

    // Lengths worked out at run time could be endless; past this many the rest are not kept.
    const int MaxSharedWaits = 512;
    static readonly System.Collections.Concurrent.ConcurrentDictionary<int, WaitSeconds> SharedWaits = new();
    static int sharedWaitCount;

    /// <summary>Waits for the next frame (same as yielding null).</summary>
    public static readonly object NextFrame = new WaitNextFrame();

    /// <summary>Waits until just after the next physics step.</summary>
    public static readonly object FixedStep = new WaitFixedStep();

    internal sealed class WaitNextFrame { }
    internal sealed class WaitFixedStep { }
}

/// <summary>A wait of scaled game seconds.</summary>
public sealed class WaitSeconds
{
    /// <summary>Creates a wait.</summary>
    public WaitSeconds(float seconds) => Seconds = seconds;
    /// <summary>The length of the wait in scaled seconds.</summary>
    public float Seconds { get; }
}
