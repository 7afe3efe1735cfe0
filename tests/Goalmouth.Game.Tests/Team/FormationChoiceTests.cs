using System.Numerics;
using Goalmouth.Game.match;

namespace Goalmouth.Game.Tests.Team;

/// <summary>How a side's shape follows the ball, the throw-in line, a free kick and a penalty.</summary>
public class FormationChoiceTests
{
    const float Eps = 1e-3f;

    static void AssertNear(Vector3 expected, Vector3 actual, string what)
        => Assert.True(Vector3.Distance(expected, actual) < Eps, $"{what}: expected {expected}, got {actual}");

    // Zone markers lie at x = ±2.73, ±8.20, ±13.67 and z = ±2.66, ±7.97 in the side's frame; row 0
    // is along +z, column 0 at the defended goal. A side defending +x sees the world turned 180°.
    [Theory]
    [InlineData(true, -13.67f, 7.97f, "1")]      // on zone 0's marker
    [InlineData(true, -10.9f, 7.97f, "1")]       // within reach of zones 0 and 1: the lower index
    [InlineData(true, -13.67f, 5.3f, "1")]       // within reach of zones 0 and 6
    [InlineData(true, 0f, 0f, "9")]              // four zones in reach: zone 8 (row 1, column 2)
    [InlineData(true, 13.67f, -7.97f, "24")]
    [InlineData(true, 16.5f, 10.8f, "6")]        // just inside the reach of the far corner's zone
    [InlineData(false, 13.67f, -7.97f, "1")]     // the turned grid: zone 0 is at the +x goal, −z side
    [InlineData(false, -13.67f, 7.97f, "24")]
    [InlineData(false, 10.9f, -7.97f, "1")]      // overlap of zones 0 and 1 seen from the other end
    public void The_first_zone_within_reach_of_the_ball_names_the_shape(bool benTrai, float x, float z, string state)
    {
        using var f = new SideFixture(benTrai);
        f.PlaceBall(x, z);
        f.Format.SetAttack();
        f.Settle();
        Assert.Same(f.Format.formationn[2 * f.Format.Forrm], f.Shape.Controller);
        Assert.Equal(state, f.Shape.CurrentStateName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_spots_take_the_shape_of_the_state_in_the_sides_frame(bool benTrai)
    {
        using var f = new SideFixture(benTrai);
        f.PlaceBall(0f, 0f);
        f.Format.SetDefend();
        f.Settle();
        var shape = SideFixture.Rig.Formations.Formations[f.Format.Forrm].Defence["9"];
        float turn = benTrai ? 1f : -1f;
        for (int slot = 0; slot < 11; slot++)
            AssertNear(new Vector3(turn * shape[slot].X, 0f, turn * shape[slot].Z), f.Team.SpotOf(slot)!.Transform.Position, $"spot {slot}");
    }

    [Theory]
    [InlineData(20f, 0f)]        // behind the goal line
    [InlineData(0f, 13.7f)]      // beyond the touch line
    public void A_ball_outside_every_zone_leaves_the_shape_and_only_the_set_can_change(float x, float z)
    {
        using var f = new SideFixture();
        f.PlaceBall(8.2f, 2.66f);
        f.Format.SetAttack();
        f.Settle();
        var attack = f.Shape.Controller;
        var spots = Enumerable.Range(0, 11).Select(i => f.Team.SpotOf(i)!.Transform.Position).ToArray();

        f.PlaceBall(x, z);
        f.Format.SetAttack();
        f.Settle();
        Assert.Same(attack, f.Shape.Controller);
        Assert.Equal("11", f.Shape.CurrentStateName);
        for (int i = 0; i < 11; i++) AssertNear(spots[i], f.Team.SpotOf(i)!.Transform.Position, $"spot {i}");

        f.Format.SetDefend();
        f.Settle();
        Assert.Same(f.Format.formationn[2 * f.Format.Forrm + 1], f.Shape.Controller);
        Assert.Equal("0", f.Shape.CurrentStateName);   // a new set enters at its default state; no zone state is played
    }

    [Fact]
    public void Selecting_the_set_already_in_use_keeps_the_shape_it_plays()
    {
        using var f = new SideFixture();
        f.PlaceBall(0f, 0f);
        f.Format.SetAttack();
        f.Format.SetCorner();
        f.Settle();
        var attack = f.Shape.Controller;

        f.Format.SetThrowAttack(40f);   // the attack set again, and no zone level with x = 40
        f.Settle();
        Assert.Same(attack, f.Shape.Controller);
        Assert.Equal("Corner", f.Shape.CurrentStateName);

        f.Format.SetThrowDefend(40f);   // another set: the engine restarts it from its default
        f.Settle();
        Assert.NotSame(attack, f.Shape.Controller);
        Assert.Equal("0", f.Shape.CurrentStateName);
    }

    [Theory]
    [InlineData(true, 3f, 8.2f, "5")]      // ball over the +z line: row 0, zone 4
    [InlineData(true, -3f, 8.2f, "23")]    // ball over the −z line: row 3, zone 22
    [InlineData(true, 0f, -13.67f, "19")]  // z = 0 counts as the −z side
    [InlineData(false, 3f, 8.2f, "20")]    // turned: row 3 is along +z; x = 8.2 is column 1
    [InlineData(false, -3f, 8.2f, "2")]
    [InlineData(true, 3f, 10.9f, "5")]     // level with zones 4 and 5: the lower index
    public void A_throw_in_takes_the_shape_of_the_touch_line_row_level_with_it(bool benTrai, float ballZ, float xB, string state)
    {
        using var f = new SideFixture(benTrai);
        f.PlaceBall(xB, ballZ);
        f.Format.SetThrowAttack(xB);
        f.Settle();
        Assert.Equal(state, f.Shape.CurrentStateName);
    }

    [Theory]
    [InlineData(0, "3")]
    [InlineData(2, "5")]
    [InlineData(3, "5")]
    [InlineData(4, "6")]
    [InlineData(5, "6")]
    [InlineData(9, "11")]
    [InlineData(20, "23")]
    [InlineData(23, "24")]                 // the last column stays where it is
    public void An_attacking_free_kick_takes_the_shape_two_columns_further_on(int zone, string state)
    {
        using var f = new SideFixture();
        f.Format.SetFreeKickAttack(f.Format.Khu[zone]!.Transform.Position);
        f.Settle();
        Assert.Same(f.Format.formationn[2 * f.Format.Forrm], f.Shape.Controller);
        Assert.Equal(state, f.Shape.CurrentStateName);
    }

    [Theory]
    [InlineData(2, "1")]
    [InlineData(5, "4")]
    [InlineData(14, "13")]
    [InlineData(23, "22")]
    public void A_free_kick_away_from_the_own_goal_takes_the_defence_shape_two_columns_back(int zone, string state)
    {
        using var f = new SideFixture();
        var wall = f.Team.LineFree!.Transform.GetChild(0).Position;
        f.Format.SetFreeKickDefend(f.Format.Khu[zone]!.Transform.Position, f.Team.MyGoal!.Transform.Position);
        f.Settle();
        Assert.Same(f.Format.formationn[2 * f.Format.Forrm + 1], f.Shape.Controller);
        Assert.Equal(state, f.Shape.CurrentStateName);
        AssertNear(wall, f.Team.LineFree.Transform.GetChild(0).Position, "wall");
    }

    // The wall goes a third of the way from the ball to the defended goal and faces the ball; the
    // rest of the defence moves across to z = 0.5 for a ball beyond z = 1, −0.5 below it, 0 at 1.
    [Theory]
    [InlineData(true, -12f, 3f, 0.5f)]
    [InlineData(true, -12f, 1f, 0f)]
    [InlineData(true, -12f, 0f, -0.5f)]
    [InlineData(true, -12f, -3f, -0.5f)]
    [InlineData(true, -8.2f, 6f, 0.5f)]     // column 1
    [InlineData(false, 12f, -3f, -0.5f)]    // the side defending +x: its own columns 0 and 1 are at +x
    [InlineData(false, 9f, 2f, 0.5f)]
    public void A_free_kick_near_the_own_goal_places_the_wall_and_keeps_the_shape(bool benTrai, float x, float z, float restZ)
    {
        using var f = new SideFixture(benTrai);
        f.PlaceBall(0f, 0f);
        f.Format.SetDefend();
        f.Settle();
        var bb = new Vector3(x, Pitch.PlacedBallHeight, z);
        var goal = f.Team.MyGoal!.Transform.Position;
        AssertNear(new Vector3(benTrai ? -16.4f : 16.4f, 0f, 0f), goal, "defended goal marker");
        var rest = f.Team.LineFree!.Transform.GetChild(1);
        float restX = rest.Position.X;

        f.Format.SetFreeKickDefend(bb, goal);
        f.Settle();

        Assert.Equal("9", f.Shape.CurrentStateName);
        var wall = f.Team.LineFree.Transform.GetChild(0);
        var anchor = bb - (bb - goal) / 3f;
        AssertNear(anchor, wall.Position, "wall anchor");
        AssertNear(Vector3.Normalize(bb - anchor), wall.Forward, "wall facing");
        AssertNear(new Vector3(restX, 0f, restZ), rest.Position, "rest of the defence");
        Assert.True(Format.IsWallZone(f.Format.FreeKickDefend(bb)));
    }

    [Fact]
    public void A_free_kick_outside_every_zone_changes_nothing_and_reads_as_zone_0()
    {
        using var f = new SideFixture();
        f.PlaceBall(0f, 0f);
        f.Format.SetAttack();
        f.Settle();
        var bb = new Vector3(-25f, 0f, 0f);
        var wall = f.Team.LineFree!.Transform.GetChild(0).Position;

        f.Format.SetFreeKickAttack(bb);
        f.Format.SetFreeKickDefend(bb, f.Team.MyGoal!.Transform.Position);
        Assert.Equal(0, f.Format.FreeKickDefend(bb));
        f.Settle();

        Assert.Same(f.Format.formationn[2 * f.Format.Forrm + 1], f.Shape.Controller);
        Assert.Equal("0", f.Shape.CurrentStateName);
        AssertNear(wall, f.Team.LineFree.Transform.GetChild(0).Position, "wall");
    }

    [Theory]
    [InlineData(false, "Penalty")]
    [InlineData(true, "PenaltyF")]
    public void The_penalty_shape_is_played_on_the_set_in_use(bool shootOut, string state)
    {
        using var f = new SideFixture();
        f.Format.GoalKD();
        f.Settle();
        var defence = f.Shape.Controller;
        f.Match.SutLuanLuu = shootOut;
        f.Format.SetPen();
        f.Settle();
        Assert.Same(defence, f.Shape.Controller);
        Assert.Equal(state, f.Shape.CurrentStateName);
    }

    [Theory]
    [InlineData(nameof(Format.KickOFFCoBall), 0, "0")]
    [InlineData(nameof(Format.KickOFFKoBall), 1, "0")]
    [InlineData(nameof(Format.GoalKA), 0, "13")]
    [InlineData(nameof(Format.GoalKD), 1, "12")]
    public void Fixed_shapes_select_their_set_and_state(string operation, int set, string state)
    {
        using var f = new SideFixture();
        f.Format.Forrm = 2;
        typeof(Format).GetMethod(operation)!.Invoke(f.Format, null);
        f.Settle();
        Assert.Same(f.Format.formationn[4 + set], f.Shape.Controller);
        Assert.Equal(state, f.Shape.CurrentStateName);
    }
}
