/*
 * Builds the match's settings panel once and leaves it hidden, keeping no state of its own. Build
 * stores the panel and the three rows made by Row in fields of the PausM clock, and wires the
 * view, reset and save buttons to that clock's methods. Clicking the given open button shows the
 * panel; SAVE and BACK hide it again.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.scenes.UiElements;

namespace Goalmouth.Game.scenes;

/// <summary>
/// The match's settings panel, opened from the pause menu: the camera distance, light and sound
/// rows (child 0 the label, child 1 the slider), the camera's view adjustment and its reset, SAVE
/// and BACK.
/// </summary>
public static class MatchSettingsPanel
{
    public const string SaveLabel = "SAVE", BackLabel = "BACK", ViewLabel = "VIEW", ResetViewLabel = "RESET VIEW";

    static readonly Color PanelColour = new(0.05f, 0.07f, 0.12f, 0.92f);
    static readonly Color ButtonColour = new(0.16f, 0.2f, 0.3f, 0.95f);
    static readonly Color AccentColour = new(0.08f, 0.36f, 0.2f, 0.92f);

    /// <summary>
    /// The open button must already carry a UiButton, since its Clicked event is subscribed to
    /// without a null check. Null settings fall back to default slider ranges.
    /// </summary>
    internal static void Build(UiElements ui, GameObject root, PausM clock, GameObject openButton, ShellSettings? settings = null)
    {
        settings ??= new ShellSettings();
        var panel = ui.Panel("settings", root, Centre, new Vector2(620f, 360f), Vector2.Zero, PanelColour);
        clock.settingMenu = panel;
        clock.camDis = Row(ui, panel, "camera", 0, settings.CameraDegrees);
        clock.lightB = Row(ui, panel, "light", 1, settings.LightTenths);
        clock.audiSlide = Row(ui, panel, "sound", 2, settings.VolumeTenths);
        ui.Button("view", panel, BottomLeft, new Vector2(130f, 52f), new Vector2(24f, 84f), ViewLabel, ButtonColour, clock.ChinhCam);
        ui.Button("reset view", panel, BottomLeft, new Vector2(170f, 52f), new Vector2(170f, 84f), ResetViewLabel, ButtonColour, clock.TrolaiCam);
        // SAVE calls LuuCamLight before hiding the panel; BACK only hides it, without that call or
        // any undoing of slider changes.
        ui.Button("save", panel, BottomLeft, new Vector2(270f, 56f), new Vector2(24f, 18f), SaveLabel, AccentColour, () =>
        {
            clock.LuuCamLight();
            panel.SetActive(false);
        });
        ui.Button("back", panel, BottomRight, new Vector2(270f, 56f), new Vector2(-24f, 18f), BackLabel, ButtonColour, () => panel.SetActive(false));
        openButton.GetComponent<UiButton>()!.Clicked += () => panel.SetActive(true);
        panel.SetActive(false);
    }

    /// <summary>
    /// Places row k at 24 + 64k below the panel's top, so rows 0, 1 and 2 start at 24, 88 and 152,
    /// with 12 between rows 52 high. It returns the row rather than the slider, and sets the
    /// slider's range but not its value or the label's text.
    /// </summary>
    static GameObject Row(UiElements ui, GameObject panel, string name, int k, SliderRange range)
    {
        var row = ui.Element(name, panel, TopLeft, new Vector2(580f, 52f), new Vector2(20f, -24f - 64f * k)).GameObject;
        ui.Text("label", row, Left, new Vector2(260f, 52f), Vector2.Zero, "", 22f, TextAlignment.MiddleLeft, bold: true);
        var track = ui.Element("slider", row, Right, new Vector2(300f, 18f), Vector2.Zero);
        track.GameObject.AddComponent<UiImage>().Color = new Color(0.25f, 0.27f, 0.32f);
        var fill = ui.Fill("fill", track.GameObject);
        var fillImage = fill.GameObject.AddComponent<UiImage>();
        fillImage.Color = new Color(1f, 0.82f, 0.2f);
        // Fill and handle ignore the pointer, so a press on them reaches the track, which carries
        // the slider.
        fillImage.RaycastTarget = false;
        var handle = ui.Element("handle", track.GameObject, Vector2.Zero, new Vector2(16f, 30f), Vector2.Zero);
        handle.SetLayout(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(16f, 12f), Vector2.Zero);
        var handleImage = handle.GameObject.AddComponent<UiImage>();
        handleImage.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<UiSlider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = range.Min;
        slider.MaxValue = range.Max;
        return row;
    }
}
