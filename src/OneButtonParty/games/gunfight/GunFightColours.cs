using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// Each seat's colour, text and gunner colour. The result texts are fixed per colour: the gunner counted in
/// <c>RedScore</c> (seat 1) wins with "Blue Win", the one in <c>BlueScore</c> (seat 2) with "Red Win", the one
/// in <c>GreenScore</c> (seat 4) with "Purple Win". So that the text names what the players see, seats 1 to 4
/// are painted blue, red, yellow and purple: gunner, bullets, button, key hint, kill count and shot icons.
/// </summary>
public static class GunFightColours
{
    public static readonly Color Blue = Color.Hex(0x3F8EFC);
    public static readonly Color Red = Color.Hex(0xF0524F);
    public static readonly Color Yellow = Color.Hex(0xFFC93C);
    public static readonly Color Purple = Color.Hex(0xA35CF0);

    private static readonly Color[] Paints = { Blue, Red, Yellow, Purple };
    private static readonly string[] Names = { "Blue", "Red", "Yellow", "Purple" };
    private static readonly string[] WinTexts = { "Blue Win", "Red Win", "Yellow Win", "Purple Win" };

    /// <summary>The colour seat <paramref name="seat"/> (1 to 4) is painted in.</summary>
    public static Color Paint(int seat) => SeatPalette.Of(Paints[seat - 1]);

    /// <summary>The name the result text gives seat <paramref name="seat"/>'s colour.</summary>
    public static string Name(int seat) => Names[seat - 1];

    /// <summary>The text shown when seat <paramref name="seat"/> wins.</summary>
    public static string WinText(int seat) => WinTexts[seat - 1];

    /// <summary>Seat <paramref name="seat"/>'s gunner colour: Red, Blue, Yellow, Green.</summary>
    public static TankType ColourOf(int seat) => ShooterSeats.ColourOf(seat);

    /// <summary>The seat whose gunner has colour <paramref name="colour"/>.</summary>
    public static int SeatOf(TankType colour) => ShooterSeats.SeatOf(colour);
}
