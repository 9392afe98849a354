using Raylib_cs;

namespace OneButtonParty.Desktop.Input;

/// <summary>The one table of seat keys: far apart on the keyboard so four people fit around it.</summary>
public static class SeatKeys
{
    public static readonly SeatKey[] All =
    [
        new(1, KeyboardKey.Q, "Q"),
        new(2, KeyboardKey.LeftControl, "L-Ctrl"),
        new(3, KeyboardKey.P, "P"),
        new(4, KeyboardKey.RightControl, "R-Ctrl"),
    ];

    /// <summary>The label of seat <paramref name="seat"/>'s key (1 to 4), or "" for any other seat.</summary>
    public static string Label(int seat)
    {
        for (var i = 0; i < All.Length; i++)
            if (All[i].Seat == seat) return All[i].Label;
        return "";
    }
}
