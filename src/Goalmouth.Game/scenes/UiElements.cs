using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes;

/// <summary>
/// Small builders of screen elements placed by anchor: panels, texts, images and buttons. The match
/// screen, the club screens and the menus' look all build on them.
/// </summary>
internal sealed class UiElements(Engine engine)
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 Centre = new(0.5f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = Vector2.Zero;
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);

    /// <summary>
    /// An element anchored at one point of its parent; its pivot is the same point of itself, so
    /// <paramref name="offset"/> is the distance between the two (a top-left element placed at
    /// (8, -8) sits 8 units in from the parent's top-left corner).
    /// </summary>
    public RectTransform Element(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var rect = engine.CreateObject(name, parent.Transform).AddComponent<RectTransform>();
        rect.SetLayout(anchor, anchor, anchor, size, offset);
        return rect;
    }

    /// <summary>An element that fills its parent.</summary>
    public RectTransform Fill(string name, GameObject parent)
    {
        var rect = engine.CreateObject(name, parent.Transform).AddComponent<RectTransform>();
        rect.SetLayout(Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero);
        return rect;
    }

    /// <summary>A coloured panel; it does not take the pointer.</summary>
    public GameObject Panel(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset, Color colour)
        => Image(name, parent, anchor, size, offset, colour).GameObject;

    /// <summary>A text filling an element of its own.</summary>
    public UiText Text(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset, string value,
        float fontSize, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
        => Style(Element(name, parent, anchor, size, offset).GameObject.AddComponent<UiText>(), value, fontSize, alignment, bold);

    /// <summary>A text filling its parent.</summary>
    public UiText FillText(string name, GameObject parent, string value, float fontSize, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
        => Style(Fill(name, parent).GameObject.AddComponent<UiText>(), value, fontSize, alignment, bold);

    static UiText Style(UiText text, string value, float fontSize, TextAlignment alignment, bool bold)
    {
        text.Text = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Wrap = false;
        text.Color = Color.White;
        return text;
    }

    /// <summary>An image (a crest, an icon) that does not take the pointer.</summary>
    public UiImage Image(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset, Color colour)
    {
        var rect = Element(name, parent, anchor, size, offset);
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A button with a label; <paramref name="onClick"/> may be null where another part of the game binds it.</summary>
    public GameObject Button(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset, string label, Color colour, Action? onClick)
    {
        var rect = Element(name, parent, anchor, size, offset);
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Color = colour;
        var button = rect.GameObject.AddComponent<UiButton>();
        button.TargetGraphic = image;
        if (onClick != null) button.Clicked += onClick;
        FillText("label", rect.GameObject, label, size.Y * 0.45f, bold: true);
        return rect.GameObject;
    }
}
