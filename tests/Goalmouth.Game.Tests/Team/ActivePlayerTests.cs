/*
 * Checks how a side picks its active player for loose balls, deep balls, pressing and pending
 * requests, along with the slot fallback and the offside line that rest on who is still on the
 * pitch. Every test builds its own SideFixture, moves players and ball by hand, then either calls
 * a choice on the team directly or steps the host so that the side's own frame logic makes it.
 * Results are read back as the active slot and the flagged outfield slots. Positions must be set
 * before the call or step, because the choice works from where everyone stands then.
 */
using System.Numerics;
using Goalmouth.Game.match;

namespace Goalmouth.Game.Tests.Team;

/// <summary>Which player a side makes active, and when.</summary>
public class ActivePlayerTests
{
    const int Keeper = ATeam.GoalkeeperIndex;

    // Every fixture starts with slot 0 active, slots 0–9 in a line across the halfway line
    // (x = 0, z = −9 + 2·slot) and the keeper on his spot.

    public static TheoryData<string, Action<SideFixture>, int> NearestCases => new()
    {
        { "the nearest player who may go", f => f.Place(6, 4f, 0f), 6 },
        { "a tie goes to the later slot", f => { f.Place(3, 5f, 1f); f.Place(7, 5f, -1f); }, 7 },
        { "hurt, held back and sent-off players are passed over", f =>
            {
                // Slots 2, 4 and 5 stand 0.5, 0.6 and 0.7 m from the ball, each ruled out in a
                // different way, so slot 8 wins from 2 m. If one of the three exclusions stopped
                // working, that slot would be chosen instead.
                f.Place(2, 5f, 0.5f); f.Outfield(2).hurt = true;
                f.Place(4, 5f, 0.6f); f.Outfield(4).DcGetBall = false;
                f.Place(5, 5f, 0.7f); f.Players[5].SetActive(false);
                f.Place(8, 5f, 2f);
            }, 8 },
        { "a current player sent off is no longer kept, even standing on the ball", f =>
            {
                // Slot 0 is made active before it is switched off, so this covers the preference
                // for the current player as well as plain distance: it is 0 m from the ball and
                // still loses to slot 1 at 0.05 m.
                f.MakeActive(0);
                f.Place(0, 5f, 0f);
                f.Players[0].SetActive(false);
                f.Place(1, 5f, 0.05f);
            }, 1 },
        { "the keeper is never chosen", f => { f.Place(Keeper, 5f, 0.2f); f.Place(1, 5f, 3f); }, 1 },
        { "the current player stays unless someone is as near", f => { f.MakeActive(9); f.Place(9, 5f, 0.1f); f.Place(6, 5f, 1f); }, 9 },
        { "nobody may go: the current player stays and is flagged again", f =>
            {
                // AllAuto clears the flag that MakeActive set, so finding slot 4 flagged at the
                // end shows that the choice set it again. Slot 6 stands right on the ball and
                // would win if it were allowed to go.
                f.MakeActive(4);
                f.Team.AllAuto();
                for (int i = 0; i < Keeper; i++) f.Outfield(i).DcGetBall = false;
                f.Place(6, 5f, 0f);
            }, 4 },
    };

    /// <summary>
    /// The ball is placed before the case arranges its players, and it lies still, so plain
    /// distance to (5, 0) decides. DcTim is raised first to show that making the choice also uses
    /// up the request.
    /// </summary>
    [Theory]
    [MemberData(nameof(NearestCases))]
    public void A_loose_ball_goes_to_the_nearest_player_who_may_go(string why, Action<SideFixture> arrange, int expected)
    {
        using var f = new SideFixture();
        f.PlaceBall(5f, 0f);
        arrange(f);
        f.Team.DcTim = true;
        f.Team.TimDKGanNhat();
        Assert.True(expected == f.Active, $"{why}: slot {f.Active}");
        Assert.Equal([expected], f.Flagged);
        Assert.False(f.Team.DcTim);
    }

    // The ball at the centre spot moving at 10 m/s along x: the player standing where it will be
    // after the look-ahead is the nearest. Candidates at x = 3, 6, 8, 10 and 10.5.
    [Theory]
    [InlineData(true, 3f, false, 4)]     // in possession, rising fast: 1.05 s
    [InlineData(true, 1f, false, 2)]     // in possession: 0.8 s
    [InlineData(false, 3f, false, 3)]    // without it, rising fast: 1.0 s
    [InlineData(false, 2f, false, 1)]    // without it; 2 m/s is not faster than 2: 0.6 s
    [InlineData(false, 3f, true, 5)]     // the quick choice: 0.3 s whatever the ball does
    public void The_look_ahead_depends_on_possession_and_a_rising_ball(bool possession, float vy, bool quick, int expected)
    {
        using var f = new SideFixture();
        // All candidates share z = 0.5, so only the distance along x separates them. At 10 m/s a
        // look-ahead of 1.0 s puts the ball at x = 10, on slot 3, while 1.05 s puts it at 10.5, on
        // slot 4.
        f.Place(5, 3f, 0.5f);
        f.Place(1, 6f, 0.5f);
        f.Place(2, 8f, 0.5f);
        f.Place(3, 10f, 0.5f);
        f.Place(4, 10.5f, 0.5f);
        f.PlaceBall(0f, 0f, velocity: new Vector3(10f, vy, 0f));
        f.Team.TA = possession;
        // Both start out set so that the last check can see the quick choice clear the request and
        // return the timer to zero.
        f.Team.tKoBong = 1f;
        f.Team.DcTimGN = true;
        if (quick) f.Team.TimGanNhat();
        else f.Team.TimDKGanNhat();
        Assert.Equal(expected, f.Active);
        Assert.Equal([expected], f.Flagged);
        if (quick) Assert.Equal((false, 0f), (f.Team.DcTimGN, f.Team.tKoBong));
    }

    // TimTrungVe: a wide ball, the zone beyond 7 m into the own half. TimHauVe(0.3): a central
    // ball, the zone |z| < 5 and no more than 0.3 m ahead of the ball. The keeper starts far off.
    public static TheoryData<string, bool, bool, Vector2, Action<SideFixture>, int> ZoneCases => new()
    {
        { "wide: the keeper is taken in the second phase", true, true, new(-13f, 7f), f =>
            { f.Place(2, -8f, 6f); f.Place(Keeper, -14f, 6.5f); }, Keeper },
        { "wide: the first in the zone beats a nearer player outside it", true, true, new(-13f, 7f), f =>
            { f.Place(0, -6.8f, 7f); f.Place(3, -7.5f, 0f); }, 3 },
        { "wide: hurt players are passed over only in the first phase", true, true, new(-13f, 7f), f =>
            {
                // Slot 4 is the first fit player in the zone, 4 m from the ball, and satisfies the
                // first phase. The second phase then goes by distance and accepts the hurt slot 6
                // at 0.5 m, ahead of the hurt slot 1 at 1 m.
                f.Place(1, -12f, 7f); f.Outfield(1).hurt = true;
                f.Place(4, -9f, 7f);
                f.Place(6, -12.5f, 7f); f.Outfield(6).hurt = true;
            }, 6 },
        { "wide: a sent-off player is never taken", true, true, new(-13f, 7f), f =>
            { f.Place(4, -9f, 7f); f.Place(6, -12.5f, 7f); f.Players[6].SetActive(false); }, 4 },
        { "wide: nobody may go in the zone, nothing changes", true, true, new(-13f, 7f), f =>
            { f.Place(4, -9f, 7f); f.Outfield(4).DcGetBall = false; f.Place(Keeper, -13f, 7f); }, 0 },
        { "wide, defending +x: the zone is beyond x = 7", false, true, new(13f, -7f), f =>
            { f.Place(0, 6.8f, -7f); f.Place(2, 8f, -1f); }, 2 },
        { "central: level with the ball within 0.3 m counts, beyond it not", true, false, new(-10f, 1f), f =>
            { f.Place(2, -9.8f, 0f); f.Place(7, -9.6f, 1f); }, 2 },
        { "central: a wide player is not central", true, false, new(-10f, 1f), f =>
            { f.Place(3, -11f, 5.5f); f.Place(5, -12f, 3f); }, 5 },
        { "central: the keeper is taken in the second phase", true, false, new(-10f, 1f), f =>
            { f.Place(5, -12f, 3f); f.Place(Keeper, -10.5f, 1f); }, Keeper },
        { "central, defending +x", false, false, new(10f, -1f), f =>
            { f.Place(2, 9.8f, 0f); f.Place(7, 9.6f, -1f); }, 2 },
    };

    [Theory]
    [MemberData(nameof(ZoneCases))]
    public void Deep_balls_are_pressed_by_a_two_phase_scan_of_a_zone(string why, bool benTrai, bool wide, Vector2 ball, Action<SideFixture> arrange, int expected)
    {
        using var f = new SideFixture(benTrai);
        // The second phase may take the keeper, so he begins in the corner away from the ball,
        // where he cannot win by distance unless a case moves him.
        f.Place(Keeper, benTrai ? -15.9f : 15.9f, benTrai ? -9f : 9f);
        f.PlaceBall(ball.X, ball.Y);
        arrange(f);
        if (wide) f.Team.TimTrungVe();
        else f.Team.TimHauVe(ATeam.GoalSideMarginMetres);
        Assert.True(expected == f.Active, $"{why}: slot {f.Active}");
        // Flagged covers outfield slots only, so a chosen keeper leaves the list empty. Where
        // nothing changes, slot 0 keeps the flag it started with.
        Assert.Equal(expected == Keeper ? [] : new[] { expected }, f.Flagged);
    }

    [Fact]
    public void The_look_ahead_of_the_zone_scans_moves_the_point_of_the_chase()
    {
        using var f = new SideFixture();
        f.Place(Keeper, -15.9f, -9f);
        f.Place(2, -8f, 6f);      // first in the zone
        f.Place(4, -9f, 1f);      // near where the ball will be in 0.5 s
        f.Place(6, -8.5f, 7.2f);  // near where it is now
        // In 0.5 s the ball travels (-0.5, -6), from (-8.5, 7) to (-9, 1), which is exactly where
        // slot 4 stands. Without the look-ahead slot 6, 0.2 m from the present position, would be
        // chosen.
        f.PlaceBall(-8.5f, 7f, velocity: new Vector3(-1f, 0f, -12f));
        f.Team.TimTrungVe();
        Assert.Equal(4, f.Active);
    }

    // Slots whose players are sent off (inactive), the slot asked for, the slot given.
    [Theory]
    [InlineData(new int[0], 4, 4)]
    [InlineData(new[] { 4 }, 4, 0)]
    [InlineData(new[] { 0, 4 }, 4, 1)]
    [InlineData(new[] { 0 }, 0, 1)]
    [InlineData(new[] { 10 }, 10, 0)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 4, 4)]
    public void A_slot_whose_player_is_off_the_pitch_gives_way_to_the_first_on_it(int[] sentOff, int asked, int given)
    {
        using var f = new SideFixture();
        // Being inactive is what counts as off the pitch. With 0 and 4 off, asking for 4 gives 1,
        // the lowest slot still active; with all eleven off there is no substitute and the asked
        // slot comes back unchanged.
        foreach (int slot in sentOff) f.Players[slot].SetActive(false);
        Assert.Equal(given, f.Team.CheckCauthu(asked));
    }

    [Theory]
    [InlineData(true, 5f, new[] { 3 }, new float[] { -6f }, new int[0], -6f)]              // the rearmost outfield player; the keeper does not count
    [InlineData(true, 5f, new[] { 3, 4 }, new[] { -6f, -4f }, new[] { 3 }, -4f)]            // a sent-off player does not count
    [InlineData(true, -8f, new int[0], new float[0], new int[0], -8f)]                     // the ball further back
    [InlineData(false, -5f, new[] { 3 }, new[] { 6f }, new int[0], 6f)]
    [InlineData(false, 8f, new[] { 3 }, new[] { 6f }, new int[0], 8f)]
    [InlineData(false, -5f, new[] { 3, 4 }, new[] { 6f, 4f }, new[] { 3 }, 4f)]
    public void The_offside_line_follows_the_rearmost_active_outfield_player_or_the_ball(
        bool benTrai, float ballX, int[] slots, float[] xs, int[] sentOff, float line)
    {
        using var f = new SideFixture(benTrai);
        // The keeper stands deeper than anyone else, so the line would land on ±15.9 if he were
        // counted. Outfield players that a case does not move stay at x = 0.
        f.Place(Keeper, benTrai ? -15.9f : 15.9f, 0f);
        for (int k = 0; k < slots.Length; k++) f.Place(slots[k], xs[k], 0f);
        foreach (int slot in sentOff) f.Players[slot].SetActive(false);
        f.PlaceBall(ballX, 2f);
        // A position the side would not produce itself: the later check shows that x follows the
        // line, y is brought down to 0 and z keeps its 3.
        f.Team.OffS!.Transform.Position = new Vector3(30f, 1f, 3f);

        f.Host.Step();
        Assert.Equal(new Vector3(30f, 1f, 3f), f.Team.OffS.Transform.Position);   // only during a period

        f.Match.isStart = true;
        f.Host.Step();
        Assert.Equal(new Vector3(line, 0f, 3f), f.Team.OffS.Transform.Position);
    }

    // The opponents hold the ball: from 0.5 s on an automatic side sends someone at it. Ball
    // positions: midfield, deep and wide, deep and central, deep but in the air.
    public static TheoryData<string, Vector3, Action<SideFixture>, int> PressCases => new()
    {
        { "not deep: the nearest player", new(0f, 0.035f, 3f), _ => { }, 6 },
        { "deep and wide: a defender in front of goal", new(-10f, 0.035f, 7f), f =>
            { f.Place(7, -6.5f, 7f); f.Place(4, -8f, -6f); f.Place(8, -8f, -1f); }, 8 },
        { "deep and central: a goal-side player", new(-10f, 0.035f, 1f), f =>
            { f.Place(7, -9f, 1f); f.Place(5, -11f, 3f); }, 5 },
        { "deep but in the air: the nearest player", new(-10f, 1.5f, 1f), f =>
            { f.Place(7, -9f, 1f); f.Place(5, -11f, 3f); }, 7 },
    };

    /// <summary>
    /// Two runs bracket the threshold: nothing may happen by 0.45 s, and the choice must be made by
    /// 0.6 s. In the deep and wide case slot 4 is first in the zone, but slot 8 is nearer to the
    /// ball, about 8.2 m against 13.2 m, and takes over in the second phase.
    /// </summary>
    [Theory]
    [MemberData(nameof(PressCases))]
    public void An_automatic_side_presses_after_half_a_second_without_the_ball(string why, Vector3 ball, Action<SideFixture> arrange, int expected)
    {
        using var f = new SideFixture();
        f.PlaceBall(ball.X, ball.Z, ball.Y);
        arrange(f);
        f.HoldBall(true);
        f.Match.isPlay = true;

        f.Host.RunSeconds(0.45f);
        Assert.True(f.Active == 0, $"{why}: pressed before 0.5 s");
        f.Host.RunSeconds(0.15f);
        Assert.True(expected == f.Active, $"{why}: slot {f.Active}");
        Assert.Empty(f.Engine.CaughtExceptions);
    }

    public static TheoryData<string, bool, Action<SideFixture>> NoPressCases => new()
    {
        { "a human side", false, _ => { } },
        { "in possession", true, f => f.Team.TA = true },
        { "play is stopped", true, f => f.Match.isPlay = false },
        { "a pending request waits for a loose ball", true, f => f.Team.DcTim = true },
        { "the ball is loose", true, f => f.HoldBall(false) },
    };

    [Theory]
    [MemberData(nameof(NoPressCases))]
    public void Nobody_presses_when_the_rule_does_not_hold(string why, bool autom, Action<SideFixture> arrange)
    {
        using var f = new SideFixture(autom: autom);
        f.PlaceBall(0f, 3f);
        f.HoldBall(true);
        f.Match.isPlay = true;
        // The case is applied last, over a setup in which pressing would otherwise happen, so each
        // one breaks a single condition. Slot 6 stands exactly under the ball and would become
        // active if the rule fired.
        arrange(f);
        f.Host.RunSeconds(1f);
        Assert.True(f.Active == 0, $"{why}: slot {f.Active}");
        // The timer may run only for an automatic side without possession facing a held ball. The
        // 1.1 leaves a little slack over the one second played; in the other cases it must stay at
        // zero.
        Assert.True(f.Team.tKoBong <= (autom && !f.Team.TA && f.BallState.parentt != null ? 1.1f : 0f), why);
    }

    [Theory]
    [InlineData(true, true, 6, false, false)]     // the full choice wins and drops the quick one
    [InlineData(false, true, 6, false, false)]    // the quick choice
    [InlineData(true, false, 0, true, true)]      // held ball: both requests wait
    public void Requests_are_served_in_the_first_frame_of_a_loose_ball_in_play(bool full, bool loose, int expected, bool fullLeft, bool quickLeft)
    {
        using var f = new SideFixture();
        f.Place(6, 0.5f, 3f);
        f.PlaceBall(0f, 3f);
        f.HoldBall(!loose);
        f.Match.isPlay = true;
        // Possession keeps the pressing rule out of this test, so a change of player can come only
        // from the two requests.
        f.Team.TA = true;
        f.Team.DcTim = full;
        f.Team.DcTimGN = true;
        f.Host.Step();
        Assert.Equal(expected, f.Active);
        // When only the quick choice is asked for, DcTim was never raised, so it is expected to be
        // false whatever the row says.
        Assert.Equal((full && fullLeft, quickLeft), (f.Team.DcTim, f.Team.DcTimGN));
    }

    [Fact]
    public void A_human_side_steers_the_chosen_player_and_keeps_its_keeper_through_AllAuto()
    {
        using var f = new SideFixture(autom: false, humanControls: true);
        var controls = f.Controls!;
        Assert.Same(f.Team, controls.teamAa);
        Assert.Same(f.Players[0], controls.playe);

        f.PlaceBall(5f, 0f);
        f.Place(6, 4f, 0f);
        f.Team.TimDKGanNhat();
        Assert.Same(f.Players[6], controls.playe);

        // Choosing the keeper takes the flag off slot 6, and AllAuto leaves him under control. An
        // outfield player is treated differently: after the same call slot 3 loses both its flag
        // and the controls, which then steer nobody.
        f.Team.ChoDk(f.Players[Keeper]);
        Assert.Same(f.Players[Keeper], controls.playe);
        Assert.Empty(f.Flagged);
        f.Team.AllAuto();
        Assert.Same(f.Players[Keeper], controls.playe);

        f.Team.ChoDk(f.Players[3]);
        f.Team.AllAuto();
        Assert.Null(controls.playe);
        Assert.Empty(f.Flagged);
    }
}
