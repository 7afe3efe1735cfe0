/*
 * Takes a friendly through one whole replay cycle and checks that normal play comes back. The
 * order matters: the camera's DungLai starts recording, Replay takes control away from the
 * players' own logic, playback ends with time stopped, and RecordSauGoal gives control back and
 * empties the buffers.
 */
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Game.Tests.Replay;

/// <summary>The replay in the real match scene: every player, keeper, official and the ball recorded and played back.</summary>
public class MatchReplayTests
{
    [Fact]
    public void A_replay_in_the_match_stops_everyones_logic_ends_frozen_on_the_ball_and_recording_starts_afresh()
    {
        using var f = MatchFixture.Friendly(withContent: false);
        f.RunSeconds(4f);
        var replayer = f.Engine.FindObjectsOfType<Replayer>().Single();
        Assert.False(replayer.record);
        var camera = f.Engine.FindObjectOfType<CameraMove>()!;
        camera.DungLai();
        Assert.True(replayer.record);
        // 8 s at 0.02 s a step are 400 steps, more than the 320 a buffer holds, so the frame count
        // stays at BufferSteps.
        f.RunSeconds(8f);

        var recorders = replayer.Playerr;
        var players = f.Engine.FindObjectsOfType<PlaA>();
        var keepers = f.Engine.FindObjectsOfType<GKA>();
        var officials = f.Engine.FindObjectsOfType<TrongTai>();
        Assert.Equal(20, players.Count);
        Assert.Equal(2, keepers.Count);
        Assert.Equal(3, officials.Count);
        // 20 players, 2 keepers, 3 officials and the ball make 26.
        Assert.Equal(26, recorders.Count);
        Assert.Contains(f.Ball.GetComponent<Recorder>()!, recorders);
        Assert.All(recorders, r => Assert.Equal(Recorder.BufferSteps, r.FrameCount));

        replayer.Replay();
        f.Host.Step();
        Assert.All(players, p => Assert.False(p.Enabled || p.Poin!.ActiveSelf));
        Assert.All(keepers, k => Assert.False(k.Enabled));
        Assert.All(officials, o => Assert.False(o.Enabled));
        Assert.False(f.BallState.Enabled);
        Assert.False(f.Ball.GetComponent<SphereCollider>()!.Enabled);
        Assert.All(recorders, r => Assert.True(r.GetComponent<Rigidbody>()!.IsKinematic));
        // Recorders without an animator have no flag to check and are left out.
        Assert.All(recorders.Where(r => r.animsyon != null), r => Assert.True(r.animsyon!.GetBool("replay")));
        Assert.Same(f.Ball, camera.Player);

        // 320 steps of 0.02 s: a little over 6.4 s, then the picture holds.
        Assert.True(f.Host.RunUntil(() => !replayer.play, 420));
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        var ballAt = f.Ball.Transform.Position;
        // With the time scale at 0, further host steps must not move the ball.
        f.Host.Run(30);
        Assert.Equal(ballAt, f.Ball.Transform.Position);

        replayer.RecordSauGoal();
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.True(replayer.record);
        Assert.All(players, p => Assert.Equal("idle", p.PlaCon!.GetComponent<Animator>()!.CurrentStateName));
        Assert.All(players, p => Assert.True(p.Enabled));
        Assert.All(keepers, k => Assert.True(k.Enabled));
        Assert.All(officials, o => Assert.True(o.Enabled));
        Assert.True(f.BallState.Enabled && f.Ball.GetComponent<SphereCollider>()!.Enabled);
        Assert.All(recorders, r => Assert.Equal(0, r.FrameCount));
        // Playback made the bodies kinematic, so they have to be released, and at zero velocity,
        // or they would drift off. A missing animator counts as not replaying.
        Assert.All(recorders, r =>
        {
            var body = r.GetComponent<Rigidbody>()!;
            Assert.False(body.IsKinematic);
            Assert.Equal(System.Numerics.Vector3.Zero, body.Velocity);
            Assert.False(r.animsyon?.GetBool("replay") ?? false);
        });
        f.RunSeconds(1f);
        // 1 s is 50 steps of 0.02 s, with one either way for where the steps fall.
        Assert.All(recorders, r => Assert.InRange(r.FrameCount, 49, 51));
    }
}
