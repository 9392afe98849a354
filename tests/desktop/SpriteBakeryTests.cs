using OneButtonParty.Desktop.Rendering;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Desktop;

public class SpriteBakeryTests
{
    [Fact]
    public void A_baked_picture_comes_back_with_straight_alpha_and_its_clear_edge_takes_the_edge_colour()
    {
        // A row as drawn into a clear picture: clear, a half-covered red edge (colour times alpha), solid red.
        var row = new[] { new Color(0, 0, 0, 0), new Color(100, 0, 0, 128), new Color(200, 0, 0, 255), new Color(0, 0, 0, 0) };

        SpriteBakery.Straighten(row, 4, 1);

        Assert.Equal(new Color(199, 0, 0, 128), row[1]);
        Assert.Equal(new Color(200, 0, 0, 255), row[2]);
        // Clear pixels stay clear but carry the neighbouring colour, so filtering never blends in black.
        Assert.Equal(new Color(199, 0, 0, 0), row[0]);
        Assert.Equal(new Color(200, 0, 0, 0), row[3]);
    }
}
