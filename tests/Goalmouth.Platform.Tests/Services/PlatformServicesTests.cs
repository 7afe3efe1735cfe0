using Goalmouth.Platform.Services;

namespace Goalmouth.Platform.Tests.Services;

public sealed class PlatformServicesTests
{
    [Fact]
    public void Headless_services_record_what_the_game_asked_for()
    {
        var log = new List<string>();
        var services = PlatformServices.CreateHeadless(new HeadlessServiceOptions
        {
            PackageIdentifier = "org.example.test",
            NativeDisplayWidth = 2160,
            NativeDisplayHeight = 1080,
            RefreshRateHz = 144,
            Log = log.Add,
        });

        services.Lifetime.Quit();
        services.Browser.OpenAddress("https://example.org/" + services.Application.PackageIdentifier);
        services.Browser.OpenAddress("file:///etc/passwd");
        services.Display.SetRenderResolution(1512, 756, fullScreen: true);
        services.Display.TargetFrameRate = services.Display.RefreshRateHz;
        services.Display.AntiAliasingSamples = 4;
        services.Display.TextureDetailLevel = 1;
        services.Screenshot.Capture("filename.png");
        services.HeadlessNetwork!.IsReachable = false;

        Assert.True(services.Lifetime.QuitRequested);
        Assert.Equal(["https://example.org/org.example.test"], ((RecordingBrowserLauncher)services.Browser).Opened);
        Assert.Single(log);
        var display = (HeadlessDisplay)services.Display;
        Assert.Equal((1080, 1512, 756, true, 144, 4, 1),
            (display.NativeDisplayHeight, display.RenderWidth, display.RenderHeight, display.FullScreen,
             display.TargetFrameRate, display.AntiAliasingSamples, display.TextureDetailLevel));
        Assert.Equal((2160, 1080), (display.ScreenWidth, display.ScreenHeight));
        Assert.Equal([("filename.png", 1)], ((RecordingScreenshotService)services.Screenshot).Requests);
        Assert.False(services.Network.IsReachable);
        Assert.IsType<FakeAdvertisingClient>(services.Advertising);
    }

    [Fact]
    public void Invalid_display_and_screenshot_requests_are_refused_and_change_nothing()
    {
        var services = PlatformServices.CreateHeadless();
        var display = (HeadlessDisplay)services.Display;
        Assert.Throws<ArgumentOutOfRangeException>(() => display.SetRenderResolution(0, 720, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => display.AntiAliasingSamples = -2);
        Assert.Equal((1280, 720, 0), (display.RenderWidth, display.RenderHeight, display.AntiAliasingSamples));
        Assert.Empty(display.ResolutionRequests);

        Assert.Throws<ArgumentException>(() => services.Screenshot.Capture("shot.bmp"));
        Assert.Throws<ArgumentOutOfRangeException>(() => services.Screenshot.Capture("shot.png", 0));
        Assert.Empty(((RecordingScreenshotService)services.Screenshot).Requests);
    }

    [Fact]
    public void A_package_identifier_is_required()
    {
        Assert.Throws<ArgumentException>(() => new ApplicationInfo(" "));
    }
}
