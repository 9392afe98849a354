using OneButtonParty.Match;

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
        rig.Run(3.1);
        rig.Click("PlayBtn");
        rig.RunToResult(bot);

        Assert.Equal(0, rig.Engine.Errors);
        Assert.True(rig.Gm.RedWin || rig.Gm.BlueWin || rig.Gm.BothWin || rig.Gm.NoneWin);
    }

    [Fact]
    public void The_same_seed_and_the_same_presses_give_the_same_match()
    {
        static ulong Play()
        {
            var rig = FootballRig.Open(21).Start(4);
            var bot = new SeatBot(rig.Engine, 21);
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
