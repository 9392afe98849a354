/*
 * Plays the SpaceBall scene through SpaceBallRig and checks its manager's flags, scores and
 * visible objects, from choosing a player count to replaying a finished match. Each test opens its
 * own rig, so no engine state passes between them. Time moves only when the rig steps frames:
 * Shoot takes one frame, ScoreAndServe also waits for the next serve unless the match is over, and
 * Run advances by seconds. Shoot needs the ball in play, so a test must wait for a serve before
 * the next goal.
 */
using System.Numerics;
using OneButtonParty.Games.SpaceBall;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using SpaceBallComponent = OneButtonParty.Games.SpaceBall.SpaceBall;

namespace OneButtonParty.Tests.Games.SpaceBall;

public class SpaceBallGameManagerTests
{
    private static readonly SpaceBallDefinition Def = SpaceBallRig.Def;

    /// <summary>
    /// The strings are control names handed to Click, so they must match the scene's spelling
    /// exactly, "Threelayer" included.
    /// </summary>
    [Theory]
    [InlineData(2, "TwoPlayer")]
    [InlineData(3, "Threelayer")]
    [InlineData(4, "FourPlayer")]
    public void Each_count_plays_its_seats_and_a_side_with_two_paddles_sends_one_forward_a_size_smaller(int count, string operation)
    {
        var rig = SpaceBallRig.Open();
        Assert.True(rig.IsActive("PlayerSelectionPanel") && rig.Gm.StartPanel);
        rig.Click(operation);
        rig.E.Step();

        Assert.False(rig.IsActive("PlayerSelectionPanel") || rig.Gm.StartPanel);
        Assert.True(rig.Gm.GameStart && rig.IsActive("Ball"));
        Assert.Equal(count == 2, rig.Gm.PlayingTwo);
        Assert.Equal(count == 3, rig.Gm.PlayingThree);
        Assert.Equal(count == 4, rig.Gm.PlayingFour);
        for (var seat = 1; seat <= 4; seat++)
        {
            // Comparing with == checks both ways: a seat that plays must show its three objects,
            // and a seat that doesn't must hide them.
            var plays = Seats.Takes(count, seat);
            foreach (var name in new[] { "Btn", "Player", "Score" })
                Assert.True(plays == rig.IsActive(name + seat), $"{name}{seat} with {count} players");
        }

        // Two players take seats 2 and 4. Seat 3 joining sends seat 2 forward, and seat 1 joining
        // sends seat 4 forward, so with three players only seat 2 has moved.
        var forward2 = count >= 3;
        var forward4 = count == 4;
        AssertPlaced(rig, 2, forward2 ? Def.ForwardOf(2) : Def.StartOf(2), forward2);
        AssertPlaced(rig, 4, forward4 ? Def.ForwardOf(4) : Def.StartOf(4), forward4);
        // These objects must share their paddle's X whether or not it went forward, so a change
        // that moves a paddle has to move them with it.
        Assert.Equal(rig.Gm.Players[2].Transform.Position.X, rig.Gm.Uper2.Transform.Position.X);
        Assert.Equal(rig.Gm.Players[2].Transform.Position.X, rig.Gm.Lower2.Transform.Position.X);
        Assert.Equal(rig.Gm.Players[4].Transform.Position.X, rig.Gm.Lower4.Transform.Position.X);
        Assert.Equal(Def.TargetY, rig.Gm.Uper2.Transform.Position.Y);
        if (count >= 3) AssertPlaced(rig, 3, Def.StartOf(3), shrunk: false);
        if (count == 4) AssertPlaced(rig, 1, Def.StartOf(1), shrunk: false);

        // Two replays later the moved paddles are still where they went and no smaller.
        for (var match = 0; match < 2; match++)
        {
            // The third goal ends the match, so that call returns without waiting for a serve.
            // PlayBtn shows about three seconds later, and the ball must be back before the next
            // round can shoot.
            for (var goal = 0; goal < 3; goal++) rig.ScoreAndServe(SpaceBallComponent.BlueGoalTag);
            rig.Run(3.1);
            rig.Click("PlayBtn");
            rig.StepUntil(() => rig.Gm.Ball.ActiveSelf, Def.ReplayServeDelay + 0.1);
        }
        // Shrinking again at each replay would leave 0.7 × 0.7 × 0.7 = 0.343 here, not 0.7.
        Assert.Equal(forward2 ? 0.7f : 1f, rig.Gm.Players[2].Transform.LocalScale.X, 5);
        Assert.Equal(forward4 ? 0.7f : 1f, rig.Gm.Players[4].Transform.LocalScale.X, 5);
        Assert.Equal(rig.Gm.Players[2].Transform.Position.X, rig.Gm.Uper2.Transform.Position.X);
    }

    /// <summary>
    /// Only X is compared with the expected line, to four decimals; the scale must match exactly.
    /// </summary>
    private static void AssertPlaced(SpaceBallRig rig, int seat, Vector2 line, bool shrunk)
    {
        var paddle = rig.Gm.Players[seat].Transform;
        Assert.Equal(line.X, paddle.Position.X, 4);
        Assert.Equal(shrunk ? new Vector3(0.7f) : Vector3.One, paddle.LocalScale);
    }

    [Fact]
    public void A_shrunk_paddle_shrinks_its_collider_too()
    {
        var rig = SpaceBallRig.Playing(3);
        rig.Gm.GameStart = false;
        var paddle = rig.PaddleAt(2).Position;
        // Half the paddle's height at 0.7 scale. The probes sit 0.05 inside and outside that edge;
        // a collider left at full size would still contain the outer one as long as Size.Y is
        // above about 0.33.
        var reach = Def.Paddle.Size.Y / 2 * 0.7f;

        Assert.NotNull(rig.E.Physics.OverlapPoint(new Vector2(paddle.X, paddle.Y + reach - 0.05f)));
        Assert.Null(rig.E.Physics.OverlapPoint(new Vector2(paddle.X, paddle.Y + reach + 0.05f)));
    }

    [Theory]
    [InlineData(SpaceBallComponent.BlueGoalTag, "Blue Win", "lCool", "rCry")]
    [InlineData(SpaceBallComponent.RedGoalTag, "Red Win", "rCool", "lCry")]
    public void The_third_goal_decides_at_once_and_nothing_is_served_after_it(string goal, string text, string happy, string crying)
    {
        var rig = SpaceBallRig.Playing(4);
        rig.ScoreAndServe(goal);
        rig.ScoreAndServe(goal);
        Assert.False(rig.Gm.GameOver);
        // Shoot steps a single frame, so the asserts that follow read the state in the very frame
        // of the deciding goal.
        rig.Shoot(goal);

        Assert.True(rig.Gm.GameOver && rig.Gm.GameOverCall);
        Assert.False(rig.Gm.GameStart);
        Assert.Equal(text, rig.Gm.GameOvertxt.Value);
        Assert.True(rig.IsActive("GameOvertxt") && rig.IsActive("Congrates"));
        // The flag and the text carry different colours: three balls in the BlueGoalTag goal set
        // RedWin while the text reads "Blue Win".
        Assert.Equal(goal == SpaceBallComponent.BlueGoalTag, rig.Gm.RedWin);
        Assert.True(rig.Gm.WinParticle!.IsPlaying);
        Assert.Equal(1, rig.Gm.CheerSfx!.PlayCount);
        Assert.False(rig.Face(happy).IsAlive);

        // The faces start after the result, not with it: none in the goal's own frame, and exactly
        // the winning and crying pair half a second on.
        rig.Run(0.5);
        foreach (var face in new[] { "lCool", "lCry", "rCool", "rCry" })
            Assert.Equal(face == happy || face == crying, rig.Face(face).IsAlive);
        Assert.False(rig.IsActive("PlayBtn"));
        rig.Run(2.5);
        Assert.True(rig.IsActive("VictoryPanel") && rig.IsActive("MenuBtn") && rig.IsActive("PlayBtn"));
        // Six seconds after the goal is well past the usual serve delay, so a serve still pending
        // from it would have brought the ball back by now.
        rig.Run(3);
        Assert.False(rig.Gm.Ball.ActiveSelf);
        Assert.Equal(3, rig.Gm.RedScore + rig.Gm.BlueScore);
    }

    [Fact]
    public void A_goal_behind_the_quit_panel_counts_silently_and_its_serve_comes_within_half_a_second_of_closing()
    {
        var rig = SpaceBallRig.Playing(2);
        rig.Back();
        Assert.True(rig.Gm.Exiting && rig.IsActive("QuitPanel"));
        // Counted before the goal because earlier serves may already have sounded. The final check
        // wants exactly one more, however long the serve was held up by the panel.
        var serves = rig.Ball.StartSfx.PlayCount;

        rig.Shoot(SpaceBallComponent.RedGoalTag);
        Assert.Equal(1, rig.Gm.BlueScore);
        Assert.Equal(0, rig.Gm.BuzzerSfx.PlayCount);
        // Long past the usual delay, the serve still waits for the panel.
        rig.Run(5);
        Assert.False(rig.Gm.Ball.ActiveSelf);

        rig.Click("HideQuitPanel");
        // Closing the panel doesn't have to serve at once; the waiting serve only has to come
        // within ServeRetry.
        rig.StepUntil(() => rig.Gm.Ball.ActiveSelf, Def.ServeRetry);
        Assert.True(rig.Ball.Held);
        Assert.Equal(rig.Gm.BallPos.Transform.Position, rig.Gm.Ball.Transform.Position);
        Assert.Equal(serves + 1, rig.Ball.StartSfx.PlayCount);
    }

    [Fact]
    public void A_goal_with_the_panel_closed_is_served_three_seconds_later()
    {
        var rig = SpaceBallRig.Playing(2);
        rig.Shoot(SpaceBallComponent.BlueGoalTag);
        // The checks at 2.95 s and 3.05 s stand on either side of the three-second delay, leaving
        // room for frame rounding.
        rig.Run(2.95);
        Assert.False(rig.Gm.Ball.ActiveSelf);
        rig.Run(0.1);
        Assert.True(rig.Gm.Ball.ActiveSelf && rig.Ball.Held);
    }

    [Fact]
    public void A_replay_starts_from_zero_with_a_serve_a_second_later_and_shows_only_its_own_faces()
    {
        var rig = SpaceBallRig.Playing(2);
        for (var i = 0; i < 3; i++) rig.ScoreAndServe(SpaceBallComponent.BlueGoalTag);
        rig.Run(3.1);
        var paddle = rig.PaddleAt(2).Position;

        // No frame is stepped before the next two asserts, so they see what the click itself did;
        // the scores and labels are read one frame later.
        rig.Click("PlayBtn");
        // The paddles play on from where they stood.
        Assert.Equal(paddle, rig.PaddleAt(2).Position);
        Assert.True(rig.IsActive("Player2") && rig.IsActive("Player4"));
        rig.E.Step();

        Assert.Equal((0, 0), (rig.Gm.RedScore, rig.Gm.BlueScore));
        foreach (var label in new[] { rig.Gm.RedScoreTxt1, rig.Gm.RedScoreTxt2, rig.Gm.BlueScoreTxt1, rig.Gm.BlueScoreTxt2 })
            Assert.Equal("0", label.Value);
        Assert.False(rig.Gm.GameOver || rig.Gm.GameOverCall || rig.Gm.RedWin || rig.Gm.BlueWin);
        Assert.True(rig.Gm.GameStart);
        foreach (var name in new[] { "GameOvertxt", "Congrates", "MenuBtn", "PlayBtn", "VictoryPanel" })
            Assert.False(rig.IsActive(name), name);
        Assert.False(rig.Face("lCool").IsAlive || rig.Face("rCry").IsAlive);

        // Checks at about 0.9 s and 1.05 s bracket the one-second serve delay of a replay.
        rig.Run(0.9);
        Assert.False(rig.Gm.Ball.ActiveSelf);
        rig.Run(0.15);
        Assert.True(rig.Gm.Ball.ActiveSelf && rig.Ball.Held);

        // The other side wins this time, so faces left over from the first match would show up as
        // the wrong pair.
        for (var i = 0; i < 3; i++) rig.ScoreAndServe(SpaceBallComponent.RedGoalTag);
        rig.Run(0.6);
        Assert.Equal("Red Win", rig.Gm.GameOvertxt.Value);
        Assert.True(rig.Face("rCool").IsAlive && rig.Face("lCry").IsAlive);
        Assert.False(rig.Face("lCool").IsAlive || rig.Face("rCry").IsAlive);
    }

    [Fact]
    public void A_replay_clears_a_quit_panel_left_open_behind_the_result()
    {
        var rig = SpaceBallRig.Playing(2);
        rig.ScoreAndServe(SpaceBallComponent.BlueGoalTag);
        rig.ScoreAndServe(SpaceBallComponent.BlueGoalTag);
        // The panel opens only after two served goals, because an open panel holds back the serve
        // that ScoreAndServe waits for.
        rig.Back();
        rig.Shoot(SpaceBallComponent.BlueGoalTag);
        Assert.True(rig.Gm.GameOver && rig.Gm.Exiting && rig.IsActive("QuitPanel"));
        // A match decided behind the quit panel ends without the cheer.
        Assert.Equal(0, rig.Gm.CheerSfx!.PlayCount);
        rig.Run(3.1);

        rig.Click("PlayBtn");
        Assert.False(rig.Gm.Exiting);
        Assert.False(rig.IsActive("QuitPanel"));

        rig.Run(1.05);
        // A goal behind an open quit panel makes no buzz, so one more buzz here shows that the
        // replay really ended the quit state.
        var buzzes = rig.Gm.BuzzerSfx.PlayCount;
        rig.ScoreAndServe(SpaceBallComponent.RedGoalTag);
        Assert.Equal(buzzes + 1, rig.Gm.BuzzerSfx.PlayCount);
    }
}
