using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;

namespace OneButtonParty.Platform;

/// <summary>A chain of line segments through <see cref="Points"/> (object space), closed when
/// <see cref="Loop"/> is set. It has no inside and no mass: walls, floors and ring edges.
/// Assign a new array to change it.</summary>
public sealed class EdgeCollider : Collider
{
    private Vector2[] _points = Array.Empty<Vector2>();
    private bool _loop;

    public Vector2[] Points
    {
        get => _points;
        set { _points = value ?? Array.Empty<Vector2>(); ShapeChanged(); }
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop
    {
        get => _loop;
        set { _loop = value; ShapeChanged(); }
    }

    internal override AetherShape? BuildShape(in ShapeFrame frame, float density)
    {
        var needed = _loop ? 3 : 2;
        if (_points.Length < needed) return Reject($"needs at least {needed} points, has {_points.Length}");
        var vertices = new Vertices(_points.Length);
        for (var i = 0; i < _points.Length; i++)
        {
            var p = _points[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return Reject("a point is not a number");
            var mapped = frame.Map(p);
            // Aether rejects segments shorter than its slop; drop repeated points instead.
            if (vertices.Count > 0 && (mapped - vertices[^1]).LengthSquared() < 1e-6f) continue;
            vertices.Add(mapped);
        }
        if (_loop && vertices.Count > 2 && (vertices[0] - vertices[^1]).LengthSquared() < 1e-6f) vertices.RemoveAt(vertices.Count - 1);
        if (vertices.Count < needed) return Reject("its points are too close together");
        return new ChainShape(vertices, _loop);
    }
}
