namespace OneButtonParty.Match;

/// <summary>Which seats play for each player count: two players use seats 2 and 4, three players 2, 3 and
/// 4, four players all four.</summary>
public static class Seats
{
    private static readonly int[] Two = { 2, 4 };
    private static readonly int[] Three = { 2, 3, 4 };
    private static readonly int[] Four = { 1, 2, 3, 4 };

    public static ReadOnlySpan<int> For(int count) => count switch
    {
        2 => Two,
        3 => Three,
        4 => Four,
        _ => ReadOnlySpan<int>.Empty,
    };
}
