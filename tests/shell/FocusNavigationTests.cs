/*
 * Runs the game's scenes headless and works them by keys and pads alone. A table of screens feeds
 * one long theory: a row opens its screen, names where the focus may start and what to choose, and
 * tells whether Enter had its effect. The theory walks the focus once round, compares the walk
 * with the list the focus itself reports, steps back, then chooses. Separate tests cover the
 * how-to card and pads. A tap takes two frames, one down and one up.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Shell;

/// <summary>Every screen without a mouse: the focus starts on the screen's main control, Tab and the arrows
/// reach each of its controls once, in reading order, and Enter works the one focused, as a click does.</summary>
public sealed class FocusNavigationTests
{
    /// <summary>
    /// Main may give several names parted by '|', and one of them must have the focus. Acted may
    /// run the engine on before it looks, as scene changes need, so it is called once, after Enter.
    /// </summary>
    public sealed record Screen(string Name, string Scene, Action<Engine> Open, string Main, string Choose, Func<Engine, bool> Acted)
    {
        /// <summary>
        /// Names the row in test results instead of printing the whole record with its delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    private static readonly Screen[] Screens =
    {
        new("home", "HomeScene", _ => { }, "Play", "Setting", e => e.Find("SettingPanel") is not null),
        new("settings", "HomeScene", e => Click(e, "Setting"), "SoundOn|sOnBtn", "Controls", e => e.Find("ControlsPanel") is not null),
        new("controls", "HomeScene", e => { Click(e, "Setting"); Click(e, "Controls"); }, "BindSeat1", "ControlsBack", e => e.Find("ControlsPanel") is null),
        new("home quit panel", "HomeScene", e => Click(e, "Exit"), "QuitNo", "QuitNo", e => e.Find("QuitPanel") is null),
        new("menu", "MainMenu", _ => { }, "RestartGame1", "Home", e => { e.RunFor(1); return e.Scenes.Active.Name == "HomeScene"; }),
        new("count panel", "SumoGame", e => Click(e, "HowToCard"), "TwoPlayers", "TwoPlayers", e => !e.FindComponent<MatchFrame>()!.StartPanel),
        new("arena panel", "TankFightGame", e => Click(e, "HowToCard"), "FirstMode", "SecondMode", e => e.Find("ModeSelectionPanel") is null),
        new("match quit panel", "SumoGame", e => { BrainMatch.Start(e, 2); e.Input.PressBack(); e.Step(); }, "HideQuitPanel", "HideQuitPanel", e => e.Find("QuitPanel") is null),
        new("pause card", "SumoGame", e => { BrainMatch.Start(e, 2); Key(e, KeyCodes.Pause); }, "Resume", "PauseLeave", e => !e.Pause.IsPaused && e.Find("QuitPanel") is not null),
        new("party screen", "PartyScene", _ => { }, "StartParty", "StartParty", e => { e.RunFor(2); return e.Scenes.Active.Name != "PartyScene"; }),
        new("result screen", "SumoGame", ToResult, "PlayBtn", "MenuBtn", e => { e.RunFor(1); return e.Scenes.Active.Name == "MainMenu"; }),
    };

    public static TheoryData<Screen> All()
    {
        var data = new TheoryData<Screen>();
        foreach (var s in Screens) data.Add(s);
        return data;
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Keys_reach_every_control_in_reading_order_and_Enter_works_the_focused_one(Screen screen)
    {
        var e = BrainMatch.Open(screen.Scene, 7, (2, SeatPlayers.Hard), (4, SeatPlayers.Hard));
        screen.Open(e);
        e.Step();
        var focus = e.Ui.Focus;
        Assert.NotNull(focus.Current);
        Assert.Contains(focus.Current!.GameObject.Name, screen.Main.Split('|'));

        // Tab goes round every control once, row by row and left to right, and back to where it began.
        var start = focus.Current;
        var seen = new List<Button> { start };
        // Tab and Down take turns, so both must move forward through the same order. The limit of
        // 60 only stops an endless walk; the check after the loop fails if the start was not
        // reached again.
        for (var i = 0; i < 60; i++)
        {
            Key(e, i % 2 == 0 ? KeyCodes.Tab : KeyCodes.Down);
            if (focus.Current == start) break;
            // Catches a loop that leaves out the start, such as B, C, D, C.
            Assert.DoesNotContain(focus.Current!, seen);
            seen.Add(focus.Current!);
        }
        Assert.Same(start, focus.Current);
        var all = new List<Button>();
        e.Ui.Focus.Reachable(all);
        // The same count with no repeats: a control the walk missed shows up here.
        Assert.Equal(all.Count, seen.Count);
        var first = all.IndexOf(start);
        for (var i = 1; i < all.Count; i++)
        {
            var (a, b) = (UiSystem.RectOf(all[i - 1].GameObject), UiSystem.RectOf(all[i].GameObject));
            // Y grows downwards. The next control must have its centre below the top edge of the
            // one before, or lie further right. With a centre at Y 100 and a height of 40, a
            // control further left passes only if its centre is below 80.
            Assert.True(b.Center.Y > a.Center.Y - a.Height / 2f || b.Center.X > a.Center.X, $"{all[i].GameObject.Name} comes before {all[i - 1].GameObject.Name} in reading order");
        }
        // The walk begins at the main control, which need not be first in the list, so the list is
        // turned to start there: for A, B, C with the start at B, the walk must be B, C, A.
        Assert.Equal(all.Skip(first).Concat(all.Take(first)), seen);
        Assert.True(focus.Shown);

        // Up, or Shift+Tab, goes back one; then Enter on the control to choose works it.
        Key(e, KeyCodes.Up);
        // One back from the start is the last control reached, so going back wraps round as well.
        Assert.Same(seen[^1], focus.Current);
        // Shift is held across both frames of the Tab tap.
        e.Input.SetKey(KeyCodes.LeftShift, true);
        Key(e, KeyCodes.Tab);
        e.Input.SetKey(KeyCodes.LeftShift, false);
        // Needs a screen with at least two controls; with just two, this is the start again.
        Assert.Same(seen[^2], focus.Current);
        // Right also moves on by one, so a full round of presses is enough to reach any control.
        // If the name is never met, the next check reports where the focus ended.
        for (var i = 0; i < all.Count && focus.Current!.GameObject.Name != screen.Choose; i++) Key(e, KeyCodes.Right);
        Assert.Equal(screen.Choose, focus.Current!.GameObject.Name);
        Key(e, KeyCodes.Enter);
        Assert.True(screen.Acted(e), $"Enter on {screen.Choose} did nothing");
        Assert.Equal(0, e.Errors);
    }

    [Fact]
    public void A_games_how_to_card_takes_the_focus_first_and_Enter_puts_it_away_onto_the_count_panel()
    {
        var e = BrainMatch.Open("SumoGame", 7);
        e.Step();
        Assert.Equal("HowToCard", e.Ui.Focus.Current!.GameObject.Name);
        Key(e, KeyCodes.Enter);
        e.Step();
        Assert.Null(e.Find("HowToCard"));
        Assert.Equal("TwoPlayers", e.Ui.Focus.Current!.GameObject.Name);
        // The Enter that closed the card must not also choose a count on the panel behind it.
        Assert.True(e.FindComponent<MatchFrame>()!.StartPanel);
    }

    [Fact]
    public void A_pads_d_pad_and_A_drive_the_menu_and_B_goes_back()
    {
        var e = BrainMatch.Open("HomeScene", 1);
        var pads = (VirtualGamepads)e.Input.Pads.Source;
        pads.Plug(3, "Couch pad");
        e.Step();
        // At most 20 presses, so a missing control fails the next check instead of hanging.
        for (var i = 0; i < 20 && e.Ui.Focus.Current!.GameObject.Name != "Setting"; i++) Pad(e, pads, PadButton.Right);
        Assert.Equal("Setting", e.Ui.Focus.Current!.GameObject.Name);
        Pad(e, pads, PadButton.A);
        Assert.NotNull(e.Find("SettingPanel"));
        Pad(e, pads, PadButton.B);
        Assert.Null(e.Find("SettingPanel"));
    }

    [Fact]
    public void On_a_count_panel_a_pads_seat_button_checks_in_and_never_chooses()
    {
        var e = BrainMatch.Open("SumoGame", 1);
        var pads = (VirtualGamepads)e.Input.Pads.Source;
        pads.Plug(2, "Couch pad");
        var chooser = e.FindComponent<SeatChooser>()!;
        pads.Set(2, PadButton.A, true);
        e.Run(2);
        // Checked in only while the button is held: the release below takes it back. The start
        // panel staying open shows that A was not taken as a choice of the focused count.
        Assert.True(chooser.IsCheckedIn(2));
        Assert.False(chooser.IsCheckedIn(1));
        pads.Set(2, PadButton.A, false);
        e.Run(2);
        Assert.False(chooser.IsCheckedIn(2));
        Assert.True(e.FindComponent<MatchFrame>()!.StartPanel);
        // The pad's Start chooses the focused count instead.
        Pad(e, pads, PadButton.Start);
        Assert.False(e.FindComponent<MatchFrame>()!.StartPanel);
    }

    /// <summary>
    /// Plays a two-player match to its end, then waits up to ten seconds of game time for the
    /// result screen's button. The extra run lets the screen settle before the focus is read.
    /// </summary>
    private static void ToResult(Engine e)
    {
        var frame = BrainMatch.Start(e, 2);
        Assert.True(BrainMatch.PlayToResult(e, frame));
        for (var i = 0; i < Clock.FramesFor(10) && e.Find("PlayBtn") is null; i++) e.Step();
        e.RunFor(1);
    }

    private static void Click(Engine e, string name) => ScreenKeys.Click(e, name);

    private static void Key(Engine e, int key) => ScreenKeys.Key(e, key);

    private static void Pad(Engine e, VirtualGamepads pads, PadButton button)
    {
        // Presses on pads 3 and 2 alike, so one helper serves the tests whichever of the two they
        // plugged in. The release gets its own frame, so that the next call is a new press.
        pads.Set(3, button, true);
        pads.Set(2, button, true);
        e.Step();
        pads.Set(3, button, false);
        pads.Set(2, button, false);
        e.Step();
    }
}
