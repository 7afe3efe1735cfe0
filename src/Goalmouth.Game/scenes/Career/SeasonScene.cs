/*
 * Builds the season menu as a tree of UI objects and connects it to a SeasonM behaviour on the
 * screen object. Build first gives that behaviour its roster, scenes and panels, then creates the
 * club choice, the club card, the bottom buttons and the new-season panel. The club card and the
 * summary panel are addressed by child position, so the order in which their elements are created
 * is part of the contract and not just layout. Later siblings cover earlier ones, which also fixes
 * the order of the larger pieces. Button presses go to SeasonM methods, to the shell's scene list
 * or to small closures that hide a panel.
 */
using System.Numerics;
using Goalmouth.Game.competitions;
using Goalmouth.Game.scenes.Menus;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes.Career;

/// <summary>
/// The season menu: the career club's crest and name, the next game's label, the calendar button,
/// the club card and, once the league is finished, the new-season panel. Its scene list is
/// [0] the main menu, [1] the transfer market, [2] the league calendar, [3] the cup calendar.
/// </summary>
public static class SeasonScene
{
    /// <summary>Scene list positions.</summary>
    public const int MenuIndex = 0, TransferIndex = 1;

    /// <summary>Labels.</summary>
    public const string Title = "SEASON", CalendarLabel = "CALENDAR", ClubLabel = "CLUB", BackLabel = "BACK", TransfersLabel = "TRANSFERS",
        NewSeasonText = "The league is over. Start the next season: the final places are kept for the cup, the results and scorers start afresh.",
        NewSeasonLabel = "NEXT SEASON", CloseLabel = "CLOSE";

    /// <summary>Registers the scene under the catalogue's name.</summary>
    public static void Register(Engine engine, GameSceneContent content)
        => engine.RegisterScene(content.Shell.Scenes.Season, e => Build(e, content));

    /// <summary>Builds the scene.</summary>
    public static SeasonM Build(Engine engine, GameSceneContent content)
    {
        var roster = content.EnsureRoster(engine);
        var names = content.Shell.Scenes;
        // The order must match MenuIndex (0) and TransferIndex (1), since OpennS and the scene
        // buttons pick a scene by position. The two calendars sit at 2 and 3 with no constant
        // here, so inserting a name before them shifts both.
        var shell = ShellObjects.Build(engine, content.Shell, [names.Menu, names.Transfer, names.LeagueCalendar, names.CupCalendar]);
        var look = new MenuLook(engine);
        var screen = look.Screen("season menu", Title);
        // The navigator is expected to come with look.Screen; without one this line throws. The
        // Back action leads to the same scene as the back button below.
        screen.GetComponent<MenuNavigator>()!.Back = () => shell.Scenes.OpennS(MenuIndex);
        var season = screen.AddComponent<SeasonM>();
        // The roster can be null, in which case AllT is left null and the menu is still built.
        season.AllT = roster?.GameObject;
        season.ExtraTT = engine.FindObjectOfType<club.TeamExtra>()?.GameObject;
        season.scenes = shell.Scenes;
        season.tenScen = names.Season;
        // A missing list of formation names becomes an empty array, so tatics is not null.
        season.tatics = content.Match.FormationNames?.ToArray() ?? [];

        // Children 0-1 decoration, 2 crest, 3 name, 4 next-game label.
        var calen = look.Panel("season", screen, MenuLook.TopCentre, new Vector2(640f, 330f), new Vector2(0f, -120f));
        // Heading and rule fill child positions 0 and 1. Removing either would move the crest,
        // name and next-game label away from the positions listed above.
        look.Text("heading", calen, MenuLook.TopCentre, new Vector2(600f, 30f), new Vector2(0f, -10f), "YOUR CLUB", MenuLook.SmallSize).Color = MenuLook.HintColour;
        look.Panel("rule", calen, MenuLook.TopCentre, new Vector2(600f, 2f), new Vector2(0f, -44f), MenuLook.AccentColour);
        look.Image("crest", calen, MenuLook.TopCentre, new Vector2(130f, 130f), new Vector2(0f, -60f));
        // Created blank, like the next-game label; the season behaviour gets at both through the
        // panel stored in Calen.
        look.Text("name", calen, MenuLook.TopCentre, new Vector2(600f, 44f), new Vector2(0f, -200f), "", MenuLook.HeadingSize, bold: true);
        look.Text("next game", calen, MenuLook.TopCentre, new Vector2(600f, 40f), new Vector2(0f, -258f), "", MenuLook.HeadingSize).Color = MenuLook.FocusColour;
        season.Calen = calen;

        // Before the card, so the card covers the club part's buttons. The choice hides itself once a
        // career exists and hands the club over, so the menu does not hide it first.
        var club = Club.SeasonMenuClub.Build(engine, content, screen, season, () => shell.Scenes.OpennS(MenuIndex));
        var card = ClubCard(look, screen);
        var size = new Vector2(260f, 64f);
        // Hidden while there is no career club: the choice stands in for the menu then.
        UiButton[] careerOnly =
        [
            look.Button("calendar", screen, MenuLook.BottomCentre, size, new Vector2(-300f, 40f), CalendarLabel, season.Calend, MenuLook.AccentColour),
            look.Button("club", screen, MenuLook.BottomCentre, size, new Vector2(-20f, 40f), ClubLabel, () => season.Detaill(card)),
            look.SceneButton("transfers", screen, MenuLook.BottomCentre, new Vector2(240f, 64f), new Vector2(250f, 40f), TransfersLabel, shell.Scenes, TransferIndex),
            look.SceneButton("back", screen, MenuLook.BottomCentre, new Vector2(160f, 64f), new Vector2(480f, 40f), BackLabel, shell.Scenes, MenuIndex),
        ];

        // Created after the card and the bottom buttons, so it covers them when shown.
        var reset = look.Panel("new season", screen, MenuLook.Centre, new Vector2(700f, 260f), Vector2.Zero, MenuLook.PanelColour);
        var text = look.Text("text", reset, MenuLook.TopCentre, new Vector2(660f, 130f), new Vector2(0f, -16f), NewSeasonText, MenuLook.BodySize);
        text.Wrap = true;
        look.Button("next season", reset, MenuLook.BottomLeft, new Vector2(300f, 64f), new Vector2(30f, 24f), NewSeasonLabel, season.NextS, MenuLook.AccentColour);
        // Closing only hides the panel and leaves the season as it is; the button beside it is the
        // one that calls NextS.
        look.Button("close", reset, MenuLook.BottomRight, new Vector2(300f, 64f), new Vector2(-30f, 24f), CloseLabel, () => reset.SetActive(false));
        // Starts hidden; the season behaviour holds it as resetSeason so that it can be shown
        // later.
        reset.SetActive(false);
        season.resetSeason = reset;

        // Read once, after the club choice has been built: with no career yet, all four buttons
        // start inactive.
        foreach (var button in careerOnly) button.GameObject.SetActive(club.Career);
        ContinueGate.Place(look, content.Shell);
        return season;
    }

    // tenT: 0 the card; 0/0 header (0 crest, 1 name); 0/1 squad (0 formation holder: 0 quality bar holder, 1 label, 2 formation; 1 eleven; 2 bench);
    // 0/2 kits (0 heading, 1-3 icons). Hidden until the club button fills it; a press on it hides it.
    static GameObject ClubCard(MenuLook look, GameObject screen)
    {
        // Builds the card in two layers: an outer element that carries the closing button and is
        // switched on and off, and the visible panel as its child 0. Texts and pictures start
        // blank, and the caller passes the returned object to season.Detaill when the club button
        // is pressed.
        var tenT = look.Element("club card", screen, MenuLook.Centre, new Vector2(1000f, 520f), new Vector2(0f, -20f)).GameObject;
        var card = look.Panel("card", tenT, MenuLook.Centre, new Vector2(1000f, 520f), Vector2.Zero, new Platform.Rendering.Color(0.05f, 0.07f, 0.12f, 0.97f));
        var header = look.Element("header", card, MenuLook.TopLeft, new Vector2(1000f, 80f), Vector2.Zero).GameObject;
        look.Image("crest", header, MenuLook.Left, new Vector2(64f, 64f), new Vector2(16f, 0f));
        look.Text("name", header, MenuLook.Left, new Vector2(700f, 80f), new Vector2(96f, 0f), "", MenuLook.HeadingSize, TextAlignment.MiddleLeft, bold: true);
        var squad = look.Element("squad", card, MenuLook.TopLeft, new Vector2(760f, 420f), new Vector2(16f, -90f)).GameObject;
        var formation = look.Element("formation", squad, MenuLook.TopLeft, new Vector2(740f, 40f), Vector2.Zero).GameObject;
        // Created before the label although it sits at the right-hand end, because the quality
        // holder must be child 0 of the formation row.
        var holder = look.Element("quality", formation, MenuLook.Right, new Vector2(240f, 16f), new Vector2(0f, 0f)).GameObject;
        look.Panel("track", holder, MenuLook.Left, new Vector2(240f, 16f), Vector2.Zero, new Platform.Rendering.Color(0.15f, 0.17f, 0.22f, 1f));
        // Same size as the track and anchored at its left end, so shrinking the bar uncovers the
        // track from the right: at half scale, 120 of the 240 units stay filled.
        var bar = look.Element("bar", holder, MenuLook.Left, new Vector2(240f, 16f), Vector2.Zero).GameObject.AddComponent<UiImage>();
        bar.Color = new Platform.Rendering.Color(0.95f, 0.75f, 0.15f, 1f);
        // Keeps the bar out of pointer hits.
        bar.RaycastTarget = false;
        look.Text("label", formation, MenuLook.Left, new Vector2(140f, 40f), Vector2.Zero, "FORMATION", MenuLook.SmallSize, TextAlignment.MiddleLeft).Color = MenuLook.HintColour;
        look.Text("name", formation, MenuLook.Left, new Vector2(200f, 40f), new Vector2(140f, 0f), "", MenuLook.BodySize, TextAlignment.MiddleLeft, bold: true);
        var eleven = look.Text("eleven", squad, MenuLook.TopLeft, new Vector2(370f, 370f), new Vector2(0f, -46f), "", MenuLook.SmallSize, TextAlignment.UpperLeft);
        eleven.Wrap = true;
        // Starts at 380, 10 units past the 370-wide eleven column, and ends at 750, inside the
        // 760-wide squad area.
        var bench = look.Text("bench", squad, MenuLook.TopLeft, new Vector2(370f, 370f), new Vector2(380f, -46f), "", MenuLook.SmallSize, TextAlignment.UpperLeft);
        bench.Wrap = true;
        var kits = look.Element("kits", card, MenuLook.TopRight, new Vector2(200f, 420f), new Vector2(-16f, -90f)).GameObject;
        look.Text("heading", kits, MenuLook.TopCentre, new Vector2(200f, 30f), Vector2.Zero, "KITS", MenuLook.SmallSize).Color = MenuLook.HintColour;
        // Icons are 100 high and 120 apart, at -40, -160 and -280, so the last ends at -380 within
        // the 420-high column. The heading is child 0, which puts icon k at child k + 1.
        for (int k = 0; k < 3; k++) look.Image("kit " + k, kits, MenuLook.TopCentre, new Vector2(100f, 100f), new Vector2(0f, -40f - 120f * k));
        var close = tenT.AddComponent<UiButton>();
        close.Clicked += () => tenT.SetActive(false);
        // Alpha 0 makes this image invisible; the background the player sees is the panel in child
        // 0.
        tenT.AddComponent<UiImage>().Color = new Platform.Rendering.Color(0f, 0f, 0f, 0f);
        tenT.SetActive(false);
        return tenT;
    }
}
