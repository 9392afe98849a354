namespace OneButtonParty.Platform;

/// <summary>The attribution SDK as the game uses it: started once, then told of every paid ad impression.</summary>
public interface IAttributionSdk
{
    void Start(AttributionConfig config);
    void TrackAdRevenue(AdRevenueRecord record);
}
