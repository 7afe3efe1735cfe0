using System.Collections;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.match;

// The buttons that move the match on: continue, the goal replay offer and its automatic skip,
// the replay's speed controls and the replay from the pause menu.
public partial class PausM
{
    /// <summary>Seconds an unwatched goal replay stays on offer.</summary>
    public const float GoalReplayOfferSeconds = 8f;
    /// <summary>Seconds from skipping a goal replay to recording afresh.</summary>
    public const float AfterSkipSeconds = 0.1f;
    /// <summary>Time scale of the slow-motion replay.</summary>
    public const float SlowMotionScale = 0.3f;

    /// <summary>
    /// Continue: the game runs again with the clock, the pause menu goes, the trophy ceremony runs
    /// once after the last match of a competition, and between periods the next one begins.
    /// </summary>
    public void TiepTucNow()
    {
        Time.TimeScale = 1f;
        stopTimee = false;
        Show(PauseM, false);
        // The end-of-period screen and its advert offer belong to the freeze that ends here.
        Show(EndOfPeriod, false);
        endOfPeriodUnderMenu = false;
        Show(xemQC, false);
        var m = match;
        if (m == null) return;
        if (m.isEnd && m.isFinal && nangcup == 0)
        {
            RunTrophyCeremony();
            nangcup++;
        }
        if (!m.isStart) BeginNextPeriod();
    }

    /// <summary>Watch the goal replay on offer; once watched it is no longer skipped by itself.</summary>
    public void Replay()
    {
        SceneReplayer?.Replay();
        Show(GocPP, false);
        if (match is { isPlay: false } && GhiBan) GhiBan = false;
    }

    /// <summary>
    /// End or skip the goal replay: playback stops, the camera returns, the conceding side kicks off,
    /// and a moment later recording starts afresh and the pause button and score board return.
    /// </summary>
    public void SkipGoal()
    {
        GhiBan = false;
        if (SceneReplayer != null) SceneReplayer.play = false;
        Time.TimeScale = 1f;
        Show(xemGoal, false);
        TrolaiCam();
        foreach (var goal in Engine.FindObjectsOfType<checkGoal>())
            if (goal.daScore) goal.KickOffNow();
        StartSequence(AfterSkip());
    }

    IEnumerator AfterSkip()
    {
        yield return Wait.Seconds(AfterSkipSeconds);
        SceneReplayer?.RecordSauGoal();
        Show(buttonPau, true);
        if (match is not { isTest: true }) Show(GocPP, true);
    }

    int replayOffers;
    bool replayOfferTimed;

    // The offer stays up for many frames: one automatic skip per offer, not one per frame.
    void TimeReplayOffer()
    {
        if (GhiBan == replayOfferTimed) return;
        replayOfferTimed = GhiBan;
        if (GhiBan) StartSequence(BoQua(++replayOffers));
    }

    /// <summary>Skips the goal replay 8 s after this started, unless that offer was taken or skipped meanwhile.</summary>
    IEnumerator BoQua(int offer)
    {
        yield return Wait.Seconds(GoalReplayOfferSeconds);
        if (GhiBan && offer == replayOffers) SkipGoal();
    }

    /// <summary>Replay at normal speed.</summary>
    public void PlayTiep() => Time.TimeScale = 1f;

    /// <summary>Replay in slow motion.</summary>
    public void PlayCham() => Time.TimeScale = SlowMotionScale;

    /// <summary>Replay stopped on its frame.</summary>
    public void PlayDung() => Time.TimeScale = 0f;

    /// <summary>
    /// From the pause menu, while play runs with a loose ball: watch the latest seconds again with
    /// the clock stopped and the replay controls shown.
    /// </summary>
    public void RePlayInPause()
    {
        if (!ReplayIsAvailable()) return;
        Show(PauseM, false);
        Show(buttonPau, false);
        stopTimee = true;
        SceneReplayer?.Replay();
        Show(xemL, true);
        Show(GocPP, false);
    }

    /// <summary>Back from the in-pause replay to the pause menu; the match resumes where recording stopped.</summary>
    public void DungReplayInPause()
    {
        Show(PauseM, true);
        Show(buttonPau, true);
        Show(xemL, false);
        TrolaiCam();
        SceneReplayer?.RecordTip();
        if (match is not { isTest: true }) Show(GocPP, true);
    }

    /// <summary>The camera back to its normal view: pitched down, no turn, no run along the pitch.</summary>
    public void TrolaiCam()
    {
        if (camm == null) return;
        camm.Transform.Rotation = Rotations.Euler(players.CameraMove.PitchDegrees, 0f, 0f);
        camm.runX = false;
    }
}
