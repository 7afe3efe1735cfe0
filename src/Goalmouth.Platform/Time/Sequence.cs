using System.Collections;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Time;

/// <summary>
/// One running timed sequence (a C# iterator) owned by a behaviour. It ends when the iterator
/// ends, when it is stopped, or when its behaviour's object is destroyed or deactivated.
/// </summary>
public sealed class Sequence
{
    // The iterator running now; the ones it was started from wait below it (most sequences nest none).
    internal IEnumerator? top;
    internal Stack<IEnumerator>? below;
    internal WaitKind waitKind;
    internal double resumeAt;
    internal long setOnFrame;
    internal long setOnStep;
    internal Sequence? waitingFor;
    // Its place in the scheduler's running list.
    internal int index;

    internal Sequence(Behaviour owner, IEnumerator routine, long order)
    {
        Owner = owner;
        Order = order;
        top = routine;
    }

    /// <summary>The behaviour that started it.</summary>
    public Behaviour Owner { get; }

    /// <summary>Start order; sequences due in the same frame resume in this order.</summary>
    public long Order { get; }

    /// <summary>Whether it has finished or been stopped.</summary>
    public bool IsDone
    {
        get => isDone;
        internal set
        {
            if (value && !isDone) scheduler?.Finished(this);
            isDone = value;
        }
    }

    bool isDone;
    // The scheduler that runs it, told when it ends.
    internal SequenceScheduler? scheduler;

    /// <summary>Stops the sequence; it never resumes.</summary>
    public void Stop() => IsDone = true;

    internal enum WaitKind { None, NextFrame, Seconds, FixedStep, Sequence }
}
