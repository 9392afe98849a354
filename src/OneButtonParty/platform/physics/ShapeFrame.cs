using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace OneButtonParty.Platform;

/// <summary>
/// Where a collider's own space sits in its body's space: the collider object's world scale, then its turn
/// and offset relative to the body (the body's frame has no scale). Shapes are built through it.
/// </summary>
internal readonly struct ShapeFrame
{
    private const float Tolerance = 1e-4f;

    private readonly float _cos;
    private readonly float _sin;

    private ShapeFrame(Vector2 scale, Vector2 offset, float degrees)
    {
        Scale = scale;
        Offset = offset;
        Degrees = degrees;
        var r = degrees * Angles.DegToRad;
        _cos = MathF.Cos(r);
        _sin = MathF.Sin(r);
    }

    public Vector2 Scale { get; }
    public Vector2 Offset { get; }
    /// <summary>Turn of the collider's space relative to the body, counter-clockwise.</summary>
    public float Degrees { get; }

    /// <summary>A circle keeps its shape, so it grows with the larger of the two scales.</summary>
    public float RadiusScale => MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));

    /// <summary>A collider on the body's own object (or on its own static body).</summary>
    public static ShapeFrame Own(Transform t)
    {
        var s = t.LossyScale;
        return new ShapeFrame(new Vector2(s.X, s.Y), Vector2.Zero, 0f);
    }

    /// <summary>A collider on a child of the body's object.</summary>
    public static ShapeFrame Relative(Transform collider, Transform body)
    {
        if (collider == body) return Own(collider);
        var s = collider.LossyScale;
        var bodyTurn = body.Rotation * Angles.DegToRad;
        float c = MathF.Cos(-bodyTurn), n = MathF.Sin(-bodyTurn);
        var d = collider.Position2D - body.Position2D;
        var offset = new Vector2(d.X * c - d.Y * n, d.X * n + d.Y * c);
        return new ShapeFrame(new Vector2(s.X, s.Y), offset, collider.Rotation - body.Rotation);
    }

    /// <summary>A point of the collider's own space in body space.</summary>
    public AVec Map(Vector2 local)
    {
        float x = local.X * Scale.X, y = local.Y * Scale.Y;
        return new AVec(Offset.X + x * _cos - y * _sin, Offset.Y + x * _sin + y * _cos);
    }

    /// <summary>Close enough that the fixture need not be rebuilt (world poses carry rounding noise).</summary>
    public bool Near(in ShapeFrame other) =>
        Vector2.DistanceSquared(Scale, other.Scale) < Tolerance * Tolerance
        && Vector2.DistanceSquared(Offset, other.Offset) < Tolerance * Tolerance
        && MathF.Abs(Angles.Normalize(Degrees - other.Degrees)) < Tolerance * 10f;
}
