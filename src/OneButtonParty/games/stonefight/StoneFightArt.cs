using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>
/// Stone Fight's actors and stones, drawn from shapes and seen from above: the thrower in its seat's colour
/// with its sling arm along its own -y (where it drives and throws), the same thrower grey and knocked out
/// while dead, its bubble, its base, the pebbles, the shot icon, the three cuts of stone (drawn light, to be
/// tinted: grey while unclaimed, the owner's colour once claimed) and the turning obstacles.
/// </summary>
public static class StoneFightArt
{
    /// <summary>The thrower picture's side relative to its body's diameter: room for the arm in front.</summary>
    public const float ThrowerPictureScale = 1.6f;

    private static readonly Color Ink = MatchTheme.Ink;
    private static readonly Color Skin = Color.Hex(0xE8B68C);
    private static readonly Color Hair = Color.Hex(0x4A3424);
    private static readonly Color Rock = Color.Hex(0x8C8780);
    private static readonly Color Wood = Color.Hex(0x9A6A3C);
    private static readonly Color Shade = new(0, 0, 0, 70);
    // A stone's rim, its sheen and its grit, in light greys that its tint colours.
    private static readonly Color Edge = new(196, 196, 196);
    private static readonly Color Gloss = new(255, 255, 255, 255);
    private static readonly Color Speck = new(212, 212, 212);
    // The body fills this radius of the picture's box.
    private const float Body = 0.5f / ThrowerPictureScale;

    // Made once per paint and shared, as sprites are: a replay reloads the scene, not the pictures.
    private static readonly SpriteCache<Color> Throwers = new();
    private static readonly SpriteCache<Color> DeadThrowers = new();
    private static readonly SpriteCache<Color> Pebbles = new();
    private static readonly SpriteCache<Color> Bases = new();
    private static readonly SpriteCache<(int, float, float)> Obstacles = new();

    /// <summary>A thrower painted <paramref name="paint"/>.</summary>
    public static Sprite Thrower(Color paint) => Throwers.Get(paint, p => new Sprite("Thrower", ThrowerShapes(p, dead: false)) { Baked = true });

    /// <summary>A knocked-out thrower: grey, eyes crossed, its sling dropped.</summary>
    public static Sprite DeadThrower(Color paint) => DeadThrowers.Get(paint, p => new Sprite("DeadThrower", ThrowerShapes(p, dead: true)) { Baked = true });

    /// <summary>A thrown pebble: grey stone in a halo of the thrower's paint.</summary>
    public static Sprite Pebble(Color paint) => Pebbles.Get(paint, p => new Sprite("Pebble",
        Shape.Circle(0f, 0f, 0.5f, p.WithAlpha(0.45f)),
        Shape.Regular(p.Darker(0.3f), 0f, 0f, 0.34f, 7, 20f),
        Shape.Regular(Rock, 0f, 0f, 0.29f, 7, 20f),
        Shape.Circle(-0.07f, 0.08f, 0.12f, Rock.Lighter(0.4f)),
        Shape.Circle(0.05f, -0.09f, 0.06f, Rock.Darker(0.25f))));

    /// <summary>A shot icon: a pebble, white to be tinted.</summary>
    public static readonly Sprite PebbleIcon = new("PebbleIcon",
        Shape.Regular(new Color(255, 255, 255, 255), 0f, -0.05f, 0.42f, 7, 10f),
        Shape.Circle(-0.1f, 0.06f, 0.16f, new Color(255, 255, 255, 140)),
        Shape.Circle(0.12f, -0.16f, 0.08f, new Color(200, 200, 200, 255)));

    public static readonly Sprite Bubble = new("Bubble",
        Shape.Circle(0f, 0f, 0.5f, new Color(190, 255, 210, 50)),
        Shape.Ring(0f, 0f, 0.44f, 0.5f, new Color(230, 255, 235, 210)),
        Shape.Ring(0f, 0f, 0.3f, 0.36f, new Color(255, 255, 255, 130), 200f, 250f),
        Shape.Circle(0.18f, 0.25f, 0.05f, new Color(255, 255, 255, 200)));

    /// <summary>A seat's base: a flat mat of its paint, its border stitched.</summary>
    public static Sprite Base(Color paint) => Bases.Get(paint, p => new Sprite("Base",
        Shape.Rect(0.03f, -0.04f, 0.96f, 0.96f, Shade, 0f, 0.3f),
        Shape.Rect(0f, 0f, 0.96f, 0.96f, p.Darker(0.5f), 0f, 0.3f),
        Shape.Rect(0f, 0f, 0.84f, 0.84f, p.Darker(0.2f), 0f, 0.26f),
        Shape.Rect(0f, 0f, 0.7f, 0.7f, p.Darker(0.32f), 0f, 0.22f),
        Shape.Rect(0f, 0f, 0.6f, 0.6f, p.Darker(0.2f), 0f, 0.2f)));

    /// <summary>A stone of <paramref name="shape"/>, in light shades that its tint colours.</summary>
    public static Sprite Stone(StoneShape shape) => shape switch
    {
        StoneShape.Round => RoundStone,
        StoneShape.Diamond => DiamondStone,
        _ => SquareStone,
    };

    private static readonly Sprite SquareStone = new("SquareStone",
        Shape.Rect(0.04f, -0.05f, 1f, 1f, Shade, 0f, 0.18f),
        Shape.Rect(0f, 0f, 1f, 1f, Edge, 0f, 0.18f),
        Shape.Rect(-0.03f, 0.03f, 0.86f, 0.86f, Color.White, 0f, 0.16f),
        Shape.Rect(-0.1f, 0.24f, 0.5f, 0.08f, Gloss, 0f, 0.5f),
        Shape.Circle(0.22f, -0.2f, 0.05f, Speck),
        Shape.Circle(-0.24f, -0.12f, 0.035f, Speck),
        Shape.Circle(0.1f, 0.05f, 0.03f, Speck))
    { Baked = true };

    private static readonly Sprite RoundStone = new("RoundStone",
        Shape.Circle(0.04f, -0.05f, 0.5f, Shade),
        Shape.Circle(0f, 0f, 0.5f, Edge),
        Shape.Circle(-0.03f, 0.03f, 0.43f, Color.White),
        Shape.Circle(-0.14f, 0.16f, 0.12f, Gloss),
        Shape.Circle(0.18f, -0.15f, 0.045f, Speck),
        Shape.Circle(-0.05f, -0.22f, 0.03f, Speck))
    { Baked = true };

    private static readonly Sprite DiamondStone = new("DiamondStone",
        Shape.Polygon(Shade, new(0.04f, -0.55f), new(0.54f, -0.05f), new(0.04f, 0.45f), new(-0.46f, -0.05f)),
        Shape.Polygon(Edge, new(0f, -0.5f), new(0.5f, 0f), new(0f, 0.5f), new(-0.5f, 0f)),
        Shape.Polygon(Color.White, new(-0.02f, -0.4f), new(0.38f, 0f), new(-0.02f, 0.4f), new(-0.42f, 0f)),
        Shape.Polygon(Gloss, new(-0.02f, 0.3f), new(0.08f, 0.2f), new(-0.02f, 0.1f), new(-0.12f, 0.2f)),
        Shape.Circle(0.12f, -0.1f, 0.035f, Speck))
    { Baked = true };

    /// <summary>A turning obstacle of <paramref name="arms"/> logs, each <paramref name="reach"/> long and
    /// <paramref name="thickness"/> thick (as shares of the picture's side) from a boulder hub.</summary>
    public static Sprite Obstacle(int arms, float reach, float thickness) => Obstacles.Get((arms, reach, thickness), key => MakeObstacle(key.Item1, key.Item2, key.Item3));

    private static Sprite MakeObstacle(int arms, float reach, float thick)
    {
        var shapes = new List<Shape>();
        for (var layer = 0; layer < 3; layer++)
        {
            for (var k = 0; k < arms; k++)
            {
                var deg = k * 360f / arms;
                var dir = new Vector2(MathF.Cos(deg * Angles.DegToRad), MathF.Sin(deg * Angles.DegToRad));
                var mid = dir * (reach * 0.5f);
                switch (layer)
                {
                    case 0:
                        shapes.Add(Shape.Rect(mid.X + 0.015f, mid.Y - 0.018f, reach, thick, Shade, deg, 0.6f));
                        break;
                    case 1:
                        shapes.Add(Shape.Rect(mid.X, mid.Y, reach, thick, Wood.Darker(0.35f), deg, 0.6f));
                        shapes.Add(Shape.Rect(mid.X, mid.Y, reach * 0.97f, thick * 0.72f, Wood, deg, 0.6f));
                        break;
                    default:
                        // Grain along the log and its cut end.
                        shapes.Add(Shape.Rect(mid.X + dir.Y * thick * 0.12f, mid.Y - dir.X * thick * 0.12f, reach * 0.8f, thick * 0.1f, Wood.Lighter(0.25f), deg, 0.5f));
                        var end = dir * (reach - thick * 0.5f);
                        shapes.Add(Shape.Circle(end.X, end.Y, thick * 0.42f, Wood.Lighter(0.35f)));
                        shapes.Add(Shape.Ring(end.X, end.Y, thick * 0.18f, thick * 0.24f, Wood.Darker(0.2f)));
                        break;
                }
            }
        }
        shapes.Add(Shape.Regular(Rock.Darker(0.4f), 0f, 0f, thick * 1.35f, 8, 12f));
        shapes.Add(Shape.Regular(Rock, 0f, 0f, thick * 1.18f, 8, 12f));
        shapes.Add(Shape.Circle(-thick * 0.3f, thick * 0.35f, thick * 0.4f, Rock.Lighter(0.35f)));
        return new Sprite("Obstacle", shapes.ToArray()) { Baked = true };
    }

    private static Shape[] ThrowerShapes(Color paint, bool dead)
    {
        var tunic = dead ? Color.Hex(0x8E9098) : paint;
        var skin = dead ? Color.Hex(0xB5ACA4) : Skin;
        var hair = dead ? Color.Hex(0x6E7078) : Hair;
        var band = dead ? Color.Hex(0x777777) : paint.Lighter(0.35f);
        // Alive, the sling hangs straight ahead with its pebble; dead, the arm has dropped aside.
        var hand = dead ? new Vector2(0.26f, -0.3f) : new Vector2(0.1f, -0.36f);
        var pouch = dead ? new Vector2(0.34f, -0.4f) : new Vector2(0.1f, -0.46f);
        var shapes = new List<Shape>
        {
            Shape.Circle(0.035f, -0.045f, Body + 0.02f, Shade),
            // The throwing arm along -y, the sling's cords and its pouch with a pebble at the picture's edge.
            Shape.Line(0.1f, -0.12f, hand.X, hand.Y, 0.13f, Ink),
            Shape.Line(0.1f, -0.12f, hand.X, hand.Y, 0.085f, skin),
            Shape.Line(hand.X, hand.Y, pouch.X - 0.03f, pouch.Y, 0.018f, Ink),
            Shape.Line(hand.X, hand.Y, pouch.X + 0.03f, pouch.Y, 0.018f, Ink),
            Shape.Circle(pouch.X, pouch.Y, 0.055f, Ink),
            Shape.Circle(pouch.X, pouch.Y, 0.04f, dead ? Color.Hex(0x9A9A9A) : Rock.Lighter(0.2f)),
            // The other hand, at its side.
            Shape.Circle(-0.2f, -0.1f, 0.07f, Ink),
            Shape.Circle(-0.2f, -0.1f, 0.05f, skin),
            // The body: a dark outline, so it reads on stones of its own colour, round the tunic.
            Shape.Circle(0f, 0f, Body, Ink),
            Shape.Circle(0f, 0f, Body - 0.03f, tunic.Darker(0.25f)),
            Shape.Circle(0f, 0.015f, Body - 0.055f, tunic),
            Shape.Circle(-0.07f, 0.08f, Body * 0.4f, new Color(255, 255, 255, dead ? (byte)20 : (byte)60)),
            // The head, from above: the face towards the throw, hair behind, a headband in the seat's colour.
            Shape.Circle(0f, -0.01f, 0.155f, Ink),
            Shape.Circle(0f, -0.01f, 0.13f, skin),
            Shape.Circle(0f, 0.035f, 0.115f, hair),
            Shape.Ring(0f, 0.005f, 0.1f, 0.135f, band, 20f, 160f),
            Shape.Rect(0f, 0.16f, 0.045f, 0.09f, band, 0f, 0.5f),
        };
        if (dead)
        {
            shapes.Add(Shape.Line(-0.07f, -0.1f, 0.07f, 0.04f, 0.035f, Ink));
            shapes.Add(Shape.Line(-0.07f, 0.04f, 0.07f, -0.1f, 0.035f, Ink));
        }
        else
        {
            shapes.Add(Shape.Circle(-0.05f, -0.08f, 0.022f, Ink));
            shapes.Add(Shape.Circle(0.05f, -0.08f, 0.022f, Ink));
        }
        return shapes.ToArray();
    }
}
