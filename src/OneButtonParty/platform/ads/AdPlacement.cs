using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>Puts a fixed-size ad rectangle at one of the nine <see cref="BannerPosition"/>s of the screen.</summary>
public static class AdPlacement
{
    /// <summary>The point of the screen (0,0 top-left .. 1,1 bottom-right) that the ad's same point sits on.</summary>
    public static Vector2 Anchor(BannerPosition position) => position switch
    {
        BannerPosition.TopLeft => new(0f, 0f),
        BannerPosition.TopCenter => new(0.5f, 0f),
        BannerPosition.TopRight => new(1f, 0f),
        BannerPosition.CenterLeft => new(0f, 0.5f),
        BannerPosition.Centered => new(0.5f, 0.5f),
        BannerPosition.CenterRight => new(1f, 0.5f),
        BannerPosition.BottomLeft => new(0f, 1f),
        BannerPosition.BottomCenter => new(0.5f, 1f),
        _ => new(1f, 1f),
    };

    /// <summary>Anchors <paramref name="rect"/> so that a <paramref name="size"/> box stands fully on screen at
    /// <paramref name="position"/>, flush with the edges it touches.</summary>
    public static void Place(UiRect rect, BannerPosition position, Vector2 size)
    {
        var a = Anchor(position);
        rect.AnchorMin = a;
        rect.AnchorMax = a;
        rect.OffsetMin = -a * size;
        rect.OffsetMax = (Vector2.One - a) * size;
    }
}
