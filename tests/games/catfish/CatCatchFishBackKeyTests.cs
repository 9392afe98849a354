/*
 * Checks the back key in Cat Catch Fish in three states: on the player-count panel it leaves for
 * the menu, in a match it opens the quit panel, and after the result it does nothing. A press is
 * queued on the engine's input and then needs a stepped frame to take effect.
 */
using OneButtonParty.Ads;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.CatCatchFish;

public class CatCatchFishBackKeyTests
{
    [Fact]
    public void On_the_panel_it_goes_to_the_menu_without_an_interstitial()
    {
        var rig = CatCatchFishRig.Open(ads: "demo");
        var manager = AdsLovingManager.instance!;
        // An ad must be ready first; without one, finding none on screen at the end would prove
        // nothing.
        rig.StepUntil(() => manager.Sdk!.IsInterstitialReady(manager.Config.InterstitialAdUnitId), 5, "an interstitial");

        rig.E.Input.PressBack();
        rig.E.Run(2);

        Assert.Equal("MainMenu", rig.E.Scenes.Active.Name);
        Assert.False(((DemoAdNetwork)manager.Sdk!).IsShowingFullScreen);
    }

    [Fact]
    public void In_a_match_it_opens_the_quit_panel_once_pauses_the_music_and_the_fish_and_paws_go_on()
    {
        var rig = CatCatchFishRig.Playing(2);
        rig.E.Step();
        Assert.True(rig.Gm.BgAudio!.IsPlaying);

        rig.E.Input.PressBack();
        rig.E.Step();
        // The second press meets an open panel. The single click sound below shows that it was
        // ignored.
        rig.E.Input.PressBack();
        rig.E.Step();

        Assert.True(rig.IsActive("QuitPanel") && rig.Gm.Exiting);
        Assert.True(rig.Gm.BgAudio.IsPaused);
        Assert.Equal(1, rig.HomeClick.PlayCount);
        rig.Catch(4, good: true);
        Assert.Equal(1, rig.Score(4));

        rig.Click("HideQuitPanel");
        Assert.False(rig.IsActive("QuitPanel") || rig.Gm.Exiting);
        Assert.True(rig.Gm.BgAudio.IsPlaying);
    }

    [Fact]
    public void After_the_result_it_opens_nothing_and_the_replay_still_cheers_and_still_has_its_back_key()
    {
        var rig = CatCatchFishRig.Playing(2);
        rig.Win(2);
        Assert.True(rig.Gm.GameIsOver);

        rig.E.Input.PressBack();
        rig.E.Step();
        rig.Click("HomeBtn");

        Assert.False(rig.IsActive("QuitPanel"));
        Assert.False(rig.Gm.Exiting);
        Assert.Equal(0, rig.HomeClick.PlayCount);

        // The play button appears 3.5 s after the end, and Click fails on a control that is not
        // active.
        rig.Run(3.6);
        Assert.Equal(1, rig.Gm.sfx.Cheer.PlayCount);
        rig.Click("PlayBtn");
        rig.E.Step();
        rig.E.Input.PressBack();
        rig.E.Step();
        Assert.True(rig.IsActive("QuitPanel"));
        // A win behind the quit panel is not cheered, so it has to be closed before the second
        // win.
        rig.Click("HideQuitPanel");
        rig.Win(4);
        rig.Run(0.6);
        Assert.Equal(2, rig.Gm.sfx.Cheer.PlayCount);
    }
}
