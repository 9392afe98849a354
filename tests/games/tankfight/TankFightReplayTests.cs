/*
 * Follows the settings that carry a match across a scene reload, and the ways back out of the
 * panels. A replay click stores a flag, the player count and the arena; the reloaded scene uses
 * them to skip its panels, then clears the flag and the count but keeps the arena. The two helpers
 * bring a match to its result buttons and compare the three stored values. A reload takes two
 * steps throughout: the first loads the scene and the second runs its first frame, so panel checks
 * come after the second.
 */
using OneButtonParty.Ads;
using OneButtonParty.Games.TankFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.TankFight;

public class TankFightReplayTests
{
    /// <summary>
    /// Knocks out all seats but the last that Seats.For lists, so that seat wins, then waits 4.7 s
    /// because the buttons appear at about 4.5 s.
    /// </summary>
    private static void PlayToTheResultButtons(TankFightRig rig, int count)
    {
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length - 1; i++) rig.KnockOut(seats[i]);
        rig.Run(4.7);
        Assert.True(rig.Gm.PlayBtn.ActiveSelf);
    }

    private static void AssertKeys(TankFightRig rig, int playAgain, int p, int level)
    {
        Assert.Equal(playAgain, rig.E.Settings.GetInt("PlayeAgain"));
        Assert.Equal(p, rig.E.Settings.GetInt("p"));
        Assert.Equal(level, rig.E.Settings.GetInt("CurrentLvl"));
    }

    /// <summary>
    /// Both start orders are covered because the arena selector and the match manager each take
    /// something from the stored keys. Neither may clear a value before the other has it.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1)]
    [InlineData(false, 3, 2)]
    [InlineData(false, 4, 3)]
    [InlineData(true, 2, 3)]
    [InlineData(true, 3, 1)]
    [InlineData(true, 4, 2)]
    public void A_replay_reloads_into_the_same_arena_and_count_with_no_panel_whichever_starts_first(bool selectorFirst, int count, int arena)
    {
        var rig = TankFightRig.Open(selectorFirst: selectorFirst).Start(count, arena);
        var scene = rig.E.Scenes.Active.Name;
        PlayToTheResultButtons(rig, count);
        var loads = rig.E.Scenes.LoadCount;

        rig.Click("PlayBtn");
        // The keys are written by the click itself, before any step, so they are in place when the
        // reload happens.
        AssertKeys(rig, 1, count, arena);
        rig.E.Step();
        Assert.Equal(loads + 1, rig.E.Scenes.LoadCount);
        rig.E.Step();

        Assert.Equal(scene, rig.E.Scenes.Active.Name);
        Assert.Equal(arena, rig.Mm.CurrentLvl);
        Assert.True(rig.Mm.Ground(arena).ActiveSelf && rig.Mm.Ps(arena).ActiveSelf);
        Assert.False(rig.IsActive("ModeSelectionPanel") || rig.IsActive("PlayerSelectionPanel"));
        Assert.Equal(count, rig.Gm.PlayerCount);
        Assert.False(rig.Gm.StartPanel || rig.Gm.GameIsOver);
        foreach (var seat in Seats.For(count)) Assert.True(rig.TankObject(seat).ActiveSelf && !rig.Tank(seat).isDie);
        Assert.Equal(0, rig.Mm.PlayeAgain);
        Assert.Equal(0, rig.Gm.ReplayPlayers);
        AssertKeys(rig, 0, 0, arena);

        // The arena stays stored until the players leave for the menu.
        PlayToTheResultButtons(rig, count);
        // Leaving for the menu clears the arena too, at once. Loading the scene again afterwards
        // must therefore show the arena panel, as on a first visit.
        rig.Click("MenuBtn");
        AssertKeys(rig, 0, 0, 0);
        Assert.Equal(0, rig.Mm.CurrentLvl);
        rig.E.Step();
        Assert.Equal("MainMenu", rig.E.Scenes.Active.Name);
        rig.E.Scenes.LoadScene(scene);
        rig.E.Step();
        rig.E.Step();
        Assert.True(rig.Mm.IsChoosing && rig.IsActive("ModeSelectionPanel"));
    }

    /// <summary>
    /// 0, 1 and 5 lie just outside or below the valid counts of 2 to 4. The stored arena 2 is still
    /// honoured, so the player lands on the count panel, and picking a count there starts a match
    /// as usual.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    [InlineData(false, 5)]
    public void A_pending_replay_with_no_count_of_two_to_four_starts_no_match_and_clears_its_keys(bool selectorFirst, int p)
    {
        var rig = TankFightRig.Open(selectorFirst: selectorFirst, settings: s =>
        {
            s.SetInt("PlayeAgain", 1);
            s.SetInt("p", p);
            s.SetInt("CurrentLvl", 2);
        });
        // The settings were written after the scene was built but before its first frame, so it starts with them.
        Assert.True(rig.Gm.StartPanel);
        Assert.Equal(0, rig.Gm.PlayerCount);
        Assert.True(rig.IsActive("PlayerSelectionPanel"));
        Assert.Equal(2, rig.Mm.CurrentLvl);
        Assert.False(rig.Mm.IsChoosing);
        AssertKeys(rig, 0, 0, 2);
        rig.Click("ThreePlayer");
        Assert.Equal(3, rig.Gm.PlayerCount);
    }

    [Fact]
    public void The_back_key_on_the_arena_panel_leaves_for_the_menu_and_on_the_count_panel_goes_back_to_the_arenas_with_no_interstitial()
    {
        // The rig's default ads never show, which would make the checks below pass trivially. Here
        // demo ads are used and an interstitial is awaited first, so its absence means that none
        // was asked for.
        var rig = TankFightRig.Open(ads: "demo");
        var manager = AdsLovingManager.instance!;
        rig.StepUntil(() => manager.Sdk!.IsInterstitialReady(manager.Config.InterstitialAdUnitId), 5, "an interstitial");
        var network = (DemoAdNetwork)manager.Sdk!;

        // The load count is read after the arena is picked, so the back key has to account for
        // exactly one further load.
        rig.Click("FirstMode");
        var loads = rig.E.Scenes.LoadCount;
        rig.E.Input.PressBack();
        rig.E.Step();
        Assert.Equal(loads + 1, rig.E.Scenes.LoadCount);
        rig.E.Step();
        Assert.Equal(TankFightScene.Name, rig.E.Scenes.Active.Name);
        Assert.True(rig.Mm.IsChoosing && rig.IsActive("ModeSelectionPanel"));
        Assert.False(network.IsShowingFullScreen);

        rig.E.Input.PressBack();
        rig.E.Run(2);
        Assert.Equal("MainMenu", rig.E.Scenes.Active.Name);
        Assert.False(network.IsShowingFullScreen);
    }

    [Fact]
    public void In_a_match_the_back_key_opens_the_quit_panel_once_with_its_click_and_the_fight_goes_on()
    {
        var rig = TankFightRig.Open().Start(2);
        // The second press comes while the panel is already open; the click sound must stay at one
        // play.
        rig.E.Input.PressBack();
        rig.E.Step();
        rig.E.Input.PressBack();
        rig.E.Step();

        Assert.True(rig.Gm.Exiting && rig.IsActive("QuitPanel"));
        Assert.Equal(1, rig.Gm.HomeBtn.GetComponent<AudioSource>()!.PlayCount);
        // The fight is still decided behind the panel, but 1.6 s later, past the usual cheer time
        // of about 1.5 s, the cheer has not played.
        rig.KnockOut(4);
        Assert.True(rig.Gm.GameIsOver);
        rig.Run(1.6);
        Assert.Equal(0, rig.Gm.CheerSfx!.PlayCount);

        rig.Click("HideQuitPanel");
        Assert.False(rig.Gm.Exiting || rig.IsActive("QuitPanel"));
    }

    [Fact]
    public void RebackMenu_on_the_count_panel_goes_back_to_the_arena_panel()
    {
        var rig = TankFightRig.Open();
        rig.Click("ThirdMode");
        rig.Click("RebackMenu");
        rig.E.Step();
        rig.E.Step();

        Assert.True(rig.Mm.IsChoosing && rig.IsActive("ModeSelectionPanel"));
        Assert.False(rig.Mm.Ground(3).ActiveSelf);
        // The count buttons must not be clickable once the arena panel is back, even though the
        // scene still contains that panel's name in its layout.
        Assert.Null(rig.E.Ui.FindClickable("TwoPlayer"));
    }
}
