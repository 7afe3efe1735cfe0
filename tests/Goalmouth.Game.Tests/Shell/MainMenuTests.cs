/*
 * Drives the main menu through MenuWorld by pointer, keys and gamepad, and checks which buttons
 * are usable, where they lead and what they do to the stored data. What the menu offers depends on
 * the scenes registered and the preferences stored when it opens, so the tests arrange both before
 * or during the world's construction. Scenes other than the menu are mostly replaced by stubs,
 * which only record that they were built.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes.Menus;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Services;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Shell;

public class MainMenuTests
{
    /// <summary>
    /// The scene is given as a function because its name is read from a world's own settings, and
    /// that world exists only once the test body runs.
    /// </summary>
    public static TheoryData<string, Func<SceneNames, string>> SceneButtons => new()
    {
        { MainMenuScene.CareerLabel, n => n.Season },
        { MainMenuScene.FriendlyLabel, n => n.Friendly },
    };

    // Every scene of the menu's buttons is built now; a build of the menu alone still greys them.
    [Theory]
    [MemberData(nameof(SceneButtons))]
    public void A_button_to_a_scene_not_built_is_greyed_says_coming_and_does_nothing(string label, Func<SceneNames, string> scene)
    {
        var w = new MenuWorld(menuOnly: true);
        var button = w.Button(label);
        Assert.False(button.Interactable);
        Assert.Equal(MenuLook.ComingLabel, MenuWorld.Note(button));

        w.Click(button);
        w.Host.Run(3);
        Assert.Equal(w.Names.Menu, w.Engine.ActiveScene);
        Assert.False(w.Engine.HasScene(scene(w.Names)));
    }

    [Theory]
    [MemberData(nameof(SceneButtons))]
    public void Once_the_scene_is_in_the_list_its_button_opens_it(string label, Func<SceneNames, string> scene)
    {
        var built = new List<string>();
        // The callback runs after the game's scenes are registered and before the menu first
        // loads, so the stubs are already in the list when the menu decides which buttons to
        // enable.
        var w = new MenuWorld(registerMore: (e, c) =>
        {
            MenuWorld.Stub(e, c.Shell.Scenes.Season, built);
            MenuWorld.Stub(e, c.Shell.Scenes.Friendly, built);
        });
        var button = w.Button(label);
        Assert.True(button.Interactable);
        Assert.Null(MenuWorld.Note(button));

        w.Click(button);
        Assert.Equal(scene(w.Names), w.Engine.ActiveScene);
        // An exact list shows that the click built the scene once and did not build the other
        // stub.
        Assert.Equal([scene(w.Names)], built);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Training_and_transfers_wait_for_a_career_club(bool hasCareer)
    {
        var store = new MemoryPreferenceStore();
        // The club must be stored before the world is built, because the constructor already opens
        // the menu.
        if (hasCareer) PreferenceKeys.TeamToPlay.Set(store, 3);
        var w = new MenuWorld(store, registerMore: (e, c) =>
        {
            MenuWorld.Stub(e, c.Shell.Scenes.LineUp, []);
            MenuWorld.Stub(e, c.Shell.Scenes.Transfer, []);
        });
        var transfers = w.Button(MainMenuScene.TransfersLabel);
        Assert.Equal(hasCareer, transfers.Interactable);
        Assert.Equal(hasCareer ? null : MainMenuScene.NeedsCareerClub, MenuWorld.Note(transfers));
        // Training also needs the clubs themselves, which this world has none of.
        var training = w.Button(MainMenuScene.TrainingLabel);
        Assert.False(training.Interactable);
        Assert.Equal(MainMenuScene.NeedsCareerClub, MenuWorld.Note(training));
    }

    [Fact]
    public void Deleting_all_data_asks_first_and_then_leaves_the_store_as_a_first_start_does()
    {
        // This store holds just what opening the menu writes into an empty one, and is the
        // yardstick for the store after deletion.
        var firstStart = new MemoryPreferenceStore();
        _ = new MenuWorld(firstStart);

        var store = new MemoryPreferenceStore();
        var w = new MenuWorld(store);
        // These are set after the menu has opened, and the quality of 9 differs from the default
        // 7, so a value that survived deletion would show up.
        PreferenceKeys.TeamToPlay.Set(store, 12);
        PreferenceKeys.Gold.Set(store, 1234);
        PreferenceKeys.Settings.QualityGame.Set(store, 9);
        var before = MenuWorld.Snapshot(store);

        w.Click(w.Button(MainMenuScene.DeleteLabel));
        Assert.True(w.Button(MainMenuScene.DeleteConfirmLabel).IsActiveAndEnabled);
        Assert.Equal(before, MenuWorld.Snapshot(store));

        // KEEP only closes the question.
        w.Click(w.Button(MainMenuScene.DeleteCancelLabel));
        Assert.Empty(w.Buttons(MainMenuScene.DeleteConfirmLabel));
        Assert.Equal(before, MenuWorld.Snapshot(store));

        w.Click(w.Button(MainMenuScene.DeleteLabel));
        w.Click(w.Button(MainMenuScene.DeleteConfirmLabel));
        w.Host.Run(2);
        Assert.Equal(w.Names.Menu, w.Engine.ActiveScene);
        Assert.False(PreferenceKeys.TeamToPlay.Has(store));
        // Only what the menu itself writes as it opens on a first start is there again.
        Assert.Equal(MenuWorld.Snapshot(firstStart), MenuWorld.Snapshot(store));
        Assert.Equal(7, PreferenceKeys.Settings.QualityGame.Get(store));
        Assert.Empty(w.Buttons(MainMenuScene.DeleteConfirmLabel));
    }

    [Fact]
    public void The_store_links_open_the_configured_addresses_and_quit_asks_the_application_to_end()
    {
        var w = new MenuWorld();
        w.Click(w.Button(MainMenuScene.MoreGamesLabel));
        w.Click(w.Button(MainMenuScene.RateLabel));
        w.Click(w.Button(MainMenuScene.QuitLabel));

        var browser = (RecordingBrowserLauncher)w.Engine.Services.Browser;
        var shell = w.Content.Shell;
        // The order matters: the addresses must appear in the order of the clicks, the maker's
        // page first and then the game's own page.
        Assert.Equal([shell.MakerStoreAddress, shell.AppStorePage(ApplicationInfo.DefaultPackageIdentifier)], browser.Opened);
        Assert.True(w.Engine.Services.Lifetime.QuitRequested);
    }

    [Fact]
    public void The_keys_reach_every_usable_button_in_turn_and_a_question_keeps_them()
    {
        var w = new MenuWorld();
        // Nothing shows focus until the first key; the first key only shows it.
        w.Press(Key.Down);
        var navigator = w.Engine.FindObjectOfType<MenuNavigator>()!;
        Assert.Equal(MainMenuScene.CareerLabel, MenuWorld.LabelOf(navigator.Focused!));
        w.Press(Key.Down);
        Assert.Equal(MainMenuScene.FriendlyLabel, MenuWorld.LabelOf(navigator.Focused!));
        w.Press(Key.Down);
        Assert.Equal(MainMenuScene.SettingsLabel, MenuWorld.LabelOf(navigator.Focused!));
        // From settings, three more moves reach the delete button, which makes six presses in all:
        // one to show the focus and five to move it.
        w.Press(Key.Down);
        w.Press(Key.Down);
        w.Press(Key.Down);
        Assert.Equal(MainMenuScene.DeleteLabel, MenuWorld.LabelOf(navigator.Focused!));

        w.Press(Key.Enter);
        var confirm = w.Button(MainMenuScene.DeleteConfirmLabel);
        Assert.True(confirm.IsActiveAndEnabled);
        // The question has the keys now: the menu behind loses its focus, and moving stays inside.
        w.Press(Key.Down);
        Assert.Null(navigator.Focused);
        // Escape must answer only the question: it closes without deleting, and the menu scene
        // stays active.
        w.Press(Key.Escape);
        Assert.Empty(w.Buttons(MainMenuScene.DeleteConfirmLabel));
        Assert.Equal(w.Names.Menu, w.Engine.ActiveScene);

        // Wrapping from the first button back to the last one (quit).
        w.Press(Key.Down);
        // Focus was lost while the question was open, so this key shows it again on the first
        // button, not on the delete button where it was before.
        Assert.Equal(MainMenuScene.CareerLabel, MenuWorld.LabelOf(navigator.Focused!));
        w.Press(Key.Up);
        Assert.Equal(MainMenuScene.QuitLabel, MenuWorld.LabelOf(navigator.Focused!));
    }

    [Fact]
    public void A_gamepad_works_the_menu_with_the_d_pad_and_south_button()
    {
        // The friendly scene is stubbed so that opening it needs no clubs, which this world does
        // not have.
        var built = new List<string>();
        var w = new MenuWorld(registerMore: (e, c) => MenuWorld.Stub(e, c.Shell.Scenes.Friendly, built));
        // The career button comes first, then the friendly.
        w.Press(GamepadButton.DpadDown);
        // The first press only shows the focus on the career button; this second one moves it to
        // the friendly, which the south button then opens.
        w.Press(GamepadButton.DpadDown);
        w.Press(GamepadButton.South);
        Assert.Equal(w.Names.Friendly, w.Engine.ActiveScene);
    }
}
