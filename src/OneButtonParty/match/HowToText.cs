namespace OneButtonParty.Match;

/// <summary>What a game's how-to-play card says: what a tap does, what holding does (empty where holding does
/// nothing more), what letting go does (empty where nothing), and the win rule in one line.</summary>
public sealed record HowToText(string Tap, string Hold, string Release, string Win);
