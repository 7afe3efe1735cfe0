namespace Goalmouth.Platform.Time;

/// <summary>
/// Frame and physics-step time. Both are scaled by one global <see cref="TimeScale"/>: 0 freezes
/// everything timed (no physics steps, no waits finish), 0.3 slows everything.
/// </summary>
public sealed class GameClock
{
    float timeScale = 1f;

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public float FixedStepSeconds { get; set; } = 0.02f;

    /// <summary>Most physics steps run in one frame; the rest of a long frame is dropped.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    /// <summary>The global time scale (0 or more).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale cannot be negative.") : value;
    }

    /// <summary>
    /// Scaled seconds of the current frame; inside per-step routines and contact callbacks, the
    /// step length.
    /// </summary>
    public float DeltaSeconds => InFixedStep ? FixedStepSeconds : FrameDeltaSeconds;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float FrameDeltaSeconds { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaSeconds { get; private set; }

    /// <summary>Scaled game time at the start of this frame (in a physics step: the step's time).</summary>
    public float TimeSeconds => InFixedStep ? (float)FixedTime : (float)FrameTime;

    /// <summary>Real seconds since the engine started.</summary>
    public float UnscaledTimeSeconds => (float)UnscaledTime;

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Whether a physics step is being run.</summary>
    public bool InFixedStep { get; internal set; }

    internal double FrameTime { get; private set; }
    internal double FixedTime { get; private set; }
    internal double UnscaledTime { get; private set; }
    double accumulator;

    /// <summary>Advances the frame clock and returns how many physics steps are due.</summary>
    internal int BeginFrame(float unscaledFrameSeconds)
    {
        FrameCount++;
        UnscaledDeltaSeconds = unscaledFrameSeconds;
        UnscaledTime += unscaledFrameSeconds;
        FrameDeltaSeconds = unscaledFrameSeconds * timeScale;
        FrameTime += FrameDeltaSeconds;
        accumulator += FrameDeltaSeconds;
        int steps = 0;
        // A small tolerance keeps 3 frames of 1/150 s from rounding to no step.
        while (accumulator >= FixedStepSeconds - 1e-7 && steps < MaxStepsPerFrame)
        {
            accumulator -= FixedStepSeconds;
            steps++;
        }
        if (steps == MaxStepsPerFrame && accumulator > FixedStepSeconds) accumulator = 0;
        return steps;
    }

    internal void BeginStep()
    {
        StepCount++;
        FixedTime += FixedStepSeconds;
        InFixedStep = true;
    }

    internal void EndStep() => InFixedStep = false;
}
