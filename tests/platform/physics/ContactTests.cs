/*
 * Checks which contact and trigger messages objects receive, on both sides of a touch. Each test
 * attaches a ContactRecorder to the objects of interest, runs the engine for a while and then
 * reads what was heard. Objects are told apart by tag, which PhysicsScene sets to the object's
 * name, so renaming an object in a scene changes the expected tags too. OnEnter lets a test act in
 * the middle of delivery.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Physics;

public class ContactTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bounce_reaches_both_objects_with_the_other_tag_and_a_normal_into_the_other(bool colliderOnChild)
    {
        ContactRecorder ball = null!, floor = null!;
        var e = PhysicsScene.Load(eng =>
        {
            var f = PhysicsScene.Box(eng, "Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            // The floor's bounciness lifts the ball off again; without a bounce there would be no
            // exit to hear.
            f.GetComponent<BoxCollider>()!.Bounciness = 0.8f;
            floor = f.AddComponent<ContactRecorder>();
            var b = eng.CreateObject("Ball");
            b.Tag = "Ball";
            b.Transform.Position = new Vector3(0f, 2f, 0f);
            b.AddComponent<Rigidbody>();
            // In the child case the circle sits on one object and the body and recorder on its
            // parent, so the message must reach the body's object. Both carry the tag Ball, so the
            // floor hears the same tag in either case.
            var shapeHolder = colliderOnChild ? eng.CreateObject("BallShape", b.Transform) : b;
            shapeHolder.Tag = "Ball";
            shapeHolder.AddComponent<CircleCollider>().Radius = 0.5f;
            ball = b.AddComponent<ContactRecorder>();
        });

        e.RunFor(1.0);

        Assert.Equal(0, e.Errors);
        // Takes the first, as a bouncing ball may land more than once within the second.
        var ballEnter = ball.Heard.First(h => h.Kind == "enter");
        Assert.Equal("Floor", ballEnter.OtherTag);
        // The normal points from the receiver into the other object: down for the ball on top, up
        // for the floor below it.
        Assert.Equal(-1f, ballEnter.Normal.Y, 3);
        var floorEnter = floor.Heard.First(h => h.Kind == "enter");
        Assert.Equal("Ball", floorEnter.OtherTag);
        Assert.Equal(1f, floorEnter.Normal.Y, 3);
        // It bounced off again: the touch ended on both sides.
        Assert.Contains(ball.Heard, h => h.Kind == "exit" && h.OtherTag == "Floor");
        Assert.Contains(floor.Heard, h => h.Kind == "exit" && h.OtherTag == "Ball");
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    public void A_handler_may_remove_the_other_object_while_contacts_are_delivered(string removal)
    {
        ContactRecorder floor = null!, ball = null!;
        GameObject ballObject = null!;
        var e = PhysicsScene.Load(eng =>
        {
            var f = PhysicsScene.Box(eng, "Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            floor = f.AddComponent<ContactRecorder>();
            ballObject = PhysicsScene.Ball(eng, "Ball", new Vector2(0f, 1f));
            ball = ballObject.AddComponent<ContactRecorder>();
            // Runs while the contact is being delivered. The ball's own message for this contact
            // may come before or after the floor's, so below it may have heard one message or
            // none.
            floor.OnEnter = c =>
            {
                if (removal == "destroy") eng.Destroy(c.Other);
                else c.Other.SetActive(false);
            };
        });

        e.RunFor(1.0);

        Assert.Equal(0, e.Errors);
        Assert.Equal(1, floor.Count("enter"));
        // Nothing reaches the ball once it is removed, and the floor hears the touch end.
        Assert.True(ball.Heard.Count <= 1);
        Assert.Equal(1, floor.Count("exit"));
        if (removal == "destroy") Assert.True(ballObject.IsDestroyed);
        else
        {
            Assert.False(ballObject.ActiveInHierarchy);
            // The ball met the floor with its centre near 0.5 and was switched off there, so it
            // must not have fallen on.
            Assert.True(ballObject.Transform.Position.Y > 0.3f);
        }
    }

    [Fact]
    public void A_ball_falling_through_a_trigger_is_reported_on_both_sides_and_not_stopped()
    {
        ContactRecorder zone = null!, ball = null!;
        GameObject ballObject = null!;
        var e = PhysicsScene.Load(eng =>
        {
            var z = PhysicsScene.Box(eng, "Zone", Vector2.Zero, new Vector2(4f, 1f));
            z.GetComponent<BoxCollider>()!.IsTrigger = true;
            zone = z.AddComponent<ContactRecorder>();
            ballObject = PhysicsScene.Ball(eng, "Ball", new Vector2(0f, 2f), 0.25f);
            ball = ballObject.AddComponent<ContactRecorder>();
        });

        // The zone spans -0.5 to 0.5, so the ball of radius 0.25 leaves it once its centre is
        // below -0.75. The run must last past that point for the exits to be heard.
        e.RunFor(1.5);

        // Compares the whole list in order: exactly one enter and one exit, and no solid contact
        // among them.
        Assert.Equal(new[] { ("trigger enter", "Ball"), ("trigger exit", "Ball") }, zone.Heard.Select(h => (h.Kind, h.OtherTag)));
        Assert.Equal(new[] { ("trigger enter", "Zone"), ("trigger exit", "Zone") }, ball.Heard.Select(h => (h.Kind, h.OtherTag)));
        Assert.True(ballObject.Transform.Position.Y < -1f);
    }

    /// <summary>
    /// The exclusion is set on the floor, on the ball, or on a floor that is a trigger. The row
    /// with true changes the ball's layer only after the world has started.
    /// </summary>
    [Theory]
    [InlineData("floor", false)]
    [InlineData("ball", false)]
    [InlineData("floor", true)]
    [InlineData("trigger", false)]
    public void A_collider_that_excludes_the_other_layer_lets_it_through_unheard(string excluder, bool layerSetInFlight)
    {
        const int BallLayer = 9;
        ContactRecorder floor = null!, ball = null!, shelf = null!;
        GameObject ballObject = null!;
        var e = PhysicsScene.Load(eng =>
        {
            var f = PhysicsScene.Box(eng, "Floor", Vector2.Zero, new Vector2(4f, 1f));
            var floorShape = f.GetComponent<BoxCollider>()!;
            floorShape.IsTrigger = excluder == "trigger";
            floor = f.AddComponent<ContactRecorder>();
            // A second floor below on the default layer still stops the ball.
            shelf = PhysicsScene.Box(eng, "Shelf", new Vector2(0f, -3f), new Vector2(4f, 1f)).AddComponent<ContactRecorder>();
            ballObject = PhysicsScene.Ball(eng, "Ball", new Vector2(0f, 2f), 0.25f);
            if (!layerSetInFlight) ballObject.Layer = BallLayer;
            ball = ballObject.AddComponent<ContactRecorder>();
            // The ball shuts out the whole default layer, so the shelf goes with the floor. The
            // other branch shuts out only the ball's layer, and only on the floor.
            if (excluder == "ball") ballObject.GetComponent<CircleCollider>()!.ExcludeLayers = Layers.Bit(Layers.Default);
            else floorShape.ExcludeLayers = Layers.Bit(BallLayer);
        });
        if (layerSetInFlight)
        {
            // The ball must still be above 0.75 here, the height at which it would touch the
            // floor.
            e.RunFor(0.2);
            ballObject.Layer = BallLayer;
        }

        e.RunFor(2.0);

        Assert.Empty(floor.Heard);
        Assert.DoesNotContain(ball.Heard, h => h.OtherTag == "Floor");
        if (excluder == "ball")
        {
            // It passes everything on the default layer, the shelf too.
            Assert.Empty(shelf.Heard);
            // The shelf's underside is at -3.5, so a centre below -4 is clear of it.
            Assert.True(ballObject.Transform.Position.Y < -4f);
        }
        else
        {
            Assert.Equal(1, shelf.Count("enter"));
            // The shelf's top is at -2.5, and the ball rests one radius above it: -2.5 + 0.25 =
            // -2.25.
            Assert.Equal(-2.25f, ballObject.Transform.Position.Y, 1);
        }
    }
}
