using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions.Cup;
using Goalmouth.Platform.Hosting;
using Goalmouth.Game.scenes.Menus;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.scenes.UiElements;

namespace Goalmouth.Game.scenes;

/// <summary>
/// The cup calendar scene: one canvas with the screen behaviour and the panels it fills by child
/// index. The four group tables and the top scorers on the left, the bracket in the middle (left
/// half in column 2, right half in column 3, the final across both), this round's fixtures, the
/// next match and the Play and Auto buttons on the right, the round and a back button on top.
/// The roster must be built before the scene loads.
/// </summary>
public static class CupCalendarScene
{
    /// <summary>Labels of the screen.</summary>
    public const string Title = "CUP", PlayLabel = "PLAY", AutoLabel = "AUTO", BackLabel = "BACK",
        FixturesHeading = "THIS ROUND", ScorersHeading = "TOP SCORERS", NextMatchHeading = "NEXT MATCH", BracketHeading = "KNOCK-OUT";
    /// <summary>Group headings, by group.</summary>
    public static readonly string[] GroupNames = ["GROUP A", "GROUP B", "GROUP C", "GROUP D"];
    /// <summary>Headings of the knock-out rounds, shown over the bracket.</summary>
    public static readonly string[] KnockoutHeadings = ["QUARTER-FINALS", "SEMI-FINALS", "FINAL"];

    static readonly Color Backdrop = new(0.05f, 0.07f, 0.12f, 1f);
    static readonly Color Header = new(0.1f, 0.16f, 0.3f, 0.96f);
    static readonly Color Cell = new(0.86f, 0.89f, 0.94f, 1f);
    static readonly Color CellText = new(0.08f, 0.1f, 0.16f, 1f);
    static readonly Color Heading = new(0.95f, 0.8f, 0.3f, 1f);
    static readonly Color ButtonColour = new(0.16f, 0.42f, 0.24f, 0.96f);
    static readonly Color BackColour = new(0.22f, 0.26f, 0.36f, 0.96f);
    static readonly Color Muted = new(0.75f, 0.8f, 0.88f, 1f);

    const float RowHeight = 27f, CrestSize = 22f;

    /// <summary>Registers the scene under the catalogue's name.</summary>
    public static void Register(Engine engine, GameSceneContent content)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(content);
        engine.RegisterScene(content.Shell.Scenes.CupCalendar, e => Build(e, content));
    }

    /// <summary>
    /// Builds the screen into the running scene, with the roster (built once per run) and a scene
    /// list of [0] the next-match screen (Play) and [1] the season menu (Auto and back).
    /// </summary>
    public static C_Calendar Build(Engine engine, GameSceneContent content)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(content);
        var roster = content.EnsureRoster(engine);
        var names = content.Shell.Scenes;
        var shell = ShellObjects.Build(engine, content.Shell, [names.NextMatch, names.Season]);
        var ui = new UiElements(engine);
        var root = engine.CreateObject("cup calendar");
        root.AddComponent<Canvas>();
        root.AddComponent<RectTransform>();
        var whole = ui.Fill("screen", root).GameObject;
        whole.AddComponent<UiImage>().Color = Backdrop;

        var screen = root.AddComponent<C_Calendar>();
        screen.AllT = roster?.GameObject;
        screen.ExtraTeam = engine.FindObjectOfType<TeamExtra>()?.GameObject;
        screen.Scenes = shell.Scenes;

        var top = ui.Panel("header", whole, TopLeft, new Vector2(1280f, 52f), Vector2.Zero, Header);
        ui.Text("title", top, Centre, new Vector2(300f, 44f), new Vector2(0f, 0f), Title, 30f, bold: true).Color = Heading;
        screen.RoundLabel = ui.Text("round", top, Right, new Vector2(420f, 44f), new Vector2(-24f, 0f), "", 20f, TextAlignment.MiddleRight, bold: true);
        ui.Button("back", top, Left, new Vector2(130f, 40f), new Vector2(8f, 0f), BackLabel, BackColour, screen.Back);

        for (int g = 0; g < CupDraw.GroupCount; g++)
            screen.BangDau[g] = GroupPanel(ui, whole, g, new Vector2(16f + g % 2 * 300f, -66f - g / 2 * 170f));
        screen.topGoal = ScorerPanel(ui, whole, new Vector2(16f, -414f));
        screen.KnockOutTable = Bracket(ui, whole, new Vector2(624f, -66f));
        screen.fixChild = FixturePanel(ui, whole, new Vector2(976f, -66f));
        screen.nextMat = NextMatchPanel(ui, whole, new Vector2(976f, -392f));
        screen.buttonPlay = ui.Button("play", whole, BottomRight, new Vector2(138f, 54f), new Vector2(-166f, 24f), PlayLabel, ButtonColour, screen.Play);
        screen.buttonAuto = ui.Button("auto", whole, BottomRight, new Vector2(138f, 54f), new Vector2(-16f, 24f), AutoLabel, ButtonColour, screen.SaveCup);
        // Hidden until the opening decides; after the final Auto stays as built.
        screen.buttonPlay.SetActive(false);
        screen.buttonAuto.SetActive(false);
        return screen;
    }

    // Row 0 the heading; rows 1–4: cell 0 (crest, name), cells 1–3 (goals for, against, points).
    static GameObject GroupPanel(UiElements ui, GameObject parent, int group, Vector2 at)
    {
        var panel = ui.Element("group " + group, parent, TopLeft, new Vector2(290f, 5 * (RowHeight + 3f)), at).GameObject;
        var heading = ui.Element("heading", panel, TopLeft, new Vector2(290f, RowHeight), Vector2.Zero).GameObject;
        ui.Text("name", heading, Left, new Vector2(180f, RowHeight), new Vector2(4f, 0f), GroupNames[group], 16f, TextAlignment.MiddleLeft, bold: true).Color = Heading;
        string[] columns = ["F", "A", "P"];
        for (int c = 0; c < columns.Length; c++)
            ui.Text(columns[c], heading, Left, new Vector2(30f, RowHeight), new Vector2(194f + c * 32f, 0f), columns[c], 15f, bold: true).Color = Muted;
        for (int r = 1; r <= CupDraw.GroupSize; r++)
        {
            var row = ui.Element("row " + r, panel, TopLeft, new Vector2(290f, RowHeight), new Vector2(0f, -r * (RowHeight + 3f))).GameObject;
            var club = CellPanel(ui, row, "club", new Vector2(190f, RowHeight), Vector2.Zero);
            ui.Image("crest", club, Left, new Vector2(CrestSize, CrestSize), new Vector2(3f, 0f), Color.White);
            ui.Text("name", club, Left, new Vector2(160f, RowHeight), new Vector2(29f, 0f), "", 14f, TextAlignment.MiddleLeft).Color = CellText;
            for (int c = 0; c < 3; c++)
            {
                var cell = CellPanel(ui, row, columns[c], new Vector2(30f, RowHeight), new Vector2(194f + c * 32f, 0f));
                ui.FillText("value", cell, "", 15f, bold: true).Color = CellText;
            }
        }
        return panel;
    }

    static GameObject CellPanel(UiElements ui, GameObject parent, string name, Vector2 size, Vector2 at)
        => ui.Panel(name, parent, TopLeft, size, at, Cell);

    // Ten rows: child 0 the name, child 1 the crest, child 2 the goals.
    static GameObject ScorerPanel(UiElements ui, GameObject parent, Vector2 at)
    {
        ui.Text("scorers heading", parent, TopLeft, new Vector2(590f, 26f), at, ScorersHeading, 17f, TextAlignment.MiddleLeft, bold: true).Color = Heading;
        var panel = ui.Element("top scorers", parent, TopLeft, new Vector2(590f, C_Calendar.ListRows * RowHeight), at + new Vector2(0f, -28f)).GameObject;
        for (int i = 0; i < C_Calendar.ListRows; i++)
        {
            var row = ui.Panel("row " + i, panel, TopLeft, new Vector2(590f, RowHeight - 2f), new Vector2(0f, -i * RowHeight), i % 2 == 0 ? Header : Backdrop);
            ui.Text("name", row, Left, new Vector2(480f, RowHeight), new Vector2(28f, 0f), "", 15f, TextAlignment.MiddleLeft);
            ui.Image("crest", row, Left, new Vector2(CrestSize - 2f, CrestSize - 2f), new Vector2(6f, 0f), Color.White);
            ui.Text("goals", row, Right, new Vector2(60f, RowHeight), new Vector2(-8f, 0f), "", 16f, TextAlignment.MiddleRight, bold: true).Color = Heading;
        }
        return panel;
    }

    // Children 0 and 1 are the heading and the round labels; 2 and 3 the two halves, 7 places each.
    static GameObject Bracket(UiElements ui, GameObject parent, Vector2 at)
    {
        var table = ui.Element("knock-out", parent, TopLeft, new Vector2(340f, 640f), at).GameObject;
        ui.Text("heading", table, TopLeft, new Vector2(340f, 26f), Vector2.Zero, BracketHeading, 17f, TextAlignment.MiddleLeft, bold: true).Color = Heading;
        var labels = ui.Element("rounds", table, TopLeft, new Vector2(340f, 600f), Vector2.Zero).GameObject;
        float[] labelY = [-34f, -262f, -452f];
        for (int k = 0; k < KnockoutHeadings.Length; k++)
            ui.Text(KnockoutHeadings[k], labels, TopCentre, new Vector2(340f, 22f), new Vector2(0f, labelY[k]), KnockoutHeadings[k], 14f, bold: true).Color = Muted;
        // Rows 0–3 the quarter-finals (two ties), 4–5 the semi-final, 6 the finalist.
        float[] rowY = [-60f, -60f - RowHeight, -140f, -140f - RowHeight, -290f, -290f - RowHeight, -480f];
        for (int column = 0; column < 2; column++)
        {
            var half = ui.Element(column == 0 ? "left" : "right", table, TopLeft, new Vector2(165f, 600f), new Vector2(column * 175f, 0f)).GameObject;
            for (int row = 0; row < C_Calendar.BracketRows; row++)
            {
                var place = CellPanel(ui, half, "place " + row, new Vector2(165f, RowHeight - 1f), new Vector2(0f, rowY[row]));
                ui.Image("crest", place, Left, new Vector2(CrestSize, CrestSize), new Vector2(3f, 0f), Color.White);
                ui.Text("name", place, Left, new Vector2(90f, RowHeight), new Vector2(30f, 0f), "", 15f, TextAlignment.MiddleLeft, bold: true).Color = CellText;
                ui.Text("score", place, Right, new Vector2(50f, RowHeight), new Vector2(-6f, 0f), "", 15f, TextAlignment.MiddleRight, bold: true).Color = CellText;
            }
        }
        return table;
    }

    // Ten rows: child 0 the home crest, child 1 "HOM   -   AWY", child 2 the away crest.
    static GameObject FixturePanel(UiElements ui, GameObject parent, Vector2 at)
    {
        ui.Text("fixtures heading", parent, TopLeft, new Vector2(288f, 26f), at, FixturesHeading, 17f, TextAlignment.MiddleLeft, bold: true).Color = Heading;
        var panel = ui.Element("fixtures", parent, TopLeft, new Vector2(288f, C_Calendar.ListRows * RowHeight), at + new Vector2(0f, -28f)).GameObject;
        for (int i = 0; i < C_Calendar.ListRows; i++)
        {
            var row = ui.Panel("row " + i, panel, TopLeft, new Vector2(288f, RowHeight - 2f), new Vector2(0f, -i * RowHeight), i % 2 == 0 ? Header : Backdrop);
            ui.Image("home crest", row, Left, new Vector2(CrestSize, CrestSize), new Vector2(6f, 0f), Color.White);
            ui.Text("clubs", row, Centre, new Vector2(220f, RowHeight), Vector2.Zero, "", 15f, bold: true);
            ui.Image("away crest", row, Right, new Vector2(CrestSize, CrestSize), new Vector2(-6f, 0f), Color.White);
        }
        return panel;
    }

    // Child 0 home crest, 1 home name, 2 the heading, 3 away name, 4 away crest.
    static GameObject NextMatchPanel(UiElements ui, GameObject parent, Vector2 at)
    {
        var panel = ui.Panel("next match", parent, TopLeft, new Vector2(288f, 150f), at, Header);
        ui.Image("home crest", panel, TopLeft, new Vector2(56f, 56f), new Vector2(22f, -36f), Color.White);
        ui.Text("home name", panel, BottomLeft, new Vector2(136f, 40f), new Vector2(6f, 8f), "", 14f, bold: true);
        ui.Text("heading", panel, TopCentre, new Vector2(288f, 28f), new Vector2(0f, -4f), NextMatchHeading, 15f, bold: true).Color = Heading;
        ui.Text("away name", panel, BottomRight, new Vector2(136f, 40f), new Vector2(-6f, 8f), "", 14f, bold: true);
        ui.Image("away crest", panel, TopRight, new Vector2(56f, 56f), new Vector2(-22f, -36f), Color.White);
        ui.Text("versus", panel, TopCentre, new Vector2(60f, 56f), new Vector2(0f, -36f), "v", 22f, bold: true).Color = Muted;
        return panel;
    }
}
