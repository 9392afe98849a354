/*
 * Plays pads through the test engine's virtual pad source and checks the seats, the probes on the
 * seat buttons and the log. A test plugs pads and sets their buttons, then calls Step, after which
 * the change shows. Pads and seats count from 1, while the probes array counts from 0, so seat 3
 * is probes[2]. The last two tests need no engine: they give mapping text straight to
 * GamepadMappings.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

/// <summary>Pads plugged in and out while the game runs, any pad on any seat through the one table, and the
/// mapping text the backend is given.</summary>
public sealed class GamepadTests
{
    /// <summary>
    /// The cast holds only for an engine whose pad source is the virtual one; with another source
    /// it throws.
    /// </summary>
    private static VirtualGamepads Pads(Engine e) => (VirtualGamepads)e.Input.Pads.Source;

    [Fact]
    public void A_pad_bound_to_another_seat_presses_that_seat_and_its_old_one_no_longer()
    {
        var e = UiScene.WithSeatButtons(out var probes);
        var pads = Pads(e);
        pads.Plug(1, "Blue pad");
        pads.Plug(3, "Green pad");
        // Only the pad number changes; the seat keeps its keys and its pad button. Binding pad 1
        // here also takes it from seat 1, as the end of the test checks.
        e.Input.Bindings.Bind(3, e.Input.Bindings.Of(3) with { Pad = 1 });

        pads.Set(1, PadButton.A, true);
        pads.Set(3, PadButton.A, true);
        e.Step();
        Assert.True(probes[2].IsPressed);
        Assert.Single(probes, p => p.IsPressed);
        // Pad 3's button stays down, so seat 3 being released shows that its former pad no longer
        // holds it.
        pads.Set(1, PadButton.A, false);
        e.Step();
        Assert.False(e.Input.IsSeatHeld(3));
        Assert.Equal(SeatBinding.NoPad, e.Input.Bindings.Of(1).Pad);
        // Losing the pad leaves seat 1's key in place.
        Assert.Equal(KeyCodes.Q, e.Input.Bindings.Of(1).Key);
    }

    [Fact]
    public void A_rebound_key_presses_its_new_seat_and_not_the_old_one()
    {
        var e = UiScene.WithSeatButtons(out var probes);
        e.Input.Bindings.Bind(4, SeatBinding.Of(KeyCodes.Q, 4, PadButton.A));
        e.Input.SetKey(KeyCodes.Q, true);
        e.Step();
        Assert.True(probes[3].IsPressed);
        Assert.False(probes[0].IsPressed);
        // A key serves one seat at a time: giving Q to seat 4 leaves seat 1 with no key.
        Assert.Equal(KeyCodes.None, e.Input.Bindings.Of(1).Key);
    }

    [Fact]
    public void Unplugging_a_pad_while_its_button_is_held_lets_go_of_the_seat_at_once_and_says_so()
    {
        var e = UiScene.WithSeatButtons(out var probes);
        var lines = new List<string>();
        e.Log.LineWritten += lines.Add;
        var pads = Pads(e);
        // The name carries a raw escape character, which could control a terminal; it must come
        // out as the visible text \e in both the name and the log.
        pads.Plug(2, "Red\u001b[31mpad");
        pads.Set(2, PadButton.A, true);
        e.Step();
        Assert.True(e.Input.IsSeatHeld(2));
        Assert.Equal("Red\\e[31mpad", e.Input.Pads.Name(2));

        // The button is never released by the test, so the release the probe counts can come only
        // from the unplugging.
        pads.Unplug(2);
        e.Step();
        Assert.False(e.Input.IsSeatHeld(2));
        Assert.Equal((1, 1), (probes[1].Downs, probes[1].Ups));
        Assert.False(e.Input.Pads.IsConnected(2));
        Assert.Equal(new[] { "Gamepad 2 plugged in: Red\\e[31mpad", "Gamepad 2 unplugged: Red\\e[31mpad" }, lines);

        // Plugged in again mid-run, it takes the seat it is bound to.
        pads.Plug(2, "");
        pads.Set(2, PadButton.A, true);
        e.Step();
        Assert.True(e.Input.IsSeatHeld(2));
        Assert.Equal("Gamepad", e.Input.Pads.Name(2));
    }

    [Fact]
    public void A_mapping_text_with_bad_lines_keeps_only_the_good_ones()
    {
        const string good1 = "030000005e0400008e02000010010000,Xbox 360 Controller,a:b0,b:b1,back:b6,dpup:h0.1,leftx:a0,lefty:~a1,platform:Linux,";
        const string good2 = "03000000c82d00000160000011010000,8BitDo SN30 Pro,a:b1,b:b0,start:b11,+lefty:+a1,";
        // A mapping line needs a GUID of 32 hex digits, a name and well-formed fields. Seven lines
        // here break one of these rules. The comment and the blank line count as neither added nor
        // bad, and the carriage return after the last good line is dropped.
        var text = string.Join("\n",
            "# a comment", "", good1,
            "not a mapping at all",
            "030000005e04,Too short a GUID,a:b0,",
            "zz0000005e0400008e02000010010000,Not hex,a:b0,",
            "030000005e0400008e02000010010000,No fields,",
            "030000005e0400008e02000010010000,Bad field,a:b0;rm -rf /,",
            "030000005e0400008e02000010010000,,a:b0,",
            "030000005e0400008e02000010010000,Control\u0007char,a:b0,",
            good2 + "\r");

        var kept = GamepadMappings.Filter(text, out var added, out var bad);

        Assert.Equal(good1 + "\n" + good2 + "\n", kept);
        Assert.Equal((2, 7), (added, bad));
    }

    [Fact]
    public void The_mappings_file_and_variable_are_each_counted_and_an_oversized_file_is_refused()
    {
        var folder = Directory.CreateTempSubdirectory("obp-pads-").FullName;
        try
        {
            var log = GameLog.Quiet();
            var lines = new List<string>();
            log.LineWritten += lines.Add;
            var path = Path.Combine(folder, GamepadMappings.FileName);
            File.WriteAllText(path, "03000000c82d00000160000011010000,Pad,a:b1,\nbad line\n");
            // The variable's text is passed in as an argument, so the test does not touch the
            // process environment.
            var text = GamepadMappings.Collect(folder, "03000000c82d00000260000011010000,Other,a:b0,", log);
            Assert.Equal(2, text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
            Assert.Equal(new[] { $"Gamepad mappings: 1 added from {path} (1 bad line skipped)", "Gamepad mappings: 1 added from SDL_GAMECONTROLLERCONFIG" }, lines);

            lines.Clear();
            // One byte over the limit, as each '#' is one byte in UTF-8.
            File.WriteAllText(path, new string('#', GamepadMappings.MaxBytes + 1));
            // With the file refused and no variable set, the result is empty text, not null, and
            // only the refusal is logged.
            Assert.Equal("", GamepadMappings.Collect(folder, null, log));
            Assert.Equal(new[] { $"Gamepad mappings: {path} refused: larger than 2 MiB" }, lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
