/*
 * Turns a rectangle's size, offset and angle into a four-cornered Aether polygon. The setters only
 * store a value and mark the shape stale; the base class calls BuildShape later, when it places
 * the collider, and a null result leaves it without a fixture.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;

namespace OneButtonParty.Platform;

/// <summary>A rectangle, optionally shifted and turned within its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;
    private Vector2 _offset;
    private float _angle;

    /// <summary>Full width and height before scaling.</summary>
    public Vector2 Size
    {
        get => _size;
        // Assigning an equal value still forces a rebuild, as nothing compares old with new.
        set { _size = value; ShapeChanged(); }
    }

    /// <summary>Centre in the object's own space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    /// <summary>Degrees counter-clockwise, relative to the object.</summary>
    public float Angle
    {
        get => _angle;
        set { _angle = value; ShapeChanged(); }
    }

    internal override AetherShape? BuildShape(in ShapeFrame frame, float density)
    {
        // Negated comparisons also catch NaN, which fails every comparison; infinity passes them,
        // hence the finite checks.
        if (!(_size.X > 0f) || !(_size.Y > 0f) || !float.IsFinite(_size.X) || !float.IsFinite(_size.Y))
            return Reject("size must be above zero");
        if (!float.IsFinite(_offset.X) || !float.IsFinite(_offset.Y) || !float.IsFinite(_angle))
            return Reject("offset or angle is not a number");
        var r = _angle * Angles.DegToRad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        float hx = _size.X * 0.5f, hy = _size.Y * 0.5f;
        var corners = new Vertices(4)
        {
            frame.Map(Corner(-hx, -hy, c, s)),
            frame.Map(Corner(hx, -hy, c, s)),
            frame.Map(Corner(hx, hy, c, s)),
            frame.Map(Corner(-hx, hy, c, s)),
        };
        // A mirroring scale flips the winding; Aether wants counter-clockwise.
        if (!corners.IsCounterClockWise()) corners.Reverse();
        return new PolygonShape(corners, density);
    }

    /// <summary>
    /// Turns the corner about the box's centre, then shifts it, so the angle never swings the
    /// offset: size (2, 1), offset (3, 0) and 90 degrees take corner (1, -0.5) to (3.5, 1).
    /// </summary>
    private Vector2 Corner(float x, float y, float c, float s) => new(_offset.X + x * c - y * s, _offset.Y + x * s + y * c);
}
