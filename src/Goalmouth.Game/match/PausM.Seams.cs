using Goalmouth.Game.players;

namespace Goalmouth.Game.match;

// Calls from the match screen into routines that are built elsewhere, in one place. Those marked
// "stands for" do the least that keeps the clock sound until the routine they name exists; wire
// the real routine in here.
public partial class PausM
{
    /// <summary>The in-match settings (camera distance, light, sound) are read from the store and put on the sliders.</summary>
    partial void LoadSettings();

    /// <summary>While the settings panel is shown, the sliders drive the camera, the light and the volume.</summary>
    partial void ApplySettingsPanel();

    /// <summary>The trophy ceremony after the last match of a competition (the league result is recorded first).</summary>
    partial void RunTrophyCeremony();

    /// <summary>Stands for the interstitial advert's set-up at the start of the second half; nothing until adverts exist.</summary>
    static void SetUpInterstitialAdvert() { }

    /// <summary>The goal trigger's kick-off after a goal: the conceding side kicks off.</summary>
    static void GoalKickOffNow(checkGoal goal) => goal.KickOffNow();

    /// <summary>Stands for the replayer's playback start (<c>Replayer.Replay</c>): its flags only.</summary>
    static void ReplayerReplay(Replayer replayer)
    {
        replayer.record = false;
        replayer.play = true;
    }

    /// <summary>Stands for <c>Replayer.RecordTip</c> (end playback, continue from the last recorded step): its flags and the freeze.</summary>
    void ReplayerRecordTip(Replayer replayer)
    {
        Time.TimeScale = 0f;
        replayer.record = true;
        replayer.play = false;
    }

    /// <summary>Stands for <c>Replayer.RecordSauGoal</c> (record afresh after a goal): its flags and normal speed.</summary>
    void ReplayerRecordSauGoal(Replayer replayer)
    {
        replayer.record = true;
        replayer.play = false;
        Time.TimeScale = 1f;
    }
}
