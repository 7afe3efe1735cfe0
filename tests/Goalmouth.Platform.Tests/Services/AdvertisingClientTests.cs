using Goalmouth.Platform.Services;

namespace Goalmouth.Platform.Tests.Services;

public sealed class AdvertisingClientTests
{
    /// <summary>The way a scene's advert behaviour uses the client: request, hold, show once.</summary>
    private sealed class AdUser(IAdvertisingClient client, string adUnitId)
    {
        public IInterstitialAd? Held;
        public string? Error;
        public int ClosedCount;

        public void Request()
        {
            Held?.Release();
            Held = null;
            client.LoadInterstitial(adUnitId, (ad, error) =>
            {
                Error = error;
                if (ad is null) return;
                Held = ad;
                ad.Closed += () => ClosedCount++;
            });
        }

        public void Show()
        {
            if (Held is { CanShow: true })
                Held.Show();
        }
    }

    [Fact]
    public void An_advert_loads_at_once_shows_once_and_reports_its_closing()
    {
        var client = new FakeAdvertisingClient();
        bool ready = false;
        client.Initialize(() => ready = true);
        var user = new AdUser(client, "unit-1");
        user.Request();

        Assert.True(ready);
        Assert.Equal(["unit-1"], client.LoadRequests);
        Assert.True(user.Held!.CanShow);
        user.Show();
        user.Show();
        Assert.Equal((1, 1), (client.ShowCount, user.ClosedCount));
        Assert.False(user.Held.CanShow);
    }

    [Fact]
    public void With_delayed_timing_the_advert_waits_to_load_and_to_close()
    {
        var client = new FakeAdvertisingClient(new FakeAdOptions
        {
            LoadCompletes = FakeAdTiming.WhenTold,
            ClosesAfterShow = FakeAdTiming.WhenTold,
        });
        var user = new AdUser(client, "unit-2");
        user.Request();
        user.Show();
        Assert.Null(user.Held);
        Assert.Equal(0, client.ShowCount);

        client.CompletePendingLoads();
        user.Show();
        var ad = Assert.Single(client.Ads);
        Assert.True(ad.IsShowing);
        Assert.Equal(0, user.ClosedCount);

        client.CloseShownAds();
        client.CloseShownAds();
        Assert.Equal(1, user.ClosedCount);
        Assert.False(ad.IsShowing);
    }

    [Fact]
    public void A_failed_load_gives_a_reason_and_nothing_to_show()
    {
        var client = new FakeAdvertisingClient(new FakeAdOptions { LoadSucceeds = false, LoadError = "offline" });
        var user = new AdUser(client, "unit-3");
        user.Request();
        user.Show();
        Assert.Equal(("offline", null, 0), (user.Error, user.Held, client.ShowCount));
    }

    [Fact]
    public void Requesting_again_releases_the_held_advert_which_then_cannot_show()
    {
        var client = new FakeAdvertisingClient();
        var user = new AdUser(client, "unit-4");
        user.Request();
        var first = client.Ads[0];
        user.Request();

        Assert.True(first.IsReleased);
        Assert.False(first.CanShow);
        first.Show();
        Assert.Equal(1, first.RefusedShowCalls);
        Assert.NotSame(first, user.Held);
    }
}
