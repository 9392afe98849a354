/*
 * Tests the computer players at pinball: the stronger must usually win, and none may get its
 * flippers locked out. BrainMatch opens the scene with a level for each computer seat and starts
 * the match; the brains then press their seats' buttons while the tests step the engine. A lock
 * ends after three seconds, so the tests look for it after each step and not just at the end.
 */
using System.Numerics;
using OneButtonParty.Games.Pinball;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Games.Pinball;

public sealed class PinballBrainTests
{
    [Fact]
    public void A_hard_flipper_beats_an_idle_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(PinballScene.Name, null), 15, 20);

    [Fact]
    public void An_easy_flipper_loses_to_a_hard_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(PinballScene.Name, SeatPlayers.Easy), 14, 20);

    // Tapping too fast locks a flipper out; the computers keep their presses under that, at every level,
    // whether a seat works one flipper or two.
    [Theory]
    [InlineData(2, 11UL)]
    [InlineData(3, 12UL)]
    [InlineData(4, 13UL)]
    public void Computers_never_get_their_flippers_locked_out(int count, ulong seed)
    {
        var levels = new[] { SeatPlayers.Easy, SeatPlayers.Normal, SeatPlayers.Hard };
        var seats = Seats.For(count).ToArray();
        // The levels go round the seats in order: two seats get Easy and Normal, three add Hard,
        // and a fourth is Easy again.
        var e = BrainMatch.Open(PinballScene.Name, seed, seats.Select((seat, i) => (seat, levels[i % levels.Length])).ToArray());
        var gm = (PinballGameManager)BrainMatch.Start(e, count);

        var presses = 0;
        var held = false;
        for (var i = 0; i < Clock.FramesFor(BrainMatch.CapSeconds) && !gm.IsDecided; i++)
        {
            e.Step();
            for (var player = 1; player <= InputSystem.SeatCount; player++) Assert.False(gm.Flipper(player).isLock, $"flipper {player} locked");
            // Counts the frames in which the first seat's button goes down. Without a press the
            // test would pass for a computer that does nothing.
            if (e.Input.IsSeatHeld(seats[0]) && !held) presses++;
            held = e.Input.IsSeatHeld(seats[0]);
        }
        // The loop also ends at the time cap, so this fails a match that was never decided.
        Assert.True(gm.IsDecided);
        Assert.True(presses > 0, "the computer never flipped");
    }

    // A ball kept lying over its flipper calls for flip after flip: the computer spaces them out.
    [Fact]
    public void A_ball_that_stays_on_the_flipper_does_not_get_it_locked_out()
    {
        var e = BrainMatch.Open(PinballScene.Name, 3, (2, SeatPlayers.Hard));
        var gm = (PinballGameManager)BrainMatch.Start(e, 2);
        var over = new Vector2(-6.45f, 0.92f);

        var presses = 0;
        var held = false;
        for (var i = 0; i < Clock.FramesFor(12); i++)
        {
            // The ball is put back and stopped before each step, so neither a flip nor gravity can
            // carry it away.
            gm.Ball.Transform.Position = new Vector3(over, 0f);
            gm.Ball.GetComponent<Rigidbody>()!.Velocity = Vector2.Zero;
            e.Step();
            Assert.False(gm.Flipper(3).isLock, $"locked out after {presses} presses");
            if (e.Input.IsSeatHeld(2) && !held) presses++;
            held = e.Input.IsSeatHeld(2);
        }
        // Over 12 s this is one to two presses a second: the computer must keep flipping, yet stay
        // slow enough not to lock.
        Assert.InRange(presses, 12, 24);
    }
}
