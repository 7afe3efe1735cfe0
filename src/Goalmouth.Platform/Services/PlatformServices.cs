namespace Goalmouth.Platform.Services;

/// <summary>
/// The application services the engine hands to game code: quit, the browser, the
/// application's identity, network reachability, the display, screenshots and adverts.
/// </summary>
public sealed class PlatformServices
{
    /// <summary>The quit flag the host watches.</summary>
    public required IApplicationLifetime Lifetime { get; init; }
    /// <summary>Opens addresses in the system browser.</summary>
    public required IBrowserLauncher Browser { get; init; }
    /// <summary>The application's identity.</summary>
    public required ApplicationInfo Application { get; init; }
    /// <summary>Whether the network can be reached.</summary>
    public required INetworkReachability Network { get; init; }
    /// <summary>Display queries and settings.</summary>
    public required IDisplayServices Display { get; init; }
    /// <summary>Screenshots to PNG files.</summary>
    public required IScreenshotService Screenshot { get; init; }
    /// <summary>Interstitial adverts.</summary>
    public required IAdvertisingClient Advertising { get; init; }

    /// <summary>
    /// Services for the headless host: nothing is started, drawn or sent; every request is
    /// recorded on the concrete types (<see cref="ApplicationLifetime"/>,
    /// <see cref="RecordingBrowserLauncher"/>, <see cref="NetworkReachabilitySetting"/> over a
    /// <see cref="HeadlessNetworkReachability"/>, <see cref="HeadlessDisplay"/>,
    /// <see cref="RecordingScreenshotService"/>, <see cref="FakeAdvertisingClient"/>).
    /// </summary>
    public static PlatformServices CreateHeadless(HeadlessServiceOptions? options = null)
    {
        options ??= new HeadlessServiceOptions();
        return new PlatformServices
        {
            Lifetime = new ApplicationLifetime(),
            Browser = new RecordingBrowserLauncher(options.Log),
            Application = new ApplicationInfo(options.PackageIdentifier),
            Network = new NetworkReachabilitySetting(
                new HeadlessNetworkReachability { IsReachable = options.NetworkReachable }, options.NetworkMode),
            Display = new HeadlessDisplay(options.NativeDisplayWidth, options.NativeDisplayHeight, options.RefreshRateHz),
            Screenshot = new RecordingScreenshotService(),
            Advertising = new FakeAdvertisingClient(options.Adverts),
        };
    }

    /// <summary>The headless network provider under the setting, for tests that switch it on and off.</summary>
    public HeadlessNetworkReachability? HeadlessNetwork =>
        Network is NetworkReachabilitySetting { Provider: HeadlessNetworkReachability headless } ? headless : null;
}
