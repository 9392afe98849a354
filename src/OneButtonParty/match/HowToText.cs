using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>What a game's how-to-play card says: what a tap does, what holding does (empty where holding does
/// nothing more), what letting go does (empty where nothing), and the win rule in one line.</summary>
public sealed record HowToText(string Tap, string Hold, string Release, string Win)
{
    /// <summary>The picture beside a line, from the game's own art on a unit box about its centre, for the tap
    /// (0), the hold (1) and letting go (2); null for a card with the menu picture instead.</summary>
    public Func<int, Shape[]>? Pictures { get; init; }
}
