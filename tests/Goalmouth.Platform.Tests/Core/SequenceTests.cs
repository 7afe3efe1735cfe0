/*
 * Checks when sequences started on a behaviour resume and when they end, by stepping a headless
 * host and comparing what the iterators wrote to a list. StartSequence runs an iterator up to its
 * first yield at once; what follows happens in later host frames, so a test starts its sequences,
 * runs some frames and then looks at the list. The frame counts rest on 60 frames to a second of
 * game time at time scale 1, so a wait of 0.1 s takes about 6 frames.
 */
using System.Collections;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;

namespace Goalmouth.Platform.Tests.Core;

public class SequenceTests
{
    sealed class Waiter : Behaviour
    {
        public List<(int Id, float Time)> Finished = new();

        public IEnumerator WaitThen(int id, float seconds)
        {
            yield return Wait.Seconds(seconds);
            Finished.Add((id, Time.TimeSeconds));
        }

        public IEnumerator Steps(List<long> seen)
        {
            for (int i = 0; i < 3; i++)
            {
                yield return Wait.FixedStep;
                seen.Add(Engine.Time.StepCount);
            }
        }

        public IEnumerator Outer(List<string> log)
        {
            log.Add("outer begins");
            // Yielding the iterator itself, not a wait, makes this sequence stand still until
            // Inner has run out, its last log line included.
            yield return Inner(log);
            log.Add("outer ends");
        }

        IEnumerator Inner(List<string> log)
        {
            yield return Wait.Seconds(0.1f);
            log.Add("inner done");
        }
    }

    static (TestWorld, Waiter) Make(float timeScale)
    {
        var world = new TestWorld();
        world.Engine.Time.TimeScale = timeScale;
        var waiter = world.Engine.CreateObject("w").AddComponent<Waiter>();
        return (world, waiter);
    }

    /// <summary>
    /// The second number is 60 divided by the time scale: at 0.3 a second of game time takes 60 /
    /// 0.3 = 200 frames.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 60)]
    [InlineData(0.3f, 200)]
    public void Several_copies_of_one_sequence_each_finish_after_their_own_scaled_wait(float timeScale, int framesPerSecondOfGameTime)
    {
        var (world, waiter) = Make(timeScale);
        world.Host.Step();
        waiter.StartSequence(waiter.WaitThen(1, 1.0f));
        waiter.StartSequence(waiter.WaitThen(2, 0.5f));
        waiter.StartSequence(waiter.WaitThen(3, 1.0f));

        // 32 frames at scale 1 are 0.53 s and 102 frames at 0.3 are 0.51 s: past the half-second
        // wait but well short of one second. The 2 extra frames leave room for rounding.
        world.Host.Run(framesPerSecondOfGameTime / 2 + 2);
        Assert.Equal(new[] { 2 }, waiter.Finished.Select(f => f.Id));

        // The total is now 64 or 204 frames, 1.07 s or 1.02 s of game time, just past the
        // one-second waits.
        world.Host.Run(framesPerSecondOfGameTime / 2 + 2);
        // Both one-second copies finish, in the order they were started.
        Assert.Equal(new[] { 2, 1, 3 }, waiter.Finished.Select(f => f.Id));
        Assert.All(waiter.Finished, f => Assert.True(f.Time > 0));
    }

    [Fact]
    public void Time_scale_zero_freezes_waits_and_physics_steps_until_time_runs_again()
    {
        var (world, waiter) = Make(0f);
        world.Host.Step();
        waiter.StartSequence(waiter.WaitThen(1, 0.1f));
        long steps = world.Engine.Time.StepCount;

        // At scale 1 these frames would last ten seconds, a hundred times the wait, so an empty
        // list can only come from frozen time.
        world.Host.Run(600);
        Assert.Empty(waiter.Finished);
        Assert.Equal(steps, world.Engine.Time.StepCount);

        world.Engine.Time.TimeScale = 1f;
        // 8 frames are 0.13 s, enough for the whole 0.1 s wait counted from here.
        world.Host.Run(8);
        Assert.Single(waiter.Finished);
    }

    [Fact]
    public void Deactivating_the_object_ends_its_sequences_while_disabling_the_behaviour_does_not()
    {
        var (world, waiter) = Make(1f);
        var other = world.Engine.CreateObject("other").AddComponent<Waiter>();
        world.Host.Step();
        waiter.StartSequence(waiter.WaitThen(1, 0.2f));
        other.StartSequence(other.WaitThen(2, 0.2f));

        waiter.Enabled = false;
        other.GameObject.SetActive(false);
        // A 0.2 s wait takes about 12 frames, so the object is active again long before its wait
        // would be due. The empty list at the end therefore shows that reactivating does not bring
        // an ended sequence back.
        world.Host.Run(2);
        other.GameObject.SetActive(true);
        world.Host.Run(30);

        Assert.Equal(new[] { 1 }, waiter.Finished.Select(f => f.Id));
        Assert.Empty(other.Finished);
    }

    [Fact]
    public void A_sequence_ends_when_its_object_is_destroyed()
    {
        var (world, waiter) = Make(1f);
        world.Host.Step();
        waiter.StartSequence(waiter.WaitThen(1, 0.2f));
        world.Engine.Destroy(waiter.GameObject);
        // Half a second, so the 0.2 s wait would have finished had the sequence lived on.
        world.Host.Run(30);
        Assert.Empty(waiter.Finished);
    }

    [Fact]
    public void Waiting_for_the_physics_step_resumes_once_per_step()
    {
        var (world, waiter) = Make(1f);
        world.Host.Step();
        var seen = new List<long>();
        waiter.StartSequence(waiter.Steps(seen));
        world.Host.Run(10);
        Assert.Equal(3, seen.Count);
        Assert.Equal(seen.Distinct().Count(), seen.Count);
        // Consecutive numbers show that no step was skipped between two resumes, which distinct
        // ones alone would not.
        Assert.True(seen[1] == seen[0] + 1 && seen[2] == seen[1] + 1);
    }

    [Fact]
    public void A_yielded_iterator_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var (world, waiter) = Make(1f);
        world.Host.Step();
        var log = new List<string>();
        waiter.StartSequence(waiter.Outer(log));
        // No frame has run since the start, so this line was logged inside StartSequence itself.
        Assert.Equal(new[] { "outer begins" }, log);
        world.Host.Run(10);
        Assert.Equal(new[] { "outer begins", "inner done", "outer ends" }, log);
    }

    sealed class Logs : Behaviour
    {
        public List<string> Log = new();
        public Sequence? ToStop;

        public IEnumerator Ends(string name, int frames)
        {
            for (int i = 0; i < frames; i++) yield return null;
            // An empty name makes a silent sequence, which fills the list of running ones without
            // showing up in the log.
            if (name.Length > 0) Log.Add(name + " ends");
        }

        public IEnumerator EveryFrame(string name)
        {
            while (true)
            {
                yield return null;
                Log.Add(name);
            }
        }

        public IEnumerator AfterSeconds(string name, float seconds, int times, bool stopsOther = false)
        {
            for (int i = 0; i < times; i++)
            {
                yield return Wait.Seconds(seconds);
                Log.Add(name);
                // ToStop is read only when the wait is over, so it may be set after this sequence
                // was started.
                if (stopsOther) ToStop?.Stop();
            }
        }

        public IEnumerator After(string name, Sequence other)
        {
            yield return other;
            Log.Add(name);
        }
    }

    // Frame waits, second waits and a wait for another sequence all due in one frame resume in start
    // order, also after many ended sequences before them left the list; one stopped earlier in the
    // pass does not resume, one waiting for a sequence that ended earlier in the pass does.
    [Fact]
    public void Sequences_due_in_one_frame_resume_in_start_order_whatever_they_wait_for()
    {
        var world = new TestWorld();
        var logs = world.Engine.CreateObject("logs").AddComponent<Logs>();
        world.Host.Step();
        // With no frames to wait for, this one ends inside StartSequence; its log line is gone by
        // the first Clear below and so is missing from the expected frames.
        logs.StartSequence(logs.Ends("quick", 0));
        logs.StartSequence(logs.Ends("early", 2));
        // Enough that end over the first frames for the list to be compacted between them.
        for (int i = 0; i < 40; i++) logs.StartSequence(logs.Ends("", i % 4));
        var first = logs.StartSequence(logs.AfterSeconds("first", 0.1f, 1, stopsOther: true));
        logs.StartSequence(logs.EveryFrame("frames"));
        logs.StartSequence(logs.After("follower", first));
        // Due in the same frame as "first" but started after it, so it is stopped before its turn
        // in that pass and never logs.
        logs.ToStop = logs.StartSequence(logs.AfterSeconds("stopped", 0.1f, 1));
        logs.StartSequence(logs.AfterSeconds("twice", 0.1f, 2));

        var frames = new List<string>();
        // 16 frames are 0.27 s, which covers both 0.1 s waits of "twice".
        for (int frame = 0; frame < 16; frame++)
        {
            logs.Log.Clear();
            world.Host.Step();
            // "frames" logs in every frame, so a single entry means that nothing else was due;
            // only frames where something joined it are kept.
            if (logs.Log.Count > 1) frames.Add(string.Join(", ", logs.Log));
        }

        // "early" resumes in frame 1, yields again and ends in frame 2. The second entry is the
        // frame where the 0.1 s waits fall due together, the third the one where the second wait
        // of "twice" does.
        Assert.Equal(new[]
        {
            "early ends, frames",
            "first, frames, follower, twice",
            "frames, twice",
        }, frames);
    }
}
