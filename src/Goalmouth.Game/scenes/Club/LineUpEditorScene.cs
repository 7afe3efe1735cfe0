/*
 * Builds the line-up editing screen and wires it to the LineUpFriend behaviour that runs it. Build
 * attaches that behaviour to the root first, then creates the panels, tags and buttons and stores
 * the ones the behaviour works on in its fields before returning it. Clicks go to the behaviour's
 * formation, save and load methods, to SceneInLineUp for going back, or to small local handlers
 * that toggle the extra column and dismiss the message. Tags are stored by slot number and the two
 * formation arrays share one index, so those orders have to stay in step.
 */
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.scenes.UiElements;

namespace Goalmouth.Game.scenes.Club;

/// <summary>
/// The line-up editor scene: the club header, the four role panels, the pitch drawing with its
/// layout points, the 29 name tags (the eleven on the pitch, bench and extra players in two
/// columns), the formation panel, the formation, extra, save and load buttons, the message box,
/// and back and play.
/// </summary>
public static class LineUpEditorScene
{
    /// <summary>Labels of the buttons.</summary>
    public const string FormationLabel = "FORMATION", ExtraLabel = "EXTRA", SaveLabel = "SAVE", LoadLabel = "LOAD",
        BackLabel = "BACK", PlayLabel = "PLAY";
    /// <summary>Role panel headings.</summary>
    public static readonly string[] RoleHeadings = LineUpScreen.RoleHeadings;
    static readonly Vector2 TagSize = LineUpScreen.TagSize;
    static readonly Vector2 PitchCentre = LineUpScreen.PitchCentre;
    /// <summary>
    /// Positions of the first tag in each column, measured from the centre of the screen; the
    /// headings sit 40 above them.
    /// </summary>
    static readonly Vector2 BenchTop = new(175f, 250f), ExtraTop = new(300f, 250f);
    /// <summary>
    /// Vertical distance between neighbouring tags in a column: the third bench tag sits at 250 - 2
    /// * 52 = 146.
    /// </summary>
    const float ColumnStep = 52f;
    static readonly Color TagColour = new(0.12f, 0.15f, 0.24f, 0.96f);
    static readonly Color RoleColour = new(0.2f, 0.17f, 0.08f, 0.96f);

    /// <summary>Builds the scene's objects.</summary>
    public static LineUpFriend Build(Engine engine, ClubScenesContent content)
    {
        // Checked before anything is created, so null content leaves no half-built screen behind.
        ArgumentNullException.ThrowIfNull(content);
        var el = new ClubScreenElements(engine);
        var ui = el.Ui;
        var root = el.Screen("line-up editor");
        var editor = root.AddComponent<LineUpFriend>();
        var back = root.AddComponent<SceneInLineUp>();
        // Index 0 is the friendly scene and index 1 the career home, whose name is worked out
        // here, once, while the scene is being built.
        back.open = [content.Names.Friendly, ClubSceneNames.CareerHome(engine, content.Names)];

        editor.Clubb = el.Header("club", root, TopLeft, new Vector2(400f, 64f), new Vector2(20f, -16f));
        for (int r = 0; r < Squad.RoleCount; r++)
        {
            // Each role block is 120 high: the headings start at -110, -230, -350 and so on, with
            // the card 28 below its heading.
            var offset = new Vector2(40f, -110f - r * 120f);
            ui.Text("role heading " + r, root, TopLeft, new Vector2(200f, 24f), offset, RoleHeadings[r], 16f, TextAlignment.MiddleLeft, bold: true);
            var size = TagSize * new Vector2(2f, 1.2f);
            var panel = ui.Element("role " + r, root, TopLeft, size, offset + new Vector2(0f, -28f)).GameObject;
            panel.AddComponent<UiImage>().Color = RoleColour;
            LineUpScreen.FillPlayerCard(ui, panel, size);
            editor.Role[r] = panel;
        }

        var space = content.LayoutSpace;
        // Without a layout space the pitch falls back to 420 × 560, the same 3:4 shape as the 150
        // × 200 formation picture further down.
        var pitchSize = space is null ? new Vector2(420f, 560f) : new Vector2(space.Width, space.Height);
        editor.LineU = LineUpScreen.BuildPitch(engine, ui, root, pitchSize, content.Formations);
        // Names and pictures come from the same list in the same order, so one index selects both.
        // Filter or sort one and the other has to follow.
        editor.DoiHStr = content.Formations.Select(f => f.Name).ToArray();
        editor.DoiH = content.Formations.Select(f => LineUpScreen.FormationPicture(f, pitchSize)).ToArray<Texture2D?>();

        // Bench and extras are separate children of the tag layer, so the extra column can be
        // hidden as a whole while the bench and the pitch tags stay visible.
        var tags = ui.Fill("tags", root).GameObject;
        var bench = ui.Fill("bench", tags).GameObject;
        var extras = ui.Fill("extras", tags).GameObject;
        ui.Text("bench heading", bench, Centre, new Vector2(120f, 24f), BenchTop + new Vector2(0f, 40f), LineUpScreen.BenchHeading, 16f, bold: true);
        ui.Text("extra heading", extras, Centre, new Vector2(140f, 24f), ExtraTop + new Vector2(0f, 40f), LineUpScreen.ExtraHeading, 16f, bold: true);
        for (int i = 0; i < Squad.SlotCount; i++)
        {
            // The slot number alone decides the group: below FirstBenchSlot a tag belongs to the
            // pitch, below FirstExtraSlot to the bench, and from there on to the extras.
            var parent = i < Squad.FirstBenchSlot ? tags : i < Squad.FirstExtraSlot ? bench : extras;
            // Pitch tags all start stacked on the pitch centre, as no formation is applied here.
            // Bench and extra tags get their final column place by subtracting their group's first
            // slot, so each column starts at its own top.
            Vector2 at = i < Squad.FirstBenchSlot ? PitchCentre
                : i < Squad.FirstExtraSlot ? BenchTop - new Vector2(0f, (i - Squad.FirstBenchSlot) * ColumnStep)
                : ExtraTop - new Vector2(0f, (i - Squad.FirstExtraSlot) * ColumnStep);
            var tag = ui.Element("tag " + i, parent, Centre, TagSize, at).GameObject;
            tag.AddComponent<UiImage>().Color = TagColour;
            LineUpScreen.FillPlayerCard(ui, tag, TagSize);
            tag.AddComponent<DragPlayer>();
            // The array index is the slot number, also for extras whose parent is hidden.
            editor.CaT[i] = tag;
        }

        var formation = ui.Panel("formation", root, TopRight, new Vector2(170f, 250f), new Vector2(-40f, -20f), ClubScreenElements.PanelColour);
        var heading = ui.Element("heading", formation, TopCentre, new Vector2(170f, 40f), Vector2.Zero).GameObject;
        // The name and the picture stay without a formation's content here; the behaviour reaches
        // them through Forma.
        ui.FillText("name", heading, "", 26f, bold: true);
        ui.Image("picture", formation, BottomCentre, new Vector2(150f, 200f), new Vector2(0f, 8f), Color.White);
        editor.Forma = formation;

        var buttonSize = new Vector2(170f, 46f);
        // The four buttons step down by 55, which leaves a gap of 9 between buttons 46 high. The
        // first starts 15 below the formation panel, which ends at -20 - 250 = -270.
        el.Button("formation button", root, TopRight, buttonSize, new Vector2(-40f, -285f), FormationLabel, ClubScreenElements.NavigationColour, editor.NextDoiHinh);
        editor.buttonExtra = el.Button("extra button", root, TopRight, buttonSize, new Vector2(-40f, -340f), ExtraLabel, ClubScreenElements.NavigationColour,
            () => extras.SetActive(!extras.ActiveSelf));
        editor.buttonSave = el.Button("save button", root, TopRight, buttonSize, new Vector2(-40f, -395f), SaveLabel, ClubScreenElements.NavigationColour, editor.SaveeS);
        editor.buttonLoad = el.Button("load button", root, TopRight, buttonSize, new Vector2(-40f, -450f), LoadLabel, ClubScreenElements.NavigationColour, editor.LoaddS);
        el.Button("back button", root, BottomRight, buttonSize, new Vector2(-40f, 86f), BackLabel, ClubScreenElements.NavigationColour, back.TroLai);
        el.Button("play button", root, BottomRight, buttonSize, new Vector2(-40f, 30f), PlayLabel, ClubScreenElements.ActionColour, el.Open(content.Names.Match));
        // Hidden only after its heading and tags exist; the first press of the extra button
        // therefore shows the column.
        extras.SetActive(false);

        var message = ui.Element("message", root, TopCentre, new Vector2(460f, 42f), new Vector2(60f, -12f)).GameObject;
        message.AddComponent<UiImage>().Color = new Color(0.1f, 0.4f, 0.2f, 0.97f);
        // A click on the message itself closes it. The handler only hides the object, so the same
        // one can be shown again.
        message.AddComponent<UiButton>().Clicked += () => message.SetActive(false);
        ui.FillText("text", message, "", 22f, bold: true);
        message.SetActive(false);
        editor.bangTB = message;
        return editor;
    }
}
