using System.Numerics;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Platform.UI;

/// <summary>
/// A vertical list: its own rectangle is the viewport, <see cref="Content"/> (usually a child,
/// anchored at the top) moves up and down inside it by dragging or the scroll wheel, and what
/// lies outside the viewport is neither drawn nor hit. The viewport needs a raycast-target graphic
/// (it may be fully transparent) to take drags on empty space; a drag that starts on a button in
/// the list scrolls the list and cancels the button's click.
/// </summary>
public sealed class UiScrollList : UiComponent, IDragHandler, IScrollHandler
{
    /// <summary>The moving content.</summary>
    public RectTransform? Content;
    /// <summary>Layout units moved per step of the wheel.</summary>
    public float ScrollSensitivity = 40f;
    /// <summary>Whether the content is clipped to the viewport.</summary>
    public bool ClipContent = true;
    /// <summary>
    /// Whether the content's height is set to reach the bottom of its lowest active child each time
    /// the list scrolls (children must then be anchored to the content's top).
    /// </summary>
    public bool FitContentToChildren;

    /// <summary>How far the content's top lies above the viewport's top, in the viewport's units (0 at the top).</summary>
    public float ScrollOffset
    {
        get
        {
            if (Content == null) return 0f;
            return Content.RectIn(RectTransform).YMax - RectTransform.Rect.YMax;
        }
        set
        {
            if (Content == null) return;
            FitContent();
            float target = MathX.Clamp(value, 0f, MaxScrollOffset);
            float delta = target - ScrollOffset;
            if (delta == 0f) return;
            float pixelsPerUnit = Transform.LossyScale.Y;
            Content.Transform.Position += new Vector3(0f, delta * pixelsPerUnit, 0f);
        }
    }

    /// <summary>The largest offset: the content's height beyond the viewport's (0 when it fits).</summary>
    public float MaxScrollOffset
        => Content == null ? 0f : MathF.Max(0f, Content.RectIn(RectTransform).Height - RectTransform.Rect.Height);

    /// <summary>1 at the top, 0 at the bottom (1 when the content fits).</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            float max = MaxScrollOffset;
            return max <= 0f ? 1f : 1f - ScrollOffset / max;
        }
        set => ScrollOffset = (1f - MathX.Clamp01(value)) * MaxScrollOffset;
    }

    /// <summary>Puts the content's top at the viewport's top.</summary>
    public void ScrollToTop() => ScrollOffset = 0f;

    /// <summary>Scrolls by a number of layout units (positive shows what lies further down).</summary>
    public void ScrollBy(float units) => ScrollOffset += units;

    void FitContent()
    {
        if (!FitContentToChildren || Content == null) return;
        float top = Content.Rect.YMax, lowest = top;
        var children = Content.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf) continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect != null) lowest = MathF.Min(lowest, rect.RectIn(Content).Y);
        }
        Content.Size = new Vector2(Content.Size.X, top - lowest);
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        float pixelsPerUnit = Transform.LossyScale.Y;
        if (MathF.Abs(pixelsPerUnit) < 1e-9f) return;
        ScrollBy(eventData.Delta.Y / pixelsPerUnit);
    }

    void IScrollHandler.OnScroll(PointerEventData eventData) => ScrollBy(-eventData.ScrollDelta * ScrollSensitivity);
}
