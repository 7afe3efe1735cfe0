namespace Goalmouth.Game.competitions;

/// <summary>Goals credited to one player's tally.</summary>
public readonly record struct ScorerCredit(PlayerKeyOwner Player, int Goals);

/// <summary>
/// One fixture as it is recorded: clubs by storage name, the goals, the knock-out goals as stored
/// (0.3 added for a win on penalties) and the players credited.
/// </summary>
public sealed record RecordedFixture(string Home, string Away, int HomeGoals, int AwayGoals, float HomeKnockout, float AwayKnockout,
    IReadOnlyList<ScorerCredit> HomeScorers, IReadOnlyList<ScorerCredit> AwayScorers);

/// <summary>The user's finished match: team 1 is the user's club.</summary>
/// <param name="Team1">Storage name of the user's club.</param>
/// <param name="Team2">Storage name of the opponent.</param>
/// <param name="GoalPen1">Shoot-out goals of team 1 (0 without a shoot-out).</param>
public sealed record UserFixture(string Team1, string Team2, int Goal1, int Goal2, int GoalPen1, int GoalPen2,
    IReadOnlyList<ScorerCredit> Scorers1, IReadOnlyList<ScorerCredit> Scorers2)
{
    /// <summary>
    /// The knock-out goals as stored: a level score goes to the side that won the shoot-out
    /// (team 2 unless team 1 scored more penalties), with 0.3 added.
    /// </summary>
    public (float Team1, float Team2) KnockoutGoals => Goal1 != Goal2 ? (Goal1, Goal2)
        : GoalPen1 > GoalPen2 ? (Goal1 + SimulatedFixture.PenaltiesBonus, Goal2)
        : (Goal1, Goal2 + SimulatedFixture.PenaltiesBonus);
}

/// <summary>
/// Everything one round changes: the competition and the week it was played in, the simulated
/// fixtures and, when the user played in it, the user's match (which alone earns gold).
/// </summary>
/// <param name="Week">The competition's week counter when the round was set up; the round is recorded only while the store still holds it.</param>
/// <param name="LeagueNext">Also store "LeagueOrCup" = 1 (a cup round played without the user hands over to the league).</param>
public sealed record RoundRecord(Competition Competition, int Week, IReadOnlyList<RecordedFixture> Simulated, UserFixture? User,
    bool LeagueNext = false);

/// <summary>What a recording did.</summary>
public enum RecordOutcome
{
    /// <summary>The whole round was written in one transaction.</summary>
    Recorded,
    /// <summary>The store's week counter has moved past the round: it was recorded already; nothing written.</summary>
    AlreadyRecorded,
    /// <summary>The week is not a round of the competition; nothing written.</summary>
    NotARound,
}
