using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.competitions.Cup;

/// <summary>What recording a cup round needs of a club: its storage name and its first three main scorers.</summary>
/// <param name="MainScorers">
/// The players in the line-up slots named by the first three entries of the club's main-scorer
/// list, in that order; null where a slot is empty.
/// </param>
public sealed record CupClubKeys(string TenSave, IReadOnlyList<PlayerKeyOwner?> MainScorers);

/// <summary>
/// Records a round simulated by the cup screen (the Auto button): every fixture's group results or
/// knock-out goals, the main scorers' cup tallies, the week counter and the hand-over to the
/// league, through the round recorder, so the round is saved whole in one transaction and a round
/// already recorded (the counter moved on) is refused: pressing Auto twice records once.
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

    /// <summary>The round as the recorder takes it: the fixtures by storage name with their scorers' credits.</summary>
    /// <param name="clubOfSlot">The keys of the club in a cup slot.</param>
    public static RoundRecord Round(CupRoundSimulation simulation, Func<int, CupClubKeys> clubOfSlot)
    {
        ArgumentNullException.ThrowIfNull(simulation);
        ArgumentNullException.ThrowIfNull(clubOfSlot);
        var fixtures = simulation.Results.Select(r =>
        {
            var home = clubOfSlot(r.Fixture.Home);
            var away = clubOfSlot(r.Fixture.Away);
            return new RecordedFixture(home.TenSave, away.TenSave, r.HomeGoals, r.AwayGoals, r.HomeKnockoutGoals, r.AwayKnockoutGoals,
                Credits(home, r.HomeGoals), Credits(away, r.AwayGoals));
        }).ToArray();
        return new RoundRecord(Competition.Cup, simulation.Round, fixtures, User: null, LeagueNext: true);
    }

    /// <summary>
    /// Records <paramref name="simulation"/>. Returns false and writes nothing when the cup is no
    /// longer at the simulated round, or the round is not one of the cup's (it is over).
    /// </summary>
    /// <param name="clubOfSlot">The keys of the club in a cup slot.</param>
    public static bool SaveCup(IPreferenceStore store, CupRoundSimulation simulation, Func<int, CupClubKeys> clubOfSlot)
    {
        ArgumentNullException.ThrowIfNull(store);
        return RoundRecorder.Record(store, Round(simulation, clubOfSlot)) == RecordOutcome.Recorded;
    }

    static IReadOnlyList<ScorerCredit> Credits(CupClubKeys club, int goals)
    {
        var (first, second, third) = MainScorerCredits(goals);
        int[] shares = [first, second, third];
        var credits = new List<ScorerCredit>(3);
        for (int k = 0; k < shares.Length && k < club.MainScorers.Count; k++)
            if (shares[k] > 0 && club.MainScorers[k] is { } player) credits.Add(new ScorerCredit(player, shares[k]));
        return credits;
    }
}
