using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes.Scenarios;
using Goalmouth.Platform.Hosting;

namespace Goalmouth.Game.Tests.Ball;

/// <summary>
/// The real ball's own physics (damping, bounce, sweep) on the named scenarios that
/// <c>goalmouth scenario NAME</c> opens in the window.
/// </summary>
public class RealBallScenarioTests
{
    static (HeadlessHost Host, ScenarioWorld World) Open(string name)
    {
        var engine = new Engine(new EngineOptions { Seed = 1, RethrowExceptions = true });
        var host = new HeadlessHost(engine);
        return (host, ScenarioCatalogue.Named[name]().Build(host));
    }

    [Fact]
    public void A_dropped_ball_bounces_lower_each_time_and_comes_to_rest_on_the_grass()
    {
        var (host, w) = Open("drop");
        var peaks = new List<float>();
        float last = w.BallObject.Transform.Position.Y, rising = 0f;
        for (int frame = 0; frame < 300; frame++)
        {
            host.Step();
            float y = w.BallObject.Transform.Position.Y;
            // An impact may press it in for a step (the contact is resolved after), never through.
            Assert.True(y > 0f, $"through the ground at frame {frame}: y {y}");
            if (y < last && rising > 0f) peaks.Add(last);
            rising = y - last;
            last = y;
        }
        Assert.True(peaks.Count >= 2, $"bounced {peaks.Count} times");
        Assert.True(peaks[0] < 0.5f, $"a first bounce to {peaks[0]} m from a metre is no football's");
        for (int i = 1; i < peaks.Count; i++) Assert.True(peaks[i] < peaks[i - 1], $"bounce {i} rose to {peaks[i]} after {peaks[i - 1]}");
        Assert.InRange(w.BallObject.Transform.Position.Y, Pitch.BallRadius - 0.002f, Pitch.BallRadius + 0.002f);
    }

    [Fact]
    public void A_fast_ball_does_not_pass_through_a_standing_player()
    {
        var (host, w) = Open("fast-ball-at-player");
        var player = w.Player(MatchSide.Home, 3)!;
        host.Run(30);
        Assert.True(w.BallObject.Transform.Position.X < player.Transform.Position.X + 0.3f,
            $"the ball went through him to {w.BallObject.Transform.Position}");
    }

    [Fact]
    public void A_rolling_ball_slows_on_the_grass_and_comes_to_rest()
    {
        var (host, w) = Open("rolling-ball");
        host.Step();
        float speed = w.BallBody!.Velocity.Length();
        host.Step();
        Assert.True(w.BallBody.Velocity.Length() < speed, "the real ball's damping and the grass slow it");
        // Its spin, damped, slows it at about 0.75/s once it rolls: from 4 m/s it is all but still within 7 s.
        Assert.True(host.RunUntil(() => w.BallBody.Velocity.Length() < 0.05f, 420), $"still rolling at {w.BallBody.Velocity}");
        Assert.InRange(w.BallObject.Transform.Position.Y, Pitch.BallRadius - 0.002f, Pitch.BallRadius + 0.002f);
        Assert.True(w.BallObject.Transform.Position.X > -4f, "it rolled on");
    }

    public static TheoryData<string, Vector3, Vector3> OnTheFrame => new()
    {
        // From a match where the ball lay on the bar by the post until the stall guard dropped it.
        { "lying where the guard found it", new Vector3(16.405f, 0.835f, 1.165f), Vector3.Zero },
        { "rolling along the bar towards the post", ScenarioCatalogue.OnCrossbar, new Vector3(0f, 0f, 0.125f) },
        { "dropping onto the bar as it did", new Vector3(16.39f, 0.89f, 0.993f), new Vector3(0.113f, -0.211f, 0.223f) },
    };

    [Theory]
    [MemberData(nameof(OnTheFrame))]
    public void A_ball_on_the_crossbar_falls_off_in_front_of_the_goal_into_play(string situation, Vector3 at, Vector3 velocity)
    {
        var engine = new Engine(new EngineOptions { Seed = 1, RethrowExceptions = true });
        var host = new HeadlessHost(engine);
        var w = Scenario.Ball(at).Moving(velocity).Goals().InPlay().Build(host);
        host.RunSeconds(4f);
        var ball = w.BallObject.Transform.Position;
        Assert.True(ball.Y < Pitch.BallRadius + 0.002f, $"{situation}: still up at {ball}, out of every player's reach");
        Assert.True(ball.X < Pitch.GoalLineX, $"{situation}: fell behind the line to {ball}");
    }
}
