/*
 * Gives the cup tests an in-memory store and clubs made by rule from an index, so no career has to
 * be set up. Open reads the calendar from the store, and Save records the state that Open
 * returned, so a test sets its week keys before calling Open. Record and Goals read back the keys
 * that KeysOf hands to the recorder.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Game.competitions.Cup;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Cup;

/// <summary>
/// A store and 80 clubs known only by storage name "K{index}" and a power; each club's main
/// scorers are players "P{index}a", "P{index}b", "P{index}c" wearing 9, 10 and 11.
/// </summary>
internal sealed class CupWorld : IDisposable
{
    public MemoryPreferenceStore Store { get; } = new();
    public Func<int, int> Power { get; set; } = c => 70 + c % 18;

    /// <summary>
    /// Built anew on each read, and its lambda asks Power at call time, so a Power set later still
    /// counts.
    /// </summary>
    public CupClubs Clubs => new(c => TenSave(c), c => Power(c), 20);

    public static string TenSave(int club) => "K" + club;

    /// <summary>
    /// The rank must be 0 to 2: Scorer(4, 1) is "P4b" wearing "10".
    /// </summary>
    public static PlayerKeyOwner Scorer(int club, int rank) => new("P" + club + "abc"[rank], (9 + rank).ToString());

    public static CupClubKeys KeysOf(int club) => new(TenSave(club), [Scorer(club, 0), Scorer(club, 1), Scorer(club, 2)]);

    public CupCalendarState Open(int seed = 1)
    {
        using var batch = Store.BeginTransaction();
        var state = CupCalendar.Open(Store, Clubs, new Platform.Mathematics.GameRandom(seed));
        batch.Commit();
        return state;
    }

    public bool Save(CupCalendarState state) => CupCalendar.SaveCup(Store, state, s => KeysOf(state.Entrants.ClubOfSlot[s]));

    public void Places(params (int Club, int Place)[] places)
    {
        foreach (var (club, place) in places) Store.SetInt(TenSave(club) + "Leaguepos", place);
    }

    public CupRecord Record(int club) => new(
        Store.GetInt(TenSave(club) + "Cupwin"), Store.GetInt(TenSave(club) + "Cupdraw"), Store.GetInt(TenSave(club) + "Cuplose"),
        Store.GetInt(TenSave(club) + "CupGoalF"), Store.GetInt(TenSave(club) + "CupGoalA"),
        Store.GetFloat(TenSave(club) + "CupgoalTK"), Store.GetFloat(TenSave(club) + "CupgoalBK"), Store.GetFloat(TenSave(club) + "CupgoalCK"));

    public int Goals(PlayerKeyOwner p) => Store.GetInt(p.Ten + p.SoAo + "Cupgoal");

    public void Dispose() => Store.Dispose();
}
