using System.Numerics;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.club;

// What a dropped tag lands on: the first tag, then the first role panel, within the drop radius.
public partial class DragInGame
{
    /// <summary>A tag or role panel counts as hit when its centre is closer than this to the dropped tag's, in screen pixels.</summary>
    public const float DropRadiusPixels = 40f;

    /// <summary>
    /// A tag dropped near another shown tag asks for a swap with its player; one dropped near a
    /// shown role panel gives that role to its player. Positions are compared on the screen, in x and y.
    /// </summary>
    public void OnCheckCT()
    {
        var screen = lineu;
        if (screen == null) return;
        var here = ScreenPoint(GameObject);
        foreach (var tag in screen.CaT)
        {
            if (tag == null || tag == GameObject || !tag.ActiveSelf || !IsShown(tag)) continue;
            if (Vector2.Distance(ScreenPoint(tag), here) >= DropRadiusPixels) continue;
            SwapPlayer = tag.GetComponent<DragInGame>()?.Playerr;
            screen.SwapCauThu(Playerr, SwapPlayer);
            break;
        }
        for (int r = 0; r < screen.Role.Length; r++)
        {
            var panel = screen.Role[r];
            if (panel == null || !IsShown(panel)) continue;
            if (Vector2.Distance(ScreenPoint(panel), here) >= DropRadiusPixels) continue;
            screen.ChoRole(Playerr, r);
            break;
        }
    }

    // The centre of the element's rectangle, whatever its pivot.
    internal static Vector2 ScreenPoint(GameObject o)
    {
        var rect = o.GetComponent<RectTransform>();
        if (rect != null) return rect.ScreenRect.Center;
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    // Active in the screen and with its centre inside the window.
    bool IsShown(GameObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        var p = ScreenPoint(o);
        return p.X >= 0f && p.Y >= 0f && p.X <= Engine.ScreenWidth && p.Y <= Engine.ScreenHeight;
    }
}
