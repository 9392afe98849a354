/*
 * Checks that AddBody turns a BodyDef into a Rigidbody and the matching collider, and how such
 * bodies behave once the world runs. Each test builds its objects inside the callback given to
 * PhysicsScene.Load, keeps them in captured locals, then steps the engine and reads the components
 * back. The locals start as null! because the callback fills them before Load returns.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Physics;

public class BodyFactoryTests
{
    public static TheoryData<BodyDef, Type> Shapes => new()
    {
        { BodyDef.TopDown.Circle(0.3f), typeof(CircleCollider) },
        { new BodyDef().Box(new Vector2(2f, 0.5f)), typeof(BoxCollider) },
        { new BodyDef { Shape = BodyShape.Polygon, Points = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) } }, typeof(PolygonCollider) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_definition_gives_one_body_and_the_collider_of_its_shape(BodyDef shape, Type collider)
    {
        // Lays one set of body values over each row's shape, so the same assertions serve all rows
        // while the shape and its size still come from the row.
        var def = shape with { Mass = 3f, LinearDamping = 2f, AngularDamping = 4f, Bounciness = 0.7f, Friction = 0.1f, IsTrigger = false };
        GameObject go = null!;
        var e = PhysicsScene.Load(eng =>
        {
            go = eng.CreateObject("Thing");
            go.AddBody(def);
        });
        e.Step();

        var body = go.GetComponent<Rigidbody>()!;
        var col = go.GetComponent<Collider>()!;
        // IsType wants the exact class, whereas the lookup above finds the collider through its
        // base type.
        Assert.IsType(collider, col);
        Assert.Equal(3f, body.Mass, 4);
        Assert.Equal(2f, body.LinearDamping);
        Assert.Equal(4f, body.AngularDamping);
        Assert.Equal(0.7f, col.Bounciness);
        Assert.Equal(0.1f, col.Friction);
        switch (col)
        {
            case CircleCollider c: Assert.Equal(0.3f, c.Radius); break;
            case BoxCollider b: Assert.Equal(new Vector2(2f, 0.5f), b.Size); break;
            case PolygonCollider p: Assert.Equal(3, p.Points.Length); break;
        }
    }

    [Fact]
    public void A_top_down_body_stays_put_under_gravity_and_an_ordinary_one_falls()
    {
        GameObject flat = null!, falling = null!;
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.Gravity = new Vector2(0f, -10f);
            flat = eng.CreateObject("Flat");
            flat.AddBody(BodyDef.TopDown.Circle(0.5f));
            falling = eng.CreateObject("Falling");
            // Five units to the side, so the two circles of radius 0.5 cannot touch and disturb
            // each other.
            falling.Transform.Position = new Vector3(5f, 0f, 0f);
            falling.AddBody(new BodyDef().Circle(0.5f));
        });
        e.RunFor(1);
        Assert.Equal(0f, flat.Transform.Position.Y, 4);
        // Free fall at 10 for one second covers about 5 units; -3 leaves room for stepping and
        // damping.
        Assert.True(falling.Transform.Position.Y < -3f);
    }

    [Fact]
    public void Stop_ends_motion_and_turning_and_keeps_the_constraints()
    {
        Rigidbody body = null!;
        var e = PhysicsScene.Load(eng =>
        {
            var go = eng.CreateObject("Puck");
            // Only Y is named here and the velocity below runs along X, so the body can really
            // move before Stop is called.
            body = go.AddBody(BodyDef.TopDown.Circle(0.5f) with { Constraints = RigidbodyConstraints.FreezePositionY });
        });
        e.Step();
        body.Velocity = new Vector2(4f, 0f);
        body.AngularVelocity = 90f;
        e.RunFor(0.2);
        var at = body.Transform.Position;

        body.Stop();
        e.RunFor(0.5);

        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(0f, body.AngularVelocity);
        // Compared without tolerance: half a second after Stop the body may not have drifted at
        // all.
        Assert.Equal(at, body.Transform.Position);
        Assert.Equal(RigidbodyConstraints.FreezePositionY, body.Constraints);
    }
}
