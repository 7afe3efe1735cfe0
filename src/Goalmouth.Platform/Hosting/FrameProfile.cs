using System.Diagnostics;

namespace Goalmouth.Platform.Hosting;

/// <summary>The parts of a frame that <see cref="FrameProfile"/> times separately.</summary>
public enum FramePhase
{
    /// <summary>Input sampling and the pointer pass.</summary>
    Input,
    /// <summary>Per-physics-step routines of the behaviours.</summary>
    StepRoutines,
    /// <summary>The engine's own physics work before the solver: bodies and colliders brought up to date.</summary>
    PhysicsSync,
    /// <summary>The rigid-body solver (Jitter2's step, continuous collision included).</summary>
    PhysicsSolver,
    /// <summary>Poses and velocities written back, bounces restored.</summary>
    PhysicsWriteBack,
    /// <summary>Trigger overlaps and solid contacts worked out.</summary>
    PhysicsContacts,
    /// <summary>Contact and trigger callbacks delivered (the game's handlers included).</summary>
    PhysicsCallbacks,
    /// <summary>Timed sequences resumed after each physics step.</summary>
    StepSequences,
    /// <summary>Creation routines.</summary>
    Start,
    /// <summary>Per-frame routines of the behaviours.</summary>
    Update,
    /// <summary>Timed sequences resumed after the per-frame routines.</summary>
    FrameSequences,
    /// <summary>Animators advanced and posed.</summary>
    Animation,
    /// <summary>Late per-frame routines.</summary>
    LateUpdate,
    /// <summary>Destruction and scene loads.</summary>
    EndOfFrame,
}

/// <summary>
/// Time spent in each part of the frame, summed over the frames run while it is set on an engine
/// (<see cref="Engine.Profile"/>). Timing costs a few clock reads a frame, so it is off unless asked for.
/// </summary>
public sealed class FrameProfile
{
    static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;
    readonly long[] ticks = new long[PhaseCount];

    /// <summary>Frames run while this profile was set.</summary>
    public long Frames { get; internal set; }

    /// <summary>Seconds spent in a part of the frame.</summary>
    public double Seconds(FramePhase phase) => ticks[(int)phase] / (double)Stopwatch.Frequency;

    /// <summary>Adds another profile's time (matches of a run added up).</summary>
    public void Add(FrameProfile other)
    {
        ArgumentNullException.ThrowIfNull(other);
        for (int i = 0; i < ticks.Length; i++) ticks[i] += other.ticks[i];
        Frames += other.Frames;
    }

    /// <summary>Ends a part that began at <paramref name="startTimestamp"/> and returns the time now, where the next part begins.</summary>
    internal long Lap(FramePhase phase, long startTimestamp)
    {
        long now = Stopwatch.GetTimestamp();
        ticks[(int)phase] += now - startTimestamp;
        return now;
    }
}
