/*
 * Runs four SfxManager operations with the sOn setting at 0 and at 1 and reads the play count of
 * the matching source: 0 lets the sound play, 1 silences it.
 */
using OneButtonParty.Match;

namespace OneButtonParty.Tests.Shell.Menu;

public sealed class SfxManagerTests
{
    [Theory]
    [InlineData("PlayBtnSfx", 0, 1)]
    [InlineData("YesSfx", 0, 1)]
    [InlineData("NoSfx", 0, 1)]
    [InlineData("CheerSfx", 0, 1)]
    [InlineData("PlayBtnSfx", 1, 0)]
    [InlineData("YesSfx", 1, 0)]
    [InlineData("NoSfx", 1, 0)]
    [InlineData("CheerSfx", 1, 0)]
    public void Each_sound_plays_only_while_sound_is_on(string operation, int sOn, int plays)
    {
        var rig = ShellRig.Start();
        rig.OpenMenu();
        // The setting is written after the menu has opened, so a value cached at that point would
        // fail one half of the cases.
        rig.Engine.Settings.SetInt("sOn", sOn);
        var sfx = rig.Component<SfxManager>();
        var (run, source) = operation switch
        {
            "PlayBtnSfx" => ((Action)sfx.PlayBtnSfx, sfx.BtnSfx),
            "YesSfx" => (sfx.YesSfx, sfx.Yes),
            "NoSfx" => (sfx.NoSfx, sfx.No),
            _ => ((Action)sfx.CheerSfx, sfx.Cheer),
        };

        run();

        Assert.Equal(plays, source.PlayCount);
    }
}
