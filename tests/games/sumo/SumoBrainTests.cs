/*
 * Pits computer players against each other in whole Sumo matches through BrainMatch.HardWins,
 * which is given Winner to read the result from the finished scene.
 */
using OneButtonParty.Games.Sumo;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Games.Sumo;

public sealed class SumoBrainTests
{
    // The wrestler on 3 points.
    private static int Winner(MatchFrame frame)
    {
        var gm = (GameManager_Sumo)frame;
        foreach (var seat in Seats.For(gm.PlayerCount))
            if (gm.Attack(seat).Score == gm.Rules.ScoreTarget) return seat;
        // Zero stands for no winner, since seats are numbered from 1.
        return 0;
    }

    /// <summary>
    /// Passing null leaves the opponent idle; both bounds, 15 and 20, are allowed.
    /// </summary>
    [Fact]
    public void A_hard_wrestler_beats_an_idle_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(SumoScene.Name, null, Winner), 15, 20);

    [Fact]
    public void An_easy_wrestler_loses_to_a_hard_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(SumoScene.Name, SeatPlayers.Easy, Winner), 15, 20);
}
