namespace OneButtonParty.Match;

/// <summary>How a match ended.</summary>
public enum MatchOutcome
{
    /// <summary>Nobody ahead of anybody, nobody scored ("Game Over"); also what an empty result reads as.</summary>
    NoWinner,
    /// <summary>One seat won, or one side with all its seats.</summary>
    Win,
    /// <summary>Level at the top: the seats that share it ("Game Draw").</summary>
    Draw,
}
