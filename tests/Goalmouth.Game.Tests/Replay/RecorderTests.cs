/*
 * Exercises Recorder inside a small simulated world. ReplayWorld builds the actors and the ball,
 * and its StepLog notes position and rotation at each recorded physics step, giving an independent
 * list to hold the recorder's buffer against. Steps reach the buffer in two ways: through the
 * running host once the replayer's record flag is on, or by calling GhiLaiFrame directly when a
 * test needs one exact moment. Frames are read back through FrameAt, where index 0 is the oldest.
 */
using System.Numerics;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Replay;

/// <summary>What a recorder keeps of each physics step, how much of it, and restoring the last step.</summary>
public class RecorderTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(319)]
    [InlineData(320)]
    [InlineData(321)]
    [InlineData(700)]
    public void The_buffer_holds_the_latest_320_steps_in_order(int recorded)
    {
        var w = new ReplayWorld();
        var actor = w.AddActor("actor", new Vector3(-5f, 0f, 1f), new Vector3(1f, 0f, 0.5f));
        w.Record(recorded);

        var seen = actor.Log.Steps;
        Assert.Equal(recorded, seen.Count);
        // The log keeps every step while the buffer drops the oldest, so the surplus is skipped:
        // 321 recorded steps skip 1 and leave 320, while 319 would give -1, which Max turns into
        // 0.
        var kept = seen.Skip(Math.Max(0, recorded - Recorder.BufferSteps)).ToList();
        var frames = actor.Frames();
        Assert.Equal(kept.Count, frames.Count);
        Assert.Equal(Math.Min(recorded, 320), frames.Count);
        for (int i = 0; i < frames.Count; i++)
        {
            Assert.Equal(kept[i].Position, frames[i].Post);
            Assert.Equal(kept[i].Rotation, frames[i].Rotat);
            Assert.Equal(ReplayWorld.Walk, frames[i].Anim);
        }
        // The body glides, so the steps are a run, never a mix of old and new ones.
        for (int i = 1; i < frames.Count; i++) Assert.True(frames[i].Post.X > frames[i - 1].Post.X);
        // The log holds no velocity, so only the newest frame is compared, with the body as it is
        // after the last step.
        Assert.Equal(actor.Body.Velocity, frames[^1].Vel);
    }

    [Fact]
    public void Recording_a_step_into_a_full_buffer_allocates_nothing()
    {
        var w = new ReplayWorld();
        var actor = w.AddActor("actor", Vector3.Zero, Vector3.UnitX);
        var ball = w.AddBall(new Vector3(0f, 0.035f, 2f), dungGame: false);
        // The five steps beyond capacity put the buffer in its full state before measuring starts.
        // The loop below calls the recorders directly, because a host step would also grow
        // StepLog's list and count as allocation.
        w.Record(Recorder.BufferSteps + 5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            actor.Recorder.GhiLaiFrame();
            ball.Recorder.GhiLaiFrame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Recorder.BufferSteps, actor.Recorder.FrameCount);
    }

    [Fact]
    public void A_step_stores_the_clip_and_its_time_or_during_a_blend_no_name_and_the_speed_value()
    {
        var w = new ReplayWorld();
        var actor = w.AddActor("actor", Vector3.Zero, Vector3.Zero);
        var ball = w.AddBall(Vector3.Zero, dungGame: false);
        // One frame runs before anything is stored; recording is still off, so the direct call
        // below fills index 0.
        w.Host.Step();
        var animator = actor.Animator!;

        animator.Play(ReplayWorld.Walk, 0.25f);
        actor.Recorder.GhiLaiFrame();
        ball.Recorder.GhiLaiFrame();
        Assert.Equal((ReplayWorld.Walk, 0.25f), (actor.Recorder.FrameAt(0).Anim, actor.Recorder.FrameAt(0).FramTT));
        Assert.Equal(("", 0f), (ball.Recorder.FrameAt(0).Anim, ball.Recorder.FrameAt(0).FramTT));

        animator.SetBool(ReplayWorld.Go, true);
        w.Host.Step();
        Assert.True(animator.IsInTransition);
        // Set after the step because Turner writes its own "speed" in FixedUpdate and would
        // replace the 1.7.
        animator.SetFloat("speed", 1.7f);
        actor.Recorder.GhiLaiFrame();
        var blend = actor.Recorder.FrameAt(actor.Recorder.FrameCount - 1);
        Assert.Equal(("", 1.7f), (blend.Anim, blend.FramTT));

        // The 0.2 s blend spans about ten steps of 0.02 s; the extra one carries the animator past
        // its end.
        w.RunSteps((int)(ReplayWorld.BlendSeconds / 0.02f) + 1);
        Assert.False(animator.IsInTransition);
        float time = animator.NormalizedTime;
        actor.Recorder.GhiLaiFrame();
        var kick = actor.Recorder.FrameAt(actor.Recorder.FrameCount - 1);
        Assert.Equal((ReplayWorld.Kick, time), (kick.Anim, kick.FramTT));
    }

    public static TheoryData<string> EmptyBuffers() => new() { "never recorded", "emptied after recording" };

    [Theory]
    [MemberData(nameof(EmptyBuffers))]
    public void Restoring_the_last_step_of_an_empty_buffer_changes_nothing(string how)
    {
        var w = new ReplayWorld();
        var actor = w.AddActor("actor", new Vector3(2f, 0f, -3f), new Vector3(0.5f, 0f, 0f));
        if (how == "never recorded") w.RunSteps(30);
        else
        {
            w.Record(30);
            w.Replayer.record = false;
            w.RunSteps(10);
            w.Replayer.XoaHetFrame();
        }
        Assert.Equal(0, actor.Recorder.FrameCount);
        var animator = actor.Animator!;
        // A moving body and a clip and time the actor would not reach by itself make any write by
        // SetFinalFrame show up in the comparisons.
        animator.Play(ReplayWorld.Kick, 0.4f);
        var (position, rotation, velocity) = (actor.Position, actor.Rotation, actor.Body.Velocity);

        actor.Recorder.SetFinalFrame();

        Assert.Equal(position, actor.Position);
        Assert.Equal(rotation, actor.Rotation);
        Assert.Equal(velocity, actor.Body.Velocity);
        Assert.Equal(ReplayWorld.Kick, animator.CurrentStateName);
        Assert.Equal(0.4f, animator.NormalizedTime, 5);
    }
}
