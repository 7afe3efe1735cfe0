using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.Tests.Rendering;

public class ViewFrustumTests
{
    const int Width = 1280, Height = 720;

    static Camera MatchCamera()
    {
        var go = new Engine().CreateObject("match camera");
        go.Transform.Position = new Vector3(3f, 9f, -22f);
        go.Transform.LookAt(new Vector3(-4f, 0f, 2f));
        var camera = go.AddComponent<Camera>();
        camera.FieldOfViewDegrees = 40f;
        camera.NearClip = 0.3f;
        camera.FarClip = 120f;
        return camera;
    }

    [Fact]
    public void A_point_is_seen_exactly_when_the_camera_projects_it_onto_the_screen()
    {
        var camera = MatchCamera();
        var frustum = ViewFrustum.Of(camera, Width / (float)Height);
        int seen = 0, unseen = 0;
        for (float x = -60f; x <= 60f; x += 2.5f)
            for (float y = -10f; y <= 30f; y += 2.5f)
                for (float z = -60f; z <= 140f; z += 2.5f)
                {
                    var p = new Vector3(x, y, z);
                    var s = camera.WorldToScreenPoint(p, Width, Height);
                    bool onScreen = s.Z >= camera.NearClip && s.Z <= camera.FarClip && s.X >= 0f && s.X <= Width && s.Y >= 0f && s.Y <= Height;
                    // Points within a hair of an edge may go either way.
                    bool nearEdge = MathF.Min(MathF.Abs(s.X), MathF.Abs(s.X - Width)) < 0.5f || MathF.Min(MathF.Abs(s.Y), MathF.Abs(s.Y - Height)) < 0.5f;
                    if (nearEdge) continue;
                    Assert.True(onScreen == frustum.MaySee(p, 0f), $"{p}: on screen {onScreen} at {s}");
                    if (onScreen) seen++; else unseen++;
                }
        Assert.True(seen > 100 && unseen > 100, $"the grid should straddle the view ({seen} seen, {unseen} not)");
    }

    public static TheoryData<string, Vector3, float, bool> SphereCases => new()
    {
        // what, where relative to the camera (right, up, forward metres), radius, may be seen
        { "in front", new Vector3(0f, 0f, 20f), 0.5f, true },
        { "behind the camera", new Vector3(0f, 0f, -5f), 1f, false },
        { "behind but reaching past the near plane", new Vector3(0f, 0f, -0.5f), 1f, true },
        { "beyond the far plane", new Vector3(0f, 0f, 125f), 1f, false },
        { "just beyond the far plane by less than its radius", new Vector3(0f, 0f, 120.5f), 1f, true },
        { "left of the view by more than its radius", new Vector3(-20f, 0f, 20f), 1f, false },
        { "centre outside the right edge, body inside", new Vector3(13.5f, 0f, 20f), 1f, true },
        { "above the view", new Vector3(0f, 12f, 20f), 2f, false },
    };

    [Theory]
    [MemberData(nameof(SphereCases))]
    public void A_sphere_is_culled_only_when_wholly_outside(string what, Vector3 cameraLocal, float radius, bool maySee)
    {
        var camera = MatchCamera();
        var t = camera.Transform;
        var centre = t.Position + t.Right * cameraLocal.X + t.Up * cameraLocal.Y + t.Forward * cameraLocal.Z;
        Assert.True(maySee == ViewFrustum.Of(camera, Width / (float)Height).MaySee(centre, radius), what);
    }

    [Fact]
    public void The_bounding_sphere_follows_placement_and_the_largest_scale()
    {
        var world = Matrix4x4.CreateScale(1f, 3f, 2f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, 0f) * Matrix4x4.CreateTranslation(5f, 1f, -2f);
        var (centre, radius) = ViewFrustum.BoundingSphere(new Vector3(-1f, 0f, -1f), new Vector3(1f, 2f, 1f), world);
        Assert.Equal(Vector3.Transform(new Vector3(0f, 1f, 0f), world), centre);
        Assert.Equal(MathF.Sqrt(12f) * 0.5f * 3f, radius, 4);
    }
}
