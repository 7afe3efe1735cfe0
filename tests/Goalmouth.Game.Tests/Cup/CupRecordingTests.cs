/*
 * Checks how a cup round is simulated and how its results reach the store. Some tests hand
 * CupRoundRecorder a hand-made simulation, so that known goals can be traced to exact keys; others
 * go through the calendar, which supplies the simulation itself. Those that record first set
 * WeekOfCup to the round being recorded, except the whole-cup test, which starts from an empty
 * store and lets each save lead to the next round.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Game.competitions.Cup;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.Tests.Cup;

/// <summary>The cup screen's own simulation and its recording by Auto.</summary>
public sealed class CupRecordingTests
{
    [Theory]
    [InlineData(65, 1)]
    [InlineData(69, 1)]
    [InlineData(70, 2)]
    [InlineData(79, 2)]
    [InlineData(80, 3)]
    [InlineData(87, 3)]
    public void Random_goal_reaches_exactly_the_top_of_its_powers_band(int power, int most)
    {
        var random = new GameRandom(7);
        // Comparing the set of goals seen fails both ways: when a count above the top turns up and
        // when one below it never does. For power 79 the 4000 draws must give exactly 0, 1 and 2.
        var seen = Enumerable.Range(0, 4000).Select(_ => CupRoundSimulation.RandomGoal(random, power)).ToHashSet();
        Assert.Equal(Enumerable.Range(0, most + 1), seen.Order());
    }

    [Fact]
    public void A_level_knock_out_tie_gives_exactly_one_side_the_shoot_out_and_its_mark()
    {
        var random = new GameRandom(3);
        var fixtures = new[] { new CupFixture(0, 1), new CupFixture(2, 3) };
        // Power 65 allows only 0 or 1 goal a side, so the 600 results hold plenty of level scores
        // to check.
        var level = Enumerable.Range(0, 300).SelectMany(_ => CupRoundSimulation.Draw(5, fixtures, _ => 65, random).Results)
            .Where(r => r.HomeGoals == r.AwayGoals).ToList();
        Assert.NotEmpty(level);
        Assert.All(level, r =>
        {
            // The shoot-out shows only as 0.3 more on one side's knock-out goals, as in 1.3
            // against 1. Five decimals leave room for float rounding.
            Assert.Equal(0.3f, Math.Abs(r.HomeKnockoutGoals - r.AwayKnockoutGoals), 5);
            Assert.Equal(r.HomeKnockoutGoals > r.AwayKnockoutGoals, r.HomeText.EndsWith("(P)"));
            Assert.Equal(r.AwayKnockoutGoals > r.HomeKnockoutGoals, r.AwayText.EndsWith("(P)"));
        });
        // Without these two checks, a draw that gave the shoot-out to the same side each time
        // would pass.
        Assert.Contains(level, r => r.HomeKnockoutGoals > r.AwayKnockoutGoals);
        Assert.Contains(level, r => r.AwayKnockoutGoals > r.HomeKnockoutGoals);
        // Group rounds have no shoot-out.
        Assert.All(CupRoundSimulation.Draw(2, fixtures, _ => 65, random).Results,
            r => Assert.Equal((r.HomeGoals, r.AwayGoals), ((int)r.HomeKnockoutGoals, (int)r.AwayKnockoutGoals)));
    }

    /// <summary>
    /// In these rows the second scorer gets one goal once there are 2, the third gets one once
    /// there are 4, and the first takes the rest: 6 goals split into 4, 1 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 1, 1, 0)]
    [InlineData(3, 2, 1, 0)]
    [InlineData(4, 2, 1, 1)]
    [InlineData(6, 4, 1, 1)]
    public void Auto_credits_the_first_three_main_scorers_by_the_goal_count(int goals, int first, int second, int third)
    {
        using var w = new CupWorld();
        w.Store.SetInt("WeekOfCup", 2);
        w.Store.SetInt(CupWorld.Scorer(0, 0).Ten + "10Cupgoal", 5);   // same name, other number: another tally
        var sim = new CupRoundSimulation(2, [new(new CupFixture(0, 1), goals, 0, goals, 0)]);

        Assert.True(CupRoundRecorder.SaveCup(w.Store, sim, CupWorld.KeysOf));
        Assert.Equal([first, second, third], Enumerable.Range(0, 3).Select(k => w.Goals(CupWorld.Scorer(0, k))));
        Assert.Equal([0, 0, 0], Enumerable.Range(0, 3).Select(k => w.Goals(CupWorld.Scorer(1, k))));
        Assert.Equal(5, w.Store.GetInt(CupWorld.Scorer(0, 0).Ten + "10Cupgoal"));
        // The record reads win, draw, lose, goals for, goals against. A 0-0 is a draw for both
        // clubs; otherwise the away club's record mirrors the home club's.
        Assert.Equal(goals == 0 ? new CupRecord(0, 1, 0, 0, 0) : new CupRecord(1, 0, 0, goals, 0), w.Record(0));
        Assert.Equal(goals == 0 ? new CupRecord(0, 1, 0, 0, 0) : new CupRecord(0, 0, 1, 0, goals), w.Record(1));
    }

    [Fact]
    public void Auto_records_the_round_in_one_batch_and_a_second_press_records_nothing()
    {
        using var w = new CupWorld();
        w.Store.SetInt("WeekOfCup", 3);
        w.Store.SetInt("LeagueOrCup", 0);
        var state = w.Open();
        // Counted after Open, which commits a transaction of its own, so the difference below
        // belongs to Save alone.
        int batches = w.Store.BatchesCommitted;

        Assert.True(w.Save(state));
        Assert.Equal(batches + 1, w.Store.BatchesCommitted);
        Assert.Equal((4, 1), (w.Store.GetInt("WeekOfCup"), w.Store.GetInt("LeagueOrCup")));
        var after = w.Store.Snapshot();

        // The state still belongs to week 3 while the store has moved on to week 4. The repeated
        // save must return false, change no stored value and commit no batch.
        Assert.False(w.Save(state));
        Assert.Equal(after, w.Store.Snapshot());
        Assert.Equal(batches + 1, w.Store.BatchesCommitted);
    }

    [Fact]
    public void In_week_1_last_seasons_values_are_cleared_once_and_every_credit_of_the_round_adds_up()
    {
        using var w = new CupWorld();
        // Week 1 starts a new cup. If the leftovers set below survived, club 0 would end with 4
        // wins and 12 goals instead of 1 and 3.
        w.Store.SetInt("WeekOfCup", 1);
        w.Store.SetInt("K0Cupwin", 3);
        w.Store.SetInt("K0CupGoalF", 9);
        w.Store.SetFloat("K0CupgoalTK", 1.3f);
        var shared = CupWorld.Scorer(0, 0);
        w.Store.SetInt(shared.Ten + shared.SoAo + "Cupgoal", 4);
        w.Store.SetInt(shared.Ten + shared.SoAo + "Cupred", 1);
        // Club 5's first main scorer has the same name and number, so the two share one tally.
        var sim = new CupRoundSimulation(1, [new(new CupFixture(0, 1), 3, 1, 3, 1), new(new CupFixture(5, 6), 2, 0, 2, 0)]);
        // The null stands for a third main scorer the club does not have; its 2 goals need only
        // the first two.
        CupClubKeys Keys(int club) => club == 5 ? new(CupWorld.TenSave(5), [shared, CupWorld.Scorer(5, 1), null]) : CupWorld.KeysOf(club);

        Assert.True(CupRoundRecorder.SaveCup(w.Store, sim, Keys));
        Assert.Equal(new CupRecord(1, 0, 0, 3, 1), w.Record(0));
        // Club 0's 3 goals give this scorer 2 and club 5's 2 goals give him 1. Keeping last
        // season's 4 would make it 7, and clearing the tally again when club 5 is reached would
        // lose the first 2.
        Assert.Equal(2 + 1, w.Goals(shared));
        Assert.Equal(0, w.Store.GetInt(shared.Ten + shared.SoAo + "Cupred"));
        Assert.Equal(1, w.Goals(CupWorld.Scorer(5, 1)));
    }

    [Fact]
    public void A_knock_out_round_stores_each_clubs_goals_with_the_shoot_out_mark_and_credits_whole_goals()
    {
        using var w = new CupWorld();
        w.Store.SetInt("WeekOfCup", 5);
        w.Store.SetInt("K0Cupwin", 2);
        // A 2-2 tie that the home club wins on the shoot-out: 2.3 against 2 in knock-out goals.
        var sim = new CupRoundSimulation(5, [new(new CupFixture(0, 1), 2, 2, 2.3f, 2f)]);

        Assert.True(CupRoundRecorder.SaveCup(w.Store, sim, CupWorld.KeysOf));
        Assert.Equal((0f, 2.3f, 0f), (w.Record(0).QuarterFinalGoals, w.Record(0).SemiFinalGoals, w.Record(0).FinalGoals));
        Assert.Equal(2f, w.Record(1).SemiFinalGoals);
        Assert.Equal(2, w.Record(0).Win);   // the group record stays as it was
        // The 2 goals are split one each; the extra 0.3 never reaches a scorer's tally.
        Assert.Equal([1, 1], new[] { w.Goals(CupWorld.Scorer(0, 0)), w.Goals(CupWorld.Scorer(0, 1)) });
        Assert.Equal(6, w.Store.GetInt("WeekOfCup"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_whole_cup_without_the_user_is_played_round_by_round_to_one_winner(int seed)
    {
        using var w = new CupWorld();
        w.Store.SetInt("TeamToPlay", 30);   // not among each league's first four
        var random = new GameRandom(seed);
        var simulated = new List<CupRoundSimulation>();
        for (int round = 1; round <= 6; round++)
        {
            // Each save passes the turn to the league by setting this to 1, so it is set back
            // before the next cup round.
            w.Store.SetInt("LeagueOrCup", 0);
            CupCalendarState state;
            using (var batch = w.Store.BeginTransaction())
            {
                // CupWorld.Open would start a new random source from its seed each time; opening
                // here carries one source through all six rounds.
                state = CupCalendar.Open(w.Store, w.Clubs, random);
                batch.Commit();
            }
            Assert.Equal(round, state.Round);
            Assert.Equal(true, state.ShowAuto);
            Assert.True(w.Save(state));
            simulated.Add(state.Simulation!);
        }
        var over = w.Open();
        Assert.Equal(7, over.Round);
        Assert.NotNull(over.Bracket!.Champion);

        foreach (var group in over.Groups.Groups)
        {
            var records = group.Select(r => r.Record).ToList();
            // Each club has three group games. Within a group one club's win is another's loss and
            // each goal for is a goal against, so the sums must match.
            Assert.All(records, r => Assert.Equal(3, r.Win + r.Draw + r.Lose));
            Assert.Equal(records.Sum(r => r.Win), records.Sum(r => r.Lose));
            Assert.Equal(records.Sum(r => r.GoalF), records.Sum(r => r.GoalA));
        }
        // Every club's goals in the recorded rounds reach its main scorers' tallies.
        for (int slot = 0; slot < 16; slot++)
        {
            int club = over.Entrants.ClubOfSlot[slot];
            // Fixtures name slots while tallies are kept by club, hence both numbers. A round the
            // club did not play in adds 0.
            int scored = simulated.SelectMany(s => s.Results)
                .Sum(r => r.Fixture.Home == slot ? r.HomeGoals : r.Fixture.Away == slot ? r.AwayGoals : 0);
            Assert.Equal(scored, Enumerable.Range(0, 3).Sum(k => w.Goals(CupWorld.Scorer(club, k))));
        }
        // The bracket's winners are the simulated ones.
        var final = simulated[5].Results.Single();
        // Knock-out goals decide, since a final level in whole goals is settled only by the 0.3.
        Assert.Equal(final.HomeKnockoutGoals > final.AwayKnockoutGoals ? final.Fixture.Home : final.Fixture.Away, over.Bracket.Champion);
    }
}
