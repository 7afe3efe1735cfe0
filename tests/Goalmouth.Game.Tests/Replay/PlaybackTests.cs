/*
 * Drives a Replayer in a small scene, ReplayWorld, and compares what is shown with the frames
 * recorded. The usual path is Record for some steps, Frames to get the expected values, Replay,
 * then RunSteps one step at a time. Playback shows one frame a step and needs one step more to
 * end, so 100 frames take 101 steps. RecordTip returns to the last frame and keeps the buffers,
 * while XoaHetFrame empties them. The Playerr list decides whose recorder takes part.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Game.Tests.Replay;

/// <summary>Playing the buffers back, its end, continuing from the last step, and recorders that join or leave.</summary>
public class PlaybackTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Playback_shows_every_step_in_order_and_ends_by_itself_freezing_the_game_when_asked(bool ballFreezes)
    {
        var w = new ReplayWorld();
        var actor = w.AddActor("actor", new Vector3(-3f, 0f, 0f), new Vector3(1.5f, 0f, 0f));
        var ball = w.AddBall(new Vector3(0f, 0.035f, 0f), ballFreezes);
        w.Host.Step();
        ball.Body.IsKinematic = false;
        ball.Body.Velocity = new Vector3(0f, 0f, 0.8f);
        // Hangs the ball on the actor so that Replay has a parent to remove. Left there, the ball
        // would be carried along by the actor on top of its own recorded path.
        ball.Root.Transform.SetParent(actor.Model.Transform);
        w.Record(100);
        var frames = actor.Frames();
        var ballFrames = ball.Frames();

        w.Replayer.Replay();
        Assert.False(w.Replayer.record);
        Assert.True(w.Replayer.play);
        Assert.Null(ball.Root.Transform.Parent);
        Assert.False(ball.Root.GetComponent<Bongg>()!.Enabled);
        Assert.False(ball.Root.GetComponent<SphereCollider>()!.Enabled);
        Assert.True(actor.Body.IsKinematic && ball.Body.IsKinematic);
        Assert.True(actor.Animator!.GetBool("replay"));

        // The comparison is exact because playback sets the recorded values and does not simulate
        // the motion again.
        for (int i = 0; i < frames.Count; i++)
        {
            w.RunSteps(1);
            Assert.Equal(frames[i].Post, actor.Position);
            Assert.Equal(frames[i].Rotat, actor.Rotation);
            Assert.Equal(ballFrames[i].Post, ball.Position);
        }
        // After 100 steps the last frame is showing and playback still counts as running; step 101
        // ends it.
        Assert.True(w.Replayer.play);
        w.RunSteps(1);
        Assert.False(w.Replayer.play);
        Assert.Equal(ballFreezes ? 0f : 1f, w.Engine.Time.TimeScale);
        Assert.Equal(frames[^1].Post, actor.Position);
        // Playback neither uses up frames nor adds any, so the buffer is as long as before.
        Assert.Equal(100, actor.Recorder.FrameCount);
    }

    [Fact]
    public void A_step_recorded_mid_blend_shows_the_speed_value_and_forces_no_state_and_named_steps_play_their_state()
    {
        var w = new ReplayWorld();
        var actor = w.AddActor("actor", Vector3.Zero, Vector3.UnitX);
        var animator = actor.Animator!;
        w.Record(20);
        animator.SetBool(ReplayWorld.Go, true);
        w.RunSteps(30);
        var frames = actor.Frames();
        // An empty Anim marks a step recorded during a blend. The 20 steps before the switch fill
        // indexes 0 to 19, so the first blended one is expected at 20, give or take one.
        int firstBlend = frames.FindIndex(f => f.Anim == "");
        int firstKick = frames.FindIndex(f => f.Anim == ReplayWorld.Kick);
        Assert.InRange(firstBlend, 19, 21);
        // The blend has to last more than five steps, so that the loop below meets both kinds of
        // frame. This also fails when no kick was recorded, as FindIndex then gives −1.
        Assert.True(firstKick > firstBlend + 5);

        w.Replayer.Replay();
        for (int i = 0; i < frames.Count; i++)
        {
            w.RunSteps(1);
            var f = frames[i];
            // "go" still holds, but the frozen controller starts no blend of its own.
            Assert.False(animator.IsInTransition);
            // FramTT has two meanings: the speed value in a blended step, and the normalized time
            // of the clip in a named one.
            if (f.Anim == "")
            {
                Assert.Equal(f.FramTT, animator.GetFloat("speed"));
                Assert.Equal(ReplayWorld.Walk, animator.CurrentStateName);
            }
            else
            {
                Assert.Equal(f.Anim, animator.CurrentStateName);
                // The animator moves on by one step after it has been set: 0.02 / 0.5 = 0.04 of
                // the kick, or 0.02 of a one-second clip. A recorded 0.30 therefore reads 0.34 or
                // 0.32.
                float clipSeconds = f.Anim == ReplayWorld.Kick ? 0.5f : 1f;
                Assert.Equal(f.FramTT + 0.02f / clipSeconds, animator.NormalizedTime, 4);
            }
        }
    }

    [Fact]
    public void Continuing_after_playback_restores_the_last_recorded_step_and_recording_goes_on_from_it()
    {
        var w = new ReplayWorld();
        var actor = w.AddActor("actor", new Vector3(-4f, 0f, 2f), new Vector3(1f, 0f, -0.5f));
        var ball = w.AddBall(new Vector3(0f, 0.035f, 0f), dungGame: true);
        w.Host.Step();
        ball.Body.IsKinematic = false;
        ball.Body.Velocity = new Vector3(2f, 0f, 0.4f);
        w.Record(150);
        var last = actor.Frames()[^1];
        var ballLast = ball.Frames()[^1];
        // Read before Replay makes the bodies kinematic; RecordTip has to give back these same
        // velocities.
        var (velocity, ballVelocity) = (actor.Body.Velocity, ball.Body.Velocity);

        w.Replayer.Replay();
        w.RunSteps(60);
        // Playback is stopped at step 60 of 150, which shows that the actor is elsewhere and that
        // RecordTip really moves him.
        Assert.NotEqual(last.Post, actor.Position);
        w.Replayer.RecordTip();

        Assert.Equal(0f, w.Engine.Time.TimeScale);
        Assert.True(w.Replayer.record);
        Assert.False(w.Replayer.play);
        Assert.Equal(last.Post, actor.Position);
        Assert.Equal(last.Rotat, actor.Rotation);
        Assert.Equal(last.Anim, actor.Animator!.CurrentStateName);
        // No step has run since RecordTip, so the time is the recorded one without the extra step
        // seen during playback.
        Assert.Equal(last.FramTT, actor.Animator.NormalizedTime, 5);
        Assert.False(actor.Animator.GetBool("replay"));
        Assert.Equal(ballLast.Post, ball.Position);
        Assert.True(ball.Root.GetComponent<Bongg>()!.Enabled);
        Assert.True(ball.Root.GetComponent<SphereCollider>()!.Enabled);
        Assert.False(actor.Body.IsKinematic || ball.Body.IsKinematic);
        Assert.Equal(velocity, actor.Body.Velocity);
        Assert.Equal(ballVelocity, ball.Body.Velocity);

        // The pause menu resumes the game: the match goes on from that step, at that speed.
        w.Engine.Time.TimeScale = 1f;
        w.RunSteps(3);
        var frames = actor.Frames();
        // 150 old frames and 3 new ones. A step records the place before the body moves, so frame
        // 150 repeats frame 149 and movement first shows in frame 151: a speed of 1 gives 0.02.
        Assert.Equal(153, frames.Count);
        Assert.Equal(last.Post, frames[150].Post);
        AssertNear(velocity * 0.02f, frames[151].Post - frames[150].Post);
        AssertNear(ballVelocity * 0.02f, ball.Frames()[151].Post - ball.Frames()[150].Post);
    }

    [Fact]
    public void A_recorder_that_joined_late_replays_only_its_own_steps_at_their_time_and_a_dropped_one_is_left_alone()
    {
        var w = new ReplayWorld();
        var stayer = w.AddActor("stayer", new Vector3(-6f, 0f, 0f), new Vector3(1f, 0f, 0f));
        var leaver = w.AddActor("leaver", new Vector3(-6f, 0f, 3f), new Vector3(1f, 0f, 0f));
        w.Record(100);
        // A player taken off: his recorder leaves the list; the one who comes on registers itself.
        w.Replayer.Playerr.Remove(leaver.Recorder);
        var comer = w.AddActor("comer", new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 1f));
        w.RunSteps(100);
        Assert.Equal(100, leaver.Recorder.FrameCount);
        Assert.Equal(200, stayer.Recorder.FrameCount);
        int joined = comer.Recorder.FrameCount;
        Assert.InRange(joined, 98, 100);
        var stayerFrames = stayer.Frames();
        var comerFrames = comer.Frames();

        w.Replayer.Replay();
        // The leaver stays under physics: at speed 1 it covers about 8 in the 400 steps of
        // recording and playback, from −6 to about 2, hence the check for X above 0 at the end.
        Assert.False(leaver.Body.IsKinematic);
        for (int i = 0; i < 200; i++)
        {
            w.RunSteps(1);
            Assert.Equal(stayerFrames[i].Post, stayer.Position);
            // Lines up the ends of the two buffers. With 99 own frames the shift is 101, so the
            // comer holds frame 0 up to i = 101, shows frame 1 at 102, and reaches his last, 98,
            // at i = 199.
            int own = i - (200 - joined);
            Assert.Equal(comerFrames[Math.Max(0, own)].Post, comer.Position);
        }
        // The dropped recorder played nothing: its body glided on.
        Assert.True(leaver.Position.X > 0f);
        w.RunSteps(1);
        Assert.False(w.Replayer.play);
    }

    [Fact]
    public void After_the_buffers_are_cleared_for_a_substitution_no_replay_shows_the_frames_before_it()
    {
        var w = new ReplayWorld();
        var stayer = w.AddActor("stayer", new Vector3(-6f, 0f, 0f), new Vector3(1f, 0f, 0f));
        var leaver = w.AddActor("leaver", new Vector3(-6f, 0f, 3f), new Vector3(1f, 0f, 0f));
        w.Record(150);
        // Recording is off while the list and the buffers change, and goes on again once both are
        // ready.
        w.Replayer.record = false;
        w.Replayer.Playerr.Remove(leaver.Recorder);
        leaver.Root.SetActive(false);
        var comer = w.AddActor("comer", new Vector3(0f, 0f, -3f), Vector3.Zero);
        w.Replayer.XoaHetFrame();
        w.Replayer.record = true;
        var atChange = stayer.Position;
        w.RunSteps(40);

        Assert.Equal(2, w.Replayer.Playerr.Count);
        w.Replayer.Replay();
        w.RunSteps(1);
        // The first frame after clearing is the place at the change; with the old 150 frames still
        // there, playback would begin near −6.
        Assert.Equal(atChange, stayer.Position);
        Assert.Equal(comer.Frames()[0].Post, comer.Position);
        // With the step above this makes 41, one more than the 40 frames recorded since the
        // change.
        w.RunSteps(40);
        Assert.False(w.Replayer.play);
    }

    /// <summary>
    /// With the keys off, each row expects the state Record leaves: recording at normal speed. With
    /// them on, S plays, B just stops recording, and D and Space keep recording but stop time.
    /// </summary>
    public static TheoryData<Key, bool, bool, bool, float> KeyCases() => new()
    {
        // key, keys switched on, then: playing, recording, time scale
        { Key.S, true, true, false, 1f },
        { Key.D, true, false, true, 0f },
        { Key.B, true, false, false, 1f },
        { Key.Space, true, false, true, 0f },
        { Key.S, false, false, true, 1f },
        { Key.D, false, false, true, 1f },
        { Key.B, false, false, true, 1f },
        { Key.Space, false, false, true, 1f },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void The_developer_keys_act_only_when_switched_on(Key key, bool on, bool playing, bool recording, float scale)
    {
        var w = new ReplayWorld();
        w.AddActor("actor", Vector3.Zero, Vector3.UnitX);
        w.Replayer.debugKeys = on;
        w.Record(20);

        // The key is down for a single step, so its action is seen once.
        w.Host.Input.KeysDown.Add(key);
        w.Host.Step();
        w.Host.Input.KeysDown.Remove(key);

        Assert.Equal((playing, recording, scale), (w.Replayer.play, w.Replayer.record, w.Engine.Time.TimeScale));
    }

    /// <summary>
    /// Subtracting two positions loses some float precision, so exact equality would be too strict;
    /// 0.0001 is still 200 times smaller than a step of 0.02.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
