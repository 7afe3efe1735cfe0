using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.UI;

/// <summary>A button's visual state.</summary>
public enum UiButtonState
{
    /// <summary>Idle.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>Pressed and the pointer still over it.</summary>
    Pressed,
    /// <summary>Not interactable.</summary>
    Disabled,
}

/// <summary>
/// A clickable element. It needs a raycast-target graphic on its object or below it to be hit.
/// <see cref="Clicked"/> fires on a press and release over the button; <see cref="Pressed"/> and
/// <see cref="Released"/> on the press and on its end (held controls such as shoot buttons).
/// A button that is not <see cref="Interactable"/> still takes the pointer (what lies under it stays
/// unreachable) but does nothing. Listeners are not carried over to copies of the object.
/// </summary>
public sealed class UiButton : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Whether the button reacts.</summary>
    public bool Interactable = true;
    /// <summary>The graphic tinted for the visual state; null means the first graphic on the button's object.</summary>
    public UiGraphic? TargetGraphic;
    /// <summary>Tint when idle.</summary>
    public Color NormalColor = Color.White;
    /// <summary>Tint with the pointer over it.</summary>
    public Color HighlightedColor = new(0.92f, 0.92f, 0.92f, 1f);
    /// <summary>Tint while pressed.</summary>
    public Color PressedColor = new(0.75f, 0.75f, 0.75f, 1f);
    /// <summary>Tint when not interactable.</summary>
    public Color DisabledColor = new(0.75f, 0.75f, 0.75f, 0.5f);

    /// <summary>A press and release over the button.</summary>
    public event Action? Clicked;
    /// <summary>The pointer went down on the button.</summary>
    public event Action? Pressed;
    /// <summary>A press on the button ended (wherever the pointer is).</summary>
    public event Action? Released;

    internal bool hovered;
    internal bool held;

    /// <summary>The visual state now.</summary>
    public UiButtonState State
        => !Interactable ? UiButtonState.Disabled
         : held && hovered ? UiButtonState.Pressed
         : hovered ? UiButtonState.Highlighted
         : UiButtonState.Normal;

    /// <summary>The tint of the current state.</summary>
    public Color StateColor => State switch
    {
        UiButtonState.Disabled => DisabledColor,
        UiButtonState.Pressed => PressedColor,
        UiButtonState.Highlighted => HighlightedColor,
        _ => NormalColor,
    };

    /// <summary>Runs the click as if the pointer had clicked (when interactable and active).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) Clicked?.Invoke();
    }

    internal UiGraphic? ResolvedGraphic => TargetGraphic ?? GameObject.GetComponent<UiGraphic>();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        held = true;
        if (Interactable) Pressed?.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        held = false;
        if (Interactable) Released?.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (Interactable) Clicked?.Invoke();
    }

    /// <inheritdoc/>
    protected internal override void OnAttached() => Engine.UI.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDetached() => Engine.UI.Unregister(this);

    /// <inheritdoc/>
    protected internal override void OnHierarchyActiveChanged(bool active)
    {
        if (!active) held = hovered = false;
    }
}
