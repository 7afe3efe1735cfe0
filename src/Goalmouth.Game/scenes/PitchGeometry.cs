using System.Numerics;

namespace Goalmouth.Game.scenes;

/// <summary>
/// The ground of the match scene in metres (world frame; the other end is the mirror). The match
/// code's own distances fix most of these; the rest (stands, boards, colours) are the designer's.
/// </summary>
public sealed class PitchGeometry
{
    /// <summary>Goal lines at ±x, touch lines at ±z.</summary>
    public float GoalLineX = 16.4f, TouchLineZ = 10.62f;
    /// <summary>Painted line width.</summary>
    public float LineWidth = 0.07f;
    /// <summary>Penalty area: from <see cref="PenaltyAreaX"/> to the goal line, half width in z.</summary>
    public float PenaltyAreaX = 11.2f, PenaltyAreaHalfWidthZ = 6.65f;
    /// <summary>Goal area: from <see cref="GoalAreaX"/> to the goal line, half width in z.</summary>
    public float GoalAreaX = 14.68f, GoalAreaHalfWidthZ = 2.86f;
    /// <summary>Penalty spot x, centre circle and penalty arc radius.</summary>
    public float PenaltySpotX = 12.96f, CircleRadius = 2.86f;
    /// <summary>Corner arcs and flag poles.</summary>
    public float CornerArcRadius = 0.31f, CornerFlagHeight = 0.47f;
    /// <summary>Grass beyond the lines, so the camera never sees its edge.</summary>
    public float GrassHalfLength = 30f, GrassHalfWidth = 26f;

    /// <summary>Posts' inner faces at ±z; crossbar underside; thickness of posts and bar.</summary>
    public float PostInnerZ = 1.14f, CrossbarUnderside = 0.76f, FrameThickness = 0.04f;
    /// <summary>Back of the net; roof height at the back.</summary>
    public float NetBackX = 17.0f, NetRoofBackHeight = 0.6f;
    /// <summary>Invisible solid net walls: sides at ±z, back at x, roof at y.</summary>
    public float WallSideZ = 1.20f, WallBackX = 17.05f, WallRoofY = 0.80f, WallThickness = 0.1f;

    /// <summary>Goal trigger: x range (abs), half width, height.</summary>
    public float GoalTriggerInnerX = 16.47f, GoalTriggerOuterX = 16.95f, GoalTriggerHalfWidthZ = 1.10f, GoalTriggerHeight = 0.74f;
    /// <summary>Goal-line trigger: from the inner x out to the outer x, across to the half width, up to the height.</summary>
    public float GoalLineTriggerInnerX = 16.47f, GoalLineTriggerOuterX = 24f, LineTriggerHalfWidthZ = 15.5f, LineTriggerHeight = 10f;
    /// <summary>The goal box the goal-line trigger leaves out: half width, roof bottom, back start.</summary>
    public float GoalBoxHalfWidthZ = 1.20f, GoalBoxRoofY = 0.78f, GoalBoxBackX = 17.06f;
    /// <summary>Touch-line trigger: from the inner z out to <see cref="LineTriggerHalfWidthZ"/>, within the half length.</summary>
    public float TouchTriggerInnerZ = 10.69f, TouchTriggerHalfLengthX = 16.45f;

    /// <summary>Corner-flag markers (a placed ball sits just inside both lines), goal-kick spots, keeper spots.</summary>
    public Vector3 CornerMarker = new(16.3f, 0f, 10.52f), GoalKickSpot = new(14.7f, 0f, 0f), KeeperSpot = new(15.9f, 0f, 0f);
    /// <summary>Centre spot (the placed ball's centre) and the touch-line marker on +z.</summary>
    public Vector3 CentreSpot = new(0f, 0.035f, 0f), TouchLineMarker = new(0f, 0f, 10.62f);
    /// <summary>Officials' start markers.</summary>
    public Vector3 RefereeSpot = new(-2f, 0f, 3f), LeftLinesmanSpot = new(8f, 0f, 11.1f), RightLinesmanSpot = new(-8f, 0f, -11.1f);

    /// <summary>Advertising boards: along the touch lines at ±z, behind the goals at ±x; height.</summary>
    public float BoardZ = 12.6f, BoardX = 18.5f, BoardHeight = 0.3f;
    /// <summary>Inner edge of the stands on both axes (clear of the camera's opening sweep).</summary>
    public float StandInner = 21.5f, StandDepth = 9f, StandHeight = 6f;

    /// <summary>Match camera start, field of view, follow distance and height.</summary>
    public Vector3 CameraStart = new(0f, 5f, -15f);
    public float CameraFieldOfViewDegrees = 40f, CameraDistance = 13.65f, CameraHeight = 5.64f, CameraHeightDamping = 3f;
    /// <summary>The camera's set-piece close views; 2 and 3 are behind the ball for either attacking direction.</summary>
    public Vector3[] CameraCloseViews =
    {
        new(0f, 2.5f, -5f), new(0f, 1.2f, -3f), new(2.5f, 1f, -1.2f), new(-2.5f, 1f, -1.2f),
    };
}
