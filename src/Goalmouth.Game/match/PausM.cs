using Goalmouth.Game.players;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.match;

/// <summary>
/// The match screen: the clock, added time and the end of each period, possession, the score and
/// shoot-out boards and the report banners; and the pause menu, settings, replay controls, the
/// trophy ceremony and leaving the match. Disabled in the stored scene; the match manager enables it.
/// </summary>
public partial class PausM : Behaviour
{
    /// <summary>Regular end of the first half, in match minutes.</summary>
    public const float FirstHalfEndMinutes = 45f;
    /// <summary>Regular end of the second half.</summary>
    public const float SecondHalfEndMinutes = 90f;
    /// <summary>Regular end of the first half of extra time.</summary>
    public const float ExtraFirstHalfEndMinutes = 105f;
    /// <summary>Regular end of the second half of extra time.</summary>
    public const float ExtraSecondHalfEndMinutes = 120f;
    /// <summary>Upper bound of the second extra-time half's <see cref="timeOver"/> band.</summary>
    public const float ExtraTimeBandEndMinutes = 150f;
    /// <summary><see cref="timeOver"/> during a shoot-out or after a forfeit: no period rule matches it.</summary>
    public const float NoPeriodTimeOver = 200f;
    /// <summary>Shoot-out kicks shown per row before only the latest is shown.</summary>
    public const int ShootOutIcons = 5;

    /// <summary>Report text of a corner.</summary>
    public const string CornerKickReport = "CORNER KICK";
    /// <summary>Report text of a goal kick.</summary>
    public const string GoalKickReport = "GOAL KICK";
    /// <summary>Report text of a throw-in.</summary>
    public const string ThrowInReport = "THROW IN";
    /// <summary>Report text of a penalty.</summary>
    public const string PenaltyReport = "PENALTY";
    /// <summary>Report text of an offside.</summary>
    public const string OffsideReport = "OFFSIDE";
    /// <summary>Report text at the start of the second half.</summary>
    public const string SecondHalfReport = "SECOND HALF";
    /// <summary>Report text at the start of extra time.</summary>
    public const string ExtraTimeReport = "EXTRA TIME";

    /// <summary>The match manager, found at creation.</summary>
    private MatchMa? match;
    /// <summary>Competition label on the score board: "Friendly", "League" or "Cup".</summary>
    public string GiaiDau = "";
    /// <summary>Match length in match minutes.</summary>
    public float TimeOfGame = SecondHalfEndMinutes;
    /// <summary>Minutes of game time that <see cref="TimeOfGame"/> match minutes take (5: a five-minute match).</summary>
    public float RealTime;
    /// <summary>Match seconds per second of game time.</summary>
    private float tile;
    /// <summary>Seconds within the current match minute.</summary>
    private float giay;
    /// <summary>Whole match minutes elapsed.</summary>
    public float timer;
    /// <summary>Added minutes of the current period.</summary>
    public int BuGio;
    /// <summary>The minute at which the current period may end; also tells which period it is.</summary>
    public float timeOver;
    /// <summary>The clock is stopped (an in-pause replay).</summary>
    private bool stopTimee;
    /// <summary>Seconds of play counted for possession.</summary>
    public float po;
    /// <summary>Seconds of <see cref="po"/> in which team 1 had the possession flag.</summary>
    public float po1;
    /// <summary>A goal replay is on offer.</summary>
    public bool GhiBan;
    /// <summary>Shoot-out kicks taken by team 1.</summary>
    public int LuotPen1;
    /// <summary>Shoot-out kicks taken by team 2.</summary>
    public int LuotPen2;
    /// <summary>Team 1's shoot-out kicks in order: 1 scored, 0 missed.</summary>
    [NonSerialized] public List<int> pen1 = new();
    /// <summary>Team 2's shoot-out kicks in order: 1 scored, 0 missed.</summary>
    [NonSerialized] public List<int> pen2 = new();
    /// <summary>Times the trophy ceremony has run (0 or 1).</summary>
    private int nangcup;
    /// <summary>The clock text; its parent is the clock panel.</summary>
    public UiText? HienThiGio;
    /// <summary>The added-time text; its parent is the added-time indicator.</summary>
    public UiText? AddTime;
    /// <summary>The score board in the screen corner.</summary>
    public GameObject? GocPP;
    /// <summary>The pause menu's score header.</summary>
    public GameObject? Headd;
    /// <summary>The pause menu's scorer lines: child 0 home, child 1 away.</summary>
    public GameObject? Midd;
    /// <summary>The possession bar.</summary>
    public GameObject? Possesion;
    /// <summary>The shoot-out board: child 0 home row, child 1 away row, five kick icons each.</summary>
    public GameObject? HienThiPen;
    /// <summary>Message banner.</summary>
    public GameObject? baoCao;
    /// <summary>Card banner.</summary>
    public GameObject? baoCaoThe;
    /// <summary>Goal banner.</summary>
    public GameObject? baoCaoG;
    /// <summary>Substitution banner.</summary>
    public GameObject? baoCaoThay;
    /// <summary>The other results of the matchday, shown after a competition match.</summary>
    public GameObject? Trankhac;
    /// <summary>The pause button.</summary>
    public GameObject? buttonPau;
    /// <summary>The pause menu's replay button: blue when a replay is available, grey otherwise.</summary>
    public GameObject? buttonReP;
    /// <summary>The watch-advert button shown at the end of a period.</summary>
    public GameObject? xemQC;

    /// <summary>The pause menu; its child 0 / child 3 is the training foul button.</summary>
    public GameObject? PauseM;
    /// <summary>The replay controls shown during an in-pause replay.</summary>
    public GameObject? xemL;
    /// <summary>The watch-the-goal button offered after a goal.</summary>
    public GameObject? xemGoal;
    /// <summary>The settings panel.</summary>
    public GameObject? settingMenu;
    /// <summary>Camera-distance settings row: child 0 label, child 1 slider.</summary>
    public GameObject? camDis;
    /// <summary>Light settings row: child 0 label, child 1 slider.</summary>
    public GameObject? lightB;
    /// <summary>Sound settings row: child 0 label, child 1 slider.</summary>
    public GameObject? audiSlide;
    /// <summary>Not used.</summary>
    public GameObject? tackL;
    /// <summary>The match camera.</summary>
    private CameraMove? camm;
    /// <summary>The scene's light, found by type.</summary>
    private DirectionalLight? AnhSang;
    /// <summary>Camera slider value: field of view in degrees.</summary>
    public float fieldView;
    /// <summary>Light slider value: intensity × 10.</summary>
    public float intens;
    /// <summary>Sound slider value: volume × 10.</summary>
    public float volume;
    /// <summary>Confirmation panel for leaving an unfinished match.</summary>
    public GameObject? EndM;
}
