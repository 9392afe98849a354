using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// Who is who in Cannon Hit: Red is seats 1 and 4, Blue seats 2 and 3; where each seat's button sits; which
/// mark each seat's cannon (and its reload marker) takes for each player count; and how big its cannonballs
/// are: a cannon alone on its team fires the larger ones.
/// </summary>
public static class CannonHitSeats
{
    /// <summary>Red (seats 1 and 4) defends the right-hand side line; Blue (seats 2 and 3) the left.</summary>
    public static bool IsRed(int seat) => seat is 1 or 4;

    /// <summary>The screen corner of seat <paramref name="seat"/>'s button, on its cannon's side in every count:
    /// Red's seat 1 top right over seat 4, Blue's seat 3 top left over seat 2 (the key hints keep their seats).</summary>
    public static Anchor ButtonCorner(int seat) => seat switch
    {
        1 => Anchor.TopRight,
        2 => Anchor.BottomLeft,
        3 => Anchor.TopLeft,
        _ => Anchor.BottomRight,
    };

    /// <summary>The mark number (1 to 6) of seat <paramref name="seat"/>'s cannon, and of its reload marker's
    /// mark, in a match of <paramref name="count"/> players; 0 for a seat that does not play.</summary>
    public static int SpotOf(int count, int seat) => (count, seat) switch
    {
        (2, 2) => 2,
        (2, 4) => 1,
        (3, 2) => 3,
        (3, 3) => 4,
        (3, 4) => 1,
        (4, 1) => 5,
        (4, 2) => 3,
        (4, 3) => 4,
        (4, 4) => 6,
        _ => 0,
    };

    /// <summary>The cannonball scale of seat <paramref name="seat"/> with <paramref name="count"/> players.</summary>
    public static float Scale(int count, int seat, CannonHitDefinition def) =>
        HasMate(count, seat) ? def.PairScale : def.LoneScale;

    /// <summary>Whether another seat plays on seat <paramref name="seat"/>'s team with <paramref name="count"/> players.</summary>
    public static bool HasMate(int count, int seat)
    {
        var team = 0;
        var seats = Match.Seats.For(count);
        for (var i = 0; i < seats.Length; i++)
            if (IsRed(seats[i]) == IsRed(seat)) team++;
        return team > 1;
    }
}
