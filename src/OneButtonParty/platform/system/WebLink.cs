namespace OneButtonParty.Platform;

/// <summary>
/// Checks on links and hosts that come from outside the code (the configuration, the scenes). A link is
/// taken only whole and plain: absolute, no spaces or control characters, no user name before the host,
/// so where it shows it goes is where it goes.
/// </summary>
public static class WebLink
{
    public const int MaxLength = 2048;

    /// <summary>An absolute http or https link with a host and no user information, or false.</summary>
    public static bool TryParse(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || url.Length > MaxLength) return false;
        for (var i = 0; i < url.Length; i++)
            if (char.IsControl(url[i]) || char.IsWhiteSpace(url[i])) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host) || parsed.UserInfo.Length > 0) return false;
        uri = parsed;
        return true;
    }

    /// <summary>Checks a link of our own, so that the runtime's URI parser is ready: its first use costs 20-50 ms,
    /// which a start-up checking the configuration's links would otherwise wait for.</summary>
    public static void Prepare() => IsSecure("https://example.com/");

    /// <summary>An https link on a plain host name (see <see cref="IsPlainHostName"/>).</summary>
    public static bool IsSecure(string? url) =>
        TryParse(url, out var uri) && uri.Scheme == Uri.UriSchemeHttps && IsPlainHostName(uri.Host);

    /// <summary>A host name and nothing else: dot-separated labels of ASCII letters, digits and inner
    /// hyphens, as DNS has them. No port, path, user, address or trailing dot.</summary>
    public static bool IsPlainHostName(string? host)
    {
        if (string.IsNullOrEmpty(host) || host.Length > 253) return false;
        var labelLength = 0;
        for (var i = 0; i < host.Length; i++)
        {
            var c = host[i];
            if (c == '.')
            {
                if (labelLength == 0 || host[i - 1] == '-') return false;
                labelLength = 0;
                continue;
            }
            if (!char.IsAsciiLetterOrDigit(c) && !(c == '-' && labelLength > 0)) return false;
            if (++labelLength > 63) return false;
        }
        if (labelLength == 0 || host[^1] == '-') return false;
        // All digits and dots is an address, not a name.
        return Uri.CheckHostName(host) == UriHostNameType.Dns;
    }
}
