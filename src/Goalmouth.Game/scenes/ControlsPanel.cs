using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.scenes.UiElements;

namespace Goalmouth.Game.scenes;

/// <summary>One line of the controls panel: the keys, the gamepad and what they do.</summary>
/// <param name="Keys">The keyboard keys (or the mouse).</param>
/// <param name="Gamepad">The gamepad's stick or buttons, or "" when none.</param>
/// <param name="Action">What they do.</param>
public sealed record ControlLine(string Keys, string Gamepad, string Action);

/// <summary>
/// The panel that lists every control of a match: the keys, the gamepad and the on-screen
/// controls. It is its own piece, so the pause menu can show it as one of its panels; in a match
/// the help key shows and hides it as well. The README lists the same lines.
/// </summary>
public sealed class ControlsPanel : Behaviour
{
    /// <summary>The key that shows and hides the panel in a match.</summary>
    public const Key ToggleKey = Key.F1;

    /// <summary>Every control, in the order the panel lists them.</summary>
    public static readonly IReadOnlyList<ControlLine> Lines =
    [
        new("W A S D", "left stick", "run and aim (up, left, down, right on the screen)"),
        new("mouse on the joystick", "", "run and aim, as the stick"),
        new("M", "south button", "pass: hold to charge, release to kick; chase the ball when defending"),
        new("K", "west button", "long pass; switch player when defending"),
        new("L", "east button", "shoot: hold to charge, release; slide tackle when defending"),
        new("", "right shoulder", "switch player"),
        new("", "d-pad", "turn the taker at a restart"),
        new("Space", "north button at a set piece", "close camera on the ball"),
        new("Escape", "", "pause menu"),
        new("F1", "", "show or hide these controls"),
    ];

    /// <summary>The panel object.</summary>
    public GameObject? panel;

    /// <summary>
    /// Builds the panel under <paramref name="parent"/> (a canvas object), hidden; a panel of rows
    /// of keys, gamepad and action in the match screen's style.
    /// </summary>
    public static ControlsPanel Build(Engine engine, GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(parent);
        var ui = new UiElements(engine);
        const float rowHeight = 30f, width = 1000f;
        float height = 64f + rowHeight * (Lines.Count + 1) + 16f;
        // Left of the minimap's column at the top right (from x = 1032 of the 1280 reference width), so neither covers the other.
        var root = ui.Panel("controls panel", parent, Centre, new Vector2(width, height), new Vector2(-124f, 0f), MatchHud.PanelColour);
        ui.Text("title", root, TopCentre, new Vector2(width, 48f), new Vector2(0f, -8f), "Controls", 28f, bold: true);
        void Row(int index, string keys, string pad, string action, bool bold)
        {
            float y = -64f - rowHeight * index;
            ui.Text("keys", root, TopLeft, new Vector2(210f, rowHeight), new Vector2(24f, y), keys, 18f, TextAlignment.MiddleLeft, bold);
            ui.Text("gamepad", root, TopLeft, new Vector2(230f, rowHeight), new Vector2(230f, y), pad, 18f, TextAlignment.MiddleLeft, bold);
            ui.Text("action", root, TopLeft, new Vector2(510f, rowHeight), new Vector2(470f, y), action, 18f, TextAlignment.MiddleLeft, bold);
        }
        Row(0, "Keys", "Gamepad", "What it does", bold: true);
        for (int i = 0; i < Lines.Count; i++) Row(i + 1, Lines[i].Keys, Lines[i].Gamepad, Lines[i].Action, bold: false);
        var controls = root.AddComponent<ControlsPanel>();
        controls.panel = root;
        root.SetActive(false);
        return controls;
    }

    /// <summary>Shows or hides the panel.</summary>
    public void Toggle()
    {
        if (panel != null) panel.SetActive(!panel.ActiveSelf);
    }
}

/// <summary>The help key in a match: shows and hides the controls panel.</summary>
public sealed class ControlsPanelKey : Behaviour
{
    /// <summary>The panel it toggles.</summary>
    public ControlsPanel? controls;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (controls != null && Input.WasKeyPressed(ControlsPanel.ToggleKey)) controls.Toggle();
    }
}
