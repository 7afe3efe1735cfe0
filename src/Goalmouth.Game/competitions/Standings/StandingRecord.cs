namespace Goalmouth.Game.competitions;

/// <summary>
/// One club's results in a competition (a league season or a cup group): won, drawn, lost, goals
/// for and against, with the goal difference and points worked out from them.
/// </summary>
public readonly record struct StandingRecord(int Win, int Draw, int Lose, int GoalF, int GoalA)
{
    /// <summary>Points for a win.</summary>
    public const int PointsPerWin = 3;

    /// <summary>Goal difference, <see cref="GoalF"/> − <see cref="GoalA"/>.</summary>
    public int HieuSo => GoalF - GoalA;

    /// <summary>Points: 3 per win and 1 per draw.</summary>
    public int DiemSo => PointsPerWin * Win + Draw;

    /// <summary>Games played.</summary>
    public int Played => Win + Draw + Lose;

    /// <summary>
    /// Table order: more points; or equal points and a greater goal difference; or both equal
    /// and more goals scored. Clubs equal on all three rank above neither.
    /// </summary>
    public bool RanksAbove(StandingRecord other) =>
        DiemSo != other.DiemSo ? DiemSo > other.DiemSo
        : HieuSo != other.HieuSo ? HieuSo > other.HieuSo
        : GoalF > other.GoalF;

    /// <summary>This record after one more result of <paramref name="goalsFor"/> against <paramref name="goalsAgainst"/>.</summary>
    public StandingRecord After(int goalsFor, int goalsAgainst) => new(
        Win + (goalsFor > goalsAgainst ? 1 : 0),
        Draw + (goalsFor == goalsAgainst ? 1 : 0),
        Lose + (goalsFor < goalsAgainst ? 1 : 0),
        GoalF + goalsFor,
        GoalA + goalsAgainst);
}
