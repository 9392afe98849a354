using OneButtonParty.Games.StoneFight;
using OneButtonParty.Match;

namespace OneButtonParty.Tests.Games.StoneFight;

public class StoneFightBotTests
{
    [Theory]
    [InlineData(2, 1, 31UL)]
    [InlineData(2, 2, 32UL)]
    [InlineData(2, 3, 33UL)]
    [InlineData(3, 1, 34UL)]
    [InlineData(3, 2, 35UL)]
    [InlineData(3, 3, 36UL)]
    [InlineData(4, 1, 37UL)]
    [InlineData(4, 2, 38UL)]
    [InlineData(4, 3, 39UL)]
    public void Restless_players_play_a_match_to_a_result_that_agrees_with_the_labels_and_again(int players, int arena, ulong seed)
    {
        var rig = StoneFightRig.Playing(players, seed, arena: arena);
        var bot = new SeatBot(rig.E, seed);

        rig.RunToResult(bot);
        Assert.Equal(Expected(rig, players), rig.Gm.GameOverTxt.Value);
        Assert.True(rig.Gm.PointsMade > 0);
        var result = Result(rig);
        // Nothing changes through the celebration, however the players press.
        for (var i = 0; i < 60 * 3.2; i++)
        {
            bot.Act();
            rig.E.Step();
        }
        Assert.Equal(result, Result(rig));

        rig.Click("PlayBtn");
        rig.E.Step();
        rig.E.Step();
        var replay = rig.Current();
        Assert.Equal(players, replay.Gm.PlayerCount);
        Assert.Equal(arena, replay.Gm.mm.CurrentLvl);
        Assert.Equal(0, replay.Claimed());
        replay.RunToResult(bot);
        Assert.Equal(Expected(replay, players), replay.Gm.GameOverTxt.Value);
        Assert.Equal(0, rig.E.Errors);
    }

    [Fact]
    public void The_same_seed_and_the_same_presses_give_the_same_match()
    {
        static string Play()
        {
            var rig = StoneFightRig.Playing(4, 41, arena: 2);
            var bot = new SeatBot(rig.E, 41);
            for (var i = 0; i < 60 * 30; i++)
            {
                bot.Act();
                rig.E.Step();
            }
            return rig.Fingerprint();
        }

        Assert.Equal(Play(), Play());
    }

    // The result text, the labels, every stone's state and the points made.
    private static string Result(StoneFightRig rig) =>
        rig.Gm.GameOverTxt.Value + " " + string.Join(",", Enumerable.Range(1, 4).Select(s => rig.Gm.ScoreLabels[s].Value))
        + " " + string.Concat(rig.Stones().Select(s => s.isOn ? '#' : '.')) + " " + rig.Gm.PointsMade;

    /// <summary>What the labels say the result must be: the one highest colour, "Game Over" when nobody
    /// scored, else "Game Draw"; and the labels add up to the points made.</summary>
    private static string Expected(StoneFightRig rig, int players)
    {
        var seats = Seats.For(players).ToArray();
        var points = seats.ToDictionary(seat => seat, seat => int.Parse(rig.Gm.ScoreLabels[seat].Value));
        Assert.Equal(rig.Gm.PointsMade, points.Values.Sum());
        Assert.True(rig.Claimed() <= rig.Gm.PointsMade);
        var top = points.Values.Max();
        if (top == 0) return "Game Over";
        var atTop = seats.Where(s => points[s] == top).ToArray();
        return atTop.Length == 1 ? StoneColours.WinText(atTop[0]) : "Game Draw";
    }
}
