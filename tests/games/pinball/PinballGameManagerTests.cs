/*
 * Tests the course of a pinball match: seating, scoring, serving, the result and the bumpers.
 * PinballRig.Open shows the player panel, Start picks a count, and PastFreeze moves on to where
 * the ball is in play. Drain(end) sends the ball over the line at one end, 1 scoring for red and
 * -1 for blue, and PointAndServe also waits for the next serve. Many checks bracket a delay,
 * looking just before and just after it is due.
 */
using System.Numerics;
using OneButtonParty.Games.Pinball;
using OneButtonParty.Match;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Games.Pinball;

public class PinballGameManagerTests
{
    [Theory]
    [InlineData(2, new[] { 2, 4 }, new[] { 4, 2, 2, 4 })]
    [InlineData(3, new[] { 2, 3, 4 }, new[] { 4, 2, 3, 4 })]
    [InlineData(4, new[] { 1, 2, 3, 4 }, new[] { 1, 2, 3, 4 })]
    public void A_count_shows_its_seats_and_hands_every_flipper_its_button(int players, int[] seats, int[] buttonOfFlipper)
    {
        // Before a count is chosen the ball and the seat buttons are hidden, so what shows
        // afterwards is the work of Start.
        var rig = PinballRig.Open();
        Assert.False(rig.Gm.Ball.ActiveSelf);
        for (var seat = 1; seat <= 4; seat++) Assert.False(rig.Gm.Button(seat).ActiveSelf);

        rig.Start(players);

        Assert.False(rig.IsActive("PlayerSelectionPanel"));
        Assert.True(rig.Gm.Ball.ActiveSelf);
        for (var seat = 1; seat <= 4; seat++)
        {
            Assert.Equal(seats.Contains(seat), rig.Gm.Button(seat).ActiveSelf);
            Assert.Equal(seats.Contains(seat), rig.Gm.ScoreDisplays[seat].ActiveSelf);
        }
        for (var player = 1; player <= 4; player++)
        {
            var flipper = rig.Flipper(player);
            Assert.True(rig.Gm.Players[player].ActiveSelf);
            // The table starts at 0 and players at 1, hence player - 1. With two players { 4, 2,
            // 2, 4 } gives flippers 1 and 4 to seat 4, and 2 and 3 to seat 2.
            Assert.Same(rig.Gm.Button(buttonOfFlipper[player - 1]), flipper.Btn);
            Assert.Same(flipper.Btn!.GetComponent<AxisTouchButton>(), flipper.ActionButton);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_seats_button_and_score_sit_on_the_side_of_the_flippers_it_works(int players)
    {
        var rig = PinballRig.Open().Start(players);

        foreach (var seat in Seats.For(players))
        {
            var flippers = new List<Vector2>();
            // Finds a seat's flippers by the button they really hold, so the layout is checked
            // against the seating in force and not against a second table.
            for (var player = 1; player <= 4; player++)
                if (rig.Flipper(player).Btn == rig.Gm.Button(seat)) flippers.Add(rig.Gm.Players[player].Transform.Position2D);
            Assert.NotEmpty(flippers);
            ScreenSides.AssertBeside(rig.Gm.Button(seat), flippers, $"seat {seat} of {players}");
            ScreenSides.AssertBeside(rig.Gm.ScoreDisplays[seat], flippers, $"seat {seat}'s score of {players}");
        }
    }

    [Theory]
    [InlineData(-1, 0, 1)]
    [InlineData(1, 1, 0)]
    public void A_crossing_counts_once_whether_the_ball_is_in_play_or_hidden_beyond_the_line(int end, int red, int blue)
    {
        var rig = PinballRig.Open().Start(2).PastFreeze();
        rig.Drain(end);
        // The ball runs on into the boundary and is hidden there, still beyond the line.
        rig.StepUntil(() => !rig.Gm.Ball.ActiveSelf, 1);
        // Stays short of the next serve, so the ball lies hidden beyond the line for many frames,
        // any of which could count it again.
        rig.E.RunFor(2.5);

        // Multiplying by end covers both sides: for -1 it asks that X be at most -LineX.
        Assert.True(end * rig.Ball.Position.X >= PinballRig.Def.LineX);
        Assert.Equal(red, rig.Gm.RedScore);
        Assert.Equal(blue, rig.Gm.BlueScore);
        Assert.Equal(red.ToString(), rig.Gm.RedScoreTxt1.Value);
        Assert.Equal(red.ToString(), rig.Gm.RedScoreTxt2.Value);
        Assert.Equal(blue.ToString(), rig.Gm.BlueScoreTxt1.Value);
        Assert.Equal(blue.ToString(), rig.Gm.BlueScoreTxt2.Value);
        Assert.Equal(1, rig.Gm.PointSfx!.PlayCount);
    }

    [Fact]
    public void Three_seconds_after_a_point_the_ball_is_served_again_from_its_spot()
    {
        var rig = PinballRig.Open().Start(2).PastFreeze();
        rig.Drain(1);
        // The serve is due 3 s after the point: at 2.9 s the ball is still away, at 3.05 s it is
        // back on its spot.
        rig.E.RunFor(2.9);
        Assert.NotEqual(Vector3.Zero, rig.Ball.Position);

        rig.E.RunFor(0.15);
        Assert.True(rig.Gm.Ball.ActiveSelf);
        Assert.Equal(rig.Gm.BallPos.Transform.Position, rig.Ball.Position);
        // The served ball waits before it moves: it still lies there at 3.65 s and has set off by
        // 3.85 s.
        rig.E.RunFor(0.6);
        Assert.Equal(rig.Gm.BallPos.Transform.Position, rig.Ball.Position);
        rig.E.RunFor(0.2);
        Assert.NotEqual(rig.Gm.BallPos.Transform.Position, rig.Ball.Position);

        // Armed again: the next crossing counts.
        rig.Drain(1);
        Assert.Equal(2, rig.Gm.RedScore);
    }

    [Theory]
    [InlineData(1, "Blue Win", true)]
    [InlineData(-1, "Red Win", false)]
    public void Three_points_decide_at_once_and_nothing_scores_or_serves_after(int end, string text, bool redWin)
    {
        var rig = PinballRig.Open().Start(4).PastFreeze();
        rig.PointAndServe(end);
        rig.PointAndServe(end);
        // The third point needs no wait for a serve, as none follows; the result must stand as
        // soon as the ball has crossed.
        rig.Drain(end);

        Assert.True(rig.Gm.GameOver);
        Assert.Equal(redWin, rig.Gm.RedWin);
        Assert.Equal(!redWin, rig.Gm.BlueWin);
        Assert.Equal(text, rig.Gm.GameOvertxt.Value);
        Assert.True(rig.IsActive("GameOvertxt"));
        Assert.True(rig.IsActive("Congrates"));

        // The effects start half a second after the last point, so none runs at 0.45 s. At 0.55 s
        // the winner's side has its cool effect and the other its cry: left and right for red, the
        // reverse for blue.
        rig.E.RunFor(0.45);
        Assert.False(rig.Gm.lCool.IsAlive || rig.Gm.rCool.IsAlive);
        rig.E.RunFor(0.1);
        Assert.Equal(redWin, rig.Gm.lCool.IsAlive && rig.Gm.rCry.IsAlive);
        Assert.Equal(!redWin, rig.Gm.rCool.IsAlive && rig.Gm.lCry.IsAlive);
        // The buttons are due 3 s after the last point: still hidden at 2.95 s, shown at 3.05 s.
        rig.E.RunFor(2.4);
        Assert.False(rig.IsActive("PlayBtn"));
        rig.E.RunFor(0.1);
        Assert.True(rig.IsActive("PlayBtn") && rig.IsActive("MenuBtn") && rig.IsActive("VictoryPanel"));

        // The hidden ball stays where it went out; put back over the line it still counts nothing.
        rig.E.RunFor(3);
        Assert.False(rig.Gm.Ball.ActiveSelf);
        // Crosses the line at both ends, since a point for either side would be wrong now; the
        // score must stay at three to none.
        rig.Drain(end);
        rig.Drain(-end);
        Assert.Equal(redWin ? 3 : 0, rig.Gm.RedScore);
        Assert.Equal(redWin ? 0 : 3, rig.Gm.BlueScore);
        Assert.Equal(1, rig.Gm.CheerSfx!.PlayCount);
    }

    [Fact]
    public void A_point_behind_the_quit_panel_is_silent_and_the_serve_waits_for_the_panel_to_close()
    {
        var rig = PinballRig.Open().Start(2).PastFreeze();
        rig.E.Input.PressBack();
        rig.E.Step();
        Assert.True(rig.Gm.Exiting && rig.IsActive("QuitPanel"));

        rig.Drain(-1);
        // Twice the usual three seconds, so the serve is overdue while the panel is open. The
        // point itself still counts, without its sound.
        rig.E.RunFor(6);
        Assert.Equal(1, rig.Gm.BlueScore);
        Assert.Equal(0, rig.Gm.PointSfx!.PlayCount);
        Assert.False(rig.Gm.Ball.ActiveSelf);

        rig.Click("HideQuitPanel");
        // The ball must be back within half a second, with one frame to spare, so closing the
        // panel does not start the three seconds again.
        rig.StepUntil(() => rig.Gm.Ball.ActiveSelf, 0.5 + 1.0 / 60);
        Assert.Equal(rig.Gm.BallPos.Transform.Position, rig.Ball.Position);
        Assert.Equal(1, rig.Gm.BlueScore);
    }

    // Bumpers after each sequence of points: "R" a point in RedScore, "B" one in BlueScore.
    [Theory]
    [InlineData("", true, false)]
    [InlineData("R", true, false)]
    [InlineData("B", true, false)]
    [InlineData("RB", false, false)]
    [InlineData("RR", false, true)]
    [InlineData("RRB", false, true)]
    [InlineData("BB", false, true)]
    [InlineData("BBR", false, true)]
    [InlineData("RRBB", false, true)]
    public void The_score_brings_in_its_bumper_pair_at_each_serve(string points, bool firstPair, bool secondPair)
    {
        var rig = PinballRig.Open().Start(2).PastFreeze();
        // Each point is followed by its serve, because the bumpers change there. An empty string
        // plays no point and checks the pair that stands at the start.
        foreach (var p in points) rig.PointAndServe(p == 'R' ? 1 : -1);

        // In these rows the first pair stands while at most one point has been made, neither pair
        // at one all, and the second pair once a side has two.
        Assert.Equal(new[] { firstPair, firstPair, secondPair, secondPair }, rig.ActiveBumpers());
    }

    [Fact]
    public void The_bumpers_change_at_the_serve_not_at_the_point()
    {
        var rig = PinballRig.Open().Start(2).PastFreeze();
        rig.PointAndServe(1);
        rig.Drain(-1);
        // The score is already one all, which calls for no bumpers, but the first pair stays until
        // the ball is served 3 s later.
        Assert.Equal(new[] { true, true, false, false }, rig.ActiveBumpers());
        rig.E.RunFor(3.05);
        Assert.Equal(new[] { false, false, false, false }, rig.ActiveBumpers());
    }
}
