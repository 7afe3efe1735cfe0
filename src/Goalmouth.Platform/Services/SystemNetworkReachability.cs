using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Goalmouth.Platform.Services;

/// <summary>
/// Asks the operating system whether any network interface other than loopback is up. The
/// answer is kept for a short interval, because the offline watchdog asks every frame and the
/// system query walks every interface.
/// </summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    /// <summary>How long an answer is reused when the settings give no interval.</summary>
    public static readonly TimeSpan DefaultRecheckInterval = TimeSpan.FromSeconds(1);

    private readonly Func<bool> _probe;
    private readonly Func<TimeSpan> _now;
    private readonly Action<string>? _log;
    private TimeSpan _checkedAt;
    private bool _hasAnswer;
    private bool _reachable;
    private bool _failureLogged;

    /// <param name="recheckInterval">How long one answer is reused.</param>
    /// <param name="log">Where a failing system query is reported (once).</param>
    /// <param name="probe">The system query; replaced in tests.</param>
    /// <param name="now">A monotonic clock; replaced in tests.</param>
    public SystemNetworkReachability(TimeSpan? recheckInterval = null, Action<string>? log = null,
        Func<bool>? probe = null, Func<TimeSpan>? now = null)
    {
        RecheckInterval = recheckInterval ?? DefaultRecheckInterval;
        if (RecheckInterval < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(recheckInterval));
        _log = log;
        _probe = probe ?? NetworkInterface.GetIsNetworkAvailable;
        if (now is null)
        {
            long start = Stopwatch.GetTimestamp();
            now = () => Stopwatch.GetElapsedTime(start);
        }
        _now = now;
    }

    /// <summary>How long one answer is reused.</summary>
    public TimeSpan RecheckInterval { get; }

    /// <inheritdoc/>
    public bool IsReachable
    {
        get
        {
            var now = _now();
            if (!_hasAnswer || now - _checkedAt >= RecheckInterval)
            {
                _reachable = Ask();
                _checkedAt = now;
                _hasAnswer = true;
            }
            return _reachable;
        }
    }

    private bool Ask()
    {
        try
        {
            return _probe();
        }
        catch (NetworkInformationException e)
        {
            // A system that cannot say must not freeze the game behind the offline panel.
            if (!_failureLogged)
                _log?.Invoke($"Network state unknown ({e.Message}); treated as reachable");
            _failureLogged = true;
            return true;
        }
    }
}
