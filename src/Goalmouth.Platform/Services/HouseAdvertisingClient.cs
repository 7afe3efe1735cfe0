namespace Goalmouth.Platform.Services;

/// <summary>
/// Advertising without a network: every load gives a house advert (the game's own panel, drawn by
/// the game's interface), which stays on screen from <see cref="IInterstitialAd.Show"/> until the
/// player closes it. One advert at a time is on screen.
/// </summary>
public sealed class HouseAdvertisingClient : IAdvertisingClient
{
    /// <summary>The advert on screen, or null.</summary>
    public HouseAdvert? Showing { get; private set; }

    /// <inheritdoc/>
    public void Initialize(Action? completed = null) => completed?.Invoke();

    /// <inheritdoc/>
    public void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, string?> completed)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(adUnitId);
        ArgumentNullException.ThrowIfNull(completed);
        completed(new HouseAdvert(adUnitId, this), null);
    }

    /// <summary>Closes the advert on screen, as its close button does.</summary>
    public void CloseShowing() => Showing?.Close();

    /// <summary>One house advert: loaded, shown once, closed by the player.</summary>
    public sealed class HouseAdvert : IInterstitialAd
    {
        readonly HouseAdvertisingClient _client;
        bool _shown, _released;

        internal HouseAdvert(string adUnitId, HouseAdvertisingClient client)
        {
            AdUnitId = adUnitId;
            _client = client;
        }

        /// <inheritdoc/>
        public string AdUnitId { get; }

        /// <inheritdoc/>
        public bool CanShow => !_shown && !_released && _client.Showing == null;

        /// <inheritdoc/>
        public event Action? Closed;

        /// <inheritdoc/>
        public void Show()
        {
            if (!CanShow) return;
            _shown = true;
            _client.Showing = this;
        }

        /// <summary>Takes the advert off the screen and tells the listeners.</summary>
        public void Close()
        {
            if (_client.Showing != this) return;
            _client.Showing = null;
            Closed?.Invoke();
        }

        /// <inheritdoc/>
        public void Release()
        {
            _released = true;
            if (_client.Showing == this) _client.Showing = null;
        }
    }
}
