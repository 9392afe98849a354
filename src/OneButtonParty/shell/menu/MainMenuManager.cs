using OneButtonParty.Ads;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The game menu's controls: one per game, and Home; the back key returns to the home screen.</summary>
public sealed class MainMenuManager : Component
{
    /// <summary>The object of the menu's manager and loader keeps the name scripts address it by.</summary>
    public const string ObjectName = "SenesManager";

    /// <summary>Kept with the menu; the loader has its own loading screen.</summary>
    public GameObject? LoadingPanel;

    protected internal override void Update()
    {
        if (Input.BackDown) Scenes.LoadScene("HomeScene");
    }

    public void RestartGame1() => Launch("CatCatchFish");
    public void RestartGame2() => Launch("SumoGame");
    public void RestartGame3() => Launch("FootballGame");
    public void RestartGame4() => Launch("CannonHitGame");
    public void RestartGame5() => Launch("PinBallGame");
    public void RestartGame6() => Launch("SpaceBallGame");
    public void RestartGame7() => Launch("TankFightGame");
    public void RestartGame8() => Launch("GunFightGame");
    public void RestartGame9() => Launch("GunFightGame1");

    /// <summary>Opens the party screen: a run of games with standings.</summary>
    public void Party()
    {
        AdsLovingManager.instance?.HideBanner();
        Scenes.LoadScene(PartyScene.Name);
    }

    public void Home()
    {
        AdsLovingManager.instance?.ShowInterstitial();
        Scenes.LoadScene("HomeScene");
    }

    private void Launch(string scene)
    {
        var loader = GameLoader.Current;
        // The first choice loads; a second one while it is pending is ignored.
        if (loader is null || loader.IsLoading) return;
        AdsLovingManager.instance?.HideBanner();
        loader.SceneName = scene;
        loader.StartCoroutine(loader.LoadScreen());
    }
}
