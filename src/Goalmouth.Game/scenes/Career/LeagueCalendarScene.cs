/*
 * Registers and builds a league calendar screen whose table, fixture and scorer texts start blank.
 * Build makes the shell objects first, because the Back action and both buttons open scenes by
 * position in the shell's list. It then lays out fixed-size rows and hands each row container to
 * the LCalendar component on the screen, which it returns. Positions are offsets from an anchor,
 * so x grows rightwards and lower rows have more negative y. The fixtures and the scorers stand
 * side by side under the next-match strip.
 */
using System.Numerics;
using Goalmouth.Game.competitions;
using Goalmouth.Game.scenes.Menus;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes.Career;

/// <summary>
/// The league calendar: the 20-row table on the left, the round's fixtures and the next match on
/// the right, the top scorers under them, Play (to the next-match screen) and Back (to the season
/// menu). Its scene list is [0] the next-match screen, [1] the season menu.
/// </summary>
public static class LeagueCalendarScene
{
    /// <summary>Scene list positions.</summary>
    public const int NextMatchIndex = 0, SeasonIndex = 1;

    /// <summary>Labels.</summary>
    public const string Title = "LEAGUE", PlayLabel = "PLAY", BackLabel = "BACK", FixturesHeading = "THIS ROUND", ScorersHeading = "TOP SCORERS";

    /// <summary>
    /// Runs parallel to ColumnX: entry c is placed at ColumnX[c]. The entries from 2 on also name
    /// the cell objects in each row, so both arrays must change together.
    /// </summary>
    static readonly string[] Columns = ["#", "CLUB", "P", "W", "D", "L", "GF", "GA", "PTS"];
    static readonly float[] ColumnX = [6f, 40f, 330f, 370f, 410f, 450f, 490f, 535f, 580f];
    /// <summary>
    /// Alpha is 0, so rows in this colour let the table panel show through.
    /// </summary>
    static readonly Color RowColour = new(0.05f, 0.07f, 0.12f, 0.0f);
    /// <summary>
    /// Shared by the table, the fixtures and the scorers, whose panel heights are multiples of it;
    /// a new value resizes all three.
    /// </summary>
    const float RowHeight = 26f;

    /// <summary>Registers the scene under the catalogue's name.</summary>
    public static void Register(Engine engine, GameSceneContent content)
        => engine.RegisterScene(content.Shell.Scenes.LeagueCalendar, e => Build(e, content));

    /// <summary>Builds the scene.</summary>
    public static LCalendar Build(Engine engine, GameSceneContent content)
    {
        var roster = content.EnsureRoster(engine);
        var names = content.Shell.Scenes;
        // The order must match the index constants: NextMatch at NextMatchIndex (0), Season at
        // SeasonIndex (1). Swapping the names would swap where Play and Back lead.
        var shell = ShellObjects.Build(engine, content.Shell, [names.NextMatch, names.Season]);
        var look = new MenuLook(engine);
        var screen = look.Screen("league calendar", Title);
        // Uses the same scene position as the Back button below, so both ways out end at the
        // season menu. The screen must already carry a MenuNavigator, or this line throws.
        screen.GetComponent<MenuNavigator>()!.Back = () => shell.Scenes.OpennS(SeasonIndex);
        var calendar = screen.AddComponent<LCalendar>();
        // Stays null when no roster comes back, as ExtraTeam does when no TeamExtra is found.
        calendar.AllT = roster?.GameObject;
        calendar.ExtraTeam = engine.FindObjectOfType<club.TeamExtra>()?.GameObject;

        // The height is 30 for headings, 20 × 26 = 520 for rows and 10 spare, 560 in all. The rows
        // start 32 down and end at 552, inside the panel.
        var table = look.Panel("table", screen, MenuLook.TopLeft, new Vector2(630f, 30f + 20 * RowHeight + 10f), new Vector2(20f, -96f));
        // The CLUB heading is moved 28 right, from 40 to 68, to stand over the names rather than
        // the crests.
        for (int c = 0; c < Columns.Length; c++)
            look.Text("heading " + c, table, MenuLook.TopLeft, new Vector2(c == 1 ? 240f : c == 0 ? 30f : 40f, 26f),
                new Vector2(c == 1 ? ColumnX[1] + 28f : ColumnX[c], -4f), Columns[c], MenuLook.SmallSize,
                c == 1 ? TextAlignment.MiddleLeft : TextAlignment.MiddleCenter, bold: true).Color = MenuLook.HintColour;
        var rows = look.Element("rows", table, MenuLook.TopLeft, new Vector2(630f, 20 * RowHeight), new Vector2(0f, -32f)).GameObject;
        for (int r = 0; r < 20; r++) TableRow(look, rows, r);
        calendar.tableChild = rows;

        var right = look.Element("right", screen, MenuLook.TopRight, new Vector2(600f, 600f), new Vector2(-20f, -96f)).GameObject;
        var next = look.Panel("next match", right, MenuLook.TopLeft, new Vector2(600f, 64f), Vector2.Zero, MenuLook.AccentColour);
        look.Image("home crest", next, MenuLook.Left, new Vector2(48f, 48f), new Vector2(8f, 0f));
        look.Text("home", next, MenuLook.Left, new Vector2(230f, 64f), new Vector2(62f, 0f), "", MenuLook.BodySize, TextAlignment.MiddleLeft, bold: true);
        look.Text("vs", next, MenuLook.Centre, new Vector2(40f, 64f), Vector2.Zero, "VS", MenuLook.BodySize, bold: true);
        look.Text("away", next, MenuLook.Right, new Vector2(230f, 64f), new Vector2(-62f, 0f), "", MenuLook.BodySize, TextAlignment.MiddleRight, bold: true);
        look.Image("away crest", next, MenuLook.Right, new Vector2(48f, 48f), new Vector2(-8f, 0f));
        calendar.nextMat = next;

        // Its top at 74 leaves 10 below the 64-high next-match strip. Its 290 width and the
        // scorers' 300 leave a gap of 10 in the 600-wide column.
        var fixtures = look.Panel("fixtures", right, MenuLook.TopLeft, new Vector2(290f, 30f + 10 * RowHeight), new Vector2(0f, -74f));
        look.Text("heading", fixtures, MenuLook.TopCentre, new Vector2(290f, 26f), new Vector2(0f, -2f), FixturesHeading, MenuLook.SmallSize, bold: true).Color = MenuLook.HintColour;
        var fixtureRows = look.Element("rows", fixtures, MenuLook.TopLeft, new Vector2(290f, 10 * RowHeight), new Vector2(0f, -30f)).GameObject;
        for (int r = 0; r < 10; r++)
        {
            var row = look.Element("fixture " + r, fixtureRows, MenuLook.TopLeft, new Vector2(290f, RowHeight), new Vector2(0f, -r * RowHeight)).GameObject;
            look.Image("home crest", row, MenuLook.Left, new Vector2(22f, 22f), new Vector2(6f, 0f));
            look.Text("text", row, MenuLook.Centre, new Vector2(220f, RowHeight), Vector2.Zero, "", MenuLook.SmallSize);
            look.Image("away crest", row, MenuLook.Right, new Vector2(22f, 22f), new Vector2(-6f, 0f));
        }
        calendar.fixChild = fixtureRows;

        var scorers = look.Panel("scorers", right, MenuLook.TopRight, new Vector2(300f, 30f + 10 * RowHeight), new Vector2(0f, -74f));
        look.Text("heading", scorers, MenuLook.TopCentre, new Vector2(300f, 26f), new Vector2(0f, -2f), ScorersHeading, MenuLook.SmallSize, bold: true).Color = MenuLook.HintColour;
        var scorerRows = look.Element("rows", scorers, MenuLook.TopLeft, new Vector2(300f, 10 * RowHeight), new Vector2(0f, -30f)).GameObject;
        for (int r = 0; r < 10; r++)
        {
            var row = look.Element("scorer " + r, scorerRows, MenuLook.TopLeft, new Vector2(300f, RowHeight), new Vector2(0f, -r * RowHeight)).GameObject;
            // The name is created before the crest, although the crest stands to its left, so
            // creation order differs from reading order here.
            look.Text("name", row, MenuLook.Left, new Vector2(210f, RowHeight), new Vector2(30f, 0f), "", MenuLook.SmallSize, TextAlignment.MiddleLeft);
            look.Image("crest", row, MenuLook.Left, new Vector2(22f, 22f), new Vector2(6f, 0f));
            look.Text("goals", row, MenuLook.Right, new Vector2(50f, RowHeight), new Vector2(-6f, 0f), "", MenuLook.SmallSize, bold: true);
        }
        calendar.topGoal = scorerRows;

        // Play is 280 wide and ends 320 from the right edge; Back begins 300 from it, leaving 20
        // between them.
        var play = look.SceneButton("play", screen, MenuLook.BottomRight, new Vector2(280f, 64f), new Vector2(-320f, 24f), PlayLabel, shell.Scenes, NextMatchIndex,
            colour: MenuLook.AccentColour);
        calendar.buttonPlay = play.GameObject;
        look.SceneButton("back", screen, MenuLook.BottomRight, new Vector2(280f, 64f), new Vector2(-20f, 24f), BackLabel, shell.Scenes, SeasonIndex);
        return calendar;
    }

    // Children: 0 place, 1 name (its child 0 the crest), 2 played, 3-8 won, drawn, lost, for, against, points; the row's own image the background.
    static void TableRow(MenuLook look, GameObject rows, int r)
    {
        var row = look.Element("row " + r, rows, MenuLook.TopLeft, new Vector2(630f, RowHeight), new Vector2(0f, -r * RowHeight)).GameObject;
        var background = row.AddComponent<UiImage>();
        // Odd rows get a 4% white tint, which makes the stripes.
        background.Color = r % 2 == 0 ? RowColour : new Color(1f, 1f, 1f, 0.04f);
        background.RaycastTarget = false;
        look.Text("place", row, MenuLook.Left, new Vector2(30f, RowHeight), new Vector2(ColumnX[0], 0f), "", MenuLook.SmallSize);
        var name = look.Text("name", row, MenuLook.Left, new Vector2(260f, RowHeight), new Vector2(ColumnX[1] + 28f, 0f), "", MenuLook.SmallSize, TextAlignment.MiddleLeft);
        // The crest is a child of the name, so its offset counts from there: 68 − 28 puts it at x
        // 40, and its 22 width leaves 6 before the text.
        look.Image("crest", name.GameObject, MenuLook.Left, new Vector2(22f, 22f), new Vector2(-28f, 0f));
        // Uses the headings' x and 40 width, so figures stay under their headings; only the last
        // column, PTS, is bold.
        for (int c = 2; c < Columns.Length; c++)
            look.Text(Columns[c], row, MenuLook.Left, new Vector2(40f, RowHeight), new Vector2(ColumnX[c], 0f), "", MenuLook.SmallSize, bold: c == Columns.Length - 1);
    }
}
