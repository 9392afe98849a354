/*
 * Plays whole matches with a SeatBot pressing for the seats, and checks that score, labels and
 * result agree, stay put afterwards, and can be repeated from a seed.
 */
using OneButtonParty.Match;

namespace OneButtonParty.Tests.Games.CannonHit;

public class CannonHitBotTests
{
    [Theory]
    [InlineData(2, 31UL)]
    [InlineData(2, 32UL)]
    [InlineData(3, 33UL)]
    [InlineData(3, 34UL)]
    [InlineData(4, 35UL)]
    [InlineData(4, 36UL)]
    public void Restless_players_play_to_a_result_that_agrees_with_the_labels_and_it_stays_decided(int players, ulong seed)
    {
        var rig = CannonHitRig.Open(seed).Start(players);
        var bot = new SeatBot(rig.Engine, seed);

        for (var match = 0; match < 2; match++)
        {
            rig.RunToResult(bot);
            var gm = rig.Gm;
            var (red, blue) = (int.Parse(gm.RedScoreTxt1.Value), int.Parse(gm.BlueScoreTxt1.Value));
            Assert.Equal((gm.RedScore, gm.BlueScore), (red, blue));
            Assert.Equal(gm.RedScoreTxt1.Value, gm.RedScoreTxt2.Value);
            Assert.Equal(gm.BlueScoreTxt1.Value, gm.BlueScoreTxt2.Value);
            // The scores count goals let in, so the higher one loses: 2 to 1 for red reads "Blue
            // Win". A level score is "Game Draw", except 0 to 0, which is "Game Over".
            var expected = red == blue ? (red == 0 ? "Game Over" : "Game Draw") : red > blue ? "Blue Win" : "Red Win";
            Assert.Equal(expected, gm.GameOvertxt.Value);

            // The bot keeps pressing after the result, so a late shot or goal would show as a
            // changed score.
            rig.Run(bot, 4);
            Assert.Equal((red, blue), (gm.RedScore, gm.BlueScore));
            Assert.Equal(red.ToString(), gm.RedScoreTxt2.Value);
            Assert.Equal(expected, gm.GameOvertxt.Value);
            Assert.True(gm.GameOver);
            rig.Click("PlayBtn");
        }
        Assert.Equal(0, rig.Engine.Errors);
    }

    [Fact]
    public void The_same_seed_and_the_same_presses_give_the_same_match()
    {
        // Each call opens its own engine, so equal hashes rest on seed and presses alone.
        static ulong Play()
        {
            var rig = CannonHitRig.Open(21).Start(4);
            rig.Run(new SeatBot(rig.Engine, 21), 45);
            return rig.StateHash();
        }

        Assert.Equal(Play(), Play());
    }
}
