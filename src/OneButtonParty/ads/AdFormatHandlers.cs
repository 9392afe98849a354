using OneButtonParty.Platform;

namespace OneButtonParty.Ads;

/// <summary>
/// The ad manager's handlers for one ad format, written once for all five. Every event writes one line,
/// "&lt;format&gt; &lt;what happened&gt;", to the log. A full-screen format (one built with a load operation)
/// also keeps its ad loaded: a fill clears <see cref="RetryAttempt"/>, a failed load counts up and asks for
/// the load operation again after <see cref="AdsLovingManager.RetryDelay"/>, a failed display or a close
/// loads again at once. Banner and medium-rectangle failures are only logged. Every paid impression is
/// tracked.
/// </summary>
internal sealed class AdFormatHandlers
{
    private readonly AdsLovingManager _manager;
    private readonly AdEventSet _events;
    private readonly Action? _load;
    private readonly string? _loadOperation;
    private readonly Action? _onReward;

    // Built once, so that an event writes its line without building it.
    private readonly string _loadedLine;
    private readonly string _loadFailedLine;
    private readonly string _displayFailedLine;
    private readonly Dictionary<int, string> _loadFailedLines = new();
    private readonly Dictionary<int, string> _displayFailedLines = new();
    private readonly string _displayedLine;
    private readonly string _clickedLine;
    private readonly string _dismissedLine;
    private readonly string _rewardLine;
    private readonly string _revenuePaidLine;

    /// <param name="label">The format as its log lines name it ("Interstitial", "Rewarded ad", …).</param>
    /// <param name="events">The events listened to; the others are left to the SDK.</param>
    /// <param name="load">The manager's load operation of a full-screen format; null for a banner or a
    /// medium rectangle, which are never reloaded.</param>
    /// <param name="loadOperation">The name of <paramref name="load"/>: the delayed retry calls the manager
    /// by name, so it stops with the manager.</param>
    /// <param name="onReward">Run after the reward line, when a reward is granted.</param>
    public AdFormatHandlers(AdsLovingManager manager, string label, AdEventSet events,
        Action? load = null, string? loadOperation = null, Action? onReward = null)
    {
        _manager = manager;
        _events = events;
        _load = load;
        _loadOperation = loadOperation;
        _onReward = onReward;
        _loadedLine = label + " loaded";
        _loadFailedLine = label + " failed to load with error code: ";
        _displayFailedLine = label + " failed to display with error code: ";
        _displayedLine = label + " displayed";
        _clickedLine = label + " clicked";
        _dismissedLine = label + " dismissed";
        _rewardLine = label + " received reward";
        _revenuePaidLine = label + " revenue paid";
    }

    /// <summary>Consecutive load failures since the last fill; stays 0 for a format that is never reloaded.</summary>
    public int RetryAttempt { get; set; }

    public void Register(AdEvents e)
    {
        if (Listens(AdEventSet.Loaded)) e.Loaded += OnLoaded;
        if (Listens(AdEventSet.LoadFailed)) e.LoadFailed += OnLoadFailed;
        if (Listens(AdEventSet.DisplayFailed)) e.DisplayFailed += OnDisplayFailed;
        if (Listens(AdEventSet.Displayed)) e.Displayed += OnDisplayed;
        if (Listens(AdEventSet.Clicked)) e.Clicked += OnClicked;
        if (Listens(AdEventSet.Hidden)) e.Hidden += OnDismissed;
        if (Listens(AdEventSet.ReceivedReward)) e.ReceivedReward += OnReceivedReward;
        if (Listens(AdEventSet.RevenuePaid)) e.RevenuePaid += OnRevenuePaid;
    }

    /// <summary>Takes every handler off <paramref name="e"/>; one that was never added is passed over.</summary>
    public void Unregister(AdEvents e)
    {
        e.Loaded -= OnLoaded;
        e.LoadFailed -= OnLoadFailed;
        e.DisplayFailed -= OnDisplayFailed;
        e.Displayed -= OnDisplayed;
        e.Clicked -= OnClicked;
        e.Hidden -= OnDismissed;
        e.ReceivedReward -= OnReceivedReward;
        e.RevenuePaid -= OnRevenuePaid;
    }

    private bool Listens(AdEventSet e) => (_events & e) != 0;

    // Failure lines are made once per error code, so a network that keeps failing costs no garbage.
    private static string Line(Dictionary<int, string> made, string prefix, int code)
    {
        if (!made.TryGetValue(code, out var line)) made[code] = line = prefix + code;
        return line;
    }

    private void OnLoaded(string adUnitId, AdInfo adInfo)
    {
        _manager.Log.Write(_loadedLine);
        RetryAttempt = 0;
    }

    private void OnLoadFailed(string adUnitId, AdErrorInfo errorInfo)
    {
        if (_loadOperation is null)
        {
            _manager.Log.Write(Line(_loadFailedLines, _loadFailedLine, errorInfo.Code));
            return;
        }
        RetryAttempt++;
        var delay = AdsLovingManager.RetryDelay(RetryAttempt);
        _manager.Log.Write(Line(_loadFailedLines, _loadFailedLine, errorInfo.Code));
        // One retry waits at a time: a load asked for meanwhile (a replay's interstitial) must not start a
        // second chain, or every replay would add one more load that fails for good.
        if (!_manager.IsInvoking(_loadOperation)) _manager.Invoke(_loadOperation, delay);
    }

    private void OnDisplayFailed(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        _manager.Log.Write(Line(_displayFailedLines, _displayFailedLine, errorInfo.Code));
        _load?.Invoke();
    }

    private void OnDisplayed(string adUnitId, AdInfo adInfo) => _manager.Log.Write(_displayedLine);

    private void OnClicked(string adUnitId, AdInfo adInfo) => _manager.Log.Write(_clickedLine);

    private void OnDismissed(string adUnitId, AdInfo adInfo)
    {
        _manager.Log.Write(_dismissedLine);
        _load?.Invoke();
    }

    private void OnReceivedReward(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        _manager.Log.Write(_rewardLine);
        _onReward?.Invoke();
    }

    private void OnRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        _manager.Log.Write(_revenuePaidLine);
        _manager.TrackAdRevenue(adInfo);
    }
}
