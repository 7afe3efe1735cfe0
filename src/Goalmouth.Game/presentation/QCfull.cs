using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Services;

namespace Goalmouth.Game.presentation;

/// <summary>
/// The interstitial advert of a scene: the advertising service is started and one advert is
/// requested when the scene starts; <see cref="Show"/> shows it once at most.
/// </summary>
public sealed class QCfull : Behaviour
{
    /// <summary>The interstitial ad unit identifier (a setting).</summary>
    public string adUnitId = "";
    /// <summary>The loaded advert, or none.</summary>
    [NonSerialized] public IInterstitialAd? interstitial;

    /// <inheritdoc/>
    protected override void Start() => SetUp();

    /// <summary>
    /// Starts the advertising service and requests an advert; the match runs it again at the start
    /// of the second half, so that one more advert can be offered at the next freeze.
    /// </summary>
    public void SetUp()
    {
        Engine.Services.Advertising.Initialize();
        RequestInterstitial();
        Engine.Log.Write("Start QC");
    }

    /// <summary>Releases any held advert and loads a new one for the ad unit.</summary>
    public void RequestInterstitial()
    {
        interstitial?.Release();
        interstitial = null;
        if (string.IsNullOrWhiteSpace(adUnitId)) return;
        Engine.Services.Advertising.LoadInterstitial(adUnitId, (ad, error) =>
        {
            if (ad == null || error != null) return;
            interstitial = ad;
            Engine.Log.Write("Interstitial ad loaded");
            ad.Closed += () => Engine.Log.Write("Interstitial ad Closed");
        });
    }

    /// <summary>Shows the held advert if it can be shown; logs "QC show" either way.</summary>
    public void Show()
    {
        if (interstitial is { CanShow: true } ad) ad.Show();
        Engine.Log.Write("QC show");
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => interstitial?.Release();
}
