/*
 * Shoots one more goal after a football match has reached its result, and checks that scores,
 * labels and result text stay as they were.
 */
using OneButtonParty.Games.Football;
using OneButtonParty.Tests.Games.Football;

namespace OneButtonParty.Tests.Match;

/// <summary>The team frame, seen through Football, the team game with a clock.</summary>
public class TeamMatchTests
{
    /// <summary>
    /// A RedGoalTag goal adds to RedScore, so a late one that counted would turn the first case's
    /// 0-0 into 1-0.
    /// </summary>
    [Theory]
    [InlineData(0, FootballScene.RedGoalTag)]
    [InlineData(1, FootballScene.BlueGoalTag)]
    public void A_goal_after_the_time_out_changes_neither_the_labels_nor_the_result(int goalsBefore, string lateGoal)
    {
        var rig = FootballRig.Open().Start(4);
        for (var i = 0; i < goalsBefore; i++) rig.ScoreAndKickOff(FootballScene.RedGoalTag);
        rig.RunToResult();
        // Read before the late shot, so the last check compares against the text as the time-out
        // left it.
        var text = rig.Gm.GameOvertxt.Value;

        rig.Shoot(lateGoal);
        rig.Run(4);

        Assert.Equal((goalsBefore, 0), (rig.Gm.RedScore, rig.Gm.BlueScore));
        Assert.Equal(goalsBefore.ToString(), rig.Gm.RedScoreTxt1.Value);
        Assert.Equal("0", rig.Gm.BlueScoreTxt2.Value);
        Assert.Equal(text, rig.Gm.GameOvertxt.Value);
    }
}
