namespace Goalmouth.Platform.Services;

/// <summary>
/// The display and the graphics settings applied to it. Sizes are in pixels. The screen size
/// is the window's; the render resolution is the size the game is drawn at before it is shown
/// in the window (smaller for speed, equal for full detail).
/// </summary>
public interface IDisplayServices
{
    /// <summary>Width of the display in its native mode.</summary>
    int NativeDisplayWidth { get; }

    /// <summary>Height of the display in its native mode.</summary>
    int NativeDisplayHeight { get; }

    /// <summary>Current width of the game's window (or screen when full screen).</summary>
    int ScreenWidth { get; }

    /// <summary>Current height of the game's window (or screen when full screen).</summary>
    int ScreenHeight { get; }

    /// <summary>The display's refresh rate in hertz.</summary>
    int RefreshRateHz { get; }

    /// <summary>Frames per second the host aims for; 0 leaves it to the host.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Current render resolution width.</summary>
    int RenderWidth { get; }

    /// <summary>Current render resolution height.</summary>
    int RenderHeight { get; }

    /// <summary>Whether the game fills the screen.</summary>
    bool FullScreen { get; }

    /// <summary>Sets the render resolution and full-screen mode. Both sizes must be positive.</summary>
    void SetRenderResolution(int width, int height, bool fullScreen);

    /// <summary>Texture detail reduction: 0 full-size textures, 1 half size, each further step halves again.</summary>
    int TextureDetailLevel { get; set; }

    /// <summary>Multisample anti-aliasing samples per pixel; 0 is off. The host uses the nearest level it supports.</summary>
    int AntiAliasingSamples { get; set; }
}
