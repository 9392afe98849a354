using OneButtonParty.Match;

namespace OneButtonParty.Shell;

/// <summary>A party point for each seat a game's result names: the winner of a free-for-all, every seat of the
/// winning team, every seat level at the top of a draw; nobody when nobody was ahead.</summary>
public static class PartyScoring
{
    public static SeatSet Scorers(MatchResult result) => result.Outcome == MatchOutcome.NoWinner ? SeatSet.Empty : result.Winners;
}
