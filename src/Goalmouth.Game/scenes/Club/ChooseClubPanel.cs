/*
 * Builds the career club chooser as one panel: a heading, a grid of club buttons, a details card,
 * two text columns and an OK button. Build first attaches a ChoseTeam to the panel, then hands its
 * methods to the buttons as callbacks and stores the created elements in its fields. The name,
 * formation, eleven and bench texts start empty, so this code fixes only layout and wiring. The
 * caller owns the Gold component and decides the next scene.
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
/// The career club choice as a panel a scene can host (the season menu, or the stand-alone
/// scene): the block heading, the 20 club buttons, the card of the club shown (crest and name,
/// default formation, kits, strength bar, eleven and bench) with the balance, and OK.
/// </summary>
public static class ChooseClubPanel
{
    /// <summary>Labels.</summary>
    public const string OkLabel = "OK", FormationCaption = "FORMATION", KitsCaption = "KITS", StrengthCaption = "STRENGTH",
        ElevenCaption = "FIRST TEAM", BenchCaption = "BENCH";

    /// <summary>Builds the panel under <paramref name="parent"/>; <paramref name="gold"/> is the balance it shows and resets.</summary>
    public static ChoseTeam Build(Engine engine, GameObject parent, ClubScenesContent content, Gold gold, string nextScene)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(gold);
        var el = new ClubScreenElements(engine);
        var ui = el.Ui;
        var panel = ui.Fill("club choice", parent).GameObject;
        var chooser = panel.AddComponent<ChoseTeam>();
        chooser.Tien = gold;
        chooser.tenScen = nextScene;
        // Keeps the order of content.Formations, so index i here is the same formation as index i
        // there; an empty list gives an empty array.
        chooser.tatics = content.Formations.Select(f => f.Name).ToArray();

        // Heading returns the label's text inside the button, so heade is the label object and not
        // the button.
        chooser.heade = el.Heading(panel, TopLeft, new Vector2(20f, -16f), chooser.ChonGiai).GameObject;
        // Passes the zero-based button number straight to ChonDoi, unlike the friendly picker,
        // which adds 1.
        chooser.ListB = el.ClubGrid(panel, new Vector2(20f, -72f), 4, chooser.ChonDoi);

        var card = ui.Panel("card", panel, TopRight, new Vector2(400f, 400f), new Vector2(-20f, -72f), ClubScreenElements.PanelColour);
        chooser.TenTeam = el.Header("club", card, TopLeft, new Vector2(380f, 70f), new Vector2(10f, -10f));
        Caption(ui, card, FormationCaption, -96f);
        chooser.chienThuat = ui.Text("formation", card, TopLeft, new Vector2(200f, 30f), new Vector2(170f, -96f), "", 22f, TextAlignment.MiddleLeft, bold: true).GameObject;
        var kits = ui.Element("kits", card, TopLeft, new Vector2(380f, 70f), new Vector2(10f, -140f)).GameObject;
        ui.Text("caption", kits, Left, new Vector2(150f, 30f), Vector2.Zero, KitsCaption, 16f, TextAlignment.MiddleLeft, bold: true).Color = ClubScreenElements.Muted;
        // The caption was created first, so the kit images follow it among the children. Their
        // left edges are at 160, 230 and 300, and the last ends at 360 within the 380 wide row.
        for (int k = 0; k < 3; k++) ui.Image("kit " + k, kits, Left, new Vector2(60f, 60f), new Vector2(160f + k * 70f, 0f), Color.White);
        chooser.Kitt = kits;
        Caption(ui, card, StrengthCaption, -232f);
        chooser.Rating = el.StrengthBar("strength", card, TopLeft, new Vector2(210f, 16f), new Vector2(170f, -239f));
        chooser.goll = el.GoldDisplay(card, BottomCentre, new Vector2(0f, 20f));
        // ChooseClubScene points sGold at its own display after this call when a career club
        // exists, so this assignment must stay inside Build.
        gold.sGold = chooser.goll;

        // Five rows of club buttons end 292 below the panel's top (72 + 5 × 45 − 5), which leaves
        // these captions at 315 clear of the grid.
        ui.Text("eleven caption", panel, TopLeft, new Vector2(300f, 26f), new Vector2(20f, -315f), ElevenCaption, 16f, TextAlignment.MiddleLeft, bold: true).Color = ClubScreenElements.Muted;
        chooser.DoiHinh = Lines(ui, panel, "eleven", new Vector2(20f, -343f));
        ui.Text("bench caption", panel, TopLeft, new Vector2(300f, 26f), new Vector2(330f, -315f), BenchCaption, 16f, TextAlignment.MiddleLeft, bold: true).Color = ClubScreenElements.Muted;
        chooser.Dubi = Lines(ui, panel, "bench", new Vector2(330f, -343f));
        el.Button("ok", panel, BottomRight, new Vector2(170f, 52f), new Vector2(-20f, 24f), OkLabel, ClubScreenElements.ActionColour, chooser.OKK);
        return chooser;
    }

    static void Caption(UiElements ui, GameObject card, string text, float y)
        => ui.Text("caption " + text, card, TopLeft, new Vector2(150f, 30f), new Vector2(10f, y), text, 16f, TextAlignment.MiddleLeft, bold: true).Color = ClubScreenElements.Muted;

    static GameObject Lines(UiElements ui, GameObject parent, string name, Vector2 at)
    {
        var text = ui.Text(name, parent, TopLeft, new Vector2(300f, 340f), at, "", 17f, TextAlignment.UpperLeft);
        // Without wrapping, a long entry stays on its own row instead of pushing the following
        // ones down.
        text.Wrap = false;
        return text.GameObject;
    }
}
