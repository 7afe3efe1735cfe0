/*
 * Builds the game's menu screen and wires its buttons to the shell. Register hands the engine a
 * builder for the menu scene; when it runs, Build makes sure of the roster, creates the shell
 * objects with an ordered scene list, then lays out two columns of buttons with a settings panel
 * and a delete confirmation. Scene buttons open a position in that list, so the index constants
 * and the list must agree. Whether a career club is saved decides which buttons are marked
 * unusable. The returned MainMenu gives callers the finished controls.
 */
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes.Menus;

/// <summary>
/// The main menu, the first scene: career, friendly, training and transfers on the left; settings,
/// the store links, delete all data (behind a confirmation) and quit on the right. Its scene list
/// is [0] the season menu, [1] the friendly picker, [2] the main menu itself (shown again after the
/// saved game is deleted), [3] the line-up editor (training) and [4] the transfer market.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Scene list positions.</summary>
    public const int SeasonIndex = 0, FriendlyIndex = 1, SelfIndex = 2, LineUpIndex = 3, TransferIndex = 4;

    // Labels.
    public const string Title = "GOALMOUTH";
    public const string CareerLabel = "CAREER";
    public const string FriendlyLabel = "FRIENDLY";
    public const string TrainingLabel = "TRAINING";
    public const string TransfersLabel = "TRANSFERS";
    public const string SettingsLabel = "SETTINGS";
    public const string MoreGamesLabel = "MORE GAMES";
    public const string RateLabel = "RATE THIS GAME";
    public const string DeleteLabel = "DELETE ALL DATA";
    public const string QuitLabel = "QUIT";
    public const string NeedsCareerClub = "choose a career club first";
    public const string DeleteQuestion = "Delete the whole saved game: the career, line-ups, bought players, gold and settings? This cannot be undone.";
    public const string DeleteConfirmLabel = "DELETE";
    public const string DeleteCancelLabel = "KEEP";

    /// <summary>Registers the scene under the catalogue's name.</summary>
    public static void Register(Engine engine, GameSceneContent content)
        => engine.RegisterScene(content.Shell.Scenes.Menu, e => Build(e, content));

    /// <summary>Builds the scene's objects: the roster (once per run), the shell behaviours and the screen.</summary>
    public static MainMenu Build(Engine engine, GameSceneContent content)
    {
        // May be null; the menu is still built then, but training is marked unusable.
        var roster = content.EnsureRoster(engine);
        var names = content.Shell.Scenes;
        // The order must match the index constants, as buttons pass only a position: LineUpIndex
        // is 3, so names.LineUp has to stay fourth.
        var shell = ShellObjects.Build(engine, content.Shell,
            [names.Season, names.Friendly, names.Menu, names.LineUp, names.Transfer]);
        var scenes = shell.Scenes;

        var look = new MenuLook(engine);
        var screen = look.Screen("main menu", Title);
        var menu = new MainMenu(screen, shell);
        // Read once per build, so the marks on the buttons keep this answer until the scene is
        // built again.
        bool hasCareer = PreferenceKeys.TeamToPlay.Has(engine.Store);

        // Anchor and pivot share a point, so on the 1280-unit canvas this column spans x 120 to
        // 540 and the right one 820 to 1160.
        var left = look.Element("play", screen, MenuLook.Left, new Vector2(420f, 400f), new Vector2(120f, -20f)).GameObject;
        var size = new Vector2(420f, 72f);
        // Buttons are 72 high on an 88 step, leaving gaps of 16; slot 3 starts at -264 and ends at
        // -336, inside the 400-high holder.
        Vector2 Slot(int k) => new(0f, -88f * k);
        menu.Career = look.SceneButton("career", left, MenuLook.TopLeft, size, Slot(0), CareerLabel, scenes, SeasonIndex, colour: MenuLook.AccentColour);
        menu.Friendly = look.SceneButton("friendly", left, MenuLook.TopLeft, size, Slot(1), FriendlyLabel, scenes, FriendlyIndex);
        // The callback runs before the scene opens, so the training set-up is in place when the
        // line-up editor starts.
        menu.Training = look.SceneButton("training", left, MenuLook.TopLeft, size, Slot(2), TrainingLabel, scenes, LineUpIndex,
            before: () => StartTraining(engine, roster));
        // A button already marked because its scene is not registered is skipped; marking it twice
        // would lay a second note over the first.
        if (menu.Training.Interactable && (!hasCareer || roster == null)) look.MarkComing(menu.Training, NeedsCareerClub);
        menu.Transfers = look.SceneButton("transfers", left, MenuLook.TopLeft, size, Slot(3), TransfersLabel, scenes, TransferIndex);
        if (menu.Transfers.Interactable && !hasCareer) look.MarkComing(menu.Transfers, NeedsCareerClub);

        var right = look.Element("more", screen, MenuLook.Right, new Vector2(340f, 400f), new Vector2(-120f, -20f)).GameObject;
        var small = new Vector2(340f, 60f);
        Vector2 Row(int k) => new(0f, -76f * k);
        var settings = SettingsPanel.Build(look, shell);
        menu.Settings = look.Button("settings", right, MenuLook.TopLeft, small, Row(0), SettingsLabel, settings.Open);
        menu.MoreGames = look.Button("more games", right, MenuLook.TopLeft, small, Row(1), MoreGamesLabel, scenes.SetMore);
        menu.Rate = look.Button("rate", right, MenuLook.TopLeft, small, Row(2), RateLabel, scenes.SetRating);
        // The deletion runs only from the confirm button, after the panel hides. Keyboard focus
        // starts on KEEP, so pressing Enter twice cancels.
        var confirm = look.Confirm("delete confirmation", DeleteQuestion, DeleteConfirmLabel, DeleteCancelLabel, scenes.DeleteKeyy);
        menu.Delete = look.Button("delete", right, MenuLook.TopLeft, small, Row(3), DeleteLabel, confirm.Show, MenuLook.DangerColour);
        menu.Quit = look.Button("quit", right, MenuLook.TopLeft, small, Row(4), QuitLabel, scenes.Exiti);
        menu.DeleteConfirmation = confirm;
        menu.SettingsPanel = settings;

        var hint = look.Text("hint", screen, MenuLook.BottomCentre, new Vector2(1200f, 30f), new Vector2(0f, 12f),
            "Mouse, arrow keys and Enter, or a gamepad's d-pad and south button", MenuLook.SmallSize);
        hint.Color = MenuLook.HintColour;
        return menu;
    }

    /// <summary>Training is the career club alone against a keeper, set up in the line-up editor.</summary>
    static void StartTraining(Engine engine, ALLTem? roster)
    {
        // Checked again at click time, since the button's state dates from the build. Returning
        // early skips only the set-up; the scene button still opens its scene.
        if (roster == null || !PreferenceKeys.TeamToPlay.Has(engine.Store)) return;
        FriendlySetUp.Training(roster, engine.Store, PreferenceKeys.TeamToPlay.Get(engine.Store));
    }
}

/// <summary>What the main menu's builder made, for tests and scripted runs.</summary>
public sealed class MainMenu(GameObject screen, ShellObjects shell)
{
    public GameObject Screen { get; } = screen;
    public ShellObjects Shell { get; } = shell;
    /// <summary>
    /// The controls from here down are null until MainMenuScene.Build assigns them, which it does
    /// before returning the menu.
    /// </summary>
    public UiButton Career { get; internal set; } = null!;
    public UiButton Friendly { get; internal set; } = null!;
    public UiButton Training { get; internal set; } = null!;
    public UiButton Transfers { get; internal set; } = null!;
    public UiButton Settings { get; internal set; } = null!;
    public UiButton MoreGames { get; internal set; } = null!;
    public UiButton Rate { get; internal set; } = null!;
    public UiButton Delete { get; internal set; } = null!;
    public UiButton Quit { get; internal set; } = null!;
    public ConfirmPanel DeleteConfirmation { get; internal set; } = null!;
    public SettingsPanel SettingsPanel { get; internal set; } = null!;
}
