/*
 * Requires a hard computer player to win at least 15 matches against a null opponent and at least
 * 14 against SeatPlayers.Easy, both bounds inclusive.
 */
using OneButtonParty.Games.SpaceBall;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Games.SpaceBall;

public sealed class SpaceBallBrainTests
{
    [Fact]
    public void A_hard_paddle_beats_an_idle_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(SpaceBallScene.Name, null), 15, 20);

    [Fact]
    public void An_easy_paddle_loses_to_a_hard_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(SpaceBallScene.Name, SeatPlayers.Easy), 14, 20);
}
