/*
 * Checks how a window of some size shows the 1280x720 virtual screen: Letterbox.Fit picks the
 * scale and the bars, ToVirtual and ToWindow convert points, and View.Use sets the size the
 * picture is drawn at. View is static state shared between tests, so those that change it end on
 * the 1280x720 fit.
 */
using System.Numerics;
using OneButtonParty.Desktop.Rendering;

namespace OneButtonParty.Tests.Desktop;

public class LetterboxTests
{
    /// <summary>
    /// The smaller of the two ratios sets the scale. For 1000x700 these are 1000/1280 = 0.78125 and
    /// 700/720 = 0.972, so the picture is 562.5 high, 137.5 is left over, and half of that, 68.75,
    /// becomes a whole offset of 68.
    /// </summary>
    [Theory]
    // width, height, scale, offset x, offset y
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(2560, 1440, 2f, 0f, 0f)]
    [InlineData(1000, 700, 0.78125f, 0f, 68f)]   // taller: bars above and below
    [InlineData(1920, 720, 1f, 320f, 0f)]        // wider: bars left and right
    [InlineData(640, 720, 0.5f, 0f, 180f)]
    public void Fits_the_window_centred_with_whole_pixel_bars(int w, int h, float scale, float x, float y)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new Vector2(x, y), box.Offset);
        Assert.True(box.Size.X <= w + 0.01f && box.Size.Y <= h + 0.01f);
    }

    /// <summary>
    /// The picture's corners, not the window's, must map to (0, 0) and (1280, 720), and a point
    /// sent to the window and back must return to where it was.
    /// </summary>
    [Theory]
    [InlineData(1000, 700)]
    [InlineData(1920, 1080)]
    [InlineData(1700, 720)]
    public void Window_corners_of_the_picture_map_to_the_virtual_corners(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        AssertNear(Vector2.Zero, box.ToVirtual(box.Offset));
        AssertNear(new Vector2(1280, 720), box.ToVirtual(box.Offset + box.Size));
        AssertNear(new Vector2(640, 360), box.ToVirtual(box.ToWindow(new Vector2(640, 360))));
    }

    [Fact]
    public void A_click_on_a_bar_lands_outside_the_virtual_screen()
    {
        var box = Letterbox.Fit(1000, 700);
        // Here x is 500 / 0.78125 = 640, and y is (10 - 68) / 0.78125, about -74, which lies above
        // the virtual screen.
        var onTopBar = box.ToVirtual(new Vector2(500, 10));
        Assert.True(onTopBar.Y < 0);
        Assert.Equal(640f, onTopBar.X, 3);
    }

    /// <summary>
    /// The target covers the picture without its bars, in whole pixels, so the height of 562.5
    /// becomes 563. A minimised window still gets a target of 1x1, not an empty one.
    /// </summary>
    [Theory]
    // window width, height, picture drawn in window pixels
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(2560, 1440, 2560, 1440)]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1920, 720, 1280, 720)]      // bars left and right: nothing drawn under them
    [InlineData(1000, 700, 1000, 563)]      // bars above and below
    [InlineData(640, 360, 640, 360)]
    [InlineData(0, 0, 1, 1)]                // minimised
    public void The_picture_is_drawn_at_the_window_own_size(int w, int h, int targetWidth, int targetHeight)
    {
        var box = Letterbox.Fit(w, h);
        View.Use(box);
        Assert.Equal((targetWidth, targetHeight), (View.TargetWidth, View.TargetHeight));
        Assert.Equal(box.Scale, View.RenderScale);
        Assert.Equal(box.Offset, View.TargetOrigin);
        // Puts the shared view back to its plain size for whichever test runs next.
        View.Use(Letterbox.Fit(1280, 720));
    }

    [Fact]
    public void Resizing_the_window_resizes_the_picture_and_back()
    {
        var sizes = new List<(int, int)>();
        foreach (var (w, h) in new[] { (1280, 720), (2560, 1440), (1280, 720) })
        {
            View.Use(Letterbox.Fit(w, h));
            sizes.Add((View.TargetWidth, View.TargetHeight));
        }
        Assert.Equal(new[] { (1280, 720), (2560, 1440), (1280, 720) }, sizes);
        Assert.Equal(1f, View.RenderScale);
    }

    [Fact]
    public void A_minimised_window_keeps_the_mapping_finite()
    {
        // A scale of zero would turn the way back to virtual coordinates into infinity or NaN.
        var p = Letterbox.Fit(0, 0).ToVirtual(new Vector2(3, 4));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // A small distance is allowed because scaling and unscaling floats need not give back the
        // exact value.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
