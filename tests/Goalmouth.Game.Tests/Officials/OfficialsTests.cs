/*
 * Checks the referee and linesmen on the plain sliding body of `OfficialsWorld`: build, kits,
 * steering, facing and animator parameters. A test places the ball or the sides' offside markers,
 * steps the world and reads the resulting velocity or position. The main referee steers by the
 * ball, while the left linesman follows the marker of `Team2` and the right one that of `Team1`.
 * Because the body has no friction, a velocity that the behaviour leaves alone survives the step,
 * which is how the tests tell "not steered" from "steered".
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using static Goalmouth.Game.Tests.Officials.OfficialsWorld;

namespace Goalmouth.Game.Tests.Officials;

public class OfficialsTests
{
    const float Tolerance = 1e-3f;

    /// <summary>
    /// The rows fit scale = 0.5 + height / 200, speed = 5 + 0.048 × stats and down force = 0.275 ×
    /// weight. For the first row that gives 0.5 + 0.4 = 0.9, 5 + 3.36 = 8.36 and 20.625 N.
    /// </summary>
    [Theory]
    [InlineData(70f, 80f, 75f, 0.9f, 8.36f, 20.625f)]
    [InlineData(0f, 100f, 0f, 1.0f, 5.0f, 0f)]
    [InlineData(100f, 60f, 90f, 0.8f, 9.8f, 24.75f)]
    public void Creation_sets_build_pace_and_down_force(float stats, float height, float weight,
        float scale, float speed, float downNewtons)
    {
        using var world = new OfficialsWorld();
        var official = world.Official(world.Template("trongT", stats, height, weight), 0, false, MainStart, null);
        world.Host.Step();

        Assert.Equal(new Vector3(scale), official.Transform.LocalScale);
        Assert.Equal(speed, official.speed, Tolerance);
        var force = official.GetComponent<ConstantForce>()!;
        Assert.Equal(new Vector3(0f, -downNewtons, 0f), force.Force);
    }

    /// <summary>
    /// `Kits` has one material more than there are kits: index 4 is the shared one in slot 0, and
    /// the kit number picks slot 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void All_three_wear_the_one_kit_and_only_linesmen_show_a_flag(int kit)
    {
        using var world = new OfficialsWorld();
        var (main, left, right) = world.Officials(kit);
        world.Host.Step();

        foreach (var official in new[] { main, left, right })
        {
            var shirt = official.Aoo!.GetComponent<MeshRenderer>()!;
            Assert.Equal(new[] { world.Kits[4], world.Kits[kit] }, shirt.Materials);
        }
        Assert.False(main.co!.ActiveSelf);
        Assert.True(left.co!.ActiveSelf);
        Assert.True(right.co!.ActiveSelf);
    }

    [Fact]
    public void The_match_build_draws_one_kit_for_all_three_and_every_kit_occurs()
    {
        using var world = new OfficialsWorld();
        var seen = new HashSet<int>();
        // With four equally likely kits, 60 draws miss one of them about once in ten million runs,
        // and the world's fixed seed makes the outcome repeatable.
        for (int draw = 0; draw < 60; draw++)
        {
            int kit = world.Engine.Random.Range(0, MatchMa.RefereeKitCount);
            var (main, left, right) = world.Officials(kit);
            world.Host.Step();
            var shirts = new[] { main, left, right }.Select(o => o.Aoo!.GetComponent<MeshRenderer>()!.Materials[1]).Distinct().ToList();
            // `Distinct` over the three slot 1 materials must leave a single one, so officials in
            // mixed kits fail here before the kit is counted.
            Assert.Single(shirts);
            seen.Add(Array.IndexOf(world.Kits, shirts[0]));
            // Clears the copies before the next draw, so that officials do not pile up on the same
            // starting spots and push each other.
            foreach (var o in new[] { main, left, right }) world.Engine.Destroy(o.GameObject);
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Order());
    }

    // The main referee's target is the ball, its x held to ±9; he runs at speed × 0.3 = 2.508 m/s.
    [Theory]
    [InlineData(5f, 2f, 5f)]
    [InlineData(9f, 2f, 9f)]
    [InlineData(14f, 2f, 9f)]
    [InlineData(-14f, -1f, -9f)]
    [InlineData(-9.5f, 4f, -9f)]
    public void Main_referee_runs_at_the_ball_held_inside_the_band(float ballX, float ballZ, float targetX)
    {
        using var world = new OfficialsWorld();
        var referee = world.MainAt(new Vector3(0f, 0f, -6f));
        world.Ball.Transform.Position = new Vector3(ballX, Pitch.PlacedBallHeight, ballZ);
        world.Host.Step();

        Vector3 here = referee.Transform.Position;
        // For the ball at x = 14 the target is (9, 2). From (0, -6) that is an offset of (9, 8),
        // about 12.04 m long, so the velocity is about (1.87, 1.67) m/s. Unclamped, x would be
        // about 2.18, well outside the tolerance.
        Vector3 toTarget = new Vector3(targetX, Pitch.PlacedBallHeight, ballZ) - here;
        Vector3 expected = Vector3.Normalize(toTarget) * referee.speed * TrongTai.RunFraction;
        Vector3 v = Body(referee).Velocity;
        Assert.Equal(expected.X, v.X, 0.02f);
        Assert.Equal(expected.Z, v.Z, 0.02f);
    }

    /// <summary>
    /// Both ends are tried because the clamp must hold the sign: -14 becomes -9, not 9.
    /// </summary>
    [Theory]
    [InlineData(14f)]
    [InlineData(-14f)]
    public void With_the_ball_in_a_penalty_region_he_waits_short_of_nine(float ballX)
    {
        using var world = new OfficialsWorld();
        var referee = world.MainAt(new Vector3(0f, 0f, 2f));
        world.Ball.Transform.Position = new Vector3(ballX, Pitch.PlacedBallHeight, 2f);
        // Tracks the largest distance reached rather than the last one, since he may drift back
        // after his closest approach.
        float furthest = 0f;
        for (int frame = 0; frame < 600; frame++)
        {
            world.Host.Step();
            furthest = MathF.Max(furthest, MathF.Abs(referee.Transform.Position.X));
        }
        // He comes no closer than 3 m to (±9, z), so never past |x| = 6 (plus one frame of running).
        Assert.InRange(furthest, 4f, 6.1f);
        // Ball and referee share z = 2, so steering must not push him sideways.
        Assert.Equal(2f, referee.Transform.Position.Z, 0.2f);
    }

    [Fact]
    public void Inside_the_band_he_follows_the_ball_closer_than_nine()
    {
        using var world = new OfficialsWorld();
        var referee = world.MainAt(new Vector3(0f, 0f, 2f));
        world.Ball.Transform.Position = new Vector3(8.5f, Pitch.PlacedBallHeight, 2f);
        float furthest = 0f;
        for (int frame = 0; frame < 600; frame++)
        {
            world.Host.Step();
            furthest = MathF.Max(furthest, referee.Transform.Position.X);
        }
        // He runs at the ball until 5 m away, then glides on with the velocity he has until 3 m
        // away, where he is turned back. With the ball at 8.5 that is x = 5.5, and the margin
        // covers a frame of running.
        Assert.InRange(furthest, 5.4f, 5.6f);
    }

    // Offsets from the ball; the referee starts with a velocity of his own.
    [Theory]
    [InlineData(4f, 0f, 0f, "kept")]
    [InlineData(0f, 0f, 3.2f, "kept")]
    [InlineData(-4.9f, 0f, 0f, "kept")]
    [InlineData(6f, 0f, 0f, "towards")]
    [InlineData(2f, 0f, 0f, "away")]
    [InlineData(0f, 0f, -1f, "away")]
    [InlineData(0.2f, -2f, 0f, "kept")]
    public void Main_referee_band_of_three_to_five_metres(float dx, float dy, float dz, string expected)
    {
        using var world = new OfficialsWorld();
        world.Ball.Transform.Position = new Vector3(0f, 2.5f, 0f);
        // `MainAt` already runs a frame in which he may be steered, so the velocity is set only
        // afterwards and the next step alone is judged. The last row is about 2.01 m from the
        // ball, nearly all of it vertical, and still keeps its velocity: being nearer than 3 m is
        // not enough by itself.
        var referee = world.MainAt(new Vector3(dx, 2.5f + dy, dz));
        var body = Body(referee);
        // Without gravity and the down force he stays at the ball's height of 2.5 m; falling would
        // change the distance that the case is about.
        body.UseGravity = false;
        referee.GetComponent<ConstantForce>()!.Enabled = false;
        // Differs from any steered velocity in these rows, so "kept" cannot pass by chance.
        var own = new Vector3(0.4f, 0f, -0.7f);
        body.Velocity = own;
        world.Host.Step();
        Vector3 from = referee.Transform.Position;

        Vector3 v = body.Velocity;
        // The ball is at x = z = 0, so this unit vector points from him to the ball along the
        // ground. At offset (6, 0, 0) it is (-1, 0, 0) and "towards" means -2.508 m/s in x; at
        // offset 2, "away" means +2.508.
        var ground = Vector3.Normalize(new Vector3(-from.X, 0f, -from.Z));
        float run = referee.speed * TrongTai.RunFraction;
        switch (expected)
        {
            case "kept":
                Assert.Equal(own.X, v.X, 0.01f);
                Assert.Equal(own.Z, v.Z, 0.01f);
                break;
            case "towards":
                Assert.Equal(ground.X * run, v.X, 0.01f);
                Assert.Equal(ground.Z * run, v.Z, 0.01f);
                break;
            case "away":
                Assert.Equal(-ground.X * run, v.X, 0.01f);
                Assert.Equal(-ground.Z * run, v.Z, 0.01f);
                break;
        }
    }

    [Fact]
    public void During_a_stoppage_nobody_is_steered_but_animation_and_facing_go_on()
    {
        using var world = new OfficialsWorld();
        world.Match.isPlay = false;
        var (main, left, _) = world.Officials(1);
        // Puts the marker 14 m from the left linesman's start at x = 8, so standing still below
        // can only come from the stoppage.
        world.Team2.OffS!.Transform.Position = new Vector3(-6f, 0f, 0f);
        world.Host.Step();
        var own = new Vector3(1.5f, 0f, 0.5f);
        Body(main).Velocity = own;
        world.Host.Step();

        Assert.Equal(own.X, Body(main).Velocity.X, 0.01f);
        Assert.Equal(0f, Body(left).Velocity.X, 0.01f);
        // The speed parameter is the sum of the absolute x and z velocities, 1.5 + 0.5 = 2, not
        // the vector's length of about 1.58.
        Assert.Equal(2f, Animator(main).GetFloat(TrongTai.SpeedParameter), 0.02f);
        Vector3 toBall = world.Ball.Transform.Position - main.Transform.Position;
        Vector3 facing = main.PlaCon!.Transform.Forward;
        // The facing follows the ball in the ground plane only; the height difference is dropped
        // so that the model does not tilt.
        Assert.Equal(Vector3.Normalize(new Vector3(toBall.X, 0f, toBall.Z)).X, facing.X, 0.02f);
        Assert.Equal(0f, facing.Y, 0.01f);
    }

    // gocV is the angle between (official − ball) and his velocity when he is within 3 m.
    [Theory]
    [InlineData(2f, -1f, 180f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(6f, -1f, 90f)]
    public void Animation_parameters_speed_and_gocV(float x, float vxSign, float gocV)
    {
        using var world = new OfficialsWorld();
        // Play is stopped so that steering does not overwrite the velocity set below. At x = 2 the
        // offset from the ball points to +x, so moving to -x gives 180 and to +x gives 0. At x = 6
        // he is beyond 3 m and the parameter reads 90, although the true angle would be 180.
        world.Match.isPlay = false;
        var referee = world.MainAt(new Vector3(x, 0f, 0f));
        Body(referee).Velocity = new Vector3(vxSign * 1.2f, 0f, 0.0f);
        world.Host.Step();

        var animator = Animator(referee);
        Assert.Equal(gocV, animator.GetFloat(TrongTai.GocVParameter), 1f);
        Assert.Equal(MathF.Abs(Body(referee).Velocity.X) + MathF.Abs(Body(referee).Velocity.Z),
            animator.GetFloat(TrongTai.SpeedParameter), 0.05f);
    }

    [Fact]
    public void Linesmen_run_along_their_lines_level_with_their_sides_offside_markers()
    {
        using var world = new OfficialsWorld();
        var (_, left, right) = world.Officials(2);
        world.Team2.OffS!.Transform.Position = new Vector3(-5f, 0f, 4f);
        world.Team1.OffS!.Transform.Position = new Vector3(3f, 0f, -2f);
        // At about 2.5 m/s eight seconds cover some 20 m, more than the 13 m and 11 m these runs
        // need. The markers' z values are set off the lines to show that only x is followed.
        world.Host.RunSeconds(8f);

        AssertOnLine(left, -5f, LeftStart.Z);
        AssertOnLine(right, 3f, RightStart.Z);
        // Arrived: each faces the pitch.
        Assert.Equal(-1f, left.PlaCon!.Transform.Forward.Z, 0.01f);
        Assert.Equal(1f, right.PlaCon!.Transform.Forward.Z, 0.01f);

        // The sides change ends: the markers cross into the other half, the linesmen follow.
        world.Team2.OffS!.Transform.Position = new Vector3(6f, 0f, -3f);
        world.Team1.OffS!.Transform.Position = new Vector3(-7f, 0f, 1f);
        world.Host.RunSeconds(8f);

        AssertOnLine(left, 6f, LeftStart.Z);
        AssertOnLine(right, -7f, RightStart.Z);
    }

    [Fact]
    public void A_linesman_off_his_line_runs_back_onto_it_at_three_tenths_of_his_speed()
    {
        using var world = new OfficialsWorld();
        var (_, left, _) = world.Officials(0);
        world.Team2.OffS!.Transform.Position = new Vector3(8f, 0f, 0f);
        world.Host.Step();
        // Moved 2.1 m inside his line with x already level with the marker, so the whole run must
        // go into z. At about 2.5 m/s he needs under a second of the three allowed below.
        left.Transform.Position = new Vector3(8f, 0f, 9f);
        world.Host.Step();

        Assert.Equal(0f, Body(left).Velocity.X, 0.01f);
        Assert.Equal(left.speed * TrongTai.RunFraction, Body(left).Velocity.Z, 0.01f);
        world.Host.RunSeconds(3f);
        AssertOnLine(left, 8f, LeftStart.Z);
    }

    /// <summary>
    /// Each axis is checked by itself: he stops once within `LineArrivedMetres` of his target, and
    /// 5 cm more allow for the last frame's movement.
    /// </summary>
    static void AssertOnLine(TrongTai linesman, float x, float z)
    {
        Vector3 p = linesman.Transform.Position;
        Assert.InRange(MathF.Abs(p.X - x), 0f, TrongTai.LineArrivedMetres + 0.05f);
        Assert.InRange(MathF.Abs(p.Z - z), 0f, TrongTai.LineArrivedMetres + 0.05f);
    }
}
