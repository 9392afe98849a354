namespace OneButtonParty.Platform;

/// <summary>Error codes that the demo network reports.</summary>
public static class AdErrorCodes
{
    /// <summary>No ad was available to fill the request.</summary>
    public const int NoFill = 204;
    /// <summary>Show was asked of a unit with no ad ready, or while another full-screen ad was up.</summary>
    public const int NotReady = -24;
}
