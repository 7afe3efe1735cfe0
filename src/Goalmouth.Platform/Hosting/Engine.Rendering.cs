using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.Hosting;

public sealed partial class Engine
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Width of the drawing area in pixels; the window host keeps it current (1280 headless).</summary>
    public int ScreenWidth { get; private set; } = 1280;

    /// <summary>Height of the drawing area in pixels; the window host keeps it current (720 headless).</summary>
    public int ScreenHeight { get; private set; } = 720;

    /// <summary>Sets the drawing area's size (hosts; tests that model another screen).</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A screen needs a positive size, not {width}×{height}.");
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>The camera on the first active object tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var gameObject in FindAllWithTag(MainCameraTag))
            {
                var camera = gameObject.GetComponent<Camera>();
                if (camera != null && camera.Enabled) return camera;
            }
            return null;
        }
    }
}
