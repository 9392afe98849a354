namespace OneButtonParty.Platform;

/// <summary>The keyboard key of a seat, named without any windowing library.</summary>
public enum SeatKey
{
    Q,
    LeftControl,
    P,
    RightControl,
}
