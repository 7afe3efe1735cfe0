using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.UI;

/// <summary>
/// A UI element that draws something (an image or a text). A graphic that is a
/// <see cref="RaycastTarget"/> takes the pointer over its rectangle and hides what lies under it
/// from the pointer, whatever its colour.
/// </summary>
public abstract class UiGraphic : UiComponent
{
    /// <summary>Colour (tint for an image with a texture).</summary>
    public Color Color = Color.White;
    /// <summary>Whether the graphic takes the pointer.</summary>
    public bool RaycastTarget = true;

    /// <summary>The tint a button puts on its graphic for its visual state (white when none).</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>The colour to draw with: <see cref="Color"/> times <see cref="StateTint"/>.</summary>
    public Color DrawColor => Color * StateTint;
}
