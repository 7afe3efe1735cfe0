using System.ComponentModel;
using System.Diagnostics;

namespace Goalmouth.Platform.Services;

/// <summary>
/// Opens addresses with the desktop's opener program (xdg-open by default). The address is
/// passed as a single argument of an argument list, never through a shell, so no character in
/// it can start another command.
/// </summary>
public sealed class SystemBrowserLauncher : IBrowserLauncher
{
    /// <summary>The opener used when the settings name none.</summary>
    public const string DefaultOpener = "xdg-open";

    private readonly Action<string> _log;
    private readonly Func<ProcessStartInfo, bool> _start;

    /// <param name="log">Where refusals and failures are reported.</param>
    /// <param name="opener">The opener program (a setting, not outside input).</param>
    /// <param name="start">Starts the process; replaced in tests. Returns false when nothing started.</param>
    public SystemBrowserLauncher(Action<string> log, string opener = DefaultOpener, Func<ProcessStartInfo, bool>? start = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentException.ThrowIfNullOrWhiteSpace(opener);
        _log = log;
        Opener = opener;
        _start = start ?? StartDetached;
    }

    /// <summary>The opener program.</summary>
    public string Opener { get; }

    /// <inheritdoc/>
    public bool OpenAddress(string address)
    {
        if (!WebAddress.TryValidate(address, out var uri, out string reason))
        {
            _log($"Open address refused: {reason}: {WebAddress.ForLog(address)}");
            return false;
        }

        var info = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(uri!.AbsoluteUri);
        try
        {
            if (_start(info))
                return true;
            _log($"Open address failed: {Opener} did not start");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            _log($"Open address failed: {Opener}: {e.Message}");
        }
        return false;
    }

    private static bool StartDetached(ProcessStartInfo info)
    {
        // The opener hands the address to the browser and exits; the runtime reaps it.
        using var process = Process.Start(info);
        return process is not null;
    }
}
