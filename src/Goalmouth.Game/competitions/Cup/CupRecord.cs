namespace Goalmouth.Game.competitions.Cup;

/// <summary>A club's cup season as stored: the group-stage results and the goals of each knock-out round.</summary>
/// <param name="QuarterFinalGoals">Goals in the quarter-final; the side that won on penalties has 0.3 added.</param>
/// <param name="SemiFinalGoals">Goals in the semi-final, encoded the same way.</param>
/// <param name="FinalGoals">Goals in the final, encoded the same way.</param>
public readonly record struct CupRecord(int Win, int Draw, int Lose, int GoalF, int GoalA,
    float QuarterFinalGoals = 0f, float SemiFinalGoals = 0f, float FinalGoals = 0f)
{
    /// <summary>Points: 3 a win, 1 a draw.</summary>
    public int Points => 3 * Win + Draw;

    /// <summary>Goals scored minus goals conceded.</summary>
    public int GoalDifference => GoalF - GoalA;

    /// <summary>The stored goals of knock-out round <paramref name="round"/> (4–6); 0 for any other round.</summary>
    public float KnockoutGoals(int round) => round switch
    {
        CupDraw.QuarterFinalRound => QuarterFinalGoals,
        CupDraw.SemiFinalRound => SemiFinalGoals,
        CupDraw.FinalRound => FinalGoals,
        _ => 0f,
    };

    /// <summary>
    /// Table order: more points; then, on equal points, the greater goal difference; then, on both
    /// equal, more goals scored. Records equal on all three rank above neither.
    /// </summary>
    public bool RanksAbove(CupRecord other) =>
        Points != other.Points ? Points > other.Points
        : GoalDifference != other.GoalDifference ? GoalDifference > other.GoalDifference
        : GoalF > other.GoalF;
}
