namespace OneButtonParty.Ads;

/// <summary>A rewarded ad granted its reward.</summary>
public delegate void OnVideoSuccessReward();
