/*
 * Plays hard computer footballers against idle and easy ones through BrainMatch.HardWins and
 * bounds the wins it returns, at least 15 and 14, at most 20.
 */
using OneButtonParty.Games.Football;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Games.Football;

public sealed class FootballBrainTests
{
    [Fact]
    public void A_hard_footballer_beats_an_idle_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(FootballScene.Name, null), 15, 20);

    [Fact]
    public void An_easy_footballer_loses_to_a_hard_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(FootballScene.Name, SeatPlayers.Easy), 14, 20);
}
