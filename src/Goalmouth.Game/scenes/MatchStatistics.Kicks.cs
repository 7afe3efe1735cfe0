using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

// Kicks are told from the ball's motion: it leaves a holder's hands or feet with speed, or a
// loose ball is struck harder in one step. A kick is a shot when the kicker's foot was set to
// shoot or the ball heads into the mouth of the goal his side attacks from the attacking half;
// any other kick is a pass, settled by the next touch: a teammate's completes it, an opponent's
// intercepts it, the passer's own wins it back; play stopping first puts it out of play.
public sealed partial class MatchStatistics
{
    /// <summary>A loose ball whose horizontal speed grows by this much in one step was struck (m/s).</summary>
    public const float StrikeSpeedGainMetresPerSecond = 1.5f;
    /// <summary>A ball let go by its holder at this horizontal speed or more was kicked (m/s).</summary>
    public const float ReleaseSpeedMetresPerSecond = 1f;
    /// <summary>A ball crossing the goal line within this |z| was aimed at the goal (posts at 1.14, plus a margin).</summary>
    public const float ShotMouthHalfWidthMetres = 1.8f;

    GameObject? heldBy;
    Vector2 lastFlatVelocity;
    GameObject? shooterArmed;
    GameObject? passer;
    ATeam? passerSide;
    GameObject? passTarget;

    void ObserveKicks(MatchMa m, Bongg b)
    {
        var velocity = b.Body?.Velocity ?? Vector3.Zero;
        var flat = new Vector2(velocity.X, velocity.Z);
        var holder = b.parentt != null ? b.Bo ?? Bongg.HolderOf(b.parentt) : null;

        GameObject? kicker = null;
        if (holder == null && heldBy != null && flat.Length() >= ReleaseSpeedMetresPerSecond) kicker = heldBy;
        else if (holder == null && heldBy == null && flat.Length() - lastFlatVelocity.Length() >= StrikeSpeedGainMetresPerSecond)
            kicker = b.LastPlayer ?? b.Bo ?? b.BoTrc;

        // A throw-in leaves the hands like a kick; shoot-out kicks are the shoot-out's, not play's.
        bool counted = !wasThrow && !m.SutLuanLuu && !wasShootOut && (m.isPlay || wasPlay);
        if (kicker != null && counted) Kicked(kicker, b.Transform.Position, velocity);
        else if (kicker != null && m.SutLuanLuu) ShootOutKickTaken(kicker, b.Transform.Position, flat);
        else if (holder != null && holder != heldBy) Received(holder);
        else if (holder == null) ShotOffFrame(b.Transform.Position, flat);
        FollowShootOutKeeper();

        if (!m.isPlay && wasPlay && passer != null) ResolvePass(PassOutcome.OutOfPlay);
        shooterArmed = holder != null && ShootArmed(holder) ? holder : holder == null ? shooterArmed : null;
        heldBy = holder;
        lastFlatVelocity = flat;
    }

    void Kicked(GameObject kicker, Vector3 at, Vector3 velocity)
    {
        var side = SideOf(kicker);
        Received(kicker);
        if (side == null) return;
        var flat = new Vector2(velocity.X, velocity.Z);
        var counts = Side(side)!;
        var kind = KindOf(at, velocity);
        if (shooterArmed == kicker || HeadsIntoGoal(side, at, flat))
        {
            counts.Shots++;
            counts.ShotKinds.Add(kind);
            ShotTaken(kicker, side);
        }
        else
        {
            counts.Passes++;
            counts.PassKinds.Add(kind);
            passer = kicker;
            passerSide = side;
            passFrom = at;
            passTarget = kicker.GetComponent<PlaA>()?.PassTarget;
            if (passTarget != null) counts.PassesWithTarget++;
            CountOffsideSituation(side, kicker, at);
        }
        shooterArmed = null;
    }

    // The next touch after a pass settles it.
    void Received(GameObject player)
    {
        if (passer == null) return;
        var side = SideOf(player);
        if (side == null) return;
        if (side == passerSide && player != passer && passTarget != null)
        {
            if (player == passTarget) Side(side)!.PassesToTarget++;
            else Side(side)!.PassesToOtherTeammate++;
        }
        ResolvePass(player == passer ? PassOutcome.WonBack : side == passerSide ? PassOutcome.Teammate : PassOutcome.Opponent);
    }

    void ResolvePass(PassOutcome outcome)
    {
        SettlePass(outcome);
        passer = null;
        passerSide = null;
        passTarget = null;
    }

    // A player's foot zones hang under his body parts for as long as he exists: found once, and
    // counted only while active, as a search of his active objects would find them.
    readonly Dictionary<GameObject, FootShot[]> footZones = new();

    // The holder asked about last: a ball is held for many steps in a row.
    GameObject? zonesOf;
    FootShot[] lastZones = [];

    bool ShootArmed(GameObject player)
    {
        var zones = lastZones;
        if (!ReferenceEquals(zonesOf, player))
        {
            if (!footZones.TryGetValue(player, out zones))
                footZones[player] = zones = player.GetComponentsInChildren<FootShot>(includeInactive: true).ToArray();
            (zonesOf, lastZones) = (player, zones);
        }
        foreach (var zone in zones)
            if (zone.shoot && !zone.IsDestroyed && zone.GameObject.ActiveInHierarchy) return true;
        return false;
    }

    // From the half it attacks, the ball is heading over that goal line between the posts (with a margin).
    static bool HeadsIntoGoal(ATeam side, Vector3 at, Vector2 flat)
    {
        float goalX = side.BenTrai ? Pitch.GoalLineX : -Pitch.GoalLineX;
        if (MathF.Sign(goalX) != MathF.Sign(flat.X) || flat.X == 0f) return false;
        if (MathF.Sign(at.X) != MathF.Sign(goalX)) return false;
        float zAtLine = at.Z + flat.Y * (goalX - at.X) / flat.X;
        return MathF.Abs(zAtLine) <= ShotMouthHalfWidthMetres;
    }
}
