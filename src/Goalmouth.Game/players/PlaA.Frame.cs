using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.players;

// One frame of the player, in its order: height, stamina bar, animation, tackle clock, offside
// mark, possession, watching the ball, the active or the positional part, chasing, charging,
// turning, celebrating.
public partial class PlaA
{
    /// <summary>Highest the root may be (a jump); it never sinks under the pitch.</summary>
    public const float MaxRootHeight = 0.35f;
    /// <summary>Seconds a slide tackle lasts.</summary>
    public const float TackleSeconds = 0.5f;
    /// <summary>Farther than this from the ball a player looks at it; nearer he keeps what he did.</summary>
    public const float WatchMinMetres = 0.2f;
    /// <summary>A steered player still looks at a ball this near.</summary>
    public const float SteeredWatchMetres = 0.5f;
    /// <summary>A waiting kick goes once the aim is within this of the facing direction.</summary>
    public const float ReleaseAimDegrees = 20f;
    /// <summary>Charge gained per second while a kick is charged.</summary>
    public const float ChargePerSecond = 15f;
    /// <summary>Delays of the chase: in play, and at a corner or free kick, and at a penalty.</summary>
    public const float ChaseDelaySeconds = 0.2f, SetPieceChaseDelaySeconds = 3f, PenaltyChaseDelaySeconds = 10f;
    /// <summary>Before the ball may be taken again: computer-driven, human-driven, and off the ball.</summary>
    public const float RetakeComputerSeconds = 0.5f, RetakeHumanSeconds = 1f, RetakeOffBallSeconds = 0.8f;
    /// <summary>A steered player drops his kick this long after an opponent takes the ball; a player who lost the active role, after this.</summary>
    public const float DropKickSteeredSeconds = 0.5f, DropKickInactiveSeconds = 1f;

    /// <inheritdoc/>
    protected override void Update()
    {
        var side = teamTA;
        var m = Manager;
        if (side == null || m == null) return;

        ClampHeight();
        ColourStaminaBar();
        if (Bong == null) Bong = Engine.FindWithTag(MatchTags.Ball);
        Animm();
        TackleClock();
        MarkOffside(side, m);
        TakePossession(side, m);
        WatchBall(side);

        if (DDK) ActiveFrame(side, m);
        else PositionalFrame(m);

        if ((m.isPlay || m.FreeKick || m.CornerIn || m.PenK) && folow && !isTackling && DcGetBall && !hurt) FollowBall();
        if (isPreShot && Forcee <= ForceMax) Forcee += ChargePerSecond * Time.DeltaSeconds;
        TurnAsRequested();
        if (KoXoay) ClearTurnRequests();
        if (celeb && !m.isPlay) ChayAnMung();
    }

    /// <summary>How far the root may sink into the pitch before it is put back on it, in metres.</summary>
    public const float GroundSinkToleranceMetres = 0.03f;

    // The resting contact lets the body sink a little into the pitch; lifting it out every frame
    // would break that contact and let its speed of fall grow without end, so that during each
    // physics step the body (and its pick-up zone) would drop far below the pitch. Only a real
    // sink is put back, and then with the fall stopped.
    void ClampHeight()
    {
        var p = Transform.Position;
        if (p.Y < -GroundSinkToleranceMetres)
        {
            Transform.Position = p with { Y = 0f };
            if (mybody != null && mybody.Velocity.Y < 0f) mybody.Velocity = mybody.Velocity with { Y = 0f };
        }
        else if (p.Y > MaxRootHeight) Transform.Position = p with { Y = MaxRootHeight };
    }

    void TackleClock()
    {
        if (!isTackling)
        {
            tTackle = 0f;
            return;
        }
        tTackle += Time.DeltaSeconds;
        if (tTackle > TackleSeconds)
        {
            tTackle = 0f;
            isTackling = false;
        }
    }

    /// <summary>
    /// The offside mark. With the side in possession a player off the ball beyond the line is
    /// marked (unless he played the ball last) and one level or behind is cleared; the active
    /// player keeps his mark. Without possession the mark lasts only while a pass of this side is
    /// in flight. Out of play there is none.
    /// </summary>
    void MarkOffside(ATeam side, MatchMa m)
    {
        var ball = BallState;
        if (!(m.isStart && m.isPlay && !m.isTest) || ball == null)
        {
            OffSide = false;
            return;
        }
        if (side.TA)
        {
            if (DDK) return;
            float x = Transform.Position.X;
            bool beyond = side.BenTrai ? x > side.xOff : x < side.xOff;
            if (!beyond) OffSide = false;
            else if (ball.BoTrc != GameObject) OffSide = true;
            return;
        }
        bool ownPassInFlight = ball.Bo == null && ball.BoTrc?.GetComponent<PlaA>() is { } last && last.teamTA == side;
        if (!ownPassInFlight) OffSide = false;
    }

    /// <summary>
    /// Taking the ball: the first frame the ball's holder is this player while he may take it, he
    /// has it, becomes the active player and, if marked offside, is penalised at once. He loses it
    /// when another holds it, or in play when the ball he held is loose.
    /// </summary>
    void TakePossession(ATeam side, MatchMa m)
    {
        var ball = BallState;
        if (ball == null) return;
        if (ball.Bo == null)
        {
            // In play the ball he last held has left him: a player who kept the flag after his
            // own pass would keep his pick-up zone hidden and swing at the air when he reached it.
            if (m.isPlay && ball.BoTrc == GameObject) HaveBall = false;
            return;
        }
        if (ball.Bo != GameObject)
        {
            HaveBall = false;
            return;
        }
        if (!DcGetBall) return;
        HaveBall = true;
        DcGetBall = false;
        Hold?.SetActive(false);
        if (!m.isTest) side.ChoDk(GameObject);
        if (OffSide) BiOffside(Transform.Position);
    }

    void WatchBall(ATeam side)
    {
        if (Bong == null) return;
        bool free = BallState?.parentt == null || !side.TGK;
        if (!free || isTackling || side.GetFoul || HaveBall || chayAM) return;
        var ball = Bong.Transform.Position;
        float d = Vector3.Distance(Transform.Position, ball);
        if (d <= WatchMinMetres) return;
        if (!KoXoay && (d < SteeredWatchMetres || !DangDK))
        {
            XoayToii(ball, WatchTurnRate);
            NhinBong = true;
        }
        else NhinBong = false;
    }

    /// <summary>The side's active player: waiting kicks, the restart kick or the computer's play, the chase, the pick-up zone.</summary>
    void ActiveFrame(ATeam side, MatchMa m)
    {
        ReleaseWaitingKick();
        if (m.isStart) Poin?.SetActive(true);

        if (HaveBall && m.isStart && !m.isPlay) StepRoundWaitingBall();

        if (Autom && HaveBall)
        {
            if (m.PenK || m.FreeKick || m.CornerIn)
            {
                folow = false;
                StopRunning();
            }
            if (m.isStart && !m.isPlay)
            {
                if (m.CornerIn) StartSequence(DaPhatGoc());
                else if (m.FreeKick) DaPhat();
                else if (!m.PenK) StartSequence(ChuyenBong(0));
                else DaPhat();
            }
            if (m.isPlay)
            {
                TinhDichToiGan();
                AutoAttack();
            }
            Hold?.SetActive(false);
            folow = false;
        }
        else if (Autom)
        {
            if (DcGetBall)
            {
                Hold?.SetActive(true);
                TryComputerTackle();
            }
            if (m.isPlay && !folow && DcGetBall) StartSequence(FollowNhe(ChaseDelaySeconds));
            if (!m.isPlay && !folow && DcGetBall && side.TA)
            {
                if (m.CornerIn) StartSequence(FollowNhe(SetPieceChaseDelaySeconds));
                if (m.FreeKick) StartSequence(FollowNhe(SetPieceChaseDelaySeconds));
                if (m.PenK) StartSequence(FollowNhe(PenaltyChaseDelaySeconds));
            }
        }
        else if (HaveBall)
        {
            Hold?.SetActive(false);
            folow = false;
        }
        else
        {
            if (DcGetBall) Hold?.SetActive(true);
            if (m.isPlay && side.ConB) folow = true;
            else if (m.isPlay)
            {
                folow = false;
                if (BallState?.parentt != null) StartSequence(TroLaiTrcKhiShoot(0f, DropKickSteeredSeconds));
            }
        }

        if (!DcGetBall && !HaveBall) StartSequence(DcGetBallNhe(Autom ? RetakeComputerSeconds : RetakeHumanSeconds));
    }

    // A kick-off ball waits on the spot instead of following the holding point. The taker who
    // turns to his target steps round it, so that it stays at his feet for the swing and is not
    // struck back through his own body.
    void StepRoundWaitingBall()
    {
        var ball = BallState;
        var point = Hold?.GetComponent<getBall>()?.BoBall;
        if (ball == null || ball.KoKick || ball.FollowsHolder || point == null || ball.parentt != point) return;
        var gap = ball.Transform.Position - point.Transform.Position;
        gap.Y = 0f;
        // A ball that far is no longer at his feet: he is not pulled across the pitch to it.
        if (gap == Vector3.Zero || gap.Length() > Bongg.HoldSlackMetres) return;
        Transform.Position += gap;
    }

    // A kick asked for before the player had the ball goes once the aim allows it.
    void ReleaseWaitingKick()
    {
        if (WaitPass) { if (AimedForRelease()) SPass(); }
        else if (WaitPassL) { if (AimedForRelease()) SPassL(); }
        else if (WaitShoot) { if (AimedForRelease()) SShot(); }
    }

    bool AimedForRelease() => Aro == null || !Aro.ActiveSelf || MathF.Abs(GocSut()) <= ReleaseAimDegrees;

    /// <summary>A player who is not the active one: no markers, no pick-up zone; he runs to his place and drops a half-made kick.</summary>
    void PositionalFrame(MatchMa m)
    {
        DangDK = false;
        Poin?.SetActive(false);
        Aro?.SetActive(false);
        Hold?.SetActive(false);
        folow = false;
        if (!DcGetBall) StartSequence(DcGetBallNhe(RetakeOffBallSeconds));
        if (m.isPlay && !m.SutLuanLuu && !hurt && DcGetBall && !isTackling)
        {
            Movee();
            if (speed == 0f || WaitPass || WaitPassL || WaitShoot || isPreShot || Forcee > 0f)
                StartSequence(TroLaiTrcKhiShoot(0f, DropKickInactiveSeconds));
        }
        XoayLook = false;
        XoayChn = false;
    }
}
