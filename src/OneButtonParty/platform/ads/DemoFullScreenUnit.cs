namespace OneButtonParty.Platform;

/// <summary>An interstitial, rewarded or rewarded-interstitial unit of the demo network.</summary>
internal sealed class DemoFullScreenUnit
{
    public DemoFullScreenUnit(string adUnitId, AdFormat format)
    {
        AdUnitId = adUnitId;
        Format = format;
    }

    public string AdUnitId { get; }
    public AdFormat Format { get; }
    public int LoadRequests;
    public bool Loading;
    /// <summary>The loaded ad, until it is shown.</summary>
    public AdInfo? Ready;
    /// <summary>Index of the advertised game of the loaded ad.</summary>
    public int Creative;
    /// <summary>The ad on screen while this unit shows.</summary>
    public AdInfo? Showing;
    /// <summary>What a failed show reports when nothing was loaded; made once.</summary>
    public AdInfo? Unfilled;
}
