using OneButtonParty.Games.GunFight;
using OneButtonParty.Match;

namespace OneButtonParty.Tests.Games.GunFight;

public class GunFightBotTests
{
    [Theory]
    [InlineData(2, 1, 11UL)]
    [InlineData(2, 2, 12UL)]
    [InlineData(2, 3, 13UL)]
    [InlineData(3, 1, 14UL)]
    [InlineData(3, 2, 15UL)]
    [InlineData(3, 3, 16UL)]
    [InlineData(4, 1, 17UL)]
    [InlineData(4, 2, 18UL)]
    [InlineData(4, 3, 19UL)]
    public void Restless_players_play_a_match_to_a_result_that_agrees_with_the_labels_and_again(int players, int arena, ulong seed)
    {
        var rig = GunFightRig.Playing(players, seed, arena: arena);
        var bot = new SeatBot(rig.E, seed);

        rig.RunToResult(bot);
        var result = Result(rig);
        Assert.Equal(Expected(rig, players), rig.Gm.GameOverTxt.Value);
        // Nothing changes through the celebration.
        for (var i = 0; i < 60 * 3.2; i++)
        {
            bot.Act();
            rig.E.Step();
        }
        Assert.Equal(result, Result(rig));

        rig.Click("PlayBtn");
        rig.E.Step();
        rig.E.Step();
        var replay = new GunFightRig.Reloaded(rig.E);
        Assert.Equal(players, replay.Gm.PlayerCount);
        replay.Rig.RunToResult(bot);
        Assert.Equal(Expected(replay.Rig, players), replay.Gm.GameOverTxt.Value);
        Assert.Equal(0, rig.E.Errors);
    }

    [Fact]
    public void The_same_seed_and_the_same_presses_give_the_same_match()
    {
        static string Play()
        {
            var rig = GunFightRig.Playing(4, 21);
            var bot = new SeatBot(rig.E, 21);
            for (var i = 0; i < 60 * 45; i++)
            {
                bot.Act();
                rig.E.Step();
            }
            return rig.Fingerprint();
        }

        Assert.Equal(Play(), Play());
    }

    private static string Result(GunFightRig rig) =>
        rig.Gm.GameOverTxt.Value + " " + string.Join(",", Enumerable.Range(1, 4).Select(s => rig.Gm.ScoreLabels[s].Value));

    /// <summary>What the labels say the result must be: the last colour in the order Red, Blue, Yellow, Green
    /// with three kills or more; else the time-out table.</summary>
    private static string Expected(GunFightRig rig, int players)
    {
        var seats = Seats.For(players).ToArray();
        var kills = new int[5];
        foreach (var seat in seats) kills[seat] = int.Parse(rig.Gm.ScoreLabels[seat].Value);
        string? text = null;
        foreach (var seat in seats)
            if (kills[seat] >= 3) text = GunFightColours.WinText(seat);
        if (text is not null) return text;
        var top = seats.Max(s => kills[s]);
        if (top == 0) return "Game Over";
        var atTop = seats.Where(s => kills[s] == top).ToArray();
        return atTop.Length == 1 ? GunFightColours.WinText(atTop[0]) : "Game Draw";
    }
}
