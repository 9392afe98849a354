/*
 * Runs small physics scenes to check how settings on a body or its transform show up in the
 * simulation: frozen axes, gravity scale and rotation. Each test builds its objects in the load
 * callback, keeps a reference to them, steps the engine and then reads velocities, positions or a
 * raycast.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Physics;

public class RigidbodyTests
{
    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX)]
    [InlineData(RigidbodyConstraints.FreezePositionY)]
    public void A_frozen_axis_loses_its_velocity_at_once_and_holds_under_pushes(RigidbodyConstraints freeze)
    {
        var axis = freeze == RigidbodyConstraints.FreezePositionX ? Vector2.UnitX : Vector2.UnitY;
        // Swapping the components of a unit axis gives the other one: (1, 0) becomes (0, 1), so
        // one test body serves both constraints.
        var across = new Vector2(axis.Y, axis.X);
        Rigidbody box = null!, ball = null!;
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.Gravity = Vector2.Zero;
            box = PhysicsScene.Box(eng, "Box", Vector2.Zero, Vector2.One, RigidbodyType.Dynamic).GetComponent<Rigidbody>()!;
            ball = PhysicsScene.Ball(eng, "Ball", -3f * axis).GetComponent<Rigidbody>()!;
        });
        e.Step();
        box.Velocity = 3f * axis + 4f * across;

        // The velocity is set first, so the asserts below, made without another step, show that
        // assigning the constraint itself clears the frozen part and keeps the 4 across.
        box.Constraints = freeze;

        Assert.Equal(0f, Vector2.Dot(box.Velocity, axis));
        Assert.Equal(4f, Vector2.Dot(box.Velocity, across));
        // Now a heavy ball flies in along the frozen axis while a force pushes the same way.
        box.Velocity = Vector2.Zero;
        ball.Mass = 20f;
        ball.Velocity = 6f * axis;
        for (var i = 0; i < 60; i++)
        {
            box.AddForce(50f * axis);
            e.Step();
            Assert.Equal(0f, Vector2.Dot(box.Velocity, axis));
            Assert.Equal(0f, Vector2.Dot(box.Transform.Position2D, axis));
        }
        // The ball bounced off the box instead of pushing through it.
        Assert.True(Vector2.Dot(ball.Transform.Position2D, axis) < -0.85f);
        Assert.True(Vector2.Dot(ball.Velocity, axis) <= 0f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_sets_how_far_a_body_falls(float scale)
    {
        Rigidbody ball = null!;
        var e = PhysicsScene.Load(eng =>
        {
            ball = PhysicsScene.Ball(eng, "Ball", new Vector2(0f, 10f)).GetComponent<Rigidbody>()!;
            ball.GravityScale = scale;
        });

        e.RunFor(1.0);

        // At scale 0 the allowed range shrinks to a millionth either side of zero, and at scale 2
        // it runs from 9.31 to 10.29.
        var fallen = 10f - ball.Transform.Position.Y;
        // Half of g t² for one second, give or take the integration over 60 steps.
        Assert.InRange(fallen, scale * 4.9f * 0.95f - 1e-6f, scale * 4.9f * 1.05f + 1e-6f);
    }

    [Fact]
    public void Turning_the_transform_turns_the_body()
    {
        GameObject bar = null!;
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.Gravity = Vector2.Zero;
            bar = PhysicsScene.Box(eng, "Bar", Vector2.Zero, new Vector2(4f, 0.2f), RigidbodyType.Dynamic);
        });
        e.Step();

        for (var i = 0; i < 3; i++)
        {
            // Each turn adds to the last and is followed by a step, so three turns of 30 must end
            // at 90 without the body's own rotation overwriting them.
            bar.Transform.Rotate(30f);
            e.Step();
        }

        Assert.Equal(90f, bar.Transform.Rotation, 2);
        // Standing upright, the bar now blocks a level ray 1.5 above its centre.
        var hit = e.Physics.Raycast(new Vector2(-3f, 1.5f), Vector2.UnitX, 6f);
        Assert.True(hit.Hit);
        // The bar is 0.2 thick, so upright its left face is at -0.1. Lying flat it would reach up
        // to 0.1 and the ray at 1.5 would miss.
        Assert.Equal(-0.1f, hit.Point.X, 2);
    }
}
