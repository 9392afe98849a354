/*
 * Requires a hard computer thrower to win at least 15 matches against a null opponent and at least
 * 14 against SeatPlayers.Easy, both bounds inclusive.
 */
using OneButtonParty.Games.StoneFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Games.StoneFight;

public sealed class StoneFightBrainTests
{

    [Fact]
    public void A_hard_thrower_beats_an_idle_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(StoneFightScene.Name, null), 15, 20);

    [Fact]
    public void An_easy_thrower_loses_to_a_hard_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(StoneFightScene.Name, SeatPlayers.Easy), 14, 20);
}
