using System.Numerics;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

// Turning: only the model turns, never the root. Every angle is in degrees, taken on the ground
// (x, z) in the world's left-handed frame, so a positive angle is a turn to the right.
public partial class PlaA
{
    /// <summary>A turn request whose aim is this close to the facing direction is done.</summary>
    public const float TurnDoneDegrees = 5f;
    /// <summary>Beyond this a look turn plays the turn animation.</summary>
    public const float TurnAnimationDegrees = 15f;
    /// <summary>Beyond this a look turn is a slow, wide one.</summary>
    public const float WideTurnDegrees = 90f;
    /// <summary>Turn rates (blend factor per second) of a wide look turn and of any other turn.</summary>
    public const float WideTurnRate = 4f, TurnRate = 8f;
    /// <summary>Turn rate of a computer shot, and the range of the random part of a computer pass turn.</summary>
    public const float ShotTurnRate = 20f;
    public const int PassTurnRandomMin = 16, PassTurnRandomMaxExclusive = 20;

    const string TurnLeft = "xoayL", TurnRight = "xoayR";

    /// <summary>
    /// Blends the model from its rotation towards looking at <paramref name="target"/> on the
    /// ground, by frame time × <paramref name="rate"/> (at most all the way). Nothing turns while a
    /// kick is executed (<see cref="KoXoay"/>), whoever asks.
    /// </summary>
    void XoayToii(Vector3 target, float rate)
    {
        if (KoXoay || PlaCon == null) return;
        var here = Transform.Position;
        var look = new Vector3(target.X - here.X, 0f, target.Z - here.Z);
        if (look.LengthSquared() < 1e-12f) return;
        var model = PlaCon.Transform;
        // Under an unturned root (every player's) the model's world rotation is its own: it is read
        // and set in the model's frame, without working out the world's or inverting the root's.
        bool own = model.Parent == Transform && Transform.Rotation == Quaternion.Identity;
        var turned = TurnTowards(own ? model.LocalRotation : model.Rotation, Rotations.LookRotation(look), MathX.Clamp01(Time.DeltaSeconds * rate));
        if (own) model.LocalRotation = turned;
        else model.Rotation = turned;
    }

    /// <summary>Below this |dot| of the two rotations a turn is an exact half turn (within about 0.1°).</summary>
    public const float HalfTurnTieDot = 1e-3f;

    /// <summary>
    /// The shorter way from <paramref name="from"/> towards <paramref name="to"/>, a share
    /// <paramref name="t"/> of it. A half turn has no shorter way: left to rounding, a player at one
    /// end of the pitch would turn left where his mirror image turns right, so it goes to the right.
    /// </summary>
    internal static Quaternion TurnTowards(Quaternion from, Quaternion to, float t)
    {
        // The blend of Rotations.Nlerp, with the dot worked out once for both tests.
        float dot = Quaternion.Dot(from, to);
        if (MathF.Abs(dot) >= HalfTurnTieDot) return Blend(from, dot < 0f ? -to : to, MathX.Clamp01(t));
        var one = Blend(from, to, t);
        var other = Blend(from, -to, t);
        return TurnsRight(from, one) ? one : other;
    }

    static Quaternion Blend(Quaternion a, Quaternion b, float t)
        => Quaternion.Normalize(new Quaternion(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t));

    // In the left-handed frame a turn to the right has a negative ground cross product (x, z).
    static bool TurnsRight(Quaternion from, Quaternion to)
    {
        var a = Vector3.Transform(Vector3.UnitZ, from);
        var b = Vector3.Transform(Vector3.UnitZ, to);
        return a.X * b.Z - a.Z * b.X < 0f;
    }

    /// <summary>Signed angle from the facing direction to <paramref name="p"/>: 0 when facing it, positive to the right.</summary>
    float GocXoay(Vector3 p)
    {
        if (Go == null) return 0f;
        var a = Ground(Transform.Position - p);
        var b = Ground(Transform.Position - Go.Transform.Position);
        return MathF.Atan2(a.X * b.Y - a.Y * b.X, a.X * b.X + a.Y * b.Y) * MathX.Rad2Deg;
    }

    /// <summary>Unsigned angle at the player between the ways to <paramref name="e"/> and to <paramref name="f"/>.</summary>
    float GocEXoay(Vector3 e, Vector3 f)
        => MathX.Angle(Ground(Transform.Position - e), Ground(Transform.Position - f));

    /// <summary>Unsigned angle between (<paramref name="a"/> − <paramref name="b"/>) and <paramref name="v"/>.</summary>
    static float CornerGocV(Vector3 a, Vector3 b, Vector3 v) => MathX.Angle(a - b, v);

    /// <summary>Unsigned angle at <paramref name="b"/> between the ways to <paramref name="a"/> and to <paramref name="p"/>.</summary>
    static float Corner(Vector3 a, Vector3 b, Vector3 p) => MathX.Angle(a - b, p - b);

    /// <summary>The normalised ground part (x, z) of a vector.</summary>
    static Vector2 Ground(Vector3 v) => MathX.Normalized(new Vector2(v.X, v.Z));

    /// <summary>
    /// Carries out this frame's turn request (towards the attack direction or aim, a pass target
    /// or a shot target) and sets the turn animation's bools.
    /// </summary>
    void TurnAsRequested()
    {
        if (!XoayLook && !XoayChn && !XoaySut)
        {
            SetTurnBools(false, false);
            return;
        }
        if (KoXoay)
        {
            ClearTurnRequests();
            return;
        }

        Vector3? aimPoint;
        if (Autom && (XoayChn || XoaySut))
        {
            aimPoint = CTtoi;
            XoayLook = false;
        }
        else if (Autom) aimPoint = Att?.Transform.Position;
        else aimPoint = ArrowTip?.Position;
        if (aimPoint is not { } aim) return;

        float a = GocXoay(aim);
        if (MathF.Abs(a) <= TurnDoneDegrees)
        {
            ClearTurnRequests();
            return;
        }

        float rate = TurnRate;
        if (XoayLook)
        {
            bool animate = MathF.Abs(a) > TurnAnimationDegrees;
            SetTurnBools(animate && a < 0f, animate && a >= 0f);
            if (MathF.Abs(a) > WideTurnDegrees) rate = WideTurnRate;
        }
        else SetTurnBools(false, false);

        if (Autom)
        {
            if (XoayChn) rate = (record?.stats ?? 0f) / 5f + Random.Range(PassTurnRandomMin, PassTurnRandomMaxExclusive);
            else if (XoaySut) rate = ShotTurnRate;
        }
        XoayToii(aim, rate);
    }

    void ClearTurnRequests()
    {
        XoayLook = false;
        XoayChn = false;
        XoaySut = false;
    }

    // The half-turn bools are never set by the game: they keep their default (false) and need no
    // clearing.
    void SetTurnBools(bool left, bool right)
    {
        if (myanim == null) return;
        myanim.SetBoolIfChanged(TurnLeft, left);
        myanim.SetBoolIfChanged(TurnRight, right);
    }

    /// <summary>The tip of the aiming arrow (its child 1), or null.</summary>
    Transform? ArrowTip => Aro != null && Aro.Transform.ChildCount > 1 ? Aro.Transform.GetChild(1) : null;
}
