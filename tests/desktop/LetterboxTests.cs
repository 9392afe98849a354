using System.Numerics;
using OneButtonParty.Desktop.Rendering;

namespace OneButtonParty.Tests.Desktop;

public class LetterboxTests
{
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
        var onTopBar = box.ToVirtual(new Vector2(500, 10));
        Assert.True(onTopBar.Y < 0);
        Assert.Equal(640f, onTopBar.X, 3);
    }

    [Fact]
    public void A_minimised_window_keeps_the_mapping_finite()
    {
        var p = Letterbox.Fit(0, 0).ToVirtual(new Vector2(3, 4));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
