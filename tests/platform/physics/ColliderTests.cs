/*
 * Checks that colliders in the physics world follow their objects through scaling, hiding, moving
 * and switching off. The probe is a raycast along +X: its distance gives the near face of the
 * shape, and a miss shows that the shape is gone. Every change is followed by a step before the
 * next ray is cast. Bodies that must stay on the ray are kinematic or have their gravity scale set
 * to 0.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Physics;

public class ColliderTests
{
    [Fact]
    public void Scaling_an_object_later_resizes_its_collider()
    {
        GameObject box = null!;
        var e = PhysicsScene.Load(eng => box = PhysicsScene.Box(eng, "Box", new Vector2(3f, 0f), Vector2.One));
        e.Step();
        // The box is centred at 3 and 1 wide, so its near face is at 3 - 0.5 = 2.5. Scaled by 3 it
        // reaches out to 3 - 1.5 = 1.5.
        Assert.Equal(2.5f, e.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Distance, 3);

        box.Transform.LocalScale = new Vector3(3f, 1f, 1f);
        e.Step();

        Assert.Equal(1.5f, e.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Distance, 3);
    }

    /// <summary>
    /// A newWidth of 0 means the size is left alone. Width 2 puts the near face at 3 - 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 2.5f)]
    [InlineData(true, 0f, 2.5f)]
    [InlineData(true, 2f, 2f)]
    public void A_collider_shown_again_is_there_as_it_was_or_as_changed_while_hidden(bool withBody, float newWidth, float distance)
    {
        GameObject box = null!;
        var e = PhysicsScene.Load(eng => box = PhysicsScene.Box(eng, "Box", new Vector2(3f, 0f), Vector2.One, withBody ? RigidbodyType.Kinematic : null));
        e.Step();

        // The second round hides and shows a collider that has already come back once, so
        // leftovers of the first round would show.
        for (var round = 0; round < 2; round++)
        {
            box.SetActive(false);
            e.Step();
            Assert.False(e.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Hit);
            if (newWidth > 0f) box.GetComponent<BoxCollider>()!.Size = new Vector2(newWidth, 1f);
            box.SetActive(true);
            e.Step();
            Assert.Equal(distance, e.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Distance, 3);
        }
    }

    [Fact]
    public void A_body_switched_off_with_its_object_is_solid_again_once_the_object_is_back()
    {
        GameObject ball = null!;
        var e = PhysicsScene.Load(eng =>
        {
            ball = PhysicsScene.Ball(eng, "Ball", new Vector2(3f, 0f));
            // Without this the ball would fall below the ray, and a miss would say nothing about
            // switching off.
            ball.GetComponent<Rigidbody>()!.GravityScale = 0f;
        });
        e.Step();
        Assert.Equal(2.5f, e.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Distance, 3);

        ball.SetActive(false);
        e.Step();
        Assert.False(e.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Hit);

        // Moved while inactive, so on its return the body has to take up the transform's new
        // place: 5 - 0.5 = 4.5.
        ball.Transform.Position = new Vector3(5f, 0f, 0f);
        ball.SetActive(true);
        e.Step();
        Assert.Equal(4.5f, e.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Distance, 3);
    }

    [Fact]
    public void A_collider_switched_off_on_its_own_leaves_the_body_that_stays()
    {
        GameObject ball = null!;
        var e = PhysicsScene.Load(eng =>
        {
            ball = PhysicsScene.Ball(eng, "Ball", new Vector2(3f, 0f));
            ball.GetComponent<Rigidbody>()!.GravityScale = 0f;
        });
        e.Step();

        ball.GetComponent<CircleCollider>()!.Enabled = false;
        e.Step();
        Assert.False(e.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Hit);

        // Switching the whole object off and on must not bring back a collider whose own Enabled
        // is still false.
        ball.SetActive(false);
        e.Step();
        ball.SetActive(true);
        e.Step();
        Assert.False(e.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Hit);
    }

    [Fact]
    public void An_object_switched_off_leaves_the_world_and_comes_back_with_the_same_shape()
    {
        GameObject ball = null!;
        var e = PhysicsScene.Load(eng =>
        {
            PhysicsScene.Box(eng, "Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            ball = PhysicsScene.Ball(eng, "Ball", new Vector2(0f, 1f));
        });
        // Long enough for the ball to drop from 1 and rest with its centre at 0.5, one radius
        // above the floor's top at 0.
        e.RunFor(1.0);
        var collider = ball.GetComponent<CircleCollider>()!;
        var fixture = collider.Fixture;

        ball.SetActive(false);
        e.Step();
        // At height 0.5 the ray runs through the ball's resting place and clears the floor, so
        // only the ball could be hit.
        Assert.False(e.Physics.Raycast(new Vector2(-3f, 0.5f), Vector2.UnitX, 6f).Hit);

        ball.SetActive(true);
        e.RunFor(1.0);
        // Switching back on built nothing: the shape waited with its body.
        Assert.Same(fixture, collider.Fixture);
        Assert.Same(collider, e.Physics.Raycast(new Vector2(-3f, 0.5f), Vector2.UnitX, 6f).Collider);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
    }
}
