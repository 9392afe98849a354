using OneButtonParty.Ads;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The bottom-centre banner shows while this object is shown.</summary>
public sealed class BannerController : Component
{
    protected internal override void OnEnable() => AdsLovingManager.instance?.ShowBanner(BannerPosition.BottomCenter);

    protected internal override void OnDisable() => AdsLovingManager.instance?.HideBanner();
}
