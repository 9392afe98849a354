namespace OneButtonParty.Match;

/// <summary>How a free-for-all stands when its clock runs out, by the counts of the seats that play.</summary>
public enum TopScoreCase
{
    /// <summary>Nobody has scored.</summary>
    None,
    /// <summary>One seat has more than every other.</summary>
    Winner,
    /// <summary>Every seat has the same, more than 0.</summary>
    AllEqual,
    /// <summary>Two or more share the top while others have less (2, 2, 1).</summary>
    SharedTop,
}

/// <summary>Reads the time-out table of a free-for-all: all 0, one strictly highest, all equal, or a shared
/// top. All comparisons are strict.</summary>
public static class TopScore
{
    /// <param name="seats">The seats that play.</param>
    /// <param name="bySeat">Each seat's count, indexed by seat number.</param>
    /// <param name="winner">The strictly highest seat for <see cref="TopScoreCase.Winner"/>, else 0.</param>
    public static TopScoreCase Of(ReadOnlySpan<int> seats, int[] bySeat, out int winner)
    {
        winner = 0;
        if (seats.IsEmpty) return TopScoreCase.None;
        var best = int.MinValue;
        var atBest = 0;
        var allZero = true;
        for (var i = 0; i < seats.Length; i++)
        {
            var score = bySeat[seats[i]];
            if (score != 0) allZero = false;
            if (score > best)
            {
                best = score;
                atBest = 1;
                winner = seats[i];
            }
            else if (score == best)
            {
                atBest++;
            }
        }
        if (allZero)
        {
            winner = 0;
            return TopScoreCase.None;
        }
        if (atBest == 1) return TopScoreCase.Winner;
        winner = 0;
        return atBest == seats.Length ? TopScoreCase.AllEqual : TopScoreCase.SharedTop;
    }
}
