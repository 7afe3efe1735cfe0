using System.Numerics;

namespace Goalmouth.Platform.Rendering;

/// <summary>
/// The volume a perspective camera sees, for skipping what lies wholly outside it. Built from the
/// camera's placement, so it needs no projection matrix and is the same in every host.
/// </summary>
public readonly struct ViewFrustum
{
    readonly Vector3 eye, forward, right, up;
    readonly float near, far, tanHalfHeight, tanHalfWidth, sideScaleX, sideScaleY;

    /// <summary>The frustum of a camera at <paramref name="eye"/> with <paramref name="rotation"/>, looking along its +z.</summary>
    /// <param name="eye">Camera position, world metres.</param>
    /// <param name="rotation">Camera rotation (its +z is the view direction, +y up).</param>
    /// <param name="fieldOfViewDegrees">Vertical field of view.</param>
    /// <param name="aspect">Screen width / height.</param>
    /// <param name="nearMetres">Near clip distance.</param>
    /// <param name="farMetres">Far clip distance.</param>
    public ViewFrustum(Vector3 eye, Quaternion rotation, float fieldOfViewDegrees, float aspect, float nearMetres, float farMetres)
    {
        this.eye = eye;
        forward = Vector3.Transform(Vector3.UnitZ, rotation);
        right = Vector3.Transform(Vector3.UnitX, rotation);
        up = Vector3.Transform(Vector3.UnitY, rotation);
        near = nearMetres;
        far = farMetres;
        tanHalfHeight = MathF.Tan(Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathF.PI / 360f);
        tanHalfWidth = tanHalfHeight * aspect;
        // A side plane through the eye: its distance to a point is (lateral − depth·tan) / √(1 + tan²).
        sideScaleX = MathF.Sqrt(1f + tanHalfWidth * tanHalfWidth);
        sideScaleY = MathF.Sqrt(1f + tanHalfHeight * tanHalfHeight);
    }

    /// <summary>The frustum of <paramref name="camera"/> drawn into a screen of the given aspect.</summary>
    public static ViewFrustum Of(Camera camera, float aspect)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return new ViewFrustum(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfViewDegrees, aspect, camera.NearClip, camera.FarClip);
    }

    /// <summary>Whether any part of the sphere may be seen (false only when it is wholly outside).</summary>
    /// <param name="centre">Sphere centre, world metres.</param>
    /// <param name="radiusMetres">Sphere radius.</param>
    public bool MaySee(Vector3 centre, float radiusMetres)
    {
        Vector3 d = centre - eye;
        float z = Vector3.Dot(d, forward);
        if (z < near - radiusMetres || z > far + radiusMetres) return false;
        float x = Vector3.Dot(d, right), y = Vector3.Dot(d, up);
        if ((MathF.Abs(x) - z * tanHalfWidth) / sideScaleX > radiusMetres) return false;
        return (MathF.Abs(y) - z * tanHalfHeight) / sideScaleY <= radiusMetres;
    }

    /// <summary>
    /// The sphere round a local box placed by <paramref name="world"/> (scale included), for
    /// <see cref="MaySee"/>.
    /// </summary>
    public static (Vector3 Centre, float RadiusMetres) BoundingSphere(Vector3 localMin, Vector3 localMax, Matrix4x4 world)
    {
        Vector3 centre = Vector3.Transform((localMin + localMax) * 0.5f, world);
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return (centre, (localMax - localMin).Length() * 0.5f * scale);
    }
}
