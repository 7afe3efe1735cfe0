using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.UI;

/// <summary>One graphic to draw, in draw order, with the clip rectangle (window pixels) it is drawn inside.</summary>
public readonly record struct UiDrawItem(UiGraphic Graphic, Canvas Canvas, UiRect? Clip);

/// <summary>
/// The engine's UI: the window size the canvases are laid out for, the canvases in draw order, and
/// the pointer. Each frame, right after input is sampled, the top-most active raycast target under
/// the pointer is found (canvases by sort order, then hierarchy order: later siblings and children
/// on top) and the press, drag, release, click and scroll events go to the first object from that
/// element up through its ancestors with a handler of the kind. Drags and the release go to the
/// objects that took the press, wherever the pointer is.
/// </summary>
public sealed class UiSystem
{
    readonly Engine engine;
    readonly List<Canvas> canvases = new();
    readonly List<UiButton> buttons = new();
    readonly List<UiDrawItem> scratch = new();
    PointerEventData? press;
    GameObject? pressUpTarget;
    bool sorted = true;

    internal UiSystem(Engine engine) => this.engine = engine;

    /// <summary>The window size in pixels the canvases are laid out for (the engine's screen size).</summary>
    public Vector2 ScreenSize => new(engine.ScreenWidth, engine.ScreenHeight);

    /// <summary>
    /// Pixels the pointer must move from the press before a drag begins for an object other than the
    /// pressed one (a list scrolled from one of its buttons). An object that takes both the press and
    /// the drag gets every movement.
    /// </summary>
    public float DragThresholdPixels { get; set; } = 8f;

    /// <summary>The top-most raycast target under the pointer at the last input pass.</summary>
    public GameObject? Hovered { get; private set; }

    /// <summary>The press being held, or null.</summary>
    public PointerEventData? CurrentPress => press;

    /// <summary>The root canvases in draw order (bottom first).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get { SortCanvases(); return canvases; }
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        sorted = false;
        canvas.Layout(ScreenSize);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(UiButton button)
    {
        if (!buttons.Contains(button)) buttons.Add(button);
    }

    internal void Unregister(UiButton button) => buttons.Remove(button);

    void SortCanvases()
    {
        // Sort orders can change at any time; a stable insertion sort is cheap for a handful.
        for (int i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(canvases[j], item) > 0) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = item;
        }
        sorted = true;
    }

    static int Compare(Canvas a, Canvas b)
        => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.CreationIndex.CompareTo(b.CreationIndex);

    /// <summary>Lays every root canvas out for the current window size.</summary>
    public void LayoutCanvases()
    {
        foreach (var canvas in canvases.ToArray())
            if (!canvas.IsDestroyed) canvas.Layout(ScreenSize);
    }

    /// <summary>
    /// Every graphic to draw this frame, bottom first: root canvases by sort order, each depth first
    /// in hierarchy order, active objects and enabled graphics only.
    /// </summary>
    public void CollectDrawList(List<UiDrawItem> items)
    {
        items.Clear();
        LayoutCanvases();
        if (!sorted || canvases.Count > 1) SortCanvases();
        foreach (var canvas in canvases)
        {
            if (canvas.IsDestroyed || !canvas.GameObject.ActiveInHierarchy || !canvas.IsRoot) continue;
            Collect(canvas.GameObject, canvas, null, items);
        }
    }

    static void Collect(GameObject gameObject, Canvas canvas, UiRect? clip, List<UiDrawItem> items)
    {
        if (!gameObject.ActiveInHierarchy || gameObject.IsDestroyed) return;
        var components = gameObject.Components;
        UiRect? childClip = clip;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiGraphic graphic when graphic.Enabled && !graphic.IsDestroyed:
                    items.Add(new UiDrawItem(graphic, canvas, clip));
                    break;
                case UiScrollList list when list.Enabled && list.ClipContent && !list.IsDestroyed:
                    UiRect own = list.RectTransform.ScreenRect;
                    childClip = childClip is { } outer ? outer.Intersect(own) : own;
                    break;
            }
        }
        var children = gameObject.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, canvas, childClip, items);
    }

    /// <summary>The top-most active raycast-target element under a window point, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        CollectDrawList(scratch);
        for (int i = scratch.Count - 1; i >= 0; i--)
        {
            var (graphic, _, clip) = scratch[i];
            if (!graphic.RaycastTarget) continue;
            if (clip is { } c && !c.Contains(screenPoint)) continue;
            if (graphic.RectTransform.ContainsScreenPoint(screenPoint)) return graphic.GameObject;
        }
        return null;
    }

    /// <summary>
    /// The first object from <paramref name="start"/> up through its ancestors with an active
    /// handler of type <typeparamref name="T"/>, or null.
    /// </summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasLiveHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    static bool HasLiveHandler<T>(GameObject gameObject) where T : class
    {
        if (!gameObject.ActiveInHierarchy || gameObject.IsDestroyed) return false;
        foreach (var component in gameObject.Components)
            if (component is T && IsLive(component)) return true;
        return false;
    }

    static bool IsLive(Component component) => component switch
    {
        { IsDestroyed: true } => false,
        Behaviour b => b.IsActiveAndEnabled,
        UiComponent u => u.IsActiveAndEnabled,
        _ => component.GameObject.ActiveInHierarchy,
    };

    void Send<T>(GameObject? target, PointerEventData eventData, Action<T, PointerEventData> call, string what) where T : class
    {
        if (target == null || !target.ActiveInHierarchy) return;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not T handler || !IsLive(component)) continue;
            engine.Guard(() => call(handler, eventData), $"{component}.{what}");
        }
    }

    /// <summary>Runs the pointer for this frame's input (the engine calls it right after sampling input).</summary>
    internal void ProcessInput()
    {
        var input = engine.Input;
        Vector2 position = input.PointerPosition;
        Hovered = canvases.Count == 0 ? null : Raycast(position);

        if (input.PointerPressed) BeginPress(position);
        else if (press != null && input.PointerDown) MoveWhileHeld(position);

        if (press != null && !input.PointerDown) EndPress(position);

        if (input.ScrollDelta != 0f && Hovered != null)
        {
            var scroll = new PointerEventData { Position = position, PointerCurrent = Hovered, ScrollDelta = input.ScrollDelta };
            Send<IScrollHandler>(FindHandler<IScrollHandler>(Hovered), scroll, static (h, e) => h.OnScroll(e), "OnScroll");
        }

        RefreshVisualStates();
    }

    void BeginPress(Vector2 position)
    {
        var hit = Hovered;
        var eventData = new PointerEventData
        {
            Position = position,
            PressPosition = position,
            PointerCurrent = hit,
            PointerPressRaw = hit,
            EligibleForClick = true,
        };
        press = eventData;
        GameObject? downTarget = FindHandler<IPointerDownHandler>(hit);
        eventData.PointerPress = downTarget ?? FindHandler<IPointerClickHandler>(hit);
        eventData.PointerDrag = FindHandler<IDragHandler>(hit);
        pressUpTarget = FindHandler<IPointerUpHandler>(hit);
        Send<IPointerDownHandler>(downTarget, eventData, static (h, e) => h.OnPointerDown(e), "OnPointerDown");
    }

    void MoveWhileHeld(Vector2 position)
    {
        var eventData = press!;
        if (position == eventData.Position) return;
        eventData.Delta = position - eventData.Position;
        eventData.Position = position;
        eventData.PointerCurrent = Hovered;
        var dragTarget = eventData.PointerDrag;
        if (dragTarget == null) return;
        if (!eventData.Dragging)
        {
            bool sameObject = dragTarget == eventData.PointerPress;
            bool farEnough = Vector2.Distance(position, eventData.PressPosition) >= DragThresholdPixels;
            if (!sameObject && !farEnough) return;
            eventData.Dragging = true;
            if (!sameObject && eventData.PointerPress != null)
            {
                // Another object (a list) takes over: the pressed one is released without a click.
                SendUp(eventData);
                eventData.PointerPress = null;
                eventData.EligibleForClick = false;
            }
            // The first drag event carries the whole movement since the press.
            eventData.Delta = position - eventData.PressPosition;
        }
        Send<IDragHandler>(dragTarget, eventData, static (h, e) => h.OnDrag(e), "OnDrag");
    }

    void EndPress(Vector2 position)
    {
        var eventData = press!;
        press = null;
        eventData.Delta = position - eventData.Position;
        eventData.Position = position;
        eventData.PointerCurrent = Hovered;
        SendUp(eventData);
        var clickTarget = FindHandler<IPointerClickHandler>(Hovered);
        if (eventData.EligibleForClick && clickTarget != null && clickTarget == eventData.PointerPress)
            Send<IPointerClickHandler>(clickTarget, eventData, static (h, e) => h.OnPointerClick(e), "OnPointerClick");
    }

    void SendUp(PointerEventData eventData)
    {
        var target = pressUpTarget;
        pressUpTarget = null;
        Send<IPointerUpHandler>(target, eventData, static (h, e) => h.OnPointerUp(e), "OnPointerUp");
    }

    /// <summary>Updates the hover flags and the state tints of the buttons.</summary>
    internal void RefreshVisualStates()
    {
        foreach (var button in buttons)
        {
            if (button.IsDestroyed) continue;
            button.hovered = Hovered != null && IsSelfOrAncestor(button.GameObject, Hovered);
            if (press == null) button.held = false;
            var graphic = button.ResolvedGraphic;
            if (graphic != null) graphic.StateTint = button.StateColor;
        }
    }

    static bool IsSelfOrAncestor(GameObject candidate, GameObject of)
    {
        for (var t = of.Transform; t != null; t = t.Parent)
            if (t.GameObject == candidate) return true;
        return false;
    }
}
