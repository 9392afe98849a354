namespace OneButtonParty.Platform;

/// <summary>
/// Pointer ids as the window reports them: the mouse is 0, touch n is 100 + n, and each seat's own pointer
/// has a negative id (-1 to -4) that only the input system uses.
/// </summary>
public static class PointerIds
{
    public const int Mouse = 0;
    public const int FirstTouch = 100;

    public static int Touch(int touchId) => FirstTouch + touchId;

    /// <summary>The pointer of seat 1 to 4.</summary>
    public static int Seat(int seat) => -seat;

    /// <summary>The seat (1 to 4) whose pointer this is, or 0 for the mouse and touches.</summary>
    public static int SeatOf(int pointerId) => pointerId < 0 && pointerId >= -InputSystem.SeatCount ? -pointerId : 0;
}
