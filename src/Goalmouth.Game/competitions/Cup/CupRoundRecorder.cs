using Goalmouth.Platform.Storage;
using static Goalmouth.Game.competitions.PreferenceKeys;

namespace Goalmouth.Game.competitions.Cup;

/// <summary>What recording a cup round needs of a club: its storage name and its first three main scorers.</summary>
/// <param name="MainScorers">
/// The players in the line-up slots named by the first three entries of the club's main-scorer
/// list, in that order; null where a slot is empty.
/// </param>
public sealed record CupClubKeys(string TenSave, IReadOnlyList<PlayerKeyOwner?> MainScorers);

/// <summary>
/// Records a simulated cup round (the Auto button): every fixture's group results or knock-out
/// goals, the scorers' cup tallies, then the week counter, all in one store batch. The batch
/// commits whole or not at all, and a round already recorded (the counter moved on) is refused,
/// so pressing Auto twice records once.
/// </summary>
public static class CupRoundRecorder
{
    /// <summary>
    /// Goals credited to the first, second and third main scorer for <paramref name="goals"/>
    /// goals: 1 → 1, 0, 0; 2 → 1, 1, 0; 3 → 2, 1, 0; 4 or more → goals − 2, 1, 1; none for 0.
    /// </summary>
    public static (int First, int Second, int Third) MainScorerCredits(int goals) => goals switch
    {
        <= 0 => (0, 0, 0),
        1 => (1, 0, 0),
        2 => (1, 1, 0),
        3 => (2, 1, 0),
        _ => (goals - 2, 1, 1),
    };

    /// <summary>
    /// Records <paramref name="simulation"/>. Returns false and writes nothing when the cup is no
    /// longer at the simulated round, or the round has no fixtures (the cup is over).
    /// </summary>
    /// <param name="clubOfSlot">The keys of the club in a cup slot.</param>
    public static bool SaveCup(IPreferenceStore store, CupRoundSimulation simulation, Func<int, CupClubKeys> clubOfSlot)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(simulation);
        ArgumentNullException.ThrowIfNull(clubOfSlot);
        int week = WeekOfCup.Get(store);
        if (week != simulation.Round || simulation.Results.Count == 0) return false;

        // Every value is worked out before the first write, so the batch below holds only writes.
        var ledger = new Ledger(store, CupStandingsStore.IsSeasonStart(store));
        foreach (var result in simulation.Results)
        {
            var home = clubOfSlot(result.Fixture.Home);
            var away = clubOfSlot(result.Fixture.Away);
            if (week <= CupDraw.LastGroupRound)
            {
                ledger.RecordGroupResult(home.TenSave, result.HomeGoals, result.AwayGoals);
                ledger.RecordGroupResult(away.TenSave, result.AwayGoals, result.HomeGoals);
            }
            else
            {
                ledger.RecordKnockout(home.TenSave, week, result.HomeKnockoutGoals);
                ledger.RecordKnockout(away.TenSave, week, result.AwayKnockoutGoals);
            }
            ledger.CreditMainScorers(home, result.HomeGoals);
            ledger.CreditMainScorers(away, result.AwayGoals);
        }

        using (store.BeginBatch())
        {
            ledger.WriteAll();
            WeekOfCup.Set(store, week + 1);
            LeagueOrCup.Set(store, 1);
        }
        return true;
    }

    /// <summary>The values a recording leaves, each key read once (or cleared, at the season's start) and then added to.</summary>
    sealed class Ledger(IPreferenceStore store, bool seasonStart)
    {
        readonly Dictionary<string, PreferenceKey> keys = new(StringComparer.Ordinal);
        readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
        readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
        readonly HashSet<string> refreshed = new(StringComparer.Ordinal);

        public void RecordGroupResult(string tenSave, int goalsFor, int goalsAgainst)
        {
            RefreshClub(tenSave);
            var outcome = goalsFor > goalsAgainst ? Club.CupWin : goalsFor == goalsAgainst ? Club.CupDraw : Club.CupLose;
            Add(outcome.For(tenSave), 1);
            Add(Club.CupGoalF.For(tenSave), goalsFor);
            Add(Club.CupGoalA.For(tenSave), goalsAgainst);
        }

        public void RecordKnockout(string tenSave, int round, float goals)
        {
            RefreshClub(tenSave);
            var key = round switch
            {
                CupDraw.QuarterFinalRound => Club.CupGoalTK,
                CupDraw.SemiFinalRound => Club.CupGoalBK,
                CupDraw.FinalRound => Club.CupGoalCK,
                _ => null,
            };
            if (key != null) Put(key.For(tenSave), goals);
        }

        public void CreditMainScorers(CupClubKeys club, int goals)
        {
            var (first, second, third) = MainScorerCredits(goals);
            int[] credits = [first, second, third];
            for (int k = 0; k < credits.Length && k < club.MainScorers.Count; k++)
            {
                if (club.MainScorers[k] is not { } player) continue;
                // A tally is refreshed before it is credited, even with nothing, as every credit is.
                RefreshPlayer(player);
                if (credits[k] > 0) Add(Player.CupGoal.For(player), credits[k]);
            }
        }

        // Last season's values are cleared once per recording: later credits of the same
        // recording add to what this one has already counted.
        void RefreshClub(string tenSave)
        {
            if (!seasonStart || !refreshed.Add("club:" + tenSave)) return;
            foreach (var key in Club.CupRecord) Set(key.For(tenSave), 0);
            foreach (var key in Club.CupKnockoutGoals) Put(key.For(tenSave), 0f);
        }

        void RefreshPlayer(PlayerKeyOwner player)
        {
            if (!seasonStart || !refreshed.Add("player:" + player.Ten + "\u0001" + player.SoAo)) return;
            foreach (var key in Player.CupTally) Set(key.For(player), 0);
        }

        void Add(IntKey key, int amount)
            => Set(key, (ints.TryGetValue(key.Name, out int now) ? now : key.Get(store)) + amount);

        void Set(IntKey key, int value)
        {
            keys[key.Name] = key;
            ints[key.Name] = value;
        }

        void Put(FloatKey key, float value)
        {
            keys[key.Name] = key;
            floats[key.Name] = value;
        }

        public void WriteAll()
        {
            foreach (var (name, value) in ints) ((IntKey)keys[name]).Set(store, value);
            foreach (var (name, value) in floats) ((FloatKey)keys[name]).Set(store, value);
        }
    }
}
