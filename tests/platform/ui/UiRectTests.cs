/*
 * Checks that a layout resolves to the right rectangle, first against the 1280 by 720 screen
 * through UiRect.Resolve alone and then, in a built scene, against a parent panel.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

public class UiRectTests
{
    /// <summary>
    /// Offsets count inward from the anchored edge: bottom-right gives x = 1280 - 100 - 10 = 1170
    /// and y = 720 - 50 - 20 = 650. From the centre, a positive y moves down. Uneven insets are
    /// left, top, right, bottom, so that width is 1280 - 10 - 30 = 1240.
    /// </summary>
    public static TheoryData<string, RectLayout, Rect> Layouts => new()
    {
        { "top-left", UiRect.At(Anchor.TopLeft, new(100, 50), new(10, 20)), new Rect(10, 20, 100, 50) },
        { "bottom-right", UiRect.At(Anchor.BottomRight, new(100, 50), new(10, 20)), new Rect(1170, 650, 100, 50) },
        { "centre", UiRect.At(Anchor.Centre, new(200, 100)), new Rect(540, 310, 200, 100) },
        { "centre shifted", UiRect.At(Anchor.Centre, new(200, 100), new(0, 50)), new Rect(540, 360, 200, 100) },
        { "top middle", UiRect.At(Anchor.Top, new(300, 60), new(0, 16)), new Rect(490, 16, 300, 60) },
        { "right middle", UiRect.At(Anchor.Right, new(80, 40), new(8, 0)), new Rect(1192, 340, 80, 40) },
        { "fill", UiRect.Stretch(), new Rect(0, 0, 1280, 720) },
        { "inset", UiRect.Stretch(20), new Rect(20, 20, 1240, 680) },
        { "uneven insets", UiRect.Stretch(10, 20, 30, 40), new Rect(10, 20, 1240, 660) },
        { "top band", UiRect.Edge(Anchor.Top, 80, 10), new Rect(10, 10, 1260, 80) },
        { "bottom band", UiRect.Edge(Anchor.Bottom, 100), new Rect(0, 620, 1280, 100) },
        { "left band", UiRect.Edge(Anchor.Left, 64, 4), new Rect(4, 4, 64, 712) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Lays_out_in_the_screen(string name, RectLayout layout, Rect expected)
    {
        Assert.True(expected == UiRect.Resolve(layout, UiSystem.Screen), name);
    }

    [Fact]
    public void A_child_is_laid_out_in_its_parents_rectangle()
    {
        UiRect? inner = null;
        UiScene.Load(e =>
        {
            var canvas = UiBuild.Canvas(e, "Hud").GameObject;
            var panel = UiBuild.Panel(canvas, "Panel", UiRect.At(Anchor.BottomRight, new(400, 200), new(20, 20)), Color.Black);
            inner = UiBuild.Group(panel.GameObject, "Inner", UiRect.Stretch(10));
        });

        // The panel starts at x = 1280 - 400 - 20 = 860 and y = 720 - 200 - 20 = 500; the inset of
        // 10 then moves each side inward.
        Assert.Equal(new Rect(870, 510, 380, 180), inner!.Rect);
        Assert.Equal(new Vector2(1060, 600), inner.Rect.Center);
    }
}
