/*
 * Exercises MatchFrame through TinyMatch, from the player-count panel through play, clock and
 * result to a replay or the menu. The tests act as a player would, by clicking named controls and
 * pressing the back key, then step the engine and read the manager's flags and the objects on
 * screen. Playing is the shortcut to a running match; tests about the panel itself open the scene
 * directly. Two kinds of replay are covered: inside the scene, where the manager stays the same
 * object, and by reload, where the count travels through the settings under ReplayCountKey.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

public class MatchFrameTests
{
    private static readonly MatchRules NoClock = new();
    private static readonly MatchRules TenSeconds = new() { ClockSeconds = 10f };

    private static TinyMatch Gm(Engine e) => e.FindComponent<TinyMatch>()!;

    private static void Click(Engine e, string name)
    {
        var control = e.Ui.FindClickable(name);
        Assert.True(control is not null, $"no active control '{name}'");
        control!.Click();
    }

    private static Engine Playing(MatchRules rules, int count, Action<SettingsStore>? settings = null)
    {
        // The settings action goes in with the opening, so stored values are there when the
        // manager first reads them.
        var e = TinyMatch.Open(rules, settings);
        Click(e, count switch { 2 => "TwoPlayers", 3 => "ThreePlayers", _ => "FourPlayers" });
        e.Step();
        return e;
    }

    /// <summary>
    /// A missing object counts as inactive, so a False check also passes when nothing has that
    /// name.
    /// </summary>
    private static bool Active(Engine e, string name) => e.Find(name) is { ActiveInHierarchy: true };

    [Theory]
    [InlineData(2, new[] { 2, 4 })]
    [InlineData(3, new[] { 2, 3, 4 })]
    [InlineData(4, new[] { 1, 2, 3, 4 })]
    public void A_count_shows_exactly_its_seats_and_starts_play(int count, int[] seats)
    {
        var e = TinyMatch.Open(NoClock);
        var gm = Gm(e);
        Assert.True(gm.StartPanel && Active(e, "PlayerSelectionPanel"));
        // No seat button may show before a count is chosen, so those seen later come from the
        // choice and not from the scene's initial state.
        for (var seat = 1; seat <= 4; seat++) Assert.False(Active(e, "Btn" + seat));

        Click(e, count switch { 2 => "TwoPlayers", 3 => "ThreePlayers", _ => "FourPlayers" });
        e.Step();

        Assert.False(gm.StartPanel || Active(e, "PlayerSelectionPanel"));
        Assert.True(gm.GameStart && gm.AllSet);
        Assert.Equal(count, gm.PlayerCount);
        // All four seats are checked, so one shown by mistake fails as surely as one left out:
        // with a count of 2, seats 1 and 3 must stay hidden.
        for (var seat = 1; seat <= 4; seat++)
        {
            var plays = seats.Contains(seat);
            Assert.Equal(plays, Active(e, "Btn" + seat));
            Assert.Equal(plays, Active(e, "Actor" + seat));
        }
    }

    [Fact]
    public void The_clock_counts_from_the_choice_on_both_labels_and_its_time_out_decides_once()
    {
        var e = TinyMatch.Open(TenSeconds);
        var gm = Gm(e);
        Assert.Equal("00:10", gm.Time1!.Value);
        // The panel may stay up as long as it likes: the clock starts with the count.
        e.RunFor(5);
        Click(e, "TwoPlayers");
        // Eight seconds have passed since the scene opened but three since the choice, so 00:07
        // shows that the time on the panel was not counted.
        e.RunFor(3);
        Assert.Equal("00:07", gm.Time1.Value);
        Assert.Equal(gm.Time1.Value, gm.Time2!.Value);

        // Three and 7.1 seconds make 10.1, just past the ten-second clock.
        e.RunFor(7.1);
        Assert.True(gm.IsDecided && gm.GameOverCall);
        Assert.False(gm.GameStart);
        Assert.Equal("Time Up", gm.ResultLabel.Value);
        Assert.True(Active(e, "ResultTxt"));
        // Running out of time has no winner, so the result text shows without the congratulations.
        Assert.False(Active(e, "Congrates"));
        Assert.Equal("00:00", gm.Time1.Value);
        // The time stays at zero from here on, so a check that decided again on a later frame
        // would raise EmojiRuns above 1.
        e.RunFor(5);
        Assert.Equal(1, gm.EmojiRuns);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_runs_once_and_the_result_buttons_follow_three_seconds_later(bool facesAtDecision)
    {
        var e = Playing(NoClock, 2);
        var gm = Gm(e);
        gm.ShowFacesAtDecision = facesAtDecision;
        gm.Win("Blue Win");
        // The second call stands for two winning events in one frame; the end sequence must still
        // start once.
        gm.Win("Blue Win");
        e.Step();
        Assert.True(gm.GameOverCall);
        Assert.True(Active(e, "Congrates"));
        // Together with the step above this is just under three seconds, and the 0.2 below takes
        // it just over, so the delay is pinned from both sides.
        e.RunFor(2.9);
        Assert.False(Active(e, "MenuBtn"));
        e.RunFor(0.2);
        Assert.True(Active(e, "MenuBtn") && Active(e, "PlayBtn") && Active(e, "VictoryPanel"));
        Assert.Equal(1, gm.EmojiRuns);
    }

    [Theory]
    [InlineData(false, "MainMenu")]
    [InlineData(true, TinyMatch.SceneName)]
    public void The_back_key_on_the_panel_leaves_or_reloads(bool reloads, string scene)
    {
        var e = TinyMatch.Open(NoClock with { BackReloadsScene = reloads });
        var loads = e.Scenes.LoadCount;
        e.Input.PressBack();
        e.RunFor(0.1);
        Assert.Equal(scene, e.Scenes.Active.Name);
        // One press must cause exactly one load. In the reload case the scene's name stays the
        // same, so the count is the only proof that anything happened.
        Assert.Equal(loads + 1, e.Scenes.LoadCount);
    }

    [Fact]
    public void The_back_key_in_a_match_opens_the_quit_panel_once_and_after_the_result_nothing()
    {
        var e = Playing(NoClock, 3);
        var gm = Gm(e);
        e.Input.PressBack();
        e.Step();
        Assert.True(gm.Exiting && Active(e, "QuitPanel"));
        // A second press with the quit panel already open must not leave the match.
        e.Input.PressBack();
        e.Step();
        Assert.Equal(TinyMatch.SceneName, e.Scenes.Active.Name);

        Click(e, "HideQuitPanel");
        Assert.False(gm.Exiting || Active(e, "QuitPanel"));
        gm.Win("Red Win");
        e.Step();
        e.Input.PressBack();
        e.Step();
        Assert.False(gm.Exiting || Active(e, "QuitPanel"));
        // Home is tried as well as the back key, as both could open the quit panel over a finished
        // match.
        gm.Home();
        Assert.False(Active(e, "QuitPanel"));
    }

    [Fact]
    public void A_replay_in_the_scene_clears_the_result_and_gives_the_same_count_a_full_clock()
    {
        var e = Playing(TenSeconds, 3);
        var gm = Gm(e);
        e.RunFor(4);
        gm.Win("Red Win");
        // The replay button comes three seconds after the result, so a shorter wait would find
        // nothing to click.
        e.RunFor(3.2);
        Click(e, "PlayBtn");
        e.Step();

        Assert.Equal(1, gm.Replays);
        Assert.False(gm.IsDecided || gm.GameOverCall);
        Assert.True(gm.GameStart);
        Assert.Equal(3, gm.PlayerCount);
        foreach (var name in new[] { "ResultTxt", "Congrates", "MenuBtn", "PlayBtn", "VictoryPanel" }) Assert.False(Active(e, name), name);
        Assert.True(Active(e, "Actor3"));
        // Four of the ten seconds were used before the win, so a clock that merely resumed would
        // show about 00:06.
        Assert.Equal("00:10", gm.Time1!.Value);

        e.RunFor(10.1);
        Assert.Equal("Time Up", gm.ResultLabel.Value);
        e.RunFor(1);
        // One run for each of the two matches: the replay must re-arm the end sequence that is
        // otherwise held to a single run.
        Assert.Equal(2, gm.EmojiRuns);
    }

    [Fact]
    public void A_replay_by_reload_carries_the_count_and_the_menu_clears_it()
    {
        var rules = NoClock with { ReplayCountKey = "tiny" };
        var e = Playing(rules, 4);
        Gm(e).Win("Blue Win");
        e.RunFor(3.2);
        var loads = e.Scenes.LoadCount;
        Click(e, "PlayBtn");
        // The click stores both values at once, before the reload, because the old manager and its
        // count go with the scene.
        Assert.Equal(1, e.Settings.GetInt(MatchFrame.PlayAgainKey));
        Assert.Equal(4, e.Settings.GetInt("tiny"));
        // The reload happens at the frame's end; the new scene starts with the next frame.
        e.Step();
        e.Step();

        var again = Gm(e);
        Assert.Equal(loads + 1, e.Scenes.LoadCount);
        Assert.False(again.StartPanel || Active(e, "PlayerSelectionPanel"));
        Assert.Equal(4, again.PlayerCount);
        Assert.Equal(1, again.ReplaysStarted);
        // The stored count is used up by the replay it was meant for, so a later visit to the
        // scene can't start a match from it.
        Assert.Equal(0, e.Settings.GetInt("tiny"));

        again.Menu();
        e.Step();
        Assert.Equal("MainMenu", e.Scenes.Active.Name);
        Assert.Equal(0, e.Settings.GetInt(MatchFrame.PlayAgainKey));
    }

    /// <summary>
    /// Valid counts run from 2 to 4. These are the empty value, the nearest misses on either side
    /// and a negative number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(-3)]
    public void A_pending_replay_with_no_valid_count_leaves_the_panel_up(int stored)
    {
        var e = TinyMatch.Open(NoClock with { ReplayCountKey = "tiny" }, s =>
        {
            s.SetInt(MatchFrame.PlayAgainKey, 1);
            s.SetInt("tiny", stored);
        });
        var gm = Gm(e);
        Assert.True(gm.StartPanel && Active(e, "PlayerSelectionPanel"));
        Assert.Equal(0, gm.PlayerCount);
        // Even a count that can't be used is cleared, so it doesn't linger for the next visit.
        Assert.Equal(0, e.Settings.GetInt("tiny"));
    }
}
