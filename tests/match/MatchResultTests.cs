/*
 * Tests how the outcome of a match is worked out, when it is recorded and how long it is kept.
 * Points are first read directly through MatchResult.ByPoints, then through a running TinyMatch
 * that Playing opens and starts with a chosen count. The later tests watch the Decided event and
 * the Result property, which must agree on one result per match. LateDecider covers a decision
 * that comes from another component.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

public class MatchResultTests
{
    private static TinyMatch Gm(Engine e) => e.FindComponent<TinyMatch>()!;

    private static Engine Playing(MatchRules rules, int count)
    {
        var e = TinyMatch.Open(rules);
        e.Ui.FindClickable(count switch { 2 => "TwoPlayers", 3 => "ThreePlayers", _ => "FourPlayers" })!.Click();
        e.Step();
        return e;
    }

    /// <summary>Points by seat (index 0 unused): only the seats of the count are read.</summary>
    [Theory]
    [InlineData(4, new[] { 0, 0, 0, 0, 0 }, MatchOutcome.NoWinner, new int[0])]
    [InlineData(4, new[] { 0, 1, 3, 2, 0 }, MatchOutcome.Win, new[] { 2 })]
    [InlineData(4, new[] { 0, 3, 3, 1, 0 }, MatchOutcome.Draw, new[] { 1, 2 })]
    [InlineData(4, new[] { 0, 2, 2, 2, 2 }, MatchOutcome.Draw, new[] { 1, 2, 3, 4 })]
    [InlineData(2, new[] { 0, 5, 1, 0, 1 }, MatchOutcome.Draw, new[] { 2, 4 })]
    [InlineData(3, new[] { 0, 9, 0, 0, 2 }, MatchOutcome.Win, new[] { 4 })]
    [InlineData(3, new[] { 0, 0, -1, -1, -2 }, MatchOutcome.Draw, new[] { 2, 3 })]
    public void Points_read_as_a_free_for_all(int count, int[] points, MatchOutcome outcome, int[] winners)
    {
        // Only seated players count. With two players seats 2 and 4 play, so { 0, 5, 1, 0, 1 } is
        // a draw at 1 and the 5 of seat 1 is ignored. With three players seats 2, 3 and 4 play,
        // and a top score of -1 shared by two of them is still a draw.
        var result = MatchResult.ByPoints(count, byTime: false, points);

        Assert.Equal(outcome, result.Outcome);
        Assert.Equal(SeatSet.Of(winners), result.Winners);
        // Winner is 0 unless one was found, so a draw gives 0 even though Winners holds seats.
        Assert.Equal(outcome == MatchOutcome.Win ? winners[0] : 0, result.Winner);
        for (var seat = 1; seat <= 4; seat++) Assert.Equal(Seats.Takes(count, seat) ? points[seat] : 0, result.PointsOf(seat));
    }

    [Fact]
    public void The_result_is_kept_from_the_deciding_frame_raised_once_and_cleared_by_a_replay()
    {
        var e = Playing(new MatchRules(), 4);
        var gm = Gm(e);
        var raised = new List<MatchResult?>();
        // Stores the result as it stands inside the event, which shows that it is already recorded
        // when listeners are called.
        gm.Decided += frame => raised.Add(frame.Result);
        gm.Points[3] = 2;
        gm.Points[1] = 1;
        e.Step();
        Assert.Null(gm.Result);

        gm.Win("Yellow Win");
        Assert.Equal(3, gm.Result!.Value.Winner);
        Assert.Equal(2, gm.Result.Value.PointsOf(3));
        Assert.False(gm.Result.Value.ByTime);
        // Points made after the decision change nothing that was recorded.
        gm.Points[1] = 5;
        e.RunFor(3.5);
        Assert.Single(raised);
        Assert.Equal(3, raised[0]!.Value.Winner);
        Assert.Equal(3, gm.Result!.Value.Winner);

        e.Ui.FindClickable("PlayBtn")!.Click();
        // Checked before the next step as well: the click itself clears the result, so no frame of
        // the new match sees the old one.
        Assert.Null(gm.Result);
        e.Step();
        Assert.Null(gm.Result);
        gm.Win("Blue Win");
        Assert.Equal(2, raised.Count);
        Assert.Equal(1, gm.Result!.Value.Winner);
    }

    [Fact]
    public void A_time_out_is_recorded_as_one_with_the_seats_level_at_the_top()
    {
        var e = Playing(new MatchRules { ClockSeconds = 10f }, 2);
        var gm = Gm(e);
        var raised = 0;
        gm.Decided += _ => raised++;
        gm.Points[2] = 1;
        gm.Points[4] = 1;
        // Just past the ten-second clock, so the match ends by time and not by a call to Win.
        e.RunFor(10.2);

        var result = gm.Result!.Value;
        Assert.True(result.ByTime);
        Assert.Equal(MatchOutcome.Draw, result.Outcome);
        Assert.Equal(SeatSet.Of(new[] { 2, 4 }), result.Winners);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_side_wins_with_all_its_seats()
    {
        var e = Playing(new MatchRules(), 4);
        var gm = Gm(e);
        var points = new[] { 0, 2, 0, 0, 2 };
        // The result is handed over ready made, because points by seat alone cannot name a side.
        // Seats 1 and 4 win together, and Winner gives the first of them, 1.
        gm.Win("Red Win", new MatchResult(MatchOutcome.Win, SeatSet.Of(new[] { 1, 4 }), TeamSide.Red, 4, byTime: false, points));

        var result = gm.Result!.Value;
        Assert.Equal(TeamSide.Red, result.Side);
        Assert.True(result.Winners.Contains(1) && result.Winners.Contains(4) && result.Winners.Count == 2);
        Assert.Equal(1, result.Winner);
    }

    /// <summary>An actor that decides in its own update, after the frame's: the result is still the frame's.</summary>
    [Fact]
    public void A_decision_made_after_the_frames_update_is_recorded_in_the_same_frame()
    {
        var e = Playing(new MatchRules(), 2);
        var gm = Gm(e);
        var decider = e.CreateObject("Decider").AddComponent<LateDecider>();
        decider.Gm = gm;
        gm.Points[4] = 1;
        // One step with the decider idle, so the deciding step is an ordinary one and not its
        // first.
        e.Step();
        // Starts at -1, which no frame number matches, so an event that is never raised fails the
        // test.
        var raisedAt = -1L;
        gm.Decided += _ => raisedAt = e.Clock.Frame;

        decider.Now = true;
        // Read before the step: the event has to be raised while the clock still shows this frame,
        // not in the next one.
        var frame = e.Clock.Frame;
        e.Step();

        Assert.True(gm.Over);
        Assert.Equal(4, gm.Result!.Value.Winner);
        Assert.Equal(frame, raisedAt);
    }

    private sealed class LateDecider : Component
    {
        public TinyMatch Gm = null!;
        public bool Now;

        protected internal override void Update()
        {
            // Sets the flag directly and gives no text or result, so the frame has to notice the
            // decision and work out the winner from the points.
            if (Now) Gm.Over = true;
        }
    }
}
