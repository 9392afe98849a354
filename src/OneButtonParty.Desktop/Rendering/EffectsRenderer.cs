using System.Numerics;
using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = OneButtonParty.Platform.Color;
using RlColor = Raylib_cs.Color;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>
/// Draws particle effects into the virtual screen: world ones after the world sprites, UI ones after the UI.
/// Particles are in world units, y up; on the UI layer they sit around the centre of their UI rectangle,
/// at the same 72 pixels per unit. Everything is built from smooth-edged circles, arcs, rectangles and fans
/// (<see cref="SmoothShapes"/>), with no allocation per frame.
/// </summary>
public static class EffectsRenderer
{
    private const float Ppu = View.PixelsPerUnit;
    private static readonly Vector2[] Fan = new Vector2[12];

    private static readonly Color FaceEdge = Color.Hex(0xE89B17);
    private static readonly Color Ink = Color.Hex(0x4A2A0A);
    private static readonly Color Mouth = Color.Hex(0x8A2B12);
    private static readonly Color Tongue = Color.Hex(0xFF7A8A);
    private static readonly Color Cheek = Color.Hex(0xFF8A7A);
    private static readonly Color TearBlue = Color.Hex(0x4FC3F7);
    private static readonly Color Sparkle = Color.Hex(0xFFF7C8);

    public static void DrawWorld(Engine engine) => DrawLayer(engine, ui: false);

    public static void DrawUi(Engine engine) => DrawLayer(engine, ui: true);

    private static void DrawLayer(Engine engine, bool ui)
    {
        var all = engine.AllComponents;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not ParticleSystem ps || !ps.IsLive || ps.Count == 0 || ps.OnUiLayer != ui) continue;
            try
            {
                DrawSystem(ps, ui);
            }
            catch (Exception e)
            {
                engine.ReportError(ps, EnginePhase.LateUpdate, e, "drawing particles");
            }
        }
    }

    private static void DrawSystem(ParticleSystem ps, bool ui)
    {
        Vector2 originPx;
        if (ui)
        {
            var rect = ps.GetComponentInParent<UiRect>();
            originPx = rect is null ? new Vector2(View.Width / 2f, View.Height / 2f) : UiCentre(rect);
        }
        else
        {
            originPx = View.WorldToPixels(ps.LocalSpace ? ps.Transform.Position2D : Vector2.Zero);
        }
        var fade = ps.GameObject.Tweak.Alpha;
        var particles = ps.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.Age < 0f || p.Alpha <= 0f || p.Size <= 0f) continue;
            var at = originPx + new Vector2(p.Position.X, -p.Position.Y) * Ppu;
            var alpha = p.Alpha * fade;
            var size = p.Size * Ppu;
            switch (p.Look)
            {
                case ParticleLook.Spark:
                    var tail = new Vector2(p.Velocity.X, -p.Velocity.Y) * (0.035f * Ppu);
                    SmoothFigures.Line(at - tail, at, size, Rl(p.Color, alpha));
                    SmoothFigures.Disc(at, size * 0.6f, Rl(Color.White, alpha));
                    break;
                case ParticleLook.Confetti:
                    var h = MathF.Max(1f, size * p.Stretch);
                    SmoothFigures.Rectangle(at, new Vector2(size, h), -p.Rotation, Rl(p.Color, alpha));
                    break;
                case ParticleLook.EmojiHappy:
                    DrawHappyFace(at, size / 2f, -p.Rotation, p.Age, p.Color, alpha);
                    break;
                case ParticleLook.EmojiCry:
                    DrawCryingFace(at, size / 2f, -p.Rotation, p.Age, p.Color, alpha);
                    break;
                case ParticleLook.Flash:
                    DrawCircleGradient((int)at.X, (int)at.Y, size / 2f, Rl(p.Color, alpha), Rl(p.Color, 0f));
                    break;
                case ParticleLook.Star:
                    DrawStar(at, size / 2f, size * 0.21f, 5, p.Rotation, Rl(p.Color, alpha));
                    break;
                default:
                    SmoothFigures.Disc(at, size / 2f, Rl(p.Color, alpha));
                    break;
            }
        }
    }

    /// <summary>Centre in virtual pixels of a UI rectangle. The only place that reads a rectangle's layout.</summary>
    private static Vector2 UiCentre(UiRect rect) => rect.Rect.Center;

    /// <summary>A round smiling face of radius <paramref name="r"/>: closed happy eyes, a wide open grin,
    /// rosy cheeks and sparkles twinkling around it. <paramref name="turn"/> is clockwise degrees on screen.</summary>
    private static void DrawHappyFace(Vector2 c, float r, float turn, float age, Color face, float alpha)
    {
        SmoothFigures.Disc(c, r, Rl(face, alpha));
        SmoothFigures.Arc(c, r * 0.9f, r, 0f, 360f, Rl(FaceEdge, alpha));
        for (var side = -1; side <= 1; side += 2)
        {
            SmoothFigures.Arc(Place(c, r, turn, side * 0.36f, -0.12f), r * 0.11f, r * 0.19f, 195f + turn, 345f + turn, Rl(Ink, alpha));
            SmoothFigures.Disc(Place(c, r, turn, side * 0.58f, 0.22f), r * 0.14f, Rl(Cheek, alpha * 0.55f));
        }
        var mouth = Place(c, r, turn, 0f, 0.12f);
        SmoothFigures.Sector(mouth, r * 0.5f, turn, 180f + turn, Rl(Mouth, alpha));
        SmoothFigures.Sector(Place(c, r, turn, 0f, 0.36f), r * 0.25f, turn, 180f + turn, Rl(Tongue, alpha));
        for (var k = 0; k < 3; k++)
        {
            var a = (k * 120f + 40f + age * 30f) * Angles.DegToRad;
            var twinkle = 0.5f + 0.5f * MathF.Sin(age * 9f + k * 2.1f);
            var at = c + new Vector2(MathF.Cos(a), -MathF.Sin(a)) * (r * 1.35f);
            DrawStar(at, r * (0.16f + 0.14f * twinkle), r * 0.05f, 4, age * 90f, Rl(Sparkle, alpha * (0.4f + 0.6f * twinkle)));
        }
    }

    /// <summary>A round crying face: sad brows, wet eyes, a frown and tears running down from both eyes.</summary>
    private static void DrawCryingFace(Vector2 c, float r, float turn, float age, Color face, float alpha)
    {
        SmoothFigures.Disc(c, r, Rl(face, alpha));
        SmoothFigures.Arc(c, r * 0.9f, r, 0f, 360f, Rl(FaceEdge, alpha));
        for (var side = -1; side <= 1; side += 2)
        {
            SmoothFigures.Line(Place(c, r, turn, side * 0.56f, -0.38f), Place(c, r, turn, side * 0.2f, -0.5f), r * 0.08f, Rl(Ink, alpha));
            var eye = Place(c, r, turn, side * 0.34f, -0.14f);
            SmoothFigures.Disc(eye, r * 0.13f, Rl(Ink, alpha));
            SmoothFigures.Disc(Place(c, r, turn, side * 0.34f - 0.04f, -0.19f), r * 0.045f, Rl(Color.White, alpha));
            for (var k = 0; k < 2; k++)
            {
                var run = (age * 1.3f + k * 0.5f + (side > 0 ? 0.25f : 0f)) % 1f;
                var drop = Place(c, r, turn, side * 0.36f, 0.04f + run * 0.75f);
                SmoothFigures.Disc(drop, r * 0.12f * (1f - 0.3f * run), Rl(TearBlue, alpha * (1f - run)));
            }
        }
        SmoothFigures.Arc(Place(c, r, turn, 0f, 0.68f), r * 0.3f, r * 0.39f, 205f + turn, 335f + turn, Rl(Ink, alpha));
    }

    /// <summary>A point on a face: <paramref name="x"/>, <paramref name="y"/> in face radii from its centre
    /// (y down), turned with the face.</summary>
    private static Vector2 Place(Vector2 c, float r, float turn, float x, float y)
    {
        var a = turn * Angles.DegToRad;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        return c + new Vector2(x * cos - y * sin, x * sin + y * cos) * r;
    }

    /// <summary>A star of <paramref name="points"/> points, turned <paramref name="turn"/> degrees
    /// counter-clockwise.</summary>
    private static void DrawStar(Vector2 c, float outer, float inner, int points, float turn, RlColor color)
    {
        var rim = points * 2;
        if (rim > Fan.Length) return;
        for (var i = 0; i < rim; i++)
        {
            var a = (turn + i * 180f / points) * Angles.DegToRad;
            var radius = i % 2 == 0 ? outer : inner;
            // Angles grow counter-clockwise on screen because y points down.
            Fan[i] = c + new Vector2(MathF.Cos(a), -MathF.Sin(a)) * radius;
        }
        SmoothShapes.Fan(c, Fan.AsSpan(0, rim), color);
    }

    private static RlColor Rl(Color c, float alpha) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(c.A * alpha), 0f, 255f));
}
