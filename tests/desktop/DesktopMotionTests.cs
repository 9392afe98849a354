/*
 * Checks how the desktop's animation setting becomes a yes or no for less motion: first the
 * reading of the answer text, then a real query that cannot find its command. Only the bare word
 * false, with any white space around it, counts as yes.
 */
using OneButtonParty.Desktop;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Desktop;

public class DesktopMotionTests
{
    // What gsettings prints for enable-animations, or what a broken desktop may print instead.
    [Theory]
    [InlineData("false\n", true)]
    [InlineData("  false  ", true)]
    [InlineData("true\n", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("No such schema “org.gnome.desktop.interface”", false)]
    [InlineData("'false'", false)]
    public void Only_a_plain_false_from_GNOME_asks_for_less_motion(string? answer, bool reduced) =>
        Assert.Equal(reduced, DesktopMotion.GnomeSaysNoAnimations(answer));

    [Fact]
    public void Asking_a_desktop_without_gsettings_says_no_and_goes_on()
    {
        var log = GameLog.Quiet();
        var lines = new List<string>();
        log.LineWritten += lines.Add;
        var previous = Environment.GetEnvironmentVariable("PATH");
        // With no such folder on PATH, gsettings cannot be found by name. PATH belongs to the
        // whole process, so the finally puts it back even when the assertion fails.
        Environment.SetEnvironmentVariable("PATH", "/nonexistent");
        try
        {
            Assert.False(DesktopMotion.PrefersReduced(log));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", previous);
        }
        Assert.Single(lines, l => l.StartsWith("Could not ask the desktop about animations", StringComparison.Ordinal));
    }
}
