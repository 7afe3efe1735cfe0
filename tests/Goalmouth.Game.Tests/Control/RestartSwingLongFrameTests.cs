using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Animation;

namespace Goalmouth.Game.Tests.Control;

/// <summary>A human restart taken from a held ball whose swing meets one long frame, as a loaded window gives.</summary>
public class RestartSwingLongFrameTests
{
    public enum Restart { ThrowIn, KickOff }

    public static TheoryData<Restart, string, float> LongFrames => new()
    {
        // The frame after the zone comes on carries the clip past the ball.
        { Restart.ThrowIn, "zone on", 0.23f },
        { Restart.ThrowIn, "zone on", 0.1f },
        // The long frame comes just before the zone's window and may jump over all of it.
        { Restart.ThrowIn, "before the zone", 0.25f },
        { Restart.KickOff, "zone on", 0.23f },
        // The long frame comes just before the kick's zone window and jumps over all of it.
        { Restart.KickOff, "before the zone", 0.25f },
    };

    [Theory]
    [MemberData(nameof(LongFrames))]
    public void One_press_takes_the_restart_even_when_a_long_frame_falls_inside_the_swing(Restart restart, string when, float longFrameSeconds)
    {
        using var h = new HumanMatch().Start();
        if (restart == Restart.ThrowIn)
        {
            h.Match.isPlay = true;
            h.Human.TA = false;
            h.Computer.TA = true;
            h.PlaceBall(new Vector3(-MathF.Sign(h.AttackedGoalX) * 5f, 0.035f, 11.4f));
            Assert.True(h.Fixture.Host.RunUntil(() => h.Match.ThrowN, 30), "no throw-in");
        }
        Assert.True(h.Fixture.Host.RunUntil(() => !h.Match.isPlay && h.Controls.playe?.GetComponent<PlaA>() is { HaveBall: true }, 60 * 10),
            "the taker never had the ball");
        h.Run(0.5f);
        var taker = h.Steered;
        var animator = taker.PlaCon!.GetComponent<Animator>()!;
        var start = h.Ball.Transform.Position;

        h.Key(Controll.PassKey, true);
        h.Run(0.2f);
        h.Key(Controll.PassKey, false);
        string charging = animator.CurrentStateName;
        bool reached = when == "zone on" ? h.Fixture.Host.RunUntil(() => taker.Shot!.ActiveInHierarchy, 60)
            : restart == Restart.ThrowIn ? h.Fixture.Host.RunUntil(() => animator.IsInState(PlaA.ThrowInState) && animator.NormalizedTime >= 0.2f, 60)
            // Five frames into the kick's clip, a few frames before its zone comes on.
            : h.Fixture.Host.RunUntil(() => animator.CurrentStateName != charging, 30) && RunFrames(h, 5) && !taker.Shot!.ActiveInHierarchy;
        Assert.True(reached, $"the swing never reached '{when}'");
        Assert.False(h.Match.isPlay);

        float even = h.Fixture.Host.FrameSeconds;
        h.Fixture.Host.FrameSeconds = longFrameSeconds;
        h.Frame();
        h.Fixture.Host.FrameSeconds = even;

        Assert.True(h.Fixture.Host.RunUntil(() => h.Match.isPlay, 60 * 2), "the restart was not taken: the taker stands holding the ball");
        h.Run(0.6f);
        var moved = h.Ball.Transform.Position - start;
        Assert.True(new Vector2(moved.X, moved.Z).Length() > 0.5f, $"the ball did not go: from {start} to {h.Ball.Transform.Position}");
    }

    static bool RunFrames(HumanMatch h, int frames)
    {
        h.Fixture.Host.Run(frames);
        return true;
    }
}
