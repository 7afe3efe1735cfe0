using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.competitions;

/// <summary>
/// Records a round: every club record, knock-out result and scorer credit, the user's gold and
/// the week counter, in one store transaction, so a round is saved whole or not at all. The week
/// counter is the guard against recording a round twice: a round is written only while the
/// store's counter still holds the week the round was set up in, and the same transaction moves
/// it on.
/// </summary>
public static class RoundRecorder
{
    /// <summary>Records <paramref name="round"/> unless the store has moved past its week.</summary>
    public static RecordOutcome Record(IPreferenceStore store, RoundRecord round)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(round);
        var writes = Plan(store, round, out var outcome);
        if (outcome != RecordOutcome.Recorded) return outcome;
        // Everything is worked out before the transaction opens, so nothing can stop half-way
        // through it except the process itself, and an interrupted transaction leaves no trace.
        using (var batch = store.BeginTransaction())
        {
            writes.Apply(store);
            batch.Commit();
        }
        return RecordOutcome.Recorded;
    }

    /// <summary>The writes a recording would make, key by key, without making them (for display and tests).</summary>
    public static IReadOnlyDictionary<string, object> Preview(IPreferenceStore store, RoundRecord round, out RecordOutcome outcome)
        => Plan(store, round, out outcome).Values;

    static Ledger Plan(IPreferenceStore store, RoundRecord round, out RecordOutcome outcome)
    {
        var weekKey = CompetitionWeeks.WeekKey(round.Competition);
        var ledger = new Ledger(store, round.Week <= 1);
        int lastWeek = round.Competition == Competition.League ? CompetitionWeeks.LeagueRounds : CompetitionWeeks.FinalWeek;
        if (round.Week < 1 || round.Week > lastWeek)
        {
            outcome = RecordOutcome.NotARound;
            return ledger;
        }
        if (weekKey.Get(store) != round.Week)
        {
            outcome = RecordOutcome.AlreadyRecorded;
            return ledger;
        }

        bool knockOut = round.Competition == Competition.Cup && CompetitionWeeks.IsKnockOutWeek(round.Week);
        foreach (var f in round.Simulated)
        {
            if (knockOut)
            {
                ledger.Knockout(f.Home, round.Week, f.HomeKnockout);
                ledger.Knockout(f.Away, round.Week, f.AwayKnockout);
            }
            else
            {
                ledger.Result(round.Competition, f.Home, f.HomeGoals, f.AwayGoals);
                ledger.Result(round.Competition, f.Away, f.AwayGoals, f.HomeGoals);
            }
            ledger.Credit(round.Competition, f.HomeScorers);
            ledger.Credit(round.Competition, f.AwayScorers);
        }

        if (round.User is { } user)
        {
            if (knockOut)
            {
                var (k1, k2) = user.KnockoutGoals;
                ledger.Knockout(user.Team1, round.Week, k1);
                ledger.Knockout(user.Team2, round.Week, k2);
            }
            else
            {
                ledger.Result(round.Competition, user.Team1, user.Goal1, user.Goal2);
                ledger.Result(round.Competition, user.Team2, user.Goal2, user.Goal1);
            }
            ledger.Credit(round.Competition, user.Scorers1);
            ledger.Credit(round.Competition, user.Scorers2);
            ledger.SetInt(PreferenceKeys.Gold, GoldRewards.Add(ledger.GetInt(PreferenceKeys.Gold), GoldRewards.For(round.Competition, user)));
        }

        ledger.SetInt(weekKey, round.Week + 1);
        if (round.LeagueNext) ledger.SetInt(PreferenceKeys.LeagueOrCup, 1);
        outcome = RecordOutcome.Recorded;
        return ledger;
    }

    /// <summary>
    /// The values a recording leaves, read through to the store for keys not yet touched. In week
    /// 1 a record or tally still holds last season: its keys are zeroed the first time the round
    /// touches it, and later credits of the same round add to the zeroed values.
    /// </summary>
    sealed class Ledger(IPreferenceStore store, bool firstWeek)
    {
        readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
        readonly List<string> order = new();
        readonly HashSet<string> cleared = new(StringComparer.Ordinal);

        public IReadOnlyDictionary<string, object> Values => values;

        public int GetInt(IntKey key) => values.TryGetValue(key.Name, out var v) ? (int)v : key.Get(store);

        public void SetInt(IntKey key, int value) => Put(key.Name, value);

        void SetFloat(FloatKey key, float value) => Put(key.Name, value);

        void Put(string name, object value)
        {
            if (!values.ContainsKey(name)) order.Add(name);
            values[name] = value;
        }

        public void Result(Competition competition, string tenSave, int goalsFor, int goalsAgainst)
        {
            var keys = SeasonRecords.RecordKeys(competition);
            ClearOnce(competition, tenSave);
            var before = new StandingRecord(Get(keys[0], tenSave), Get(keys[1], tenSave), Get(keys[2], tenSave),
                Get(keys[3], tenSave), Get(keys[4], tenSave));
            var after = before.After(goalsFor, goalsAgainst);
            int[] fields = [after.Win, after.Draw, after.Lose, after.GoalF, after.GoalA];
            for (int i = 0; i < keys.Count; i++) SetInt(keys[i].For(tenSave), fields[i]);
        }

        public void Knockout(string tenSave, int weekOfCup, float goals)
        {
            int round = weekOfCup - CompetitionWeeks.QuarterFinalWeek;
            if ((uint)round >= (uint)PreferenceKeys.Club.CupKnockoutGoals.Count) return;
            ClearOnce(Competition.Cup, tenSave);
            SetFloat(PreferenceKeys.Club.CupKnockoutGoals[round].For(tenSave), goals);
        }

        public void Credit(Competition competition, IEnumerable<ScorerCredit> credits)
        {
            foreach (var credit in credits)
            {
                var (goalKey, redKey) = SeasonRecords.TallyKeys(competition, credit.Player);
                if (firstWeek && cleared.Add(goalKey.Name))
                {
                    SetInt(goalKey, 0);
                    SetInt(redKey, 0);
                }
                SetInt(goalKey, GetInt(goalKey) + credit.Goals);
            }
        }

        int Get(ClubKey<IntKey> key, string tenSave) => GetInt(key.For(tenSave));

        void ClearOnce(Competition competition, string tenSave)
        {
            if (!firstWeek || !cleared.Add(competition + "/" + tenSave)) return;
            foreach (var key in SeasonRecords.RecordKeys(competition)) SetInt(key.For(tenSave), 0);
            if (competition == Competition.Cup)
                foreach (var key in PreferenceKeys.Club.CupKnockoutGoals) SetFloat(key.For(tenSave), 0f);
        }

        public void Apply(IPreferenceStore target)
        {
            foreach (string name in order)
            {
                switch (values[name])
                {
                    case int i: target.SetInt(name, i); break;
                    case float f: target.SetFloat(name, f); break;
                }
            }
        }
    }
}
