/*
 * Covers when a player turns on the spot, at what speed and with which animation flags. Aiming
 * puts a player with the ball into a fixture whose arrow points a chosen angle away from yaw 90,
 * and YawError measures how far his body is from a given yaw. The first two theories raise a look
 * request and step the host once to see the immediate effect, then run on to see the end state.
 * The last one builds four situations that each make a player turn, and repeats them with KoXoay
 * set.
 */
using System.Numerics;
using Goalmouth.Game.players;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.Tests.Players;

public class MovementTurningTests
{
    // The human side's active player with the ball, facing +x (yaw 90), his arrow shown at yaw
    // 90 + offset: the look request aims at the arrow's tip and nothing else turns him.
    static (MovementFixture F, PlaA Player) Aiming(float offsetDegrees)
    {
        var f = new MovementFixture();
        f.PlaceBall(new Vector3(10f, 0.035f, 8f));
        var player = f.Add(f.Home, new Vector3(-5f, 0f, 0f));
        f.Home.ChoDk(player.GameObject);
        player.HaveBall = true;
        player.Aro!.SetActive(true);
        player.Aro.Transform.LocalRotation = Rotations.Yaw(90f + offsetDegrees);
        // One frame passes before the caller raises XoayLook, so the caller's next Step is the
        // first that can act on the request.
        f.Host.Step();
        return (f, player);
    }

    /// <summary>
    /// DeltaAngle takes the difference the short way round, and Abs drops the side, so overshooting
    /// and falling short count alike.
    /// </summary>
    static float YawError(PlaA player, float yaw) => MathF.Abs(MathX.DeltaAngle(MovementFixture.Yaw(player), yaw));

    [Theory]
    [InlineData(4f)]
    [InlineData(-4.9f)]
    [InlineData(0f)]
    public void A_look_request_within_five_degrees_is_done_that_frame_without_turning(float offset)
    {
        var (f, player) = Aiming(offset);
        var animator = f.Animator(player);
        player.XoayLook = true;
        f.Host.Step();

        Assert.False(player.XoayLook);
        Assert.False(animator.GetBool("xoayL"));
        Assert.False(animator.GetBool("xoayR"));
        Assert.True(YawError(player, 90f) < 1e-3f, $"the model turned to {MovementFixture.Yaw(player)}");
        // The longer run catches an animator state that would only be entered some frames after
        // the request.
        f.Host.RunSeconds(0.3f);
        Assert.DoesNotContain("turn", animator.CurrentStateName);
    }

    /// <summary>
    /// The 10 degree row turns at rate 8 with neither flag set, so a turn without an animation is a
    /// case of its own.
    /// </summary>
    [Theory]
    [InlineData(10f, false, false, 8f)]
    [InlineData(30f, false, true, 8f)]
    [InlineData(-30f, true, false, 8f)]
    [InlineData(120f, false, true, 4f)]
    [InlineData(-150f, true, false, 4f)]
    public void A_look_request_turns_with_the_animation_and_rate_of_its_angle(float offset, bool left, bool right, float rate)
    {
        var (f, player) = Aiming(offset);
        var animator = f.Animator(player);
        player.XoayLook = true;
        f.Host.Step();

        Assert.True(player.XoayLook, "the request stands until the turn is done");
        Assert.Equal(left, animator.GetBool("xoayL"));
        Assert.Equal(right, animator.GetBool("xoayR"));
        Assert.False(animator.GetBool("xoayL180") || animator.GetBool("xoayR180"));
        // One frame blends the rotation by frame time × rate of the way.
        var expected = Rotations.Nlerp(Rotations.Yaw(90f), Rotations.Yaw(90f + offset), rate / 60f);
        // At rate 8 one frame covers 8/60 of the way, about 4 of 30 degrees.
        Assert.True(Rotations.Angle(expected, player.PlaCon!.Transform.Rotation) < 0.05f,
            $"yaw {MovementFixture.Yaw(player)}, expected {Rotations.ToEuler(expected).Y}");

        // The turn ends once the rest is within five degrees, so the final yaw is close to the
        // arrow and need not match it.
        f.Host.RunSeconds(3f);
        Assert.False(player.XoayLook);
        Assert.False(animator.GetBool("xoayL") || animator.GetBool("xoayR"));
        Assert.True(YawError(player, 90f + offset) <= 5f);
    }

    [Theory]
    [InlineData("look request")]
    [InlineData("watching the ball")]
    [InlineData("running to the spot")]
    [InlineData("chasing the ball")]
    public void While_a_kick_is_executed_nothing_turns_the_player(string what)
    {
        // The pass without a kick is the control: it proves that the situation does turn him,
        // without which the kicking pass would show nothing.
        foreach (bool kicking in new[] { false, true })
        {
            var f = new MovementFixture();
            PlaA player;
            switch (what)
            {
                case "look request":
                    (f, player) = Aiming(60f);
                    player.XoayLook = true;
                    break;
                case "watching the ball":
                    f.PlaceBall(new Vector3(0f, 0.035f, 1.5f));
                    player = f.Add(f.Home, Vector3.Zero);
                    break;
                case "running to the spot":
                    f.PlaceBall(new Vector3(10f, 0.035f, 8f));
                    player = f.Add(f.Home, Vector3.Zero, spot: new Vector3(0f, 0f, -4f));
                    f.Play();
                    break;
                default:
                    f.PlaceBall(new Vector3(0f, 0.035f, 4f));
                    player = f.Add(f.Home, Vector3.Zero);
                    f.Home.ChoDk(player.GameObject);
                    f.Home.ConB = true;
                    f.Play();
                    break;
            }
            player.KoXoay = kicking;
            f.Host.RunSeconds(0.3f);

            // More than one degree away from yaw 90 counts as turned, so tiny drift does not.
            bool turned = YawError(player, 90f) > 1f;
            Assert.True(turned != kicking, $"{what}: kicking {kicking}, yaw {MovementFixture.Yaw(player)}");
            if (kicking) Assert.False(player.XoayLook || player.XoayChn || player.XoaySut);
        }
    }
}
