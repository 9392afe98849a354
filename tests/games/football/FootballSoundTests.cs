/*
 * Counts how often each audio source of a football match has played under the sound and music
 * switches, and behind the quit panel. Both tests force goals through the rig until the match is
 * decided, then read the play counts. The switches are inverted: 0 means on and 1 means off.
 */
using OneButtonParty.Games.Football;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Football;

public class FootballSoundTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void Sounds_follow_sOn_and_music_and_cheer_follow_mOn(int sOn, int mOn)
    {
        var rig = FootballRig.Open(sOn: sOn, mOn: mOn).Start(4);
        var bot = new SeatBot(rig.Engine, 3);
        for (var i = 0; i < Clock.FramesFor(20); i++)
        {
            bot.Act();
            rig.Engine.Step();
        }
        bot.ReleaseAll();
        // Back opens the quit panel and the click closes it again, which is what makes the home
        // click sound once.
        rig.Engine.Input.PressBack();
        rig.Engine.Step();
        rig.Click("HideQuitPanel");
        // Three goals for one side end the match, so these decide it whatever the bot's seconds
        // left behind.
        for (var i = 0; i < 3; i++) rig.ScoreAndKickOff(FootballScene.RedGoalTag);
        rig.Engine.Step();

        var pa = rig.Engine.Find("F_PlayerAudioManager")!.GetComponent<FootballAudioManager>()!;
        var effects = rig.GoalSound.PlayCount + rig.HomeClick.PlayCount + pa.Collide.PlayCount + pa.Run.PlayCount + pa.fBall.PlayCount + pa.fBall2.PlayCount;
        Assert.Equal(sOn == 0, effects > 0);
        // The restless seconds may have scored too: the goal sound plays once for every goal.
        var goals = rig.Gm.RedScore + rig.Gm.BlueScore;
        // The winner has three goals and the loser none to two, hence 3 to 5 in all.
        Assert.InRange(goals, 3, 5);
        Assert.Equal(sOn == 0 ? goals : 0, rig.GoalSound.PlayCount);
        Assert.Equal(sOn == 0 ? 1 : 0, rig.HomeClick.PlayCount);
        Assert.Equal(mOn == 0, rig.Gm.BgAudio!.PlayCount > 0);
        Assert.Equal(mOn == 0 ? 1 : 0, rig.Gm.CheerSfx!.PlayCount);
    }

    [Fact]
    public void Goals_behind_the_quit_panel_count_but_are_silent_and_so_is_the_cheer()
    {
        var rig = FootballRig.Open().Start(2);
        // The panel stays open from here on; play goes on behind it, so the goals still count.
        rig.Engine.Input.PressBack();
        rig.Engine.Step();

        for (var i = 0; i < 3; i++) rig.ScoreAndKickOff(FootballScene.BlueGoalTag);
        rig.Engine.Step();

        Assert.Equal(3, rig.Gm.BlueScore);
        Assert.True(rig.Gm.GameOver);
        Assert.Equal(0, rig.GoalSound.PlayCount);
        Assert.Equal(0, rig.Gm.CheerSfx!.PlayCount);
    }
}
