using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.content;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.scenes.UiElements;

namespace Goalmouth.Game.scenes;

/// <summary>
/// The in-match line-up screen: a canvas whose root holds the screen behaviour (disabled until
/// the hand-off switches it on) and the whole screen (hidden until the pause menu opens it): the
/// club header, the four role panels, the pitch drawing with its 11 layout points moved by a
/// point-layout controller (a state per formation, named after it), the 29 name tags (the eleven
/// on the layout points, the bench and the extra players in two columns), the formation panel
/// and the formation, extra-players and close buttons.
/// </summary>
public static class LineUpScreen
{
    /// <summary>Draw order: above the match screen and the pre-match show.</summary>
    public const int SortOrder = MatchHud.SortOrder + 20;
    /// <summary>Path from the layout rig to layout point i.</summary>
    public static string PointPath(int slot) => $"{PointsName}/p{slot}";

    /// <summary>Headings of the role panels, by role index.</summary>
    public static readonly string[] RoleHeadings = { "CAPTAIN", "PENALTY", "FREE KICK", "CORNER" };
    /// <summary>Labels of the screen's buttons and columns.</summary>
    public const string FormationLabel = "FORMATION", ExtraLabel = "EXTRA", CloseLabel = "BACK",
        BenchHeading = "BENCH", ExtraHeading = "EXTRA PLAYERS";

    /// <summary>Size of a name tag and of a role panel.</summary>
    public static readonly Vector2 TagSize = new(106f, 42f);
    const float MarkerSize = 20f;
    /// <summary>Where the pitch drawing's centre sits, from the screen's centre.</summary>
    public static readonly Vector2 PitchCentre = new(-150f, -20f);
    /// <summary>Centres of the bench and extra columns' first tags, from the screen's centre, and the step down between tags.</summary>
    public static readonly Vector2 BenchTop = new(175f, 220f), ExtraTop = new(300f, 220f);
    public const float ColumnStep = 52f;

    const string PointsName = "points";
    static readonly Vector2 DefaultPitchSize = new(420f, 560f);
    static readonly Color Backdrop = new(0.04f, 0.06f, 0.1f, 1f);
    static readonly Color HeaderColour = new(0.08f, 0.36f, 0.2f, 0.95f);
    static readonly Color Grass = new(0.16f, 0.48f, 0.22f, 1f);
    static readonly Color Lines = new(1f, 1f, 1f, 0.75f);
    static readonly Color TagColour = new(0.12f, 0.15f, 0.24f, 0.96f);
    static readonly Color RoleColour = new(0.2f, 0.17f, 0.08f, 0.96f);
    static readonly Color ButtonColour = new(0.16f, 0.2f, 0.3f, 0.95f);
    static readonly Color Muted = new(0.8f, 0.84f, 0.9f, 1f);

    /// <summary>
    /// Builds the screen. <paramref name="formations"/> give the names, the pictures and the layout
    /// states; <paramref name="space"/> the pitch drawing's size (the layout points are relative
    /// to its centre). Without formations the screen has no layout states and shows none.
    /// </summary>
    public static LineUpInGame Build(Engine engine, IReadOnlyList<FormationData>? formations = null, FormationLayoutSpace? space = null)
    {
        var ui = new UiElements(engine);
        var root = engine.CreateObject("line-up screen");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<RectTransform>();
        var screen = root.AddComponent<LineUpInGame>();
        screen.Enabled = false;
        formations ??= Array.Empty<FormationData>();

        var whole = ui.Fill("screen", root).GameObject;
        var backdrop = whole.AddComponent<UiImage>();
        backdrop.Color = Backdrop; // takes the pointer, so nothing under the open screen is reachable
        screen.Linee = whole;

        screen.Clubb = BuildHeader(ui, whole);
        BuildRolePanels(ui, whole, screen);
        var pitchSize = space is null ? DefaultPitchSize : new Vector2(space.Width, space.Height);
        screen.LineU = BuildPitch(engine, ui, whole, pitchSize, formations);
        BuildTags(ui, whole, screen, out var extras);
        screen.Forma = BuildFormationPanel(ui, whole, screen);
        screen.DoiHStr = formations.Select(f => f.Name).ToArray();
        screen.DoiH = formations.Select(f => FormationPicture(f, pitchSize)).ToArray<Texture2D?>();

        ui.Button("formation button", whole, TopRight, new Vector2(170f, 48f), new Vector2(-40f, -290f), FormationLabel, ButtonColour, screen.NextDoiHinh);
        screen.buttonExtra = ui.Button("extra button", whole, TopRight, new Vector2(170f, 48f), new Vector2(-40f, -350f), ExtraLabel, ButtonColour,
            () => extras.SetActive(!extras.ActiveSelf));
        screen.buttonExtra.SetActive(false);
        ui.Button("close button", whole, BottomRight, new Vector2(170f, 52f), new Vector2(-40f, 30f), CloseLabel, ButtonColour, screen.TroLai);

        whole.SetActive(false);
        return screen;
    }

    static GameObject BuildHeader(UiElements ui, GameObject whole)
    {
        var header = ui.Panel("club", whole, TopLeft, new Vector2(400f, 64f), new Vector2(20f, -16f), HeaderColour);
        ui.Image("crest", header, Left, new Vector2(52f, 52f), new Vector2(8f, 0f), Color.White);
        ui.Text("name", header, Left, new Vector2(320f, 64f), new Vector2(72f, 0f), "", 24f, TextAlignment.MiddleLeft, bold: true);
        return header;
    }

    static void BuildRolePanels(UiElements ui, GameObject whole, LineUpInGame screen)
    {
        for (int r = 0; r < LineUpInGame.RolePanels; r++)
        {
            var offset = new Vector2(40f, -110f - r * 120f);
            ui.Text("role heading " + r, whole, TopLeft, new Vector2(200f, 24f), offset, RoleHeadings[r], 16f, TextAlignment.MiddleLeft, bold: true);
            var panel = ui.Element("role " + r, whole, TopLeft, TagSize * new Vector2(2f, 1.2f), offset + new Vector2(0f, -28f)).GameObject;
            panel.AddComponent<UiImage>().Color = RoleColour;
            FillPlayerCard(ui, panel, TagSize * new Vector2(2f, 1.2f));
            screen.Role[r] = panel;
        }
    }

    // Children 0 kit icon (0 number), 1 name holder (0 name), 2 position, 3 rating: the layout a
    // name tag and a role panel share.
    internal static void FillPlayerCard(UiElements ui, GameObject card, Vector2 size)
    {
        float icon = size.Y * 0.64f;
        var kit = ui.Image("kit", card, Left, new Vector2(icon, icon), new Vector2(3f, 0f), Color.White);
        ui.FillText("number", kit.GameObject, "", icon * 0.5f, bold: true);
        float textLeft = icon + 6f, textWidth = size.X - textLeft - 10f;
        var nameHolder = ui.Element("name", card, TopLeft, new Vector2(textWidth, size.Y * 0.52f), new Vector2(textLeft, -1f)).GameObject;
        ui.FillText("text", nameHolder, "", size.Y * 0.3f, TextAlignment.MiddleLeft, bold: true);
        ui.Text("position", card, BottomLeft, new Vector2(textWidth * 0.5f, size.Y * 0.45f), new Vector2(textLeft, 1f), "", size.Y * 0.27f, TextAlignment.MiddleLeft).Color = Muted;
        ui.Text("rating", card, BottomLeft, new Vector2(textWidth * 0.5f, size.Y * 0.45f), new Vector2(textLeft + textWidth * 0.5f, 1f), "", size.Y * 0.27f, TextAlignment.MiddleLeft).Color = Muted;
    }

    internal static GameObject BuildPitch(Engine engine, UiElements ui, GameObject whole, Vector2 size, IReadOnlyList<FormationData> formations)
    {
        var pitch = ui.Element("pitch", whole, Centre, size, PitchCentre).GameObject;
        var points = ui.Fill(PointsName, pitch).GameObject;
        for (int i = 0; i < Squad.StarterCount; i++) ui.Element("p" + i, points, Centre, Vector2.One, Vector2.Zero);
        pitch.AddComponent<UiImage>().Color = Grass;

        const float w = 3f;
        float half = size.Y / 2f, boxW = size.X * 0.58f, boxH = size.Y * 0.16f;
        Outline(ui, pitch, "touch lines", Vector2.Zero, size - new Vector2(20f), w);
        ui.Panel("halfway", pitch, Centre, new Vector2(size.X - 20f, w), Vector2.Zero, Lines);
        ui.Panel("centre", pitch, Centre, new Vector2(12f, 12f), Vector2.Zero, Lines);
        Outline(ui, pitch, "top box", new Vector2(0f, half - 10f - boxH / 2f), new Vector2(boxW, boxH), w);
        Outline(ui, pitch, "bottom box", new Vector2(0f, -(half - 10f - boxH / 2f)), new Vector2(boxW, boxH), w);

        var layout = new AnimatorController("line-up layout") { PlayBlendSeconds = 0f };
        foreach (var f in formations)
            layout.AddState(AnimationClip.Arrangement(f.Name,
                f.LayoutPoints.Select((p, i) => (PointPath(i), new Vector3(p.X, p.Y, 0f)))));
        if (formations.Count > 0) layout.DefaultState = formations[0].Name;
        pitch.AddComponent<Animator>().Controller = layout;
        return pitch;
    }

    static void Outline(UiElements ui, GameObject parent, string name, Vector2 centre, Vector2 size, float width)
    {
        ui.Panel(name + " top", parent, Centre, new Vector2(size.X, width), centre + new Vector2(0f, size.Y / 2f), Lines);
        ui.Panel(name + " bottom", parent, Centre, new Vector2(size.X, width), centre - new Vector2(0f, size.Y / 2f), Lines);
        ui.Panel(name + " left", parent, Centre, new Vector2(width, size.Y), centre - new Vector2(size.X / 2f, 0f), Lines);
        ui.Panel(name + " right", parent, Centre, new Vector2(width, size.Y), centre + new Vector2(size.X / 2f, 0f), Lines);
    }

    static void BuildTags(UiElements ui, GameObject whole, LineUpInGame screen, out GameObject extras)
    {
        var tags = ui.Fill("tags", whole).GameObject;
        var bench = ui.Fill("bench", tags).GameObject;
        extras = ui.Fill("extras", tags).GameObject;
        ui.Text("bench heading", bench, Centre, new Vector2(120f, 24f), BenchTop + new Vector2(0f, 40f), BenchHeading, 16f, bold: true);
        ui.Text("extra heading", extras, Centre, new Vector2(140f, 24f), ExtraTop + new Vector2(0f, 40f), ExtraHeading, 16f, bold: true);
        var arrow = ArrowTexture();
        for (int i = 0; i < Squad.SlotCount; i++)
        {
            var parent = i < Squad.FirstBenchSlot ? tags : i < Squad.FirstExtraSlot ? bench : extras;
            Vector2 at = i < Squad.FirstBenchSlot ? PitchCentre
                : i < Squad.FirstExtraSlot ? BenchTop - new Vector2(0f, (i - Squad.FirstBenchSlot) * ColumnStep)
                : ExtraTop - new Vector2(0f, (i - Squad.FirstExtraSlot) * ColumnStep);
            screen.CaT[i] = Tag(ui, parent, i, at, arrow);
        }
        extras.SetActive(false);
    }

    static GameObject Tag(UiElements ui, GameObject parent, int slot, Vector2 at, Texture2D arrow)
    {
        var tag = ui.Element("tag " + slot, parent, Centre, TagSize, at).GameObject;
        tag.AddComponent<UiImage>().Color = TagColour;
        FillPlayerCard(ui, tag, TagSize);
        // A badge on the tag's top-left corner; its pivot is centred, so flipping keeps it in place.
        var marker = ui.Image("substitution", tag, TopLeft, new Vector2(MarkerSize, MarkerSize), Vector2.Zero, Color.White);
        marker.Texture = arrow;
        marker.RectTransform.SetLayout(TopLeft, TopLeft, Centre, new Vector2(MarkerSize, MarkerSize), new Vector2(3f, -3f));
        var card = ui.Image("card", tag, BottomRight, new Vector2(8f, 12f), new Vector2(-14f, 4f), Color.Yellow);
        marker.GameObject.SetActive(false);
        card.GameObject.SetActive(false);
        var stamina = ui.Image("stamina", tag, Right, new Vector2(6f, TagSize.Y - 6f), new Vector2(-3f, 0f), Color.Grey);
        var bar = ui.Image("bar", stamina.GameObject, BottomCentre, new Vector2(6f, TagSize.Y - 6f), Vector2.Zero, Color.Green);
        bar.RectTransform.SetLayout(BottomCentre, BottomCentre, BottomCentre, new Vector2(6f, TagSize.Y - 6f), Vector2.Zero);
        tag.AddComponent<DragInGame>();
        return tag;
    }

    static GameObject BuildFormationPanel(UiElements ui, GameObject whole, LineUpInGame screen)
    {
        var panel = ui.Panel("formation", whole, TopRight, new Vector2(170f, 250f), new Vector2(-40f, -20f), HeaderColour);
        var heading = ui.Element("heading", panel, TopCentre, new Vector2(170f, 40f), Vector2.Zero).GameObject;
        ui.FillText("name", heading, "", 26f, bold: true);
        ui.Image("picture", panel, BottomCentre, new Vector2(150f, 200f), new Vector2(0f, 8f), Color.White);
        return panel;
    }

    /// <summary>A picture of a formation: its layout points as dots on a small pitch, the attacked goal at the top.</summary>
    public static Texture2D FormationPicture(FormationData formation, Vector2 pitchSize)
    {
        const int width = 60, height = 80, dot = 3;
        var picture = new Texture2D(width, height, "formation " + formation.Name);
        picture.Fill(Grass);
        for (int x = 2; x < width - 2; x++) picture.SetPixel(x, height / 2, Lines);
        foreach (var p in formation.LayoutPoints)
        {
            int cx = (int)MathF.Round((p.X / pitchSize.X + 0.5f) * (width - 1));
            int cy = (int)MathF.Round((p.Y / pitchSize.Y + 0.5f) * (height - 1));
            for (int dx = -dot; dx <= dot; dx++)
                for (int dy = -dot; dy <= dot; dy++)
                {
                    int x = cx + dx, y = cy + dy;
                    if (dx * dx + dy * dy <= dot * dot && x >= 0 && y >= 0 && x < width && y < height) picture.SetPixel(x, y, Color.White);
                }
        }
        picture.Apply();
        return picture;
    }

    // A white arrow pointing down on a clear ground: red off, flipped green on, yellow taken off.
    static Texture2D ArrowTexture()
    {
        const int size = 16;
        var arrow = new Texture2D(size, size, "substitution arrow");
        arrow.Fill(Color.Clear);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool shaft = y >= 7 && x >= 5 && x <= 10;
                bool head = y < 8 && MathF.Abs(x - 7.5f) <= y + 0.5f;
                if (shaft || head) arrow.SetPixel(x, y, Color.White);
            }
        arrow.Apply();
        return arrow;
    }
}
