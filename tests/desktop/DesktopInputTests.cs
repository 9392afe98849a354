/*
 * Checks how window input maps onto the game's: key numbers and the pad's A button against
 * Raylib's enums, then a key's path through InputLatch. A latched key reaches the engine's input
 * on Flush, and the seat's state is read after the next Step.
 */
using OneButtonParty.Desktop.Input;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Platform;
using Raylib_cs;

namespace OneButtonParty.Tests.Desktop;

public class DesktopInputTests
{
    /// <summary>
    /// Numbers are compared directly, so a window key can serve as a game key unconverted; 'Z' is
    /// 90 on both sides.
    /// </summary>
    [Theory]
    [InlineData(KeyCodes.Q, KeyboardKey.Q)]
    [InlineData(KeyCodes.P, KeyboardKey.P)]
    [InlineData(KeyCodes.LeftControl, KeyboardKey.LeftControl)]
    [InlineData(KeyCodes.RightControl, KeyboardKey.RightControl)]
    [InlineData(KeyCodes.Space, KeyboardKey.Space)]
    [InlineData(KeyCodes.Enter, KeyboardKey.Enter)]
    [InlineData(KeyCodes.Up, KeyboardKey.Up)]
    [InlineData(KeyCodes.RightAlt, KeyboardKey.RightAlt)]
    [InlineData('Z', KeyboardKey.Z)]
    [InlineData('7', KeyboardKey.Seven)]
    public void The_games_key_numbers_are_the_windows(int key, KeyboardKey window) => Assert.Equal((int)window, key);

    [Fact]
    public void The_pads_A_is_the_bottom_face_button() => Assert.Equal(GamepadButton.RightFaceDown, DesktopInput.ToRaylib(PadButton.A));

    [Fact]
    public void Latched_keys_reach_the_seat_the_table_binds_them_to_when_they_are_handed_over()
    {
        var e = UiScene.WithSeatButtons(out var probes);
        var latch = new InputLatch();
        latch.Key(KeyCodes.Q, true);
        // Bound after the key went down but before the flush, so the seat must be looked up at
        // handover. Seats count from 1 and probes from 0: seat 3 is probes[2].
        e.Input.Bindings.Bind(3, SeatBinding.Of(KeyCodes.Q, 3, PadButton.A));
        latch.Flush(e.Input);
        e.Step();
        Assert.True(probes[2].IsPressed);
        Assert.False(probes[0].IsPressed);

        latch.Key(KeyCodes.Q, false);
        latch.Flush(e.Input);
        e.Step();
        Assert.False(e.Input.IsSeatHeld(3));
    }
}
