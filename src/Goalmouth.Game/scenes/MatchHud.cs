/*
 * Builds the match screen's tree of UI elements under one root object and hands the panels to a
 * PausM component, the clock, which shares that root. Build creates the root, canvas and clock,
 * then runs one builder after another; each stores its panels in fields of the clock and connects
 * buttons to the clock's methods. The pause menu has to exist before the settings button and the
 * statistics panel, because both take it as their parent. Child order is part of the contract,
 * since elements not held in a field are found by index. Panels that appear only on occasion are
 * built complete and then deactivated.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.scenes.UiElements;

namespace Goalmouth.Game.scenes;

/// <summary>
/// The match screen: one canvas carrying the (disabled) match clock and pause behaviour and every
/// element it addresses by child index. The score board sits in the top-left corner with the clock
/// and the added-time indicator beside it and the shoot-out board under it; the pause button top
/// right; messages and cards in the upper middle, goals and substitutions in the lower middle; the
/// other results on the right; the pause menu (buttons, header, scorers, possession) left of centre;
/// the replay controls and the advert offer along the bottom, the goal-replay offer on the right above the action buttons.
/// </summary>
public sealed class MatchHud
{
    /// <summary>Draw order of the match screen among canvases.</summary>
    public const int SortOrder = 10;
    /// <summary>Rows of the other-results panel: a 10-fixture round without the user's own.</summary>
    public const int OtherResultRows = 9;

    // Labels of the screen's buttons.
    public const string ContinueLabel = "CONTINUE";
    public const string ReplayLabel = "REPLAY";
    public const string LineUpLabel = "LINE-UP";
    public const string FoulLabel = "FOUL";
    public const string ExitLabel = "EXIT";
    public const string PauseLabel = "II";
    public const string PlayLabel = "PLAY";
    public const string SlowLabel = "SLOW";
    public const string StopLabel = "STOP";
    public const string BackLabel = "BACK";
    public const string WatchGoalLabel = "WATCH GOAL";
    public const string SkipLabel = "SKIP";
    public const string WatchAdvertLabel = "WATCH AD";
    public const string PossessionLabel = "POSSESSION";
    public const string SettingsLabel = "SETTINGS";
    /// <summary>
    /// The 0-3 here and in LeaveQuestion is plain text, so the two have to be changed together.
    /// </summary>
    public const string LeaveLabel = "LEAVE (0-3)";
    public const string StayLabel = "STAY";
    public const string LeaveQuestion = "The match is not over. Leave now and lose it 0-3?";

    /// <summary>The pause menu's settings button, under the possession bar.</summary>
    GameObject SettingsButton(UiElements ui)
        => ui.Button("settings", Clock.PauseM!, TopLeft, new Vector2(220f, 48f), new Vector2(520f, -310f), SettingsLabel, ButtonColour, null);

    /// <summary>
    /// The alpha of 0.85 leaves the pitch faintly visible behind panels.
    /// </summary>
    internal static readonly Color PanelColour = new(0.05f, 0.07f, 0.12f, 0.85f);
    static readonly Color AccentColour = new(0.08f, 0.36f, 0.2f, 0.92f);
    static readonly Color ScoreColour = new(0.93f, 0.93f, 0.93f, 1f);
    static readonly Color ButtonColour = new(0.16f, 0.2f, 0.3f, 0.95f);
    static readonly Color OffColour = new(1f, 0.55f, 0.5f, 1f);
    /// <summary>
    /// Also used for the "how to go on" line of the end-of-period panel, so a change here shows in
    /// both places.
    /// </summary>
    static readonly Color OnColour = new(0.55f, 1f, 0.6f, 1f);

    /// <summary>
    /// Private, so an instance comes only from Build, which fills the canvas and button properties
    /// that start out as null!.
    /// </summary>
    MatchHud(PausM clock) => Clock = clock;

    /// <summary>The match clock and pause behaviour, disabled until the match manager enables it.</summary>
    public PausM Clock { get; }
    /// <summary>The canvas.</summary>
    public Canvas Canvas { get; private set; } = null!;
    /// <summary>Pause-menu buttons whose handlers belong to the pause menu's own routines (line-up, training foul, exit), bound there.</summary>
    public GameObject LineUpButton { get; private set; } = null!;
    /// <summary>The training foul button (child 0 / child 3 of the pause menu).</summary>
    public GameObject FoulButton { get; private set; } = null!;
    /// <summary>The exit button of the pause menu.</summary>
    public GameObject ExitButton { get; private set; } = null!;

    /// <summary>
    /// Builds the match screen. <paramref name="realTimeMinutes"/> is the game time a whole match of
    /// play takes (the pace of the clock).
    /// </summary>
    public static MatchHud Build(Engine engine, float realTimeMinutes = PausM.DefaultRealTimeMinutes, ShellSettings? shell = null)
    {
        var root = engine.CreateObject("match screen");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var clock = root.AddComponent<PausM>();
        // Switched off right after being added, because the panel fields it works with are still
        // unset until the builders below have run.
        clock.Enabled = false;
        clock.RealTime = realTimeMinutes;
        var hud = new MatchHud(clock) { Canvas = canvas };
        var ui = new UiElements(engine);

        // The order of these calls sets the child order under the root: the score board comes
        // first, then the pause button, then the shoot-out board. Insert new elements with that in
        // mind, because the indexes of all later siblings shift.
        hud.BuildScoreBoard(ui, root);
        // No click handler is passed here; the clock receives only the button object.
        clock.buttonPau = ui.Button("pause", root, TopRight, new Vector2(64f, 64f), new Vector2(-16f, -16f), PauseLabel, ButtonColour, null);
        hud.BuildShootOutBoard(ui, root);
        hud.BuildBanners(ui, root);
        hud.BuildOtherResults(ui, root);
        hud.BuildPauseMenu(ui, root);
        hud.BuildReplayOffers(ui, root);
        HumanPrompt.Build(ui, root, PanelColour);
        hud.BuildEndOfPeriod(ui, root);
        // SettingsButton runs while the arguments are evaluated and reads Clock.PauseM, so this
        // must stay after BuildPauseMenu. The button becomes the menu's fifth child, index 4,
        // after the buttons, header, scorers and possession bar.
        MatchSettingsPanel.Build(ui, root, clock, hud.SettingsButton(ui), shell);
        MatchStatisticsPanel.Build(ui, root, clock.PauseM!);
        hud.BuildLeaveConfirmation(ui, root);
        root.AddComponent<ControlsPanelKey>().controls = ControlsPanel.Build(engine, root);
        return hud;
    }

    /// <summary>
    /// The children are, in order, competition, teams, clock and added time. The widths add up to
    /// the board's 430: 340 for the teams, a gap of 4 and 86 for the clock. The added-time box
    /// hangs 2 units below the board's 64 height.
    /// </summary>
    void BuildScoreBoard(UiElements ui, GameObject root)
    {
        var board = ui.Element("score board", root, TopLeft, new Vector2(430f, 64f), new Vector2(16f, -16f)).GameObject;
        Clock.GocPP = board;

        var label = ui.Panel("competition", board, TopLeft, new Vector2(340f, 20f), Vector2.Zero, AccentColour);
        ui.FillText("text", label, "", 14f, bold: true);

        // The two clubs and the score fill the width exactly: 140 + 60 + 140 = 340. Their child
        // order is home, away, score.
        var teams = ui.Panel("teams", board, TopLeft, new Vector2(340f, 44f), new Vector2(0f, -20f), PanelColour);
        ClubPanel(ui, teams, "home", Left, new Vector2(140f, 44f), 36f, 22f, fullName: false);
        ClubPanel(ui, teams, "away", Right, new Vector2(140f, 44f), 36f, 22f, fullName: false);
        var score = ui.Panel("score", teams, Centre, new Vector2(60f, 44f), Vector2.Zero, ScoreColour);
        ui.FillText("text", score, PausM.NoScoreText, 20f, bold: true).Color = Color.Black;

        var clockPanel = ui.Panel("clock", board, TopLeft, new Vector2(86f, 44f), new Vector2(344f, -20f), PanelColour);
        Clock.HienThiGio = ui.FillText("text", clockPanel, PausM.KickOffClockText, 22f, bold: true);

        var added = ui.Panel("added time", board, TopLeft, new Vector2(44f, 24f), new Vector2(344f, -66f), AccentColour);
        Clock.AddTime = ui.FillText("text", added, PausM.AddedTimePrefix, 16f, bold: true);
        // The clock holds the text inside this panel, not the panel itself, so showing the added
        // time means activating the text's parent.
        added.SetActive(false);
    }

    /// <summary>A club's crest (child 0) and name (child 1) inside a panel anchored to one side.</summary>
    static void ClubPanel(UiElements ui, GameObject parent, string name, Vector2 side, Vector2 size, float logoSize, float fontSize, bool fullName)
    {
        var panel = ui.Element(name, parent, side, size, Vector2.Zero).GameObject;
        // Turns distances into offsets towards the panel's middle, so one set of numbers serves
        // both sides. For a 140-wide panel with a 36 logo, the home logo sits at +4 and the name
        // starts at +44 with a width of 92, ending at 136; the away side mirrors this with
        // negative offsets.
        float inward = side.X < 0.5f ? 1f : -1f;
        ui.Image("logo", panel, side, new Vector2(logoSize, logoSize), new Vector2(4f * inward, 0f), Color.White);
        var alignment = inward > 0 ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight;
        var text = ui.Text("name", panel, side, new Vector2(size.X - logoSize - 12f, size.Y), new Vector2((logoSize + 8f) * inward, 0f), "", fontSize, alignment, bold: !fullName);
        // Full names may break over several lines in the taller pause header, while the score
        // board's names are kept to one bold line.
        text.Wrap = fullName;
    }

    /// <summary>
    /// Starts 84 down, which is the score board's 16 margin and 64 height plus a gap of 4. It ends
    /// at x = 356, just left of the added-time box at 360, so both can be visible together.
    /// </summary>
    void BuildShootOutBoard(UiElements ui, GameObject root)
    {
        // Under the score board, so the rows line up with the home and away names above them.
        var board = ui.Panel("shoot-out board", root, TopLeft, new Vector2(340f, 64f), new Vector2(16f, -84f), PanelColour);
        Clock.HienThiPen = board;
        // Row index is the side (0 home, 1 away) and the icon's child index is the kick, so
        // nothing else may be added to a row before the icons.
        for (int r = 0; r < 2; r++)
        {
            var row = ui.Element(r == 0 ? "home kicks" : "away kicks", board, TopLeft, new Vector2(340f, 32f), new Vector2(0f, -32f * r)).GameObject;
            // Icons start at 80 and step by 40. The sixth ends at 302, but a seventh would end at
            // 342, past the 340-wide row, so raising the icon count beyond six needs a new layout.
            for (int k = 0; k < PausM.ShootOutIcons; k++)
                ui.Image("kick " + k, row, Left, new Vector2(22f, 22f), new Vector2(80f + 40f * k, 0f), Color.Grey);
        }
        board.SetActive(false);
    }

    /// <summary>
    /// The message and card banners share one position, and so do the goal and substitution
    /// banners; two of the same pair shown at once would overlap. In the banners with a picture,
    /// the picture is child 0 and the text follows.
    /// </summary>
    void BuildBanners(UiElements ui, GameObject root)
    {
        var message = ui.Panel("message", root, TopCentre, new Vector2(560f, 56f), new Vector2(0f, -120f), PanelColour);
        ui.FillText("text", message, "", 30f, bold: true);
        Clock.baoCao = message;

        var card = ui.Panel("card", root, TopCentre, new Vector2(560f, 56f), new Vector2(0f, -120f), PanelColour);
        // Yellow is only the starting tint of the card picture.
        ui.Image("card", card, Left, new Vector2(28f, 40f), new Vector2(14f, 0f), PausM.YellowCardColour);
        ui.Text("text", card, Left, new Vector2(490f, 56f), new Vector2(56f, 0f), "", 26f, TextAlignment.MiddleLeft, bold: true);
        Clock.baoCaoThe = card;

        var goal = ui.Panel("goal", root, BottomCentre, new Vector2(640f, 64f), new Vector2(0f, 110f), AccentColour);
        ui.Image("logo", goal, Left, new Vector2(48f, 48f), new Vector2(8f, 0f), Color.White);
        ui.Text("text", goal, Left, new Vector2(566f, 64f), new Vector2(66f, 0f), "", 28f, TextAlignment.MiddleLeft, bold: true);
        Clock.baoCaoG = goal;

        // Off above on: the player leaving is named first.
        var substitution = ui.Panel("substitution", root, BottomCentre, new Vector2(560f, 84f), new Vector2(0f, 110f), PanelColour);
        ui.Image("logo", substitution, Left, new Vector2(48f, 48f), new Vector2(8f, 0f), Color.White);
        ui.Text("off", substitution, TopLeft, new Vector2(480f, 40f), new Vector2(66f, -2f), "", 24f, TextAlignment.MiddleLeft, bold: true).Color = OffColour;
        ui.Text("on", substitution, TopLeft, new Vector2(480f, 40f), new Vector2(66f, -42f), "", 24f, TextAlignment.MiddleLeft, bold: true).Color = OnColour;
        Clock.baoCaoThay = substitution;

        // Hidden only after their contents are complete, so the clock can show a banner by filling
        // its text and activating one object.
        foreach (var banner in new[] { message, card, goal, substitution }) banner.SetActive(false);
    }

    void BuildOtherResults(UiElements ui, GameObject root)
    {
        // The height follows from the row count: rows begin at 70 and nine of 38 take 342, ending
        // at 412 of 420. A larger OtherResultRows needs a taller panel.
        var panel = ui.Panel("other results", root, Right, new Vector2(440f, 420f), new Vector2(-16f, 0f), PanelColour);
        var line = ui.Text("league line", panel, TopCentre, new Vector2(420f, 60f), new Vector2(0f, -6f), "", 14f, TextAlignment.UpperLeft);
        line.Wrap = true;
        var rows = ui.Element("rows", panel, TopCentre, new Vector2(420f, OtherResultRows * 38f), new Vector2(0f, -70f)).GameObject;
        for (int k = 0; k < OtherResultRows; k++)
        {
            var row = ui.Element("row " + k, rows, TopLeft, new Vector2(420f, 36f), new Vector2(0f, -38f * k)).GameObject;
            // The columns just fit in 420: the home name ends at 168, the score spans 170 to 250
            // and the away name starts at 252.
            ui.Image("home logo", row, Left, new Vector2(28f, 28f), new Vector2(4f, 0f), Color.White);
            ui.Text("home name", row, Left, new Vector2(130f, 36f), new Vector2(38f, 0f), "", 18f, TextAlignment.MiddleLeft);
            ui.Image("away logo", row, Right, new Vector2(28f, 28f), new Vector2(-4f, 0f), Color.White);
            ui.Text("away name", row, Right, new Vector2(130f, 36f), new Vector2(-38f, 0f), "", 18f, TextAlignment.MiddleRight);
            ui.Text("score", row, Centre, new Vector2(80f, 36f), Vector2.Zero, "", 20f, bold: true);
            // Each row is hidden separately from the panel, so a round with fewer fixtures can
            // leave the unused rows off. A result is visible only when both its row and the panel
            // are active.
            row.SetActive(false);
        }
        Clock.Trankhac = panel;
        panel.SetActive(false);
    }

    void BuildPauseMenu(UiElements ui, GameObject root)
    {
        // The child order is buttons, header, scorers, possession, with the settings button added
        // later by Build.
        var menu = ui.Panel("pause menu", root, Centre, new Vector2(760f, 380f), new Vector2(-220f, 20f), PanelColour);
        Clock.PauseM = menu;

        var buttons = ui.Element("buttons", menu, TopLeft, new Vector2(220f, 340f), new Vector2(20f, -20f)).GameObject;
        var size = new Vector2(220f, 56f);
        // Buttons are 56 high with a gap of 10, so slot 2 sits at -132 and the last, slot 4, ends
        // at 320 within the 340-high column.
        Vector2 Slot(int k) => new(0f, -66f * k);
        ui.Button("continue", buttons, TopLeft, size, Slot(0), ContinueLabel, AccentColour, Clock.TiepTucNow);
        // Starts in the unavailable colour with its handler already attached, so the tint alone
        // does not stop a press.
        Clock.buttonReP = ui.Button("replay", buttons, TopLeft, size, Slot(1), ReplayLabel, PausM.ReplayUnavailableColour, Clock.RePlayInPause);
        // This button, foul and exit are kept as properties for other code, but they already get a
        // handler of the clock here.
        LineUpButton = ui.Button("line-up", buttons, TopLeft, size, Slot(2), LineUpLabel, ButtonColour, Clock.Managee);
        FoulButton = ui.Button("foul", buttons, TopLeft, size, Slot(3), FoulLabel, ButtonColour, Clock.taoFoul);
        // Hidden rather than left out, so it keeps slot 3 and child index 3, and exit stays at
        // index 4.
        FoulButton.SetActive(false);
        ExitButton = ui.Button("exit", buttons, TopLeft, size, Slot(4), ExitLabel, ButtonColour, Clock.QuitAndSave);

        var header = ui.Element("header", menu, TopLeft, new Vector2(480f, 64f), new Vector2(260f, -20f)).GameObject;
        ClubPanel(ui, header, "home", Left, new Vector2(200f, 64f), 48f, 20f, fullName: true);
        ClubPanel(ui, header, "away", Right, new Vector2(200f, 64f), 48f, 20f, fullName: true);
        // Added after both clubs, giving the header the same home, away, score order as the score
        // board's teams panel.
        var score = ui.Panel("score", header, Centre, new Vector2(80f, 64f), Vector2.Zero, ScoreColour);
        ui.FillText("text", score, PausM.NoScoreText, 26f, bold: true).Color = Color.Black;
        Clock.Headd = header;

        var scorers = ui.Element("scorers", menu, TopLeft, new Vector2(480f, 120f), new Vector2(260f, -100f)).GameObject;
        var homeLine = ui.Text("home scorers", scorers, TopLeft, new Vector2(232f, 120f), Vector2.Zero, "", 16f, TextAlignment.UpperLeft);
        var awayLine = ui.Text("away scorers", scorers, TopRight, new Vector2(232f, 120f), Vector2.Zero, "", 16f, TextAlignment.UpperRight);
        // The two columns take 464 of the 480 width; long scorer lists wrap inside their own
        // column instead of running into the other.
        homeLine.Wrap = awayLine.Wrap = true;
        Clock.Midd = scorers;

        var possession = ui.Image("possession", menu, TopLeft, new Vector2(480f, 28f), new Vector2(260f, -260f), Color.Grey);
        var bar = ui.Image("home share", possession.GameObject, Left, new Vector2(480f, 28f), Vector2.Zero, Color.White);
        // The white bar is built at full width and scaled to the home share: 0.5 makes it 240 of
        // 480, an even split. The grey image behind it shows as the away share.
        bar.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
        // The percentages are siblings of the white bar, not its children, so scaling the bar does
        // not squash the text.
        ui.Text("home percent", possession.GameObject, Left, new Vector2(80f, 28f), new Vector2(8f, 0f), PausM.EvenPossessionText, 18f, TextAlignment.MiddleLeft, bold: true);
        ui.Text("away percent", possession.GameObject, Right, new Vector2(80f, 28f), new Vector2(-8f, 0f), PausM.EvenPossessionText, 18f, TextAlignment.MiddleRight, bold: true);
        // The positive offset lifts the caption above the bar, outside the image's own area.
        ui.Text("caption", possession.GameObject, TopCentre, new Vector2(480f, 22f), new Vector2(0f, 24f), PossessionLabel, 14f, bold: true);
        Clock.Possesion = possession.GameObject;

        // Activating the menu again brings back its contents as they were left, so the foul button
        // stays hidden until it is activated itself.
        menu.SetActive(false);
    }

    void BuildReplayOffers(UiElements ui, GameObject root)
    {
        var controls = ui.Element("replay controls", root, BottomCentre, new Vector2(460f, 56f), new Vector2(0f, 24f)).GameObject;
        var size = new Vector2(100f, 56f);
        // Four buttons of 100 at steps of 120 fill the 460 width exactly, the last running from
        // 360 to 460.
        ui.Button("play", controls, Left, size, new Vector2(0f, 0f), PlayLabel, ButtonColour, Clock.PlayTiep);
        ui.Button("slow", controls, Left, size, new Vector2(120f, 0f), SlowLabel, ButtonColour, Clock.PlayCham);
        ui.Button("stop", controls, Left, size, new Vector2(240f, 0f), StopLabel, ButtonColour, Clock.PlayDung);
        ui.Button("back", controls, Left, size, new Vector2(360f, 0f), BackLabel, AccentColour, Clock.DungReplayInPause);
        Clock.xemL = controls;
        controls.SetActive(false);

        // On the right between the minimap and the action buttons, which stay usable while it is offered.
        var offer = ui.Element("goal replay offer", root, Right, new Vector2(220f, 120f), new Vector2(-16f, 30f)).GameObject;
        ui.Button("watch", offer, TopLeft, new Vector2(220f, 52f), Vector2.Zero, WatchGoalLabel, AccentColour, Clock.Replay);
        ui.Button("skip", offer, BottomLeft, new Vector2(220f, 52f), Vector2.Zero, SkipLabel, ButtonColour, Clock.SkipGoal);
        Clock.xemGoal = offer;
        offer.SetActive(false);

        // This offer is a single button without a wrapping panel, so the clock's field refers to
        // the button itself.
        Clock.xemQC = ui.Button("watch advert", root, BottomLeft, new Vector2(200f, 52f), new Vector2(16f, 24f), WatchAdvertLabel, ButtonColour, Clock.xemqcNow);
        Clock.xemQC.SetActive(false);
    }

    /// <summary>
    /// Continue and exit call the same clock methods as their namesakes in the pause menu, so a
    /// change to either method affects both panels.
    /// </summary>
    void BuildEndOfPeriod(UiElements ui, GameObject root)
    {
        // Left of centre like the pause menu, clear of the other results shown at full time, and
        // under the score board's added-time box.
        var panel = ui.Panel("end of period", root, TopCentre, new Vector2(640f, 230f), new Vector2(-220f, -116f), PanelColour);
        // The three texts are children 0 to 2 and start empty. They end 142 down, and the buttons
        // begin at 158 (230 less the 16 margin and 56 height), so there is little room for another
        // line.
        ui.Text("what", panel, TopCentre, new Vector2(620f, 56f), new Vector2(0f, -8f), "", 40f, bold: true);
        ui.Text("score", panel, TopCentre, new Vector2(620f, 44f), new Vector2(0f, -66f), "", 30f, bold: true);
        ui.Text("how to go on", panel, TopCentre, new Vector2(620f, 30f), new Vector2(0f, -112f), "", 18f).Color = OnColour;
        ui.Button("continue", panel, BottomLeft, new Vector2(280f, 56f), new Vector2(24f, 16f), ContinueLabel, AccentColour, Clock.TiepTucNow);
        ui.Button("exit", panel, BottomRight, new Vector2(280f, 56f), new Vector2(-24f, 16f), ExitLabel, ButtonColour, Clock.QuitAndSave);
        Clock.EndOfPeriod = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// Asks before a match is given up: leave calls QuitNgay and stay calls KeepPlaying. The panel
    /// is handed over as Clock.EndM, which is separate from the end-of-period panel.
    /// </summary>
    void BuildLeaveConfirmation(UiElements ui, GameObject root)
    {
        var panel = ui.Panel("leave confirmation", root, Centre, new Vector2(600f, 220f), Vector2.Zero, PanelColour);
        var question = ui.Text("question", panel, TopCentre, new Vector2(560f, 110f), new Vector2(0f, -12f), LeaveQuestion, 24f, bold: true);
        // The question is wider than its 560 box at this size, so it relies on wrapping within the
        // 110 height above the buttons.
        question.Wrap = true;
        ui.Button("leave", panel, BottomLeft, new Vector2(260f, 56f), new Vector2(24f, 18f), LeaveLabel, new Color(0.55f, 0.12f, 0.1f, 1f), Clock.QuitNgay);
        ui.Button("stay", panel, BottomRight, new Vector2(260f, 56f), new Vector2(-24f, 18f), StayLabel, AccentColour, Clock.KeepPlaying);
        Clock.EndM = panel;
        panel.SetActive(false);
    }
}
