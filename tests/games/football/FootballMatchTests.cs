/*
 * Plays football matches with forced goals and checks scoring, the kick-off pause, the ways a
 * match ends and the replay. Shoot steps only the frame of the touch, while ScoreAndKickOff also
 * waits until play resumes or the match is over, so the choice between them decides which moment a
 * test looks at. RedScore rises with the red goal tag and BlueScore with the blue one: they count
 * goals let in, and the side with the higher number loses.
 */
using OneButtonParty.Games.Football;

namespace OneButtonParty.Tests.Games.Football;

public class FootballMatchTests
{
    [Theory]
    [InlineData(FootballScene.BlueGoalTag, 0, 1)]
    [InlineData(FootballScene.RedGoalTag, 1, 0)]
    public void A_goal_counts_once_however_many_touches_follow(string goal, int red, int blue)
    {
        var rig = FootballRig.Open().Start(2);

        // Each pass takes two frames, so all six fit into 0.2 seconds. The first goal starts the
        // kick-off pause and the other five fall inside it.
        for (var i = 0; i < 6; i++)
        {
            rig.Shoot(goal);
            // Taking the ball out of the goal lets the next shot make a new touch instead of
            // prolonging the old one.
            rig.Ball.Position = System.Numerics.Vector3.Zero;
            rig.Engine.Step();
        }

        Assert.Equal((red, blue), (rig.Gm.RedScore, rig.Gm.BlueScore));
        Assert.Equal(red.ToString(), rig.Gm.RedScoreTxt1.Value);
        Assert.Equal(red.ToString(), rig.Gm.RedScoreTxt2.Value);
        Assert.Equal(blue.ToString(), rig.Gm.BlueScoreTxt1.Value);
        Assert.Equal(blue.ToString(), rig.Gm.BlueScoreTxt2.Value);
        Assert.Equal(1, rig.GoalSound.PlayCount);
    }

    [Fact]
    public void A_goal_during_the_kick_off_pause_scores_nothing_and_play_resumes_from_the_spots()
    {
        var rig = FootballRig.Open().Start(2);
        rig.Shoot(FootballScene.RedGoalTag);
        // One second is still inside the pause, so the shot that follows must not count.
        rig.Run(1);

        rig.Shoot(FootballScene.BlueGoalTag);
        Assert.Equal((1, 0), (rig.Gm.RedScore, rig.Gm.BlueScore));

        // Stops on the very frame in which play resumes, before the ball has had time to leave its
        // spot; the exact comparison below relies on that.
        rig.StepUntil(() => rig.Gm.AllSet, 2);
        Assert.Equal(rig.Gm.BallPos.Transform.Position, rig.Ball.Position);
        Assert.Equal(rig.Gm.Pos[2].Transform.Position.X, rig.Gm.Players[2].Transform.Position.X, 3);
        rig.Engine.Step();
        rig.Shoot(FootballScene.BlueGoalTag);
        Assert.Equal((1, 1), (rig.Gm.RedScore, rig.Gm.BlueScore));
    }

    [Fact]
    public void The_third_goal_ends_the_match_at_once_and_the_clock_stops()
    {
        var rig = FootballRig.Open().Start(4);
        rig.ScoreAndKickOff(FootballScene.RedGoalTag);
        rig.ScoreAndKickOff(FootballScene.RedGoalTag);
        // A bare shot, since ScoreAndKickOff would step further and blur what "at once" means. The
        // score is right after the touch; the result is read one frame later.
        rig.Shoot(FootballScene.RedGoalTag);
        Assert.Equal(3, rig.Gm.RedScore);
        rig.Engine.Step();

        Assert.True(rig.Gm.GameOver && rig.Gm.GameOverCall && rig.Gm.RedWin);
        Assert.Equal("Blue Win", rig.Gm.GameOvertxt.Value);
        Assert.True(rig.IsActive("GameOvertxt") && rig.IsActive("Congrates"));
        // The clock text is kept and compared after 3.1 seconds, long enough for a running clock
        // to show another value.
        var clock = rig.Gm.Time1!.Value;
        rig.Run(3.1);
        Assert.Equal(clock, rig.Gm.Time1!.Value);
        // The kick-off reset that was waiting finds the match over and leaves the ball in the net.
        Assert.True(rig.Ball.Position.X > FootballDefinition.Default.PitchHalfSize.X);
        Assert.True(rig.IsActive("MenuBtn") && rig.IsActive("PlayBtn") && rig.IsActive("VictoryPanel"));
    }

    /// <summary>
    /// With 2 and 1 the red side has let in more, so blue wins and lCool plays with rCry; 1 and 2
    /// mirror that. Equal scores give both sides the same face, crying at 0 and 0, cool at 1 and 1,
    /// and no congratulation.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Game Over", false, "rCry", "lCry")]
    [InlineData(1, 1, "Game Draw", false, "rCool", "lCool")]
    [InlineData(2, 1, "Blue Win", true, "lCool", "rCry")]
    [InlineData(1, 2, "Red Win", true, "rCool", "lCry")]
    public void The_time_out_decides_by_the_goals_let_in(int red, int blue, string text, bool congratulate, string face1, string face2)
    {
        var rig = FootballRig.Open().Start(2);
        for (var i = 0; i < red; i++) rig.ScoreAndKickOff(FootballScene.RedGoalTag);
        for (var i = 0; i < blue; i++) rig.ScoreAndKickOff(FootballScene.BlueGoalTag);

        // Nobody presses a button, so the forced goals stay the only ones and the clock runs out.
        rig.RunToResult();

        Assert.Equal(text, rig.Gm.GameOvertxt.Value);
        Assert.Equal(congratulate, rig.IsActive("Congrates"));
        Assert.Equal("00:00", rig.Gm.Time1!.Value);
        rig.Run(0.6);
        // All four faces are checked, so a face that should not play fails the test as much as a
        // missing one.
        foreach (var face in new[] { "lCool", "lCry", "rCool", "rCry" })
            Assert.Equal(face == face1 || face == face2, rig.Face(face).IsAlive);
    }

    [Theory]
    [InlineData(0, "Game Over")]
    [InlineData(1, "Game Draw")]
    public void A_ball_that_reaches_a_goal_after_the_final_whistle_changes_nothing(int each, string text)
    {
        var rig = FootballRig.Open().Start(2);
        for (var i = 0; i < each; i++)
        {
            rig.ScoreAndKickOff(FootballScene.RedGoalTag);
            rig.ScoreAndKickOff(FootballScene.BlueGoalTag);
        }
        rig.RunToResult();

        // The touch still happens, but the match is over: score, label, text and the number of
        // goal sounds have to stay as they were.
        rig.Shoot(FootballScene.RedGoalTag);
        rig.Engine.Step();

        Assert.Equal((each, each), (rig.Gm.RedScore, rig.Gm.BlueScore));
        Assert.Equal(each.ToString(), rig.Gm.RedScoreTxt1.Value);
        Assert.Equal(text, rig.Gm.GameOvertxt.Value);
        Assert.Equal(2 * each, rig.GoalSound.PlayCount);
    }

    [Fact]
    public void Both_clocks_show_the_same_time_while_it_runs()
    {
        var rig = FootballRig.Open().Start(3);
        Assert.Equal("02:00", rig.Gm.Time1!.Value);
        // 120 seconds less 30 leave 01:30. The extra 0.2 keeps the reading away from the moment
        // the text changes.
        rig.Run(30.2);
        Assert.Equal("01:30", rig.Gm.Time1!.Value);
        Assert.Equal(rig.Gm.Time1!.Value, rig.Gm.Time2!.Value);
    }

    [Fact]
    public void A_replay_starts_a_full_clock_with_zero_scores_and_shows_only_the_new_result()
    {
        var rig = FootballRig.Open().Start(2);
        // Three goals in the red goal end the first match as a blue win with lCool, a result the
        // replay must not repeat.
        for (var i = 0; i < 3; i++) rig.ScoreAndKickOff(FootballScene.RedGoalTag);
        rig.Run(3.1);

        rig.Click("PlayBtn");
        rig.Engine.Step();

        Assert.Equal("02:00", rig.Gm.Time1!.Value);
        Assert.Equal("02:00", rig.Gm.Time2!.Value);
        Assert.Equal((0, 0), (rig.Gm.RedScore, rig.Gm.BlueScore));
        Assert.Equal("0", rig.Gm.RedScoreTxt1.Value);
        Assert.False(rig.Gm.GameOver || rig.Gm.RedWin);
        // Player1 and Player3 are listed because the replay keeps the two-player choice, which
        // uses seats 2 and 4.
        foreach (var name in new[] { "GameOvertxt", "Congrates", "MenuBtn", "PlayBtn", "VictoryPanel", "Player1", "Player3" })
            Assert.False(rig.IsActive(name), name);
        Assert.True(rig.IsActive("Player2") && rig.IsActive("Player4") && rig.IsActive("FootBall"));

        // The replay ends without a goal, so both sides cry. An lCool still alive here would be
        // left over from the first match.
        rig.RunToResult();
        rig.Run(0.6);
        Assert.Equal("Game Over", rig.Gm.GameOvertxt.Value);
        Assert.False(rig.Gm.lCool.IsAlive);
        Assert.True(rig.Gm.lCry.IsAlive && rig.Gm.rCry.IsAlive);
    }
}
