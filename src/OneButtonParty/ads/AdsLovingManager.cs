using OneButtonParty.Platform;

namespace OneButtonParty.Ads;

/// <summary>
/// The one object through which the game reaches the ad mediation SDK: it starts the SDK, keeps one ad of
/// each full-screen format loaded, shows and removes the banner, creates the medium rectangle, reloads
/// failed loads after 2^min(6, n) seconds, and reports every paid impression to the attribution SDK.
/// <para>Exactly one manager lives per run, on an object that survives scene loads; everything reaches it
/// through <see cref="instance"/>. Build it with <see cref="CreateFor"/> before the first scene that asks
/// for an ad starts.</para>
/// <para><see cref="instance"/> is static but belongs to one engine: it is cleared when its manager is
/// destroyed, and a manager created by another engine (tests run many engines in one process, one after
/// another) replaces a stale one instead of giving way to it.</para>
/// </summary>
public sealed class AdsLovingManager : Component
{
    public const string Currency = "USD";

    /// <summary>The one live manager; null until the first manager object is created.</summary>
    public static AdsLovingManager? instance;
    /// <summary>Raised when a rewarded ad grants its reward; nothing subscribes yet.</summary>
    public static OnVideoSuccessReward? onVideoSuccessReward;

    /// <summary>Consecutive interstitial load failures since the last successful load.</summary>
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int rewardedInterstitialRetryAttempt;
    private readonly Dictionary<(string, int), string> _failureLines = new();
    /// <summary>Whether the medium rectangle was last asked to show.</summary>
    public bool isMRecShowing;

    /// <summary>The ad mediation SDK (bound); an ad network that never fills when nothing is bound.</summary>
    public IAdMediationSdk? Sdk;
    /// <summary>The attribution SDK (bound); records stay in memory when nothing is bound.</summary>
    public IAttributionSdk? Attribution;
    /// <summary>Keys and ad units (bound); the built-in configuration when nothing is bound.</summary>
    public GameConfig Config = GameConfig.Defaults;

    private bool _duplicate;
    private bool _handlersRegistered;

    /// <summary>
    /// Builds the surviving ad-manager object for <paramref name="engine"/> with the demo ad network in the
    /// mode that the command line (<see cref="LaunchOptions.Ads"/>) or else the configuration chooses.
    /// Attribution goes to <paramref name="attribution"/>; by default to the state folder's ad_revenue.jsonl,
    /// or, for a headless engine, to memory only. When the engine already has its manager, returns that one.
    /// </summary>
    public static AdsLovingManager CreateFor(Engine engine, GameConfig config, LaunchOptions? options = null, IAttributionSdk? attribution = null)
    {
        if (instance is { } live && live.Engine == engine && !live.GameObject.IsDestroyed) return live;
        var mode = options?.Ads ?? config.AdMode;
        var network = new DemoAdNetwork(engine, mode, Creatives(config));
        var go = engine.CreateObject(nameof(AdsLovingManager));
        var manager = go.AddComponent<AdsLovingManager>();
        manager.Config = config;
        manager.Sdk = network;
        manager.Attribution = attribution ?? new FileAttribution(engine.Log, engine.Options.Headless ? null : FileAttribution.DefaultPath);
        return manager;
    }

    /// <summary>
    /// True while a full-screen ad of <paramref name="engine"/>'s manager covers the game, and for the rest
    /// of the frame in which the back key closed one. Scenes check it before acting on the back key.
    /// </summary>
    public static bool AdHoldsBackKey(Engine engine) =>
        instance is { } m && m.Engine == engine && m.Sdk is { HoldsBackKey: true };

    private IAdMediationSdk Ads => Sdk ??= NeverFilling();

    private IAttributionSdk Tracker => Attribution ??= new FileAttribution(Log, null);

    protected internal override void Awake()
    {
        Engine.DontDestroyOnLoad(GameObject);
        if (instance is { } other && other != this && other.Engine == Engine && !other.GameObject.IsDestroyed)
        {
            // The first manager keeps running with its counts and flags; this one never starts.
            _duplicate = true;
            Enabled = false;
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected internal override void Start()
    {
        if (_duplicate) return;
        instance = this;
        Ads.SdkInitialized += OnSdkInitializedEvent;
        Ads.SetSdkKey(Config.SdkKey);
        Ads.InitializeSdk();
        LoadRewardedAd();
    }

    protected internal override void OnDestroy()
    {
        if (_duplicate) return;
        if (instance == this) instance = null;
        if (Sdk is null) return;
        Sdk.SdkInitialized -= OnSdkInitializedEvent;
        if (_handlersRegistered) UnregisterHandlers(Sdk);
    }

    /// <summary>Puts the banner on screen at <paramref name="bannerPosition"/>, where it stays until <see cref="HideBanner"/>.</summary>
    public void ShowBanner(BannerPosition bannerPosition)
    {
        Ads.SetBannerBackgroundColor(Config.BannerAdUnitId, Color.Black);
        Ads.ShowBanner(Config.BannerAdUnitId);
        Ads.CreateBanner(Config.BannerAdUnitId, bannerPosition);
    }

    /// <summary>Destroys the banner unit; the next <see cref="ShowBanner"/> creates it anew.</summary>
    public void HideBanner() => Ads.DestroyBanner(Config.BannerAdUnitId);

    /// <summary>Shows the interstitial if one is ready, else starts loading one. The caller goes on at once.</summary>
    public void ShowInterstitial()
    {
        if (Ads.IsInterstitialReady(Config.InterstitialAdUnitId)) Ads.ShowInterstitial(Config.InterstitialAdUnitId);
        else LoadInterstitial();
    }

    /// <summary>Shows the rewarded ad if one is ready, else starts loading one.</summary>
    public void ShowRewardedAd()
    {
        if (Ads.IsRewardedAdReady(Config.RewardedAdUnitId)) Ads.ShowRewardedAd(Config.RewardedAdUnitId);
        else LoadRewardedAd();
    }

    /// <summary>Shows the rewarded interstitial if one is ready, else does nothing.</summary>
    public void ShowRewardedInterstitialAd()
    {
        if (Ads.IsRewardedInterstitialAdReady(Config.RewardedInterstitialAdUnitId))
            Ads.ShowRewardedInterstitialAd(Config.RewardedInterstitialAdUnitId);
    }

    public void ToggleMRecVisibility()
    {
        if (isMRecShowing) Ads.HideMRec(Config.MRecAdUnitId);
        else Ads.ShowMRec(Config.MRecAdUnitId);
        isMRecShowing = !isMRecShowing;
    }

    public void LoadInterstitial() => Ads.LoadInterstitial(Config.InterstitialAdUnitId);

    public void LoadRewardedAd() => Ads.LoadRewardedAd(Config.RewardedAdUnitId);

    public void LoadRewardedInterstitialAd() => Ads.LoadRewardedInterstitialAd(Config.RewardedInterstitialAdUnitId);

    /// <summary>Reports one paid impression to the attribution SDK, in US dollars.</summary>
    public void TrackAdRevenue(AdInfo adInfo)
    {
        var record = new AdRevenueRecord(AdRevenueSources.AdMediationSdk);
        record.SetRevenue(adInfo.Revenue, Currency);
        record.Network = adInfo.NetworkName;
        record.AdUnit = adInfo.AdUnitIdentifier;
        record.Placement = adInfo.Placement;
        Tracker.TrackAdRevenue(record);
    }

    // Failures come back on every retry with the same few codes: each line is built once, so a retry in the
    // middle of a match makes no garbage.
    private string FailureLine(string prefix, int code)
    {
        if (!_failureLines.TryGetValue((prefix, code), out var line)) _failureLines[(prefix, code)] = line = prefix + code;
        return line;
    }

    /// <summary>The wait before the next load after the <paramref name="failures"/>-th failure in a row:
    /// 2, 4, 8, 16, 32, 64 seconds, then 64 for good.</summary>
    public static float RetryDelay(int failures) => MathF.Pow(2f, Math.Min(6, failures));

    private void OnSdkInitializedEvent()
    {
        Log.Write("Ad SDK initialised");
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeRewardedInterstitialAds();
        InitializeBannerAds();
        InitializeMRecAds();
        Tracker.Start(new AttributionConfig(Config.AttributionAppToken, Config.AttributionEnvironment));
    }

    private void InitializeInterstitialAds()
    {
        var e = Ads.InterstitialEvents;
        e.Loaded += OnInterstitialLoadedEvent;
        e.LoadFailed += OnInterstitialFailedEvent;
        e.DisplayFailed += InterstitialFailedToDisplayEvent;
        e.Hidden += OnInterstitialDismissedEvent;
        e.RevenuePaid += OnInterstitialRevenuePaidEvent;
        _handlersRegistered = true;
        LoadInterstitial();
    }

    private void InitializeRewardedAds()
    {
        var e = Ads.RewardedEvents;
        e.Loaded += OnRewardedAdLoadedEvent;
        e.LoadFailed += OnRewardedAdFailedEvent;
        e.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        e.Displayed += OnRewardedAdDisplayedEvent;
        e.Clicked += OnRewardedAdClickedEvent;
        e.Hidden += OnRewardedAdDismissedEvent;
        e.ReceivedReward += OnRewardedAdReceivedRewardEvent;
        e.RevenuePaid += OnRewardedAdRevenuePaidEvent;
        LoadRewardedAd();
    }

    private void InitializeRewardedInterstitialAds()
    {
        var e = Ads.RewardedInterstitialEvents;
        e.Loaded += OnRewardedInterstitialAdLoadedEvent;
        e.LoadFailed += OnRewardedInterstitialAdFailedEvent;
        e.DisplayFailed += OnRewardedInterstitialAdFailedToDisplayEvent;
        e.Displayed += OnRewardedInterstitialAdDisplayedEvent;
        e.Clicked += OnRewardedInterstitialAdClickedEvent;
        e.Hidden += OnRewardedInterstitialAdDismissedEvent;
        e.ReceivedReward += OnRewardedInterstitialAdReceivedRewardEvent;
        e.RevenuePaid += OnRewardedInterstitialAdRevenuePaidEvent;
        LoadRewardedInterstitialAd();
    }

    private void InitializeBannerAds()
    {
        var e = Ads.BannerEvents;
        e.Loaded += OnBannerAdLoadedEvent;
        e.LoadFailed += OnBannerAdFailedEvent;
        e.Clicked += OnBannerAdClickedEvent;
        e.RevenuePaid += OnBannerAdRevenuePaidEvent;
        Ads.SetBannerBackgroundColor(Config.BannerAdUnitId, Color.Black);
    }

    private void InitializeMRecAds()
    {
        var e = Ads.MRecEvents;
        e.Loaded += OnMRecAdLoadedEvent;
        e.LoadFailed += OnMRecAdFailedEvent;
        e.Clicked += OnMRecAdClickedEvent;
        e.RevenuePaid += OnMRecAdRevenuePaidEvent;
        Ads.CreateMRec(Config.MRecAdUnitId, BannerPosition.BottomCenter);
    }

    private void UnregisterHandlers(IAdMediationSdk sdk)
    {
        var i = sdk.InterstitialEvents;
        i.Loaded -= OnInterstitialLoadedEvent;
        i.LoadFailed -= OnInterstitialFailedEvent;
        i.DisplayFailed -= InterstitialFailedToDisplayEvent;
        i.Hidden -= OnInterstitialDismissedEvent;
        i.RevenuePaid -= OnInterstitialRevenuePaidEvent;
        var r = sdk.RewardedEvents;
        r.Loaded -= OnRewardedAdLoadedEvent;
        r.LoadFailed -= OnRewardedAdFailedEvent;
        r.DisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        r.Displayed -= OnRewardedAdDisplayedEvent;
        r.Clicked -= OnRewardedAdClickedEvent;
        r.Hidden -= OnRewardedAdDismissedEvent;
        r.ReceivedReward -= OnRewardedAdReceivedRewardEvent;
        r.RevenuePaid -= OnRewardedAdRevenuePaidEvent;
        var ri = sdk.RewardedInterstitialEvents;
        ri.Loaded -= OnRewardedInterstitialAdLoadedEvent;
        ri.LoadFailed -= OnRewardedInterstitialAdFailedEvent;
        ri.DisplayFailed -= OnRewardedInterstitialAdFailedToDisplayEvent;
        ri.Displayed -= OnRewardedInterstitialAdDisplayedEvent;
        ri.Clicked -= OnRewardedInterstitialAdClickedEvent;
        ri.Hidden -= OnRewardedInterstitialAdDismissedEvent;
        ri.ReceivedReward -= OnRewardedInterstitialAdReceivedRewardEvent;
        ri.RevenuePaid -= OnRewardedInterstitialAdRevenuePaidEvent;
        var b = sdk.BannerEvents;
        b.Loaded -= OnBannerAdLoadedEvent;
        b.LoadFailed -= OnBannerAdFailedEvent;
        b.Clicked -= OnBannerAdClickedEvent;
        b.RevenuePaid -= OnBannerAdRevenuePaidEvent;
        var m = sdk.MRecEvents;
        m.Loaded -= OnMRecAdLoadedEvent;
        m.LoadFailed -= OnMRecAdFailedEvent;
        m.Clicked -= OnMRecAdClickedEvent;
        m.RevenuePaid -= OnMRecAdRevenuePaidEvent;
    }

    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Write("Interstitial loaded");
        interstitialRetryAttempt = 0;
    }

    private void OnInterstitialFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        interstitialRetryAttempt++;
        var delay = RetryDelay(interstitialRetryAttempt);
        Log.Write(FailureLine("Interstitial failed to load with error code: ", errorInfo.Code));
        Invoke(nameof(LoadInterstitial), delay);
    }

    private void InterstitialFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        Log.Write(FailureLine("Interstitial failed to display with error code: ", errorInfo.Code));
        LoadInterstitial();
    }

    private void OnInterstitialDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Write("Interstitial dismissed");
        LoadInterstitial();
    }

    private void OnInterstitialRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Write("Interstitial revenue paid");
        TrackAdRevenue(adInfo);
    }

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Write("Rewarded ad loaded");
        rewardedRetryAttempt = 0;
    }

    private void OnRewardedAdFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        rewardedRetryAttempt++;
        var delay = RetryDelay(rewardedRetryAttempt);
        Log.Write(FailureLine("Rewarded ad failed to load with error code: ", errorInfo.Code));
        Invoke(nameof(LoadRewardedAd), delay);
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        Log.Write(FailureLine("Rewarded ad failed to display with error code: ", errorInfo.Code));
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo) => Log.Write("Rewarded ad displayed");

    private void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo) => Log.Write("Rewarded ad clicked");

    private void OnRewardedAdDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Write("Rewarded ad dismissed");
        LoadRewardedAd();
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        Log.Write("Rewarded ad received reward");
        onVideoSuccessReward?.Invoke();
    }

    private void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Write("Rewarded ad revenue paid");
        TrackAdRevenue(adInfo);
    }

    private void OnRewardedInterstitialAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Write("Rewarded interstitial ad loaded");
        rewardedInterstitialRetryAttempt = 0;
    }

    private void OnRewardedInterstitialAdFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        rewardedInterstitialRetryAttempt++;
        var delay = RetryDelay(rewardedInterstitialRetryAttempt);
        Log.Write(FailureLine("Rewarded interstitial ad failed to load with error code: ", errorInfo.Code));
        Invoke(nameof(LoadRewardedInterstitialAd), delay);
    }

    private void OnRewardedInterstitialAdFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        Log.Write(FailureLine("Rewarded interstitial ad failed to display with error code: ", errorInfo.Code));
        LoadRewardedInterstitialAd();
    }

    private void OnRewardedInterstitialAdDisplayedEvent(string adUnitId, AdInfo adInfo) => Log.Write("Rewarded interstitial ad displayed");

    private void OnRewardedInterstitialAdClickedEvent(string adUnitId, AdInfo adInfo) => Log.Write("Rewarded interstitial ad clicked");

    private void OnRewardedInterstitialAdDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Write("Rewarded interstitial ad dismissed");
        LoadRewardedInterstitialAd();
    }

    private void OnRewardedInterstitialAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo) =>
        Log.Write("Rewarded interstitial ad received reward");

    private void OnRewardedInterstitialAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Write("Rewarded interstitial ad revenue paid");
        TrackAdRevenue(adInfo);
    }

    private void OnBannerAdLoadedEvent(string adUnitId, AdInfo adInfo) => Log.Write("Banner ad loaded");

    private void OnBannerAdFailedEvent(string adUnitId, AdErrorInfo errorInfo) =>
        Log.Write(FailureLine("Banner ad failed to load with error code: ", errorInfo.Code));

    private void OnBannerAdClickedEvent(string adUnitId, AdInfo adInfo) => Log.Write("Banner ad clicked");

    private void OnBannerAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Write("Banner ad revenue paid");
        TrackAdRevenue(adInfo);
    }

    private void OnMRecAdLoadedEvent(string adUnitId, AdInfo adInfo) => Log.Write("MRec ad loaded");

    private void OnMRecAdFailedEvent(string adUnitId, AdErrorInfo errorInfo) =>
        Log.Write(FailureLine("MRec ad failed to load with error code: ", errorInfo.Code));

    private void OnMRecAdClickedEvent(string adUnitId, AdInfo adInfo) => Log.Write("MRec ad clicked");

    private void OnMRecAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Write("MRec ad revenue paid");
        TrackAdRevenue(adInfo);
    }

    private IAdMediationSdk NeverFilling()
    {
        Log.Write("AdsLovingManager has no ad SDK bound; no ad will show");
        return new DemoAdNetwork(Engine, DemoAdMode.Off);
    }

    private static DemoAdCreative[] Creatives(GameConfig config)
    {
        var entries = config.CrossPromotion;
        var creatives = new DemoAdCreative[entries.Count];
        for (var i = 0; i < entries.Count; i++)
            creatives[i] = new DemoAdCreative(entries[i].Name, entries[i].Tagline, entries[i].Icon, AdPalette.Accent(i));
        return creatives;
    }
}
