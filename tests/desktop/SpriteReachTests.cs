using System.Numerics;
using OneButtonParty.Desktop.Rendering;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Desktop;

public class SpriteReachTests
{
    private static readonly Sprite Dot = new("Dot", Shape.Circle(0, 0, 0.5f, Color.White));
    private static readonly Sprite Bar = new("Bar", Shape.Rect(0, 0, 1, 1, Color.White));

    [Theory]
    // A dot whose edge is 5 pixels into the picture, on each side.
    [InlineData("dot", -45, 360, 100, 100, false)]
    [InlineData("dot", 1325, 360, 100, 100, false)]
    [InlineData("dot", 640, -45, 100, 100, false)]
    [InlineData("dot", 640, 765, 100, 100, false)]
    // A long bar off the top-left corner that, turned 45 degrees, pokes its end into the picture.
    [InlineData("bar", -130, -130, 400, 10, false)]
    // Well clear of the picture on each side.
    [InlineData("dot", -200, 360, 100, 100, true)]
    [InlineData("dot", 1480, 360, 100, 100, true)]
    [InlineData("dot", 640, 800, 100, 100, true)]
    // A copy parked 40 units below the arena, as pools keep their waiting shots.
    [InlineData("dot", 640, 3240, 36, 36, true)]
    public void A_sprite_is_left_out_only_when_no_pixel_of_it_can_reach_the_picture(string sprite, float x, float y, float w, float h, bool off)
    {
        Assert.Equal(off, SpriteReach.OffPicture(sprite == "dot" ? Dot : Bar, new Vector2(x, y), new Vector2(w, h)));
    }
}
