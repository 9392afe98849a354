using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// Pieces for the pictures beside a how-to card's lines: a game's own sprites placed in the picture's unit box,
/// and the arrows and speed lines that say what the button does to them. All in the box's units, y up.
/// </summary>
public static class HowToArt
{
    /// <summary>The colour the marks are drawn in unless a game picks its own.</summary>
    public static readonly Color Mark = MatchTheme.Cream;

    /// <summary><paramref name="sprite"/>'s shapes scaled by <paramref name="scale"/>, turned by
    /// <paramref name="angle"/> degrees counter-clockwise and centred at (x, y). Generated pictures are left out,
    /// since their pixels belong to the sprite.</summary>
    public static Shape[] Place(Sprite sprite, float x, float y, float scale, float angle = 0f) => Place(sprite.Shapes, x, y, scale, angle);

    /// <inheritdoc cref="Place(Sprite, float, float, float, float)"/>
    public static Shape[] Place(Shape[] shapes, float x, float y, float scale, float angle = 0f)
    {
        var a = angle * Angles.DegToRad;
        var (sin, cos) = MathF.SinCos(a);
        Vector2 At(Vector2 p) => new(x + scale * (p.X * cos - p.Y * sin), y + scale * (p.X * sin + p.Y * cos));
        var placed = new List<Shape>(shapes.Length);
        foreach (var s in shapes)
        {
            switch (s.Kind)
            {
                case ShapeKind.Circle:
                    placed.Add(s with { A = At(s.A), Size = s.Size * scale });
                    break;
                case ShapeKind.Ring:
                    placed.Add(s with { A = At(s.A), B = s.B + new Vector2(angle), Size = s.Size * scale });
                    break;
                case ShapeKind.Rect:
                    placed.Add(s with { A = At(s.A), Size = s.Size * scale, Angle = s.Angle + angle });
                    break;
                case ShapeKind.Line:
                    placed.Add(s with { A = At(s.A), B = At(s.B), Size = s.Size * scale });
                    break;
                case ShapeKind.Polygon when s.Points is { } points:
                    var moved = new Vector2[points.Length];
                    for (var i = 0; i < points.Length; i++) moved[i] = At(points[i]);
                    placed.Add(s with { Points = moved });
                    break;
            }
        }
        return placed.ToArray();
    }

    /// <summary>The shapes tinted by <paramref name="colour"/> as a renderer tints a sprite: each channel
    /// multiplied, so white parts take the colour and greys its shades.</summary>
    public static Shape[] Tinted(Shape[] shapes, Color colour)
    {
        static byte Times(byte a, byte b) => (byte)(a * b / 255);
        var tinted = new Shape[shapes.Length];
        for (var i = 0; i < shapes.Length; i++)
        {
            var c = shapes[i].Color;
            tinted[i] = shapes[i] with { Color = new(Times(c.R, colour.R), Times(c.G, colour.G), Times(c.B, colour.B), Times(c.A, colour.A)) };
        }
        return tinted;
    }

    /// <summary>A straight arrow from (x1, y1) to its head at (x2, y2).</summary>
    public static Shape[] Arrow(float x1, float y1, float x2, float y2, Color? colour = null, float thickness = 0.05f)
    {
        var c = colour ?? Mark;
        var d = Vector2.Normalize(new Vector2(x2 - x1, y2 - y1));
        return new[] { Shape.Line(x1, y1, x2 - d.X * thickness * 1.5f, y2 - d.Y * thickness * 1.5f, thickness, c), Head(new(x2, y2), d, thickness, c) };
    }

    /// <summary>An arrow along the arc about (x, y) of <paramref name="radius"/>, from <paramref name="from"/>
    /// to its head at <paramref name="to"/> degrees; counter-clockwise where to is greater.</summary>
    public static Shape[] CurvedArrow(float x, float y, float radius, float from, float to, Color? colour = null, float thickness = 0.05f)
    {
        var c = colour ?? Mark;
        var (lo, hi) = from < to ? (from, to) : (to, from);
        var end = to * Angles.DegToRad;
        var at = new Vector2(x + radius * MathF.Cos(end), y + radius * MathF.Sin(end));
        var sign = to > from ? 1f : -1f;
        var along = new Vector2(-MathF.Sin(end), MathF.Cos(end)) * sign;
        return new[] { Shape.Ring(x, y, radius - thickness / 2f, radius + thickness / 2f, c, lo, hi), Head(at + along * thickness, along, thickness, c) };
    }

    /// <summary>Lines trailing behind something moving at <paramref name="angle"/> degrees, their near ends on
    /// a short front across (x, y).</summary>
    public static Shape[] SpeedLines(float x, float y, float angle, float length = 0.2f, int count = 3, float spread = 0.22f, Color? colour = null)
    {
        var c = (colour ?? Mark).WithAlpha(0.75f);
        var (sin, cos) = MathF.SinCos(angle * Angles.DegToRad);
        var lines = new Shape[count];
        for (var i = 0; i < count; i++)
        {
            var across = count == 1 ? 0f : spread * (i / (count - 1f) - 0.5f);
            var l = length * (i % 2 == 0 ? 1f : 0.7f);
            var sx = x - sin * across;
            var sy = y + cos * across;
            lines[i] = Shape.Line(sx, sy, sx - cos * l, sy - sin * l, 0.025f, c);
        }
        return lines;
    }

    /// <summary>The parts as one picture, drawn in order.</summary>
    public static Shape[] Of(params Shape[][] parts)
    {
        var all = new List<Shape>();
        foreach (var part in parts) all.AddRange(part);
        return all.ToArray();
    }

    private static Shape Head(Vector2 tip, Vector2 d, float thickness, Color c)
    {
        var n = new Vector2(-d.Y, d.X);
        var back = tip - d * thickness * 3f;
        return Shape.Polygon(c, tip, back + n * thickness * 1.8f, back - n * thickness * 1.8f);
    }
}
