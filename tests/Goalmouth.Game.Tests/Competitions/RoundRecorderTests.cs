/*
 * Checks RoundRecorder.Record, which takes a finished round and writes club results, scorer
 * credits, the user's gold and the next week to the preference store. Small builders make the
 * store, the user's match and the simulated fixtures, and the tests compare stored values or whole
 * snapshots before and after. A round must go in completely or not at all, and only once. League
 * and group rounds update win, draw and loss records, while knock-out rounds store goals under a
 * key for the week. A wrapper store that fails on a chosen write tests the case of an interrupted
 * recording.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Competitions;

/// <summary>Recording a round: records, knock-out goals, scorer credits, gold and the week counter, once.</summary>
public class RoundRecorderTests
{
    /// <summary>
    /// A player's tally is found by name and shirt number together, with no club in the key.
    /// </summary>
    static readonly PlayerKeyOwner Ana = new("Ana Pires", "9");
    static readonly PlayerKeyOwner Bo = new("Bo Lind", "4");

    static MemoryPreferenceStore Store(int weekOfLeague, int weekOfCup, int gold = 10_000_000)
    {
        var store = new MemoryPreferenceStore();
        PreferenceKeys.WeekOfLeague.Set(store, weekOfLeague);
        PreferenceKeys.WeekOfCup.Set(store, weekOfCup);
        PreferenceKeys.Gold.Set(store, gold);
        return store;
    }

    /// <summary>
    /// The user's club is the first side, so g1 and p1 are its goals and shoot-out goals. Only that
    /// side can be given scorers here.
    /// </summary>
    static UserFixture User(int g1, int g2, int p1 = 0, int p2 = 0, params ScorerCredit[] scorers1)
        => new("Mine", "Them", g1, g2, p1, p2, scorers1, []);

    /// <summary>
    /// k1 and k2 are the knock-out goals, a separate pair from the plain score, and stay 0 for
    /// league and group fixtures.
    /// </summary>
    static RecordedFixture Sim(string home, string away, int g1, int g2, float k1 = 0, float k2 = 0,
        ScorerCredit[]? homeScorers = null, ScorerCredit[]? awayScorers = null)
        => new(home, away, g1, g2, k1, k2, homeScorers ?? [], awayScorers ?? []);

    /// <summary>
    /// Values come in the order wins, draws, losses, goals for, goals against.
    /// </summary>
    static int[] League(IPreferenceStore store, string club) => PreferenceKeys.Club.LeagueRecord.Select(k => k.For(club).Get(store)).ToArray();

    [Fact]
    public void A_league_round_records_both_sides_of_every_fixture_credits_scorers_pays_gold_and_moves_the_week_in_one_commit()
    {
        using var store = Store(5, 1);
        // Earlier values in the middle of a season must be added to: 2 wins stay 2 after the draw,
        // and Ana's 3 goals become 4.
        PreferenceKeys.Club.LeagueWin.For("Mine").Set(store, 2);
        PreferenceKeys.Player.LeagueGoal.For(Ana).Set(store, 3);
        // Counted as a difference, so that only commits made by the recording matter.
        int commitsBefore = store.BatchesCommitted;
        var round = new RoundRecord(Competition.League, 5, [Sim("East", "West", 0, 2, awayScorers: [new(Bo, 2)])], User(1, 1, scorers1: new ScorerCredit(Ana, 1)));

        Assert.Equal(RecordOutcome.Recorded, RoundRecorder.Record(store, round));

        Assert.Equal(1, store.BatchesCommitted - commitsBefore);
        Assert.Equal([2, 1, 0, 1, 1], League(store, "Mine"));   // 1-1: one draw, a goal each way
        Assert.Equal([0, 1, 0, 1, 1], League(store, "Them"));
        Assert.Equal([0, 0, 1, 0, 2], League(store, "East"));   // 0-2: one loss
        Assert.Equal([1, 0, 0, 2, 0], League(store, "West"));
        Assert.Equal(4, PreferenceKeys.Player.LeagueGoal.For(Ana).Get(store));
        Assert.Equal(2, PreferenceKeys.Player.LeagueGoal.For(Bo).Get(store));
        // 10,000,000 from the helper plus 2,000,000 for a league draw. Below, only the league's
        // week moves on and the cup's stays at 1.
        Assert.Equal(12_000_000, PreferenceKeys.Gold.Get(store));
        Assert.Equal(6, PreferenceKeys.WeekOfLeague.Get(store));
        Assert.Equal(1, PreferenceKeys.WeekOfCup.Get(store));
    }

    [Fact]
    public void A_round_is_never_recorded_twice()
    {
        using var store = Store(5, 1);
        var round = new RoundRecord(Competition.League, 5, [Sim("East", "West", 3, 0)], User(2, 0));
        Assert.Equal(RecordOutcome.Recorded, RoundRecorder.Record(store, round));
        var after = store.Snapshot();

        Assert.Equal(RecordOutcome.AlreadyRecorded, RoundRecorder.Record(store, round));
        Assert.Equal(after, store.Snapshot());
    }

    /// <summary>
    /// League rounds run from 1 to 19 and cup rounds from 1 to 6, so these are the values just
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(Competition.League, 0)]
    [InlineData(Competition.League, 20)]
    [InlineData(Competition.Cup, 7)]
    public void A_week_that_is_no_round_records_nothing(Competition competition, int week)
    {
        // Both counters get the same week as the round, so the refusal comes from the range and
        // not from a mismatch with the store.
        using var store = Store(week, week);
        var before = store.Snapshot();
        Assert.Equal(RecordOutcome.NotARound, RoundRecorder.Record(store, new RoundRecord(competition, week, [Sim("East", "West", 1, 0)], User(1, 0))));
        Assert.Equal(before, store.Snapshot());
    }

    [Fact]
    public void In_week_one_last_seasons_values_are_cleared_once_and_the_rounds_own_credits_add_up()
    {
        using var store = Store(1, 3);
        // Leftovers of the last season. Ana's 7 must be cleared once, before the two credits: 0 +
        // 1 + 1 = 2. Without clearing she would have 9, and clearing again for each fixture would
        // leave 1.
        PreferenceKeys.Player.LeagueGoal.For(Ana).Set(store, 7);
        PreferenceKeys.Player.LeagueRed.For(Ana).Set(store, 1);
        PreferenceKeys.Club.LeagueWin.For("East").Set(store, 12);
        PreferenceKeys.Club.LeagueGoalF.For("East").Set(store, 40);
        // Ana (same name and number in two clubs shares one tally) is credited in two simulated fixtures.
        var round = new RoundRecord(Competition.League, 1,
            [Sim("East", "West", 1, 0, homeScorers: [new(Ana, 1)]), Sim("North", "South", 0, 1, awayScorers: [new(Ana, 1)])], null);

        RoundRecorder.Record(store, round);

        Assert.Equal(2, PreferenceKeys.Player.LeagueGoal.For(Ana).Get(store));
        Assert.Equal(0, PreferenceKeys.Player.LeagueRed.For(Ana).Get(store));
        Assert.Equal([1, 0, 0, 1, 0], League(store, "East"));
        Assert.Equal(2, PreferenceKeys.WeekOfLeague.Get(store));
    }

    /// <summary>
    /// Each row holds the competition, week, user's match and gold earned. League wins, draws and
    /// losses pay 3, 2 and 1.5 million, cup ones 4, 3 and 2 million. In the last row 2 + 3 = 5
    /// against 2 + 5 = 7 counts as a loss, although the match itself was level.
    /// </summary>
    public static TheoryData<Competition, int, UserFixture, int> Rewards => new()
    {
        { Competition.League, 5, User(2, 1), 3_000_000 },
        { Competition.League, 5, User(1, 1), 2_000_000 },
        { Competition.League, 5, User(0, 3), 1_500_000 },
        { Competition.Cup, 2, User(0, 0), 3_000_000 },
        { Competition.Cup, 2, User(3, 0), 4_000_000 },
        { Competition.Cup, 2, User(0, 1), 2_000_000 },
        { Competition.Cup, 4, User(1, 1, 4, 3), 4_000_000 },   // shoot-out goals count: 5 against 4
        { Competition.Cup, 5, User(2, 2, 3, 5), 2_000_000 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void The_user_earns_the_gold_of_the_table(Competition competition, int week, UserFixture match, int reward)
    {
        // The cup counter takes the row's week and the league counter is 5, the week of the league
        // rows, so the stored week fits the round in both competitions.
        using var store = Store(5, week, gold: 50_000_000);
        RoundRecorder.Record(store, new RoundRecord(competition, week, [], match));
        Assert.Equal(50_000_000 + reward, PreferenceKeys.Gold.Get(store));
    }

    [Fact]
    public void A_knock_out_round_stores_goals_of_the_week_with_point_three_for_the_shoot_out_winner()
    {
        using var store = Store(14, 4);
        // East's 2.3 comes ready-made in the simulated fixture, while the user's 1.3 is worked out
        // from 1-1 and a 4-3 shoot-out.
        var round = new RoundRecord(Competition.Cup, 4,
            [Sim("East", "West", 2, 2, 2.3f, 2f, [new(Bo, 2)]), Sim("North", "South", 0, 1, 0f, 1f)],
            User(1, 1, 4, 3, new ScorerCredit(Ana, 1)));

        RoundRecorder.Record(store, round);

        float TK(string club) => PreferenceKeys.Club.CupGoalTK.For(club).Get(store);
        // Cup week 4 stores under CupGoalTK, also for a club that scored 0. The BK key must not
        // appear for this week.
        Assert.Equal((2.3f, 2f, 0f, 1f, 1.3f, 1f), (TK("East"), TK("West"), TK("North"), TK("South"), TK("Mine"), TK("Them")));
        Assert.False(PreferenceKeys.Club.CupGoalBK.For("Mine").Has(store));
        Assert.False(PreferenceKeys.Club.CupWin.For("Mine").Has(store));   // knock-out results are not group results
        Assert.Equal(2, PreferenceKeys.Player.CupGoal.For(Bo).Get(store));   // the 0.3 is never credited
        Assert.Equal(1, PreferenceKeys.Player.CupGoal.For(Ana).Get(store));
        Assert.Equal(5, PreferenceKeys.WeekOfCup.Get(store));
        Assert.Equal(14, PreferenceKeys.WeekOfLeague.Get(store));
    }

    /// <summary>
    /// A shoot-out adds 0.3 to its winner's goals, less than a whole goal, so it can only separate
    /// level sides. With 0-0 and 2-4 the second side gets 0.3, and a 3-1 without a shoot-out stays
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 4, 3, 1.3f, 1f)]
    [InlineData(0, 0, 2, 4, 0f, 0.3f)]
    [InlineData(3, 1, 0, 0, 3f, 1f)]
    public void The_users_knock_out_goals_go_to_the_shoot_out_winner(int g1, int g2, int p1, int p2, float k1, float k2)
        => Assert.Equal((k1, k2), User(g1, g2, p1, p2).KnockoutGoals);

    [Fact]
    public void A_cup_round_played_without_the_user_earns_nothing_and_can_hand_over_to_the_league()
    {
        // With no user match the gold stays at 1. LeagueNext switches LeagueOrCup from 0 to 1, and
        // the cup week still moves from 2 to 3.
        using var store = Store(7, 2, gold: 1);
        PreferenceKeys.LeagueOrCup.Set(store, 0);
        RoundRecorder.Record(store, new RoundRecord(Competition.Cup, 2, [Sim("East", "West", 1, 0)], null, LeagueNext: true));
        Assert.Equal((1, 1, 3), (PreferenceKeys.Gold.Get(store), PreferenceKeys.LeagueOrCup.Get(store), PreferenceKeys.WeekOfCup.Get(store)));
        Assert.Equal(1, PreferenceKeys.Club.CupWin.For("East").Get(store));
    }

    /// <summary>The disk fails part-way through a round's writes (a full disk, say).</summary>
    [Fact]
    public void A_write_failing_half_way_leaves_the_store_as_before_and_the_round_can_be_recorded_again()
    {
        using var inner = Store(5, 1);
        var before = inner.Snapshot();
        // Six writes go through and the seventh throws, so the recording is already under way when
        // it stops.
        var failing = new FailingStore(inner, failAt: 6);
        var round = new RoundRecord(Competition.League, 5, [Sim("East", "West", 0, 2, awayScorers: [new(Bo, 2)])], User(1, 1, scorers1: new ScorerCredit(Ana, 1)));

        Assert.Throws<PreferenceStoreException>(() => RoundRecorder.Record(failing, round));

        // The six earlier writes must be gone as well. The week has therefore not moved, and the
        // same round can be recorded on the inner store afterwards.
        Assert.Equal(before, inner.Snapshot());
        Assert.Equal(0, inner.BatchesCommitted);
        Assert.Equal(RecordOutcome.Recorded, RoundRecorder.Record(inner, round));
        Assert.Equal(6, PreferenceKeys.WeekOfLeague.Get(inner));
    }

    /// <summary>
    /// Passes everything on to the inner store but counts each set and delete, throwing at the
    /// chosen one before it reaches the inner store. Reads are not counted. Transactions are the
    /// inner store's own, so undoing the earlier writes is left to it.
    /// </summary>
    sealed class FailingStore(IPreferenceStore inner, int failAt) : IPreferenceStore
    {
        int writes;

        void Count()
        {
            // The count is compared before it goes up, so failAt is the number of writes that
            // succeed first.
            if (writes++ == failAt) throw new PreferenceStoreException("memory", "the disk is full");
        }

        public int GetInt(string key) => inner.GetInt(key);
        public float GetFloat(string key) => inner.GetFloat(key);
        public string GetString(string key) => inner.GetString(key);
        public bool HasKey(string key) => inner.HasKey(key);
        public void SetInt(string key, int value) { Count(); inner.SetInt(key, value); }
        public void SetFloat(string key, float value) { Count(); inner.SetFloat(key, value); }
        public void SetString(string key, string value) { Count(); inner.SetString(key, value); }
        public void DeleteKey(string key) { Count(); inner.DeleteKey(key); }
        public void DeleteAll() { Count(); inner.DeleteAll(); }
        public IPreferenceTransaction BeginTransaction() => inner.BeginTransaction();
        /// <summary>
        /// Empty because the test that created the inner store disposes of it.
        /// </summary>
        public void Dispose() { }
    }
}
