namespace OneButtonParty.Platform;

/// <summary>Marks a UI object as seat <see cref="Seat"/>'s on-screen action button: that seat's key, gamepad
/// and code presses go straight to it, and it shows the seat's key in the seat's colour.</summary>
public sealed class SeatButton : Component
{
    /// <summary>1 to 4.</summary>
    public int Seat = 1;
    public Color Color = Color.White;
}
