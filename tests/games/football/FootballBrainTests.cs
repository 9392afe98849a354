using OneButtonParty.Games.Football;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Games.Football;

public sealed class FootballBrainTests
{
    // "Blue Win" is Blue's (seat 2 in a two-player match), "Red Win" Red's (seat 4); a draw is nobody's.
    private static int Winner(MatchFrame frame) => frame.ResultLabel.Value switch
    {
        "Blue Win" => 2,
        "Red Win" => 4,
        _ => 0,
    };

    [Fact]
    public void A_hard_footballer_beats_an_idle_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(FootballScene.Name, null, Winner), 15, 20);

    [Fact]
    public void An_easy_footballer_loses_to_a_hard_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(FootballScene.Name, SeatPlayers.Easy, Winner), 14, 20);
}
