/*
 * Tests TimGN, the switch of the steered player, against the side's own three ways of choosing
 * one. The expected player is not written down: each way is first tried from the same steered
 * player and ball position, then the steered player is put back and the switch must land on the
 * same one. A second test breaks one precondition at a time and expects nothing to change.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.Tests.Team;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Control;

public class SwitchPlayerTests
{
    enum Choice { CentralDefender, GoalSide, Nearest }

    // The side defends the negative-x goal. Defenders at different depths and widths, so that the
    // three choices of the side name different players.
    static SideFixture Side()
    {
        var s = new SideFixture(benTrai: true, autom: false, humanControls: true);
        s.Place(1, -9f, -3f);
        s.Place(2, -12f, 7f);
        s.Place(3, -8f, 1.5f);
        s.Place(4, -4f, 0f);
        s.Place(5, 2f, 0.5f);
        s.Place(6, -11f, -2f);
        // The switch does nothing while the ball is out of play, so without this the choice cases
        // would all keep the starting player.
        s.Match.isPlay = true;
        return s;
    }

    static GameObject? Choose(SideFixture s, Choice choice)
    {
        switch (choice)
        {
            case Choice.CentralDefender: s.Team.TimTrungVe(); break;
            case Choice.GoalSide: s.Team.TimHauVe(0f); break;
            default: s.Team.TimDKGanNhat(); break;
        }
        return s.Team.CauDK;
    }

    /// <summary>
    /// The rows bracket the limits: with a low, wide ball the choice changes between x -5.5 and
    /// -4.9, and deep and wide it changes between heights 0.035 and 1. The choice travels as an int
    /// because the Choice enum is private and a public test method cannot take it as a parameter.
    /// </summary>
    public static TheoryData<string, float, float, float, bool, int> Cases => new()
    {
        // what, ball x, y, z, held by an opponent, the side's choice
        { "low, wide, deep in the own half", -10f, 0.035f, 8f, false, (int)Choice.CentralDefender },
        { "low, central, deep", -10f, 0.035f, 1f, false, (int)Choice.GoalSide },
        { "high and deep, loose", -10f, 1.5f, 8f, false, (int)Choice.Nearest },
        { "loose in the other half", 3f, 0.035f, 0f, false, (int)Choice.Nearest },
        { "held by an opponent in the other half", 3f, 0.035f, 0f, true, (int)Choice.GoalSide },
        { "low and wide, only just deep (x -5.5)", -5.5f, 0.035f, 8f, false, (int)Choice.CentralDefender },
        { "low and wide, only just not deep (x -4.9)", -4.9f, 0.035f, 8f, false, (int)Choice.Nearest },
        { "wide, just too high (y 1)", -10f, 1f, 8f, false, (int)Choice.Nearest },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_switch_asks_the_side_for_the_player_the_ball_calls_for(string what, float x, float y, float z, bool held, int choice)
    {
        using var s = Side();
        var c = s.Controls!;
        var start = s.Players[9];
        var opponent = s.Engine.CreateObject("opponent");
        s.Ball.Transform.Position = new Vector3(x, y, z);
        s.BallState.Bo = held ? opponent : null;

        // What each of the side's choices would give from here.
        var outcomes = new Dictionary<Choice, GameObject?>();
        foreach (Choice option in Enum.GetValues<Choice>())
        {
            // Every way of choosing overwrites CauDK, so the start is restored first; otherwise
            // one result would feed into the next.
            s.Team.ChoDk(start);
            outcomes[option] = Choose(s, option);
        }
        var expected = outcomes[(Choice)choice];
        // Guards against an empty test: if all three ways named the same player, the switch would
        // pass whichever it used.
        Assert.Contains(outcomes.Values, o => o != expected);

        s.Team.ChoDk(start);
        Assert.Same(start, c.playe);
        c.TimGN();
        Assert.True(expected == s.Team.CauDK, $"{what}: chose {s.Team.CauDK?.Name}, expected {expected?.Name}");
    }

    [Theory]
    [InlineData("nobody steered")]
    [InlineData("shoot-out")]
    [InlineData("out of play")]
    [InlineData("the steered player holds the ball")]
    public void The_switch_does_nothing_when_it_may_not(string what)
    {
        using var s = Side();
        var c = s.Controls!;
        var start = s.Players[9];
        // The loose ball in the other half is a place where the switch does choose, as the cases
        // above show, so only the condition set below can hold it back.
        s.Ball.Transform.Position = new Vector3(3f, 0.035f, 0f);
        s.Team.ChoDk(start);
        switch (what)
        {
            case "nobody steered": c.playe = null; break;
            case "shoot-out": s.Match.SutLuanLuu = true; break;
            case "out of play": s.Match.isPlay = false; break;
            default: s.BallState.Bo = start; break;
        }
        // Read after the case is set up, since "nobody steered" makes it null; the side's CauDK
        // must still be the start.
        var before = c.playe;
        c.TimGN();
        Assert.Same(start, s.Team.CauDK);
        Assert.Same(before, c.playe);
    }
}
