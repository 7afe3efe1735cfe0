using System.Globalization;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.players;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.match;

// The pause menu's buttons and leaving the match: the menu itself, the in-match line-up screen,
// the training foul, the advert offer, and exit with its confirmation and forfeit.
public partial class PausM
{
    /// <summary>Goals of team 2 in a forfeit (team 1 loses 0–3).</summary>
    public const int ForfeitGoals = 3;

    /// <summary>The frozen end-of-period screen: child 0 what it is, child 1 the score, child 2 how to go on, child 3 continue, child 4 exit.</summary>
    public GameObject? EndOfPeriod;

    /// <summary>Whether this match's league result has been recorded (by the ceremony or on leaving).</summary>
    bool leagueRecorded;

    /// <summary>The pause menu stands in for the frozen end-of-period screen while it is open.</summary>
    bool endOfPeriodUnderMenu;

    /// <summary>The pause button: the game stops and the pause menu shows what can be done now.</summary>
    public void OpenPauMenu()
    {
        Time.TimeScale = 0f;
        bool replay = ReplayIsAvailable();
        SetColour(buttonReP, replay ? ReplayAvailableColour : ReplayUnavailableColour);
        if (buttonReP?.GetComponent<UiButton>() is { } replayButton) replayButton.Interactable = replay;
        if (replay) SceneReplayer?.GhiLaiFrameCuoi();
        Show(Child(PauseM, 0, 3), FoulIsPossible());
        UpdatePossessionBar();
        if (match is { isEnd: true } && HandOff is { cup: SelectTeam.LeagueKind }) ShowOtherResults();
        // Both want the middle of the screen: the menu takes the end-of-period screen's place until it closes.
        if (AtEndOfPeriodScreen)
        {
            endOfPeriodUnderMenu = true;
            Show(EndOfPeriod, false);
        }
        Show(PauseM, true);
    }

    /// <summary>Hides the pause menu; over a freeze that is still on, the end-of-period screen comes back.</summary>
    public void ClosePauMenu()
    {
        Show(PauseM, false);
        if (endOfPeriodUnderMenu && match is { isStart: false, isPlay: false } && Time.TimeScale == 0f) Show(EndOfPeriod, true);
        endOfPeriodUnderMenu = false;
    }

    /// <summary>Test mode with play running, a held ball and an outfield player active on team 1.</summary>
    bool FoulIsPossible()
        => match is { isTest: true, isPlay: true } && Ball is { parentt: not null } && Team1?.CauDK?.GetComponent<PlaA>() != null;

    /// <summary>The in-match line-up screen, except during the shoot-out and after the match.</summary>
    public void Managee()
    {
        if (match == null || match.SutLuanLuu || match.isEnd) return;
        var screen = Engine.FindObjectsOfType<LineUpInGame>().FirstOrDefault();
        if (screen == null) return;
        screen.Linee?.SetActive(true);
        screen.SapDoiHinh();
    }

    /// <summary>Test mode: the active player of team 1 is fouled where the ball is, and play goes on.</summary>
    public void taoFoul()
    {
        if (!FoulIsPossible()) return;
        var player = Team1!.CauDK!.GetComponent<PlaA>()!;
        player.GetFoull(Ball!.Transform.Position);
        TiepTucNow();
    }

    /// <summary>Leave now with a forfeit: team 1 loses 0–3, the match is over, and it is left as a finished match.</summary>
    public void QuitNgay()
    {
        var m = match;
        if (m == null) return;
        Show(EndM, false);
        m.goal1 = 0;
        m.goal2 = ForfeitGoals;
        timeOver = NoPeriodTimeOver;
        m.isStart = false;
        m.isPlay = false;
        m.isEnd = true;
        QuitAndSave();
    }

    /// <summary>The confirmation's cancel: the panel goes and the match stays.</summary>
    public void KeepPlaying() => Show(EndM, false);

    /// <summary>
    /// Exit: a finished match records its result (a league result only once) and the scene changes,
    /// to the friendly picker after a friendly and to the season menu otherwise. An unfinished match
    /// asks first, outside test mode; in test mode it is simply left.
    /// </summary>
    public void QuitAndSave()
    {
        var m = match;
        if (m == null) return;
        var navigation = Engine.FindObjectOfType<OpenScene>();
        if (m.isEnd)
        {
            int kind = HandOff?.cup ?? SelectTeam.FriendlyKind;
            if (m.isTest) kind = SelectTeam.FriendlyKind;
            if (kind == SelectTeam.LeagueKind) RecordLeagueOnce();
            else if (kind == SelectTeam.CupKind) RecordCupResult();
            navigation?.OpennS(kind == SelectTeam.FriendlyKind && !m.isTest ? 1 : 0);
            return;
        }
        if (!m.isTest)
        {
            Show(EndM, true);
            return;
        }
        navigation?.OpennS(0);
    }

    /// <summary>Records the league round with this result (whole, and never twice).</summary>
    void RecordLeagueResult() => HandOff?.SaveLeague();

    /// <summary>Records the cup round with this result.</summary>
    void RecordCupResult() => HandOff?.SaveCup();

    /// <summary>Whether team 1 tops the league table.</summary>
    bool LeagueWonByTeam1() => HandOff?.checkLegueWin() ?? false;

    void RecordLeagueOnce()
    {
        if (leagueRecorded) return;
        leagueRecorded = true;
        RecordLeagueResult();
    }

    /// <summary>Watch the advert offered at the end of a period: the offer goes, the pause menu shows, the interstitial is shown.</summary>
    public void xemqcNow()
    {
        Show(xemQC, false);
        OpenPauMenu();
        Engine.FindObjectOfType<QCfull>()?.Show();
    }

    /// <summary>Fills and shows the frozen end-of-period screen.</summary>
    void ShowEndOfPeriod()
    {
        if (EndOfPeriod == null || match is not { } m) return;
        var (title, hint) = m.isEnd
            ? ("FULL TIME", m.isFinal && nangcup == 0 ? "CONTINUE for the trophy; EXIT to leave" : "EXIT to leave the match")
            : timeOver switch
            {
                < SecondHalfEndMinutes => ("HALF TIME", "CONTINUE to start the second half"),
                < ExtraFirstHalfEndMinutes => ("FULL TIME", "Level: CONTINUE to start extra time"),
                < ExtraSecondHalfEndMinutes => ("EXTRA TIME: HALF TIME", "CONTINUE to start the second half of extra time"),
                _ => ("END OF EXTRA TIME", "Level: CONTINUE to start the penalty shoot-out"),
            };
        SetText(Text(Child(EndOfPeriod, 0)), title);
        SetText(Text(Child(EndOfPeriod, 1)), ScoreLine());
        SetText(Text(Child(EndOfPeriod, 2)), hint);
        Show(Child(EndOfPeriod, 3), !m.isEnd || (m.isFinal && nangcup == 0));
        Show(EndOfPeriod, true);
    }

    /// <summary>"Home 2 - 1 Away", with the shoot-out's kicks after a shoot-out.</summary>
    public string ScoreLine()
    {
        var m = match;
        if (m == null) return "";
        var home = HomeSide?.GetComponent<TeamInfo>()?.tenShort ?? "";
        var away = AwaySide?.GetComponent<TeamInfo>()?.tenShort ?? "";
        bool oneHome = Team1IsHome;
        int hg = oneHome ? m.goal1 : m.goal2, ag = oneHome ? m.goal2 : m.goal1;
        string line = $"{home} {hg.ToString(CultureInfo.InvariantCulture)} - {ag.ToString(CultureInfo.InvariantCulture)} {away}".Trim();
        if (m.goalPen1 + m.goalPen2 > 0 || m.SutLuanLuu)
        {
            int hp = oneHome ? m.goalPen1 : m.goalPen2, ap = oneHome ? m.goalPen2 : m.goalPen1;
            line += $"  ({hp.ToString(CultureInfo.InvariantCulture)} - {ap.ToString(CultureInfo.InvariantCulture)} P)";
        }
        return line;
    }

    /// <summary>Whether the game stands at the frozen end-of-period screen.</summary>
    public bool AtEndOfPeriodScreen => EndOfPeriod is { ActiveSelf: true };
}
