using System.Numerics;

namespace Goalmouth.Game.players;

/// <summary>
/// The velocities the kick zones give the ball, as pure functions of the aim, the strength and the
/// situation: the foot (<see cref="FootShot"/>), the head (<see cref="Heading"/>) and the keeper
/// (<see cref="GkShoot"/>). Aims are unit directions whose x and z are used; strengths are the
/// zone's <c>Luc</c> after clamping; velocities are in m/s. The zones choose the aim, clamp the
/// strength, draw any random number and set the velocity; everything else is here.
/// </summary>
public static class KickFormulas
{
    /// <summary>A pass's horizontal speed per unit of strength (in play, and at a set piece aimed with the ball's arrow).</summary>
    public const float PassSpread = 1.5f;
    /// <summary>A set-piece pass aimed along the kicker's facing, without the ball's arrow.</summary>
    public const float SetPiecePassSpreadWithoutArrow = 1.8f;
    /// <summary>Every foot pass rises at this speed.</summary>
    public const float PassRiseMetresPerSecond = 1f;
    /// <summary>A long pass from a waiting corner: horizontal speed per unit of strength.</summary>
    public const float CornerSpread = 1.6f;
    /// <summary>A long pass from a waiting corner rises at this speed.</summary>
    public const float CornerRiseMetresPerSecond = 4.8f;
    /// <summary>Any other long pass: horizontal speed per unit of strength.</summary>
    public const float LongPassSpread = 1.5f;
    /// <summary>Any other long pass rises at this speed per unit of strength.</summary>
    public const float LongPassRisePerStrength = 0.7f;
    /// <summary>A cross: horizontal speed per unit of strength.</summary>
    public const float CrossSpread = 1.5f;
    /// <summary>A cross rises at this speed per unit of strength.</summary>
    public const float CrossRisePerStrength = 0.8f;
    /// <summary>A shot below this strength stays low.</summary>
    public const float WeakShotBelowStrength = 3f;
    /// <summary>A weak shot: horizontal speed per unit of strength.</summary>
    public const float WeakShotSpread = 4f;
    /// <summary>A weak shot rises at this speed.</summary>
    public const float WeakShotRiseMetresPerSecond = 1f;
    /// <summary>A driven shot: horizontal speed per unit of strength.</summary>
    public const float DrivenShotSpread = 3f;
    /// <summary>A driven shot rises at this speed per unit of strength.</summary>
    public const float DrivenShotRisePerStrength = 0.7f;
    /// <summary>A lob: horizontal speed per unit of strength.</summary>
    public const float LobSpread = 2f;
    /// <summary>A lob rises at this speed whatever its strength.</summary>
    public const float LobRiseMetresPerSecond = 5f;
    /// <summary>At a waiting set piece a shot up to this strength is driven, a stronger one lobbed.</summary>
    public const float SetPieceDrivenMaxStrength = 6f;
    /// <summary>In play a shot struck from nearer the middle than this |x| is lobbed.</summary>
    public const float LobBelowX = 9f;

    /// <summary>A header's strength per unit of the player's charge.</summary>
    public const float HeaderStrengthPerCharge = 2f;
    /// <summary>A headed clearance from the own half rises at this speed.</summary>
    public const float HeaderClearanceRiseMetresPerSecond = 3f;

    /// <summary>A keeper's throw: horizontal speed per unit of strength.</summary>
    public const float KeeperThrowSpread = 2f;
    /// <summary>A keeper's throw rises at this speed.</summary>
    public const float KeeperThrowRiseMetresPerSecond = 1f;
    /// <summary>A keeper's pass aimed with the ball's arrow: horizontal speed per unit of strength.</summary>
    public const float KeeperPassSpreadWithArrow = 1.8f;
    /// <summary>A keeper's pass along his facing.</summary>
    public const float KeeperPassSpread = 1.6f;
    /// <summary>A keeper's pass rises at this speed.</summary>
    public const float KeeperPassRiseMetresPerSecond = 1f;
    /// <summary>A keeper's high clearance (<c>passLL</c>): horizontal speed per unit of strength.</summary>
    public const float KeeperClearanceSpread = 2.5f;
    /// <summary>A keeper's high clearance rises at this speed.</summary>
    public const float KeeperClearanceRiseMetresPerSecond = 5f;
    /// <summary>A keeper's long pass aimed with the ball's arrow.</summary>
    public const float KeeperLongPassSpreadWithArrow = 2f;
    /// <summary>A keeper's long pass along his facing.</summary>
    public const float KeeperLongPassSpread = 1.6f;
    /// <summary>A keeper's long pass rises at this speed.</summary>
    public const float KeeperLongPassRiseMetresPerSecond = 4f;
    /// <summary>A keeper's shot: horizontal speed per unit of strength.</summary>
    public const float KeeperShotSpread = 3f;
    /// <summary>A keeper's shot rises at this speed per unit of strength.</summary>
    public const float KeeperShotRisePerStrength = 0.7f;

    /// <summary>A foot zone's strength at contact: below the least it is the least, at the most or above the most.</summary>
    public static float FootStrength(float luc) => Clamp(luc, FootShot.MinStrength, FootShot.MaxStrength);

    /// <summary>A keeper zone's strength at contact.</summary>
    public static float KeeperStrength(float luc) => Clamp(luc, GkShoot.MinStrength, GkShoot.MaxStrength);

    static float Clamp(float luc, float least, float most) => luc < least ? least : luc >= most ? most : luc;

    /// <summary>A foot pass; <paramref name="waitingSetPiece"/> is a corner, free kick or penalty still to be taken.</summary>
    public static Vector3 FootPass(Vector3 n, float luc, bool waitingSetPiece, bool ballArrow)
    {
        float f = waitingSetPiece && !ballArrow ? SetPiecePassSpreadWithoutArrow : PassSpread;
        return new Vector3(n.X * luc * f, PassRiseMetresPerSecond, n.Z * luc * f);
    }

    /// <summary>A long pass that is no cross: from a waiting corner, or any other.</summary>
    public static Vector3 FootLongPass(Vector3 n, float luc, bool waitingCorner)
        => waitingCorner
            ? new Vector3(n.X * luc * CornerSpread, CornerRiseMetresPerSecond, n.Z * luc * CornerSpread)
            : new Vector3(n.X * luc * LongPassSpread, luc * LongPassRisePerStrength, n.Z * luc * LongPassSpread);

    /// <summary>A cross along <paramref name="c"/>, the direction from the foot towards the pitch's long axis.</summary>
    public static Vector3 FootCross(Vector3 c, float luc)
        => new(c.X * luc * CrossSpread, luc * CrossRisePerStrength, c.Z * luc * CrossSpread);

    /// <summary>
    /// A shot: weak below strength 3; otherwise at a waiting set piece driven up to strength 6 and
    /// lobbed above, in play driven from |x| ≥ 9 (<paramref name="footAbsX"/>) and lobbed nearer the middle.
    /// </summary>
    public static Vector3 FootShotVelocity(Vector3 n, float luc, bool waitingSetPiece, float footAbsX)
    {
        if (luc < WeakShotBelowStrength) return new Vector3(WeakShotSpread * n.X * luc, WeakShotRiseMetresPerSecond, WeakShotSpread * n.Z * luc);
        bool driven = waitingSetPiece ? luc <= SetPieceDrivenMaxStrength : footAbsX >= LobBelowX;
        return driven
            ? new Vector3(DrivenShotSpread * n.X * luc, DrivenShotRisePerStrength * luc, DrivenShotSpread * n.Z * luc)
            : new Vector3(LobSpread * n.X * luc, LobRiseMetresPerSecond, LobSpread * n.Z * luc);
    }

    /// <summary>A header's strength from the player's charge.</summary>
    public static float HeaderStrength(float charge) => charge * HeaderStrengthPerCharge;

    /// <summary>Whether the ball at <paramref name="ballX"/> is in the half a side attacking +x (or −x) attacks; the halfway line counts as attacking.</summary>
    public static bool InAttackingHalf(bool attacksPlusX, float ballX) => attacksPlusX ? ballX >= 0f : ballX <= 0f;

    /// <summary>
    /// A header, straight along the pitch towards the attacked goal: in the attacking half rising at
    /// <paramref name="attackingRise"/> (the zone's draw of −1, 0 or 1), in the own half a high clearance.
    /// </summary>
    public static Vector3 Header(float luc, bool attacksPlusX, bool attackingHalf, float attackingRise)
        => new(attacksPlusX ? luc : -luc, attackingHalf ? attackingRise : HeaderClearanceRiseMetresPerSecond, 0f);

    /// <summary>A keeper's throw along his facing.</summary>
    public static Vector3 KeeperThrow(Vector3 facing, float luc)
        => new(facing.X * luc * KeeperThrowSpread, KeeperThrowRiseMetresPerSecond, facing.Z * luc * KeeperThrowSpread);

    /// <summary>A keeper's pass.</summary>
    public static Vector3 KeeperPass(Vector3 n, float luc, bool ballArrow)
    {
        float d = ballArrow ? KeeperPassSpreadWithArrow : KeeperPassSpread;
        return new Vector3(n.X * luc * d, KeeperPassRiseMetresPerSecond, n.Z * luc * d);
    }

    /// <summary>A keeper's high clearance.</summary>
    public static Vector3 KeeperClearance(Vector3 n, float luc)
        => new(n.X * luc * KeeperClearanceSpread, KeeperClearanceRiseMetresPerSecond, n.Z * luc * KeeperClearanceSpread);

    /// <summary>A keeper's long pass.</summary>
    public static Vector3 KeeperLongPass(Vector3 n, float luc, bool ballArrow)
    {
        float d = ballArrow ? KeeperLongPassSpreadWithArrow : KeeperLongPassSpread;
        return new Vector3(n.X * luc * d, KeeperLongPassRiseMetresPerSecond, n.Z * luc * d);
    }

    /// <summary>A keeper's shot.</summary>
    public static Vector3 KeeperShot(Vector3 n, float luc)
        => new(n.X * luc * KeeperShotSpread, luc * KeeperShotRisePerStrength, n.Z * luc * KeeperShotSpread);
}
