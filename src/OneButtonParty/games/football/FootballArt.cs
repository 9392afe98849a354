using System.Numerics;
using System.Runtime.CompilerServices;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Football;

/// <summary>
/// Football's pictures, drawn from shapes and generated pixels: the crowd in the stands, the striped grass,
/// the pitch markings, the boards, the goals with their nets, the ball and the footballers. Markings,
/// boards and goals are laid out in world units on square sprites, so circles stay round.
/// </summary>
public static class FootballArt
{
    // Resolution of the generated grass and crowd pictures, texels per world unit.
    private const int TexelsPerUnit = 48;
    private const int Stripes = 14;
    private const float LineWidth = 0.07f;
    private static readonly Color Ink = MatchTheme.Ink;
    private static readonly Color Hair = Color.Hex(0x3B2A20);
    private static readonly Color Net = new(255, 255, 255, 120);

    public static Sprite Ball { get; } = new("Ball",
        Shape.Circle(0, 0, 0.5f, Ink),
        Shape.Circle(0, 0, 0.44f, Color.White),
        Shape.Regular(Ink, 0, 0, 0.15f, 5, 90f),
        Shape.Regular(Ink, 0, 0.38f, 0.09f, 5, 270f),
        Shape.Regular(Ink, 0.36f, 0.12f, 0.09f, 5, 270f + 72f),
        Shape.Regular(Ink, 0.22f, -0.31f, 0.09f, 5, 270f + 144f),
        Shape.Regular(Ink, -0.22f, -0.31f, 0.09f, 5, 270f + 216f),
        Shape.Regular(Ink, -0.36f, 0.12f, 0.09f, 5, 270f + 288f),
        Shape.Circle(-0.14f, 0.16f, 0.08f, new Color(255, 255, 255, 150)));

    /// <summary>A footballer seen from above, facing <paramref name="heading"/> degrees (0 = along +x): a
    /// body in the team's colour, a ring in the seat's colour, the head, and a white notch where it looks.</summary>
    public static Sprite Footballer(Color team, Color seat, float heading = 0f)
    {
        var d = new Vector2(MathF.Cos(heading * Angles.DegToRad), MathF.Sin(heading * Angles.DegToRad));
        var n = new Vector2(-d.Y, d.X);
        return new Sprite("Footballer",
            Shape.Circle(0, 0, 0.5f, Ink),
            Shape.Ring(0, 0, 0.33f, 0.46f, seat),
            Shape.Circle(0, 0, 0.33f, team),
            Shape.Circle(n.X * 0.2f, n.Y * 0.2f, 0.1f, team.Lighter(0.25f)),
            Shape.Circle(-n.X * 0.2f, -n.Y * 0.2f, 0.1f, team.Lighter(0.25f)),
            Shape.Circle(0, 0, 0.15f, Hair),
            Shape.Polygon(Color.White, d * 0.5f, d * 0.3f + n * 0.15f, d * 0.3f - n * 0.15f));
    }

    /// <summary>Mown grass in stripes across the pitch, darker and lighter by turns, with a little grain;
    /// it fills <paramref name="halfSize"/> around the centre spot. Painted when first drawn.</summary>
    public static Sprite Grass(FootballDefinition def, Vector2 halfSize) =>
        new("Grass", () => PaintGrass(def, halfSize), Shape.Picture(0, 0, 1, 1, Color.White));

    private static PixelImage PaintGrass(FootballDefinition def, Vector2 halfSize)
    {
        var w = (int)(halfSize.X * 2 * TexelsPerUnit);
        var h = (int)(halfSize.Y * 2 * TexelsPerUnit);
        var img = new PixelImage(w, h);
        var stripe = def.PitchHalfSize.X * 2 / Stripes;
        // Every texel depends on its place alone, so the rows are painted side by side.
        SideBySide.For(h, y => PaintGrassRow(img, y, def, halfSize, stripe));
        return img;
    }

    // Painted once, at start-up, long before the tiered JIT would optimise it: it is optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintGrassRow(PixelImage img, int y, FootballDefinition def, Vector2 halfSize, float stripe)
    {
        for (var x = 0; x < img.Width; x++)
        {
            var wx = (x + 0.5f) / TexelsPerUnit - halfSize.X;
            var band = (int)MathF.Floor((wx + def.PitchHalfSize.X) / stripe);
            var c = (band & 1) == 0 ? def.GrassLight : def.GrassDark;
            var grain = (Hash(x, y) - 0.5f) * 0.08f;
            img[x, y] = grain > 0 ? c.Lighter(grain) : c.Darker(-grain);
        }
    }

    /// <summary>The crowd: rows of heads in a dark stand, Blue's fans on the left and Red's on the right.
    /// Painted when first drawn.</summary>
    public static Sprite Stands(FootballDefinition def) =>
        new("Stands", () => PaintStands(def), Shape.Picture(0, 0, 1, 1, Color.White));

    private static PixelImage PaintStands(FootballDefinition def)
    {
        var w = (int)(def.ViewHalfSize.X * 2 * TexelsPerUnit);
        var h = (int)(def.ViewHalfSize.Y * 2 * TexelsPerUnit);
        var img = new PixelImage(w, h);
        Color[] neutral = { Color.Hex(0xF2C94C), Color.Hex(0xFFFFFF), Color.Hex(0x6FCF97), Color.Hex(0xBB6BD9) };
        // Every texel depends on its place alone, so the rows are painted side by side.
        SideBySide.For(h, y => PaintStandsRow(img, y, def, neutral));
        return img;
    }

    // Painted once, at start-up, long before the tiered JIT would optimise it: it is optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintStandsRow(PixelImage img, int y, FootballDefinition def, Color[] neutral)
    {
        const int cell = 9;
        var w = img.Width;
        for (var x = 0; x < w; x++)
        {
            int cx = x / cell, cy = y / cell;
            var seed = Hash(cx, cy + 977);
            var centre = new Vector2(cx * cell + 4.5f + (Hash(cx, cy) - 0.5f) * 2f, cy * cell + 4.5f);
            var r = Vector2.Distance(new Vector2(x, y), centre);
            var fan = seed < 0.55f ? (x < w / 2 ? def.Blue : def.Red) : neutral[(int)(seed * 97) % neutral.Length];
            var shade = 0.25f + 0.35f * Hash(cx + 31, cy);
            img[x, y] = r < 3.3f ? fan.Darker(shade) : def.Stands;
        }
    }

    /// <summary>The markings: touchlines and goal lines, halfway line, centre circle and spot, penalty and
    /// goal areas, penalty spots and arcs. A square sprite <paramref name="side"/> units wide.</summary>
    public static Sprite Markings(FootballDefinition def, float side)
    {
        var b = new WorldShapes(side);
        var c = def.Lines;
        var hx = def.PitchHalfSize.X - 0.2f;
        var hy = def.PitchHalfSize.Y - 0.2f;
        b.Line(-hx, -hy, hx, -hy, LineWidth, c);
        b.Line(-hx, hy, hx, hy, LineWidth, c);
        b.Line(-hx, -hy, -hx, hy, LineWidth, c);
        b.Line(hx, -hy, hx, hy, LineWidth, c);
        b.Line(0, -hy, 0, hy, LineWidth, c);
        b.Ring(0, 0, 1.3f, LineWidth, c);
        b.Disc(0, 0, 0.1f, c);
        for (var end = -1; end <= 1; end += 2)
        {
            var line = end * hx;
            Box(b, line, line - end * 2.3f, 2.6f, c);
            Box(b, line, line - end * 0.8f, 1.75f, c);
            var spot = line - end * 1.6f;
            b.Disc(spot, 0, 0.08f, c);
            // Only the part of the arc outside the penalty area is marked.
            var half = MathF.Acos(0.7f / 1.3f) * Angles.RadToDeg;
            var facing = end > 0 ? 180f : 0f;
            b.Arc(spot, 0, 1.3f, LineWidth, facing - half, facing + half, c);
        }
        return b.Sprite("Markings");
    }

    /// <summary>The boards round the pitch: along the touchlines, the goal lines beside each mouth and the
    /// cut corners. A square sprite <paramref name="side"/> units wide.</summary>
    public static Sprite Boards(FootballDefinition def, float side)
    {
        var b = new WorldShapes(side);
        const float t = 0.2f;
        var (hx, hy) = (def.PitchHalfSize.X, def.PitchHalfSize.Y);
        var cut = def.CornerCut;
        var g = def.GoalHalfWidth + def.PostRadius;
        b.Rect(0, hy + t / 2, 2 * hx, t, def.Boards);
        b.Rect(0, -hy - t / 2, 2 * hx, t, def.Boards);
        for (var end = -1; end <= 1; end += 2)
        {
            var x = end * (hx + t / 2);
            b.Rect(x, (hy + g) / 2, t, hy - g, def.Boards);
            b.Rect(x, -(hy + g) / 2, t, hy - g, def.Boards);
            for (var s = -1; s <= 1; s += 2)
            {
                var corner = new Vector2(end * hx, s * hy);
                var a = corner - new Vector2(end * cut, 0);
                var c = corner - new Vector2(0, s * cut);
                b.Polygon(def.Boards, a, corner + new Vector2(end * t, s * t), c);
                b.Line(a.X, a.Y, c.X, c.Y, 0.06f, def.BoardEdge);
            }
        }
        b.Line(-hx + cut, hy, hx - cut, hy, 0.06f, def.BoardEdge);
        b.Line(-hx + cut, -hy, hx - cut, -hy, 0.06f, def.BoardEdge);
        for (var end = -1; end <= 1; end += 2)
        {
            b.Line(end * hx, g, end * hx, hy - cut, 0.06f, def.BoardEdge);
            b.Line(end * hx, -g, end * hx, -hy + cut, 0.06f, def.BoardEdge);
        }
        return b.Sprite("Boards");
    }

    /// <summary>A goal seen from above, its mouth on the left of the sprite's centre line (x = 0) and the net
    /// reaching back along +x: grass floor, net mesh, side and back frames in the defending side's colour,
    /// white posts. Mirror it (negative width) for the left-hand goal. A square sprite <paramref name="side"/> units wide.</summary>
    public static Sprite Goal(FootballDefinition def, Color team, float side)
    {
        var b = new WorldShapes(side);
        var hw = def.GoalHalfWidth;
        var depth = def.GoalDepth;
        b.Rect(depth / 2, 0, depth, 2 * hw, def.GrassDark.Darker(0.2f));
        for (var y = -hw + 0.2f; y < hw; y += 0.2f) b.Line(0, y, depth, y, 0.025f, Net);
        for (var x = 0.2f; x < depth; x += 0.2f) b.Line(x, -hw, x, hw, 0.025f, Net);
        b.Line(depth, -hw - 0.05f, depth, hw + 0.05f, 0.12f, team);
        b.Line(0, hw, depth, hw, 0.08f, team.Lighter(0.3f));
        b.Line(0, -hw, depth, -hw, 0.08f, team.Lighter(0.3f));
        b.Line(0, -hw, 0, hw, 0.05f, def.Lines);
        b.Disc(0, hw, def.PostRadius + 0.02f, Ink);
        b.Disc(0, -hw, def.PostRadius + 0.02f, Ink);
        b.Disc(0, hw, def.PostRadius, Color.White);
        b.Disc(0, -hw, def.PostRadius, Color.White);
        return b.Sprite("Goal");
    }

    private static void Box(WorldShapes b, float line, float inner, float halfWidth, Color c)
    {
        b.Line(line, halfWidth, inner, halfWidth, LineWidth, c);
        b.Line(line, -halfWidth, inner, -halfWidth, LineWidth, c);
        b.Line(inner, -halfWidth - LineWidth / 2, inner, halfWidth + LineWidth / 2, LineWidth, c);
    }

    // A fixed pseudo-random value in [0, 1) per pixel or cell, so the art is the same every run.
    private static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
