namespace Goalmouth.Platform.Services;

/// <summary>
/// The headless browser: applies the same address rule as the desktop one and records what it
/// would have opened, without starting anything.
/// </summary>
public sealed class RecordingBrowserLauncher : IBrowserLauncher
{
    private readonly Action<string>? _log;
    private readonly List<string> _opened = new();
    private readonly List<string> _refused = new();

    /// <summary>Creates the launcher; <paramref name="log"/> hears the refusals.</summary>
    public RecordingBrowserLauncher(Action<string>? log = null) => _log = log;

    /// <summary>Normalised addresses handed to the "browser", in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Addresses refused, as they were given.</summary>
    public IReadOnlyList<string> Refused => _refused;

    /// <inheritdoc/>
    public bool OpenAddress(string address)
    {
        if (!WebAddress.TryValidate(address, out var uri, out string reason))
        {
            _refused.Add(address);
            _log?.Invoke($"Open address refused: {reason}: {WebAddress.ForLog(address)}");
            return false;
        }
        _opened.Add(uri!.AbsoluteUri);
        return true;
    }
}
