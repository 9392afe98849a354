using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>
/// Tank Fight's pictures, drawn from shapes and seen from above: the tank (in light greys, to be tinted in
/// its seat's colour and grey when it is out; its barrel points down its box, against its up), the shell,
/// and the arenas' rocks, trees, rotating obstacles and walls in each look's colours.
/// </summary>
public static class TankFightArt
{
    private static readonly Color Shadow = new(0, 0, 0, 70);
    private static readonly Color Ink = MatchTheme.Ink;

    /// <summary>A tank in its box: treads at the sides, the hull, the barrel reaching the bottom edge and the
    /// turret on top.</summary>
    public static Sprite Tank { get; } = new("Tank", TankShapes());

    /// <summary>A shell: a bright core in a dark rim with a soft glow, tinted in the firing seat's colour.</summary>
    public static Sprite Shell { get; } = new("Shell",
        Shape.Circle(0f, 0f, 0.5f, new Color(255, 255, 255, 70)),
        Shape.Circle(0f, 0f, 0.36f, Ink),
        Shape.Circle(0f, 0f, 0.27f, Color.White),
        Shape.Circle(-0.07f, 0.08f, 0.1f, new Color(255, 255, 255, 230)));

    /// <summary>A boulder: a lumpy outline over its shadow, a lit top and two cracks.</summary>
    public static Sprite Rock(ArenaLook look)
    {
        var c = ArenaPalette.Of(look).Rock;
        return new Sprite(look + "Rock",
            Shape.Circle(0.05f, -0.06f, 0.46f, Shadow),
            Shape.Regular(c.Darker(0.35f), 0f, 0f, 0.46f, 7, 80f),
            Shape.Regular(c, -0.02f, 0.03f, 0.41f, 7, 64f),
            Shape.Regular(c.Lighter(0.22f), -0.08f, 0.1f, 0.24f, 6, 20f),
            Shape.Circle(-0.12f, 0.16f, 0.07f, c.Lighter(0.45f)),
            Shape.Line(0.02f, -0.05f, 0.2f, -0.22f, 0.025f, c.Darker(0.45f)),
            Shape.Line(0.02f, -0.05f, -0.1f, -0.24f, 0.02f, c.Darker(0.45f)));
    }

    /// <summary>A tree seen from its top: an oak's round canopy, a barrel cactus with its ribs and a flower, or
    /// a snowy pine's star of branches.</summary>
    public static Sprite Tree(ArenaLook look)
    {
        var c = ArenaPalette.Of(look).Tree;
        var shapes = new List<Shape> { Shape.Circle(0.07f, -0.08f, 0.45f, Shadow) };
        switch (look)
        {
            case ArenaLook.Meadow:
                shapes.Add(Shape.Circle(0f, 0f, 0.46f, c.Darker(0.3f)));
                for (var i = 0; i < 6; i++)
                {
                    var a = i * 60f * Angles.DegToRad;
                    shapes.Add(Shape.Circle(0.22f * MathF.Cos(a), 0.22f * MathF.Sin(a), 0.21f, c));
                }
                shapes.Add(Shape.Circle(-0.06f, 0.07f, 0.24f, c.Lighter(0.15f)));
                shapes.Add(Shape.Circle(-0.12f, 0.14f, 0.11f, c.Lighter(0.35f)));
                break;
            case ArenaLook.Desert:
                shapes.Add(Shape.Circle(0f, 0f, 0.45f, c.Darker(0.3f)));
                shapes.Add(Shape.Circle(0f, 0f, 0.4f, c));
                for (var i = 0; i < 10; i++)
                {
                    var a = i * 36f * Angles.DegToRad;
                    shapes.Add(Shape.Line(0.08f * MathF.Cos(a), 0.08f * MathF.Sin(a), 0.38f * MathF.Cos(a), 0.38f * MathF.Sin(a), 0.025f, c.Darker(0.25f)));
                    shapes.Add(Shape.Circle(0.3f * MathF.Cos(a + 0.3f), 0.3f * MathF.Sin(a + 0.3f), 0.018f, Color.Hex(0xFFF4D6)));
                }
                shapes.Add(Shape.Circle(0f, 0f, 0.12f, ArenaPalette.Of(look).Accent));
                shapes.Add(Shape.Circle(0f, 0f, 0.05f, Color.Hex(0xFFE066)));
                break;
            default:
                for (var layer = 0; layer < 3; layer++)
                {
                    var r = 0.48f - layer * 0.14f;
                    var shade = layer == 0 ? c.Darker(0.25f) : c.Lighter(layer * 0.12f);
                    for (var i = 0; i < 7; i++)
                    {
                        var a = (i * 360f / 7f + layer * 25f) * Angles.DegToRad;
                        var tip = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                        var side = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (r * 0.32f);
                        shapes.Add(Shape.Polygon(shade, Vector2.Zero + side, Vector2.Zero - side, tip));
                        shapes.Add(Shape.Circle(tip.X * 0.85f, tip.Y * 0.85f, 0.035f, new Color(255, 255, 255, 220)));
                    }
                }
                shapes.Add(Shape.Circle(0f, 0f, 0.08f, Color.White));
                break;
        }
        return new Sprite(look + "Tree", shapes.ToArray());
    }

    /// <summary>A rotating obstacle of <paramref name="piece"/>'s spokes in a square of
    /// <paramref name="side"/> units about its pivot: logs in the meadow, rusty girders in the desert, blue
    /// steel in the snow; a bolted hub in the middle.</summary>
    public static Sprite Rotator(ArenaPiece piece, ArenaLook look, float side)
    {
        var c = ArenaPalette.Of(look).Obstacle;
        var reach = piece.Size.X / side;
        var thick = piece.Size.Y / side;
        var shapes = new List<Shape>();
        for (var pass = 0; pass < 3; pass++)
        {
            for (var k = 0; k < piece.Arms; k++)
            {
                var deg = k * 360f / piece.Arms;
                var a = deg * Angles.DegToRad;
                var mid = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (reach * 0.5f);
                var shade = pass == 0 ? Shadow : pass == 1 ? c.Darker(0.3f) : c;
                var offset = pass == 0 ? new Vector2(0.012f, -0.014f) : Vector2.Zero;
                var width = pass == 2 ? thick * 0.62f : thick;
                shapes.Add(Shape.Rect(mid.X + offset.X, mid.Y + offset.Y, reach, width, shade, deg, 0.5f));
                if (pass == 2)
                {
                    var end = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (reach - thick * 0.5f);
                    shapes.Add(Shape.Circle(end.X, end.Y, thick * 0.22f, c.Lighter(0.35f)));
                }
            }
        }
        shapes.Add(Shape.Circle(0f, 0f, thick * 0.8f, c.Darker(0.45f)));
        shapes.Add(Shape.Circle(0f, 0f, thick * 0.55f, c.Lighter(0.2f)));
        shapes.Add(Shape.Circle(0f, 0f, thick * 0.2f, Ink));
        return new Sprite(look + "Rotator", shapes.ToArray());
    }

    /// <summary>A low wall of blocks, lit along its top edge.</summary>
    public static Sprite Wall(ArenaLook look, Vector2 size)
    {
        var c = ArenaPalette.Of(look).Wall;
        var shapes = new List<Shape>
        {
            Shape.Rect(0.02f, -0.08f, 1f, 1f, Shadow, 0f, 0.4f),
            Shape.Rect(0f, 0f, 1f, 1f, c.Darker(0.3f), 0f, 0.4f),
            Shape.Rect(0f, 0.06f, 0.97f, 0.8f, c, 0f, 0.4f),
            Shape.Rect(0f, 0.3f, 0.94f, 0.16f, c.Lighter(0.3f), 0f, 0.5f),
        };
        var blocks = Math.Max(2, (int)MathF.Round(size.X / size.Y / 1.6f));
        for (var i = 1; i < blocks; i++) shapes.Add(Shape.Rect(-0.5f + i / (float)blocks, 0f, 0.012f, 0.8f, c.Darker(0.35f)));
        return new Sprite(look + "Wall", shapes.ToArray());
    }

    private static Shape[] TankShapes()
    {
        var tread = Color.Hex(0x5A5A5A);
        var shapes = new List<Shape>
        {
            Shape.Rect(0.035f, -0.035f, 0.58f, 0.64f, Shadow, 0f, 0.2f),
            Shape.Rect(-0.215f, 0f, 0.14f, 0.63f, tread, 0f, 0.35f),
            Shape.Rect(0.215f, 0f, 0.14f, 0.63f, tread, 0f, 0.35f),
        };
        for (var i = 0; i < 8; i++)
        {
            var y = -0.27f + i * 0.077f;
            shapes.Add(Shape.Rect(-0.215f, y, 0.12f, 0.022f, tread.Darker(0.4f)));
            shapes.Add(Shape.Rect(0.215f, y, 0.12f, 0.022f, tread.Darker(0.4f)));
        }
        shapes.Add(Shape.Rect(0f, 0f, 0.36f, 0.56f, Color.Hex(0xBDBDBD), 0f, 0.3f));
        shapes.Add(Shape.Rect(0f, 0.01f, 0.31f, 0.5f, Color.Hex(0xEDEDED), 0f, 0.3f));
        shapes.Add(Shape.Rect(0f, 0.2f, 0.24f, 0.07f, Color.Hex(0xC8C8C8), 0f, 0.4f));
        // The barrel runs from the turret to the muzzle at the bottom edge.
        shapes.Add(Shape.Rect(0f, -0.27f, 0.085f, 0.44f, Color.Hex(0x9E9E9E), 0f, 0.3f));
        shapes.Add(Shape.Rect(0f, -0.27f, 0.045f, 0.42f, Color.Hex(0xD6D6D6), 0f, 0.3f));
        shapes.Add(Shape.Rect(0f, -0.47f, 0.12f, 0.065f, Color.Hex(0x8A8A8A), 0f, 0.3f));
        shapes.Add(Shape.Circle(0f, 0.03f, 0.165f, Color.Hex(0xA8A8A8)));
        shapes.Add(Shape.Circle(0f, 0.03f, 0.14f, Color.Hex(0xF5F5F5)));
        shapes.Add(Shape.Circle(0.05f, 0.08f, 0.045f, Color.Hex(0xB0B0B0)));
        shapes.Add(Shape.Circle(-0.04f, 0.07f, 0.03f, Color.White));
        return shapes.ToArray();
    }
}
