/*
 * Plays whole matches with computer seats and checks that they end, repeat for a seed and carry on
 * after a replay. Games finds the scenes to test by opening the built games and asking their
 * ComputerSeats, and GamesAndSeeds crosses that list with three seeds. The tests open and start
 * matches through BrainMatch, a fresh engine for each match. Fingerprint turns the state of an
 * engine into one string, so two runs can be compared by equality.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>Every game that has brains, played by its computers: always to a result, the same way twice for
/// one seed, and on again after a replay; the seat markers show on the game's first panel.</summary>
public sealed class ComputerPlayerTests
{
    public static TheoryData<string> Games()
    {
        var data = new TheoryData<string>();
        for (var i = 0; i < GameList.All.Count; i++)
        {
            var game = GameList.All[i];
            if (game.Build is null) continue;
            // The game has to be opened to learn whether it has brains, since ComputerSeats is a
            // component of the running scene. This happens while the test cases are being listed,
            // so a scene that throws here spoils the list and not one test.
            var e = BrainMatch.Open(game.Scene, 1);
            if (e.FindComponent<ComputerSeats>() is { HasBrains: true }) data.Add(game.Scene);
        }
        return data;
    }

    public static TheoryData<string, ulong> GamesAndSeeds()
    {
        var data = new TheoryData<string, ulong>();
        foreach (var scene in Games())
            for (var seed = 1UL; seed <= 3; seed++) data.Add(scene, seed);
        return data;
    }

    private static readonly (int, int)[] FourComputers =
        { (1, SeatPlayers.Hard), (2, SeatPlayers.Easy), (3, SeatPlayers.Normal), (4, SeatPlayers.Hard) };

    [Theory]
    [MemberData(nameof(GamesAndSeeds))]
    public void Four_computer_players_always_reach_a_result_and_then_let_go(string scene, ulong seed)
    {
        var e = BrainMatch.Open(scene, seed, FourComputers);
        // Seeds 1, 2 and 3 play arenas 2, 3 and 1, so the three seeds cover the three arenas.
        var frame = BrainMatch.Start(e, 4, arena: 1 + (int)(seed % 3));

        Assert.True(BrainMatch.PlayToResult(e, frame), "the match never ended");
        Assert.NotEqual("", frame.ResultLabel.Value);
        Assert.Equal(0, e.Errors);
        // A brain that stopped in the middle of a press would leave its seat held after the
        // result.
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) Assert.False(e.Input.IsSeatHeld(seat), $"seat {seat} is still held");
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void The_same_seed_plays_the_same_match(string scene)
    {
        static string Play(string scene)
        {
            var e = BrainMatch.Open(scene, 42, FourComputers);
            BrainMatch.Start(e, 4, arena: 2);
            // Compared at a fixed time and not at the result, so both runs have taken the same
            // number of steps.
            e.RunFor(20);
            return Fingerprint(e);
        }

        Assert.Equal(Play(scene), Play(scene));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_replay_keeps_the_computers_playing(string scene)
    {
        var e = BrainMatch.Open(scene, 5, (2, SeatPlayers.Hard), (4, SeatPlayers.Hard));
        var frame = BrainMatch.Start(e, 2);
        Assert.True(BrainMatch.PlayToResult(e, frame));
        // The replay button may come up later than the result, so wait up to six more seconds for
        // it.
        for (var i = 0; i < Clock.FramesFor(6) && e.Ui.FindClickable("PlayBtn") is null; i++) e.Step();
        e.Ui.FindClickable("PlayBtn")!.Click();
        // A replay by reload starts on the new scene's first frame.
        e.Run(2);

        // Looked up again because a reload replaces the scene, and the old frame would still
        // describe the finished match.
        frame = e.FindComponent<MatchFrame>()!;
        Assert.Equal(2, frame.PlayerCount);
        Assert.False(frame.StartPanel);
        Assert.Null(e.Find("ToggleSeat2"));
        // A game whose actors stand by their buttons shows the chip on the button alone.
        var computers = e.FindComponent<ComputerSeats>()!;
        var besideActor = computers.Brain(2)!.ShowsChip;
        // A press and a chip need not fall in the same frame, so each flag stays set once seen and
        // the loop ends early when both are.
        bool pressed = false, chip = false;
        for (var i = 0; i < Clock.FramesFor(15) && !(pressed && chip); i++)
        {
            e.Step();
            pressed |= e.Input.IsSeatHeld(2) || e.Input.IsSeatHeld(4);
            chip |= besideActor ? e.Find("Chip2") is not null : computers.ButtonChips[2].ActiveInHierarchy;
        }
        Assert.True(pressed, "no computer pressed after the replay");
        Assert.True(chip, besideActor ? "no chip beside seat 2's actor after the replay" : "no chip on seat 2's button after the replay");
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void The_seat_markers_show_on_the_first_panel(string scene)
    {
        var e = BrainMatch.Open(scene, 1);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) Assert.NotNull(e.Ui.FindClickable("ToggleSeat" + seat));
        e.Ui.FindClickable("ToggleSeat3")!.Click();
        Assert.True(SeatPlayers.IsComputer(e.Settings, 3));
    }

    // Where everything is and what every label says.
    internal static string Fingerprint(Engine e)
    {
        var parts = new List<string>();
        foreach (var o in e.Objects)
        {
            if (!o.ActiveInHierarchy) continue;
            var p = o.Transform.Position;
            // The R format writes floats so that they read back exactly; a difference too small
            // for a rounded print still changes the fingerprint. An object without a Text adds an
            // empty label.
            parts.Add($"{o.Name}:{p.X:R},{p.Y:R},{o.Transform.Rotation:R}:{o.GetComponent<Text>()?.Value}");
        }
        return string.Join("|", parts);
    }
}
