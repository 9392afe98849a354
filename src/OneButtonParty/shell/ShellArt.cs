using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The shell's pictures, drawn from shapes: icons for the home controls and one for each game.</summary>
public static class ShellArt
{
    public static readonly Color Ink = Color.Hex(0x1D1B3A);
    public static readonly Color Cream = Color.Hex(0xFFF6E0);
    public static readonly Color Gold = Color.Hex(0xFFC93C);
    public static readonly Color Coral = Color.Hex(0xFF6B6B);
    public static readonly Color Mint = Color.Hex(0x3DDC97);
    public static readonly Color Sky = Color.Hex(0x4CC9F0);
    public static readonly Color Violet = Color.Hex(0x7B2FF7);
    public static readonly Color Night = Color.Hex(0x14123A);
    public static readonly Color PanelColour = Color.Hex(0x2A2560);
    public static readonly Color Dim = new(8, 6, 24, 190);

    /// <summary>The four seat colours, seat 1 to 4, as the shell shows them.</summary>
    public static readonly Color[] SeatColours = { Coral, Sky, Gold, Mint };

    public static readonly Sprite Disc = new("Disc", Shape.Circle(0, 0, 0.5f, Color.White));

    public static readonly Sprite Gear = new("Gear", GearShapes());

    public static readonly Sprite Star = new("Star", StarShapes(5, 0.46f, 0.2f));

    public static readonly Sprite Share = new("Share",
        Shape.Line(-0.22f, 0f, 0.2f, 0.24f, 0.09f, Color.White),
        Shape.Line(-0.22f, 0f, 0.2f, -0.24f, 0.09f, Color.White),
        Shape.Circle(-0.22f, 0f, 0.13f, Color.White),
        Shape.Circle(0.2f, 0.24f, 0.13f, Color.White),
        Shape.Circle(0.2f, -0.24f, 0.13f, Color.White));

    public static readonly Sprite Power = new("Power",
        Shape.Ring(0, -0.03f, 0.25f, 0.35f, Color.White, 120f, 60f),
        Shape.Rect(0, 0.17f, 0.1f, 0.34f, Color.White, 0, 1));

    public static readonly Sprite Speaker = new("Speaker",
        Shape.Rect(-0.22f, 0, 0.16f, 0.26f, Color.White, 0, 0.3f),
        Shape.Polygon(Color.White, new(-0.2f, 0f), new(0.08f, -0.3f), new(0.08f, 0.3f)),
        Shape.Ring(0.08f, 0, 0.2f, 0.26f, Color.White, -45f, 45f),
        Shape.Ring(0.08f, 0, 0.32f, 0.38f, Color.White, -45f, 45f));

    public static readonly Sprite Note = new("Note",
        Shape.Circle(-0.14f, -0.24f, 0.14f, Color.White),
        Shape.Circle(0.22f, -0.16f, 0.14f, Color.White),
        Shape.Rect(-0.03f, 0.05f, 0.07f, 0.58f, Color.White),
        Shape.Rect(0.33f, 0.13f, 0.07f, 0.58f, Color.White),
        Shape.Polygon(Color.White, new(-0.065f, 0.3f), new(0.365f, 0.38f), new(0.365f, 0.46f), new(-0.065f, 0.38f)));

    public static readonly Sprite Cross = new("Cross",
        Shape.Line(-0.25f, -0.25f, 0.25f, 0.25f, 0.12f, Color.White),
        Shape.Line(-0.25f, 0.25f, 0.25f, -0.25f, 0.12f, Color.White));

    public static readonly Sprite Slash = new("Slash", Shape.Line(-0.36f, -0.36f, 0.36f, 0.36f, 0.09f, Coral));

    public static readonly Sprite Arrow = new("Arrow",
        Shape.Rect(0.05f, 0, 0.45f, 0.14f, Color.White),
        Shape.Polygon(Color.White, new(-0.32f, 0f), new(-0.05f, -0.26f), new(-0.05f, 0.26f)));

    /// <summary>A soft round glow, for backdrops.</summary>
    public static readonly Sprite Glow = new("Glow",
        Shape.Circle(0, 0, 0.5f, new Color(255, 255, 255, 10)),
        Shape.Circle(0, 0, 0.4f, new Color(255, 255, 255, 12)),
        Shape.Circle(0, 0, 0.3f, new Color(255, 255, 255, 14)),
        Shape.Circle(0, 0, 0.2f, new Color(255, 255, 255, 16)));

    private static readonly Dictionary<int, Sprite> GameIcons = new();

    private static readonly string[] PromoKeys = { "catfish", "sumo", "football", "cannonhit", "pinball", "spaceball", "tankfight", "gunfight", "stonefight" };

    /// <summary>The icon for a promotion entry's icon key; the first game's for an unknown key.</summary>
    public static Sprite PromoIcon(string key)
    {
        var i = Array.IndexOf(PromoKeys, key);
        return GameIcon(i < 0 ? 1 : i + 1);
    }

    /// <summary>The icon of game <paramref name="number"/> (1 to 9) on its own tile colour.</summary>
    public static Sprite GameIcon(int number)
    {
        lock (GameIcons)
        {
            if (!GameIcons.TryGetValue(number, out var s)) GameIcons[number] = s = MakeGameIcon(number);
            return s;
        }
    }

    private static Sprite MakeGameIcon(int number)
    {
        var game = GameCatalog.Games[Math.Clamp(number, 1, 9) - 1];
        var bg = Shape.Rect(0, 0, 1f, 1f, game.Colour, 0, 0.25f);
        var shine = Shape.Rect(0, 0.28f, 0.9f, 0.34f, new Color(255, 255, 255, 28), 0, 0.6f);
        var art = number switch
        {
            1 => CatFish(game.Accent),
            2 => Sumo(game.Accent),
            3 => Football(),
            4 => Cannon(game.Accent),
            5 => Pinball(game.Accent),
            6 => SpaceBall(game.Accent),
            7 => Tank(game.Accent),
            8 => Gun(game.Accent),
            _ => Stone(game.Accent),
        };
        var shapes = new Shape[art.Length + 2];
        shapes[0] = bg;
        shapes[1] = shine;
        art.CopyTo(shapes, 2);
        return new Sprite(game.Title, shapes);
    }

    private static Shape[] CatFish(Color fish) => new[]
    {
        Shape.Polygon(Color.White, new(-0.36f, 0.1f), new(-0.28f, -0.2f), new(-0.1f, 0.05f)),
        Shape.Circle(-0.18f, 0.02f, 0.2f, Color.White),
        Shape.Polygon(Color.White, new(-0.34f, 0.12f), new(-0.3f, 0.34f), new(-0.2f, 0.18f)),
        Shape.Polygon(Color.White, new(-0.16f, 0.18f), new(-0.06f, 0.34f), new(-0.02f, 0.1f)),
        Shape.Circle(-0.25f, 0.05f, 0.03f, Ink),
        Shape.Circle(-0.11f, 0.05f, 0.03f, Ink),
        Shape.Circle(0.2f, -0.12f, 0.14f, fish),
        Shape.Polygon(fish, new(0.3f, -0.12f), new(0.44f, -0.22f), new(0.44f, -0.02f)),
        Shape.Circle(0.14f, -0.09f, 0.025f, Ink),
    };

    private static Shape[] Sumo(Color belt) => new[]
    {
        Shape.Ring(0, 0, 0.34f, 0.4f, Color.White),
        Shape.Circle(-0.12f, 0.02f, 0.16f, Cream),
        Shape.Circle(0.14f, -0.02f, 0.16f, Cream),
        Shape.Rect(-0.12f, -0.06f, 0.3f, 0.08f, belt, 0, 0.5f),
        Shape.Rect(0.14f, -0.1f, 0.3f, 0.08f, belt, 0, 0.5f),
        Shape.Circle(-0.12f, 0.1f, 0.05f, Ink),
        Shape.Circle(0.14f, 0.06f, 0.05f, Ink),
    };

    private static Shape[] Football() => new[]
    {
        Shape.Circle(0, 0, 0.33f, Color.White),
        Shape.Polygon(Ink, Pentagon(0, 0, 0.12f)),
        Shape.Polygon(Ink, Pentagon(0, 0.27f, 0.07f)),
        Shape.Polygon(Ink, Pentagon(0.26f, 0.08f, 0.07f)),
        Shape.Polygon(Ink, Pentagon(0.16f, -0.22f, 0.07f)),
        Shape.Polygon(Ink, Pentagon(-0.16f, -0.22f, 0.07f)),
        Shape.Polygon(Ink, Pentagon(-0.26f, 0.08f, 0.07f)),
    };

    private static Shape[] Cannon(Color ball) => new[]
    {
        Shape.Rect(-0.05f, 0.02f, 0.5f, 0.18f, Ink, 30, 0.4f),
        Shape.Circle(-0.18f, -0.12f, 0.14f, Color.White),
        Shape.Circle(-0.18f, -0.12f, 0.05f, Ink),
        Shape.Circle(0.28f, 0.24f, 0.13f, ball),
        Shape.Circle(0.31f, 0.27f, 0.04f, new Color(255, 255, 255, 140)),
    };

    private static Shape[] Pinball(Color flipper) => new[]
    {
        Shape.Rect(-0.16f, -0.22f, 0.36f, 0.1f, flipper, 20, 1),
        Shape.Rect(0.16f, -0.22f, 0.36f, 0.1f, flipper, -20, 1),
        Shape.Circle(0, 0.14f, 0.13f, Color.White),
        Shape.Circle(0.04f, 0.18f, 0.04f, new Color(150, 170, 200)),
        Shape.Ring(-0.26f, 0.26f, 0.06f, 0.1f, flipper),
        Shape.Ring(0.26f, 0.26f, 0.06f, 0.1f, flipper),
    };

    private static Shape[] SpaceBall(Color glow) => new[]
    {
        Shape.Circle(-0.3f, 0.3f, 0.02f, Color.White),
        Shape.Circle(0.32f, 0.22f, 0.02f, Color.White),
        Shape.Circle(0.2f, -0.34f, 0.02f, Color.White),
        Shape.Circle(0, 0, 0.13f, glow),
        Shape.Circle(0.04f, 0.04f, 0.05f, Color.White),
        Shape.Rect(-0.34f, 0, 0.07f, 0.34f, Color.White, 0, 1),
        Shape.Rect(0.34f, 0, 0.07f, 0.34f, Color.White, 0, 1),
    };

    private static Shape[] Tank(Color body) => new[]
    {
        Shape.Rect(0, -0.12f, 0.62f, 0.2f, Ink, 0, 0.8f),
        Shape.Rect(0, 0.02f, 0.5f, 0.16f, body, 0, 0.3f),
        Shape.Circle(-0.02f, 0.12f, 0.12f, body),
        Shape.Rect(0.2f, 0.17f, 0.34f, 0.07f, body, 10, 0.5f),
        Shape.Circle(-0.2f, -0.12f, 0.05f, Color.White),
        Shape.Circle(0, -0.12f, 0.05f, Color.White),
        Shape.Circle(0.2f, -0.12f, 0.05f, Color.White),
    };

    private static Shape[] Gun(Color metal) => new[]
    {
        Shape.Rect(0.02f, 0.08f, 0.56f, 0.14f, metal, 0, 0.3f),
        Shape.Rect(-0.16f, -0.1f, 0.14f, 0.3f, metal, -15, 0.3f),
        Shape.Ring(0.02f, -0.02f, 0.05f, 0.09f, metal, 180, 360),
        Shape.Circle(0.34f, 0.08f, 0.04f, Gold),
        Shape.Polygon(Gold, new(0.36f, 0.08f), new(0.46f, 0.16f), new(0.44f, 0.08f), new(0.46f, 0f)),
    };

    private static Shape[] Stone(Color stone) => new[]
    {
        Shape.Polygon(stone, new(-0.3f, -0.2f), new(0.05f, -0.3f), new(0.3f, -0.1f), new(0.24f, 0.16f), new(-0.08f, 0.26f), new(-0.32f, 0.06f)),
        Shape.Polygon(new Color(255, 255, 255, 70), new(-0.2f, 0.04f), new(-0.06f, 0.16f), new(-0.12f, 0.2f), new(-0.26f, 0.08f)),
        Shape.Circle(-0.08f, -0.08f, 0.03f, Ink),
        Shape.Circle(0.08f, -0.06f, 0.03f, Ink),
    };

    private static Shape[] GearShapes()
    {
        var shapes = new List<Shape>();
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f * Angles.DegToRad;
            shapes.Add(Shape.Rect(0.34f * MathF.Cos(a), 0.34f * MathF.Sin(a), 0.18f, 0.2f, Color.White, i * 45f, 0.25f));
        }
        shapes.Add(Shape.Ring(0, 0, 0.12f, 0.36f, Color.White));
        return shapes.ToArray();
    }

    // A fan from the centre, one triangle per point, so the concave outline fills correctly.
    private static Shape[] StarShapes(int points, float outer, float inner)
    {
        var v = StarPoints(points, outer, inner);
        var shapes = new Shape[v.Length + 1];
        for (var i = 0; i < v.Length; i++)
            shapes[i] = Shape.Polygon(Color.White, Vector2.Zero, v[i], v[(i + 1) % v.Length]);
        shapes[^1] = Shape.Circle(0, 0, inner * 0.9f, Color.White);
        return shapes;
    }

    private static Vector2[] StarPoints(int points, float outer, float inner)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (90f + i * 180f / points) * Angles.DegToRad;
            v[i] = new(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return v;
    }

    private static Vector2[] Pentagon(float x, float y, float r)
    {
        var v = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            var a = (90f + i * 72f) * Angles.DegToRad;
            v[i] = new(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        return v;
    }
}
