using Goalmouth.Game.match;
using Goalmouth.Platform.Animation;

namespace Goalmouth.Game.players;

// The human side's charge and release of passes, long passes and shots, and the pieces every kick
// shares: the foot zone's kind and strength, the kick state, stopping and the recovery after it.
public partial class PlaA
{
    /// <summary>A penalty is always struck at this strength.</summary>
    public const float PenaltyStrength = 3f;
    /// <summary>Seconds before the player recovers from a released pass or shot.</summary>
    public const float ReleaseRecoverySeconds = 0.5f;
    /// <summary>Seconds before the player recovers from a released long pass.</summary>
    public const float LongReleaseRecoverySeconds = 1f;

    /// <summary>Starts charging a pass.</summary>
    public void PrePass()
    {
        BeginCharge(pass: true, passL: false, shoot: false);
        WaitPassL = false;
        WaitShoot = false;
    }

    /// <summary>Starts charging a long pass.</summary>
    public void PrePassL()
    {
        BeginCharge(pass: false, passL: true, shoot: false);
        WaitPass = false;
        WaitShoot = false;
    }

    /// <summary>Starts charging a shot.</summary>
    public void PreShot()
    {
        BeginCharge(pass: false, passL: false, shoot: true);
        WaitPass = false;
        WaitPassL = false;
    }

    /// <summary>Releases a pass: kicked at once with the ball, otherwise it waits for the ball.</summary>
    public void SPass()
    {
        var m = teamTA?.match;
        bool throwIn = m?.ThrowN == true;
        Release(KickFamily.Pass, ReleaseRecoverySeconds, throwIn, ref WaitPass);
    }

    /// <summary>Releases a long pass: kicked at once with the ball, otherwise it waits for the ball.</summary>
    public void SPassL() => Release(KickFamily.LongPass, LongReleaseRecoverySeconds, false, ref WaitPassL);

    /// <summary>Releases a shot: kicked at once with the ball, otherwise it waits; a penalty goes at strength 3.</summary>
    public void SShot()
    {
        isPreShot = false;
        if (teamTA?.match?.PenK == true) Forcee = PenaltyStrength;
        Release(KickFamily.HumanShot, ReleaseRecoverySeconds, false, ref WaitShoot);
    }

    /// <summary>
    /// Signed angle in degrees from the facing direction to the aiming arrow's tip; 0 while the
    /// arrow is hidden.
    /// </summary>
    public float GocSut()
    {
        if (Aro == null || !Aro.ActiveInHierarchy || Aro.Transform.ChildCount <= ArrowTipChild) return 0f;
        return GocXoay(Aro.Transform.GetChild(ArrowTipChild).Position);
    }

    /// <summary>Child of the aiming arrow that is its tip.</summary>
    const int ArrowTipChild = 1;

    void BeginCharge(bool pass, bool passL, bool shoot)
    {
        Forcee = 0f;
        SetKickKind(pass, passL, shoot);
        isPreShot = true;
    }

    void Release(KickFamily family, float recoverySeconds, bool throwIn, ref bool waiting)
    {
        isPreShot = false;
        if (KickZone is { } foot) foot.Luc = Forcee;
        if (!HaveBall)
        {
            waiting = true;
            return;
        }
        KoXoay = true;
        string state = throwIn ? ThrowInState : KickState(family, Forcee, ReleaseVariantT(GocSut()));
        // Out of play the ball is a restart's: the swing must take it, whatever the frames.
        if (teamTA?.match is { isPlay: false }) PlayRestartSwing(state);
        else PlayKick(state);
        waiting = false;
        speed = 0f;
        DcGetBall = false;
        StartRecovery(recoverySeconds);
    }

    /// <summary>The foot zone's striking behaviour.</summary>
    FootShot? KickZone => Shot?.GetComponent<FootShot>();

    /// <summary>Sets exactly the kick kind the next contact of the foot zone strikes with.</summary>
    void SetKickKind(bool pass, bool passL, bool shoot)
    {
        if (KickZone is not { } foot) return;
        foot.pass = pass;
        foot.passL = passL;
        foot.shoot = shoot;
    }

    void SetKickStrength(float strength)
    {
        if (KickZone is { } foot) foot.Luc = strength;
    }

    /// <summary>Plays a kick state on the model; the foot zone it swings strikes the ball.</summary>
    void PlayKick(string state) => (myanim ?? PlaCon?.GetComponent<Animator>())?.Play(state);

    /// <summary>Restores the player after a kick (charge, waiting kicks, turning, speed) once the swing is over.</summary>
    void StartRecovery(float seconds) => StartSequence(TroLaiTrcKhiShoot(0f, seconds));
}
