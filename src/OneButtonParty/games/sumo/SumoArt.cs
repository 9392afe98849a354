using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>
/// Sumo's pictures, drawn from shapes and seen from above: the hall, the raised clay mound with its ring of
/// straw bales and the sand outside it, and the wrestlers (body, belt, head), who face their own x axis.
/// </summary>
public static class SumoArt
{
    public static readonly Color Skin = Color.Hex(0xF4C7A1);
    public static readonly Color SkinShade = Color.Hex(0xD9966E);
    public static readonly Color Hair = Color.Hex(0x2A1E1E);
    public static readonly Color Ink = Color.Hex(0x2B1B14);
    public static readonly Color Clay = Color.Hex(0xD7AE75);
    public static readonly Color Straw = Color.Hex(0xD8BE6E);
    public static readonly Color Sand = Color.Hex(0xE6D3A4);

    /// <summary>Size of a wrestler's pictures relative to its body's diameter: room for the hands and the
    /// facing mark in front.</summary>
    public const float WrestlerPictureScale = 1.3f;

    // A wrestler's body fills this radius of its picture's box.
    private const float Body = 0.5f / WrestlerPictureScale;

    /// <summary>The hall's floor around the mound: dark boards.</summary>
    public static readonly Sprite Hall = new("SumoHall", HallShapes());

    /// <summary>The body seen from above: shadow, hands held forward at the sides, round shoulders, and a
    /// dark rim for the facing mark so that it reads on the clay.</summary>
    public static readonly Sprite WrestlerBody = new("SumoBody",
        Shape.Circle(0.04f, -0.05f, Body + 0.03f, new Color(0, 0, 0, 70)),
        Shape.Polygon(new Color(60, 35, 20, 170), new Vector2(0.52f, 0f), new Vector2(0.395f, 0.125f), new Vector2(0.395f, -0.125f)),
        Shape.Circle(0.25f, 0.29f, 0.1f, SkinShade),
        Shape.Circle(0.25f, -0.29f, 0.1f, SkinShade),
        Shape.Circle(0.253f, 0.285f, 0.082f, Skin),
        Shape.Circle(0.253f, -0.285f, 0.082f, Skin),
        Shape.Circle(0f, 0f, Body, SkinShade),
        Shape.Circle(0f, 0f, Body - 0.018f, Skin),
        Shape.Circle(0.05f, 0.07f, Body * 0.55f, new Color(255, 240, 225, 70)));

    /// <summary>The belt and the facing mark in front of the body; white, to be tinted.</summary>
    public static readonly Sprite WrestlerBelt = new("SumoBelt",
        Shape.Ring(0f, 0f, Body - 0.075f, Body - 0.012f, Color.White),
        Shape.Polygon(Color.White, new Vector2(0.5f, 0f), new Vector2(0.41f, 0.1f), new Vector2(0.41f, -0.1f)));

    /// <summary>The head: hair over its back half, the topknot on top, the face looking ahead.</summary>
    public static readonly Sprite WrestlerHead = new("SumoHead",
        Shape.Circle(0.04f, 0f, 0.178f, SkinShade),
        Shape.Circle(0.04f, 0f, 0.165f, Skin),
        Shape.Ring(0.04f, 0f, 0f, 0.168f, Hair, 100f, 260f),
        Shape.Circle(0.005f, 0f, 0.06f, Color.Hex(0x171010)),
        Shape.Circle(0.012f, 0.012f, 0.022f, new Color(255, 255, 255, 45)),
        Shape.Circle(0.145f, 0.075f, 0.03f, Ink),
        Shape.Circle(0.145f, -0.075f, 0.03f, Ink),
        Shape.Circle(0.153f, 0.083f, 0.01f, Color.White),
        Shape.Circle(0.153f, -0.067f, 0.01f, Color.White),
        Shape.Circle(0.12f, 0.125f, 0.028f, new Color(255, 130, 120, 120)),
        Shape.Circle(0.12f, -0.125f, 0.028f, new Color(255, 130, 120, 120)));

    /// <summary>The mound, its sand, the straw ring and the clay inside, for a square of
    /// <paramref name="side"/> world units.</summary>
    public static Sprite Mound(SumoDefinition def, float side) => new("SumoMound", MoundShapes(def, side));

    private static Shape[] HallShapes()
    {
        var shapes = new List<Shape> { Shape.Rect(0f, 0f, 1f, 1f, Color.Hex(0x2A1C17)) };
        const int boards = 14;
        for (var i = 0; i < boards; i++)
        {
            var x = -0.5f + (i + 0.5f) / boards;
            var shade = i % 2 == 0 ? Color.Hex(0x33231C) : Color.Hex(0x2E1F19);
            shapes.Add(Shape.Rect(x, 0f, 1f / boards - 0.002f, 1f, shade));
        }
        return shapes.ToArray();
    }

    private static Shape[] MoundShapes(SumoDefinition def, float side)
    {
        // Radii in world units become fractions of the square's box.
        float R(float world) => world / side;
        var shapes = new List<Shape>
        {
            Shape.Rect(0.012f, -0.014f, 1f, 1f, new Color(0, 0, 0, 90), 0f, 0.05f),
            Shape.Rect(0f, 0f, 1f, 1f, Color.Hex(0x9C6B3E), 0f, 0.05f),
            Shape.Rect(0f, 0f, 0.965f, 0.965f, Color.Hex(0xB98550), 0f, 0.05f),
            Shape.Circle(0f, 0f, R(def.SandRadius) + 0.006f, Color.Hex(0xC9A66E)),
            Shape.Circle(0f, 0f, R(def.SandRadius), Sand),
            Shape.Circle(0f, 0f, R(def.StrawRadius) + 0.006f, new Color(110, 80, 40, 150)),
            Shape.Ring(0f, 0f, R(def.RingRadius), R(def.StrawRadius), Straw),
        };
        // Bales: seams across the straw, and a lighter top on every other one.
        const int bales = 28;
        var inner = R(def.RingRadius);
        var outer = R(def.StrawRadius);
        var step = 360f / bales;
        for (var i = 0; i < bales; i++)
        {
            if (i % 2 == 0) shapes.Add(Shape.Ring(0f, 0f, inner + 0.006f, outer - 0.006f, Color.Hex(0xE4CE86), i * step + 1f, (i + 1) * step - 1f));
            var a = i * step * Angles.DegToRad;
            var c = MathF.Cos(a);
            var s = MathF.Sin(a);
            shapes.Add(Shape.Line(inner * c, inner * s, outer * c, outer * s, 0.004f, Color.Hex(0x9E8040)));
        }
        shapes.Add(Shape.Circle(0f, 0f, inner, Clay));
        shapes.Add(Shape.Ring(0f, 0f, inner * 0.55f, inner * 0.56f, new Color(190, 150, 100, 60)));
        shapes.Add(Shape.Circle(-0.04f, 0.05f, inner * 0.7f, new Color(255, 235, 200, 22)));
        // The two starting lines.
        shapes.Add(Shape.Rect(-0.075f, 0f, 0.012f, 0.1f, new Color(250, 245, 235, 230)));
        shapes.Add(Shape.Rect(0.075f, 0f, 0.012f, 0.1f, new Color(250, 245, 235, 230)));
        return shapes.ToArray();
    }
}
