namespace Goalmouth.Game.competitions.Cup;

/// <summary>A club's cup season as stored: the group-stage results and the goals of each knock-out round.</summary>
/// <param name="QuarterFinalGoals">Goals in the quarter-final; the side that won on penalties has 0.3 added.</param>
/// <param name="SemiFinalGoals">Goals in the semi-final, encoded the same way.</param>
/// <param name="FinalGoals">Goals in the final, encoded the same way.</param>
public readonly record struct CupRecord(int Win, int Draw, int Lose, int GoalF, int GoalA,
    float QuarterFinalGoals = 0f, float SemiFinalGoals = 0f, float FinalGoals = 0f)
{
    /// <summary>The group-stage record as every table orders it.</summary>
    public StandingRecord Standing => new(Win, Draw, Lose, GoalF, GoalA);

    /// <summary>Points: 3 a win, 1 a draw.</summary>
    public int Points => Standing.DiemSo;

    /// <summary>The stored goals of knock-out round <paramref name="round"/> (4–6); 0 for any other round.</summary>
    public float KnockoutGoals(int round) => round switch
    {
        CupDraw.QuarterFinalRound => QuarterFinalGoals,
        CupDraw.SemiFinalRound => SemiFinalGoals,
        CupDraw.FinalRound => FinalGoals,
        _ => 0f,
    };

    /// <summary>The club's cup record from the store: cleared (and read as zeros) while the cup is in its first week.</summary>
    public static CupRecord Read(Platform.Storage.IPreferenceStore store, string tenSave)
    {
        var group = SeasonRecords.Cup(store, tenSave);
        var (quarterFinal, semiFinal, final) = SeasonRecords.Knockout(store, tenSave);
        return new CupRecord(group.Win, group.Draw, group.Lose, group.GoalF, group.GoalA, quarterFinal, semiFinal, final);
    }
}
