/*
 * Fits Gun Fight into the inherited shooter frame tests by overriding how a match is opened,
 * played, decided and read. Its own test runs three bot matches through Played and compares the
 * names of the objects that made a sound.
 */
using OneButtonParty.Games.GunFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match.Shooters;

namespace OneButtonParty.Tests.Games.GunFight;

/// <summary>The match frame as Gun Fight takes it: the shooters' frame (arena panel, back keys, the quit
/// panel, replay by reload under "gp", the menu), the boxes' ground and the sound switches.</summary>
public class GunFightFrameTests : ShooterFrameTests<GunFightRig>
{
    protected override string SceneName => GunFightScene.Name;
    protected override string CountKey => "gp";

    protected override GunFightRig Open(Action<SettingsStore>? settings = null, string ads = "fail") => GunFightRig.Open(settings: settings, ads: ads);

    protected override GunFightRig Playing(int count, Action<SettingsStore>? settings = null, int arena = 1) => GunFightRig.Playing(count, settings: settings, arena: arena);

    protected override GunFightRig Current(GunFightRig rig) => new GunFightRig.Reloaded(rig.E).Rig;

    protected override void Decide(GunFightRig rig)
    {
        // Writing the score straight to the target of three spares the shooting; the next step
        // notices it and ends the match.
        rig.Gm.BlueScore = 3;
        rig.E.Step();
    }

    protected override int ReplayCount(GunFightRig rig) => rig.Gm.ReplayPlayers;

    /// <summary>
    /// The arena number is not read: the same Ground must be active whichever arena was picked.
    /// </summary>
    protected override void ArenaShown(GunFightRig rig, int arena) => Assert.True(rig.Gm.mg.Ground.ActiveSelf);

    [Fact]
    public void With_sound_off_nothing_plays_and_with_music_off_no_cheer_but_the_cheer_plays_behind_the_quit_panel()
    {
        var quiet = Played(sOn: 1, mOn: 0, quitPanel: false);
        // An exact match: after thirty seconds of bot play the cheer must be the only thing heard.
        Assert.Equal(new[] { "CheerSfx" }, quiet);

        var noMusic = Played(sOn: 0, mOn: 1, quitPanel: false);
        Assert.DoesNotContain("CheerSfx", noMusic);
        Assert.Contains("Player2Sfx", noMusic);

        var behindPanel = Played(sOn: 1, mOn: 0, quitPanel: true);
        Assert.Contains("CheerSfx", behindPanel);
    }

    // The objects whose sounds played through a bot match of two to its end.
    private static string[] Played(int sOn, int mOn, bool quitPanel)
    {
        var rig = GunFightRig.Playing(2, 5, s =>
        {
            s.SetInt("sOn", sOn);
            s.SetInt("mOn", mOn);
        });
        var bot = new SeatBot(rig.E, 5);
        // 1800 frames are 30 s, well short of the 90 s clock, so time cannot run out here.
        for (var i = 0; i < 60 * 30; i++)
        {
            bot.Act();
            rig.E.Step();
        }
        // The panel must be up before the score decides the match, or the cheer would start in
        // front of it.
        if (quitPanel) rig.Gm.Home();
        rig.Gm.BlueScore = 3;
        rig.Run(1);
        var sources = new List<AudioSource>();
        rig.E.FindComponents(sources);
        // Objects can share a name, and sorting keeps the result independent of the order in which
        // the sources are found.
        return sources.Where(s => s.PlayCount > 0).Select(s => s.Name).Distinct().Order().ToArray();
    }
}
