using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes;

/// <summary>The joystick background's pointer handlers: they hand the press, drag and release to the controls.</summary>
public sealed class JoystickPad : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The controls the background belongs to.</summary>
    public Controll? controls;

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData eventData) => controls?.OnPointerDown(eventData);

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData) => controls?.OnDrag(eventData);

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData eventData) => controls?.OnPointerUp(eventData);
}
