using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.scenes.UiElements;

namespace Goalmouth.Game.scenes.Club;

/// <summary>What the club screens share: a canvas, club buttons with crests, a heading button, the gold display and navigation buttons.</summary>
internal sealed class ClubScreenElements(Engine engine)
{
    public static readonly Color Backdrop = new(0.05f, 0.08f, 0.12f, 1f);
    public static readonly Color PanelColour = new(0.1f, 0.15f, 0.24f, 0.96f);
    public static readonly Color ClubButtonColour = new(0.14f, 0.2f, 0.32f, 1f);
    public static readonly Color ActionColour = new(0.1f, 0.45f, 0.25f, 1f);
    public static readonly Color NavigationColour = new(0.28f, 0.3f, 0.36f, 1f);
    public static readonly Color BarColour = new(0.95f, 0.75f, 0.15f, 1f);
    public static readonly Color Muted = new(0.8f, 0.84f, 0.9f, 1f);

    /// <summary>Size of a club button.</summary>
    public static readonly Vector2 ClubButtonSize = new(196f, 40f);

    public UiElements Ui { get; } = new(engine);

    /// <summary>A canvas filling the window; <paramref name="opaque"/> gives it a backdrop that takes the pointer.</summary>
    public GameObject Screen(string name, bool opaque = true)
    {
        var root = engine.CreateObject(name);
        root.AddComponent<Canvas>();
        root.AddComponent<RectTransform>();
        if (opaque) root.AddComponent<UiImage>().Color = Backdrop;
        return root;
    }

    /// <summary>
    /// The 20 club buttons in <paramref name="columns"/> columns from a top-left corner; button b
    /// calls <paramref name="pressed"/> with b. Child 0 holds the name text, the "crest" child the crest.
    /// </summary>
    public GameObject?[] ClubGrid(GameObject parent, Vector2 topLeft, int columns, Action<int> pressed)
    {
        var buttons = new GameObject?[LeagueBlocks.Size];
        for (int b = 0; b < buttons.Length; b++)
        {
            int column = b % columns, row = b / columns;
            var at = topLeft + new Vector2(column * (ClubButtonSize.X + 6f), -row * (ClubButtonSize.Y + 5f));
            var rect = Ui.Element("club " + b, parent, TopLeft, ClubButtonSize, at);
            var image = rect.GameObject.AddComponent<UiImage>();
            image.Color = ClubButtonColour;
            var button = rect.GameObject.AddComponent<UiButton>();
            button.TargetGraphic = image;
            int number = b;
            button.Clicked += () => pressed(number);
            Ui.Text("name", rect.GameObject, Left, new Vector2(ClubButtonSize.X - 44f, ClubButtonSize.Y), new Vector2(42f, 0f), "", 15f, TextAlignment.MiddleLeft);
            Ui.Image("crest", rect.GameObject, Left, new Vector2(32f, 32f), new Vector2(5f, 0f), Color.White);
            buttons[b] = rect.GameObject;
        }
        return buttons;
    }

    /// <summary>A button with a label.</summary>
    public GameObject Button(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset, string label, Color colour, Action onClick)
        => Ui.Button(name, parent, anchor, size, offset, label, colour, onClick);

    /// <summary>The block heading: a button whose label is the heading text.</summary>
    public UiText Heading(GameObject parent, Vector2 anchor, Vector2 offset, Action onClick)
    {
        var button = Ui.Button("heading", parent, anchor, new Vector2(200f, 46f), offset, "", ActionColour, onClick);
        return button.Transform.GetChild(0).GameObject.GetComponent<UiText>()!;
    }

    /// <summary>The gold display: a panel whose first child's text shows the balance.</summary>
    public GameObject GoldDisplay(GameObject parent, Vector2 anchor, Vector2 offset)
    {
        var panel = Ui.Panel("gold", parent, anchor, new Vector2(260f, 44f), offset, new Color(0.2f, 0.16f, 0.04f, 0.95f));
        Ui.FillText("amount", panel, "", 24f, TextAlignment.MiddleCenter, bold: true).Color = new Color(1f, 0.85f, 0.3f, 1f);
        return panel;
    }

    /// <summary>A club header: child 0 crest, child 1 name.</summary>
    public GameObject Header(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var header = Ui.Panel(name, parent, anchor, size, offset, PanelColour);
        Ui.Image("crest", header, Left, new Vector2(size.Y - 10f, size.Y - 10f), new Vector2(6f, 0f), Color.White);
        Ui.Text("name", header, Left, new Vector2(size.X - size.Y - 10f, size.Y), new Vector2(size.Y + 4f, 0f), "", 22f, TextAlignment.MiddleLeft, bold: true);
        return header;
    }

    /// <summary>A strength bar: child 0 the empty track, child 1 the bar, scaled from its left end.</summary>
    public GameObject StrengthBar(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var holder = Ui.Element(name, parent, anchor, size, offset).GameObject;
        Ui.Panel("track", holder, Left, size, Vector2.Zero, new Color(0.2f, 0.22f, 0.28f, 1f));
        var bar = Ui.Panel("bar", holder, Left, size, Vector2.Zero, BarColour);
        bar.GetComponent<RectTransform>()!.SetLayout(Left, Left, Left, size, Vector2.Zero);
        return holder;
    }

    /// <summary>Loads a scene from a button when this build has it.</summary>
    public Action Open(string scene) => () =>
    {
        engine.Time.TimeScale = 1f;
        if (engine.HasScene(scene)) engine.LoadScene(scene);
    };
}
