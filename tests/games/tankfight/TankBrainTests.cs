/*
 * Checks the computer tank player in two ways: by the number of matches its hard level wins
 * against an idle or an easy opponent, and by the chip shown beside a computer's tank, which must
 * vanish with the tank.
 */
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

    /// <summary>
    /// The lower bound is 14 here, one below the idle case.
    /// </summary>
    [Fact]
    public void An_easy_tank_loses_to_a_hard_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(TankFightScene.Name, SeatPlayers.Easy), 14, 20);

    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(2, 4)]
    public void A_computer_tanks_chip_goes_with_it_when_it_is_knocked_out(int players, int seat)
    {
        var rig = TankFightRig.Open(settings: s => SeatPlayers.SetComputer(s, seat, SeatPlayers.Easy)).Start(players);
        rig.Step(2);
        Assert.True(rig.IsActive("Chip" + seat), "no chip beside the computer's tank");

        rig.KnockOut(seat);
        rig.Step();

        Assert.False(rig.IsActive("Chip" + seat), "the wreck keeps its chip");
        // Runs on for a while, since a later update could switch the chip back on.
        rig.Run(1);
        Assert.False(rig.IsActive("Chip" + seat), "the wreck's chip came back");
    }
}

