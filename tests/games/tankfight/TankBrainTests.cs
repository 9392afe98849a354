using OneButtonParty.Games.TankFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Games.TankFight;

public sealed class TankBrainTests
{

    [Fact]
    public void A_hard_tank_beats_an_idle_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(TankFightScene.Name, null), 15, 20);

    [Fact]
    public void An_easy_tank_loses_to_a_hard_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(TankFightScene.Name, SeatPlayers.Easy), 14, 20);
}
