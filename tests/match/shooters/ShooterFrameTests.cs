/*
 * Puts one set of frame tests to each game of shooters, whose derived class supplies the rig, the
 * scene name and the count key. A test opens or starts a rig, presses back or clicks a control by
 * name, steps the engine, then reads panels and settings. Clicks act at once but the scene change
 * they ask for comes with a later step, and a rig keeps pointing at the match it was made for, so
 * Current must be asked for the new one after a load. A replay travels through the settings
 * "PlayeAgain", "CurrentLvl" and the count key, which is why many tests check when each is written
 * and cleared.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match.Shooters;

/// <summary>The match frame as every game of shooters takes it: the arena panel, back keys, the quit panel,
/// replay by reload under the game's count key, the menu. Each game's test class gives its rig and values.</summary>
public abstract class ShooterFrameTests<TRig>
    where TRig : ShooterRig
{
    /// <summary>
    /// Used both to load the scene and to recognise it as the active one, so it must equal the
    /// registered name.
    /// </summary>
    protected abstract string SceneName { get; }

    /// <summary>The settings key that carries the count across a replay.</summary>
    protected abstract string CountKey { get; }

    /// <summary>
    /// With no settings given it must return with the arena panel up and nothing picked; the
    /// interstitial test passes "demo" for ads.
    /// </summary>
    protected abstract TRig Open(Action<SettingsStore>? settings = null, string ads = "fail");

    /// <summary>
    /// Must return with the match running, past both the arena and the count panel, since the tests
    /// press back or decide the match straight away.
    /// </summary>
    protected abstract TRig Playing(int count, Action<SettingsStore>? settings = null, int arena = 1);

    /// <summary>The rig of the scene <paramref name="rig"/>'s engine has now.</summary>
    protected abstract TRig Current(TRig rig);

    /// <summary>Decides the match at once and steps the frame of the decision.</summary>
    protected abstract void Decide(TRig rig);

    /// <summary>The player count to replay, as the game's manager names its field.</summary>
    protected abstract int ReplayCount(TRig rig);

    /// <summary>What else the game shows once arena <paramref name="arena"/> is picked.</summary>
    protected virtual void ArenaShown(TRig rig, int arena) { }

    /// <summary>What the game leaves in its match before a replay, which the reload must sweep away.</summary>
    protected virtual void PlayABit(TRig rig) { }

    /// <summary>What else a replayed scene starts with.</summary>
    protected virtual void Replayed(TRig replay) { }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_visit_opens_on_the_arena_panel_and_picking_an_arena_shows_it_and_frees_the_count_panel(int arena)
    {
        var rig = Open();
        var mm = rig.Match.ArenaSelector;
        Assert.True(mm.ModeSelectionPanel.ActiveSelf);
        Assert.True(mm.IsChoosing);
        // The count panel lies under the arena panel as laid out, and its controls do nothing there.
        Assert.True(rig.Match.PlayerSelectionPanel.ActiveSelf);
        // The panel is active yet its button cannot be found as clickable, so being active is not
        // enough to take a press.
        Assert.Null(rig.E.Ui.FindClickable("TwoPlayer"));
        for (var k = 1; k <= 3; k++) Assert.False(mm.Ground(k).ActiveSelf || mm.Ps(k).ActiveSelf);

        rig.Click(ShooterRig.ArenaOperation(arena));

        Assert.False(mm.ModeSelectionPanel.ActiveSelf);
        Assert.Equal(arena, mm.CurrentLvl);
        // Checks the arenas not picked as well: for arena 2, numbers 1 and 3 must stay hidden.
        for (var k = 1; k <= 3; k++)
        {
            Assert.Equal(k == arena, mm.Ground(k).ActiveSelf);
            Assert.Equal(k == arena, mm.Ps(k).ActiveSelf);
        }
        // Choosing a count works only once the arena panel no longer covers the buttons, so this
        // proves the count panel is free.
        rig.Choose(4);
        Assert.Equal(4, rig.Match.PlayerCount);
        ArenaShown(rig, arena);
    }

    [Fact]
    public void The_back_key_on_the_arena_panel_goes_to_the_game_menu()
    {
        var rig = Open();
        rig.E.Input.PressBack();
        // The press is only recorded until a step lets the game read it.
        rig.E.Step();
        Assert.Equal("MainMenu", rig.E.Scenes.Active.Name);
    }

    [Fact]
    public void The_back_key_on_the_count_panel_reloads_the_scene_back_to_the_arenas_with_no_interstitial()
    {
        var rig = Open(ads: "demo");
        // An interstitial is made ready first; without one to show, the last assertion would prove
        // nothing.
        var network = rig.InterstitialReady();
        rig.Click("SecondMode");
        var loads = rig.E.Scenes.LoadCount;
        rig.E.Input.PressBack();
        rig.E.Step();

        Assert.Equal(loads + 1, rig.E.Scenes.LoadCount);
        Assert.Equal(SceneName, rig.E.Scenes.Active.Name);
        // The reload happened in the step before; this one gives the new scene a frame before its
        // panels are read.
        rig.E.Step();
        var again = Current(rig);
        Assert.True(again.Match.ArenaSelector.ModeSelectionPanel.ActiveSelf);
        Assert.True(again.Match.PlayerSelectionPanel.ActiveSelf);
        Assert.False(network.IsShowingFullScreen);
    }

    /// <summary>
    /// As the cases give it, "sOn" 0 sounds the click once and 1 keeps it silent.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_back_key_in_a_match_opens_the_quit_panel_the_click_by_sOn_and_the_clock_runs_on(int sOn, int clicks)
    {
        var rig = Playing(2, s => s.SetInt("sOn", sOn));
        var gm = rig.Match;
        var click = gm.HomeBtn.GetComponent<AudioSource>()!;
        rig.E.Input.PressBack();
        rig.E.Step();
        Assert.True(gm.Exiting);
        Assert.True(gm.QuitPanel.ActiveSelf);
        Assert.Equal(clicks, click.PlayCount);

        // A second press with the panel already open must not sound the click again.
        rig.E.Input.PressBack();
        rig.E.Step();
        Assert.Equal(clicks, click.PlayCount);
        var t = gm.t;
        rig.Run(1);
        // The clock counts down, so a second's run must take about 1 from it; 0.9 leaves room for
        // frame rounding.
        Assert.True(gm.t < t - 0.9f);

        rig.Click("HideQuitPanel");
        Assert.False(gm.Exiting);
        Assert.False(gm.QuitPanel.ActiveSelf);
    }

    [Fact]
    public void After_the_result_the_back_key_and_home_open_nothing_and_leave_Exiting_clear()
    {
        var rig = Playing(2);
        Decide(rig);
        Assert.True(rig.Match.GameIsOver);

        rig.E.Input.PressBack();
        rig.E.Step();
        // Home is called directly too, so the method itself must refuse after the result, not just
        // the back key.
        rig.Match.Home();

        Assert.False(rig.Match.Exiting);
        Assert.False(rig.Match.QuitPanel.ActiveSelf);
        Assert.Equal(SceneName, rig.E.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void Play_reloads_the_scene_and_the_same_count_starts_at_once_in_the_same_arena_with_no_panel(int count, int arena)
    {
        var rig = Playing(count, arena: arena);
        PlayABit(rig);
        Decide(rig);
        // Lets the result play out for 3.1 seconds before the replay is asked for.
        rig.Run(3.1);
        var loads = rig.E.Scenes.LoadCount;

        rig.Click("PlayBtn");
        // Read before any step: the click itself must store the keys, because the old scene is
        // gone once the reload runs.
        Assert.Equal(1, rig.E.Settings.GetInt("PlayeAgain"));
        Assert.Equal(count, rig.E.Settings.GetInt(CountKey));
        Assert.Equal(count, ReplayCount(rig));
        Assert.Equal(arena, rig.E.Settings.GetInt("CurrentLvl"));
        Assert.Equal(1, rig.Match.ArenaSelector.PlayeAgain);
        // A game may have no victory panel; a null one counts as hidden.
        Assert.False(rig.Match.VictoryPanel?.ActiveSelf ?? false);
        rig.E.Step();
        Assert.Equal(loads + 1, rig.E.Scenes.LoadCount);

        rig.E.Step();
        var replay = Current(rig);
        var gm = replay.Match;
        // A different match object proves the scene was rebuilt rather than reset in place.
        Assert.NotSame(rig.Match, gm);
        Assert.False(gm.PlayerSelectionPanel.ActiveSelf);
        Assert.False(gm.ArenaSelector.ModeSelectionPanel.ActiveSelf);
        Assert.Equal(arena, gm.ArenaSelector.CurrentLvl);
        Assert.True(gm.ArenaSelector.Ps(arena).ActiveSelf);
        Assert.Equal(count, gm.PlayerCount);
        Assert.True(gm.GameStart);
        // The count is used up as the replay starts, in the field and in the settings, while
        // "PlayeAgain" is still 1.
        Assert.Equal(0, ReplayCount(replay));
        Assert.Equal(0, rig.E.Settings.GetInt(CountKey));
        // "PlayeAgain" is cleared a tenth of a second later, "CurrentLvl" stays.
        Assert.Equal(1, rig.E.Settings.GetInt("PlayeAgain"));
        // Brackets the delay in frames: with the step above, the flag is still set after 5 frames
        // and must be gone after 8, around the 6 that a tenth of a second takes at 60 a second.
        rig.E.Run(4);
        Assert.Equal(1, rig.E.Settings.GetInt("PlayeAgain"));
        rig.E.Run(3);
        Assert.Equal(0, rig.E.Settings.GetInt("PlayeAgain"));
        Assert.Equal(0, gm.ArenaSelector.PlayeAgain);
        Assert.Equal(arena, rig.E.Settings.GetInt("CurrentLvl"));
        // Seat 2 plays in matches of two, three and four, so its label suits each case.
        Assert.Equal("0", gm.ScoreLabels[2].Value);
        Assert.False(gm.GameIsOver);
        Replayed(replay);
    }

    /// <summary>
    /// 1 and 5 lie just outside the accepted range, and 0 is the value the key has once cleared.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_stored_count_not_2_to_4_starts_no_match_and_clears_the_keys(int stored)
    {
        var rig = Open(s =>
        {
            s.SetInt("PlayeAgain", 1);
            s.SetInt("CurrentLvl", 1);
            s.SetInt(CountKey, stored);
        });
        rig.E.Scenes.LoadNow(SceneName);
        // Ten frames outlast the tenth of a second after which "PlayeAgain" is cleared.
        rig.E.Run(10);
        var gm = Current(rig).Match;

        Assert.True(gm.PlayerSelectionPanel.ActiveSelf);
        // The stored arena is still honoured, so the player is asked for the count alone.
        Assert.False(gm.ArenaSelector.ModeSelectionPanel.ActiveSelf);
        Assert.Equal(0, gm.PlayerCount);
        Assert.False(gm.GameStart);
        Assert.Equal(0, rig.E.Settings.GetInt(CountKey));
        Assert.Equal(0, rig.E.Settings.GetInt("PlayeAgain"));
    }

    [Fact]
    public void Menu_clears_the_three_keys_and_the_next_visit_opens_on_the_arena_panel()
    {
        var rig = Playing(3, s => s.SetInt("CurrentLvl", 2), arena: 2);
        rig.E.Input.PressBack();
        rig.E.Step();

        // The Menu button sits on the quit panel, hence the back key first. The fields are cleared
        // by the click, before the step that changes scene.
        rig.Click("Menu");
        Assert.Equal(0, rig.Match.ArenaSelector.CurrentLvl);
        Assert.Equal(0, rig.Match.ArenaSelector.PlayeAgain);
        Assert.Equal(0, ReplayCount(rig));
        rig.E.Step();

        Assert.Equal("MainMenu", rig.E.Scenes.Active.Name);
        Assert.Equal(0, rig.E.Settings.GetInt(CountKey));
        Assert.Equal(0, rig.E.Settings.GetInt("CurrentLvl"));
        Assert.Equal(0, rig.E.Settings.GetInt("PlayeAgain"));
        // Visits the scene again with the cleared keys, to show that no replay or arena is carried
        // over.
        rig.E.Scenes.LoadNow(SceneName);
        rig.E.Step();
        Assert.True(Current(rig).Match.ArenaSelector.ModeSelectionPanel.ActiveSelf);
    }

    [Fact]
    public void A_pending_replay_with_no_arena_stored_leaves_the_arena_panel_up()
    {
        // "CurrentLvl" is left out on purpose: a count of 2 is valid, but without an arena the
        // player must pick one, and the replay flag is cleared all the same.
        var rig = Open(s =>
        {
            s.SetInt("PlayeAgain", 1);
            s.SetInt(CountKey, 2);
        });
        rig.E.Scenes.LoadNow(SceneName);
        rig.E.Run(10);
        Assert.True(Current(rig).Match.ArenaSelector.ModeSelectionPanel.ActiveSelf);
        Assert.Equal(0, rig.E.Settings.GetInt("PlayeAgain"));
    }
}
