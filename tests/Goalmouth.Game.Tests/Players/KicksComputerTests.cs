/*
 * Exercises the kicks and decisions that the computer makes for a player: passes, shots, corners,
 * free kicks, passing back and dribbling. Each test builds a KicksWorld, places players, sets the
 * match flags for the situation and hands a kick routine to StartSequence or calls the decision
 * method that leads to one. Time moves only when the world's host is stepped or run, so waits are
 * checked by looking just before and just after they should end. Results are read from the
 * player's flags, its Forcee and KickTarget, the foot's Luc and the animation state. Those flags
 * outlive a kick, so tests that repeat kicks in one world let KickInProgress and KoXoay clear
 * first.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Players;

public class KicksComputerTests
{
    /// <summary>
    /// Doubles each row by appending true and then false as a last value, which arrives as the
    /// benTrai parameter. Eleven rows therefore run as 22 cases, and a test using this must declare
    /// benTrai last.
    /// </summary>
    public static IEnumerable<object[]> BothEnds(IEnumerable<object[]> rows)
        => rows.SelectMany(r => new[] { r.Append(true).ToArray(), r.Append(false).ToArray() });

    /// <summary>
    /// Rows sit on either side of each distance limit. To a teammate, 7.9 m gives 6.1 as an
    /// ordinary pass, while 8 m drops to 5.5 because it has become a long one. To the keeper, 8 m
    /// also gives 5.5 but stays an ordinary pass at every distance listed.
    /// </summary>
    public static IEnumerable<object[]> PassDistances() => BothEnds(new[]
    {
        // distance, to the scored teammate (c = 0) or to the keeper (c = 10), strength, swing, kind at contact
        new object[] { 2.9f, true, 2.5f, "passLP", "pass" },
        new object[] { 4.9f, true, 3.5f, "passLP", "pass" },
        new object[] { 7.9f, true, 6.1f, "penP", "pass" },
        new object[] { 8f, true, 5.5f, "penP", "passL" },
        new object[] { 9.9f, true, 5.5f, "penP", "passL" },
        new object[] { 10f, true, 6.3f, "shootP", "passL" },
        new object[] { 2.9f, false, 2f, "passP", "pass" },
        new object[] { 4.9f, false, 3f, "passLP", "pass" },
        new object[] { 7.9f, false, 6f, "penP", "pass" },
        new object[] { 8f, false, 5.5f, "penP", "pass" },
        new object[] { 10f, false, 6.3f, "shootP", "pass" },
    });

    /// <summary>
    /// Follows one pass from start to recovery. The strength must reach both the player and the
    /// foot, and the strike must stop the player, block turning and block taking the ball. The
    /// sequence ends first, within 0.55 s of the strike, while KoXoay holds on and is clear only by
    /// 0.85 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(PassDistances))]
    public void A_computer_pass_is_hit_by_its_distance_and_from_8_m_is_a_long_one(float metres, bool toScored, float strength, string swing, string kind, bool benTrai)
    {
        var w = new KicksWorld(benTrai);
        var p = w.Ours(0, 0);
        p.HaveBall = true;
        int c;
        if (toScored)
        {
            var mate = w.Ours(metres, 0);
            p.TeamMate = new[] { mate.GameObject };
            c = 0;
        }
        else
        {
            // The keeper stands the same distance away but on the other side, so only the slot
            // passed to ChuyenBong and the direction differ from the teammate case.
            w.OurKeeper(-metres, 0);
            c = ATeam.GoalkeeperIndex;
        }

        p.StartSequence(p.ChuyenBong(c));
        Assert.True(p.KickInProgress);
        string state = w.RunUntilKick(p);

        Assert.Equal(strength, p.Forcee);
        Assert.Equal(strength, KicksWorld.Foot(p).Luc);
        Assert.Equal(kind, KicksWorld.Kind(p));
        // The variant is the drawn family's; the swing is the distance's.
        Assert.Equal(swing[..^1], state[..^1]);
        Assert.True(p.KoXoay);
        Assert.Equal(0f, p.speed);
        Assert.False(p.DcGetBall);

        w.Host.RunSeconds(0.55f);
        Assert.False(p.KickInProgress);
        Assert.True(p.KoXoay);
        w.Host.RunSeconds(0.3f);
        Assert.False(p.KoXoay);
    }

    /// <summary>
    /// Measures the wait between the turn starting and the strike for three target angles. At 60
    /// steps a second, 0.15 s is 9 frames and 0.2 s is 12; a target straight ahead still costs 6.
    /// </summary>
    [Fact]
    public void A_computer_pass_turns_towards_its_target_and_waits_longer_the_wider_the_turn()
    {
        foreach (var (tz, waitFrames) in new[] { (0f, 6 + 1), (-6f, 9 + 1), (3f, 12 + 1) })
        {
            var w = new KicksWorld();
            var p = w.Ours(0, 0);
            p.HaveBall = true;
            // Ahead (0°), square (90°, 0.15 s) and behind-left (beyond 90°, 0.2 s).
            var mate = w.Ours(tz == 3f ? -3f : tz == 0f ? 5f : 0f, tz);
            p.TeamMate = new[] { mate.GameObject };
            p.StartSequence(p.ChuyenBong(0));
            // One step is taken before counting, so that the turn is under way and its target can
            // be checked; the frames counted below start after it.
            w.Host.Step();
            Assert.True(p.XoayChn);
            Assert.Equal(mate.Transform.Position, p.KickTarget);
            int frames = 0;
            // KoXoay marks the strike. The cap of 30 stops a kick that never comes from hanging
            // the test, and 30 lies above the widest accepted range, 11 to 14, so that case still
            // fails.
            while (!p.KoXoay && frames < 30) { w.Host.Step(); frames++; }
            Assert.InRange(frames, waitFrames - 2, waitFrames + 1);
        }
    }

    /// <summary>
    /// With play stopped and ThrowN set, the player must not even have begun to turn after 1.9 s.
    /// The kick that follows must then show the throw-in state instead of a passing swing.
    /// </summary>
    [Fact]
    public void A_computer_pass_at_a_throw_in_waits_2_s_then_throws()
    {
        var w = new KicksWorld();
        var p = w.Ours(0, -10.6f);
        p.HaveBall = true;
        p.TeamMate = new[] { w.Ours(0, -6).GameObject };
        w.Match.isPlay = false;
        w.Match.ThrowN = true;
        p.StartSequence(p.ChuyenBong(0));
        w.Host.RunSeconds(1.9f);
        Assert.False(p.XoayChn);
        Assert.Equal(PlaA.ThrowInState, w.RunUntilKick(p, 30));
    }

    /// <summary>
    /// With play stopped and no other flag set, the turn must begin between 3.9 s and 4.1 s.
    /// </summary>
    [Fact]
    public void A_restart_pass_waits_4_s_then_goes_to_a_slot_from_3_on()
    {
        var w = new KicksWorld();
        var p = w.Ours(0, 0);
        p.HaveBall = true;
        // Ten mates stand at x from -5 to 4 on one line, so each position is different and the
        // kick target can be traced back to exactly one slot.
        var mates = Enumerable.Range(0, 10).Select(i => w.Ours(-5 + i, 3)).ToArray();
        p.TeamMate = mates.Select(m => m.GameObject).ToArray();
        w.Match.isPlay = false;   // a kick-off: no throw-in and no free kick
        p.StartSequence(p.ChuyenBong(0));
        w.Host.RunSeconds(3.9f);
        Assert.False(p.XoayChn);
        w.Host.RunSeconds(0.2f);
        Assert.True(p.XoayChn);
        // FindIndex gives -1 when the target matches no teammate, which also falls outside 3 to 9
        // and fails.
        int slot = Array.FindIndex(mates, m => m.Transform.Position == p.KickTarget);
        Assert.InRange(slot, 3, 9);
    }

    /// <summary>
    /// A sequence started without the ball is not refused: it stays in progress at 0.45 s and has
    /// ended by 0.55 s. It must leave no turn and no kick animation behind, or the player would be
    /// stuck in a kick that never happened.
    /// </summary>
    [Fact]
    public void A_computer_kick_abandoned_without_the_ball_ends_after_half_a_second()
    {
        var w = new KicksWorld();
        var p = w.Ours(0, 0);
        p.TeamMate = new[] { w.Ours(5, 0).GameObject };
        p.HaveBall = false;
        p.StartSequence(p.ChuyenBong(0));
        w.Host.RunSeconds(0.45f);
        Assert.True(p.KickInProgress);
        w.Host.RunSeconds(0.1f);
        Assert.False(p.KickInProgress);
        Assert.False(p.XoayChn);
        Assert.False(KicksWorld.InKickState(p));
    }

    /// <summary>
    /// Repeats a shot 40 times in one seeded world, because the aim is random and only a series can
    /// show its spread. In open play the strength may vary within the shot limits; at a penalty it
    /// must equal the fixed one in all the runs.
    /// </summary>
    [Theory]
    [InlineData(false, PlaA.ShotAimSpreadMetres)]
    [InlineData(true, PlaA.PenaltyAimSpreadMetres)]
    public void A_computer_shot_aims_across_the_goal_and_a_penalty_always_goes_at_strength_3(bool penalty, float spread)
    {
        var w = new KicksWorld(seed: penalty ? 21 : 8);
        var p = w.Ours(penalty ? 12.96f : 11f, 0);
        w.Match.PenK = penalty;
        w.Match.isPlay = !penalty;
        var goal = w.Us.YouGoal!.Transform.Position;
        var offsets = new List<float>();
        for (int run = 0; run < 40; run++)
        {
            // Ball, speed and animation are set again for each run, since the kick before it used
            // up the ball and stopped the player.
            p.HaveBall = true;
            p.speed = 8f;
            KicksWorld.Anim(p).Play("idle", 0f);
            p.StartSequence(p.ShotBong());
            Assert.Equal("shoot", KicksWorld.Kind(p));
            string state = w.RunUntilKick(p, 40);

            Assert.Equal(goal.X, p.KickTarget.X);
            offsets.Add(p.KickTarget.Z - goal.Z);
            float f = KicksWorld.Foot(p).Luc;
            Assert.Equal(p.Forcee, f);
            if (penalty) Assert.Equal(PlaA.PenaltyStrength, f);
            else Assert.InRange(f, PlaA.ShotMinStrength, PlaA.ShotMaxStrength);
            // The swing follows the strength actually drawn: from 4 up it is "shoot", below that
            // "pen". The last letter is cut off because the variant may differ between runs.
            Assert.Equal(f >= 4f ? "shoot" : "pen", state[..^1]);

            // The next run may start only when the sequence and the recovery are both over;
            // otherwise two kicks would overlap and the flags read would belong to the wrong one.
            Assert.True(w.Host.RunUntil(() => !p.KickInProgress && !p.KoXoay, 90));
        }
        // Three checks work together: no aim leaves the spread, the extremes pass 70% of it on
        // both sides, and a penalty must at least once go wider than an open-play shot could. A
        // spread that was too narrow would pass the first check alone.
        Assert.All(offsets, o => Assert.InRange(o, -spread, spread));
        Assert.True(offsets.Min() < -0.7f * spread && offsets.Max() > 0.7f * spread, "the aim should use the whole mouth");
        if (penalty) Assert.Contains(offsets, o => MathF.Abs(o) > PlaA.ShotAimSpreadMetres);
    }

    /// <summary>
    /// Runs the real swing until it strikes a ball that is attached to the player, instead of
    /// checking flags only.
    /// </summary>
    [Fact]
    public void A_computer_shot_on_the_loop_strikes_the_held_ball_towards_the_goal()
    {
        var w = new KicksWorld();
        var p = w.Ours(12f, 0.3f);
        w.GiveBall(p);
        w.Host.Step();
        p.StartSequence(p.ShotBong());
        // The ball losing its parent is the sign that the foot has struck it. Velocity is read
        // straight after, before the flight can change it much.
        Assert.True(w.Host.RunUntil(() => w.BallState.parentt == null, 90), "the swing never struck the ball");
        var v = w.BallState.Body!.Velocity;
        // Driven along the facing (the aim only turns the player, whose own frame is off here).
        Assert.InRange(v.X, 3f * PlaA.ShotMinStrength * 0.95f, 3f * PlaA.ShotMaxStrength);
        Assert.InRange(MathF.Abs(v.Z), 0f, 0.3f);
        Assert.Equal(p.GameObject, w.BallState.Bo ?? w.BallState.BoTrc);
    }

    /// <summary>
    /// Many rows differ from a neighbour by one small change, which pins a limit. With draw 120 at
    /// x 12.5, z 3.5 is a shot and z 3.6 a turn. The draw has limits too: unpressed at (13, 0),
    /// draws of 100 and 40 choose nothing, although the place is close to goal.
    /// </summary>
    public static IEnumerable<object[]> Choices() => BothEnds(new[]
    {
        // x, z, pressed, draw, choice
        new object[] { 12.5f, 3.5f, false, 120, AttackChoice.Shot },
        new object[] { 12f, 0f, false, 120, AttackChoice.Turn },
        new object[] { 12.5f, 3.6f, false, 120, AttackChoice.Turn },
        new object[] { -8f, 0f, false, 101, AttackChoice.PassBack },
        new object[] { -7.9f, 0f, false, 149, AttackChoice.Turn },
        new object[] { -9.5f, 0f, true, 120, AttackChoice.Shot },      // a clearance towards the far goal
        new object[] { -9f, 0f, true, 120, AttackChoice.Pass },
        new object[] { 12.5f, 0f, true, 101, AttackChoice.Shot },
        new object[] { 5f, 0f, true, 149, AttackChoice.Pass },
        new object[] { 13f, 0f, false, 100, AttackChoice.None },
        new object[] { 10.5f, 4.5f, false, 51, AttackChoice.Shot },
        new object[] { 10f, 0f, true, 52, AttackChoice.None },
        new object[] { 8.9f, 0f, false, 52, AttackChoice.Pass },
        new object[] { 10.5f, 0f, false, 53, AttackChoice.None },
        new object[] { 12f, 5f, false, 39, AttackChoice.Shot },
        new object[] { 11.9f, 0f, false, 1, AttackChoice.None },
        new object[] { 12f, 5.1f, false, 39, AttackChoice.None },
        new object[] { 13f, 0f, false, 40, AttackChoice.None },
    });

    /// <summary>
    /// The draw is passed in as r, so the choice is tested without chance and without starting a
    /// kick.
    /// </summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void A_draw_with_the_ball_decides_by_place_and_pressure(float x, float z, bool pressed, int r, AttackChoice choice, bool benTrai)
    {
        var w = new KicksWorld(benTrai);
        var p = w.Ours(x, z);
        p.DichToiGan = pressed;
        Assert.Equal(choice, p.ChooseWithBall(r));
    }

    /// <summary>
    /// One AutoAttack call must be enough here; the decision does not wait for a lucky draw. The
    /// mate is 6.3 m away in the first case and 7.2 m in the second, both under 8 m, so the kind
    /// remains "pass" and not "passL".
    /// </summary>
    [Theory]
    [InlineData(13f, 6f)]
    [InlineData(-13f, -6f)]
    public void A_wide_player_near_a_goal_line_gets_rid_of_the_ball(float x, float z)
    {
        foreach (bool benTrai in new[] { true, false })
        {
            var w = new KicksWorld(benTrai);
            var p = w.Ours(x, z);
            p.HaveBall = true;
            p.TeamMate = new[] { w.Ours(x > 0 ? 11 : -9, 0).GameObject };
            w.OurKeeper(-15.9f, 0);
            p.AutoAttack();
            Assert.True(p.KickInProgress);
            Assert.Equal("pass", KicksWorld.Kind(p));
        }
    }

    /// <summary>
    /// One call must set the velocity directly: 2 m/s along the attack direction and nothing
    /// across. w.X turns the world's x into the side's own direction, so both ends expect the same
    /// positive number.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0f, 2f)]
    [InlineData(false, false, 0f, 2f)]
    [InlineData(true, true, 0f, 0f)]     // no dribble step during a penalty
    [InlineData(true, false, 50f, 0f)]   // facing too far off the attack direction
    public void The_computer_dribbles_on_while_facing_the_attack_direction(bool benTrai, bool penalty, float yawOff, float metresPerSecond)
    {
        var w = new KicksWorld(benTrai);
        var p = w.Ours(0, 0, extraYaw: yawOff);
        p.HaveBall = true;
        p.XoayLook = true;   // keeps the draw from starting anything
        w.Match.PenK = penalty;
        p.AutoAttack();
        var v = p.GetComponent<Goalmouth.Platform.Physics.Rigidbody>()!.Velocity;
        Assert.Equal(metresPerSecond, w.X(v.X), 3);
        Assert.Equal(0f, v.Z, 3);
        Assert.False(p.KickInProgress);
    }

    /// <summary>
    /// AutoAttack involves a random draw, so it is called 200 times to give a wrong decision every
    /// chance to appear. The world is not stepped in between, which keeps the shot under way
    /// throughout.
    /// </summary>
    [Fact]
    public void No_new_decision_is_taken_while_a_kick_is_under_way_even_at_a_penalty()
    {
        var w = new KicksWorld();
        var p = w.Ours(12.96f, 0);
        p.HaveBall = true;
        w.Match.PenK = true;
        w.Match.isPlay = false;
        p.StartSequence(p.ShotBong());
        for (int i = 0; i < 200; i++)
        {
            p.AutoAttack();
            Assert.False(p.XoayLook);
        }
        Assert.Equal("shoot", KicksWorld.Kind(p));
    }

    /// <summary>
    /// The same opponent, 0.6 to the side, presses a passer at x 0 but not one at x 9.5, where only
    /// the narrower lane counts: there 0.3 across presses.
    /// </summary>
    public static IEnumerable<object[]> Pressure() => BothEnds(new[]
    {
        // passer x, opponent offset from the attack-direction point (ahead, across), pressed
        new object[] { 0f, 0.9f, 0f, true },
        new object[] { 0f, 1.3f, 0f, false },
        new object[] { 0f, 0f, 0.6f, true },
        new object[] { 9.5f, 0f, 0.6f, false },     // beside the lane ahead: not in it
        new object[] { 9.5f, -0.1f, 0.3f, true },
        new object[] { 9.5f, 1.3f, 0f, false },
    });

    [Theory]
    [MemberData(nameof(Pressure))]
    public void Pressure_is_an_opponent_near_the_attack_point_and_from_9_m_on_one_in_the_lane_ahead(float x, float ahead, float across, bool pressed, bool benTrai)
    {
        var w = new KicksWorld(benTrai);
        var p = w.Ours(x, 0);
        // The offset is taken from the attack point and not from the player. Only the part ahead
        // is mirrored for the other end; the part across keeps its sign.
        w.Opponent(p.Att!.Transform.Position + new Vector3(w.X(ahead), 0f, across));
        p.TinhDichToiGan();
        Assert.Equal(pressed, p.DichToiGan);
    }

    /// <summary>
    /// In the allowed case the keeper is 7.4 m away; from x -11.5 he is only 4.4 m away. When he is
    /// ruled out, not one of the 30 passes may go to him.
    /// </summary>
    [Theory]
    [InlineData(-8.5f, 0f, true)]
    [InlineData(-11.5f, 0f, false)]   // within 5 m of the keeper
    [InlineData(-8.5f, 7.5f, false)]  // too wide
    public void A_pass_back_goes_to_the_keeper_half_the_time_when_he_is_a_safe_pass_away(float x, float z, bool keeperAllowed)
    {
        var w = new KicksWorld(seed: 31);
        var p = w.Ours(x, z);
        var keeper = w.OurKeeper(-15.9f, 0);
        var mate = w.Ours(-2, 2);
        p.TeamMate = new[] { mate.GameObject };
        int toKeeper = 0;
        for (int run = 0; run < 30; run++)
        {
            // Restores what the last kick took away, so that each run starts with the ball and
            // free to turn.
            p.HaveBall = true;
            p.KoXoay = false;
            p.chuyenBongBenDuoi();
            w.Host.Step();
            w.Host.Step();
            // Every run must aim at the keeper or at the one teammate; any other target fails at
            // once.
            if (p.KickTarget == keeper.Transform.Position) toKeeper++;
            else Assert.Equal(mate.Transform.Position, p.KickTarget);
            Assert.True(w.Host.RunUntil(() => !p.KickInProgress && !p.KoXoay, 90));
        }
        // An even chance gives about 15 of 30. The range of 7 to 23 leaves room for luck, and the
        // fixed seed makes the count repeatable.
        if (keeperAllowed) Assert.InRange(toKeeper, 7, 23);
        else Assert.Equal(0, toKeeper);
    }

    /// <summary>
    /// A corner counts as a long pass for the ball but uses the driven shot swing, so kind and
    /// animation differ on purpose.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_computer_corner_is_a_long_ball_aimed_beyond_the_penalty_spot(bool benTrai)
    {
        var w = new KicksWorld(benTrai);
        var p = w.Ours(16.3f, 10.52f);
        p.HaveBall = true;
        w.Match.isPlay = false;
        w.Match.CornerIn = true;
        p.StartSequence(p.DaPhatGoc());
        Assert.Equal("passL", KicksWorld.Kind(p));
        Assert.Equal("shootP", w.RunUntilKick(p, 5));

        float f = KicksWorld.Foot(p).Luc;
        Assert.InRange(f, PlaA.CornerMinStrength, PlaA.CornerMaxStrength);
        Assert.True(p.KoXoay);
        // The facing line meets x = spot + 1 within a metre of the spot's line.
        var self = p.Transform.Position;
        var facing = p.Go!.Transform.Position - self;
        float aimX = w.X(12.96f + 1f);
        // Solves self.X + t * facing.X = aimX for t. A positive t means the aim line lies in front
        // of the player; z is then taken at the same t. The extra 0.001 in the range absorbs
        // rounding.
        float t = (aimX - self.X) / facing.X;
        Assert.True(t > 0f);
        Assert.InRange(self.Z + t * facing.Z, -1.001f, 1.001f);
    }

    /// <summary>
    /// DaPhat is called directly and starts its own sequence, which is why a kick is in progress
    /// straight after it. At 7.9 the mate at (3, 3) is about 5.7 m away, short enough for an
    /// ordinary pass.
    /// </summary>
    [Theory]
    [InlineData(8f, "shoot", true)]
    [InlineData(7.9f, "pass", true)]
    [InlineData(8f, "shoot", false)]
    [InlineData(7.9f, "pass", false)]
    public void A_computer_free_kick_is_shot_from_8_m_into_the_attacking_direction_on(float x, string kind, bool benTrai)
    {
        var w = new KicksWorld(benTrai);
        var p = w.Ours(x, 0);
        p.HaveBall = true;
        p.TeamMate = new[] { w.Ours(3, 3).GameObject };
        w.Match.isPlay = false;
        w.Match.FreeKick = true;
        p.DaPhat();
        Assert.True(p.KickInProgress);
        Assert.Equal(kind, KicksWorld.Kind(p));
    }
}
