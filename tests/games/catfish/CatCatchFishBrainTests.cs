/*
 * Plays cat matches with computer seats opened through BrainMatch. Two tests bound how often a
 * hard cat wins, one counts its swipes against its points, and the last checks where the chip
 * marking a computer seat appears.
 */
using OneButtonParty.Games.CatCatchFish;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Games.CatCatchFish;

public sealed class CatCatchFishBrainTests
{

    [Fact]
    public void A_hard_cat_beats_an_idle_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(CatCatchFishScene.Name, null), 15, 20);

    [Fact]
    public void An_easy_cat_loses_to_a_hard_one_in_most_matches() =>
        Assert.InRange(BrainMatch.HardWins(CatCatchFishScene.Name, SeatPlayers.Easy), 15, 20);

    [Fact]
    public void A_hard_cat_swipes_at_good_fish_and_lets_bad_ones_go()
    {
        int swipes = 0, catches = 0;
        for (var m = 0; m < 10; m++)
        {
            // Each match has its own seed, 900 to 909, and only seat 2 gets a brain.
            var e = BrainMatch.Open(CatCatchFishScene.Name, 900 + (ulong)m, (2, SeatPlayers.Hard));
            var gm = (CatCatchFishGameManager)BrainMatch.Start(e, 2);
            Assert.True(BrainMatch.PlayToResult(e, gm));
            swipes += gm.Hand(2).GetComponent<PawSwipe>()!.Swipes;
            catches += gm.Holder(2).Score;
        }
        // Three good fish a match and not one bad; hardly a swipe wasted on a misjudged picture.
        Assert.Equal(30, catches);
        // A match ends at 3 points, so a total of 30 means seat 2 won all ten. Up to 3 swipes
        // beyond one per point are allowed over the ten together.
        Assert.InRange(swipes, 30, 33);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, 1)]
    [InlineData(3, 3)]
    public void A_computer_cat_wears_one_chip_on_its_button_only(int players, int seat)
    {
        var e = BrainMatch.Open(CatCatchFishScene.Name, 1, (seat, SeatPlayers.Normal));
        BrainMatch.Start(e, players);
        e.RunFor(1);

        Assert.True(e.FindComponent<ComputerSeats>()!.ButtonChips[seat].ActiveInHierarchy, "no chip on the button");
        // Find passes over inactive objects, so this rules out a visible chip of that name, not a
        // hidden one.
        Assert.Null(e.Find("Chip" + seat));
    }
}

