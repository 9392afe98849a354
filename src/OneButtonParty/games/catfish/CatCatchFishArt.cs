using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CatCatchFish;

/// <summary>
/// Cat Catch Fish's pictures, drawn from shapes: the lawn, the pond seen at a slant, the cats on their
/// cushions looking at the fish, their stretching arms and paws, and the "+1" and "-1" of a catch. A cat
/// wears its seat's colour in every piece.
/// </summary>
public static class CatCatchFishArt
{
    public static readonly Color Ink = MatchTheme.Ink;
    public static readonly Color Cream = Color.Hex(0xFFF3DF);
    public static readonly Color Pink = Color.Hex(0xFF9DB5);
    public static readonly Color Grass = Color.Hex(0x79C46A);
    private static readonly Color LawnDark = Color.Hex(0x5FAE55);
    private static readonly Color Bank = Color.Hex(0xCDB98E);
    private static readonly Color Stone = Color.Hex(0xA79C86);
    private static readonly Color Deep = Color.Hex(0x2A7FC0);
    private static readonly Color Water = Color.Hex(0x3C9BDB);
    private static readonly Color Pad = Color.Hex(0x4FA84A);

    /// <summary>The lawn round the pond, a square <paramref name="side"/> units wide: grass, darker tufts and
    /// small flowers at fixed places.</summary>
    public static Sprite Lawn(float side)
    {
        var b = new WorldShapes(side);
        b.Rect(0, 0, side, side, Grass);
        // A fixed seed, so the lawn is the same every run.
        var random = new GameRandom(15);
        for (var i = 0; i < 90; i++)
        {
            var x = random.Range(-0.5f, 0.5f) * side;
            var y = random.Range(-0.5f, 0.5f) * side;
            if (random.Value() < 0.3f)
            {
                b.Disc(x, y, 0.6f + random.Value(), new Color(90, 170, 80, 60));
                continue;
            }
            var tuft = LawnDark;
            b.Polygon(tuft, new(x - 0.12f, y), new(x - 0.02f, y), new(x - 0.1f, y + 0.3f));
            b.Polygon(tuft, new(x - 0.04f, y), new(x + 0.06f, y), new(x + 0.02f, y + 0.38f));
            b.Polygon(tuft, new(x + 0.03f, y), new(x + 0.13f, y), new(x + 0.15f, y + 0.26f));
            if (random.Value() < 0.35f)
            {
                var petal = random.Value() < 0.5f ? Color.White : Color.Hex(0xFFE36E);
                for (var k = 0; k < 5; k++)
                {
                    var a = k * MathF.Tau / 5f;
                    b.Disc(x + 0.35f + 0.07f * MathF.Cos(a), y + 0.12f + 0.07f * MathF.Sin(a), 0.055f, petal);
                }
                b.Disc(x + 0.35f, y + 0.12f, 0.04f, Color.Hex(0xF2A23A));
            }
        }
        return b.Sprite("Lawn");
    }

    /// <summary>The pond, drawn round and shown squashed into an oval: a sandy bank with stones, deep water,
    /// ripples round the middle where the fish leap, and lily pads.</summary>
    public static readonly Sprite Pond = new("Pond", PondShapes());

    /// <summary>A cat sitting on its cushion, facing the players, its eyes on the fish in
    /// <paramref name="look"/> (a unit direction, y up); its tail curls on the side away from the fish.</summary>
    public static Sprite Cat(Color fur, Vector2 look)
    {
        var edge = fur.Darker(0.4f);
        var tail = look.X > 0 ? -1f : 1f;
        var shapes = new List<Shape>
        {
            Shape.Rect(0, -0.41f, 0.86f, 0.16f, fur.Lighter(0.45f).WithAlpha(0.9f), 0, 1f),
            Shape.Rect(0, -0.4f, 0.7f, 0.1f, new Color(0, 0, 0, 50), 0, 1f),
        };
        Vector2[] tailPoints = { new(0.14f, -0.36f), new(0.33f, -0.3f), new(0.41f, -0.12f), new(0.36f, 0.03f) };
        for (var i = 0; i < tailPoints.Length - 1; i++)
            shapes.Add(Shape.Line(tail * tailPoints[i].X, tailPoints[i].Y, tail * tailPoints[i + 1].X, tailPoints[i + 1].Y, 0.1f, edge));
        for (var i = 0; i < tailPoints.Length - 1; i++)
            shapes.Add(Shape.Line(tail * tailPoints[i].X, tailPoints[i].Y, tail * tailPoints[i + 1].X, tailPoints[i + 1].Y, 0.07f, fur));
        shapes.Add(Shape.Circle(tail * 0.36f, 0.03f, 0.035f, fur));
        shapes.Add(Oval(0, -0.19f, 0.25f, 0.23f, edge));
        shapes.Add(Oval(0, -0.19f, 0.232f, 0.212f, fur));
        shapes.Add(Oval(0, -0.23f, 0.12f, 0.14f, Cream));
        shapes.Add(Oval(-0.09f, -0.39f, 0.075f, 0.05f, Cream));
        shapes.Add(Oval(0.09f, -0.39f, 0.075f, 0.05f, Cream));
        for (var side = -1f; side <= 1f; side += 2f)
        {
            shapes.Add(Ear(side, 0f, edge));
            shapes.Add(Ear(side, 0.018f, fur));
            shapes.Add(Ear(side, 0.055f, Pink));
        }
        shapes.Add(Shape.Circle(0, 0.12f, 0.25f, edge));
        shapes.Add(Shape.Circle(0, 0.12f, 0.232f, fur));
        for (var k = -1; k <= 1; k++) shapes.Add(Shape.Line(k * 0.05f, 0.34f, k * 0.06f, 0.27f, 0.025f, edge));
        shapes.Add(Shape.Circle(-0.15f, 0.05f, 0.045f, Pink.WithAlpha(0.55f)));
        shapes.Add(Shape.Circle(0.15f, 0.05f, 0.045f, Pink.WithAlpha(0.55f)));
        shapes.Add(Shape.Circle(-0.052f, 0.045f, 0.065f, Cream));
        shapes.Add(Shape.Circle(0.052f, 0.045f, 0.065f, Cream));
        for (var side = -1f; side <= 1f; side += 2f)
        {
            var eye = new Vector2(side * 0.09f, 0.155f);
            var pupil = eye + look * 0.022f;
            shapes.Add(Shape.Circle(eye.X, eye.Y, 0.066f, Ink));
            shapes.Add(Shape.Circle(eye.X, eye.Y, 0.056f, Color.White));
            shapes.Add(Shape.Circle(pupil.X, pupil.Y, 0.036f, Ink));
            shapes.Add(Shape.Circle(pupil.X - 0.012f, pupil.Y + 0.014f, 0.013f, Color.White));
            shapes.Add(Shape.Line(side * 0.1f, 0.05f, side * 0.31f, 0.09f, 0.009f, Color.White.WithAlpha(0.85f)));
            shapes.Add(Shape.Line(side * 0.1f, 0.035f, side * 0.31f, 0.02f, 0.009f, Color.White.WithAlpha(0.85f)));
        }
        shapes.Add(Shape.Polygon(Pink, new(-0.032f, 0.088f), new(0f, 0.058f), new(0.032f, 0.088f)));
        shapes.Add(Shape.Ring(-0.027f, 0.05f, 0.018f, 0.028f, Ink, 200f, 350f));
        shapes.Add(Shape.Ring(0.027f, 0.05f, 0.018f, 0.028f, Ink, 190f, 340f));
        return new Sprite("Cat", shapes.ToArray()) { Baked = true };
    }

    /// <summary>A cat's arm along x, outlined along its length only, so it may be stretched to any length;
    /// its ends hide under the body and the paw.</summary>
    public static Sprite Arm(Color fur) => new("Arm",
        Shape.Rect(0, 0, 1f, 1f, fur.Darker(0.4f)),
        Shape.Rect(0, 0, 1f, 0.76f, fur),
        Shape.Rect(0, 0.16f, 1f, 0.12f, fur.Lighter(0.2f)));

    /// <summary>A paw reaching along +x, pads showing: the palm, four toes in front, pink beans.</summary>
    public static Sprite Paw(Color fur)
    {
        var edge = fur.Darker(0.4f);
        var shapes = new List<Shape> { Shape.Circle(-0.06f, 0, 0.34f, edge) };
        Vector2[] toes = { new(0.2f, 0.25f), new(0.31f, 0.09f), new(0.31f, -0.09f), new(0.2f, -0.25f) };
        foreach (var t in toes) shapes.Add(Shape.Circle(t.X, t.Y, 0.13f, edge));
        shapes.Add(Shape.Circle(-0.06f, 0, 0.318f, fur));
        foreach (var t in toes) shapes.Add(Shape.Circle(t.X, t.Y, 0.11f, fur));
        shapes.Add(Oval(-0.06f, 0, 0.13f, 0.15f, Pink));
        foreach (var t in toes) shapes.Add(Shape.Circle(t.X, t.Y, 0.055f, Pink));
        return new Sprite("Paw", shapes.ToArray()) { Baked = true };
    }

    public static readonly Sprite PlusOne = new("PlusOne", Glyphs(true, Color.Hex(0x3DDC97)));
    public static readonly Sprite MinusOne = new("MinusOne", Glyphs(false, Color.Hex(0xFF5A5A)));

    /// <summary>An oval of <paramref name="rx"/> by <paramref name="ry"/> about (x, y).</summary>
    public static Shape Oval(float x, float y, float rx, float ry, Color c, int segments = 28)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            points[i] = new Vector2(x + rx * MathF.Cos(a), y + ry * MathF.Sin(a));
        }
        return Shape.Polygon(c, points);
    }

    private static Shape Ear(float side, float inset, Color c)
    {
        Vector2 a = new(0.23f - inset * 0.6f, 0.19f + inset), b = new(0.07f + inset, 0.3f), tip = new(0.22f - inset * 0.4f, 0.43f - inset * 1.6f);
        // Counter-clockwise either way round.
        return side < 0
            ? Shape.Polygon(c, new(-a.X, a.Y), new(-b.X, b.Y), new(-tip.X, tip.Y))
            : Shape.Polygon(c, a, tip, b);
    }

    private static Shape[] PondShapes()
    {
        var shapes = new List<Shape>
        {
            Shape.Circle(0, 0, 0.5f, Bank.Darker(0.15f)),
            Shape.Circle(0, 0.01f, 0.485f, Bank),
        };
        var random = new GameRandom(16);
        for (var i = 0; i < 26; i++)
        {
            var a = i * MathF.Tau / 26f + random.Range(0f, 0.15f);
            const float r = 0.465f;
            shapes.Add(Shape.Circle(r * MathF.Cos(a), r * MathF.Sin(a), random.Range(0.022f, 0.034f), Stone));
        }
        shapes.Add(Shape.Circle(0, 0, 0.44f, Deep));
        shapes.Add(Shape.Circle(0, 0.015f, 0.4f, Water));
        shapes.Add(Shape.Ring(0, 0, 0.16f, 0.172f, Color.White.WithAlpha(0.28f)));
        shapes.Add(Shape.Ring(0, 0, 0.25f, 0.258f, Color.White.WithAlpha(0.18f)));
        shapes.Add(Shape.Ring(0, 0, 0.33f, 0.337f, Color.White.WithAlpha(0.1f)));
        shapes.Add(Shape.Ring(0, 0, 0.36f, 0.375f, Color.White.WithAlpha(0.22f), 110f, 160f));
        shapes.Add(Shape.Ring(0, 0, 0.36f, 0.375f, Color.White.WithAlpha(0.22f), 290f, 320f));
        Vector2[] pads = { new(-0.3f, -0.17f), new(0.31f, 0.16f), new(0.22f, -0.29f), new(-0.24f, 0.27f), new(0.36f, -0.08f) };
        for (var i = 0; i < pads.Length; i++)
        {
            var p = pads[i];
            var gap = 40f + i * 70f;
            shapes.Add(Shape.Ring(p.X, p.Y - 0.006f, 0, 0.058f, Pad.Darker(0.3f), gap + 25f, gap + 360f));
            shapes.Add(Shape.Ring(p.X, p.Y, 0, 0.055f, Pad, gap + 25f, gap + 360f));
        }
        for (var k = 0; k < 5; k++)
        {
            var a = k * MathF.Tau / 5f;
            shapes.Add(Shape.Circle(-0.24f + 0.022f * MathF.Cos(a), 0.27f + 0.022f * MathF.Sin(a), 0.016f, Pink));
        }
        shapes.Add(Shape.Circle(-0.24f, 0.27f, 0.012f, Color.Hex(0xFFE36E)));
        return shapes.ToArray();
    }

    // A bold "+1" or "-1" with a dark rim, centred in the box.
    private static Shape[] Glyphs(bool plus, Color c)
    {
        var shapes = new List<Shape>();
        foreach (var (colour, grow) in new[] { (Ink, 0.07f), (c, 0f) })
        {
            shapes.Add(Shape.Rect(-0.2f, 0, 0.32f + grow, 0.1f + grow, colour, 0, 0.3f));
            if (plus) shapes.Add(Shape.Rect(-0.2f, 0, 0.1f + grow, 0.32f + grow, colour, 0, 0.3f));
            shapes.Add(Shape.Rect(0.17f, 0, 0.11f + grow, 0.46f + grow, colour, 0, 0.3f));
            shapes.Add(Shape.Rect(0.1f, 0.17f, 0.16f + grow, 0.09f + grow, colour, 35f, 0.3f));
        }
        return shapes.ToArray();
    }
}
