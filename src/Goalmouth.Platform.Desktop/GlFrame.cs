using System.Numerics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// The one place where the engine's left-handed world meets OpenGL's right-handed eye space.
/// The view matrix takes a world point into the camera's own frame (x right, y up, z forward) and
/// then negates z, because GL cameras look down −z. That single reflection is the mirror: the
/// picture on screen is the picture of the left-handed world (+x to the right when looking along
/// +z), and, because a reflection reverses winding, the engine's clockwise front faces arrive as
/// GL's clockwise faces, so the renderer culls GL "front" (counter-clockwise) faces.
/// Lighting is computed in world space, where nothing is mirrored.
/// Matrices here use the row-vector convention of System.Numerics; <see cref="ToRaylib"/>
/// converts them to raylib's layout.
/// </summary>
internal static class GlFrame
{
    static readonly Matrix4x4 ForwardToMinusZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to GL eye space for a camera at this transform (scale ignored).</summary>
    public static Matrix4x4 View(Transform camera)
    {
        Matrix4x4 cameraToWorld = Matrix4x4.CreateFromQuaternion(camera.Rotation) * Matrix4x4.CreateTranslation(camera.Position);
        Matrix4x4.Invert(cameraToWorld, out Matrix4x4 worldToCamera);
        return worldToCamera * ForwardToMinusZ;
    }

    /// <summary>GL perspective projection (eye looks down −z; depth to [−1, 1]).</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
        => Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathF.PI / 180f, aspect, near, far);

    /// <summary>raylib stores the transpose of a System.Numerics matrix.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>GL's face-cull mode that removes the engine's back faces (RL_CULL_FACE_FRONT).</summary>
    public const int CullEngineBackFaces = 0;

    /// <summary>raylib's default cull mode, restored after the 3D pass (RL_CULL_FACE_BACK).</summary>
    public const int CullDefault = 1;
}
