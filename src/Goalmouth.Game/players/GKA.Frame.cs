using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.players;

public partial class GKA
{
    /// <summary>Highest the root may rise (a full-stretch dive).</summary>
    public const float MaxRootHeight = 0.55f;
    /// <summary>How far the root may sink into the pitch before it is put back on it.</summary>
    public const float GroundSinkTolerance = 0.03f;
    /// <summary>At or above this root height the keeper is pulled down.</summary>
    public const float FallHeight = 0.6f;
    /// <summary>Vertical speed of a keeper pulled down, in m/s.</summary>
    public const float FallSpeed = -3f;
    /// <summary>Hue of a full stamina bar (0 red … 0.25 yellow-green).</summary>
    public const float FullStaminaHue = 0.25f;
    /// <summary>Beyond this |x| at his end, within <see cref="BoxHalfWidthZ"/>, a loose ball is the keeper's to come for.</summary>
    public const float BoxX = 12f;
    /// <summary>Half width of the region in which the keeper comes out.</summary>
    public const float BoxHalfWidthZ = 5f;
    /// <summary>A ball slower than this (|vx| + |vz|, m/s) lying in the box draws the keeper out.</summary>
    public const float SlowBallSpeed = 3f;
    /// <summary>Height above which a held ball is in the hands rather than at the feet.</summary>
    public const float InHandsHeight = 0.2f;
    /// <summary>Below this height a ball the keeper runs onto is picked up, above it caught.</summary>
    public const float PickUpHeight = 0.3f;
    /// <summary>Seconds a human keeper may hold the ball before it is released for him.</summary>
    public const float HoldLimitSeconds = 6f;
    /// <summary>Value the hold clock jumps to once the automatic release starts.</summary>
    public const float HoldClockAfterRelease = 9f;
    /// <summary>Within this |z| of the ball the keeper stands on his spot; otherwise shifted towards it.</summary>
    public const float CentralBallZ = 1f;
    /// <summary>Shift of the keeper's place across the goal towards the ball, in metres.</summary>
    public const float SpotShiftZ = 0.6f;
    /// <summary>The keeper moves only when further than this from his place.</summary>
    public const float PlaceToleranceMetres = 0.2f;
    /// <summary>Share of his speed the keeper walks to his place with.</summary>
    public const float PlaceSpeedFactor = 0.2f;
    /// <summary>Within this distance of the ball a chasing keeper runs on through it (at <see cref="TT"/>).</summary>
    public const float ReachMetres = 0.4f;
    /// <summary>A ball above this height, or rising faster than <see cref="ChaseRiseSpeed"/>, is not chased.</summary>
    public const float ChaseHeight = 0.8f;
    public const float ChaseRiseSpeed = 0.5f;
    /// <summary>Stamina lost per second of chasing, and the floor it stops at.</summary>
    public const float ChaseStaminaPerSecond = 20f * 0.15f;
    public const float ChaseStaminaFloor = 15f;
    /// <summary>Charge gained per second while a human charge runs.</summary>
    public const float ChargePerSecond = 15f;

    /// <summary>The keeper is run by the computer: his side is, or he has no side to be steered by.</summary>
    bool ComputerDriven => team1 == null || team1.Controller == null;

    /// <summary>The human's controls steer this keeper now.</summary>
    bool Steered => team1?.Controller?.playe == GameObject;

    /// <inheritdoc/>
    protected override void Update()
    {
        float dt = Time.DeltaSeconds;
        ClampHeight();
        ColourStaminaBar();
        if (bong == null || bong.IsDestroyed) bong = Engine.FindWithTag(MatchTags.Ball);
        if (ball == null || ball.GameObject != bong) ball = bong?.GetComponent<Bongg>();
        if (ball == null || match == null || mybody == null) return;

        bool mine = ball.Bo == GameObject;
        poin?.SetActive(mine);
        var ballPos = ball.Transform.Position;
        var ballVel = ball.Body?.Velocity ?? Vector3.Zero;

        ComingOutForBackPass(mine, ballPos);
        ComingOutForSlowBall(mine, ballPos, ballVel);

        if (Transform.Position.Y >= FallHeight) SetVelocityY(FallSpeed);
        Animate();
        tlSpeed = (record?.stamin ?? 0f) * 0.08f / 100f + 0.19f;

        Possession(mine, ballPos, dt);
        Facing(ballPos);
        Holding(ballPos);
        Positioning(ballPos);
        Chasing(ballPos, ballVel, dt);
        if (PreF && force <= forceMax) force += ChargePerSecond * dt;
        Turning(dt);
    }

    // The resting contact lets the body sink a centimetre into the pitch; lifting it out every
    // frame would break that contact and let his downward speed grow without end (and eat the
    // next dive's leap). Only a real sink is put back, with the fall stopped.
    void ClampHeight()
    {
        var p = Transform.Position;
        if (p.Y < -GroundSinkTolerance)
        {
            Transform.Position = p with { Y = 0f };
            if (mybody != null && mybody.Velocity.Y < 0f) SetVelocityY(0f);
        }
        else if (p.Y > MaxRootHeight) Transform.Position = p with { Y = MaxRootHeight };
    }

    StaminaBarMark barMark;

    void ColourStaminaBar()
    {
        if (staminaMaterial == null || tenDo == null || !tenDo.ActiveInHierarchy) return;
        float stamina = record?.stamin ?? 0f;
        if (!barMark.Recolour(stamina)) return;
        staminaMaterial.Color = Color.FromHsv(stamina / 100f * FullStaminaHue, 1f, 1f);
    }

    // The side has the ball and has made its keeper the active player: he goes to collect it.
    void ComingOutForBackPass(bool mine, Vector3 ballPos)
    {
        if (team1 != null && team1.TA && team1.CauDK == GameObject && !mine && !HetNem && !match!.SutLuanLuu)
        {
            if (match.isPlay) Follow = true;
        }
        else if (!match!.isPlay || MathF.Abs(ballPos.X) < BoxX || MathF.Abs(ballPos.Z) > BoxHalfWidthZ)
            Follow = false;
    }

    void ComingOutForSlowBall(bool mine, Vector3 ballPos, Vector3 ballVel)
    {
        if (HetNem || ball!.parentt != null || !match!.isPlay) return;
        if (MathF.Abs(ballPos.X) <= BoxX || MathF.Abs(ballPos.Z) > BoxHalfWidthZ) return;
        if (MathF.Abs(ballVel.X) + MathF.Abs(ballVel.Z) >= SlowBallSpeed) return;
        bool atMyEnd = BenT ? ballPos.X < -BoxX : ballPos.X > BoxX;
        if (atMyEnd && !mine && !match.SutLuanLuu) Follow = true;
    }

    void Animate()
    {
        if (myanim == null) return;
        var v = mybody!.Velocity;
        myanim.SetFloat("speed", MathF.Abs(v.X) + MathF.Abs(v.Z));
        myanim.SetBoolIfChanged("isPlay", match!.isPlay);
        myanim.SetBoolIfChanged("HaveBall", HaveBall);
        myanim.SetBoolIfChanged("coBall", team1 != null && team1.TA);
    }

    void Possession(bool mine, Vector3 ballPos, float dt)
    {
        if (!mine)
        {
            HaveBall = false;
            return;
        }
        HaveBall = true;
        if (ComputerDriven)
        {
            // A restart kick from the ground is under way: it, not a throw or punt, releases the ball.
            if (!restartKick) StartSequence(Phat());
            return;
        }
        if (!Steered)
        {
            force = 0f;
            team1!.ChoDk(GameObject);
            tPha = 0f;
        }
        if (ballPos.Y > InHandsHeight)
        {
            tPha += dt;
            if (tPha > HoldLimitSeconds)
            {
                tPha = HoldClockAfterRelease;
                StartSequence(Phat());
            }
        }
    }

    void Facing(Vector3 ballPos)
    {
        if (HetNem) checkB?.SetActive(false);
        if (HaveBall || HetNem) return;
        if (PlaCon != null)
        {
            if (match!.PenK) PlaCon.Transform.Rotation = Rotations.Yaw(BenT ? 90f : -90f);
            else
            {
                var at = PlaCon.Transform.Position;
                var flat = new Vector3(ballPos.X - at.X, 0f, ballPos.Z - at.Z);
                if (flat.LengthSquared() > 1e-8f) PlaCon.Transform.Rotation = Rotations.LookRotation(flat);
            }
        }
        checkB?.SetActive(true);
    }

    void Holding(Vector3 ballPos)
    {
        if (!HaveBall || !(Follow || FollowSut)) return;
        checkB?.SetActive(false);
        StopHorizontally();
        if (match!.GoalKick || match.FreeKick) StartSequence(GoalKik());
        else if (ballPos.Y < PickUpHeight)
        {
            bool backPass = ball!.BoTrc != null && team.Length > 0 && ball.BoTrc.CompareTag(team);
            if (!backPass) myanim?.Play("nhatBong");
            else if (ComputerDriven) StartSequence(GoalKik());
        }
        else myanim?.Play("BatGiua");
        Follow = FollowSut = false;
    }

    void Positioning(Vector3 ballPos)
    {
        if (HaveBall || HetNem || !match!.isPlay || spot == null) return;
        var target = spot.Transform.Position;
        if (MathF.Abs(ballPos.Z) >= CentralBallZ) target.Z += ballPos.Z > 0f ? SpotShiftZ : -SpotShiftZ;
        var me = Transform.Position;
        target.Y = me.Y;
        if (Vector3.Distance(me, target) > PlaceToleranceMetres) RunTowards(target, speed * PlaceSpeedFactor);
    }

    void Chasing(Vector3 ballPos, Vector3 ballVel, float dt)
    {
        bool chasing = (Follow || (FollowSut && !HaveBall)) && !HetNem && (match!.isPlay || match.GoalKick || match.FreeKick);
        if (!chasing)
        {
            NhanBall?.SetActive(false);
            return;
        }
        NhanBall?.SetActive(true);
        float d = Vector3.Distance(Transform.Position, ballPos);
        bool low = ballPos.Y < ChaseHeight && ballVel.Y <= ChaseRiseSpeed;
        Vector3? target = d > ReachMetres ? (low ? ballPos : null) : TT?.Transform.Position;
        if (target is not Vector3 t) return;
        RunTowards(t, speed * tlSpeed);
        if (record != null && record.stamin > ChaseStaminaFloor)
            record.stamin = MathF.Max(ChaseStaminaFloor, record.stamin - ChaseStaminaPerSecond * dt);
    }

    /// <summary>Horizontal velocity along the 3D direction to <paramref name="target"/>; the vertical one is the body's.</summary>
    void RunTowards(Vector3 target, float metresPerSecond)
    {
        var n = MathX.Normalized(target - Transform.Position);
        var v = mybody!.Velocity;
        mybody.Velocity = new Vector3(n.X * metresPerSecond, v.Y, n.Z * metresPerSecond);
    }

    void StopHorizontally()
    {
        if (mybody != null) mybody.Velocity = new Vector3(0f, mybody.Velocity.Y, 0f);
    }

    void SetVelocityY(float y)
    {
        if (mybody != null) mybody.Velocity = mybody.Velocity with { Y = y };
    }
}
