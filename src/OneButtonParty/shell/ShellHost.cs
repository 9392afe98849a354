using OneButtonParty.Ads;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The host a game has when it is played from the menu: leaving goes back to "MainMenu", a replay or
/// a way back reloads the game's scene, and the break between matches is the ad manager's interstitial.</summary>
public sealed class ShellHost : IMatchHost
{
    public static readonly ShellHost Instance = new();

    private ShellHost() { }

    public void LeaveGame(Engine engine) => engine.Scenes.LoadScene(MainMenuScene.Name);

    public void ReloadGame(Engine engine) => engine.Scenes.ReloadActive();

    public void BetweenMatches(Engine engine) => AdsLovingManager.instance?.ShowInterstitial();

    // The players answer the panels themselves.
    public void GameOpened(MatchFrame frame) { }

    public void ResultReady(MatchFrame frame) => frame.ShowResultControls();
}
