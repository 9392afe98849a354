namespace OneButtonParty.Ads;

/// <summary>The events of one ad format that the ad manager listens to.</summary>
[Flags]
internal enum AdEventSet
{
    Loaded = 1 << 0,
    LoadFailed = 1 << 1,
    DisplayFailed = 1 << 2,
    Displayed = 1 << 3,
    Clicked = 1 << 4,
    Hidden = 1 << 5,
    ReceivedReward = 1 << 6,
    RevenuePaid = 1 << 7,
}
