/*
 * Loads adverts through the client's callback, subscribes to their Closed event and shows them,
 * then counts the closes and checks what reached the log.
 */
using Goalmouth.Platform.Desktop;
using Goalmouth.Platform.Services;

namespace Goalmouth.Desktop.Tests;

/// <summary>The window's adverts until the panel exists: a shown advert closes at once, so the game goes on as after a close; the log hears it once.</summary>
public class InvisibleAdvertisingClientTests
{
    [Fact]
    public void A_loaded_advert_shows_once_closes_at_once_and_the_log_hears_it_once_per_client()
    {
        var log = new List<string>();
        var client = new InvisibleAdvertisingClient(log.Add);
        bool initialised = false;
        // The flag is asserted on the next line, so the callback has to run before Initialize
        // returns.
        client.Initialize(() => initialised = true);
        Assert.True(initialised);

        var ads = new List<IInterstitialAd>();
        // Two adverts from one client separate the two counts: two closes are expected, but a
        // single log line.
        for (int i = 0; i < 2; i++)
            client.LoadInterstitial("house-interstitial", (ad, error) =>
            {
                Assert.Null(error);
                ads.Add(ad!);
            });
        int closed = 0;
        foreach (var ad in ads)
        {
            ad.Closed += () => closed++;
            Assert.True(ad.CanShow);
            ad.Show();
            // The second Show hits a spent advert and must not raise Closed again, so the total is
            // 2 and not 4.
            ad.Show();
            Assert.False(ad.CanShow);
        }
        Assert.Equal(2, closed);
        Assert.Single(log);
        Assert.StartsWith("not built yet: ", log[0]);
    }

    [Fact]
    public void A_released_advert_cannot_be_shown()
    {
        var client = new InvisibleAdvertisingClient(_ => { });
        IInterstitialAd? loaded = null;
        client.LoadInterstitial("house-interstitial", (ad, _) => loaded = ad);
        int closed = 0;
        loaded!.Closed += () => closed++;
        loaded.Release();
        loaded.Show();
        Assert.Equal((false, 0), (loaded.CanShow, closed));
    }
}
