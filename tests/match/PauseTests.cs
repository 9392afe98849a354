/*
 * Pauses matches by key, pad or lost focus and checks that the game stands still, lets go of held
 * buttons and resumes unchanged. The central test plays a seeded match of four computer players
 * twice through Play, once with a pause, and compares the outcome and a Fingerprint of the scene.
 * Other tests look at the pause card, held input and focus loss in a match and on the menu. A
 * second class measures heap allocation over steady frames, both running and paused.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>The pause freezes the whole match (clock, actors, computer players, sounds) and resuming goes on
/// exactly where it stopped: a seeded match paused and resumed ends as it ends unpaused.</summary>
public sealed class PauseTests
{
    /// <summary>
    /// Pairs of seat and level. With all four seats played by the computer, a match needs no input
    /// and its seed can decide it.
    /// </summary>
    private static readonly (int, int)[] FourComputers =
        { (1, SeatPlayers.Hard), (2, SeatPlayers.Easy), (3, SeatPlayers.Normal), (4, SeatPlayers.Hard) };

    public enum Way { PauseKey, F1, PadStart, FocusLost }

    /// <summary>
    /// Deals the ways out in turn instead of trying all four on each game: the first game gets
    /// PauseKey, the second F1, the fifth PauseKey again. Adding or moving a game therefore shifts
    /// the way tested for those after it.
    /// </summary>
    public static TheoryData<string, Way> GamesAndWays()
    {
        var data = new TheoryData<string, Way>();
        var ways = Enum.GetValues<Way>();
        var i = 0;
        foreach (var scene in ComputerPlayerTests.Games()) data.Add(scene, ways[i++ % ways.Length]);
        return data;
    }

    [Theory]
    [MemberData(nameof(GamesAndWays))]
    public void A_match_paused_and_resumed_ends_exactly_as_one_never_paused(string scene, Way way)
    {
        // No frame has index -1, so this run goes through without a pause and serves as the
        // reference.
        var plain = Play(scene, pauseAt: -1, way);
        var paused = Play(scene, pauseAt: Clock.FramesFor(7), way);
        Assert.Equal(plain, paused);
    }

    [Fact]
    public void While_paused_nothing_moves_the_card_shows_and_the_music_waits()
    {
        var e = BrainMatch.Open("SumoGame", 3, FourComputers);
        var frame = BrainMatch.Start(e, 4);
        var music = frame.BgAudio!;
        // The music may start some time into the match, and the later check that it is paused
        // means something only if it was playing. The wait ends after 20 seconds of game time at
        // the latest.
        for (var i = 0; i < Clock.FramesFor(20) && !music.IsPlaying; i++) e.Step();
        Assert.True(music.IsPlaying);
        Press(e, Way.PauseKey);
        e.Step();
        Assert.True(e.Pause.IsPaused);
        // Taken after the frame that applied the pause, so the five seconds that follow must
        // change neither value.
        var time = e.Clock.TimeExact;
        var before = Fingerprint(e);
        e.RunFor(5);
        Assert.Equal(time, e.Clock.TimeExact);
        Assert.Equal(before, Fingerprint(e));
        Assert.NotNull(e.Find("PauseCard"));
        Assert.True(music.IsPaused);
        Assert.Same(e.Ui.FindClickable("Resume"), e.Ui.Focus.Current);

        e.Ui.FindClickable("PauseHowTo")!.Click();
        Assert.NotNull(e.Find("PauseHowToText"));
        // Leaving from the card lifts the pause and brings up the game's quit panel; the clock
        // moves on in that same step.
        e.Ui.FindClickable("PauseLeave")!.Click();
        e.Step();
        Assert.False(e.Pause.IsPaused);
        Assert.Null(e.Find("PauseCard"));
        Assert.NotNull(e.Find("QuitPanel"));
        Assert.True(e.Clock.TimeExact > time);
        Assert.Equal(0, e.Errors);
    }

    [Fact]
    public void A_held_button_is_let_go_by_the_pause_and_presses_nothing_while_paused()
    {
        var e = BrainMatch.Open("SumoGame", 3);
        BrainMatch.Start(e, 2);
        // Left Control works seat 2 here, and Right Control below works seat 4.
        e.Input.SetKey(KeyCodes.LeftControl, true);
        e.Step();
        Assert.True(e.Input.IsSeatHeld(2));
        Press(e, Way.F1);
        e.Step();
        Assert.True(e.Pause.IsPaused);
        Assert.False(e.Input.IsSeatHeld(2));
        // While the pause lasts, one key is released, another goes down and seat 1 is set
        // directly, so both routes into a seat are shown to be shut.
        e.Input.SetKey(KeyCodes.LeftControl, false);
        e.Input.SetKey(KeyCodes.RightControl, true);
        e.Input.SetSeat(1, SeatSource.Keyboard, true);
        e.Step();
        Assert.False(e.Input.IsSeatHeld(4));
        Assert.False(e.Input.IsSeatHeld(1));
        e.Input.SetKey(KeyCodes.RightControl, false);
        // The pause key again resumes.
        Press(e, Way.F1);
        e.Step();
        Assert.False(e.Pause.IsPaused);
    }

    /// <summary>
    /// The setting decides whether the match pauses, but seat 2 must be released in both cases.
    /// Without that, a key let go while another window has the focus could stay held.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Losing_focus_in_a_match_pauses_unless_switched_off_and_always_lets_go(bool pauseOnFocusLoss, bool pauses)
    {
        var e = BrainMatch.Open("SumoGame", 3);
        if (!pauseOnFocusLoss) e.Settings.SetInt(PauseSystem.OnFocusLossKey, 0);
        BrainMatch.Start(e, 2);
        e.Input.SetKey(KeyCodes.LeftControl, true);
        e.Step();
        e.Input.FocusLost();
        e.Step();
        Assert.Equal(pauses, e.Pause.IsPaused);
        Assert.False(e.Input.IsSeatHeld(2));
    }

    [Fact]
    public void Losing_focus_on_the_menu_only_lets_go_of_the_buttons()
    {
        var e = BrainMatch.Open("MainMenu", 1);
        e.Input.SetKey(KeyCodes.Q, true);
        e.Step();
        Assert.True(e.Input.IsSeatHeld(1));
        e.Input.FocusLost();
        // Read after the focus is lost and before the step, so a later time proves that the menu
        // kept running.
        var time = e.Clock.TimeExact;
        e.Step();
        Assert.False(e.Input.IsSeatHeld(1));
        Assert.False(e.Pause.IsPaused);
        Assert.True(e.Clock.TimeExact > time);
        // Nor does the pause key stop a screen that is no match.
        Press(e, Way.PauseKey);
        e.Step();
        Assert.False(e.Pause.IsPaused);
    }

    /// <summary>
    /// Plays one match to two seconds past its decision and returns its outcome and fingerprint as
    /// text. Both runs stop at the same point of the match however many frames the pause took, so a
    /// clock, actor or label that ran on by itself meanwhile can make the texts differ.
    /// </summary>
    private static string Play(string scene, int pauseAt, Way way)
    {
        var e = BrainMatch.Open(scene, 42, FourComputers);
        var pads = (VirtualGamepads)e.Input.Pads.Source;
        // Plugged in for both runs and for each way of pausing, so the setup is the same on either
        // side of the comparison.
        pads.Plug(1, "Test pad");
        var frame = BrainMatch.Start(e, 4, arena: 2);
        for (var i = 0; i < Clock.FramesFor(BrainMatch.CapSeconds) && !frame.IsDecided; i++)
        {
            if (i == pauseAt)
            {
                Press(e, way);
                e.Step();
                Assert.True(e.Pause.IsPaused, "the match did not pause");
                e.RunFor(4);
                // Resumed through the card, as a player does: Enter on its focused control.
                Assert.Equal("Resume", e.Ui.Focus.Current?.GameObject.Name);
                e.Input.SetKey(KeyCodes.Enter, true);
                e.Step();
                e.Input.SetKey(KeyCodes.Enter, false);
                Assert.False(e.Pause.IsPaused, "the match did not resume");
            }
            e.Step();
        }
        e.RunFor(2);
        Assert.True(frame.IsDecided);
        return $"{frame.Result?.Outcome}|{Fingerprint(e)}";
    }

    /// <summary>
    /// Keys go down and up with no frame between, so the caller must step once for the press to be
    /// read. The pad's Start is held across a frame stepped here. Focus comes back at once, and the
    /// callers still expect the match to be paused afterwards.
    /// </summary>
    private static void Press(Engine e, Way way)
    {
        switch (way)
        {
            case Way.PauseKey:
            case Way.F1:
                var key = way == Way.F1 ? KeyCodes.F1 : KeyCodes.Pause;
                e.Input.SetKey(key, true);
                e.Input.SetKey(key, false);
                break;
            case Way.PadStart:
                var pads = (VirtualGamepads)e.Input.Pads.Source;
                pads.Set(1, PadButton.Start, true);
                e.Step();
                pads.Set(1, PadButton.Start, false);
                break;
            case Way.FocusLost:
                e.Input.FocusLost();
                e.Input.FocusBack();
                break;
        }
    }

    // Where everything is and what every label says, with the clock's own count of frames.
    private static string Fingerprint(Engine e)
    {
        // The "R" format writes a number so that it reads back exactly, which lets even the
        // smallest drift show in the text.
        var parts = new List<string> { e.Clock.TimeExact.ToString("R") };
        foreach (var o in e.Objects)
        {
            // The card's own objects, named with "Pause", appear during a pause and would
            // otherwise count as a change in the match.
            if (!o.ActiveInHierarchy || o.Name.StartsWith("Pause", StringComparison.Ordinal)) continue;
            var p = o.Transform.Position;
            parts.Add($"{o.Name}:{p.X:R},{p.Y:R},{o.Transform.Rotation:R}:{o.GetComponent<Text>()?.Value}");
        }
        return string.Join("|", parts);
    }
}

/// <summary>The focus and the pause cost nothing on the heap frame by frame.</summary>
public sealed class FocusAndPauseAllocationTests
{
    [Theory]
    [InlineData("SumoGame", true)]
    [InlineData("SumoGame", false)]
    [InlineData("MainMenu", false)]
    public void Steady_frames_allocate_nothing(string scene, bool paused)
    {
        var e = BrainMatch.Open(scene, 3, (2, SeatPlayers.Hard), (4, SeatPlayers.Hard));
        if (scene == "SumoGame") BrainMatch.Start(e, 2);
        e.Input.SetKey(KeyCodes.Tab, true);
        e.Input.SetKey(KeyCodes.Tab, false);
        // Lets allocations made on first use, and those of the match's start, happen before the
        // measuring begins.
        e.RunFor(3);
        if (paused)
        {
            e.Input.SetKey(KeyCodes.Pause, true);
            e.Input.SetKey(KeyCodes.Pause, false);
            e.Run(5);
            Assert.True(e.Pause.IsPaused);
        }
        // Counts this thread's allocations, so work on other threads does not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            // With the card or the menu up, the Down key is pressed before each frame, so the
            // handling of focus keys is measured too; a running match is stepped without keys.
            if (paused || scene != "SumoGame")
            {
                e.Input.SetKey(KeyCodes.Down, true);
                e.Input.SetKey(KeyCodes.Down, false);
            }
            e.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
