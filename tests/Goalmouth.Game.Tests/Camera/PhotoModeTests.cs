/*
 * Checks the photo-mode camera by calling the button handlers on world.Zoom directly, then reading
 * the lens, the camera transform and the panel. FrozenPhotoMode gives the zoom and orbit tests a
 * stopped game with the mode already on, so a change in the camera comes from a button and not
 * from play. The panel test builds its own world because it also needs the state before the mode
 * is switched on.
 */
using System.Numerics;
using Goalmouth.Game.match;

namespace Goalmouth.Game.Tests.Camera;

public class PhotoModeTests
{
    /// <summary>
    /// The second of play has to come before the time scale drops to 0. The last step matters too:
    /// isChup is only a flag, and the panel and target follow it on the next frame.
    /// </summary>
    static CameraWorld FrozenPhotoMode()
    {
        var world = new CameraWorld();
        world.SkipSweep();
        world.Ball.Transform.Position = new Vector3(2f, Pitch.PlacedBallHeight, 1f);
        world.Host.RunSeconds(1f);
        world.Engine.Time.TimeScale = 0f;
        world.Zoom.isChup = true;
        world.Host.Step();
        return world;
    }

    [Fact]
    public void The_panel_shows_only_in_photo_mode_and_the_buttons_act_only_there()
    {
        using var world = new CameraWorld();
        world.SkipSweep(0.1f);
        world.Host.Step();
        Assert.False(world.Zoom.Controll!.ActiveSelf);
        var before = (world.Lens.FieldOfViewDegrees, world.Move.Transform.Position);
        world.Zoom.ZOOMIN();
        world.Zoom.Lenn2();
        Assert.Equal(before, (world.Lens.FieldOfViewDegrees, world.Move.Transform.Position));

        world.Zoom.isChup = true;
        world.Host.Step();
        Assert.True(world.Zoom.Controll.ActiveSelf);
        Assert.Same(world.Ball, world.Zoom.targett);
        world.Zoom.isChup = false;
        world.Host.Step();
        Assert.False(world.Zoom.Controll.ActiveSelf);
    }

    [Fact]
    public void Zoom_raise_and_look_buttons_step_by_one_degree_and_a_fifth_of_a_metre()
    {
        using var world = FrozenPhotoMode();
        var camera = world.Move.Transform;
        float fov = world.Lens.FieldOfViewDegrees;
        world.Zoom.ZOOMIN();
        world.Zoom.ZOOMIN();
        world.Zoom.ZOOMOUT();
        // Two presses in and one out leave one net step, and zooming in narrows the field of view,
        // hence fov - 1.
        Assert.Equal(fov - 1f, world.Lens.FieldOfViewDegrees, 1e-4f);

        Vector3 at = camera.Position;
        world.Zoom.Lenn2();
        world.Zoom.Lenn2();
        world.Zoom.Xgg2();
        // Ten frames at time scale 0 show that the raised height holds: two steps up and one down
        // leave 0.2 m.
        world.Host.Run(10);
        Assert.Equal(at.Y + 0.2f, camera.Position.Y, 1e-4f);

        world.Zoom.Lenn();
        world.Zoom.Lenn();
        world.Zoom.Lenn();
        world.Zoom.Xgg();
        // XYY is the height of the look point above the ball: three steps up and one down give 2 x
        // 0.2 = 0.4.
        Assert.Equal(0.4f, world.Zoom.XYY, 1e-4f);
        Vector3 lookPoint = world.Ball.Transform.Position + new Vector3(0f, 0.4f, 0f);
        Vector3 toLook = Vector3.Normalize(lookPoint - camera.Position);
        // No frame runs after the presses, so the handlers themselves must have turned the camera.
        Assert.True(Vector3.Distance(toLook, camera.Forward) < 1e-3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Orbit_steps_sideways_round_the_target_and_keeps_looking_at_it(bool left)
    {
        using var world = FrozenPhotoMode();
        var camera = world.Move.Transform;
        Vector3 target = world.Ball.Transform.Position;
        Vector3 start = camera.Position;
        Vector3 d = Vector3.Normalize(new Vector3(target.X - start.X, 0f, target.Z - start.Z));
        // Perpendicular to d in the ground plane. With d = (0, 0, 1), left gives (-1, 0, 0) and
        // right gives (1, 0, 0).
        Vector3 side = left ? new Vector3(-d.Z, 0f, d.X) : new Vector3(d.Z, 0f, -d.X);

        if (left) world.Zoom.LLTrue(); else world.Zoom.RRTrue();

        Vector3 moved = camera.Position - start;
        Assert.True(Vector3.Distance(side * 0.125f, moved) < 1e-4f, $"moved {moved}");
        Assert.Equal(left, camera.Position.X < start.X);
        Assert.True(Vector3.Distance(Vector3.Normalize(target - camera.Position), camera.Forward) < 1e-3f);

        // 200 steps of 0.125 m make about 25 m of travel, enough to swing the view more than 30
        // degrees sideways (sine above 0.5).
        for (int step = 0; step < 200; step++)
        {
            if (left) world.Zoom.LLTrue(); else world.Zoom.RRTrue();
        }
        // Far enough round to look across the pitch from its side.
        Assert.True(MathF.Abs(camera.Forward.X) > 0.5f, $"forward {camera.Forward}");
    }
}
