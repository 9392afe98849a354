/*
 * Checks which Cannon Hit sounds play under the sOn and mOn settings, where 0 means on, and while
 * the quit panel is open. Both tests play a match to its result and then compare play counts.
 */
using OneButtonParty.Match;

namespace OneButtonParty.Tests.Games.CannonHit;

public class CannonHitSoundTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void Effects_follow_sOn_and_music_and_cheer_follow_mOn(int sOn, int mOn)
    {
        var rig = CannonHitRig.Open(sOn: sOn, mOn: mOn).Start(4);
        var bot = new SeatBot(rig.Engine, 5);
        // The bot's presses bring about the shots, blasts, collisions and reloads. How many
        // depends on its seed, so those are only checked for being above zero, while the goal
        // sound's count of 1 needs these 20 s to pass without a goal.
        rig.Run(bot, 20);
        bot.ReleaseAll();
        rig.Back();
        rig.Click("HideQuitPanel");
        rig.GoalAndReset(againstRed: true);
        rig.RunToResult();

        var bs = rig.Gm.bs;
        var reloads = 0;
        for (var seat = 1; seat <= 4; seat++) reloads += rig.Cannon(seat).Reload.PlayCount;
        int[] effects = { bs.Fire.PlayCount, bs.Blast.PlayCount, bs.Collide.PlayCount, reloads };
        Assert.All(effects, played => Assert.Equal(sOn == 0, played > 0));
        Assert.Equal(sOn == 0 ? 1 : 0, rig.GoalSound.PlayCount);
        Assert.Equal(sOn == 0 ? 1 : 0, rig.HomeClick.PlayCount);
        Assert.Equal(mOn == 0, rig.Gm.BgAudio!.PlayCount > 0);
        Assert.Equal(mOn == 0 ? 1 : 0, rig.Gm.CheerSfx!.PlayCount);
    }

    [Fact]
    public void Goals_behind_the_quit_panel_count_but_are_silent_and_so_is_the_cheer()
    {
        var rig = CannonHitRig.Open().Start(2);
        // The panel is never closed here, so both goals and the result happen behind it.
        rig.Back();

        rig.GoalAndReset(againstRed: false);
        rig.GoalAndReset(againstRed: false);
        rig.RunToResult();

        Assert.Equal(2, rig.Gm.BlueScore);
        Assert.Equal("Red Win", rig.Gm.GameOvertxt.Value);
        Assert.Equal(0, rig.GoalSound.PlayCount);
        Assert.Equal(0, rig.Gm.CheerSfx!.PlayCount);
    }
}
