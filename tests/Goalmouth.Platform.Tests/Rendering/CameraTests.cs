/*
 * Checks the camera's projection against a fixed view of a pitch: world points to screen pixels
 * and depth, and screen points back to rays. MatchCamera sets up the shared view, and the tests
 * then project known points through it. Screen x grows to the right, y grows upwards, and Z is the
 * depth in front of the camera. The last test covers how the engine picks its main camera.
 */
using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Stands at x = 0 and looks at the origin, so the view is symmetric about the screen's
    /// vertical centre line. The tag is what makes the engine take it as its main camera.
    /// </summary>
    static Camera MatchCamera(Engine engine)
    {
        var go = engine.CreateObject("match camera");
        go.Tag = Engine.MainCameraTag;
        go.Transform.Position = new Vector3(0f, 5f, -15f);
        go.Transform.LookAt(Vector3.Zero);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfViewDegrees = 40f;
        return camera;
    }

    [Fact]
    public void The_match_camera_puts_the_centre_spot_at_the_screen_centre()
    {
        var camera = MatchCamera(new Engine());
        var p = camera.WorldToScreenPoint(Vector3.Zero, 1280, 720);
        Assert.Equal(640f, p.X, 2);
        Assert.Equal(360f, p.Y, 2);
        // The origin lies on the view axis, so its depth equals its distance from the camera, the
        // root of 250 or about 15.81.
        Assert.Equal(MathF.Sqrt(5f * 5f + 15f * 15f), p.Z, 3);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1, 0)]       // +x: right of the centre
    [InlineData(-1f, 0f, 0f, -1, 0)]
    [InlineData(0f, 0f, 10.62f, 0, 1)]   // the far touch line: up the screen
    [InlineData(0f, 0f, -10.62f, 0, -1)] // the near touch line: down the screen
    [InlineData(0f, 1f, 0f, 0, 1)]       // up is up
    public void The_frame_is_left_handed_on_screen(float x, float y, float z, int right, int up)
    {
        var camera = MatchCamera(new Engine());
        var p = camera.WorldToScreenPoint(new Vector3(x, y, z), 1280, 720);
        // Rounding to hundredths of a pixel first turns float noise into zero. Otherwise a point
        // meant to lie on the centre line would get a sign of 1 or -1.
        Assert.Equal(right, Math.Sign(MathF.Round(p.X - 640f, 2)));
        Assert.Equal(up, Math.Sign(MathF.Round(p.Y - 360f, 2)));
        Assert.True(p.Z > 0f);
    }

    [Fact]
    public void The_pitch_corners_fit_a_16_by_9_screen_symmetrically()
    {
        var camera = MatchCamera(new Engine());
        var nearLeft = camera.WorldToScreenPoint(new Vector3(-16.4f, 0f, -10.62f), 1280, 720);
        var nearRight = camera.WorldToScreenPoint(new Vector3(16.4f, 0f, -10.62f), 1280, 720);
        var farLeft = camera.WorldToScreenPoint(new Vector3(-16.4f, 0f, 10.62f), 1280, 720);
        // Mirror images about the centre line have x values that add up to the screen width of
        // 1280.
        Assert.Equal(1280f - nearLeft.X, nearRight.X, 2);
        Assert.Equal(nearLeft.Y, nearRight.Y, 2);
        // The far line is farther away: shorter on screen and higher.
        Assert.True(farLeft.X > nearLeft.X);
        Assert.True(farLeft.Y > nearLeft.Y);
    }

    [Fact]
    public void Points_behind_the_camera_have_negative_depth()
    {
        var camera = MatchCamera(new Engine());
        // Seen from the camera the point is one unit up and five back, which puts it about 5.06
        // behind along the view axis.
        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 6f, -20f), 1280, 720).Z < 0f);
    }

    [Fact]
    public void Screen_rays_invert_the_projection_and_follow_the_engine_screen_size()
    {
        var engine = new Engine();
        // The overloads without a size take it from the engine, so the centre moves to 960, 540.
        engine.SetScreenSize(1920, 1080);
        var camera = MatchCamera(engine);

        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(960f, centre.X, 2);
        Assert.Equal(540f, centre.Y, 2);

        var world = new Vector3(7.3f, 0.4f, 6.1f);
        var screen = camera.WorldToScreenPoint(world);
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Measured from the ray's own origin, so the check holds wherever along the line of sight
        // the ray starts.
        Vector3 toPoint = Vector3.Normalize(world - origin);
        Assert.True(Vector3.Distance(toPoint, direction) < 1e-4f);
    }

    /// <summary>
    /// Goes through no camera, an untagged one, a tagged one and a tagged but inactive one. Only
    /// the third gives a result, and the lookup must follow SetActive at once, without a step.
    /// </summary>
    [Fact]
    public void The_main_camera_is_found_by_tag_and_only_while_active()
    {
        var engine = new Engine();
        Assert.Null(engine.MainCamera);
        engine.CreateObject("untagged").AddComponent<Camera>();
        Assert.Null(engine.MainCamera);
        var camera = MatchCamera(engine);
        Assert.Same(camera, engine.MainCamera);
        camera.GameObject.SetActive(false);
        Assert.Null(engine.MainCamera);
    }
}
