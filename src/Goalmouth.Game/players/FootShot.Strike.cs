using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

public partial class FootShot
{
    /// <summary>Beyond this |z| a long pass in play may be a cross.</summary>
    public const float CrossWingZ = 7f;
    /// <summary>The kicker must be this far towards the attacked goal for a cross.</summary>
    public const float CrossKickerX = 12f;
    /// <summary>A cross aims at the pitch's long axis no deeper than this |x|.</summary>
    public const float CrossAimMaxX = 13.5f;

    /// <inheritdoc/>
    protected override void Start() => Amt = Engine.FindWithTag(MatchTags.SoundBank);

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(MatchTags.Ball)) return;
        var ball = other.GameObject.GetComponent<Bongg>();
        if (ball == null) return;
        var m = match ??= Engine.FindObjectOfType<MatchMa>();
        if (m == null) return;

        ball.Bo = Bo;
        Luc = KickFormulas.FootStrength(Luc);
        if (!pass && !passL && !shoot) passL = true;

        // Read before the ball's own routine turns this touch into the restart.
        bool waiting = !m.isPlay && (m.CornerIn || m.FreeKick || m.PenK);
        var n = AimDirection(ball, waiting, out bool ballArrow);

        if (pass)
        {
            Strike(ball, KickFormulas.FootPass(n, Luc, waiting, ballArrow));
            if (!waiting && Random.Range(0, 4) == 1) KickZoneSounds.Play(Amt, KickZoneSounds.Pass);
            pass = false;
        }
        if (passL)
        {
            StrikeLong(ball, m, waiting, n);
            passL = false;
        }
        if (shoot)
        {
            Strike(ball, KickFormulas.FootShotVelocity(n, Luc, waiting, MathF.Abs(Transform.Position.X)));
            shoot = false;
        }
    }

    /// <summary>
    /// Touches a ball held by this zone's player as the zone's trigger contact would, for both the
    /// zone and the ball: for a swing that passed the ball between two physics steps.
    /// </summary>
    internal void TouchHeldBall(Bongg ball)
    {
        if (GetComponent<Collider>() is not { } zone || ball.GetComponent<Collider>() is not { } ballCollider) return;
        OnTriggerEnter(ballCollider);
        ball.TouchedByZone(zone);
    }

    /// <summary>The aim: the set-piece arrow while a set piece waits, the human's arrow in play, else the facing.</summary>
    Vector3 AimDirection(Bongg ball, bool waiting, out bool ballArrow)
    {
        ballArrow = false;
        var kicker = Bo?.GetComponent<PlaA>();
        if (waiting)
        {
            var arrow = ball.Aro;
            if (arrow != null && arrow.ActiveInHierarchy && arrow.Transform.ChildCount > 1)
            {
                ballArrow = true;
                return Direction(arrow.Transform.Position, arrow.Transform.GetChild(1).Position);
            }
        }
        else if (kicker?.Aro is { ActiveInHierarchy: true } && Fro != null && Go != null)
            return Direction(Fro.Transform.Position, Go.Transform.Position);

        var facing = kicker?.Go ?? Go;
        var from = Bo ?? GameObject;
        return facing == null ? Vector3.Zero : Direction(from.Transform.Position, facing.Transform.Position);
    }

    void StrikeLong(Bongg ball, MatchMa m, bool waiting, Vector3 n)
    {
        if (waiting)
        {
            Strike(ball, KickFormulas.FootLongPass(n, Luc, waitingCorner: m.CornerIn));
            return;
        }

        var zone = Transform.Position;
        bool nearLine = MathF.Abs(zone.Z) > CrossWingZ;
        bool pending = m.CornerIn || m.FreeKick;
        if (m.isPlay && nearLine && !pending && InCrossPosition())
        {
            // Across towards the long axis, no deeper than the cross limit.
            var aim = new Vector3(MathX.Clamp(zone.X, -CrossAimMaxX, CrossAimMaxX), zone.Y, 0f);
            var c = Direction(zone, aim);
            Strike(ball, KickFormulas.FootCross(c, Luc));
            KickZoneSounds.Play(Amt, KickZoneSounds.Cross);
            return;
        }

        Strike(ball, KickFormulas.FootLongPass(n, Luc, waitingCorner: false));
        if ((!nearLine || !m.isPlay || pending) && Random.Range(0, 4) == 1) KickZoneSounds.Play(Amt, KickZoneSounds.LongPass);
    }

    /// <summary>The kicker is deep in the half his side attacks.</summary>
    bool InCrossPosition()
    {
        var side = Bo?.GetComponent<PlaA>()?.teamTA;
        if (Bo == null || side == null) return false;
        float x = Bo.Transform.Position.X;
        return side.BenTrai ? x >= CrossKickerX : x <= -CrossKickerX;
    }

    /// <summary>Frees the ball, hides the set-piece arrow and sends the ball off.</summary>
    static void Strike(Bongg ball, Vector3 velocity)
    {
        ball.Release();
        ball.Aro?.SetActive(false);
        if (ball.Body is { } b) b.Velocity = velocity;
    }

    /// <summary>Unit direction between two points; the kick formulas use its x and z.</summary>
    internal static Vector3 Direction(Vector3 from, Vector3 to) => MathX.Normalized(to - from);
}
