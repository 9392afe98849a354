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
}
