using OneButtonParty.Games.GunFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.GunFight;

/// <summary>The match frame as Gun Fight takes it: back keys, the quit panel, replay by reload, the menu and
/// the sound switches.</summary>
public class GunFightFrameTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_visit_opens_on_the_arena_panel_and_picking_an_arena_shows_it_and_frees_the_count_panel(int arena)
    {
        var rig = GunFightRig.Open();
        var mm = rig.Gm.mm;
        Assert.True(mm.ModeSelectionPanel.ActiveSelf);
        Assert.True(mm.IsChoosing);
        // The count panel lies under the arena panel as laid out, and its controls do nothing there.
        Assert.True(rig.Gm.PlayerSelectionPanel.ActiveSelf);
        Assert.Null(rig.E.Ui.FindClickable("TwoPlayer"));
        for (var k = 1; k <= 3; k++) Assert.False(mm.Ground(k).ActiveSelf || mm.Ps(k).ActiveSelf);

        rig.Click(GunFightRig.ArenaOperation(arena));

        Assert.False(mm.ModeSelectionPanel.ActiveSelf);
        Assert.Equal(arena, mm.CurrentLvl);
        for (var k = 1; k <= 3; k++)
        {
            Assert.Equal(k == arena, mm.Ground(k).ActiveSelf);
            Assert.Equal(k == arena, mm.Ps(k).ActiveSelf);
        }
        Assert.True(rig.Gm.mg.Ground.ActiveSelf);
        rig.Choose(4);
        Assert.Equal(4, rig.Gm.PlayerCount);
    }

    [Fact]
    public void The_back_key_on_the_arena_panel_goes_to_the_game_menu()
    {
        var rig = GunFightRig.Open();
        rig.E.Input.PressBack();
        rig.E.Step();
        Assert.Equal("MainMenu", rig.E.Scenes.Active.Name);
    }

    [Fact]
    public void The_back_key_on_the_count_panel_reloads_the_scene_back_to_the_arenas_with_no_interstitial()
    {
        var rig = GunFightRig.Open();
        rig.Click("SecondMode");
        var loads = rig.E.Scenes.LoadCount;
        rig.E.Input.PressBack();
        rig.E.Step();

        Assert.Equal(loads + 1, rig.E.Scenes.LoadCount);
        Assert.Equal(GunFightScene.Name, rig.E.Scenes.Active.Name);
        rig.E.Step();
        var gm = rig.E.FindComponent<GunFightGameManager>()!;
        Assert.True(gm.mm.ModeSelectionPanel.ActiveSelf);
        Assert.True(gm.PlayerSelectionPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_back_key_in_a_match_opens_the_quit_panel_the_click_by_sOn_and_the_clock_runs_on(int sOn, int clicks)
    {
        var rig = GunFightRig.Playing(2, settings: s => s.SetInt("sOn", sOn));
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
        var rig = GunFightRig.Playing(2);
        rig.Gm.GreenScore = 3;
        rig.E.Step();
        Assert.True(rig.Gm.GameIsOver);

        rig.E.Input.PressBack();
        rig.E.Step();
        rig.Gm.Home();

        Assert.False(rig.Gm.Exiting);
        Assert.False(rig.Gm.QuitPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void Play_reloads_the_scene_and_the_same_count_starts_at_once_in_the_same_arena_with_no_panel(int count, int arena)
    {
        var rig = GunFightRig.Playing(count, arena: arena);
        rig.Gm.BlueScore = 3;
        rig.Run(3.1);
        var loads = rig.E.Scenes.LoadCount;

        rig.Click("PlayBtn");
        Assert.Equal(1, rig.E.Settings.GetInt("PlayeAgain"));
        Assert.Equal(count, rig.E.Settings.GetInt("gp"));
        Assert.Equal(arena, rig.E.Settings.GetInt("CurrentLvl"));
        Assert.Equal(1, rig.Gm.mm.PlayeAgain);
        Assert.False(rig.Gm.VictoryPanel!.ActiveSelf);
        rig.E.Step();
        Assert.Equal(loads + 1, rig.E.Scenes.LoadCount);

        rig.E.Step();
        var gm = rig.E.FindComponent<GunFightGameManager>()!;
        Assert.NotSame(rig.Gm, gm);
        Assert.False(gm.PlayerSelectionPanel.ActiveSelf);
        Assert.False(gm.mm.ModeSelectionPanel.ActiveSelf);
        Assert.Equal(arena, gm.mm.CurrentLvl);
        Assert.True(gm.mm.Ps(arena).ActiveSelf);
        Assert.Equal(count, gm.PlayerCount);
        Assert.True(gm.GameStart);
        Assert.Equal(0, gm.gp);
        Assert.Equal(0, rig.E.Settings.GetInt("gp"));
        // "PlayeAgain" is cleared a tenth of a second later, "CurrentLvl" stays.
        Assert.Equal(1, rig.E.Settings.GetInt("PlayeAgain"));
        rig.E.Run(4);
        Assert.Equal(1, rig.E.Settings.GetInt("PlayeAgain"));
        rig.E.Run(3);
        Assert.Equal(0, rig.E.Settings.GetInt("PlayeAgain"));
        Assert.Equal(0, gm.mm.PlayeAgain);
        Assert.Equal(arena, rig.E.Settings.GetInt("CurrentLvl"));
        Assert.Equal("0", gm.ScoreLabels[2].Value);
        Assert.False(gm.GameIsOver);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_stored_count_not_2_to_4_starts_no_match_and_clears_the_keys(int stored)
    {
        var rig = GunFightRig.Open(settings: s =>
        {
            s.SetInt("PlayeAgain", 1);
            s.SetInt("CurrentLvl", 1);
            s.SetInt("gp", stored);
        });
        rig.E.Scenes.LoadNow(GunFightScene.Name);
        rig.E.Run(10);
        var gm = rig.E.FindComponent<GunFightGameManager>()!;

        Assert.True(gm.PlayerSelectionPanel.ActiveSelf);
        Assert.False(gm.mm.ModeSelectionPanel.ActiveSelf);
        Assert.Equal(0, gm.PlayerCount);
        Assert.Equal(0, rig.E.Settings.GetInt("gp"));
        Assert.Equal(0, rig.E.Settings.GetInt("PlayeAgain"));
    }

    [Fact]
    public void Menu_clears_the_three_keys_and_the_next_visit_opens_on_the_arena_panel()
    {
        var rig = GunFightRig.Playing(3, settings: s => s.SetInt("CurrentLvl", 2), arena: 2);
        rig.E.Input.PressBack();
        rig.E.Step();

        rig.Click("Menu");
        Assert.Equal(0, rig.Gm.mm.CurrentLvl);
        Assert.Equal(0, rig.Gm.mm.PlayeAgain);
        rig.E.Step();

        Assert.Equal("MainMenu", rig.E.Scenes.Active.Name);
        Assert.Equal(0, rig.E.Settings.GetInt("gp"));
        Assert.Equal(0, rig.E.Settings.GetInt("CurrentLvl"));
        Assert.Equal(0, rig.E.Settings.GetInt("PlayeAgain"));
        rig.E.Scenes.LoadNow(GunFightScene.Name);
        rig.E.Step();
        Assert.True(rig.E.FindComponent<GunFightGameManager>()!.mm.ModeSelectionPanel.ActiveSelf);
    }

    [Fact]
    public void A_pending_replay_with_no_arena_stored_leaves_the_arena_panel_up()
    {
        var rig = GunFightRig.Open(settings: s =>
        {
            s.SetInt("PlayeAgain", 1);
            s.SetInt("gp", 2);
        });
        rig.E.Scenes.LoadNow(GunFightScene.Name);
        rig.E.Run(10);
        var gm = rig.E.FindComponent<GunFightGameManager>()!;
        Assert.True(gm.mm.ModeSelectionPanel.ActiveSelf);
        Assert.Equal(0, rig.E.Settings.GetInt("PlayeAgain"));
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_with_music_off_no_cheer_but_the_cheer_plays_behind_the_quit_panel()
    {
        var quiet = Played(sOn: 1, mOn: 0, quitPanel: false);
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
        for (var i = 0; i < 60 * 30; i++)
        {
            bot.Act();
            rig.E.Step();
        }
        if (quitPanel) rig.Gm.Home();
        rig.Gm.BlueScore = 3;
        rig.Run(1);
        var sources = new List<AudioSource>();
        rig.E.FindComponents(sources);
        return sources.Where(s => s.PlayCount > 0).Select(s => s.Name).Distinct().Order().ToArray();
    }
}
