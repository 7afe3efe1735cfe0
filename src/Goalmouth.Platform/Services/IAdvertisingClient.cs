namespace Goalmouth.Platform.Services;

/// <summary>
/// The advertising client: full-screen (interstitial) adverts shown at breaks in play.
/// Completion callbacks and the closed notification run on the game thread.
/// </summary>
public interface IAdvertisingClient
{
    /// <summary>Initialises the client. <paramref name="completed"/> runs once it is ready; callers may ignore it.</summary>
    void Initialize(Action? completed = null);

    /// <summary>
    /// Loads an interstitial for the ad unit identifier (a setting). <paramref name="completed"/>
    /// runs once with the loaded advert and a null error, or with no advert and the reason.
    /// </summary>
    void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, string?> completed);
}

/// <summary>One loaded interstitial advert.</summary>
public interface IInterstitialAd
{
    /// <summary>The ad unit it was loaded for.</summary>
    string AdUnitId { get; }

    /// <summary>True while the advert is loaded, not yet shown and not released.</summary>
    bool CanShow { get; }

    /// <summary>Shows the advert over the game; ignored when <see cref="CanShow"/> is false.</summary>
    void Show();

    /// <summary>Frees the advert; it can no longer be shown. Repeated calls are harmless.</summary>
    void Release();

    /// <summary>Raised once when the user closes the shown advert.</summary>
    event Action? Closed;
}
