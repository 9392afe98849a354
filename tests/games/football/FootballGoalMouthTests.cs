using System.Numerics;
using OneButtonParty.Games.Football;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Football;

public class FootballGoalMouthTests
{
    private static readonly FootballDefinition Def = FootballDefinition.Default;
    /// <summary>Where a footballer's centre is when it touches the goal line from the pitch.</summary>
    private static readonly float OnTheLine = Def.PitchHalfSize.X - Def.Player.Radius;
    /// <summary>A run presses a footballer this far into whatever it runs at before the contact pushes back.</summary>
    private static readonly float OneFrameOfRun = Def.RunSpeed * Clock.FrameTime;

    [Theory]
    [InlineData(FootballScene.BlueGoalTag, 0f)]
    [InlineData(FootballScene.RedGoalTag, 0f)]
    [InlineData(FootballScene.BlueGoalTag, -1f)]
    [InlineData(FootballScene.RedGoalTag, 1f)]
    public void A_slow_ball_that_would_stop_just_over_the_line_scores_once(string goal, float nearPost)
    {
        var rig = FootballRig.Open().Start(2);
        var end = goal == FootballScene.BlueGoalTag ? -1 : 1;
        var line = Def.PitchHalfSize.X;
        var r = Def.Ball.Radius;
        var lane = nearPost * (Def.GoalHalfWidth - Def.PostRadius - r - 0.05f);
        // Damping alone stops a ball after speed / damping units: on open grass this one would come to rest
        // with its centre a little more than its radius past the line, wholly over it.
        var start = line - 1f;
        var speed = Def.Ball.LinearDamping * (line + r + 0.05f - start);
        rig.Ball.Position = new Vector3(end * start, lane, 0);
        rig.Gm.FootBall.GetComponent<Rigidbody>()!.Velocity = new Vector2(end * speed, 0);

        rig.StepUntil(() => !rig.Gm.AllSet, 8);
        rig.Run(3);

        Assert.Equal(goal == FootballScene.BlueGoalTag ? (0, 1) : (1, 0), (rig.Gm.RedScore, rig.Gm.BlueScore));
        Assert.True(rig.Gm.AllSet, "Play resumed after the kick-off reset");
        Assert.Equal(1, rig.GoalSound.PlayCount);
    }

    [Theory]
    [InlineData(FootballScene.BlueGoalTag, 0f)]
    [InlineData(FootballScene.RedGoalTag, 0f)]
    [InlineData(FootballScene.RedGoalTag, 1.1f)]
    [InlineData(FootballScene.BlueGoalTag, -1.1f)]
    public void A_footballer_run_into_a_goal_mouth_stops_on_the_line_and_the_ball_it_pushes_scores(string goal, float lane)
    {
        var rig = FootballRig.Open().Start(2);
        var end = goal == FootballScene.BlueGoalTag ? -1 : 1;
        var seat = end > 0 ? 2 : 4;
        var runner = rig.Gm.Players[seat].Transform;
        runner.Position = new Vector3(end * 5.5f, lane, 0);
        runner.Rotation = end > 0 ? 0f : 180f;
        rig.Ball.Position = new Vector3(end * 6.5f, lane, 0);

        rig.Engine.Input.SetSeat(seat, SeatSource.Keyboard, true);
        var deepest = 0f;
        for (var i = 0; i < Clock.FramesFor(2); i++)
        {
            rig.Engine.Step();
            deepest = MathF.Max(deepest, end * runner.Position.X);
        }

        Assert.Equal(goal == FootballScene.BlueGoalTag ? (0, 1) : (1, 0), (rig.Gm.RedScore, rig.Gm.BlueScore));
        // The footballer got no further than the goal line: in front of it, keeping goal at most.
        Assert.True(deepest <= OnTheLine + OneFrameOfRun, $"Footballer reached {deepest}");
    }

    [Fact]
    public void A_footballer_running_at_an_empty_goal_cannot_get_inside_it()
    {
        var rig = FootballRig.Open().Start(2);
        var runner = rig.Gm.Players[2].Transform;
        runner.Position = new Vector3(6f, 0.3f, 0);
        runner.Rotation = 0f;

        var deepest = 0f;
        for (var i = 0; i < Clock.FramesFor(4); i++)
        {
            // A second and a half at the net, then sliding and spinning where it ended.
            rig.Engine.Input.SetSeat(2, SeatSource.Keyboard, i < Clock.FramesFor(1.5));
            rig.Engine.Step();
            deepest = MathF.Max(deepest, runner.Position.X);
        }

        Assert.InRange(deepest, OnTheLine - 0.05f, OnTheLine + OneFrameOfRun);
        Assert.True(runner.Position.X < OnTheLine, $"Footballer ended at {runner.Position}");
        Assert.True(rig.Gm.AllSet);
    }
}
