namespace Goalmouth.Platform.Services;

/// <summary>Opens a web address (a store page, the maker's other apps) in the system's browser.</summary>
public interface IBrowserLauncher
{
    /// <summary>
    /// Opens <paramref name="address"/> when it is an http or https address (see
    /// <see cref="WebAddress"/>); any other address is refused and logged. Never blocks.
    /// </summary>
    /// <returns>True when the address was handed to the browser.</returns>
    bool OpenAddress(string address);
}
