namespace OneButtonParty.Platform;

/// <summary>
/// What works one seat's action button: up to two keyboard keys (<see cref="KeyCodes"/>, <see cref="KeyCodes.None"/>
/// for an empty place), one button of one gamepad, and the key's name as the seat's button shows it.
/// </summary>
/// <param name="Pad">The gamepad as players count them, 1 to 4; <see cref="NoPad"/> for none.</param>
public readonly record struct SeatBinding(int Key, int SecondKey, int Pad, PadButton PadButton, string Label)
{
    public const int NoPad = 0;

    /// <summary>One key, shown by its usual label, and one pad's button.</summary>
    public static SeatBinding Of(int key, int pad, PadButton button) => new(key, KeyCodes.None, pad, button, KeyCodes.Label(key));

    /// <summary>The key in place 0 or 1 (see <see cref="SeatBindings.KeysPerSeat"/>).</summary>
    public int KeyAt(int place) => place == 0 ? Key : place == 1 ? SecondKey : KeyCodes.None;

    /// <summary><paramref name="key"/> works this seat.</summary>
    public bool Uses(int key) => key != KeyCodes.None && (Key == key || SecondKey == key);
}
