namespace Goalmouth.Platform.Services;

/// <summary>
/// The rule for addresses the game may hand to the system browser: absolute http or https
/// addresses with a host and no embedded user name or password. Everything else (files,
/// custom schemes, relative text, anything that could be read as an option) is refused.
/// </summary>
public static class WebAddress
{
    /// <summary>Longest address accepted.</summary>
    public const int MaxLength = 4096;

    /// <summary>Checks an address; on success gives its normalised, escaped form.</summary>
    public static bool TryValidate(string? address, out Uri? uri, out string reason)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address))
        {
            reason = "the address is empty";
            return false;
        }
        if (address.Length > MaxLength)
        {
            reason = $"the address is longer than {MaxLength} characters";
            return false;
        }
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed))
        {
            reason = "the address is not an absolute address";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"only http and https addresses are opened, not \"{parsed.Scheme}\"";
            return false;
        }
        if (string.IsNullOrEmpty(parsed.Host))
        {
            reason = "the address has no host";
            return false;
        }
        if (parsed.UserInfo.Length > 0)
        {
            reason = "addresses with a user name or password are not opened";
            return false;
        }
        uri = parsed;
        reason = "";
        return true;
    }

    /// <summary>Makes outside text safe to put on one log line: control characters replaced, length capped.</summary>
    public static string ForLog(string? text)
    {
        if (text is null)
            return "(null)";
        const int max = 200;
        var chars = text.Length > max ? text[..max].ToCharArray() : text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (char.IsControl(chars[i]))
                chars[i] = '?';
        return new string(chars) + (text.Length > max ? "…" : "");
    }
}
