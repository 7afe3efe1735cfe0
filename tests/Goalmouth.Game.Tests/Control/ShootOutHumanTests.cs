using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.Input;

namespace Goalmouth.Game.Tests.Control;

/// <summary>Shoot-out kicks taken by humans, on the whole match scene.</summary>
public class ShootOutHumanTests
{
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    // Where a wide kick leaves the pitch, for the end it is kicked at (x towards that goal).
    public static TheoryData<string, float, float> WideKicks => new()
    {
        { "over the touch line", 14f, 11.6f },
        { "over the goal line wide of the goal", 17.3f, -6f },
    };

    /// <summary>
    /// A wide kick once set up a throw-in, a corner or a goal kick beside the next kick: the
    /// throw-in's flag stayed up, under which a human's SHOOT is refused, and a goal kick sent a
    /// keeper after the ball on the spot. With a human on each side the shoot-out stood still.
    /// </summary>
    [Theory]
    [MemberData(nameof(WideKicks))]
    public void A_kick_gone_wide_ends_with_the_kick_and_the_next_kick_is_its_takers(string where, float x, float z)
    {
        using var t = new TwoHumanMatch();
        Assert.True(t.RunUntil(() => t.Match.isStart, 40f), "the match never started");
        ShootOutStart.Begin(t.Fixture);
        ShootOutStart.UntilKickWaitsFor(t.Fixture, t.Home);
        float end = MathF.Sign(t.Fixture.Ball.Transform.Position.X);
        t.Tap(t.HomeInput, Controll.ShootKey, frames: 1);
        Assert.True(t.RunUntil(() => t.Match.isPlay, 3f), "the first kick was not taken");

        t.Fixture.BallState.Release();
        t.Fixture.Ball.Transform.Position = new Vector3(end * x, Pitch.PlacedBallHeight, z);
        if (t.Fixture.BallState.Body is { } body) body.Velocity = Vector3.Zero;
        ShootOutStart.UntilKickWaitsFor(t.Fixture, t.Away);
        // Longer than a restart set up beside it would take to send anyone after the ball.
        t.Run(5f);

        Assert.False(t.Match.ThrowN || t.Match.CornerIn || t.Match.GoalKick, $"{where}: a restart was set up in the shoot-out");
        var spot = t.Away.PenIN!.Transform.Position;
        var ball = t.Fixture.Ball.Transform.Position;
        Assert.True(Flat(ball, spot) < 0.1f, $"{where}: the ball left the spot for {ball}");
        t.Tap(t.AwayInput, Controll.ShootKey);
        Assert.True(t.RunUntil(() => t.Match.isPlay, 3f), $"{where}: the away human's SHOOT did not take his kick");
    }

    public static TheoryData<string> PassInputs => new() { "pass key", "long pass key", "pad pass", "pad long pass" };

    /// <summary>
    /// At a penalty the screen shows SHOOT alone; the keys and the gamepad once took a pass from
    /// the spot, which rolled short of the goal (two such humans never ended a shoot-out).
    /// </summary>
    [Theory]
    [MemberData(nameof(PassInputs))]
    public void At_a_penalty_a_pass_leaves_the_ball_on_the_spot_and_shoot_takes_it(string input)
    {
        using var h = new HumanMatch().Start();
        ShootOutStart.Begin(h.Fixture);
        ShootOutStart.UntilKickWaitsFor(h.Fixture, h.Human);
        var spot = h.Ball.Transform.Position;

        Action<bool> press = input switch
        {
            "pass key" => down => h.Key(Controll.PassKey, down),
            "long pass key" => down => h.Key(Controll.LongPassKey, down),
            "pad pass" => down => Button(h.Input, GamepadButton.South, down),
            _ => down => Button(h.Input, GamepadButton.West, down),
        };
        press(true);
        h.Run(0.3f);
        press(false);
        h.Run(2f);
        Assert.False(h.Match.isPlay, $"the {input} took the penalty");
        Assert.True(Flat(h.Ball.Transform.Position, spot) < 0.05f, $"the {input} moved the ball to {h.Ball.Transform.Position}");

        h.Key(Controll.ShootKey, true);
        h.Frame();
        h.Key(Controll.ShootKey, false);
        Assert.True(h.Fixture.Host.RunUntil(() => h.Match.isPlay, 60 * 3), "SHOOT did not take the penalty");
    }

    static void Button(InputSnapshot input, GamepadButton button, bool down)
    {
        input.GamepadConnected = true;
        if (down) input.GamepadButtonsDown.Add(button);
        else input.GamepadButtonsDown.Remove(button);
    }

    /// <summary>
    /// The clock ran through every kick's two seconds of play; a long shoot-out reached the minute
    /// at which a period ends, and with the ball loose in the middle band the end-of-period screen
    /// froze the shoot-out for good.
    /// </summary>
    [Fact]
    public void The_shoot_out_is_off_the_clock_and_goes_on_past_the_minute_that_ends_a_period()
    {
        using var f = MatchFixture.Friendly();
        var clock = f.Engine.FindObjectsOfType<PausM>().Single();
        // At this pace a kick's play is minutes of match time.
        clock.RealTime = 1f;
        Assert.True(f.Host.RunUntil(() => f.Match.isStart, 60 * 40), "the match never started");
        ShootOutStart.Begin(f);
        // As if earlier kicks had brought the clock there.
        clock.timer = PausM.NoPeriodTimeOver - 1f;
        float before = clock.ClockSeconds;

        Assert.True(f.Host.RunUntil(() => f.Match.isPlay, 60 * 15), "the first kick was not taken");
        f.BallState.Release();
        f.Ball.Transform.Position = new Vector3(0f, Pitch.PlacedBallHeight, 0f);
        Assert.True(f.Host.RunUntil(() => f.Match is { isPlay: false, PenK: true, isStart: true }, 60 * 5), "the next kick was not set up");
        f.RunSeconds(3f);

        Assert.Equal(before, clock.ClockSeconds);
        Assert.False(clock.AtEndOfPeriodScreen, "the end-of-period screen stopped the shoot-out");
        Assert.NotEqual(0f, f.Engine.Time.TimeScale);
        Assert.True(f.Host.RunUntil(() => f.Match.isPlay, 60 * 15), "the next kick was not taken");
    }
}
