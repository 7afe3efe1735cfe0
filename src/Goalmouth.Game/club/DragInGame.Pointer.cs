using System.Numerics;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.club;

// The tag follows the pointer while held and goes home when let go.
public partial class DragInGame : IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <inheritdoc/>
    protected override void Start()
    {
        lineu ??= FindScreen();
        SetPos();
    }

    /// <summary>Puts the tag under the pointer.</summary>
    public void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData.Position);

    /// <summary>Keeps the tag under the pointer.</summary>
    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData.Position);

    /// <summary>Asks for whatever the tag was dropped on, then sends the tag home.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        FollowPointer(eventData.Position);
        OnCheckCT();
        var t = Transform;
        t.Position = new Vector3(startPos, t.Position.Z);
        SwapPlayer = null;
    }

    /// <summary>Makes where the tag is now its home position.</summary>
    public void SetPos()
    {
        var p = Transform.Position;
        startPos = new Vector2(p.X, p.Y);
    }

    // Through the parent's own conversion, so a scaled or moved screen still puts the tag's
    // centre on the pointer.
    void FollowPointer(Vector2 screenPoint)
    {
        var parent = GameObject.GetComponent<RectTransform>()?.ParentRect;
        if (parent != null && parent.ScreenToLocal(screenPoint, out var local))
        {
            var t = Transform;
            t.LocalPosition = new Vector3(local, t.LocalPosition.Z);
            return;
        }
        Transform.Position = new Vector3(screenPoint, Transform.Position.Z);
    }

    LineUpInGame? FindScreen()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var screen = t.GameObject.GetComponent<LineUpInGame>();
            if (screen != null) return screen;
        }
        return Engine.FindObjectsOfType<LineUpInGame>().FirstOrDefault();
    }
}
