/*
 * Checks how stamina falls, recovers and holds, and that tlSpeed follows it. Runner sets up an
 * active player kept running by a Steer object; the other tests leave the player standing. Rates
 * are per second and the loop runs 60 frames a second, so limits are checked after each frame and
 * totals at the end.
 */
using System.Numerics;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Players;

public class MovementStaminaTests
{
    // An active human-steered player running along his facing with the stick held.
    static (MovementFixture F, PlaA Player) Runner(float stamina, bool withBall)
    {
        var f = new MovementFixture();
        f.PlaceBall(new Vector3(12f, 0.035f, 0f));
        var player = f.Add(f.Home, new Vector3(-10f, 0f, 0f), stamina: stamina);
        f.Home.ChoDk(player.GameObject);
        player.HaveBall = withBall;
        f.Engine.CreateObject("stick").AddComponent<Steer>().Player = player;
        f.Play();
        f.Host.Step();
        return (f, player);
    }

    [Theory]
    [InlineData(false, 1.6f)]
    [InlineData(true, 2.4f)]
    public void The_running_active_player_tires_by_the_second(bool withBall, float perSecond)
    {
        var (f, player) = Runner(60f, withBall);
        // Read after Runner's own frame, so that frame's loss is not counted.
        float before = f.Record(player).stamin;
        f.Host.RunSeconds(2f);
        // The loss depends on running, so this rules out a player who was stopped.
        Assert.True(f.Body(player).Velocity.X > 1.5f, "the player is running");
        // Over two seconds the loss is 3.2 without the ball and 4.8 with it.
        Assert.Equal(before - 2f * perSecond, f.Record(player).stamin, 1);
    }

    /// <summary>
    /// One frame costs 2.4 / 60 = 0.04, so 10.02 would fall to 9.98 if not held at 10; 10.5 gets
    /// there in 13 frames. A start of 4 must be lifted to the floor.
    /// </summary>
    [Theory]
    [InlineData(10.02f)]
    [InlineData(10.5f)]
    [InlineData(4f)]
    public void A_running_active_player_never_drops_below_the_floor(float start)
    {
        var (f, player) = Runner(start, withBall: true);
        for (int i = 0; i < 60; i++)
        {
            f.Host.Step();
            Assert.True(f.Record(player).stamin >= PlaA.StaminaFloor, $"stamina {f.Record(player).stamin} in frame {i}");
        }
        Assert.Equal(PlaA.StaminaFloor, f.Record(player).stamin);
        Assert.Equal(PlaA.SpeedFactor(10f), player.tlSpeed, 5);
    }

    /// <summary>
    /// Recovery is 0.4 a second: 50 gains 1.2 in three seconds, while 98.9 would reach 100.1 and is
    /// stopped at 100.
    /// </summary>
    [Theory]
    [InlineData(98.9f, 100f)]
    [InlineData(50f, 51.2f)]
    public void A_standing_player_off_the_ball_recovers_up_to_the_cap(float start, float after3Seconds)
    {
        var f = new MovementFixture();
        f.PlaceBall(new Vector3(10f, 0.035f, 8f));
        var player = f.Add(f.Home, new Vector3(-5f, 0f, 0f), stamina: start);
        f.Play();
        for (int i = 0; i < 180; i++)
        {
            f.Host.Step();
            Assert.True(f.Record(player).stamin <= PlaA.StaminaCap, $"stamina {f.Record(player).stamin} above the cap");
        }
        Assert.Equal(after3Seconds, f.Record(player).stamin, 1);
        Assert.Equal(PlaA.SpeedFactor(after3Seconds), player.tlSpeed, 4);
    }

    [Theory]
    [InlineData(true, false, "active player standing")]
    [InlineData(false, true, "play stopped")]
    public void Stamina_holds_otherwise(bool active, bool stopped, string why)
    {
        var f = new MovementFixture();
        f.PlaceBall(new Vector3(10f, 0.035f, 8f));
        var player = f.Add(f.Home, new Vector3(-5f, 0f, 0f), stamina: 40f);
        if (active) f.Home.ChoDk(player.GameObject);
        f.Play();
        // This must follow Play(), which sets isPlay to true.
        f.Match.isPlay = !stopped;
        f.Host.RunSeconds(1f);
        // The comparison is exact because not even one frame's change is allowed.
        Assert.True(40f == f.Record(player).stamin, why);
    }
}
