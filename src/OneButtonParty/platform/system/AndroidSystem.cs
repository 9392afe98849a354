namespace OneButtonParty.Platform;

/// <summary>
/// What the game would ask of a phone's system, with its desktop behaviour: the store app's "market" link
/// opens the store's web page for the same app, sharing copies the message to the clipboard, a custom
/// browser tab does not exist (so callers take their fallback), and plain links go to the system's opener.
/// </summary>
public sealed class AndroidSystem
{
    private readonly Engine _engine;
    private readonly string _storeHost;

    public AndroidSystem(Engine engine, string storeHost)
    {
        _engine = engine;
        _storeHost = storeHost;
    }

    /// <summary>The store's web page for an app's details, up to and including "id=".</summary>
    public string StoreDetailsPrefix => $"https://{_storeHost}/store/apps/details?id=";

    /// <summary>Opens a link as the phone would: "market://details?id=X" becomes the store's web page for X;
    /// http and https links go to the system's opener; anything else is refused with a log line.</summary>
    public bool OpenLink(string url)
    {
        const string market = "market://details?id=";
        if (url.StartsWith(market, StringComparison.Ordinal))
            url = StoreDetailsPrefix + Uri.EscapeDataString(url[market.Length..]);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _engine.Log.Write($"Refused to open a link that is not http or https: {url}");
            return false;
        }
        return _engine.System.OpenUrl(uri.AbsoluteUri);
    }

    /// <summary>A custom browser tab; a desktop has none, so this always throws.</summary>
    public void LaunchCustomTab(string url) =>
        throw new NotSupportedException("Custom browser tabs are not available on this desktop");

    /// <summary>Hands a text message to the share sheet: here, the clipboard.</summary>
    public void ShareText(string subject, string text)
    {
        _engine.System.SetClipboard(subject + text);
    }

    public void Quit() => _engine.Quit();
}
