using OneButtonParty.Match;

namespace OneButtonParty.Shell;

/// <summary>One game a party has played: its scene, how it ended, and who took the party's point for it.</summary>
public sealed record PartyGame(string Scene, MatchOutcome Outcome, SeatSet Scorers);
