/*
 * Checks that DesktopArgs.Split picks out the window's own flags, passes the others on in order,
 * and collects mistakes as problems instead of throwing.
 */
using OneButtonParty.Desktop;

namespace OneButtonParty.Tests.Desktop;

public class DesktopArgsTests
{
    [Fact]
    public void Desktop_flags_are_taken_out_and_the_rest_keeps_its_order()
    {
        // Desktop flags are mixed in between the others, so Rest shows that each is removed
        // together with its value.
        var a = DesktopArgs.Split(["--seed", "7", "--shot", "out/a.png", "--demo", "--size", "1000x700", "--script", "s.txt"]);
        Assert.Equal("out/a.png", a.ShotPath);
        Assert.True(a.Demo);
        Assert.Equal((1000, 700), (a.Width, a.Height));
        Assert.Equal(["--seed", "7", "--script", "s.txt"], a.Rest);
        Assert.Empty(a.Problems);
    }

    [Theory]
    [InlineData("--size", "big")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "x700")]
    [InlineData("--shot")]
    public void Bad_desktop_flags_are_reported_and_ignored(params string[] args)
    {
        var a = DesktopArgs.Split(args);
        Assert.Single(a.Problems);
        Assert.Null(a.ShotPath);
        // A width of 0 means no size was set.
        Assert.Equal(0, a.Width);
    }
}
