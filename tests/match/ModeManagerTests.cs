/*
 * Checks how the arena selector moves between its panel and one chosen arena, and when it lets the
 * player-count panel be used. Fixture registers a tiny scene, writes the replay settings, loads it
 * and steps one frame; the tests then pick, press back or reload, and compare through
 * AssertOnPanel or AssertIn. Each fixture has its own engine, so settings and load counts do not
 * carry over between cases.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Match;

/// <summary>The arena selector in a small scene of its own: the arena panel, three grounds and three sets of
/// pieces, and a count panel with one control under it.</summary>
public class ModeManagerTests
{
    private sealed class Fixture
    {
        public Engine E = null!;
        public ModeManager Mm = null!;
        public Button Count = null!;

        /// <summary>
        /// The order matters: the settings are written before the scene loads, so the manager finds
        /// them on its first frame, and the menu is registered as an empty scene to give the back
        /// key somewhere to go.
        /// </summary>
        public static Fixture Open(int playAgain = 0, int level = 0)
        {
            var f = new Fixture();
            f.E = new Engine(new EngineOptions { Seed = 1 });
            f.E.Scenes.Register(MainMenuScene.Name, 0, _ => { });
            MatchHosts.Use(f.E, ShellHost.Instance);
            f.E.Scenes.Register("Arenas", 1, e => f.Build(e));
            f.E.Settings.SetInt(MatchFrame.PlayAgainKey, playAgain);
            f.E.Settings.SetInt(MatchFrame.CurrentLevelKey, level);
            f.E.Scenes.LoadNow("Arenas");
            f.E.Step();
            return f;
        }

        /// <summary>
        /// Runs on each load of the scene and overwrites the fixture's fields, so after a reload
        /// the assertions look at the new manager and objects, not the old ones.
        /// </summary>
        private void Build(Engine e)
        {
            Mm = e.CreateObject("ModeManager").AddComponent<ModeManager>();
            var canvas = UiBuild.Canvas(e, "Canvas").GameObject;
            var counts = UiBuild.Group(canvas, "PlayerSelectionPanel", UiRect.Stretch()).GameObject;
            Count = UiBuild.Button(counts, "TwoPlayer", UiRect.Stretch(), "2", () => { });
            Mm.PlayerSelectionPanel = counts;
            Mm.ModeSelectionPanel = UiBuild.Panel(canvas, "ModeSelectionPanel", UiRect.Stretch(), Color.Black).GameObject;
            // The pieces start inactive, so one found active later was switched on by the manager.
            GameObject Hidden(string name)
            {
                var go = e.CreateObject(name);
                go.SetActive(false);
                return go;
            }
            (Mm.Ground1, Mm.Ground2, Mm.Ground3) = (Hidden("Ground1"), Hidden("Ground2"), Hidden("Ground3"));
            (Mm.Ps1, Mm.Ps2, Mm.Ps3) = (Hidden("Ps1"), Hidden("Ps2"), Hidden("Ps3"));
        }

        public void AssertOnPanel()
        {
            Assert.True(Mm.IsChoosing);
            Assert.True(Mm.ModeSelectionPanel.ActiveSelf);
            Assert.False(Count.Interactable);
            for (var k = 1; k <= 3; k++) Assert.False(Mm.Ground(k).ActiveSelf || Mm.Ps(k).ActiveSelf);
        }

        public void AssertIn(int arena)
        {
            Assert.False(Mm.IsChoosing);
            Assert.False(Mm.ModeSelectionPanel.ActiveSelf);
            Assert.True(Count.Interactable);
            Assert.Equal(arena, Mm.CurrentLvl);
            for (var k = 1; k <= 3; k++) Assert.Equal(k == arena, Mm.Ground(k).ActiveSelf && Mm.Ps(k).ActiveSelf);
        }
    }

    [Fact]
    public void A_first_visit_opens_on_the_arena_panel_with_the_count_panel_held_back()
    {
        var f = Fixture.Open();
        f.AssertOnPanel();
        Assert.Equal(0, f.Mm.CurrentLvl);
        Assert.Null(f.E.Ui.FindClickable("TwoPlayer"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Picking_an_arena_shows_its_pieces_and_ground_and_frees_the_count_panel(int arena)
    {
        var f = Fixture.Open();
        // The cast gives the switch a delegate type that the other two method groups convert to.
        var pick = arena switch { 1 => (Action)f.Mm.FirstMode, 2 => f.Mm.SecondMode, _ => f.Mm.ThirdMode };
        pick();
        f.AssertIn(arena);
        Assert.NotNull(f.E.Ui.FindClickable("TwoPlayer"));
    }

    /// <summary>
    /// A replay is pending at exactly 1, so 0 and 2 leave the panel up even with arena 2 stored.
    /// With 1 pending, arenas 1 and 3 are picked, while 0 and 4 lie outside the range. A picked
    /// value of 0 means no arena was chosen; CurrentLvl still holds the stored number then, as in
    /// (1, 4, 0), where it stays 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 3, 3)]
    [InlineData(1, 0, 0)]
    [InlineData(1, 4, 0)]
    [InlineData(0, 2, 0)]
    [InlineData(2, 2, 0)]
    public void A_pending_replay_picks_the_stored_arena_and_anything_else_leaves_the_panel_up(int playAgain, int stored, int picked)
    {
        var f = Fixture.Open(playAgain, stored);
        Assert.Equal(playAgain, f.Mm.PlayeAgain);
        if (picked == 0)
        {
            f.AssertOnPanel();
            Assert.Equal(stored, f.Mm.CurrentLvl);
        }
        else
        {
            f.AssertIn(picked);
        }
    }

    [Fact]
    public void The_back_key_on_the_arena_panel_goes_to_the_menu_and_once_an_arena_is_picked_it_does_not()
    {
        var f = Fixture.Open();
        f.Mm.SecondMode();
        f.E.Input.PressBack();
        f.E.Step();
        Assert.Equal("Arenas", f.E.Scenes.Active.Name);

        // A fresh fixture is needed, as the first one has already left its panel.
        f = Fixture.Open();
        f.E.Input.PressBack();
        f.E.Step();
        Assert.Equal(MainMenuScene.Name, f.E.Scenes.Active.Name);
    }

    [Fact]
    public void RebackMenu_reloads_the_scene_back_to_the_arena_panel()
    {
        var f = Fixture.Open();
        f.Mm.ThirdMode();
        // Opening the fixture has already loaded a scene, so the reload is measured against this
        // count: exactly one more load is accepted.
        var loads = f.E.Scenes.LoadCount;

        f.Mm.RebackMenu();
        f.E.Step();
        f.E.Step();

        Assert.Equal(loads + 1, f.E.Scenes.LoadCount);
        Assert.Equal("Arenas", f.E.Scenes.Active.Name);
        f.AssertOnPanel();
    }
}
