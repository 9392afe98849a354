/*
 * Feeds presses into the engine's input system and checks what reaches the seat buttons. Input
 * calls come between frames and take effect at the next Step, so a test sets input, steps, and
 * then reads the probes. There is one probe for each of the four seats, at index seat - 1, and it
 * counts downs and ups, so a repeated or lost event shows in the totals.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

public class InputSystemTests
{
    [Theory]
    [InlineData(1, SeatSource.Keyboard)]
    [InlineData(2, SeatSource.Gamepad)]
    [InlineData(3, SeatSource.Code)]
    [InlineData(4, SeatSource.Keyboard)]
    [InlineData(2, SeatSource.Computer)]
    [InlineData(3, SeatSource.Phone)]
    public void A_seat_press_reaches_only_that_seats_button(int seat, SeatSource source)
    {
        var e = UiScene.WithSeatButtons(out var probes);
        var probe = probes[seat - 1];

        e.Input.SetSeat(seat, source, true);
        e.Step();
        Assert.True(probe.IsPressed);
        Assert.Equal(seat, probe.LastSeat);
        Assert.True(e.Input.IsSeatHeld(seat));
        Assert.True(probe.GetComponent<SeatButton>()!.IsHeld);
        Assert.Single(probes, p => p.Downs > 0);

        // A held button stays pressed through a second frame; the count of one down at the end
        // shows that holding sends no repeats.
        e.Step();
        Assert.True(probe.IsPressed);

        e.Input.SetSeat(seat, source, false);
        e.Step();
        Assert.False(probe.IsPressed);
        Assert.Equal((1, 1), (probe.Downs, probe.Ups));
        Assert.False(e.Input.IsSeatHeld(seat));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_goes_down_then_up_on_the_next_frame()
    {
        var e = UiScene.WithSeatButtons(out var probes);

        e.Input.SetSeat(1, SeatSource.Keyboard, true);
        e.Input.SetSeat(1, SeatSource.Keyboard, false);
        // Both changes are waiting before this frame, but only the press is applied. Applying both
        // at once would hide the tap from code that looks at IsPressed once a frame.
        e.Step();
        Assert.True(probes[0].IsPressed);
        e.Step();
        Assert.False(probes[0].IsPressed);
        Assert.Equal((1, 1), (probes[0].Downs, probes[0].Ups));
    }

    [Fact]
    public void The_seat_stays_down_while_any_source_holds_it()
    {
        var e = UiScene.WithSeatButtons(out var probes);

        SeatSource[] sources = { SeatSource.Keyboard, SeatSource.Gamepad, SeatSource.Code, SeatSource.Computer };
        foreach (var source in sources) e.Input.SetSeat(2, source, true);
        e.Step();
        foreach (var source in sources)
        {
            // Checked before each release, so the button must still be down with just one source
            // left. Four sources together make one down and one up.
            Assert.True(probes[1].IsPressed);
            e.Input.SetSeat(2, source, false);
            e.Step();
        }
        Assert.False(probes[1].IsPressed);
        Assert.Equal((1, 1), (probes[1].Downs, probes[1].Ups));
    }

    [Fact]
    public void Mashing_faster_than_frames_never_loses_the_release()
    {
        var e = UiScene.WithSeatButtons(out var probes);

        // Even steps press and odd ones release, so step 1000 leaves the button down and the line
        // after the loop is the release that must not be lost.
        for (var i = 0; i < 1001; i++) e.Input.SetSeat(3, SeatSource.Keyboard, i % 2 == 0);
        e.Input.SetSeat(3, SeatSource.Keyboard, false);
        // A full queue drains in as many frames as it holds.
        e.Run(PointerTrack.Capacity + 1);

        var probe = probes[2];
        Assert.False(probe.IsPressed);
        Assert.False(e.Input.IsSeatHeld(3));
        // How many presses survive a full queue is left open; what matters is that each down has
        // its up.
        Assert.True(probe.Downs >= 1);
        Assert.Equal(probe.Downs, probe.Ups);
    }

    [Fact]
    public void Back_is_down_for_exactly_one_frame()
    {
        var e = UiScene.Load(_ => { });
        Assert.False(e.Input.BackDown);

        e.Input.PressBack();
        // Two presses before the same frame count as one, with nothing left over for the second
        // frame.
        e.Input.PressBack();
        var seen = new bool[3];
        for (var i = 0; i < seen.Length; i++)
        {
            e.Step();
            seen[i] = e.Input.BackDown;
        }
        Assert.Equal(new[] { true, false, false }, seen);
    }

    [Fact]
    public void Bad_input_is_logged_and_ignored()
    {
        var e = UiScene.WithSeatButtons(out var probes);
        // Lines already written while the scene was built are taken off the count below.
        var lines = e.Log.LinesWritten;

        // Seats run from 1 to 4, so 0 and 5 are out of range, as are the source 9 and the pointer
        // number -1.
        e.Input.SetSeat(0, SeatSource.Keyboard, true);
        e.Input.SetSeat(5, SeatSource.Code, true);
        e.Input.SetSeat(1, (SeatSource)9, true);
        e.Input.PointerDown(-1, new Vector2(100, 600));
        e.Input.PointerUp(55, Vector2.Zero);
        e.Run(3);

        Assert.All(probes, p => Assert.Equal(0, p.Downs));
        // Five calls but four lines, so at least one of them is ignored without a line of its own.
        Assert.Equal(4, e.Log.LinesWritten - lines);
    }
}
