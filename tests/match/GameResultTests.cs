/*
 * Checks that the result a match records agrees with the text shown to the players. One seeded
 * match of four computers is played per built game, and the label then decides which outcome,
 * winners and side the recorded result must hold. WinTexts supplies the expected text for games
 * with a lone winner, while team games are checked through TeamMatch. A new built game needs an
 * entry in that table.
 */
using OneButtonParty.Games.CannonHit;
using OneButtonParty.Games.CatCatchFish;
using OneButtonParty.Games.Football;
using OneButtonParty.Games.GunFight;
using OneButtonParty.Games.Pinball;
using OneButtonParty.Games.SpaceBall;
using OneButtonParty.Games.StoneFight;
using OneButtonParty.Games.Sumo;
using OneButtonParty.Games.TankFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>Every game's recorded result against what its result label tells the players, after a seeded
/// match of four computers.</summary>
public class GameResultTests
{
    /// <summary>The text each game shows for a lone winning seat of a count; null for the team games, whose texts
    /// name the side.</summary>
    private static readonly Dictionary<string, Func<int, int, string>?> WinTexts = new()
    {
        [CatCatchFishScene.Name] = (_, seat) => new[] { "Blue Win", "Red Win", "Green Win", "Purple Win" }[seat - 1],
        [SumoScene.Name] = SumoColours.ResultText,
        [FootballScene.Name] = null,
        [CannonHitScene.Name] = null,
        [PinballScene.Name] = null,
        [SpaceBallScene.Name] = null,
        [TankFightScene.Name] = (_, seat) => new[] { "Blue Win", "Red Win", "Yellow Win", "Purple Win" }[seat - 1],
        [GunFightScene.Name] = (_, seat) => GunFightColours.WinText(seat),
        [StoneFightScene.Name] = (_, seat) => StoneColours.WinText(seat),
    };

    public static IEnumerable<object[]> Games() => GameList.All.Where(g => g.Build is not null).Select(g => new object[] { g.Scene });

    [Fact]
    public void Every_built_game_is_in_the_table()
    {
        // Looks for the key and not the value, because a team game is listed with null. The scene
        // name is the failure message, so it says which entry is missing.
        foreach (var game in Games()) Assert.True(WinTexts.ContainsKey((string)game[0]), (string)game[0]);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_four_computer_match_records_what_its_label_says(string scene)
    {
        // Hard and easy seats alternate, and the fixed seed makes a failure repeatable.
        var e = BrainMatch.Open(scene, 11, (1, SeatPlayers.Hard), (2, SeatPlayers.Easy), (3, SeatPlayers.Hard), (4, SeatPlayers.Easy));
        var frame = BrainMatch.Start(e, 4, arena: 2);
        Assert.True(BrainMatch.PlayToResult(e, frame), "the match never ended");
        var result = frame.Result!.Value;
        var label = frame.ResultLabel.Value;

        Assert.Equal(4, result.PlayerCount);
        // The label is what the players read, so it picks the checks and the record has to follow
        // it. A draw needs at least two winners, and a game over needs an empty set.
        switch (label)
        {
            case "Game Over":
                Assert.Equal(MatchOutcome.NoWinner, result.Outcome);
                Assert.True(result.Winners.IsEmpty);
                break;
            case "Game Draw":
                Assert.Equal(MatchOutcome.Draw, result.Outcome);
                Assert.True(result.Winners.Count >= 2, result.ToString());
                break;
            default:
                Assert.Equal(MatchOutcome.Win, result.Outcome);
                if (frame is TeamMatch team)
                {
                    var side = label == "Red Win" ? TeamSide.Red : TeamSide.Blue;
                    Assert.Equal(side, result.Side);
                    // Checked in both directions: a seat of the winning side must be among the
                    // winners, and a seat of the other side must not.
                    for (var seat = 1; seat <= 4; seat++) Assert.Equal(team.SideOf(seat) == side, result.Winners.Contains(seat));
                }
                else
                {
                    Assert.Equal(1, result.Winners.Count);
                    // A team game's null entry is not reached here, because its frame took the
                    // branch above. For TankFight with seat 3 as the winner the label must be
                    // "Yellow Win".
                    Assert.Equal(label, WinTexts[scene]!(4, result.Winner));
                }
                break;
        }
        Assert.Equal(0, e.Errors);
    }
}
