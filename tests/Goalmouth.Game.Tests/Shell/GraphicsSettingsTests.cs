/*
 * Checks how the menu's graphics choices become display settings, from the size calculation alone
 * up to clicks in the settings panel. The tests that need a menu build a MenuWorld, whose
 * constructor loads the menu and runs one frame, so the start-up choices are in place before the
 * first assertion. Results are then read from the SetFrame object, the preference store and the
 * headless display.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes.Menus;
using Goalmouth.Platform.Services;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Shell;

public class GraphicsSettingsTests
{
    /// <summary>
    /// A row gives native height, width-to-height shape, step in tenths, then the expected size.
    /// For 1080, 2 and 7 the full width is 2160, which gives 2160 × 7 / 10 = 1512 by 1080 × 7 / 10
    /// = 756.
    /// </summary>
    [Theory]
    [InlineData(1080f, 2f, 7, 1512, 756)]
    [InlineData(1080f, 2f, 10, 2160, 1080)]
    [InlineData(1080f, 2f, 5, 1080, 540)]
    [InlineData(720f, 16f / 9f, 7, 896, 504)]
    // 1366 × 768 screens: 768 × 1.7786… = 1365.97 rounds to 1366; 1366 × 7 / 10 drops the fraction.
    [InlineData(768f, 1366f / 768f, 7, 956, 537)]
    public void The_resolution_is_the_native_size_at_the_screen_shape_times_the_step(float nativeHeight, float shape, int step, int width, int height)
        => Assert.Equal((width, height), SetFrame.Resolution(nativeHeight, shape, step));

    [Fact]
    public void A_first_start_writes_the_defaults_and_applies_them_to_a_1080_display_at_2_to_1()
    {
        var store = new MemoryPreferenceStore();
        var w = new MenuWorld(store, new HeadlessServiceOptions { NativeDisplayWidth = 2160, NativeDisplayHeight = 1080, RefreshRateHz = 75 });
        var display = (HeadlessDisplay)w.Engine.Services.Display;
        display.ScreenWidth = 2160;
        display.ScreenHeight = 1080;
        // The constructor opened the menu before the screen size was set just above, so the menu
        // is loaded again to start with that size.
        w.Engine.LoadSceneNow(w.Names.Menu);
        w.Host.Step();

        Assert.Equal((7, 0, 1), (PreferenceKeys.Settings.QualityGame.Get(store), PreferenceKeys.Settings.AA.Get(store), PreferenceKeys.Settings.TextMax.Get(store)));
        Assert.Equal((1512, 756), (display.RenderWidth, display.RenderHeight));
        Assert.Equal(75, display.TargetFrameRate);
        Assert.Equal(1, display.TextureDetailLevel);
        Assert.Equal(0, display.AntiAliasingSamples);
        // Applying again on every scene start never shrinks the resolution.
        w.Engine.LoadSceneNow(w.Names.Menu);
        w.Host.Step();
        // Taking seven tenths of the already reduced size would request 1058 × 529, and checking
        // the whole list catches that in an earlier request too.
        Assert.All(display.ResolutionRequests, r => Assert.Equal((1512, 756), (r.Width, r.Height)));
    }

    [Fact]
    public void The_settings_panel_steps_anti_aliasing_round_toggles_textures_and_stores_on_close()
    {
        var store = new MemoryPreferenceStore();
        var w = new MenuWorld(store);
        var display = (HeadlessDisplay)w.Engine.Services.Display;
        w.Click(w.Button(MainMenuScene.SettingsLabel));
        var choices = w.Engine.FindObjectOfType<SetFrame>()!;
        var aa = w.Button("Off");

        // Three texts: 0 → 1 → 2 → back to 0.
        var seen = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            w.Click(aa);
            seen.Add(MenuWorld.LabelOf(aa));
        }
        Assert.Equal(["2x", "4x", "Off"], seen);
        // A fourth click goes from "Off" to "2x", so the stored index is 1 and differs from the
        // default 0.
        w.Click(aa);
        w.Click(w.Button("Low"));
        Assert.Equal(0, choices.textt);
        w.Click(w.Buttons("+")[0]);
        w.Click(w.Buttons("+")[0]);
        Assert.Equal(9, choices.quality);
        // Nothing is stored before CLOSE.
        Assert.Equal(7, PreferenceKeys.Settings.QualityGame.Get(store));

        w.Click(w.Button(SettingsPanel.CloseLabel));
        Assert.Equal((9, 1, 0), (PreferenceKeys.Settings.QualityGame.Get(store), PreferenceKeys.Settings.AA.Get(store), PreferenceKeys.Settings.TextMax.Get(store)));
        // Closing applies the choices without a scene load: nine tenths of 1280 × 720 is 1152 ×
        // 648.
        Assert.Equal(SetFrame.Resolution(720f, 1280f / 720f, 9), (display.RenderWidth, display.RenderHeight));
        Assert.Equal((2, 0), (display.AntiAliasingSamples, display.TextureDetailLevel));
        Assert.Empty(w.Buttons(SettingsPanel.CloseLabel));

        // The stored steps are what a new start applies.
        var again = new MenuWorld(store);
        Assert.Equal(9, again.Engine.FindObjectOfType<SetFrame>()!.quality);
    }

    [Fact]
    public void The_resolution_slider_stays_within_5_and_10()
    {
        var w = new MenuWorld();
        w.Click(w.Button(MainMenuScene.SettingsLabel));
        var frame = w.Engine.FindObjectOfType<SetFrame>()!;
        // Two clicks bring 7 down to 5 and four more push against the limit; of the eight upward
        // clicks, five reach 10 and three push.
        for (int i = 0; i < 6; i++) w.Click(w.Buttons("-")[0]);
        Assert.Equal(SetFrame.MinQuality, frame.quality);
        for (int i = 0; i < 8; i++) w.Click(w.Buttons("+")[0]);
        Assert.Equal(SetFrame.MaxQuality, frame.quality);
    }
}
