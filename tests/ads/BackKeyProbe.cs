using OneButtonParty.Ads;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Ads;

/// <summary>A scene's back-key handling: counts presses it sees, and those it sees while an ad is up.</summary>
internal sealed class BackKeyProbe : Component
{
    public int Acted;
    public int Ignored;

    protected internal override void Update()
    {
        if (!Input.BackDown) return;
        if (AdsLovingManager.AdHoldsBackKey(Engine)) Ignored++;
        else Acted++;
    }
}
