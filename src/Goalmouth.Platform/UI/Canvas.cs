using System.Numerics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.UI;

/// <summary>How a canvas's reference size is scaled to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>
    /// The whole reference area stays visible: the scale is the smaller of window width / reference
    /// width and window height / reference height, so the width is matched in windows narrower than
    /// the reference aspect and the height in wider ones; the spare room goes to the other axis.
    /// </summary>
    FitInside,
    /// <summary>The reference width always fills the window width.</summary>
    MatchWidth,
    /// <summary>The reference height always fills the window height.</summary>
    MatchHeight,
}

/// <summary>
/// The root of a screen of UI elements, laid out at a reference size (1280×720 unless changed)
/// and scaled to the window. A root canvas's object is placed by the engine: centred on the window,
/// scaled by <see cref="ScaleFactor"/>, its rectangle the window size in reference units. Canvases
/// draw and take the pointer by <see cref="SortOrder"/> (higher on top; equal orders by creation,
/// later on top). A canvas under another canvas is an ordinary element of it.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Reference width in layout units.</summary>
    public float ReferenceWidth = 1280f;
    /// <summary>Reference height in layout units.</summary>
    public float ReferenceHeight = 720f;
    /// <summary>How the reference size is scaled to the window.</summary>
    public CanvasScaleMode ScaleMode = CanvasScaleMode.FitInside;
    /// <summary>Draw and pointer order among canvases: higher is on top.</summary>
    public int SortOrder;

    /// <summary>Window pixels per layout unit, as last laid out.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Whether this canvas is a root (no canvas above it).</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>The scale factor for a window of the given size.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        float byWidth = screenSize.X / MathF.Max(1f, ReferenceWidth);
        float byHeight = screenSize.Y / MathF.Max(1f, ReferenceHeight);
        return ScaleMode switch
        {
            CanvasScaleMode.MatchWidth => byWidth,
            CanvasScaleMode.MatchHeight => byHeight,
            _ => MathF.Min(byWidth, byHeight),
        };
    }

    /// <summary>Places a root canvas for the window size: centred, scaled, its rectangle the window in layout units.</summary>
    internal void Layout(Vector2 screenSize)
    {
        if (!IsRoot) return;
        float scale = ScaleFor(screenSize);
        if (!(scale > 1e-6f)) scale = 1e-6f;
        var rect = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        var transform = Transform;
        Vector3 position = new(screenSize / 2f, 0f);
        Vector3 parentScale = transform.Parent?.LossyScale ?? Vector3.One;
        Vector3 localScale = new(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), 1f / NonZero(parentScale.Z));
        Vector2 size = screenSize / scale;
        bool changed = scale != ScaleFactor || rect.SizeDelta != size || transform.Position != position
            || transform.LocalScale != localScale || transform.Rotation != Quaternion.Identity;
        ScaleFactor = scale;
        if (!changed) return;
        transform.Position = position;
        transform.Rotation = Quaternion.Identity;
        transform.LocalScale = localScale;
        rect.DriveAsCanvas(size);
    }

    static float NonZero(float value) => MathF.Abs(value) < 1e-9f ? 1f : value;

    /// <inheritdoc/>
    protected internal override void OnAttached() => Engine.UI.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDetached() => Engine.UI.Unregister(this);
}
