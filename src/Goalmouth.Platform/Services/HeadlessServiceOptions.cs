namespace Goalmouth.Platform.Services;

/// <summary>Settings of the headless services.</summary>
public sealed record HeadlessServiceOptions
{
    /// <summary>The application's package identifier.</summary>
    public string PackageIdentifier { get; init; } = ApplicationInfo.DefaultPackageIdentifier;
    /// <summary>Whether the headless network answers reachable.</summary>
    public bool NetworkReachable { get; init; } = true;
    /// <summary>The network setting: follow the provider, or force on or off.</summary>
    public NetworkReachabilityMode NetworkMode { get; init; } = NetworkReachabilityMode.System;
    /// <summary>Width of the pretended display, pixels.</summary>
    public int NativeDisplayWidth { get; init; } = 1280;
    /// <summary>Height of the pretended display, pixels.</summary>
    public int NativeDisplayHeight { get; init; } = 720;
    /// <summary>Refresh rate of the pretended display, Hz.</summary>
    public int RefreshRateHz { get; init; } = 60;
    /// <summary>How the headless advertising client behaves.</summary>
    public FakeAdOptions Adverts { get; init; } = new();

    /// <summary>Where refusals are logged (the engine's log).</summary>
    public Action<string>? Log { get; init; }
}
