using System.Numerics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.club;

/// <summary>What the club pickers draw: a club button, a crest-and-name header, a strength bar, a kit icon.</summary>
public static class ClubButtons
{
    /// <summary>A club button: crest on its own image, the club name in its first child's text; hidden without a club.</summary>
    public static void Show(GameObject? button, TeamInfo? club)
    {
        if (button == null) return;
        if (club == null)
        {
            button.SetActive(false);
            return;
        }
        button.SetActive(true);
        SetText(LineUpInGame.Child(button, 0), club.ten);
        var crest = CrestImage(button);
        if (crest != null) crest.Texture = club.logo;
    }

    /// <summary>A header: child 0 the crest, child 1 the name.</summary>
    public static void Header(GameObject? header, TeamInfo? club)
    {
        var crest = LineUpInGame.Child(header, 0)?.GetComponent<UiImage>();
        if (crest != null)
        {
            crest.Texture = club?.logo;
            crest.Enabled = club?.logo != null;
        }
        SetText(LineUpInGame.Child(header, 1), club?.ten ?? "");
    }

    /// <summary>Scales a bar in width; 1 fills it, 0 empties it, beyond either end it grows longer or mirrored.</summary>
    public static void Bar(GameObject? bar, float fraction)
    {
        if (bar == null) return;
        var s = bar.Transform.LocalScale;
        bar.Transform.LocalScale = new Vector3(fraction, s.Y, s.Z);
    }

    /// <summary>A kit icon: the picture, or the kit's colour where there is none.</summary>
    public static void KitIcon(GameObject? holder, Texture2D? icon, Color colour)
    {
        var image = holder?.GetComponent<UiImage>();
        if (image == null) return;
        image.Texture = icon;
        image.Color = icon != null ? Color.White : colour;
    }

    /// <summary>Sets a text component's text, when there is one.</summary>
    public static void SetText(GameObject? holder, string text)
    {
        var label = holder?.GetComponent<UiText>();
        if (label != null) label.Text = text;
    }

    // The button's crest: an image named "crest" among its children, else its own image.
    static UiImage? CrestImage(GameObject button)
    {
        foreach (var child in button.Transform.Children)
            if (child.GameObject.Name == "crest") return child.GameObject.GetComponent<UiImage>();
        return null;
    }
}
