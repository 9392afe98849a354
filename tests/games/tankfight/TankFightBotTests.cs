/*
 * Plays whole matches with a SeatBot pressing the buttons, to reach states that scripted tests do
 * not set up. PlayToResult is the shared loop: it alternates bot.Act with one engine step until
 * the match is decided, then keeps pressing through the result sequence, using SeatNamed to turn
 * the text into a seat. One test runs that loop on both sides of a replay; the other compares the
 * state hashes of two equally seeded runs.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.TankFight;

public class TankFightBotTests
{
    /// <summary>The seat a result text names for a count (the tanks are painted as their texts say).</summary>
    internal static int SeatNamed(int count, string text) => (count, text) switch
    {
        (4, "Blue Win") => 1,
        (_, "Red Win") => 2,
        (_, "Yellow Win") => 3,
        (_, "Purple Win") => 4,
        _ => 0,
    };

    /// <summary>Runs the bot until the match is decided, then on to the result buttons, checking that the
    /// result stands and agrees with the tank that was left.</summary>
    internal static void PlayToResult(TankFightRig rig, SeatBot bot, int count)
    {
        var frames = Clock.FramesFor(240);
        for (var i = 0; i < frames && !rig.Gm.GameIsOver; i++)
        {
            bot.Act();
            rig.E.Step();
        }
        Assert.True(rig.Gm.GameIsOver, "the match never ended");
        var text = rig.Gm.GameOverTxt.Value;
        var winner = SeatNamed(count, text);
        Assert.True(winner != 0 && Seats.Takes(count, winner), $"'{text}' names no seat of {count}");
        Assert.Equal(winner, rig.Gm.Winner);
        var left = rig.Gm.TankInRing;
        // TankInRing can be 0 here, when the last two tanks fall in the same frame. The named
        // winner is then out as well, so the check applies to a single survivor.
        if (left == 1) Assert.False(rig.Gm.IsOut(winner));
        var faces = Clock.FramesFor(1.7);
        for (var i = 0; i < Clock.FramesFor(4.7); i++)
        {
            bot.Act();
            rig.E.Step();
            Assert.True(rig.Gm.GameIsOver);
            Assert.Equal(text, rig.Gm.GameOverTxt.Value);
            if (i == faces) Assert.True(rig.HappyAt(winner), $"no smile at seat {winner}");
        }
        Assert.True(rig.Gm.PlayBtn.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 1, 11UL)]
    [InlineData(2, 2, 12UL)]
    [InlineData(2, 3, 13UL)]
    [InlineData(3, 1, 21UL)]
    [InlineData(3, 2, 22UL)]
    [InlineData(3, 3, 23UL)]
    [InlineData(4, 1, 31UL)]
    [InlineData(4, 2, 32UL)]
    [InlineData(4, 3, 33UL)]
    public void Restless_players_fight_to_a_result_and_again_after_a_replay(int count, int arena, ulong seed)
    {
        var rig = TankFightRig.Open(seed).Start(count, arena);
        var bot = new SeatBot(rig.E, seed);

        PlayToResult(rig, bot, count);
        // Seats still held by the bot would otherwise stay down across the reload. The two steps
        // after the click load the scene and then run its first frame.
        bot.ReleaseAll();
        rig.Click("PlayBtn");
        rig.Step(2);
        Assert.Equal(count, rig.Gm.PlayerCount);
        Assert.Equal(arena, rig.Mm.CurrentLvl);
        PlayToResult(rig, bot, count);

        Assert.Equal(0, rig.E.Errors);
    }

    [Fact]
    public void The_same_seed_and_the_same_presses_give_the_same_fight()
    {
        static ulong Play()
        {
            var rig = TankFightRig.Open(41).Start(4, 2);
            var bot = new SeatBot(rig.E, 41);
            // 60 * 30 is 1800 frames, 30 seconds at 60 frames a second.
            for (var i = 0; i < 60 * 30; i++)
            {
                bot.Act();
                rig.E.Step();
            }
            return rig.StateHash();
        }

        Assert.Equal(Play(), Play());
    }
}
