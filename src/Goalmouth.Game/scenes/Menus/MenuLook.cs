using System.Numerics;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes.Menus;

/// <summary>
/// The menus' shared look and its builders: one canvas per screen with a backdrop and a title,
/// panels, texts, buttons (each with a focus bar the keys and gamepad move), buttons to other
/// scenes that show "coming" while the scene is not built, and a confirmation panel. Sizes are in
/// the canvas's reference units (1280 × 720); anchors and offsets work as on the match screen.
/// </summary>
public sealed class MenuLook(Engine engine)
{
    // ---- colours ----
    /// <summary>Screen backdrop.</summary>
    public static readonly Color Backdrop = new(0.04f, 0.12f, 0.08f, 1f);
    /// <summary>A panel on the backdrop.</summary>
    public static readonly Color PanelColour = new(0.05f, 0.07f, 0.12f, 0.9f);
    /// <summary>The title bar and the main action.</summary>
    public static readonly Color AccentColour = new(0.08f, 0.42f, 0.22f, 1f);
    /// <summary>An ordinary button.</summary>
    public static readonly Color ButtonColour = new(0.16f, 0.2f, 0.3f, 1f);
    /// <summary>A button whose action cannot be undone (delete all data).</summary>
    public static readonly Color DangerColour = new(0.55f, 0.12f, 0.1f, 1f);
    /// <summary>A button that cannot be used yet.</summary>
    public static readonly Color DisabledColour = new(0.3f, 0.3f, 0.32f, 1f);
    /// <summary>The bar under the button the keys or gamepad have reached.</summary>
    public static readonly Color FocusColour = new(1f, 0.82f, 0.2f, 1f);
    /// <summary>Ordinary text.</summary>
    public static readonly Color TextColour = Color.White;
    /// <summary>Secondary text (hints, "coming").</summary>
    public static readonly Color HintColour = new(0.72f, 0.76f, 0.8f, 1f);

    // ---- type sizes ----
    /// <summary>Screen titles.</summary>
    public const float TitleSize = 44f;
    /// <summary>Section headings.</summary>
    public const float HeadingSize = 28f;
    /// <summary>Body text.</summary>
    public const float BodySize = 20f;
    /// <summary>Small print (hints, "coming").</summary>
    public const float SmallSize = 14f;

    /// <summary>Draw order of menu canvases.</summary>
    public const int SortOrder = 5;
    /// <summary>Draw order of a confirmation panel's canvas: above every screen.</summary>
    public const int ModalSortOrder = 50;
    /// <summary>The line a button to a scene that is not built yet shows under its label.</summary>
    public const string ComingLabel = "coming";
    /// <summary>Name of a button's focus bar (its last child).</summary>
    public const string FocusBarName = "focus";

    public static readonly Vector2 TopLeft = UiElements.TopLeft;
    public static readonly Vector2 TopRight = UiElements.TopRight;
    public static readonly Vector2 TopCentre = UiElements.TopCentre;
    public static readonly Vector2 Centre = UiElements.Centre;
    public static readonly Vector2 Left = UiElements.Left;
    public static readonly Vector2 Right = UiElements.Right;
    public static readonly Vector2 BottomLeft = UiElements.BottomLeft;
    public static readonly Vector2 BottomRight = UiElements.BottomRight;
    public static readonly Vector2 BottomCentre = UiElements.BottomCentre;

    readonly UiElements elements = new(engine);

    /// <summary>The engine the elements are made in.</summary>
    public Engine Engine { get; } = engine;

    /// <summary>
    /// A screen: a canvas with the backdrop, a title bar reading <paramref name="title"/> and a key
    /// and gamepad navigator. Returns the canvas's object (the parent of the screen's elements).
    /// </summary>
    public GameObject Screen(string name, string title)
    {
        var root = Engine.CreateObject(name);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        Fill("backdrop", root).GameObject.AddComponent<UiImage>().Color = Backdrop;
        var bar = Panel("title", root, TopCentre, new Vector2(1280f, 84f), Vector2.Zero, AccentColour);
        FillText("text", bar, title, TitleSize, bold: true);
        root.AddComponent<MenuNavigator>();
        return root;
    }

    /// <summary>
    /// An element anchored at one point of its parent with its pivot at the same point of itself, so
    /// <paramref name="offset"/> is the distance between the two.
    /// </summary>
    public RectTransform Element(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset)
        => elements.Element(name, parent, anchor, size, offset);

    /// <summary>An element filling its parent.</summary>
    public RectTransform Fill(string name, GameObject parent) => elements.Fill(name, parent);

    /// <summary>A coloured panel; it does not take the pointer.</summary>
    public GameObject Panel(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset, Color? colour = null)
        => elements.Panel(name, parent, anchor, size, offset, colour ?? PanelColour);

    /// <summary>A text in an element of its own.</summary>
    public UiText Text(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset, string value,
        float fontSize = BodySize, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
        => elements.Text(name, parent, anchor, size, offset, value, fontSize, alignment, bold);

    /// <summary>A text filling its parent.</summary>
    public UiText FillText(string name, GameObject parent, string value, float fontSize = BodySize,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
        => elements.FillText(name, parent, value, fontSize, alignment, bold);

    /// <summary>An image (a crest, an icon) that does not take the pointer.</summary>
    public UiImage Image(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset, Color? colour = null)
        => elements.Image(name, parent, anchor, size, offset, colour ?? Color.White);

    /// <summary>
    /// A button: its label (child 0), then its focus bar (last child, hidden until the keys or gamepad
    /// reach it). <paramref name="onClick"/> may be null where another part of the game binds it.
    /// </summary>
    public UiButton Button(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset, string label,
        Action? onClick, Color? colour = null)
    {
        var rect = Element(name, parent, anchor, size, offset);
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Color = colour ?? ButtonColour;
        var button = rect.GameObject.AddComponent<UiButton>();
        button.TargetGraphic = image;
        if (onClick != null) button.Clicked += onClick;
        FillText("label", rect.GameObject, label, MathF.Min(BodySize + 4f, size.Y * 0.42f), bold: true);
        var focus = Element(FocusBarName, rect.GameObject, BottomCentre, new Vector2(size.X, 5f), Vector2.Zero).GameObject;
        var bar = focus.AddComponent<UiImage>();
        bar.Color = FocusColour;
        bar.RaycastTarget = false;
        focus.SetActive(false);
        return button;
    }

    /// <summary>
    /// A button to the scene at <paramref name="index"/> of <paramref name="scenes"/>. While that
    /// scene is not built in this game it is greyed, cannot be pressed and says "coming" under its
    /// label; otherwise <paramref name="before"/> runs (when given) and the scene opens.
    /// </summary>
    public UiButton SceneButton(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset, string label,
        OpenScene scenes, int index, Action? before = null, Color? colour = null)
    {
        var button = Button(name, parent, anchor, size, offset, label, () =>
        {
            before?.Invoke();
            scenes.OpennS(index);
        }, colour);
        if (scenes.SceneAt(index) is not { } scene || !Engine.HasScene(scene)) MarkComing(button);
        return button;
    }

    /// <summary>Greys a button, stops it reacting and writes <paramref name="why"/> under its label.</summary>
    public void MarkComing(UiButton button, string why = ComingLabel)
    {
        button.Interactable = false;
        if (button.TargetGraphic is { } graphic) graphic.Color = DisabledColour;
        var label = button.Transform.GetChild(0).GameObject.GetComponent<UiText>();
        if (label != null)
        {
            label.Color = HintColour;
            label.Alignment = TextAlignment.UpperCenter;
        }
        var size = button.GameObject.GetComponent<RectTransform>()!.Size;
        var note = Text("why", button.GameObject, BottomCentre, new Vector2(size.X, size.Y * 0.45f), new Vector2(0f, 2f), why, SmallSize);
        note.Color = HintColour;
    }

    /// <summary>
    /// A hidden confirmation panel over the whole screen (its own canvas, drawn above the screen):
    /// the question, a button that runs <paramref name="onConfirm"/> and one that only hides the
    /// panel. The keys and gamepad stay inside it while it is shown; Escape or the gamepad's back
    /// button cancels.
    /// </summary>
    public ConfirmPanel Confirm(string name, string question, string confirmLabel, string cancelLabel, Action onConfirm, Color? confirmColour = null)
    {
        var root = Engine.CreateObject(name);
        root.AddComponent<Canvas>().SortOrder = ModalSortOrder;
        // The shade takes the pointer, so nothing behind the panel can be pressed.
        Fill("shade", root).GameObject.AddComponent<UiImage>().Color = new Color(0f, 0f, 0f, 0.6f);
        var box = Panel("box", root, Centre, new Vector2(620f, 260f), Vector2.Zero);
        var text = Text("question", box, TopCentre, new Vector2(580f, 140f), new Vector2(0f, -16f), question, HeadingSize);
        text.Wrap = true;
        var panel = new ConfirmPanel(root);
        var yes = Button("confirm", box, BottomLeft, new Vector2(260f, 64f), new Vector2(30f, 24f), confirmLabel, () =>
        {
            panel.Hide();
            onConfirm();
        }, confirmColour ?? DangerColour);
        var no = Button("cancel", box, BottomRight, new Vector2(260f, 64f), new Vector2(-30f, 24f), cancelLabel, panel.Hide, AccentColour);
        var navigator = root.AddComponent<MenuNavigator>();
        navigator.Back = panel.Hide;
        navigator.StartAt = no;
        panel.Confirm = yes;
        panel.Cancel = no;
        root.SetActive(false);
        return panel;
    }
}

/// <summary>A confirmation panel made by <see cref="MenuLook.Confirm"/>.</summary>
public sealed class ConfirmPanel(GameObject root)
{
    /// <summary>The panel's canvas object.</summary>
    public GameObject Root { get; } = root;
    /// <summary>The button that confirms.</summary>
    public UiButton Confirm { get; internal set; } = null!;
    /// <summary>The button that only hides the panel.</summary>
    public UiButton Cancel { get; internal set; } = null!;
    /// <summary>Whether it is shown.</summary>
    public bool Shown => Root.ActiveSelf;
    /// <summary>Shows the panel.</summary>
    public void Show() => Root.SetActive(true);
    /// <summary>Hides the panel.</summary>
    public void Hide() => Root.SetActive(false);
}

/// <summary>A settings row made by <see cref="MenuLookControls.SliderRow"/>: child 0 the label, child 1 the slider, child 2 the value text, then − and + buttons for the keys and gamepad.</summary>
public sealed record SliderRow(GameObject Row, UiText Label, UiSlider Slider, UiText Value);

/// <summary>Slider and toggle rows in the menus' look.</summary>
public static class MenuLookControls
{
    /// <summary>
    /// A settings row: the label (child 0), a slider over [<paramref name="min"/>, <paramref name="max"/>]
    /// (child 1), its value text (child 2), and − and + buttons that move it by <paramref name="step"/>.
    /// </summary>
    public static SliderRow SliderRow(this MenuLook look, string name, GameObject parent, Vector2 offset, string label,
        float min, float max, float step, bool wholeNumbers)
    {
        var row = look.Element(name, parent, MenuLook.TopLeft, new Vector2(600f, 48f), offset).GameObject;
        var text = look.Text("label", row, MenuLook.Left, new Vector2(220f, 48f), Vector2.Zero, label, MenuLook.BodySize, TextAlignment.MiddleLeft);
        var track = look.Element("slider", row, MenuLook.Left, new Vector2(230f, 16f), new Vector2(270f, 0f));
        track.GameObject.AddComponent<UiImage>().Color = new Color(0.25f, 0.27f, 0.32f);
        var fill = look.Engine.CreateObject("fill", track.Transform).AddComponent<RectTransform>();
        fill.SetLayout(Vector2.Zero, Vector2.One, MenuLook.Centre, Vector2.Zero, Vector2.Zero);
        var fillImage = fill.GameObject.AddComponent<UiImage>();
        fillImage.Color = MenuLook.FocusColour;
        fillImage.RaycastTarget = false;
        var handle = look.Engine.CreateObject("handle", track.Transform).AddComponent<RectTransform>();
        handle.SetLayout(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(14f, 14f), Vector2.Zero);
        var handleImage = handle.GameObject.AddComponent<UiImage>();
        handleImage.Color = Color.White;
        handleImage.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<UiSlider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        var value = look.Text("value", row, MenuLook.Right, new Vector2(60f, 48f), Vector2.Zero, "", MenuLook.BodySize, TextAlignment.MiddleRight, bold: true);
        look.Button("less", row, MenuLook.Left, new Vector2(40f, 40f), new Vector2(222f, 0f), "-", () => slider.Value -= step);
        look.Button("more", row, MenuLook.Left, new Vector2(40f, 40f), new Vector2(508f, 0f), "+", () => slider.Value += step);
        return new SliderRow(row, text, slider, value);
    }

    /// <summary>A row with a label (child 0) and a button (child 1) whose label shows the current choice.</summary>
    public static (GameObject Row, UiButton Button, UiText Choice) ChoiceRow(this MenuLook look, string name, GameObject parent, Vector2 offset,
        string label, Action onClick)
    {
        var row = look.Element(name, parent, MenuLook.TopLeft, new Vector2(600f, 48f), offset).GameObject;
        look.Text("label", row, MenuLook.Left, new Vector2(220f, 48f), Vector2.Zero, label, MenuLook.BodySize, TextAlignment.MiddleLeft);
        var button = look.Button("choice", row, MenuLook.Left, new Vector2(200f, 44f), new Vector2(270f, 0f), "", onClick);
        var choice = button.Transform.GetChild(0).GameObject.GetComponent<UiText>()!;
        return (row, button, choice);
    }
}
