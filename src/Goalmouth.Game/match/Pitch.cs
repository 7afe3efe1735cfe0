namespace Goalmouth.Game.match;

/// <summary>
/// The pitch frame's fixed distances, in metres, in the match scene's world frame (the other end
/// is the mirror in x, the other touch line the mirror in z). The match rules and the scene's
/// geometry both read them here; the scene's markers and volumes must agree with them.
/// </summary>
public static class Pitch
{
    /// <summary>The goal lines' |x|.</summary>
    public const float GoalLineX = 16.4f;
    /// <summary>The touch lines' |z|.</summary>
    public const float TouchLineZ = 10.62f;
    /// <summary>Goal area: from this |x| to the goal line.</summary>
    public const float GoalAreaX = 14.68f;
    /// <summary>Goal area: half width in z.</summary>
    public const float GoalAreaHalfWidthZ = 2.86f;
    /// <summary>The penalty spots' |x|.</summary>
    public const float PenaltySpotX = 12.96f;
    /// <summary>Radius of the centre circle and of the penalty arcs.</summary>
    public const float CircleRadius = 2.86f;
    /// <summary>The goal mouth: the posts' inner faces at this |z| (2.28 m wide).</summary>
    public const float GoalMouthHalfWidthZ = 1.14f;
    /// <summary>The goal mouth: the crossbar's underside.</summary>
    public const float CrossbarUnderside = 0.76f;
    /// <summary>The back of the nets' |x|.</summary>
    public const float NetBackX = 17f;
    /// <summary>The goal-kick spots' |x| (on the long axis).</summary>
    public const float GoalKickSpotX = 14.7f;
    /// <summary>The keepers' spots' |x| (on the long axis).</summary>
    public const float KeeperSpotX = 15.9f;
    /// <summary>The ball's radius.</summary>
    public const float BallRadius = 0.035f;

    /// <summary>First clamp of the ball's |x| every physics step.</summary>
    public const float BallClampInnerX = 23f;
    /// <summary>Second clamp of the ball's |x|.</summary>
    public const float BallClampOuterX = 25f;
    /// <summary>First clamp of the ball's |z| every physics step.</summary>
    public const float BallClampInnerZ = 17f;
    /// <summary>Second clamp of the ball's |z|.</summary>
    public const float BallClampOuterZ = 15f;
    /// <summary>Clamp of the ball's |x| while it is in a net.</summary>
    public const float NetClampX = NetBackX;
    /// <summary>Clamp of the ball's |z| while it is in a net.</summary>
    public const float NetClampZ = GoalMouthHalfWidthZ;
    /// <summary>Below this |x| the ball has left the corner region.</summary>
    public const float CornerRegionX = 11f;
    /// <summary>Below this |x| the ball is in the middle band where a period may end.</summary>
    public const float MiddleBandX = 8f;
    /// <summary>Penalty area: |x| from here to the goal line.</summary>
    public const float PenaltyAreaX = 11.2f;
    /// <summary>Penalty area: half width in z.</summary>
    public const float PenaltyAreaHalfWidthZ = 6.65f;
    /// <summary>Beyond this |x| towards its own goal a defending side's free kick is the keeper's.</summary>
    public const float KeeperFreeKickX = 9f;
    /// <summary>Half width in z of the keeper's free-kick region.</summary>
    public const float KeeperFreeKickHalfWidthZ = 5f;
    /// <summary>Beyond this |x| into a side's own half a low ball is deep.</summary>
    public const float DeepBallX = 5f;
    /// <summary>A ball below this height counts as low.</summary>
    public const float LowBallHeight = 1f;
    /// <summary>Beyond this |x| towards its own goal lies a defender's zone.</summary>
    public const float DefenderZoneX = 7f;
    /// <summary>Beyond this |z| the ball is wide.</summary>
    public const float WideBallZ = 5f;
    /// <summary>The main referee follows the ball only within this |x|.</summary>
    public const float RefereeBandX = 9f;
    /// <summary>Height of a ball placed for a restart (its centre).</summary>
    public const float PlacedBallHeight = BallRadius;
}
