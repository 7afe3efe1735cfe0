using System.Collections;
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.players;

// The computer's timed pass and shot: choose, turn, commit, swing.
public partial class PlaA
{
    /// <summary>Seconds a computer throw-in waits before it is taken.</summary>
    public const float ThrowInWaitSeconds = 2f;
    /// <summary>Seconds any other computer restart pass waits before it is taken.</summary>
    public const float RestartPassWaitSeconds = 4f;
    /// <summary>Seconds before a sequence that lost the ball may start again.</summary>
    public const float AbandonedKickSeconds = 0.5f;
    /// <summary>Seconds before the player recovers from a computer pass.</summary>
    public const float PassRecoverySeconds = 0.8f;
    /// <summary>Seconds before the player recovers from a computer shot or corner.</summary>
    public const float ShotRecoverySeconds = 1f;
    /// <summary>Seconds after the swing starts before another computer kick may be decided.</summary>
    public const float KickDoneSeconds = 0.5f;
    /// <summary>A restart pass draws its target from this slot of <see cref="TeamMate"/> on.</summary>
    public const int FirstRestartTargetSlot = 3;
    /// <summary>Aim offset across the goal of a computer shot, in metres either side.</summary>
    public const float ShotAimSpreadMetres = 1.1f;
    /// <summary>Aim offset across the goal of a computer penalty, in metres either side.</summary>
    public const float PenaltyAimSpreadMetres = 1.3f;
    /// <summary>Strength range of a computer shot in play or from a free kick.</summary>
    public const float ShotMinStrength = 3.5f, ShotMaxStrength = 5f;

    /// <summary>A computer pass, shot or restart kick is under way.</summary>
    internal bool KickInProgress => shotN;
    /// <summary>The point the current computer pass or shot is aimed at.</summary>
    internal Vector3 KickTarget => CTtoi;

    /// <summary>
    /// Strength of a computer pass by its distance in metres. Passes to the best-scored teammate
    /// use <paramref name="toScored"/>; passes to a named teammate (the goalkeeper) are a touch softer
    /// when short. At 8 m and beyond the pass is a long one and is hit softer than just below 8 m.
    /// </summary>
    public static float PassStrength(float metres, bool toScored)
    {
        if (metres < 3f) return toScored ? 2.5f : 2f;
        if (metres < 5f) return toScored ? 3.5f : 3f;
        if (metres < LongPassMetres) return toScored ? 6.1f : 6f;
        if (metres < 10f) return 5.5f;
        return 6.3f;
    }

    /// <summary>
    /// The computer's pass: to the best-scored teammate (<paramref name="c"/> = 0) or to the side's
    /// player in slot <paramref name="c"/> (10, the goalkeeper).
    /// </summary>
    internal IEnumerator ChuyenBong(int c)
    {
        shotN = true;
        Forcee = 0f;
        PassTarget = null;
        SetKickKind(pass: true, passL: false, shoot: false);
        var m = teamTA?.match;

        int n;
        if (m?.ThrowN == true)
        {
            n = TinhDiem();
            yield return Wait.Seconds(ThrowInWaitSeconds);
        }
        else if (m?.isPlay == true)
        {
            n = TinhDiem();
            yield return Wait.NextFrame;
        }
        else if (m?.FreeKick == true)
            n = TinhDiem();
        else
        {
            yield return Wait.Seconds(RestartPassWaitSeconds);
            n = Random.Range(FirstRestartTargetSlot, TeamMate.Length);
        }

        var target = c == 0
            ? (n >= 0 && n < TeamMate.Length ? TeamMate[n] : null)
            : (teamTA != null && c < teamTA.CauThu.Length ? teamTA.CauThu[c] : null);
        if (hurt || !HaveBall || (!KoXoay && target == null))
        {
            // Nobody to pass to is as good as having lost the ball.
            yield return Wait.Seconds(AbandonedKickSeconds);
            shotN = false;
            yield break;
        }

        StopRunning();
        float k = 0f;
        if (!KoXoay)
        {
            CTtoi = target!.Transform.Position;
            PassTarget = target;
            XoayChn = true;
            k = Vector3.Distance(Transform.Position, CTtoi);
            Forcee = PassStrength(k, toScored: true);
            gocS = Random.Range(1, 4);
            float a = Corner(Go?.Transform.Position ?? CTtoi, Transform.Position, CTtoi);
            if (c != 0)
            {
                Forcee = PassStrength(k, toScored: false);
                SetKickStrength(Forcee);
                yield return Wait.Seconds(0.25f);
            }
            else
            {
                SetKickStrength(Forcee);
                yield return Wait.Seconds(a <= 90f ? (a < 60f ? 0.1f : 0.15f) : 0.2f);
            }
            KoXoay = true;
        }

        if (teamTA?.match?.ThrowN == true) PlayRestartSwing(ThrowInState);
        else if (speed > 0f)
        {
            if (k < LongPassMetres) PlayKick(KickState(KickFamily.Pass, Forcee, ComputerVariantT(gocS)));
            else
            {
                // A pass to the goalkeeper keeps the pass kind even when it is long.
                if (c == 0) SetKickKind(pass: false, passL: true, shoot: false);
                PlayKick(KickState(KickFamily.LongPass, Forcee, ComputerVariantT(gocS)));
            }
        }
        speed = 0f;
        DcGetBall = false;
        StartRecovery(PassRecoverySeconds);
        yield return Wait.Seconds(KickDoneSeconds);
        shotN = false;
    }

    /// <summary>The computer's shot at the goal the side attacks; a penalty at strength 3.</summary>
    internal IEnumerator ShotBong()
    {
        shotN = true;
        var m = teamTA?.match;
        bool penalty = m?.PenK == true;
        float spread = penalty ? PenaltyAimSpreadMetres : ShotAimSpreadMetres;
        float offset = Random.Range(-spread, spread);
        SetKickKind(pass: false, passL: false, shoot: true);
        yield return Wait.Seconds(Random.Range(0.1f, 0.3f));

        if (hurt || !HaveBall)
        {
            yield return Wait.Seconds(AbandonedKickSeconds);
            shotN = false;
            yield break;
        }

        StopRunning();
        if (!KoXoay)
        {
            var self = Transform.Position;
            var goal = teamTA?.YouGoal?.Transform.Position ?? self;
            CTtoi = new Vector3(goal.X, self.Y, goal.Z + offset);
            XoayChn = true;
            XoaySut = true;
            Forcee = teamTA?.match?.PenK == true ? PenaltyStrength : Random.Range(ShotMinStrength, ShotMaxStrength);
            SetKickStrength(Forcee);
            gocS = Random.Range(1, 4);
            yield return Wait.Seconds(MathF.Abs(self.Z) < 2f ? 0.1f : 0.2f);
            KoXoay = true;
        }

        PlayKick(KickState(KickFamily.ComputerShot, Forcee, ComputerVariantT(gocS)));
        speed = 0f;
        DcGetBall = false;
        StartRecovery(ShotRecoverySeconds);
        yield return Wait.Seconds(KickDoneSeconds);
        shotN = false;
    }
}
