using System.ComponentModel;
using System.Diagnostics;
using Goalmouth.Platform.Services;

namespace Goalmouth.Platform.Tests.Services;

public sealed class BrowserLauncherTests
{
    public static TheoryData<string, string?> Addresses => new()
    {
        // address given, address handed to the browser (null: refused)
        { "https://store.example.org/apps/dev?id=goalmouth&lang=en", "https://store.example.org/apps/dev?id=goalmouth&lang=en" },
        { "http://example.org", "http://example.org/" },
        { "  https://example.org/x  ", "https://example.org/x" },
        { "https://example.org/a b;rm -rf ~;$(reboot)", "https://example.org/a%20b;rm%20-rf%20~;$(reboot)" },
        { "file:///etc/passwd", null },
        { "/usr/bin/xterm", null },
        { "--help", null },
        { "javascript:alert(1)", null },
        { "ftp://example.org/file", null },
        { "mailto:someone@example.org", null },
        { "https://user:secret@example.org/", null },
        { "", null },
        { "   ", null },
        { "example.org/page", null },
    };

    [Theory, MemberData(nameof(Addresses))]
    public void Only_http_and_https_addresses_reach_the_opener_as_one_argument(string address, string? expected)
    {
        var log = new List<string>();
        var started = new List<ProcessStartInfo>();
        var system = new SystemBrowserLauncher(log.Add, start: info => { started.Add(info); return true; });
        var recording = new RecordingBrowserLauncher(log.Add);

        bool systemOpened = system.OpenAddress(address);
        bool recordingOpened = recording.OpenAddress(address);

        Assert.Equal(expected is not null, systemOpened);
        Assert.Equal(expected is not null, recordingOpened);
        if (expected is null)
        {
            Assert.Empty(started);
            Assert.Empty(recording.Opened);
            Assert.Equal(2, log.Count(l => l.StartsWith("Open address refused", StringComparison.Ordinal)));
            return;
        }
        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal("", info.Arguments);
        Assert.Equal(expected, Assert.Single(info.ArgumentList));
        Assert.Equal(expected, Assert.Single(recording.Opened));
        Assert.Empty(log);
    }

    [Fact]
    public void A_refused_address_is_logged_on_one_line()
    {
        var log = new List<string>();
        new SystemBrowserLauncher(log.Add, start: _ => true).OpenAddress("file:///x\nInterstitial ad loaded");
        var line = Assert.Single(log);
        Assert.DoesNotContain('\n', line);
        Assert.Contains("file", line);
    }

    [Fact]
    public void A_missing_opener_is_logged_and_reported_as_not_opened()
    {
        var log = new List<string>();
        var missing = new SystemBrowserLauncher(log.Add, opener: "/nonexistent/goalmouth-opener");
        Assert.False(missing.OpenAddress("https://example.org/"));
        Assert.Contains(log, l => l.Contains("/nonexistent/goalmouth-opener", StringComparison.Ordinal));

        var failing = new SystemBrowserLauncher(log.Add, start: _ => throw new Win32Exception(2, "not found"));
        Assert.False(failing.OpenAddress("https://example.org/"));
    }

    [Fact]
    public void A_real_opener_process_is_started_with_the_address()
    {
        if (!File.Exists("/bin/true"))
            return;
        var log = new List<string>();
        Assert.True(new SystemBrowserLauncher(log.Add, opener: "/bin/true").OpenAddress("https://example.org/"));
        Assert.Empty(log);
    }
}
