namespace Goalmouth.Platform.Services;

/// <summary>Settings of the headless services.</summary>
public sealed record HeadlessServiceOptions
{
    public string PackageIdentifier { get; init; } = ApplicationInfo.DefaultPackageIdentifier;
    public bool NetworkReachable { get; init; } = true;
    public NetworkReachabilityMode NetworkMode { get; init; } = NetworkReachabilityMode.System;
    public int NativeDisplayWidth { get; init; } = 1280;
    public int NativeDisplayHeight { get; init; } = 720;
    public int RefreshRateHz { get; init; } = 60;
    public FakeAdOptions Adverts { get; init; } = new();

    /// <summary>Where refusals are logged (the engine's log).</summary>
    public Action<string>? Log { get; init; }
}
