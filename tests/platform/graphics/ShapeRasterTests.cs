/*
 * Checks the shape rasteriser at three levels: whether a point lies in a shape, how much of a
 * pixel a shape covers, and what a whole painted sprite looks like. Shapes live in a box centred
 * on the origin with y up, running from -0.5 to 0.5, while image rows count downwards from the
 * top. Expected values are worked out from that geometry, not from stored pictures.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

public class ShapeRasterTests
{
    private static readonly Color Red = new(255, 0, 0);

    /// <summary>
    /// Ring takes two radii, then the arc's start and end in degrees, counter-clockwise from the x
    /// axis. The point (0.18, 0.18) lies about 0.255 from the centre at 45 degrees, so it is in the
    /// band from 0.2 to 0.3. An arc from 300 to 60 runs through 0, so it holds (0.25, 0) but not
    /// (0, 0.25), which is at 90.
    /// </summary>
    public static TheoryData<string, Shape, float, float, bool> Points => new()
    {
        // what, shape, point x, y, inside
        { "circle centre", Shape.Circle(0.1f, 0f, 0.2f, Red), 0.1f, 0f, true },
        { "circle just past its edge", Shape.Circle(0.1f, 0f, 0.2f, Red), 0.31f, 0f, false },
        { "ring's band", Shape.Ring(0, 0, 0.2f, 0.3f, Red, 0, 90), 0.18f, 0.18f, true },
        { "ring's hole", Shape.Ring(0, 0, 0.2f, 0.3f, Red, 0, 90), 0.1f, 0.1f, false },
        { "ring beyond its arc", Shape.Ring(0, 0, 0.2f, 0.3f, Red, 0, 90), -0.25f, 0f, false },
        { "ring below y = 0 is past a quarter turn up", Shape.Ring(0, 0, 0.2f, 0.3f, Red, 0, 90), 0.18f, -0.18f, false },
        { "arc wrapping past 360, inside", Shape.Ring(0, 0, 0.2f, 0.3f, Red, 300, 60), 0.25f, 0f, true },
        { "arc wrapping past 360, outside", Shape.Ring(0, 0, 0.2f, 0.3f, Red, 300, 60), 0f, 0.25f, false },
        { "radii given the wrong way round", Shape.Ring(0, 0, 0.3f, 0.2f, Red), 0f, -0.25f, true },
        { "rect turned a quarter, along its length", Shape.Rect(0, 0, 0.6f, 0.1f, Red, 90), 0f, 0.25f, true },
        { "rect turned a quarter, where it lay", Shape.Rect(0, 0, 0.6f, 0.1f, Red, 90), 0.25f, 0f, false },
        { "rect turned 30 degrees, its far end", Shape.Rect(0, 0, 0.6f, 0.1f, Red, 30), 0.25f, 0.14f, true },
        { "rounded corner cut away", Shape.Rect(0, 0, 0.4f, 0.4f, Red, 0, 1), 0.19f, 0.19f, false },
        { "rounded rect's side", Shape.Rect(0, 0, 0.4f, 0.4f, Red, 0, 1), 0.19f, 0f, true },
        { "square corner kept", Shape.Rect(0, 0, 0.4f, 0.4f, Red), 0.19f, 0.19f, true },
        { "line within its thickness", Shape.Line(-0.3f, 0f, 0.3f, 0f, 0.1f, Red), 0f, 0.04f, true },
        { "line beyond its thickness", Shape.Line(-0.3f, 0f, 0.3f, 0f, 0.1f, Red), 0f, 0.06f, false },
        { "line has no caps", Shape.Line(-0.3f, 0f, 0.3f, 0f, 0.1f, Red), 0.32f, 0f, false },
        { "diagonal line", Shape.Line(-0.3f, -0.3f, 0.3f, 0.3f, 0.1f, Red), 0.12f, 0.08f, true },
        { "triangle counter-clockwise", Shape.Polygon(Red, new(-0.3f, -0.3f), new(0.3f, -0.3f), new(0f, 0.3f)), 0f, 0f, true },
        { "triangle clockwise", Shape.Polygon(Red, new(0f, 0.3f), new(0.3f, -0.3f), new(-0.3f, -0.3f)), 0f, 0f, true },
        { "beside a triangle", Shape.Polygon(Red, new(-0.3f, -0.3f), new(0.3f, -0.3f), new(0f, 0.3f)), 0.2f, 0.2f, false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_shape_covers_what_the_renderer_fills_and_nothing_else(string what, Shape shape, float x, float y, bool inside)
    {
        // The row's description is the failure message, so a failing case names itself.
        Assert.True(inside == ShapeRaster.Contains(shape, new Vector2(x, y)), what);
    }

    [Fact]
    public void A_straight_edge_through_a_pixel_covers_half_of_it()
    {
        // Centred at x = -0.5 and 1 wide, it spans x from -1 to 0, so its right edge cuts the
        // pixel centred on 0 in half. The pixels centred on -0.2 and 0.2 reach only 0.05 to each
        // side and miss the edge.
        var half = Shape.Rect(-0.5f, 0f, 1f, 1f, Red);

        Assert.Equal(0.5f, ShapeRaster.Coverage(half, 0f, 0f, 0.1f), 3);
        Assert.Equal(1f, ShapeRaster.Coverage(half, -0.2f, 0f, 0.1f));
        Assert.Equal(0f, ShapeRaster.Coverage(half, 0.2f, 0f, 0.1f));
    }

    [Fact]
    public void A_painted_sprite_lies_the_right_way_up_with_soft_edges_and_later_shapes_on_top()
    {
        // A blue square in the top left quarter (y is up in the box), a red disc over the middle. One pixel
        // of the 40 spans 0.025 of the box.
        var blue = new Color(0, 0, 255);
        var sprite = new Sprite("Probe", Shape.Rect(-0.25f, 0.25f, 0.5f, 0.5f, blue), Shape.Circle(0, 0, 0.21f, Red));

        var image = ShapeRaster.Paint(sprite, 40, 40);

        Assert.Equal(blue, image[5, 5]);
        Assert.Equal(Color.Clear, image[35, 35]);
        // Bottom left is clear while top left is blue; an image painted upside down would swap the
        // two.
        Assert.Equal(Color.Clear, image[5, 35]);
        Assert.Equal(Red, image[20, 20]);
        // Pixel (19, 19) lies in the blue square as well, so red here shows that the later shape
        // covers the earlier one.
        Assert.Equal(Red, image[19, 19]);
        // The disc's edge runs through column 28 (box x 0.2 to 0.225) just below the middle.
        Assert.Equal(255, image[26, 20].A);
        // The radius of 0.21 reaches about 0.4 of the way into this column, so alpha should be
        // near 100. The wide range leaves room for how coverage is sampled.
        Assert.InRange(image[28, 20].A, 40, 215);
        Assert.Equal(0, image[29, 20].A);
        // And through column 11 just above it, over the square: opaque, a blend of the two.
        var blend = image[11, 19];
        Assert.Equal(255, blend.A);
        Assert.InRange(blend.R, 40, 215);
        Assert.InRange(blend.B, 40, 215);
        // Red replaces blue in proportion to coverage, so the two add up to 255, give or take one
        // for rounding.
        Assert.InRange(blend.R + blend.B, 254, 256);
    }

    [Fact]
    public void A_see_through_colour_keeps_its_alpha_and_its_hue()
    {
        var sprite = new Sprite("Probe", Shape.Circle(0, 0, 0.5f, new Color(200, 100, 50, 128)));

        var image = ShapeRaster.Paint(sprite, 8, 8);

        // The pixel is wholly inside the disc, so the shape's own colour must come back.
        // Premultiplied by its alpha, red would be about 100 instead of 200.
        Assert.Equal(new Color(200, 100, 50, 128), image[4, 4]);
    }
}
