using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>Collects the shapes of a square sprite drawn <c>side</c> world units wide, from coordinates in
/// world units about the sprite's centre, so that a field's markings can be laid out in its own measures.</summary>
public sealed class WorldShapes
{
    private readonly float _side;
    private readonly List<Shape> _shapes = new();

    public WorldShapes(float side) => _side = side;

    public void Line(float x1, float y1, float x2, float y2, float width, Color c) =>
        _shapes.Add(Shape.Line(x1 / _side, y1 / _side, x2 / _side, y2 / _side, width / _side, c));

    public void Rect(float x, float y, float w, float h, Color c) =>
        _shapes.Add(Shape.Rect(x / _side, y / _side, w / _side, h / _side, c));

    public void Disc(float x, float y, float r, Color c) => _shapes.Add(Shape.Circle(x / _side, y / _side, r / _side, c));

    /// <summary>A circle line of <paramref name="width"/> centred on radius <paramref name="r"/>.</summary>
    public void Ring(float x, float y, float r, float width, Color c) => Arc(x, y, r, width, 0f, 360f, c);

    /// <summary>Part of a circle line, counter-clockwise from <paramref name="from"/> to <paramref name="to"/> degrees.</summary>
    public void Arc(float x, float y, float r, float width, float from, float to, Color c) =>
        _shapes.Add(Shape.Ring(x / _side, y / _side, (r - width / 2) / _side, (r + width / 2) / _side, c, from, to));

    public void Polygon(Color c, params Vector2[] points)
    {
        var scaled = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) scaled[i] = points[i] / _side;
        _shapes.Add(Shape.Polygon(c, scaled));
    }

    public Sprite Sprite(string name) => new(name, _shapes.ToArray());
}
