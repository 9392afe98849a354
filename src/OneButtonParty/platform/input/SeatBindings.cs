namespace OneButtonParty.Platform;

/// <summary>
/// Each seat's keyboard key. Four people spread along one keyboard: two letters at the far ends and the two
/// Ctrl keys, a set that never ghosts.
/// </summary>
public static class SeatBindings
{
    private static readonly SeatKey[] Keys = { SeatKey.Q, SeatKey.LeftControl, SeatKey.P, SeatKey.RightControl };
    private static readonly string[] Labels = { "Q", "L-Ctrl", "P", "R-Ctrl" };

    /// <summary>The key of seat 1 to 4.</summary>
    public static SeatKey Key(int seat) => Keys[Index(seat)];

    /// <summary>What the seat's on-screen button shows for its key ("" for a seat out of range).</summary>
    public static string KeyLabel(int seat) => seat >= 1 && seat <= InputSystem.SeatCount ? Labels[seat - 1] : "";

    private static int Index(int seat)
    {
        if (seat < 1 || seat > InputSystem.SeatCount) throw new ArgumentOutOfRangeException(nameof(seat), seat, "Seats are 1 to 4");
        return seat - 1;
    }
}
