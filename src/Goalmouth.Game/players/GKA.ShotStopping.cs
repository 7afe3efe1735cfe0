using System.Collections;
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.players;

public partial class GKA
{
    /// <summary>The keeper reacts to a ball in his volume only beyond this |x|.</summary>
    public const float ShotRegionX = 10.5f;
    /// <summary>A ball at least this fast (|vx| + |vz|, m/s) is a shot to dive at; slower ones are collected.</summary>
    public const float ShotSpeed = 8f;
    /// <summary>He dives only when the ball is this close (|dx| + |dz|, metres).</summary>
    public const float DiveReachMetres = 1.5f;
    /// <summary>Seconds of ball flight the dive aims ahead.</summary>
    public const float DiveLookAheadSeconds = 0.1f;
    /// <summary>No dive at a predicted point beyond this |z| (wide of the goal) …</summary>
    public const float DiveMaxZ = 1.7f;
    /// <summary>… or at least this high.</summary>
    public const float DiveMaxHeight = 1f;
    /// <summary>Seconds before a refused dive frees the keeper again, and a dive's recovery.</summary>
    public const float DiveRecoverySeconds = 1f;
    /// <summary>Seconds of flight before the dive is cut back.</summary>
    public const float DiveFlightSeconds = 0.15f;
    /// <summary>Seconds a diving keeper stands still for (his speed is 0).</summary>
    public const float DiveStillSeconds = 0.4f;
    /// <summary>Height of the root above which the ball's contact only stops him along the pitch.</summary>
    public const float ContactHeight = 0.2f;

    /// <summary>Every physics step the ball stays in the keeper's volume: dive, come out or save a penalty.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(MatchTags.Ball) || match == null || !match.isPlay) return;
        var b = other.GameObject.GetComponent<Bongg>();
        if (b == null || !InVolume(other.Transform.Position)) return;
        var at = other.Transform.Position;
        if (MathF.Abs(at.X) <= ShotRegionX) return;
        bool mine = b.Bo == GameObject;

        if (!match.PenK)
        {
            var v = b.Body?.Velocity ?? Vector3.Zero;
            float flat = MathF.Abs(v.X) + MathF.Abs(v.Z);
            var me = Transform.Position;
            if (flat >= ShotSpeed && v.X != 0f && !mine && !HetNem
                && MathF.Abs(at.X - me.X) + MathF.Abs(at.Z - me.Z) <= DiveReachMetres)
            {
                if (BenT ? v.X < 0f : v.X > 0f) StartSequence(NhayToi());
            }
            if (flat < ShotSpeed && !mine && !HetNem && !match.SutLuanLuu) Follow = true;
        }
        else if (!mine && !HetNem)
        {
            if (ArowBB != null && ArowBB.ActiveInHierarchy) StartSequence(BatPenTheoArrow());
            else StartSequence(BatPenAuto());
        }
    }

    // The root's only trigger is the keeper's volume; the check keeps any other trigger a designer
    // may hang on the root from starting dives.
    bool InVolume(Vector3 point)
    {
        if (volume == null || !volume.IsLive) return false;
        if (volume is not SphereCollider sphere) return true;
        var s = volume.Transform.LossyScale;
        float r = sphere.Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)) + 0.05f;
        return Vector3.DistanceSquared(volume.WorldCenter, point) <= r * r;
    }

    /// <inheritdoc/>
    protected override void OnCollisionEnter(Collision collision) => ContactWhileBusy(collision);

    /// <inheritdoc/>
    protected override void OnCollisionStay(Collision collision) => ContactWhileBusy(collision);

    // A busy keeper (diving, saving, kicking) is not carried on by the ball he touches.
    void ContactWhileBusy(Collision collision)
    {
        if (!HetNem || mybody == null || !collision.Collider.CompareTag(MatchTags.Ball)) return;
        var v = mybody.Velocity;
        mybody.Velocity = Transform.Position.Y > ContactHeight ? v with { X = 0f } : new Vector3(0f, -2f, v.Z);
    }

    /// <summary>A dive at a shot: towards the point the ball will be at in a tenth of a second.</summary>
    public IEnumerator NhayToi()
    {
        HetNem = true;
        yield return Wait.NextFrame;
        if (ball == null || mybody == null)
        {
            HetNem = false;
            yield break;
        }
        var v = ball.Body?.Velocity ?? Vector3.Zero;
        var p = ball.Transform.Position + DiveLookAheadSeconds * v;
        if (MathF.Abs(p.Z) > DiveMaxZ || p.Y >= DiveMaxHeight)
        {
            yield return Wait.Seconds(DiveRecoverySeconds);
            HetNem = false;
            yield break;
        }

        var me = Transform.Position;
        float side = DiveSide(me, p, v);
        if (side < 0f) NhayT();
        else if (side > 0f) NhayP();
        mybody.Velocity += DiveImpulse(me, p, jump) / MathF.Max(mybody.Mass, 1e-4f);

        yield return Wait.Seconds(DiveFlightSeconds);
        mybody.Velocity = new Vector3(0f, FallSpeed, 0.5f * mybody.Velocity.Z);
        yield return Wait.Seconds(DiveRecoverySeconds);
        HetNem = false;
    }

    /// <summary>
    /// Which way to dive: the signed angle (degrees) between the way from the predicted point to the
    /// keeper (x, z) and the ball's direction taken by its x and y components. Negative dives "T", positive "P".
    /// </summary>
    public static float DiveSide(Vector3 keeper, Vector3 predicted, Vector3 ballVelocity)
    {
        var a = MathX.Normalized(new Vector2(keeper.X - predicted.X, keeper.Z - predicted.Z));
        var n = MathX.Normalized(ballVelocity);
        var v = new Vector2(n.X, n.Y);
        return MathF.Atan2(a.X * v.Y - a.Y * v.X, a.X * v.X + a.Y * v.Y) * MathX.Rad2Deg;
    }

    /// <summary>
    /// The dive's impulse towards the predicted point (never along the pitch): a high ball gets the
    /// full leap (much less across when he already stands in line with it), lower balls a shorter
    /// spring, and a ball along the ground a dive straight down onto it.
    /// </summary>
    public static Vector3 DiveImpulse(Vector3 keeper, Vector3 predicted, float jump)
    {
        var n = MathX.Normalized(predicted - keeper);
        float y = predicted.Y;
        if (y > 0.65f)
        {
            float k = MathF.Abs(keeper.Z - predicted.Z) <= 0.4f ? 0.2f : 1f;
            return new Vector3(0f, n.Y * jump, n.Z * jump * k);
        }
        if (y >= 0.6f) return new Vector3(0f, 0.7f * n.Y * jump, 0.5f * n.Z * jump);
        if (y > 0.35f) return new Vector3(0f, 0.3f * n.Y * jump, 0.5f * n.Z * jump);
        if (y > 0.25f) return new Vector3(0f, 0.15f * n.Y * jump, 0.5f * n.Z * jump);
        return new Vector3(0f, -2f, 0.5f * n.Z * jump);
    }

    /// <summary>Dives one way ("BatP") and stands still for the dive.</summary>
    public void NhayP()
    {
        myanim?.Play("BatP");
        StartSequence(TroLaiSpeed());
    }

    /// <summary>Dives the other way ("BatT") and stands still for the dive.</summary>
    public void NhayT()
    {
        myanim?.Play("BatT");
        StartSequence(TroLaiSpeed());
    }

    /// <summary>Catches in the middle ("BatGiua").</summary>
    public void NhayGiua() => myanim?.Play("BatGiua");

    /// <summary>No running for the length of a dive, then the keeper's own speed again.</summary>
    public IEnumerator TroLaiSpeed()
    {
        speed = 0f;
        yield return Wait.Seconds(DiveStillSeconds);
        speed = spd;
    }

    /// <summary>Not started by the match: stops running at the ball half a second later.</summary>
    public IEnumerator thoiFollow()
    {
        yield return Wait.Seconds(0.5f);
        Follow = false;
    }
}
