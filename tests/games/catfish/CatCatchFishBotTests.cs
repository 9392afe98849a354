/*
 * Plays Cat Catch Fish with SeatBot pressing the buttons, to check that matches end, that the
 * result fits the labels and that equal seeds repeat a match. PlayToResult drives a match to its
 * end and AssertResultMatchesLabels then reads the outcome. In each frame the bot acts before the
 * engine steps, so its presses count in that frame.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.CatCatchFish;

public class CatCatchFishBotTests
{
    /// <summary>
    /// Indexed by seat minus one: seat 1 is "Blue Win", seat 4 "Purple Win".
    /// </summary>
    private static readonly string[] WinTexts = { "Blue Win", "Red Win", "Green Win", "Purple Win" };

    [Theory]
    [InlineData(2, 11UL)]
    [InlineData(2, 12UL)]
    [InlineData(3, 13UL)]
    [InlineData(3, 14UL)]
    [InlineData(4, 15UL)]
    [InlineData(4, 16UL)]
    public void Restless_players_play_to_a_result_that_the_labels_agree_with_and_that_stands_then_again(int players, ulong seed)
    {
        var rig = CatCatchFishRig.Playing(players, seed);
        var bot = new SeatBot(rig.E, seed);
        // The second round runs on the same rig and bot, so anything a replay fails to clear shows
        // up in it.
        for (var match = 0; match < 2; match++)
        {
            PlayToResult(rig, bot);
            AssertResultMatchesLabels(rig, players);
            var labels = Labels(rig);
            // The presses go on through the celebration: nothing moves.
            for (var i = 0; i < Clock.FramesFor(3.6); i++)
            {
                bot.Act();
                rig.E.Step();
            }
            Assert.Equal(labels, Labels(rig));
            rig.Click("PlayBtn");
        }
        Assert.Equal(0, rig.E.Errors);
    }

    [Fact]
    public void The_same_seed_and_the_same_presses_give_the_same_match()
    {
        // Each call builds a fresh engine and bot from the same seed. The fingerprint holds paw
        // positions to the bit, so the slightest drift fails.
        static string Play()
        {
            var rig = CatCatchFishRig.Playing(4, seed: 21);
            var bot = new SeatBot(rig.E, 21);
            for (var i = 0; i < Clock.FramesFor(40); i++)
            {
                bot.Act();
                rig.E.Step();
            }
            return rig.Fingerprint();
        }

        Assert.Equal(Play(), Play());
    }

    internal static void PlayToResult(CatCatchFishRig rig, SeatBot bot)
    {
        // A cap of 600 s of game time makes a match that never ends fail instead of hanging the
        // run.
        var frames = Clock.FramesFor(600);
        for (var i = 0; i < frames && !rig.Gm.GameOverCall; i++)
        {
            bot.Act();
            rig.E.Step();
        }
        Assert.True(rig.Gm.GameOverCall, "the match never ended");
        // The result text comes 0.6 s after the end, so 0.7 s is enough for the text and faces to
        // be up.
        for (var i = 0; i < Clock.FramesFor(0.7); i++)
        {
            bot.Act();
            rig.E.Step();
        }
    }

    internal static void AssertResultMatchesLabels(CatCatchFishRig rig, int players)
    {
        var winner = 0;
        for (var seat = 1; seat <= 4; seat++)
        {
            var score = int.Parse(rig.Label(seat));
            Assert.Equal(rig.Score(seat), score);
            if (!Seats.Takes(players, seat)) Assert.Equal(0, score);
            // A seat at exactly 3 is the winner and anything higher fails in the else branch.
            // Negative scores pass, since bad fish can take a seat below 0.
            if (score == 3) winner = seat;
            else Assert.True(score < 3, $"seat {seat} has {score}");
        }
        Assert.NotEqual(0, winner);
        Assert.Equal(WinTexts[winner - 1], rig.Gm.GameOvertext.Value);
        Assert.True(rig.IsActive("GameOvertext"));
        Assert.True(rig.Happy(winner));
    }

    private static string[] Labels(CatCatchFishRig rig) => new[] { rig.Label(1), rig.Label(2), rig.Label(3), rig.Label(4) };
}
