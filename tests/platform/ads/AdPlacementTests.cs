/*
 * Checks that AdPlacement.Place keeps a banner of the demo network's size wholly on screen for the
 * nine positions listed. The theory places a fresh rectangle, turns its anchors and offsets into
 * pixels by hand, and compares the result with four flags naming the edges it should touch.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Ads;

public class AdPlacementTests
{
    [Theory]
    [InlineData(BannerPosition.TopLeft, true, false, true, false)]
    [InlineData(BannerPosition.TopCenter, false, false, true, false)]
    [InlineData(BannerPosition.TopRight, false, true, true, false)]
    [InlineData(BannerPosition.CenterLeft, true, false, false, false)]
    [InlineData(BannerPosition.Centered, false, false, false, false)]
    [InlineData(BannerPosition.CenterRight, false, true, false, false)]
    [InlineData(BannerPosition.BottomLeft, true, false, false, true)]
    [InlineData(BannerPosition.BottomCenter, false, false, false, true)]
    [InlineData(BannerPosition.BottomRight, false, true, false, true)]
    public void Every_position_puts_the_whole_banner_on_screen_against_its_edges(BannerPosition position, bool left, bool right, bool top, bool bottom)
    {
        var e = new Engine(new EngineOptions { Seed = 1 });
        var rect = e.CreateObject("Banner").AddComponent<UiRect>();

        AdPlacement.Place(rect, position, DemoAdNetwork.BannerSize);

        // Resolve against the 1280x720 screen: anchored corners plus offsets.
        var screen = new Vector2(UiSystem.Width, UiSystem.Height);
        // An anchor is a fraction of the screen and an offset is in pixels: 0.5 across a width of
        // 1280 gives 640 before the offset is added.
        var min = rect.AnchorMin * screen + rect.OffsetMin;
        var max = rect.AnchorMax * screen + rect.OffsetMax;
        Assert.Equal(DemoAdNetwork.BannerSize, max - min);
        Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= screen.X && max.Y <= screen.Y);
        // A false flag is a demand too: the banner must then keep off that edge. The top is y = 0,
        // so y grows downwards here.
        Assert.Equal(left, min.X == 0);
        Assert.Equal(right, max.X == screen.X);
        Assert.Equal(top, min.Y == 0);
        Assert.Equal(bottom, max.Y == screen.Y);
        // With neither side flagged the banner's midpoint must be the screen's, 640 across.
        if (!left && !right) Assert.Equal(screen.X / 2, (min.X + max.X) / 2);
        if (!top && !bottom) Assert.Equal(screen.Y / 2, (min.Y + max.Y) / 2);
    }
}
