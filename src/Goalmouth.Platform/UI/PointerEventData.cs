using System.Numerics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.UI;

/// <summary>
/// What a pointer handler is told: where the pointer is and was pressed, in window pixels with the
/// origin at the lower-left and y up, and which objects the press and the drag went to. One object
/// lives from a press to its release.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer's position now.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the press happened.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The top-most element under the pointer now (null over empty space).</summary>
    public GameObject? PointerCurrent { get; internal set; }
    /// <summary>The element first hit by the press.</summary>
    public GameObject? PointerPressRaw { get; internal set; }
    /// <summary>The object that took the press (null once a drag of another object cancelled it).</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object that receives the drag events of this press.</summary>
    public GameObject? PointerDrag { get; internal set; }
    /// <summary>Whether the pointer has moved far enough for a drag to have begun.</summary>
    public bool Dragging { get; internal set; }
    /// <summary>Whether a release over the pressed object still counts as a click.</summary>
    public bool EligibleForClick { get; internal set; }
    /// <summary>Scroll wheel movement (scroll events only; positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }
}
