/*
 * Holds the generated shapes to pitch geometry, reading one FormationsContent that the
 * GeneratedFormations fixture builds once and the tests share, so they must not change it.
 * Positions are in the side's own frame: its own goal lies at negative X, the goal it attacks at
 * positive X, and Z runs across the pitch. Slots 0 to 9 are the outfield players and slot 10 is
 * the keeper. Zone states "1" to "24" describe a grid of 4 rows by 6 columns, while the loops
 * count zones from 0, so zone k is read from state k + 1.
 */
using System.Numerics;
using Goalmouth.Game.content;

namespace Goalmouth.Game.Tests.Content;

/// <summary>The football the shapes must get right, checked on a freshly generated file.</summary>
public class FormationShapeTests(GeneratedFormations generated) : IClassFixture<GeneratedFormations>
{
    /// <summary>
    /// Half extents measured from the centre spot, compared with absolute values: the pitch runs
    /// from -16.4 to 16.4 in X and from -10.62 to 10.62 in Z.
    /// </summary>
    private const float GoalLineX = 16.4f, TouchLineZ = 10.62f;
    /// <summary>
    /// The area reaches from X 11.2 to the goal line at 16.4, so it is 5.2 deep, and 13.3 wide in
    /// Z.
    /// </summary>
    private const float AreaFrontX = 11.2f, AreaHalfWidthZ = 6.65f;
    private const float CircleRadius = 2.86f, MouthHalfWidth = 1.14f;
    /// <summary>
    /// Doubles as the number of outfield players: Take(Keeper) yields slots 0 to 9 and stops before
    /// the keeper, which works only while he holds the last slot.
    /// </summary>
    private const int Keeper = 10;

    private FormationsContent Content => generated.Content;

    /// <summary>Every (formation, set name, set) pair.</summary>
    private IEnumerable<(FormationData F, string Set, FormationSet S)> Sets() =>
        Content.Formations.SelectMany(f => new[] { (f, "attack", f.Attack), (f, "defence", f.Defence) });

    /// <summary>
    /// Names start at "1" because state "0" is the kick-off, which the zone tests must not pick up.
    /// </summary>
    private static IEnumerable<string> ZoneStates => Enumerable.Range(1, FormationStates.ZoneCount).Select(k => k.ToString());

    /// <summary>
    /// The sign picks the end: 1 for the attacked goal, -1 for the side's own. With sign -1 a
    /// player at X -12 gives 12, which is past 11.2 and so inside if his Z fits. The goal line is
    /// not tested here; the on-the-pitch test bounds that side.
    /// </summary>
    private static bool InArea(Vector3 p, float sign) =>
        sign * p.X >= AreaFrontX && MathF.Abs(p.Z) <= AreaHalfWidthZ;

    private static float Dist(Vector3 a, float x, float z) => MathF.Sqrt((a.X - x) * (a.X - x) + (a.Z - z) * (a.Z - z));

    [Fact]
    public void Kick_off_with_the_ball_puts_slot_0_just_behind_the_spot_and_everyone_in_his_own_half()
    {
        foreach (FormationData f in Content.Formations)
        {
            // State "0" is the kick-off, and the attack set is the shape of the side that takes
            // it.
            IReadOnlyList<Vector3> s = f.Attack["0"];
            Assert.True(s[0].X < 0 && MathF.Abs(s[0].Z) < 0.01f && Dist(s[0], 0, 0) <= 0.12f, $"{f.Name}: kicker at {s[0]}");
            // Zero is allowed here, so a player may stand on the halfway line, while the kicker
            // above must be strictly behind it.
            for (int i = 0; i < FormationStates.SpotCount; i++)
                Assert.True(s[i].X <= 0, $"{f.Name} slot {i} in the opponents' half at kick-off: {s[i]}");
        }
    }

    [Fact]
    public void Kick_off_without_the_ball_keeps_everyone_in_his_half_and_outside_the_circle()
    {
        foreach (FormationData f in Content.Formations)
            for (int i = 0; i < FormationStates.SpotCount; i++)
            {
                Vector3 p = f.Defence["0"][i];
                Assert.True(p.X < 0, $"{f.Name} slot {i} at {p}");
                Assert.True(Dist(p, 0, 0) > CircleRadius, $"{f.Name} slot {i} inside the centre circle at {p}");
            }
    }

    [Fact]
    public void Every_spot_of_every_state_is_on_the_pitch_and_nobody_shares_a_spot()
    {
        foreach (var (f, set, s) in Sets())
            foreach (string state in FormationStates.Names)
            {
                IReadOnlyList<Vector3> spots = s[state];
                for (int i = 0; i < spots.Count; i++)
                {
                    Assert.True(MathF.Abs(spots[i].X) <= GoalLineX && MathF.Abs(spots[i].Z) <= TouchLineZ,
                        $"{f.Name} {set} \"{state}\" slot {i} off the pitch at {spots[i]}");
                    // Starting j at i + 1 compares a pair once and never a slot with itself. The
                    // limit of 0.5 is in pitch units, not a fraction.
                    for (int j = i + 1; j < spots.Count; j++)
                        Assert.True(Vector3.Distance(spots[i], spots[j]) >= 0.5f,
                            $"{f.Name} {set} \"{state}\" slots {i} and {j} stand on each other");
                }
            }
    }

    [Fact]
    public void Penalty_puts_every_outfield_player_outside_the_area_and_arc_on_the_kick_s_half()
    {
        foreach (var (f, set, s) in Sets())
        {
            // The attack set faces a penalty at the far goal and the defence set one at its own
            // goal, so the sign folds both onto positive X. A defender at X -9 becomes 9, inside
            // the 8 to 10 band, which ends 1.2 short of the area.
            float sign = set == "attack" ? 1 : -1;
            for (int i = 0; i < Keeper; i++)
            {
                float x = sign * s["Penalty"][i].X;
                Assert.True(x is >= 8f and <= 10f, $"{f.Name} {set} slot {i} at {s["Penalty"][i]}");
            }
        }
        // Both keepers are expected at negative X, because even the kicking side's keeper stays in
        // his own goal; only the outfield players change ends.
        foreach (FormationData f in Content.Formations)
        {
            Assert.True(Dist(f.Defence["Penalty"][Keeper], -16.3f, 0) < 0.05f, $"{f.Name}: defending keeper not on his line");
            Assert.True(Dist(f.Attack["Penalty"][Keeper], -15.9f, 0) < 0.05f, $"{f.Name}: attacking keeper not in his goal");
        }
    }

    [Fact]
    public void Shoot_out_gathers_the_outfield_players_in_their_half_of_the_centre_circle()
    {
        foreach (var (f, set, s) in Sets())
            for (int i = 0; i < Keeper; i++)
            {
                Vector3 p = s["PenaltyF"][i];
                // The same bounds serve both sets because positions are in the side's own frame.
                // The box fits inside the centre circle: its farthest corner, (-1.8, 2), is about
                // 2.69 from the spot against a radius of 2.86.
                Assert.True(p.X is >= -1.8f and <= -0.3f && MathF.Abs(p.Z) <= 2f, $"{f.Name} {set} slot {i} at {p}");
            }
        foreach (FormationData f in Content.Formations)
            Assert.True(Dist(f.Defence["PenaltyF"][Keeper], -16.3f, 0) < 0.05f, $"{f.Name}: shoot-out keeper not on his line");
    }

    [Fact]
    public void Corners_crowd_the_box_and_keep_the_keeper_at_home()
    {
        foreach (FormationData f in Content.Formations)
        {
            IReadOnlyList<Vector3> a = f.Attack["Corner"], d = f.Defence["Corner"];
            // This box is tighter than the penalty area: it is the strip right in front of goal,
            // at most 2.5 to either side of the middle.
            int attackers = a.Take(Keeper).Count(p => p.X is >= 13.5f and <= 15.2f && MathF.Abs(p.Z) <= 2.5f);
            int defenders = d.Take(Keeper).Count(p => InArea(p, -1));
            Assert.True(attackers >= 5, $"{f.Name}: {attackers} attackers in the box");
            Assert.True(defenders >= 8, $"{f.Name}: {defenders} defenders in the area");
            // At least one outfield player must stay upfield of X -7, so a shape that pulls all
            // ten back into the area fails even though it passes the count above.
            Assert.Contains(d.Take(Keeper), p => p.X > -7f);
            foreach (Vector3 k in new[] { a[Keeper], d[Keeper] })
                Assert.True(k.X <= -14.5f && MathF.Abs(k.Z) <= MouthHalfWidth, $"{f.Name}: keeper away from goal at {k}");
        }
    }

    [Fact]
    public void Goal_kick_shapes_leave_the_area_clear_and_the_keeper_at_the_ball()
    {
        foreach (FormationData f in Content.Formations)
        {
            // Two zone states double as goal-kick shapes. Attack "13" is zone 12, row 2 at the
            // side's own goal; defence "12" is zone 11, row 1 at the far end. They describe the
            // same place seen from opposite sides, as 23 - 12 = 11.
            IReadOnlyList<Vector3> ours = f.Attack["13"], theirs = f.Defence["12"];
            for (int i = 0; i < Keeper; i++)
            {
                Assert.False(InArea(ours[i], -1), $"{f.Name}: slot {i} in own area at our goal kick ({ours[i]})");
                Assert.False(InArea(theirs[i], 1), $"{f.Name}: slot {i} in their area at their goal kick ({theirs[i]})");
                Assert.True(Dist(theirs[i], 14.7f, 0) > CircleRadius, $"{f.Name}: slot {i} crowds their goal kick");
            }
            // The keeper takes the kick, so he is measured from the ball's spot at X -14.7, while
            // the other side's keeper must stay deep in his own goal.
            Assert.True(Dist(ours[Keeper], -14.7f, 0) <= 1.5f, $"{f.Name}: keeper far from the goal-kick spot ({ours[Keeper]})");
            Assert.True(theirs[Keeper].X <= -15f, $"{f.Name}: keeper out of goal at their goal kick");
        }
    }

    [Fact]
    public void The_keeper_stays_in_his_goal_mouth_in_every_zone_state()
    {
        foreach (var (f, set, s) in Sets())
            foreach (string state in ZoneStates)
            {
                Vector3 k = s[state][Keeper];
                // Both sets use negative X, since a side's own goal is at that end with or without
                // the ball. The goal-kick states are included, so the keeper at the ball must also
                // be at X -15 or deeper.
                Assert.True(k.X <= -15f && MathF.Abs(k.Z) <= MouthHalfWidth, $"{f.Name} {set} \"{state}\": keeper at {k}");
            }
    }

    [Fact]
    public void The_team_follows_the_ball_up_the_pitch_and_across_it()
    {
        foreach (var (f, set, s) in Sets())
        {
            // Takes a zone counted from 0 and adds 1 for the state name, so MeanX(0) reads state
            // "1". The keeper is left out because he does not move up with the team.
            float MeanX(int k) => s[(k + 1).ToString()].Take(Keeper).Average(p => p.X);
            float MeanZ(int k) => s[(k + 1).ToString()].Take(Keeper).Average(p => p.Z);
            for (int row = 0; row < 4; row++)
                for (int col = 0; col < 5; col++)
                {
                    // Zones are numbered along a row first: row 2, column 3 is zone 15. Columns
                    // stop at 4 because column 5 has no neighbour further up.
                    int k = 6 * row + col;
                    // A goal-kick shape is pulled out of the normal progression, so a pair
                    // containing one is skipped. For attack that is 12 with 13, for defence 10
                    // with 11.
                    if (IsGoalKickZone(set, k) || IsGoalKickZone(set, k + 1)) continue;
                    Assert.True(MeanX(k + 1) > MeanX(k), $"{f.Name} {set}: zone {k + 1} not further up than zone {k}");
                }
            // Compares row 0 with row 3 in the same column; row 0 lies towards positive Z, so its
            // mean must be larger. The goal-kick zones are in rows 1 and 2, so no exception is
            // needed.
            for (int col = 0; col < 6; col++)
                Assert.True(MeanZ(col) > MeanZ(18 + col), $"{f.Name} {set}: column {col} does not shift towards the ball's touch line");
        }

        static bool IsGoalKickZone(string set, int k) => set == "attack" ? k == 12 : k == 11;
    }

    [Fact]
    public void Throw_in_takers_stand_on_the_touch_line_side_they_take_from()
    {
        // Who throws, by formation: (slot at negative z, slot at positive z) in the side's frame.
        (int neg, int pos)[] takers = [(6, 3), (6, 2), (9, 6), (9, 6)];
        foreach (var (f, set, s) in Sets())
        {
            // Formations 0 to 3 have their own entry, and a higher index would fall back to the
            // last one. Reordering the formations means reordering this table.
            var (neg, pos) = takers[Math.Min(f.Index, 3)];
            foreach (string state in ZoneStates)
                Assert.True(s[state][neg].Z < 0 && s[state][pos].Z > 0,
                    $"{f.Name} {set} \"{state}\": throw-in slots {neg}/{pos} on the wrong sides");
        }
    }

    [Fact]
    public void Zone_markers_cover_the_whole_pitch_without_gaps()
    {
        IReadOnlyList<Vector3> zones = Content.ZoneMarkers;
        Assert.Equal(FormationStates.ZoneCount, zones.Count);
        for (int k = 0; k < zones.Count; k++)
        {
            // The last column has no neighbour in its row and the last row, zones 18 to 23, has
            // none beyond it, so these guards keep the index inside the list. The limit 5.8 is
            // twice the 2.9 reach used in the ball check below, so neighbouring reaches meet.
            if (k % 6 < 5) Assert.True(Vector3.Distance(zones[k], zones[k + 1]) <= 5.8f, $"zones {k} and {k + 1} too far apart");
            if (k < 18) Assert.True(Vector3.Distance(zones[k], zones[k + 6]) <= 5.8f, $"zones {k} and {k + 6} too far apart");
        }
        // Column 0 at the defended goal, row 0 along +z: the numbering the game's zone arithmetic assumes.
        Assert.True(zones[0].X < zones[5].X && zones[0].Z > zones[18].Z);

        // A ball anywhere on the pitch must match some zone, or the shape freezes.
        for (float x = -GoalLineX; x <= GoalLineX; x += 0.2f)
            for (float z = -TouchLineZ; z <= TouchLineZ; z += 0.2f)
                Assert.True(zones.Any(m => MathF.Abs(m.X - x) <= 2.9f && MathF.Abs(m.Z - z) <= 2.9f), $"no zone for ({x}, {z})");
    }

    [Fact]
    public void Wall_rig_lines_three_up_and_keeps_the_rest_in_front_of_goal()
    {
        FormationWallRig rig = Content.WallRig;
        Assert.Equal(3, rig.WallSpots.Count);
        Assert.Equal(7, rig.RestSpots.Count);
        // The wall spots are offsets from an anchor, so the line runs along X with Z near 0 and
        // spans at most 0.6.
        Assert.True(rig.WallSpots.All(p => MathF.Abs(p.Z) < 0.01f && MathF.Abs(p.X) <= 0.3f), "the wall is not a line across the anchor");
        // Compares exact X values, so two players on one point of the wall would leave fewer than
        // three.
        Assert.Equal(3, rig.WallSpots.Select(p => p.X).Distinct().Count());

        // The game moves the rest marker 0.5 towards the ball's side; either way everyone stays in the own half on the pitch.
        foreach (float shift in new[] { -0.5f, 0f, 0.5f })
            foreach (Vector3 p in rig.RestSpots.Select(p => rig.RestAnchor + p + new Vector3(0, 0, shift)))
                Assert.True(p.X is >= -GoalLineX and < -8f && MathF.Abs(p.Z) <= AreaHalfWidthZ, $"rest of the defence at {p}");
    }

    [Fact]
    public void Layout_points_fit_the_drawing_and_mirror_the_pitch()
    {
        FormationLayoutSpace space = Content.LayoutSpace;
        foreach (FormationData f in Content.Formations)
        {
            IReadOnlyList<Vector2> l = f.LayoutPoints;
            // The drawing's origin is its centre, hence the half sizes; X runs across and Y grows
            // towards the attacked goal.
            Assert.True(l.All(p => MathF.Abs(p.X) <= space.Width / 2 && MathF.Abs(p.Y) <= space.Height / 2), $"{f.Name}: a point off the drawing");
            Assert.True(l.Take(Keeper).All(p => p.Y > l[Keeper].Y), $"{f.Name}: the keeper is not the deepest point");
            // Two tags are clear of each other if they are far enough apart on one axis: 70 across
            // or 30 up. Tags 80 apart at the same height pass; tags 40 across and 20 up do not.
            for (int i = 0; i < l.Count; i++)
                for (int j = i + 1; j < l.Count; j++)
                    Assert.True(MathF.Abs(l[i].X - l[j].X) >= 70 || MathF.Abs(l[i].Y - l[j].Y) >= 30, $"{f.Name}: tags {i} and {j} overlap");

            // Looking up the drawing towards the attacked goal, the side frame's +z is on the left.
            for (int i = 0; i < Keeper; i++)
            {
                // Averages over the zone states to find a slot's usual side. Slots within 1 of the
                // middle have no clear side and are skipped; a mean of 3 must be drawn at negative
                // X.
                float z = ZoneStates.Average(st => f.Attack[st][i].Z);
                if (MathF.Abs(z) > 1) Assert.True(MathF.Sign(l[i].X) == -MathF.Sign(z), $"{f.Name}: slot {i} drawn on the wrong side");
            }
            // Forwards (the kick-off taker's line) are drawn nearest the attacked goal.
            Assert.Equal(l.Max(p => p.Y), l[0].Y);
        }
    }
}
