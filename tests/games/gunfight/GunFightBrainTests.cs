/*
 * Plays hard computer gunners against idle and easy ones through BrainMatch.HardWins and bounds
 * the wins it returns, at least 15 and 14, at most 20.
 */
using OneButtonParty.Games.GunFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Games.GunFight;

public sealed class GunFightBrainTests
{

    [Fact]
    public void A_hard_gunner_beats_an_idle_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(GunFightScene.Name, null), 15, 20);

    [Fact]
    public void An_easy_gunner_loses_to_a_hard_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(GunFightScene.Name, SeatPlayers.Easy), 14, 20);
}
