using System.Numerics;
using Goalmouth.Game.competitions;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes.Menus;

/// <summary>
/// The graphics settings panel of the menus: resolution slider (5–10 tenths of the display's native
/// resolution), anti-aliasing and texture choices, and CLOSE, which stores and applies them.
/// </summary>
public sealed class SettingsPanel
{
    public const string Title = "SETTINGS";
    public const string ResolutionLabel = "Resolution (tenths)";
    public const string AntiAliasingLabel = "Anti-aliasing";
    public const string TextureLabel = "Textures";
    public const string CloseLabel = "CLOSE";
    public const string AntiAliasingNote = "A new anti-aliasing choice applies from the next start.";

    SettingsPanel(GameObject root, SetFrame frame)
    {
        Root = root;
        Frame = frame;
    }

    /// <summary>The panel's canvas object.</summary>
    public GameObject Root { get; }
    /// <summary>The settings behaviour it drives.</summary>
    public SetFrame Frame { get; }
    /// <summary>The resolution row.</summary>
    public SliderRow Resolution { get; private set; } = null!;
    /// <summary>The anti-aliasing button.</summary>
    public UiButton AntiAliasing { get; private set; } = null!;
    /// <summary>The texture button.</summary>
    public UiButton Textures { get; private set; } = null!;
    /// <summary>The close button.</summary>
    public UiButton Close { get; private set; } = null!;
    /// <summary>The panel's body, where further rows go.</summary>
    public GameObject Body { get; private set; } = null!;

    /// <summary>Whether it is shown.</summary>
    public bool Shown => Root.ActiveSelf;

    /// <summary>The "Freeze when offline" button.</summary>
    public UiButton OfflineFreeze { get; private set; } = null!;
    UiText offlineFreezeText = null!;

    public const string OnText = "On", OffText = "Off";

    /// <summary>Shows the panel with the current settings.</summary>
    public void Open()
    {
        Root.SetActive(true);
        Frame.MoSett();
        ShowOfflineFreeze();
    }

    /// <summary>Turns the offline freeze off or on; stored at once.</summary>
    public void ToggleOfflineFreeze()
    {
        var store = Frame.Engine.Store;
        bool on = !PreferenceKeys.Settings.OfflineFreeze.Has(store) || PreferenceKeys.Settings.OfflineFreeze.Get(store) != 0;
        PreferenceKeys.Settings.OfflineFreeze.Set(store, on ? 0 : 1);
        ShowOfflineFreeze();
    }

    void ShowOfflineFreeze()
    {
        var store = Frame.Engine.Store;
        bool on = !PreferenceKeys.Settings.OfflineFreeze.Has(store) || PreferenceKeys.Settings.OfflineFreeze.Get(store) != 0;
        offlineFreezeText.Text = on ? OnText : OffText;
    }

    /// <summary>Stores and applies the settings and hides the panel.</summary>
    public void Hide()
    {
        Frame.CloseQuality();
        Root.SetActive(false);
    }

    /// <summary>Builds the hidden panel over the shell's graphics settings.</summary>
    public static SettingsPanel Build(MenuLook look, ShellObjects shell)
    {
        var root = look.Engine.CreateObject("settings panel");
        root.AddComponent<Canvas>().SortOrder = MenuLook.ModalSortOrder - 1;
        look.Fill("shade", root).GameObject.AddComponent<UiImage>().Color = new Color(0f, 0f, 0f, 0.6f);
        var box = look.Panel("box", root, MenuLook.Centre, new Vector2(680f, 520f), Vector2.Zero);
        look.Text("title", box, MenuLook.TopCentre, new Vector2(640f, 56f), new Vector2(0f, -10f), Title, MenuLook.HeadingSize, bold: true);
        var body = look.Element("rows", box, MenuLook.TopLeft, new Vector2(600f, 340f), new Vector2(40f, -80f)).GameObject;
        var panel = new SettingsPanel(root, shell.Frame) { Body = body };

        var frame = shell.Frame;
        panel.Resolution = look.SliderRow("resolution", body, Vector2.Zero, ResolutionLabel, SetFrame.MinQuality, SetFrame.MaxQuality, 1f, wholeNumbers: true);
        frame.ChangeQuality = panel.Resolution.Row;
        var aa = look.ChoiceRow("anti-aliasing", body, new Vector2(0f, -60f), AntiAliasingLabel, frame.SetAAA);
        frame.changeFps = aa.Row;
        panel.AntiAliasing = aa.Button;
        var textures = look.ChoiceRow("textures", body, new Vector2(0f, -120f), TextureLabel, frame.SetTextt);
        frame.changeAnti = textures.Row;
        panel.Textures = textures.Button;
        var freeze = look.ChoiceRow("offline freeze", body, new Vector2(0f, -180f), NoNetworkPanel.SettingName, panel.ToggleOfflineFreeze);
        panel.OfflineFreeze = freeze.Button;
        panel.offlineFreezeText = freeze.Choice;
        var note = look.Text("note", body, MenuLook.TopLeft, new Vector2(600f, 30f), new Vector2(0f, -236f), AntiAliasingNote, MenuLook.SmallSize, TextAlignment.MiddleLeft);
        note.Color = MenuLook.HintColour;

        panel.Close = look.Button("close", box, MenuLook.BottomCentre, new Vector2(260f, 60f), new Vector2(0f, 20f), CloseLabel, panel.Hide, MenuLook.AccentColour);
        var navigator = root.AddComponent<MenuNavigator>();
        navigator.Back = panel.Hide;
        navigator.StartAt = panel.Close;
        root.SetActive(false);
        return panel;
    }
}
