using System.Numerics;

namespace Goalmouth.Game.match;

/// <summary>
/// The fixed points of a side rig that formations.json does not hold, in the side's own frame
/// (+x towards the attacked goal), and how fast the formation rig takes a new shape.
/// </summary>
public sealed record SideRigSettings
{
    /// <summary>Longest blend the formation rig may take: restarts teleport players onto their spots 0.2 s after choosing a shape.</summary>
    public const float MaxPlayBlendSeconds = 0.2f;

    /// <summary>Centre of the attacked goal line; shots aim at it.</summary>
    public Vector3 AttackedGoal { get; init; } = new(Pitch.GoalLineX, 0f, 0f);

    /// <summary>Centre of the defended goal line.</summary>
    public Vector3 DefendedGoal { get; init; } = new(-Pitch.GoalLineX, 0f, 0f);

    /// <summary>Penalty spot of the attacked goal.</summary>
    public Vector3 PenaltySpot { get; init; } = new(Pitch.PenaltySpotX, 0f, 0f);

    /// <summary>Where the scorer's teammates run to celebrate: near the attacked corner.</summary>
    public Vector3 CelebrationPoint { get; init; } = new(14.5f, 0f, -9f);

    /// <summary>
    /// Seconds the formation rig blends into a new shape. Kept under the 0.2 s restart wait with a
    /// frame to spare, so a teleport never lands players on half-blended spots.
    /// </summary>
    public float PlayBlendSeconds { get; init; } = 0.15f;
}
