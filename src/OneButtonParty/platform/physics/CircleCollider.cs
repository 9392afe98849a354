using nkast.Aether.Physics2D.Collision.Shapes;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;

namespace OneButtonParty.Platform;

/// <summary>A disc; with a non-uniform scale it grows with the larger of the two.</summary>
public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;
    private Vector2 _offset;

    /// <summary>World units before scaling.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    /// <summary>Centre in the object's own space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    internal override AetherShape? BuildShape(in ShapeFrame frame, float density)
    {
        var r = _radius * frame.RadiusScale;
        if (!(r > 0f) || !float.IsFinite(r)) return Reject("radius must be above zero");
        if (!float.IsFinite(_offset.X) || !float.IsFinite(_offset.Y)) return Reject("offset is not a number");
        return new CircleShape(r, density) { Position = frame.Map(_offset) };
    }
}
