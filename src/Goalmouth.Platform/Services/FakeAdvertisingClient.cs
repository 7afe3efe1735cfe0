namespace Goalmouth.Platform.Services;

/// <summary>When a fake advert operation finishes.</summary>
public enum FakeAdTiming
{
    /// <summary>During the call that started it.</summary>
    Immediately,

    /// <summary>When the test calls the matching Complete or Close method.</summary>
    WhenTold,
}

/// <summary>How the fake advertising client behaves.</summary>
public sealed record FakeAdOptions
{
    /// <summary>False makes every load fail with <see cref="LoadError"/>.</summary>
    public bool LoadSucceeds { get; init; } = true;

    /// <summary>The reason given for a failed load.</summary>
    public string LoadError { get; init; } = "no advert available";

    /// <summary>When a requested advert becomes loaded (or fails).</summary>
    public FakeAdTiming LoadCompletes { get; init; } = FakeAdTiming.Immediately;

    /// <summary>When a shown advert is closed.</summary>
    public FakeAdTiming ClosesAfterShow { get; init; } = FakeAdTiming.Immediately;
}

/// <summary>
/// Headless advertising: adverts load and show without any network or drawing, and every call
/// is recorded so tests can assert what the game asked for.
/// </summary>
public sealed class FakeAdvertisingClient : IAdvertisingClient
{
    private readonly List<(string AdUnitId, Action<IInterstitialAd?, string?> Completed)> _pending = new();
    private readonly List<FakeInterstitialAd> _ads = new();
    private readonly List<string> _loadRequests = new();

    /// <summary>Creates the client; <paramref name="options"/> sets how loads and shows go (all at once and successful when not given).</summary>
    public FakeAdvertisingClient(FakeAdOptions? options = null) => Options = options ?? new FakeAdOptions();

    /// <summary>The behaviour; may be replaced between calls.</summary>
    public FakeAdOptions Options { get; set; }

    /// <summary>Number of initialise calls.</summary>
    public int InitializeCalls { get; private set; }

    /// <summary>Ad unit identifiers of every load request, in order.</summary>
    public IReadOnlyList<string> LoadRequests => _loadRequests;

    /// <summary>Every advert that loaded, in order.</summary>
    public IReadOnlyList<FakeInterstitialAd> Ads => _ads;

    /// <summary>Number of times an advert was actually shown.</summary>
    public int ShowCount => _ads.Sum(a => a.ShowCalls);

    /// <inheritdoc/>
    public void Initialize(Action? completed = null)
    {
        InitializeCalls++;
        completed?.Invoke();
    }

    /// <inheritdoc/>
    public void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, string?> completed)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(adUnitId);
        ArgumentNullException.ThrowIfNull(completed);
        _loadRequests.Add(adUnitId);
        if (Options.LoadCompletes == FakeAdTiming.Immediately)
            Finish(adUnitId, completed);
        else
            _pending.Add((adUnitId, completed));
    }

    /// <summary>Finishes every load waiting for <see cref="FakeAdTiming.WhenTold"/>.</summary>
    public void CompletePendingLoads()
    {
        var waiting = _pending.ToArray();
        _pending.Clear();
        foreach (var (id, completed) in waiting)
            Finish(id, completed);
    }

    /// <summary>Closes every advert on screen, raising their closed notifications.</summary>
    public void CloseShownAds()
    {
        foreach (var ad in _ads.ToArray())
            ad.Close();
    }

    private void Finish(string adUnitId, Action<IInterstitialAd?, string?> completed)
    {
        if (!Options.LoadSucceeds)
        {
            completed(null, Options.LoadError);
            return;
        }
        var ad = new FakeInterstitialAd(adUnitId, this);
        _ads.Add(ad);
        completed(ad, null);
    }

    /// <summary>A fake interstitial: loaded, then shown once, then closed.</summary>
    public sealed class FakeInterstitialAd : IInterstitialAd
    {
        private readonly FakeAdvertisingClient _client;

        internal FakeInterstitialAd(string adUnitId, FakeAdvertisingClient client)
        {
            AdUnitId = adUnitId;
            _client = client;
        }

        /// <inheritdoc/>
        public string AdUnitId { get; }

        /// <summary>True while shown and not yet closed.</summary>
        public bool IsShowing { get; private set; }

        /// <summary>True after <see cref="Release"/>.</summary>
        public bool IsReleased { get; private set; }

        /// <summary>Number of shows that happened.</summary>
        public int ShowCalls { get; private set; }

        /// <summary>Number of shows refused because the advert could not be shown.</summary>
        public int RefusedShowCalls { get; private set; }

        /// <inheritdoc/>
        public bool CanShow => !IsReleased && ShowCalls == 0;

        /// <inheritdoc/>
        public event Action? Closed;

        /// <inheritdoc/>
        public void Show()
        {
            if (!CanShow)
            {
                RefusedShowCalls++;
                return;
            }
            ShowCalls++;
            IsShowing = true;
            if (_client.Options.ClosesAfterShow == FakeAdTiming.Immediately)
                Close();
        }

        /// <summary>Closes the advert if it is on screen, as the user's close button would.</summary>
        public void Close()
        {
            if (!IsShowing)
                return;
            IsShowing = false;
            Closed?.Invoke();
        }

        /// <inheritdoc/>
        public void Release()
        {
            IsReleased = true;
            IsShowing = false;
        }
    }
}
