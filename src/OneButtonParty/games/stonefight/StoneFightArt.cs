using System.Collections.Concurrent;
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
    // The body fills this radius of the picture's box.
    private const float Body = 0.5f / ThrowerPictureScale;

    // Made once per paint and shared, as sprites are: a replay reloads the scene, not the pictures.
    private static readonly ConcurrentDictionary<Color, Sprite> Throwers = new();
    private static readonly ConcurrentDictionary<Color, Sprite> DeadThrowers = new();
    private static readonly ConcurrentDictionary<Color, Sprite> Pebbles = new();
    private static readonly ConcurrentDictionary<Color, Sprite> Bases = new();
    private static readonly ConcurrentDictionary<(int, float, float), Sprite> Obstacles = new();

    /// <summary>A thrower painted <paramref name="paint"/>.</summary>
    public static Sprite Thrower(Color paint) => Throwers.GetOrAdd(paint, p => new Sprite("Thrower", ThrowerShapes(p, dead: false)));

    /// <summary>A knocked-out thrower: grey, eyes crossed, its sling dropped.</summary>
    public static Sprite DeadThrower(Color paint) => DeadThrowers.GetOrAdd(paint, p => new Sprite("DeadThrower", ThrowerShapes(p, dead: true)));

    /// <summary>A thrown pebble: grey stone in a halo of the thrower's paint.</summary>
    public static Sprite Pebble(Color paint) => Pebbles.GetOrAdd(paint, p => new Sprite("Pebble",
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

    /// <summary>A seat's base: a trodden ring of its paint round a flat patch.</summary>
    public static Sprite Base(Color paint) => Bases.GetOrAdd(paint, p => new Sprite("Base",
        Shape.Circle(0f, 0f, 0.5f, p.Darker(0.45f).WithAlpha(0.55f)),
        Shape.Ring(0f, 0f, 0.4f, 0.48f, p.WithAlpha(0.9f)),
        Shape.Circle(0f, 0f, 0.36f, new Color(255, 255, 255, 40)),
        Shape.Ring(0f, 0f, 0.2f, 0.24f, p.WithAlpha(0.5f))));

    /// <summary>A stone of <paramref name="shape"/>, in light shades that its tint colours.</summary>
    public static Sprite Stone(StoneShape shape) => shape switch
    {
        StoneShape.Round => RoundStone,
        StoneShape.Diamond => DiamondStone,
        _ => SquareStone,
    };

    private static readonly Sprite SquareStone = new("SquareStone",
        Shape.Rect(0.04f, -0.05f, 1f, 1f, Shade, 0f, 0.18f),
        Shape.Rect(0f, 0f, 1f, 1f, new Color(205, 205, 205), 0f, 0.18f),
        Shape.Rect(-0.03f, 0.03f, 0.86f, 0.86f, Color.White, 0f, 0.16f),
        Shape.Line(-0.3f, 0.22f, -0.05f, 0.05f, 0.03f, new Color(215, 215, 215)),
        Shape.Line(-0.05f, 0.05f, 0.08f, 0.18f, 0.03f, new Color(215, 215, 215)),
        Shape.Circle(0.22f, -0.2f, 0.05f, new Color(225, 225, 225)));

    private static readonly Sprite RoundStone = new("RoundStone",
        Shape.Circle(0.04f, -0.05f, 0.5f, Shade),
        Shape.Circle(0f, 0f, 0.5f, new Color(205, 205, 205)),
        Shape.Circle(-0.03f, 0.03f, 0.43f, Color.White),
        Shape.Circle(-0.14f, 0.15f, 0.13f, new Color(255, 255, 255, 255)),
        Shape.Ring(0f, 0f, 0.3f, 0.33f, new Color(225, 225, 225), 200f, 290f));

    private static readonly Sprite DiamondStone = new("DiamondStone",
        Shape.Polygon(Shade, new(0.04f, -0.55f), new(0.54f, -0.05f), new(0.04f, 0.45f), new(-0.46f, -0.05f)),
        Shape.Polygon(new Color(205, 205, 205), new(0f, -0.5f), new(0.5f, 0f), new(0f, 0.5f), new(-0.5f, 0f)),
        Shape.Polygon(Color.White, new(-0.02f, -0.4f), new(0.38f, 0f), new(-0.02f, 0.4f), new(-0.42f, 0f)),
        Shape.Line(-0.15f, 0f, 0.12f, 0f, 0.025f, new Color(220, 220, 220)));

    /// <summary>A turning obstacle of <paramref name="arms"/> logs, each <paramref name="reach"/> long and
    /// <paramref name="thickness"/> thick (as shares of the picture's side) from a boulder hub.</summary>
    public static Sprite Obstacle(int arms, float reach, float thickness) => Obstacles.GetOrAdd((arms, reach, thickness), key => MakeObstacle(key.Item1, key.Item2, key.Item3));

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
        return new Sprite("Obstacle", shapes.ToArray());
    }

    private static Shape[] ThrowerShapes(Color paint, bool dead)
    {
        var tunic = dead ? Color.Hex(0x8E9098) : paint;
        var rim = tunic.Darker(0.4f);
        var skin = dead ? Color.Hex(0xB5ACA4) : Skin;
        var hair = dead ? Color.Hex(0x6E7078) : Hair;
        var sling = dead ? 35f : 0f;
        var shapes = new List<Shape>
        {
            Shape.Circle(0.03f, -0.04f, Body + 0.02f, Shade),
            // The throwing arm reaches along -y, the sling's pouch and its pebble at the picture's edge.
            Shape.Rect(dead ? 0.1f : 0.07f, -0.3f, 0.11f, 0.32f, skin.Darker(0.2f), sling, 0.5f),
            Shape.Rect(dead ? 0.1f : 0.07f, -0.3f, 0.08f, 0.3f, skin, sling, 0.5f),
            Shape.Line(dead ? 0.15f : 0.07f, -0.42f, dead ? 0.25f : 0.07f, -0.48f, 0.025f, Ink),
            Shape.Circle(dead ? 0.27f : 0.07f, -0.46f, 0.05f, dead ? Color.Hex(0x9A9A9A) : Rock),
            Shape.Circle(-0.16f, -0.12f, 0.06f, skin),
            Shape.Circle(0f, 0f, Body, rim),
            Shape.Circle(0f, 0f, Body - 0.035f, tunic),
            Shape.Circle(-0.06f, 0.07f, Body * 0.55f, new Color(255, 255, 255, dead ? (byte)20 : (byte)55)),
            // The head, from above: hair and a headband in the seat's colour.
            Shape.Circle(0f, 0.03f, 0.15f, hair.Darker(0.3f)),
            Shape.Circle(0f, 0.03f, 0.13f, hair),
            Shape.Ring(0f, 0.03f, 0.11f, 0.145f, dead ? Color.Hex(0x777777) : paint.Lighter(0.25f)),
            Shape.Rect(0f, 0.18f, 0.05f, 0.08f, dead ? Color.Hex(0x777777) : paint.Lighter(0.25f), 0f, 0.5f),
            Shape.Circle(0f, -0.1f, 0.045f, skin),
        };
        if (dead)
        {
            shapes.Add(Shape.Line(-0.06f, -0.04f, 0.06f, 0.08f, 0.035f, Ink));
            shapes.Add(Shape.Line(-0.06f, 0.08f, 0.06f, -0.04f, 0.035f, Ink));
        }
        return shapes.ToArray();
    }
}
