/*
 * Fixes the conventions of the maths helpers: which way angles turn, how rotations combine, how
 * halves round and where interpolation clamps. Most tests feed a helper inputs whose result can be
 * worked out by hand and compare within a tolerance, through Near for vectors. Flat look
 * directions get a closer check in AgreesWithBasis, which sets LookRotation against the
 * construction from a basis. The last tests cover transforms in a parent chain and the seeded
 * random draws.
 */
using System.Numerics;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Core;

public class MathTests
{
    const float Tolerance = 1e-4f;

    /// <summary>
    /// Compares by distance, so the error of the three components together must stay under the
    /// tolerance. It also serves for Euler angles, where the same limit is in degrees.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    [Theory]
    // pitch, yaw, roll, the image of +z
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 0, 90, 0, 0, 1)]
    public void Euler_angles_turn_forward_as_the_world_frame_says(float pitch, float yaw, float roll, float x, float y, float z)
        => Near(new Vector3(x, y, z), Vector3.Transform(Vector3.UnitZ, Rotations.Euler(pitch, yaw, roll)));

    /// <summary>
    /// A quaternion product in System.Numerics applies its right factor first, so the composed
    /// rotation rolls 40, then pitches 20, then yaws 30. Comparing the images of two axes is
    /// enough, as they determine the third.
    /// </summary>
    [Fact]
    public void Euler_order_is_roll_then_pitch_then_yaw()
    {
        // Roll 90 first takes +x to +y; pitch 90 then leaves +y pointing at +z... checked by composition.
        var composed = Rotations.Euler(0, 30, 0) * Rotations.Euler(20, 0, 0) * Rotations.Euler(0, 0, 40);
        var direct = Rotations.Euler(20, 30, 40);
        Near(Vector3.Transform(Vector3.UnitX, composed), Vector3.Transform(Vector3.UnitX, direct));
        Near(Vector3.Transform(Vector3.UnitY, composed), Vector3.Transform(Vector3.UnitY, direct));
    }

    /// <summary>
    /// The angles read back are not negative: facing -x gives a yaw of 270 and not -90. Positive
    /// pitch looks down, so (0, -1, 1) gives 45.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 90, 0)]
    [InlineData(0, 0, 1, 0, 0, 0)]
    [InlineData(0, 0, -1, 0, 180, 0)]
    [InlineData(-1, 0, 0, 0, 270, 0)]
    [InlineData(0, -1, 1, 45, 0, 0)]
    public void Look_rotation_points_forward_along_the_direction_with_the_expected_euler_angles(float dx, float dy, float dz, float pitch, float yaw, float roll)
    {
        var direction = Vector3.Normalize(new Vector3(dx, dy, dz));
        var q = Rotations.LookRotation(direction);
        Near(direction, Vector3.Transform(Vector3.UnitZ, q));
        Near(new Vector3(pitch, yaw, roll), Rotations.ToEuler(q));
    }

    [Theory]
    // a flat forward (x, z): the compass, either side of the 120 degree change of sign, straight
    // back, -0 parts, the shortest and the longest taken in closed form, and one beyond it
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(-0f, -3f)]
    [InlineData(3f, -0f)]
    [InlineData(0.8660f, -0.5001f)]
    [InlineData(-0.8660f, -0.4999f)]
    [InlineData(-1e-6f, -5f)]
    [InlineData(7.5f, 21.25f)]
    [InlineData(-30f, 12f)]
    [InlineData(1.1e-6f, 0f)]
    [InlineData(9e14f, -4e14f)]
    [InlineData(-3e16f, 2e16f)]
    public void Flat_look_is_a_pure_yaw_that_agrees_with_the_basis_construction(float x, float z)
    {
        var forward = new Vector3(x, 0f, z);
        AgreesWithBasis(forward);
        // Minus zero equals zero in a comparison, so this direction is flat too and must meet the
        // same checks.
        AgreesWithBasis(forward with { Y = -0f });
    }

    [Fact]
    public void Flat_looks_agree_with_the_basis_construction_in_every_direction()
    {
        var random = new GameRandom(11);
        for (int i = 0; i < 20_000; i++)
        {
            // The exponent runs from -2 to 3, so the lengths are spread from hundredths to about a
            // thousand instead of crowding at one size.
            float scale = MathF.Pow(10f, random.Range(-2f, 3f));
            AgreesWithBasis(new Vector3(random.Range(-1f, 1f) * scale, 0f, random.Range(-1f, 1f) * scale));
        }
    }

    // The closed form must face the same way, keep +y up, and pick the basis's sign of the
    // quaternion except where the two sit on either side of the change of sign by rounding.
    static void AgreesWithBasis(Vector3 forward)
    {
        var q = Rotations.LookRotation(forward);
        var basis = Rotations.LookRotationFromBasis(forward, Vector3.UnitY);
        // Compared with exact zero on purpose: a flat look must not carry even a rounding trace of
        // pitch or roll.
        Assert.True(q.X == 0f && q.Z == 0f, $"{forward}: {q} is not a pure yaw");
        Assert.Equal(1f, q.Length(), 5);
        Near(Vector3.Normalize(forward), Vector3.Transform(Vector3.UnitZ, q));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        // A quaternion and its negative are the same rotation, so the dot product is near 1 when
        // the signs agree and near -1 when they differ.
        float dot = Quaternion.Dot(q, basis);
        // The cosine of the angle between the direction and +z. It is -0.5 at 120 degrees, where
        // the sign changes; only within 1e-5 of that may the signs differ. The listed (0.8660,
        // -0.5001) gives about -0.50009, which is far enough away for the strict check.
        float backCosine = forward.Z / MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
        if (MathF.Abs(backCosine + 0.5f) > 1e-5f) Assert.True(dot > 1f - 1e-6f, $"{forward}: {q} against {basis}");
        else Assert.True(MathF.Abs(dot) > 1f - 1e-6f, $"{forward}: {q} against {basis}");
    }

    [Fact]
    public void A_look_shorter_than_the_least_is_no_turn_flat_or_not()
    {
        // Both directions are shorter than 2e-7, one flat and one not, so each path has to apply
        // the limit. A flat look of 1.1e-6 still turns, as tested above.
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(new Vector3(1e-7f, 0f, -1e-7f)));
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(new Vector3(1e-7f, 1e-7f, -1e-7f)));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 95, 5)]
    [InlineData(0, 270, 0)]
    public void Euler_angles_read_back_give_the_same_rotation(float pitch, float yaw, float roll)
    {
        // Compares the rotations and not the angles, since different angle triples can stand for
        // one rotation.
        var q = Rotations.Euler(pitch, yaw, roll);
        var back = Rotations.Euler(Rotations.ToEuler(q));
        Assert.True(Rotations.Angle(q, back) < 0.01f);
    }

    [Theory]
    [InlineData(0, 1, 1, 0, 90)]     // +z to +x about +y: clockwise from above
    [InlineData(1, 0, 0, 1, -90)]
    [InlineData(0, 1, 0, -1, 180)]
    [InlineData(0, 1, 0, 1, 0)]
    public void Signed_angle_about_up_is_positive_from_z_towards_x(float fx, float fz, float tx, float tz, float expected)
    {
        float angle = MathX.SignedAngle(new Vector3(fx, 0, fz), new Vector3(tx, 0, tz), Vector3.UnitY);
        // At exactly half a turn either sign describes the same angle, so only the size is
        // compared there.
        Assert.Equal(expected, MathF.Abs(expected) == 180 ? MathF.Abs(angle) : angle, 3);
    }

    /// <summary>
    /// The opposite sense to the test above: from +x to +y is +90 here, while about the up axis it
    /// is +z to +x that counts as positive.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 90)]
    [InlineData(0, 1, 1, 0, -90)]
    [InlineData(1, 1, -1, 1, 90)]
    public void Signed_angle_of_2d_vectors_is_counter_clockwise_positive(float fx, float fy, float tx, float ty, float expected)
        => Assert.Equal(expected, MathX.SignedAngle(new Vector2(fx, fy), new Vector2(tx, ty)), 3);

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 90)]
    [InlineData(-1, 0, -90)]
    [InlineData(0, -1, 180)]
    public void Yaw_of_a_ground_direction_is_atan2_of_x_and_z(float x, float z, float expected)
        => Assert.Equal(expected, MathX.YawOf(x, z), 3);

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.6f, 3)]
    public void Rounding_takes_halves_to_the_even_neighbour(float value, int expected)
        => Assert.Equal(expected, MathX.RoundToInt(value));

    /// <summary>
    /// The result lies above -180 and goes up to 180 inclusive: from 90 to -90 is -180 by
    /// subtraction, but comes back as +180.
    /// </summary>
    [Theory]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, 180)]
    [InlineData(90, -90, 180)]
    public void Delta_angle_takes_the_short_way(float from, float to, float expected)
        => Assert.Equal(expected, MathX.DeltaAngle(from, to), 3);

    [Fact]
    public void Lerps_and_move_towards_clamp_as_expected()
    {
        Assert.Equal(5f, MathX.Lerp(0, 10, 0.5f));
        Assert.Equal(10f, MathX.Lerp(0, 10, 3f));
        // From 350 to 10 the short way is +20, a quarter of which is 5, giving 355; a plain
        // interpolation would give 265.
        Assert.Equal(355f, MathX.LerpAngle(350, 10, 0.25f), 3);
        Assert.Equal(3f, MathX.MoveTowards(0, 10, 3));
        // A step of 3 from 9 would reach 12, so it stops at the target.
        Assert.Equal(10f, MathX.MoveTowards(9, 10, 3));
        Near(new Vector3(0, 0, 2), MathX.MoveTowards(Vector3.Zero, new Vector3(0, 0, 10), 2));
        Near(new Vector3(1, 0, 0), MathX.MoveTowards(new Vector3(0.9f, 0, 0), new Vector3(1, 0, 0), 2));
        var halfway = MathX.Slerp(new Vector3(0, 0, 1), new Vector3(1, 0, 0), 0.5f);
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), halfway);
        // Normalized interpolation matches the true arc at the midpoint by symmetry, so exactly
        // half of 90 can be expected here.
        var nlerp = Rotations.Nlerp(Quaternion.Identity, Rotations.Yaw(90), 0.5f);
        Assert.Equal(45f, Rotations.Angle(Quaternion.Identity, nlerp), 2);
    }

    [Fact]
    public void Transform_world_values_follow_the_parent_chain_and_look_at()
    {
        var world = new TestWorld();
        var parent = world.Engine.CreateObject("parent");
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.Rotation = Rotations.Yaw(90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = world.Engine.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The child's offset (0, 0, 1) doubles to 2 by scale, turns to +x by the yaw of 90 and is
        // added to the parent's (1, 0, 0), giving (3, 0, 0).
        Near(new Vector3(3, 0, 0), child.Transform.Position);
        Near(new Vector3(1, 0, 0), child.Transform.Forward);

        // The way back: the offset from the parent is (0, 0, -2), which undoing the yaw makes (2,
        // 0, 0) and undoing the scale makes (1, 0, 0).
        child.Transform.Position = new Vector3(1, 0, -2);
        Near(new Vector3(1, 0, 0), child.Transform.LocalPosition);

        var looker = world.Engine.CreateObject("looker");
        looker.Transform.LookAt(new Vector3(5, 0, 0));
        Assert.Equal(90f, looker.Transform.EulerAngles.Y, 3);

        // Detaching keeps the place in the world, so the local values have to be worked out anew.
        child.Transform.SetParent(null);
        Near(new Vector3(1, 0, -2), child.Transform.Position);
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void Random_draws_keep_their_bounds_and_repeat_for_a_seed()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        var seenInts = new HashSet<int>();
        // Each starts at the opposite end of the range, so that the draws replace it.
        float min = 1, max = 0;
        for (int i = 0; i < 20000; i++)
        {
            // The upper bound of whole-number draws is excluded: only 0, 1 and 2 may appear. Both
            // generators must make the same calls in the same order to stay in step.
            int n = a.Range(0, 3);
            Assert.Equal(n, b.Range(0, 3));
            seenInts.Add(n);
            float f = a.Range(0f, 1f);
            Assert.Equal(f, b.Range(0f, 1f));
            min = MathF.Min(min, f); max = MathF.Max(max, f);
            Assert.InRange(f, 0f, 1f);
        }
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, seenInts);
        // A range with equal bounds returns that bound, even for whole numbers, where the upper
        // one is otherwise excluded.
        Assert.Equal(5, a.Range(5, 5));
        Assert.Equal(2f, a.Range(2f, 2f));
        // About 20 of 20,000 even draws fall in each outer thousandth, so the draws must come
        // close to both ends.
        Assert.True(min < 0.001f && max > 0.999f);
    }
}
