/*
 * Covers the pinball ball: the gravity that follows it, the frozen serve and its random push, the
 * bumpers' kicks, the sounds and the drains. The table lies along X, with a drain at each end, and
 * Y runs across it. A test opens a rig and starts a match, calls PastFreeze where the ball must be
 * free to move, then sets position and velocity by hand and steps the engine. Gravity and contacts
 * take effect in a step, so results are read after one.
 */
using System.Numerics;
using OneButtonParty.Games.Pinball;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Pinball;

public class BallGravityTests
{
    private static readonly PinballDefinition Def = PinballRig.Def;

    /// <summary>
    /// The middle itself belongs to the positive half: x = 0 gives +5, and only a negative x gives
    /// -5. The pull has the same strength near the middle and far from it.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, -5f)]
    [InlineData(0f, 5f)]
    [InlineData(0.01f, 5f)]
    [InlineData(-6f, -5f)]
    [InlineData(6f, 5f)]
    public void The_ball_sets_the_world_gravity_towards_the_end_of_its_half(float x, float gravity)
    {
        var rig = PinballRig.Open().Start(2);
        rig.Ball.Position = new Vector3(x, 0f, 0f);
        rig.E.Step();

        Assert.Equal(new Vector2(gravity, 0f), rig.E.Physics.Gravity);
        Assert.Equal(x, rig.BallGravity.XPos);
    }

    [Fact]
    public void A_hidden_ball_leaves_the_gravity_as_it_was()
    {
        var rig = PinballRig.Open().Start(2).PastFreeze();
        rig.Drain(1);
        rig.StepUntil(() => !rig.Gm.Ball.ActiveSelf, 1);
        // An active ball at x = -3 would turn the gravity to -5; the +5 that remains shows that a
        // hidden one has no say.
        rig.Ball.Position = new Vector3(-3f, 0f, 0f);
        rig.E.Run(5);
        Assert.Equal(new Vector2(5f, 0f), rig.E.Physics.Gravity);
    }

    [Fact]
    public void A_served_ball_stands_still_for_its_freeze_whatever_pushes_it()
    {
        var rig = PinballRig.Open().Start(4);
        var spot = rig.Gm.BallPos.Transform.Position;
        // The loop stops two frames short of the freeze's end, so that the ball is not yet due to
        // be released in any step checked here.
        for (var i = 0; i < Clock.FramesFor(Def.ServeFreeze) - 2; i++)
        {
            rig.BallBody.AddForce(new Vector2(30f, -20f), ForceMode.Impulse);
            rig.E.Step();
            Assert.Equal(spot, rig.Ball.Position);
        }
        rig.E.RunFor(0.1);
        Assert.NotEqual(spot, rig.Ball.Position);
        // Once served, the ball may move both ways but still may not rotate.
        Assert.Equal(RigidbodyConstraints.FreezeRotation, rig.BallBody.Constraints);
    }

    // Each serve's push shows in the ball's speed one step after it: the push over the ball's mass for one
    // step, plus one step of gravity along the table.
    [Fact]
    public void Serves_pick_each_of_the_four_pushes_about_equally_and_push_up_50_and_down_49()
    {
        const int serves = 200;
        var seen = new Dictionary<(float Across, float Along), int>();
        for (ulong seed = 1; seed <= serves; seed++)
        {
            var rig = PinballRig.Open(seed).Start(2);
            // The change of constraints marks the release; one more step turns the push into
            // speed.
            rig.StepUntil(() => rig.BallBody.Constraints == RigidbodyConstraints.FreezeRotation, 1);
            rig.E.Step();
            // The step's drag taken back out; the gravity in that step was the one at the serve spot.
            var step = 1f / 60f;
            // A step divides the speed by 1 + step * damping, so multiplying by the same factor
            // restores the value before drag.
            var v = rig.BallBody.Velocity * (1f + step * Def.Ball.LinearDamping);
            // A force F acting for one step gives the speed F * step / mass, so the push is speed
            // * mass / step. Rounding to whole numbers lets equal pushes share one dictionary key
            // despite float error.
            var across = MathF.Round(v.Y * Def.Ball.Mass / step);
            var along = MathF.Round((v.X - Def.Gravity * step) * Def.Ball.Mass / step);
            seen[(across, along)] = seen.GetValueOrDefault((across, along)) + 1;
            // The push beats the gravity at the middle, so it alone picks the end the ball heads for.
            Assert.Equal(MathF.Sign(along), MathF.Sign(rig.BallBody.Velocity.X));
        }

        Assert.Equal(new[] { (-49f, -4f), (-49f, 5f), (50f, -4f), (50f, 5f) }, seen.Keys.Order().ToArray());
        // Four equally likely pushes over 200 serves make 50 each, and 30 to 70 is accepted. The
        // seeds are fixed, so the counts repeat from run to run.
        foreach (var (push, count) in seen) Assert.InRange(count, serves / 4 - 20, serves / 4 + 20);
    }

    [Fact]
    public void A_bumper_kicks_the_ball_away_from_itself_with_its_full_impulse_each_hit()
    {
        var rig = PinballRig.Open().Start(2).PastFreeze();
        var bumper = rig.Gm.Bump[1].Transform.Position;
        var sound = rig.BallGravity.BouncerSfx!;
        // The second hit starts from the same place and speed as the first, so a kick that weakens
        // or works only once is caught.
        for (var hit = 1; hit <= 2; hit++)
        {
            // Rolling in from below and to the right of the bumper.
            var from = new Vector2(bumper.X + 0.5f, bumper.Y - 0.9f);
            rig.Ball.Position = new Vector3(from, 0f);
            rig.BallBody.Velocity = Vector2.Normalize(new Vector2(bumper.X, bumper.Y) - from) * 3f;
            rig.StepUntil(() => sound.PlayCount == hit, 1);

            var away = Vector2.Normalize(new Vector2(rig.Ball.Position.X - bumper.X, rig.Ball.Position.Y - bumper.Y));
            var v = rig.BallBody.Velocity;
            // A dot product above 0.9 allows about 26 degrees between the kick and the line out
            // from the bumper.
            Assert.True(Vector2.Dot(Vector2.Normalize(v), away) > 0.9f, $"kicked along {v}, away is {away}");
            Assert.True(v.Length() > Def.BumperKick / Def.Ball.Mass - 10f, $"kicked at only {v.Length()}");
        }
    }

    [Fact]
    public void With_the_quit_panel_open_the_ball_hits_bumpers_and_flippers_in_silence()
    {
        var rig = PinballRig.Open().Start(2).PastFreeze();
        rig.E.Input.PressBack();
        rig.E.Step();

        var bumper = rig.Gm.Bump[2].Transform.Position;
        rig.Send(bumper + new Vector3(0f, 0.9f, 0f), new Vector2(0f, -3f));
        // With the sound silent, the hit is recognised by speed: the ball was sent at 3, so more
        // than 100 must come from the kick.
        rig.StepUntil(() => rig.BallBody.Velocity.Length() > 100f, 0.5);
        Assert.Equal(0, rig.BallGravity.BouncerSfx!.PlayCount);

        rig.BounceOffFlipper(3);
        Assert.Equal(0, rig.BallGravity.FlipperCollide!.PlayCount);

        rig.Click("HideQuitPanel");
        // The same bounce with the panel closed must sound once, which shows that the silence
        // before was not just a missed flipper.
        rig.BounceOffFlipper(3);
        Assert.Equal(1, rig.BallGravity.FlipperCollide.PlayCount);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_ball_at_full_speed_into_a_drain_is_swallowed_beyond_its_line(int end)
    {
        for (var y = -1.5f; y <= 1.5f; y += 0.5f)
        {
            var rig = PinballRig.Open().Start(2).PastFreeze();
            rig.Ball.Position = new Vector3(end * 6.9f, y * 0.3f, 0f);
            // At 150 units a second the ball covers 2.5 units in one step, enough to jump over a
            // thin drain if only its end positions were tested.
            rig.BallBody.Velocity = Vector2.Normalize(new Vector2(end * 3f, y * 0.3f)) * 150f;
            rig.StepUntil(() => !rig.Gm.Ball.ActiveSelf, 0.5);

            // Multiplying by end mirrors the negative side, so one comparison serves both drains.
            Assert.True(end * rig.Ball.Position.X >= Def.LineX, $"hidden at {rig.Ball.Position}");
            Assert.Equal(1, rig.Gm.RedScore + rig.Gm.BlueScore);
        }
    }

    [Fact]
    public void Kicks_in_every_direction_never_carry_the_ball_into_a_wall()
    {
        var rig = PinballRig.Open().Start(4).PastFreeze();
        var walls = new List<Collider>();
        rig.E.FindComponents(walls);
        // Leaves the fixed, solid colliders: triggers may be entered, and those attached to a body
        // are not walls.
        walls.RemoveAll(c => c.AttachedRigidbody is not null || c.IsTrigger);
        // With an empty list the overlap check below would pass without testing anything.
        Assert.NotEmpty(walls);
        var random = new GameRandom(5);
        for (var kick = 0; kick < 200; kick++)
        {
            var a = random.Range(0f, MathF.Tau);
            // An earlier kick may have ended in a drain, which hides the ball, so it is switched
            // on again before each kick.
            rig.Gm.Ball.SetActive(true);
            rig.Ball.Position = new Vector3(random.Range(-3.5f, 3.5f), random.Range(-2.5f, 2.5f), 0f);
            rig.BallBody.Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Def.BumperKick / Def.Ball.Mass;
            // Each kick is followed for 40 steps, two thirds of a second, or until a drain
            // swallows the ball. Checking after every step also catches a ball that enters a wall
            // and comes out again.
            for (var i = 0; i < 40 && rig.Gm.Ball.ActiveSelf; i++)
            {
                rig.E.Step();
                var p = rig.Ball.Position2D;
                Assert.True(MathF.Abs(p.Y) < Def.RailY && MathF.Abs(p.X) < Def.BoundaryX, $"kick {kick} left the table at {p}");
                foreach (var wall in walls) Assert.False(wall.OverlapPoint(p), $"kick {kick} went into {wall.Name} at {p}");
            }
        }
    }
}
