/*
 * Checks how links leave the game: CustomTabs.LaunchURL tries a custom tab, which throws here,
 * then falls back to the system, which opens only http and https links. The second test clicks two
 * controls and checks that each leads to its configured address.
 */
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Shell.Links;

public sealed class CustomTabsTests
{
    [Theory]
    [InlineData("https://onebuttonparty.example/games/sumo", "https://onebuttonparty.example/games/sumo")]
    [InlineData("http://example.com/a?b=c", "http://example.com/a?b=c")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("ftp://example.com/file", null)]
    [InlineData("not a link", null)]
    [InlineData("", null)]
    public void LaunchURL_logs_why_the_custom_tab_failed_then_opens_only_web_links_through_the_system(string url, string? opened)
    {
        var e = new Engine(new EngineOptions { Seed = 1 });
        var android = GameSession.Of(e).Android;
        // The message comes from a direct call, so the test follows the platform's own wording.
        // That call must log nothing itself, since the log is compared whole below.
        var customTabFailure = Assert.ThrowsAny<Exception>(() => android.LaunchCustomTab(url)).Message;

        CustomTabs.LaunchURL(e, url);

        var expected = opened is null ? "Refused to open a link that is not http or https: " + url : "Would open " + opened;
        Assert.Equal(new[] { customTabFailure, expected }, e.Log.Recent);
    }

    [Theory]
    [InlineData("AdsPanelMorebtn")]
    [InlineData("Adsgamezopbtn")]
    public void The_more_and_portal_controls_open_their_configured_links(string control)
    {
        var rig = ShellRig.Start();
        var url = control == "AdsPanelMorebtn" ? rig.Config.MoreUrl : rig.Config.PartnerPortalUrl;

        rig.Click(control);

        Assert.Equal(1, rig.Count("Would open " + url));
        Assert.Equal(0, rig.Count("Launched URL"));
    }
}
