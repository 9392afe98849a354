/*
 * Plays Pinball matches through a PinballRig and counts how often each audio source was started.
 * The first test makes every sound's occasion arise under all four pairs of settings, where a
 * stored 0 means heard and 1 means muted. The second keeps the quit panel open whenever a point
 * falls, so scoring must go on in silence.
 */
using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Pinball;

public class PinballSoundTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void Effects_follow_sOn_and_music_and_cheer_follow_mOn(int sOn, int mOn)
    {
        var rig = PinballRig.Open(sOn: sOn, mOn: mOn).Start(4).PastFreeze();
        var bot = new SeatBot(rig.E, 7);
        for (var i = 0; i < Clock.FramesFor(12); i++)
        {
            bot.Act();
            rig.E.Step();
        }
        bot.ReleaseAll();
        Assert.False(rig.Gm.GameOver);
        // A bumper hit for sure.
        var bumper = rig.Gm.Bump[1].Transform.Position;
        // From 0.3 right of the bumper and 0.8 below, this velocity brings the ball almost to its
        // centre in about 0.27 s, gravity aside.
        rig.Send(bumper + new Vector3(0.3f, -0.8f, 0f), new Vector2(-1f, 3f));
        rig.E.RunFor(0.5);
        rig.E.Input.PressBack();
        rig.E.Step();
        rig.Click("HideQuitPanel");
        while (!rig.Gm.GameOver) rig.PointAndServe(1);
        rig.E.Step();

        var ball = rig.BallGravity;
        Assert.Equal(sOn == 0, rig.Gm.PointSfx!.PlayCount > 0);
        Assert.Equal(sOn == 0, ball.BouncerSfx!.PlayCount > 0);
        Assert.Equal(sOn == 0, ball.FlipperCollide!.PlayCount > 0);
        // Back was pressed once, so exactly one click is due.
        Assert.Equal(sOn == 0 ? 1 : 0, rig.Gm.HomeBtn.GetComponent<AudioSource>()!.PlayCount);
        Assert.Equal(mOn == 0, rig.Gm.BgAudio!.PlayCount > 0);
        Assert.Equal(mOn == 0 ? 1 : 0, rig.Gm.CheerSfx!.PlayCount);
    }

    [Fact]
    public void A_match_decided_behind_the_quit_panel_ends_without_point_sounds_or_the_cheer()
    {
        var rig = PinballRig.Open().Start(2).PastFreeze();
        for (var point = 1; point <= 3; point++)
        {
            rig.E.Input.PressBack();
            rig.E.Step();
            rig.Drain(-1);
            // The third point ends the match, so there is no serve to wait for and the panel stays
            // open.
            if (point == 3) break;
            rig.E.RunFor(1);
            rig.Click("HideQuitPanel");
            rig.StepUntil(() => rig.Gm.Ball.ActiveSelf, 0.6);
        }
        rig.E.Step();

        Assert.True(rig.Gm.GameOver);
        Assert.Equal(3, rig.Gm.BlueScore);
        Assert.Equal(0, rig.Gm.PointSfx!.PlayCount);
        Assert.Equal(0, rig.Gm.CheerSfx!.PlayCount);
    }
}
