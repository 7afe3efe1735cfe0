/*
 * Sends the ball off when it enters the keeper's zone. Contact clamps the strength and picks an
 * aim; each raised release flag then passes a KickFormulas velocity to Strike and is lowered.
 * Last, the ball's Bo and the controller's playe are cleared, whether or not a flag was up.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

public partial class GkShoot
{
    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(MatchTags.Ball)) return;
        var ball = other.GameObject.GetComponent<Bongg>();
        if (ball == null) return;

        ball.LastPlayer = Bo;
        // The clamped value is kept in the field: 2 becomes 4, 9 becomes 7.
        Luc = KickFormulas.KeeperStrength(Luc);

        var facing = FacingDirection();
        // Read before any Strike, which switches this arrow off. The aim runs from the arrow to
        // its child 1, so two children are needed.
        var arrow = ball.Aro;
        bool ballArrow = arrow != null && arrow.ActiveInHierarchy && arrow.Transform.ChildCount > 1;
        var n = ballArrow ? FootShot.Direction(arrow!.Transform.Position, arrow.Transform.GetChild(1).Position) : facing;

        // The flags are tested in turn, so if several are up the last velocity set stands.
        if (throww)
        {
            // A throw always follows the keeper's facing, never the set-piece arrow.
            Strike(ball, KickFormulas.KeeperThrow(facing, Luc));
            throww = false;
        }
        if (pass)
        {
            Strike(ball, KickFormulas.KeeperPass(n, Luc, ballArrow));
            pass = false;
        }
        if (passLL)
        {
            Strike(ball, KickFormulas.KeeperClearance(n, Luc));
            passLL = false;
        }
        if (passLong)
        {
            // At strength 5 the horizontal speed is 10 m/s with the arrow, 8 without.
            Strike(ball, KickFormulas.KeeperLongPass(n, Luc, ballArrow));
            passLong = false;
        }
        if (shoot)
        {
            Strike(ball, KickFormulas.KeeperShot(n, Luc));
            shoot = false;
        }

        ball.BoTrc = Bo;
        ball.Bo = null;
        var keeper = Bo?.GetComponent<GKA>();
        var controller = keeper?.team1?.Control?.GetComponent<Controll>();
        if (controller != null) controller.playe = null;
        // The keeper's throw arrow.
        if (Bo != null && Bo.Transform.ChildCount > 1) Bo.Transform.GetChild(1).GameObject.SetActive(false);
    }

    /// <summary>From <see cref="Fro"/> to the keeper's facing point (child 1 of his model, child 0).</summary>
    Vector3 FacingDirection()
    {
        // A zero aim leaves only the rise: a throw goes straight up at 1 m/s.
        if (Bo == null || Fro == null || Bo.Transform.ChildCount == 0) return Vector3.Zero;
        var model = Bo.Transform.GetChild(0);
        if (model.ChildCount < 2) return Vector3.Zero;
        return FootShot.Direction(Fro.Transform.Position, model.GetChild(1).Position);
    }

    static void Strike(Bongg ball, Vector3 velocity)
    {
        ball.Release();
        ball.Aro?.SetActive(false);
        if (ball.Body is { } b) b.Velocity = velocity;
    }
}
