/*
 * Checks the services around the main menu: the offline freeze, the continue gate with its advert,
 * and the two shortcut keys. Each test builds a MenuWorld on headless services, changes the
 * network or presses a control, then reads the time scale, the stored preference or the fake
 * service's counts. A preference store passed to two worlds stands for a restart of the game.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes.Menus;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Services;
using Goalmouth.Platform.Storage;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Shell;

public class ShellServicesTests
{
    [Fact]
    public void Offline_the_game_freezes_and_the_close_button_waits_for_the_network()
    {
        var w = new MenuWorld();
        var network = w.Engine.Services.HeadlessNetwork!;
        var watchdog = w.Engine.FindObjectOfType<checkMang>()!;
        // A scale other than 1 shows later that closing the panel restores the earlier speed and
        // does not simply reset it.
        w.Engine.Time.TimeScale = 0.3f;

        network.IsReachable = false;
        w.Host.Step();
        Assert.True(watchdog.Frozen);
        Assert.Equal(0f, w.Engine.Time.TimeScale);
        // The panel takes the pointer: the menu behind cannot be pressed.
        w.Click(w.Button(MainMenuScene.QuitLabel));
        Assert.False(w.Engine.Services.Lifetime.QuitRequested);

        // Pressed while still offline, the close button must have no effect, even after 30 more
        // frames.
        w.Click(w.Button(NoNetworkPanel.CloseLabel));
        w.Host.Run(30);
        Assert.True(watchdog.Frozen);
        Assert.Equal(0f, w.Engine.Time.TimeScale);

        network.IsReachable = true;
        w.Host.Step();
        // The network's return alone does not end the freeze; the player still has to press close.
        Assert.True(watchdog.Frozen);
        w.Click(w.Button(NoNetworkPanel.CloseLabel));
        Assert.False(watchdog.Frozen);
        Assert.Equal(0.3f, w.Engine.Time.TimeScale);
    }

    [Fact]
    public void Turning_the_offline_freeze_off_lets_the_game_play_without_a_network_and_is_remembered()
    {
        // Shared by both worlds below, so the choice made in the first reaches the second.
        var store = new MemoryPreferenceStore();
        var w = new MenuWorld(store, new HeadlessServiceOptions { NetworkReachable = false });
        var watchdog = w.Engine.FindObjectOfType<checkMang>()!;
        Assert.True(watchdog.Frozen);
        Assert.Contains(NoNetworkPanel.SettingName, NoNetworkPanel.Message);

        w.Click(w.Button(NoNetworkPanel.PlayOfflineLabel));
        Assert.False(watchdog.Frozen);
        Assert.Equal(1f, w.Engine.Time.TimeScale);
        Assert.Equal(0, PreferenceKeys.Settings.OfflineFreeze.Get(store));

        // The next start offline does not freeze; the settings panel turns it back on.
        var again = new MenuWorld(store, new HeadlessServiceOptions { NetworkReachable = false });
        Assert.False(again.Engine.FindObjectOfType<checkMang>()!.Frozen);
        again.Click(again.Button(MainMenuScene.SettingsLabel));
        // The button is found by its off text, which shows that the panel reads the stored 0.
        Assert.Equal(SettingsPanel.OffText, MenuWorld.LabelOf(again.Button(SettingsPanel.OffText)));
        again.Click(again.Button(SettingsPanel.OffText));
        Assert.Equal(1, PreferenceKeys.Settings.OfflineFreeze.Get(store));
        again.Click(again.Button(SettingsPanel.CloseLabel));
        // Still offline, so once the settings panel is closed a single step is enough to freeze
        // the game again.
        again.Host.Step();
        Assert.True(again.Engine.FindObjectOfType<checkMang>()!.Frozen);
    }

    [Fact]
    public void The_continue_gate_ignores_presses_before_its_time_then_shows_the_interstitial_once()
    {
        var w = new MenuWorld();
        var advert = w.Engine.CreateObject("interstitial").AddComponent<QCfull>();
        advert.adUnitId = w.Content.Shell.InterstitialAdUnit;
        var gate = ContinueGate.Build(new MenuLook(w.Engine), advert, 3f);
        w.Host.Step();
        var ads = (FakeAdvertisingClient)w.Engine.Services.Advertising;
        var button = gate.manChel!.Transform.GetChild(0).GameObject.GetComponent<UiButton>()!;

        // Together with the step above this stays short of the gate's 3 seconds, so the press must
        // change nothing.
        w.Host.RunSeconds(2.5f);
        w.Click(button);
        Assert.True(gate.manChel.ActiveSelf);
        Assert.Equal(ContinueGate.WaitingText, gate.manChel.GetComponentInChildren<UiText>()!.Text);
        Assert.Equal(0, ads.ShowCount);

        // Brings the total to just over 3.1 seconds, past the gate's time.
        w.Host.RunSeconds(0.6f);
        Assert.Equal(htAds.ReadyText, gate.manChel.GetComponentInChildren<UiText>()!.Text);
        w.Click(button);
        Assert.False(gate.manChel.ActiveSelf);
        Assert.Equal(1, ads.ShowCount);
        // One load request in all: the advert was fetched once and not again after it was shown.
        Assert.Equal([advert.adUnitId], ads.LoadRequests);
        Assert.True(w.Engine.Log.Contains("Interstitial ad loaded"));
        Assert.True(w.Engine.Log.Contains("Interstitial ad Closed"));
        // No new advert is asked for after one is shown: a second show only logs.
        advert.Show();
        Assert.Equal(1, ads.ShowCount);
    }

    [Fact]
    public void The_T_key_saves_filename_png_and_the_F_key_stops_and_starts_time()
    {
        var w = new MenuWorld();
        w.Press(Key.T);
        // Single fails unless exactly one screenshot was requested, and returns that request for
        // the name check.
        Assert.Equal(Chup.FileName, Assert.Single(((RecordingScreenshotService)w.Engine.Services.Screenshot).Requests).FileName);
        w.Press(Key.F);
        Assert.Equal(0f, w.Engine.Time.TimeScale);
        w.Press(Key.F);
        Assert.Equal(1f, w.Engine.Time.TimeScale);
    }
}
