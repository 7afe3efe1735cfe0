namespace Goalmouth.Platform.Services;

/// <summary>Whether the device can reach the network. Cheap enough to ask every frame.</summary>
public interface INetworkReachability
{
    /// <summary>True when the network is reachable.</summary>
    bool IsReachable { get; }
}

/// <summary>How reachability is decided: asked of the system, or forced by a setting.</summary>
public enum NetworkReachabilityMode
{
    /// <summary>Ask the operating system.</summary>
    System,

    /// <summary>Always reachable (for machines whose interfaces say nothing useful).</summary>
    ForceOnline,

    /// <summary>Never reachable (to try the offline behaviour).</summary>
    ForceOffline,
}

/// <summary>Applies the reachability setting over a provider.</summary>
public sealed class NetworkReachabilitySetting : INetworkReachability
{
    /// <summary>A setting over <paramref name="provider"/>, starting in <paramref name="mode"/>.</summary>
    public NetworkReachabilitySetting(INetworkReachability provider, NetworkReachabilityMode mode = NetworkReachabilityMode.System)
    {
        Provider = provider ?? throw new ArgumentNullException(nameof(provider));
        Mode = mode;
    }

    /// <summary>The provider asked in <see cref="NetworkReachabilityMode.System"/> mode.</summary>
    public INetworkReachability Provider { get; }

    /// <summary>The setting; may change while the game runs.</summary>
    public NetworkReachabilityMode Mode { get; set; }

    /// <inheritdoc/>
    public bool IsReachable => Mode switch
    {
        NetworkReachabilityMode.ForceOnline => true,
        NetworkReachabilityMode.ForceOffline => false,
        _ => Provider.IsReachable,
    };
}

/// <summary>Headless reachability: whatever the test sets (reachable by default).</summary>
public sealed class HeadlessNetworkReachability : INetworkReachability
{
    /// <inheritdoc/>
    public bool IsReachable { get; set; } = true;
}
