/*
 * Builds the player positions that one formation takes in each named match state, once with the
 * ball and once without it. BuildSet walks StateNames and asks BuildState for each pose; that
 * picks a kick-off, goal-kick or set-piece method, or falls through to Zone for the ordinary ball
 * zones. Positions are in the side's own frame, with the attacked goal at +x, and each array has
 * one entry per slot with the goalkeeper in KeeperSlot. Nothing is kept between calls, so a pose
 * depends on the formation table and the authored constants alone.
 */
using static Goalmouth.ContentGen.FormationsTables;

namespace Goalmouth.ContentGen;

/// <summary>Turns a formation's neutral shape into the 27 poses of its attack and defence sets.</summary>
internal static class FormationsShapes
{
    public const int ZoneCount = 24;

    /// <summary>The states every set holds, in file order.</summary>
    public static readonly string[] StateNames =
        [.. Enumerable.Range(0, ZoneCount + 1).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
         "Corner", "Penalty", "PenaltyF"];

    /// <summary>Our goal kick doubles as the shape of zone 12; theirs as the shape of zone 11.</summary>
    public const string GoalKickAttackState = "13";
    /// <summary>
    /// A zone's state name is its index plus one: "13" is zone 12, marker (-13.67, -2.66) by our
    /// own goal, and "12" is zone 11, marker (13.67, 2.66) by theirs.
    /// </summary>
    public const string GoalKickDefenceState = "12";

    /// <summary>
    /// Valid for k from 0 to 23: k = 13 gives column 1 and row 2, so (-8.20, -2.66). The 6 must
    /// match the length of ZoneColumnsX.
    /// </summary>
    public static PitchSpot ZoneMarker(int k) => new(ZoneColumnsX[k % 6], ZoneRowsZ[k / 6]);

    /// <summary>
    /// The result keeps the order of StateNames: "0", the 24 zones, then the three set pieces, 28
    /// entries in all.
    /// </summary>
    public static IReadOnlyList<(string State, PitchSpot[] Spots)> BuildSet(FormationTable f, bool attack)
    {
        var states = new List<(string, PitchSpot[])>(StateNames.Length);
        foreach (string name in StateNames)
            states.Add((name, BuildState(f, attack, name)));
        return states;
    }

    /// <summary>
    /// The goal-kick arms apply to one side each, so "13" in defence and "12" in attack still reach
    /// Zone. "0" needs its own arm because the last one subtracts 1 and would ask for zone -1. A
    /// name that is not a number makes int.Parse throw.
    /// </summary>
    public static PitchSpot[] BuildState(FormationTable f, bool attack, string state) => state switch
    {
        "0" => attack ? KickOffAttack(f) : KickOffDefence(f),
        GoalKickAttackState when attack => GoalKickAttack(f),
        GoalKickDefenceState when !attack => GoalKickDefence(f),
        "Corner" => attack
            ? Assign(f, CornerAttackPoints, f.CornerAttackSlots, CornerAttackKeeper)
            : Assign(f, CornerDefencePoints, f.CornerDefenceSlots, CornerDefenceKeeper),
        "Penalty" => attack
            ? AssignAcross(f, PenaltyAttackPoints, PenaltyAttackKeeper)
            : AssignAcross(f, PenaltyDefencePoints, PenaltyDefenceKeeper),
        "PenaltyF" => AssignAcross(f, ShootOutPoints, attack ? ShootOutAttackKeeper : ShootOutDefenceKeeper),
        _ => Zone(f, attack, int.Parse(state, System.Globalization.CultureInfo.InvariantCulture) - 1),
    };

    private static PitchSpot[] Zone(FormationTable f, bool attack, int zone)
    {
        PitchSpot ball = ZoneMarker(zone);
        var spots = new PitchSpot[SlotCount];
        for (int i = 0; i < KeeperSlot; i++)
        {
            BaseSlot b = f.Base[i];
            // The cast makes the enum's order the index into the shift table, so reordering
            // FormationLine would give lines each other's shifts.
            double x = b.X + (attack ? AttackLineShiftX[(int)b.Line] : DefenceDropX);
            double z = b.Z * (attack ? 1 : DefenceNarrowZ);
            // A 4-4-2 forward at (3.2, 0.8) attacking with the ball in zone 23 goes to x = 3.2 +
            // 1.9 + 0.45 · 13.67 = 11.25 and z = 0.8 - 0.35 · 7.97 = -1.99.
            spots[i] = ClampOutfield(new PitchSpot(x + ZoneFollowX * ball.X, z + ZoneFollowZ * ball.Z));
        }
        // In the outer rows 0.12 · 7.97 = 0.96 is cut to 0.8; in the inner rows the keeper moves
        // 0.32.
        spots[KeeperSlot] = new PitchSpot(KeeperX, Math.Clamp(KeeperFollowZ * ball.Z, -KeeperMaxAbsZ, KeeperMaxAbsZ));
        return spots;
    }

    private static PitchSpot[] KickOffAttack(FormationTable f)
    {
        var spots = new PitchSpot[SlotCount];
        // Slot 0 takes the kick in every formation, so the loop below starts at 1 and leaves it
        // alone.
        spots[0] = new PitchSpot(KickOffTakerX, 0);
        for (int i = 1; i < KeeperSlot; i++)
        {
            BaseSlot b = f.Base[i];
            spots[i] = new PitchSpot(Math.Min(b.X * KickOffScaleX + KickOffAttackShiftX, KickOffAttackMaxX), ClampZ(b.Z));
        }
        spots[KeeperSlot] = new PitchSpot(KeeperX, 0);
        return spots;
    }

    private static PitchSpot[] KickOffDefence(FormationTable f)
    {
        var spots = new PitchSpot[SlotCount];
        for (int i = 0; i < KeeperSlot; i++)
        {
            BaseSlot b = f.Base[i];
            double x = Math.Min(b.X * KickOffScaleX + KickOffDefenceShiftX, KickOffDefenceMaxX);
            double z = ClampZ(b.Z);
            // A player too near the centre spot moves straight back to the circle, keeping his z.
            // The 4-4-2 forward at (3.2, 0.8) first gets x = -1.2, then -√(3.16² - 0.8²) = -3.06.
            // The test guarantees that the root is of a positive number.
            if (x * x + z * z < KickOffDefenceMinRadius * KickOffDefenceMinRadius)
                x = -Math.Sqrt(KickOffDefenceMinRadius * KickOffDefenceMinRadius - z * z);
            spots[i] = new PitchSpot(x, z);
        }
        spots[KeeperSlot] = new PitchSpot(KeeperX, 0);
        return spots;
    }

    private static PitchSpot[] GoalKickAttack(FormationTable f)
    {
        var spots = new PitchSpot[SlotCount];
        for (int i = 0; i < KeeperSlot; i++)
        {
            BaseSlot b = f.Base[i];
            double x = b.X + GoalKickAttackLineShiftX[(int)b.Line];
            double z = ClampZ(b.Z * GoalKickAttackWidenZ);
            if (x < -PenaltyAreaFrontX && Math.Abs(z) <= PenaltyAreaHalfWidthZ)
                x = GoalKickAttackAreaEdgeX;
            spots[i] = ClampOutfield(new PitchSpot(x, z));
        }
        spots[KeeperSlot] = new PitchSpot(KeeperX, 0);
        return spots;
    }

    private static PitchSpot[] GoalKickDefence(FormationTable f)
    {
        var spots = new PitchSpot[SlotCount];
        // The spot is authored for our own goal kick; turning the sign of x puts it in front of
        // the opponents' goal.
        PitchSpot ball = new(-GoalKickSpot.X, GoalKickSpot.Z);
        for (int i = 0; i < KeeperSlot; i++)
        {
            BaseSlot b = f.Base[i];
            double x = b.X + GoalKickDefenceLineShiftX[(int)b.Line];
            double z = ClampZ(b.Z * GoalKickDefenceNarrowZ);
            if (x > PenaltyAreaFrontX && Math.Abs(z) <= PenaltyAreaHalfWidthZ)
                x = GoalKickDefenceAreaEdgeX;
            double dx = x - ball.X, dz = z - ball.Z;
            double d = Math.Sqrt(dx * dx + dz * dz);
            // A distance below the minimum means dz is below it too, so the root is real. The
            // player keeps his z and ends on our side of the ball.
            if (d < GoalKickDefenceMinBallDistance)
                x = ball.X - Math.Sqrt(GoalKickDefenceMinBallDistance * GoalKickDefenceMinBallDistance - dz * dz);
            spots[i] = ClampOutfield(new PitchSpot(x, z));
        }
        spots[KeeperSlot] = new PitchSpot(KeeperX, 0);
        return spots;
    }

    /// <summary>Point j of a shared table goes to the slot the formation names for it.</summary>
    private static PitchSpot[] Assign(FormationTable f, PitchSpot[] points, int[] slots, PitchSpot keeper)
    {
        // The slots must name 0 to 9 once each: a slot left out would stay at the default (0, 0),
        // and a repeated one would keep its last point.
        var spots = new PitchSpot[SlotCount];
        for (int j = 0; j < points.Length; j++)
            spots[slots[j]] = points[j];
        spots[KeeperSlot] = keeper;
        return spots;
    }

    /// <summary>Players keep their side of the pitch: slots in order of their neutral z take the points in order of z.</summary>
    private static PitchSpot[] AssignAcross(FormationTable f, PitchSpot[] points, PitchSpot keeper)
    {
        // For 4-4-2 this gives 5, 6, 7, 4, 1, 0, 2, 8, 9, 3. Equal z values, such as slots 0 and 4
        // of 4-3-3, go by slot number, which keeps the output repeatable.
        int[] slots = [.. Enumerable.Range(0, KeeperSlot).OrderBy(i => f.Base[i].Z).ThenBy(i => i)];
        // Sorting into a new array leaves the shared table as authored. Two defending penalty
        // points have z = 0, so x decides between them.
        PitchSpot[] ordered = [.. points.OrderBy(p => p.Z).ThenBy(p => p.X)];
        return Assign(f, ordered, slots, keeper);
    }

    private static double ClampZ(double z) => Math.Clamp(z, -OutfieldMaxAbsZ, OutfieldMaxAbsZ);

    private static PitchSpot ClampOutfield(PitchSpot p) =>
        new(Math.Clamp(p.X, OutfieldMinX, OutfieldMaxX), ClampZ(p.Z));
}
