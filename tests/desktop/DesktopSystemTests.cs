/*
 * Checks which links the desktop layer agrees to open and which program it would use on each
 * system. No browser is started: the tests call the link check and the program lookup directly,
 * and the one OpenUrl call is given a link that is refused.
 */
using System.Runtime.InteropServices;
using OneButtonParty.Desktop;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Desktop;

public class DesktopSystemTests
{
    [Theory]
    [InlineData("https://example.org/party", "https://example.org/party")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("HTTPS://Example.org/a b", null)]
    [InlineData("https://example.org/a%20b?x=1&y=2", "https://example.org/a%20b?x=1&y=2")]
    [InlineData("https://example.org/\"; rm -rf ~", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("mailto:someone@example.org", null)]
    [InlineData("ftp://example.org/", null)]
    [InlineData("example.org", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("--help", null)]
    [InlineData("https://user:pw@example.org/", null)]
    [InlineData("https://example.org/\nsecond", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_absolute_web_links_are_opened(string? url, string? expected)
    {
        var ok = DesktopSystem.TryGetWebLink(url, out var link);
        Assert.Equal(expected is not null, ok);
        if (expected is not null) Assert.Equal(expected, link);
    }

    [Fact]
    public void A_refused_link_is_logged_and_reports_false()
    {
        // A refusal must leave one line in the log as well as return false.
        var log = GameLog.Quiet();
        Assert.False(new DesktopSystem(log).OpenUrl("file:///etc/passwd"));
        Assert.Single(log.Recent);
    }

    [Theory]
    [InlineData("WINDOWS", "rundll32")]
    [InlineData("OSX", "open")]
    [InlineData("LINUX", "xdg-open")]
    [InlineData("FREEBSD", "xdg-open")]
    public void Each_system_opens_links_with_its_own_program(string os, string program)
    {
        // OSPlatform.Create only names a system, so each branch can be checked on whatever machine
        // runs the tests.
        Assert.Equal(program, DesktopSystem.OpenerFor(OSPlatform.Create(os)).Program);
    }
}
