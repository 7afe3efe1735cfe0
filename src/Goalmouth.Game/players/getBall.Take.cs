/*
 * Settles possession when a tagged ball enters the zone: a free ball, or any ball if the owner has
 * a GKA, is attached to BoBall and stopped. A ball held at another zone's point is knocked loose
 * instead, and one already at this BoBall stays as it is.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Game.players;

public partial class getBall
{
    /// <summary>Horizontal speed of a ball knocked out of another player's possession, in m/s.</summary>
    public const float KnockSpeedMetresPerSecond = 3f;
    /// <summary>Upward speed of a knocked ball, in m/s.</summary>
    public const float KnockRiseMetresPerSecond = 0.5f;

    /// <inheritdoc/>
    protected override void Start() => match = Engine.FindObjectOfType<MatchMa>();

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(MatchTags.Ball)) return;
        var ball = other.GameObject.GetComponent<Bongg>();
        if (ball == null) return;

        // Must run before Bo is overwritten below, or the previous holder is lost; a null Bo
        // leaves the earlier BoTrc standing.
        if (ball.Bo != null) ball.BoTrc = ball.Bo;
        var body = ball.Body;
        // A keeper's hands win the ball from anyone.
        if (ball.parentt == null || Owner?.GetComponent<GKA>() != null)
        {
            ball.Bo = Owner;
            ball.parentt = BoBall;
            if (ball.Force is { } f) f.Enabled = false;
            if (body != null)
            {
                body.IsKinematic = false;
                body.Velocity = Vector3.Zero;
            }
        }
        else if (ball.parentt != BoBall)
        {
            // Bo keeps its value here; the null parentt lets the next zone entered take the ball.
            ball.parentt = null;
            if (ball.Force is { } f) f.Enabled = false;
            if (body != null)
            {
                body.IsKinematic = false;
                var away = MathX.Normalized(ball.Transform.Position - Transform.Position);
                // Away (0.6, 0, 0.8) gives (1.8, 0.5, 2.4); a height difference lowers the
                // horizontal part.
                body.Velocity = new Vector3(KnockSpeedMetresPerSecond * away.X, KnockRiseMetresPerSecond, KnockSpeedMetresPerSecond * away.Z);
            }
        }
    }
}
