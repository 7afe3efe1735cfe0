namespace Goalmouth.Platform.Services;

/// <summary>A display with fixed native properties that keeps whatever settings it is given.</summary>
public sealed class HeadlessDisplay : IDisplayServices
{
    private int _targetFrameRate;
    private int _textureDetailLevel;
    private int _antiAliasingSamples;

    public HeadlessDisplay(int nativeWidth = 1280, int nativeHeight = 720, int refreshRateHz = 60)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(nativeWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(nativeHeight);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(refreshRateHz);
        NativeDisplayWidth = ScreenWidth = RenderWidth = nativeWidth;
        NativeDisplayHeight = ScreenHeight = RenderHeight = nativeHeight;
        RefreshRateHz = refreshRateHz;
    }

    public int NativeDisplayWidth { get; }
    public int NativeDisplayHeight { get; }

    /// <summary>The window size; tests may set it to model another screen shape.</summary>
    public int ScreenWidth { get; set; }

    /// <inheritdoc cref="ScreenWidth"/>
    public int ScreenHeight { get; set; }

    public int RefreshRateHz { get; }
    public int RenderWidth { get; private set; }
    public int RenderHeight { get; private set; }
    public bool FullScreen { get; private set; }

    /// <summary>Every resolution request, in order.</summary>
    public List<(int Width, int Height, bool FullScreen)> ResolutionRequests { get; } = new();

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public int TextureDetailLevel
    {
        get => _textureDetailLevel;
        set => _textureDetailLevel = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public int AntiAliasingSamples
    {
        get => _antiAliasingSamples;
        set => _antiAliasingSamples = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public void SetRenderResolution(int width, int height, bool fullScreen)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        RenderWidth = width;
        RenderHeight = height;
        FullScreen = fullScreen;
        ResolutionRequests.Add((width, height, fullScreen));
    }
}
