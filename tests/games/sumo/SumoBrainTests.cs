/*
 * Bounds the wins that BrainMatch.HardWins returns for the hard Sumo player, against an idle seat
 * (null) and an easy one, to 15 through 20.
 */
using OneButtonParty.Games.Sumo;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Games.Sumo;

public sealed class SumoBrainTests
{

    [Fact]
    public void A_hard_wrestler_beats_an_idle_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(SumoScene.Name, null), 15, 20);

    [Fact]
    public void An_easy_wrestler_loses_to_a_hard_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(SumoScene.Name, SeatPlayers.Easy), 15, 20);
}
