/*
 * Checks that NumberText.Of gives the right text and, for the small values tried, the same string
 * object on both calls, while 1000 and -1000 get a new one.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Ui;

public class NumberTextTests
{
    [Theory]
    [InlineData(0, "0", true)]
    [InlineData(42, "42", true)]
    [InlineData(-1, "-1", true)]
    [InlineData(-999, "-999", true)]
    [InlineData(1000, "1000", false)]
    [InlineData(-1000, "-1000", false)]
    public void Small_numbers_either_side_of_0_are_made_once(int value, string text, bool kept)
    {
        Assert.Equal(text, NumberText.Of(value));
        Assert.Equal(kept, ReferenceEquals(NumberText.Of(value), NumberText.Of(value)));
    }
}
