namespace Goalmouth.Platform.Time;

/// <summary>Things a timed sequence can yield to wait.</summary>
public static class Wait
{
    /// <summary>Waits this many seconds of scaled game time (never finishes at time scale 0).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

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
