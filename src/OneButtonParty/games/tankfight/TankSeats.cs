using OneButtonParty.Match;

namespace OneButtonParty.Games.TankFight;

/// <summary>
/// Who is who at each seat. The tank objects' names set the knock-out flags ("GreenTank" seat 1 through
/// "RedTank" seat 4); the colours (<see cref="TankType"/>) go Red, Blue, Yellow, Green by seat, so a tank hit
/// hides its own seat's button and each seat's shells carry its own tag. With these names every result text
/// names the right seat in every layout; the tanks are painted in the colour the texts call them.
/// </summary>
public static class TankSeats
{
    public const string RedBullet = "RedBullet";
    public const string BlueBullet = "BlueBullet";
    public const string YellowBullet = "YellowBullet";
    public const string GreenBullet = "GreenBullet";

    private static readonly string[] Names = { "GreenTank", "BlueTank", "YellowTank", "RedTank" };
    private static readonly TankType[] Types = { TankType.Red, TankType.Blue, TankType.Yellow, TankType.Green };

    /// <summary>The object name of seat <paramref name="seat"/>'s tank.</summary>
    public static string TankName(int seat) => Names[seat - 1];

    public static TankType TypeOf(int seat) => Types[seat - 1];

    /// <summary>The seat whose knock-out flag (Tank1Die to Tank4Die) the tank named <paramref name="name"/>
    /// sets; 0 for another name.</summary>
    public static int FlagSeat(string name) => name switch
    {
        "GreenTank" => 1,
        "BlueTank" => 2,
        "YellowTank" => 3,
        "RedTank" => 4,
        _ => 0,
    };

    /// <summary>The seat whose button a knocked-out tank of <paramref name="type"/> hides (three and four players).</summary>
    public static int ButtonSeat(TankType type) => type switch
    {
        TankType.Red => 1,
        TankType.Blue => 2,
        TankType.Yellow => 3,
        _ => 4,
    };

    /// <summary>The tag of shells fired by a tank of <paramref name="type"/>.</summary>
    public static string ShellTag(TankType type) => type switch
    {
        TankType.Red => RedBullet,
        TankType.Blue => BlueBullet,
        TankType.Yellow => YellowBullet,
        _ => GreenBullet,
    };

    public static bool IsShellTag(string tag) => tag is RedBullet or BlueBullet or YellowBullet or GreenBullet;
}
