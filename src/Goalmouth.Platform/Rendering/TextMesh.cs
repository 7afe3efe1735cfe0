using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Rendering;

/// <summary>Which point of a text block sits on its object's position.</summary>
public enum TextAnchor
{
    /// <summary>The top left point of the block.</summary>
    UpperLeft,
    /// <summary>The top centre point of the block.</summary>
    UpperCenter,
    /// <summary>The top right point of the block.</summary>
    UpperRight,
    /// <summary>The middle left point of the block.</summary>
    MiddleLeft,
    /// <summary>The centre of the block.</summary>
    MiddleCenter,
    /// <summary>The middle right point of the block.</summary>
    MiddleRight,
    /// <summary>The bottom left point of the block.</summary>
    LowerLeft,
    /// <summary>The bottom centre point of the block.</summary>
    LowerCenter,
    /// <summary>The bottom right point of the block.</summary>
    LowerRight,
}

/// <summary>
/// Text drawn in the 3D scene as a block of glyph quads. The block lies in its object's local
/// x–y plane, reading along +x with lines going down −y, so it reads correctly to a viewer looking
/// along the object's +z; with <see cref="FaceCamera"/> it turns to the main camera instead.
/// A line is <see cref="LineHeight"/> metres high.
/// </summary>
public sealed class TextMesh : Component
{
    /// <summary>The text; '\n' starts a new line.</summary>
    public string Text = "";
    /// <summary>Font size; with <see cref="CharacterSize"/> it gives the line height (0 counts as 10).</summary>
    public int FontSize;
    /// <summary>Scale of the glyphs: a line is CharacterSize × FontSize / 10 metres high.</summary>
    public float CharacterSize = 1f;
    /// <summary>Colour of the glyphs.</summary>
    public Color Color = Color.White;
    /// <summary>The point of the block placed on the object.</summary>
    public TextAnchor Anchor = TextAnchor.MiddleCenter;
    /// <summary>Whether the block turns to face the main camera (labels over heads).</summary>
    public bool FaceCamera;
    /// <summary>Whether it is drawn (an inactive object never is).</summary>
    public bool Visible = true;
    /// <summary>
    /// Least and greatest height of a line on the screen, in pixels (0: no limit). A label far
    /// from the camera is drawn larger so it stays readable, one near it smaller so it does not
    /// cover its neighbours; its place in the world is kept.
    /// </summary>
    public float MinScreenPixels, MaxScreenPixels;
    /// <summary>
    /// Above 0, the label keeps clear of the other such labels on the screen (names over heads):
    /// one farther from the camera that would overlap a nearer one moves up above it, by at most
    /// this many of its own heights, and is not drawn when that is not enough (see <see cref="LabelLayout"/>).
    /// </summary>
    public float KeepClearLiftHeights;

    /// <summary>World height of one line in metres, before the object's scale.</summary>
    public float LineHeight => CharacterSize * (FontSize > 0 ? FontSize : 10) / 10f;

    /// <summary>The lines of <see cref="Text"/>.</summary>
    public string[] Lines => Text.Replace("\r", "").Split('\n');

    /// <summary>
    /// Where the block's top-left corner lies relative to the anchor point, in line heights, for a
    /// block <paramref name="widthLines"/> wide (in line heights) of <paramref name="lineCount"/> lines.
    /// x grows to the right, y upwards.
    /// </summary>
    public static (float X, float Y) TopLeftOffset(TextAnchor anchor, float widthLines, int lineCount)
    {
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float x = column switch { 0 => 0f, 1 => -widthLines / 2f, _ => -widthLines };
        float y = row switch { 0 => 0f, 1 => lineCount / 2f, _ => lineCount };
        return (x, y);
    }

    /// <summary>Whether the window draws it this frame.</summary>
    public bool IsDrawn => Visible && Text.Length > 0 && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <inheritdoc/>
    protected internal override void OnAttached() => Engine.RegisterDrawable(this);

    /// <inheritdoc/>
    protected internal override void OnDetached() => Engine.UnregisterDrawable(this);
}
