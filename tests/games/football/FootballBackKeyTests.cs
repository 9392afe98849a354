/*
 * Presses the back key in three states of a football game: on the player-count panel, during a
 * match and after the result. Each press is only queued on the engine's input, so the engine must
 * step before its effect can be read. Panel state, the Exiting flag, music and click count
 * together show whether the key was acted on or ignored.
 */
using OneButtonParty.Ads;
using OneButtonParty.Games.Football;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Football;

public class FootballBackKeyTests
{
    [Fact]
    public void On_the_panel_it_goes_to_the_menu_without_an_interstitial()
    {
        // Ads that fill, so that an interstitial would show if one were asked for.
        var rig = FootballRig.Open(ads: "demo");
        var manager = AdsLovingManager.instance!;
        // Without a loaded interstitial, the last assertion would pass even if the game had asked
        // for one.
        rig.StepUntil(() => manager.Sdk!.IsInterstitialReady(manager.Config.InterstitialAdUnitId), 5);

        rig.Engine.Input.PressBack();
        rig.Engine.Run(2);

        Assert.Equal("MainMenu", rig.Engine.Scenes.Active.Name);
        Assert.False(((DemoAdNetwork)manager.Sdk!).IsShowingFullScreen);
    }

    [Fact]
    public void In_a_match_it_opens_the_quit_panel_once_and_pauses_the_music()
    {
        var rig = FootballRig.Open().Start(2);
        Assert.True(rig.Gm.BgAudio!.IsPlaying);

        rig.Engine.Input.PressBack();
        rig.Engine.Step();
        // The second press comes with the panel already open; the click count of 1 below shows
        // that it did nothing more.
        rig.Engine.Input.PressBack();
        rig.Engine.Step();

        Assert.True(rig.IsActive("QuitPanel") && rig.Gm.Exiting);
        Assert.True(rig.Gm.BgAudio.IsPaused);
        Assert.Equal(1, rig.HomeClick.PlayCount);
        // The match goes on behind the panel.
        Assert.True(rig.Gm.GameStart);

        rig.Click("HideQuitPanel");
        Assert.False(rig.IsActive("QuitPanel") || rig.Gm.Exiting);
        Assert.True(rig.Gm.BgAudio.IsPlaying);
    }

    [Fact]
    public void After_the_result_it_opens_nothing_and_the_next_match_still_sounds()
    {
        var rig = FootballRig.Open().Start(2);
        for (var i = 0; i < 3; i++) rig.ScoreAndKickOff(FootballScene.BlueGoalTag);
        Assert.True(rig.Gm.GameOver);

        rig.Engine.Input.PressBack();
        rig.Engine.Step();

        Assert.False(rig.IsActive("QuitPanel"));
        Assert.False(rig.Gm.Exiting);
        Assert.Equal(0, rig.HomeClick.PlayCount);

        // The replay button is not there at once after the result; 3.1 seconds are enough for it
        // to appear.
        rig.Run(3.1);
        rig.Click("PlayBtn");
        rig.Engine.Step();
        // Goals behind an open quit panel are silent, so one more play here shows that the ignored
        // press left no such state behind. The count is relative because the first match already
        // added to it.
        var goals = rig.GoalSound.PlayCount;
        rig.Shoot(FootballScene.RedGoalTag);
        Assert.Equal(goals + 1, rig.GoalSound.PlayCount);
        rig.Engine.Input.PressBack();
        rig.Engine.Step();
        Assert.True(rig.IsActive("QuitPanel"));
    }
}
