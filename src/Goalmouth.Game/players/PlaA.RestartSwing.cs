using System.Collections;
using Goalmouth.Game.match;
using Goalmouth.Platform.Animation;

namespace Goalmouth.Game.players;

// A restart's swing (the throw, the kick of a held ball): its zone strikes the ball while the clip
// has it switched on.
public partial class PlaA
{
    /// <summary>Frames a swing's clip may take to begin after it is asked for before the swing is left alone.</summary>
    const int SwingStartFrames = 10;
    /// <summary>
    /// Game seconds after which a kick whose zone never came on counts as a swing jumped over
    /// whole; every kick's zone window lies well inside it.
    /// </summary>
    const float SwingWatchSeconds = 1.5f;

    /// <summary>Plays the swing of a restart taken from a held ball; a swing that passes without touching the ball still takes it.</summary>
    void PlayRestartSwing(string state)
    {
        PlayKick(state);
        StartSequence(SwingOrMiss(state));
    }

    // The zone meets the ball only at the poses the physics steps see; one long frame (a loaded
    // window) can carry the clip from before the zone's window to past it, and the taker would
    // stand holding the ball until pressed again.
    IEnumerator SwingOrMiss(string state)
    {
        var animator = myanim ?? PlaCon?.GetComponent<Animator>();
        if (animator == null) yield break;
        int waited = 0;
        while (!animator.IsInState(state))
        {
            if (++waited > SwingStartFrames) yield break;
            yield return null;
        }
        bool zoneWasOn = false;
        float watchUntil = Time.TimeSeconds + SwingWatchSeconds;
        while (true)
        {
            if (!HoldsRestartBall(out _)) yield break;
            bool zoneOn = Shot?.ActiveInHierarchy == true;
            zoneWasOn |= zoneOn;
            if (zoneWasOn && !zoneOn) break;
            // A window jumped over whole: the throw is one clip, so its end tells; a kick's clips
            // follow on from one another, so only the time does.
            if (!zoneWasOn && (state == ThrowInState ? !animator.IsInState(state) : Time.TimeSeconds > watchUntil)) break;
            yield return null;
        }
        if (HoldsRestartBall(out var ball) && KickZone is { } zone) zone.TouchHeldBall(ball);
    }

    bool HoldsRestartBall(out Bongg ball)
    {
        ball = null!;
        if (teamTA?.match is not { isPlay: false } || teamTA.match.bong?.GetComponent<Bongg>() is not { } b || b.Bo != GameObject || !HaveBall) return false;
        ball = b;
        return true;
    }
}
