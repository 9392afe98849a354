using OneButtonParty.Match;

namespace OneButtonParty.Tests.Match.Shooters;

/// <summary>Restless players (<see cref="SeatBot"/>) in every game of shooters: a match for two, three and
/// four in each arena plays to a result that agrees with the labels, stays decided through its
/// celebration, replays by reload to another, and throws nothing; one seed, one match. Each game's test
/// class gives its rig and what its labels say the result must be.</summary>
public abstract class ShooterBotTests<TRig>
    where TRig : ShooterRig
{
    protected abstract TRig Playing(int count, ulong seed, int arena);

    /// <summary>The rig of the scene <paramref name="rig"/>'s engine has now.</summary>
    protected abstract TRig Current(TRig rig);

    /// <summary>The result text the labels call for.</summary>
    protected abstract string Expected(TRig rig, int players);

    /// <summary>What a player sees of the result: the text and the labels, and whatever else the game shows.</summary>
    protected virtual string Result(TRig rig) =>
        rig.Match.GameOverTxt.Value + " " + string.Join(",", Enumerable.Range(1, 4).Select(s => rig.Match.ScoreLabels[s].Value));

    /// <summary>What else a replayed scene starts with.</summary>
    protected virtual void Replayed(TRig replay, int arena) { }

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
        var rig = Playing(players, seed, arena);
        var bot = new SeatBot(rig.E, seed);

        rig.RunToResult(bot);
        var result = Result(rig);
        Assert.Equal(Expected(rig, players), rig.Match.GameOverTxt.Value);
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
        var replay = Current(rig);
        Assert.Equal(players, replay.Match.PlayerCount);
        Assert.Equal(arena, replay.Match.ArenaSelector.CurrentLvl);
        Replayed(replay, arena);
        replay.RunToResult(bot);
        Assert.Equal(Expected(replay, players), replay.Match.GameOverTxt.Value);
        Assert.Equal(0, rig.E.Errors);
    }

    [Fact]
    public void The_same_seed_and_the_same_presses_give_the_same_match()
    {
        string Play()
        {
            var rig = Playing(4, 21, 1);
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
}
