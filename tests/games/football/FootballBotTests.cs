/*
 * Lets a seeded SeatBot press the seats' buttons through whole football matches, looking for
 * errors, contradictory results and runs that cannot be repeated. The bot acts before each engine
 * step, so its presses belong to that frame. AgreedResult works out the expected result text from
 * the two scores alone and compares it with what the game shows.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Football;

public class FootballBotTests
{
    [Theory]
    [InlineData(2, 11UL)]
    [InlineData(3, 12UL)]
    [InlineData(4, 13UL)]
    [InlineData(4, 14UL)]
    [InlineData(4, 15UL)]
    public void Restless_players_play_a_match_to_its_result_and_again(int players, ulong seed)
    {
        var rig = FootballRig.Open(seed).Start(players);
        var bot = new SeatBot(rig.Engine, seed);

        rig.RunToResult(bot);
        var decided = AgreedResult(rig);
        // The bot goes on pressing after the result, which must not change score or text. The wait
        // also gives the replay button time to appear.
        for (var i = 0; i < Clock.FramesFor(3.1); i++)
        {
            bot.Act();
            rig.Engine.Step();
        }
        Assert.Equal(decided, AgreedResult(rig));
        rig.Click("PlayBtn");
        rig.RunToResult(bot);
        AgreedResult(rig);

        Assert.Equal(0, rig.Engine.Errors);
        Assert.True(rig.Gm.RedWin || rig.Gm.BlueWin || rig.Gm.BothWin || rig.Gm.NoneWin);
    }

    /// <summary>The score, after checking that the result text and the four labels agree with it.</summary>
    private static (int Red, int Blue, string Text) AgreedResult(FootballRig rig)
    {
        var (red, blue) = (rig.Gm.RedScore, rig.Gm.BlueScore);
        // Each score counts the goals let in, so the higher one loses: 2 and 1 give "Blue Win", 1
        // and 1 "Game Draw", 0 and 0 "Game Over". The tests for 3 come first, as a third goal
        // decides the match.
        var expected = red == 3 ? "Blue Win" : blue == 3 ? "Red Win" : red + blue == 0 ? "Game Over"
            : red > blue ? "Blue Win" : blue > red ? "Red Win" : "Game Draw";
        Assert.Equal(expected, rig.Gm.GameOvertxt.Value);
        Assert.Equal(new[] { red, red, blue, blue }.Select(n => n.ToString()),
            new[] { rig.Gm.RedScoreTxt1, rig.Gm.RedScoreTxt2, rig.Gm.BlueScoreTxt1, rig.Gm.BlueScoreTxt2 }.Select(t => t.Value));
        return (red, blue, rig.Gm.GameOvertxt.Value);
    }

    [Fact]
    public void The_same_seed_and_the_same_presses_give_the_same_match()
    {
        // Being static, the local function can capture nothing, so each call builds its own rig
        // and bot from the same seed.
        static ulong Play()
        {
            var rig = FootballRig.Open(21).Start(4);
            var bot = new SeatBot(rig.Engine, 21);
            // 2400 frames, 40 seconds of play, are enough for a small difference to grow into
            // another hash.
            for (var i = 0; i < 60 * 40; i++)
            {
                bot.Act();
                rig.Engine.Step();
            }
            return rig.StateHash();
        }

        Assert.Equal(Play(), Play());
    }
}
