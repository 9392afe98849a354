/*
 * Drives the ComputerSeats of a TinyMatch with scripted brains: a test sets a TestBrain's Want,
 * steps the engine and looks at the seat's input and its on-screen button. The brain's Thoughts
 * and Begins counters show whether the driver asked it anything and how often a match began for
 * it. Computer seats are set through the settings as the match is opened, and Start then picks a
 * player count and steps one frame, since no brain is heard while the panel is up. Two players sit
 * at seats 2 and 4, which is why most tests use those seats.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>The computer players' driver on the smallest game: what a brain wishes reaches its seat's button
/// through the seat's own input, a reaction later, only while the seat is the computer's and a match runs.</summary>
public sealed class ComputerSeatsTests
{
    private static Engine Open(ulong seed, params (int Seat, int Level)[] computers) =>
        TinyMatch.Open(new MatchRules(), s =>
        {
            foreach (var (seat, level) in computers) SeatPlayers.SetComputer(s, seat, level);
        }, seed);

    /// <summary>
    /// Looked up on every call, so it follows a scene change instead of holding on to an old
    /// manager.
    /// </summary>
    private static TinyMatch Gm(Engine e) => e.FindComponent<TinyMatch>()!;

    private static TestBrain Brain(Engine e, int seat) => (TestBrain)e.FindComponent<ComputerSeats>()!.Brain(seat)!;

    private static bool Pressed(Engine e, int seat) => Gm(e).Button(seat).GetComponent<AxisTouchButton>()!.isPressed;

    private static void Start(Engine e, string count = "TwoPlayers")
    {
        e.Ui.FindClickable(count)!.Click();
        e.Step();
    }

    /// <summary>Twenty wishes of <paramref name="hold"/> frames, a second apart: each one's delay until the
    /// button went down, and how long it stayed down, in frames.</summary>
    private static List<(int Delay, int Held)> Presses(Engine e, int seat, int hold)
    {
        // Each round lasts 120 frames, with the wish on for the first of them and off for the
        // rest, so one press is over before the next wish. With hold 5, a button first down on
        // frame 12 and up again on frame 17 gives (12, 5). A round with no press gives (-1, 0).
        var brain = Brain(e, seat);
        var presses = new List<(int, int)>();
        for (var n = 0; n < 20; n++)
        {
            int delay = -1, held = 0;
            for (var frame = 0; frame < 120; frame++)
            {
                brain.Want = frame < hold;
                e.Step();
                if (!Pressed(e, seat)) continue;
                if (delay < 0) delay = frame;
                held++;
            }
            presses.Add((delay, held));
        }
        return presses;
    }

    [Theory]
    [InlineData(SeatPlayers.Easy)]
    [InlineData(SeatPlayers.Normal)]
    [InlineData(SeatPlayers.Hard)]
    public void A_wish_reaches_the_button_a_reaction_later_and_keeps_its_length(int level)
    {
        var e = Open(7, (2, level));
        Start(e);
        var presses = Presses(e, 2, hold: 5);

        var l = ComputerLevel.Of(level);
        // From the wish to the button seeing it: the reaction, and the frame the seat's input takes.
        var soonest = Clock.FramesFor(l.ReactionSeconds - l.ReactionSpread);
        // The extra frame is the one the seat's input takes to reach the button. Hesitation is
        // added on top of the slowest plain reaction, so this bounds both kinds of press.
        var latest = Clock.FramesFor(l.ReactionSeconds + l.ReactionSpread + l.HesitateSeconds) + 1;
        // Press and release must be delayed by the same amount; if each drew its own reaction, the
        // length would drift away from five frames.
        Assert.All(presses, p => Assert.Equal(5, p.Held));
        Assert.All(presses, p => Assert.InRange(p.Delay, soonest, latest));
        // A press later than the slowest plain reaction can only have come from a hesitation, so
        // counting those measures how often the level hesitates.
        var hesitations = presses.Count(p => p.Delay > Clock.FramesFor(l.ReactionSeconds + l.ReactionSpread) + 1);
        // Easy hesitates now and then; hard never.
        if (l.HesitateChance == 0f) Assert.Equal(0, hesitations);
        else Assert.InRange(hesitations, level == SeatPlayers.Easy ? 1 : 0, 15);
    }

    [Fact]
    public void The_same_seed_gives_the_same_reactions()
    {
        static List<(int, int)> Run(ulong seed)
        {
            var e = Open(seed, (2, SeatPlayers.Easy));
            Start(e);
            return Presses(e, 2, hold: 3);
        }

        Assert.Equal(Run(3), Run(3));
        // A different seed must give different delays, or the equality above would also hold for a
        // driver that ignored the seed.
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void Nothing_is_pressed_on_the_panel_after_the_result_or_for_a_person()
    {
        var e = Open(1, (2, SeatPlayers.Hard));
        // Every brain wishes to press from the start, so whatever stays up below is held back by
        // the driver and not by a brain with nothing to ask for.
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) Brain(e, seat).Want = true;
        e.Run(60);
        Assert.False(e.Input.IsSeatHeld(2));
        // Zero thoughts means the brain was not even consulted on the panel, which is stricter
        // than its wish being dropped.
        Assert.Equal(0, Brain(e, 2).Thoughts);

        Start(e);
        e.Run(30);
        Assert.True(Pressed(e, 2));
        // Seat 4 plays in this match but belongs to a person, so its brain is left alone although
        // it has a wish.
        Assert.False(e.Input.IsSeatHeld(4));
        Assert.Equal(0, Brain(e, 4).Thoughts);

        Gm(e).Win("Red Win");
        e.Run(2);
        Assert.False(e.Input.IsSeatHeld(2));
        // Taken after the two frames in which the driver lets go, so the count must stand still
        // from here on.
        var thoughts = Brain(e, 2).Thoughts;
        e.Run(60);
        Assert.Equal(thoughts, Brain(e, 2).Thoughts);
    }

    [Fact]
    public void A_person_s_key_still_works_on_a_seat_beside_a_computer()
    {
        var e = Open(1, (2, SeatPlayers.Hard));
        Start(e);
        e.Input.SetSeat(4, SeatSource.Keyboard, true);
        e.Step();
        Assert.True(Pressed(e, 4));
        Assert.False(Pressed(e, 2));
    }

    [Fact]
    public void A_seat_handed_back_to_a_person_is_let_go_at_once_and_the_computer_leaves_when_the_scene_goes()
    {
        var e = Open(1, (2, SeatPlayers.Hard), (4, SeatPlayers.Hard));
        Start(e);
        Brain(e, 2).Want = Brain(e, 4).Want = true;
        e.Run(60);
        Assert.True(e.Input.IsSeatHeld(2) && e.Input.IsSeatHeld(4));

        // The brain still wants the button down, so the release has to come from the change of
        // owner, without waiting for a reaction.
        SeatPlayers.SetPerson(e.Settings, 2);
        e.Run(2);
        Assert.False(e.Input.IsSeatHeld(2));

        // The input belongs to the engine and outlives the scene, so a seat still held here would
        // stay pressed in the menu.
        e.Scenes.LoadScene("MainMenu");
        e.Run(2);
        Assert.False(e.Input.IsSeatHeld(4));
    }

    [Fact]
    public void Every_match_begins_the_brain_afresh()
    {
        var e = Open(1, (2, SeatPlayers.Normal));
        Start(e);
        Assert.Equal(1, Brain(e, 2).Begins);
        Gm(e).Win("Red Win");
        e.Run(2);
        // These rules replay inside the scene, so the same brain carries on and its count goes
        // from 1 to 2; a new brain would show 1 again.
        Gm(e).Play();
        e.Run(2);
        Assert.Equal(2, Brain(e, 2).Begins);
    }

    [Fact]
    public void A_computer_seat_wears_a_chip_on_its_button_and_beside_its_actor()
    {
        var e = Open(1, (4, SeatPlayers.Easy));
        Start(e);
        e.Step();
        Assert.True(ButtonChip(e, 4).ActiveInHierarchy);
        Assert.False(ButtonChip(e, 2).ActiveInHierarchy);
        Assert.NotNull(e.Find("Chip4"));
        Assert.Null(e.Find("Chip2"));
        Assert.Equal(Gm(e).Actors[4].Transform.Position2D + Brain(e, 4).ChipOffset, e.Find("Chip4")!.Transform.Position2D);

        SeatPlayers.SetPerson(e.Settings, 4);
        e.Step();
        Assert.Null(e.Find("Chip4"));
        Assert.False(ButtonChip(e, 4).ActiveInHierarchy);
    }

    private static GameObject ButtonChip(Engine e, int seat) => e.FindComponent<ComputerSeats>()!.ButtonChips[seat];

    [Fact]
    public void A_brain_that_changes_its_mind_every_frame_still_ends_as_it_last_wished()
    {
        var e = Open(1, (2, SeatPlayers.Easy));
        Start(e);
        var brain = Brain(e, 2);
        // The wish flips faster than an Easy reaction, so changes pile up before they reach the
        // button. If a release were lost or overtaken by an earlier press, the button would stay
        // down after the quiet 240 frames.
        for (var i = 0; i < 200; i++)
        {
            brain.Want = i % 2 == 0;
            e.Step();
        }
        brain.Want = false;
        e.Run(240);
        Assert.False(Pressed(e, 2));
    }
}
