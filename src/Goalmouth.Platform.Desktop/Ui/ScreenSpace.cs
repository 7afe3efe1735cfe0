using System.Numerics;

namespace Goalmouth.Platform.Desktop.Ui;

/// <summary>
/// The engine measures window points from the lower-left corner with y up; the window library
/// from the upper-left with y down. Both use pixels, so the conversion is one reflection.
/// </summary>
public static class ScreenSpace
{
    /// <summary>An engine point (origin lower-left) as a window-library point (origin upper-left).</summary>
    public static Vector2 ToTopLeft(Vector2 enginePoint, int screenHeight) => new(enginePoint.X, screenHeight - enginePoint.Y);

    /// <summary>A window-library point (origin upper-left) as an engine point (origin lower-left).</summary>
    public static Vector2 ToBottomLeft(Vector2 windowPoint, int screenHeight) => new(windowPoint.X, screenHeight - windowPoint.Y);
}
