/*
 * Puts the ball at a start point with its net flag set or clear, runs the headless engine briefly
 * and checks where the ball was kept.
 */
using System.Numerics;

namespace Goalmouth.Game.Tests.Ball;

public class ClampTests
{
    /// <summary>
    /// Each axis is cut on its own: outside a net, x 5 stays while z 16 becomes 15. Height is
    /// expected back unchanged.
    /// </summary>
    public static TheoryData<Vector3, bool, Vector3> Cases => new()
    {
        // start,                       in net, kept at
        { new(30f, 0.035f, 20f),        false,  new(23f, 0.035f, 15f) },
        { new(-30f, 0.035f, -20f),      false,  new(-23f, 0.035f, -15f) },
        { new(22f, 0.5f, 14.9f),        false,  new(22f, 0.5f, 14.9f) },
        { new(5f, 0.035f, 16f),         false,  new(5f, 0.035f, 15f) },
        // in a net the ball stays in the box abs z ≤ 1.14 up to abs x = 17
        { new(16.8f, 0.2f, 0.5f),       true,   new(16.8f, 0.2f, 0.5f) },
        { new(20f, 0.035f, 3f),         true,   new(17f, 0.035f, 1.14f) },
        { new(-18f, 0.3f, -1.5f),       true,   new(-17f, 0.3f, -1.14f) },
        { new(-30f, 0.035f, 20f),       true,   new(-17f, 0.035f, 1.14f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Ball_is_kept_in_the_playing_area_or_its_net(Vector3 start, bool inNet, Vector3 expected)
    {
        var w = new BallWorld();
        // The flag picks the limits, so it is set before any frame runs: z 3 lies within the
        // pitch, but in a net it becomes 1.14.
        w.Ball.InNet = inNet;
        w.BallObject.Transform.Position = start;
        w.Host.RunSeconds(0.05f);
        var p = w.BallObject.Transform.Position;
        Assert.Equal(expected.X, p.X, 3);
        Assert.Equal(expected.Y, p.Y, 3);
        Assert.Equal(expected.Z, p.Z, 3);
    }
}
