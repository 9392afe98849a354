using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// What comes after a game's choices, decided outside the game: the shell's menu and replays, a party's next
/// game, a test's record. The kit reports what the players asked for and never names a scene itself.
/// </summary>
public interface IMatchHost
{
    /// <summary>The players leave the game: the result's "Menu", the back key on a game's first panel.</summary>
    void LeaveGame(Engine engine);

    /// <summary>The game's scene starts anew: a replay by reload, the back key on an arena game's count panel,
    /// the arena panel's way back.</summary>
    void ReloadGame(Engine engine);

    /// <summary>A break on leaving or replaying, which the shell fills with an interstitial (asked for, never
    /// waited on).</summary>
    void BetweenMatches(Engine engine);
}
