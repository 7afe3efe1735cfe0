using Goalmouth.Platform.Services;

namespace Goalmouth.Platform.Tests.Services;

public class HouseAdvertisingClientTests
{
    static IInterstitialAd Load(HouseAdvertisingClient client)
    {
        IInterstitialAd? loaded = null;
        client.LoadInterstitial("house-interstitial", (ad, error) =>
        {
            Assert.Null(error);
            loaded = ad;
        });
        return loaded!;
    }

    [Fact]
    public void An_advert_stays_on_screen_until_closed_shows_once_and_one_at_a_time()
    {
        var client = new HouseAdvertisingClient();
        var first = Load(client);
        var second = Load(client);
        int closed = 0;
        first.Closed += () => closed++;

        first.Show();
        Assert.Same(first, client.Showing);
        Assert.False(second.CanShow);
        second.Show();
        Assert.Same(first, client.Showing);
        Assert.Equal(0, closed);

        client.CloseShowing();
        Assert.Null(client.Showing);
        Assert.Equal(1, closed);
        Assert.False(first.CanShow);
        first.Show();
        Assert.Null(client.Showing);
        Assert.True(second.CanShow);
    }

    [Fact]
    public void A_released_advert_cannot_be_shown_and_leaves_the_screen()
    {
        var client = new HouseAdvertisingClient();
        var ad = Load(client);
        ad.Show();
        ad.Release();
        Assert.Null(client.Showing);
        var other = Load(client);
        other.Release();
        other.Show();
        Assert.Equal((false, null), (other.CanShow, client.Showing));
    }
}
