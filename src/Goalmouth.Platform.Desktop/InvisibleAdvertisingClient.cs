using Goalmouth.Platform.Services;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// The window's advertising client until the house-advert panel exists: every load succeeds at
/// once, and a shown advert draws nothing and is closed at once, so the game carries on exactly
/// as after a player closed it. Nothing goes over the network. The first show says so in the log.
/// </summary>
public sealed class InvisibleAdvertisingClient : IAdvertisingClient
{
    readonly Action<string> log;
    bool toldOnce;

    /// <summary>Creates the client; <paramref name="log"/> hears once that adverts are not drawn.</summary>
    public InvisibleAdvertisingClient(Action<string> log) => this.log = log ?? throw new ArgumentNullException(nameof(log));

    /// <inheritdoc/>
    public void Initialize(Action? completed = null) => completed?.Invoke();

    /// <inheritdoc/>
    public void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, string?> completed)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(adUnitId);
        ArgumentNullException.ThrowIfNull(completed);
        completed(new Advert(adUnitId, this), null);
    }

    void Shown()
    {
        if (toldOnce) return;
        toldOnce = true;
        log("not built yet: the house-advert panel; a shown advert closes at once");
    }

    sealed class Advert(string adUnitId, InvisibleAdvertisingClient client) : IInterstitialAd
    {
        bool shown, released;

        public string AdUnitId { get; } = adUnitId;
        public bool CanShow => !shown && !released;
        public event Action? Closed;

        public void Show()
        {
            if (!CanShow) return;
            shown = true;
            client.Shown();
            Closed?.Invoke();
        }

        public void Release() => released = true;
    }
}
