using Goalmouth.Game.competitions.Cup;

namespace Goalmouth.Game.Tests.Cup;

/// <summary>The knock-out bracket: pairings, places, the winner rule and the penalty mark.</summary>
public sealed class CupBracketTests
{
    // Group winners and runners-up as draw positions: W0 = 0 (slot 0), R0 = 4 (slot 5), W1 = 1 (slot 1),
    // R1 = 5 (slot 4), W2 = 2 (slot 2), R2 = 6 (slot 6), W3 = 3 (slot 3), R3 = 7 (slot 7).
    static readonly int[] QuarterFinalists = [0, 4, 1, 5, 2, 6, 3, 7];

    static Func<int, CupRecord> Goals(Dictionary<int, (float Tk, float Bk, float Ck)> bySlot)
        => s => bySlot.TryGetValue(s, out var g) ? new CupRecord(0, 0, 0, 0, 0, g.Tk, g.Bk, g.Ck) : default;

    [Fact]
    public void The_quarter_finals_pair_group_winners_with_the_other_groups_runners_up_in_their_places()
    {
        var bracket = CupBracket.Build(QuarterFinalists, _ => default, round: 4);
        var qf = bracket.Ties.Take(4).ToList();
        Assert.Equal([(0, 4), (1, 5), (2, 7), (3, 6)], qf.Select(t => (t.Home!.Value, t.Away!.Value)));
        Assert.Equal([new BracketPlace(2, 0), new(3, 0), new(2, 2), new(3, 2)], qf.Select(t => t.HomePlace));
        Assert.Equal([new BracketPlace(2, 1), new(3, 1), new(2, 3), new(3, 3)], qf.Select(t => t.AwayPlace));
        Assert.All(qf, t => Assert.False(t.Played));
        Assert.All(bracket.Ties.Skip(4), t => Assert.Null(t.Home));
        Assert.Equal([new CupFixture(0, 4), new(1, 5), new(2, 7), new(3, 6)], bracket.Fixtures);
    }

    [Theory]
    [InlineData(1.3f, 1f, "1(P)", "1", true)]
    [InlineData(1f, 1.3f, "1", "1(P)", false)]
    [InlineData(2f, 1f, "2", "1", true)]
    [InlineData(0f, 3f, "0", "3", false)]
    [InlineData(0f, 0f, "0", "0", false)]    // a tie never recorded sends the away club on
    [InlineData(2.3f, 2f, "2(P)", "2", true)]
    public void A_tie_is_won_by_the_home_club_only_when_its_stored_goals_are_greater(
        float home, float away, string homeText, string awayText, bool homeGoesThrough)
    {
        var bracket = CupBracket.Build(QuarterFinalists, Goals(new() { [0] = (home, 0, 0), [4] = (away, 0, 0) }), round: 5);
        var qf1 = bracket.Ties[0];
        Assert.Equal((homeText, awayText), (CupBracket.ScoreText(qf1.HomeGoals!.Value), CupBracket.ScoreText(qf1.AwayGoals!.Value)));
        Assert.Equal(homeGoesThrough ? 0 : 4, qf1.Winner);
        Assert.Equal(qf1.Winner, bracket.Ties[4].Home);   // semi-final 1: QF1 winner at home
    }

    [Fact]
    public void Each_round_adds_the_scores_of_the_round_before_and_round_7_shows_all_of_them()
    {
        var goals = Goals(new()
        {
            [0] = (2, 1, 0),
            [4] = (0, 0, 0),
            [1] = (1, 0, 0),
            [5] = (1.3f, 2, 1),
            [2] = (3, 1.3f, 2),
            [7] = (1, 0, 0),
            [3] = (0, 0, 0),
            [6] = (0, 0, 0),
        });
        // QF: 0 beat 4, 5 beat 1 on penalties, 2 beat 7, 3 and 6 never recorded (away 6 goes through).
        // SF1: 0 against 2 (1 to 1.3: 2 through); SF2: 5 against 6 (2 to 0: 5 through). Final 2 against 5 (2 to 1).
        int[] tiesWithScores = [0, 4, 6, 7];
        for (int round = 4; round <= 7; round++)
        {
            var bracket = CupBracket.Build(QuarterFinalists, goals, round);
            Assert.Equal(tiesWithScores[round - 4], bracket.Ties.Count(t => t.Played));
            Assert.Equal(round == 7 ? 0 : new[] { 4, 2, 1 }[round - 4], bracket.Fixtures.Count);
        }
        var whole = CupBracket.Build(QuarterFinalists, goals, 7);
        Assert.Equal([0, 5, 2, 6, 2, 5, 2], whole.Ties.Select(t => t.Winner!.Value));
        Assert.Equal((new BracketPlace(2, 6), new BracketPlace(3, 6)), (whole.Ties[6].HomePlace, whole.Ties[6].AwayPlace));
        Assert.Equal(2, whole.Champion);
        Assert.Equal(whole.Ties.Select(t => t.Winner), CupBracket.Build(QuarterFinalists, goals, 9).Ties.Select(t => t.Winner));
    }
}
