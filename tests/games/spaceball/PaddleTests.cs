/*
 * Drives single paddles through SpaceBallRig and checks their movement frame by frame. A paddle
 * glides towards one of two targets chosen by isRight, a new press flips that choice, and Move
 * turns false once a wall stops it. Several tests switch GameStart directly to freeze the paddles
 * while presses still register.
 */
using System.Numerics;
using OneButtonParty.Games.SpaceBall;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.SpaceBall;

public class PaddleTests
{
    private static readonly SpaceBallDefinition Def = SpaceBallRig.Def;

    [Fact]
    public void Each_frame_it_covers_two_percent_of_the_way_to_its_target()
    {
        var rig = SpaceBallRig.Playing(2);
        var paddle = rig.Paddle(2);
        // isRight selects the lower target, otherwise the upper one, and the expected step is
        // computed from the position before the frame.
        var target = (paddle.isRight ? paddle.lower : paddle.uper).Transform.Position;
        var before = rig.PaddleAt(2).Position;
        rig.E.Step();

        var expected = Vector3.Lerp(before, target, 0.02f);
        Assert.Equal(expected.X, rig.PaddleAt(2).Position.X, 5);
        Assert.Equal(expected.Y, rig.PaddleAt(2).Position.Y, 5);
    }

    [Fact]
    public void A_held_press_reverses_it_once_and_each_new_press_again()
    {
        var rig = SpaceBallRig.Playing(2);
        var paddle = rig.Paddle(4);
        var first = paddle.isRight;

        rig.Hold(4, true);
        rig.E.Run(40);
        // Forty held frames flip the direction once because GetInput stays 1 until release;
        // without that latch an even number of flips would end where it began.
        Assert.Equal(!first, paddle.isRight);
        Assert.Equal(1, paddle.GetInput);

        rig.Hold(4, false);
        rig.E.Step();
        Assert.Equal(0, paddle.GetInput);
        rig.Tap(4);
        Assert.Equal(first, paddle.isRight);
    }

    [Fact]
    public void A_wall_stops_it_whatever_the_ball_does_until_a_press_sends_it_away()
    {
        var rig = SpaceBallRig.Playing(2);
        var paddle = rig.Paddle(2);
        rig.StepUntil(() => !paddle.Move, 3);
        var stopped = rig.PaddleAt(2).Position;
        // It met the wall it was heading for, before its target, and went no further than one frame's way in.
        var side = paddle.isRight ? -1 : 1;
        var halfLength = Def.Paddle.Size.Y / 2;
        Assert.InRange(side * stopped.Y + halfLength, Def.WallY - 0.03f, Def.WallY + 0.1f);

        // The ball runs into it and away again.
        rig.StepUntil(() => !rig.Ball.Held, 2);
        // Puts the ball one unit in front of the keeper line on the negative x side, level with
        // the paddle, and the next line sends it straight in.
        rig.Gm.Ball.Transform.Position = new Vector3(-Def.KeeperX + 1f, stopped.Y, 0f);
        rig.BallBody.Velocity = new Vector2(-8f, 0f);
        rig.E.RunFor(1);
        Assert.Equal(stopped, rig.PaddleAt(2).Position);
        Assert.True(rig.Ball.PaddleCollideSfx.PlayCount > 0);

        rig.Tap(2);
        rig.E.RunFor(0.2);
        Assert.True(paddle.Move);
        // The paddle must have come back more than half a unit from the wall in 0.2 s.
        Assert.True(side * rig.PaddleAt(2).Position.Y < side * stopped.Y - 0.5f);
    }

    [Fact]
    public void While_the_match_stands_still_presses_turn_it_but_it_does_not_move()
    {
        var rig = SpaceBallRig.Playing(2);
        rig.Gm.GameStart = false;
        var at = rig.PaddleAt(2).Position;
        var way = rig.Paddle(2).isRight;

        rig.Tap(2);
        rig.E.RunFor(1);

        Assert.Equal(at, rig.PaddleAt(2).Position);
        Assert.Equal(!way, rig.Paddle(2).isRight);
        Assert.True(rig.Paddle(2).Move);
    }

    [Fact]
    public void A_paddle_sent_back_into_the_wall_it_rests_on_stays_in_the_field()
    {
        var rig = SpaceBallRig.Playing(2);
        var paddle = rig.Paddle(4);
        rig.StepUntil(() => !paddle.Move, 3);
        var stopped = rig.PaddleAt(4).Position;

        // Two presses while the match stands still point it at its wall again.
        rig.Gm.GameStart = false;
        // Each tap flips the direction, so two restore the one that leads into the wall, and Move
        // has to be cleared again by the wall itself.
        rig.Tap(4);
        rig.Tap(4);
        rig.Gm.GameStart = true;
        rig.E.RunFor(2);

        Assert.Equal(stopped, rig.PaddleAt(4).Position);
        Assert.False(paddle.Move);
        rig.Tap(4);
        rig.E.RunFor(0.3);
        Assert.True(MathF.Abs(rig.PaddleAt(4).Position.Y) < MathF.Abs(stopped.Y));
    }
}
