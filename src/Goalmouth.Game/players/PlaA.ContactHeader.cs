using System.Collections;
using System.Numerics;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.players;

// The jumping header. The head zone strikes the ball when it meets it; this is only the jump.
public partial class PlaA
{
    /// <summary>The jump aims this far under the ball's centre, in metres.</summary>
    public const float HeaderAimBelowBallMetres = 0.5f;
    /// <summary>Jump velocity per unit of the direction to the aim, on x, y and z.</summary>
    public static readonly Vector3 HeaderJumpScale = new(7f, 8f, 5f);
    /// <summary>Seconds in the air before the player comes down.</summary>
    public const float HeaderAirSeconds = 0.2f;
    /// <summary>Downward speed after the jump, in m/s.</summary>
    public const float HeaderFallMetresPerSecond = 5f;
    /// <summary>Seconds after coming down before the player is himself again.</summary>
    public const float HeaderRecoverSeconds = 0.3f;

    /// <summary>Starts the jumping header.</summary>
    public void SHead() => StartSequence(Headerr());

    /// <summary>
    /// One frame on, the player turns to the ball and jumps at a point under it, plays "header",
    /// comes down 0.2 s later and recovers 0.3 s after that.
    /// </summary>
    IEnumerator Headerr()
    {
        yield return Wait.NextFrame;
        if (Bong == null || mybody == null) yield break;
        var ball = Bong.Transform.Position;
        var here = Transform.Position;
        var d = MathX.Normalized(new Vector3(ball.X, ball.Y - HeaderAimBelowBallMetres, ball.Z) - here);
        if (PlaCon != null) PlaCon.Transform.LookAt(new Vector3(ball.X, PlaCon.Transform.Position.Y, ball.Z));
        mybody.Velocity = d * HeaderJumpScale;
        myanim?.Play("header");
        yield return Wait.Seconds(HeaderAirSeconds);
        mybody.Velocity = new Vector3(mybody.Velocity.X, -HeaderFallMetresPerSecond, mybody.Velocity.Z);
        StartSequence(TroLaiTrcKhiShoot(0f, HeaderRecoverSeconds));
    }
}
