/*
 * Pins down the order in which the engine calls behaviour routines within a frame, and when
 * creation, waking and destruction take effect. Recorder writes its label and the routine's name
 * into a list, normally the world's Calls, and the tests read the order from it. Spawner and
 * EnablesOther cause changes from inside a routine, where order matters most. Host.Step advances
 * one frame and Host.Run several; tests often clear the list in between so that it holds only the
 * frames of interest.
 */
using System.Collections;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;

namespace Goalmouth.Platform.Tests.Core;

public class FrameOrderTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Has no list until a test assigns one, so it must be set before the first frame steps; a
        /// routine running earlier would fail on null.
        /// </summary>
        public List<string> Calls = null!;
        public string Label = "";
        public bool SequenceOnStart;

        protected internal override void Start()
        {
            Calls.Add($"{Label}.Start");
            if (SequenceOnStart) StartSequence(EveryFrame());
        }

        /// <summary>
        /// Yields before it records, so the first entry appears when the sequence is resumed and
        /// not when Start launches it.
        /// </summary>
        IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
                Calls.Add($"{Label}.seq");
            }
        }

        protected internal override void FixedUpdate() => Calls.Add($"{Label}.Fixed");
        protected internal override void Update() => Calls.Add($"{Label}.Update");
        protected internal override void LateUpdate() => Calls.Add($"{Label}.Late");
    }

    sealed class Spawner : Behaviour
    {
        public List<string> Calls = null!;
        public bool Spawned;

        /// <summary>
        /// Spawns in one frame only. The child's list and label are filled in after AddComponent
        /// returns, which works because Start does not run inside that call. The last entry marks
        /// the end of the creating code.
        /// </summary>
        protected internal override void Update()
        {
            if (Spawned) return;
            Spawned = true;
            var child = Engine.CreateObject("spawned").AddComponent<Recorder>();
            child.Calls = Calls;
            child.Label = "new";
            Calls.Add("spawner returned");
        }
    }

    [Fact]
    public void Creation_routine_runs_after_the_creating_code_returned_and_before_the_first_update()
    {
        var world = new TestWorld();
        var spawner = world.Engine.CreateObject("spawner").AddComponent<Spawner>();
        spawner.Calls = world.Calls;

        world.Host.Run(3);

        int returned = world.Calls.IndexOf("spawner returned");
        int start = world.Calls.IndexOf("new.Start");
        int firstUpdate = world.Calls.IndexOf("new.Update");
        int firstFixed = world.Calls.IndexOf("new.Fixed");
        // IndexOf gives -1 for a missing entry. Checking returned first means that the comparison
        // also fails when Start never ran.
        Assert.True(returned >= 0 && start > returned, string.Join(",", world.Calls));
        Assert.True(firstUpdate > start);
        // Not every frame has a physics step due, so none may have run in these three frames; if
        // one did, it must come after Start.
        Assert.True(firstFixed < 0 || firstFixed > start);
        Assert.Single(world.Calls, c => c == "new.Start");
    }

    [Fact]
    public void A_frame_with_a_step_due_runs_steps_then_updates_then_sequences_then_late_routines()
    {
        var world = new TestWorld();
        var recorder = world.Engine.CreateObject("r").AddComponent<Recorder>();
        recorder.Calls = world.Calls;
        recorder.Label = "r";
        recorder.SequenceOnStart = true;

        // Frame 1 starts; frame 2 has its sequence resume. Run until a frame has a physics step.
        world.Host.Run(2);
        world.Calls.Clear();
        while (!world.Calls.Contains("r.Fixed"))
        {
            // Emptied before each step, so that the list holds exactly one frame when the loop
            // ends. That frame is the first with a physics step, and the comparison below also
            // demands that it has just one.
            world.Calls.Clear();
            world.Host.Step();
        }

        Assert.Equal(new[] { "r.Fixed", "r.Update", "r.seq", "r.Late" }, world.Calls);
    }

    [Fact]
    public void Creation_routines_run_in_creation_order_and_a_behaviour_enabled_during_the_pass_starts_later_in_it()
    {
        var world = new TestWorld();
        var calls = world.Calls;
        // Created first but disabled, so creation order alone would put it first. It is enabled by
        // first.Start, while the pass is running, and must then start in the same pass, after
        // second.
        var late = world.Engine.CreateObject("late").AddComponent<Recorder>();
        late.Calls = calls; late.Label = "late"; late.Enabled = false;
        var first = world.Engine.CreateObject("first").AddComponent<EnablesOther>();
        first.Calls = calls; first.Other = late;
        var second = world.Engine.CreateObject("second").AddComponent<Recorder>();
        second.Calls = calls; second.Label = "second";

        world.Host.Step();

        Assert.Equal(new[] { "first.Start", "second.Start", "late.Start" }, calls.Where(c => c.EndsWith("Start")).ToArray());
        // And every creation routine came before any per-frame routine.
        int lastStart = calls.FindLastIndex(c => c.EndsWith("Start"));
        // Late and fixed routines are recorded as "Late" and "Fixed", so this suffix matches only
        // the Update entries.
        int firstUpdate = calls.FindIndex(c => c.EndsWith("Update"));
        Assert.True(firstUpdate > lastStart);
    }

    sealed class EnablesOther : Behaviour
    {
        public List<string> Calls = null!;
        public Behaviour Other = null!;
        protected internal override void Start()
        {
            Calls.Add("first.Start");
            Other.Enabled = true;
        }
    }

    [Fact]
    public void Disabled_behaviour_gets_no_routines_and_inactive_object_stops_everything_on_its_children()
    {
        var world = new TestWorld();
        var parent = world.Engine.CreateObject("parent");
        var child = world.Engine.CreateObject("child", parent.Transform);
        var onChild = child.AddComponent<Recorder>();
        onChild.Calls = world.Calls; onChild.Label = "child";
        var disabled = world.Engine.CreateObject("d").AddComponent<Recorder>();
        disabled.Calls = world.Calls; disabled.Label = "d"; disabled.Enabled = false;

        world.Host.Run(2);
        Assert.DoesNotContain(world.Calls, c => c.StartsWith("d."));
        Assert.Contains("child.Update", world.Calls);

        // Only the parent is switched off. The child keeps its own ActiveSelf of true, but counts
        // as inactive in the hierarchy and gets no routine in five frames.
        parent.SetActive(false);
        world.Calls.Clear();
        world.Host.Run(5);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.Empty(world.Calls);
    }

    /// <summary>A behaviour that waited frames without starting starts in the frame it is woken, whatever wakes it.</summary>
    [Theory]
    [InlineData("object activated")]
    [InlineData("parent activated")]
    [InlineData("moved under an active parent")]
    [InlineData("enabled")]
    public void Waiting_behaviour_starts_in_the_frame_it_is_woken(string wake)
    {
        var world = new TestWorld();
        var asleep = world.Engine.CreateObject("asleep");
        var holder = world.Engine.CreateObject("holder", asleep.Transform);
        var waiting = holder.AddComponent<Recorder>();
        waiting.Calls = world.Calls;
        waiting.Label = "w";
        // Each case puts the behaviour to sleep at another level: its own object, the behaviour
        // itself, or the parent, which serves both the "parent activated" and the "moved" case.
        if (wake == "object activated") holder.SetActive(false);
        else if (wake == "enabled") waiting.Enabled = false;
        else asleep.SetActive(false);
        world.Host.Run(5);
        Assert.Empty(world.Calls);

        switch (wake)
        {
            case "object activated": holder.SetActive(true); break;
            case "parent activated": asleep.SetActive(true); break;
            // The old parent stays inactive; only the move to an active one wakes the behaviour.
            case "moved under an active parent": holder.Transform.SetParent(world.Engine.CreateObject("awake").Transform); break;
            default: waiting.Enabled = true; break;
        }
        world.Host.Step();
        // On an empty list FirstOrDefault gives null, so a behaviour that failed to wake shows as
        // a plain mismatch. Update must follow in this same frame.
        Assert.Equal("w.Start", world.Calls.FirstOrDefault());
        Assert.Contains("w.Update", world.Calls);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_the_children()
    {
        var world = new TestWorld();
        var victim = world.Engine.CreateObject("victim");
        world.Engine.CreateObject("child", victim.Transform).AddComponent<Recorder>().Calls = world.Calls;
        world.Host.Step();

        // Destroy only requests it: until the next step ends, the object is not marked destroyed
        // and Find still returns it.
        world.Engine.Destroy(victim);
        Assert.False(victim.IsDestroyed);
        Assert.Same(victim, world.Engine.Find("victim"));
        world.Host.Step();

        Assert.True(victim.IsDestroyed);
        // The destroyed parent still gives access to its child, which shows that the child was
        // destroyed along with it.
        Assert.True(victim.Transform.GetChild(0).GameObject.IsDestroyed);
        Assert.Null(world.Engine.Find("victim"));
        Assert.DoesNotContain(world.Engine.Objects, o => o.Name is "victim" or "child");
    }

    [Theory]
    [InlineData(1.0f, 1.0f, 60)]
    [InlineData(0.3f, 1.0f, 200)]
    [InlineData(1.0f, 0.5f, 30)]
    public void Destroy_after_a_delay_counts_scaled_game_time(float timeScale, float delaySeconds, int expectedFrame)
    {
        // The expected frame is the delay divided by the time scale, times 60: 1 s at scale 0.3
        // takes 1 / 0.3 * 60 = 200 frames, and 0.5 s at full speed takes 30.
        var world = new TestWorld();
        world.Engine.Time.TimeScale = timeScale;
        var victim = world.Engine.CreateObject("victim");
        world.Engine.Destroy(victim, delaySeconds);

        int frame = 0;
        // The limit ends the loop if the object is never destroyed; 1000 then falls outside the
        // expected range and the test fails.
        while (!victim.IsDestroyed && frame < 1000)
        {
            world.Host.Step();
            frame++;
        }
        // Frames of 1/60 s: the object goes in the frame where scaled time reaches the delay.
        Assert.InRange(frame, expectedFrame - 1, expectedFrame + 1);
    }

    [Fact]
    public void Find_by_tag_returns_active_objects_in_creation_order_and_find_by_type_the_first_created()
    {
        var world = new TestWorld();
        var a = world.Engine.CreateObject("a"); a.Tag = "ball";
        var b = world.Engine.CreateObject("b"); b.Tag = "ball";
        // Carries the same tag but is inactive, so it must be skipped. It sits between b and c, so
        // the result must close the gap and keep the order.
        var hidden = world.Engine.CreateObject("hidden"); hidden.Tag = "ball"; hidden.SetActive(false);
        var c = world.Engine.CreateObject("c"); c.Tag = "ball";
        var r1 = world.Engine.CreateObject("r1").AddComponent<Recorder>();
        world.Engine.CreateObject("r2").AddComponent<Recorder>();

        Assert.Equal(new[] { a, b, c }, world.Engine.FindAllWithTag("ball"));
        Assert.Same(a, world.Engine.FindWithTag("ball"));
        Assert.Same(r1, world.Engine.FindObjectOfType<Recorder>());
    }
}
