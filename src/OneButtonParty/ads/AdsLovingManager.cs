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

    /// <summary>Whether the medium rectangle was last asked to show.</summary>
    public bool isMRecShowing;

    /// <summary>The ad mediation SDK (bound); an ad network that never fills when nothing is bound.</summary>
    public IAdMediationSdk? Sdk;
    /// <summary>The attribution SDK (bound); records stay in memory when nothing is bound.</summary>
    public IAttributionSdk? Attribution;
    /// <summary>Keys and ad units (bound); the built-in configuration when nothing is bound.</summary>
    public GameConfig Config = GameConfig.Defaults;

    // The events each format has handlers for: the interstitial has none for display, click or reward; the
    // banner and the medium rectangle only for load, click and revenue.
    private const AdEventSet InterstitialHandled =
        AdEventSet.Loaded | AdEventSet.LoadFailed | AdEventSet.DisplayFailed | AdEventSet.Hidden | AdEventSet.RevenuePaid;
    private const AdEventSet RewardedHandled = InterstitialHandled | AdEventSet.Displayed | AdEventSet.Clicked | AdEventSet.ReceivedReward;
    private const AdEventSet ViewHandled = AdEventSet.Loaded | AdEventSet.LoadFailed | AdEventSet.Clicked | AdEventSet.RevenuePaid;

    private readonly AdFormatHandlers _interstitial;
    private readonly AdFormatHandlers _rewarded;
    private readonly AdFormatHandlers _rewardedInterstitial;
    private readonly AdFormatHandlers _banner;
    private readonly AdFormatHandlers _mrec;
    private bool _duplicate;
    private bool _handlersRegistered;

    public AdsLovingManager()
    {
        _interstitial = new AdFormatHandlers(this, "Interstitial", InterstitialHandled, LoadInterstitial, nameof(LoadInterstitial));
        _rewarded = new AdFormatHandlers(this, "Rewarded ad", RewardedHandled, LoadRewardedAd, nameof(LoadRewardedAd),
            RaiseVideoSuccessReward);
        _rewardedInterstitial = new AdFormatHandlers(this, "Rewarded interstitial ad", RewardedHandled,
            LoadRewardedInterstitialAd, nameof(LoadRewardedInterstitialAd));
        _banner = new AdFormatHandlers(this, "Banner ad", ViewHandled);
        _mrec = new AdFormatHandlers(this, "MRec ad", ViewHandled);
    }

    /// <summary>Consecutive interstitial load failures since the last successful load.</summary>
    public int interstitialRetryAttempt
    {
        get => _interstitial.RetryAttempt;
        set => _interstitial.RetryAttempt = value;
    }

    /// <summary>The same for the rewarded ad.</summary>
    public int rewardedRetryAttempt
    {
        get => _rewarded.RetryAttempt;
        set => _rewarded.RetryAttempt = value;
    }

    /// <summary>The same for the rewarded interstitial.</summary>
    public int rewardedInterstitialRetryAttempt
    {
        get => _rewardedInterstitial.RetryAttempt;
        set => _rewardedInterstitial.RetryAttempt = value;
    }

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
        _interstitial.Register(Ads.InterstitialEvents);
        _handlersRegistered = true;
        LoadInterstitial();
    }

    private void InitializeRewardedAds()
    {
        _rewarded.Register(Ads.RewardedEvents);
        LoadRewardedAd();
    }

    private void InitializeRewardedInterstitialAds()
    {
        _rewardedInterstitial.Register(Ads.RewardedInterstitialEvents);
        LoadRewardedInterstitialAd();
    }

    private void InitializeBannerAds()
    {
        _banner.Register(Ads.BannerEvents);
        Ads.SetBannerBackgroundColor(Config.BannerAdUnitId, Color.Black);
    }

    private void InitializeMRecAds()
    {
        _mrec.Register(Ads.MRecEvents);
        Ads.CreateMRec(Config.MRecAdUnitId, BannerPosition.BottomCenter);
    }

    private void UnregisterHandlers(IAdMediationSdk sdk)
    {
        _interstitial.Unregister(sdk.InterstitialEvents);
        _rewarded.Unregister(sdk.RewardedEvents);
        _rewardedInterstitial.Unregister(sdk.RewardedInterstitialEvents);
        _banner.Unregister(sdk.BannerEvents);
        _mrec.Unregister(sdk.MRecEvents);
    }

    private static void RaiseVideoSuccessReward() => onVideoSuccessReward?.Invoke();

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
