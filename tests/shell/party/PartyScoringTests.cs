/*
 * Feeds finished match results to PartyScoring.Scorers and compares the seats it returns with
 * those expected to gain a party point.
 */
using OneButtonParty.Match;
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Shell.Party;

public class PartyScoringTests
{
    /// <summary>
    /// The points arrays are indexed by seat number, so index 0 belongs to no seat: { 0, 2, 2, 1, 0
    /// } leaves seats 1 and 2 level at the top. When the top is 0, nobody scores although the seats
    /// are level.
    /// </summary>
    public static TheoryData<string, MatchResult, int[]> Results() => new()
    {
        { "a free-for-all's winner", MatchResult.Won(3, 4, byTime: false, new[] { 0, 1, 0, 3, 2 }), new[] { 3 } },
        { "every seat of the winning team", new MatchResult(MatchOutcome.Win, SeatSet.Of(new[] { 1, 4 }), TeamSide.Red, 4, false, new[] { 0, 2, 1, 1, 2 }), new[] { 1, 4 } },
        { "the seats level at the top of a draw", MatchResult.ByPoints(4, byTime: true, new[] { 0, 2, 2, 1, 0 }), new[] { 1, 2 } },
        { "every seat when all are level", MatchResult.ByPoints(3, byTime: true, new[] { 0, 0, 1, 1, 1 }), new[] { 2, 3, 4 } },
        { "nobody when nobody was ahead", MatchResult.ByPoints(2, byTime: true, new[] { 0, 0, 0, 0, 0 }), new int[0] },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_game_gives_a_point_to(string who, MatchResult result, int[] scorers)
    {
        Assert.Equal(SeatSet.Of(scorers), PartyScoring.Scorers(result));
        Assert.NotNull(who);
    }
}
