/*
 * Checks that ClockText rounds to whole seconds before splitting off the minutes, so 59.7 becomes
 * 60 and reads 01:00, and that negative time reads as zero.
 */
using OneButtonParty.Match;

namespace OneButtonParty.Tests.Match;

public class ClockTextTests
{
    [Theory]
    [InlineData(120f, "02:00")]
    [InlineData(119.7f, "02:00")]
    [InlineData(119.5f, "02:00")]
    [InlineData(119.4f, "01:59")]
    [InlineData(65.2f, "01:05")]
    [InlineData(60.4f, "01:00")]
    [InlineData(59.7f, "01:00")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-3f, "00:00")]
    public void Seconds_are_rounded_before_the_split_so_they_never_read_sixty(float left, string text)
    {
        Assert.Equal(text, ClockText.Format(left));
        Assert.Equal(text, new ClockText(120).For(left));
    }

    /// <summary>
    /// The "0" format shortens only the minutes; seconds keep two digits, as 9.2 gives 0:09.
    /// </summary>
    [Theory]
    [InlineData(40f, "0:40")]
    [InlineData(39.6f, "0:40")]
    [InlineData(9.2f, "0:09")]
    public void One_digit_minutes(float left, string text) => Assert.Equal(text, new ClockText(40, "0").For(left));
}
