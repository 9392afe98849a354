/*
 * Covers scoring, the two-minute clock, the result and the replay of a cannon match. The rig
 * forces goals by placing the ball past a side line, and each goal clears AllSet until the ball is
 * back about 3 s later, so tests needing several goals use GoalAndReset. RedScore and BlueScore
 * count goals let in, so the side with the lower number wins. RunToResult then plays out the clock
 * before the text, faces and buttons are read.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.CannonHit;

public class CannonHitMatchTests
{
    /// <summary>
    /// A goal against Red raises RedScore, and one against Blue raises BlueScore.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0, "RedGoalTxt")]
    [InlineData(false, 0, 1, "BlueGoalTxt")]
    public void A_goal_counts_once_freezes_the_ball_and_the_ball_is_back_in_play_3_s_later(bool againstRed, int red, int blue, string banner)
    {
        var rig = CannonHitRig.Open().Start(2);

        rig.Goal(againstRed);
        var frozenAt = rig.Ball.Position;
        // The ball stays past the line for this whole second, so a goal counted per frame would
        // show up as a score far above 1.
        rig.Run(1);

        Assert.Equal((red, blue), (rig.Gm.RedScore, rig.Gm.BlueScore));
        Assert.Equal((red.ToString(), red.ToString(), blue.ToString(), blue.ToString()), rig.Labels);
        Assert.Equal(1, rig.GoalSound.PlayCount);
        Assert.True(rig.IsActive(banner));
        Assert.Equal(RigidbodyConstraints.FreezeAll, rig.BallBody.Constraints);
        Assert.Equal(frozenAt, rig.Ball.Position);
        Assert.False(rig.Gm.AllSet);

        // One second of the 3 s wait has already run, so 2.1 s covers the rest.
        rig.StepUntil(() => rig.Gm.AllSet, 2.1);
        // The clock is read as it stands, not from the goal, so the upper bound of 3.3 leaves room
        // for frames stepped before the goal.
        Assert.InRange(rig.Engine.Clock.Time, 3f, 3.2f + 0.1f);
        Assert.Equal(rig.Gm.BallPos.Transform.Position, rig.Ball.Position);
        Assert.Equal(RigidbodyConstraints.None, rig.BallBody.Constraints);
        Assert.False(rig.IsActive("RedGoalTxt") || rig.IsActive("BlueGoalTxt"));
        rig.Goal(againstRed);
        // One of red and blue is 1 and the other 0, so the sum is 2 in both rows: the second goal
        // counts once AllSet is back.
        Assert.Equal(red * 2 + blue * 2, rig.Gm.RedScore + rig.Gm.BlueScore);
    }

    [Fact]
    public void The_score_labels_read_0_until_a_goal_and_the_third_goal_does_not_end_the_match()
    {
        var rig = CannonHitRig.Open();
        Assert.Equal(("0", "0", "0", "0"), rig.Labels);
        rig.Start(4);

        for (var i = 0; i < 3; i++) rig.GoalAndReset(againstRed: true);
        rig.GoalAndReset(againstRed: false);

        Assert.Equal((3, 1), (rig.Gm.RedScore, rig.Gm.BlueScore));
        Assert.Equal("3", rig.Gm.RedScoreTxt2.Value);
        Assert.False(rig.Gm.GameOver);
        Assert.True(rig.Gm.GameStart);
    }

    /// <summary>
    /// One goal let in by Red gives "Blue Win", with the left (Blue) face cool and the right one
    /// crying. Level scores differ by whether anyone scored: 0-0 makes both cry without a burst,
    /// while 1-1 makes both cool with a burst but no congratulation.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Game Over", false, false, "rCry", "lCry")]
    [InlineData(1, 0, "Blue Win", true, true, "lCool", "rCry")]
    [InlineData(0, 1, "Red Win", true, true, "rCool", "lCry")]
    [InlineData(1, 1, "Game Draw", false, true, "rCool", "lCool")]
    public void The_time_out_decides_by_the_goals_let_in(int red, int blue, string text, bool congratulate, bool burst, string face1, string face2)
    {
        var rig = CannonHitRig.Open().Start(3);
        for (var i = 0; i < red; i++) rig.GoalAndReset(againstRed: true);
        for (var i = 0; i < blue; i++) rig.GoalAndReset(againstRed: false);

        rig.RunToResult();

        Assert.Equal(text, rig.Gm.GameOvertxt.Value);
        Assert.True(rig.IsActive("GameOvertxt"));
        Assert.Equal(congratulate, rig.IsActive("Congrates"));
        Assert.Equal("00:00", rig.Gm.Time1!.Value);
        Assert.Equal("00:00", rig.Gm.Time2!.Value);
        rig.Engine.Step();
        Assert.Equal(burst, rig.Gm.WinParticle!.IsAlive);
        // The faces come between these two checks: still absent after one frame and 0.4 s, present
        // 0.1 s later. The buttons need about 3 s in all.
        rig.Run(0.4);
        Assert.False(rig.Face(face1).IsAlive);
        rig.Run(0.1);
        foreach (var face in new[] { "lCool", "lCry", "rCool", "rCry" })
            Assert.Equal(face == face1 || face == face2, rig.Face(face).IsAlive);
        Assert.False(rig.IsActive("PlayBtn"));
        rig.Run(2.5);
        Assert.True(rig.IsActive("VictoryPanel") && rig.IsActive("MenuBtn") && rig.IsActive("PlayBtn"));
    }

    /// <summary>
    /// The clock starts at 120 s and rounds to the nearest second: 0.3 s played leaves 119.7, shown
    /// as 02:00, while 0.6 leaves 119.4, shown as 01:59. At 119.7 played, the 0.3 left already
    /// reads 00:00.
    /// </summary>
    [Theory]
    [InlineData(0.3, "02:00")]
    [InlineData(0.6, "01:59")]
    [InlineData(60.3, "01:00")]
    [InlineData(90.0, "00:30")]
    [InlineData(119.7, "00:00")]
    public void The_clock_rounds_the_time_left_and_both_clocks_agree(double played, string shown)
    {
        var rig = CannonHitRig.Open().Start(2);
        // Starting one frame back counts one frame as already played.
        var start = rig.Engine.Clock.TimeExact - Clock.FrameTimeExact;
        // The tiny margin means a frame landing exactly on the wanted time is not enough, so one
        // more is stepped and rounding noise cannot decide which frame is read.
        rig.StepUntil(() => rig.Engine.Clock.TimeExact - start >= played + 1e-6, played + 1);

        Assert.Equal(shown, rig.Gm.Time1!.Value);
        Assert.Equal(shown, rig.Gm.Time2!.Value);
    }

    [Fact]
    public void A_goal_in_the_last_seconds_still_brings_the_ball_back_after_the_end_and_nothing_scores_after_it()
    {
        var rig = CannonHitRig.Open().Start(2);
        // With 1.5 s left and a 3 s reset, the ball's return falls about 1.5 s after the time-out.
        rig.StepUntil(() => rig.Gm.t <= 1.5f, 120);
        rig.Goal(againstRed: false);
        rig.RunToResult();
        Assert.Equal("Red Win", rig.Gm.GameOvertxt.Value);

        rig.StepUntil(() => rig.Gm.AllSet, 3);
        Assert.Equal(rig.Gm.BallPos.Transform.Position, rig.Ball.Position);
        Assert.False(rig.IsActive("BlueGoalTxt"));
        rig.Goal(againstRed: true);
        // Longer than the 3 s reset, so a late score, sound or change of result would have had
        // time to appear.
        rig.Run(3.5);

        Assert.Equal((0, 1), (rig.Gm.RedScore, rig.Gm.BlueScore));
        Assert.Equal("0", rig.Gm.RedScoreTxt1.Value);
        Assert.Equal("Red Win", rig.Gm.GameOvertxt.Value);
        Assert.Equal(1, rig.GoalSound.PlayCount);
    }

    [Fact]
    public void A_replay_gives_the_same_count_a_full_clock_and_zero_scores_and_the_cannons_keep_their_load()
    {
        var rig = CannonHitRig.Open().Start(2);
        // Gives the first match a goal, so the replay has a score and a winner to clear.
        rig.GoalAndReset(againstRed: true);
        // Seat 4 fires in the last moment, a quarter turn before its marker, and the replay comes at once.
        rig.StepUntil(() => rig.Gm.t <= 0.2f, 120);
        rig.Aim(4, 90f);
        rig.Tap(4);
        rig.RunToResult();
        Assert.False(rig.Cannon(4).ReadyToFire);

        rig.Gm.Play();
        // One frame played leaves just under 120 s, which still rounds to 02:00.
        rig.Engine.Step();

        Assert.Equal("02:00", rig.Gm.Time1!.Value);
        Assert.Equal("02:00", rig.Gm.Time2!.Value);
        Assert.Equal((0, 0), (rig.Gm.RedScore, rig.Gm.BlueScore));
        Assert.Equal(("0", "0", "0", "0"), rig.Labels);
        Assert.True(rig.Gm.PlayingTwo && !rig.Gm.PlayingThree && !rig.Gm.PlayingFour);
        Assert.False(rig.Gm.GameOver || rig.Gm.RedWin);
        Assert.True(rig.Gm.GameStart && rig.Gm.AllSet);
        foreach (var name in new[] { "GameOvertxt", "Congrates", "MenuBtn", "PlayBtn", "VictoryPanel", "Player1", "Player3" })
            Assert.False(rig.IsActive(name), name);
        Assert.True(rig.IsActive("Player2") && rig.IsActive("Player4") && rig.IsActive("Ball"));
        Assert.Equal(rig.Gm.BallPos.Transform.Position, rig.Ball.Position);
        // Seat 4 was unloaded when the first match ended and seat 2 was loaded; the replay changes
        // neither.
        Assert.False(rig.Cannon(4).ReadyToFire);
        Assert.True(rig.Cannon(2).ReadyToFire);

        rig.RunToResult();
        rig.Run(0.6);
        // No goal falls in the second match, so anything kept from the first would show as "Blue
        // Win" and a cool left face.
        Assert.Equal("Game Over", rig.Gm.GameOvertxt.Value);
        Assert.False(rig.Gm.lCool.IsAlive || rig.Gm.rCool.IsAlive);
        Assert.True(rig.Gm.lCry.IsAlive && rig.Gm.rCry.IsAlive);
    }
}
