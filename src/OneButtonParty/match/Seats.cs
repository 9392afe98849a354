namespace OneButtonParty.Match;

/// <summary>Which seats play for each player count: two players use seats 2 and 4, three players 2, 3 and
/// 4, four players all four.</summary>
public static class Seats
{
    private static readonly int[] Two = { 2, 4 };
    private static readonly int[] Three = { 2, 3, 4 };
    private static readonly int[] Four = { 1, 2, 3, 4 };

    /// <summary>Whether seat <paramref name="seat"/> plays in a match of <paramref name="count"/> players.</summary>
    public static bool Takes(int count, int seat) => count switch
    {
        2 => seat is 2 or 4,
        3 => seat is >= 2 and <= 4,
        4 => seat is >= 1 and <= 4,
        _ => false,
    };

    public static ReadOnlySpan<int> For(int count) => count switch
    {
        2 => Two,
        3 => Three,
        4 => Four,
        _ => ReadOnlySpan<int>.Empty,
    };
}
