/*
 * Checks what silences a tank match by counting plays on its audio sources. The settings work
 * inverted: 0 lets sound through and 1 mutes it, with sOn ruling the effects and mOn the cheer.
 * One test sets off each sound in a single match, the other repeats hits behind the open quit
 * panel.
 */
using System.Numerics;
using OneButtonParty.Games.TankFight;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.TankFight;

public class TankFightSoundTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void Effects_follow_sOn_and_the_cheer_follows_mOn(int sOn, int mOn)
    {
        var rig = TankFightRig.Open(sOn: sOn, mOn: mOn).Start(2);
        var two = rig.Tank(2);
        var four = rig.Tank(4);
        // Opening the panel plays the HomeBtn click. It is closed again at once, since an open
        // panel would mute the sounds that follow.
        rig.E.Input.PressBack();
        rig.Step();
        rig.Click("HideQuitPanel");
        // Half a second covers both the shot at the press and the drive that follows a longer
        // hold.
        rig.Hold(2, true);
        rig.Run(0.5);
        rig.Hold(2, false);
        var rocks = rig.Mm.Ps1.Transform.GetChild(0).GameObject;
        var trees = rig.Mm.Ps1.Transform.GetChild(1).GameObject;
        ShootAtChild(rig, rocks);
        ShootAtChild(rig, trees);
        rig.KnockOut(4);
        rig.Run(1.6);

        var effects = new[]
        {
            two.ts.Fire.PlayCount, two.RunSfx.PlayCount, four.BlastSfx.PlayCount,
            rocks.GetComponent<AudioSource>()!.PlayCount, trees.GetComponent<AudioSource>()!.PlayCount,
            rig.Gm.HomeBtn.GetComponent<AudioSource>()!.PlayCount,
        };
        // Exactly one play each, so a sound set off twice fails too.
        foreach (var plays in effects) Assert.Equal(sOn == 0 ? 1 : 0, plays);
        Assert.Equal(mOn == 0 ? 1 : 0, rig.Gm.CheerSfx!.PlayCount);
    }

    [Fact]
    public void Behind_the_quit_panel_hits_and_knock_outs_count_but_nothing_sounds()
    {
        var rig = TankFightRig.Open().Start(2);
        rig.E.Input.PressBack();
        rig.Step();
        var trees = rig.Mm.Ps1.Transform.GetChild(1).GameObject;
        ShootAtChild(rig, trees);
        rig.KnockOut(2);
        rig.Run(1.6);

        Assert.True(rig.Gm.GameIsOver);
        Assert.Equal(0, trees.GetComponent<AudioSource>()!.PlayCount);
        Assert.Equal(0, rig.Tank(2).BlastSfx.PlayCount);
        Assert.Equal(0, rig.Gm.CheerSfx!.PlayCount);
    }

    /// <summary>
    /// The group carries the audio source, but the shell has to hit a piece, so it starts 1.2 units
    /// below the group's first child and flies up.
    /// </summary>
    private static void ShootAtChild(TankFightRig rig, GameObject group)
    {
        var piece = group.Transform.GetChild(0).GameObject;
        var at = piece.Transform.Position2D;
        var shell = rig.Shell(2, at + new Vector2(0f, -1.2f), at);
        rig.StepUntil(() => !shell.ActiveSelf, 1, $"the shell on {piece.Name}");
    }
}
