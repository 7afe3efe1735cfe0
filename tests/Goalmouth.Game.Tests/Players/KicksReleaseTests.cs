/*
 * Covers kicks played by a press and a release, with a charge built up between them. A press
 * clears Forcee and marks the kind on the foot; the release turns the charge into a swing if the
 * player has the ball, or into a waiting kick if not. Tests set Forcee by hand after the press
 * instead of letting it grow, because the press would wipe an earlier value. The rules that map
 * strength to an animation state and a drawn family to a variant are checked on their own, without
 * a world.
 */
using Goalmouth.Game.players;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.Tests.Players;

public class KicksReleaseTests
{
    /// <summary>
    /// Most limits are tested by a pair of strengths, one on the limit and one just past it. Passes
    /// and human shots include the limit in the weaker swing, whereas a computer shot at exactly 4
    /// already gets the stronger one.
    /// </summary>
    [Theory]
    // Passes: up to 2 the short swing, up to 4 the long swing, above the penalty swing.
    [InlineData(KickFamily.Pass, 0f, "passP")]
    [InlineData(KickFamily.Pass, 2f, "passP")]
    [InlineData(KickFamily.Pass, 2.01f, "passLP")]
    [InlineData(KickFamily.Pass, 4f, "passLP")]
    [InlineData(KickFamily.Pass, 4.01f, "penP")]
    [InlineData(KickFamily.Pass, 7f, "penP")]
    // Long passes add the shot swing above 6.
    [InlineData(KickFamily.LongPass, 2f, "passP")]
    [InlineData(KickFamily.LongPass, 4f, "passLP")]
    [InlineData(KickFamily.LongPass, 4.01f, "penP")]
    [InlineData(KickFamily.LongPass, 6f, "penP")]
    [InlineData(KickFamily.LongPass, 6.01f, "shootP")]
    // A human shot up to 3 is placed, above it is driven.
    [InlineData(KickFamily.HumanShot, 3f, "penP")]
    [InlineData(KickFamily.HumanShot, 3.01f, "shootP")]
    // A computer shot or corner is driven from 4 on.
    [InlineData(KickFamily.ComputerShot, 3.99f, "penP")]
    [InlineData(KickFamily.ComputerShot, 4f, "shootP")]
    public void Kick_state_by_kind_and_strength_with_inclusive_thresholds(KickFamily family, float strength, string expected)
    {
        Assert.Equal(expected, PlaA.KickState(family, strength, tVariant: false));
        // Swapping the last letter for T checks that the variant changes only the ending and never
        // moves a strength limit.
        Assert.Equal(expected[..^1] + "T", PlaA.KickState(family, strength, tVariant: true));
    }

    /// <summary>
    /// Of the three families only the third gives the T variant.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Computer_kick_variant_by_drawn_family(int family, bool t) => Assert.Equal(t, PlaA.ComputerVariantT(family));

    /// <summary>
    /// Selects which press and release pair a test runs, so one test body can cover all three
    /// kinds.
    /// </summary>
    public enum Press { Pass, LongPass, Shot }

    /// <summary>
    /// Guards against two kicks being pending at once: whichever button was pressed last must win.
    /// </summary>
    [Theory]
    [InlineData(Press.Pass, true, false, false)]
    [InlineData(Press.LongPass, false, true, false)]
    [InlineData(Press.Shot, false, false, true)]
    public void A_press_starts_a_charge_of_its_own_kind_and_drops_the_other_waiting_kicks(Press press, bool pass, bool passL, bool shoot)
    {
        var w = new KicksWorld();
        var p = w.Ours(0, 0);
        // Starts from the busiest state, with an old charge and all the flags on, so that the test
        // can tell a flag that was cleared from one that was never set.
        p.Forcee = 5f;
        p.WaitPass = p.WaitPassL = p.WaitShoot = true;
        var foot = KicksWorld.Foot(p);
        foot.pass = foot.passL = foot.shoot = true;

        switch (press)
        {
            case Press.Pass: p.PrePass(); break;
            case Press.LongPass: p.PrePassL(); break;
            default: p.PreShot(); break;
        }

        Assert.Equal(0f, p.Forcee);
        Assert.True(p.isPreShot);
        Assert.Equal((pass, passL, shoot), (foot.pass, foot.passL, foot.shoot));
        // Its own waiting kick is left as it was; the other two go.
        Assert.Equal((pass, passL, shoot), (p.WaitPass, p.WaitPassL, p.WaitShoot));
    }

    /// <summary>
    /// The swing, strength and blocked movement must be there straight after the release, with no
    /// step in between. Recovery takes 0.5 s for a pass or shot and 1 s for a long pass.
    /// </summary>
    [Theory]
    [InlineData(Press.Pass, 2f, "passP", 0.5f)]
    [InlineData(Press.Pass, 4.01f, "penP", 0.5f)]
    [InlineData(Press.LongPass, 6.01f, "shootP", 1f)]
    [InlineData(Press.LongPass, 4f, "passLP", 1f)]
    [InlineData(Press.Shot, 3f, "penP", 0.5f)]
    [InlineData(Press.Shot, 3.01f, "shootP", 0.5f)]
    public void A_release_with_the_ball_swings_at_once_and_the_player_recovers_after_the_swing(Press press, float charge, string state, float recoverySeconds)
    {
        var w = new KicksWorld();
        var p = w.Ours(0, 0);
        w.GiveBall(p);
        DoPress(p, press);
        // Must come after the press, which resets the charge to 0.
        p.Forcee = charge;

        DoRelease(p, press);

        Assert.Equal(state, KicksWorld.Anim(p).CurrentStateName);
        Assert.Equal(charge, KicksWorld.Foot(p).Luc);
        Assert.False(p.isPreShot);
        Assert.True(p.KoXoay);
        Assert.Equal(0f, p.speed);
        Assert.False(p.DcGetBall);
        Assert.False(p.WaitPass || p.WaitPassL || p.WaitShoot);

        // Looks 0.05 s before and 0.05 s after the recovery time: for a pass, still blocked at
        // 0.45 s and free at 0.55 s. Only then may the player take the ball again, with the charge
        // back at 0.
        w.Host.RunSeconds(recoverySeconds - 0.05f);
        Assert.True(p.KoXoay);
        w.Host.RunSeconds(0.1f);
        Assert.False(p.KoXoay);
        Assert.True(p.DcGetBall);
        Assert.Equal(0f, p.Forcee);
    }

    /// <summary>
    /// The charge is handed to the foot already at the release, so the waiting kick keeps its
    /// strength. The player stays free to turn, because he still has to reach the ball.
    /// </summary>
    [Theory]
    [InlineData(Press.Pass)]
    [InlineData(Press.LongPass)]
    [InlineData(Press.Shot)]
    public void A_release_without_the_ball_waits_for_it(Press press)
    {
        var w = new KicksWorld();
        var p = w.Ours(0, 0);
        DoPress(p, press);
        p.Forcee = 3.5f;

        DoRelease(p, press);

        Assert.Equal((press == Press.Pass, press == Press.LongPass, press == Press.Shot), (p.WaitPass, p.WaitPassL, p.WaitShoot));
        Assert.False(p.isPreShot);
        Assert.False(p.KoXoay);
        Assert.Equal(3.5f, KicksWorld.Foot(p).Luc);
        Assert.False(KicksWorld.InKickState(p));
    }

    /// <summary>
    /// An arrow at 45 left of the facing gives a negative angle and the P variant; one to the right
    /// gives a positive angle and T. Straight ahead counts as P.
    /// </summary>
    [Theory]
    [InlineData(45f, "passLP")]    // arrow to the left of the facing
    [InlineData(-45f, "passLT")]   // arrow to the right
    [InlineData(0f, "passLP")]
    public void The_swing_variant_follows_the_side_of_the_aiming_arrow(float arrowYawFromFacing, string state)
    {
        var w = new KicksWorld();
        var p = w.Ours(0, 0);
        w.GiveBall(p);
        // Facing +x is yaw 90; the arrow is turned so that its tip lies off that direction.
        p.Aro!.SetActive(true);
        p.Aro.Transform.LocalRotation = Rotations.Yaw(90f - arrowYawFromFacing);
        p.PrePass();
        p.Forcee = 3f;

        // Rounding comes before the sign is taken, so that a tiny error around 0 is not read as
        // left or right.
        Assert.Equal(MathF.Sign(-arrowYawFromFacing), MathF.Sign(MathF.Round(p.GocSut())));
        p.SPass();
        Assert.Equal(state, KicksWorld.Anim(p).CurrentStateName);
    }

    /// <summary>
    /// The arrow points along yaw 0 and the player faces yaw 90, so about 90 is expected, within
    /// one degree. Hiding the arrow must give exactly 0, whatever its last direction.
    /// </summary>
    [Fact]
    public void The_arrow_angle_is_0_while_the_arrow_is_hidden()
    {
        var w = new KicksWorld();
        var p = w.Ours(0, 0);
        p.Aro!.Transform.LocalRotation = Rotations.Yaw(0f);
        p.Aro.SetActive(true);
        Assert.InRange(MathF.Abs(p.GocSut()), 89f, 91f);
        p.Aro.SetActive(false);
        Assert.Equal(0f, p.GocSut());
    }

    /// <summary>
    /// In open play a charge of 5 would give a pass the "penP" swing; the throw-in flag has to
    /// override that choice.
    /// </summary>
    [Fact]
    public void A_pass_released_at_a_throw_in_is_thrown()
    {
        var w = new KicksWorld();
        var p = w.Ours(0, -10.6f);
        w.GiveBall(p);
        w.Match.isPlay = false;
        w.Match.ThrowN = true;
        p.PrePass();
        p.Forcee = 5f;
        p.SPass();
        Assert.Equal(PlaA.ThrowInState, KicksWorld.Anim(p).CurrentStateName);
    }

    /// <summary>
    /// Uses no charge and a heavy one. A normal shot at 6.5 would be driven with "shootP", but here
    /// both the player's and the foot's strength are replaced and the swing is the placed one.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(6.5f)]
    public void A_human_penalty_is_struck_at_strength_3_whatever_the_charge(float charge)
    {
        var w = new KicksWorld();
        var p = w.Ours(12.96f, 0);
        w.GiveBall(p);
        w.Match.isPlay = false;
        w.Match.PenK = true;
        p.PreShot();
        p.Forcee = charge;
        p.SShot();
        Assert.Equal(PlaA.PenaltyStrength, p.Forcee);
        Assert.Equal(PlaA.PenaltyStrength, KicksWorld.Foot(p).Luc);
        Assert.Equal("penP", KicksWorld.Anim(p).CurrentStateName);
        Assert.Equal("shoot", KicksWorld.Kind(p));
    }

    /// <summary>
    /// Performs the press for the given kind; any value other than the two passes is treated as a
    /// shot.
    /// </summary>
    static void DoPress(PlaA p, Press press)
    {
        switch (press)
        {
            case Press.Pass: p.PrePass(); break;
            case Press.LongPass: p.PrePassL(); break;
            default: p.PreShot(); break;
        }
    }

    /// <summary>
    /// Releases the same kind that DoPress started. Both must be called with the same value, or the
    /// release would not match the charge.
    /// </summary>
    static void DoRelease(PlaA p, Press press)
    {
        switch (press)
        {
            case Press.Pass: p.SPass(); break;
            case Press.LongPass: p.SPassL(); break;
            default: p.SShot(); break;
        }
    }
}
