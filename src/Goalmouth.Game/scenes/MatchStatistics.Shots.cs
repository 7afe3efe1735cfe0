using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>How the ball left a kick.</summary>
public enum KickKind
{
    /// <summary>Low: rising slower than <see cref="MatchStatistics.LoftedRiseMetresPerSecond"/>.</summary>
    Ground,
    /// <summary>Rising at least that fast.</summary>
    Lofted,
    /// <summary>Struck at head height (<see cref="MatchStatistics.HeaderMinHeightMetres"/> or higher).</summary>
    Header,
}

/// <summary>Kicks counted by <see cref="KickKind"/>.</summary>
public sealed class KickKinds
{
    /// <summary>Low kicks.</summary>
    public int Ground { get; internal set; }
    /// <summary>Rising kicks.</summary>
    public int Lofted { get; internal set; }
    /// <summary>Headers.</summary>
    public int Header { get; internal set; }

    internal void Add(KickKind kind)
    {
        if (kind == KickKind.Ground) Ground++;
        else if (kind == KickKind.Lofted) Lofted++;
        else Header++;
    }
}

/// <summary>What ended each shot: the first of a goal, a touch, the goal frame or play stopping.</summary>
public sealed class ShotEnds
{
    /// <summary>Went in.</summary>
    public int Scored { get; internal set; }
    /// <summary>The defending keeper touched it first.</summary>
    public int Keeper { get; internal set; }
    /// <summary>Another opponent touched it first (a block).</summary>
    public int Defender { get; internal set; }
    /// <summary>A teammate of the shooter touched it first.</summary>
    public int Teammate { get; internal set; }
    /// <summary>It struck a post or the crossbar first.</summary>
    public int Frame { get; internal set; }
    /// <summary>Play stopped before anything else: wide, over, or a whistle.</summary>
    public int Out { get; internal set; }
}

// A shot is followed until the first thing that ends it. The goal frame is told from the ball
// changing course next to a post or the crossbar with no player touching it.
public sealed partial class MatchStatistics
{
    /// <summary>A kick whose ball rises at least this fast is lofted (m/s); a pass along the ground leaves rising at 1.</summary>
    public const float LoftedRiseMetresPerSecond = 1.5f;
    /// <summary>A ball struck this high or higher was headed (metres, its centre).</summary>
    public const float HeaderMinHeightMetres = 0.3f;
    /// <summary>A ball this near a post or the crossbar that changes course has struck it (metres).</summary>
    public const float FrameReachMetres = 0.12f;

    GameObject? shooter;
    ATeam? shooterSide;

    internal static KickKind KindOf(Vector3 at, Vector3 velocity) =>
        at.Y >= HeaderMinHeightMetres ? KickKind.Header : velocity.Y >= LoftedRiseMetresPerSecond ? KickKind.Lofted : KickKind.Ground;

    void ShotTaken(GameObject kicker, ATeam side)
    {
        shooter = kicker;
        shooterSide = side;
    }

    // A touch by anyone but the shooter ends his shot.
    void ShotTouched(GameObject toucher)
    {
        if (shooter == null || toucher == shooter) return;
        var side = SideOf(toucher);
        if (side == null) return;
        var ends = Side(shooterSide)!.ShotEnds;
        if (side == shooterSide) ends.Teammate++;
        else if (toucher.GetComponent<GKA>() != null) ends.Keeper++;
        else ends.Defender++;
        shooter = null;
    }

    void ShotOffFrame(Vector3 at, Vector2 flat)
    {
        if (shooter == null || (flat - lastFlatVelocity).Length() < StrikeSpeedGainMetresPerSecond || !NearFrame(at)) return;
        Side(shooterSide)!.ShotEnds.Frame++;
        shooter = null;
    }

    void ShotScored()
    {
        if (shooter == null) return;
        Side(shooterSide)!.ShotEnds.Scored++;
        shooter = null;
    }

    // Run after the log is read, so that a goal is not taken for the stoppage it causes.
    void SettleShotOnStop(MatchMa m)
    {
        if (shooter == null || m.isPlay || !wasPlay) return;
        Side(shooterSide)!.ShotEnds.Out++;
        shooter = null;
    }

    internal static bool NearFrame(Vector3 at)
    {
        if (MathF.Abs(MathF.Abs(at.X) - (Pitch.GoalLineX + FrameThicknessMetres / 2f)) > FrameReachMetres) return false;
        float postZ = Pitch.GoalMouthHalfWidthZ + FrameThicknessMetres / 2f;
        float barY = Pitch.CrossbarUnderside + FrameThicknessMetres / 2f;
        bool post = MathF.Abs(MathF.Abs(at.Z) - postZ) <= FrameReachMetres && at.Y <= barY + FrameReachMetres;
        bool bar = MathF.Abs(at.Y - barY) <= FrameReachMetres && MathF.Abs(at.Z) <= postZ + FrameReachMetres;
        return post || bar;
    }

    const float FrameThicknessMetres = 0.04f;
}
