using System.Numerics;

namespace Goalmouth.Game.players.Bodies;

/// <summary>The animated bones of the character model.</summary>
public enum Bone { Hips, Head, ArmL, ArmR, LegL, LegR, ShinL, ShinR }

/// <summary>
/// One pose of the model: the Euler angles of every bone (degrees; pitch +x swings a hanging limb
/// back and tips the hips forward, roll +z swings a hanging limb towards the model's right, +x)
/// and the hips' position. Poses are values: every change returns a new pose.
/// </summary>
public sealed class Pose
{
    /// <summary>The bones' paths from the model, indexed by <see cref="Bone"/>.</summary>
    public static readonly IReadOnlyList<string> Paths = Array.AsReadOnly(new[]
    {
        BodyNames.HipsPath, BodyNames.HeadPath, BodyNames.ArmLPath, BodyNames.ArmRPath,
        BodyNames.LegLPath, BodyNames.LegRPath, BodyNames.ShinLPath, BodyNames.ShinRPath,
    });

    readonly Vector3[] euler;

    Pose(Vector3[] euler, Vector3 hips)
    {
        this.euler = euler;
        HipsPosition = hips;
    }

    /// <summary>Standing straight, arms a little away from the body.</summary>
    public static Pose Rest { get; } = new Pose(new Vector3[Paths.Count], CharacterMeshes.HipsPivot)
        .ArmsEach(new(0f, 0f, -6f), new(0f, 0f, 6f));

    /// <summary>Where the hips' pivot is, in the model's frame.</summary>
    public Vector3 HipsPosition { get; }

    /// <summary>A bone's Euler angles.</summary>
    public Vector3 this[Bone bone] => euler[(int)bone];

    /// <summary>This pose with one bone set.</summary>
    public Pose With(Bone bone, Vector3 angles)
    {
        var copy = (Vector3[])euler.Clone();
        copy[(int)bone] = angles;
        return new Pose(copy, HipsPosition);
    }

    /// <summary>This pose with the pitch of one bone set (roll and yaw kept).</summary>
    public Pose Pitch(Bone bone, float degrees) => With(bone, this[bone] with { X = degrees });

    /// <summary>The hips at a height (model units), leaning forward by <paramref name="leanDegrees"/>, turned by <paramref name="yawDegrees"/> and rolled by <paramref name="rollDegrees"/>.</summary>
    public Pose Body(float height, float leanDegrees = 0f, float yawDegrees = 0f, float rollDegrees = 0f)
        => new Pose(euler, HipsPosition with { Y = height }).With(Bone.Hips, new(leanDegrees, yawDegrees, rollDegrees));

    /// <summary>The hips moved sideways and forwards as well.</summary>
    public Pose Shift(float x, float z) => new(euler, HipsPosition with { X = x, Z = z });

    public Pose ArmsEach(Vector3 left, Vector3 right) => With(Bone.ArmL, left).With(Bone.ArmR, right);

    /// <summary>Both arms at a pitch, spread symmetrically by <paramref name="spreadDegrees"/> of roll.</summary>
    public Pose Arms(float pitch, float spreadDegrees) => ArmsEach(new(pitch, 0f, -spreadDegrees), new(pitch, 0f, spreadDegrees));

    /// <summary>Thigh pitch (negative forward) and knee bend of each leg.</summary>
    public Pose Legs(float left, float kneeLeft, float right, float kneeRight)
        => Pitch(Bone.LegL, left).Pitch(Bone.ShinL, kneeLeft).Pitch(Bone.LegR, right).Pitch(Bone.ShinR, kneeRight);

    public Pose HeadAt(float pitch, float yaw = 0f) => With(Bone.Head, new(pitch, yaw, 0f));

    /// <summary>The same pose for the other side: left and right swapped, yaw, roll and sideways offsets negated.</summary>
    public Pose Mirrored()
    {
        static Vector3 M(Vector3 e) => new(e.X, -e.Y, -e.Z);
        var m = new Vector3[euler.Length];
        m[(int)Bone.Hips] = M(euler[(int)Bone.Hips]);
        m[(int)Bone.Head] = M(euler[(int)Bone.Head]);
        m[(int)Bone.ArmL] = M(euler[(int)Bone.ArmR]);
        m[(int)Bone.ArmR] = M(euler[(int)Bone.ArmL]);
        m[(int)Bone.LegL] = M(euler[(int)Bone.LegR]);
        m[(int)Bone.LegR] = M(euler[(int)Bone.LegL]);
        m[(int)Bone.ShinL] = M(euler[(int)Bone.ShinR]);
        m[(int)Bone.ShinR] = M(euler[(int)Bone.ShinL]);
        return new Pose(m, HipsPosition with { X = -HipsPosition.X });
    }
}
