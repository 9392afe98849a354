/*
 * Checks which seat a key or pad button works, by default and after rebinding, both on a bare
 * SeatBindings and through a running engine. The engine tests take one probe per seat from
 * UiScene, set raw key states with SetKey and step, since a key change reaches the probes and
 * IsSeatHeld only through a step. Two rules run through them: a key or pad button belongs to one
 * seat at a time, and a press must be matched by a release on the same seat. The last test
 * compares the defaults with the controls table in the README, which ReadmeRows reads.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

public class SeatBindingsTests
{
    [Theory]
    [InlineData(1, KeyCodes.Q, "Q")]
    [InlineData(2, KeyCodes.LeftControl, "L-Ctrl")]
    [InlineData(3, KeyCodes.P, "P")]
    [InlineData(4, KeyCodes.RightControl, "R-Ctrl")]
    public void Out_of_the_box_each_seat_has_its_key_its_label_and_its_pads_A(int seat, int key, string label)
    {
        var e = UiScene.WithSeatButtons(out var probes);
        var bindings = e.Input.Bindings;

        // Seats count from 1 while the probes array counts from 0, hence seat - 1 below. By
        // default each seat also answers to button A of the pad with its own number.
        Assert.Equal(seat, bindings.SeatOfKey(key));
        Assert.Equal(seat, bindings.SeatOfPad(seat, PadButton.A));
        Assert.Equal(label, probes[seat - 1].GetComponent<SeatButton>()!.KeyLabel);

        e.Input.SetKey(key, true);
        e.Step();
        Assert.True(probes[seat - 1].IsPressed);
        Assert.Single(probes, p => p.IsPressed);
        e.Input.SetKey(key, false);
        e.Step();
        Assert.False(e.Input.IsSeatHeld(seat));
    }

    [Fact]
    public void A_seat_rebound_at_run_time_is_held_by_its_new_key_only_and_shows_its_label()
    {
        var e = UiScene.WithSeatButtons(out var probes);
        var seat2 = probes[1];

        // Bind replaces the whole binding of seat 2, so Left Ctrl, its old key, must now do
        // nothing. Both the held state and the label on the button have to follow without
        // reloading the scene.
        e.Input.Bindings.Bind(2, SeatBinding.Of(KeyCodes.Space, 2, PadButton.A));
        e.Input.SetKey(KeyCodes.LeftControl, true);
        e.Step();
        Assert.False(e.Input.IsSeatHeld(2));
        e.Input.SetKey(KeyCodes.LeftControl, false);

        e.Input.SetKey(KeyCodes.Space, true);
        e.Step();
        Assert.True(seat2.IsPressed);
        Assert.True(e.Input.IsSeatHeld(2));
        Assert.Equal("Space", seat2.GetComponent<SeatButton>()!.KeyLabel);
        e.Input.SetKey(KeyCodes.Space, false);
        e.Step();
        Assert.False(seat2.IsPressed);
        // Exactly one press and one release: the tries with the old key must not have reached the
        // probe.
        Assert.Equal((1, 1), (seat2.Downs, seat2.Ups));
        Assert.Equal(new[] { "Q", "Space", "P", "R-Ctrl" }, probes.Select(p => p.GetComponent<SeatButton>()!.KeyLabel));
    }

    [Fact]
    public void A_key_works_one_seat_so_binding_it_elsewhere_takes_it_from_the_seat_that_had_it()
    {
        var bindings = new SeatBindings();

        // Seat 1 takes P and button A of pad 3, both of which are seat 3's defaults. Its own Q is
        // not in the new binding, so Q ends up with no seat, which SeatOfKey reports as 0.
        bindings.Bind(1, new SeatBinding(KeyCodes.P, KeyCodes.Up, 3, PadButton.A, "P/Up"));

        Assert.Equal(1, bindings.SeatOfKey(KeyCodes.P));
        Assert.Equal(1, bindings.SeatOfKey(KeyCodes.Up));
        Assert.Equal(0, bindings.SeatOfKey(KeyCodes.Q));
        Assert.Equal(1, bindings.SeatOfPad(3, PadButton.A));
        Assert.Equal("P/Up", bindings.Label(1));
        // Having lost its key and its pad button, seat 3 is left with None, NoPad and an empty
        // label rather than a stale one.
        var robbed = bindings.Of(3);
        Assert.Equal((KeyCodes.None, SeatBinding.NoPad, ""), (robbed.Key, robbed.Pad, bindings.Label(3)));
        // The seats nothing was taken from keep theirs.
        Assert.Equal(SeatBindings.Default(2), bindings.Of(2));

        bindings.RestoreDefaults();
        Assert.Equal(3, bindings.SeatOfKey(KeyCodes.P));
        Assert.Equal("Q", bindings.Label(1));
    }

    [Fact]
    public void A_key_held_while_it_is_bound_elsewhere_still_lifts_the_seat_it_pressed()
    {
        var e = UiScene.WithSeatButtons(out var probes);
        e.Input.SetKey(KeyCodes.Q, true);
        e.Step();
        Assert.True(probes[0].IsPressed);

        // Q moves to seat 4 while it still holds seat 1 down. The release must go to the seat the
        // key pressed, not to the one it is bound to now; otherwise seat 1 would stay down for
        // good. Only the next press goes to seat 4.
        e.Input.Bindings.Bind(4, SeatBinding.Of(KeyCodes.Q, 4, PadButton.A));
        e.Input.SetKey(KeyCodes.Q, false);
        e.Step();
        Assert.False(probes[0].IsPressed);
        Assert.False(e.Input.IsSeatHeld(1));

        e.Input.SetKey(KeyCodes.Q, true);
        e.Step();
        Assert.True(probes[3].IsPressed);
        Assert.False(probes[0].IsPressed);
    }

    [Fact]
    public void A_seat_with_two_keys_stays_down_until_both_are_up()
    {
        var e = UiScene.WithSeatButtons(out var probes);
        // An empty label in the binding falls back to the name of the first key, so the button
        // shows P.
        e.Input.Bindings.Bind(3, new SeatBinding(KeyCodes.P, KeyCodes.Enter, 3, PadButton.A, ""));
        Assert.Equal("P", e.Input.Bindings.Label(3));

        e.Input.SetKey(KeyCodes.P, true);
        e.Input.SetKey(KeyCodes.Enter, true);
        e.Step();
        e.Input.SetKey(KeyCodes.P, false);
        e.Step();
        // Enter still holds the seat after P is up. The two overlapping keys count as one press
        // and one release.
        Assert.True(probes[2].IsPressed);
        e.Input.SetKey(KeyCodes.Enter, false);
        e.Step();
        Assert.False(probes[2].IsPressed);
        Assert.Equal((1, 1), (probes[2].Downs, probes[2].Ups));
    }

    [Fact]
    public void Keys_bound_to_no_seat_do_nothing()
    {
        var e = UiScene.WithSeatButtons(out var probes);
        // Taken after the scene is built, so that only lines caused by the stray keys would change
        // the count.
        var lines = e.Log.LinesWritten;

        e.Input.SetKey(KeyCodes.None, true);
        e.Input.SetKey(KeyCodes.Tab, true);
        e.Input.SetKey(KeyCodes.Tab, false);
        e.Input.SetKey(KeyCodes.RightShift, false);
        e.Run(2);

        Assert.All(probes, p => Assert.Equal(0, p.Downs));
        Assert.Equal(lines, e.Log.LinesWritten);
    }

    [Fact]
    public void Working_the_seats_by_their_keys_makes_no_garbage()
    {
        var e = UiScene.WithSeatButtons(out _);
        // Ten warm-up rounds keep one-off costs, such as buffers growing to size, out of the
        // measurement. The byte counter covers the current thread alone, so other tests running
        // beside this one do not disturb it.
        for (var i = 0; i < 10; i++) PressEveryKey(e);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) PressEveryKey(e);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_readme_lists_the_default_keys_and_pads()
    {
        var row = ReadmeRows();
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var binding = SeatBindings.Default(seat);
            // The table is held to KeyCodes.Name, the long form such as Left Ctrl, not to the
            // short button label L-Ctrl.
            Assert.Equal(KeyCodes.Name(binding.Key), row["Keyboard"][seat - 1]);
            Assert.Equal($"pad {binding.Pad}, {PadButtons.Name(binding.PadButton)}", row["Gamepad"][seat - 1]);
        }
    }

    private static void PressEveryKey(Engine e)
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) e.Input.SetKey(e.Input.Bindings.Of(seat).Key, true);
        e.Step();
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) e.Input.SetKey(e.Input.Bindings.Of(seat).Key, false);
        e.Step();
    }

    // The README's controls table: "| Keyboard | Q | Left Ctrl | P | Right Ctrl |" and the like, by first cell.
    private static Dictionary<string, string[]> ReadmeRows()
    {
        // Tests run from a build output folder, so this climbs parent by parent until it finds the
        // solution file; dir becomes null once the root is passed.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "OneButtonParty.sln"))) dir = dir.Parent;
        Assert.True(dir is not null, "no repository above " + AppContext.BaseDirectory);
        var rows = new Dictionary<string, string[]>();
        foreach (var line in File.ReadLines(Path.Combine(dir!.FullName, "README.md")))
        {
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            // A row opens and closes with a bar, so splitting gives an empty cell at both ends:
            // with four seats that is 4 + 3 = 7 cells. Cell 1 names the row and the slice 2..^1
            // keeps the four seat cells.
            if (cells.Length == InputSystem.SeatCount + 3 && cells[1] is "Keyboard" or "Gamepad") rows[cells[1]] = cells[2..^1];
        }
        return rows;
    }
}
