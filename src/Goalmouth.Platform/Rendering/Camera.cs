using System.Numerics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its object's +z with +y up. The main camera is the one on
/// the object tagged "MainCamera" (<see cref="Hosting.Engine.MainCamera"/>). Screen points are in
/// pixels with the origin at the bottom-left and y up, like the pointer.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfViewDegrees = 60f;
    /// <summary>Nearest distance drawn, metres.</summary>
    public float NearClip = 0.1f;
    /// <summary>Farthest distance drawn, metres.</summary>
    public float FarClip = 500f;
    /// <summary>Colour of the background.</summary>
    public Color ClearColor = new(0.32f, 0.5f, 0.72f);
    /// <summary>Whether it draws.</summary>
    public bool Enabled = true;

    /// <summary>
    /// Projects a world point into the engine's current screen: x, y in pixels (bottom-left
    /// origin), z the distance in front of the camera along its forward axis (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => WorldToScreenPoint(worldPoint, Engine.ScreenWidth, Engine.ScreenHeight);

    /// <summary>Projects a world point into a screen of the given size (see <see cref="WorldToScreenPoint(Vector3)"/>).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint, int screenWidth, int screenHeight)
    {
        Vector3 local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float f = 1f / MathF.Tan(FieldOfViewDegrees * MathF.PI / 360f);
        float aspect = screenWidth / (float)screenHeight;
        float depth = local.Z;
        // A point on the camera plane has no projection; keep it finite and far off screen.
        float w = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        float ndcX = local.X * f / aspect / w;
        float ndcY = local.Y * f / w;
        return new Vector3((ndcX + 1f) * 0.5f * screenWidth, (ndcY + 1f) * 0.5f * screenHeight, depth);
    }

    /// <summary>The ray from the camera through a screen point of the engine's current screen (unit direction).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(screenPoint, Engine.ScreenWidth, Engine.ScreenHeight);

    /// <summary>The ray from the camera through a screen point of a screen of the given size.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint, int screenWidth, int screenHeight)
    {
        float f = 1f / MathF.Tan(FieldOfViewDegrees * MathF.PI / 360f);
        float aspect = screenWidth / (float)screenHeight;
        float ndcX = screenPoint.X / screenWidth * 2f - 1f;
        float ndcY = screenPoint.Y / screenHeight * 2f - 1f;
        var local = new Vector3(ndcX * aspect / f, ndcY / f, 1f);
        Vector3 direction = Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
        return (Transform.Position, direction);
    }
}
