/*
 * Checks which Space Ball sounds play under the sOn and mOn settings, and which stay silent behind
 * the quit panel. Both tests play through SpaceBallRig, let a SeatBot act before each engine step,
 * and then compare the PlayCount of the sound sources. The first must reach game over before it
 * reads them, since it also expects the cheer.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;
using SpaceBallComponent = OneButtonParty.Games.SpaceBall.SpaceBall;

namespace OneButtonParty.Tests.Games.SpaceBall;

public class SpaceBallSoundTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void Effects_follow_sOn_and_the_cheer_follows_mOn(int sOn, int mOn)
    {
        var rig = SpaceBallRig.Playing(4, seed: 7, sOn: sOn, mOn: mOn);
        var bot = new SeatBot(rig.E, 7);
        for (var i = 0; i < Clock.FramesFor(30) && !rig.Gm.GameOver; i++)
        {
            bot.Act();
            rig.E.Step();
        }
        bot.ReleaseAll();
        if (!rig.Gm.GameOver)
        {
            rig.Back();
            rig.Click("HideQuitPanel");
        }
        // Thirty seconds of play need not finish the match, so goals are shot until it is over,
        // each after waiting for the ball to be active again.
        while (!rig.Gm.GameOver)
        {
            rig.StepUntil(() => rig.Gm.Ball.ActiveSelf, 3.1);
            rig.Shoot(SpaceBallComponent.RedGoalTag);
        }

        var ball = rig.Ball;
        var effects = new[] { ball.StartSfx, ball.BoundarySfx, ball.PaddleCollideSfx, rig.Gm.BuzzerSfx };
        // A setting of 0 means on: with sOn 0 each source must have played, with 1 none may have.
        foreach (var source in effects) Assert.Equal(sOn == 0, source.PlayCount > 0);
        Assert.Equal(sOn == 0 ? rig.Gm.RedScore + rig.Gm.BlueScore : 0, rig.Gm.BuzzerSfx.PlayCount);
        Assert.Equal(mOn == 0 ? 1 : 0, rig.Gm.CheerSfx!.PlayCount);
        Assert.Equal(0, rig.E.Errors);
    }

    [Fact]
    public void Every_serve_sounds_and_nothing_else_sounds_behind_the_quit_panel()
    {
        var rig = SpaceBallRig.Playing(2);
        Assert.Equal(1, rig.Ball.StartSfx.PlayCount);
        rig.ScoreAndServe(SpaceBallComponent.BlueGoalTag);
        Assert.Equal(2, rig.Ball.StartSfx.PlayCount);

        rig.Back();
        // Taken once the panel is open, so earlier sounds cancel out of the comparison.
        var heard = rig.Ball.BoundarySfx.PlayCount + rig.Ball.PaddleCollideSfx.PlayCount + rig.Gm.BuzzerSfx.PlayCount;
        var bot = new SeatBot(rig.E, 3);
        for (var i = 0; i < Clock.FramesFor(20); i++)
        {
            bot.Act();
            rig.E.Step();
        }
        Assert.Equal(heard, rig.Ball.BoundarySfx.PlayCount + rig.Ball.PaddleCollideSfx.PlayCount + rig.Gm.BuzzerSfx.PlayCount);
    }
}
