/*
 * Builds the transfer market screen and connects it to the Transferr behaviour, which handles the
 * choice of club, the list, the details and the trades. Build creates the balance first and hands
 * the same Gold component to the market and to the reward advert, so both work on one balance. The
 * behaviour must exist before the heading, club grid, list and buttons, because their clicks call
 * its methods. Texts are created empty, and the rows and trade buttons hidden, so the screen shows
 * no player until the behaviour fills it.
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
/// The transfer market scene: the block heading and the 20 club buttons on the left, the
/// scrolling list of 20 rows in the middle with its title, the detail card with buy and sell on
/// the right, the balance, the extra-list button and back.
/// </summary>
public static class TransferScene
{
    /// <summary>Labels of the buttons.</summary>
    public const string BuyLabel = "BUY", SellLabel = "SELL", ExtraListLabel = "MY BOUGHT PLAYERS", BackLabel = "BACK";
    /// <summary>Height of a list row, in layout units.</summary>
    public const float RowHeight = 44f;
    /// <summary>
    /// Size of the visible list window; its width also sets the width of the title and of each row.
    /// </summary>
    static readonly Vector2 ListSize = new(520f, 540f);
    static readonly Color RowColour = new(0.12f, 0.16f, 0.26f, 1f);

    /// <summary>Builds the scene's objects.</summary>
    public static Transferr Build(Engine engine, ClubScenesContent content)
    {
        // Checked before anything is created, so null content leaves no half-built screen behind.
        ArgumentNullException.ThrowIfNull(content);
        var el = new ClubScreenElements(engine);
        var ui = el.Ui;
        var root = el.Screen("transfer market");
        var gold = root.AddComponent<Gold>();
        gold.DefaultGold = content.Settings.DefaultGold;
        gold.sGold = el.GoldDisplay(root, TopRight, new Vector2(-20f, -16f));
        var screen = root.AddComponent<Transferr>();
        screen.Finance = gold;
        root.AddComponent<RewardAd>().Finance = gold;

        screen.heade = el.Heading(root, TopLeft, new Vector2(20f, -16f), screen.ChonGiai).GameObject;
        screen.ListB = el.ClubGrid(root, new Vector2(20f, -72f), 2, screen.ShowTransferList);

        screen.TDe = ui.Text("title", root, TopLeft, new Vector2(ListSize.X, 32f), new Vector2(440f, -72f), "", 24f, TextAlignment.MiddleLeft, bold: true).GameObject;
        // The list needs the finished behaviour reference, since each row's click handler captures
        // it.
        screen.listCT = BuildList(ui, root, screen);

        var card = ui.Panel("detail", root, TopRight, new Vector2(280f, 330f), new Vector2(-20f, -72f), ClubScreenElements.PanelColour);
        ui.Text("name", card, TopLeft, new Vector2(260f, 40f), new Vector2(10f, -8f), "", 24f, TextAlignment.MiddleLeft, bold: true);
        var information = ui.Text("information", card, TopLeft, new Vector2(260f, 200f), new Vector2(10f, -56f), "", 19f, TextAlignment.UpperLeft);
        // With wrapping off, a long line is not folded into a second one, so the text keeps the
        // line breaks it is given.
        information.Wrap = false;
        ui.Text("price", card, BottomLeft, new Vector2(260f, 40f), new Vector2(10f, 10f), "", 24f, TextAlignment.MiddleLeft, bold: true).Color = new Color(1f, 0.85f, 0.3f, 1f);
        var action = new Vector2(130f, 48f);
        // The two buttons fill the card's width exactly: 130 + 20 + 130 = 280. They start 12 below
        // the card, which ends at -72 - 330 = -402.
        screen.buttonBuy = el.Button("buy", root, TopRight, action, new Vector2(-170f, -414f), BuyLabel, ClubScreenElements.ActionColour, screen.Mua);
        screen.buttonSell = el.Button("sell", root, TopRight, action, new Vector2(-20f, -414f), SellLabel, new Color(0.55f, 0.2f, 0.12f, 1f), screen.Ban);
        // Both stay hidden at the start, as no row has been picked yet that could be bought or
        // sold.
        screen.buttonBuy.SetActive(false);
        screen.buttonSell.SetActive(false);

        el.Button("extra list", root, BottomLeft, new Vector2(300f, 46f), new Vector2(20f, 24f), ExtraListLabel, ClubScreenElements.NavigationColour, screen.SapVaoExtraList);
        // The career home is looked up while the scene is being built, not when the button is
        // pressed.
        el.Button("back", root, BottomRight, new Vector2(170f, 46f), new Vector2(-20f, 24f), BackLabel, ClubScreenElements.NavigationColour, el.Open(ClubSceneNames.CareerHome(engine, content.Names)));
        screen.DetailCT = card;
        return screen;
    }

    // A scroll list whose content holds the rows: 0 name, 1 club, 2 rating box (0 the rating),
    // 3 position badge (0 the position), 4 value.
    static GameObject BuildList(UiElements ui, GameObject root, Transferr screen)
    {
        // The list starts 36 below the title's top edge, which clears the title's height of 32 by
        // 4.
        var viewport = ui.Element("list", root, TopLeft, ListSize, new Vector2(440f, -108f));
        viewport.GameObject.AddComponent<UiImage>().Color = new Color(0f, 0f, 0f, 0.25f);
        var list = viewport.GameObject.AddComponent<UiScrollList>();
        // Tall enough for all the rows, whereas the window shows about twelve at a time (540 /
        // 44).
        var rows = ui.Element("rows", viewport.GameObject, TopLeft, new Vector2(ListSize.X, Transferr.Rows * RowHeight), Vector2.Zero);
        list.Content = rows;
        list.FitContentToChildren = true;
        for (int k = 0; k < Transferr.Rows; k++)
        {
            // Row k starts at -44 * k and is 40 high, so row 3 covers -132 to -172 and row 4
            // begins at -176, leaving a gap of 4.
            var row = ui.Element("row " + k, rows.GameObject, TopLeft, new Vector2(ListSize.X, RowHeight - 4f), new Vector2(0f, -k * RowHeight)).GameObject;
            var image = row.AddComponent<UiImage>();
            image.Color = RowColour;
            var button = row.AddComponent<UiButton>();
            button.TargetGraphic = image;
            // A for loop has one shared variable, so capturing k itself would make every row
            // report the value it holds after the loop. The copy gives each handler its own row
            // number.
            int number = k;
            button.Clicked += () => screen.ThongTinCT(number);
            float h = RowHeight - 4f;
            // The row's parts are found by child index, so adding or moving one here shifts the
            // indices of those after it. From the left, name, club, rating and badge cover 0–170,
            // 170–330, 334–380 and 386–432.
            ui.Text("name", row, Left, new Vector2(170f, h), Vector2.Zero, "", 17f, TextAlignment.MiddleLeft, bold: true);
            ui.Text("club", row, Left, new Vector2(160f, h), new Vector2(170f, 0f), "", 14f, TextAlignment.MiddleLeft).Color = ClubScreenElements.Muted;
            var box = ui.Panel("rating", row, Left, new Vector2(46f, h - 8f), new Vector2(334f, 0f), new Color(0.25f, 0.28f, 0.36f, 1f));
            ui.FillText("value", box, "", 17f, bold: true);
            var badge = ui.Panel("badge", row, Left, new Vector2(46f, h - 8f), new Vector2(386f, 0f), Color.Grey);
            ui.FillText("position", badge, "", 15f, bold: true);
            // Placed from the right edge: 520 - 6 - 80 = 434, just 2 past the badge, so widening
            // either one makes them overlap.
            ui.Text("value", row, Right, new Vector2(80f, h), new Vector2(-6f, 0f), "", 17f, TextAlignment.MiddleRight, bold: true).Color = new Color(1f, 0.85f, 0.3f, 1f);
            row.SetActive(false);
        }
        // Returns the window that carries the scroll list, not the rows; those are one level down,
        // in the list's Content.
        return viewport.GameObject;
    }
}
