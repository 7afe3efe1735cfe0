/*
 * Checks the match camera from the opening sweep through open play, close views, goal celebration
 * and shoot-out, by stepping a headless world and reading the camera's pose and flags. A test
 * moves the ball or calls a view method, runs some seconds, and compares where the camera ends up.
 * Tests of later views first skip the sweep, which would otherwise take about twenty seconds; the
 * skip steps once so the camera has started before it is told to stop. Each test builds and
 * disposes its own world.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Input;
using static Goalmouth.Game.Tests.Camera.CameraWorld;

namespace Goalmouth.Game.Tests.Camera;

/// <summary>
/// World x runs along the pitch and z across it. The normal view stands on the −z side, looks
/// towards +z and is pitched 25 degrees down, whatever the ball does.
/// </summary>
public class MatchCameraTests
{
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares unit directions, so distance does not matter; 1e-3 allows about 0.06 degrees of
    /// error.
    /// </summary>
    static void AssertLooksAt(Vector3 point, Goalmouth.Platform.Scene.Transform camera)
        => AssertNear(Vector3.Normalize(point - camera.Position), camera.Forward, 1e-3f);

    [Fact]
    public void The_opening_sweep_circles_the_ball_and_starts_the_match_about_twenty_seconds_in()
    {
        using var world = new CameraWorld();
        world.Host.Step();
        Assert.Equal(40f, world.Lens.FieldOfViewDegrees);
        // No jump at the start: the camera stands where the sweep begins.
        AssertNear(new Vector3(0f, 5f, -15f), world.Move.Transform.Position, 0.05f);

        // Offsets are measured from the ball: the path swings out from −z through +x and on behind
        // it towards +z.
        var ball = world.Ball.Transform.Position;
        var waypoints = new (float Seconds, Vector3 Offset)[]
        {
            (5f, new(10f, 5f, -10f)), (10f, new(20f, 5f, 0f)), (15f, new(10f, 5f, 10f)),
        };
        foreach (var (seconds, offset) in waypoints)
        {
            // Stops at the first step at or past the given second; the step limit only keeps a
            // stalled clock from looping on.
            world.Host.RunUntil(() => world.Engine.Time.TimeSeconds >= seconds, 2000);
            // The camera is still moving here at roughly 2.8 m/s, so 0.6 m allows about 0.2 s of
            // travel.
            AssertNear(ball + offset, world.Move.Transform.Position, 0.6f);
            AssertLooksAt(ball, world.Move.Transform);
            Assert.False(world.Match.isStart);
            Assert.False(world.Move.run1);
        }

        Assert.True(world.Host.RunUntil(() => world.Match.isStart, 3000));
        Assert.InRange(world.Engine.Time.TimeSeconds, 19.5f, 20.5f);
        Assert.True(world.Move.run1);
        Assert.False(world.Move.runX);
        // The view direction is already the follow direction on the step that starts the match,
        // while the position still has to travel.
        AssertNear(FollowForward, world.Move.Transform.Forward, 1e-3f);

        Assert.True(world.Replay.record);
        Assert.Single(world.Engine.Audio.Played, p => p.Source == world.Whistle);
        // The holder's removal is checked one step after the match starts, not on the starting
        // step itself.
        world.Host.Step();
        Assert.True(world.ShowHolder.IsDestroyed);
    }

    [Fact]
    public void The_sweep_ending_twice_still_starts_the_match_once_in_place()
    {
        using var world = new CameraWorld();
        world.Host.RunSeconds(3f);
        world.Move.DungLai();
        Assert.True(world.Match.isStart);
        // Runs to about 28 s, past the sweep's natural end near 20 s, so a second ending would
        // blow the whistle again and fail the count.
        world.Host.RunSeconds(25f);
        Assert.Single(world.Engine.Audio.Played, p => p.Source == world.Whistle);
    }

    // Follow spot: x = ball x + xlook within ±15, z = ball z − 13.65 + zlook within [−20, −7], y 5.64.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, -13.65f)]
    [InlineData(3f, 2f, 0f, 0f, 3f, -11.65f)]
    [InlineData(20f, 0f, 0f, 0f, 15f, -13.65f)]
    [InlineData(-20f, 0f, 0f, 0f, -15f, -13.65f)]
    [InlineData(0f, 8f, 0f, 0f, 0f, -7f)]
    [InlineData(0f, 6.65f, 0f, 0f, 0f, -7f)]
    [InlineData(0f, -10f, 0f, 0f, 0f, -20f)]
    [InlineData(13f, 0f, 2f, 0f, 15f, -13.65f)]
    [InlineData(-5f, 0f, -3f, 1f, -8f, -12.65f)]
    public void Open_play_follow_keeps_distance_height_and_pitch(float ballX, float ballZ, float xlook, float zlook, float x, float z)
    {
        using var world = new CameraWorld();
        world.SkipSweep();
        world.Move.xlook = xlook;
        world.Move.zlook = zlook;
        // With the ball at z = 8 the spot would be 8 − 13.65 = −5.65, which is held at −7; at z =
        // −10 it would be −23.65, held at −20. The cases with z = 6.65, and with x = 13 plus an
        // xlook of 2, land exactly on a limit.
        world.Ball.Transform.Position = new Vector3(ballX, Pitch.PlacedBallHeight, ballZ);
        world.Host.RunSeconds(1f);

        AssertNear(new Vector3(x, 5.64f, z), world.Move.Transform.Position, 0.01f);
        AssertNear(FollowForward, world.Move.Transform.Forward, 1e-3f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(14f, 6f)]
    [InlineData(-14f, -6f)]
    public void The_follow_view_frames_the_ball_and_the_far_touch_line(float ballX, float ballZ)
    {
        using var world = new CameraWorld();
        world.SkipSweep();
        world.Ball.Transform.Position = new Vector3(ballX, Pitch.PlacedBallHeight, ballZ);
        world.Host.RunSeconds(1f);

        Vector3 ball = world.Lens.WorldToScreenPoint(world.Ball.Transform.Position, 1280, 720);
        Assert.InRange(ball.X, 0f, 1280f);
        Assert.InRange(ball.Y, 0f, 720f);
        Vector3 farLine = world.Lens.WorldToScreenPoint(new Vector3(ballX, 0f, 10.62f), 1280, 720);
        // Screen y grows upwards, so the far touch line must appear above the ball yet still
        // inside the 720-pixel frame.
        Assert.InRange(farLine.Y, ball.Y, 720f);
    }

    [Fact]
    public void The_height_settles_at_the_follow_height_with_its_damping()
    {
        using var world = new CameraWorld();
        world.SkipSweep(settleSeconds: 0f);
        // x and z are already on the follow spot, so only the height has to change, from 9 down to
        // 5.64.
        world.Move.Transform.Position = new Vector3(0f, 9f, -13.65f);
        world.Host.RunSeconds(0.25f);
        float y = world.Move.Transform.Position.Y;
        // After a quarter of a second the camera must have dropped between 0.5 and 2.9 m of the
        // 3.36 m gap, which rules out both a jump and a stuck height.
        Assert.InRange(y, 6.1f, 8.5f);
        world.Host.RunSeconds(3f);
        Assert.Equal(5.64f, world.Move.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Following_the_scorer_leaves_the_pitch_clamps_and_the_ball_comes_back_with_the_set_view()
    {
        using var world = new CameraWorld();
        world.SkipSweep();
        var scorer = world.Engine.CreateObject("scorer");
        scorer.Transform.Position = new Vector3(20f, 0f, 30f);
        world.Move.NhinNguoiGhiBan(scorer);
        world.Host.RunSeconds(1f);
        // x = 20 passes the usual limit of 15, and z is 30 − 13.65 = 16.35, far outside the usual
        // −7.
        AssertNear(new Vector3(20f, 5.64f, 16.35f), world.Move.Transform.Position, 0.01f);
        scorer.Transform.Position = new Vector3(-21f, 0f, 40f);
        world.Host.RunSeconds(1f);
        // Here z would be 40 − 13.65 = 26.35 but ends at 21, so a wider limit still applies while
        // following a scorer.
        AssertNear(new Vector3(-21f, 5.64f, 21f), world.Move.Transform.Position, 0.01f);

        world.Lens.FieldOfViewDegrees = 15f;
        world.Move.distanceToBall = 35f;
        // Despite its name, distanceToBall is used as a field of view in degrees: returning to the
        // ball replaces the zoomed 15 with 35.
        world.Move.TroLaivsBong();
        world.Host.RunSeconds(1f);
        Assert.Same(world.Ball, world.Move.Player);
        Assert.False(world.Move.ghiB);
        Assert.Equal(35f, world.Lens.FieldOfViewDegrees);
        AssertNear(new Vector3(0f, 5.64f, -13.65f), world.Move.Transform.Position, 0.01f);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void The_free_kick_view_reads_the_first_side_through_the_match_manager(bool benTrai, int view)
    {
        using var world = new CameraWorld();
        // This step must come before the side is built, so that the camera starts while the
        // manager still holds the template.
        world.Host.Step();
        // The camera started while the manager still held the club template.
        var side = world.BuildFirstSide();
        side.BenTrai = benTrai;
        // The template gets the opposite end on purpose: a camera still reading it would choose
        // the other view and fail.
        world.ClubTemplate.GetComponent<ATeam>()!.BenTrai = !benTrai;
        world.Move.DungLai();

        world.Move.NhinFreeKick();
        Assert.True(world.Move.runX);
        Assert.Equal(CloseViews[view], world.Move.offSe);
        Assert.Same(side, world.Move.team1);

        // After half-time the copy's end changes and the view follows it.
        world.Move.NhinFreeKick();
        // The call above switched the close view off, so the end changes between two uses and the
        // next call has to read it afresh. Views 2 and 3 mirror each other in x, and 5 − view
        // gives the other one.
        side.BenTrai = !benTrai;
        world.Move.NhinFreeKick();
        Assert.Equal(CloseViews[5 - view], world.Move.offSe);
    }

    [Fact]
    public void The_close_view_blends_behind_the_ball_and_a_second_toggle_returns_to_the_normal_view()
    {
        using var world = new CameraWorld();
        world.BuildFirstSide().BenTrai = true;
        world.SkipSweep();
        world.Ball.Transform.Position = new Vector3(6f, Pitch.PlacedBallHeight, -2f);
        world.Move.NhinFreeKick();
        world.Host.RunSeconds(2f);
        var ball = world.Ball.Transform.Position;
        // The offset is added to the ball in world axes: x is 6 − 2.5 = 3.5 and z is −2 − 1.2 =
        // −3.2.
        AssertNear(ball + CloseViews[3], world.Move.Transform.Position, 0.01f);
        AssertLooksAt(ball, world.Move.Transform);

        world.Move.NhinFreeKick();
        Assert.False(world.Move.runX);
        // Leaving the close view resets the direction at once, before any step; the position then
        // gets four seconds to travel back.
        AssertNear(FollowForward, world.Move.Transform.Forward, 1e-3f);
        world.Host.RunSeconds(4f);
        AssertNear(new Vector3(6f, 5.64f, -15.65f), world.Move.Transform.Position, 0.01f);
    }

    [Fact]
    public void The_space_key_toggles_the_close_view()
    {
        using var world = new CameraWorld();
        world.SkipSweep(0.1f);
        // This is the host's live key set, so adding or clearing a key counts as pressing or
        // releasing it from the next step.
        var keys = world.Host.Input.KeysDown;
        keys.Add(Key.Space);
        world.Host.Step();
        Assert.True(world.Move.runX);
        // A held key must not toggle again. Only a step with the key up, followed by a new press,
        // switches the view back.
        world.Host.Step();
        Assert.True(world.Move.runX);
        keys.Clear();
        world.Host.Step();
        keys.Add(Key.Space);
        world.Host.Step();
        Assert.False(world.Move.runX);
    }

    [Fact]
    public void Cycling_the_close_views_wraps_from_the_last_to_the_first()
    {
        using var world = new CameraWorld();
        world.SkipSweep(0.1f);
        var seen = new List<Vector3>();
        for (int press = 0; press < 5; press++)
        {
            // Unlike the free-kick call, this one never switches the close view off; it moves on
            // to the next offset. It starts from view 0, so the first press shows view 1 and the
            // fourth wraps to 0.
            world.Move.ChinhGocNhin();
            Assert.True(world.Move.runX);
            seen.Add(world.Move.offSe);
        }
        Assert.Equal(new[] { CloseViews[1], CloseViews[2], CloseViews[3], CloseViews[0], CloseViews[1] }, seen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_shoot_out_view_stays_fixed_until_restored(int t)
    {
        using var world = new CameraWorld();
        world.SkipSweep(0.1f);
        world.Move.ChinhCamPenalty(t);
        // The ball is moved after the view is set, so a camera still following it would drift from
        // its fixed spot within the two seconds.
        world.Ball.Transform.Position = new Vector3(12.96f * t, Pitch.PlacedBallHeight, 0f);
        world.Host.RunSeconds(2f);

        Assert.Null(world.Move.Player);
        // t picks the goal by sign: the camera stands 5 m from the centre on that side and looks
        // outwards along x, 10 degrees down.
        AssertNear(new Vector3(5f * t, 2.2f, 0f), world.Move.Transform.Position, 1e-4f);
        float pitch = 10f * MathF.PI / 180f;
        AssertNear(new Vector3(t * MathF.Cos(pitch), -MathF.Sin(pitch), 0f), world.Move.Transform.Forward, 1e-3f);

        world.Move.KhoiPhuc();
        Assert.Same(world.Ball, world.Move.Player);
        // Restoring jumps to a fixed position without a step; the normal follow then carries the
        // camera to the ball, whose x of 12.96 is inside the limit of 15.
        AssertNear(CameraMove.RestorePosition, world.Move.Transform.Position, 1e-4f);
        AssertNear(FollowForward, world.Move.Transform.Forward, 1e-3f);
        world.Host.RunSeconds(1f);
        AssertNear(new Vector3(12.96f * t, 5.64f, -13.65f), world.Move.Transform.Position, 0.01f);
    }

    [Fact]
    public void Free_kick_aim_offsets_the_follow_towards_the_goal()
    {
        using var world = new CameraWorld();
        world.SkipSweep();
        world.Move.SetCamFreeKick(-2f, null);
        world.Host.RunSeconds(1f);
        // The first argument ends up as the sideways follow offset, so with the ball at x = 0 the
        // camera settles at x = −2.
        Assert.Equal(-2f, world.Move.xlook);
        AssertNear(new Vector3(-2f, 5.64f, -13.65f), world.Move.Transform.Position, 0.01f);
    }

    [Fact]
    public void Without_a_ball_the_camera_waits_and_takes_the_ball_when_it_appears()
    {
        using var world = new CameraWorld();
        // Hidden before the first step, so the camera finds no ball when it starts and must keep
        // looking on later steps.
        world.Ball.SetActive(false);
        world.Host.RunSeconds(2f);
        Assert.Null(world.Move.Player);
        // The sweep must not begin without a ball: after two seconds the camera has not left its
        // starting place.
        AssertNear(new Vector3(0f, 5f, -15f), world.Move.Transform.Position, 1e-4f);
        world.Ball.SetActive(true);
        world.Host.Step();
        Assert.Same(world.Ball, world.Move.Player);
    }
}
