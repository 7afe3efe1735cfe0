using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.Tests.Keepers;

/// <summary>The human side's keeper holding the ball: taken over by the controls, the hold clock, the releases and steering.</summary>
public class HumanKeeperTests
{
    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    [Fact]
    public void Holding_the_ball_makes_him_the_steered_player()
    {
        var w = new KeeperWorld(computer: false).InPlay();
        w.Keeper.force = 3f;
        w.GiveBall();
        w.Host.Step();
        Assert.Equal(w.Root, w.Controls!.playe);
        Assert.Equal(w.Root, w.Side.CauDK);
        Assert.Equal(0f, w.Keeper.force);
        Assert.True(w.Keeper.HaveBall);
    }

    [Fact]
    public void Holding_on_for_more_than_six_seconds_releases_the_ball_for_him()
    {
        var w = new KeeperWorld(computer: false).InPlay();
        w.GiveBall();
        float caught = w.Now;
        w.Run(5.9f);
        Assert.True(w.Holding, "released before the six seconds were up");
        Assert.False(w.Keeper.HetNem);

        float? released = w.RunUntilReleased(3f);
        Assert.NotNull(released);
        // Six seconds of holding, the release's one-second wait, then the throw or kick itself.
        Assert.InRange(released!.Value - caught, 7f, 7.6f);
        Assert.Null(w.Controls!.playe);
        Assert.Equal(w.Root, w.Ball.BoTrc);
    }

    [Fact]
    public void A_ball_held_at_his_feet_runs_no_hold_clock()
    {
        // A small keeper whose holding point is below 0.2 m: the ball is "on the ground".
        var w = new KeeperWorld(computer: false, scale: 0.6f).InPlay();
        w.GiveBall();
        Assert.True(w.BallObject.Transform.Position.Y <= 0.2f);
        w.Run(8f);
        Assert.True(w.Holding);
        Assert.Equal(0f, w.Keeper.tPha);
    }

    // Released from the hands in play after a charge: a pass is a throw with the charge (never
    // weaker than the kick zone's 4); a long pass or a shot is a kick from the hands at strength 4.
    [Theory]
    [InlineData(2, 0.5f, 2.5f, 5f)]
    [InlineData(3, 0.45f, 2.5f, 5f)]
    [InlineData(3, 0f, 2.5f, 5f)]
    [InlineData(1, 0.05f, 2f, 1f)]
    public void A_release_from_the_hands_in_play(int kind, float chargeSeconds, float carry, float rise)
    {
        var w = new KeeperWorld(computer: false).InPlay();
        w.GiveBall();
        w.Keeper.PrePass(kind);
        w.Run(chargeSeconds);
        float charge = w.Keeper.force;
        if (chargeSeconds > 0.3f) Assert.True(charge > 4f, "the charge did not build");
        float strength = kind == 1 ? Math.Clamp(charge, 4f, 7f) : 4f;
        w.Keeper.SPass();
        float? released = w.RunUntilReleased(1.5f);
        Assert.NotNull(released);

        Assert.Equal(strength, w.Kick.Luc, 3);
        var aim = MathX.Normalized(w.Parts.Go.Transform.Position - w.Parts.Fro.Transform.Position);
        float expected = strength * carry * new Vector2(aim.X, aim.Z).Length();
        Assert.Equal(expected, Flat(w.BallBody.Velocity), 1);
        // One physics step of gravity has acted since the strike.
        Assert.InRange(w.BallBody.Velocity.Y, rise - 0.5f, rise);
        Assert.Equal(kind == 1, w.Probe.Played("nemLen"));
        Assert.Equal(kind != 1, w.Probe.Played("phatBong"));
    }

    [Fact]
    public void A_throw_after_a_long_charge_goes_with_the_charge() => A_release_from_the_hands_in_play(1, 0.4f, 2f, 1f);

    [Fact]
    public void A_release_keeps_him_busy_three_seconds()
    {
        var w = new KeeperWorld(computer: false).InPlay();
        w.GiveBall();
        w.Keeper.PrePass(2);
        w.Keeper.SPass();
        float at = w.Now;
        Assert.True(w.Keeper.HetNem);
        Assert.True(w.Host.RunUntil(() => !w.Keeper.HetNem, 400));
        Assert.InRange(w.Now - at, 2.95f, 3.1f);
    }

    [Fact]
    public void Outside_play_a_release_sends_him_to_take_the_restart_kick()
    {
        var w = new KeeperWorld(computer: false);
        w.Match.isStart = true;
        w.Match.GoalKick = true;
        w.Keeper.PrePass(2);
        w.Keeper.SPass();
        Assert.True(w.Keeper.FollowSut);
        Assert.False(w.Keeper.HetNem);
    }

    // The controls hold the joystick over one way; his throw arrow points there and he is steered.
    [Theory]
    [InlineData(-12.2f, 0f, 90f)]     // up the pitch, towards the area's edge at |x| 11.2
    [InlineData(-14f, 5.6f, 0f)]      // across, towards the area's side at |z| 6.65
    [InlineData(-14f, -5.6f, 180f)]
    [InlineData(-15.2f, 0f, -90f)]    // back towards his goal line at |x| 16.4
    public void Steered_with_the_ball_in_his_hands_he_stays_in_his_area(float x, float z, float yaw)
    {
        var w = new KeeperWorld(computer: false, at: new Vector3(x, 0f, z)).InPlay();
        w.Spot.Transform.Position = new Vector3(x, 0f, z);
        w.GiveBall();
        var arrow = w.Root.Transform.GetChild(1);
        arrow.LocalRotation = Rotations.Yaw(yaw);
        var start = w.Root.Transform.Position;
        var mover = w.Engine.CreateObject("controls-hand").AddComponent<EveryFrame>();
        mover.Act = () => w.Keeper.Di();

        w.Run(3f);
        var end = w.Root.Transform.Position;
        Assert.True(w.Holding);
        Assert.True(Vector3.Distance(start, end) > 0.3f, "he did not move");
        foreach (var s in w.Probe.Samples)
        {
            float ax = MathF.Abs(s.Position.X);
            Assert.True(ax >= Pitch.PenaltyAreaX && ax <= 16.4f && MathF.Abs(s.Position.Z) <= Pitch.PenaltyAreaHalfWidthZ,
                $"he left his area at {s.Position} ({s.Seconds:F2} s)");
        }
    }

    [Fact]
    public void Steered_with_the_ball_at_his_feet_he_may_leave_the_area()
    {
        var w = new KeeperWorld(computer: false, at: new Vector3(-12f, 0f, 0f), scale: 0.6f).InPlay();
        w.Spot.Transform.Position = new Vector3(-12f, 0f, 0f);
        w.GiveBall();
        w.Root.Transform.GetChild(1).LocalRotation = Rotations.Yaw(90f);
        w.Engine.CreateObject("controls-hand").AddComponent<EveryFrame>().Act = () => w.Keeper.Di();
        w.Run(2f);
        Assert.True(w.Root.Transform.Position.X > -11f);
    }
}
