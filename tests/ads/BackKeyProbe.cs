using OneButtonParty.Ads;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Ads;

/// <summary>A scene's back-key handling as every scene should do it: a press that an ad holds is not its own.</summary>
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
