using OneButtonParty.Ads;
using OneButtonParty.Games.StoneFight;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.StoneFight;

/// <summary>The match frame as Stone Fight takes it: the arena panel, back keys, the quit panel, replay by
/// reload under "ggp", the menu.</summary>
public class StoneFightFrameTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_visit_opens_on_the_arena_panel_and_picking_an_arena_shows_it_and_frees_the_count_panel(int arena)
    {
        var rig = StoneFightRig.Open();
        var mm = rig.Gm.mm;
        Assert.True(mm.ModeSelectionPanel.ActiveSelf);
        Assert.True(rig.Gm.PlayerSelectionPanel.ActiveSelf);
        Assert.Null(rig.E.Ui.FindClickable("TwoPlayer"));
        for (var k = 1; k <= 3; k++) Assert.False(mm.Ground(k).ActiveSelf || mm.Ps(k).ActiveSelf);

        rig.Click(StoneFightRig.ArenaOperation(arena));

        Assert.False(mm.ModeSelectionPanel.ActiveSelf);
        for (var k = 1; k <= 3; k++)
        {
            Assert.Equal(k == arena, mm.Ground(k).ActiveSelf);
            Assert.Equal(k == arena, mm.Ps(k).ActiveSelf);
        }
        Assert.True(rig.E.Find(StoneArena.FieldName)!.ActiveSelf);
        rig.Click("ThreePlayer");
        rig.E.Step();
        Assert.Equal(3, rig.Gm.PlayerCount);
        Assert.Equal(rig.Gm.TotalTiles[arena], rig.Gm.totalTile);
    }

    [Fact]
    public void The_back_key_on_the_arena_panel_goes_to_the_menu_and_on_the_count_panel_reloads_with_no_interstitial()
    {
        var rig = StoneFightRig.Open(ads: "demo");
        var manager = AdsLovingManager.instance!;
        var network = (DemoAdNetwork)manager.Sdk!;
        for (var i = 0; i < 300 && !network.IsInterstitialReady(manager.Config.InterstitialAdUnitId); i++) rig.E.Step();
        Assert.True(network.IsInterstitialReady(manager.Config.InterstitialAdUnitId));
        rig.Click("ThirdMode");
        var loads = rig.E.Scenes.LoadCount;
        rig.E.Input.PressBack();
        rig.E.Step();

        Assert.Equal(loads + 1, rig.E.Scenes.LoadCount);
        Assert.Equal(StoneFightScene.Name, rig.E.Scenes.Active.Name);
        rig.E.Step();
        Assert.True(rig.Current().Gm.mm.ModeSelectionPanel.ActiveSelf);
        Assert.False(network.IsShowingFullScreen);

        rig.E.Input.PressBack();
        rig.E.Run(2);
        Assert.Equal("MainMenu", rig.E.Scenes.Active.Name);
        Assert.False(network.IsShowingFullScreen);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_back_key_in_a_match_opens_the_quit_panel_the_click_by_sOn_and_the_clock_runs_on(int sOn, int clicks)
    {
        var rig = StoneFightRig.Playing(2, settings: s => s.SetInt("sOn", sOn));
        var click = rig.Gm.HomeBtn.GetComponent<AudioSource>()!;
        rig.E.Input.PressBack();
        rig.E.Step();
        Assert.True(rig.Gm.Exiting);
        Assert.True(rig.Gm.QuitPanel.ActiveSelf);
        Assert.Equal(clicks, click.PlayCount);

        rig.E.Input.PressBack();
        rig.E.Step();
        Assert.Equal(clicks, click.PlayCount);
        var t = rig.Gm.t;
        rig.Run(1);
        Assert.True(rig.Gm.t < t - 0.9f);

        rig.Click("HideQuitPanel");
        Assert.False(rig.Gm.Exiting);
        Assert.False(rig.Gm.QuitPanel.ActiveSelf);
    }

    [Fact]
    public void After_the_result_the_back_key_and_home_open_nothing_and_leave_Exiting_clear()
    {
        var rig = StoneFightRig.Playing(2);
        rig.Run(40.1);
        Assert.True(rig.Gm.GameIsOver);

        rig.E.Input.PressBack();
        rig.E.Step();
        rig.Gm.Home();

        Assert.False(rig.Gm.Exiting);
        Assert.False(rig.Gm.QuitPanel.ActiveSelf);
        Assert.Equal(StoneFightScene.Name, rig.E.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void Play_reloads_the_scene_and_the_same_count_starts_at_once_in_the_same_arena_on_unclaimed_stones(int count, int arena)
    {
        var rig = StoneFightRig.Playing(count, arena: arena);
        var stones = rig.Stones();
        rig.Put(4, stones[0].Transform.Position2D);
        rig.Put(4, stones[1].Transform.Position2D);
        rig.Run(40.1 + 3.1);
        var loads = rig.E.Scenes.LoadCount;

        rig.Click("PlayBtn");
        Assert.Equal(1, rig.E.Settings.GetInt("PlayeAgain"));
        Assert.Equal(count, rig.E.Settings.GetInt("ggp"));
        Assert.Equal(count, rig.Gm.ggp);
        Assert.Equal(arena, rig.E.Settings.GetInt("CurrentLvl"));
        Assert.Equal(1, rig.Gm.mm.PlayeAgain);
        rig.E.Step();
        Assert.Equal(loads + 1, rig.E.Scenes.LoadCount);

        rig.E.Step();
        var replay = rig.Current();
        Assert.NotSame(rig.Gm, replay.Gm);
        Assert.False(replay.Gm.PlayerSelectionPanel.ActiveSelf);
        Assert.False(replay.Gm.mm.ModeSelectionPanel.ActiveSelf);
        Assert.Equal(arena, replay.Gm.mm.CurrentLvl);
        Assert.Equal(count, replay.Gm.PlayerCount);
        Assert.True(replay.Gm.GameStart);
        Assert.Equal(0, replay.Gm.ggp);
        Assert.Equal(0, rig.E.Settings.GetInt("ggp"));
        Assert.All(replay.Stones(), s => Assert.False(s.isOn));
        Assert.All(replay.Stones(), s => Assert.Equal(StoneColours.Unclaimed, s.image.Color));
        Assert.Equal("0", replay.Gm.ScoreLabels[4].Value);
        Assert.Equal(0, replay.Gm.PointsMade);
        // "PlayeAgain" is cleared a tenth of a second after the start, "CurrentLvl" stays.
        Assert.Equal(1, rig.E.Settings.GetInt("PlayeAgain"));
        rig.E.Run(4);
        Assert.Equal(1, rig.E.Settings.GetInt("PlayeAgain"));
        rig.E.Run(3);
        Assert.Equal(0, rig.E.Settings.GetInt("PlayeAgain"));
        Assert.Equal(0, replay.Gm.mm.PlayeAgain);
        Assert.Equal(arena, rig.E.Settings.GetInt("CurrentLvl"));
        Assert.False(replay.Gm.GameIsOver);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(-2)]
    public void A_stored_count_not_2_to_4_starts_no_match_and_clears_the_keys(int stored)
    {
        var rig = StoneFightRig.Open(settings: s =>
        {
            s.SetInt("PlayeAgain", 1);
            s.SetInt("CurrentLvl", 2);
            s.SetInt("ggp", stored);
        });
        rig.E.Scenes.LoadNow(StoneFightScene.Name);
        rig.E.Run(10);
        var gm = rig.Current().Gm;

        Assert.True(gm.PlayerSelectionPanel.ActiveSelf);
        Assert.False(gm.mm.ModeSelectionPanel.ActiveSelf);
        Assert.Equal(0, gm.PlayerCount);
        Assert.False(gm.GameStart);
        Assert.Equal(0, rig.E.Settings.GetInt("ggp"));
        Assert.Equal(0, rig.E.Settings.GetInt("PlayeAgain"));
    }

    [Fact]
    public void Menu_stores_0_in_the_three_keys_and_the_next_visit_opens_on_the_arena_panel()
    {
        var rig = StoneFightRig.Playing(3, arena: 2);
        rig.Run(43.2);
        rig.Click("MenuBtn");
        Assert.Equal(0, rig.Gm.mm.CurrentLvl);
        Assert.Equal(0, rig.Gm.mm.PlayeAgain);
        Assert.Equal(0, rig.Gm.ggp);
        rig.E.Step();

        Assert.Equal("MainMenu", rig.E.Scenes.Active.Name);
        Assert.Equal(0, rig.E.Settings.GetInt("ggp"));
        Assert.Equal(0, rig.E.Settings.GetInt("CurrentLvl"));
        Assert.Equal(0, rig.E.Settings.GetInt("PlayeAgain"));
        rig.E.Scenes.LoadNow(StoneFightScene.Name);
        rig.E.Step();
        Assert.True(rig.Current().Gm.mm.ModeSelectionPanel.ActiveSelf);
    }
}
