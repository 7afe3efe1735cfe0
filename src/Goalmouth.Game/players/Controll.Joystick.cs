using System.Numerics;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.players;

// The on-screen joystick: the pointer over its background sets the deflection and the knob; the
// deflection becomes the aiming angle.
public partial class Controll
{
    /// <summary>Throw-in aims from the far touch line (z &gt; 0) stay at least this far from straight up.</summary>
    public const float FarThrowMinDegrees = 115f;
    /// <summary>Throw-in aims from the near touch line (z &lt; 0) stay within this of straight up.</summary>
    public const float NearThrowMaxDegrees = 65f;

    /// <summary>A press on the background drives the joystick as a drag does.</summary>
    public void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

    /// <summary>Sets the deflection from the pointer, wherever it is, and places the knob.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (bgImg == null || eventData == null) return;
        var rect = bgImg.RectTransform;
        if (!rect.ScreenToLocal(eventData.Position, out var local)) return;
        var size = rect.Size;
        if (size.X == 0f || size.Y == 0f) return;
        SetDeflection(Deflection(local, size));
    }

    /// <summary>The joystick springs back: no deflection, knob at the centre.</summary>
    public void OnPointerUp(PointerEventData eventData) => SetDeflection(Vector2.Zero);

    /// <summary>
    /// The deflection for a point local to a background of <paramref name="size"/> whose pivot is its
    /// centre: twice the point over the size, at most 1 long.
    /// </summary>
    public static Vector2 Deflection(Vector2 local, Vector2 size)
    {
        var d = new Vector2(2f * local.X / size.X, 2f * local.Y / size.Y);
        return d.LengthSquared() > 1f ? Vector2.Normalize(d) : d;
    }

    /// <summary>Sets the deflection (x right, y up, at most 1 long) and the knob that shows it.</summary>
    public void SetDeflection(Vector2 deflection)
    {
        if (deflection.LengthSquared() > 1f) deflection = Vector2.Normalize(deflection);
        InputDirection = new Vector3(deflection.X, 0f, deflection.Y);
        if (jsImg == null) return;
        var size = bgImg?.RectTransform.Size ?? Vector2.Zero;
        jsImg.RectTransform.AnchoredPosition = new Vector2(deflection.X * size.X / 2f, deflection.Y * size.Y / 2f);
    }

    /// <summary>
    /// The aiming angle of a deflection in degrees: 0 straight up, positive to the right, in
    /// (−180, 180]; 0 for no deflection.
    /// </summary>
    public static float AimAngle(Vector3 deflection)
    {
        var d = new Vector2(deflection.X, deflection.Z);
        float length = d.Length();
        if (length < 1e-15f) return 0f;
        // From the arc tangent rather than the arc cosine: near straight down a cosine rounds to -1
        // in single precision and a slightly-left aim would come out as -180.
        float angle = MathF.Atan2(MathF.Abs(d.X), d.Y) * MathX.Rad2Deg;
        return deflection.X < 0f ? -angle : angle;
    }

    /// <summary>Keeps a throw-in's aim pointing into the field from the thrower's touch line.</summary>
    public void GocKhiThrow()
    {
        if (playe == null) return;
        Gocc = ThrowInAim(Gocc, playe.Transform.Position.Z);
    }

    /// <summary>The aim <paramref name="gocc"/> limited for a thrower standing at <paramref name="throwerZ"/>.</summary>
    public static float ThrowInAim(float gocc, float throwerZ)
    {
        if (throwerZ > 0f)
        {
            if (gocc >= 0f && gocc < FarThrowMinDegrees) return FarThrowMinDegrees;
            if (gocc > -FarThrowMinDegrees && gocc < 0f) return -FarThrowMinDegrees;
        }
        else if (throwerZ < 0f)
        {
            if (gocc > NearThrowMaxDegrees) return NearThrowMaxDegrees;
            if (gocc < -NearThrowMaxDegrees) return -NearThrowMaxDegrees;
        }
        return gocc;
    }

    /// <summary>The knob's distance from the background's centre, in screen units.</summary>
    float KnobDistance()
    {
        if (jsImg == null || bgImg == null) return 0f;
        var knob = jsImg.Transform.Position;
        var centre = bgImg.Transform.Position;
        return Vector2.Distance(new Vector2(knob.X, knob.Y), new Vector2(centre.X, centre.Y));
    }
}
