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
    public void Colliders_in_the_same_negative_group_pass_through_each_other(short a, short b, bool touch)
    {
        GameObject left = null!, right = null!;
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.Gravity = Vector2.Zero;
            left = PhysicsScene.Ball(eng, "Left", new Vector2(-1f, 0f), 0.3f);
            right = PhysicsScene.Ball(eng, "Right", new Vector2(1f, 0f), 0.3f);
            left.GetComponent<Collider>()!.CollisionGroup = a;
            right.GetComponent<Collider>()!.CollisionGroup = b;
        });
        var heard = left.AddComponent<ContactRecorder>();
        left.GetComponent<Rigidbody>()!.Velocity = new Vector2(3f, 0f);
        right.GetComponent<Rigidbody>()!.Velocity = new Vector2(-3f, 0f);

        e.Run(40);

        Assert.Equal(touch, heard.Count("enter") > 0);
        Assert.Equal(touch, left.Transform.Position.X < 0f);
    }
}
