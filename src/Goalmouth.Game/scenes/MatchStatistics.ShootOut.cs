using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>A way across the goal, seen by the keeper facing out of it.</summary>
public enum GoalSide
{
    /// <summary>Neither way: the middle, or the keeper stood.</summary>
    Centre,
    /// <summary>The keeper's left.</summary>
    Left,
    /// <summary>The keeper's right.</summary>
    Right,
}

/// <summary>A shoot-out kick: the kicking side, whether it went in, the keeper's touch and dive, and where it was aimed.</summary>
/// <param name="Side">The kicking side.</param>
/// <param name="Scored">It went in.</param>
/// <param name="Saved">Missed after the defending keeper touched the ball.</param>
/// <param name="Dive">Which way the keeper dived (<see cref="GoalSide.Centre"/>: he stood).</param>
/// <param name="Aim">Where the ball was heading on the goal line, from the keeper's view.</param>
public sealed record ShootOutKickAnalysis(MatchSide Side, bool Scored, bool Saved, GoalSide Dive = GoalSide.Centre, GoalSide Aim = GoalSide.Centre)
{
    /// <summary>The keeper dived the way the ball went.</summary>
    public bool DivedTheRightWay => Dive != GoalSide.Centre && Dive == Aim;
}

// Each shoot-out kick: where the ball was heading as it left the spot, and how far the keeper in
// that goal moved across in the moments after. A keeper's touch on a missed kick is a save.
public sealed partial class MatchStatistics
{
    /// <summary>A kick heading within this of the middle of the goal is aimed at the middle (metres).</summary>
    public const float ShootOutMiddleHalfWidthMetres = 0.35f;
    /// <summary>A keeper who moved across less than this after the kick stood (metres).</summary>
    public const float DiveMinMetres = 0.15f;
    /// <summary>Seconds after the kick in which the keeper's dive is measured.</summary>
    public const float DiveWatchSeconds = 0.6f;

    readonly List<ShootOutKickAnalysis> shootOutKicks = new();
    GameObject? keeperTouched;
    GameObject? shootOutKeeper;
    bool shootOutKickPending;
    float keeperStartZ, keeperFurthestZ, kickSeconds, aimZ, keeperLeftSign;

    /// <summary>Every shoot-out kick, in order.</summary>
    public IReadOnlyList<ShootOutKickAnalysis> ShootOutKicks => shootOutKicks;

    void ShootOutKickTaken(GameObject kicker, Vector3 at, Vector2 flat)
    {
        // The keeper's parry also strikes the ball; only the kick from the spot counts.
        if (shootOutKickPending || kicker.GetComponent<GKA>() != null || flat.X == 0f) return;
        float goalX = MathF.Sign(flat.X) * Pitch.GoalLineX;
        shootOutKeeper = Engine.FindObjectsOfType<GKA>().Select(k => k.GameObject)
            .OrderBy(k => MathF.Abs(k.Transform.Position.X - goalX) + MathF.Abs(k.Transform.Position.Z)).FirstOrDefault();
        shootOutKickPending = true;
        kickSeconds = (float)Time.TimeSeconds;
        aimZ = at.Z + flat.Y * (goalX - at.X) / flat.X;
        // Facing out of the goal at +x he faces −x, and his left is −z.
        keeperLeftSign = goalX > 0f ? -1f : 1f;
        keeperStartZ = keeperFurthestZ = shootOutKeeper?.Transform.Position.Z ?? 0f;
    }

    void FollowShootOutKeeper()
    {
        if (!shootOutKickPending || shootOutKeeper == null || Time.TimeSeconds - kickSeconds > DiveWatchSeconds) return;
        float z = shootOutKeeper.Transform.Position.Z;
        if (MathF.Abs(z - keeperStartZ) > MathF.Abs(keeperFurthestZ - keeperStartZ)) keeperFurthestZ = z;
    }

    void AnalyseShootOutKick(MatchEvent entry)
    {
        var keeperSide = SideOf(keeperTouched);
        bool saved = !entry.Scored && keeperSide != null && match!.SideOf(keeperSide) != entry.Side;
        var dive = shootOutKickPending ? Across(keeperFurthestZ - keeperStartZ, DiveMinMetres) : GoalSide.Centre;
        var aim = shootOutKickPending ? Across(aimZ, ShootOutMiddleHalfWidthMetres) : GoalSide.Centre;
        shootOutKicks.Add(new ShootOutKickAnalysis(entry.Side, entry.Scored, saved, dive, aim));
        keeperTouched = null;
        shootOutKickPending = false;
    }

    GoalSide Across(float z, float middle) =>
        MathF.Abs(z) < middle ? GoalSide.Centre : z * keeperLeftSign > 0f ? GoalSide.Left : GoalSide.Right;
}
