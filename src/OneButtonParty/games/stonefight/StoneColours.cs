using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>
/// Each seat's colour, name and win text. Every colour wins under its own name, so seats 1 to 4 are painted
/// red, blue, yellow and green (thrower, pebbles, button, key hint, points, shot icons), each in the very
/// colour its claimed stones take.
/// </summary>
public static class StoneColours
{
    public static readonly Color Red = new(245, 55, 55);
    public static readonly Color Blue = new(75, 115, 255);
    public static readonly Color Yellow = new(250, 255, 80);
    public static readonly Color Green = new(150, 255, 110);
    /// <summary>An unclaimed stone's own grey.</summary>
    public static readonly Color Unclaimed = Color.Hex(0xA8A39A);

    private static readonly Color[] Paints = { Red, Blue, Yellow, Green };
    private static readonly string[] Names = { "Red", "Blue", "Yellow", "Green" };
    private static readonly string[] WinTexts = { "Red Win", "Blue Win", "Yellow Win", "Green Win" };

    /// <summary>The colour seat <paramref name="seat"/> (1 to 4) is painted in.</summary>
    public static Color Paint(int seat) => SeatPalette.Of(Paints[seat - 1]);

    public static string Name(int seat) => Names[seat - 1];

    /// <summary>The text shown when seat <paramref name="seat"/>'s colour wins.</summary>
    public static string WinText(int seat) => WinTexts[seat - 1];

    /// <summary>The colour a stone takes when a thrower of <paramref name="colour"/> claims it.</summary>
    public static Color Claim(TankType colour) => SeatPalette.Of(colour switch
    {
        TankType.Red => Red,
        TankType.Blue => Blue,
        TankType.Green => Green,
        _ => Yellow,
    });
}
