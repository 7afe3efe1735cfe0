using System.Collections;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Time;

/// <summary>
/// Runs timed sequences: frame and seconds waits resume after the per-frame routines, in start
/// order; physics-step waits resume after each physics step.
/// </summary>
public sealed class SequenceScheduler
{
    readonly GameClock clock;
    readonly List<Sequence> running = new();
    // Beside each running sequence, the earliest frame time at which a frame's pass can resume it:
    // most wait seconds, and the pass reads this array rather than every sequence.
    double[] notBefore = new double[16];
    long nextOrder;
    // Whether a sequence may be waiting for a physics step: most steps have none to look for.
    bool mayWaitForStep;

    internal SequenceScheduler(GameClock clock) => this.clock = clock;

    /// <summary>Sequences still running.</summary>
    public int Count => running.Count(s => !s.IsDone);

    internal Sequence Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var sequence = new Sequence(owner, routine, nextOrder++);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy || owner.GameObject.IsTemplate)
        {
            // An inactive object cannot run sequences.
            sequence.IsDone = true;
            return sequence;
        }
        sequence.index = running.Count;
        sequence.scheduler = this;
        if (notBefore.Length == running.Count) Array.Resize(ref notBefore, running.Count * 2);
        notBefore[running.Count] = double.NegativeInfinity;
        running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var sequence in running)
            if (sequence.Owner == owner) sequence.IsDone = true;
    }

    internal void StopAllOn(GameObject gameObject)
    {
        foreach (var sequence in running)
            if (sequence.Owner.GameObject == gameObject) sequence.IsDone = true;
    }

    /// <summary>Resumes sequences waiting for a frame or for seconds that are over.</summary>
    internal void ResumeFrameWaits()
    {
        // The frame's clock stands still while its sequences resume.
        long frame = clock.FrameCount;
        double now = clock.FrameTime;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            if (now < notBefore[i]) continue;
            var sequence = running[i];
            if (sequence.IsDone) continue;
            bool due = sequence.waitKind switch
            {
                Sequence.WaitKind.NextFrame => sequence.setOnFrame < frame,
                Sequence.WaitKind.Seconds => sequence.setOnFrame < frame && now >= sequence.resumeAt - 1e-9,
                Sequence.WaitKind.Sequence => sequence.waitingFor!.IsDone,
                _ => false,
            };
            if (due) Advance(sequence);
        }
        Compact();
    }

    /// <summary>Resumes sequences waiting for the physics step that just ran.</summary>
    internal void ResumeStepWaits()
    {
        if (!mayWaitForStep) return;
        // Set again by any sequence left waiting, or made to wait, for a step.
        mayWaitForStep = false;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var sequence = running[i];
            if (sequence.IsDone || sequence.waitKind != Sequence.WaitKind.FixedStep) continue;
            if (sequence.setOnStep < clock.StepCount) Advance(sequence);
            else mayWaitForStep = true;
        }
    }

    // Sequences in the running list that ended: the frame's pass no longer looks at them, and the
    // list is compacted once they are a fair part of it rather than after every one.
    int finished;
    const int CompactAfterFinished = 16;
    const double Ended = double.MaxValue;

    internal void Finished(Sequence sequence)
    {
        finished++;
        notBefore[sequence.index] = Ended;
    }

    // Keeps the running ones in start order, in place.
    void Compact()
    {
        if (finished < CompactAfterFinished && finished * 4 < running.Count) return;
        finished = 0;
        int count = running.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var sequence = running[i];
            if (sequence.IsDone) continue;
            if (kept != i)
            {
                running[kept] = sequence;
                notBefore[kept] = notBefore[i];
                sequence.index = kept;
            }
            kept++;
        }
        if (kept < count) running.RemoveRange(kept, count - kept);
    }

    void Advance(Sequence sequence)
    {
        while (true)
        {
            if (sequence.IsDone) return;
            var owner = sequence.Owner;
            if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
            {
                sequence.IsDone = true;
                return;
            }
            var top = sequence.top!;
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch
            {
                sequence.IsDone = true;
                throw;
            }
            if (!more)
            {
                if (sequence.below is not { Count: > 0 } below)
                {
                    sequence.top = null;
                    sequence.IsDone = true;
                    return;
                }
                sequence.top = below.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                case Wait.WaitNextFrame:
                    SetWait(sequence, Sequence.WaitKind.NextFrame);
                    return;
                case WaitSeconds wait:
                    SetWait(sequence, Sequence.WaitKind.Seconds);
                    sequence.resumeAt = clock.FrameTime + wait.Seconds;
                    notBefore[sequence.index] = sequence.resumeAt - 1e-9;
                    return;
                case Wait.WaitFixedStep:
                    SetWait(sequence, Sequence.WaitKind.FixedStep);
                    return;
                case Sequence other:
                    SetWait(sequence, Sequence.WaitKind.Sequence);
                    sequence.waitingFor = other;
                    if (other.IsDone) continue;
                    return;
                case IEnumerator nested:
                    (sequence.below ??= new Stack<IEnumerator>()).Push(top);
                    sequence.top = nested;
                    continue;
                default:
                    SetWait(sequence, Sequence.WaitKind.NextFrame);
                    return;
            }
        }
    }

    void SetWait(Sequence sequence, Sequence.WaitKind kind)
    {
        if (kind == Sequence.WaitKind.FixedStep) mayWaitForStep = true;
        // Frame waits and waits for another sequence are looked at every frame; step waits never in it.
        notBefore[sequence.index] = kind == Sequence.WaitKind.FixedStep ? double.PositiveInfinity : double.NegativeInfinity;
        sequence.waitKind = kind;
        sequence.setOnFrame = clock.FrameCount;
        sequence.setOnStep = clock.InFixedStep ? clock.StepCount - 1 : clock.StepCount;
    }
}
