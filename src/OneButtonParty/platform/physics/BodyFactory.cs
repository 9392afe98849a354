namespace OneButtonParty.Platform;

/// <summary>Builds bodies and colliders from their definitions.</summary>
public static class BodyFactory
{
    /// <summary>Adds a <see cref="Rigidbody"/> and its collider to <paramref name="go"/>, both as
    /// <paramref name="def"/> says.</summary>
    public static Rigidbody AddBody(this GameObject go, BodyDef def)
    {
        var body = go.AddComponent<Rigidbody>();
        body.BodyType = def.Type;
        body.Mass = def.Mass;
        body.LinearDamping = def.LinearDamping;
        body.AngularDamping = def.AngularDamping;
        body.GravityScale = def.GravityScale;
        body.Constraints = def.Constraints;
        body.IsBullet = def.IsBullet;
        go.AddShape(def);
        return body;
    }

    /// <summary>Adds only the collider of <paramref name="def"/>: a shape of the body above it, or scenery
    /// that never moves when there is none.</summary>
    public static Collider AddShape(this GameObject go, BodyDef def)
    {
        Collider collider;
        switch (def.Shape)
        {
            case BodyShape.Box:
                var box = go.AddComponent<BoxCollider>();
                box.Size = def.Size;
                box.Offset = def.Offset;
                collider = box;
                break;
            case BodyShape.Polygon:
                var polygon = go.AddComponent<PolygonCollider>();
                polygon.Points = def.Points ?? Array.Empty<System.Numerics.Vector2>();
                polygon.Offset = def.Offset;
                collider = polygon;
                break;
            default:
                var circle = go.AddComponent<CircleCollider>();
                circle.Radius = def.Radius;
                circle.Offset = def.Offset;
                collider = circle;
                break;
        }
        collider.Bounciness = def.Bounciness;
        collider.Friction = def.Friction;
        collider.Density = def.Density;
        collider.IsTrigger = def.IsTrigger;
        return collider;
    }
}
