/*
 * Covers the back key and the ways out of Space Ball: on the player-count panel, during a match
 * and after the result. Tests about interstitials open the rig with the "demo" network and wait
 * until an ad is ready, so that whether one shows depends on the game and not on loading. The rest
 * watch the quit panel, the Exiting flag and the home click sound, which have to agree.
 */
using OneButtonParty.Ads;
using OneButtonParty.Platform;
using SpaceBallComponent = OneButtonParty.Games.SpaceBall.SpaceBall;

namespace OneButtonParty.Tests.Games.SpaceBall;

public class SpaceBallBackKeyTests
{
    [Fact]
    public void On_the_panel_it_goes_to_the_menu_without_an_interstitial()
    {
        // Ads that fill, so that an interstitial would show if one were asked for.
        var rig = SpaceBallRig.Open(ads: "demo");
        var manager = AdsLovingManager.instance!;
        rig.StepUntil(() => manager.Sdk!.IsInterstitialReady(manager.Config.InterstitialAdUnitId), 5);

        rig.Back();
        rig.E.Run(2);

        Assert.Equal("MainMenu", rig.E.Scenes.Active.Name);
        Assert.False(((DemoAdNetwork)manager.Sdk!).IsShowingFullScreen);
    }

    [Fact]
    public void In_a_match_it_opens_the_quit_panel_once_with_one_click_and_the_match_goes_on()
    {
        var rig = SpaceBallRig.Playing(2);
        rig.Back();
        // The second press must neither close the panel nor click again, hence one play in total.
        rig.Back();

        Assert.True(rig.IsActive("QuitPanel") && rig.Gm.Exiting);
        Assert.Equal(1, rig.HomeClick.PlayCount);
        var paddle = rig.PaddleAt(2).Position;
        rig.E.Step();
        Assert.True(rig.Gm.GameStart);
        // A paddle that moves with the panel open shows that the match is not paused.
        Assert.NotEqual(paddle, rig.PaddleAt(2).Position);

        rig.Click("HideQuitPanel");
        Assert.False(rig.IsActive("QuitPanel") || rig.Gm.Exiting);
    }

    [Fact]
    public void After_the_result_it_does_nothing_and_the_replay_still_serves_after_its_goals()
    {
        var rig = SpaceBallRig.Playing(2);
        for (var i = 0; i < 3; i++) rig.ScoreAndServe(SpaceBallComponent.RedGoalTag);
        Assert.True(rig.Gm.GameOver);

        // Both routes to the quit panel, the key and the button, are tried after the result.
        rig.Back();
        rig.Click("HomeBtn");

        Assert.False(rig.IsActive("QuitPanel"));
        Assert.False(rig.Gm.Exiting);
        Assert.Equal(0, rig.HomeClick.PlayCount);

        rig.Run(3.1);
        rig.Click("PlayBtn");
        rig.StepUntil(() => rig.Gm.Ball.ActiveSelf, 1.1);
        // Goals are silent while Exiting is set, so one more buzz after the replay shows that the
        // refused back press left nothing behind.
        var buzzes = rig.Gm.BuzzerSfx.PlayCount;
        rig.Shoot(SpaceBallComponent.BlueGoalTag);
        Assert.Equal(buzzes + 1, rig.Gm.BuzzerSfx.PlayCount);
        rig.StepUntil(() => rig.Gm.Ball.ActiveSelf, 3.1);
        rig.Back();
        Assert.True(rig.IsActive("QuitPanel"));
    }

    [Theory]
    [InlineData("MenuBtn", "MainMenu")]
    [InlineData("PlayBtn", "SpaceBallGame")]
    public void Leaving_or_replaying_after_the_result_asks_for_an_interstitial_and_goes_on_at_once(string control, string scene)
    {
        var rig = SpaceBallRig.Open(ads: "demo");
        var manager = AdsLovingManager.instance!;
        rig.StepUntil(() => manager.Sdk!.IsInterstitialReady(manager.Config.InterstitialAdUnitId), 5);
        rig.Start(2);
        for (var i = 0; i < 3; i++) rig.ScoreAndServe(SpaceBallComponent.BlueGoalTag);
        rig.Run(3.1);

        rig.Click(control);
        rig.E.Step();

        // The ad is up and the target scene is already active one frame after the click, so the
        // change does not wait for the ad to close.
        Assert.True(((DemoAdNetwork)manager.Sdk!).IsShowingFullScreen);
        Assert.Equal(scene, rig.E.Scenes.Active.Name);
        // The scene name is the same before and after a replay, so the missing selection panel is
        // what tells it from a fresh opening.
        if (scene == "SpaceBallGame") Assert.False(rig.IsActive("PlayerSelectionPanel"));
    }
}
