using System.Numerics;
using Goalmouth.Game.match;

namespace Goalmouth.Game.scenes;

/// <summary>
/// The ground of the match scene in metres (world frame; the other end is the mirror). The lines,
/// areas, goal mouth and spots are the match rules' own distances (<see cref="Pitch"/>); the rest
/// (volumes, stands, boards, camera) are the designer's, read-only once made.
/// </summary>
public sealed class PitchGeometry
{
    /// <summary>Goal lines at ±x, touch lines at ±z.</summary>
    public readonly float GoalLineX = Pitch.GoalLineX, TouchLineZ = Pitch.TouchLineZ;
    /// <summary>Painted line width.</summary>
    public readonly float LineWidth = 0.07f;
    /// <summary>Radius of the painted centre and penalty spots: a marking, a little larger than the ball, never to be taken for one.</summary>
    public readonly float SpotRadius = 0.045f;
    /// <summary>Penalty area: from <see cref="PenaltyAreaX"/> to the goal line, half width in z.</summary>
    public readonly float PenaltyAreaX = Pitch.PenaltyAreaX, PenaltyAreaHalfWidthZ = Pitch.PenaltyAreaHalfWidthZ;
    /// <summary>Goal area: from <see cref="GoalAreaX"/> to the goal line, half width in z.</summary>
    public readonly float GoalAreaX = Pitch.GoalAreaX, GoalAreaHalfWidthZ = Pitch.GoalAreaHalfWidthZ;
    /// <summary>Penalty spot x, centre circle and penalty arc radius.</summary>
    public readonly float PenaltySpotX = Pitch.PenaltySpotX, CircleRadius = Pitch.CircleRadius;
    /// <summary>Corner arcs and flag poles.</summary>
    public readonly float CornerArcRadius = 0.31f, CornerFlagHeight = 0.47f;
    /// <summary>Grass beyond the lines, so the camera never sees its edge.</summary>
    public readonly float GrassHalfLength = 30f, GrassHalfWidth = 26f;

    /// <summary>Posts' inner faces at ±z; crossbar underside; thickness of posts and bar.</summary>
    public readonly float PostInnerZ = Pitch.GoalMouthHalfWidthZ, CrossbarUnderside = Pitch.CrossbarUnderside, FrameThickness = 0.04f;
    /// <summary>Back of the net; roof height at the back.</summary>
    public readonly float NetBackX = Pitch.NetBackX, NetRoofBackHeight = 0.6f;
    /// <summary>Invisible solid net walls: sides at ±z, back at x, roof at y.</summary>
    public readonly float WallSideZ = 1.20f, WallBackX = 17.05f, WallRoofY = 0.80f, WallThickness = 0.1f;

    /// <summary>Goal trigger: x range (abs), half width, height.</summary>
    public readonly float GoalTriggerInnerX = 16.47f, GoalTriggerOuterX = 16.95f, GoalTriggerHalfWidthZ = 1.10f, GoalTriggerHeight = 0.74f;
    /// <summary>Goal-line trigger: from the inner x out to the outer x, across to the half width, up to the height.</summary>
    public readonly float GoalLineTriggerInnerX = 16.47f, GoalLineTriggerOuterX = 24f, LineTriggerHalfWidthZ = 15.5f, LineTriggerHeight = 10f;
    /// <summary>The goal box the goal-line trigger leaves out: half width, roof bottom, back start.</summary>
    public readonly float GoalBoxHalfWidthZ = 1.20f, GoalBoxRoofY = 0.78f, GoalBoxBackX = 17.06f;
    /// <summary>Touch-line trigger: from the inner z out to <see cref="LineTriggerHalfWidthZ"/>, within the half length.</summary>
    public readonly float TouchTriggerInnerZ = 10.69f, TouchTriggerHalfLengthX = 16.45f;

    /// <summary>Corner-flag markers (a placed ball sits just inside both lines), goal-kick spots, keeper spots.</summary>
    public readonly Vector3 CornerMarker = new(16.3f, 0f, 10.52f), GoalKickSpot = new(Pitch.GoalKickSpotX, 0f, 0f), KeeperSpot = new(Pitch.KeeperSpotX, 0f, 0f);
    /// <summary>Centre spot (the placed ball's centre) and the touch-line marker on +z.</summary>
    public readonly Vector3 CentreSpot = new(0f, Pitch.PlacedBallHeight, 0f), TouchLineMarker = new(0f, 0f, Pitch.TouchLineZ);
    /// <summary>Officials' start markers.</summary>
    public readonly Vector3 RefereeSpot = new(-2f, 0f, 3f), LeftLinesmanSpot = new(8f, 0f, 11.1f), RightLinesmanSpot = new(-8f, 0f, -11.1f);

    /// <summary>Advertising boards: along the touch lines at ±z, behind the goals at ±x; height.</summary>
    public readonly float BoardZ = 12.6f, BoardX = 18.5f, BoardHeight = 0.3f;
    /// <summary>Inner edge of the stands on both axes (clear of the camera's opening sweep).</summary>
    public readonly float StandInner = 21.5f, StandDepth = 9f, StandHeight = 6f;

    /// <summary>Match camera start, field of view, follow distance and height.</summary>
    public readonly Vector3 CameraStart = new(0f, 5f, -15f);
    public readonly float CameraFieldOfViewDegrees = 40f, CameraDistance = 13.65f, CameraHeight = 5.64f, CameraHeightDamping = 3f;
    /// <summary>The camera's set-piece close views; 2 and 3 are behind the ball for either attacking direction.</summary>
    public readonly IReadOnlyList<Vector3> CameraCloseViews = new Vector3[]
    {
        new(0f, 2.5f, -5f), new(0f, 1.2f, -3f), new(2.5f, 1f, -1.2f), new(-2.5f, 1f, -1.2f),
    };
}
