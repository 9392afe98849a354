/*
 * Checks TextLines.Wrap by exact output: a break replaces the space it falls on, runs of spaces
 * shrink to one, and a word longer than the width stays whole on its own line.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Ui;

public class TextLinesTests
{
    [Theory]
    [InlineData("Spin, then hold to charge. Push the others off the ring.", 34, "Spin, then hold to charge. Push\nthe others off the ring.")]
    [InlineData("short", 34, "short")]
    [InlineData("a  b   c", 3, "a b\nc")]
    [InlineData("unbreakablewordhere next", 5, "unbreakablewordhere\nnext")]
    [InlineData("", 10, "")]
    public void Text_breaks_at_spaces_into_lines_no_wider_than_asked_where_it_can(string text, int width, string lines)
    {
        Assert.Equal(lines, TextLines.Wrap(text, width));
    }
}
