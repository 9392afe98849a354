namespace OneButtonParty.Match;

/// <summary>
/// The names of the player-count panel's three controls, as scripts click them. Each game declares its own
/// in its <see cref="GameEntry"/>: the names are written down here, never taken from the operations' C#
/// names, so renaming an operation never renames what a script clicks.
/// </summary>
public sealed record CountControls(string Two, string Three, string Four)
{
    /// <summary>"TwoPlayers", "ThreePlayers", "FourPlayers": Cat Catch Fish, Sumo, Football, Cannon Hit.</summary>
    public static readonly CountControls Players = new("TwoPlayers", "ThreePlayers", "FourPlayers");

    /// <summary>"TwoPlayer", "ThreePlayer", "FourPlayer": Pinball and the arena games.</summary>
    public static readonly CountControls Player = new("TwoPlayer", "ThreePlayer", "FourPlayer");

    /// <summary>The control for <paramref name="count"/> players (2, 3 or 4).</summary>
    public string For(int count) => count switch
    {
        2 => Two,
        3 => Three,
        4 => Four,
        _ => throw new ArgumentOutOfRangeException(nameof(count), count, "a count panel offers 2, 3 or 4 players"),
    };
}
