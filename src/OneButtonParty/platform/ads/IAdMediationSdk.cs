namespace OneButtonParty.Platform;

/// <summary>
/// The ad mediation SDK as the game uses it. Events arrive on the main thread, on the frame clock; each
/// format's events are on its own <see cref="AdEvents"/>. Full-screen ads show with no placement and no
/// custom data.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>Raised once, when the SDK has finished initialising.</summary>
    event Action? SdkInitialized;

    AdEvents InterstitialEvents { get; }
    AdEvents RewardedEvents { get; }
    AdEvents RewardedInterstitialEvents { get; }
    AdEvents BannerEvents { get; }
    AdEvents MRecEvents { get; }

    /// <summary>
    /// True while a full-screen ad covers the game, and for the rest of the frame in which the back key
    /// closed one: the ad owns that press, so the game's own back-key handling must ignore it.
    /// </summary>
    bool HoldsBackKey { get; }

    void SetSdkKey(string sdkKey);
    /// <summary>Initialises the SDK (no ad units are passed); <see cref="SdkInitialized"/> follows.</summary>
    void InitializeSdk();

    void LoadInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId);

    void LoadRewardedInterstitialAd(string adUnitId);
    bool IsRewardedInterstitialAdReady(string adUnitId);
    void ShowRewardedInterstitialAd(string adUnitId);

    /// <summary>Colour that fills the banner's strip behind the ad.</summary>
    void SetBannerBackgroundColor(string adUnitId, Color color);
    /// <summary>Lets the banner unit stand on screen once it is created and filled.</summary>
    void ShowBanner(string adUnitId);
    /// <summary>Creates the banner unit at a position (or moves it there) and loads its ad.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);
    /// <summary>Removes the banner unit; a later create starts it anew.</summary>
    void DestroyBanner(string adUnitId);

    /// <summary>Creates the medium-rectangle unit, hidden, at a position and loads its ad.</summary>
    void CreateMRec(string adUnitId, BannerPosition position);
    void ShowMRec(string adUnitId);
    void HideMRec(string adUnitId);
}
