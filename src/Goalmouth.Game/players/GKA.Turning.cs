using System.Numerics;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.players;

public partial class GKA
{
    /// <summary>A turn within this angle (degrees) is complete.</summary>
    public const float TurnDoneDegrees = 5f;
    /// <summary>Turns wider than this play the turn animation.</summary>
    public const float TurnAnimationDegrees = 15f;
    /// <summary>Turns wider than this go at the slow rate.</summary>
    public const float WideTurnDegrees = 90f;
    /// <summary>Blend rates of a turn (per second).</summary>
    public const float TurnRate = 8f, WideTurnRate = 4f;

    /// <summary>
    /// Signed angle in degrees between the keeper's facing (towards his model's facing point) and
    /// <paramref name="point"/>, seen from above; 0 when he faces it.
    /// </summary>
    public float GocXoay(Vector3 point)
    {
        var facing = FacingPoint;
        if (facing is not Vector3 go) return 0f;
        var me = Transform.Position;
        var a = MathX.Normalized(new Vector2(me.X - point.X, me.Z - point.Z));
        var b = MathX.Normalized(new Vector2(me.X - go.X, me.Z - go.Z));
        return MathF.Atan2(a.X * b.Y - a.Y * b.X, a.X * b.X + a.Y * b.Y) * 57.29578f;
    }

    /// <summary>The model's facing point (its child 1), if the model has one.</summary>
    Vector3? FacingPoint => PlaCon != null && PlaCon.Transform.ChildCount > 1 ? PlaCon.Transform.GetChild(1).Position : null;

    void Turning(float dt)
    {
        bool left = false, right = false;
        if ((XoayLook || XoayChn) && !KoXoay && PlaCon != null)
        {
            Vector3? aim = null;
            if (XoayChn)
            {
                aim = CTtoi;
                XoayLook = false;
            }
            else if (TT != null) aim = TT.Transform.Position;

            if (aim is Vector3 target)
            {
                float a = GocXoay(target);
                float abs = MathF.Abs(a);
                if (abs > TurnDoneDegrees)
                {
                    left = abs > TurnAnimationDegrees && a < 0f;
                    right = abs > TurnAnimationDegrees && a >= 0f;
                    float rate = abs <= WideTurnDegrees ? TurnRate : WideTurnRate;
                    var look = Rotations.LookRotation(target - Transform.Position);
                    PlaCon.Transform.Rotation = Rotations.Nlerp(PlaCon.Transform.Rotation, look, dt * rate);
                }
                else XoayLook = XoayChn = false;
            }
        }
        myanim?.SetBoolIfChanged("xoayL", left);
        myanim?.SetBoolIfChanged("xoayR", right);
        if (KoXoay) XoayLook = XoayChn = false;
    }
}
