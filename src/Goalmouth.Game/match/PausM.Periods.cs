using System.Collections;
using Goalmouth.Game.competitions;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.match;

public partial class PausM
{
    /// <summary>Seconds from the final whistle to the frozen end-of-period screen.</summary>
    public const float EndOfPeriodFreezeSeconds = 2f;
    /// <summary>Seconds from the start of a period to its whistle.</summary>
    public const float PeriodWhistleDelaySeconds = 1f;
    /// <summary>Length of an extra-time half in match minutes.</summary>
    public const float ExtraTimeHalfMinutes = 15f;
    /// <summary>Clock text at the start of the second half.</summary>
    public const string SecondHalfClockText = "45:00";
    /// <summary>Clock text at the start of extra time.</summary>
    public const string ExtraTimeClockText = "90:00";
    /// <summary>Clock text at the start of the second half of extra time.</summary>
    public const string ExtraSecondHalfClockText = "105:00";

    /// <summary>Colour of the replay button when a replay can be watched.</summary>
    public static readonly Color ReplayAvailableColour = Color.Blue;
    /// <summary>Colour of the replay button when none can.</summary>
    public static readonly Color ReplayUnavailableColour = Color.Grey;

    /// <summary>The periods the next-period step can begin.</summary>
    public enum NextPeriodKind
    {
        /// <summary>Nothing follows: the match is over, or a period is running.</summary>
        None,
        /// <summary>The second half.</summary>
        SecondHalf,
        /// <summary>The first half of extra time.</summary>
        ExtraTimeFirstHalf,
        /// <summary>The second half of extra time.</summary>
        ExtraTimeSecondHalf,
        /// <summary>The penalty shoot-out.</summary>
        ShootOut,
    }

    /// <summary>
    /// The end of a period, 2 s after its whistle: the game freezes until the player continues,
    /// with the possession bar, the other results after a decided competition match, the advert
    /// offer and the pause button.
    /// </summary>
    IEnumerator HetHiep()
    {
        yield return Wait.Seconds(EndOfPeriodFreezeSeconds);
        Time.TimeScale = 0f;
        SetColour(buttonReP, ReplayIsAvailable() ? ReplayAvailableColour : ReplayUnavailableColour);
        UpdatePossessionBar();
        if (match is { isEnd: true } && HandOff is { cup: SelectTeam.LeagueKind or SelectTeam.CupKind })
            ShowOtherResults();
        Show(xemQC, true);
        Show(buttonPau, true);
        ShowEndOfPeriod();
    }

    /// <summary>The start whistle of a period, a second after it begins.</summary>
    IEnumerator ThoiCoi()
    {
        yield return Wait.Seconds(PeriodWhistleDelaySeconds);
        PlayPeriodWhistle();
    }

    /// <summary>Play is running with a loose ball: the latest seconds can be watched again.</summary>
    bool ReplayIsAvailable() => match is { isPlay: true } && Ball is { parentt: null };

    /// <summary>What the next-period step begins now, by the period that ended and the score.</summary>
    public NextPeriodKind NextPeriod()
    {
        var m = match;
        if (m == null || m.isStart) return NextPeriodKind.None;
        bool level = m.goal1 == m.goal2;
        return timeOver switch
        {
            >= FirstHalfEndMinutes and < SecondHalfEndMinutes => NextPeriodKind.SecondHalf,
            >= SecondHalfEndMinutes and < ExtraFirstHalfEndMinutes when m.isKnockOUT && level => NextPeriodKind.ExtraTimeFirstHalf,
            >= ExtraFirstHalfEndMinutes and < ExtraSecondHalfEndMinutes when m.isKnockOUT => NextPeriodKind.ExtraTimeSecondHalf,
            >= ExtraSecondHalfEndMinutes and < ExtraTimeBandEndMinutes when m.isKnockOUT && level => NextPeriodKind.ShootOut,
            _ => NextPeriodKind.None,
        };
    }

    /// <summary>Begins whatever follows the period that ended (see <see cref="NextPeriod"/>).</summary>
    void BeginNextPeriod()
    {
        switch (NextPeriod())
        {
            case NextPeriodKind.SecondHalf:
                BeginHalf(kickOffByStarter: false, TimeOfGame * 0.5f, Random.Range(2, 5), TimeOfGame, SecondHalfClockText, SecondHalfReport);
                Engine.FindObjectOfType<QCfull>()?.SetUp();
                break;
            case NextPeriodKind.ExtraTimeFirstHalf:
                BeginHalf(kickOffByStarter: true, TimeOfGame, Random.Range(1, 3), TimeOfGame + ExtraTimeHalfMinutes, ExtraTimeClockText, ExtraTimeReport);
                break;
            case NextPeriodKind.ExtraTimeSecondHalf:
                BeginHalf(kickOffByStarter: false, TimeOfGame + ExtraTimeHalfMinutes, Random.Range(1, 3), TimeOfGame + 2f * ExtraTimeHalfMinutes, ExtraSecondHalfClockText, null);
                break;
            case NextPeriodKind.ShootOut:
                BeginShootOut();
                break;
        }
    }

    /// <summary>
    /// A new half: the sides change ends, one kicks off, the clock is set to the half's start with
    /// fresh added time, recording starts afresh and the half begins with a whistle.
    /// </summary>
    void BeginHalf(bool kickOffByStarter, float startMinute, int addedMinutes, float regularEnd, string clockText, string? report)
    {
        var m = match!;
        var side1 = Team1;
        var side2 = Team2;
        if (side1 != null)
        {
            bool old = side1.BenTrai;
            side1.BenTrai = !old;
            if (side2 != null) side2.BenTrai = old;
        }

        // Team 1 kicked off the match; the sides take turns by half.
        var starter = side1 != null && side1.KickOf ? side1 : side2;
        var other = starter == side1 ? side2 : side1;
        var withBall = kickOffByStarter ? starter : other;
        var withoutBall = kickOffByStarter ? other : starter;
        if (withBall != null && (withBall != side2 || m.callB)) withBall.KickOFFvsBall(0);
        if (withoutBall != null && (withoutBall != side2 || m.callB)) withoutBall.KickOFFnoBall(0);

        timer = startMinute;
        // The half starts on the minute: seconds left over from the last one would jump the clock.
        giay = 0f;
        BuGio = addedMinutes;
        timeOver = regularEnd + BuGio;
        if (report != null) Report(report);

        SetText(HienThiGio, clockText);
        SetText(AddTime, AddedTimePrefix + BuGio);
        Show(ParentOf(AddTime), false);
        SceneReplayer?.RecordSauGoal();
        m.isStart = true;
        StartSequence(ThoiCoi());
    }

    /// <summary>
    /// The penalty shoot-out: no kick-off marker, team 1 kicks first, both sides set up the kick;
    /// the clock gives way to the shoot-out board and no period rule matches from now on.
    /// </summary>
    void BeginShootOut()
    {
        var m = match!;
        if (m.checkKik is { IsTemplate: false } marker) Engine.Destroy(marker);
        m.SutLuanLuu = true;
        if (Team1 is { } side1) side1.GetFoul = true;
        m.PenK = true;
        var spot = m.bong?.Transform.Position ?? default;
        Team1?.DaPen(spot);
        Team2?.DaPen(spot);
        Show(ParentOf(HienThiGio), false);
        Show(ParentOf(AddTime), false);
        Show(HienThiPen, true);
        timeOver = NoPeriodTimeOver;
        m.isStart = true;
    }
}
