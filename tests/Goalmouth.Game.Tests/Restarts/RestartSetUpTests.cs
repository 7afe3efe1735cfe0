/*
 * Checks one side's restart set-ups in isolation: each test builds a RestartSide, puts the marker,
 * ball and flags into the state the referee logic would leave, calls one set-up method on the team
 * and compares the resulting positions and flags. The set-ups work over time, so RunSetUp or a
 * timed run has to come between the call and the checks; only the direct teleport calls are
 * checked at once. TA and GetFoul are inputs as well as results: they decide whether the side
 * takes the restart or defends it, and the set-up rewrites them. Slots 0 to 9 are the outfield
 * players and slot 10 the keeper.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using static Goalmouth.Game.Tests.Restarts.RestartSide;

namespace Goalmouth.Game.Tests.Restarts;

/// <summary>Where each restart set-up puts the ball, the taker and the rest of the side.</summary>
public class RestartSetUpTests
{
    // ---- throw-in -------------------------------------------------------------------------------

    public static TheoryData<int, bool, float, int> ThrowInCases => new()
    {
        // formation, BenTrai, touch line z, expected thrower slot
        { 0, true, -10.62f, 6 }, { 0, true, 10.62f, 3 },
        { 0, false, -10.62f, 3 }, { 0, false, 10.62f, 6 },
        { 1, true, -10.62f, 6 }, { 1, true, 10.62f, 2 },
        { 1, false, -10.62f, 2 }, { 1, false, 10.62f, 6 },
        { 2, true, -10.62f, 9 }, { 2, true, 10.62f, 6 },
        { 3, false, -10.62f, 6 }, { 3, false, 10.62f, 9 },
    };

    /// <summary>
    /// Slots depend on the formation, the end and the line together: in formation 0 the thrower is
    /// slot 6 at the negative line with BenTrai true, but slot 3 with BenTrai false. For the line
    /// at −10.62 the inward direction is +1, so the ball belongs at z −10.32 and the thrower at
    /// −10.42, a tenth of a metre behind it and still inside the pitch.
    /// </summary>
    [Theory]
    [MemberData(nameof(ThrowInCases))]
    public void The_thrower_by_formation_end_and_touch_line_stands_inside_the_pitch_behind_the_ball(int formation, bool benTrai, float lineZ, int thrower)
    {
        using var w = new RestartSide(benTrai, formation: formation);
        // The marker stands at x 4 and the ball at x 4.5, so the expected positions can only come
        // from the marker, not from where the ball happens to lie.
        w.Team.throwIn!.Transform.Position = new Vector3(4f, 0f, lineZ);
        w.Side.PlaceBall(4.5f, lineZ + MathF.Sign(lineZ) * 2f);   // out over that line
        // Locked beforehand so that the unlocked state checked at the end must come from the
        // set-up.
        w.BallState.KoKick = true;
        w.Team.TA = false;   // the other side touched it last
        w.Team.NemBien();
        w.RunSetUp();

        float inwards = -MathF.Sign(lineZ);
        NearXZ(new Vector3(4f, 0f, lineZ + inwards * 0.3f), w.Ball.Transform.Position, "ball");
        Near(Pitch.PlacedBallHeight, w.Ball.Transform.Position.Y, "ball height");
        NearXZ(new Vector3(4f, 0f, lineZ + inwards * 0.2f), w.At(thrower), "thrower");
        Assert.Same(w.Side.Players[thrower], w.Team.CauDK);
        Assert.True(w.Team.TA);
        Assert.False(w.BallState.KoKick);
        Assert.True(w.Side.BallBody.IsKinematic);
    }

    [Fact]
    public void The_side_that_touched_the_ball_last_only_takes_its_spots_at_a_throw_in()
    {
        using var w = new RestartSide();
        w.Team.throwIn!.Transform.Position = new Vector3(4f, 0f, 10.62f);
        w.Side.PlaceBall(4.5f, 12f);
        // Having touched the ball last makes this the side that does not throw; the flag must be
        // cleared by the set-up even though the ball is left alone.
        w.Team.TA = true;
        w.Team.NemBien();
        w.RunSetUp();

        NearXZ(new Vector3(4.5f, 0f, 12f), w.Ball.Transform.Position, "ball untouched");
        for (int i = 0; i < 10; i++) NearXZ(w.SpotOf(i), w.At(i), $"slot {i}");
        Assert.False(w.Team.TA);
    }

    [Fact]
    public void A_sent_off_thrower_is_replaced_by_the_first_player_on_the_pitch()
    {
        // This relies on the default side having slot 6 as its thrower at the negative line, as
        // formation 0 with BenTrai true does in the table; with another default the removal would
        // prove nothing. The replacement is looked up from slot 0 upwards and takes the thrower's
        // place, 0.2 m inside the line at −10.42.
        using var w = new RestartSide();
        w.Side.Players[6].SetActive(false);
        w.Team.throwIn!.Transform.Position = new Vector3(-3f, 0f, -10.62f);
        w.Side.PlaceBall(-3f, -12f);
        w.Team.NemBien();
        w.RunSetUp();
        NearXZ(new Vector3(-3f, 0f, -10.42f), w.At(0), "slot 0 throws");
        Assert.Same(w.Side.Players[0], w.Team.CauDK);
    }

    // ---- corner ---------------------------------------------------------------------------------

    [Theory]
    [InlineData(true, 16.3f, 10.52f, 11f)]
    [InlineData(true, 16.3f, -10.52f, -11f)]
    [InlineData(false, -16.3f, 10.52f, 12f)]
    [InlineData(false, -16.3f, -10.52f, -12f)]
    public void The_corner_taker_stands_one_metre_outside_the_pitch_beyond_the_ball(bool benTrai, float flagX, float flagZ, float ballZ)
    {
        // Only the sign of the ball's z matters for the taker: with the flag at 10.52 a ball at 11
        // or at 12 puts him at 11.52, past the touch line at 10.62. The ball starts a metre behind
        // the goal line and has to be brought back to the flag.
        using var w = new RestartSide(benTrai);
        w.Team.cornerIn!.Transform.Position = new Vector3(flagX, 0f, flagZ);
        w.Side.PlaceBall(flagX + MathF.Sign(flagX), ballZ);
        w.BallState.LastPlayer = w.Side.Players[1];
        w.Team.TA = false;
        w.Team.PhatGoc(ballZ);
        w.RunSetUp();

        NearXZ(new Vector3(flagX, 0f, flagZ), w.Ball.Transform.Position, "ball on the flag");
        NearXZ(new Vector3(flagX, 0f, flagZ + MathF.Sign(ballZ)), w.At(CornerTaker), "taker");
        Assert.True(MathF.Abs(w.At(CornerTaker).Z) > 10.62f, "outside the touch line");
        Assert.Same(w.Side.Players[CornerTaker], w.Team.CauDK);
        Assert.Null(w.BallState.LastPlayer);   // the taking side clears it
        Assert.Equal(Format.CornerState, w.Side.Shape.CurrentStateName);
        // The animation sets are stored in pairs for each formation: index 2 × Forrm is the
        // attacking set and the next index the defending one.
        Assert.Same(w.Side.Format.formationn[2 * w.Side.Format.Forrm], w.Side.Shape.Controller);
        Assert.True(w.Team.TA);
    }

    [Fact]
    public void The_defending_side_takes_the_corner_shape_of_its_defence_set_and_keeps_the_last_player()
    {
        using var w = new RestartSide();
        w.Side.PlaceBall(-17f, 12f);
        // A last player is set so that keeping him can be told apart from clearing him, which only
        // the taking side does.
        w.BallState.LastPlayer = w.Side.Players[1];
        w.Team.TA = true;
        w.Team.PhatGoc(12f);
        w.RunSetUp();
        Assert.Same(w.Side.Format.formationn[2 * w.Side.Format.Forrm + 1], w.Side.Shape.Controller);
        Assert.Equal(Format.CornerState, w.Side.Shape.CurrentStateName);
        Assert.Same(w.Side.Players[1], w.BallState.LastPlayer);
        Assert.False(w.Team.TA);
        for (int i = 0; i < 10; i++) NearXZ(w.SpotOf(i), w.At(i), $"slot {i}");
    }

    // ---- free kick ------------------------------------------------------------------------------

    public static TheoryData<float, bool, float?> ClearOfFreeKickCases => new()
    {
        // ball z offset from the spot of slot 4, free kick pending, expected z shift (null: stays)
        { 0f, true, 3f },        // level with the ball: towards +z
        { -1f, true, 3f },       // ball below the spot: away, towards +z
        { 1.5f, true, -3f },     // ball above the spot: away, towards −z
        { 2.99f, true, -3f },
        { 3.01f, true, null },   // not closer than 3 m
        { 0f, false, null },     // no free kick pending
    };

    /// <summary>
    /// The shift is three metres away from the ball, whatever the gap was: a ball 1.5 m above the
    /// spot sends the player to −3, leaving 4.5 m between them. At equal z there is no direction to
    /// go by, and +z is used. The limit lies between 2.99 and 3.01 m.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClearOfFreeKickCases))]
    public void Players_within_three_metres_of_a_free_kick_are_moved_three_metres_along_z(float dz, bool freeKick, float? shift)
    {
        using var w = new RestartSide();
        var spot = w.SpotOf(4);
        w.Match.FreeKick = freeKick;
        w.Team.TeleportFreeKick(spot with { Z = spot.Z + dz });
        NearXZ(spot with { Z = spot.Z + (shift ?? 0f) }, w.At(4), "slot 4");
        // The keeper stands on his spot on the ground whatever happens.
        var keeper = w.SpotOf(10);
        // Exact equality, height included, since the keeper is put on the ground at his spot's x
        // and z and gets no shift.
        Assert.Equal(new Vector3(keeper.X, 0f, keeper.Z), w.At(10));
    }

    /// <summary>
    /// TeleportALL takes no point, so the ball's own position counts here, unlike in
    /// TeleportFreeKick. The limit lies between 0.9 and 1.1 m, and all three conditions must hold
    /// together: near ball, pending free kick and GetFoul on this side.
    /// </summary>
    [Theory]
    [InlineData(0.9f, true, true, 3f)]
    [InlineData(1.1f, true, true, 0f)]
    [InlineData(0.5f, false, true, 0f)]     // the other side's spots stay
    [InlineData(0.5f, true, false, 0f)]     // no free kick pending
    public void A_taking_sides_spot_within_one_metre_of_the_ball_is_moved_aside_on_a_free_kick(float dx, bool getFoul, bool freeKick, float shift)
    {
        using var w = new RestartSide();
        var spot = w.SpotOf(3);
        w.Side.PlaceBall(spot.X + dx, spot.Z);
        w.Match.FreeKick = freeKick;
        w.Team.GetFoul = getFoul;
        w.Team.TeleportALL();
        NearXZ(spot with { Z = spot.Z + shift }, w.At(3), "slot 3");
    }

    [Fact]
    public void A_free_kick_near_the_own_goal_puts_the_defence_into_the_wall_rig()
    {
        using var w = new RestartSide();
        var kick = new Vector3(-9.5f, 0f, 3f);
        // Guards the choice of kick: if the zones were changed so that this point no longer called
        // for a wall, the test should fail here and not in the position checks below.
        Assert.True(Format.IsWallZone(w.Side.Format.FreeKickDefend(kick)));
        w.Match.FreeKick = true;
        w.Side.PlaceBall(kick.X, kick.Z);
        w.Team.GetFoul = false;
        w.Team.DaPhat(kick);
        w.RunSetUp();

        var goal = w.Team.MyGoal!.Transform.Position;
        var wall = w.Team.LineFree!.Transform.GetChild(0);
        // Two rigs share the side: child 0 of LineFree carries slots 0 to 2 as the wall and child
        // 1 the other seven, so slot 3 stands on that child's first point and slot 9 on its
        // seventh.
        NearXZ(kick - (kick - goal) / 3f, wall.Position, "wall anchor a third of the way to the goal");
        var rest = w.Team.LineFree.Transform.GetChild(1);
        for (int i = 0; i < 3; i++) NearXZ(wall.GetChild(i).Position, w.At(i), $"wall slot {i}");
        for (int i = 3; i < 10; i++) NearXZ(rest.GetChild(i - 3).Position, w.At(i), $"defence slot {i}");
        // The wall stands between the ball and the goal, facing the ball.
        Assert.All(Enumerable.Range(0, 3), i => Assert.InRange(w.At(i).X, goal.X, kick.X));
        Assert.False(w.Team.TA);
        Assert.False(w.BallState.KoKick);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_free_kick_in_the_own_region_is_taken_by_the_keeper_who_kicks_by_himself_three_seconds_later_on_an_automatic_side(bool autom, bool kicksHimself)
    {
        // Controls are given only to the side that is not automatic; on the automatic one the aim
        // object stays unconnected and must remain inactive.
        using var w = new RestartSide(benTrai: true, autom: autom, humanControls: !autom);
        var aim = w.Side.Engine.CreateObject("aim");
        aim.SetActive(false);
        if (w.Team.Controller is { } controls) controls.nutChinhCam = aim;
        var kick = new Vector3(-12f, 0f, 2f);
        w.Team.FreeIn!.Transform.Position = kick;
        w.Match.FreeKick = true;
        w.Team.GetFoul = true;
        w.Team.DaPhat(kick);
        w.RunSetUp();

        var keeper = w.Side.Players[10];
        // The unit vector from the attacked goal to the ball, extended a metre past the ball,
        // gives the run-up spot, with the ball between the keeper and that goal.
        var from = w.Team.YouGoal!.Transform.Position;
        var away = Vector2.Normalize(new Vector2(kick.X - from.X, kick.Z - from.Z));
        NearXZ(new Vector3(kick.X + away.X, 0f, kick.Z + away.Y), keeper.Transform.Position, "keeper one metre behind the ball");
        NearXZ(kick, w.Ball.Transform.Position, "ball on the spot");
        Assert.Same(keeper, w.Team.CauDK);
        Assert.True(w.Team.TA);
        Assert.False(w.Team.GetFoul);
        Assert.Equal(!autom, aim.ActiveSelf);

        var gk = keeper.GetComponent<GKA>()!;
        // Time is counted from the end of RunSetUp: the keeper must still wait at 2.8 s and be on
        // his way by 3.1 s. On the human's side he must not start by himself at all.
        w.Run(2.8f);
        Assert.False(gk.FollowSut);
        w.Run(0.3f);
        Assert.Equal(kicksHimself, gk.FollowSut);
    }

    [Theory]
    [InlineData(-8.5f, 2f)]    // not far enough towards the own goal
    [InlineData(-12f, 5.5f)]   // too wide
    [InlineData(12f, 0f)]      // in front of the goal it attacks
    public void Elsewhere_the_free_kick_taker_takes_it_one_metre_behind_the_ball_away_from_the_attacked_goal(float x, float z)
    {
        using var w = new RestartSide();
        var kick = new Vector3(x, 0f, z);
        w.Team.FreeIn!.Transform.Position = kick;
        w.Match.FreeKick = true;
        w.Team.GetFoul = true;
        w.Team.DaPhat(kick);
        w.RunSetUp();

        var from = w.Team.YouGoal!.Transform.Position;
        var away = Vector2.Normalize(new Vector2(kick.X - from.X, kick.Z - from.Z));
        NearXZ(new Vector3(kick.X + away.X, 0f, kick.Z + away.Y), w.At(FreeKickTaker), "taker");
        Assert.Same(w.Side.Players[FreeKickTaker], w.Team.CauDK);
        // Runs past the keeper's three-second wait, so a keeper wrongly set to kick would show
        // here.
        w.Run(3.2f);
        Assert.False(w.Side.Players[10].GetComponent<GKA>()!.FollowSut);
    }

    // ---- penalty and shoot-out -------------------------------------------------------------------

    [Theory]
    [InlineData(true, 12.96f, 11.96f)]
    [InlineData(false, -12.96f, -11.96f)]
    public void The_penalty_kicker_stands_one_metre_behind_the_ball_away_from_the_goal(bool benTrai, float spotX, float kickerX)
    {
        using var w = new RestartSide(benTrai);
        w.Team.GetFoul = true;
        // The zero vector is not where the ball ends up: the spot follows from the side's end,
        // 12.96 or −12.96, and the kicker stands a metre nearer the centre.
        w.Team.DaPen(Vector3.Zero);
        w.RunSetUp();
        NearXZ(new Vector3(spotX, 0f, 0f), w.Ball.Transform.Position, "ball on the penalty spot");
        NearXZ(new Vector3(kickerX, 0f, 0f), w.At(PenaltyTaker), "kicker");
        Assert.Same(w.Side.Players[PenaltyTaker], w.Team.CauDK);
        Assert.Equal(Format.PenaltyState, w.Side.Shape.CurrentStateName);
        Assert.True(w.Team.TA);
        Assert.False(w.Team.GetFoul);
    }

    [Fact]
    public void The_defending_side_at_a_penalty_hands_the_control_to_its_keeper()
    {
        using var w = new RestartSide();
        w.Team.GetFoul = false;
        w.Team.DaPen(Vector3.Zero);
        w.RunSetUp();
        Assert.Same(w.Side.Players[10], w.Team.CauDK);
        Assert.False(w.Team.TA);
        Assert.Equal(Format.PenaltyState, w.Side.Shape.CurrentStateName);
    }

    [Fact]
    public void Shoot_out_kickers_follow_the_slots_and_a_sent_off_slot_is_replaced_by_the_first_on_the_pitch()
    {
        using var w = new RestartSide();
        w.Match.SutLuanLuu = true;
        w.Team.GetFoul = true;
        var kickers = new List<int>();
        for (int kick = 0; kick < 5; kick++)
        {
            // The counter follows the replacement instead of skipping ahead: slots 0, 1 and 2
            // kick, slot 3 is missing so slot 0 steps in, then slot 1 kicks and slot 2 is next.
            if (kick == 3) w.Side.Players[3].SetActive(false);   // sent off before his turn
            w.Team.DaPen(Vector3.Zero);
            w.RunSetUp();
            int slot = Array.IndexOf(w.Side.Players, w.Team.CauDK);
            kickers.Add(slot);
            NearXZ(new Vector3(11.96f, 0f, 0f), w.At(slot), $"kick {kick}'s kicker");
            Assert.True(w.Team.GetFoul);   // the shoot-out keeps the kicking turn
            Assert.Equal(Format.ShootOutPenaltyState, w.Side.Shape.CurrentStateName);
        }
        Assert.Equal(new[] { 0, 1, 2, 0, 1 }, kickers);
        Assert.Equal(2, w.Team.NextShootOutSlot);
    }

    [Fact]
    public void The_shoot_out_counter_wraps_from_the_last_outfield_slot_to_the_first()
    {
        using var w = new RestartSide();
        w.Match.SutLuanLuu = true;
        w.Team.GetFoul = true;
        // Eleven kicks are one more than the outfield slots: kick 9 falls to slot 9 and kick 10 to
        // slot 0 again, so the keeper in slot 10 is left out.
        for (int kick = 0; kick < 11; kick++)
        {
            w.Team.DaPen(Vector3.Zero);
            w.RunSetUp();
            Assert.Same(w.Side.Players[kick % 10], w.Team.CauDK);
        }
    }

    // ---- kick-off -------------------------------------------------------------------------------

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_kick_off_puts_the_ball_on_the_centre_spot_and_the_kicker_on_the_first_spot(bool slot0OnPitch)
    {
        using var w = new RestartSide();
        if (!slot0OnPitch) w.Side.Players[0].SetActive(false);
        // The state after a goal, with the ball in the net and kicking locked; both flags and the
        // ball's position must be reset before play can start again.
        w.BallState.InNet = true;
        w.BallState.KoKick = true;
        w.Side.PlaceBall(16.8f, 0.4f);
        w.Team.KickOFFvsBall(0);
        w.Side.Host.RunSeconds(0.25f);

        Assert.Equal(new Vector3(0f, Pitch.PlacedBallHeight, 0f), w.Ball.Transform.Position);
        // With slot 0 off the pitch, slot 1 kicks but stands on the spot of slot 0, because that
        // is the one beside the ball.
        int kicker = slot0OnPitch ? 0 : 1;
        NearXZ(w.SpotOf(0), w.At(kicker), "kicker on the first spot");
        Assert.Equal(Format.KickOffState, w.Side.Shape.CurrentStateName);
        Assert.Same(w.Side.Format.formationn[2 * w.Side.Format.Forrm], w.Side.Shape.Controller);
        Assert.True(w.Team.TA);
        Assert.False(w.BallState.InNet);
        Assert.False(w.BallState.KoKick);
    }

    [Fact]
    public void The_receiving_side_takes_its_defence_kick_off_shape_without_the_ball()
    {
        using var w = new RestartSide(benTrai: false);
        // Away from the centre, so that a receiving side that also placed the ball would be
        // noticed.
        w.Side.PlaceBall(5f, 5f);
        w.Team.TA = true;
        w.Team.KickOFFnoBall(0);
        w.Side.Host.RunSeconds(0.25f);
        NearXZ(new Vector3(5f, 0f, 5f), w.Ball.Transform.Position, "ball untouched");
        Assert.Same(w.Side.Format.formationn[2 * w.Side.Format.Forrm + 1], w.Side.Shape.Controller);
        Assert.False(w.Team.TA);
        // With BenTrai false the own half is the positive-x one.
        for (int i = 0; i < 10; i++) Assert.True(w.At(i).X > 0f, $"slot {i} in its own half at {w.At(i)}");
    }
}
