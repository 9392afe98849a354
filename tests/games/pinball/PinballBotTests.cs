/*
 * Plays whole pinball matches with a SeatBot pressing the buttons. One test takes a match to its
 * result, replays it through the Play button and plays that out too; the other compares the final
 * state of two equally seeded runs. The bot must act before each engine step so that its presses
 * count in that frame.
 */
using OneButtonParty.Games.Pinball;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Pinball;

public class PinballBotTests
{
    private const double MatchLimitSeconds = 300;

    [Theory]
    [InlineData(2, 11UL)]
    [InlineData(2, 12UL)]
    [InlineData(3, 13UL)]
    [InlineData(3, 14UL)]
    [InlineData(4, 15UL)]
    [InlineData(4, 16UL)]
    public void Restless_players_play_a_match_to_its_result_and_a_replay(int players, ulong seed)
    {
        var rig = PinballRig.Open(seed).Start(players);
        var bot = new SeatBot(rig.E, seed);

        PlayToResult(rig.E, bot);
        rig.E.RunFor(3.1);
        rig.Click("PlayBtn");
        rig.E.Run(2);
        // The reload brings a new manager, so it is looked up again; rig.Gm still refers to the
        // old one.
        var replay = rig.E.Find("GameManager")!.GetComponent<PinballGameManager>()!;
        Assert.Equal(players, replay.PlayerCount);
        PlayToResult(rig.E, bot);

        Assert.Equal(0, rig.E.Errors);
    }

    [Fact]
    public void The_same_seed_and_the_same_presses_give_the_same_match()
    {
        // Each call opens its own engine and bot, so the two runs share only the seed.
        static ulong Play()
        {
            var rig = PinballRig.Open(21).Start(4);
            var bot = new SeatBot(rig.E, 21);
            for (var i = 0; i < Clock.FramesFor(40); i++)
            {
                bot.Act();
                rig.E.Step();
            }
            return rig.StateHash();
        }

        Assert.Equal(Play(), Play());
    }

    // Plays until the match is decided, then checks the result against the score labels and that the
    // decided match stays decided while the players keep pressing.
    private static void PlayToResult(Engine e, SeatBot bot)
    {
        var gm = e.Find("GameManager")!.GetComponent<PinballGameManager>()!;
        var frames = Clock.FramesFor(MatchLimitSeconds);
        for (var i = 0; i < frames && !gm.GameOver; i++)
        {
            bot.Act();
            e.Step();
        }
        Assert.True(gm.GameOver, $"undecided after {MatchLimitSeconds} s at {gm.RedScore}:{gm.BlueScore}");
        AssertResultMatchesLabels(gm);

        var (red, blue) = (gm.RedScore, gm.BlueScore);
        // Ten more seconds of presses must change neither score nor labels.
        for (var i = 0; i < Clock.FramesFor(10); i++)
        {
            bot.Act();
            e.Step();
        }
        Assert.Equal((red, blue), (gm.RedScore, gm.BlueScore));
        AssertResultMatchesLabels(gm);
        // Lets go of the seats so that no held button carries over into the replay.
        bot.ReleaseAll();
    }

    private static void AssertResultMatchesLabels(PinballGameManager gm)
    {
        var red = int.Parse(gm.RedScoreTxt1.Value);
        var blue = int.Parse(gm.BlueScoreTxt1.Value);
        Assert.Equal(gm.RedScoreTxt1.Value, gm.RedScoreTxt2.Value);
        Assert.Equal(gm.BlueScoreTxt1.Value, gm.BlueScoreTxt2.Value);
        Assert.Equal((gm.RedScore, gm.BlueScore), (red, blue));
        // Equality binds tighter than the exclusive or, so exactly one side must stand at 3.
        Assert.True(red == 3 ^ blue == 3, $"labels {red}:{blue}");
        // The names cross over: three in RedScore reads "Blue Win" and sets RedWin.
        Assert.Equal(red == 3 ? "Blue Win" : "Red Win", gm.GameOvertxt.Value);
        Assert.Equal(red == 3, gm.RedWin);
        Assert.Equal(blue == 3, gm.BlueWin);
    }
}
