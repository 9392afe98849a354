namespace OneButtonParty.Match;

/// <summary>
/// The match values a game's definition gives the shared frame: its clock, its score target and its timed
/// resets. Seconds throughout.
/// </summary>
public sealed record MatchRules
{
    /// <summary>Length of the clock; 0 for a game without one.</summary>
    public float ClockSeconds { get; init; }
    /// <summary>How the clock writes its minutes: "00" for at least two digits, "0" for at least one.</summary>
    public string MinutesFormat { get; init; } = "00";
    /// <summary>Score that decides the match at once; 0 for none.</summary>
    public int ScoreTarget { get; init; }
    /// <summary>From a score until the field is set again.</summary>
    public float ResetDelay { get; init; }
    /// <summary>From the match's end until the faces show.</summary>
    public float EmojiDelay { get; init; } = 0.5f;
    /// <summary>From the match's end until the menu and replay controls show.</summary>
    public float ResultButtonsDelay { get; init; } = 3f;
    /// <summary>The back key on the player-count panel reloads the scene instead of going to the menu.</summary>
    public bool BackReloadsScene { get; init; }
    /// <summary>The settings key that carries the player count across a replay by reloading the scene; null
    /// for a game that replays in its scene.</summary>
    public string? ReplayCountKey { get; init; }
}
