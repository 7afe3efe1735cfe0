using Goalmouth.Platform.Audio;

namespace Goalmouth.Game.match;

public partial class PausM
{
    /// <summary>Child of the match sound bank that holds the period whistle.</summary>
    public const int PeriodWhistleChild = 2;
    /// <summary>Match seconds in a match minute.</summary>
    public const int SecondsPerMinute = 60;
    /// <summary>Text after a goal's minute.</summary>
    public const string MinuteMark = MatchMinute.Mark;

    /// <summary>
    /// Every frame: the goal-replay offer's automatic skip and the settings panel, then, while the
    /// ball is in play, the clock, possession, the added-time indicator and the end of the period.
    /// </summary>
    protected override void Update()
    {
        TimeReplayOffer();
        ApplySettingsPanel();

        var m = match;
        if (m == null || !m.isPlay) return;

        if (!stopTimee && !m.isTest)
        {
            // The shoot-out is off the clock: run on through its kicks, the clock would reach the
            // minute at which a period ends, and the end-of-period screen would stop the shoot-out.
            if (!m.SutLuanLuu) CountDownTimer(tile);
            float frame = Time.FrameDeltaSeconds;
            po += frame;
            if (Team1 is { TA: true }) po1 += frame;
        }

        if (timer >= timeOver - BuGio) Show(ParentOf(AddTime), true);

        if (!m.isEnd && !PeriodTimeIsUp()) return;
        FinalWhistle(m);
    }

    /// <summary>Time and added time are up and the ball is loose in the middle band.</summary>
    bool PeriodTimeIsUp()
    {
        if (timer < timeOver) return false;
        var ball = Ball;
        if (ball == null || ball.parentt != null) return false;
        return MathF.Abs(ball.Transform.Position.X) < Pitch.MiddleBandX;
    }

    /// <summary>
    /// Advances the clock by this frame's game time times <paramref name="tilee"/> match seconds per
    /// second and writes it. A minute passes once the seconds round to 60, that is at 59.5.
    /// </summary>
    public void CountDownTimer(float tilee)
    {
        giay += Time.FrameDeltaSeconds * tilee;
        int s = (int)MathF.Round(giay);
        if (s >= SecondsPerMinute)
        {
            giay = 0f;
            timer += 1f;
            s = 0;
        }
        int minute = (int)timer;
        // The text changes once a match second; built only then.
        if (clockText == null || minute != clockTextMinute || s != clockTextSecond)
        {
            clockText = timeeH2(minute) + ":" + timeeH2(s);
            clockTextMinute = minute;
            clockTextSecond = s;
        }
        SetText(HienThiGio, clockText);
    }

    string? clockText;
    int clockTextMinute, clockTextSecond;

    /// <summary>The match clock in match seconds (the minutes shown and the seconds counted into the next).</summary>
    public float ClockSeconds => timer * SecondsPerMinute + giay;

    /// <summary>Two digits for a number below 10; larger numbers as they are (minute 105).</summary>
    public static string timeeH2(int n) => n < 10 ? "0" + n : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The minute a goal is shown with: the minute being played, or in added time the period's
    /// regular end, "+" and the added minute ("45+1'").
    /// </summary>
    public string MinuteText() => CurrentMinute().Text;

    /// <summary>
    /// The minute being played as numbers: in added time the period's regular end and the added
    /// minute under way (the shoot-out's band has no added time).
    /// </summary>
    public MatchMinute CurrentMinute()
    {
        int minute = (int)timer;
        int end = timeOver switch
        {
            < SecondHalfEndMinutes => (int)FirstHalfEndMinutes,
            < 100f => (int)SecondHalfEndMinutes,
            < 110f => (int)ExtraFirstHalfEndMinutes,
            < 130f => (int)ExtraSecondHalfEndMinutes,
            _ => int.MaxValue,
        };
        return minute >= end ? new MatchMinute(end, minute - end + 1) : new MatchMinute(minute + 1, 0);
    }

    /// <summary>
    /// The end of a period: play stops, kicking is locked, nobody is steered, recording stops and the
    /// whistle blows; then the result is decided where the period ends the match, and the frozen
    /// end-of-period screen follows.
    /// </summary>
    void FinalWhistle(MatchMa m)
    {
        Show(buttonPau, false);
        m.isStart = false;
        m.isPlay = false;
        if (Ball is { } ball) ball.KoKick = true;
        m.CornerIn = false;
        m.FreeKick = false;
        m.PenK = false;
        Team1?.AllAuto();
        Team2?.AllAuto();
        if (SceneReplayer != null) SceneReplayer.record = false;
        PlayPeriodWhistle();

        bool endOfSecondHalf = timeOver >= SecondHalfEndMinutes && timeOver < ExtraFirstHalfEndMinutes;
        if (m.isKnockOUT)
        {
            bool endOfExtraTime = timeOver >= ExtraSecondHalfEndMinutes && timeOver < ExtraTimeBandEndMinutes;
            if (endOfSecondHalf || endOfExtraTime || m.isEnd)
                DecideWinner(m, m.goal1 + m.goalPen1, m.goal2 + m.goalPen2);
        }
        else if (endOfSecondHalf)
        {
            m.isEnd = true;
            DecideWinner(m, m.goal1, m.goal2);
        }
        StartSequence(HetHiep());
    }

    /// <summary>The side with more goals celebrates and the other mourns; the match is then decided. A draw changes nothing.</summary>
    void DecideWinner(MatchMa m, int a, int b)
    {
        if (a == b) return;
        var (winner, loser) = a > b ? (Team1, Team2) : (Team2, Team1);
        winner?.VuiThang(0);
        loser?.Buon();
        m.isEnd = true;
    }

    void PlayPeriodWhistle()
    {
        var bank = Engine.FindWithTag(MatchTags.SoundBank);
        if (bank == null || bank.Transform.ChildCount <= PeriodWhistleChild) return;
        bank.Transform.GetChild(PeriodWhistleChild).GameObject.GetComponent<AudioSource>()?.Play();
    }
}
