/*
 * Checks the Space Ball ball itself: its serve, the gravity it sets, its goals and its side walls.
 * Each test starts a two-player match through SpaceBallRig, then either lets the serve run or
 * places the ball and its velocity by hand, steps the engine, and reads the body, the scores, the
 * animations and the sound counts.
 */
using System.Numerics;
using OneButtonParty.Games.SpaceBall;
using OneButtonParty.Platform;
using SpaceBallComponent = OneButtonParty.Games.SpaceBall.SpaceBall;

namespace OneButtonParty.Tests.Games.SpaceBall;

public class SpaceBallTests
{
    private static readonly SpaceBallDefinition Def = SpaceBallRig.Def;

    [Fact]
    public void A_served_ball_waits_on_its_spot_then_leaves_along_the_field_by_the_serve_table()
    {
        // The push across the field lasts one physics step: 55 or 54 units of force on the ball's mass.
        var up = 55f / Def.Ball.Mass / 60f;
        var down = -54f / Def.Ball.Mass / 60f;
        var seen = new HashSet<(float, float)>();
        // Two speeds along the field times two pushes across it make four serves. Seeds are tried
        // until all four have been seen, and 40 seeds without that fail the final count.
        for (ulong seed = 1; seed <= 40 && seen.Count < 4; seed++)
        {
            var rig = SpaceBallRig.Playing(2, seed);
            var spot = rig.Gm.BallPos.Transform.Position;
            var served = rig.E.Clock.Frame;
            while (rig.Ball.Held)
            {
                Assert.Equal(spot, rig.Gm.Ball.Transform.Position);
                Assert.Equal(Vector2.Zero, rig.BallBody.Velocity);
                rig.E.Step();
            }
            // Released in the first frame 1.57 s after the serve began, in the frame the count was chosen.
            Assert.Equal(Clock.FramesFor(Def.ServeHold), rig.E.Clock.Frame - served);
            var along = rig.BallBody.Velocity.X;
            Assert.True(along is 10f or -9f, $"released at {along} along the field");
            // The speed along the field is there at release, but the push across only shows after
            // the next physics step, so this is still zero.
            Assert.Equal(0f, rig.BallBody.Velocity.Y);

            rig.E.Step();
            var across = rig.BallBody.Velocity.Y;
            Assert.True(MathF.Abs(across - up) < 1e-3f || MathF.Abs(across - down) < 1e-3f, $"pushed at {across} across the field");
            // Stores the expected push rather than the measured one, so that rounding cannot turn
            // one serve into two entries.
            seen.Add((along, across > 0 ? up : down));
        }
        Assert.Equal(4, seen.Count);
    }

    /// <summary>
    /// The centre line belongs to the positive half: 0 pulls by 0.1, while -0.01 already pulls by
    /// -0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(-0.01f, -0.1f)]
    [InlineData(2.5f, 0.1f)]
    [InlineData(-4f, -0.1f)]
    public void The_ball_points_the_world_gravity_at_the_end_of_its_half(float x, float pull)
    {
        var rig = SpaceBallRig.Playing(2);
        rig.Gm.Ball.Transform.Position = new Vector3(x, 1f, 0f);
        rig.E.Step();

        Assert.Equal(x, rig.Ball.XPos);
        Assert.Equal(new Vector2(pull, 0f), rig.E.Physics.Gravity);
    }

    /// <summary>
    /// The goal's tag names the side that concedes: the red goal gives 0 : 1 and flashes LeftRed.
    /// </summary>
    [Theory]
    [InlineData(SpaceBallComponent.RedGoalTag, 0, 1, "LeftRed")]
    [InlineData(SpaceBallComponent.BlueGoalTag, 1, 0, "RightRed")]
    public void A_goal_counts_once_flashes_its_end_and_hides_the_ball_even_when_two_touches_begin_together(string goal, int red, int blue, string flash)
    {
        var rig = SpaceBallRig.Playing(2);
        // A second piece of the same goal, just inside the first, so that the ball meets both in one step.
        var extra = rig.E.Find(goal)!.AddComponent<BoxCollider>();
        extra.Size = new Vector2(0.1f, 2f);

        rig.Shoot(goal);

        Assert.Equal((red, blue), (rig.Gm.RedScore, rig.Gm.BlueScore));
        Assert.Equal(1, rig.Gm.BuzzerSfx.PlayCount);
        Assert.True(rig.E.Find(flash)!.GetComponent<Animation>()!.IsPlaying);
        Assert.False(rig.Gm.Ball.ActiveSelf);
        foreach (var label in new[] { rig.Gm.RedScoreTxt1, rig.Gm.RedScoreTxt2 }) Assert.Equal(red.ToString(), label.Value);
        foreach (var label in new[] { rig.Gm.BlueScoreTxt1, rig.Gm.BlueScoreTxt2 }) Assert.Equal(blue.ToString(), label.Value);
    }

    [Theory]
    [InlineData(Paddle.UpperWallTag, 1)]
    [InlineData(Paddle.LowerWallTag, -1)]
    public void A_side_wall_flashes_and_blips_unless_the_quit_panel_is_open(string wall, int side)
    {
        var rig = SpaceBallRig.Playing(2);
        // A held ball is kept at zero velocity, so it must be released before a speed can be given
        // to it.
        rig.StepUntil(() => !rig.Ball.Held, 2);
        var blips = 0;
        for (var round = 0; round < 2; round++)
        {
            if (round == 1) rig.Back();
            // Leaves a gap of 0.05 between the ball's edge and WallY. At 6 units per second that
            // takes about 0.008 s, less than one frame.
            rig.Gm.Ball.Transform.Position = new Vector3(0f, side * (Def.WallY - Def.Ball.Radius - 0.05f), 0f);
            rig.BallBody.Velocity = new Vector2(0f, side * 6f);
            rig.StepUntil(() => rig.E.Find(wall)!.GetComponent<Animation>()!.IsPlaying, 0.2);
            if (round == 0) blips = rig.Ball.BoundarySfx.PlayCount;
            // Gives the flash time to end. One still playing would meet the next round's wait at
            // once.
            rig.E.RunFor(0.5);
        }

        Assert.Equal(1, blips);
        // Still 1 after the round with the panel open, so that second touch added no blip.
        Assert.Equal(1, rig.Ball.BoundarySfx.PlayCount);
    }
}
