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

    /// <summary>The game's scene has started and its panels show: a party answers them here
    /// (<see cref="MatchFrame.AnswerCount"/>); the shell leaves them to the players.</summary>
    void GameOpened(MatchFrame frame);

    /// <summary>The result has been celebrated and the players may go on: the shell shows the frame's own
    /// "Menu" and "Play again" (<see cref="MatchFrame.ShowResultControls"/>); a party shows its way on.</summary>
    void ResultReady(MatchFrame frame);
}
