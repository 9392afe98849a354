/*
 * Opens the controls screen as a player would, from the home screen through the settings panel,
 * then rebinds seats with simulated keys and pads. Settings go to a file in a temporary folder, so
 * a second Open in one test acts as the next start of the game and reads what the first one saved.
 * The test framework makes a new instance for each case, so cases share no bindings.
 */
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Shell;

/// <summary>The controls screen rebinds through the one seat table, says which seat lost what it took, never
/// binds Escape or a pad's Back, and what it sets is there at the next start.</summary>
public sealed class ControlsScreenTests : IDisposable
{
    /// <summary>
    /// One folder per test case, deleted with its settings file in Dispose.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("obp-controls-screen-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private Engine Open()
    {
        var log = GameLog.Quiet();
        var settings = SettingsStore.Open(Path.Combine(_folder, "settings.json"), log);
        var e = HeadlessRun.Open(new EngineOptions { Seed = 1, Log = log, Settings = settings }, GameScenes.Register, "HomeScene", en => GameScenes.StartUp(en, null));
        // The home screen has to start before its buttons can be clicked, and Controls is reached
        // only once Setting has opened its panel.
        e.Step();
        Click(e, "Setting");
        Click(e, "Controls");
        return e;
    }

    [Fact]
    public void A_key_taken_from_another_seat_moves_and_that_seat_is_told_and_it_holds_at_the_next_start()
    {
        var e = Open();
        Click(e, "BindSeat3");
        Assert.Equal("Waiting…", Label(e, "BindSeat3"));
        Key(e, KeyCodes.Q);

        // Q belonged to seat 1. A key serves one seat at a time, so seat 1 is left with none
        // instead of sharing it.
        Assert.Equal(KeyCodes.Q, e.Input.Bindings.Of(3).Key);
        Assert.Equal(KeyCodes.None, e.Input.Bindings.Of(1).Key);
        Assert.Contains("seat 1 no longer has it", Text(e, "ControlsStatus"));
        Assert.StartsWith("no key", Text(e, "ControlsSeat1"));
        // The key presses seat 3 at once, and the seat's row lights.
        e.Input.SetKey(KeyCodes.Q, true);
        e.Run(2);
        Assert.True(e.Input.IsSeatHeld(3));
        Assert.False(e.Input.IsSeatHeld(1));
        Assert.Equal(Color.White, e.Find("ControlsDot3")!.GetComponent<Image>()!.Color);
        e.Input.SetKey(KeyCodes.Q, false);

        // The first engine is never closed, so the new binding must have been saved when it was
        // made.
        var again = Open();
        Assert.Equal(KeyCodes.Q, again.Input.Bindings.Of(3).Key);
        Click(again, "ResetControls");
        Assert.Equal(KeyCodes.P, again.Input.Bindings.Of(3).Key);
        // A third start shows that the reset was saved too, not just applied in memory.
        Assert.Equal(KeyCodes.P, Open().Input.Bindings.Of(3).Key);
    }

    [Fact]
    public void A_pad_button_binds_its_pad_to_the_seat_and_the_screen_names_the_pad()
    {
        var e = Open();
        var pads = (VirtualGamepads)e.Input.Pads.Source;
        pads.Plug(3, "Couch pad");
        e.Step();
        Assert.Equal("Gamepads  3: Couch pad", Text(e, "ControlsPads"));
        Click(e, "BindSeat2");
        pads.Set(3, PadButton.B, true);
        e.Step();
        pads.Set(3, PadButton.B, false);
        e.Step();

        var b = e.Input.Bindings.Of(2);
        // Binding a pad button leaves the seat's key in place: seat 2 now answers to both
        // LeftControl and B on pad 3.
        Assert.Equal((3, PadButton.B, KeyCodes.LeftControl), (b.Pad, b.PadButton, b.Key));
        Assert.EndsWith("pad 3 B (Couch pad)", Text(e, "ControlsSeat2"));
        Assert.Equal(2, e.Input.Bindings.SeatOfPad(3, PadButton.B));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_and_a_pads_Back_cancel_the_wait_and_never_bind(bool escape)
    {
        var e = Open();
        var pads = (VirtualGamepads)e.Input.Pads.Source;
        pads.Plug(1, "Pad");
        e.Step();
        Click(e, "BindSeat4");
        if (escape) Key(e, KeyCodes.Escape);
        else
        {
            pads.Set(1, PadButton.Back, true);
            e.Step();
            pads.Set(1, PadButton.Back, false);
            e.Step();
        }
        // Checks all four seats, since a wrong binding could also take a key from a seat that was
        // not waiting.
        for (var seat = 1; seat <= 4; seat++) Assert.Equal(SeatBindings.Default(seat), e.Input.Bindings.Of(seat));
        Assert.Equal("Nothing changed", Text(e, "ControlsStatus"));
        // The screen stays open; the back key next closes it, and the settings panel stays.
        Assert.NotNull(e.Find("ControlsPanel"));
        // The cancelling press only ended the wait. This one closes the controls panel and nothing
        // beneath it, so one press goes back one level.
        Key(e, KeyCodes.Escape);
        Assert.Null(e.Find("ControlsPanel"));
        Assert.NotNull(e.Find("SettingPanel"));
    }

    private static void Click(Engine e, string name) => ScreenKeys.Click(e, name);

    private static void Key(Engine e, int key) => ScreenKeys.Key(e, key);

    /// <summary>
    /// Reads the text on the named object itself, while Label reads the text of a child, as buttons
    /// carry it. Both throw when the object is not found.
    /// </summary>
    private static string Text(Engine e, string name) => e.Find(name)!.GetComponent<Text>()!.Value;

    private static string Label(Engine e, string name) => e.Find(name)!.GetComponentInChildren<Text>()!.Value;
}
