namespace OneButtonParty.Platform;

/// <summary>
/// The events of one ad format. Every handler receives the ad unit's identifier first; the SDK raises them
/// on the main thread. A format raises only the events it has (a banner is never hidden or rewarded).
/// </summary>
public sealed class AdEvents
{
    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdErrorInfo>? LoadFailed;
    public event Action<string, AdErrorInfo, AdInfo>? DisplayFailed;
    public event Action<string, AdInfo>? Displayed;
    public event Action<string, AdInfo>? Clicked;
    /// <summary>A full-screen ad was closed.</summary>
    public event Action<string, AdInfo>? Hidden;
    public event Action<string, AdReward, AdInfo>? ReceivedReward;
    /// <summary>An impression was paid for; <see cref="AdInfo.Revenue"/> says how much.</summary>
    public event Action<string, AdInfo>? RevenuePaid;

    public void RaiseLoaded(string adUnitId, AdInfo info) => Loaded?.Invoke(adUnitId, info);
    public void RaiseLoadFailed(string adUnitId, AdErrorInfo error) => LoadFailed?.Invoke(adUnitId, error);
    public void RaiseDisplayFailed(string adUnitId, AdErrorInfo error, AdInfo info) => DisplayFailed?.Invoke(adUnitId, error, info);
    public void RaiseDisplayed(string adUnitId, AdInfo info) => Displayed?.Invoke(adUnitId, info);
    public void RaiseClicked(string adUnitId, AdInfo info) => Clicked?.Invoke(adUnitId, info);
    public void RaiseHidden(string adUnitId, AdInfo info) => Hidden?.Invoke(adUnitId, info);
    public void RaiseReceivedReward(string adUnitId, AdReward reward, AdInfo info) => ReceivedReward?.Invoke(adUnitId, reward, info);
    public void RaiseRevenuePaid(string adUnitId, AdInfo info) => RevenuePaid?.Invoke(adUnitId, info);
}
