using System.Numerics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.UI;

/// <summary>
/// The rectangle of a UI element, laid out inside its parent's rectangle. Anchors (fractions of the
/// parent's rectangle, 0 lower-left to 1 upper-right) give the reference points; the pivot (a
/// fraction of this rectangle) is the point placed at <see cref="AnchoredPosition"/> from the
/// anchor reference, about which the element scales and turns. When the anchors differ, the
/// rectangle stretches with the parent and <see cref="SizeDelta"/> is what it adds to the anchored span.
/// <para>
/// The object's <see cref="Transform"/> stays the truth for position, rotation and scale: its local
/// position is the pivot relative to the parent's pivot, in the parent's units, and under a canvas
/// its world position is in window pixels (origin lower-left). Moving the transform directly (a
/// dragged tag) moves the anchored position with it; changing anchors, pivot or a parent's size
/// keeps the anchored position and moves the transform.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    [CopyField] Vector2 anchorMin = new(0.5f);
    [CopyField] Vector2 anchorMax = new(0.5f);
    [CopyField] Vector2 pivot = new(0.5f);
    [CopyField] Vector2 sizeDelta = new(100f, 100f);
    // The anchor reference last applied to the transform, and under which parent it was computed.
    [CopyField] Vector2 appliedReference;
    [CopyField] bool referenceKnown;
    Transform? referenceParent;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { if (anchorMin == value) return; Reconcile(); anchorMin = value; OnLayoutChanged(); }
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { if (anchorMax == value) return; Reconcile(); anchorMax = value; OnLayoutChanged(); }
    }

    /// <summary>The point of this rectangle (fractions of its size) that the position refers to.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { if (pivot == value) return; Reconcile(); pivot = value; OnLayoutChanged(); }
    }

    /// <summary>Size added to the span between the anchors (the whole size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { if (sizeDelta == value) return; Reconcile(); sizeDelta = value; OnLayoutChanged(); }
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Reconcile();
            var local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - appliedReference;
        }
        set
        {
            Reconcile();
            var local = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(appliedReference + value, local.Z);
        }
    }

    /// <summary>The rectangle's size in its own units; setting it keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => (anchorMax - anchorMin) * ParentSize() + sizeDelta;
        set => SizeDelta = value - (anchorMax - anchorMin) * ParentSize();
    }

    /// <summary>Per-axis scale (the transform's local scale).</summary>
    public Vector3 Scale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>The rectangle in this element's local units, relative to its pivot.</summary>
    public UiRect Rect
    {
        get
        {
            Vector2 size = Size;
            return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent's rectangle, or null when the parent is not a UI element.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The root canvas this element is drawn on, or null when it is not under one.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var canvas = t.GameObject.GetComponent<Canvas>();
                if (canvas != null) found = canvas;
            }
            return found;
        }
    }

    /// <summary>Anchors, pivot and size in one go (anchored position kept).</summary>
    public void SetLayout(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        Reconcile();
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.sizeDelta = sizeDelta;
        OnLayoutChanged();
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>The four corners in window pixels (lower-left, upper-left, upper-right, lower-right).</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        Reconcile();
        UiRect r = Rect;
        corners[0] = ToScreen(r.X, r.Y);
        corners[1] = ToScreen(r.X, r.YMax);
        corners[2] = ToScreen(r.XMax, r.YMax);
        corners[3] = ToScreen(r.XMax, r.Y);
    }

    /// <summary>The axis-aligned bounds of the rectangle in window pixels (origin lower-left).</summary>
    public UiRect ScreenRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetScreenCorners(corners);
            Vector2 min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            Vector2 max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return UiRect.FromMinMax(min, max);
        }
    }

    Vector2 ToScreen(float x, float y)
    {
        var world = Transform.TransformPoint(new Vector3(x, y, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>
    /// Converts a window point (pixels, origin lower-left) into this element's local point
    /// (relative to its pivot, in its own units). False when the element has no usable placement
    /// (not under a canvas, or scaled to nothing).
    /// </summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        if (RootCanvas == null) return false;
        Reconcile();
        Vector3 scale = Transform.LossyScale;
        if (MathF.Abs(scale.X) < 1e-9f || MathF.Abs(scale.Y) < 1e-9f) return false;
        var local = Transform.InverseTransformPoint(new Vector3(screenPoint, Transform.Position.Z));
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>Whether a window point falls inside this rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
        => ScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>The element's rectangle in the local units of <paramref name="other"/> (axis-aligned bounds).</summary>
    public UiRect RectIn(RectTransform other)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        GetScreenCorners(corners);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in corners)
        {
            var local = other.Transform.InverseTransformPoint(new Vector3(corner, other.Transform.Position.Z));
            var p = new Vector2(local.X, local.Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return UiRect.FromMinMax(min, max);
    }

    // ---- layout bookkeeping --------------------------------------------------------------

    Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    Vector2 ComputeReference()
    {
        var parent = ParentRect;
        if (parent == null) return Vector2.Zero;
        UiRect parentRect = parent.Rect;
        Vector2 anchorAtPivot = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return parentRect.Min + parentRect.Size * anchorAtPivot;
    }

    /// <summary>
    /// Brings the transform in line with the current anchors and parent size. The first time, the
    /// transform's local position is taken as the anchored position (a fresh element sits at its
    /// anchors); after that a change of the reference point moves the transform by the same amount.
    /// After a re-parent the transform is left where it is and only the reference is renewed.
    /// </summary>
    internal void Reconcile()
    {
        Vector2 reference = ComputeReference();
        var parent = Transform.Parent;
        if (!referenceKnown)
        {
            var local = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(new Vector2(local.X, local.Y) + reference, local.Z);
        }
        else if (parent == referenceParent && reference != appliedReference)
        {
            var local = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(new Vector2(local.X, local.Y) + reference - appliedReference, local.Z);
        }
        appliedReference = reference;
        referenceParent = parent;
        referenceKnown = true;
    }

    /// <summary>Reconciles this element and every UI element below it (a size or anchor changed above them).</summary>
    internal void ReconcileTree()
    {
        Reconcile();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponent<RectTransform>()?.ReconcileTree();
    }

    void OnLayoutChanged()
    {
        Reconcile();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponent<RectTransform>()?.ReconcileTree();
    }

    /// <summary>Sets the canvas rectangle the engine drives (root canvases only).</summary>
    internal void DriveAsCanvas(Vector2 size)
    {
        anchorMin = anchorMax = pivot = new Vector2(0.5f);
        sizeDelta = size;
        appliedReference = Vector2.Zero;
        referenceParent = Transform.Parent;
        referenceKnown = true;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponent<RectTransform>()?.ReconcileTree();
    }

    /// <inheritdoc/>
    protected internal override void OnAttached() => Reconcile();

    /// <inheritdoc/>
    protected internal override void OnCopiedFrom(Component source, CopyMap map)
    {
        // The copied reference was computed under the original's parent; renewing it here, before
        // the copier places the copy, keeps the anchored position under the copy's new parent.
        referenceParent = Transform.Parent;
        if (referenceKnown) Reconcile();
    }
}
