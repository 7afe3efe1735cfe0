using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>
/// A side's shape: picks the formation rig's controller (attack or defence set of the formation)
/// and the state named by the zone the ball is in, or by the restart being taken.
/// </summary>
public partial class Format : Behaviour
{
    /// <summary>A zone marker matches a point within this distance on each axis tested, in metres.</summary>
    public const float ZoneReach = 2.9f;
    /// <summary>Rows of the zone grid, along the touch lines.</summary>
    public const int ZoneRows = 4;
    /// <summary>Columns of the zone grid, from the defended goal (0) to the attacked one.</summary>
    public const int ZoneColumns = 6;
    /// <summary>Zones in the grid; zone k (6·row + column) plays the state named k + 1.</summary>
    public const int ZoneCount = ZoneRows * ZoneColumns;
    /// <summary>Kick-off shape, in both sets.</summary>
    public const string KickOffState = "0";
    /// <summary>Attack-set state that doubles as the goal-kick shape.</summary>
    public const string GoalKickAttackState = "13";
    /// <summary>Defence-set state that doubles as the goal-kick shape.</summary>
    public const string GoalKickDefendState = "12";
    /// <summary>Corner shape.</summary>
    public const string CornerState = "Corner";
    /// <summary>Penalty shape in play.</summary>
    public const string PenaltyState = "Penalty";
    /// <summary>Penalty shape during the shoot-out.</summary>
    public const string ShootOutPenaltyState = "PenaltyF";

    /// <summary>The ball, found by its tag at creation.</summary>
    public GameObject? Bong;
    /// <summary>The formation rig: child i is the spot of line-up slot i (10 the goalkeeper).</summary>
    public GameObject? Forma;
    /// <summary>The side this formation belongs to.</summary>
    public GameObject? Teame;
    /// <summary>The side's free-kick wall rig.</summary>
    public GameObject? LineFree;
    /// <summary>Two controllers per formation: 2f the attack set of formation f, 2f + 1 its defence set.</summary>
    public AnimatorController?[] formationn = Array.Empty<AnimatorController?>();
    /// <summary>The zone grid markers.</summary>
    public GameObject?[] Khu = Array.Empty<GameObject?>();
    /// <summary>The formation index in use.</summary>
    public int Forrm;
    /// <summary>The match manager, found at creation.</summary>
    public MatchMa? match;
}
