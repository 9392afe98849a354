/*
 * Checks that Skip(n) leaves a generator where n NextUInt calls would, by comparing the next four
 * draws of two generators built from the same seed.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

public class GameRandomTests
{
    [Theory]
    [InlineData(0UL)]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(639UL)]
    [InlineData(181_760UL)]
    public void Skipping_draws_lands_where_drawing_them_one_by_one_does(ulong draws)
    {
        var drawn = new GameRandom(0x6A11);
        for (var i = 0UL; i < draws; i++) drawn.NextUInt();
        var skipped = new GameRandom(0x6A11);

        skipped.Skip(draws);

        for (var i = 0; i < 4; i++) Assert.Equal(drawn.NextUInt(), skipped.NextUInt());
    }
}
