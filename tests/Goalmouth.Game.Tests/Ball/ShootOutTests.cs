/*
 * Checks the shoot-out from the decision rule up to the hand-over between the sides. Decision_rule
 * feeds scores straight to Bongg.IsShootOutOver. The other tests put the match, teams and clock
 * into the middle of a shoot-out, take a real kick through a foot zone, and let its 2 s of play
 * run out. After that they read the kick count, the recorded results and whose turn it is.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Ball;

public class ShootOutTests
{
    /// <summary>
    /// Up to five kicks a side, the rows agree with asking whether the side behind can still draw
    /// level. At 3-0 after three kicks each, two remaining kicks give at most 2, so it is over; at
    /// 2-0 they can still make it 2-2. After that, the scores must differ with equal kicks taken.
    /// </summary>
    [Theory]
    // kicks1, kicks2, goals1, goals2, over
    [InlineData(4, 3, 4, 1, true)]   // 4 of 4 against 1 of 3: over after team 1's fourth kick
    [InlineData(4, 3, 3, 1, false)]  // 3 of 4 against 1 of 3: team 2 kicks its fourth
    [InlineData(3, 3, 3, 0, true)]
    [InlineData(3, 3, 2, 0, false)]
    [InlineData(4, 4, 4, 2, true)]
    [InlineData(5, 4, 4, 3, false)]
    [InlineData(5, 5, 4, 3, true)]
    [InlineData(5, 5, 3, 3, false)]
    [InlineData(6, 5, 5, 4, false)]  // sudden death: team 2 still to kick
    [InlineData(7, 7, 5, 6, true)]
    [InlineData(3, 2, 3, 0, false)]  // before team 2's third kick it is never over
    [InlineData(2, 2, 2, 0, false)]
    [InlineData(1, 0, 1, 0, false)]
    public void Decision_rule(int kicks1, int kicks2, int goals1, int goals2, bool over)
        => Assert.Equal(over, Bongg.IsShootOutOver(kicks1, kicks2, goals1, goals2));

    /// <summary>Team 1 takes a shoot-out kick; the goal trigger has already recorded it if scored.</summary>
    static BallWorld KickByTeam1(int[] pen1Before, int[] pen2, bool scored)
    {
        var w = new BallWorld();
        w.Match.SutLuanLuu = true;
        w.Match.PenK = true;
        w.Match.isStart = true;
        // GetFoul on a team marks it as the side whose kick it is; the tests later watch it pass
        // to the other team.
        w.Team1.GetFoul = true;
        // Counters, result lists and goal totals describe the same kicks and have to agree: as
        // many entries as kicks taken, and a total equal to the sum of the entries.
        w.Clock.LuotPen1 = pen1Before.Length;
        w.Clock.LuotPen2 = pen2.Length;
        w.Clock.pen1.AddRange(pen1Before);
        w.Clock.pen2.AddRange(pen2);
        w.Match.goalPen1 = pen1Before.Sum();
        w.Match.goalPen2 = pen2.Sum();
        // A goal is listed before the kick is counted, so for a moment the list is one longer than
        // LuotPen1: four entries against three. A miss leaves them equal, and a 0 must be added
        // later.
        if (scored) { w.Clock.pen1.Add(1); w.Match.goalPen1++; }

        var kicker = w.AddPlayer(MatchTags.TeamA, new Vector3(11.9f, 0f, 0f));
        var zone = w.AddZone(MatchTags.KickZone, kicker.Model.Transform);
        var foot = zone.AddComponent<FootShot>();
        foot.Bo = kicker.Root;
        foot.shoot = true;
        foot.Luc = 3f;
        w.Touch(zone, () => w.Match.isPlay);
        Assert.False(w.Match.isStart); // the kick's period of play
        return w;
    }

    [Fact]
    public void Four_of_four_against_one_of_three_ends_after_team_1s_fourth_kick()
    {
        var w = KickByTeam1([1, 1, 1], [1, 0, 0], scored: true);
        // The kick's play lasts 2 s, so 2.1 s is just past the decision.
        w.Host.RunSeconds(2.1f);

        Assert.Equal(4, w.Clock.LuotPen1);
        // There must be four entries and not five: the goal already listed may not be recorded a
        // second time when the kick is counted.
        Assert.Equal([1, 1, 1, 1], w.Clock.pen1);
        Assert.True(w.Match.isEnd);
        Assert.False(w.Match.isPlay); // the clock's final whistle has followed the decision
        Assert.False(w.Match.PenK);
    }

    [Fact]
    public void A_missed_kick_is_recorded_and_the_other_side_kicks_next()
    {
        var w = KickByTeam1([1, 1, 1], [1, 0, 0], scored: false);
        w.Host.RunSeconds(1.9f);
        Assert.True(w.Match.isPlay); // still the kick's 2 s
        // Together with the 1.9 s before, this crosses the 2 s mark, so the end of the kick is
        // pinned to within 0.2 s.
        w.Host.RunSeconds(0.2f);

        Assert.Equal(4, w.Clock.LuotPen1);
        Assert.Equal([1, 1, 1, 0], w.Clock.pen1);
        Assert.Equal(3, w.Match.goalPen1);
        // With 3 of 4 against 1 of 3, team 2 can still reach 3 with its two remaining kicks, so
        // the shoot-out goes on.
        Assert.False(w.Match.isEnd);
        Assert.False(w.Match.isPlay);
        Assert.True(w.Match.PenK);
        Assert.True(w.Match.isStart);
        Assert.False(w.Team1.GetFoul);
        Assert.True(w.Team2.GetFoul);
    }

    [Fact]
    public void Team_2s_kick_counts_for_team_2_and_hands_the_next_kick_back()
    {
        var w = new BallWorld();
        w.Match.SutLuanLuu = true;
        w.Match.PenK = true;
        w.Team2.GetFoul = true;
        // Team 1 has taken and scored one kick, which makes this team 2's reply. Its miss leaves
        // 1-0 after one kick each, far too early for a decision.
        w.Clock.LuotPen1 = 1;
        w.Clock.pen1.Add(1);
        w.Match.goalPen1 = 1;
        var kicker = w.AddPlayer(MatchTags.TeamB, new Vector3(-11.9f, 0f, 0f));
        var zone = w.AddZone(MatchTags.KickZone, kicker.Model.Transform);
        zone.AddComponent<FootShot>().Bo = kicker.Root;

        w.Touch(zone, () => w.Match.isPlay);
        w.Host.RunSeconds(2.1f);

        Assert.Equal(1, w.Clock.LuotPen2);
        Assert.Equal([0], w.Clock.pen2);
        Assert.True(w.Team1.GetFoul);
        Assert.False(w.Team2.GetFoul);
        Assert.False(w.Match.isEnd);
    }
}
