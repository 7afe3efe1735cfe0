namespace Goalmouth.Platform.UI;

// Components on UI objects implement these to take pointer events. An event goes to the first
// object, from the top-most element under the pointer up through its ancestors, that has an
// active handler of that kind; every handler of that kind on that object is called.

/// <summary>Takes the press of the pointer.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer was pressed over this object (or a child without its own handler).</summary>
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Takes the pointer's movement while the press that began over this object is held.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved while held; it may be anywhere on the window.</summary>
    void OnDrag(PointerEventData eventData);
}

/// <summary>Takes the release of a press that began over this object.</summary>
public interface IPointerUpHandler
{
    /// <summary>The press that began over this object ended, wherever the pointer is now.</summary>
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Takes a click: press and release over the same object, without a drag of another object in between.</summary>
public interface IPointerClickHandler
{
    /// <summary>The object was clicked.</summary>
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Takes scroll wheel movement over this object.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned while the pointer was over this object.</summary>
    void OnScroll(PointerEventData eventData);
}
