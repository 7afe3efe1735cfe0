using Goalmouth.Platform.Services;
using Raylib_cs;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// The window's display: native size and refresh rate of the monitor the window is on, the frame
/// cap, full screen, the render resolution (the 3D scene is drawn at it and scaled to the window
/// when it is smaller), texture detail (halvings on upload) and anti-aliasing. Multisampling can
/// only be chosen when the window is created, so a new sample count applies from the next start.
/// </summary>
public sealed class DesktopDisplay : IDisplayServices
{
    int targetFrameRate;
    int textureDetailLevel;
    int antiAliasingSamples;

    internal DesktopDisplay(int antiAliasingSamplesAtCreation)
    {
        antiAliasingSamples = antiAliasingSamplesAtCreation;
        ActiveAntiAliasingSamples = antiAliasingSamplesAtCreation > 0 ? 4 : 0;
    }

    // Before the window opens there is no monitor to ask; the window's requested size stands in.
    static bool Ready => Raylib.IsWindowReady();
    static int Monitor => Raylib.GetCurrentMonitor();
    internal int RequestedWidth { get; init; } = 1280;
    internal int RequestedHeight { get; init; } = 720;

    public int NativeDisplayWidth => Ready ? Math.Max(1, Raylib.GetMonitorWidth(Monitor)) : RequestedWidth;
    public int NativeDisplayHeight => Ready ? Math.Max(1, Raylib.GetMonitorHeight(Monitor)) : RequestedHeight;
    public int ScreenWidth => Ready ? Raylib.GetScreenWidth() : RequestedWidth;
    public int ScreenHeight => Ready ? Raylib.GetScreenHeight() : RequestedHeight;

    /// <summary>The monitor's refresh rate; 60 when the system does not say (virtual displays).</summary>
    public int RefreshRateHz
    {
        get
        {
            int hz = Ready ? Raylib.GetMonitorRefreshRate(Monitor) : 0;
            return hz > 0 ? hz : 60;
        }
    }

    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            targetFrameRate = value;
            if (Ready) ApplyFrameCap();
        }
    }

    /// <summary>Caps frames at the target, or at the monitor's refresh rate when none is set.</summary>
    internal void ApplyFrameCap() => Raylib.SetTargetFPS(targetFrameRate > 0 ? targetFrameRate : RefreshRateHz);

    (int Width, int Height)? renderSize;

    /// <summary>The render resolution; until one is set, the native size (full detail).</summary>
    public int RenderWidth => renderSize?.Width ?? NativeDisplayWidth;
    public int RenderHeight => renderSize?.Height ?? NativeDisplayHeight;

    public bool FullScreen => Ready && (Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));

    public void SetRenderResolution(int width, int height, bool fullScreen)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        renderSize = (width, height);
        pendingFullScreen = fullScreen;
        if (Ready && fullScreen != FullScreen) ToggleFullScreen();
    }

    bool? pendingFullScreen;

    /// <summary>Applies a full-screen request made before the window opened.</summary>
    internal void OnWindowOpened()
    {
        ApplyFrameCap();
        if (pendingFullScreen is bool wanted && wanted != FullScreen) ToggleFullScreen();
    }

    public int TextureDetailLevel
    {
        get => textureDetailLevel;
        set => textureDetailLevel = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>The requested samples; see the class remarks for when a change applies.</summary>
    public int AntiAliasingSamples
    {
        get => antiAliasingSamples;
        set => antiAliasingSamples = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Samples the window really has: raylib offers 4× multisampling or none.</summary>
    public int ActiveAntiAliasingSamples { get; }

    /// <summary>Switches between a window and a borderless window covering the monitor.</summary>
    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>The size the 3D scene is drawn at this frame: the render resolution, never above the window.</summary>
    internal (int Width, int Height) SceneSize(int screenWidth, int screenHeight)
        => RenderWidth >= screenWidth && RenderHeight >= screenHeight ? (screenWidth, screenHeight)
            : (Math.Min(RenderWidth, screenWidth), Math.Min(RenderHeight, screenHeight));
}
