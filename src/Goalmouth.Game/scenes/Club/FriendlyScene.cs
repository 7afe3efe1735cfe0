using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.scenes.UiElements;

namespace Goalmouth.Game.scenes.Club;

/// <summary>
/// The friendly picker scene: the block heading and the 20 club buttons in the middle, a panel
/// per side (crest, name, strength bar, turning kit preview, kit switch), the button that
/// confirms club 1, play or simulate, and continue to the line-up editor.
/// </summary>
public static class FriendlyScene
{
    /// <summary>Labels of the buttons.</summary>
    public const string ConfirmLabel = "OK", KitLabel = "CHANGE KIT", PlayLabel = "PLAY", SimulateLabel = "SIMULATE",
        ContinueLabel = "CONTINUE", BackLabel = "BACK";
    /// <summary>Panel titles.</summary>
    public const string HumanTitle = "YOUR CLUB", OpponentTitle = "OPPONENT";

    static readonly Vector2 PanelSize = new(300f, 420f);
    static readonly Color Background = new(0.06f, 0.09f, 0.14f, 1f);
    static readonly Color ChosenColour = new(0.16f, 0.38f, 0.66f, 1f);

    /// <summary>Builds the scene's objects.</summary>
    public static ListFriendly Build(Engine engine, ClubScenesContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        KitPreview.AddCamera(engine, Background);
        var lettering = engine.CreateObject("lettering").AddComponent<themText>();
        if (content.NamesAndNumbers != null && content.ChestAndShorts != null)
            lettering.UseAtlases(content.NamesAndNumbers, content.ChestAndShorts);

        var el = new ClubScreenElements(engine);
        var ui = el.Ui;
        // No backdrop: the previews are drawn behind the screen.
        var root = el.Screen("friendly picker", opaque: false);
        var picker = root.AddComponent<ListFriendly>();
        picker.lettering = lettering;
        picker.nextScene = content.Names.LineUp;

        var mesh = KitPreview.BuildMesh();
        picker.tt1 = Panel(engine, el, root, "side 1", HumanTitle, new Vector2(24f, -24f), TopLeft, mesh);
        picker.tt2 = Panel(engine, el, root, "side 2", OpponentTitle, new Vector2(-24f, -24f), TopRight, mesh);

        var heading = el.Heading(root, TopCentre, new Vector2(0f, -20f), picker.ChonGiai);
        picker.heade = heading.GameObject;
        picker.ListB = el.ClubGrid(root, new Vector2(340f, -80f), 3, b => picker.ChonDoi(b + 1));

        var small = new Vector2(140f, 44f);
        el.Button("kit 1", root, TopLeft, small, new Vector2(24f, -456f), KitLabel, ClubScreenElements.NavigationColour, picker.ChangeKit1);
        el.Button("confirm 1", root, TopLeft, small, new Vector2(184f, -456f), ConfirmLabel, ClubScreenElements.ActionColour, picker.Yess);
        el.Button("kit 2", root, TopRight, small, new Vector2(-24f, -456f), KitLabel, ClubScreenElements.NavigationColour, picker.ChangeKit2);

        var who = new Vector2(170f, 48f);
        GameObject? play = null, simulate = null;
        play = el.Button("play", root, BottomCentre, who, new Vector2(-95f, 30f), PlayLabel, ClubScreenElements.NavigationColour, () =>
        {
            picker.PlayGame();
            Mark(play!, simulate!);
        });
        simulate = el.Button("simulate", root, BottomCentre, who, new Vector2(95f, 30f), SimulateLabel, ClubScreenElements.NavigationColour, () =>
        {
            picker.SimulateGame();
            Mark(simulate!, play!);
        });
        // Continue plays it yourself unless the computer is chosen, so that is what shows at first.
        Mark(play, simulate);
        picker.NextN = el.Button("continue", root, BottomRight, who, new Vector2(-24f, 30f), ContinueLabel, ClubScreenElements.ActionColour, picker.NextNn);
        el.Button("back", root, BottomLeft, who, new Vector2(24f, 30f), BackLabel, ClubScreenElements.NavigationColour, el.Open(content.Names.Menu));
        return picker;
    }

    static void Mark(GameObject chosen, GameObject other)
    {
        if (chosen.GetComponent<UiButton>()?.TargetGraphic is { } a) a.Color = ChosenColour;
        if (other.GetComponent<UiButton>()?.TargetGraphic is { } b) b.Color = ClubScreenElements.NavigationColour;
    }

    // Children: 0 crest, 1 name, 2 strength bar (1 the bar), 3 kit preview; then the title.
    static GameObject Panel(Engine engine, ClubScreenElements el, GameObject root, string name, string title, Vector2 offset, Vector2 anchor, Mesh mesh)
    {
        var ui = el.Ui;
        var panel = ui.Panel(name, root, anchor, PanelSize, offset, new Color(0.1f, 0.15f, 0.24f, 0.45f));
        ui.Image("crest", panel, TopLeft, new Vector2(56f, 56f), new Vector2(10f, -36f), Color.White).Enabled = false;
        ui.Text("name", panel, TopLeft, new Vector2(220f, 56f), new Vector2(74f, -36f), "", 20f, TextAlignment.MiddleLeft, bold: true);
        // Empty until a club is picked: a full bar would read as a strength.
        var strength = el.StrengthBar("strength", panel, TopLeft, new Vector2(280f, 12f), new Vector2(10f, -100f));
        ClubButtons.Bar(strength.Transform.GetChild(1).GameObject, 0f);
        KitPreview.Add(engine, panel, mesh, "kit preview", -50f);
        ui.Text("title", panel, TopLeft, new Vector2(280f, 28f), new Vector2(10f, -4f), title, 18f, TextAlignment.MiddleLeft, bold: true).Color = ClubScreenElements.Muted;
        return panel;
    }
}
