namespace Goalmouth.Platform.Services;

/// <summary>A display with fixed native properties that keeps whatever settings it is given.</summary>
public sealed class HeadlessDisplay : IDisplayServices
{
    private int _targetFrameRate;
    private int _textureDetailLevel;
    private int _antiAliasingSamples;

    /// <summary>A display of the given native size and refresh rate; the render resolution starts at the native size.</summary>
    public HeadlessDisplay(int nativeWidth = 1280, int nativeHeight = 720, int refreshRateHz = 60)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(nativeWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(nativeHeight);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(refreshRateHz);
        NativeDisplayWidth = ScreenWidth = RenderWidth = nativeWidth;
        NativeDisplayHeight = ScreenHeight = RenderHeight = nativeHeight;
        RefreshRateHz = refreshRateHz;
    }

    /// <inheritdoc/>
    public int NativeDisplayWidth { get; }
    /// <inheritdoc/>
    public int NativeDisplayHeight { get; }

    /// <summary>The window size; tests may set it to model another screen shape.</summary>
    public int ScreenWidth { get; set; }

    /// <inheritdoc cref="ScreenWidth"/>
    public int ScreenHeight { get; set; }

    /// <inheritdoc/>
    public int RefreshRateHz { get; }
    /// <inheritdoc/>
    public int RenderWidth { get; private set; }
    /// <inheritdoc/>
    public int RenderHeight { get; private set; }
    /// <inheritdoc/>
    public bool FullScreen { get; private set; }

    /// <summary>Every resolution request, in order.</summary>
    public List<(int Width, int Height, bool FullScreen)> ResolutionRequests { get; } = new();

    /// <inheritdoc/>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <inheritdoc/>
    public int TextureDetailLevel
    {
        get => _textureDetailLevel;
        set => _textureDetailLevel = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <inheritdoc/>
    public int AntiAliasingSamples
    {
        get => _antiAliasingSamples;
        set => _antiAliasingSamples = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <inheritdoc/>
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
