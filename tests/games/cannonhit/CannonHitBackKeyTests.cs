/*
 * Checks what the back key does on the opening panel, during a match and after the result. Each
 * test presses it through CannonHitRig and reads the active scene, the quit panel, the Exiting
 * flag and the sounds.
 */
namespace OneButtonParty.Tests.Games.CannonHit;

public class CannonHitBackKeyTests
{
    [Fact]
    public void On_the_panel_it_goes_to_the_menu_without_an_interstitial()
    {
        var rig = CannonHitRig.Open(ads: "demo");
        // An interstitial is made ready first, so its absence later can't be for want of one.
        var ads = rig.InterstitialReady();

        rig.Back();
        rig.Run(2);

        Assert.Equal("MainMenu", rig.Engine.Scenes.Active.Name);
        Assert.False(ads.IsShowingFullScreen);
    }

    [Fact]
    public void In_a_match_it_opens_the_quit_panel_once_pauses_the_music_and_the_match_goes_on()
    {
        var rig = CannonHitRig.Open().Start(3);
        Assert.True(rig.Gm.BgAudio!.IsPlaying);
        var clock = rig.Gm.t;

        rig.Back();
        rig.Back();
        // The second back press must not click again, and this tap must still fire with the panel
        // open.
        rig.Tap(3);

        Assert.True(rig.IsActive("QuitPanel") && rig.Gm.Exiting);
        Assert.True(rig.Gm.BgAudio.IsPaused);
        Assert.Equal(1, rig.HomeClick.PlayCount);
        // The clock counts down, so a smaller value means time went on.
        Assert.True(rig.Gm.t < clock);
        Assert.Equal(1, rig.InFlight);

        rig.Click("HideQuitPanel");
        Assert.False(rig.IsActive("QuitPanel") || rig.Gm.Exiting);
        Assert.True(rig.Gm.BgAudio.IsPlaying);
    }

    [Fact]
    public void After_the_result_it_opens_nothing_leaves_Exiting_clear_and_the_next_match_still_sounds()
    {
        var rig = CannonHitRig.Open().Start(2);
        rig.RunToResult();

        rig.Back();

        Assert.False(rig.IsActive("QuitPanel"));
        Assert.False(rig.Gm.Exiting);
        Assert.Equal(0, rig.HomeClick.PlayCount);
        Assert.Equal(1, rig.Gm.CheerSfx!.PlayCount);

        rig.Run(3.1);
        rig.Click("PlayBtn");
        rig.Engine.Step();
        // A goal that sounds and a panel that opens show that the back press after the result left
        // nothing stuck.
        rig.Goal(againstRed: true);
        Assert.Equal(1, rig.GoalSound.PlayCount);
        rig.Back();
        Assert.True(rig.IsActive("QuitPanel"));
    }
}
