using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.UI;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right). Pressing
/// or dragging sets the value from where the pointer is along the track; with
/// <see cref="WholeNumbers"/> the value is rounded to the nearest integer, halves to the even
/// neighbour. The fill is stretched from the left of its parent up to the value and the handle is
/// anchored at it. Listeners are not carried over to copies of the object.
/// </summary>
public sealed class UiSlider : UiComponent, IPointerDownHandler, IDragHandler
{
    [CopyField] float minValue;
    [CopyField] float maxValue = 1f;
    [CopyField] bool wholeNumbers;
    [CopyField] float value;

    /// <summary>Whether the pointer can move the slider.</summary>
    public bool Interactable = true;
    [CopyField] RectTransform? fillRect;
    [CopyField] RectTransform? handleRect;
    /// <summary>The span the pointer is measured against; null means the slider's own rectangle.</summary>
    public RectTransform? TrackRect;

    /// <summary>The fill, stretched from its parent's left edge to the value (optional).</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateVisuals(); }
    }

    /// <summary>The handle, anchored at the value along its parent (optional).</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    /// <summary>The value changed (by the pointer or by setting <see cref="Value"/>).</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The lowest value.</summary>
    public float MinValue
    {
        get => minValue;
        set { minValue = value; Set(this.value, true); }
    }

    /// <summary>The highest value.</summary>
    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, true); }
    }

    /// <summary>Whether values are whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, true); }
    }

    /// <summary>The value, kept within the range (and whole when asked).</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>Where the value lies in the range, 0–1.</summary>
    public float NormalizedValue
    {
        get => MathX.InverseLerp(minValue, maxValue, value);
        set => Value = MathX.LerpUnclamped(minValue, maxValue, MathX.Clamp01(value));
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    float Validate(float v)
    {
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        v = MathX.Clamp(v, low, high);
        return wholeNumbers ? MathX.Round(v) : v;
    }

    void Set(float requested, bool notify)
    {
        float next = Validate(requested);
        bool changed = next != value;
        value = next;
        UpdateVisuals();
        if (changed && notify) ValueChanged?.Invoke(value);
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (fillRect != null)
        {
            fillRect.AnchorMin = new(0f, fillRect.AnchorMin.Y);
            fillRect.AnchorMax = new(t, fillRect.AnchorMax.Y);
        }
        if (handleRect != null)
        {
            handleRect.AnchorMin = new(t, handleRect.AnchorMin.Y);
            handleRect.AnchorMax = new(t, handleRect.AnchorMax.Y);
        }
    }

    void SetFromPointer(PointerEventData eventData)
    {
        if (!Interactable) return;
        var track = TrackRect ?? RectTransform;
        if (!track.ScreenToLocal(eventData.Position, out var local)) return;
        UiRect rect = track.Rect;
        if (rect.Width <= 0f) return;
        NormalizedValue = (local.X - rect.X) / rect.Width;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData);

    void IDragHandler.OnDrag(PointerEventData eventData) => SetFromPointer(eventData);

    /// <inheritdoc/>
    protected internal override void OnAttached() => UpdateVisuals();
}
