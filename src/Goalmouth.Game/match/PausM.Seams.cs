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
}
