/*
 * Works the seat markers on TinyMatch's count panel by click and by held key, and reads the
 * outcome from the settings and from the objects on screen. Whether a seat is the computer's and
 * at which level are stored apart, under CpuSeat and CpuLevel with the seat's number. Click steps
 * a frame after the click so that the panel can redraw before a test looks at it. The last tests
 * follow the choice into the count buttons and into a game without brains.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>The seat toggles on the panels: a click on a seat's marker or its key held for half a second hands
/// the seat over, the levels sit beside a computer seat, seats 2 and 4 are never both the computer's, and
/// the choice lives in the settings.</summary>
public sealed class SeatChooserTests
{
    private static Engine Open(Action<SettingsStore>? settings = null) => TinyMatch.Open(new MatchRules(), settings);

    private static void Click(Engine e, string control)
    {
        var button = e.Ui.FindClickable(control);
        Assert.True(button is not null, $"no active control '{control}'");
        button!.Click();
        e.Step();
    }

    /// <summary>
    /// Reads the label by position, as the marker's third child, so reordering a marker's children
    /// breaks this helper.
    /// </summary>
    private static string Role(Engine e, int seat) => e.Find("ToggleSeat" + seat)!.Transform.GetChild(2).GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void A_click_on_a_marker_hands_the_seat_over_and_back()
    {
        var e = Open();
        Assert.Equal("Person", Role(e, 3));
        Assert.Null(e.Find("Levels3"));

        Click(e, "ToggleSeat3");
        Assert.Equal((1, "Computer"), (e.Settings.GetInt("CpuSeat3"), Role(e, 3)));
        Assert.NotNull(e.Find("Levels3"));

        Click(e, "Hard3");
        Assert.Equal(SeatPlayers.Hard, e.Settings.GetInt("CpuLevel3"));

        // Handing the seat back clears the seat's flag but leaves its level, which the next click
        // relies on.
        Click(e, "ToggleSeat3");
        Assert.Equal((0, "Person"), (e.Settings.GetInt("CpuSeat3"), Role(e, 3)));
        Click(e, "ToggleSeat3");
        // Back to the computer at the level it had.
        Assert.Equal(SeatPlayers.Hard, SeatPlayers.Level(e.Settings, 3));
    }

    [Theory]
    [InlineData("ToggleSeat2", "ToggleSeat4", 4)]
    [InlineData("ToggleSeat4", "ToggleSeat2", 2)]
    public void Seats_2_and_4_are_never_both_the_computer_s(string first, string second, int refused)
    {
        var e = Open();
        // Seats 1 and 3 go to the computer first, to show that the limit concerns the pair 2 and 4
        // and not the number of computers.
        Click(e, "ToggleSeat1");
        Click(e, "ToggleSeat3");
        Click(e, first);
        Click(e, second);

        // The panel enforces this rule, not SeatPlayers: SetComputer accepts both seats when
        // called directly.
        Assert.False(SeatPlayers.IsComputer(e.Settings, refused));
        Assert.NotNull(e.Find("Stays" + refused));
        // The refusal note is temporary and must be gone within three seconds.
        e.RunFor(3);
        Assert.Null(e.Find("Stays" + refused));
    }

    /// <summary>
    /// The threshold is 30 frames, so 29 must do nothing. The 200-frame case catches a hold that
    /// repeats: a handover every 30 frames would make six, and an even number leaves the seat with
    /// the person.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(200, true)]
    public void A_key_held_half_a_second_hands_its_seat_over_once(int frames, bool handed)
    {
        var e = Open();
        e.Input.SetSeat(1, SeatSource.Keyboard, true);
        e.Run(frames);
        e.Input.SetSeat(1, SeatSource.Keyboard, false);
        e.Run(2);
        Assert.Equal(handed, SeatPlayers.IsComputer(e.Settings, 1));
    }

    [Fact]
    public void A_key_already_down_as_the_panel_opens_counts_only_once_pressed_again()
    {
        // The engine is built by hand because the key has to be down before the scene exists,
        // which TinyMatch.Open leaves no room for.
        var e = new Engine(new EngineOptions { Seed = 1 });
        e.Input.SetSeat(3, SeatSource.Keyboard, true);
        e.Step();
        e.Scenes.Register(TinyMatch.SceneName, 0, TinyMatch.Build);
        e.Scenes.LoadNow(TinyMatch.SceneName);
        e.Run(60);
        Assert.False(SeatPlayers.IsComputer(e.Settings, 3));

        e.Input.SetSeat(3, SeatSource.Keyboard, false);
        // This frame lets the panel see the key up; without it the release and the new press would
        // look like one long hold.
        e.Step();
        e.Input.SetSeat(3, SeatSource.Keyboard, true);
        e.Run(31);
        Assert.True(SeatPlayers.IsComputer(e.Settings, 3));
    }

    [Fact]
    public void The_markers_go_with_the_panel_and_each_count_shows_who_plays_its_seats()
    {
        var e = Open(s => SeatPlayers.SetComputer(s, 3, SeatPlayers.Easy));
        var three = e.Find("ThreePlayers")!.Transform;
        // The row of seat icons is the last child of the count button, after its other parts.
        var row = three.GetChild(three.ChildCount - 1);
        Assert.Equal(new[] { "Seat2", "Seat3", "Seat4" }, Enumerable.Range(0, row.ChildCount).Select(i => row.GetChild(i).GameObject.Name));
        Assert.Equal(new[] { "Person", "Chip", "Person" }, Enumerable.Range(0, row.ChildCount).Select(i => row.GetChild(i).GetChild(0).GameObject.GetComponent<Image>()!.Sprite!.Name));

        Click(e, "ThreePlayers");
        Assert.Null(e.Find("ToggleSeat1"));
        Assert.Null(e.Ui.FindClickable("ToggleSeat1"));
    }

    [Fact]
    public void A_game_without_brains_offers_no_computer_seats()
    {
        // The settings still give seat 3 to a computer, perhaps chosen in another game, and must
        // have no effect where there is no brain to play it.
        var e = TinyMatch.Open(new MatchRules(), s => SeatPlayers.SetComputer(s, 3, SeatPlayers.Hard), brains: false);
        Assert.Null(e.Ui.FindClickable("ToggleSeat3"));
        Assert.Null(e.Find("Seat3"));

        Click(e, "ThreePlayers");
        // Thirty frames leave time for a press to come through if the stored choice were followed.
        e.Run(30);
        Assert.False(e.FindComponent<ComputerSeats>()!.ButtonChips[3].ActiveInHierarchy);
        Assert.False(e.Input.IsSeatHeld(3));
    }
}
