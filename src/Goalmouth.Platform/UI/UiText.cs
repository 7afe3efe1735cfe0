namespace Goalmouth.Platform.UI;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAlignment
{
    /// <summary>Top, left.</summary>
    UpperLeft,
    /// <summary>Top, centred.</summary>
    UpperCenter,
    /// <summary>Top, right.</summary>
    UpperRight,
    /// <summary>Middle, left.</summary>
    MiddleLeft,
    /// <summary>Middle, centred.</summary>
    MiddleCenter,
    /// <summary>Middle, right.</summary>
    MiddleRight,
    /// <summary>Bottom, left.</summary>
    LowerLeft,
    /// <summary>Bottom, centred.</summary>
    LowerCenter,
    /// <summary>Bottom, right.</summary>
    LowerRight,
}

/// <summary>
/// A text drawn in its rectangle with the bundled font. Sizes are in layout units (the canvas
/// scales them with everything else). Texts are not raycast targets unless asked, so a label never
/// hides the control under it from the pointer.
/// </summary>
public sealed class UiText : UiGraphic
{
    /// <summary>The text; '\n' starts a new line.</summary>
    public string Text = "";
    /// <summary>Font size (line height) in layout units.</summary>
    public float FontSize = 24f;
    /// <summary>Whether the bold face is used.</summary>
    public bool Bold;
    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment = TextAlignment.UpperLeft;
    /// <summary>Whether lines longer than the rectangle's width wrap at spaces (or within a word that is too long).</summary>
    public bool Wrap = true;
    /// <summary>Whether lines below the rectangle's bottom are dropped (else they are drawn beyond it).</summary>
    public bool TruncateVertically;
    /// <summary>Line spacing as a multiple of the font size.</summary>
    public float LineSpacing = 1f;

    /// <summary>Creates a text that does not take the pointer.</summary>
    public UiText() => RaycastTarget = false;

    /// <summary>Horizontal place: 0 left, 0.5 centre, 1 right.</summary>
    public float HorizontalFraction => (int)Alignment % 3 * 0.5f;

    /// <summary>Vertical place: 1 top, 0.5 middle, 0 bottom.</summary>
    public float VerticalFraction => 1f - (int)Alignment / 3 * 0.5f;
}
