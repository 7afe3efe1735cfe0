/*
 * Follows one house advert from request to closing: the QCfull component asks for it, the
 * advertising client holds it as showing, and the panel displays it until its button is clicked.
 * The engine is put together by hand because the client must be among its services from the start.
 * Frames are run after each request so that the panel can react.
 */
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes.Menus;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Services;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Shell;

public class HouseAdvertTests
{
    [Fact]
    public void A_shown_house_advert_stays_until_its_close_button_and_only_one_is_shown_per_scene()
    {
        var headless = PlatformServices.CreateHeadless();
        var client = new HouseAdvertisingClient();
        var services = new PlatformServices
        {
            Lifetime = headless.Lifetime,
            Browser = headless.Browser,
            Application = headless.Application,
            Network = headless.Network,
            Display = headless.Display,
            Screenshot = headless.Screenshot,
            Advertising = client,
        };
        var engine = new Engine(new EngineOptions { Services = services });
        var host = new HeadlessHost(engine);
        var advert = engine.CreateObject("interstitial").AddComponent<QCfull>();
        advert.adUnitId = new ShellSettings().InterstitialAdUnit;
        var panel = HouseAdvertPanel.Build(engine);
        host.Step();
        Assert.False(panel.Panel!.ActiveSelf);

        advert.Show();
        host.Run(2);
        Assert.True(panel.Panel.ActiveSelf);
        Assert.NotNull(client.Showing);
        host.Run(120);
        Assert.True(panel.Panel.ActiveSelf);

        // Single throws unless the panel has exactly one button, so the click below cannot land on
        // a different one.
        var close = panel.Panel.GetComponentsInChildren<UiButton>().Single();
        host.Input.PointerPosition = close.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        host.Input.PointerDown = true;
        host.Step();
        host.Input.PointerDown = false;
        host.Run(2);
        Assert.False(panel.Panel.ActiveSelf);
        Assert.True(engine.Log.Contains("Interstitial ad Closed"));

        advert.Show();
        host.Run(2);
        Assert.False(panel.Panel.ActiveSelf);
        // Two log lines show that the second request did reach the component, although the panel
        // stayed closed.
        Assert.Equal(2, engine.Log.Lines.Count(l => l == "QC show"));
    }
}
