/*
 * Lets SeatBot press the buttons in whole Sumo scenes, to show that matches reach a result, can be
 * replayed without engine errors and repeat exactly for a given seed. The same seed goes to both
 * the engine and the bot, so that it fixes the run.
 */
using OneButtonParty.Games.Sumo;
using OneButtonParty.Match;

namespace OneButtonParty.Tests.Games.Sumo;

public class SumoSceneTests
{
    /// <summary>
    /// 54,000 frames, which is fifteen minutes at 60 frames a second.
    /// </summary>
    private const int MatchFrameLimit = 60 * 60 * 15;

    [Fact]
    public void The_same_seed_and_the_same_presses_give_the_same_match()
    {
        Assert.Equal(Played(seed: 5), Played(seed: 5));
        // A different seed must give a different string, or the equality above could hold for a
        // state that never changes.
        Assert.NotEqual(Played(seed: 5), Played(seed: 6));
    }

    public static TheoryData<int, ulong> Matches()
    {
        var data = new TheoryData<int, ulong>();
        for (var count = 2; count <= 4; count++)
            for (ulong seed = 1; seed <= 3; seed++)
                data.Add(count, seed * 100 + (ulong)count);
        return data;
    }

    [Theory]
    [MemberData(nameof(Matches))]
    public void Restless_players_play_a_match_to_its_result_and_replay_it(int count, ulong seed)
    {
        var rig = SumoRig.Playing(count, seed);
        var bot = new SeatBot(rig.E, seed);
        RunToResult(rig, bot);

        Assert.True(rig.Gm.GameIsOver, $"no result after {MatchFrameLimit} frames");
        var winner = 0;
        for (var seat = 1; seat <= 4; seat++)
            if (rig.Wrestler(seat).GameOver) winner = seat;
        Assert.Equal(SumoColours.ResultText(count, winner), rig.Gm.GameOverTxt.Value);

        rig.E.RunFor(3.1);
        rig.Click("PlayBtn");
        // Twenty seconds of further bot play run the replay through its start and into new bouts
        // before the errors are counted.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            bot.Act();
            rig.E.Step();
        }
        Assert.Equal(0, rig.E.Errors);
    }

    private static void RunToResult(SumoRig rig, SeatBot bot)
    {
        for (var frame = 0; frame < MatchFrameLimit && !rig.Gm.GameIsOver; frame++)
        {
            bot.Act();
            rig.E.Step();
        }
        // Releases the seats so that no button is still held while the result stands and the
        // replay is clicked.
        bot.ReleaseAll();
    }

    // Where every wrestler is and how the match stands after a minute of bot play.
    private static string Played(ulong seed)
    {
        var rig = SumoRig.Playing(4, seed);
        var bot = new SeatBot(rig.E, seed);
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            bot.Act();
            rig.E.Step();
        }
        var state = new System.Text.StringBuilder();
        for (var seat = 1; seat <= 4; seat++)
        {
            var t = rig.Object(seat).Transform;
            // The R format keeps each float's full precision and the invariant culture fixes the
            // separators, so even a tiny drift between two runs changes the string.
            state.Append(FormattableString.Invariant($"{t.Position.X:R},{t.Position.Y:R},{t.Rotation:R},{rig.Object(seat).ActiveSelf},{rig.Wrestler(seat).Score};"));
        }
        state.Append(FormattableString.Invariant($"{rig.Gm.GameIsOver},{rig.Gm.GameOverTxt.Value},{rig.E.Errors}"));
        return state.ToString();
    }
}
