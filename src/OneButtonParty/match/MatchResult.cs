using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// What a decided match came to, as a host (the menu, a party, a test) reads it: who won (one seat, or a side
/// with its seats), a draw with the seats level at the top, or nobody; the points each seat ended with (in a
/// team game, its side's); and whether the clock decided it. A value, so that recording it allocates nothing.
/// </summary>
public readonly struct MatchResult
{
    private readonly int _points1;
    private readonly int _points2;
    private readonly int _points3;
    private readonly int _points4;

    /// <param name="points">Each seat's points, indexed by seat number (index 0 unused); seats that do not play
    /// are recorded as 0.</param>
    public MatchResult(MatchOutcome outcome, SeatSet winners, TeamSide side, int playerCount, bool byTime, ReadOnlySpan<int> points)
    {
        Outcome = outcome;
        Winners = winners;
        Side = side;
        PlayerCount = playerCount;
        ByTime = byTime;
        _points1 = Take(points, playerCount, 1);
        _points2 = Take(points, playerCount, 2);
        _points3 = Take(points, playerCount, 3);
        _points4 = Take(points, playerCount, 4);
    }

    public MatchOutcome Outcome { get; }

    /// <summary>The winning seat, the winning side's seats, or the seats level at the top of a draw; empty
    /// when nobody won.</summary>
    public SeatSet Winners { get; }

    /// <summary>The side that won a team game; <see cref="TeamSide.None"/> otherwise.</summary>
    public TeamSide Side { get; }

    public int PlayerCount { get; }

    /// <summary>The clock ran out before anybody reached the target.</summary>
    public bool ByTime { get; }

    /// <summary>The lone winner (the lowest winning seat of a side), or 0 for a draw or nobody.</summary>
    public int Winner => Outcome == MatchOutcome.Win ? Winners.First : 0;

    /// <summary>The points seat <paramref name="seat"/> ended with; 0 for a seat that did not play.</summary>
    public int PointsOf(int seat) => seat switch
    {
        1 => _points1,
        2 => _points2,
        3 => _points3,
        4 => _points4,
        _ => throw new ArgumentOutOfRangeException(nameof(seat), seat, "seats are numbered 1 to 4"),
    };

    /// <summary>A lone seat's win, with the points by seat.</summary>
    public static MatchResult Won(int seat, int playerCount, bool byTime, ReadOnlySpan<int> points) =>
        new(MatchOutcome.Win, SeatSet.Of(seat), TeamSide.None, playerCount, byTime, points);

    /// <summary>The free-for-all reading of <paramref name="points"/>: one seat ahead of all wins, a shared top
    /// is a draw of those seats, nobody scoring is nobody's.</summary>
    public static MatchResult ByPoints(int playerCount, bool byTime, ReadOnlySpan<int> points)
    {
        var seats = Seats.For(playerCount);
        var best = int.MinValue;
        var top = SeatSet.Empty;
        var anyScored = false;
        for (var i = 0; i < seats.Length; i++)
        {
            var p = points[seats[i]];
            if (p != 0) anyScored = true;
            if (p > best)
            {
                best = p;
                top = SeatSet.Of(seats[i]);
            }
            else if (p == best)
            {
                top = top.With(seats[i]);
            }
        }
        if (!anyScored) return new(MatchOutcome.NoWinner, SeatSet.Empty, TeamSide.None, playerCount, byTime, points);
        return new(top.Count == 1 ? MatchOutcome.Win : MatchOutcome.Draw, top, TeamSide.None, playerCount, byTime, points);
    }

    public override string ToString() =>
        $"{Outcome} {Winners}{(Side != TeamSide.None ? " " + Side : "")} players={PlayerCount}{(ByTime ? " by time" : "")} points={_points1},{_points2},{_points3},{_points4}";

    private static int Take(ReadOnlySpan<int> points, int playerCount, int seat) =>
        seat < points.Length && Seats.Takes(playerCount, seat) ? points[seat] : 0;
}
