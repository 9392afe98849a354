using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// Our own ad network, standing in for a real mediation SDK on the desktop. Everything happens on the main
/// thread on the frame clock: calls queue events, and <see cref="DemoAdNetworkDriver"/> delivers those that
/// are due once per frame. Loads answer after <see cref="MinLoadDelay"/> to <see cref="MaxLoadDelay"/>
/// seconds. In <see cref="DemoAdMode.Demo"/> every load fills with an advert for one of our own games: a
/// full-window card for the full-screen formats (closed by its "CloseAd" control or the back key), strips
/// for the banner and the medium rectangle. In <see cref="DemoAdMode.Off"/> and <see cref="DemoAdMode.Fail"/>
/// every load fails with <see cref="AdErrorCodes.NoFill"/> and nothing ever shows. Each ad that comes on
/// screen pays a small revenue.
/// </summary>
public sealed class DemoAdNetwork : IAdMediationSdk
{
    public const string NetworkName = "One Button Party Demo";
    public const float InitializeDelay = 0.2f;
    public const float MinLoadDelay = 0.5f;
    public const float MaxLoadDelay = 1.5f;
    public const float MinRevenue = 0.0005f;
    public const float MaxRevenue = 0.003f;
    public static readonly Vector2 BannerSize = new(468, 60);
    public static readonly Vector2 MRecSize = new(300, 250);

    private static readonly AdErrorInfo NoFillError = new(AdErrorCodes.NoFill, "No fill");
    private static readonly AdErrorInfo NotReadyError = new(AdErrorCodes.NotReady, "No ad ready to show");
    private static readonly AdReward Reward = new("coins", 1);
    private static readonly DemoAdCreative Fallback = new("One Button Party", "Nine games, one button each", "party", Color.Hex(0xFF7A3D));

    private readonly Engine _engine;
    private readonly DemoAdCreative[] _creatives;
    private readonly Sprite[] _icons;
    private readonly Dictionary<string, DemoFullScreenUnit> _screens = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DemoViewUnit> _views = new(StringComparer.Ordinal);
    private readonly HashSet<string> _noFill = new(StringComparer.Ordinal);
    private readonly List<DemoAdEvent> _pending = new();
    private readonly List<DemoAdEvent> _firing = new();
    private readonly DemoAdLayer _layer;
    private DemoFullScreenUnit? _showing;
    private long _backTakenFrame = -1;
    private bool _initializeAsked;

    /// <param name="creatives">The games the ads advertise; a single house ad when empty.</param>
    public DemoAdNetwork(Engine engine, DemoAdMode mode, IReadOnlyList<DemoAdCreative>? creatives = null)
    {
        _engine = engine;
        Mode = mode;
        _creatives = Creatives(creatives);
        _icons = new Sprite[_creatives.Length];
        for (var i = 0; i < _creatives.Length; i++) _icons[i] = _creatives[i].Icon ?? DemoAdArt.Icon(_creatives[i]);
        _layer = new DemoAdLayer(engine, this);
        engine.Log.Write("Demo ad network in " + DemoAdModes.Name(mode) + " mode");
    }

    public event Action? SdkInitialized;

    private static DemoAdCreative[] Creatives(IReadOnlyList<DemoAdCreative>? given)
    {
        if (given is not { Count: > 0 }) return [Fallback];
        var copy = new DemoAdCreative[given.Count];
        for (var i = 0; i < copy.Length; i++) copy[i] = given[i];
        return copy;
    }

    public AdEvents InterstitialEvents { get; } = new();
    public AdEvents RewardedEvents { get; } = new();
    public AdEvents RewardedInterstitialEvents { get; } = new();
    public AdEvents BannerEvents { get; } = new();
    public AdEvents MRecEvents { get; } = new();

    /// <summary>Decides loads asked for from now on; a test may switch it at any time.</summary>
    public DemoAdMode Mode { get; set; }
    public bool IsInitialized { get; private set; }
    /// <summary>An SDK key was given (the key itself is never kept where it could be shown).</summary>
    public bool HasSdkKey { get; private set; }
    public bool IsShowingFullScreen => _showing is not null;
    /// <summary>The format of the full-screen ad on screen, if any.</summary>
    public AdFormat? ShowingFormat => _showing?.Format;
    public bool HoldsBackKey => _showing is not null || _backTakenFrame == _engine.Clock.Frame;
    /// <summary>The root object of the network's canvas.</summary>
    public GameObject LayerRoot => _layer.Driver.GameObject;

    public void SetSdkKey(string sdkKey) => HasSdkKey = !string.IsNullOrEmpty(sdkKey);

    public void InitializeSdk()
    {
        if (_initializeAsked) return;
        _initializeAsked = true;
        Enqueue(new DemoAdEvent { Due = Now + InitializeDelay, Kind = DemoAdEventKind.Initialized, AdUnitId = "" });
    }

    public void LoadInterstitial(string adUnitId) => Load(adUnitId, AdFormat.Interstitial);
    public bool IsInterstitialReady(string adUnitId) => IsReady(adUnitId);
    public void ShowInterstitial(string adUnitId) => Show(adUnitId, AdFormat.Interstitial);

    public void LoadRewardedAd(string adUnitId) => Load(adUnitId, AdFormat.Rewarded);
    public bool IsRewardedAdReady(string adUnitId) => IsReady(adUnitId);
    public void ShowRewardedAd(string adUnitId) => Show(adUnitId, AdFormat.Rewarded);

    public void LoadRewardedInterstitialAd(string adUnitId) => Load(adUnitId, AdFormat.RewardedInterstitial);
    public bool IsRewardedInterstitialAdReady(string adUnitId) => IsReady(adUnitId);
    public void ShowRewardedInterstitialAd(string adUnitId) => Show(adUnitId, AdFormat.RewardedInterstitial);

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        var view = View(adUnitId, AdFormat.Banner);
        view.BackgroundColor = color;
        view.Background.Color = color;
    }

    public void ShowBanner(string adUnitId)
    {
        var view = View(adUnitId, AdFormat.Banner);
        view.Shown = true;
        Refresh(view);
    }

    public void CreateBanner(string adUnitId, BannerPosition position) => Create(View(adUnitId, AdFormat.Banner), position);

    public void DestroyBanner(string adUnitId)
    {
        if (!_views.TryGetValue(adUnitId, out var view)) return;
        view.Created = false;
        view.Shown = false;
        view.Info = null;
        view.Generation++;
        view.BackgroundColor = Color.Black;
        view.Background.Color = Color.Black;
        Refresh(view);
    }

    public void CreateMRec(string adUnitId, BannerPosition position) => Create(View(adUnitId, AdFormat.MRec), position);

    public void ShowMRec(string adUnitId) => SetShown(adUnitId, true);

    public void HideMRec(string adUnitId) => SetShown(adUnitId, false);

    /// <summary>Makes every later load of one unit fail with no fill (or lifts that), whatever the mode.</summary>
    public void SetNoFill(string adUnitId, bool noFill)
    {
        if (noFill) _noFill.Add(adUnitId);
        else _noFill.Remove(adUnitId);
    }

    /// <summary>Loads asked for a unit so far, including those that found one already running.</summary>
    public int LoadRequests(string adUnitId) => _screens.TryGetValue(adUnitId, out var s) ? s.LoadRequests : 0;

    /// <summary>A banner or medium-rectangle unit stands on screen.</summary>
    public bool IsVisible(string adUnitId) => _views.TryGetValue(adUnitId, out var v) && v.Visible;

    /// <summary>Where a created banner or medium-rectangle unit stands; null when it is not created.</summary>
    public BannerPosition? PositionOf(string adUnitId) =>
        _views.TryGetValue(adUnitId, out var v) && v.Created ? v.Position : null;

    /// <summary>The operation of the card's close control: closes the full-screen ad on screen.</summary>
    public void CloseAd()
    {
        var unit = _showing;
        if (unit?.Showing is null) return;
        _showing = null;
        _layer.Card.Hide();
        var info = unit.Showing;
        unit.Showing = null;
        if (unit.Format != AdFormat.Interstitial) Enqueue(Event(DemoAdEventKind.ReceivedReward, unit.AdUnitId, unit.Format, info));
        Enqueue(Event(DemoAdEventKind.Hidden, unit.AdUnitId, unit.Format, info));
    }

    /// <summary>The operation of the card itself: a click on the ad.</summary>
    public void ClickFullScreen()
    {
        if (_showing?.Showing is { } info) Enqueue(Event(DemoAdEventKind.Clicked, _showing.AdUnitId, _showing.Format, info));
    }

    internal void OnViewClicked(DemoViewUnit view)
    {
        if (view.Visible && view.Info is not null) Enqueue(Event(DemoAdEventKind.Clicked, view.AdUnitId, view.Format, view.Info));
    }

    internal void OnBackKey()
    {
        if (_showing is null) return;
        _backTakenFrame = _engine.Clock.Frame;
        // The driver updates before any scene object, so the scene never sees this press.
        _engine.Input.ConsumeBack();
        CloseAd();
    }

    /// <summary>Delivers the events that are due; once per frame, from the driver.</summary>
    internal void Tick()
    {
        if (_pending.Count == 0) return;
        var now = Now;
        _firing.Clear();
        var w = 0;
        for (var r = 0; r < _pending.Count; r++)
        {
            var e = _pending[r];
            if (now >= e.Due - Clock.DueSlack) _firing.Add(e);
            else _pending[w++] = e;
        }
        _pending.RemoveRange(w, _pending.Count - w);
        for (var i = 0; i < _firing.Count; i++)
        {
            try
            {
                Fire(_firing[i]);
            }
            catch (Exception ex)
            {
                _engine.ReportError(_layer.Driver, EnginePhase.Update, ex, "an ad event handler");
            }
        }
        _firing.Clear();
    }

    private double Now => _engine.Clock.TimeExact;

    private void Fire(in DemoAdEvent e)
    {
        switch (e.Kind)
        {
            case DemoAdEventKind.Initialized:
                IsInitialized = true;
                SdkInitialized?.Invoke();
                break;
            case DemoAdEventKind.FullScreenLoadDone:
                FinishLoad(e.Screen!, e.Fills);
                break;
            case DemoAdEventKind.ViewLoadDone:
                FinishLoad(e.View!, e.Generation, e.Fills);
                break;
            case DemoAdEventKind.Displayed:
                EventsOf(e.Format).RaiseDisplayed(e.AdUnitId, e.Info!);
                break;
            case DemoAdEventKind.DisplayFailed:
                EventsOf(e.Format).RaiseDisplayFailed(e.AdUnitId, NotReadyError, e.Info!);
                break;
            case DemoAdEventKind.Clicked:
                EventsOf(e.Format).RaiseClicked(e.AdUnitId, e.Info!);
                break;
            case DemoAdEventKind.RevenuePaid:
                EventsOf(e.Format).RaiseRevenuePaid(e.AdUnitId, e.Info!);
                break;
            case DemoAdEventKind.ReceivedReward:
                EventsOf(e.Format).RaiseReceivedReward(e.AdUnitId, Reward, e.Info!);
                break;
            case DemoAdEventKind.Hidden:
                EventsOf(e.Format).RaiseHidden(e.AdUnitId, e.Info!);
                break;
        }
    }

    private void Load(string adUnitId, AdFormat format)
    {
        var unit = Screen(adUnitId, format);
        unit.LoadRequests++;
        // One answer per load in flight, and a filled unit stays filled until it is shown.
        if (unit.Loading || unit.Ready is not null) return;
        unit.Loading = true;
        Enqueue(new DemoAdEvent
        {
            Due = Now + LoadDelay(),
            Kind = DemoAdEventKind.FullScreenLoadDone,
            AdUnitId = adUnitId,
            Format = format,
            Screen = unit,
            Fills = Fills(adUnitId),
        });
    }

    private void FinishLoad(DemoFullScreenUnit unit, bool fills)
    {
        unit.Loading = false;
        var events = EventsOf(unit.Format);
        if (!fills)
        {
            events.RaiseLoadFailed(unit.AdUnitId, NoFillError);
            return;
        }
        PickCreative(out unit.Creative);
        unit.Ready = new AdInfo(unit.AdUnitId, unit.Format, NetworkName, null, Revenue());
        events.RaiseLoaded(unit.AdUnitId, unit.Ready);
    }

    private bool IsReady(string adUnitId) =>
        _screens.TryGetValue(adUnitId, out var unit) && unit.Ready is not null;

    private void Show(string adUnitId, AdFormat format)
    {
        var unit = Screen(adUnitId, format);
        if (unit.Ready is null || _showing is not null)
        {
            var info = unit.Ready ?? (unit.Unfilled ??= new AdInfo(adUnitId, format, NetworkName, null, 0));
            Enqueue(Event(DemoAdEventKind.DisplayFailed, adUnitId, format, info));
            return;
        }
        var shown = unit.Ready;
        unit.Ready = null;
        unit.Showing = shown;
        _showing = unit;
        var note = format == AdFormat.Interstitial ? "Sponsored" : "Close the ad to collect your reward";
        _layer.Card.Show(_creatives[unit.Creative], _icons[unit.Creative], note);
        Enqueue(Event(DemoAdEventKind.Displayed, adUnitId, format, shown));
        Enqueue(Event(DemoAdEventKind.RevenuePaid, adUnitId, format, shown));
    }

    private void Create(DemoViewUnit view, BannerPosition position)
    {
        view.Position = position;
        AdPlacement.Place(view.Rect, position, view.Format == AdFormat.Banner ? BannerSize : MRecSize);
        if (!view.Created)
        {
            view.Created = true;
            Enqueue(new DemoAdEvent
            {
                Due = Now + LoadDelay(),
                Kind = DemoAdEventKind.ViewLoadDone,
                AdUnitId = view.AdUnitId,
                Format = view.Format,
                View = view,
                Generation = view.Generation,
                Fills = Fills(view.AdUnitId),
            });
        }
        Refresh(view);
    }

    private void FinishLoad(DemoViewUnit view, int generation, bool fills)
    {
        // The unit was destroyed after this load was asked for.
        if (generation != view.Generation || !view.Created) return;
        var events = EventsOf(view.Format);
        if (!fills)
        {
            events.RaiseLoadFailed(view.AdUnitId, NoFillError);
            return;
        }
        var creative = PickCreative(out var index);
        view.Icon.Sprite = _icons[index];
        view.Title.Value = creative.Name;
        view.Line.Value = creative.Tagline;
        view.Info = new AdInfo(view.AdUnitId, view.Format, NetworkName, null, Revenue());
        events.RaiseLoaded(view.AdUnitId, view.Info);
        Refresh(view);
    }

    private void SetShown(string adUnitId, bool shown)
    {
        var view = View(adUnitId, AdFormat.MRec);
        view.Shown = shown;
        Refresh(view);
    }

    private void Refresh(DemoViewUnit view)
    {
        var visible = view.Created && view.Shown && view.Info is not null;
        if (visible == view.Visible) return;
        view.Visible = visible;
        view.Root.SetActive(visible);
        if (visible) Enqueue(Event(DemoAdEventKind.RevenuePaid, view.AdUnitId, view.Format, view.Info!));
    }

    private DemoFullScreenUnit Screen(string adUnitId, AdFormat format)
    {
        if (_screens.TryGetValue(adUnitId, out var unit)) return unit;
        unit = new DemoFullScreenUnit(adUnitId, format);
        _screens.Add(adUnitId, unit);
        return unit;
    }

    private DemoViewUnit View(string adUnitId, AdFormat format)
    {
        if (_views.TryGetValue(adUnitId, out var view)) return view;
        view = new DemoViewUnit(this, adUnitId, format) { Position = BannerPosition.BottomCenter };
        _layer.BuildView(view);
        _views.Add(adUnitId, view);
        return view;
    }

    private AdEvents EventsOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => InterstitialEvents,
        AdFormat.Rewarded => RewardedEvents,
        AdFormat.RewardedInterstitial => RewardedInterstitialEvents,
        AdFormat.Banner => BannerEvents,
        _ => MRecEvents,
    };

    private bool Fills(string adUnitId) => Mode == DemoAdMode.Demo && !_noFill.Contains(adUnitId);

    private float LoadDelay() => _engine.Random.Range(MinLoadDelay, MaxLoadDelay);

    private double Revenue() => Math.Round(_engine.Random.Range(MinRevenue, MaxRevenue), 6);

    private DemoAdCreative PickCreative(out int index)
    {
        index = _engine.Random.Range(0, _creatives.Length);
        return _creatives[index];
    }

    private DemoAdEvent Event(DemoAdEventKind kind, string adUnitId, AdFormat format, AdInfo info) =>
        new() { Due = Now, Kind = kind, AdUnitId = adUnitId, Format = format, Info = info };

    private void Enqueue(in DemoAdEvent e) => _pending.Add(e);
}
