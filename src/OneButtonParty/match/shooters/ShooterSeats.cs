namespace OneButtonParty.Match;

/// <summary>Which colour each seat's shooter plays in a free-for-all of shooters: seat 1 Red, 2 Blue,
/// 3 Yellow, 4 Green, whichever texts and paints the game gives them.</summary>
public static class ShooterSeats
{
    private static readonly TankType[] Colours = { TankType.Red, TankType.Blue, TankType.Yellow, TankType.Green };

    /// <summary>Seat <paramref name="seat"/>'s colour.</summary>
    public static TankType ColourOf(int seat) => Colours[seat - 1];

    /// <summary>The seat whose shooter plays <paramref name="colour"/>.</summary>
    public static int SeatOf(TankType colour) => colour switch
    {
        TankType.Red => 1,
        TankType.Blue => 2,
        TankType.Yellow => 3,
        _ => 4,
    };
}
