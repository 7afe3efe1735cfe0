using Goalmouth.Game.club;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.competitions;

/// <summary>
/// The season menu, the hub of the career: the user's club, the next game's label, the calendar
/// button (league or cup calendar, or the new-season panel once the league is finished), the
/// roll-over and the club's detail card. The schedule is <see cref="SeasonSchedule"/>, the
/// roll-over <see cref="SeasonRollOver"/>.
/// </summary>
public sealed class SeasonM : Behaviour
{
    /// <summary>Scene list positions of the two calendars.</summary>
    public const int LeagueCalendarIndex = 2, CupCalendarIndex = 3;

    /// <summary>The user's club template.</summary>
    public GameObject? Team;
    /// <summary>The roster's object.</summary>
    public GameObject? AllT;
    /// <summary>The user's club list index ("TeamToPlay").</summary>
    public int cho;
    /// <summary>The user's league (0-3).</summary>
    public int giaiDau;
    /// <summary>The week counters as read at opening.</summary>
    public int WeekLeague, WeekCup;
    /// <summary>Season panel: child 2 crest, 3 name, 4 next-game label.</summary>
    public GameObject? Calen;
    /// <summary>The new-season panel (its button calls <see cref="NextS"/>).</summary>
    public GameObject? resetSeason;
    /// <summary>Shown instead of the club while no career club is chosen.</summary>
    public GameObject? noCareer;
    /// <summary>The bought players' pool.</summary>
    public GameObject? ExtraTT;
    /// <summary>Scene loaded after the roll-over (the season menu itself).</summary>
    public string tenScen = "";
    /// <summary>1 when the next career game is a league game, 0 a cup game.</summary>
    public int le = 1;
    /// <summary>The scene list.</summary>
    public OpenScene? scenes;
    /// <summary>Formation names by formation number, for the detail card.</summary>
    public string[] tatics = Array.Empty<string>();

    ALLTem? Roster => AllT?.GetComponent<ALLTem>();

    /// <inheritdoc/>
    protected override void Start()
    {
        var store = Engine.Store;
        bool career = PreferenceKeys.TeamToPlay.Has(store);
        noCareer?.SetActive(!career);
        Calen?.SetActive(career);
        if (career)
        {
            cho = PreferenceKeys.TeamToPlay.Get(store);
            var roster = Roster;
            Team = roster != null && (uint)cho < (uint)roster.AllClub.Length ? roster.AllClub[cho] : null;
            giaiDau = CompetitionWeeks.LeagueBlockOf(cho);
            roster?.ChonTeamChoLeague(giaiDau);
            ShowTen();
            PreferenceKeys.Trophy.Set(store, (int)Competition.League);
        }
        (WeekLeague, WeekCup) = FirstUseDefaults.WeekCounters(store);
        if (Roster is { } r) ExtraTT?.GetComponent<TeamExtra>()?.GetExtraTeam(r.AllClub);
        XepLich();
        LichThiDau();
    }

    /// <summary>Decides whether the next game is the league's or the cup's and stores it.</summary>
    public void XepLich()
    {
        le = SeasonSchedule.XepLich(WeekLeague, WeekCup, le);
        PreferenceKeys.LeagueOrCup.Set(Engine.Store, le);
    }

    /// <summary>The next-game label.</summary>
    public void LichThiDau()
    {
        if (SeasonSchedule.Label(WeekLeague, WeekCup, le, Roster?.Team.Length ?? LeagueFixtures.DefaultClubs) is { } label)
            SetText(Child(Calen, 4), label);
    }

    /// <summary>Shows the club's crest and name.</summary>
    public void ShowTen()
    {
        var info = Team?.GetComponent<TeamInfo>();
        if (Child(Calen, 2)?.GetComponent<UiImage>() is { } crest) crest.Texture = info?.logo;
        SetText(Child(Calen, 3), info?.ten ?? "");
    }

    /// <summary>The calendar button: the new-season panel once the league is finished, else the calendar of the next game.</summary>
    public void Calend()
    {
        if (Child(Calen, 4)?.GetComponent<UiText>()?.Text == SeasonSchedule.NextSeasonLabel)
        {
            resetSeason?.SetActive(true);
            return;
        }
        scenes?.OpennS(le == 1 ? LeagueCalendarIndex : CupCalendarIndex);
    }

    /// <summary>The roll-over: final places stored, both counters at 1, then the season menu again.</summary>
    public void NextS()
    {
        var roster = Roster;
        if (roster == null) return;
        string TenSave(int c) => roster.AllClub[c]?.GetComponent<TeamInfo>()?.tenSave ?? "";
        SeasonRollOver.NextS(Engine.Store, TenSave, giaiDau, [roster.epl, roster.liga, roster.seri, roster.oth], Random);
        if (tenScen.Length > 0) Engine.LoadScene(tenScen);
    }

    /// <summary>
    /// Fills the club card <paramref name="tenT"/>: 0/0/0 crest, 0/0/1 name, 0/1/0/2 formation,
    /// 0/1/1 the eleven, 0/1/2 the bench, 0/2/1-3 the kit icons, 0/1/0/0 the quality bar holder.
    /// </summary>
    public void Detaill(GameObject? tenT)
    {
        var info = Team?.GetComponent<TeamInfo>();
        var squad = Team?.GetComponent<TeamLineUp>();
        if (tenT == null || info == null) return;
        if (At(tenT, 0, 0, 0)?.GetComponent<UiImage>() is { } crest) crest.Texture = info.logo;
        SetText(At(tenT, 0, 0, 1), info.ten);
        int formation = squad?.FormmMacDinh ?? 0;
        SetText(At(tenT, 0, 1, 0, 2), (uint)formation < (uint)tatics.Length ? tatics[formation] : "");
        SetText(At(tenT, 0, 1, 1), Lines(info.CauThu));
        SetText(At(tenT, 0, 1, 2), Lines(info.DuBi));
        for (int k = 0; k < 3; k++)
            if (At(tenT, 0, 2, k + 1)?.GetComponent<UiImage>() is { } kit && squad != null && k < squad.AoQuan.Length) kit.Texture = squad.AoQuan[k];
        if (At(tenT, 0, 1, 0, 0) is { Transform.ChildCount: > 1 } holder)
            holder.Transform.GetChild(1).LocalScale = new System.Numerics.Vector3(SimulatedGoals.QualityBarScale(info.power), 1f, 1f);
        tenT.SetActive(true);
    }

    static string Lines(IEnumerable<GameObject?> players) => string.Concat(players.Select(Squad.RecordOf).OfType<ChiSo>()
        .Select(p => " " + p.soAo + "." + p.tenHT + "\n"));

    static GameObject? At(GameObject? o, params int[] path)
    {
        foreach (int i in path) o = Child(o, i);
        return o;
    }

    static GameObject? Child(GameObject? o, int i) => o != null && i < o.Transform.ChildCount ? o.Transform.GetChild(i).GameObject : null;

    static void SetText(GameObject? o, string text)
    {
        if (o?.GetComponent<UiText>() is { } t) t.Text = text;
    }
}
