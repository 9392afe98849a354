/*
 * Bounds how many matches BrainMatch.HardWins reports for a hard cannon, against an idle opponent
 * (passed as null) and an easy one, as ranges and not exact scores.
 */
using OneButtonParty.Games.CannonHit;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Games.CannonHit;

public sealed class CannonHitBrainTests
{
    [Fact]
    public void A_hard_cannon_beats_an_idle_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(CannonHitScene.Name, null), 15, 20);

    [Fact]
    public void An_easy_cannon_loses_to_a_hard_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(CannonHitScene.Name, SeatPlayers.Easy), 14, 20);
}
