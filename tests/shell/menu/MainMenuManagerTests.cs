/*
 * Checks the ways out of the main menu: home by button or back key, and into a game by its
 * numbered button. The string given to ShellRig.Start picks how ads behave, and the tests wait for
 * the ad they need before they act, since loading takes frames. Afterwards they compare the active
 * scene with what the ads and the log report.
 */
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Shell.Menu;

public sealed class MainMenuManagerTests
{
    // With no interstitial ready ("fail" never fills), Home goes home at once all the same.
    [Theory]
    [InlineData("demo", false, false)]
    [InlineData("demo", true, true)]
    [InlineData("fail", true, false)]
    public void The_back_key_goes_home_without_an_interstitial_and_Home_shows_one_first(string ads, bool byHomeControl, bool adShows)
    {
        var rig = ShellRig.Start(ads);
        // Waits until the interstitial has either loaded or failed, so that the outcome does not
        // depend on how far loading had come when the menu is left.
        rig.StepUntil(() => rig.CountStartingWith("Interstitial loaded") + rig.CountStartingWith("Interstitial failed to load") > 0);
        rig.OpenMenu();

        if (byHomeControl) rig.ClickAndStep("Home");
        else rig.Back();
        rig.Frames(1);

        Assert.Equal(HomeScene.Name, rig.Scene);
        Assert.Equal(adShows, rig.Ads.IsShowingFullScreen);
        Assert.Equal(adShows, rig.Engine.Find("AdCard") is not null);
        Assert.Equal(adShows ? 1 : 0, rig.Count("Interstitial revenue paid"));
    }

    [Fact]
    public void An_interstitial_over_the_home_screen_takes_the_back_key_and_the_quit_panel_stays_shut()
    {
        var rig = ShellRig.Start("demo");
        rig.StepUntil(() => rig.Count("Interstitial loaded") == 1);
        rig.OpenMenu();
        rig.ClickAndStep("Home");
        rig.Frames(30);

        rig.Back();
        rig.Frames(1);

        // One press does one thing: it closes the interstitial, and the same press must not also
        // reach the home screen and open its quit panel.
        Assert.False(rig.Ads.IsShowingFullScreen);
        Assert.Equal(1, rig.Count("Interstitial dismissed"));
        Assert.False(rig.Shown("QuitPanel"));
    }

    [Theory]
    [InlineData(1, "CatCatchFish")]
    [InlineData(2, "SumoGame")]
    [InlineData(3, "FootballGame")]
    [InlineData(4, "CannonHitGame")]
    [InlineData(5, "PinBallGame")]
    [InlineData(6, "SpaceBallGame")]
    [InlineData(7, "TankFightGame")]
    [InlineData(8, "GunFightGame")]
    [InlineData(9, "GunFightGame1")]
    public void Choosing_a_game_hides_the_banner_at_once_and_loads_its_scene(int number, string scene)
    {
        var rig = ShellRig.Start("demo");
        rig.OpenMenu();
        // The banner has to be up before the click, or the check that it is hidden would prove
        // nothing.
        rig.StepUntil(() => rig.BannerShown);

        rig.Click("RestartGame" + number);

        // No frame is stepped after the click, so the banner must already be gone when the click
        // returns.
        Assert.False(rig.BannerShown);
        Assert.Null(rig.Ads.PositionOf(rig.Config.BannerAdUnitId));
        rig.StepUntil(() => rig.Scene == scene, seconds: 1);
        // The further 30 frames would show a banner that comes back or a scene that changes again
        // after the load.
        rig.Frames(30);
        Assert.Equal(scene, rig.Scene);
        Assert.False(rig.BannerShown);
    }

    [Fact]
    public void A_second_game_chosen_while_a_load_is_pending_is_ignored()
    {
        var rig = ShellRig.Start();
        rig.OpenMenu();
        // Taken after the menu has opened, so that the difference at the end counts just the loads
        // caused by the game buttons.
        var loads = rig.Engine.Scenes.LoadCount;

        rig.Click("RestartGame2");
        rig.Frames(2);
        // This click falls in the short wait before the loading screen shows, the next one while
        // it is up; neither may replace the first choice.
        rig.Click("RestartGame5");
        rig.StepUntil(() => rig.Shown("loadingScene"), seconds: 1);
        rig.Click("RestartGame7");
        Assert.Equal("SumoGame", GameLoader.Current!.SceneName);

        rig.StepUntil(() => rig.Scene != MainMenuScene.Name, seconds: 1);
        rig.Frames(30);
        Assert.Equal("SumoGame", rig.Scene);
        Assert.Equal(loads + 1, rig.Engine.Scenes.LoadCount);
        Assert.Equal(0, rig.CountStartingWith("Error"));
    }
}
