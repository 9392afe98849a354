/*
 * Follows the banner from home to the menu and back, checking that it moves from bottom right to
 * bottom centre and returns.
 */
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Shell.Menu;

public sealed class BannerControllerTests
{
    [Fact]
    public void The_banner_stands_bottom_right_at_home_and_bottom_centre_in_the_menu()
    {
        var rig = ShellRig.Start("demo");
        var banner = rig.Config.BannerAdUnitId;
        rig.StepUntil(() => rig.BannerShown);
        Assert.Equal(BannerPosition.BottomRight, rig.Ads.PositionOf(banner));

        rig.OpenMenu();
        Assert.True(rig.BannerShown);
        Assert.Equal(BannerPosition.BottomCenter, rig.Ads.PositionOf(banner));

        rig.Back();
        rig.Frames(1);
        Assert.Equal(HomeScene.Name, rig.Scene);
        // The banner may take some frames to come back, so its position is read only once it is
        // shown.
        rig.StepUntil(() => rig.BannerShown);
        Assert.Equal(BannerPosition.BottomRight, rig.Ads.PositionOf(banner));
    }
}
