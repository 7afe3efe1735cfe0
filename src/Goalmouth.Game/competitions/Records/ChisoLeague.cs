using Goalmouth.Game.club;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.competitions;

/// <summary>
/// A club's league season record on its club template: a view over the club keys of the store.
/// The fields are valid after <see cref="GetChiso"/> and until the next recording.
/// </summary>
public sealed class ChisoLeague : Behaviour
{
    /// <summary>League games won this season.</summary>
    public int win;
    /// <summary>League games drawn this season.</summary>
    public int draw;
    /// <summary>League games lost this season.</summary>
    public int lose;
    /// <summary>League goals scored.</summary>
    public int GoalF;
    /// <summary>League goals conceded.</summary>
    public int GoalA;
    /// <summary>Goal difference, <see cref="GoalF"/> − <see cref="GoalA"/>.</summary>
    public int HieuSo;
    /// <summary>Points, 3 × <see cref="win"/> + <see cref="draw"/>.</summary>
    public int DiemSo;
    /// <summary>Place in the league at the end of the previous season, 0-based.</summary>
    public int pos;

    string TenSave => GetComponent<TeamInfo>()?.tenSave
        ?? throw new InvalidOperationException($"{GameObject.Name} has a league record but no club record.");

    /// <summary>The record as last refreshed.</summary>
    public StandingRecord Record => new(win, draw, lose, GoalF, GoalA);

    /// <summary>Refreshes the fields from the store; in week 1 last season's values are cleared first.</summary>
    public void GetChiso()
    {
        var r = SeasonRecords.League(Engine.Store, TenSave);
        (win, draw, lose, GoalF, GoalA, HieuSo, DiemSo) = (r.Win, r.Draw, r.Lose, r.GoalF, r.GoalA, r.HieuSo, r.DiemSo);
    }

    /// <summary>
    /// Records one league result for this club alone. Rounds are recorded whole by the round
    /// recorder; this is the single-result form. The fields are not updated until the next refresh.
    /// </summary>
    public void SetChiso(int goalGhi, int goalBiGhi) => SeasonRecords.AddResult(Engine.Store, Competition.League, TenSave, goalGhi, goalBiGhi);

    /// <summary>Stores this club's final place of the season (0 = champion).</summary>
    public void SetVitri(int vt) => PreferenceKeys.Club.LeaguePos.For(TenSave).Set(Engine.Store, vt);

    /// <summary>Loads the last season's place into <see cref="pos"/> (0 when never stored).</summary>
    public void GetVitri() => pos = SeasonRecords.LeaguePosition(Engine.Store, TenSave);

    /// <summary>Refreshes the league tally of every player of the eleven and every present bench player.</summary>
    public void GetALLGoalFromCT()
    {
        foreach (var tally in SquadTallies.Of<goalLeague>(GetComponent<TeamInfo>())) tally.GetChiso();
    }
}
