using System.Numerics;

namespace OneButtonParty.Platform;

public enum ShapeKind
{
    /// <summary>Filled circle at <see cref="Shape.A"/> with radius <see cref="Shape.Size"/>.X.</summary>
    Circle,
    /// <summary>Ring at A, inner radius Size.X, outer Size.Y, from angle B.X to B.Y degrees (counter-clockwise).</summary>
    Ring,
    /// <summary>Rectangle centred at A, full size Size, turned by Angle degrees, corners rounded by Round (0..1).</summary>
    Rect,
    /// <summary>Line from A to B, thickness Size.X.</summary>
    Line,
    /// <summary>Filled convex polygon through Points, counter-clockwise.</summary>
    Polygon,
    /// <summary>A generated picture (Sprite.Pixels) filling the rectangle centred at A of size Size.</summary>
    Picture,
}

/// <summary>
/// One primitive of a sprite, in the sprite's own box: x and y from -0.5 to 0.5, y up. The renderer scales
/// the box to the object's size.
/// </summary>
public readonly record struct Shape(ShapeKind Kind, Vector2 A, Vector2 B, Vector2 Size, Color Color, float Angle = 0f, float Round = 0f, Vector2[]? Points = null)
{
    public static Shape Circle(float x, float y, float radius, Color c) => new(ShapeKind.Circle, new(x, y), default, new(radius, 0), c);
    public static Shape Ring(float x, float y, float inner, float outer, Color c, float from = 0, float to = 360) =>
        new(ShapeKind.Ring, new(x, y), new(from, to), new(inner, outer), c);
    public static Shape Rect(float x, float y, float w, float h, Color c, float angle = 0, float round = 0) =>
        new(ShapeKind.Rect, new(x, y), default, new(w, h), c, angle, round);
    public static Shape Line(float x1, float y1, float x2, float y2, float thickness, Color c) =>
        new(ShapeKind.Line, new(x1, y1), new(x2, y2), new(thickness, 0), c);
    public static Shape Polygon(Color c, params Vector2[] points) => new(ShapeKind.Polygon, default, default, default, c, 0, 0, points);

    /// <summary>A regular polygon of <paramref name="sides"/> about (x, y), its first corner at
    /// <paramref name="firstCorner"/> degrees.</summary>
    public static Shape Regular(Color c, float x, float y, float radius, int sides, float firstCorner = 90f)
    {
        var points = new Vector2[Math.Max(3, sides)];
        for (var i = 0; i < points.Length; i++)
        {
            var a = (firstCorner + i * 360f / points.Length) * (MathF.PI / 180f);
            points[i] = new(x + radius * MathF.Cos(a), y + radius * MathF.Sin(a));
        }
        return Polygon(c, points);
    }
    public static Shape Picture(float x, float y, float w, float h, Color tint) => new(ShapeKind.Picture, new(x, y), default, new(w, h), tint);
}
