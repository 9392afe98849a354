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
        Assert.Equal(2.5f, e.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Distance, 3);

        box.Transform.LocalScale = new Vector3(3f, 1f, 1f);
        e.Step();

        Assert.Equal(1.5f, e.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f).Distance, 3);
    }

    [Theory]
    [InlineData(-1, -1, false)]
    [InlineData(-1, -2, true)]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, true)]
    public void Colliders_of_one_negative_group_pass_through_each_other(short first, short second, bool meet)
    {
        GameObject a = null!, b = null!;
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.Gravity = Vector2.Zero;
            a = eng.CreateObject("A");
            a.Transform.Position = new Vector3(-1f, 0f, 0f);
            a.AddBody(BodyDef.TopDown.Circle(0.3f) with { CollisionGroup = first });
            b = eng.CreateObject("B");
            b.Transform.Position = new Vector3(1f, 0f, 0f);
            b.AddBody(BodyDef.TopDown.Circle(0.3f) with { CollisionGroup = second });
        });
        e.Step();
        a.GetComponent<Rigidbody>()!.Velocity = new Vector2(3f, 0f);
        b.GetComponent<Rigidbody>()!.Velocity = new Vector2(-3f, 0f);

        e.RunFor(1.0);

        Assert.Equal(meet, a.Transform.Position.X < 0f);
    }
}
