namespace OneButtonParty.Platform;

/// <summary>The attribution SDK's names for the sources of ad revenue.</summary>
public static class AdRevenueSources
{
    /// <summary>Revenue reported by the ad mediation SDK.</summary>
    public const string AdMediationSdk = "ad_mediation_sdk";
}
