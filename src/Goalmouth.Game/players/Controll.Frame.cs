using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

// One frame of the controls, in order: the panel, the chase flag, steering the player (or the
// keeper, or the set-piece aim), the power bar, the aim angle, the buttons shown, the keys; after
// the frame the power bar follows the player on screen.
public partial class Controll
{
    /// <summary>The power bar sits this far below the steered player's position, in metres.</summary>
    public const float PowerBarDropMetres = 0.3f;
    /// <summary>A player with the ball runs only once he faces within this of the arrow.</summary>
    public const float RunAimDegrees = 45f;
    /// <summary>Turn rates (factor per second of the spherical blend) of the steered model, the keeper's arrows and model, and the set-piece arrow.</summary>
    public const float ModelTurnRate = 10f, PenaltyArrowTurnRate = 15f, ThrowArrowTurnRate = 10f, KeeperModelTurnRate = 5f, SetPieceArrowTurnRate = 20f;

    /// <inheritdoc/>
    protected override void Update()
    {
        match ??= teamAa?.match ?? Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        repp ??= Engine.FindObjectsOfType<Replayer>().FirstOrDefault();
        if (Bong == null || Bong.IsDestroyed) Bong = Engine.FindWithTag(MatchTags.Ball);
        var m = match;
        float dt = Time.DeltaSeconds;

        ReadGamepadStick();

        bool started = m?.isStart == true;
        bool showPanel = Time.TimeScale != 0f && repp?.play != true && started;
        if (ConTr != null && ConTr.ActiveSelf != showPanel) ConTr.SetActive(showPanel);

        if (m == null || !m.isPlay) follow = false;

        if (playe != null && !playe.IsDestroyed && m != null)
        {
            Plla = playe.Transform.ChildCount > 0 ? playe.Transform.GetChild(0).GameObject : null;
            var outfield = playe.GetComponent<PlaA>();
            var keeper = playe.GetComponent<GKA>();
            if (outfield != null && follow && m.isPlay) outfield.theoBongg();

            if (InputDirection != Vector3.Zero)
            {
                KC = KnobDistance();
                if (m.ThrowN) GocKhiThrow();
                if (outfield != null) SteerOutfield(outfield, m, dt);
                else if (keeper != null) SteerKeeper(keeper, m, dt);
                AimSetPiece(m, dt);
            }
            else if (outfield != null)
            {
                outfield.Aro?.SetActive(false);
                outfield.DangDK = false;
            }
            else if (keeper != null && playe.Transform.ChildCount > 1) playe.Transform.GetChild(1).GameObject.SetActive(false);

            ShowPower(outfield, keeper, m);
        }
        else
        {
            Plla = null;
            Luc?.SetActive(false);
        }

        Gocc = AimAngle(InputDirection);
        ShowButtons(m);
        ReadKeys(m);
        ReadGamepadButtons();
    }

    void SteerOutfield(PlaA player, MatchMa m, float dt)
    {
        player.DangDK = true;
        bool setPieceWaiting = (m.CornerIn || m.PenK || m.FreeKick) && !m.isPlay;
        if (!setPieceWaiting && player.Aro != null)
        {
            player.Aro.SetActive(true);
            player.Aro.Transform.LocalRotation = Rotations.Yaw(Gocc);
        }
        if (!(m.isPlay || m.ThrowN) || player.folow) return;
        if (!player.KoXoay)
        {
            if (player.HaveBall) player.XoayLook = true;
            else if (!follow && Plla != null)
                Plla.Transform.Rotation = Rotations.Slerp(Plla.Transform.Rotation, Rotations.Yaw(Gocc), dt * ModelTurnRate);
        }
        if (m.isPlay && MathF.Abs(player.GocSut()) < RunAimDegrees && !player.folow && (player.DcGetBall || player.HaveBall))
            player.Di();
    }

    void SteerKeeper(GKA keeper, MatchMa m, float dt)
    {
        var side = teamAa;
        if (m.PenK && !m.isPlay && side != null && !side.TA)
        {
            if (keeper.ArowBB != null)
            {
                keeper.ArowBB.SetActive(true);
                keeper.ArowBB.Transform.Rotation = Rotations.Slerp(keeper.ArowBB.Transform.Rotation, Rotations.Yaw(Gocc), dt * PenaltyArrowTurnRate);
            }
            keeper.gocPen = MathF.Abs(Gocc);
        }
        if (!m.PenK && keeper.HaveBall && !keeper.HetNem && playe!.Transform.ChildCount > 1)
        {
            var arrow = playe.Transform.GetChild(1);
            arrow.GameObject.SetActive(true);
            arrow.Rotation = Rotations.Slerp(arrow.Rotation, Rotations.Yaw(Gocc), dt * ThrowArrowTurnRate);
            if (Plla != null) Plla.Transform.Rotation = Rotations.Slerp(arrow.Rotation, Rotations.Yaw(Gocc), dt * KeeperModelTurnRate);
            keeper.Di();
        }
    }

    // The set piece is aimed relative to the view: the arrow on the ball turns in world space.
    void AimSetPiece(MatchMa m, float dt)
    {
        var side = teamAa;
        var ball = Bong?.GetComponent<Bongg>();
        if (!(m.CornerIn || m.PenK || m.FreeKick || m.GoalKick) || ball == null || ball.KoKick || m.isPlay || side == null || !side.TA) return;
        if (ball.Aro == null) return;
        ball.Aro.SetActive(true);
        float cameraYaw = Cameraa != null ? Rotations.ToEuler(Cameraa.Transform.LocalRotation).Y : 0f;
        ball.Aro.Transform.Rotation = Rotations.Slerp(ball.Aro.Transform.Rotation, Rotations.Yaw(Gocc + cameraYaw), dt * SetPieceArrowTurnRate);
    }

    void ShowPower(PlaA? outfield, GKA? keeper, MatchMa m)
    {
        if (outfield != null && outfield.Forcee > 0f)
        {
            SetPower(true, outfield.ForceMax > 0f ? outfield.Forcee / outfield.ForceMax : 1f);
            return;
        }
        if (keeper != null && m.PenK)
        {
            Luc?.SetActive(false);
            return;
        }
        if (keeper != null && keeper.force > 0f)
        {
            SetPower(!keeper.HetNem, keeper.forceMax > 0f ? keeper.force / keeper.forceMax : 1f);
            return;
        }
        SetPower(false, 0f);
    }

    void SetPower(bool shown, float fill)
    {
        if (Luc != null && Luc.ActiveSelf != shown) Luc.SetActive(shown);
        SetFill(fill);
    }

    void SetFill(float fill)
    {
        if (Luc == null || Luc.Transform.ChildCount == 0) return;
        var bar = Luc.Transform.GetChild(0);
        var scale = bar.LocalScale;
        bar.LocalScale = new Vector3(MathX.Clamp01(fill), scale.Y, scale.Z);
    }

    // At a penalty or in the shoot-out only the kicker's shoot button shows.
    void ShowButtons(MatchMa? m)
    {
        bool passes = PassesOffered(m);
        bool kicking = teamAa?.TA == true;
        SetShown(PanelChild(PassButtonChild), passes);
        SetShown(PanelChild(LongPassButtonChild), passes);
        SetShown(PanelChild(ShootButtonChild), passes || kicking);
    }

    // The keys and the gamepad offer what the buttons on the screen do: at a penalty a pass from
    // the spot, which the buttons never allow, would roll short of the goal.
    static bool PassesOffered(MatchMa? m) => !(m != null && (m.PenK || m.SutLuanLuu));

    static void SetShown(GameObject? target, bool shown)
    {
        if (target != null && target.ActiveSelf != shown) target.SetActive(shown);
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (Luc == null || playe == null || playe.IsDestroyed) return;
        var camera = Cameraa ?? Engine.MainCamera;
        if (camera == null) return;
        var screen = camera.WorldToScreenPoint(playe.Transform.Position - new Vector3(0f, PowerBarDropMetres, 0f));
        if (screen.Z <= 0f) return;
        Luc.Transform.Position = new Vector3(screen.X, screen.Y, Luc.Transform.Position.Z);
    }
}
