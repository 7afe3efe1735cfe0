/*
 * Checks how the fixtures without the user are decided: goals drawn from a club's power, penalties
 * for level knock-out ties, the line of results and the choice of scorers.
 * RoundSimulation.Simulate takes the pairs, the user's two clubs to leave out and a function
 * giving each club's power. Seeded random generators make the draws repeatable, and many draws or
 * seeds are used where a range has to be covered.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.Tests.Competitions;

/// <summary>Simulated goals and the simulation of a round's other fixtures.</summary>
public class RoundSimulationTests
{
    /// <summary>
    /// The tops fit a straight line from 0 at power 65 to 5 at 87: 80 gives 15 / 22 * 5, about 3.4,
    /// so 3, and 76 gives exactly 2.5.
    /// </summary>
    [Theory]
    [InlineData(65f, 0, 0)]
    [InlineData(87f, 0, 5)]
    [InlineData(76f, 0, 2)]   // top of 2.5 rounds to the even 2
    [InlineData(80f, 0, 3)]
    public void Simulated_goals_stay_within_the_powers_range_and_reach_its_top(float power, int least, int most)
    {
        var random = new GameRandom(3);
        var seen = Enumerable.Range(0, 4000).Select(_ => SimulatedGoals.RandomGoal(random, power)).ToHashSet();
        Assert.Equal(least, seen.Min());
        Assert.Equal(most, seen.Max());
    }

    static IReadOnlyList<(int, int)> RoundOne => [(1, 0), (18, 2), (17, 3), (16, 4)];

    [Fact]
    public void The_users_fixture_is_skipped_whichever_side_the_user_is_on()
    {
        // The same pair is given both ways round, and fixture 18-2 must be dropped each time while
        // the rest keep their order.
        foreach (var (doi1, doi2) in new[] { (2, 18), (18, 2) })
        {
            var results = RoundSimulation.Simulate(RoundOne, doi1, doi2, _ => 80f, knockOut: false, new GameRandom(1));
            Assert.Equal([(1, 0), (17, 3), (16, 4)], results.Select(r => (r.Home, r.Away)));
            Assert.All(results, r => Assert.Equal(("", ""), (r.HomeMark, r.AwayMark)));
        }
    }

    [Fact]
    public void A_level_knock_out_tie_goes_to_one_side_on_penalties_with_its_mark()
    {
        // Search the seeds for a 2-2 tie; every level tie must be marked exactly once.
        bool sawTwoAll = false;
        for (int seed = 0; seed < 200; seed++)
        {
            // Clubs 5 and 6 stand for the user's match, so the only fixture, 0-1, is not skipped.
            var r = RoundSimulation.Simulate([(0, 1)], 5, 6, _ => 87f, knockOut: true, new GameRandom(seed)).Single();
            // A tie decided in normal play has knock-out goals equal to its score and no mark.
            if (r.HomeGoals != r.AwayGoals)
            {
                Assert.Equal((r.HomeGoals, r.AwayGoals, "", ""), ((int)r.HomeKnockout, (int)r.AwayKnockout, r.HomeMark, r.AwayMark));
                continue;
            }
            bool homeWon = r.HomeMark == "(P)";
            // The two conditions must differ, which means exactly one side carries the mark.
            Assert.NotEqual(homeWon, r.AwayMark == "(P)");
            Assert.Equal(homeWon ? (r.HomeGoals + 0.3f, (float)r.AwayGoals) : (r.HomeGoals, r.AwayGoals + 0.3f), (r.HomeKnockout, r.AwayKnockout));
            if (r.HomeGoals == 2)
            {
                sawTwoAll = true;
                Assert.Equal(homeWon ? ("2(P)", "2") : ("2", "2(P)"), (r.HomeText, r.AwayText));
            }
        }
        Assert.True(sawTwoAll);
    }

    [Fact]
    public void A_power_65_club_never_scores_in_a_simulated_round()
    {
        var random = new GameRandom(9);
        for (int i = 0; i < 300; i++)
        {
            // Even clubs get power 65 and odd ones 87, and every other pass is a knock-out. Even a
            // shoot-out win must leave the goals of a 65 club at 0. Clubs 7 and 8 are not in the
            // list, so nothing is skipped.
            var results = RoundSimulation.Simulate(RoundOne, 7, 8, c => c % 2 == 0 ? 65f : 87f, knockOut: i % 2 == 0, random);
            Assert.All(results, r =>
            {
                if (r.Home % 2 == 0) Assert.Equal(0, r.HomeGoals);
                if (r.Away % 2 == 0) Assert.Equal(0, r.AwayGoals);
            });
        }
    }

    [Fact]
    public void The_results_line_lists_every_simulated_fixture_with_its_marks()
    {
        // The line shows the plain goals with the mark, 2(P), and not the 2.3 knock-out goals.
        var line = RoundSimulation.ResultsLine([new SimulatedFixture(0, 1, 2, 2, 2.3f, 2f, "(P)", ""), new SimulatedFixture(2, 3, 0, 1, 0, 1, "", "")],
            c => "C" + c);
        Assert.Equal("*   C0 2(P)-2 C1   **   C2 0-1 C3   *", line);
    }

    [Fact]
    public void Scorer_draws_pick_a_main_scorer_or_one_of_the_first_six_slots_and_merge_credits_per_player()
    {
        var random = new GameRandom(4);
        // The main scorers 9 and 7 join slots 0 to 5, which makes eight possible slots, and 2000
        // draws must turn up all of them.
        var slots = Enumerable.Range(0, 2000).Select(_ => ScorerDraw.Slot(random, [9, 7])).ToHashSet();
        Assert.Equal([0, 1, 2, 3, 4, 5, 7, 9], slots.Order());

        // Everyone in slot 0-5 is the same player; nobody stands in slots 7 and 9.
        var one = new PlayerKeyOwner("Ana Pires", "9");
        // Six goals are drawn, but a draw of slot 7 or 9 finds no player and gives no credit. The
        // rest merge into one entry, so its total may be below 6.
        var credits = ScorerDraw.Credits(new GameRandom(4), 6, [9, 7], s => s < 6 ? one : null);
        var credit = Assert.Single(credits);
        Assert.Equal(one, credit.Player);
        Assert.InRange(credit.Goals, 1, 6);
    }
}
