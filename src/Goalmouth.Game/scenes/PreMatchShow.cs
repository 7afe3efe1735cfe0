using System.Numerics;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.scenes.UiElements;

namespace Goalmouth.Game.scenes;

/// <summary>
/// The pre-match show: a canvas holding the show behaviour on a child of its own (the camera
/// removes the whole canvas when the show ends), the home and away line-up panels and the two
/// sides' show objects, each a skip button that closes the show. Everything starts hidden.
/// A panel's child 0 is its header (crest, heading); children 1–11 are its lines, each with its text as child 0.
/// </summary>
public static class PreMatchShow
{
    /// <summary>
    /// Draw order: just under the match screen, whose only elements up during the show are the
    /// score board and the pause button, so that a pause menu opened during the show (a window
    /// losing focus opens it too) is drawn over the show and can be pressed.
    /// </summary>
    public const int SortOrder = MatchHud.SortOrder - 1;
    /// <summary>Label of the show objects' button.</summary>
    public const string SkipLabel = "SKIP";

    const float PanelWidth = 440f, HeaderHeight = 72f, LineHeight = 32f, Padding = 10f;
    static readonly Color PanelColour = new(0.05f, 0.07f, 0.12f, 0.88f);
    static readonly Color HeaderColour = new(0.08f, 0.36f, 0.2f, 0.95f);
    static readonly Color LineColour = new(1f, 1f, 1f, 0.06f);
    static readonly Color ButtonColour = new(0.16f, 0.2f, 0.3f, 0.95f);

    /// <summary>
    /// Builds the show. <paramref name="formationNames"/> name the formations by index for the
    /// panels' headings while the scene has no in-match line-up screen to give them.
    /// </summary>
    public static ShowFist Build(Engine engine, IReadOnlyList<string>? formationNames = null)
    {
        var root = engine.CreateObject("pre-match show");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var show = engine.CreateObject("show", root.Transform).AddComponent<ShowFist>();
        show.formationNames = formationNames?.ToArray() ?? Array.Empty<string>();
        var ui = new UiElements(engine);

        show.Hom = Panel(ui, root, "home line-up");
        show.Awa = Panel(ui, root, "away line-up");
        show.dd1 = Skip(ui, root, "home show", show);
        show.dd2 = Skip(ui, root, "away show", show);
        foreach (var part in new[] { show.Hom, show.Awa, show.dd1, show.dd2 }) part.SetActive(false);
        return show;
    }

    static GameObject Panel(UiElements ui, GameObject root, string name)
    {
        float height = HeaderHeight + ShowFist.PanelLines * LineHeight + 2f * Padding;
        var panel = ui.Panel(name, root, Left, new Vector2(PanelWidth, height), new Vector2(24f, 0f), PanelColour);
        var header = ui.Panel("header", panel, TopLeft, new Vector2(PanelWidth, HeaderHeight), Vector2.Zero, HeaderColour);
        ui.Image("crest", header, Left, new Vector2(56f, 56f), new Vector2(Padding, 0f), Color.White);
        var heading = ui.Text("heading", header, Left, new Vector2(PanelWidth - 86f, HeaderHeight), new Vector2(76f, 0f), "", 22f, TextAlignment.MiddleLeft, bold: true);
        heading.Wrap = true;
        for (int row = 0; row < ShowFist.PanelLines; row++)
        {
            var offset = new Vector2(Padding, -(HeaderHeight + Padding + row * LineHeight));
            var colour = row % 2 == 0 ? LineColour : new Color(0f, 0f, 0f, 0f);
            var line = ui.Panel("line " + (row + 1), panel, TopLeft, new Vector2(PanelWidth - 2f * Padding, LineHeight), offset, colour);
            ui.Text("text", line, Left, new Vector2(PanelWidth - 4f * Padding, LineHeight), new Vector2(Padding, 0f), "", 19f, TextAlignment.MiddleLeft);
        }
        return panel;
    }

    static GameObject Skip(UiElements ui, GameObject root, string name, ShowFist show)
        => ui.Button(name, root, BottomRight, new Vector2(160f, 52f), new Vector2(-24f, 24f), SkipLabel, ButtonColour, show.Des);
}
