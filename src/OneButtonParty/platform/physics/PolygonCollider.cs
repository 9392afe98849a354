using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;

namespace OneButtonParty.Platform;

/// <summary>A convex polygon of 3 to 8 points, counter-clockwise, in the object's own space (a concave
/// outline becomes its convex hull). Assign a new array to change it.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>Most points one polygon may have.</summary>
    public const int MaxPoints = 8;

    private Vector2[] _points = Array.Empty<Vector2>();
    private Vector2 _offset;

    public Vector2[] Points
    {
        get => _points;
        set { _points = value ?? Array.Empty<Vector2>(); ShapeChanged(); }
    }

    /// <summary>Added to every point.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    internal override AetherShape? BuildShape(in ShapeFrame frame, float density)
    {
        if (_points.Length < 3 || _points.Length > MaxPoints) return Reject($"needs 3 to {MaxPoints} points, has {_points.Length}");
        var vertices = new Vertices(_points.Length);
        for (var i = 0; i < _points.Length; i++)
        {
            var p = _points[i] + _offset;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return Reject("a point is not a number");
            vertices.Add(frame.Map(p));
        }
        if (vertices.GetArea() < 1e-6f) return Reject("the points enclose no area");
        if (!vertices.IsCounterClockWise()) vertices.Reverse();
        return new PolygonShape(vertices, density);
    }
}
