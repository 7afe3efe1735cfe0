using System.Net.NetworkInformation;
using Goalmouth.Platform.Services;

namespace Goalmouth.Platform.Tests.Services;

public sealed class NetworkReachabilityTests
{
    [Theory]
    [InlineData(NetworkReachabilityMode.System, true, true)]
    [InlineData(NetworkReachabilityMode.System, false, false)]
    [InlineData(NetworkReachabilityMode.ForceOnline, false, true)]
    [InlineData(NetworkReachabilityMode.ForceOffline, true, false)]
    public void The_setting_forces_or_defers_to_the_provider(NetworkReachabilityMode mode, bool provider, bool expected)
    {
        var setting = new NetworkReachabilitySetting(new HeadlessNetworkReachability { IsReachable = provider }, mode);
        Assert.Equal(expected, setting.IsReachable);
    }

    [Fact]
    public void The_system_answer_is_reused_within_the_interval_and_asked_again_after_it()
    {
        var now = TimeSpan.Zero;
        int asked = 0;
        bool answer = true;
        var system = new SystemNetworkReachability(TimeSpan.FromSeconds(1), probe: () => { asked++; return answer; }, now: () => now);

        Assert.True(system.IsReachable);
        answer = false;
        now = TimeSpan.FromMilliseconds(999);
        Assert.True(system.IsReachable); // the frame-by-frame watchdog does not hit the system each frame
        Assert.Equal(1, asked);

        now = TimeSpan.FromSeconds(1);
        Assert.False(system.IsReachable);
        Assert.Equal(2, asked);
    }

    [Fact]
    public void A_system_that_cannot_answer_counts_as_reachable_and_is_logged_once()
    {
        var log = new List<string>();
        var system = new SystemNetworkReachability(TimeSpan.Zero, log.Add, probe: () => throw new NetworkInformationException(5));
        Assert.True(system.IsReachable);
        Assert.True(system.IsReachable);
        Assert.Single(log);
    }

    [Fact]
    public void The_real_system_query_answers()
    {
        _ = new SystemNetworkReachability().IsReachable;
    }
}
