/*
 * Checks three small match behaviours in a BallWorld that each test builds for itself and drives
 * through its headless host. The net test calls the displacement directly with chosen points,
 * while the other two let frames pass and look at the object or the clock before and after the
 * expected change.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Game.Tests.Ball;

public class NetAndEffectsTests
{
    [Fact]
    public void The_net_takes_the_balls_collider_once_and_gives_way_round_it()
    {
        var w = new BallWorld();
        var net = w.Engine.CreateObject("net").AddComponent<LuoiBall>();
        w.Host.Run(3);
        Assert.False(net.pa);
        Assert.Same(w.BallObject.GetComponent<SphereCollider>(), Assert.Single(net.ClothColliders));

        // The ball 0.02 m behind the net's plane x = 17: the point in front of it is pushed out of the goal.
        w.BallObject.Transform.Position = new Vector3(16.99f, 0.3f, 0f);
        // The expected 17.025 lies 0.035 m past the ball's centre at 16.99, along the direction
        // passed in. The second point is 0.5 m to the side, beyond the ball's reach, so it must
        // come back unchanged.
        var pushed = net.Displace(new Vector3(17f, 0.3f, 0f), Vector3.UnitX);
        Assert.Equal(17f + 0.025f, pushed.X, 4);
        var aside = net.Displace(new Vector3(17f, 0.3f, 0.5f), Vector3.UnitX);
        Assert.Equal(new Vector3(17f, 0.3f, 0.5f), aside);
    }

    [Fact]
    public void A_self_removing_object_goes_after_its_time()
    {
        var w = new BallWorld();
        var confetti = w.Engine.CreateObject("confetti");
        confetti.AddComponent<TuDie>().t = 1f;
        w.Host.RunSeconds(0.9f);
        Assert.False(confetti.IsDestroyed);
        // This brings the total to 1.1 s, so the 1 s limit is bracketed by 0.1 s on each side and
        // does not hang on a single frame.
        w.Host.RunSeconds(0.2f);
        Assert.True(confetti.IsDestroyed);
    }

    [Fact]
    public void The_time_scale_setter_acts_when_its_object_is_enabled()
    {
        var w = new BallWorld();
        var root = w.Engine.CreateObject("menu");
        // The object is switched off before the component is added; otherwise the setter could act
        // at once and the check for 0 below would say nothing.
        root.SetActive(false);
        root.AddComponent<Timee>().t = 1f;
        w.Engine.Time.TimeScale = 0f;
        w.Host.Step();
        Assert.Equal(0f, w.Engine.Time.TimeScale);
        root.SetActive(true);
        w.Host.Step();
        Assert.Equal(1f, w.Engine.Time.TimeScale);
    }
}
