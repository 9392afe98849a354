using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// Gun Fight's actors, drawn from shapes and seen from above: the gunner in its seat's colour with its gun
/// along its own -y (where it drives and fires), the same gunner grey and crossed out while dead, the
/// bubble, the bullets, the mystery box and its shadow, and the shot icon of the displays.
/// </summary>
public static class GunFightArt
{
    /// <summary>The gunner picture's side relative to its body's diameter: room for the gun in front.</summary>
    public const float GunnerPictureScale = 1.55f;

    private static readonly Color Ink = MatchTheme.Ink;
    private static readonly Color Metal = Color.Hex(0x3A3F4B);
    private static readonly Color MetalLight = Color.Hex(0x6C7483);
    private static readonly Color Skin = Color.Hex(0xF1C6A0);
    // The body fills this radius of the picture's box.
    private const float Body = 0.5f / GunnerPictureScale;

    // Made once per paint and shared, as sprites are: a replay reloads the scene, not the pictures.
    private static readonly SpriteCache<Color> Gunners = new();
    private static readonly SpriteCache<Color> DeadGunners = new();
    private static readonly SpriteCache<Color> Bullets = new();

    /// <summary>A living gunner painted <paramref name="paint"/>.</summary>
    public static Sprite Gunner(Color paint) => Gunners.Get(paint, p => new Sprite("Gunner", GunnerShapes(p, dead: false)));

    /// <summary>A dead gunner: grey, its face crossed out, its gun dropped askew.</summary>
    public static Sprite DeadGunner(Color paint) => DeadGunners.Get(paint, p => new Sprite("DeadGunner", GunnerShapes(p, dead: true)));

    public static readonly Sprite Bubble = new("Bubble",
        Shape.Circle(0f, 0f, 0.5f, new Color(120, 220, 255, 55)),
        Shape.Ring(0f, 0f, 0.45f, 0.5f, new Color(200, 245, 255, 200)),
        Shape.Ring(0f, 0f, 0.34f, 0.4f, new Color(255, 255, 255, 150), 100f, 160f),
        Shape.Circle(-0.2f, 0.24f, 0.05f, new Color(255, 255, 255, 190)));

    /// <summary>A bullet: a glow in the shooter's paint round a bright core.</summary>
    public static Sprite Bullet(Color paint) => Bullets.Get(paint, p => new Sprite("Bullet",
        Shape.Circle(0f, 0f, 0.5f, p.WithAlpha(0.35f)),
        Shape.Circle(0f, 0f, 0.34f, p.Darker(0.35f)),
        Shape.Circle(0f, 0f, 0.28f, p.Lighter(0.25f)),
        Shape.Circle(0f, 0f, 0.13f, Color.White)));

    /// <summary>The mystery box: a gold crate with a question mark; every kind looks the same.</summary>
    public static readonly Sprite MysteryBox = new("MysteryBox",
        Shape.Rect(0f, 0f, 1f, 1f, Color.Hex(0x8A5A12), 0f, 0.2f),
        Shape.Rect(0f, 0f, 0.88f, 0.88f, Color.Hex(0xF5B82E), 0f, 0.18f),
        Shape.Rect(0f, 0.3f, 0.74f, 0.14f, Color.Hex(0xFFD978), 0f, 0.5f),
        Shape.Rect(0f, 0f, 0.12f, 0.9f, Color.Hex(0xD99A1E)),
        Shape.Rect(0f, 0f, 0.9f, 0.12f, Color.Hex(0xD99A1E)),
        Shape.Circle(0f, 0f, 0.27f, Color.Hex(0xFFF3C4)),
        Shape.Ring(0f, 0.06f, 0.065f, 0.13f, Color.Hex(0x8A3D12), -90f, 200f),
        Shape.Rect(0.0f, -0.06f, 0.065f, 0.1f, Color.Hex(0x8A3D12)),
        Shape.Circle(0f, -0.17f, 0.045f, Color.Hex(0x8A3D12)));

    public static readonly Sprite BoxShadow = new("BoxShadow", Shape.Rect(0.06f, -0.08f, 1f, 1f, new Color(0, 0, 0, 80), 0f, 0.25f));

    /// <summary>A shot icon: a cartridge standing up, white to be tinted.</summary>
    public static readonly Sprite ShotIcon = new("ShotIcon",
        Shape.Rect(0f, -0.12f, 0.42f, 0.6f, Color.White, 0f, 0.2f),
        Shape.Circle(0f, 0.2f, 0.21f, Color.White),
        Shape.Rect(0f, -0.38f, 0.5f, 0.1f, new Color(255, 255, 255, 200), 0f, 0.3f),
        Shape.Rect(-0.09f, -0.05f, 0.08f, 0.45f, new Color(255, 255, 255, 120)));

    private static Shape[] GunnerShapes(Color paint, bool dead)
    {
        var body = dead ? Color.Hex(0x8E9098) : paint;
        var rim = body.Darker(0.35f);
        var helmet = dead ? Color.Hex(0x6E7078) : paint.Darker(0.25f);
        var gunTurn = dead ? 28f : 0f;
        var shapes = new List<Shape>
        {
            Shape.Circle(0.03f, -0.04f, Body + 0.02f, new Color(0, 0, 0, 70)),
            // The gun along -y to the picture's edge, where the muzzle is, held in both hands.
            Shape.Rect(dead ? 0.12f : 0f, -0.31f, 0.17f, 0.4f, Ink, gunTurn, 0.3f),
            Shape.Rect(dead ? 0.12f : 0f, -0.31f, 0.12f, 0.37f, Metal, gunTurn, 0.3f),
            Shape.Rect(dead ? 0.12f : 0f, -0.3f, 0.04f, 0.3f, MetalLight, gunTurn, 0.5f),
            Shape.Rect(dead ? 0.215f : 0f, -0.47f, 0.16f, 0.07f, dead ? MetalLight : paint.Lighter(0.2f), gunTurn, 0.3f),
            Shape.Circle(-0.09f, -0.25f, 0.065f, dead ? Color.Hex(0xB0A79E) : Skin),
            Shape.Circle(0.09f, -0.2f, 0.065f, dead ? Color.Hex(0xB0A79E) : Skin),
            Shape.Circle(0f, 0f, Body, rim),
            Shape.Circle(0f, 0f, Body - 0.03f, body),
            Shape.Circle(-0.06f, 0.07f, Body * 0.55f, new Color(255, 255, 255, dead ? (byte)20 : (byte)55)),
            // The pack on its back.
            Shape.Rect(0f, 0.19f, 0.26f, 0.1f, rim, 0f, 0.4f),
            Shape.Circle(0f, 0.02f, 0.15f, helmet.Darker(0.3f)),
            Shape.Circle(0f, 0.02f, 0.13f, helmet),
            Shape.Circle(-0.035f, 0.06f, 0.045f, new Color(255, 255, 255, 70)),
        };
        if (dead)
        {
            shapes.Add(Shape.Line(-0.07f, -0.05f, 0.07f, 0.09f, 0.04f, Ink));
            shapes.Add(Shape.Line(-0.07f, 0.09f, 0.07f, -0.05f, 0.04f, Ink));
        }
        else
        {
            // The visor looks where the gun points.
            shapes.Add(Shape.Rect(0f, -0.08f, 0.17f, 0.06f, Ink, 0f, 0.5f));
        }
        return shapes.ToArray();
    }
}
