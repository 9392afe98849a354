using Raylib_cs;

namespace OneButtonParty.Desktop.Input;

/// <summary>The keyboard key that works a seat's action button, and the name printed on that button.</summary>
public readonly record struct SeatKey(int Seat, KeyboardKey Key, string Label);
