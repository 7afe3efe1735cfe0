using System.Numerics;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Platform.Tests.Physics;

/// <summary>
/// A capsule standing over a flat box (a player on the pitch) is answered directly, not by the
/// general capsule-against-box search: both must give the same depth and normal to the last bit, or
/// a seeded match would play differently.
/// </summary>
public class StandingContactTests
{
    static readonly WorldShape Pitch = WorldShape.Box(new Vector3(0f, -1f, 0f), Quaternion.Identity, new Vector3(20f, 1f, 15f));

    public static TheoryData<string, Vector3, Vector3> Capsules() => new()
    {
        // Lower end height above the top face: apart, touching within rounding, on it, sunk in.
        { "standing 2 cm up", new Vector3(3.1f, 0.08f, -2.7f), new Vector3(3.1f, 0.56f, -2.7f) },
        { "a hair above", new Vector3(-7.3f, 0.06f + 3e-7f, 1.9f), new Vector3(-7.3f, 0.54f, 1.9f) },
        { "on the face", new Vector3(0.5f, 0f, 0.25f), new Vector3(0.5f, 0.48f, 0.25f) },
        { "sunk 1 mm", new Vector3(11f, 0.059f, 8f), new Vector3(11f, 0.539f, 8f) },
        { "ends reversed", new Vector3(1f, 0.6f, 1f), new Vector3(1f, 0.07f, 1f) },
        { "leaning", new Vector3(2f, 0.07f, 2f), new Vector3(2.3f, 0.5f, 1.8f) },
        { "over the edge", new Vector3(19.99f, 0.07f, 0f), new Vector3(20.05f, 0.55f, 0f) },
        { "beside the box", new Vector3(20.2f, -0.5f, 0f), new Vector3(20.2f, 0.2f, 0f) },
        { "under the box", new Vector3(0f, -2.4f, 0f), new Vector3(0f, -2.1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Capsules))]
    public void Capsule_over_a_flat_box_gets_the_general_answer_to_the_bit(string name, Vector3 p0, Vector3 p1)
    {
        foreach (var box in new[] { Pitch, WorldShape.Box(Pitch.Center, Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f), Pitch.HalfExtents) })
        {
            var capsule = WorldShape.Capsule(p0, p1, 0.06f);
            float expected = ShapeContact.CapsuleDepth(box, p0, p1, 0.06f, out Vector3 expectedNormal);
            float depth = PhysicsWorld.Depth(capsule, box, out Vector3 normal);
            Assert.True(BitConverter.SingleToInt32Bits(expected) == BitConverter.SingleToInt32Bits(depth), $"{name}: depth {depth:R}, the general test {expected:R}");
            Assert.Equal(expectedNormal, normal);
        }
    }

    [Fact]
    public void Players_moving_over_the_pitch_get_the_general_answer_to_the_bit()
    {
        var random = new Random(7);
        for (int i = 0; i < 5000; i++)
        {
            float x = (random.NextSingle() - 0.5f) * 44f, z = (random.NextSingle() - 0.5f) * 34f;
            // Mostly within a few millimetres of the face, where the pitch's contact lives.
            float y = 0.06f + (random.NextSingle() - 0.5f) * (i % 2 == 0 ? 1e-5f : 0.02f);
            var p0 = new Vector3(x, y, z);
            var p1 = p0 + new Vector3(0f, 0.48f, 0f);
            float expected = ShapeContact.CapsuleDepth(Pitch, p0, p1, 0.06f, out Vector3 expectedNormal);
            float depth = PhysicsWorld.Depth(WorldShape.Capsule(p0, p1, 0.06f), Pitch, out Vector3 normal);
            Assert.True(BitConverter.SingleToInt32Bits(expected) == BitConverter.SingleToInt32Bits(depth) && expectedNormal == normal,
                $"at {p0:R}: {depth:R} along {normal}, the general test {expected:R} along {expectedNormal}");
        }
    }
}
