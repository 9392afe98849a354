/*
 * Checks that a sprite with a paint function paints at the first request for its pixels, once even
 * when many threads ask together, and again only after its pixels were released.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

public class SpriteTests
{
    [Fact]
    public void A_picture_painted_on_demand_waits_for_the_first_ask_and_is_painted_once()
    {
        var painted = 0;
        var sprite = new Sprite("Probe", () =>
        {
            // Counted atomically, so the count stays right even if two threads were to paint at
            // once.
            Interlocked.Increment(ref painted);
            return new PixelImage(4, 2);
        }, Shape.Picture(0, 0, 1, 1, Color.White));
        Assert.True(sprite.PaintPending);
        Assert.Equal(0, painted);

        var seen = new PixelImage?[8];
        Parallel.For(0, seen.Length, i => seen[i] = sprite.Pixels);

        Assert.Equal(1, painted);
        Assert.False(sprite.PaintPending);
        Assert.All(seen, p => Assert.Same(seen[0], p));

        // Let go after an upload, it is painted again only if it is asked for again.
        sprite.ReleasePixels();
        // Stays false although the pixels are gone: it tells only of the first painting.
        Assert.False(sprite.PaintPending);
        Assert.NotNull(sprite.Pixels);
        Assert.Equal(2, painted);
    }
}
