namespace OneButtonParty.Platform;

/// <summary>The kinds of ad the mediation SDK serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    Banner,
    MRec,
}
