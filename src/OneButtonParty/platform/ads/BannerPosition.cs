namespace OneButtonParty.Platform;

/// <summary>Where a banner or a medium rectangle stands on the screen.</summary>
public enum BannerPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
