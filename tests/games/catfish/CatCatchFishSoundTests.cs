/*
 * Counts the sounds of Cat Catch Fish under each mix of sOn and mOn, where 0 means on, and behind
 * the quit panel. Each test plays a fixed script of catches, so the expected counts are exact.
 */
namespace OneButtonParty.Tests.Games.CatCatchFish;

public class CatCatchFishSoundTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void Catches_and_the_click_follow_sOn_the_music_follows_mOn_and_the_cheer_needs_both(int sOn, int mOn)
    {
        var rig = CatCatchFishRig.Playing(2, sOn: sOn, mOn: mOn);
        rig.Catch(2, good: false);
        // Opening the panel with the back key gives the one home click expected below.
        rig.E.Input.PressBack();
        rig.E.Step();
        rig.Click("HideQuitPanel");
        rig.Win(4);
        // Lets the cheer play and the play button appear, which takes 3.5 s.
        rig.Run(3.6);
        rig.Click("PlayBtn");
        rig.Run(1);

        var right = rig.Gm.Holder(4).Right.PlayCount;
        var wrong = rig.Gm.Holder(2).Wrong.PlayCount;
        // Seat 4's winning catches give three right sounds and seat 2's bad fish one wrong sound.
        Assert.Equal(sOn == 0 ? 3 : 0, right);
        Assert.Equal(sOn == 0 ? 1 : 0, wrong);
        Assert.Equal(sOn == 0 ? 1 : 0, rig.HomeClick.PlayCount);
        // Started with the count and again with the replay (closing the panel resumes it).
        Assert.Equal(mOn == 0 ? 2 : 0, rig.Gm.BgAudio!.PlayCount);
        Assert.Equal(mOn == 0, rig.Gm.BgAudio.IsPlaying);
        Assert.Equal(sOn == 0 && mOn == 0 ? 1 : 0, rig.Gm.sfx.Cheer.PlayCount);
    }

    [Fact]
    public void A_catch_behind_the_quit_panel_counts_and_sounds_and_a_win_there_is_not_cheered()
    {
        var rig = CatCatchFishRig.Playing(2);
        rig.Catch(2, good: true);
        rig.Click("HomeBtn");
        Assert.True(rig.IsActive("QuitPanel") && rig.Gm.BgAudio!.IsPaused);

        rig.Catch(2, good: true);
        rig.Catch(2, good: true);
        rig.Run(1);

        Assert.True(rig.IsActive("QuitPanel"));
        Assert.Equal(3, rig.Score(2));
        Assert.Equal("Red Win", rig.Gm.GameOvertext.Value);
        Assert.Equal(3, rig.Gm.Holder(2).Right.PlayCount);
        Assert.Equal(0, rig.Gm.sfx.Cheer.PlayCount);
        // Neither playing nor paused means that the end of the match stopped the music which the
        // panel had only paused.
        Assert.False(rig.Gm.BgAudio!.IsPlaying || rig.Gm.BgAudio.IsPaused);
    }
}
