using System.Numerics;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.club;

/// <summary>
/// Drag handler of one name tag in the line-up editor: the tag follows the pointer; let go near
/// another shown tag it asks the editor to exchange the two players, near a shown role panel to
/// give that role; then it goes home.
/// </summary>
public sealed class DragPlayer : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The player of the tag this one was dropped on.</summary>
    public GameObject? SwapPlayer;
    /// <summary>The squad player this tag stands for.</summary>
    public GameObject? Playerr;
    /// <summary>The tag's home position on the screen.</summary>
    public Vector2 startPos;
    /// <summary>Not used.</summary>
    public int kct;
    /// <summary>The editor, looked up at creation.</summary>
    public LineUpFriend? lineu;

    /// <inheritdoc/>
    protected override void Start()
    {
        lineu ??= FindEditor();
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
        Transform.Position = new Vector3(startPos, Transform.Position.Z);
        SwapPlayer = null;
    }

    /// <summary>Makes where the tag is now its home position.</summary>
    public void SetPos()
    {
        var p = Transform.Position;
        startPos = new Vector2(p.X, p.Y);
    }

    /// <summary>The first shown tag within the drop radius gets an exchange; then the first shown role panel a role.</summary>
    public void OnCheckCT()
    {
        var editor = lineu;
        if (editor == null) return;
        var here = DragInGame.ScreenPoint(GameObject);
        foreach (var tag in editor.CaT)
        {
            if (tag == null || tag == GameObject || !tag.ActiveSelf || !IsShown(tag)) continue;
            if (Vector2.Distance(DragInGame.ScreenPoint(tag), here) >= DragInGame.DropRadiusPixels) continue;
            SwapPlayer = tag.GetComponent<DragPlayer>()?.Playerr;
            editor.SwapCauThu(Playerr, SwapPlayer);
            break;
        }
        for (int r = 0; r < editor.Role.Length; r++)
        {
            var panel = editor.Role[r];
            if (panel == null || !IsShown(panel)) continue;
            if (Vector2.Distance(DragInGame.ScreenPoint(panel), here) >= DragInGame.DropRadiusPixels) continue;
            editor.ChoRole(Playerr, r);
            break;
        }
    }

    bool IsShown(GameObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        var p = DragInGame.ScreenPoint(o);
        return p.X >= 0f && p.Y >= 0f && p.X <= Engine.ScreenWidth && p.Y <= Engine.ScreenHeight;
    }

    void FollowPointer(Vector2 screenPoint)
    {
        var parent = GameObject.GetComponent<RectTransform>()?.ParentRect;
        if (parent != null && parent.ScreenToLocal(screenPoint, out var local))
        {
            Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);
            return;
        }
        Transform.Position = new Vector3(screenPoint, Transform.Position.Z);
    }

    LineUpFriend? FindEditor()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<LineUpFriend>() is { } editor) return editor;
        return Engine.FindObjectOfType<LineUpFriend>();
    }
}
