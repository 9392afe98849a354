/*
 * Checks the button component that turns a seat's input into a held state, a press count and a
 * timer. Each test builds a small canvas scene, steps once so the component is running, then feeds
 * pointer or seat input and steps again before reading it. The count follows presses, while the
 * held state can also be ended by a consumer through UsePress.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Platform;

namespace OneButtonParty.Tests.Match;

public class AxisTouchButtonTests
{
    private static (Engine, AxisTouchButton) Seat2Button()
    {
        AxisTouchButton button = null!;
        var e = TestEngine.WithScene(eng =>
        {
            var canvas = UiBuild.Canvas(eng, "Canvas").GameObject;
            var seat = UiBuild.SeatButton(canvas, "Btn2", UiRect.At(Anchor.BottomLeft, new(120, 120), new(20, 20)), 2, Color.White);
            button = seat.GameObject.AddComponent<AxisTouchButton>();
        });
        e.Step();
        return (e, button);
    }

    [Fact]
    public void A_press_holds_until_its_pointer_lifts_wherever_it_lifts()
    {
        var (e, b) = Seat2Button();
        var centre = b.GameObject.GetComponent<UiRect>()!.Rect.Center;
        e.Input.PointerDown(PointerIds.Mouse, centre);
        e.Step();
        // The pointer moves off the button while down; the press belongs to the pointer, so it
        // lasts until that pointer lifts.
        e.Input.PointerMove(PointerIds.Mouse, new(900, 100));
        e.Step();
        Assert.True(b.isPressed);
        e.Input.PointerUp(PointerIds.Mouse, new(900, 100));
        e.Step();
        Assert.False(b.isPressed);
        Assert.Equal(1, b.Counter);
    }

    [Fact]
    public void A_consumed_press_stays_released_until_the_next_down()
    {
        var (e, b) = Seat2Button();
        e.Input.SetSeat(2, SeatSource.Keyboard, true);
        e.Step();
        b.UsePress();
        // The key is still down during these five frames, yet the press does not come back. It
        // takes a release and a new press.
        e.Run(5);
        Assert.False(b.isPressed);
        e.Input.SetSeat(2, SeatSource.Keyboard, false);
        e.Step();
        e.Input.SetSeat(2, SeatSource.Keyboard, true);
        e.Step();
        Assert.True(b.isPressed);
    }

    [Fact]
    public void Three_quick_taps_count_three_whatever_consumers_do_with_the_timer()
    {
        var (e, b) = Seat2Button();
        for (var i = 0; i < 3; i++)
        {
            // Down and up both arrive before a frame runs, so no frame starts with the key down,
            // and the tap must be counted all the same.
            e.Input.SetSeat(2, SeatSource.Keyboard, true);
            e.Input.SetSeat(2, SeatSource.Keyboard, false);
            b.Timer = 0f;
            e.Run(2);
        }
        Assert.Equal(3, b.Counter);
    }

    /// <summary>
    /// One frame adds 1/60: 9.99 becomes about 10.007 and falls to 0, while 9.5 becomes about 9.517
    /// and is kept.
    /// </summary>
    [Theory]
    [InlineData(9.99f, 0f)]
    [InlineData(9.5f, 9.5f + 1f / 60f)]
    public void The_timer_falls_back_to_exactly_zero_when_it_would_reach_ten(float before, float after)
    {
        var (e, b) = Seat2Button();
        b.Timer = before;
        e.Step();
        Assert.Equal(after, b.Timer, 5);
    }

    [Fact]
    public void Buttons_on_one_axis_pair_up()
    {
        AxisTouchButton a = null!, c = null!;
        var e = TestEngine.WithScene(eng =>
        {
            var canvas = UiBuild.Canvas(eng, "Canvas").GameObject;
            a = UiBuild.SeatButton(canvas, "Btn1", UiRect.At(Anchor.TopLeft, new(100, 100)), 1, Color.White).GameObject.AddComponent<AxisTouchButton>();
            c = UiBuild.SeatButton(canvas, "Btn3", UiRect.At(Anchor.TopRight, new(100, 100)), 3, Color.White).GameObject.AddComponent<AxisTouchButton>();
        });
        e.Step();
        // Seats 1 and 3 share an axis. After a press on seat 1 alone, both buttons must refer to
        // each other.
        e.Input.SetSeat(1, SeatSource.Code, true);
        e.Step();
        Assert.Same(c, a.m_PairedWith);
        Assert.Same(a, c.m_PairedWith);
    }
}
