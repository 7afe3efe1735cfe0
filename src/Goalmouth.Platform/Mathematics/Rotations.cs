using System.Numerics;

namespace Goalmouth.Platform.Mathematics;

/// <summary>
/// Rotations in the world frame. Euler angles (pitch x, yaw y, roll z, degrees) are applied
/// roll, then pitch, then yaw. A yaw of +90 turns +z into +x; a pitch of +90 turns +z into -y.
/// </summary>
public static class Rotations
{
    /// <summary>The rotation of Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public static Quaternion Euler(float pitchDegrees, float yawDegrees, float rollDegrees)
        => Quaternion.CreateFromYawPitchRoll(yawDegrees * MathX.Deg2Rad, pitchDegrees * MathX.Deg2Rad, rollDegrees * MathX.Deg2Rad);

    /// <summary>The rotation of Euler angles in degrees.</summary>
    public static Quaternion Euler(Vector3 eulerDegrees) => Euler(eulerDegrees.X, eulerDegrees.Y, eulerDegrees.Z);

    /// <summary>A rotation about the y axis only.</summary>
    public static Quaternion Yaw(float yawDegrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathX.Deg2Rad);

    /// <summary>A rotation of <paramref name="angleDegrees"/> about <paramref name="axis"/>.</summary>
    public static Quaternion AngleAxis(float angleDegrees, Vector3 axis)
        => Quaternion.CreateFromAxisAngle(MathX.Normalized(axis), angleDegrees * MathX.Deg2Rad);

    /// <summary>
    /// The rotation whose local +z points along <paramref name="forward"/> and whose local +y is as
    /// close to <paramref name="up"/> as possible. A zero forward gives the identity.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.Y == 0f && up == Vector3.UnitY)
        {
            float lengthSquared = forward.X * forward.X + forward.Z * forward.Z;
            if (lengthSquared < 1e-12f) return Quaternion.Identity;
            if (lengthSquared <= FlatLookMaxLengthSquared) return FlatLook(forward.X, forward.Z, lengthSquared);
        }
        return LookRotationFromBasis(forward, up);
    }

    /// <summary>Longest flat forward (squared) taken in closed form; beyond it the squares could overflow.</summary>
    const float FlatLookMaxLengthSquared = 1e30f;

    // A look along the ground with +y up is a pure yaw, built directly at a third of the basis's
    // cost: (0, x, 0, |d| + z) is the rotation from +z to d up to a positive scale. Facing back
    // towards -z that pair cancels, so it is multiplied through by (|d| - z) / x. It keeps the
    // basis's sign (w >= 0 facing within 120 degrees of +z, y >= 0 beyond) and agrees with it to
    // rounding.
    static Quaternion FlatLook(float x, float z, float lengthSquared)
    {
        float length = MathF.Sqrt(lengthSquared);
        float y, w;
        if (length + 2f * z > 0f) { y = x; w = length + z; }
        else { y = length - z; w = x; }
        float scale = 1f / MathF.Sqrt(y * y + w * w);
        return new Quaternion(0f, y * scale, 0f, w * scale);
    }

    /// <summary>The look rotation built from its basis vectors: any forward, any up.</summary>
    internal static Quaternion LookRotationFromBasis(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        Vector3 f = Vector3.Normalize(forward);
        Vector3 right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-12f)
        {
            // Forward parallel to up: pick any right that is perpendicular.
            right = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        }
        right = Vector3.Normalize(right);
        Vector3 u = Vector3.Cross(f, right);
        // Rows of System.Numerics matrices are the images of the basis vectors.
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Look rotation with +y as up.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Rotates a vector.</summary>
    public static Vector3 Rotate(Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    /// <summary>
    /// Euler angles in degrees (x pitch, y yaw, z roll), each in [0, 360), such that
    /// <see cref="Euler(Vector3)"/> gives the same rotation back.
    /// </summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // R = Ry * Rx * Rz; the image of +z gives yaw and pitch, the image of +x and +y give roll.
        float sinPitch = -2f * (q.Y * q.Z - q.W * q.X);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) > 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap360(pitch * MathX.Rad2Deg), Wrap360(yaw * MathX.Rad2Deg), Wrap360(roll * MathX.Rad2Deg));
    }

    static float Wrap360(float degrees)
    {
        float wrapped = MathX.Repeat(degrees, 360f);
        return wrapped >= 359.9995f ? 0f : wrapped;
    }

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 1f - 1e-6f ? 0f : MathF.Acos(dot) * 2f * MathX.Rad2Deg;
    }

    /// <summary>Rotates <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle < 1e-4f) return to;
        return Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>Spherical interpolation of rotations, t clamped.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, MathX.Clamp01(t));

    /// <summary>Normalised linear interpolation of rotations, t clamped.</summary>
    public static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        t = MathX.Clamp01(t);
        if (Quaternion.Dot(a, b) < 0) b = -b;
        return Quaternion.Normalize(new Quaternion(
            a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t));
    }

    /// <summary>The rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 a = MathX.Normalized(from), b = MathX.Normalized(to);
        float dot = Vector3.Dot(a, b);
        if (dot > 1f - 1e-6f) return Quaternion.Identity;
        if (dot < -1f + 1e-6f)
        {
            Vector3 axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        Vector3 c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + dot));
    }
}
