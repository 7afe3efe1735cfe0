using System.Collections;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.players;

// The player's timed sequences. Each waits once, then only sets flags, so the many copies that
// the frame starts while a condition holds are harmless: the last one to finish decides.
public partial class PlaA
{
    /// <summary>Starts chasing the ball after <paramref name="sp"/> seconds, unless a tackle is on by then.</summary>
    IEnumerator FollowNhe(float sp)
    {
        yield return Wait.Seconds(sp);
        if (!isTackling) folow = true;
    }

    /// <summary>Allows taking the ball again after <paramref name="sp"/> seconds, at full running speed.</summary>
    IEnumerator DcGetBallNhe(float sp)
    {
        yield return Wait.Seconds(sp);
        DcGetBall = true;
        speed = spt;
    }

    /// <summary>
    /// After <paramref name="tp"/> seconds the player is himself again after a kick: no charge, no
    /// waiting kick, free to turn, allowed to take the ball, at full speed. <paramref name="sp"/> is
    /// not used; it is kept so every caller passes the same pair.
    /// </summary>
    IEnumerator TroLaiTrcKhiShoot(float sp, float tp)
    {
        yield return Wait.Seconds(tp);
        isPreShot = false;
        KoXoay = false;
        PassTarget = null;
        Forcee = 0f;
        WaitPass = false;
        WaitPassL = false;
        WaitShoot = false;
        DcGetBall = true;
        speed = spt;
    }

    /// <summary>Full running speed again after <paramref name="w"/> seconds (bound to clip events).</summary>
    public IEnumerator TroLaiSped(float w)
    {
        yield return Wait.Seconds(w);
        speed = spt;
    }

    /// <summary>The stun wears off after <paramref name="w"/> seconds (bound to clip events).</summary>
    public IEnumerator HetStun(float w)
    {
        yield return Wait.Seconds(w);
        stun = false;
        DcGetBall = true;
    }

    /// <summary>A free-kick clip event: waits one frame and changes nothing.</summary>
    public IEnumerator FreeKickForTeam()
    {
        yield return Wait.NextFrame;
    }
}
