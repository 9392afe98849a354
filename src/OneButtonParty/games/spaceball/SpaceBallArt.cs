using System.Numerics;
using System.Runtime.CompilerServices;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.SpaceBall;

/// <summary>
/// Space Ball's pictures, from shapes and generated pixels: deep space with stars and nebulae, the field
/// with Blue's half and Red's, neon side walls with their flash, the goals in their defenders' colours, the
/// paddles (team colour with the seat's colour at the ends), the glowing ball and its serve ring. Field
/// pieces are laid out in world units on square sprites, so circles stay round.
/// </summary>
public static class SpaceBallArt
{
    // Resolution of the generated backdrop, texels per world unit.
    private const int TexelsPerUnit = 40;
    private static readonly Color Ink = MatchTheme.Ink;

    private static (SpaceBallDefinition Def, Sprite Backdrop)? _backdrop;

    /// <summary>The ball: a soft halo round a bright core with a shine.</summary>
    public static Sprite Ball(SpaceBallDefinition def) => new("SpaceBall",
        Shape.Circle(0, 0, 0.5f, def.Neon.WithAlpha(0.12f)),
        Shape.Circle(0, 0, 0.4f, def.Neon.WithAlpha(0.25f)),
        Shape.Circle(0, 0, 0.3f, def.Neon.Lighter(0.4f)),
        Shape.Circle(0, 0, 0.25f, def.BallCore),
        Shape.Circle(-0.08f, 0.08f, 0.08f, Color.White));

    /// <summary>One ghost of the ball's trail: a soft disc, drawn white to be tinted.</summary>
    public static readonly Sprite Ghost = new("Ghost",
        Shape.Circle(0, 0, 0.5f, new Color(255, 255, 255, 90)),
        Shape.Circle(0, 0, 0.32f, Color.White));

    /// <summary>The serve ring: a thin circle line, drawn white to be tinted.</summary>
    public static readonly Sprite Ring = new("ServeRing", Shape.Ring(0, 0, 0.44f, 0.5f, Color.White));

    /// <summary>Deep space over the whole view: a dark gradient, two soft nebulae and a field of stars.
    /// Made once, painted when first drawn; a replayed scene reuses it.</summary>
    public static Sprite Backdrop(SpaceBallDefinition def, Vector2 halfSize)
    {
        if (_backdrop is { } cached && cached.Def == def) return cached.Backdrop;
        var sprite = new Sprite("Space", () => PaintBackdrop(def, halfSize), Shape.Picture(0, 0, 1, 1, Color.White));
        _backdrop = (def, sprite);
        return sprite;
    }

    private static PixelImage PaintBackdrop(SpaceBallDefinition def, Vector2 halfSize)
    {
        var w = (int)(halfSize.X * 2 * TexelsPerUnit);
        var h = (int)(halfSize.Y * 2 * TexelsPerUnit);
        var img = new PixelImage(w, h);
        // The gradient and the nebulae depend on each texel's place alone, so the rows are painted side by
        // side; the stars, one sequence of random numbers in reading order, go on after.
        SideBySide.For(h, y => PaintSkyRow(img, y, def));
        AddStars(img, def);
        return img;
    }

    // Painted once, at start-up, long before the tiered JIT would optimise it: it is optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintSkyRow(PixelImage img, int y, SpaceBallDefinition def)
    {
        int w = img.Width, h = img.Height;
        var blueCloud = new Vector2(w * 0.22f, h * 0.3f);
        var redCloud = new Vector2(w * 0.8f, h * 0.72f);
        var blue = def.Blue.Darker(0.45f);
        var red = def.Red.Darker(0.5f);
        var sky = def.SpaceTop.Lerp(def.SpaceBottom, y / (float)h);
        for (var x = 0; x < w; x++)
        {
            var c = sky;
            var p = new Vector2(x, y);
            // Outside a nebula its mix is nothing, which leaves the colour as it is.
            var inBlue = Cloud(p, blueCloud, w * 0.28f);
            if (inBlue > 0f) c = c.Lerp(blue, inBlue * 0.35f);
            var inRed = Cloud(p, redCloud, w * 0.26f);
            if (inRed > 0f) c = c.Lerp(red, inRed * 0.3f);
            img[x, y] = c;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddStars(PixelImage img, SpaceBallDefinition def)
    {
        // A fixed seed, so the sky is the same every run.
        var stars = new GameRandom(1969);
        var pixels = img.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            var star = stars.Value();
            if (star > 0.9965f) pixels[i] = pixels[i].Lerp(Color.White, 0.45f + 0.55f * stars.Value());
            else if (star > 0.992f) pixels[i] = pixels[i].Lerp(def.Neon, 0.25f);
        }
    }

    /// <summary>The field floor: Blue's half and Red's, a faint grid, the centre line and circle and the
    /// serve spot. A square sprite <paramref name="side"/> units wide.</summary>
    public static Sprite Field(SpaceBallDefinition def, float side)
    {
        var b = new WorldShapes(side);
        var (hx, hy) = (def.GoalLineX, def.WallY);
        b.Rect(0, 0, 2 * hx, 2 * hy, def.Floor);
        b.Rect(-hx / 2, 0, hx, 2 * hy, def.Blue.WithAlpha(0.1f));
        b.Rect(hx / 2, 0, hx, 2 * hy, def.Red.WithAlpha(0.1f));
        var grid = def.Lines.WithAlpha(0.3f);
        for (var x = -hx + 0.8f; x < hx; x += 0.8f) b.Line(x, -hy, x, hy, 0.02f, grid);
        for (var y = -hy + 0.8f; y < hy; y += 0.8f) b.Line(-hx, y, hx, y, 0.02f, grid);
        // A dashed centre line.
        for (var y = -hy + 0.15f; y < hy; y += 0.5f) b.Line(0, y, 0, MathF.Min(y + 0.28f, hy), 0.06f, def.Lines);
        b.Ring(0, 0, 1.2f, 0.05f, def.Lines);
        b.Disc(0, 0, 0.12f, def.Lines);
        // The goal areas, a half circle in front of each goal in its defenders' colour.
        b.Arc(-hx, 0, 1.6f, 0.05f, -90f, 90f, def.Blue.WithAlpha(0.55f));
        b.Arc(hx, 0, 1.6f, 0.05f, 90f, 270f, def.Red.WithAlpha(0.55f));
        return b.Sprite("SpaceField");
    }

    /// <summary>A side wall seen from the field: a dark band with a neon edge facing the field (downward for
    /// the upper wall, <paramref name="facing"/> = -1). A square sprite <paramref name="side"/> units wide,
    /// centred on the wall's inner face.</summary>
    public static Sprite Wall(SpaceBallDefinition def, float length, int facing, float side)
    {
        var b = new WorldShapes(side);
        var band = def.WallBand;
        var out_ = -facing;
        b.Rect(0, out_ * band / 2, length, band, Color.Hex(0x161A3A));
        b.Rect(0, out_ * band * 0.75f, length, band * 0.2f, Color.Hex(0x22295A));
        b.Line(-length / 2, 0, length / 2, 0, 0.07f, def.Neon);
        for (var x = -length / 2 + 0.6f; x < length / 2; x += 1.2f) b.Disc(x, out_ * band * 0.5f, 0.04f, def.Neon.WithAlpha(0.5f));
        return b.Sprite("Wall");
    }

    /// <summary>A wall's flash: a wide soft neon glow along its inner face, drawn white to be tinted.</summary>
    public static Sprite WallGlow(float length, float side)
    {
        var b = new WorldShapes(side);
        b.Rect(0, 0, length, 0.5f, new Color(255, 255, 255, 60));
        b.Rect(0, 0, length, 0.26f, new Color(255, 255, 255, 110));
        b.Rect(0, 0, length, 0.1f, Color.White);
        return b.Sprite("WallGlow");
    }

    /// <summary>A goal at its line: a glowing mouth in the defenders' colour with a net behind it, the net
    /// reaching back along -x (mirror it for the high-x end). A square sprite <paramref name="side"/> units
    /// wide, centred on the goal line.</summary>
    public static Sprite Goal(SpaceBallDefinition def, Color team, float side)
    {
        var b = new WorldShapes(side);
        var hy = def.WallY;
        var depth = def.GoalDepth;
        b.Rect(-depth / 2, 0, depth, 2 * hy, team.Darker(0.6f).WithAlpha(0.9f));
        var net = team.Lighter(0.3f).WithAlpha(0.35f);
        for (var y = -hy + 0.2f; y < hy; y += 0.3f) b.Line(-depth, y, 0, y + 0.15f, 0.02f, net);
        b.Line(-depth, -hy, -depth, hy, 0.05f, team.WithAlpha(0.7f));
        b.Line(0, -hy, 0, hy, 0.08f, team.Lighter(0.35f));
        return b.Sprite("Goal");
    }

    /// <summary>A goal's flash: a red wash over the mouth and the goal area, drawn white to be tinted.</summary>
    public static Sprite GoalGlow(SpaceBallDefinition def, float side)
    {
        var b = new WorldShapes(side);
        var hy = def.WallY;
        b.Rect(0.9f, 0, 1.8f, 2 * hy, new Color(255, 255, 255, 70));
        b.Rect(0.4f, 0, 0.8f, 2 * hy, new Color(255, 255, 255, 120));
        b.Line(0, -hy, 0, hy, 0.22f, Color.White);
        return b.Sprite("GoalGlow");
    }

    /// <summary>A paddle <paramref name="length"/> long and <paramref name="width"/> wide, standing along y:
    /// a soft halo and a rounded bar in the team's colour, capped at both ends in the seat's colour, with a
    /// light stripe down its middle. A square sprite <paramref name="side"/> units wide.</summary>
    public static Sprite Paddle(Color team, Color seat, float length, float width, float side)
    {
        var b = new WorldShapes(side);
        var r = width / 2;
        var half = length / 2 - r;
        Bar(b, half, r + 0.12f, team.WithAlpha(0.22f));
        Bar(b, half, r + 0.05f, Ink);
        Bar(b, half, r, seat);
        b.Rect(0, 0, width, 2 * (half - 0.28f), team);
        b.Line(0, -half + 0.36f, 0, half - 0.36f, width * 0.22f, team.Lighter(0.45f));
        b.Disc(-r * 0.35f, half, r * 0.3f, Color.White.WithAlpha(0.7f));
        return b.Sprite("Paddle");
    }

    // A bar along y with round ends: half-length of its straight part, and its radius.
    private static void Bar(WorldShapes b, float half, float r, Color c)
    {
        b.Rect(0, 0, 2 * r, 2 * half, c);
        b.Disc(0, half, r, c);
        b.Disc(0, -half, r, c);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Cloud(Vector2 p, Vector2 centre, float radius)
    {
        var d = Vector2.Distance(p, centre) / radius;
        return d >= 1f ? 0f : (1f - d) * (1f - d);
    }
}
