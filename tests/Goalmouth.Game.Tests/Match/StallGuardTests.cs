using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.Tests.Control;
using Goalmouth.Game.Tests.Restarts;

namespace Goalmouth.Game.Tests.Match;

/// <summary>The match's stall guard on the whole match scene: when it fires, what it does, and when it must not.</summary>
public class StallGuardTests
{
    static StallGuard Guard(MatchFixture f) => f.Engine.FindObjectsOfType<StallGuard>().Single();

    public static TheoryData<string, bool, Vector3, Vector3> StallCases => new()
    {
        // why, in play, the ball's place, where the drop ball goes (clamped 1 m inside the lines)
        { "a stoppage whose restart never comes", false, new Vector3(3f, 0.035f, -2f), new Vector3(3f, 0.035f, -2f) },
        { "a stoppage with the ball in the stand", false, new Vector3(20f, 0.035f, 12.5f), new Vector3(15.4f, 0.035f, 9.62f) },
        { "play on with the ball beyond a touch line", true, new Vector3(-6f, 0.035f, -13f), new Vector3(-6f, 0.035f, -9.62f) },
        // Seen in a soak: a ball wedged at rest where nobody reaches it, the clock running for ever.
        { "play on with the ball lying still where nobody fetches it", true, new Vector3(5f, 0.035f, 3f), new Vector3(5f, 0.035f, 3f) },
    };

    [Theory]
    [MemberData(nameof(StallCases))]
    public void After_a_minute_without_play_the_guard_logs_the_state_and_drops_the_ball_inside_the_pitch(string why, bool inPlay, Vector3 ball, Vector3 drop)
    {
        using var s = new LineScene();
        var guard = Guard(s.Fixture);
        // A disarmed touch line ignores the ball, so a ball out there in play stays out.
        s.TouchLines.DcCheck = false;
        s.Match.isPlay = inPlay;
        s.Match.FreeKick = !inPlay;
        s.Ball.KoKick = !inPlay;
        s.PutBall(ball);

        s.Run(StallGuard.DefaultStallSeconds - 1f);
        Assert.True(guard.Firings == 0, $"{why}: fired early");
        s.Run(1.5f);
        Assert.True(guard.Firings == 1, $"{why}: fired {guard.Firings} times");
        Assert.True(s.Fixture.Engine.Log.Contains(StallGuard.LogPrefix), why);
        Assert.True(s.Match.isPlay, why);
        Assert.False(s.Match.FreeKick || s.Ball.KoKick || s.Ball.Body!.IsKinematic, why);
        var at = s.BallObject.Transform.Position;
        Assert.True(Vector3.Distance(drop, at) < 0.05f, $"{why}: drop ball at {at}, not {drop}");
    }

    [Fact]
    public void A_restart_waiting_for_the_human_is_no_stall()
    {
        using var h = new HumanMatch().Start();
        Assert.True(h.Fixture.Host.RunUntil(() => StallGuard.WaitsForHuman(h.Match), 60 * 10), "the kick-off never waited for the human");
        h.Run(StallGuard.DefaultStallSeconds + 10f);
        Assert.Equal(0, Guard(h.Fixture).Firings);
        Assert.False(h.Match.isPlay);
    }

    /// <summary>
    /// A human kick-off whose steered player stands away from the ball (seen in the window after
    /// a goal): he can only turn at a restart, so waiting for him would wait for ever.
    /// </summary>
    [Theory]
    [InlineData(8f)]
    // Near the ball but not holding it: at a kick-off nobody walks up to it (seen after a long frame).
    [InlineData(1.5f)]
    public void A_human_restart_whose_steered_player_cannot_take_it_is_a_stall_and_play_goes_on(float awayMetres)
    {
        using var h = new HumanMatch().Start();
        Assert.True(h.Fixture.Host.RunUntil(() => StallGuard.WaitsForHuman(h.Match), 60 * 10), "the kick-off never waited for the human");
        var steered = h.Controls.playe!;
        var ball = h.Ball.Transform.Position;
        steered.Transform.Position = new Vector3(ball.X + (h.Human.BenTrai ? -awayMetres : awayMetres), steered.Transform.Position.Y, ball.Z);
        h.BallState.DropHolder();
        h.Frame();
        Assert.False(StallGuard.WaitsForHuman(h.Match), "a restart the human cannot reach is not his to take");

        h.Run(StallGuard.DefaultStallSeconds + 2f);
        Assert.Equal(1, Guard(h.Fixture).Firings);
        Assert.True(h.Match.isPlay, "play did not go on");
    }
}
