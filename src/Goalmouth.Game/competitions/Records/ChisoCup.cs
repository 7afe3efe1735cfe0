using Goalmouth.Game.club;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.competitions;

/// <summary>
/// A club's cup season record: the group-stage results and the knock-out goals. The fields cache
/// the club keys of the store; the rules that refresh and record them belong to the standings.
/// </summary>
public sealed class ChisoCup : Behaviour
{
    /// <summary>Group games won.</summary>
    public int win;
    /// <summary>Group games drawn.</summary>
    public int draw;
    /// <summary>Group games lost.</summary>
    public int lose;
    /// <summary>Group goals scored.</summary>
    public int GoalF;
    /// <summary>Group goals conceded.</summary>
    public int GoalA;
    /// <summary>Goal difference, <see cref="GoalF"/> − <see cref="GoalA"/>.</summary>
    public int HieuSo;
    /// <summary>Points, 3 × <see cref="win"/> + <see cref="draw"/>.</summary>
    public int DiemSo;
    /// <summary>The last simulated score, as text.</summary>
    public string tisoHT = "";
    /// <summary>Quarter-final goals; the side that won on penalties has 0.3 added.</summary>
    public float goalTK;
    /// <summary>Semi-final goals, encoded as <see cref="goalTK"/>.</summary>
    public float goalBK;
    /// <summary>Final goals, encoded as <see cref="goalTK"/>.</summary>
    public float goalCK;

    string TenSave => GetComponent<TeamInfo>()?.tenSave
        ?? throw new InvalidOperationException($"{GameObject.Name} has a cup record but no club record.");

    /// <summary>The group record as last refreshed.</summary>
    public StandingRecord Record => new(win, draw, lose, GoalF, GoalA);

    /// <summary>Refreshes the group record and the knock-out goals; in week 1 last season's values are cleared first.</summary>
    public void GetChiso()
    {
        var store = Engine.Store;
        var r = SeasonRecords.Cup(store, TenSave);
        (win, draw, lose, GoalF, GoalA, HieuSo, DiemSo) = (r.Win, r.Draw, r.Lose, r.GoalF, r.GoalA, r.HieuSo, r.DiemSo);
        (goalTK, goalBK, goalCK) = SeasonRecords.Knockout(store, TenSave);
    }

    /// <summary>Records one group result for this club alone (the round recorder records whole rounds).</summary>
    public void SetChiso(int goalGhi, int goalBiGhi) => SeasonRecords.AddResult(Engine.Store, Competition.Cup, TenSave, goalGhi, goalBiGhi);

    /// <summary>
    /// Stores this club's goals of the current knock-out round ("CupgoalTK" in week 4, "CupgoalBK"
    /// in week 5, "CupgoalCK" in week 6); any other week stores nothing.
    /// </summary>
    public void SetKnockOut(float goalG)
    {
        var store = Engine.Store;
        GetChiso();
        int round = PreferenceKeys.WeekOfCup.Get(store) - CompetitionWeeks.QuarterFinalWeek;
        if ((uint)round >= (uint)PreferenceKeys.Club.CupKnockoutGoals.Count) return;
        PreferenceKeys.Club.CupKnockoutGoals[round].For(TenSave).Set(store, goalG);
    }

    /// <summary>Refreshes the cup tally of every player of the eleven and every present bench player.</summary>
    public void GetALLGoalFromCT()
    {
        foreach (var tally in SquadTallies.Of<goalCup>(GetComponent<TeamInfo>())) tally.GetChiso();
    }
}
