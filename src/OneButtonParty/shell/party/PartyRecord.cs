using OneButtonParty.Match;

namespace OneButtonParty.Shell;

/// <summary>A finished party as <c>parties.jsonl</c> keeps it: when, which games, the seats, their points and
/// the champions.</summary>
public sealed record PartyRecord(DateTime When, IReadOnlyList<string> Games, int Players, IReadOnlyList<int> Points, SeatSet Champions);
