using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Game.players;

/// <summary>What the computer does with the ball on one draw.</summary>
public enum AttackChoice { None, Shot, Pass, PassBack, Turn }

// The computer's choice, every frame it has the ball in play, between dribbling, passing and
// shooting. Every x test is written for a side attacking +x and mirrored through Ahead.
public partial class PlaA
{
    /// <summary>Wide of this |z| and within <see cref="ByLineX"/> of a goal line the player gets rid of the ball.</summary>
    public const float WideBallZ = 5f;
    /// <summary>|x| from which a wide player is near a goal line.</summary>
    public const float ByLineX = 13f;
    /// <summary>The player dribbles on while facing within this many degrees of the attack direction.</summary>
    public const float DribbleConeDegrees = 45f;
    /// <summary>Shooting range: beyond this x and within <see cref="ShootingLaneZ"/>.</summary>
    public const float ShootingX = 12f;
    /// <summary>Shooting range: the |z| a shot is taken within.</summary>
    public const float ShootingLaneZ = 3.5f;
    /// <summary>An unpressed player this deep in his own half passes back.</summary>
    public const float DeepOwnHalfX = -8f;
    /// <summary>A pressed player this deep in his own half clears towards the far goal.</summary>
    public const float ClearanceX = -9f;
    /// <summary>Pressure: opponents this close to the attack-direction point, in metres.</summary>
    public const float PressureRadius = 1.1f;
    /// <summary>Pressure from this x on: opponents touching the lane ahead instead.</summary>
    public const float PressureLaneFromX = 9f;
    /// <summary>Pressure: half-width of the lane ahead, in metres.</summary>
    public const float PressureLaneRadius = 0.4f;
    /// <summary>A pass back goes to the goalkeeper only when he is at least this far away.</summary>
    public const float KeeperPassMinMetres = 5f;
    /// <summary>A pass back goes to the goalkeeper only within this |x|.</summary>
    public const float KeeperPassMaxX = 12f;
    /// <summary>A pass back goes to the goalkeeper only within this |z|.</summary>
    public const float KeeperPassMaxZ = 7f;

    /// <summary>
    /// One frame of the computer with the ball in play: get rid of it near a goal line, dribble on,
    /// or draw a pass, a shot or a turn.
    /// </summary>
    public void AutoAttack()
    {
        var m = teamTA?.match;
        var self = Transform.Position;
        float x = Ahead(self.X), absZ = MathF.Abs(self.Z);

        if (!shotN && m?.PenK != true)
        {
            if (absZ > WideBallZ && MathF.Abs(self.X) >= ByLineX)
            {
                if (x >= ByLineX) StartSequence(ChuyenBong(0));
                else chuyenBongBenDuoi();
            }
            else if (Att != null && MathF.Abs(GocXoay(Att.Transform.Position)) < DribbleConeDegrees && !folow && (DcGetBall || HaveBall))
                Dribble();
        }

        int r = Random.Range(1, 150);
        if (shotN || XoayLook) return;
        switch (ChooseWithBall(r))
        {
            case AttackChoice.Shot: StartSequence(ShotBong()); break;
            case AttackChoice.Pass: StartSequence(ChuyenBong(0)); break;
            case AttackChoice.PassBack: chuyenBongBenDuoi(); break;
            case AttackChoice.Turn: XoayLook = true; break;
        }
    }

    /// <summary>
    /// What a draw <paramref name="r"/> (1 to 149) decides for a player with the ball where he
    /// stands now, pressed or not (<see cref="DichToiGan"/>).
    /// </summary>
    internal AttackChoice ChooseWithBall(int r)
    {
        var self = Transform.Position;
        float x = Ahead(self.X), absZ = MathF.Abs(self.Z);
        bool inShootingLane = x > ShootingX && absZ <= ShootingLaneZ;
        if (r >= 101)
        {
            if (!DichToiGan)
                return inShootingLane ? AttackChoice.Shot : x <= DeepOwnHalfX ? AttackChoice.PassBack : AttackChoice.Turn;
            return x < ClearanceX || inShootingLane ? AttackChoice.Shot : AttackChoice.Pass;
        }
        if (r is 51 or 52)
            return x > 10f && absZ <= 4.5f ? AttackChoice.Shot : x < 9f ? AttackChoice.Pass : AttackChoice.None;
        if (r <= 39 && absZ <= WideBallZ && x >= ShootingX) return AttackChoice.Shot;
        return AttackChoice.None;
    }

    /// <summary>
    /// The pressure flag <see cref="DichToiGan"/>: an opponent close to the attack-direction point,
    /// or, from 9 m into the attacking direction on, one in the lane between the facing point and it.
    /// </summary>
    public void TinhDichToiGan()
    {
        if (Att == null)
        {
            DichToiGan = false;
            return;
        }
        var attack = Att.Transform.Position;
        if (Ahead(Transform.Position.X) < PressureLaneFromX)
            DichToiGan = Engine.Physics.CheckSphere(attack, PressureRadius, doiThu);
        else
            DichToiGan = Engine.Physics.CheckCapsule(Go?.Transform.Position ?? Transform.Position, attack, PressureLaneRadius, doiThu);
    }

    /// <summary>A pass back: half the time to the goalkeeper when he is a safe pass away, otherwise to the best-scored teammate.</summary>
    internal void chuyenBongBenDuoi()
    {
        int r = Random.Range(0, 10);
        var keeper = teamTA?.CauThu.Length > ATeam.GoalkeeperIndex ? teamTA.CauThu[ATeam.GoalkeeperIndex] : null;
        var self = Transform.Position;
        bool toKeeper = r <= 4 && keeper != null
            && Vector3.Distance(self, keeper.Transform.Position) >= KeeperPassMinMetres
            && MathF.Abs(self.X) <= KeeperPassMaxX && MathF.Abs(self.Z) <= KeeperPassMaxZ;
        StartSequence(ChuyenBong(toKeeper ? ATeam.GoalkeeperIndex : 0));
    }

    /// <summary>Runs on towards the facing point at the player's own pace.</summary>
    void Dribble()
    {
        if (Go == null || (mybody ?? GetComponent<Rigidbody>()) is not { } body) return;
        var self = Transform.Position;
        var facing = Go.Transform.Position;
        var dir = Vector3.Normalize(new Vector3(facing.X - self.X, 0f, facing.Z - self.Z));
        if (float.IsNaN(dir.X)) return;
        float pace = speed * tlSpeed;
        body.Velocity = new Vector3(dir.X * pace, body.Velocity.Y, dir.Z * pace);
    }
}
