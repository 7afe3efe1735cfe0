using System.Numerics;

namespace Goalmouth.Game.players.Bodies;

/// <summary>Poses and pose cycles shared by the outfield, goalkeeper and official clips.</summary>
internal static class Moves
{
    public static Pose Rest => Pose.Rest;

    /// <summary>Knees bent, weight forward, arms ready.</summary>
    public static Pose Ready(float depth = 1f) => Rest.Body(0.30f - 0.015f * depth, 12f * depth)
        .Legs(-32f * depth, 40f * depth, -32f * depth, 40f * depth)
        .Arms(-20f * depth, 18f * depth);

    /// <summary>The keeper's stance: low, arms out in front.</summary>
    public static Pose KeeperReady(float bounce = 0f) => Rest.Body(0.278f + bounce, 16f)
        .Legs(-40f, 52f, -40f, 52f)
        .With(Bone.LegL, new(-40f, 0f, -7f)).With(Bone.LegR, new(-40f, 0f, 7f))
        .ArmsEach(new(-45f, 0f, -38f), new(-45f, 0f, 38f));

    /// <summary>The keeper's arms round a ball held in front of his chest.</summary>
    public static Pose HoldingBall(Pose legs) => legs.ArmsEach(new(-48f, 0f, 16f), new(-48f, 0f, -16f));

    /// <summary>A running stride: legs swing ±<paramref name="swing"/>, the back knee bends, the arms counter-swing.</summary>
    public static Pose[] Stride(float swing, float knee, float lean, float bob, float armSwing, Pose? basePose = null, float height = 0.30f)
    {
        var b = basePose ?? Rest;
        Pose Phase(float s, float h) => b.Body(h, lean)
            .Legs(-swing * s + lean * -1f, s > 0 ? knee * 0.3f : knee, swing * s + lean * -1f, s > 0 ? knee : knee * 0.3f)
            .ArmsEach(new(swing * s * armSwing / swing, 0f, b[Bone.ArmL].Z), new(-swing * s * armSwing / swing, 0f, b[Bone.ArmR].Z));
        return new[] { Phase(1f, height - bob), Phase(0f, height), Phase(-1f, height - bob), Phase(0f, height), Phase(1f, height - bob) };
    }

    public static Pose[] Jog => Stride(26f, 45f, 8f, 0.006f, 24f);
    public static Pose[] Run => Stride(42f, 75f, 15f, 0.01f, 45f);
    public static Pose[] Backpedal => Stride(-16f, 30f, -6f, 0.004f, 10f);

    /// <summary>Stepping on the spot while the body turns by <paramref name="yaw"/> degrees (negative: to the left).</summary>
    public static Pose[] Turn(float yaw, Pose stance)
    {
        var a = stance.Body(stance.HipsPosition.Y, stance[Bone.Hips].X, yaw * 0.6f).Pitch(Bone.LegL, stance[Bone.LegL].X - 20f).Pitch(Bone.ShinL, stance[Bone.ShinL].X + 35f);
        var b = stance.Body(stance.HipsPosition.Y, stance[Bone.Hips].X, yaw).Pitch(Bone.LegR, stance[Bone.LegR].X - 20f).Pitch(Bone.ShinR, stance[Bone.ShinR].X + 35f);
        return new[] { a, b, a };
    }

    /// <summary>Arms straight up, spread a little.</summary>
    public static Pose ArmsUp(Pose p, float spread = 22f) => p.Arms(-168f, spread);

    /// <summary>Lying on the back, one knee up.</summary>
    public static Pose Lying(float writhe) => Rest.Body(0.045f, -90f).Legs(-25f * writhe, 50f * writhe, 0f, 5f)
        .ArmsEach(new(-20f, 0f, -45f), new(-120f + 20f * writhe, 0f, 20f));

    /// <summary>Arms out at the sides like wings, tilting.</summary>
    public static Pose Wings(Pose p, float tilt) => p.ArmsEach(new(0f, 0f, -88f), new(0f, 0f, 88f)).With(Bone.Hips, p[Bone.Hips] with { Z = tilt });

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
