namespace Goalmouth.ContentGen;

/// <summary>A point on the pitch in a side's frame (metres, y = 0).</summary>
internal readonly record struct PitchSpot(double X, double Z);

/// <summary>A point on the line-up screens' pitch drawing (canvas units).</summary>
internal readonly record struct LayoutSpot(double X, double Y);

/// <summary>Which line of the team a slot plays in; the special shapes move lines, not players.</summary>
internal enum FormationLine { Defender, Midfielder, Forward }

/// <summary>One slot of a formation's neutral shape.</summary>
internal readonly record struct BaseSlot(FormationLine Line, double X, double Z);

/// <summary>
/// Everything that makes one formation: its neutral shape (ball on the centre spot, in possession),
/// the slot that goes to each point of the shared corner tables, and its line-up drawing.
/// </summary>
internal sealed record FormationTable(
    string Name,
    BaseSlot[] Base,
    int[] CornerAttackSlots,
    int[] CornerDefenceSlots,
    LayoutSpot[] Layout);

/// <summary>
/// The authored numbers of the formations file. Frame: +x towards the attacked goal, +z the far
/// touch line, own goal line at x = -16.4; slot i is line-up slot i and slot 10 the goalkeeper.
/// </summary>
internal static class FormationsTables
{
    public const int SlotCount = 11;
    public const int KeeperSlot = 10;

    // Pitch and markings (side frame, metres).
    public const double GoalLineX = 16.4;
    public const double TouchLineZ = 10.62;
    public const double PenaltyAreaFrontX = 11.2;
    public const double PenaltyAreaHalfWidthZ = 6.65;
    public const double CentreCircleRadius = 2.86;
    public static readonly PitchSpot GoalKickSpot = new(-14.7, 0);

    /// <summary>Zone grid: marker k = 6·row + column; column 0 at the defended goal, row 0 along +z.</summary>
    public static readonly double[] ZoneColumnsX = [-13.67, -8.20, -2.73, 2.73, 8.20, 13.67];
    public static readonly double[] ZoneRowsZ = [7.97, 2.66, -2.66, -7.97];

    /// <summary>How far the team slides with the ball's zone, as a share of the zone marker's offset.</summary>
    public const double ZoneFollowX = 0.45;
    public const double ZoneFollowZ = 0.35;

    /// <summary>
    /// With the ball the lines step up by line (defenders, midfielders, forwards): the forwards to
    /// just short of the line the opponents' back four hold without the ball, where a run or a
    /// late step back leaves one beyond it.
    /// </summary>
    public static readonly double[] AttackLineShiftX = [0, 0.5, 1.9];

    /// <summary>
    /// Without the ball the whole block steps up a little and narrows: a high line that keeps the
    /// defenders out of the box, where a pass back to the keeper is struck hard from close in.
    /// </summary>
    public const double DefenceDropX = 1.0;
    public const double DefenceNarrowZ = 0.9;

    // Outfield players never stand closer to the lines than this in open play.
    public const double OutfieldMinX = -14.5;
    public const double OutfieldMaxX = 14.0;
    public const double OutfieldMaxAbsZ = 9.8;

    // Goalkeeper in open play: on his line, drifting a little towards the ball's side.
    public const double KeeperX = -15.9;
    public const double KeeperFollowZ = 0.12;
    public const double KeeperMaxAbsZ = 0.8;

    // Kick-off: the block squeezed into its own half.
    /// <summary>
    /// The kicker stands this far behind the centre spot: near enough that his pick-up zone holds a
    /// ball lying on the spot (nothing walks him to it at a kick-off), far enough that his body
    /// does not touch it.
    /// </summary>
    public const double KickOffTakerX = -0.10;
    public const double KickOffScaleX = 0.75;
    public const double KickOffAttackShiftX = -3.0;
    public const double KickOffDefenceShiftX = -3.6;
    public const double KickOffAttackMaxX = -0.25;
    public const double KickOffDefenceMaxX = -0.3;
    /// <summary>The receiving side keeps this far from the centre spot (the circle plus a margin).</summary>
    public const double KickOffDefenceMinRadius = 3.16;

    // Goal kick for us (ball at our goal-kick spot): lines step up, full width, the area left clear.
    public static readonly double[] GoalKickAttackLineShiftX = [-3.4, -2.2, -0.8];
    public const double GoalKickAttackWidenZ = 1.15;
    /// <summary>Where a player who would stand in his own area is put instead (just outside its front).</summary>
    public const double GoalKickAttackAreaEdgeX = -10.9;

    // Goal kick against us (ball at their goal-kick spot): forwards at the edge of their area.
    public static readonly double[] GoalKickDefenceLineShiftX = [2.6, 5.0, 6.4];
    public const double GoalKickDefenceNarrowZ = 0.9;
    public const double GoalKickDefenceAreaEdgeX = 10.9;
    public const double GoalKickDefenceMinBallDistance = 3.2;

    /// <summary>Attacking corner, ten outfield places: five in the six-yard box, three at the edge, two covering.</summary>
    public static readonly PitchSpot[] CornerAttackPoints =
    [
        new(15.0, 1.0), new(14.6, -1.2), new(13.9, 2.2), new(13.7, -2.3), new(14.1, 0.1),
        new(11.0, 3.6), new(11.0, -3.6), new(10.6, 0.0),
        new(-2.0, 3.0), new(-2.0, -3.0),
    ];
    public static readonly PitchSpot CornerAttackKeeper = new(-14.8, 0);

    /// <summary>Defending corner: a man on each post, six more in the area, one at its edge, one outlet.</summary>
    public static readonly PitchSpot[] CornerDefencePoints =
    [
        new(-16.0, 1.3), new(-16.0, -1.3), new(-14.9, 2.6), new(-14.9, -2.6),
        new(-14.2, 0.6), new(-13.8, -1.2), new(-12.8, 2.0), new(-12.6, -3.2),
        new(-10.4, 0.0), new(-5.0, 0.5),
    ];
    public static readonly PitchSpot CornerDefenceKeeper = new(-15.9, 0);

    /// <summary>
    /// Penalty in play: everyone outside the area and the arc. The two sides' z values interleave once
    /// the defending side's frame is turned round, so nobody stands on another.
    /// </summary>
    public static readonly PitchSpot[] PenaltyAttackPoints =
    [
        new(9.0, -8.1), new(9.6, -6.3), new(8.4, -4.5), new(9.6, -2.7), new(8.6, -0.9),
        new(8.6, 0.9), new(9.6, 2.7), new(8.4, 4.5), new(9.6, 6.3), new(9.0, 8.1),
    ];
    public static readonly PitchSpot[] PenaltyDefencePoints =
    [
        new(-9.0, -7.2), new(-8.4, -5.4), new(-9.6, -3.6), new(-8.4, -1.8), new(-9.8, 0.0),
        new(-8.3, 0.0), new(-8.4, 1.8), new(-9.6, 3.6), new(-8.4, 5.4), new(-9.0, 7.2),
    ];
    public static readonly PitchSpot PenaltyAttackKeeper = new(-15.9, 0);
    public static readonly PitchSpot PenaltyDefenceKeeper = new(-16.3, 0);

    /// <summary>Shoot-out: the outfield players wait in their half of the centre circle, two rows of five.</summary>
    public static readonly PitchSpot[] ShootOutPoints =
    [
        new(-0.5, -1.8), new(-1.4, -1.35), new(-0.5, -0.9), new(-1.4, -0.45), new(-0.5, 0.0),
        new(-1.4, 0.45), new(-0.5, 0.9), new(-1.4, 1.35), new(-0.5, 1.8), new(-1.0, 0.0),
    ];
    public static readonly PitchSpot ShootOutAttackKeeper = new(-14.5, 3.0);
    public static readonly PitchSpot ShootOutDefenceKeeper = new(-16.3, 0);

    // Free-kick wall rig. The wall anchor is moved and turned by the game; its spots sit side by side
    // along the anchor's local x. The rest of the defence marks in the area behind it.
    public static readonly PitchSpot WallAnchor = new(-11.0, 0);
    public const double WallAnchorYawDegrees = 90;
    public static readonly PitchSpot[] WallSpots = [new(-0.17, 0), new(0, 0), new(0.17, 0)];
    public static readonly PitchSpot WallRestAnchor = new(-13.2, 0);
    public static readonly PitchSpot[] WallRestSpots =
    [
        new(1.6, 3.6), new(1.6, -3.6), new(0.6, 1.6), new(0.6, -1.6),
        new(-0.9, 0.6), new(-0.9, -2.4), new(2.4, 0.0),
    ];

    // Line-up drawing: canvas reference units (1280 × 720), origin at the drawing's centre, +x to the
    // right and +y towards the attacked goal. A side frame z of +d appears on the left (-x).
    public const double LayoutWidth = 420;
    public const double LayoutHeight = 560;

    private static BaseSlot D(double x, double z) => new(FormationLine.Defender, x, z);
    private static BaseSlot M(double x, double z) => new(FormationLine.Midfielder, x, z);
    private static BaseSlot F(double x, double z) => new(FormationLine.Forward, x, z);
    private static readonly BaseSlot Keeper = new(FormationLine.Defender, KeeperX, 0);
    private static readonly LayoutSpot LayoutKeeper = new(0, -240);

    public static readonly FormationTable[] Formations =
    [
        new("4-4-2",
            [
                F(3.2, 0.8), F(2.6, -0.8),
                M(-1.5, 1.5), M(-0.5, 6.5), M(-1.5, -1.5), M(-0.5, -6.5),
                D(-5.6, -5.5), D(-6.4, -1.8), D(-6.4, 1.8), D(-5.6, 5.5),
                Keeper,
            ],
            CornerAttackSlots: [8, 7, 0, 1, 2, 3, 5, 4, 9, 6],
            CornerDefenceSlots: [9, 6, 8, 7, 2, 4, 3, 5, 1, 0],
            Layout:
            [
                new(-55, 130), new(55, 130),
                new(-55, -40), new(-160, -20), new(55, -40), new(160, -20),
                new(150, -150), new(55, -170), new(-55, -170), new(-150, -150),
                LayoutKeeper,
            ]),
        new("4-3-3",
            [
                F(3.4, 0), F(2.4, -6.0), F(2.4, 6.0),
                M(-1.0, 2.6), M(-2.6, 0), M(-1.0, -2.6),
                D(-5.4, -5.6), D(-6.4, -1.8), D(-6.4, 1.8), D(-5.4, 5.6),
                Keeper,
            ],
            CornerAttackSlots: [8, 7, 3, 5, 0, 2, 1, 4, 9, 6],
            CornerDefenceSlots: [9, 6, 8, 7, 4, 5, 3, 1, 2, 0],
            Layout:
            [
                new(0, 150), new(150, 120), new(-150, 120),
                new(-80, -20), new(0, -70), new(80, -20),
                new(150, -150), new(55, -170), new(-55, -170), new(-150, -150),
                LayoutKeeper,
            ]),
        new("4-5-1",
            [
                F(3.4, 0),
                M(-0.6, 6.6), M(0.4, 2.0), M(-2.2, 0), M(0.4, -2.0), M(-0.6, -6.6),
                D(-5.4, 5.6), D(-6.4, 1.8), D(-6.4, -1.8), D(-5.4, -5.6),
                Keeper,
            ],
            CornerAttackSlots: [7, 8, 2, 4, 0, 1, 5, 3, 6, 9],
            CornerDefenceSlots: [6, 9, 7, 8, 3, 4, 2, 5, 1, 0],
            Layout:
            [
                new(0, 150),
                new(-165, 10), new(-70, 50), new(0, -60), new(70, 50), new(165, 10),
                new(-150, -150), new(-55, -170), new(55, -170), new(150, -150),
                LayoutKeeper,
            ]),
        new("3-5-2",
            [
                F(3.1, 0.9), F(2.7, -0.9),
                M(-0.6, 2.2), M(-2.2, 0), M(-0.6, -2.2),
                D(-6.6, 0), M(-1.8, 7.0), D(-6.2, 2.6), D(-6.2, -2.6), M(-1.8, -7.0),
                Keeper,
            ],
            CornerAttackSlots: [7, 8, 0, 1, 5, 2, 4, 3, 6, 9],
            CornerDefenceSlots: [6, 9, 7, 8, 5, 4, 2, 3, 1, 0],
            Layout:
            [
                new(-55, 150), new(55, 150),
                new(-80, 10), new(0, -50), new(80, 10),
                new(0, -175), new(-165, -40), new(-95, -160), new(95, -160), new(165, -40),
                LayoutKeeper,
            ]),
    ];
}
